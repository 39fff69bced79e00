using System.Numerics;

namespace Sunstand.Engine.Input;

/// <summary>
/// The gamepad's part of the input state. South and East are the fixed Enter and Escape (a press
/// of either is a press of that key too), so every dialogue that answers the keys answers the pad.
/// The left stick tipped past <see cref="StickEngage"/> is a press of the D-pad direction it points
/// to, once, until it comes back under <see cref="StickRelease"/>.
/// </summary>
public sealed partial class InputState
{
    /// <summary>Stick travel under which a stick counts as resting (worn sticks drift).</summary>
    public const float StickDeadZone = 0.2f;

    /// <summary>Stick travel at which the left stick steps the focus.</summary>
    public const float StickEngage = 0.6f;

    /// <summary>Stick travel under which the left stick may step again.</summary>
    public const float StickRelease = 0.3f;

    private readonly HashSet<PadButton> _padHeld = [];
    private readonly HashSet<PadButton> _padPressed = [];
    private PadButton? _stickDirection;

    /// <summary>The device the player used last; starts on the keyboard.</summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.Keyboard;

    /// <summary>Whether a gamepad is plugged in now.</summary>
    public bool PadConnected { get; private set; }

    /// <summary>The plugged-in pad's name as the system gives it, or empty.</summary>
    public string PadName { get; private set; } = "";

    /// <summary>Left stick, dead zone taken off (−1…1 each way; +Y down).</summary>
    public Vector2 LeftStick { get; private set; }

    /// <summary>Right stick, dead zone taken off (−1…1 each way; +Y down).</summary>
    public Vector2 RightStick { get; private set; }

    /// <summary>Left trigger, 0 (up) to 1 (fully pulled).</summary>
    public float LeftTrigger { get; private set; }

    /// <summary>Right trigger, 0 (up) to 1 (fully pulled).</summary>
    public float RightTrigger { get; private set; }

    public bool PadHeld(PadButton button) => _padHeld.Contains(button);

    public bool PadPressed(PadButton button) => _padPressed.Contains(button);

    /// <summary>Takes a pad press away once something acted on it.</summary>
    public bool ConsumePad(PadButton button) => _padPressed.Remove(button);

    /// <summary>A pad was plugged in (with its name) or pulled out; pulling out lets go of everything it held.</summary>
    public void SetPadConnected(bool connected, string name = "")
    {
        PadConnected = connected;
        PadName = connected ? name : "";
        if (connected)
        {
            return;
        }
        foreach (var button in _padHeld.ToArray())
        {
            SetPadButton(button, false);
        }
        SetPadAxes(Vector2.Zero, Vector2.Zero, 0f, 0f);
    }

    /// <summary>The button is held now or not; going down counts as a press.</summary>
    public void SetPadButton(PadButton button, bool down)
    {
        if (!down)
        {
            _padHeld.Remove(button);
            return;
        }
        if (!_padHeld.Add(button))
        {
            return;
        }
        _padPressed.Add(button);
        LastDevice = InputDevice.Pad;
        if (FixedKeyOf(button) is var key and not Key.None)
        {
            _pressed.Add(key);
        }
    }

    /// <summary>The sticks (raw, −1…1) and triggers (0…1) as the pad reports them now.</summary>
    public void SetPadAxes(Vector2 left, Vector2 right, float leftTrigger, float rightTrigger)
    {
        LeftStick = WithoutDeadZone(left);
        RightStick = WithoutDeadZone(right);
        LeftTrigger = Math.Clamp(leftTrigger, 0f, 1f);
        RightTrigger = Math.Clamp(rightTrigger, 0f, 1f);
        if (LeftStick != Vector2.Zero || RightStick != Vector2.Zero || LeftTrigger > StickDeadZone || RightTrigger > StickDeadZone)
        {
            LastDevice = InputDevice.Pad;
        }
        StepByStick(left);
    }

    /// <summary>The fixed key a pad button stands for: South is Enter, East is Escape.</summary>
    public static Key FixedKeyOf(PadButton button) => button switch
    {
        PadButton.South => Key.Enter,
        PadButton.East => Key.Escape,
        _ => Key.None,
    };

    private void StepByStick(Vector2 stick)
    {
        var travel = stick.Length();
        if (_stickDirection != null)
        {
            if (travel < StickRelease)
            {
                _stickDirection = null;
            }
            return;
        }
        if (travel < StickEngage)
        {
            return;
        }
        _stickDirection = MathF.Abs(stick.X) >= MathF.Abs(stick.Y)
            ? (stick.X < 0 ? PadButton.DPadLeft : PadButton.DPadRight)
            : (stick.Y < 0 ? PadButton.DPadUp : PadButton.DPadDown);
        _padPressed.Add(_stickDirection.Value);
    }

    private static Vector2 WithoutDeadZone(Vector2 stick)
    {
        var travel = stick.Length();
        if (travel <= StickDeadZone)
        {
            return Vector2.Zero;
        }
        var scaled = MathF.Min(1f, (travel - StickDeadZone) / (1f - StickDeadZone));
        return stick / travel * scaled;
    }

    private void EndPadFrame() => _padPressed.Clear();
}
