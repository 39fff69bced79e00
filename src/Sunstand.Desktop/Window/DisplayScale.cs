using Raylib_cs;

namespace Sunstand.Desktop.Window;

/// <summary>
/// The window's pixels per raylib unit. In high-DPI mode raylib keeps the window's size in
/// logical units (what the player set the window to, and what is remembered) while the
/// framebuffer has the screen's pixels, 2 per unit at 200 % scaling. The game draws and routes
/// the pointer in pixels, so text and images are rasterised at the screen's own resolution
/// instead of being stretched.
/// </summary>
internal static class DisplayScale
{
    public static float PixelsPerUnit
    {
        get
        {
            var units = Raylib.GetScreenWidth();
            var pixels = Raylib.GetRenderWidth();
            return units > 0 && pixels > 0 ? pixels / (float)units : 1f;
        }
    }

    /// <summary>
    /// Drops raylib's units-to-pixels scaling from what is drawn next into the window: raylib puts
    /// it back after BeginDrawing, EndMode3D and EndTextureMode.
    /// </summary>
    public static void DrawInPixels() => Rlgl.LoadIdentity();
}
