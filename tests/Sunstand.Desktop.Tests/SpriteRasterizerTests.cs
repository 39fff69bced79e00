/*
 * Checks sprite drawing at two levels: finished RGBA pictures from SpriteRasterizer, and the
 * distance and angle answers of ShapeField for single points. Shapes are given in fractions of the
 * sprite, with y growing downwards, so the picture tests multiply by the pixel size to find which
 * pixel to sample. Distances are signed: negative inside a shape, positive outside. The tests
 * share no state beyond the Alpha helper.
 */
using System.Numerics;
using Sunstand.Desktop.Rendering;
using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;

namespace Sunstand.Desktop.Tests;

public sealed class SpriteRasterizerTests
{
    /// <summary>
    /// Pixels are stored row by row, four bytes each, with alpha last. In a picture 64 wide, pixel
    /// (1, 1) is number 65, so its alpha is byte 263.
    /// </summary>
    private static float Alpha(byte[] rgba, int width, int x, int y) => rgba[(((y * width) + x) * 4) + 3] / 255f;

    [Fact]
    public void A_circle_covers_its_area_with_soft_edges()
    {
        const int size = 64;
        var sprite = new SpriteBuilder("disc").Circle(0.5f, 0.5f, 0.4f, Rgba.FromHex("#FFD23F")).Build();
        var pixels = SpriteRasterizer.Rasterize(sprite, size, size);

        var area = 0f;
        var partial = 0;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var a = Alpha(pixels, size, x, y);
                area += a;
                partial += a is > 0.05f and < 0.95f ? 1 : 0;
            }
        }
        // The radius is 25.6 pixels, so the summed alpha should be about 2059 pixels, give or take
        // 1%. Summing alpha counts a half-covered pixel as half.
        var expected = MathF.PI * MathF.Pow(0.4f * size, 2);
        Assert.InRange(area, expected * 0.99f, expected * 1.01f);
        // The circumference is about 161 pixels, so 60 partly covered ones is a loose floor; a
        // hard edge would give none.
        Assert.True(partial > 60, "edges should be anti-aliased");
        Assert.Equal(1f, Alpha(pixels, size, 32, 32));
        Assert.Equal(0f, Alpha(pixels, size, 1, 1));
        // Straight alpha: the colour of an edge pixel is the shape's colour, not darkened.
        var edge = ((32 * size) + 6) * 4;
        // The disc's left edge lies at 32 − 25.6 = 6.4, so it crosses pixel 6 of row 32.
        Assert.True(pixels[edge + 3] is > 0 and < 255);
        Assert.Equal(0xFF, pixels[edge]);
        Assert.Equal(0xD2, pixels[edge + 1]);
    }

    [Fact]
    public void Later_shapes_cover_earlier_ones_and_outlines_ring_the_edge()
    {
        const int size = 40;
        var sprite = new SpriteBuilder("badge")
            .RoundedRect(0.1f, 0.1f, 0.8f, 0.8f, 0.2f, Rgba.FromHex("#3BB273"), Rgba.FromHex("#1F2A44"), 0.1f)
            .Circle(0.5f, 0.5f, 0.15f, Rgba.White)
            .Build();
        var pixels = SpriteRasterizer.Rasterize(sprite, size, size);
        int At(int x, int y) => ((y * size) + x) * 4;
        Assert.Equal((255, 255, 255), (pixels[At(20, 20)], pixels[At(20, 20) + 1], pixels[At(20, 20) + 2]));
        // Pixel 12 is 8 pixels from the centre, beyond the circle's radius of 6, and far enough in
        // from the outline to show the fill.
        Assert.Equal((0x3B, 0xB2, 0x73), (pixels[At(12, 20)], pixels[At(12, 20) + 1], pixels[At(12, 20) + 2]));
        // On the rectangle's left edge (x = 0.1 → pixel 4) the outline colour shows.
        Assert.Equal((0x1F, 0x2A, 0x44), (pixels[At(4, 20)], pixels[At(4, 20) + 1], pixels[At(4, 20) + 2]));
        Assert.Equal(0f, Alpha(pixels, size, 0, 20));
    }

    /// <summary>
    /// Angles are in degrees. 270 + 180 runs past 360, so that sweep has to wrap; the last point
    /// lies at about 92.9°, inside 90 to 100.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 1f, 0f, true)]      // 3 o'clock inside a quarter from 12
    [InlineData(0f, 90f, -1f, 0f, false)]    // 9 o'clock outside
    [InlineData(0f, -90f, -1f, 0f, true)]    // counter-clockwise quarter reaches 9 o'clock
    [InlineData(270f, 180f, 0f, -1f, true)]  // from 9 through 12 to 3: 12 is inside
    [InlineData(270f, 180f, 0f, 1f, false)]  // 6 is not
    [InlineData(90f, 10f, 1f, 0.05f, true)]
    public void Sweeps_run_clockwise_from_twelve(float start, float sweep, float x, float y, bool inside) =>
        Assert.Equal(inside, ShapeField.InSweep(new Vector2(x, y), start, sweep));

    [Theory]
    [InlineData(0.5f, 0.5f, -0.3f)]  // centre of a 0.6 square with radius 0.1: 0.3 from each side
    [InlineData(0.5f, 0.1f, 0.1f)]   // above the top edge
    [InlineData(0.2f, 0.2f, 0.04142f)] // the square corner lies outside the rounded one: √0.02 − 0.1
    public void Rounded_boxes_measure_distance_to_their_edge(float x, float y, float expected) =>
        Assert.Equal(expected, ShapeField.RoundedBox(new Vector2(x, y), new Vector2(0.2f), new Vector2(0.8f), 0.1f), 3);

    [Fact]
    public void Flat_caps_end_at_the_points_and_round_caps_reach_past_them()
    {
        var flat = new PolylineShape([new Vector2(0.2f, 0.5f), new Vector2(0.8f, 0.5f)], 0.2f, Rgba.White, RoundCaps: false);
        var round = flat with { RoundCaps = true };
        // This point is 0.05 past the last one at 0.8, so only the caps decide whether it is
        // covered.
        var beyond = new Vector2(0.85f, 0.5f);
        Assert.True(ShapeField.Distance(flat, beyond) > 0f);
        Assert.True(ShapeField.Distance(round, beyond) < 0f);
        Assert.True(ShapeField.Distance(flat, new Vector2(0.5f, 0.5f)) < 0f);
    }

    [Fact]
    public void A_polygon_is_inside_only_within_its_points()
    {
        var arrow = new PolygonShape([new(0.1f, 0.1f), new(0.9f, 0.5f), new(0.1f, 0.9f), new(0.4f, 0.5f)], Rgba.White);
        Assert.True(ShapeField.Distance(arrow, new Vector2(0.6f, 0.5f)) < 0f);
        Assert.True(ShapeField.Distance(arrow, new Vector2(0.2f, 0.5f)) > 0f, "the notch is outside");
        // The nearest part is the corner at (0.1, 0.1), so this checks distance to a vertex, not
        // to an edge.
        Assert.Equal(0.1f, ShapeField.Distance(arrow, new Vector2(0.1f, 0.0f)), 3);
    }

    [Fact]
    public void Shadows_blur_the_silhouette_inside_their_padding()
    {
        var sprite = new SpriteBuilder("square").RoundedRect(0, 0, 1, 1, 0, Rgba.White).Build();
        const int pad = 8;
        var pixels = SpriteRasterizer.Silhouette(sprite, 32 + (2 * pad), 32 + (2 * pad), 4f, pad);
        // The picture is 48 wide and the square fills 8 to 40, so x = 6 is two pixels outside it.
        const int w = 32 + (2 * pad);
        Assert.True(Alpha(pixels, w, w / 2, w / 2) > 0.95f);
        Assert.True(Alpha(pixels, w, pad - 2, w / 2) is > 0.02f and < 0.6f, "the blur spills past the edge");
        Assert.True(Alpha(pixels, w, 0, 0) < 0.02f);
    }
}
