using Sunstand.Desktop.Window;
using Raylib_cs;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;

namespace Sunstand.Desktop.Rendering;

/// <summary>
/// Turns the world's components into pixels at the target's own resolution: the 3D view (through
/// the depth blur only while it blurs), then the UI on top. Under a blur, a view that has not
/// changed since the last frame is not drawn again: the kept blurred picture is laid down.
/// </summary>
internal sealed class Renderer : IDisposable
{
    public static readonly Rgba EmptyBackground = Rgba.FromHex("#4FB3E8");

    private readonly DepthBlurPass _blur = new();
    private readonly ViewSnapshot _view = new();

    public Renderer(FontLibrary fonts)
    {
        Fonts = fonts;
        Scene = new SceneRenderer3D();
        Ui = new UiRenderer(fonts);
    }

    public FontLibrary Fonts { get; }
    public SceneRenderer3D Scene { get; }
    public UiRenderer Ui { get; }

    /// <summary>Whether the last frame went through the blur's render textures.</summary>
    public bool LastFrameBlurred { get; private set; }

    /// <summary>Whether the last frame laid down the kept blurred picture instead of drawing the view.</summary>
    public bool LastFrameReusedBlur { get; private set; }

    /// <summary>Draws one frame into the window (target null) or into a render texture of the given size.</summary>
    public void Render(World world, int width, int height, RenderTexture2D? target)
    {
        if (width <= 0 || height <= 0)
        {
            // A minimised window: nothing to draw into.
            return;
        }
        var graphics = world.GetSystem<SceneGraphics>();
        var camera = graphics?.MainCamera;
        var blur = graphics?.Blur;
        LastFrameBlurred = camera != null && blur is { IsActive: true, IsBlurring: true };
        LastFrameReusedBlur = false;
        if (LastFrameBlurred)
        {
            var still = _view.Retake(graphics!, camera!, blur!, width, height);
            LastFrameReusedBlur = still && _blur.HasPicture(width, height);
            if (!LastFrameReusedBlur)
            {
                _blur.Blur(width, height, blur!.Strength, blur.MaxRadius, () => Scene.Draw(graphics, height));
            }
            _blur.Compose(target);
        }
        else
        {
            _view.Forget();
            if (target is { } t)
            {
                Raylib.BeginTextureMode(t);
            }
            Raylib.ClearBackground(ToColor(camera?.BackgroundColour ?? EmptyBackground));
            Scene.Draw(graphics, height);
        }
        Ui.Draw(world, height);
        if (target != null)
        {
            Raylib.EndTextureMode();
            DisplayScale.DrawInPixels();
        }
    }

    public void Dispose()
    {
        Ui.Dispose();
        Scene.Dispose();
        _blur.Dispose();
    }

    internal static Color ToColor(Rgba c) => new(c.R, c.G, c.B, c.A);
}
