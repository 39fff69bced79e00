using System.Numerics;
using Sunstand.Engine.Core;

namespace Sunstand.Engine.Scene3D;

/// <summary>
/// The scene's sun: parallel light along its object's forward axis, in a colour that the
/// weather sets, plus an ambient term so shaded sides never go black. The renderer reads
/// <see cref="Direction"/>, <see cref="Colour"/>, <see cref="Intensity"/>,
/// <see cref="AmbientColour"/> and <see cref="AmbientIntensity"/>.
/// </summary>
public sealed class DirectionalLight : Component
{
    /// <summary>Unit direction the light travels in (from the sun towards the ground).</summary>
    public Vector3 Direction => Vector3.Normalize(Transform.Forward);

    public Rgba Colour { get; set; } = Rgba.White;

    public float Intensity { get; set; } = 1f;

    public Rgba AmbientColour { get; set; } = Rgba.FromHex("#FFF8E7");

    public float AmbientIntensity { get; set; } = 0.45f;

    /// <summary>Sets the colour from channels in 0..1 (how the scenes store the weather colours).</summary>
    public void SetColour(float r, float g, float b, float a = 1f) => Colour = Rgba.FromUnit(r, g, b, a);

    /// <summary>Aims the light along a direction (the object turns to face it).</summary>
    public void PointAlong(Vector3 direction)
    {
        if (direction.LengthSquared() > 1e-10f)
        {
            Transform.Rotation = Transform.LookRotation(direction, MathF.Abs(Vector3.Normalize(direction).Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
        }
    }

    protected internal override void OnActivated() => SceneGraphics.Of(World).Add(this);

    protected internal override void OnDeactivated() => SceneGraphics.Of(World).Remove(this);
}

/// <summary>
/// Depth blur of the 3D view behind the UI. The focal length runs from 0 (sharp) to 150
/// (fully blurred); values outside are kept as set (sequences step past the ends) and read
/// as the nearest end. The renderer reads <see cref="Strength"/> and <see cref="MaxRadius"/>.
/// </summary>
public sealed class DepthBlur : Component
{
    public const float SharpFocalLength = 0f;
    public const float BlurredFocalLength = 150f;

    public float FocalLength { get; set; }

    /// <summary>0 = sharp, 1 = fully blurred.</summary>
    public float Strength => Math.Clamp(FocalLength / BlurredFocalLength, 0f, 1f);

    /// <summary>True while any blur shows, so the renderer only takes the render-texture path then.</summary>
    public bool IsBlurring => Strength > 0.001f;

    /// <summary>Blur radius at full strength, in pixels of a 1080-pixel-high view.</summary>
    public float MaxRadius { get; set; } = 12f;

    protected internal override void OnActivated() => SceneGraphics.Of(World).Add(this);

    protected internal override void OnDeactivated() => SceneGraphics.Of(World).Remove(this);
}
