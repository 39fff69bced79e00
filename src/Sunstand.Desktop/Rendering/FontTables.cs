using System.Buffers.Binary;

namespace Sunstand.Desktop.Rendering;

/// <summary>
/// What the game reads from a checked font's own tables: which characters it maps to glyphs
/// (cmap, formats 4 and 12) and its vertical metrics (head, hhea). The rasteriser sizes a font by
/// its line box, ascent minus descent, so these say exactly how that box relates to the em.
/// </summary>
internal sealed class FontTables
{
    /// <summary>"ttcf", the start of a TrueType collection.</summary>
    private const uint CollectionTag = 0x74746366;

    private const ushort PlatformUnicode = 0;
    private const ushort PlatformWindows = 3;
    private const ushort WindowsBmp = 1;
    private const ushort WindowsFull = 10;

    // Mapped characters as sorted, disjoint ranges: a binary search answers Maps.
    private readonly List<(int First, int Last)> _ranges;

    private FontTables(List<(int, int)> ranges, int unitsPerEm, int ascent, int descent)
    {
        _ranges = ranges;
        UnitsPerEm = unitsPerEm;
        Ascent = ascent;
        Descent = descent;
    }

    public int UnitsPerEm { get; }

    /// <summary>Above the baseline, in font units.</summary>
    public int Ascent { get; }

    /// <summary>Below the baseline, in font units (negative, as fonts store it).</summary>
    public int Descent { get; }

    /// <summary>Line box (ascent + descent) per em.</summary>
    public float LineRatio => (Ascent - Descent) / (float)UnitsPerEm;

    /// <summary>From the top of the line box to the baseline, as a share of the box.</summary>
    public float BaselineRatio => Ascent / (float)(Ascent - Descent);

