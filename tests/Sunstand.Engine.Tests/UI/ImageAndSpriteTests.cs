/*
 * Checks how a UiImage cuts its drawn area by fill, corner radius and sprite fit, and how sprites
 * get their keys and shapes. The image tests take a bar from Bar, set properties and read the
 * computed values back without stepping a frame. The sprite tests build drawings through
 * SpriteBuilder and compare Key and Shapes, and the last one calls the geometry helpers directly.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Engine.Sprites;
using Sunstand.Engine.UI;

namespace Sunstand.Engine.Tests.UI;

public class ImageAndSpriteTests
{
    private static UiImage Bar(float w = 400, float h = 40)
    {
        var host = new HeadlessHost();
        var canvas = Ui.Canvas(host.World);
        var image = Ui.Image(canvas.Object, "Bar", Rgba.White, 24);
        image.Rect.Place(Anchors.TopLeft, 100, 100, w, h);
        return image;
    }

    /// <summary>
    /// Start keeps the left or top part and End the right or bottom one: a quarter from End is 100
    /// wide and begins at 100 + 400 - 100 = 400. Full ignores the amount, and 7 is clamped to 1,
    /// the whole bar.
    /// </summary>
    [Theory]
    [InlineData(FillDirection.Full, FillFrom.Start, 0.3f, 100f, 100f, 400f, 40f)]
    [InlineData(FillDirection.Horizontal, FillFrom.Start, 0.25f, 100f, 100f, 100f, 40f)]
    [InlineData(FillDirection.Horizontal, FillFrom.End, 0.25f, 400f, 100f, 100f, 40f)]
    [InlineData(FillDirection.Vertical, FillFrom.Start, 0.5f, 100f, 100f, 400f, 20f)]
    [InlineData(FillDirection.Vertical, FillFrom.End, 0.5f, 100f, 120f, 400f, 20f)]
    [InlineData(FillDirection.Horizontal, FillFrom.Start, 7f, 100f, 100f, 400f, 40f)]
    public void Fill_amount_cuts_the_drawn_rectangle(FillDirection method, FillFrom origin, float amount, float x, float y, float w, float h)
    {
        var image = Bar();
        image.Fill = method;
        image.FillFrom = origin;
        image.FillAmount = amount;
        Assert.Equal(new RectF(x, y, w, h), image.FilledCanvasRect);
    }

    /// <summary>
    /// The sweep is amount × 360°, negative from End, so 0.5 gives -180. An amount of -1 is clamped
    /// to 0, which also makes the image empty.
    /// </summary>
    [Theory]
    [InlineData(FillFrom.Start, 0.25f, 90f)]
    [InlineData(FillFrom.End, 0.5f, -180f)]
    [InlineData(FillFrom.Start, -1f, 0f)]
    public void Radial_fill_sweeps_from_twelve_o_clock(FillFrom origin, float amount, float degrees)
    {
        var image = Bar();
        image.Fill = FillDirection.Radial;
        image.FillFrom = origin;
        image.FillAmount = amount;
        Assert.Equal(degrees, image.RadialFillDegrees, 3);
        Assert.Equal(amount <= 0, image.IsEmpty);
    }

    [Fact]
    public void Corner_radius_never_exceeds_half_the_short_side_and_sprites_keep_their_aspect()
    {
        var image = Bar(400, 40);
        image.CornerRadius = 44;
        // The short side is 40, so a radius of 44 comes down to 20.
        Assert.Equal(20f, image.EffectiveCornerRadius);
        image.Sprite = new SpriteBuilder("wide", aspect: 2f).RoundedRect(0, 0, 2, 1, 0.2f, Rgba.Black).Build();
        // At aspect 2 the height of 40 allows a width of 80, centred in the bar: 100 + (400 - 80)
        // / 2 = 260.
        Assert.Equal(new RectF(260, 100, 80, 40), image.SpriteCanvasRect);
        image.Fit = SpriteFit.Stretch;
        Assert.Equal(image.Rect.CanvasRect, image.SpriteCanvasRect);
    }

    private static Sprite Lemon(Rgba fill) => new SpriteBuilder("lemon")
        .Ellipse(0.5f, 0.5f, 0.42f, 0.32f, fill, Rgba.FromHex("#1F2A44"), 0.06f)
        .Line(0.3f, 0.5f, 0.7f, 0.5f, 0.05f, Rgba.White)
        .Arc(0.5f, 0.5f, 0.2f, -45, 90, 0.04f, Rgba.White)
        .Build();

    [Fact]
    public void Sprite_keys_are_stable_for_equal_drawings_and_differ_for_different_ones()
    {
        var a = Lemon(Rgba.FromHex("#FFD23F"));
        var b = Lemon(Rgba.FromHex("#FFD23F"));
        // One step in the blue channel is enough to need another key.
        var c = Lemon(Rgba.FromHex("#FFD23E"));
        Assert.Equal(a.Key, b.Key);
        Assert.NotEqual(a.Key, c.Key);
        Assert.StartsWith("lemon#", a.Key);
        Assert.Equal(3, a.Shapes.Count);
        Assert.IsType<PolylineShape>(a.Shapes[1]);
        // The key is a pure function of the data (no per-process hashing).
        Assert.Equal("lemon#", a.Key[..6]);
        Assert.Equal(16, a.Key.Length - 6);
        Assert.Equal(a.Key, new Sprite("lemon", a.Shapes).Key);
    }

    [Fact]
    public void Recolouring_keeps_shapes_and_changes_the_key()
    {
        var a = Lemon(Rgba.FromHex("#FFD23F"));
        var grey = a.Recoloured("lemon-grey", Rgba.FromHex("#6B7280"));
        // The white line and arc must report the new colour too, not just the ellipse.
        Assert.All(grey.Shapes, s => Assert.Equal(Rgba.FromHex("#6B7280"), s.Fill));
        Assert.NotEqual(a.Key, grey.Key);
    }

    [Fact]
    public void Geometry_helpers_measure_angles_clockwise_from_the_top()
    {
        var centre = new Vector2(0.5f, 0.5f);
        var right = SpriteGeometry.PointOnCircle(centre, 0.5f, 90);
        Assert.Equal(1f, right.X, 5);
        Assert.Equal(0.5f, right.Y, 5);
        var star = SpriteGeometry.Star(centre, 5, 0.5f, 0.2f);
        // Five outer and five inner corners. The first lies at the top, Y = 0.5 - 0.5 = 0, as Y
        // grows downwards.
        Assert.Equal(10, star.Length);
        Assert.Equal(0f, star[0].Y, 5);
        Assert.Throws<ArgumentOutOfRangeException>(() => new Sprite("bad", [], 0f));
    }
}
