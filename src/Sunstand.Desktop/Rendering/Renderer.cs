using System.Numerics;
using Raylib_cs;
using Sunstand.Engine;

namespace Sunstand.Desktop;

/// <summary>Turns the world's components into pixels at the target's own resolution: the 3D view, then the UI on top.</summary>
internal sealed class Renderer : IDisposable
{
    public Renderer(FontLibrary fonts)
    {
        Fonts = fonts;
    }

    public FontLibrary Fonts { get; }

    /// <summary>Draws one frame into the window (target null) or into a render texture of the given size.</summary>
    public void Render(World world, int width, int height, RenderTexture2D? target)
    {
        _ = world;
        _ = width;
        _ = height;
        if (target is { } t)
        {
            Raylib.BeginTextureMode(t);
        }
        Raylib.ClearBackground(new Color(79, 179, 232, 255));
        if (target != null)
        {
            Raylib.EndTextureMode();
        }
    }

    public void Dispose()
    {
    }

    internal static Color ToColor(Rgba c) => new(c.R, c.G, c.B, c.A);

    internal static Vector2 Size(int width, int height) => new(width, height);
}
