using System.Buffers.Binary;

namespace Sunstand.Desktop.Rendering;

/// <summary>
/// Checks that a file really is a TrueType or OpenType font before raylib's loader sees it: that
/// loader trusts its input, and a damaged or mislabelled file crashes the process natively. The
/// check reads the font's table directory: the tables a glyph loader needs are present and lie
/// inside the file, and the header table carries its magic number.
/// </summary>
internal static class FontFileCheck
{
    /// <summary>Larger files are no font we would use (and not worth reading whole).</summary>
    public const long MaxFontBytes = 64L * 1024 * 1024;

    private const uint TrueTypeVersion = 0x00010000;
    private const uint AppleTrueType = 0x74727565; // "true"
    private const uint OpenTypeCff = 0x4F54544F; // "OTTO"
    private const uint HeadMagic = 0x5F0F3CF5;
    private const int DirectoryStart = 12;
    private const int RecordSize = 16;
    private const int HeadMinLength = 54;
    private const int MaxTables = 256;

    private static readonly string[] RequiredTables = ["cmap", "head", "hhea", "hmtx", "maxp"];

    /// <summary>Why the file is no usable font (a collection: its first face), or null when it is one.</summary>
    public static string? Problem(string path)
    {
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                return "the file does not exist";
            }
            if (info.Length > MaxFontBytes)
            {
                return "the file is too large to be a font";
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return "the file could not be read (" + ex.Message + ")";
        }
        var face = FontTables.SingleFace(bytes);
        return face == null ? "the font collection's directory is damaged" : Problem(face);
    }

    /// <summary>Why the bytes are no usable font, or null when they are one.</summary>
    public static string? Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length < DirectoryStart)
        {
            return "the file is too short to be a font";
        }
        var version = BinaryPrimitives.ReadUInt32BigEndian(font);
        if (version is not (TrueTypeVersion or AppleTrueType or OpenTypeCff))
        {
            return "the file has no TrueType or OpenType header";
        }
        int tableCount = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        if (tableCount is 0 or > MaxTables || DirectoryStart + (tableCount * RecordSize) > font.Length)
        {
            return "the font's table directory is damaged";
        }
        var tables = new Dictionary<string, (int Offset, int Length)>(StringComparer.Ordinal);
        for (var i = 0; i < tableCount; i++)
        {
            var record = font.Slice(DirectoryStart + (i * RecordSize), RecordSize);
            var tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if ((ulong)offset + length > (ulong)font.Length)
            {
                return $"the font's table \"{tag}\" lies outside the file";
            }
            tables.TryAdd(tag, ((int)offset, (int)length));
        }
        foreach (var required in RequiredTables)
        {
            if (!tables.ContainsKey(required))
            {
                return $"the font lacks its \"{required}\" table";
            }
        }
        var outlines = version == OpenTypeCff ? tables.ContainsKey("CFF ") : tables.ContainsKey("glyf") && tables.ContainsKey("loca");
        if (!outlines)
        {
            return "the font has no glyph outlines";
        }
        var head = tables["head"];
        if (head.Length < HeadMinLength || BinaryPrimitives.ReadUInt32BigEndian(font[(head.Offset + 12)..]) != HeadMagic)
        {
            return "the font's header table is damaged";
        }
        var maxp = tables["maxp"];
        if (maxp.Length < 6 || BinaryPrimitives.ReadUInt16BigEndian(font[(maxp.Offset + 4)..]) == 0)
        {
            return "the font holds no glyphs";
        }
        return null;
    }
}
