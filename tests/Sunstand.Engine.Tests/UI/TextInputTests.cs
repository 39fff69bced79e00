/*
 * Drives a single-line text input with keys, typed text and clicks, then checks its value, caret,
 * focus and display. The constructor builds the input for each test and records its ValueChanged
 * and Submitted events in two lists, which therefore start empty. Typed text reaches the input
 * only while it has focus, so tests begin with TypeInto, or with a Click on the input, before they
 * send keys.
 */
using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Engine.Input;
using Sunstand.Engine.UI;

namespace Sunstand.Engine.Tests.UI;

public class TextInputTests
{
    private readonly HeadlessHost _host = new();
    private readonly UiTextInput _input;
    private readonly List<string> _changes = [];
    private readonly List<string> _submits = [];

    public TextInputTests()
    {
        var canvas = Ui.Canvas(_host.World);
        _input = Ui.TextInput(canvas.Object, "Name", "Your name", Rgba.White, Rgba.Black, Rgba.Black, maxLength: 12);
        // The input ends at x 700 and y 188, so the later click at (1500, 900) is well outside it.
        _input.Rect.Place(Anchors.TopLeft, 100, 100, 600, 88);
        _input.ValueChanged += _changes.Add;
        _input.Submitted += _submits.Add;
    }

    [Fact]
    public void Typing_needs_focus_and_shows_in_the_display()
    {
        _host.TypeText("ignored");
        Assert.Equal("", _input.Value);
        Assert.True(_host.World.FindObject("Canvas/Name/Placeholder")!.ActiveSelf);

        _host.TypeInto("Name", "Lisa");
        Assert.True(_input.IsFocused);
        Assert.Equal("Lisa", _input.Value);
        Assert.Equal("Lisa", _host.TextOf("Canvas/Name/Text"));
        Assert.False(_host.World.FindObject("Canvas/Name/Placeholder")!.ActiveSelf);
        Assert.Equal(4, _input.CaretIndex);
    }

    /// <summary>
    /// The caret starts behind "Lemon" at 5; two steps left put it at 3, so Backspace removes the
    /// "m" and leaves it at 2. The list of changes holds one entry for each typed letter and each
    /// deletion, and none for caret moves or for the Delete at the end.
    /// </summary>
    [Fact]
    public void Editing_keys_move_the_caret_and_delete()
    {
        _host.TypeInto("Name", "Lemon");
        _host.PressKey(Key.Left);
        _host.PressKey(Key.Left);
        _host.PressKey(Key.Backspace);      // Lemon -> Leon, caret after "Le"
        Assert.Equal("Leon", _input.Value);
        _host.PressKey(Key.Home);
        _host.PressKey(Key.Delete);         // -> eon
        _host.TypeText("N");                // -> Neon
        _host.PressKey(Key.End);
        _host.TypeText("!");
        Assert.Equal("Neon!", _input.Value);
        _host.PressKey(Key.Right);          // at the end: stays
        _host.PressKey(Key.Delete);         // nothing after the caret
        Assert.Equal("Neon!", _input.Value);
        Assert.Equal(5, _input.CaretIndex);
        Assert.Equal(["L", "Le", "Lem", "Lemo", "Lemon", "Leon", "eon", "Neon", "Neon!"], _changes);
    }

    [Fact]
    public void Max_length_control_characters_and_markup_are_handled()
    {
        // The tab and the control character are dropped and do not count towards the limit: "ab"
        // and the eight characters of the tags and x make 10, which leaves room for "to".
        _host.TypeInto("Name", "a\tb\u0001<b>x</b>toolongtext");
        Assert.Equal(12, _input.Value.Length);
        Assert.Equal("ab<b>x</b>to", _input.Value);
        // The display shows typed tags as typed.
        Assert.Equal("ab<b>x</b>to", _host.PlainTextOf("Canvas/Name/Text"));
        // Lowering the limit cuts the existing value at once, from the end.
        _input.MaxLength = 3;
        Assert.Equal("ab<", _input.Value);
    }

    /// <summary>
    /// Enter both submits and drops focus, so the input has to be clicked again before each of the
    /// other ways to lose it. Escape must not submit, which is why one submission is still the
    /// total at the end.
    /// </summary>
    [Fact]
    public void Enter_submits_and_a_click_elsewhere_or_escape_drops_focus()
    {
        _host.TypeInto("Name", "Max", submit: true);
        Assert.Equal(["Max"], _submits);
        Assert.False(_input.IsFocused);

        Assert.True(_host.Click("Name"));
        Assert.True(_input.IsFocused);
        _host.ClickAt(1500, 900);
        Assert.False(_input.IsFocused);
        _host.TypeText("zzz");
        Assert.Equal("Max", _input.Value);

        Assert.True(_host.Click("Name"));
        _host.PressKey(Key.Escape);
        Assert.False(_input.IsFocused);
        Assert.Single(_submits);
    }

    [Fact]
    public void A_held_backspace_repeats_after_a_delay()
    {
        _host.TypeInto("Name", "abcdefghij");
        // The key is set directly and stays down, unlike with PressKey. The first frame deletes
        // one letter, 0.3 seconds later nothing more has gone, and by 0.7 seconds at least two
        // more have. Releasing the key must end the repeats.
        _host.Input.SetKey(Key.Backspace, true);
        _host.Step();
        Assert.Equal("abcdefghi", _input.Value);
        _host.RunRealSeconds(0.3f);
        Assert.Equal("abcdefghi", _input.Value);
        _host.RunRealSeconds(0.4f);
        Assert.True(_input.Value.Length < 8);
        _host.Input.SetKey(Key.Backspace, false);
        var left = _input.Value;
        _host.RunRealSeconds(0.5f);
        Assert.Equal(left, _input.Value);
    }

    [Fact]
    public void Setting_the_value_in_code_respects_the_limit_and_hiding_drops_focus()
    {
        _input.Value = "a much longer name than allowed";
        Assert.Equal("a much longe", _input.Value);
        Assert.True(_host.Click("Name"));
        // Focus is kept in two places, the input and the pointer router, and both must let go.
        // Otherwise keys could still go to a hidden input.
        _input.Object.SetActive(false);
        _host.Step();
        Assert.False(_input.IsFocused);
        Assert.Null(_host.World.GetSystem<PointerRouter>()!.Focused);
    }

    [Fact]
    public void The_caret_sits_after_the_typed_text()
    {
        _host.TypeInto("Name", "ab");
        // Only compared with the start, since the exact distance depends on the current text
        // measurer.
        var afterTwo = _input.CaretCanvasPosition.X;
        _host.PressKey(Key.Home);
        var atStart = _input.CaretCanvasPosition.X;
        Assert.Equal(116f, atStart, 2); // rect x 100 + padding 16
        Assert.True(afterTwo > atStart);
        Assert.True(_input.IsCaretVisible);
    }
}
