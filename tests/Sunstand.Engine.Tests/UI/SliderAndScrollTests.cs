/*
 * Checks sliders, scroll views and scroll bars by driving them through a headless host and reading
 * back their values, rectangles and events. xUnit builds a new instance for each test, so the host
 * and canvas start fresh. The helpers Slider, List and BarOver put a control at a known place,
 * which lets the tests predict positions by plain arithmetic. Controls are laid out in canvas
 * units while the pointer moves in pixels, so positions are scaled by 2/3 before they reach the
 * host.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Engine.UI;

namespace Sunstand.Engine.Tests.UI;

public class SliderAndScrollTests
{
    /// <summary>
    /// 1280 pixels across stand for 1920 canvas units, which gives the factor of 2/3 used by Px and
    /// by the click on the track. Another window size would put those pointer positions in the
    /// wrong place.
    /// </summary>
    private readonly HeadlessHost _host = new(width: 1280, height: 720);
    private readonly UiCanvas _canvas;

    public SliderAndScrollTests() => _canvas = Ui.Canvas(_host.World);

    /// <summary>
    /// The track runs 1000 units from x 100, so a fraction f of a left-to-right slider lies at x
    /// 100 + 1000f. DragSlider finds the slider by the name "Amount".
    /// </summary>
    private UiSlider Slider(float min, float max, float value, bool whole)
    {
        var s = Ui.Slider(_canvas.Object, "Amount", min, max, value, whole, Rgba.White, Rgba.Black, Rgba.White);
        s.Rect.Place(Anchors.TopLeft, 100, 100, 1000, 12);
        return s;
    }

    /// <summary>
    /// Each slider starts at its minimum and each target lies elsewhere, so at least one event must
    /// come and seen[^1] exists. Whole sliders go to the nearest whole number (6.4 gives 6, 6.6
    /// gives 7), and the target 9999 ends at the maximum of 5000.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, false, 37.5f, 37.5f)]
    [InlineData(0f, 10f, true, 6.4f, 6f)]
    [InlineData(0f, 10f, true, 6.6f, 7f)]
    [InlineData(1f, 3f, true, 2f, 2f)]
    [InlineData(500f, 5000f, true, 9999f, 5000f)]
    public void Dragging_the_knob_sets_the_value_and_reports_it(float min, float max, bool whole, float target, float expected)
    {
        var slider = Slider(min, max, min, whole);
        var seen = new List<float>();
        slider.ValueChanged += seen.Add;
        _host.DragSlider("Amount", target);
        Assert.Equal(expected, slider.Value, 3);
        Assert.Equal(expected, seen[^1], 3);
        // Values reported on the way count too: one outside the range, or a fraction from a whole
        // slider, fails the test even when the last value is right.
        Assert.All(seen, v => Assert.InRange(v, min, max));
        if (whole)
        {
            Assert.All(seen, v => Assert.Equal(MathF.Round(v), v));
        }
    }

    [Fact]
    public void A_slider_at_its_maximum_can_be_dragged_back()
    {
        var slider = Slider(0, 10, 10, true);
        _host.DragSlider("Amount", 2);
        Assert.Equal(2f, slider.Value);
    }

    [Fact]
    public void A_press_on_the_track_jumps_there_and_fill_and_knob_follow()
    {
        var slider = Slider(0, 1, 0, false);
        // Track from x 100 to 1100 canvas units; at 1280×720 one unit is 2/3 pixel.
        _host.ClickAt(600 * 2f / 3f, 106 * 2f / 3f);
        // (600 − 100) / 1000 = 0.5, and y 106 is the middle of the 12 high track. The fill
        // therefore covers the left 500 units, and the knob, larger than the track, is centred on
        // x 600.
        Assert.Equal(0.5f, slider.Value, 3);
        Assert.Equal(new RectF(100, 100, 500, 12), slider.Fill!.CanvasRect);
        Assert.Equal(600f, slider.Knob!.CanvasRect.Centre.X, 3);
        Assert.Equal(new Vector2(36, 36), slider.Knob.CanvasRect.Size);
    }

    [Fact]
    public void Code_changes_clamp_and_notify_except_when_quiet()
    {
        var slider = Slider(0, 10, 5, true);
        var seen = new List<float>();
        slider.ValueChanged += seen.Add;
        // The quiet change to 3 raises nothing, and setting 3 again raises nothing because the
        // value is already 3. Then 42 is cut to 10, lowering the maximum pulls the value down to
        // 8, and half of the range 0 to 8 is 4: three events in all.
        slider.SetValueQuietly(3);
        slider.Value = 3;
        slider.Value = 42;
        slider.Max = 8;
        slider.Fraction = 0.5f;
        Assert.Equal([10f, 8f, 4f], seen);
        Assert.Equal(4f, slider.Value);
        // NaN has no place in the range; the slider ends at 0, its minimum here, and does not keep
        // the NaN.
        slider.Value = float.NaN;
        Assert.Equal(0f, slider.Value);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_pointer()
    {
        var slider = Slider(0, 10, 5, true);
        slider.Interactable = false;
        _host.DragSlider("Amount", 9);
        Assert.Equal(5f, slider.Value);
    }

    /// <summary>
    /// A quarter of the track is 250 units, counted from the right end (1100 − 250 = 850) or from
    /// the left (100 + 250 = 350). ValueAt has to undo the same mapping, so the knob's centre gives
    /// the value back.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.RightToLeft, 0.25f, 850f)]
    [InlineData(SliderDirection.LeftToRight, 0.25f, 350f)]
    public void Direction_decides_which_end_is_the_minimum(SliderDirection direction, float value, float knobX)
    {
        var slider = Slider(0, 1, 0, false);
        slider.Direction = direction;
        slider.Value = value;
        Assert.Equal(knobX, slider.Knob!.CanvasRect.Centre.X, 3);
        Assert.Equal(value, slider.ValueAt(new Vector2(knobX, 106)), 3);
    }

    /// <summary>
    /// Twelve items, 100 apart and 96 high, fill 1200 units of content in a view 400 high, so the
    /// largest scroll offset is 800. Item n covers content y 100n to 100n + 96, and the first four
    /// are in sight at the start.
    /// </summary>
    private UiScrollView List(out List<string> clicks)
    {
        var view = Ui.ScrollView(_canvas.Object, "List");
        view.Rect.Place(Anchors.TopLeft, 100, 100, 600, 400);
        view.Content!.Size = new Vector2(600, 1200);
        // A lambda can't capture an out parameter, so the handlers write to this local list, which
        // is handed out afterwards.
        var log = new List<string>();
        for (var i = 0; i < 12; i++)
        {
            // Declared inside the loop so that each handler keeps its own name; one that used i
            // would see its last value.
            var name = "Item" + i;
            var b = Ui.Button(view.Content.Object, name, name, Rgba.White, Rgba.Black);
            b.Rect.Place(Anchors.TopLeft, 0, i * 100, 600, 96);
            b.Clicked += () => log.Add(name);
        }
        clicks = log;
        return view;
    }

    private static Vector2 Px(float x, float y) => new Vector2(x, y) * (2f / 3f);

    [Fact]
    public void Dragging_scrolls_with_start_move_and_end_events_and_no_click()
    {
        var view = List(out var clicks);
        // With inertia on, the content could glide on after the release and the offset would no
        // longer equal the length of the drag.
        view.Inertia = false;
        var events = new List<string>();
        view.DragStarted += _ => events.Add("start");
        view.Dragged += _ => events.Add("drag");
        view.DragEnded += _ => events.Add("end");

        _host.Drag(Px(300, 400), Px(300, 100), steps: 6);

        Assert.Equal("start", events[0]);
        Assert.Equal("end", events[^1]);
        Assert.True(events.Count(e => e == "drag") >= 2);
        // The pointer went up from 400 to 100, so the offset is 300. Canvas y 410 then shows
        // content y 410 − 100 + 300 = 610, which lies in Item6 (600 to 696).
        Assert.Equal(300f, view.ScrollOffset.Y, 2);
        Assert.Equal(0f, view.ScrollOffset.X);
        Assert.Empty(clicks);
        // Content moved with the pointer: the item that was under y 400 is there still.
        Assert.Equal("Item6", _host.World.GetSystem<PointerRouter>()!.ControlAt(Px(300, 410))!.Object.Name);
    }

    /// <summary>
    /// Canvas y 150 is content y 50, inside Item0. Item3 ends at 396 and still fits the 400 high
    /// view, while Item5 starts at 500.
    /// </summary>
    [Fact]
    public void A_short_press_inside_the_view_still_clicks_the_item()
    {
        List(out var clicks);
        _host.ClickAt(Px(300, 150).X, Px(300, 150).Y);
        Assert.Equal(["Item0"], clicks);
        Assert.True(_host.Click("Item3"));
        Assert.False(_host.IsClickable("Item5")); // laid out below the viewport
    }

    /// <summary>
    /// Negative steps scroll towards the end. A hundred of them must stop at 1200 − 400 = 800,
    /// where the vertical fraction is 1; the horizontal one stays 0 as there is nothing to scroll
    /// sideways.
    /// </summary>
    [Fact]
    public void Wheel_scrolls_by_steps_and_stops_at_the_ends()
    {
        var view = List(out _);
        _host.Scroll("List", -2);
        Assert.Equal(2 * view.WheelStep, view.ScrollOffset.Y, 2);
        _host.Scroll("List", -100);
        Assert.Equal(800f, view.ScrollOffset.Y, 2);
        Assert.Equal(new Vector2(0, 1), view.ScrollFraction);
        _host.Scroll("List", 100);
        Assert.Equal(0f, view.ScrollOffset.Y, 2);
    }

    /// <summary>
    /// Inertia is left as ScrollView sets it. After StopGlide the offset is compared exactly, so
    /// even a small leftover movement fails.
    /// </summary>
    [Fact]
    public void A_released_drag_glides_on_until_stopped()
    {
        var view = List(out _);
        _host.Drag(Px(300, 450), Px(300, 350), steps: 4);
        var atRelease = view.ScrollOffset.Y;
        _host.Step(3);
        var gliding = view.ScrollOffset.Y;
        Assert.True(gliding > atRelease);
        view.StopGlide();
        _host.Step(3);
        Assert.Equal(gliding, view.ScrollOffset.Y);
    }

    [Fact]
    public void A_horizontal_carousel_moves_only_sideways_and_may_go_past_its_ends()
    {
        var view = Ui.ScrollView(_canvas.Object, "Seasons", vertical: false, horizontal: true);
        view.Rect.Place(Anchors.TopLeft, 100, 100, 600, 400);
        view.Content!.Size = new Vector2(1800, 400);
        view.Inertia = false;
        view.ClampToBounds = false;
        var ends = new List<Vector2>();
        view.DragEnded += e => ends.Add(e.Position);
        // The drag also goes 200 down, which must not show in the offset. The second drag goes 450
        // right from an offset of 400, which gives −50; that is only possible with ClampToBounds
        // off.
        _host.Drag(Px(600, 300), Px(200, 500), steps: 4);
        Assert.Equal(new Vector2(400, 0), view.ScrollOffset);
        _host.Drag(Px(200, 300), Px(650, 300), steps: 4);
        Assert.Equal(-50f, view.ScrollOffset.X, 2);
        Assert.Equal(2, ends.Count);
        // Events report canvas units: the pointer was released at about 433 pixels, which is x
        // 650.
        Assert.Equal(650f, ends[^1].X, 2);
    }

    /// <summary>
    /// contentHeight is the content's length along the scrolling axis, so it becomes the width when
    /// vertical is false. The Step at the end lets the bar take up the new content size before a
    /// test looks at it.
    /// </summary>
    private UiScrollBar BarOver(float contentHeight, bool vertical = true)
    {
        var view = Ui.ScrollView(_canvas.Object, "Pane", vertical, horizontal: !vertical);
        view.Rect.Place(Anchors.TopLeft, 100, 100, 600, 400);
        view.Content!.Size = vertical ? new Vector2(600, contentHeight) : new Vector2(contentHeight, 400);
        var bar = Ui.ScrollBar(view, Rgba.White, Rgba.Black, thickness: 12, inset: 8);
        _host.Step();
        return bar;
    }

    /// <summary>
    /// Content of 400.2 in a view of 400 shows no bar but 401 does, so a tiny excess, such as one
    /// from rounding, must not make the bar appear.
    /// </summary>
    [Theory]
    // content length along the axis (the view is 400 high, 600 wide), shown
    [InlineData(true, 100f, false)]
    [InlineData(true, 400f, false)]
    [InlineData(true, 400.2f, false)]
    [InlineData(true, 401f, true)]
    [InlineData(true, 1200f, true)]
    [InlineData(false, 600f, false)]
    [InlineData(false, 1800f, true)]
    public void The_scroll_bar_shows_only_while_the_content_is_larger_than_the_view(bool vertical, float content, bool shown)
    {
        var bar = BarOver(content, vertical);
        Assert.Equal(shown, bar.Object.ActiveInHierarchy);
        Assert.Equal(shown, bar.Thumb!.IsVisible);
    }

    /// <summary>
    /// The bar's object is inactive at first, so the check that brings it back must still run while
    /// the bar is hidden.
    /// </summary>
    [Fact]
    public void The_bar_appears_when_the_content_grows_and_goes_when_it_shrinks()
    {
        var bar = BarOver(300);
        Assert.False(bar.Object.ActiveInHierarchy);
        bar.View!.Content!.Size = new Vector2(600, 900);
        _host.Step();
        Assert.True(bar.Object.ActiveInHierarchy);
        bar.View.Content.Size = new Vector2(600, 350);
        _host.Step();
        Assert.False(bar.Object.ActiveInHierarchy);
    }

    [Fact]
    public void The_thumb_is_the_share_in_sight_and_moves_with_the_scroll()
    {
        var bar = BarOver(1600);
        // Track: the view's right edge, 8 in from each end, so 384 long; a quarter of the content is in sight.
        var track = bar.Rect.CanvasRect;
        // x is 100 + 600 − 8 − 12 = 680 and the length 400 − 2 × 8 = 384. The thumb takes 400/1600
        // of that, 96, which leaves it a run of 288: the end lies at 108 + 288, and half the
        // scroll at 108 + 144.
        Assert.Equal(new RectF(680, 108, 12, 384), track);
        Assert.Equal(new RectF(680, 108, 12, 96), bar.Thumb!.Rect.CanvasRect);

        _host.Scroll("Pane", -100);
        Assert.Equal(new RectF(680, 108 + 384 - 96, 12, 96), bar.Thumb.Rect.CanvasRect);

        bar.View!.ScrollFraction = new Vector2(0, 0.5f);
        _host.Step();
        Assert.Equal(108 + 144f, bar.Thumb.Rect.CanvasRect.Y, 3);
    }

    [Fact]
    public void A_long_list_keeps_a_thumb_that_can_be_caught()
    {
        // The plain share would be 384 × 400 / 100000, about 1.5 units, so the minimum length has
        // to take over.
        var bar = BarOver(100_000);
        Assert.Equal(bar.MinThumbLength, bar.Thumb!.Rect.CanvasRect.Height, 3);
    }

    [Fact]
    public void Dragging_the_thumb_down_scrolls_towards_the_end_and_the_thumb_follows_the_pointer()
    {
        var bar = BarOver(1600);
        bar.View!.Inertia = false;
        // Read before the drag, because the thumb's rectangle moves with the scroll. DragOn takes
        // a distance in pixels, and 144 units are half of the thumb's run, hence half of the
        // scroll distance.
        var thumbTop = bar.Thumb!.Rect.CanvasRect.Y;

        _host.DragOn("Pane/ScrollBar/Thumb", Px(0, 144), steps: 6);

        // The thumb's run of 288 stands for the scroll distance of 1200.
        Assert.Equal(600f, bar.View.ScrollOffset.Y, 0);
        Assert.Equal(thumbTop + 144f, bar.Thumb.Rect.CanvasRect.Y, 0);
    }
}
