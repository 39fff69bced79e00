using Raylib_cs;
using Sunstand.Desktop.Rendering;
using Sunstand.Game.Art;

namespace Sunstand.Desktop.Window;

/// <summary>The window's icon: the game's icon rasterised at start, so it never goes stale beside a file.</summary>
internal static class WindowIcon
{
    /// <summary>Big enough for a task bar on a dense screen; the window manager scales it down.</summary>
    public const int Size = 128;

    public static unsafe void Set()
    {
        var rgba = SpriteRasterizer.Rasterize(AppIcon.Sprite, Size, Size);
        fixed (byte* pixels = rgba)
        {
            // raylib copies the pixels into the window system's icon, so the buffer may go after this.
            Raylib.SetWindowIcon(new Image
            {
                Data = pixels,
                Width = Size,
                Height = Size,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }
}
