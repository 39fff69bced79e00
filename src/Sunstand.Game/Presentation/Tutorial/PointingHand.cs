using System.Numerics;
using Sunstand.Engine;

namespace Sunstand.Game;

/// <summary>
/// The dad's pointing hand. Its fingertip is the top-left corner of its rectangle, which sits
/// at the canvas's top-left, so a local position is the canvas point it points at (y up).
/// It works out the points of its targets from the layout (again whenever the window's shape
/// changes, since some targets follow the right edge) and shows only while a press is awaited.
/// </summary>
public sealed class PointingHand : Component
{
    /// <summary>Seconds for the hand to fade in or out.</summary>
    public const float FadeSeconds = 0.2f;

    public TutorialHandler? handler;

    /// <summary>The buttons it points at, by blink button: entry 0 is where it starts.</summary>
    public UiRect?[] targets = [];

    public FadeGroup? fade;

    private Vector2 _layoutFor = new(-1, -1);

    /// <summary>Where the hand points for blink button 0 (its starting place).</summary>
    public Vector3 Home { get; private set; }

    /// <summary>The canvas point the hand should touch on a button: near its lower right end, clear of a centred label.</summary>
    public static Vector3 TipFor(RectF rect)
    {
        var x = rect.X + rect.Width - MathF.Min(rect.Width * 0.16f, 44f);
        var y = rect.Y + (rect.Height * 0.74f);
        return new Vector3(x, -y, 0f);
    }

    protected override void OnFirstTick() => Layout();

    protected override void OnLateFrameTick()
    {
        Layout();
        if (fade != null)
        {
            var target = handler is { WaitsForPress: true } ? 1f : 0f;
            var step = World.Clock.RealDelta / FadeSeconds;
            fade.Alpha = target > fade.Alpha ? MathF.Min(target, fade.Alpha + step) : MathF.Max(target, fade.Alpha - step);
        }
    }

    private void Layout()
    {
        var screen = World.Input.ScreenSize;
        if (screen == _layoutFor || handler == null)
        {
            return;
        }
        _layoutFor = screen;
        var positions = handler.ClickButtonPositions;
        var at = Transform.LocalPosition;
        // Which place the hand is at now, so it stays on the same button after the new layout.
        var current = at == Home ? 0 : Array.IndexOf(positions, at) + 1;
        if (targets.Length > 0 && targets[0] is { } first)
        {
            Home = TipFor(first.CanvasRect);
        }
        for (var i = 1; i < targets.Length && i - 1 < positions.Length; i++)
        {
            if (targets[i] is { } target)
            {
                positions[i - 1] = TipFor(target.CanvasRect);
            }
        }
        Transform.LocalPosition = current <= 0 ? Home : positions[current - 1];
    }
}
