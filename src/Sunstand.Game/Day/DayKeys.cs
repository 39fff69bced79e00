using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Input;
using Sunstand.Engine.UI;
using Sunstand.Game.Presentation.CameraControl;
using Sunstand.Game.Settings;

namespace Sunstand.Game.Day;

/// <summary>
/// The selling day's keys and pad buttons, each key as the player chose it (<see cref="KeyBindings"/>):
/// pause (Start) pauses and resumes, speed x1 and x5 (X and Y) set the speed, Escape or B (when no
/// dialogue took it) opens the pause screen, the four pan keys (the right stick) pan, zoom in and
/// out (the triggers) zoom. Buttons under the focus ring go first: a key they used is gone by the
/// time this ticks.
/// </summary>
public sealed class DayKeys : Component
{
    public GameTimeButton? Controls;
    public CameraMovement? Camera;

    private static readonly (KeyAction Action, Vector2 Axis)[] PanKeys =
    [
        (KeyAction.PanLeft, new Vector2(-1, 0)),
        (KeyAction.PanRight, new Vector2(1, 0)),
        (KeyAction.PanUp, new Vector2(0, -1)),
        (KeyAction.PanDown, new Vector2(0, 1)),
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
        if (Used(input, KeyAction.Pause))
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
        if (Used(input, KeyAction.SpeedNormal))
        {
            Controls.SetSpeed(1);
        }
        if (Used(input, KeyAction.SpeedFast))
        {
            Controls.SetSpeed(5);
        }
        if (Camera == null)
        {
            return;
        }
        var pan = Vector2.Zero;
        foreach (var (action, axis) in PanKeys)
        {
            if (input.IsDown(KeyBindings.KeyOf(action)))
            {
                pan += axis;
            }
        }
        Camera.KeyPan(pan + input.RightStick);
        var zoom = (Used(input, KeyAction.ZoomIn) ? 1f : 0f) - (Used(input, KeyAction.ZoomOut) ? 1f : 0f);
        // A fully pulled trigger zooms as fast as the keys' steps at the frame rate they repeat at.
        zoom += (input.RightTrigger - input.LeftTrigger) * TriggerZoomStepsPerSecond * World.Clock.RealDelta;
        Camera.KeyZoom(zoom);
    }

    // Both are taken, so neither is left for a later reader.
    private static bool Used(InputState input, KeyAction action)
    {
        var byKey = input.Consume(KeyBindings.KeyOf(action));
        var byPad = KeyBindings.Line(action).PadButton is { } button && input.ConsumePad(button);
        return byKey | byPad;
    }
}
