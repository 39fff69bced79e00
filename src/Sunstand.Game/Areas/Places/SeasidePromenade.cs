using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using Sunstand.Game.Art.Models;
using Sunstand.Game.Day;
using static Sunstand.Game.Art.Models.ModelColours;

namespace Sunstand.Game.Areas.Places;

/// <summary>
/// The seaside promenade, the finest address in town: a broad paved walk along the sea wall and
/// its railing, a pier out to a pavilion, yachts on the water, a grand hotel with its café
/// terrace, palms and flower beds along the boulevard.
/// </summary>
internal sealed class SeasidePromenade : AreaContent
{
    /// <summary>The sea wall, in view units behind the stand.</summary>
    public const float SeaWall = -4.4f;

    private static readonly Rgba Promenade = Rgba.FromHex("#F1E6CC");

    /// <summary>How far the coast reaches to either side, in view units: past the picture, short of the horizon.</summary>
    private const float Wide = 72f;

    public override string Key => "S1L8";

    public override Rgba Ground => Water.Shade(-0.05f);


    /// <summary>The coast runs a little down the picture, like the streets of the other areas.</summary>
    private const float Tilt = 10f;

    public override SpawnTemplate[] Customers { get; } = CustomerTemplates.Mix(bathers: 1, outOf: 6);

    public override void Build(AreaStage s)
    {
        s.Backdrop(Horizon, Ground, Sky);
        var view = s.ViewGroup("Promenade", Tilt);

        // The walk, its sea wall and railing, the planted strip and the boulevard in front.
        s.Slab("SeaWall", Stone.Shade(0.1f), new Vector3(0f, -0.8f, SeaWall + 0.3f), Wide, 0.8f, 1f, 0f, view);
        s.Slab("Walk", Promenade, new Vector3(0f, 0f, SeaWall + 7.6f), Wide, 15.2f, 0.08f, 0f, view);
        for (var u = -34f; u < 34f; u += 2.4f)
        {
            s.Slab("Band", Promenade.Shade(-0.05f), new Vector3(u, 0f, SeaWall + 7.6f), 0.12f, 15.2f, 0.09f, 0f, view);
        }
        s.Put("Railing", AreaShapes.LongRailing(Wide), new Vector3(0f, 0.08f, SeaWall + 0.35f), 0f, 1f, view);
        s.Slab("Garden", Leaf.Shade(0.25f), new Vector3(0f, 0f, 12.4f), Wide, 3.2f, 0.1f, 0f, view);
        s.Slab("Boulevard", AreaKit.Tarmac, new Vector3(0f, 0f, 16.2f), Wide, 4.4f, 0.02f, 0f, view);
        for (var u = -34f; u < 34f; u += 4f)
        {
            s.Slab("Dash", White, new Vector3(u, 0f, 16.2f), 1.6f, 0.14f, 0.03f, 0f, view);
        }
        s.Slab("Pavement", AreaKit.Paving, new Vector3(0f, 0f, 19.5f), Wide, 2.4f, 0.08f, 0f, view);

        // The pier out to its pavilion.
        for (var w = SeaWall - 1f; w > -9.5f; w -= 2f)
        {
            s.Put("Pier", BeachModels.Pier, new Vector3(9f, -0.45f, w), 0f, 1f, view);
        }
        s.Put("Pavilion", AreaShapes.Pavilion, new Vector3(9f, 0f, -10.6f), 0f, 0.7f, view);
        foreach (var (u, w, size) in new[] { (-8f, -9.6f, 0.9f), (-15f, -9.6f, 0.7f), (17f, -10.5f, 0.8f), (2.5f, -13.6f, 0.6f) })
        {
            var boat = s.Put("Sailboat", AreaShapes.Sailboat, new Vector3(u, 0f, w), 0f, size, view);
            var bob = boat.Add<Animator>();
            bob.AddFlag("bobbing", Tween.Bounce("", 0.06f, 1.4f + (size * 0.5f)));
            bob.SetFlag("bobbing", true);
        }

        // The grand hotel on the left with its café terrace, palms and flower beds along the walk.
        s.Put("Hotel", AreaShapes.Hotel("Hotel", 8.5f, 8f, Sky.Shade(-0.25f)), new Vector3(-17.5f, 0f, 4.2f), 0f, 1f, view);
        Rgba[] parasols = [Berry, Sky, Lemon, Berry];
        for (var i = 0; i < parasols.Length; i++)
        {
            var table = s.Put("CafeTable", AreaShapes.CafeTable, new Vector3(-19.5f + (i * 2.4f), 0.08f, 9.8f + (i % 2 * 0.4f)), 0f, 1f, view);
            table.Get<MeshRenderer>()!.SetColour(0, parasols[i]);
            if (i == 3)
            {
                s.Maybe(table);
            }
        }
        foreach (var u in new[] { -13.5f, -5.5f, 5.5f, 13.5f, 21.5f })
        {
            s.Plant(NatureModels.Palm, new Vector3(u, 0.1f, 12.4f), 1.15f, view);
        }
        foreach (var u in new[] { -9.5f, 1.5f, 9.5f, 17.5f })
        {
            s.Put("FlowerBed", NatureModels.FlowerBed, new Vector3(u, 0.1f, 12.4f), 0f, 1.1f, view);
        }
        foreach (var u in new[] { -10f, 0f, 14f, 24f })
        {
            s.Put("LampPost", TownModels.LampPost, new Vector3(u, 0.08f, SeaWall + 1f), 90f, 1f, view);
        }
        foreach (var u in new[] { -6f, 5f, 18f })
        {
            s.Put("Bench", TownModels.Bench, new Vector3(u, 0.08f, SeaWall + 0.85f), 180f, 1f, view);
        }
        s.Sign(s.Tilted(Tilt, -3.8f, 10.4f), AreaShapes.BeachSign, 1.8f);
        s.LemonadeBoard();

        s.Maybe(s.Put("CandyCart", AreaShapes.CandyCart, new Vector3(13f, 0.08f, 4.2f), -10f, 1f, view));
        s.Maybe(s.Put("Balloons", AreaShapes.Balloons, new Vector3(14.4f, 0.08f, 5f), 0f, 1f, view));
        s.Maybe(s.Put("Bin", AreaShapes.Bin, new Vector3(3f, 0.08f, 10.2f), 0f, 1f, view), 2, 1);

        var east = s.Tilted(Tilt, -34f, 15.2f);
        var west = s.Tilted(Tilt, 34f, 17.2f);
        s.Road("Boulevard", AreaKit.Cars(7f, CarStyle.Sedan, CarStyle.Bubble), 5, [east, s.Tilted(Tilt, 36f, 15.2f)], [west, s.Tilted(Tilt, -36f, 17.2f)]);
    }

