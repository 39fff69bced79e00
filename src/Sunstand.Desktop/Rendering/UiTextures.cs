using System.Numerics;
using Raylib_cs;
using Sunstand.Engine.Sprites;

namespace Sunstand.Desktop.Rendering;

/// <summary>A cached picture and, for nine-patches, how wide its fixed border is.</summary>
internal readonly record struct CachedTexture(Texture2D Texture, int Border, int Padding);

/// <summary>
/// Textures the UI needs, made once per pixel size and kept while used: rasterised sprites,
/// their outlines and shadows, and small nine-patch masks for rounded rectangles, outlines and
/// soft shadows (a card of any size draws from the same few textures). Unused entries are
/// dropped when the cache grows past its budget.
/// </summary>
internal sealed unsafe class UiTextures : IDisposable
{
    public const int MaxSide = 4096;
    private const long BudgetBytes = 192L * 1024 * 1024;

    private readonly Dictionary<Key, Entry> _entries = [];

    // Entries by age for eviction, kept between frames so trimming the cache builds nothing.
    private readonly List<KeyValuePair<Key, Entry>> _byAge = [];
    private long _bytes;
    private long _frame;

    public int Count => _entries.Count;

    /// <summary>How many textures were made since start (tests check that nothing is rasterised every frame).</summary>
    public int Created { get; private set; }

    // Each lookup builds its key first and rasterises only on a miss, so a frame of cached
    // pictures allocates nothing.
    public CachedTexture Sprite(Sprite sprite, int width, int height)
    {
        var key = new Key(KeyKind.Sprite, sprite.Key, width, height, 0, 0);
        return TryGet(key, out var hit) ? hit : Add(key, SpriteRasterizer.Rasterize(sprite, width, height), width, height);
    }

    public CachedTexture SpriteOutline(Sprite sprite, int width, int height, int outlinePixels)
    {
        var key = new Key(KeyKind.SpriteOutline, sprite.Key, width, height, outlinePixels, 0);
        return TryGet(key, out var hit) ? hit : Add(key, SpriteRasterizer.InnerOutline(sprite, width, height, outlinePixels), width, height);
    }

    /// <summary>A blurred silhouette, <see cref="CachedTexture.Padding"/> pixels larger on every side than the sprite.</summary>
    public CachedTexture SpriteShadow(Sprite sprite, int width, int height, int blurPixels)
    {
        var key = new Key(KeyKind.SpriteShadow, sprite.Key, width, height, blurPixels, 0);
        if (TryGet(key, out var hit))
        {
            return hit;
        }
        var pad = ShadowPadding(blurPixels);
        var w = width + (2 * pad);
        var h = height + (2 * pad);
        return Add(key, SpriteRasterizer.Silhouette(sprite, w, h, blurPixels, pad), w, h, border: 0, padding: pad);
    }

    /// <summary>A filled rounded square to stretch as a nine-patch (border = radius).</summary>
    public CachedTexture RoundedFill(int radius)
    {
        var key = new Key(KeyKind.RoundedFill, "", radius, 0, 0, 0);
        if (TryGet(key, out var hit))
        {
            return hit;
        }
        var n = (2 * radius) + 2;
        return Add(key, RoundedMask(n, n, radius), n, n, border: radius);
    }

    /// <summary>A rounded band of the given width inside the edge, as a nine-patch.</summary>
    public CachedTexture RoundedOutline(int radius, int width)
    {
        var key = new Key(KeyKind.RoundedOutline, "", radius, width, 0, 0);
        if (TryGet(key, out var hit))
        {
            return hit;
        }
        var border = Math.Max(radius, width);
        var n = (2 * border) + 2;
        return Add(key, BandMask(n, radius, width), n, n, border);
    }

