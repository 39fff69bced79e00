using Sunstand.Desktop.Window;
using System.Numerics;
using Raylib_cs;

namespace Sunstand.Desktop.Rendering;

/// <summary>
/// The depth blur of the 3D view: while a blur is asked for, the view is drawn into a render
/// texture, brought to half resolution, blurred there with a separable Gaussian (GLSL 330, one
/// horizontal and one vertical pass) and laid over the target. The blurred picture is kept, so
/// a view that does not change is blurred once and then only laid down again. Once the blur is
/// strong enough to hide the sharp view entirely, the view is drawn at half resolution straight
/// away: nothing of the full-size picture would show. Strength 0 never comes here.
/// </summary>
internal sealed class DepthBlurPass : IDisposable
{
    /// <summary>Bilinear tap pairs the shader takes at most; enough for a radius of 64 texels.</summary>
    public const int MaxTapPairs = 32;

    /// <summary>Taps reach this many sigmas out; the weights beyond are under half a percent.</summary>
    public const float RadiusInSigmas = 2.5f;

    /// <summary>Blurs this strong hide the sharp view entirely (weaker ones fade it in over the sharp view).</summary>
    public const float OpaqueFromStrength = 0.25f;

    /// <summary>The view height the blur radius is given for.</summary>
    private const float ReferenceHeight = 1080f;

    private readonly Shader? _shader;
    private readonly int _directionLoc;
    private readonly int _centreLoc;
    private readonly int _tapsLoc;
    private readonly int _tapCountLoc;
    private readonly Vector2[] _taps = new Vector2[MaxTapPairs];
    private RenderTexture2D _scene;
    private RenderTexture2D _halfA;
    private RenderTexture2D _halfB;
    private int _width;
    private int _height;
    private float _weight;

    public DepthBlurPass()
    {
        _shader = Shaders.Load(Shaders.TexturedVertex, Shaders.BlurFragment, "depth blur");
        if (_shader is { } s)
        {
            _directionLoc = Raylib.GetShaderLocation(s, "direction");
            _centreLoc = Raylib.GetShaderLocation(s, "centreWeight");
            _tapsLoc = Raylib.GetShaderLocation(s, "taps");
            _tapCountLoc = Raylib.GetShaderLocation(s, "tapCount");
        }
    }

    public bool HasShader => _shader != null;

    /// <summary>Whether a blurred picture of this size is kept and can be laid down again.</summary>
    public bool HasPicture(int width, int height) => _scene.Id != 0 && width == _width && height == _height && _weight > 0f;

    /// <summary>
    /// Draws the view through <paramref name="drawScene"/> and blurs it, keeping the result. The
    /// radius is given in pixels of a 1080-pixel-high view and scaled to the target's height.
    /// </summary>
    public void Blur(int width, int height, float strength, float maxRadius, Action drawScene)
    {
        Ensure(width, height);
        var hw = _halfA.Texture.Width;
        var hh = _halfA.Texture.Height;
        _weight = Math.Clamp(strength / OpaqueFromStrength, 0f, 1f);
        if (_weight >= 1f)
        {
            Raylib.BeginTextureMode(_halfA);
            drawScene();
            Raylib.EndTextureMode();
            DisplayScale.DrawInPixels();
        }
        else
        {
            Raylib.BeginTextureMode(_scene);
            drawScene();
            Raylib.EndTextureMode();
            DisplayScale.DrawInPixels();
            // Down to half size (bilinear averages 2×2).
            Raylib.BeginTextureMode(_halfA);
            Raylib.ClearBackground(Color.Blank);
            Draw(_scene.Texture, hw, hh);
            Raylib.EndTextureMode();
            DisplayScale.DrawInPixels();
        }

        // Sigma in half-resolution pixels.
        var sigma = MathF.Max(0.35f, SigmaInPixels(strength, maxRadius, _height) * 0.5f);
        if (_shader is { } shader)
        {
            var pairs = TapPairs(sigma, _taps, out var centre);
            Pass(shader, _halfA, _halfB, new Vector2(1f / hw, 0f), centre, pairs);
            Pass(shader, _halfB, _halfA, new Vector2(0f, 1f / hh), centre, pairs);
        }
    }

    /// <summary>The blur's spread (one sigma) in pixels of a view <paramref name="height"/> pixels high.</summary>
    public static float SigmaInPixels(float strength, float maxRadius, int height) => strength * maxRadius * (height / ReferenceHeight);

    /// <summary>Lays the kept picture over the target (null = the window).</summary>
    public void Compose(RenderTexture2D? target)
    {
        if (target is { } t)
        {
            Raylib.BeginTextureMode(t);
        }
        if (_weight >= 1f)
        {
            Draw(_halfA.Texture, _width, _height);
            return;
        }
        // The sharp view underneath, the blurred one over it: weak blurs fade in instead of popping.
        Draw(_scene.Texture, _width, _height);
        Draw(_halfA.Texture, _width, _height, new Color((byte)255, (byte)255, (byte)255, (byte)MathF.Round(255f * _weight)));
    }

    /// <summary>
    /// The Gaussian of <paramref name="sigma"/> texels as bilinear taps: the centre texel alone,
    /// then each pair of neighbouring texels on a side read as one tap between them, placed so the
    /// filtering hardware mixes the two by their weights. Weights come normalised. Returns the pair count.
    /// </summary>
    public static int TapPairs(float sigma, Span<Vector2> taps, out float centreWeight)
    {
        var radius = Math.Min((int)MathF.Ceiling(sigma * RadiusInSigmas), taps.Length * 2);
        float Weight(int i) => i > radius ? 0f : MathF.Exp(-(i * i) / (2f * sigma * sigma));
        var total = Weight(0);
        var pairs = 0;
        for (var i = 1; i <= radius; i += 2)
        {
            var a = Weight(i);
            var b = Weight(i + 1);
            taps[pairs++] = new Vector2(((i * a) + ((i + 1) * b)) / (a + b), a + b);
            total += 2f * (a + b);
        }
        for (var k = 0; k < pairs; k++)
        {
            taps[k].Y /= total;
        }
        centreWeight = Weight(0) / total;
        return pairs;
    }

    public void Dispose()
    {
        Release();
        if (_shader is { } s)
        {
            Raylib.UnloadShader(s);
        }
    }

    private void Pass(Shader shader, RenderTexture2D from, RenderTexture2D to, Vector2 direction, float centre, int pairs)
    {
        Raylib.BeginTextureMode(to);
        Raylib.ClearBackground(Color.Blank);
        Raylib.BeginShaderMode(shader);
        Raylib.SetShaderValue(shader, _directionLoc, direction, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, _centreLoc, centre, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, _tapCountLoc, pairs, ShaderUniformDataType.Int);
        if (pairs > 0)
        {
            Raylib.SetShaderValueV(shader, _tapsLoc, _taps, ShaderUniformDataType.Vec2, pairs);
        }
        Draw(from.Texture, to.Texture.Width, to.Texture.Height);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
        DisplayScale.DrawInPixels();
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
            _weight = 0f;
        }
    }
}