    public override lvlWaypoints Paths() => new()
    {
        RanPath1 = ViewPath(Tilt, (-27f, -2f), (27f, -2f)),
        RanPath2 = ViewPath(Tilt, (27f, -2.6f), (-27f, -2.6f)),
        RanPath3 = ViewPath(Tilt, (-27f, 7.4f), (27f, 7.4f)),
        RanPath4 = ViewPath(Tilt, (27f, 8.2f), (-27f, 8.2f)),
        RanPath5 = ViewPath(Tilt, (27f, 19.4f), (-27f, 19.6f)),

        WantPath1 = ViewPath(Tilt, (-27f, 7.6f), (-6f, 7.6f), (-3f, 5.2f), (-1f, 2.2f)),
        WantPath2 = ViewPath(Tilt, (27f, 7.8f), (6f, 7.8f), (1.2f, 9f), (-0.6f, 5.4f), (-1f, 2.2f)),
        WantPath3 = ViewPath(Tilt, (-27f, -2.2f), (-4f, -2.2f), (-2.6f, 0.8f), (-1f, 2.2f)),
        WantPath4 = ViewPath(Tilt, (27f, -2.5f), (-3.8f, -2.5f), (-2.6f, 0.8f), (-1f, 2.2f)),
        WantPath5 = ViewPath(Tilt, (-27f, 19.5f), (-3f, 19.5f), (-3f, 14.4f), (-3.2f, 6f), (-1f, 2.2f)),

        DesPath1 = ViewPath(Tilt, (-1.8f, 2.2f), (-3.2f, 5.4f), (-6f, 7.9f), (-27f, 7.9f)),
        DesPath2 = ViewPath(Tilt, (-1.8f, 2.4f), (-0.4f, 9.4f), (4f, 8f), (27f, 8f)),
        DesPath3 = ViewPath(Tilt, (-1.8f, 2f), (-3.2f, 0.4f), (-4.2f, -2.3f), (-27f, -2.3f)),
        DesPath4 = ViewPath(Tilt, (-1.8f, 2f), (-3.2f, 0.4f), (-3.8f, -2.4f), (27f, -2.4f)),
        DesPath5 = ViewPath(Tilt, (-1.8f, 2.4f), (-3.4f, 7f), (-3.4f, 14.4f), (-2.8f, 19.4f), (27f, 19.4f)),
    };
}