    /// <summary>A soft rounded shadow as a nine-patch; drawn <see cref="CachedTexture.Padding"/> pixels larger than the shape on every side.</summary>
    public CachedTexture RoundedShadow(int radius, int blur)
    {
        var key = new Key(KeyKind.RoundedShadow, "", radius, blur, 0, 0);
        if (TryGet(key, out var hit))
        {
            return hit;
        }
        var pad = ShadowPadding(blur);
        var border = radius + pad;
        var n = (2 * border) + 2;
        return Add(key, SoftMask(n, pad, radius, blur), n, n, border, pad);
    }

    /// <summary>A whole rounded rectangle at its pixel size (for pie fills, which cannot be nine-patched).</summary>
    public CachedTexture RoundedWhole(int width, int height, int radius)
    {
        var key = new Key(KeyKind.RoundedWhole, "", width, height, radius, 0);
        return TryGet(key, out var hit) ? hit : Add(key, RoundedMask(width, height, radius), width, height);
    }

    /// <summary>Once a frame: forget what has not been drawn lately when over budget.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_bytes <= BudgetBytes || !AnyIdle())
        {
            return;
        }
        _byAge.Clear();
        _byAge.AddRange(_entries);
        _byAge.Sort(static (a, b) => a.Value.LastUsed.CompareTo(b.Value.LastUsed));
        foreach (var (key, entry) in _byAge)
        {
            if (_bytes <= BudgetBytes * 3 / 4 || entry.LastUsed >= _frame - 2)
            {
                break;
            }
            Raylib.UnloadTexture(entry.Texture.Texture);
            _bytes -= entry.Bytes;
            _entries.Remove(key);
        }
        // Removed entries must not live on in the buffer.
        _byAge.Clear();
    }

    // Over budget with every texture in use (a busy screen at a large size): nothing to sort.
    private bool AnyIdle()
    {
        foreach (var (_, entry) in _entries)
        {
            if (entry.LastUsed < _frame - 2)
            {
                return true;
            }
        }
        return false;
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values)
        {
            Raylib.UnloadTexture(e.Texture.Texture);
        }
        _entries.Clear();
        _bytes = 0;
    }

    // The masks' shapes, apart from the lookups: a lambda's captures would otherwise be allocated
    // on every call, hit or miss.
    private static byte[] RoundedMask(int width, int height, int radius) =>
        SpriteRasterizer.Mask(width, height, p => ShapeField.RoundedBox(p, Vector2.Zero, new Vector2(width, height), radius));

    private static byte[] BandMask(int n, int radius, int width) =>
        SpriteRasterizer.Mask(n, n, p =>
        {
            var d = ShapeField.RoundedBox(p, Vector2.Zero, new Vector2(n), radius);
            return MathF.Max(d, -(d + width));
        });

    private static byte[] SoftMask(int n, int pad, int radius, int blur) =>
        SpriteRasterizer.Mask(n, n, p => ShapeField.RoundedBox(p, new Vector2(pad), new Vector2(n - pad), radius), softness: 2f * blur);

    private static int ShadowPadding(int blur) => (int)MathF.Ceiling(blur * 1.5f) + 1;

    private bool TryGet(in Key key, out CachedTexture texture)
    {
        if (_entries.TryGetValue(key, out var entry))
        {
            entry.LastUsed = _frame;
            texture = entry.Texture;
            return true;
        }
        texture = default;
        return false;
    }

    private CachedTexture Add(Key key, byte[] pixels, int width, int height, int border = 0, int padding = 0)
    {
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        var cached = new CachedTexture(texture, border, padding);
        var bytes = (long)width * height * 4;
        _entries[key] = new Entry(cached, bytes) { LastUsed = _frame };
        _bytes += bytes;
        Created++;
        return cached;
    }

    private enum KeyKind
    {
        Sprite,
        SpriteOutline,
        SpriteShadow,
        RoundedFill,
        RoundedOutline,
        RoundedShadow,
        RoundedWhole,
    }

    private readonly record struct Key(KeyKind Kind, string Name, int A, int B, int C, int D);

    private sealed class Entry(CachedTexture texture, long bytes)
    {
        public CachedTexture Texture { get; } = texture;
        public long Bytes { get; } = bytes;
        public long LastUsed { get; set; }
    }
}
