using System.Numerics;
using Raylib_cs;
using Sunstand.Engine.Input;

namespace Sunstand.Desktop.Input;

/// <summary>
/// The pad as the window library reports it, in the engine's terms: the one thin layer over
/// raylib's gamepad calls, so the mapping above it can be tried with a pretend pad.
/// </summary>
internal interface IPadDevice
{
    /// <summary>Whether a pad sits in this slot now.</summary>
    bool IsAvailable(int slot);

    string NameOf(int slot);

    bool IsDown(int slot, PadButton button);

    /// <summary>Left stick, right stick (−1…1, +Y down) and triggers (0…1).</summary>
    (Vector2 Left, Vector2 Right, float LeftTrigger, float RightTrigger) Axes(int slot);
}

/// <summary>Raylib's gamepads, laid out by its built-in mapping database (every pad SDL knows).</summary>
internal sealed class RaylibPad : IPadDevice
{
    private static readonly (PadButton Pad, GamepadButton Device)[] Buttons =
    [
        (PadButton.South, GamepadButton.RightFaceDown),
        (PadButton.East, GamepadButton.RightFaceRight),
        (PadButton.West, GamepadButton.RightFaceLeft),
        (PadButton.North, GamepadButton.RightFaceUp),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1),
        (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.Back, GamepadButton.MiddleLeft),
        (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.DPadUp, GamepadButton.LeftFaceUp),
        (PadButton.DPadDown, GamepadButton.LeftFaceDown),
        (PadButton.DPadLeft, GamepadButton.LeftFaceLeft),
        (PadButton.DPadRight, GamepadButton.LeftFaceRight),
    ];

    public bool IsAvailable(int slot) => Raylib.IsGamepadAvailable(slot);

    public string NameOf(int slot) => Raylib.GetGamepadName_(slot) ?? "";

    public bool IsDown(int slot, PadButton button)
    {
        foreach (var (pad, device) in Buttons)
        {
            if (pad == button)
            {
                return Raylib.IsGamepadButtonDown(slot, device);
            }
        }
        return false;
    }

    public (Vector2 Left, Vector2 Right, float LeftTrigger, float RightTrigger) Axes(int slot) => (
        new Vector2(Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftY)),
        new Vector2(Raylib.GetGamepadAxisMovement(slot, GamepadAxis.RightX), Raylib.GetGamepadAxisMovement(slot, GamepadAxis.RightY)),
        TriggerTravel(Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftTrigger)),
        TriggerTravel(Raylib.GetGamepadAxisMovement(slot, GamepadAxis.RightTrigger)));

    // Raylib reports a trigger from −1 (up) to 1 (pulled).
    private static float TriggerTravel(float axis) => (axis + 1f) * 0.5f;
}

/// <summary>
/// Copies the pad into the engine's input state each frame: the first slot holding a pad is the
/// player's, so a pad plugged in mid-game is taken at once and one pulled out lets go of all it held.
/// </summary>
internal sealed class PadBridge(IPadDevice device)
{
    /// <summary>Pad slots raylib keeps.</summary>
    public const int Slots = 4;

    private static readonly PadButton[] AllButtons = Enum.GetValues<PadButton>();

    private int _slot = -1;

    public void Capture(InputState input)
    {
        var slot = FirstAvailable();
        if (slot != _slot)
        {
            if (_slot >= 0)
            {
                input.SetPadConnected(false);
            }
            _slot = slot;
            if (slot >= 0)
            {
                input.SetPadConnected(true, device.NameOf(slot));
            }
        }
        if (slot < 0)
        {
            return;
        }
        foreach (var button in AllButtons)
        {
            input.SetPadButton(button, device.IsDown(slot, button));
        }
        var (left, right, leftTrigger, rightTrigger) = device.Axes(slot);
        input.SetPadAxes(left, right, leftTrigger, rightTrigger);
    }

    private int FirstAvailable()
    {
        for (var i = 0; i < Slots; i++)
        {
            if (device.IsAvailable(i))
            {
                return i;
            }
        }
        return -1;
    }
}
