using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;

namespace Sunstand.Game.Presentation;

/// <summary>
/// The one recipe for a stage in the open: the afternoon sun, the ground and scenery its caller
/// lays, and the stand corner at the middle, facing +Z. The selling days light their streets
/// with the same sun (their weather then tints it).
/// </summary>
public static class StageSetup
{
    public const string RootName = "Stage";

    /// <summary>Where the sunlight travels: steeply down, from over the viewer's right shoulder.</summary>
    public static readonly Vector3 SunDirection = new(-0.45f, -1f, -0.55f);

    /// <summary>Enough ambient light that the shaded sides stay readable.</summary>
    public const float AmbientIntensity = 0.5f;

    /// <summary>The warm light of a fair day.</summary>
    public static readonly Rgba SunColour = Rgba.FromHex("#FFF4D6");

    /// <summary>A stage root with the sun, the scenery <paramref name="lay"/> builds under "Scenery", and the stand corner.</summary>
    public static (SceneObject Root, StandManager Stands) Build(World world, Action<SceneObject> lay)
    {
        var root = world.CreateObject(RootName);
        Sun(world, root);
        lay(world.CreateObject("Scenery", root));
        var stands = StandSetup.Build(world, root, Vector3.Zero);
        return (root, stands);
    }

    public static DirectionalLight Sun(World world, SceneObject? parent)
    {
        var sun = world.CreateObject("Sun", parent).Add<DirectionalLight>();
        sun.PointAlong(SunDirection);
        sun.AmbientIntensity = AmbientIntensity;
        sun.Colour = SunColour;
        return sun;
    }
}
