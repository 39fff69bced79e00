/*
 * Covers moving the focus by direction, first as plain geometry and then through real input. The
 * table tests hand SpatialStep.Next the boxes of a named layout and compare the box it picks. The
 * others put the grid layout on a canvas as buttons, feed pad, stick or arrow input to a
 * HeadlessHost, and read the navigator's focused button. The last test looks at InputState alone:
 * how pad input maps to keys, which device counts as last used, and what a disconnect clears.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Engine.Input;
using Sunstand.Engine.UI;

namespace Sunstand.Engine.Tests.UI;

public class SpatialNavigationTests
{
    // Layouts of named boxes (x, y, w, h); from a box, a direction, the box it should reach ("" = none).
    private static readonly Dictionary<string, (string Name, RectF Rect)[]> Layouts = new()
    {
        // A grid of 2×2 with a wide button under it.
        ["grid"] = [("A", new(0, 0, 100, 50)), ("B", new(200, 0, 100, 50)), ("C", new(0, 100, 100, 50)), ("D", new(200, 100, 100, 50)), ("Wide", new(0, 200, 300, 50))],
        // A rail down the left and a page: the row beside wins over a nearer box further down.
        ["rail"] = [("Home", new(0, 0, 100, 40)), ("Buy", new(0, 60, 100, 40)), ("Near", new(120, 140, 60, 40)), ("Beside", new(400, 60, 100, 40))],
        // Staggered rows: Down goes to the overlapping box, not to the nearer centre one to the side.
        ["stagger"] = [("Top", new(100, 0, 100, 40)), ("Left", new(0, 100, 120, 40)), ("Right", new(240, 60, 100, 40))],
    };

    /// <summary>
    /// Rows give layout, starting box, direction and expected box. From Wide, going up, C and D are
    /// equally near, with centres 100 to either side, and C, listed first, is expected. In
    /// "stagger", Left shares x 100 to 120 with Top and so wins over Right, though Right is 20
    /// below Top and Left is 60.
    /// </summary>
    public static TheoryData<string, string, FocusDirection, string> Moves() => new()
    {
        { "grid", "A", FocusDirection.Right, "B" },
        { "grid", "A", FocusDirection.Down, "C" },
        { "grid", "D", FocusDirection.Up, "B" },
        { "grid", "D", FocusDirection.Left, "C" },
        { "grid", "D", FocusDirection.Down, "Wide" },
        { "grid", "Wide", FocusDirection.Up, "C" },
        { "grid", "A", FocusDirection.Up, "" },
        { "grid", "B", FocusDirection.Right, "" },
        { "rail", "Buy", FocusDirection.Right, "Beside" },
        { "rail", "Home", FocusDirection.Down, "Buy" },
        { "rail", "Beside", FocusDirection.Left, "Buy" },
        { "stagger", "Top", FocusDirection.Down, "Left" },
        { "stagger", "Left", FocusDirection.Right, "Right" },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_direction_reaches_the_nearest_box_that_way(string layout, string from, FocusDirection direction, string expected)
    {
        var boxes = Layouts[layout];
        var rects = boxes.Select(b => b.Rect).ToList();
        // The list includes the starting box itself, so the step must not answer with it. The
        // result is an index into the list, negative when nothing lies that way.
        var at = SpatialStep.Next(boxes.Single(b => b.Name == from).Rect, rects, direction);
        Assert.Equal(expected, at < 0 ? "" : boxes[at].Name);
    }

    private readonly HeadlessHost _host = new();

    private KeyboardNavigator Focus => PointerRouter.For(_host.World).Keyboard;

    /// <summary>
    /// Builds the grid as buttons at twice its size and 100 in from the top left, so Wide ends up
    /// at (100, 500), 600 by 100. The returned list fills with names as buttons are clicked.
    /// </summary>
    private (UiCanvas Canvas, List<string> Clicks) Screen()
    {
        var canvas = Ui.Canvas(_host.World);
        var clicks = new List<string>();
        foreach (var (name, rect) in Layouts["grid"])
        {
            var b = Ui.Button(canvas.Object, name, name, Rgba.White, Rgba.Black);
            b.Rect.Place(Anchors.TopLeft, 100 + (rect.X * 2), 100 + (rect.Y * 2), rect.Width * 2, rect.Height * 2);
            b.Clicked += () => clicks.Add(name);
        }
        _host.Step();
        return (canvas, clicks);
    }

    /// <summary>
    /// One full press: held for a frame, then released for a frame. Without the second step, two
    /// presses of the same button in a row could not be told from one long hold.
    /// </summary>
    private void Pad(PadButton button)
    {
        _host.Input.SetPadButton(button, true);
        _host.Step();
        _host.Input.SetPadButton(button, false);
        _host.Step();
    }

    [Fact]
    public void The_pad_shows_the_ring_moves_it_on_screen_and_presses_with_A()
    {
        var (_, clicks) = Screen();
        // With no ring showing, the first press just brings it up on A and must not click.
        Pad(PadButton.South);
        Assert.Equal("A", Focus.Focused!.Object.Name);
        Assert.Empty(clicks);
        // The path is A to B, B to D, D to Wide; the next South then presses what is focused.
        Pad(PadButton.DPadRight);
        Pad(PadButton.DPadDown);
        Pad(PadButton.DPadDown);
        Assert.Equal("Wide", Focus.Focused!.Object.Name);
        Pad(PadButton.South);
        Assert.Equal(["Wide"], clicks);
        Assert.Equal(InputDevice.Pad, _host.Input.LastDevice);
    }

    [Fact]
    public void The_left_stick_steps_once_per_tip_and_again_only_after_coming_back()
    {
        Screen();
        // Brings up the ring on A, so that the stick has a place to start from.
        Pad(PadButton.South);
        void Stick(float x)
        {
            _host.Input.SetPadAxes(new Vector2(x, 0), Vector2.Zero, 0, 0);
            _host.Step();
        }
        Stick(0.9f);
        Stick(1f);
        Assert.Equal("B", Focus.Focused!.Object.Name);
        // Half way back is not enough to count as let go, so the swing to the left that follows
        // does not step and the ring stays on B. After a real return to 0, the same swing reaches
        // A.
        Stick(0.5f);
        Stick(-0.9f);
        Assert.Equal("B", Focus.Focused!.Object.Name);
        Stick(0f);
        Stick(-0.9f);
        Assert.Equal("A", Focus.Focused!.Object.Name);
    }

    [Fact]
    public void Arrows_move_the_ring_on_screen_but_are_the_games_over_a_canvas_that_leaves_them()
    {
        var (canvas, _) = Screen();
        // The first arrow just shows the ring on A; the second moves it to B.
        _host.PressKey(Key.Down);
        _host.PressKey(Key.Right);
        Assert.Equal("B", Focus.Focused!.Object.Name);

        // Clicks clear of the grid to hide the ring before the canvas gives its arrows away. The
        // reader then has to see Down, and no focus may appear.
        _host.ClickAt(1800, 1000);
        canvas.LeavesArrowsToGame = true;
        var left = false;
        _host.World.CreateObject("Reader").Add<KeyReader>().Read = input => left |= input.WasPressed(Key.Down);
        _host.PressKey(Key.Down);
        Assert.True(left);
        Assert.Null(Focus.Focused);
        // The pad's D-pad still moves the focus there.
        Pad(PadButton.DPadDown);
        Assert.NotNull(Focus.Focused);
    }

    [Fact]
    public void B_is_Escape_and_the_last_device_follows_the_first_input_of_the_other()
    {
        var input = _host.Input;
        input.SetPadButton(PadButton.East, true);
        // Read before any step: the pad button counts as Escape as soon as it is set.
        Assert.True(input.WasPressed(Key.Escape));
        Assert.Equal(InputDevice.Pad, input.LastDevice);
        _host.Step();
        input.SetPadButton(PadButton.East, false);
        // Tips this small fall in the dead zone and read as exactly zero.
        input.SetPadAxes(new Vector2(0.1f, 0.1f), Vector2.Zero, 0.1f, 0);
        Assert.Equal(Vector2.Zero, input.LeftStick);
        // Each change of device is read at once, without a step: a key makes the keyboard the last
        // device, and the full tip of the right stick that follows hands it back to the pad.
        input.TapKey(Key.A);
        Assert.Equal(InputDevice.Keyboard, input.LastDevice);
        input.SetPadAxes(Vector2.Zero, new Vector2(0, -1), 0, 0);
        Assert.Equal(InputDevice.Pad, input.LastDevice);
        Assert.Equal(-1f, input.RightStick.Y, 0.001f);

        // Pulled out mid-press: everything it held is let go.
        input.SetPadConnected(true, "Test pad");
        // West is held and the right stick is still fully tipped when the pad goes, so both checks
        // below would fail if disconnecting left old state behind.
        input.SetPadButton(PadButton.West, true);
        input.SetPadConnected(false);
        Assert.False(input.PadHeld(PadButton.West));
        Assert.Equal(Vector2.Zero, input.RightStick);
        Assert.Equal("", input.PadName);
    }

    private sealed class KeyReader : Component
    {
        /// <summary>
        /// Runs on each frame tick once set; the arrow test uses it to see whether a key press is
        /// left for game code.
        /// </summary>
        public Action<InputState>? Read;

        protected internal override void OnFrameTick() => Read?.Invoke(World.Input);
    }
}
