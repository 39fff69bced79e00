using System.Buffers.Binary;
using System.CommandLine;
using Raylib_cs;
using Sunstand.Desktop.Rendering;
using Sunstand.Game.Art;

namespace Sunstand.Desktop.Commands;

/// <summary>
/// <c>sunstand icons DIR</c> (hidden, for packaging): renders the application icon to
/// <c>sunstand-N.png</c> at every size in <see cref="AppIcon.Sizes"/> and to <c>sunstand.ico</c>
/// (the sizes up to 256, as PNG entries). The results are committed under <c>packaging/icons</c>.
/// </summary>
internal static class IconsCommand
{
    public const string FilePrefix = "sunstand";

    /// <summary>The largest picture an .ico entry can describe.</summary>
    private const int MaxIcoSize = 256;

    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("dir") { Description = "Folder to write the pictures to" };
        var command = new Command("icons", "Render the application icon to PNGs and an .ico (for packaging)") { folder };
        command.Hidden = true;
        command.SetAction(result =>
        {
            var dir = result.GetValue(folder)!.FullName;
            Directory.CreateDirectory(dir);
            var pngs = new List<(int Size, byte[] Png)>();
            foreach (var size in AppIcon.Sizes)
            {
                var png = Png(SpriteRasterizer.Rasterize(AppIcon.Sprite, size, size), size);
                File.WriteAllBytes(Path.Combine(dir, $"{FilePrefix}-{size}.png"), png);
                pngs.Add((size, png));
            }
            File.WriteAllBytes(Path.Combine(dir, FilePrefix + ".ico"), Ico(pngs.Where(p => p.Size <= MaxIcoSize).ToList()));
            result.InvocationConfiguration.Output.WriteLine($"{dir}: {pngs.Count} PNGs and {FilePrefix}.ico");
            return ExitCodes.Ok;
        });
        return command;
    }

    /// <summary>Straight RGBA pixels, top row first, as a PNG file (raylib's encoder; no window needed).</summary>
    private static unsafe byte[] Png(byte[] rgba, int size)
    {
        fixed (byte* pixels = rgba)
        {
            var image = new Image
            {
                Data = pixels,
                Width = size,
                Height = size,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return ImageFile.EncodePng(image);
        }
    }

    /// <summary>An .ico holding the PNGs as they are (every Windows since Vista reads PNG entries).</summary>
    internal static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        const int headerSize = 6;
        const int entrySize = 16;
        var offset = headerSize + entrySize * pictures.Count;
        var file = new byte[offset + pictures.Sum(p => p.Png.Length)];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1); // type: icon
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)pictures.Count);
        for (var i = 0; i < pictures.Count; i++)
        {
            var (size, png) = pictures[i];
            var entry = span.Slice(headerSize + entrySize * i, entrySize);
            entry[0] = (byte)(size % MaxIcoSize); // 0 stands for 256
            entry[1] = (byte)(size % MaxIcoSize);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            png.CopyTo(span[offset..]);
            offset += png.Length;
        }
        return file;
    }
}
