using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Input;
using Sunstand.Engine.UI;
using Sunstand.Game.Presentation.CameraControl;

namespace Sunstand.Game.Day;

/// <summary>
/// The selling day's keys and pad buttons: Space or Start pauses and resumes, 1 and 5 (X and Y) set
/// the speed, Escape or B (when no dialogue took it) opens the pause screen, arrows or WASD (the
/// right stick) pan, + and - (the triggers) zoom. Buttons under the focus ring go first: a key they
/// used is gone by the time this ticks.
/// </summary>
public sealed class DayKeys : Component
{
    public GameTimeButton? Controls;
    public CameraMovement? Camera;

    private static readonly (Key Key, Vector2 Axis)[] PanKeys =
    [
        (Key.Left, new Vector2(-1, 0)), (Key.A, new Vector2(-1, 0)),
        (Key.Right, new Vector2(1, 0)), (Key.D, new Vector2(1, 0)),
        (Key.Up, new Vector2(0, -1)), (Key.W, new Vector2(0, -1)),
        (Key.Down, new Vector2(0, 1)), (Key.S, new Vector2(0, 1)),
    ];

    /// <summary>Zoom steps a second with a trigger pulled all the way.</summary>
    public const float TriggerZoomStepsPerSecond = 8f;

    protected override void OnFirstTick() => Camera ??= World.Find<CameraMovement>(includeInactive: true);

    protected override void OnFrameTick()
    {
        var input = World.Input;
        if (Controls == null || !GameHandler.isGameRunning || input.ModifierHeld || World.GetSystem<PointerRouter>()?.Focused != null)
        {
            return;
        }
        var paused = Controls.IsPaused;
        if (input.Consume(Key.Space) | input.ConsumePad(PadButton.Start))
        {
            Controls.TogglePause(!paused);
            return;
        }
        if (paused)
        {
            return;
        }
        if (input.Consume(Key.Escape))
        {
            Controls.TogglePause(true);
            return;
        }
        if (input.Consume(Key.Digit1) | input.ConsumePad(PadButton.West))
        {
            Controls.SetSpeed(1);
        }
        if (input.Consume(Key.Digit5) | input.ConsumePad(PadButton.North))
        {
            Controls.SetSpeed(5);
        }
        if (Camera == null)
        {
            return;
        }
        var pan = Vector2.Zero;
        foreach (var (key, axis) in PanKeys)
        {
            if (input.IsHeld(key))
            {
                pan += axis;
            }
        }
        Camera.KeyPan(pan + input.RightStick);
        var zoom = (input.Consume(Key.Plus) ? 1f : 0f) - (input.Consume(Key.Minus) ? 1f : 0f);
        // A fully pulled trigger zooms as fast as the keys' steps at the frame rate they repeat at.
        zoom += (input.RightTrigger - input.LeftTrigger) * TriggerZoomStepsPerSecond * World.Clock.RealDelta;
        Camera.KeyZoom(zoom);
    }
}
