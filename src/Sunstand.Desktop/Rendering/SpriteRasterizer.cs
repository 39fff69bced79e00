using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;

namespace Sunstand.Desktop.Rendering;

/// <summary>
/// Turns a vector sprite into RGBA pixels (straight alpha, top row first) at an exact pixel size.
/// Shapes are composited in order, each fill and then its outline, with coverage taken from the
/// signed distance so edges are smooth at every size.
/// </summary>
internal static class SpriteRasterizer
{
    public static byte[] Rasterize(Sprite sprite, int width, int height)
    {
        var accum = new Vector4[width * height];
        var map = new PixelMap(sprite.Aspect, width, height);
        foreach (var shape in sprite.Shapes)
        {
            if (shape.Fill is { } fill)
            {
                Composite(accum, map, shape, fill, static (s, p) => ShapeField.Distance(s, p), 0f);
            }
            if (shape.Outline is { } outline && shape.OutlineWidth > 0f)
            {
                var half = shape.OutlineWidth * 0.5f;
                Composite(accum, map, shape, outline, (s, p) => MathF.Abs(ShapeField.Distance(s, p)) - half, half);
            }
        }
        return ToStraightRgba(accum);
    }

    /// <summary>
    /// A white mask of the sprite's outline drawn inside the union of its shapes (tinted when drawn),
    /// for an image's own outline.
    /// </summary>
    public static byte[] InnerOutline(Sprite sprite, int width, int height, float widthInPixels)
    {
        var map = new PixelMap(sprite.Aspect, width, height);
        var w = widthInPixels * map.Unit;
        return Mask(width, height, p =>
        {
            var union = Union(sprite, map.ToSprite(p));
            return MathF.Max(union, -(union + w)) / map.Unit;
        });
    }

    /// <summary>A white mask of the sprite's silhouette (for shadows), optionally blurred by a radius in pixels.</summary>
    public static byte[] Silhouette(Sprite sprite, int width, int height, float blurPixels, int padding)
    {
        var inner = new PixelMap(sprite.Aspect, width - (2 * padding), height - (2 * padding));
        var pixels = Mask(width, height, p => Union(sprite, inner.ToSprite(p - new Vector2(padding))) / inner.Unit);
        if (blurPixels >= 0.5f)
        {
            BlurAlpha(pixels, width, height, blurPixels);
        }
        return pixels;
    }

