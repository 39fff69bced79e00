using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;

namespace Sunstand.Game.Presentation.Scenery;

/// <summary>
/// Keeps the sky behind an area in step with the sun: the sky is drawn flat in its own colour
/// on a sunny day, and the weather's light colour (greyer, bluer, warmer) shades it the way it
/// shades the ground, relative to the sunny light.
/// </summary>
public sealed class SkyTint : Component
{
    /// <summary>The sky's colour in sunny light.</summary>
    public Rgba Clear = Rgba.White;

    /// <summary>The scene's sun and the colour it has on a sunny day.</summary>
    public DirectionalLight? Sun;
    public Rgba SunnyLight = Rgba.White;

    private MeshRenderer? _renderer;

    protected override void OnCreated() => _renderer = Get<MeshRenderer>();

    protected override void OnLateFrameTick()
    {
        if (_renderer != null && Sun != null)
        {
            _renderer.SetColour(0, TintFor(Sun.Colour));
        }
    }

    /// <summary>How much of the light's own hue the sky takes on; the rest is only its brightness (a hot sun must not turn a blue sky green).</summary>
    public const float Hue = 0.3f;

    /// <summary>The sky's colour under a light: darker by that light's brightness against the sunny one, and a little of its hue.</summary>
    public Rgba TintFor(Rgba light)
    {
        var brightness = Luma(light) / MathF.Max(1f, Luma(SunnyLight));
        return new Rgba(
            Scale(Clear.R, brightness, light.R, SunnyLight.R),
            Scale(Clear.G, brightness, light.G, SunnyLight.G),
            Scale(Clear.B, brightness, light.B, SunnyLight.B),
            Clear.A);
    }

    private static float Luma(Rgba c) => (0.299f * c.R) + (0.587f * c.G) + (0.114f * c.B);

    private static byte Scale(byte colour, float brightness, byte light, byte sunny)
    {
        var channel = light / (float)Math.Max((byte)1, sunny);
        var factor = ((1f - Hue) * brightness) + (Hue * channel);
        return (byte)Math.Clamp(MathF.Round(colour * factor), 0f, 255f);
    }
}
