using Raylib_cs;

namespace Sunstand.Desktop.Rendering;

/// <summary>Pictures as file bytes, so the caller writes them (and reports a failure) the .NET way.</summary>
internal static class ImageFile
{
    public static unsafe byte[] EncodePng(Image image)
    {
        var size = 0;
        var type = ".png"u8;
        fixed (byte* typeText = type)
        {
            // raylib wants the extension as a C string: the literal's bytes are followed by a zero.
            var data = Raylib.ExportImageToMemory(image, (sbyte*)typeText, &size);
            if (data == null)
            {
                throw new IOException("The picture could not be encoded as PNG.");
            }
            try
            {
                return new ReadOnlySpan<byte>(data, size).ToArray();
            }
            finally
            {
                Raylib.MemFree(data);
            }
        }
    }
}
