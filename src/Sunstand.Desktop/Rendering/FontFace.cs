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

internal readonly record struct GlyphSlot(Rectangle Source, int OffsetX, int OffsetY);

/// <summary>
/// One TrueType face: its metrics from its own tables, advances taken at a reference size, and
/// atlases per pixel size. The atlases hold the characters met so far: a character the face maps
/// but has not drawn yet is added by <see cref="Want"/>, and each atlas is rasterised again, at
/// its next use, with it.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    /// <summary>Line-box size in pixels at which advances are taken (large, so rounding stays small).</summary>
    public const int ReferenceSize = 128;

    private const int MinAtlasSize = 6;
    private const int MaxAtlasSize = 192;

    /// <summary>A few atlases are always kept, however long unused.</summary>
    private const int AtlasesAlwaysKept = 6;

    private readonly byte[] _data;
    private readonly FontTables _tables;
    private readonly Dictionary<int, float> _advances = [];
    private readonly List<int> _wanted = [];
    private readonly HashSet<int> _wantedSet = [];
    private readonly Dictionary<int, (Font Font, int Version)> _atlases = [];
    private readonly Dictionary<int, long> _lastUsed = [];

    // Sizes by age for eviction, kept between calls so letting go of an atlas builds nothing.
    private readonly List<KeyValuePair<int, long>> _byAge = [];
    private readonly Dictionary<uint, Dictionary<int, GlyphSlot>> _slots = [];
    private int _version;

    private FontFace(string name, byte[] data, FontTables tables, FaceStyle style)
    {
        Name = name;
        _data = data;
        _tables = tables;
        Style = style;
    }

    /// <summary>Where the face came from (a file, or the game's own font), for the log.</summary>
    public string Name { get; }

    public FaceStyle Style { get; }

    /// <summary>Line box (ascent + descent, what the rasteriser sizes fonts by) per em.</summary>
    public float LineRatio => _tables.LineRatio;

    /// <summary>From the top of the line box to the baseline, as a share of the box.</summary>
    public float BaselineRatio => _tables.BaselineRatio;

    public int AtlasCount => _atlases.Count;

    /// <summary>A face from font bytes (a .ttc gives its first face); null, with the reason, when they are no usable font.</summary>
    public static FontFace? FromBytes(string name, byte[] bytes, FaceStyle style, out string? problem)
    {
        var single = FontTables.SingleFace(bytes);
        problem = single == null ? "the font collection's directory is damaged" : FontFileCheck.Problem(single);
        if (problem != null)
        {
            return null;
        }
        var tables = FontTables.Read(single);
        if (tables == null || !tables.Maps('a'))
        {
            problem = "the font has no Latin or Unicode character map";
            return null;
        }
        return new FontFace(name, single!, tables, style);
    }

    /// <summary>A face from a file; null (and one log line) when it can't be read or is no usable font.</summary>
    public static FontFace? FromFile(string path, FaceStyle style)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The font file {path} could not be read: {ex.Message}");
            return null;
        }
        var face = FromBytes(path, bytes, style, out var problem);
        if (face == null)
        {
            EngineLog.Warning($"The font file {path} is passed over: {problem}.");
        }
        return face;
    }

    /// <summary>Whether the face has a glyph of its own for the character.</summary>
    public bool Covers(int codepoint) => _tables.Maps(codepoint);

    /// <summary>The advance at <see cref="ReferenceSize"/>, in pixels; read the first time a character is asked for.</summary>
    public float Advance(int codepoint)
    {
        if (!_advances.TryGetValue(codepoint, out var advance))
        {
            LoadAdvances([codepoint]);
            advance = _advances.GetValueOrDefault(codepoint);
        }
        return advance;
    }

    /// <summary>Reads the advances of many characters in one pass (the ones every text uses, at start).</summary>
    public void LoadAdvances(ReadOnlySpan<int> codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = _data)
        fixed (int* cps = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, _data.Length, ReferenceSize, cps, codepoints.Length, FontType.Default);
        }
        for (var i = 0; i < codepoints.Length; i++)
        {
            // A character the face lacks takes no room: the library draws it from another face.
            _advances[codepoints[i]] = glyphs == null || !Covers(codepoints[i]) ? 0f
                : glyphs[i].AdvanceX != 0 ? glyphs[i].AdvanceX : glyphs[i].Image.Width;
        }
        if (glyphs != null)
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
        }
    }

    /// <summary>Makes sure the atlases will hold the character (it must be one the face covers).</summary>
    public void Want(int codepoint)
    {
        if (_wantedSet.Add(codepoint))
        {
            _wanted.Add(codepoint);
            _version++;
        }
    }

    /// <summary>The atlas nearest the pixel size, holding every character wanted so far.</summary>
    public Font Atlas(float pixelSize, long frame)
    {
        var size = Math.Clamp((int)MathF.Round(pixelSize), MinAtlasSize, MaxAtlasSize);
        _lastUsed[size] = frame;
        if (_atlases.TryGetValue(size, out var kept))
        {
            if (kept.Version == _version)
            {
                return kept.Font;
            }
            Unload(kept.Font);
        }
        var font = Raylib.LoadFontFromMemory(".ttf", _data, size, [.. _wanted], _wanted.Count);
        if (font.Texture.Id == 0 || font.GlyphCount == 0)
        {
            throw new InvalidOperationException($"A font atlas of {Name} at {size} px could not be built.");
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _atlases[size] = (font, _version);
        return font;
    }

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
        return map.TryGetValue(codepoint, out slot);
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
            if (_atlases.Remove(size, out var kept))
            {
                Unload(kept.Font);
            }
            _lastUsed.Remove(size);
        }
    }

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

    private void Unload(Font font)
    {
        _slots.Remove(font.Texture.Id);
        Raylib.UnloadFont(font);
    }

    public void Dispose()
    {
        foreach (var (font, _) in _atlases.Values)
        {
            Unload(font);
        }
        _atlases.Clear();
        _lastUsed.Clear();
    }
}
