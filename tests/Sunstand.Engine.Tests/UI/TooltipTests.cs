/*
 * Checks when tooltips appear, what they show and where they are placed. Tests add a UiTooltip to
 * an object, move the pointer over it and let real time pass with Rest, then read the
 * TooltipTracker that belongs to the pointer router. A moved pointer or a changed text takes
 * effect with the next frame, so a Step or a Rest has to come before the check. Placement is also
 * tested on its own, as a plain calculation without a host.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Engine.UI;

namespace Sunstand.Engine.Tests.UI;

public class TooltipTests
{
    private readonly HeadlessHost _host = new();
    private readonly UiCanvas _canvas;

    public TooltipTests() => _canvas = Ui.Canvas(_host.World);

    /// <summary>
    /// Looked up through the router on each use, which is the same tracker that handles the host's
    /// pointer.
    /// </summary>
    private TooltipTracker Tracker => _host.World.GetSystem<PointerRouter>()!.Tooltip;

    private UiButton Button(string name, string tip, float x, float y)
    {
        var button = Ui.Button(_canvas.Object, name, name, Rgba.White, Rgba.Black);
        button.Rect.Place(Anchors.TopLeft, x, y, 200, 88);
        button.Object.Add<UiTooltip>().Text = tip;
        return button;
    }

    /// <summary>
    /// Real seconds, not game time, because the tooltip's wait has to go on while the game is
    /// paused.
    /// </summary>
    private void Rest(float seconds) => _host.RunRealSeconds(seconds);

    [Fact]
    public void A_tooltip_shows_only_after_the_pointer_has_rested_half_a_second_on_its_object()
    {
        Button("Pause", "Pause (Space)", 100, 100);
        _host.MovePointer(150, 140);
        // Stops 0.1 seconds short of the delay; the next 0.15 seconds go 0.05 past it. Following
        // DelaySeconds keeps the test right if the delay changes.
        Rest(TooltipTracker.DelaySeconds - 0.1f);
        Assert.False(Tracker.IsShowing);

        Rest(0.15f);
        Assert.True(Tracker.IsShowing);
        Assert.Equal("Pause (Space)", Tracker.ShownText);
    }

    [Fact]
    public void Moving_to_another_object_starts_the_wait_again_and_leaving_hides_it()
    {
        Button("Pause", "Pause (Space)", 100, 100);
        Button("Fast", "Speed ×5 (5)", 400, 100);
        _host.MovePointer(150, 140);
        Rest(0.3f);
        _host.MovePointer(450, 140);
        // The pointer has now rested 0.6 seconds in all but only 0.3 on this button, so a wait
        // that carried over would show the tooltip here. Another 0.25 seconds complete the wait on
        // the new one.
        Rest(0.3f);
        Assert.False(Tracker.IsShowing);
        Rest(0.25f);
        Assert.Equal("Speed ×5 (5)", Tracker.ShownText);

        _host.MovePointer(1000, 700);
        _host.Step();
        Assert.False(Tracker.IsShowing);
        Assert.Null(Tracker.Target);
    }

    [Fact]
    public void A_press_hides_it_until_the_pointer_leaves_and_comes_back()
    {
        Button("Pause", "Pause (Space)", 100, 100);
        _host.MovePointer(150, 140);
        Rest(0.6f);
        Assert.True(Tracker.IsShowing);

        _host.ClickAt(150, 140);
        // Longer than the delay, with the pointer still on the button: after a press, resting
        // alone must not bring the tooltip back.
        Rest(1f);
        Assert.False(Tracker.IsShowing);

        _host.MovePointer(1000, 700);
        _host.Step();
        _host.MovePointer(150, 140);
        Rest(0.6f);
        Assert.True(Tracker.IsShowing);
    }

    [Fact]
    public void A_locked_control_and_a_plain_figure_have_tooltips_and_a_changing_text_is_followed()
    {
        var locked = Button("Locked", "Unlocks at productivity 2", 100, 100);
        // A control that can't be used must still explain itself, so the tooltip may not depend on
        // Interactable. The panel below has no control at all, only a UiTooltip.
        locked.Interactable = false;
        var figure = Ui.Panel(_canvas.Object, "Lemons");
        figure.Place(Anchors.TopLeft, 400, 100, 176, 72);
        var lemons = 14;
        figure.Object.Add<UiTooltip>().Source = () => lemons == 14 ? "Lemons: 14" : "Lemons: 9";

        _host.MovePointer(150, 140);
        Rest(0.6f);
        Assert.Equal("Unlocks at productivity 2", Tracker.ShownText);

        _host.MovePointer(450, 140);
        Rest(0.6f);
        Assert.Equal("Lemons: 14", Tracker.ShownText);
        // The lambda reads the captured variable again when it is called, so one frame is enough
        // for the new text and there is no second wait.
        lemons = 9;
        _host.Step();
        Assert.Equal("Lemons: 9", Tracker.ShownText);
    }

    [Fact]
    public void The_wait_counts_real_time_so_a_paused_game_still_shows_tooltips()
    {
        Button("Pause", "Pause (Space)", 100, 100);
        _host.World.Clock.TimeScale = 0f;
        _host.MovePointer(150, 140);
        Rest(0.6f);
        Assert.True(Tracker.IsShowing);
    }

    [Fact]
    public void The_tooltip_is_drawn_above_every_canvas_and_never_takes_the_pointer()
    {
        // Draw order 500 gives the tooltip's canvas a rival, and the cover lies near the pointer,
        // where the card opens.
        var top = Ui.Canvas(_host.World, "Dialogue", 500);
        var cover = Ui.Image(top.Object, "Cover", Rgba.White);
        cover.Rect.Place(Anchors.TopLeft, 300, 150, 400, 400);
        Button("Pause", "Pause (Space)", 100, 100);
        _host.MovePointer(150, 140);
        Rest(0.6f);
        var router = _host.World.GetSystem<PointerRouter>()!;
        Assert.Equal(TooltipTracker.CanvasOrder, router.Canvases[^1].DrawOrder);
        var card = Tracker.CanvasRect;
        // ObjectAt works in window pixels, so the card's centre is converted first. Finding
        // nothing there passes as well; only a hit on the tooltip's own objects fails.
        Assert.False(router.ObjectAt(_canvas.CanvasToWindow(card.Centre))?.Path.StartsWith("Tooltip", StringComparison.Ordinal) ?? false);
    }

    /// <summary>
    /// Pointer positions for a card of 420 × 90 in a window of 1920 × 1080. At x 1900 the card
    /// would end beyond the right edge, and at y 1070 below the bottom one. The text names the case
    /// in a failure message.
    /// </summary>
    public static TheoryData<float, float, string> Pointers => new()
    {
        { 100f, 100f, "below right" },
        { 1900f, 100f, "flipped left at the right edge" },
        { 100f, 1070f, "flipped up at the bottom edge" },
        { 1915f, 1075f, "both at the corner" },
        { -50f, -50f, "pointer outside the window" },
    };

    [Theory]
    [MemberData(nameof(Pointers))]
    public void Placement_keeps_the_tooltip_inside_the_window_beside_the_pointer(float x, float y, string where)
    {
        var bounds = new Vector2(1920, 1080);
        var size = new Vector2(420, 90);
        var pointer = new Vector2(x, y);
        var at = TooltipPlacement.Place(pointer, size, bounds);
        Assert.True(at.Left >= TooltipPlacement.EdgeMargin && at.Top >= TooltipPlacement.EdgeMargin, where);
        Assert.True(at.Right <= bounds.X - TooltipPlacement.EdgeMargin && at.Bottom <= bounds.Y - TooltipPlacement.EdgeMargin, where);
        // Pushing the card back inside the edges is not enough, since near the corner it could
        // then lie under the pointer.
        Assert.False(at.Contains(pointer), $"{where}: the tooltip covers the pointer");
        Assert.Equal(size, at.Size);
    }

    [Theory]
    [InlineData("Speed ×5 (5)")]
    [InlineData("Pause (Space)")]
    [InlineData("Lemons: 14 — enough for 2 pitchers at this recipe")]
    public void A_short_text_stays_on_one_line_and_a_long_one_wraps_inside_the_card(string text)
    {
        // Style is replaced by a copy with only the width changed, before the card is first shown.
        // A width of 900 leaves room for each of the short texts on one line.
        Tracker.Style = Tracker.Style with { MaxWidth = 900f };
        Button("Tip", text, 100, 100);
        _host.MovePointer(150, 140);
        Rest(0.6f);
        var label = _host.World.FindObject("Tooltip/Card/Text")!.Get<UiText>()!;
        Assert.Single(label.Layout.Lines);

        var longText = string.Join(" ", Enumerable.Repeat(text, 8));
        _host.World.FindObject("Canvas/Tip")!.Get<UiTooltip>()!.Text = longText;
        // The pointer hasn't moved, so the card on show must take up the longer text and grow with
        // it. The half unit in the height check allows for rounding.
        _host.Step();
        Assert.True(label.Layout.Lines.Count > 1);
        Assert.True(label.Layout.ContentSize.Y <= label.Rect.CanvasRect.Height + 0.5f, "the wrapped text spills out of the card");
    }

    [Fact]
    public void A_shown_tooltip_whose_text_stays_the_same_allocates_nothing_per_frame()
    {
        var figure = Ui.Panel(_canvas.Object, "Lemons");
        figure.Place(Anchors.TopLeft, 400, 100, 176, 72);
        // A constant lets the source return the same string each time without allocating, so bytes
        // counted below come from the engine's frames.
        const string text = "Lemons: 14";
        figure.Object.Add<UiTooltip>().Source = () => text;
        _host.MovePointer(450, 140);
        Rest(0.6f);
        Assert.True(Tracker.IsShowing);

        // Counting starts once the tooltip is up, which leaves out the cost of building the card.
        // The last check makes sure it was still showing, as a hidden tooltip would prove nothing.
        var before = GC.GetAllocatedBytesForCurrentThread();
        _host.Step(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(Tracker.IsShowing);
    }

    [Fact]
    public void A_shown_tooltip_stays_inside_a_small_window()
    {
        _host.Input.ScreenSize = new Vector2(1280, 720);
        Button("Edge", "A long explanation of what this control does and which key works it", 1700, 960);
        _host.MovePointer(1270, 715);
        Rest(0.6f);
        var card = Tracker.CanvasRect;
        // The card's rectangle is in canvas units, so it is compared with the canvas size and not
        // with the 1280 × 720 pixels of the window.
        var size = _canvas.Size;
        Assert.True(card.Left >= 0 && card.Top >= 0 && card.Right <= size.X && card.Bottom <= size.Y, $"{card} in {size}");
    }
}
