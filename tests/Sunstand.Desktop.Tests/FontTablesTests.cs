using System.Buffers.Binary;
using Sunstand.Desktop.Rendering;

namespace Sunstand.Desktop.Tests;

/// <summary>The font's own tables say which characters it has; a collection gives faces of its own.</summary>
public sealed class FontTablesTests
{
    private static readonly FontTables Regular = FontTables.Read(BundledFont.Bytes(FaceStyle.Regular))!;

    [Theory]
    [InlineData('a', true)]
    [InlineData('ł', true)]
    [InlineData('ğ', true)]
    [InlineData('œ', true)]
    [InlineData('€', true)]
    [InlineData('„', true)]
    [InlineData('→', true)]
    [InlineData('Ж', true)]
    [InlineData('日', false)]
    [InlineData(0x1F34B, false)]
    [InlineData(0x0149, false)] // a gap inside a mapped range of the family
    public void The_character_map_says_which_characters_the_family_has(int codepoint, bool mapped) =>
        Assert.Equal(mapped, Regular.Maps(codepoint));

    [Fact]
    public void The_line_box_comes_from_the_vertical_metrics()
    {
        // Ascent over descent and em: a line box a little taller than the em, its baseline in the lower half.
        Assert.InRange(Regular.LineRatio, 1.0f, 1.5f);
        Assert.InRange(Regular.BaselineRatio, 0.6f, 0.9f);
    }

    [Fact]
    public void Each_face_of_a_collection_comes_out_as_a_font_of_its_own()
    {
        var regular = BundledFont.Bytes(FaceStyle.Regular);
        var bold = BundledFont.Bytes(FaceStyle.Bold);
        var collection = Collection(regular, bold);

        Assert.NotNull(FontFileCheck.Problem(collection.AsSpan()));
        foreach (var (index, original) in new[] { (0, regular), (1, bold) })
        {
            var face = FontTables.SingleFace(collection, index)!;
            Assert.Null(FontFileCheck.Problem(face));
            Assert.Equal(Tables(original), Tables(face));
        }
        Assert.Null(FontTables.SingleFace(collection, 2));
        Assert.Same(regular, FontTables.SingleFace(regular));

        // A face whose directory lies past the end.
        BinaryPrimitives.WriteUInt32BigEndian(collection.AsSpan(16), (uint)collection.Length);
        Assert.Null(FontTables.SingleFace(collection, 1));
    }

    /// <summary>Each table's bytes by tag, wherever the file puts them.</summary>
    private static Dictionary<string, string> Tables(byte[] font) =>
        FontTables.Directory(font).ToDictionary(t => t.Key, t => Convert.ToHexString(font, t.Value.Offset, t.Value.Length));

    /// <summary>A TrueType collection of whole fonts: header, offsets, each font with its table offsets moved.</summary>
    private static byte[] Collection(params byte[][] fonts)
    {
        var header = 12 + (4 * fonts.Length);
        var bytes = new byte[header + fonts.Sum(f => f.Length)];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, 0x74746366);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(8), (uint)fonts.Length);
        var at = header;
        for (var i = 0; i < fonts.Length; i++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(12 + (4 * i)), (uint)at);
            fonts[i].CopyTo(bytes, at);
            int tables = BinaryPrimitives.ReadUInt16BigEndian(fonts[i].AsSpan(4));
            for (var t = 0; t < tables; t++)
            {
                var offset = bytes.AsSpan(at + 12 + (t * 16) + 8);
                BinaryPrimitives.WriteUInt32BigEndian(offset, BinaryPrimitives.ReadUInt32BigEndian(offset) + (uint)at);
            }
            at += fonts[i].Length;
        }
        return bytes;
    }
}
