using Sunstand.Engine;

namespace Sunstand.Game;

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

    /// <summary>The sky's colour under a light: each channel scaled by that light against the sunny one.</summary>
    public Rgba TintFor(Rgba light) => new(
        Scale(Clear.R, light.R, SunnyLight.R),
        Scale(Clear.G, light.G, SunnyLight.G),
        Scale(Clear.B, light.B, SunnyLight.B),
        Clear.A);

    private static byte Scale(byte colour, byte light, byte sunny) =>
        (byte)Math.Clamp(MathF.Round(colour * (light / (float)Math.Max((byte)1, sunny))), 0f, 255f);
}
