/*
 * Drives PadBridge with a fake device through one story: no pad, a pad in slot 2 with a button
 * down, the pad gone, then a pad in slot 0. The same bridge and InputState are used throughout, so
 * each Capture builds on what the one before left, and the steps can't be reordered.
 */
using System.Numerics;
using Sunstand.Desktop.Input;
using Sunstand.Engine.Input;

namespace Sunstand.Desktop.Tests;

/// <summary>The pad's mapping over a pretend device: plugged in and out mid-game.</summary>
public class PadBridgeTests
{
    private sealed class FakePad : IPadDevice
    {
        public int? Slot;
        public readonly HashSet<PadButton> Down = [];
        public Vector2 Left;

        /// <summary>
        /// A null Slot equals no number, so the device then reports no pad in any slot.
        /// </summary>
        public bool IsAvailable(int slot) => slot == Slot;

        public string NameOf(int slot) => "Fake pad " + slot;

        public bool IsDown(int slot, PadButton button) => slot == Slot && Down.Contains(button);

        public (Vector2 Left, Vector2 Right, float LeftTrigger, float RightTrigger) Axes(int slot) => (Left, Vector2.Zero, 0f, 0f);
    }

    [Fact]
    public void A_pad_plugged_in_is_read_at_once_and_one_pulled_out_mid_press_lets_go()
    {
        var device = new FakePad();
        var bridge = new PadBridge(device);
        var input = new InputState();

        bridge.Capture(input);
        Assert.False(input.PadConnected);

        device.Slot = 2;
        device.Down.Add(PadButton.South);
        bridge.Capture(input);
        Assert.True(input.PadConnected);
        Assert.Equal("Fake pad 2", input.PadName);
        Assert.True(input.PadHeld(PadButton.South));
        // The pad's South button also arrives as the Enter key.
        Assert.True(input.WasPressed(Key.Enter));
        Assert.Equal(InputDevice.Pad, input.LastDevice);

        // South stays in Down on purpose: the release must come from the lost slot, not from the
        // button going up.
        device.Slot = null;
        bridge.Capture(input);
        Assert.False(input.PadConnected);
        Assert.False(input.PadHeld(PadButton.South));

        // Back in another slot, with the stick tipped: taken as the same player's pad.
        device.Slot = 0;
        device.Down.Clear();
        device.Left = new Vector2(0, 1);
        bridge.Capture(input);
        Assert.Equal("Fake pad 0", input.PadName);
        // A stick tipped fully along positive Y counts as a press of the pad's down direction.
        Assert.True(input.PadPressed(PadButton.DPadDown));
    }
}
