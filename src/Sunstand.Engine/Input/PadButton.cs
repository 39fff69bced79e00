namespace Sunstand.Engine.Input;

/// <summary>A gamepad's buttons by their place, whatever the device prints on them (South is Xbox A, PlayStation ✕).</summary>
public enum PadButton
{
    South,
    East,
    West,
    North,
    LeftShoulder,
    RightShoulder,
    Back,
    Start,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
}

/// <summary>Which kind of device the player used last: prompts name its keys or buttons.</summary>
public enum InputDevice
{
    Keyboard,
    Pad,
}
