using System.Numerics;
using Raylib_cs;

namespace Sunstand.Desktop.Rendering;

/// <summary>
/// The game's typeface: its own family (<see cref="BundledFont"/>, or one named in
/// <c>SUNSTAND_FONT</c>), rasterised per pixel size on demand (so text is drawn 1:1 and stays
/// crisp). A character the family lacks is drawn from the first system font that has it
/// (<see cref="FallbackFonts"/>); one no font has shows as "?". Layout uses advances taken at a
/// large reference size, so measuring (the UI's wrapping) and drawing agree at every window size.
/// Needs an open window (atlases are textures).
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    /// <summary>ASCII, Latin-1 and the punctuation German and money texts use: read once at start.</summary>
    public static readonly int[] Codepoints = BuildCodepoints();

    /// <summary>Drawn for a character no font has.</summary>
    private const int Missing = '?';

    /// <summary>An atlas not drawn from for this many frames is unloaded (a few are always kept).</summary>
    private const int AtlasIdleFrames = 600;
    private const int EvictionInterval = 120;

    /// <summary>How far a faux italic leans (horizontal shift per unit of height).</summary>
    private const float FauxItalicShear = 0.2f;

    private readonly FontFace?[] _faces = new FontFace?[4];
    private readonly FallbackFonts _fallbacks;
    private long _frame;

    internal FontLibrary(FontFace regular, FontFace? bold, FontFace? italic, FontFace? boldItalic, FallbackFonts fallbacks)
    {
        _faces[(int)FaceStyle.Regular] = regular;
        _faces[(int)FaceStyle.Bold] = bold;
        _faces[(int)FaceStyle.Italic] = italic;
        _faces[(int)FaceStyle.BoldItalic] = boldItalic;
        _fallbacks = fallbacks;
        foreach (var face in _faces)
        {
            if (face == null)
            {
                continue;
            }
            face.LoadAdvances(Codepoints);
            foreach (var cp in Codepoints)
            {
                if (face.Covers(cp))
                {
                    face.Want(cp);
                }
            }
        }
    }

    public bool HasBoldFace => _faces[(int)FaceStyle.Bold] != null;

    /// <summary>Atlases loaded now, over all faces and fallbacks (tests).</summary>
    public int AtlasCount => _faces.Sum(static f => f?.AtlasCount ?? 0) + _fallbacks.AtlasCount;

    public string Description => Regular.Name;

    /// <summary>The family in <c>SUNSTAND_FONT</c> when that is usable, else the game's own.</summary>
    public static FontLibrary Load()
    {
        var fallbacks = new FallbackFonts(FontDiscovery.FallbackFiles);
        if (FontDiscovery.FromEnvironment(Environment.GetEnvironmentVariable(FontDiscovery.EnvironmentVariable)) is { } files
            && FontFace.FromFile(files.Regular, FaceStyle.Regular) is { } regular)
        {
            FontFace? Face(string? path, FaceStyle style) => path != null ? FontFace.FromFile(path, style) : null;
            return new FontLibrary(regular, Face(files.Bold, FaceStyle.Bold), Face(files.Italic, FaceStyle.Italic), Face(files.BoldItalic, FaceStyle.BoldItalic), fallbacks);
        }
        return new FontLibrary(BundledFont.Face(FaceStyle.Regular), BundledFont.Face(FaceStyle.Bold), null, null, fallbacks);
    }

    /// <summary>
    /// Width of a single line. Sizes are em sizes, as type is usually specified (a 30 px font has
    /// 30 px wide em dashes), in canvas units or pixels alike.
    /// </summary>
    public float Measure(ReadOnlySpan<char> text, float size, bool bold = false, bool italic = false)
    {
        var primary = Resolve(bold, italic, out var fauxBold);
        var extra = fauxBold ? FauxBoldOffset(size) : 0f;
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n' || rune.Value == '\r')
            {
                continue;
            }
            var (face, cp) = FaceFor(rune.Value, primary);
            width += (face.Advance(cp) * face.LineRatio * size / FontFace.ReferenceSize) + extra;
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

    /// <summary>Whether some font can draw the character in this style (the family, or a system font standing in).</summary>
    public bool Covers(int codepoint, bool bold = false, bool italic = false)
    {
        var primary = Resolve(bold, italic, out _);
        return FaceFor(codepoint, primary).Codepoint == codepoint;
    }

    /// <summary>Whether the family itself, not a stand-in, has the character in this style.</summary>
    public bool FamilyCovers(int codepoint, bool bold = false, bool italic = false) => Resolve(bold, italic, out _).Covers(codepoint);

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
        var primary = Resolve(bold, italic, out var fauxBold);
        // Every character in the atlases first, so each atlas is rasterised again at most once.
        foreach (var rune in text.EnumerateRunes())
        {
            var (face, cp) = FaceFor(rune.Value, primary);
            face.Want(cp);
        }
        var extra = fauxBold ? FauxBoldOffset(pixelSize) : 0f;
        var baseline = MathF.Round(position.Y) + (pixelSize * primary.LineRatio * primary.BaselineRatio);
        var pen = position.X;
        FontFace? atlasFace = null;
        Font atlas = default;
        var drawScale = 1f;
        var top = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n' || rune.Value == '\r')
            {
                continue;
            }
            var (face, cp) = FaceFor(rune.Value, primary);
            if (face != atlasFace)
            {
                atlasFace = face;
                var boxSize = pixelSize * face.LineRatio;
                atlas = face.Atlas((atlasPixelSize ?? pixelSize) * face.LineRatio, _frame);
                drawScale = boxSize / atlas.BaseSize;
                if (MathF.Abs(drawScale - 1f) < 0.03f)
                {
                    drawScale = 1f;
                }
                // A stand-in face sits on the family's baseline.
                top = MathF.Round(baseline - (boxSize * face.BaselineRatio));
            }
            var faceFauxBold = fauxBold || (bold && face.Style is not (FaceStyle.Bold or FaceStyle.BoldItalic));
            var shear = italic && face.Style is not (FaceStyle.Italic or FaceStyle.BoldItalic) ? FauxItalicShear : 0f;
            if (cp != ' ' && face.TryGetGlyph(atlas, cp, out var glyph))
            {
                var x = MathF.Round(pen);
                DrawGlyph(atlas, glyph, new Vector2(x, top), drawScale, colour, shear);
                if (faceFauxBold)
                {
                    DrawGlyph(atlas, glyph, new Vector2(x + MathF.Max(1f, MathF.Round(FauxBoldOffset(pixelSize))), top), drawScale, colour, shear);
                }
            }
            pen += (face.Advance(cp) * pixelSize * face.LineRatio / FontFace.ReferenceSize) + extra;
        }
    }

    /// <summary>Once a frame: atlases of sizes no longer drawn (after resizing the window, say) are let go.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % EvictionInterval != 0)
        {
            return;
        }
        foreach (var f in _faces)
        {
            f?.Evict(_frame - AtlasIdleFrames);
        }
        _fallbacks.Evict(_frame - AtlasIdleFrames);
    }

    public void Dispose()
    {
        foreach (var f in _faces)
        {
            f?.Dispose();
        }
        _fallbacks.Dispose();
    }

    private static float FauxBoldOffset(float size) => size / 22f;

    private FontFace Regular => _faces[(int)FaceStyle.Regular]!;

    /// <summary>
    /// The face that draws a character for a style's face: that face, the family's regular one
    /// (a bold face may lack what the regular has), a system font, or "?" from the style's face.
    /// </summary>
    private (FontFace Face, int Codepoint) FaceFor(int codepoint, FontFace primary)
    {
        if (primary.Covers(codepoint))
        {
            return (primary, codepoint);
        }
        if (Regular.Covers(codepoint))
        {
            return (Regular, codepoint);
        }
        return _fallbacks.For(codepoint) is { } standIn ? (standIn, codepoint) : (primary, Missing);
    }

    private FontFace Resolve(bool bold, bool italic, out bool fauxBold)
    {
        var wanted = (bold, italic) switch
        {
            (true, true) => FaceStyle.BoldItalic,
            (true, false) => FaceStyle.Bold,
            (false, true) => FaceStyle.Italic,
            _ => FaceStyle.Regular,
        };
        fauxBold = false;
        if (_faces[(int)wanted] is { } face)
        {
            return face;
        }
        // Nearest face the family has; bold that is missing is drawn twice, italic sheared.
        if (wanted == FaceStyle.BoldItalic && _faces[(int)FaceStyle.Bold] is { } b)
        {
            return b;
        }
        if (wanted == FaceStyle.BoldItalic && _faces[(int)FaceStyle.Italic] is { } i)
        {
            fauxBold = true;
            return i;
        }
        fauxBold = bold;
        return Regular;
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
}
