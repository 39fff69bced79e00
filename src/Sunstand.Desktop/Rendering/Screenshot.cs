using System.Numerics;
using Raylib_cs;
using Sunstand.Engine;

namespace Sunstand.Desktop;

/// <summary>Renders frames of a scene off screen at an exact size and reads the last one back (top row first).</summary>
internal static unsafe class Screenshot
{
    /// <summary>Far outside any window, so nothing is hovered while a picture is taken.</summary>
    public static readonly Vector2 ParkedPointer = new(-10_000f, -10_000f);

    public static Image Take(GameSession session, string scene, int frames, int width, int height)
    {
        session.World.LoadScene(scene);
        return Capture(session, frames, width, height);
    }

    /// <summary>Only the last few frames are drawn; the ones before are stepped without drawing.</summary>
    public const int DrawnFrames = 3;

    /// <summary>Runs frames at a fixed 60 Hz step into a render texture and returns the last picture.</summary>
    public static Image Capture(GameSession session, int frames, int width, int height, bool parkPointer = true, bool read = true)
    {
        var target = Raylib.LoadRenderTexture(width, height);
        try
        {
            for (var i = 0; i < frames; i++)
            {
                if (parkPointer)
                {
                    session.World.Input.MovePointer(ParkedPointer);
                }
                if (i < frames - DrawnFrames)
                {
                    session.StepOnly(HeadlessHost.DefaultFrameDelta, width, height);
                    if (i % 60 == 0)
                    {
                        // Keep the window answering its server during long runs.
                        Raylib.PollInputEvents();
                    }
                    continue;
                }
                session.Frame(HeadlessHost.DefaultFrameDelta, width, height, target, liveInput: false);
            }
            return read ? Read(target) : default;
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    /// <summary>Render textures are stored bottom row first.</summary>
    public static Image Read(RenderTexture2D target)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        return image;
    }

    /// <summary>A copy of an image's pixels as RGBA, row by row.</summary>
    public static Color[] Pixels(Image image)
    {
        var colors = Raylib.LoadImageColors(image);
        try
        {
            var copy = new Color[image.Width * image.Height];
            new ReadOnlySpan<Color>(colors, copy.Length).CopyTo(copy);
            return copy;
        }
        finally
        {
            Raylib.UnloadImageColors(colors);
        }
    }
}
