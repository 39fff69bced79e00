/*
 * Checks how rectangles are worked out from window size, anchors, margins, parents and transforms.
 * Screen builds a headless host of a given window size with one canvas; a test then places panels
 * and reads CanvasRect (canvas units), WindowRect (pixels) or LayoutRect (without the transform's
 * scale and offset). No frame is stepped between a change and the reading, so the rectangles must
 * be up to date on demand.
 */
using System.Numerics;
using Sunstand.Engine.Hosting;
using Sunstand.Engine.UI;

namespace Sunstand.Engine.Tests.UI;

public class LayoutTests
{
    private static (HeadlessHost host, UiCanvas canvas) Screen(int width, int height)
    {
        var host = new HeadlessHost(width: width, height: height);
        var canvas = Ui.Canvas(host.World);
        return (host, canvas);
    }

    /// <summary>
    /// Scale is the smaller of width / 1920 and height / 1080, and the canvas is the window divided
    /// by it. For 1080 × 1920 that is 0.5625, so the canvas is 1920 / 0.5625 = 3413.33 units high.
    /// </summary>
    [Theory]
    // window, canvas size in units, pixels per unit
    [InlineData(1920, 1080, 1920f, 1080f, 1f)]
    [InlineData(1280, 720, 1920f, 1080f, 2f / 3f)]
    [InlineData(2560, 1080, 2560f, 1080f, 1f)]
    [InlineData(3840, 1080, 3840f, 1080f, 1f)]
    [InlineData(1080, 1920, 1920f, 3413.333f, 0.5625f)]
    public void Canvas_scales_uniformly_and_grows_in_the_wider_direction(int w, int h, float unitsW, float unitsH, float scale)
    {
        var (_, canvas) = Screen(w, h);
        Assert.Equal(scale, canvas.Scale, 4);
        Assert.Equal(unitsW, canvas.Size.X, 1);
        Assert.Equal(unitsH, canvas.Size.Y, 1);
        Assert.Equal(new RectF(0, 0, w, h), Round(canvas.Rect.WindowRect));
    }

    /// <summary>
    /// The margin of 32 is in canvas units, so it grows with the scale: 21.33 pixels at 1280 × 720
    /// and 42.67 at 3440 × 1440.
    /// </summary>
    public static TheoryData<int, int, float, float> CornerWindows => new()
    {
        // window size, expected right edge and bottom edge of a top-right/bottom-right anchored box, in window pixels
        { 1920, 1080, 1920f - 32f, 1080f - 32f },
        { 1280, 720, 1280f - (32f * 2f / 3f), 720f - (32f * 2f / 3f) },
        { 3440, 1440, 3440f - (32f * 4f / 3f), 1440f - (32f * 4f / 3f) },
    };

    [Theory]
    [MemberData(nameof(CornerWindows))]
    public void Anchored_edges_follow_the_window(int w, int h, float right, float bottom)
    {
        var (_, canvas) = Screen(w, h);
        var box = Ui.Panel(canvas.Object, "Corner").Place(Anchors.BottomRight, -32, -32, 200, 88);
        var centre = Ui.Panel(canvas.Object, "Middle").Place(Anchors.Centre, 0, 0, 400, 300);
        Assert.Equal(right, box.WindowRect.Right, 2);
        Assert.Equal(bottom, box.WindowRect.Bottom, 2);
        Assert.Equal(new Vector2(w / 2f, h / 2f), centre.WindowRect.Centre);
        // Fixed-size boxes keep their size in canvas units whatever the window.
        Assert.Equal(new Vector2(200, 88), box.CanvasRect.Size);
    }

