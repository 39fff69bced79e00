/*
 * Drives keyboard focus through a HeadlessHost: tests press keys, then look at the button the
 * navigator has focused and at the list of clicked names. Most start from Dialogue, which puts
 * buttons under a dimmer as well as on it, so that a key reaching the covered screen shows up as a
 * wrong name. A KeyReader component stands in for game code and records which key presses are
 * still visible to it. The buttons' handlers do nothing but note the click, so a dialogue stays
 * open until a test deactivates its dimmer.
 */
using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Engine.Input;
using Sunstand.Engine.UI;

namespace Sunstand.Engine.Tests.UI;

public class KeyboardNavigatorTests
{
    private readonly HeadlessHost _host = new();
    private readonly UiCanvas _canvas;
    private readonly List<string> _clicks = [];

    public KeyboardNavigatorTests() => _canvas = Ui.Canvas(_host.World);

    /// <summary>
    /// Adds a 200 by 88 button at a fixed spot from the top left; its name goes into _clicks on a
    /// click, so the list keeps the order of presses.
    /// </summary>
    private UiButton Button(SceneObject parent, string name, float x, float y, ButtonKeyRole role = ButtonKeyRole.None)
    {
        var b = Ui.Button(parent, name, name, Rgba.White, Rgba.Black);
        b.Rect.Place(Anchors.TopLeft, x, y, 200, 88);
        b.KeyRole = role;
        b.Clicked += () => _clicks.Add(name);
        return b;
    }

    private KeyboardNavigator Keyboard => PointerRouter.For(_host.World).Keyboard;

    /// <summary>A screen of three buttons under a dialogue whose dimmer covers them.</summary>
    private SceneObject Dialogue()
    {
        Button(_canvas.Object, "Screen1", 100, 100, ButtonKeyRole.Cancel);
        Button(_canvas.Object, "Screen2", 400, 100);
        // The dimmer comes after the screen's buttons and stretches over the canvas, which is what
        // covers them; the dialogue's own buttons are its children and stay reachable.
        var dim = Ui.Image(_canvas.Object, "Dim", Rgba.Black.WithAlpha(0.5f));
        dim.Rect.Stretch();
        Button(dim.Object, "No", 600, 600, ButtonKeyRole.Cancel);
        Button(dim.Object, "Yes", 900, 600, ButtonKeyRole.Default);
        Button(dim.Object, "Help", 900, 400);
        // Lays everything out before the first key, since focus order depends on where the buttons
        // are.
        _host.Step();
        return dim.Object;
    }

    [Fact]
    public void Tab_rings_only_the_dialogues_buttons_in_reading_order_and_Shift_Tab_goes_back()
    {
        Dialogue();
        var seen = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            _host.PressKey(Key.Tab);
            seen.Add(Keyboard.Focused!.Object.Name);
        }
        // Reading order goes by position, not by creation: Help is at height 400, No and Yes share
        // 600 from left to right, and the fourth Tab wraps round to Help.
        Assert.Equal(["Help", "No", "Yes", "Help"], seen);