    /// <summary>Whether the font maps the character to a glyph of its own.</summary>
    public bool Maps(int codepoint)
    {
        int lo = 0, hi = _ranges.Count - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >> 1;
            var (first, last) = _ranges[mid];
            if (codepoint < first)
            {
                hi = mid - 1;
            }
            else if (codepoint > last)
            {
                lo = mid + 1;
            }
            else
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The tables of a font that passed <see cref="FontFileCheck"/>, or null when they make no sense.</summary>
    public static FontTables? Read(ReadOnlySpan<byte> font)
    {
        var tables = Directory(font);
        if (!tables.TryGetValue("head", out var head) || !tables.TryGetValue("hhea", out var hhea) || !tables.TryGetValue("cmap", out var cmap)
            || head.Length < 20 || hhea.Length < 8)
        {
            return null;
        }
        int unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(font[(head.Offset + 18)..]);
        int ascent = BinaryPrimitives.ReadInt16BigEndian(font[(hhea.Offset + 4)..]);
        int descent = BinaryPrimitives.ReadInt16BigEndian(font[(hhea.Offset + 6)..]);
        if (unitsPerEm <= 0 || ascent <= descent)
        {
            return null;
        }
        var ranges = ReadCharacterMap(font.Slice(cmap.Offset, cmap.Length));
        return ranges == null ? null : new FontTables(ranges, unitsPerEm, ascent, descent);
    }

    internal static Dictionary<string, (int Offset, int Length)> Directory(ReadOnlySpan<byte> font)
    {
        var tables = new Dictionary<string, (int, int)>(StringComparer.Ordinal);
        int count = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        for (var i = 0; i < count; i++)
        {
            var record = font.Slice(12 + (i * 16), 16);
            tables.TryAdd(System.Text.Encoding.ASCII.GetString(record[..4]),
                ((int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]), (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..])));
        }
        return tables;
    }

    /// <summary>The mapped ranges, sorted, from the best Unicode subtable (full repertoire before the basic plane).</summary>
    private static List<(int, int)>? ReadCharacterMap(ReadOnlySpan<byte> cmap)
    {
        if (cmap.Length < 4)
        {
            return null;
        }
        int count = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
        int best = -1, bestRank = 0;
        for (var i = 0; i < count && 4 + (i * 8) + 8 <= cmap.Length; i++)
        {
            var record = cmap.Slice(4 + (i * 8), 8);
            var platform = BinaryPrimitives.ReadUInt16BigEndian(record);
            var encoding = BinaryPrimitives.ReadUInt16BigEndian(record[2..]);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            if (offset + 2 > cmap.Length)
            {
                continue;
            }
            var format = BinaryPrimitives.ReadUInt16BigEndian(cmap[offset..]);
            var rank = (platform, encoding, format) switch
            {
                (PlatformWindows, WindowsFull, 12) or (PlatformUnicode, _, 12) => 2,
                (PlatformWindows, WindowsBmp, 4) or (PlatformUnicode, _, 4) => 1,
                _ => 0,
            };
            if (rank > bestRank)
            {
                (best, bestRank) = (offset, rank);
            }
        }
        if (best < 0)
        {
            return null;
        }
        var ranges = bestRank == 2 ? ReadFormat12(cmap[best..]) : ReadFormat4(cmap[best..]);
        ranges?.Sort();
        return ranges;
    }

    private static List<(int, int)>? ReadFormat4(ReadOnlySpan<byte> table)
    {
        if (table.Length < 14)
        {
            return null;
        }
        var segments = BinaryPrimitives.ReadUInt16BigEndian(table[6..]) / 2;
        var ends = 14;
        var starts = ends + (segments * 2) + 2;
        var deltas = starts + (segments * 2);
        var rangeOffsets = deltas + (segments * 2);
        if (rangeOffsets + (segments * 2) > table.Length)
        {
            return null;
        }
        var ranges = new List<(int, int)>();
        for (var s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(table[(ends + (s * 2))..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(table[(starts + (s * 2))..]);
            int delta = BinaryPrimitives.ReadInt16BigEndian(table[(deltas + (s * 2))..]);
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(table[(rangeOffsets + (s * 2))..]);
            if (start > end || start == 0xFFFF)
            {
                continue;
            }
            if (rangeOffset == 0)
            {
                // Glyph = code + delta (mod 65536); only the code that lands on glyph 0 is unmapped.
                AddSplit(ranges, start, end, (0x10000 - delta) & 0xFFFF);
                continue;
            }
            var runStart = -1;
            for (var c = start; c <= end; c++)
            {
                var at = rangeOffsets + (s * 2) + rangeOffset + ((c - start) * 2);
                var glyph = at + 2 <= table.Length ? BinaryPrimitives.ReadUInt16BigEndian(table[at..]) : 0;
                if (glyph != 0 && runStart < 0)
                {
                    runStart = c;
                }
                else if (glyph == 0 && runStart >= 0)
                {
                    ranges.Add((runStart, c - 1));
                    runStart = -1;
                }
            }
            if (runStart >= 0)
            {
                ranges.Add((runStart, end));
            }
        }
        return ranges;
    }

    private static List<(int, int)>? ReadFormat12(ReadOnlySpan<byte> table)
    {
        if (table.Length < 16)
        {
            return null;
        }
        var groups = BinaryPrimitives.ReadUInt32BigEndian(table[12..]);
        if (16 + ((long)groups * 12) > table.Length)
        {
            return null;
        }
        var ranges = new List<(int, int)>((int)groups);
        for (var g = 0; g < groups; g++)
        {
            var group = table.Slice(16 + (g * 12), 12);
            var start = (int)BinaryPrimitives.ReadUInt32BigEndian(group);
            var end = (int)BinaryPrimitives.ReadUInt32BigEndian(group[4..]);
            var glyph = BinaryPrimitives.ReadUInt32BigEndian(group[8..]);
            if (start > end)
            {
                continue;
            }
            AddSplit(ranges, start, end, glyph == 0 ? start : -1);
        }
        return ranges;
    }

    /// <summary>Adds first..last, leaving out one code that maps to glyph 0 (-1: none does).</summary>
    private static void AddSplit(List<(int, int)> ranges, int first, int last, int unmapped)
    {
        if (unmapped < first || unmapped > last)
        {
            ranges.Add((first, last));
            return;
        }
        if (unmapped > first)
        {
            ranges.Add((first, unmapped - 1));
        }
        if (unmapped < last)
        {
            ranges.Add((unmapped + 1, last));
        }
    }

    /// <summary>
    /// The face at <paramref name="index"/> of a TrueType collection (.ttc) as a font file of its
    /// own, which the rasteriser reads only from its start; a plain font comes back unchanged. Null
    /// when the collection's directory does not fit the bytes.
    /// </summary>
    public static byte[]? SingleFace(byte[] file, int index = 0)
    {
        if (file.Length < 12 || BinaryPrimitives.ReadUInt32BigEndian(file) != CollectionTag)
        {
            return file;
        }
        var faces = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(8));
        if (index >= faces || 12 + ((index + 1) * 4) > file.Length)
        {
            return null;
        }
        var start = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(12 + (index * 4)));
        if (start < 0 || start + 12 > file.Length)
        {
            return null;
        }
        int count = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(start + 4));
        var directoryLength = 12 + (count * 16);
        if (start + directoryLength > file.Length)
        {
            return null;
        }
        var tables = new List<(int Record, int Offset, int Length)>();
        var total = directoryLength;
        for (var i = 0; i < count; i++)
        {
            var record = start + 12 + (i * 16);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(record + 8));
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(record + 12));
            if (offset < 0 || length < 0 || (long)offset + length > file.Length)
            {
                return null;
            }
            tables.Add((record, offset, length));
            total += (length + 3) & ~3;
        }
        // Same directory, tables copied after it (4-byte aligned, as fonts lay them out).
        var face = new byte[total];
        file.AsSpan(start, directoryLength).CopyTo(face);
        var at = directoryLength;
        for (var i = 0; i < tables.Count; i++)
        {
            var (_, offset, length) = tables[i];
            file.AsSpan(offset, length).CopyTo(face.AsSpan(at));
            BinaryPrimitives.WriteUInt32BigEndian(face.AsSpan(12 + (i * 16) + 8), (uint)at);
            at += (length + 3) & ~3;
        }
        return face;
    }
}