    [Fact]
    public void Stretched_rects_keep_margins_and_nest()
    {
        var (_, canvas) = Screen(2560, 1080);
        // The margins go left, top, right, bottom. The inner panel's 24 add to them, so it starts
        // at 32 + 24 = 56.
        var panel = Ui.Panel(canvas.Object, "Panel").Stretch(32, 100, 32, 32);
        var inner = Ui.Panel(panel.Object, "Inner").Stretch(24, 24, 24, 24);
        // Anchors from 0.5 to 1 span the parent's right half, and zero offsets put the edges right
        // on them: X = 32 + 1248 = 1280.
        var half = Ui.Panel(panel.Object, "Half").SetAnchors(new Vector2(0.5f, 0), new Vector2(1, 1));
        half.OffsetMin = Vector2.Zero;
        half.OffsetMax = Vector2.Zero;
        Assert.Equal(new RectF(32, 100, 2560 - 64, 1080 - 132), panel.CanvasRect);
        Assert.Equal(new RectF(56, 124, 2560 - 112, 1080 - 180), inner.CanvasRect);
        Assert.Equal(32 + ((2560 - 64) / 2f), half.CanvasRect.X);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Columns_share_the_width_equally_with_gaps_only_between_them(int count)
    {
        var (_, canvas) = Screen(1920, 1080);
        var row = Ui.Panel(canvas.Object, "Row").Stretch(100, 200, 100, 200);
        var columns = Enumerable.Range(0, count).Select(i => Ui.Panel(row.Object, "C" + i).Column(i, count, 24, top: 10, bottom: 30)).ToArray();
        // The row is 1720 wide. Three columns have two gaps, so each is (1720 - 48) / 3 = 557.33
        // wide.
        var width = (1720f - (24f * (count - 1))) / count;
        for (var i = 0; i < count; i++)
        {
            var r = columns[i].CanvasRect;
            Assert.Equal(width, r.Width, 3);
            Assert.Equal(100 + (i * (width + 24)), r.X, 3);
            Assert.Equal((210f, 640f), (r.Y, r.Height));
        }
        // Flush with the row at both ends.
        Assert.Equal(1820f, columns[^1].CanvasRect.Right, 3);
    }

    [Fact]
    public void Rects_follow_changes_to_parent_window_scale_and_hierarchy()
    {
        var (host, canvas) = Screen(1920, 1080);
        var a = Ui.Panel(canvas.Object, "A").Place(Anchors.TopLeft, 100, 100, 400, 400);
        var b = Ui.Panel(canvas.Object, "B").Place(Anchors.TopLeft, 1000, 100, 400, 400);
        var child = Ui.Panel(a.Object, "Child").Place(Anchors.TopLeft, 10, 10, 50, 50);
        Assert.Equal(new RectF(110, 110, 50, 50), child.CanvasRect);

        a.Position = new Vector2(200, 100);
        Assert.Equal(new RectF(210, 110, 50, 50), child.CanvasRect);

        // The child keeps its offset of (10, 10) rather than its place on screen, so it jumps to
        // 1000 + 10.
        child.Object.SetParent(b.Object);
        Assert.Equal(new RectF(1010, 110, 50, 50), child.CanvasRect);

        host.Input.ScreenSize = new Vector2(960, 540);
        Assert.Equal(new RectF(505, 55, 25, 25), child.WindowRect);

        // Scale (pop tweens) scales the subtree about the pivot.
        host.Input.ScreenSize = new Vector2(1920, 1080);
        // With the pivot in the middle, b shrinks towards (1200, 300) and starts at 1100. The
        // child's offset shrinks along, from 10 to 5, which puts it at 1105.
        b.Pivot = new Vector2(0.5f, 0.5f);
        b.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        Assert.Equal(new RectF(1100, 200, 200, 200), b.CanvasRect);
        Assert.Equal(new RectF(1105, 205, 25, 25), child.CanvasRect);
        Assert.Equal(new Vector2(0.5f, 0.5f), child.VisualScale);

        // Transform offsets (x right, y up) move the drawn subtree, as tweens expect.
        b.Transform.LocalPosition = new Vector3(10, 20, 0);
        // Up in the transform is minus on the canvas: 200 - 20 = 180.
        Assert.Equal(new RectF(1110, 180, 200, 200), b.CanvasRect);
        Assert.Equal(new RectF(1115, 185, 25, 25), child.CanvasRect);
        Assert.Equal(new RectF(1000, 100, 400, 400), b.LayoutRect);
    }

    [Fact]
    public void Size_and_position_setters_keep_the_pivot()
    {
        var (_, canvas) = Screen(1920, 1080);
        var r = Ui.Panel(canvas.Object, "R").Place(Anchors.Centre, 0, 0, 100, 100);
        r.Size = new Vector2(300, 50);
        Assert.Equal(new RectF(960 - 150, 540 - 25, 300, 50), r.CanvasRect);
        // Position, unlike the transform, counts Y downwards, so -20 moves the panel up.
        r.Position = new Vector2(10, -20);
        Assert.Equal(new RectF(960 - 140, 540 - 45, 300, 50), r.CanvasRect);

        var stretched = Ui.Panel(canvas.Object, "S").StretchHorizontally(0, 0, 88, 32, 32);
        Assert.Equal(new Vector2(1920 - 64, 88), stretched.Size);
        // Setting a size on a stretched rect holds its middle as well: 960 - 500 = 460.
        stretched.Size = new Vector2(1000, 88);
        Assert.Equal(new RectF(460, 0, 1000, 88), stretched.CanvasRect);
    }

    [Fact]
    public void Window_and_canvas_points_map_both_ways()
    {
        var (_, canvas) = Screen(1280, 720);
        Assert.Equal(new Vector2(960, 540), canvas.WindowToCanvas(new Vector2(640, 360)));
        Assert.Equal(new Vector2(640, 360), canvas.CanvasToWindow(new Vector2(960, 540)));
    }

    [Fact]
    public void A_minimised_window_does_not_break_the_mapping()
    {
        var (host, canvas) = Screen(1920, 1080);
        var r = Ui.Panel(canvas.Object, "R").Place(Anchors.Centre, 0, 0, 100, 100);
        // Taken as it is, a zero size would give a zero scale, and dividing by that is not finite.
        host.Input.ScreenSize = Vector2.Zero;
        Assert.True(float.IsFinite(canvas.WindowToCanvas(Vector2.One).X));
        Assert.True(float.IsFinite(r.CanvasRect.X));
    }

    private static RectF Round(RectF r) => new(MathF.Round(r.X), MathF.Round(r.Y), MathF.Round(r.Width), MathF.Round(r.Height));

    [Theory]
    // UI scale (canvas 1920×1080, 1536×864, 1280×720), expected card: a 1400×340 design size, 48 margins, held at the bottom
    [InlineData(1f, 260f, 692f, 1400f, 340f)]
    [InlineData(1.25f, 68f, 476f, 1400f, 340f)]
    [InlineData(1.5f, 48f, 332f, 1184f, 340f)]
    public void A_card_placed_within_margins_keeps_its_size_where_there_is_room_and_gives_way_where_not(float uiScale, float x, float y, float width, float height)
    {
        try
        {
            // These values are static, so they outlive the test. They are set before the canvas is
            // made, and the finally block resets them even when the assertion fails, or later
            // tests would lay out at this scale.
            UiCanvas.MinimumSize = new Vector2(1280, 720);
            UiCanvas.UiScale = uiScale;
            var (_, canvas) = Screen(1920, 1080);
            var card = Ui.Panel(canvas.Object, "Card").PlaceWithin(Anchors.Bottom, 1400, 340, 48, 48, 48, 48);

            // At scale 1 the card fits: X = (1920 - 1400) / 2 = 260, Y = 1080 - 48 - 340 = 692. At
            // 1.5 the margins leave 1280 - 96 = 1184, so the width gives way and the height stays.
            Assert.Equal(new RectF(x, y, width, height), Round(card.LayoutRect));
        }
        finally
        {
            UiCanvas.ResetToStartValues();
        }
    }
}
