/*
 * Sets out the area with key S1L2: a park whose gravel walks carry the walkers, with a mower that
 * drives round the lawn by itself. Build lays the ground pieces first, then the mower, pond,
 * planting and optional props. MowingRound is shared by the mower's start position and its
 * waypoints, and its lanes match the mown stripes. Paths repeats the positions of the walks as
 * plain numbers, so a walk and the routes along it must be changed together. Customers is not
 * overridden here, so the choice in AreaContent applies.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using Sunstand.Game.Art.Models;
using Sunstand.Game.Day;
using Sunstand.Game.Presentation.Scenery;
using static Sunstand.Game.Art.Models.ModelColours;

namespace Sunstand.Game.Areas.Places;

/// <summary>
/// A green park: gravel walks, a duck pond, benches and flower beds under the trees, and the
/// gardener on his ride-on mower doing his rounds of the big lawn behind the stand.
/// </summary>
internal sealed class SunnyPark : AreaContent
{
    private static readonly Rgba Gravel = Rgba.FromHex("#E9DCB8");

    /// <summary>The gardener's round of the big lawn.</summary>
    public static readonly Vector3[] MowingRound = Path((5.5f, -4f), (16.5f, -4f), (16.5f, -6.4f), (5.5f, -6.4f), (5.5f, -8.8f), (16.5f, -8.8f), (16.5f, -11f), (5.5f, -11f));

    public override string Key => "S1L2";

    /// <summary>
    /// The mown stripes are shaded from this colour, so changing it recolours the lawn as well.
    /// </summary>
    public override Rgba Ground => Rgba.FromHex("#86CC6E");

    public override void Build(AreaStage s)
    {
        s.Backdrop(Horizon, Ground, Sky);
        s.InBackdrop("Town", AreaShapes.Blocks("ParkTown", [Rgba.FromHex("#D9CDEB"), Rgba.FromHex("#F2D3C4"), Rgba.FromHex("#CFE3EC")], Rgba.FromHex("#B7C9DA"), 1.4f, 4.2f, 3), 0f, Horizon - 1.6f);
        // A row of trees 2.2 units nearer than the town. Sizes vary by position, not by chance: u
        // = -34 gives 34 % 3 = 1 and a scale of 1.0. Without Abs the remainder would be negative
        // on the left and shrink those trees below 0.9.
        for (var u = -34f; u < 34f; u += 3.1f)
        {
            s.Put("FarTree", NatureModels.TreeRound, s.View(u, Horizon + 0.6f), 0f, 0.9f + (MathF.Abs(u) % 3 * 0.1f));
        }

        // Gravel walks: along the front, along the bottom, a cross walk, a walk behind the stand, a round place for the stand.
        s.Slab("FrontWalk", Gravel, new Vector3(AreaKit.MidX, 0f, 8.6f), AreaKit.Length, 2.4f, 0.04f);
        // Covers z from 13.6 to 15.8, which holds the routes at 14.4 to 15.1.
        s.Slab("BottomWalk", Gravel, new Vector3(AreaKit.MidX, 0f, 14.7f), AreaKit.Length, 2.2f, 0.04f);
        // Spans z from 9.5 to 13.7, so it overlaps the front walk, which ends at 9.8, and the
        // bottom walk, which starts at 13.6. WantPath and DesPath 3 and 4 come through here.
        s.Slab("CrossWalk", Gravel, new Vector3(-2.8f, 0f, 11.6f), 2f, 4.2f, 0.04f);
        // Its rear edge, at z = -1.9 - 0.9 = -2.8, is just where the first mown stripe begins.
        s.Slab("BackWalk", Gravel, new Vector3(18f, 0f, -1.9f), 46f, 1.8f, 0.04f);
        // Turned 17 degrees, its 10.4 length reaches from about z = -1.8 to 8.2, so its ends lie
        // inside the back walk and the front walk. RanPath5 follows this slant.
        var link = s.Slab("LinkWalk", Gravel, new Vector3(-5.7f, 0f, 3.2f), 1.8f, 10.4f, 0.04f);
        link.Transform.LocalEulerDegrees = new Vector3(0f, 17f, 0f);
        var place = s.Put("StandPlace", AreaShapes.Disc, new Vector3(1.6f, 0f, 3.2f));
        place.Transform.LocalScale = new Vector3(10.5f, 0.05f, 10.5f);
        place.Get<MeshRenderer>()!.SetColour(0, Gravel.Shade(-0.03f));

        // The big lawn, striped where the mower has been, and the gardener going round.
        for (var i = 0; i < 4; i++)
        {
            // The stripes are 2.4 deep and 2.4 apart, so they meet without gaps, from z = -2.8
            // back to -12.4. Even ones are lighter than the ground and odd ones darker.
            s.Slab("MownStripe", Ground.Shade(i % 2 == 0 ? 0.1f : -0.04f), new Vector3(11f, 0f, -4f - (i * 2.4f)), 12f, 2.4f, 0.02f);
        }
        // The model is built into this group and the driving component sits on the same group, so
        // the whole mower moves as one. It starts on the first waypoint, so the round begins
        // without a drive across the park.
        var mower = s.Group("LawnMower");
        mower.Transform.LocalPosition = MowingRound[0];
        VehicleModels.BuildLawnMower(mower);
        var man = mower.Add<LawnMowerMan>();
        // This hands over the static array itself, so a change to one of its elements would change
        // the round for everything that reads it.
        man.Waypoints = MowingRound;
        man.movingSpeed = 1.8f;
        man.shouldMove = true;
        man.startAnimator = true;
        // The flag name is taken from the class that builds the model, so the two stay in step if
        // it is renamed.
        man.animatorString = VehicleModels.DrivingFlag;

        // The duck pond on the left.
        var rim = s.Put("PondRim", AreaShapes.Disc, new Vector3(-10f, 0f, -0.8f));
        rim.Transform.LocalScale = new Vector3(7.4f, 0.12f, 5.4f);
        rim.Get<MeshRenderer>()!.SetColour(0, Stone.Shade(0.15f));
        var pond = s.Put("Pond", AreaShapes.Disc, new Vector3(-10f, 0f, -0.8f));
        // Narrower than the rim by 0.6 both ways, so a stone edge shows all round, and slightly
        // taller, so the water is not hidden under the rim.
        pond.Transform.LocalScale = new Vector3(6.8f, 0.14f, 4.8f);
        pond.Get<MeshRenderer>()!.SetColour(0, Water.Shade(0.1f));
        // The ducks' height of 0.14 repeats the pond's Y scale; change both together or they sink
        // or float.
        s.Put("Duck", AreaShapes.Duck, new Vector3(-11f, 0.14f, -1.2f), 40f);
        s.Put("Duck", AreaShapes.Duck, new Vector3(-9.6f, 0.14f, 0.2f), -120f);
        s.Maybe(s.Put("Duck", AreaShapes.Duck, new Vector3(-8.6f, 0.14f, -1.6f), 200f));
        s.Put("Reeds", AreaShapes.Reeds, new Vector3(-13.2f, 0f, -1.8f));
        s.Put("Reeds", AreaShapes.Reeds, new Vector3(-7.1f, 0f, -2.6f), 70f);

        // Trees all round, benches and lamps by the walks, beds of flowers.
        (float X, float Z, TreeKind Kind)[] trees =
        [
            (-16f, 4f, TreeKind.Round), (-13.5f, 7f, TreeKind.Poplar), (-8.5f, 5.5f, TreeKind.Round), (-4f, -5f, TreeKind.Round),
            (1f, -7f, TreeKind.Poplar), (-1.5f, -9.5f, TreeKind.Round), (3.4f, -12.6f, TreeKind.Round), (19.5f, -6f, TreeKind.Round),
            (20f, -11f, TreeKind.Poplar), (9.5f, 1.8f, TreeKind.Round), (14f, 3f, TreeKind.Poplar), (21f, 4.5f, TreeKind.Round),
            (-22f, 12f, TreeKind.Round), (-12f, 11.6f, TreeKind.Round), (6f, 11.8f, TreeKind.Poplar), (16f, 11.2f, TreeKind.Round),
            (27f, 11.5f, TreeKind.Round), (-18f, 18f, TreeKind.Round), (1f, 18.5f, TreeKind.Round), (12f, 18f, TreeKind.Round),
        ];
        foreach (var (x, z, kind) in trees)
        {
            s.Plant(NatureModels.Tree(kind), new Vector3(x, 0f, z), 1.1f);
        }
        // The three benches at z = 10.3 stand just past the front walk's edge at 9.8, which keeps
        // them out of the way of people passing.
        foreach (var (x, z, yaw) in new[] { (-8f, 10.3f, 180f), (6.5f, 10.3f, 180f), (-15f, 10.3f, 180f), (12f, -0.6f, 180f), (-4.2f, 0.6f, 100f) })
        {
            s.Put("Bench", TownModels.Bench, new Vector3(x, 0f, z), yaw);
        }
        s.Lamps(10.3f, 0f, -11.5f, 9f, 24f);
        s.Put("FlowerBed", NatureModels.FlowerBed, new Vector3(-11.5f, 0f, 3.6f), 20f);
        s.Put("FlowerBed", NatureModels.FlowerBed, new Vector3(7.8f, 0f, 4.6f), -40f);
        s.Sign(new Vector3(-4.6f, 0f, 10.6f), AreaShapes.ParkSign, 1.7f);
        s.LemonadeBoard();
        foreach (var x in new[] { -26f, -9f, 8f, 20f })
        {
            s.Put("Hedge", AreaShapes.Hedge, new Vector3(x, 0f, 16.8f));
        }

        // These props go through Maybe and may be absent, so nothing else should depend on them.
        s.Maybe(s.Put("Picnic", AreaShapes.Picnic, new Vector3(-13f, 0f, 4.6f), 20f));
        s.Maybe(s.Put("Picnic", AreaShapes.Picnic, new Vector3(4f, 0f, -9.6f), -15f));
        s.Maybe(s.Put("Ball", FunModels.Ball, new Vector3(-11.8f, 0f, 5.8f)));
        s.Maybe(s.Put("Bike", AreaShapes.Bike, new Vector3(-6.6f, 0f, 10.2f), 95f));
        s.Maybe(s.Put("FlowerBed", NatureModels.FlowerBed, new Vector3(11f, 0f, 6.8f)));
        s.Maybe(s.Put("Bin", AreaShapes.Bin, new Vector3(4.6f, 0f, 10.4f)), 2, 1);
        s.Maybe(s.Put("Bin", AreaShapes.Bin, new Vector3(-18f, 0f, 10.4f)), 2, 1);
    }

    /// <summary>
    /// Routes 1 and 2 use the front walk, 3 and 4 the bottom walk, and 5 the back walk. WantPath
    /// routes finish beside the stand, and DesPath routes set off from slightly further left.
    /// </summary>
    public override lvlWaypoints Paths() => new()
    {
        RanPath1 = Path((-30f, 8.2f), (34f, 8.2f)),
        RanPath2 = Path((34f, 8.9f), (-30f, 8.9f)),
        RanPath3 = Path((-28f, 14.4f), (36f, 14.4f)),
        RanPath4 = Path((36f, 15f), (-28f, 15f)),
        RanPath5 = Path((27f, -1.6f), (8f, -1.9f), (-4.5f, -1.8f), (-6f, 2f), (-8f, 6.6f), (-9.5f, 8.5f), (-30f, 8.5f)),

        WantPath1 = Path((-30f, 8.4f), (-5f, 8.4f), (-2f, 5.2f), (-0.4f, 3.1f)),
        WantPath2 = Path((34f, 8.7f), (9f, 8.7f), (4f, 7.8f), (1.3f, 4.8f), (-0.1f, 3f)),
        WantPath3 = Path((-28f, 14.6f), (-3f, 14.6f), (-2.8f, 9.5f), (-1.2f, 4.6f), (-0.3f, 3f)),
        WantPath4 = Path((36f, 14.8f), (-2.6f, 14.8f), (-2.6f, 9.6f), (-0.8f, 4f), (-0.2f, 3.1f)),
        WantPath5 = Path((27f, -1.4f), (5f, -1.9f), (-2.4f, -1.8f), (-2.6f, 1.6f), (-0.9f, 2.6f)),

        DesPath1 = Path((-1.4f, 2.5f), (-3f, 6.2f), (-6f, 8.6f), (-30f, 8.6f)),
        DesPath2 = Path((-1.4f, 2.6f), (-0.8f, 6f), (3f, 8.5f), (34f, 8.5f)),
        DesPath3 = Path((-1.6f, 2.2f), (-3.2f, 5.5f), (-2.9f, 9.8f), (-2.8f, 15.1f), (-28f, 15.1f)),
        DesPath4 = Path((-1.6f, 2.2f), (-3f, 6f), (-2.7f, 9.8f), (-2.6f, 14.4f), (36f, 14.4f)),
        DesPath5 = Path((-1.8f, 1.8f), (-2.8f, -1.9f), (5f, -2f), (27f, -1.8f)),
    };
}
