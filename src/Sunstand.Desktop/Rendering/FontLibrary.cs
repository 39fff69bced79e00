using System.Numerics;
using Raylib_cs;
using Sunstand.Engine.Core;

namespace Sunstand.Desktop.Rendering;

internal enum FaceStyle
{
    Regular,
    Bold,
    Italic,
    BoldItalic,
}

/// <summary>
/// The game's typeface: a TrueType family found on the system, rasterised per pixel size on
/// demand (so text is drawn 1:1 and stays crisp) with every glyph English and German need.
/// Layout uses advances taken at a large reference size, so measuring (the UI's wrapping)
/// and drawing agree at every window size. Raylib's built-in font is the last fallback.
/// Needs an open window (atlases are textures).
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    /// <summary>ASCII, Latin-1 and the punctuation German and money texts use.</summary>
    public static readonly int[] Codepoints = BuildCodepoints();

    private const int ReferenceSize = 128;
    private const int MinAtlasSize = 6;
    private const int MaxAtlasSize = 192;

    /// <summary>An atlas not drawn from for this many frames is unloaded (a few are always kept).</summary>
    private const int AtlasIdleFrames = 600;
    private const int AtlasesAlwaysKept = 6;

    private readonly FontFace?[] _faces = new FontFace?[4];
    private readonly FontFace _fallback;
    private long _frame;

    private FontLibrary(FontFamilyFiles? files)
    {
        Family = files;
        _fallback = FontFace.BuiltIn();
        if (files == null)
        {
            return;
        }
        _faces[(int)FaceStyle.Regular] = FontFace.FromFile(files.Regular, FaceStyle.Regular);
        _faces[(int)FaceStyle.Bold] = files.Bold != null ? FontFace.FromFile(files.Bold, FaceStyle.Bold) : null;
        _faces[(int)FaceStyle.Italic] = files.Italic != null ? FontFace.FromFile(files.Italic, FaceStyle.Italic) : null;
        _faces[(int)FaceStyle.BoldItalic] = files.BoldItalic != null ? FontFace.FromFile(files.BoldItalic, FaceStyle.BoldItalic) : null;
    }

    public FontFamilyFiles? Family { get; }

    /// <summary>True when no TrueType family was found and raylib's built-in font draws everything.</summary>
    public bool IsFallback => _faces[0] == null || !_faces[0]!.IsUsable;

    public bool HasBoldFace => _faces[(int)FaceStyle.Bold]?.IsUsable == true;

    /// <summary>Atlases loaded now, over all faces (tests).</summary>
    public int AtlasCount => _faces.Sum(static f => f?.AtlasCount ?? 0);

    public string Description => IsFallback ? "raylib built-in font" : $"{Family!.Family} ({Family.Regular})";

    public static FontLibrary Load()
    {
        var files = FontDiscovery.Find();
        var library = new FontLibrary(files);
        if (library.IsFallback)
        {
            EngineLog.Warning($"No TrueType font was found (set {FontDiscovery.EnvironmentVariable} to a .ttf file); text uses raylib's built-in font, which lacks some characters.");
        }
        return library;
    }

    /// <summary>
    /// Width of a single line. Sizes are em sizes, as type is usually specified (a 30 px font has
    /// 30 px wide em dashes), in canvas units or pixels alike.
    /// </summary>
    public float Measure(ReadOnlySpan<char> text, float size, bool bold = false, bool italic = false)
    {
        var face = Resolve(bold, italic, out var fauxBold);
        var scale = face.LineRatio * size / face.ReferenceSize;
        var extra = fauxBold ? FauxBoldOffset(size) : 0f;
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n' || rune.Value == '\r')
            {
                continue;
            }
            width += (face.Advance(rune.Value) * scale) + extra;
        }
        return width;
    }

    /// <summary>Height of a line box at this em size: the regular face's ascent plus descent.</summary>
    public float LineHeight(float size) => size * Regular.LineRatio;

    /// <summary>From the top of a line box to its baseline, at this em size.</summary>
    public float Baseline(float size, bool bold = false, bool italic = false)
    {
        var face = Resolve(bold, italic, out _);
        return size * face.LineRatio * face.BaselineRatio;
    }

    /// <summary>Whether the face used for this style has a real, visible glyph for the codepoint.</summary>
    public bool Covers(int codepoint, bool bold = false, bool italic = false) => Resolve(bold, italic, out _).Covers(codepoint);

    /// <summary>
    /// Draws one line with its line box's top-left at <paramref name="position"/> (pixels), at an em
    /// size in pixels. Glyphs are drawn 1:1 from an atlas made for that size and sit on whole
    /// pixels, so small text stays sharp; advances come from the reference metrics, so the line is
    /// exactly as wide as <see cref="Measure"/> says.
    /// </summary>
    /// <param name="atlasPixelSize">
    /// Draw from the atlas of this size, scaled, instead of one made for <paramref name="pixelSize"/>:
    /// text that pops or bounces keeps its resting atlas rather than rasterising every frame's size.
    /// </param>
    public void Draw(ReadOnlySpan<char> text, Vector2 position, float pixelSize, Color colour, bool bold = false, bool italic = false, float? atlasPixelSize = null)
    {
        if (pixelSize < 1f || colour.A == 0)
        {
            return;
        }
        var face = Resolve(bold, italic, out var fauxBold);
        var shear = italic && face.Style is not (FaceStyle.Italic or FaceStyle.BoldItalic) ? 0.2f : 0f;
        var boxSize = pixelSize * face.LineRatio;
        var atlas = face.Atlas((atlasPixelSize ?? pixelSize) * face.LineRatio, _frame);
        var drawScale = boxSize / atlas.BaseSize;
        if (MathF.Abs(drawScale - 1f) < 0.03f)
        {
            drawScale = 1f;
        }
        var layoutScale = boxSize / face.ReferenceSize;
        var extra = fauxBold ? FauxBoldOffset(pixelSize) : 0f;
        var pen = position.X;
        var top = MathF.Round(position.Y);
        foreach (var rune in text.EnumerateRunes())
        {
            var cp = rune.Value;
            if (cp == '\n' || cp == '\r')
            {
                continue;
            }
            if (cp != ' ' && face.TryGetGlyph(atlas, cp, out var glyph))
            {
                var x = MathF.Round(pen);
                DrawGlyph(atlas, glyph, new Vector2(x, top), drawScale, colour, shear);
                if (fauxBold)
                {
                    DrawGlyph(atlas, glyph, new Vector2(x + MathF.Max(1f, MathF.Round(extra)), top), drawScale, colour, shear);
                }
            }
            pen += (face.Advance(cp) * layoutScale) + extra;
        }
    }

    /// <summary>Once a frame: atlases of sizes no longer drawn (after resizing the window, say) are let go.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 120 != 0)
        {
            return;
        }
        foreach (var f in _faces)
        {
            f?.Evict(_frame - AtlasIdleFrames);
        }
    }

    public void Dispose()
    {
        foreach (var f in _faces)
        {
            f?.Dispose();
        }
        _fallback.Dispose();
    }

    private static float FauxBoldOffset(float size) => size / 22f;

    private FontFace Regular => IsFallback ? _fallback : _faces[(int)FaceStyle.Regular]!;

    private FontFace Resolve(bool bold, bool italic, out bool fauxBold)
    {
        fauxBold = false;
        if (IsFallback)
        {
            fauxBold = bold;
            return _fallback;
        }
        var wanted = (bold, italic) switch
        {
            (true, true) => FaceStyle.BoldItalic,
            (true, false) => FaceStyle.Bold,
            (false, true) => FaceStyle.Italic,
            _ => FaceStyle.Regular,
        };
        var face = _faces[(int)wanted];
        if (face is { IsUsable: true })
        {
            return face;
        }
        // Nearest face the family has; bold that is missing is drawn twice, italic sheared.
        if (wanted == FaceStyle.BoldItalic && _faces[(int)FaceStyle.Bold] is { IsUsable: true } b)
        {
            return b;
        }
        if (wanted == FaceStyle.BoldItalic && _faces[(int)FaceStyle.Italic] is { IsUsable: true } i)
        {
            fauxBold = true;
            return i;
        }
        fauxBold = bold;
        return _faces[(int)FaceStyle.Regular]!;
    }

    private static void DrawGlyph(Font atlas, GlyphSlot glyph, Vector2 origin, float scale, Color colour, float shear)
    {
        var pad = atlas.GlyphPadding;
        var src = new Rectangle(glyph.Source.X - pad, glyph.Source.Y - pad, glyph.Source.Width + (2 * pad), glyph.Source.Height + (2 * pad));
        var dst = new Rectangle(
            origin.X + ((glyph.OffsetX - pad) * scale),
            origin.Y + ((glyph.OffsetY - pad) * scale),
            src.Width * scale,
            src.Height * scale);
        if (shear == 0f)
        {
            Raylib.DrawTexturePro(atlas.Texture, src, dst, Vector2.Zero, 0f, colour);
            return;
        }
        DrawShearedQuad(atlas.Texture, src, dst, origin.Y + (atlas.BaseSize * scale), shear, colour);
    }

    /// <summary>A glyph leaning right about the baseline-ish bottom of the line box (faux italic).</summary>
    private static void DrawShearedQuad(Texture2D texture, Rectangle src, Rectangle dst, float pivotY, float shear, Color colour)
    {
        float w = texture.Width, h = texture.Height;
        float u0 = src.X / w, v0 = src.Y / h, u1 = (src.X + src.Width) / w, v1 = (src.Y + src.Height) / h;
        var topShift = (pivotY - dst.Y) * shear;
        var bottomShift = (pivotY - (dst.Y + dst.Height)) * shear;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(dst.X + topShift, dst.Y);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(dst.X + bottomShift, dst.Y + dst.Height);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(dst.X + dst.Width + bottomShift, dst.Y + dst.Height);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(dst.X + dst.Width + topShift, dst.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++)
        {
            list.Add(c);
        }
        for (var c = 0xA0; c <= 0xFF; c++)
        {
            list.Add(c);
        }
        // € „ “ ” ‚ ‘ ’ – — … • ′ ″ ẞ − × already in Latin-1; arrows for hints.
        list.AddRange([0x20AC, 0x201E, 0x201C, 0x201D, 0x201A, 0x2018, 0x2019, 0x2013, 0x2014, 0x2026, 0x2022, 0x2032, 0x2033, 0x1E9E, 0x2212, 0x2190, 0x2191, 0x2192, 0x2193]);
        return [.. list];
    }

    internal readonly record struct GlyphSlot(Rectangle Source, int OffsetX, int OffsetY);

    /// <summary>One face of the family (or the built-in font): metrics at the reference size and atlases per pixel size.</summary>
    private sealed unsafe class FontFace : IDisposable
    {
        private readonly byte[]? _data;
        private readonly Dictionary<int, float> _advances = [];
        private readonly HashSet<int> _covered = [];
        private readonly Dictionary<int, Font> _atlases = [];
        private readonly Dictionary<int, long> _lastUsed = [];

        // Sizes by age for eviction, kept between calls so letting go of an atlas builds nothing.
        private readonly List<KeyValuePair<int, long>> _byAge = [];
        private readonly Dictionary<uint, Dictionary<int, GlyphSlot>> _slots = [];
        private readonly Font _builtIn;
        private float _fallbackAdvance;

        private FontFace(byte[]? data, FaceStyle style, Font builtIn)
        {
            _data = data;
            Style = style;
            _builtIn = builtIn;
        }

        public FaceStyle Style { get; }
        public bool IsUsable { get; private set; }
        public float ReferenceSize { get; private set; } = FontLibrary.ReferenceSize;

        /// <summary>Line box (ascent + descent, what raylib sizes fonts by) per em.</summary>
        public float LineRatio { get; private set; } = 1f;

        /// <summary>From the top of the line box to the baseline, as a share of the box.</summary>
        public float BaselineRatio { get; private set; } = 0.8f;

        public static FontFace FromFile(string path, FaceStyle style)
        {
            byte[] data;
            try
            {
                data = File.ReadAllBytes(path);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                EngineLog.Warning($"Font {path} could not be read: {ex.Message}");
                return new FontFace(null, style, default);
            }
            var face = new FontFace(data, style, default);
            face.ReadMetrics(path);
            return face;
        }

        public static FontFace BuiltIn()
        {
            var font = Raylib.GetFontDefault();
            var face = new FontFace(null, FaceStyle.Regular, font) { ReferenceSize = font.BaseSize > 0 ? font.BaseSize : 10 };
            face.IndexBuiltIn(font);
            return face;
        }

        public float Advance(int codepoint) => _advances.TryGetValue(codepoint, out var a) ? a : _fallbackAdvance;

        public bool Covers(int codepoint) => _covered.Contains(codepoint);

        /// <summary>The atlas nearest the pixel size (the built-in font has only one).</summary>
        public Font Atlas(float pixelSize, long frame)
        {
            if (_data == null)
            {
                return _builtIn;
            }
            var size = Math.Clamp((int)MathF.Round(pixelSize), MinAtlasSize, MaxAtlasSize);
            _lastUsed[size] = frame;
            if (_atlases.TryGetValue(size, out var font))
            {
                return font;
            }
            font = Raylib.LoadFontFromMemory(".ttf", _data, size, Codepoints, Codepoints.Length);
            if (font.Texture.Id == 0 || font.GlyphCount == 0)
            {
                EngineLog.Warning($"A font atlas at {size} px could not be built; the built-in font stands in.");
                font = _builtIn.Texture.Id != 0 ? _builtIn : Raylib.GetFontDefault();
            }
            else
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            }
            _atlases[size] = font;
            return font;
        }

        /// <summary>Unloads atlases last used before the given frame, keeping the most recent few.</summary>
        public void Evict(long before)
        {
            if (_atlases.Count <= AtlasesAlwaysKept || !AnyUsedBefore(before))
            {
                return;
            }
            _byAge.Clear();
            _byAge.AddRange(_lastUsed);
            // Oldest first; equally old sizes smallest first, so the order never depends on the table's.
            _byAge.Sort(static (a, b) => a.Value != b.Value ? a.Value.CompareTo(b.Value) : a.Key.CompareTo(b.Key));
            foreach (var (size, used) in _byAge)
            {
                if (used >= before || _atlases.Count <= AtlasesAlwaysKept)
                {
                    break;
                }
                if (_atlases.Remove(size, out var font))
                {
                    _slots.Remove(font.Texture.Id);
                    if (IsOwn(font))
                    {
                        Raylib.UnloadFont(font);
                    }
                }
                _lastUsed.Remove(size);
            }
        }

        public int AtlasCount => _atlases.Count;

        // The usual check finds every atlas in use, and then sorts nothing. (Over the pairs: the
        // first look at .Values would build its collection object.)
        private bool AnyUsedBefore(long before)
        {
            foreach (var (_, used) in _lastUsed)
            {
                if (used < before)
                {
                    return true;
                }
            }
            return false;
        }

        private bool IsOwn(Font font) => font.Texture.Id != _builtIn.Texture.Id && font.Texture.Id != Raylib.GetFontDefault().Texture.Id;

        public bool TryGetGlyph(Font atlas, int codepoint, out GlyphSlot slot)
        {
            if (!_slots.TryGetValue(atlas.Texture.Id, out var map))
            {
                map = [];
                for (var i = 0; i < atlas.GlyphCount; i++)
                {
                    var g = atlas.Glyphs[i];
                    map.TryAdd(g.Value, new GlyphSlot(atlas.Recs[i], g.OffsetX, g.OffsetY));
                }
                _slots[atlas.Texture.Id] = map;
            }
            if (map.TryGetValue(codepoint, out slot))
            {
                return true;
            }
            return map.TryGetValue('?', out slot);
        }

        public void Dispose()
        {
            foreach (var f in _atlases.Values)
            {
                if (IsOwn(f))
                {
                    Raylib.UnloadFont(f);
                }
            }
            _atlases.Clear();
            _lastUsed.Clear();
            _slots.Clear();
        }

        private void ReadMetrics(string path)
        {
            var count = Codepoints.Length;
            GlyphInfo* glyphs;
            fixed (byte* data = _data)
            fixed (int* cps = Codepoints)
            {
                glyphs = Raylib.LoadFontData(data, _data!.Length, FontLibrary.ReferenceSize, cps, count, FontType.Default);
            }
            if (glyphs == null)
            {
                EngineLog.Warning($"Font {path} could not be parsed.");
                return;
            }
            for (var i = 0; i < count; i++)
            {
                var g = glyphs[i];
                if (g.Value == 0 && Codepoints[i] != 0)
                {
                    continue;
                }
                var advance = g.AdvanceX != 0 ? g.AdvanceX : g.Image.Width;
                _advances[g.Value] = advance;
                if (HasInk(g.Image) || (g.Value == ' ' || g.Value == 0xA0) && advance > 0)
                {
                    _covered.Add(g.Value);
                }
            }
            for (var i = 0; i < count; i++)
            {
                // A capital H sits on the baseline: its bottom edge marks it.
                if (glyphs[i].Value == 'H' && glyphs[i].Image.Height > 0)
                {
                    BaselineRatio = (glyphs[i].OffsetY + glyphs[i].Image.Height) / (float)FontLibrary.ReferenceSize;
                }
            }
            Raylib.UnloadFontData(glyphs, count);
            // An em dash is one em wide in the common sans families.
            if (_advances.TryGetValue(0x2014, out var em) && em > FontLibrary.ReferenceSize * 0.5f)
            {
                LineRatio = FontLibrary.ReferenceSize / em;
            }
            else if (_advances.TryGetValue('M', out var m) && m > 0)
            {
                LineRatio = FontLibrary.ReferenceSize / (m / 0.83f);
            }
            _fallbackAdvance = _advances.GetValueOrDefault('?', FontLibrary.ReferenceSize * 0.5f);
            IsUsable = _covered.Contains('A') && _covered.Contains('a');
            if (!IsUsable)
            {
                EngineLog.Warning($"Font {path} has no usable Latin glyphs.");
            }
        }

        private void IndexBuiltIn(Font font)
        {
            var image = Raylib.LoadImageFromTexture(font.Texture);
            var colors = Raylib.LoadImageColors(image);
            for (var i = 0; i < font.GlyphCount; i++)
            {
                var g = font.Glyphs[i];
                var rec = font.Recs[i];
                // The built-in font is spaced one pixel per glyph at its own size.
                _advances[g.Value] = (g.AdvanceX != 0 ? g.AdvanceX : rec.Width) + 1f;
                if (g.Value == ' ' || (rec.Width > 0 && HasInk(colors, image.Width, rec)))
                {
                    _covered.Add(g.Value);
                }
            }
            Raylib.UnloadImageColors(colors);
            Raylib.UnloadImage(image);
            _fallbackAdvance = _advances.GetValueOrDefault('?', 6f);
            IsUsable = true;
        }

        private static bool HasInk(Image image)
        {
            if (image.Data == null || image.Width <= 0 || image.Height <= 0)
            {
                return false;
            }
            // Glyph images from the font loader are 8-bit grey.
            var bytes = (byte*)image.Data;
            var n = image.Width * image.Height;
            for (var i = 0; i < n; i++)
            {
                if (bytes[i] > 32)
                {
                    return true;
                }
            }
            return false;
        }

        private static bool HasInk(Color* colors, int stride, Rectangle rec)
        {
            for (var y = (int)rec.Y; y < (int)(rec.Y + rec.Height); y++)
            {
                for (var x = (int)rec.X; x < (int)(rec.X + rec.Width); x++)
                {
                    if (colors[(y * stride) + x].A > 32)
                    {
                        return true;
                    }
                }
            }
            return false;
        }
    }
}
