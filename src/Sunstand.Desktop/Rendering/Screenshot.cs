using System.Numerics;
using Raylib_cs;
using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Engine.UI;

namespace Sunstand.Desktop.Rendering;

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

    /// <summary>
    /// Like <see cref="Take"/>, but presses buttons first (to show a menu or a state): after the
    /// scene's first frames each named button is pressed in turn, with frames in between so its
    /// fades run, then the picture is taken after <paramref name="frames"/> more.
    /// </summary>
    /// <param name="missing">The first click that found no active button (the picture is still taken), else null.</param>
    /// <param name="hover">An object to rest the pointer on for the last frames (to show its tooltip), or null.</param>
    public static Image TakeAfterClicks(GameSession session, string scene, int frames, int width, int height, IReadOnlyList<string> clicks, string? hover, out string? missing)
    {
        missing = null;
        session.World.LoadScene(scene);
        Capture(session, frames, width, height, read: false);
        foreach (var name in clicks)
        {
            if (FindButton(session.World, name) is { } button)
            {
                button.Press();
            }
            else
            {
                missing ??= name;
            }
            Capture(session, frames, width, height, read: false);
        }
        if (hover == null)
        {
            return Capture(session, frames, width, height);
        }
        if (FindActive(session.World, hover)?.Get<UiRect>() is { } rect)
        {
            session.World.Input.MovePointer(rect.WindowRect.Centre);
        }
        else
        {
            missing ??= hover;
        }
        return Capture(session, frames, width, height, parkPointer: false);
    }

    /// <summary>The button of an active object by name, or by a path whose first part is a name.</summary>
    internal static UiButton? FindButton(World world, string nameOrPath)
    {
        var parts = nameOrPath.Split('/', 2);
        foreach (var root in world.Roots)
        {
            foreach (var obj in Walk(root))
            {
                if (obj.Name != parts[0] || !obj.ActiveInHierarchy)
                {
                    continue;
                }
                var target = parts.Length == 1 ? obj : obj.Find(parts[1]);
                if (target is { ActiveInHierarchy: true } && target.Get<UiButton>() is { } button)
                {
                    return button;
                }
            }
        }
        return null;
    }

    /// <summary>An active object by name, or by a path whose first part is a name.</summary>
    private static SceneObject? FindActive(World world, string nameOrPath)
    {
        var parts = nameOrPath.Split('/', 2);
        foreach (var root in world.Roots)
        {
            foreach (var obj in Walk(root))
            {
                if (obj.Name != parts[0] || !obj.ActiveInHierarchy)
                {
                    continue;
                }
                var target = parts.Length == 1 ? obj : obj.Find(parts[1]);
                if (target is { ActiveInHierarchy: true })
                {
                    return target;
                }
            }
        }
        return null;
    }

    private static IEnumerable<SceneObject> Walk(SceneObject obj)
    {
        yield return obj;
        foreach (var child in obj.Children)
        {
            foreach (var below in Walk(child))
            {
                yield return below;
            }
        }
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