    /// <summary>
    /// A white mask from a distance in pixels (negative inside): 1 px of anti-aliasing, or a soft
    /// edge <paramref name="softness"/> pixels wide for shadows.
    /// </summary>
    public static byte[] Mask(int width, int height, Func<Vector2, float> distanceInPixels, float softness = 0f)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var d = distanceInPixels(new Vector2(x + 0.5f, y + 0.5f));
                var a = softness > 0.5f ? SoftCoverage(d, softness) : Coverage(d);
                var i = ((y * width) + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(a * 255f);
            }
        }
        return pixels;
    }

    /// <summary>Coverage of a pixel whose centre is d pixels from the edge.</summary>
    public static float Coverage(float d) => Math.Clamp(0.5f - d, 0f, 1f);

    /// <summary>A Gaussian-like falloff across a band of the given width centred on the edge.</summary>
    public static float SoftCoverage(float d, float width)
    {
        var x = d / (width * 0.5f);
        return 0.5f - (0.5f * MathF.Tanh(1.6f * x));
    }

    private static float Union(Sprite sprite, Vector2 p)
    {
        var d = float.PositiveInfinity;
        foreach (var shape in sprite.Shapes)
        {
            if (shape.Fill != null)
            {
                d = MathF.Min(d, ShapeField.Distance(shape, p));
            }
            if (shape.Outline != null && shape.OutlineWidth > 0f)
            {
                d = MathF.Min(d, ShapeField.Distance(shape, p) - (shape.OutlineWidth * 0.5f));
            }
        }
        return d;
    }

    private static void Composite(Vector4[] accum, in PixelMap map, SpriteShape shape, Rgba colour, Func<SpriteShape, Vector2, float> field, float pad)
    {
        var (min, max) = ShapeField.Bounds(shape);
        var margin = pad + (2f * map.Unit);
        var (x0, y0) = map.ToPixel(min - new Vector2(margin));
        var (x1, y1) = map.ToPixel(max + new Vector2(margin));
        x0 = Math.Clamp(x0, 0, map.Width);
        x1 = Math.Clamp(x1 + 1, 0, map.Width);
        y0 = Math.Clamp(y0, 0, map.Height);
        y1 = Math.Clamp(y1 + 1, 0, map.Height);
        var src = new Vector4(colour.R / 255f, colour.G / 255f, colour.B / 255f, 1f) * (colour.A / 255f);
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var d = field(shape, map.ToSprite(new Vector2(x + 0.5f, y + 0.5f))) / map.Unit;
                var a = Coverage(d);
                if (a <= 0f)
                {
                    continue;
                }
                ref var dst = ref accum[(y * map.Width) + x];
                var s = src * a;
                dst = s + (dst * (1f - s.W));
            }
        }
    }

    private static byte[] ToStraightRgba(Vector4[] accum)
    {
        var pixels = new byte[accum.Length * 4];
        for (var i = 0; i < accum.Length; i++)
        {
            var c = accum[i];
            if (c.W <= 1e-4f)
            {
                continue;
            }
            var inv = 1f / c.W;
            pixels[(i * 4) + 0] = ToByte(c.X * inv);
            pixels[(i * 4) + 1] = ToByte(c.Y * inv);
            pixels[(i * 4) + 2] = ToByte(c.Z * inv);
            pixels[(i * 4) + 3] = ToByte(c.W);
        }
        return pixels;
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    /// <summary>Three box blurs of the alpha channel approximate a Gaussian of the radius.</summary>
    internal static void BlurAlpha(byte[] rgba, int width, int height, float radius)
    {
        var alpha = new float[width * height];
        for (var i = 0; i < alpha.Length; i++)
        {
            alpha[i] = rgba[(i * 4) + 3];
        }
        var tmp = new float[alpha.Length];
        var box = Math.Max(1, (int)MathF.Round(radius / 1.7f));
        for (var pass = 0; pass < 3; pass++)
        {
            BoxLine(alpha, tmp, width, height, box, horizontal: true);
            BoxLine(tmp, alpha, width, height, box, horizontal: false);
        }
        for (var i = 0; i < alpha.Length; i++)
        {
            rgba[(i * 4) + 3] = (byte)Math.Clamp(MathF.Round(alpha[i]), 0f, 255f);
        }
    }

    private static void BoxLine(float[] src, float[] dst, int width, int height, int r, bool horizontal)
    {
        var lines = horizontal ? height : width;
        var length = horizontal ? width : height;
        var window = (2 * r) + 1;
        for (var line = 0; line < lines; line++)
        {
            int At(int i) => horizontal ? (line * width) + i : (i * width) + line;
            var sum = 0f;
            for (var i = -r; i <= r; i++)
            {
                sum += (uint)i < (uint)length ? src[At(i)] : 0f;
            }
            for (var i = 0; i < length; i++)
            {
                dst[At(i)] = sum / window;
                var add = i + r + 1;
                var drop = i - r;
                sum += ((uint)add < (uint)length ? src[At(add)] : 0f) - ((uint)drop < (uint)length ? src[At(drop)] : 0f);
            }
        }
    }

    /// <summary>Pixel ↔ sprite units for a sprite box drawn into width × height pixels.</summary>
    private readonly struct PixelMap(float aspect, int width, int height)
    {
        public int Width { get; } = width;
        public int Height { get; } = height;
        private Vector2 Scale { get; } = new(aspect / Math.Max(1, width), 1f / Math.Max(1, height));

        /// <summary>One pixel in sprite units (the mean of both axes when the sprite is stretched).</summary>
        public float Unit => (Scale.X + Scale.Y) * 0.5f;

        public Vector2 ToSprite(Vector2 pixel) => pixel * Scale;

        public (int X, int Y) ToPixel(Vector2 sprite) => ((int)MathF.Floor(sprite.X / Scale.X), (int)MathF.Floor(sprite.Y / Scale.Y));
    }
}
