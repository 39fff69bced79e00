using System.Numerics;
using Raylib_cs;

namespace Sunstand.Desktop.Rendering;

/// <summary>
/// The depth blur of the 3D view: while a blur is asked for, the view is drawn into a render
/// texture, reduced to half resolution, blurred there with a separable Gaussian (GLSL 330, one
/// horizontal and one vertical pass) and laid back over the target. Strength 0 never comes here.
/// </summary>
internal sealed class DepthBlurPass : IDisposable
{
    private readonly Shader? _shader;
    private readonly int _directionLoc;
    private readonly int _sigmaLoc;
    private RenderTexture2D _scene;
    private RenderTexture2D _halfA;
    private RenderTexture2D _halfB;
    private int _width;
    private int _height;

    public DepthBlurPass()
    {
        _shader = Shaders.Load(Shaders.TexturedVertex, Shaders.BlurFragment, "depth blur");
        if (_shader is { } s)
        {
            _directionLoc = Raylib.GetShaderLocation(s, "direction");
            _sigmaLoc = Raylib.GetShaderLocation(s, "sigma");
        }
    }

    public bool HasShader => _shader != null;

    /// <summary>Binds the full-size texture the 3D view is drawn into.</summary>
    public void BeginScene(int width, int height)
    {
        Ensure(width, height);
        Raylib.BeginTextureMode(_scene);
    }

    /// <summary>
    /// Blurs what was drawn and draws the result into the target (null = the window). The radius
    /// is given in pixels of a 1080-pixel-high view and scaled to the target's height.
    /// </summary>
    public void EndSceneAndCompose(float strength, float maxRadius, RenderTexture2D? target)
    {
        Raylib.EndTextureMode();
        var hw = _halfA.Texture.Width;
        var hh = _halfA.Texture.Height;

        // Down to half size (bilinear averages 2×2).
        Raylib.BeginTextureMode(_halfA);
        Raylib.ClearBackground(Color.Blank);
        Draw(_scene.Texture, hw, hh);
        Raylib.EndTextureMode();

        // Sigma in half-resolution pixels.
        var sigma = MathF.Max(0.35f, strength * maxRadius * (_height / 1080f) * 0.5f);
        if (_shader is { } shader)
        {
            Pass(shader, _halfA, _halfB, new Vector2(1f / hw, 0f), sigma);
            Pass(shader, _halfB, _halfA, new Vector2(0f, 1f / hh), sigma);
        }

        if (target is { } t)
        {
            Raylib.BeginTextureMode(t);
        }
        // The sharp view underneath, the blurred one over it: weak blurs fade in instead of popping.
        var weight = Math.Clamp(strength * 4f, 0f, 1f);
        Draw(_scene.Texture, _width, _height);
        Draw(_halfA.Texture, _width, _height, new Color((byte)255, (byte)255, (byte)255, (byte)MathF.Round(255f * weight)));
    }

    public void Dispose()
    {
        Release();
        if (_shader is { } s)
        {
            Raylib.UnloadShader(s);
        }
    }

    private void Pass(Shader shader, RenderTexture2D from, RenderTexture2D to, Vector2 direction, float sigma)
    {
        Raylib.BeginTextureMode(to);
        Raylib.ClearBackground(Color.Blank);
        Raylib.BeginShaderMode(shader);
        Raylib.SetShaderValue(shader, _directionLoc, direction, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, _sigmaLoc, sigma, ShaderUniformDataType.Float);
        Draw(from.Texture, to.Texture.Width, to.Texture.Height);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    /// <summary>Render textures are upside down: a negative source height draws them upright.</summary>
    private static void Draw(Texture2D texture, int width, int height, Color? tint = null) =>
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, tint ?? Color.White);

    private void Ensure(int width, int height)
    {
        if (width == _width && height == _height && _scene.Id != 0)
        {
            return;
        }
        Release();
        _width = width;
        _height = height;
        _scene = Raylib.LoadRenderTexture(width, height);
        _halfA = Raylib.LoadRenderTexture(Math.Max(1, width / 2), Math.Max(1, height / 2));
        _halfB = Raylib.LoadRenderTexture(Math.Max(1, width / 2), Math.Max(1, height / 2));
        foreach (var t in new[] { _scene.Texture, _halfA.Texture, _halfB.Texture })
        {
            Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(t, TextureWrap.Clamp);
        }
    }

    private void Release()
    {
        if (_scene.Id != 0)
        {
            Raylib.UnloadRenderTexture(_scene);
            Raylib.UnloadRenderTexture(_halfA);
            Raylib.UnloadRenderTexture(_halfB);
            _scene = default;
        }
    }
}
