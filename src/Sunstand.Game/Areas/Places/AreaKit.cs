using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Game.Art.Models;
using Sunstand.Game.Presentation.Scenery;
using static Sunstand.Game.Art.Models.ModelColours;

namespace Sunstand.Game.Areas.Places;

/// <summary>Pieces several areas share: a street with its pavements, traffic, rows of things.</summary>
internal static class AreaKit
{
    /// <summary>
    /// Where streets and pavements along X begin and end: well past the picture when zoomed out
    /// and panned, and on the left not so far that they would run past the horizon.
    /// </summary>
    public const float FromX = -40f;
    public const float ToX = 62f;
    public const float MidX = (FromX + ToX) / 2f;
    public const float Length = ToX - FromX;

    /// <summary>Asphalt a little warmer than the model library's, so it sits on the areas' pastel grounds.</summary>
    public static readonly Rgba Tarmac = Rgba.Lerp(Asphalt, InkGrey, 0.35f);

    public static readonly Rgba Paving = Rgba.FromHex("#E6DFD2");
    public static readonly Rgba Kerb = Rgba.FromHex("#C9C2B6");

    /// <summary>
    /// A street along X between <paramref name="nearZ"/> and <paramref name="farZ"/> (the road
    /// with a dashed middle line), with a pavement of <paramref name="pavement"/> on both sides.
    /// </summary>
    public static SceneObject Street(this AreaStage s, float nearZ, float farZ, float pavement = 2.2f, Rgba? paving = null, bool dashes = true)
    {
        var street = s.Group("Street");
        var middle = (nearZ + farZ) / 2f;
        var width = farZ - nearZ;
        s.Slab("Road", Tarmac, new Vector3(MidX, 0f, middle), Length, width, 0.02f, 0f, street);
        if (dashes)
        {
            for (var x = FromX + 1f; x < ToX; x += 4f)
            {
                s.Slab("Dash", White.Shade(-0.04f), new Vector3(x, 0f, middle), 1.6f, 0.16f, 0.03f, 0f, street);
            }
        }
        var stone = paving ?? Paving;
        s.Slab("PavementNear", stone, new Vector3(MidX, 0f, nearZ - (pavement / 2f)), Length, pavement, 0.08f, 0f, street);
        s.Slab("KerbNear", Kerb, new Vector3(MidX, 0f, nearZ - 0.1f), Length, 0.2f, 0.1f, 0f, street);
        s.Slab("PavementFar", stone, new Vector3(MidX, 0f, farZ + (pavement / 2f)), Length, pavement, 0.08f, 0f, street);
        s.Slab("KerbFar", Kerb, new Vector3(MidX, 0f, farZ + 0.1f), Length, 0.2f, 0.1f, 0f, street);
        return street;
    }

    /// <summary>Two lanes of a street along X: the near one driving towards +X, the far one back.</summary>
    public static (Vector3[] Near, Vector3[] Far) Lanes(float nearZ, float farZ)
    {
        var quarter = (farZ - nearZ) / 4f;
        return ([new(-48f, 0f, nearZ + quarter), new(52f, 0f, nearZ + quarter)],
                [new(52f, 0f, farZ - quarter), new(-48f, 0f, farZ - quarter)]);
    }

    /// <summary>The cars of the model library, each in a paint drawn when it is spawned, driving at <paramref name="speed"/>.</summary>
    public static SpawnTemplate[] Cars(float speed, params CarStyle[] styles) => [.. styles.Select(style => new SpawnTemplate("Car" + style, root =>
    {
        VehicleModels.BuildCar(root, style);
        root.Add<CarAI>().speed = speed;
    }))];

    /// <summary>The yellow bus, as a car of a busy road.</summary>
    public static SpawnTemplate Bus(float speed) => new("Bus", root =>
    {
        ModelKit.Show(root, VehicleModels.Bus);
        root.Add<CarAI>().speed = speed;
    });

    /// <summary>A zebra crossing over a street along X at <paramref name="x"/>.</summary>
    public static void Zebra(this AreaStage s, float x, float nearZ, float farZ)
    {
        var zebra = s.Put("Zebra", AreaShapes.Zebra, new Vector3(x, 0.02f, (nearZ + farZ) / 2f));
        zebra.Transform.LocalScale = new Vector3(1f, 1f, (farZ - nearZ) / 4f);
    }

    /// <summary>Lamp posts along a line of X at <paramref name="z"/>, turned to light the street.</summary>
    public static void Lamps(this AreaStage s, float z, float yaw, params float[] xs)
    {
        foreach (var x in xs)
        {
            s.Put("LampPost", TownModels.LampPost, new Vector3(x, 0f, z), yaw);
        }
    }
}