        // Shift has to be held while Tab is pressed, so it is set and released by hand. From Help,
        // the first in order, going back wraps to Yes.
        _host.Input.SetKey(Key.LeftShift, true);
        _host.PressKey(Key.Tab);
        _host.Input.SetKey(Key.LeftShift, false);
        Assert.Equal("Yes", Keyboard.Focused!.Object.Name);
    }

    [Fact]
    public void Enter_presses_the_focused_button_or_else_the_default_and_Escape_the_cancel_one()
    {
        var dim = Dialogue();
        _host.PressKey(Key.Enter);
        _host.PressKey(Key.Escape);
        _host.PressKey(Key.Tab);
        _host.PressKey(Key.Enter);
        // Enter finds no focus and takes the default, Yes; Escape takes No, although the covered
        // Screen1 has the cancel role too; after Tab, Enter presses the focused Help instead of
        // the default.
        Assert.Equal(["Yes", "No", "Help"], _clicks);

        // With the dialogue gone, Escape reaches the screen's own cancel button; a click hides the ring.
        dim.SetActive(false);
        _host.PressKey(Key.Escape);
        Assert.Equal("Screen1", _clicks[^1]);
        _host.PressKey(Key.Tab);
        Assert.NotNull(Keyboard.Focused);
        // The point lies outside the screen's buttons, so the click can take the ring away without
        // pressing anything.
        _host.ClickAt(1500, 900);
        Assert.Null(Keyboard.Focused);
    }

    [Fact]
    public void A_key_that_pressed_a_button_is_gone_for_later_readers_and_one_that_did_not_stays()
    {
        Dialogue();
        bool? enterLeft = null, spaceLeft = null;
        _host.World.CreateObject("Reader").Add<KeyReader>().Read = input =>
        {
            // Stays null until the key is seen pressed and then keeps true, so later frames can't
            // wipe out a sighting.
            enterLeft ??= input.WasPressed(Key.Enter) ? true : null;
            spaceLeft ??= input.WasPressed(Key.Space) ? true : null;
        };
        _host.PressKey(Key.Enter);
        _host.PressKey(Key.Space);
        // Enter pressed the default button and was used up. Space had no focused button to press,
        // so the reader still sees it.
        Assert.Null(enterLeft);
        Assert.True(spaceLeft);
    }

    [Fact]
    public void In_a_dialogue_the_arrows_move_the_ring_on_screen_and_over_the_street_they_are_the_games()
    {
        var dim = Dialogue();
        var seen = new List<string>();
        foreach (var key in (Key[])[Key.Right, Key.Down, Key.Left, Key.Up])
        {
            _host.PressKey(key);
            seen.Add(Keyboard.Focused!.Object.Name);
        }
        // The first press shows the ring in reading order; then each goes the way pressed.
        Assert.Equal(["Help", "Yes", "No", "Help"], seen);
        _host.PressKey(Key.Enter);
        Assert.Equal(["Help"], _clicks);

        // The selling day's screen, without a key role, leaves the arrows to the street.
        dim.SetActive(false);
        _canvas.LeavesArrowsToGame = true;
        _canvas.Object.Find("Screen1")!.Get<UiButton>()!.KeyRole = ButtonKeyRole.None;
        // The ring is still on from the dialogue's part of the test; the click outside the buttons
        // clears it, so that the final null check tells something about the arrow.
        _host.ClickAt(1500, 900);
        var arrowLeft = false;
        _host.World.CreateObject("Reader").Add<KeyReader>().Read = input => arrowLeft |= input.WasPressed(Key.Right);
        _host.PressKey(Key.Right);
        Assert.True(arrowLeft);
        Assert.Null(Keyboard.Focused);
    }

    private sealed class KeyReader : Component
    {
        /// <summary>
        /// Called on the component's frame tick with the world's input; while it is null, the tick
        /// does nothing.
        /// </summary>
        public Action<InputState>? Read;

        protected internal override void OnFrameTick() => Read?.Invoke(World.Input);
    }

    [Fact]
    public void The_ring_reaches_buttons_scrolled_out_of_their_view_and_the_view_brings_them_in()
    {
        var view = Ui.ScrollView(_canvas.Object, "View");
        view.Rect.Place(Anchors.TopLeft, 100, 100, 400, 300);
        view.Content!.Place(Anchors.TopLeft, 0, 0, 400, 600);
        for (var i = 0; i < 5; i++)
        {
            // Rows are 88 high and 120 apart, so the last spans 480 to 568 while the view shows
            // 300; the later rows start out of sight.
            Button(view.Content.Object, "Row" + i, 0, i * 120);
        }
        _host.Step();

        var seen = new List<string>();
        for (var i = 0; i < 5; i++)
        {
            _host.PressKey(Key.Tab);
            var focused = Keyboard.Focused!;
            seen.Add(focused.Object.Name);
            var shown = view.Rect.CanvasRect;
            var button = focused.Rect.CanvasRect;
            // Must hold after every Tab, not just the last; the 0.01 allows for float rounding.
            Assert.True(button.Top >= shown.Top - 0.01f && button.Bottom <= shown.Bottom + 0.01f, $"{focused.Object.Name} {button} shows in {shown}");
        }
        Assert.Equal(["Row0", "Row1", "Row2", "Row3", "Row4"], seen);
        // The view scrolls just far enough to show the last row's bottom edge, 268, and not to the
        // content's end at 600 - 300 = 300.
        Assert.Equal(568 - 300, view.ScrollOffset.Y, 1);

        // Under a dimmer the view is out of reach, and so are the rows it hides.
        var dim = Ui.Image(_canvas.Object, "Dim", Rgba.Black.WithAlpha(0.5f));
        dim.Rect.Stretch();
        Button(dim.Object, "Ok", 900, 600);
        _host.Step();
        _host.PressKey(Key.Tab);
        // A second Tab shows that the ring stays on Ok, the one button within reach, and does not
        // go on to a covered row.
        _host.PressKey(Key.Tab);
        Assert.Equal("Ok", Keyboard.Focused!.Object.Name);
    }
}
