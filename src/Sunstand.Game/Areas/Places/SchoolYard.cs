/*
 * Sets out the area with key S1L3: its scenery, its mix of customers and the routes that walkers
 * take. Build places the scenery through the AreaStage it is given, and Paths returns only
 * coordinates, so the two agree by matching numbers alone. Routes pass the fence through the gap
 * left between its two runs and cross the road at the zebra. The road constants feed the street,
 * the crossing, the traffic lanes and the planting beyond, but the route points are typed out, so
 * moving the road means editing Paths by hand.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Game.Art.Models;
using Sunstand.Game.Day;
using static Sunstand.Game.Art.Models.ModelColours;

namespace Sunstand.Game.Areas.Places;

/// <summary>
/// The school yard at break time: the school and its gym behind the stand, a fenced yard with a
/// basketball court, hopscotch and the bike rack, the street outside with its crossing sign.
/// Mostly pupils, and a few teachers.
/// </summary>
internal sealed class SchoolYard : AreaContent
{
    /// <summary>
    /// Edges of the road along Z, which grows towards the front of the picture. The pavement
    /// stretches in Paths keep outside this band, at 9 to 9.6 on the near side and 15.2 to 15.9 on
    /// the far side.
    /// </summary>
    private const float RoadNear = 10.4f;
    private const float RoadFar = 14.4f;
    private const float FenceZ = 7.3f;
    private static readonly Rgba Yard = Rgba.FromHex("#CDD2DA");

    public override string Key => "S1L3";

    public override Rgba Ground => Rgba.FromHex("#9DD083");

    /// <summary>
    /// Pupils are spread in twice, against single entries for three general templates, which tips
    /// the mix towards them. All must hold at least three entries, or creating the area throws.
    /// </summary>
    public override SpawnTemplate[] Customers { get; } = [.. CustomerTemplates.Pupils, .. CustomerTemplates.Pupils, CustomerTemplates.All[0], CustomerTemplates.All[1], CustomerTemplates.All[2]];

    public override void Build(AreaStage s)
    {
        s.Backdrop(Horizon, Ground, Sky);
        s.InBackdrop("Skyline", AreaShapes.Hills("SchoolHills", Rgba.FromHex("#86C58A"), Roofs[1], 2), 0f, Horizon - 0.8f);

        s.Street(RoadNear, RoadFar);
        s.Zebra(-2.6f, RoadNear, RoadFar);

        // The yard, fenced along the street with the gate open, the school and the gym behind.
        s.Paving(Yard, -13f, 20f, -10f, 6f, 3f);
        s.Put("School", TownModels.School, new Vector3(-1.2f, 0f, -8.7f), 0f, 1.25f);
        s.Put("Gym", AreaShapes.Gym, new Vector3(11.5f, 0f, -8.8f));
        s.Put("Court", AreaShapes.CourtLines(9f, 5f), new Vector3(12f, 0.05f, -2.6f));
        // The hoops stand 4.9 either side of the court's centre at x = 12 and are turned opposite
        // ways, so the court and both hoops have to move together.
        s.Put("Hoop", AreaShapes.Hoop, new Vector3(7.1f, 0.05f, -2.6f), 90f);
        s.Put("Hoop", AreaShapes.Hoop, new Vector3(16.9f, 0.05f, -2.6f), -90f);
        s.Put("Hopscotch", AreaShapes.Hopscotch, new Vector3(-6.2f, 0.05f, 1.2f), 10f);
        s.Put("BikeRack", AreaShapes.BikeRack, new Vector3(-9.5f, 0.05f, -3.6f));
        // Bikes land at x = -10.6, -9.9, -9.2 and -8.5, along the rack at -9.5. Each goes through
        // Maybe on its own, so one can be missing without the others.
        for (var i = 0; i < 4; i++)
        {
            s.Maybe(s.Put("Bike", AreaShapes.Bike, new Vector3(-10.6f + (i * 0.7f), 0.05f, -3.3f)), 4, 1);
        }
        // Panels stand at x = -13, -11, -9 and -7; the next step, -5, ends the loop and leaves the
        // gateway clear.
        for (var x = -13f; x < -6.5f; x += 2f)
        {
            s.Put("Fence", TownModels.Fence, new Vector3(x, 0.05f, FenceZ));
        }
        // Seven panels, from x = 7.6 to 19.6. Starting further left would narrow the gateway,
        // which WantPath2 cuts through between (4.2, 8.2) and (1.4, 4.9).
        for (var x = 7.6f; x < 21f; x += 2f)
        {
            s.Put("Fence", TownModels.Fence, new Vector3(x, 0.05f, FenceZ));
        }
        s.Sign(new Vector3(-6.8f, 0f, 8.3f), AreaShapes.SchoolSign, 2f);
        s.Sign(new Vector3(7.4f, 0f, 8.5f), AreaShapes.SchoolSign, 2f);
        s.LemonadeBoard();
        s.Put("Bench", TownModels.Bench, new Vector3(-3.8f, 0.05f, -3.4f));
        s.Put("Bench", TownModels.Bench, new Vector3(4.2f, 0.05f, -3.6f));

        foreach (var (x, z) in new[] { (-12f, -1f), (-8.5f, 4.6f), (7.8f, 3.6f), (19.5f, 1.5f), (-6.2f, -9f), (18f, -11f) })
        {
            s.Plant(NatureModels.TreeRound, new Vector3(x, 0f, z), 1.1f);
        }
        // Measured from RoadFar, the poplars stand at z = 17.2 and the hedges at 18.9, beyond the
        // far pavement routes.
        foreach (var x in new[] { -22f, -12f, 2f, 13f, 25f })
        {
            s.Plant(NatureModels.TreePoplar, new Vector3(x, 0f, RoadFar + 2.8f), 1.1f);
        }
        foreach (var x in new[] { -18f, -7f, 8f, 19f })
        {
            s.Put("Hedge", AreaShapes.Hedge, new Vector3(x, 0f, RoadFar + 4.5f));
        }

        s.Maybe(s.Put("Ball", FunModels.Ball, new Vector3(13.4f, 0.05f, -1.5f)));
        s.Maybe(s.Put("Ball", FunModels.Ball, new Vector3(-5f, 0.05f, 3.6f)));
        s.Maybe(s.Put("Satchel", AreaShapes.Satchel, new Vector3(-3.4f, 0.05f, -2.7f), 15f));
        s.Maybe(s.Put("Satchel", AreaShapes.Satchel, new Vector3(5f, 0.05f, -2.9f), -20f));
        s.Maybe(s.Put("Satchel", AreaShapes.Satchel, new Vector3(-7.4f, 0.05f, 0.4f), 70f));
        s.Maybe(s.Put("Bin", AreaShapes.Bin, new Vector3(6.8f, 0.05f, 6.4f)), 2, 1);

        // The lanes come from the same two edges as the street, so traffic stays on the road when
        // the constants change.
        var (near, far) = AreaKit.Lanes(RoadNear, RoadFar);
        s.Road("Traffic", AreaKit.Cars(7f, CarStyle.Van, CarStyle.Hatchback, CarStyle.Sedan), 6, near, far);
    }

    /// <summary>
    /// RanPath routes go from one side to the other, WantPath routes end beside the stand, and
    /// DesPath routes start there and lead away. WantPath and DesPath 3 and 4 use the far pavement,
    /// so they cross the road at x between -2.8 and -2.4, close to the zebra's -2.6.
    /// </summary>
    public override lvlWaypoints Paths() => new()
    {
        RanPath1 = Path((-30f, 9f), (34f, 9f)),
        RanPath2 = Path((34f, 9.6f), (-30f, 9.6f)),
        RanPath3 = Path((-28f, 15.3f), (36f, 15.3f)),
        RanPath4 = Path((36f, 15.9f), (-28f, 15.9f)),
        // Across the yard from the school's door and out of the gate.
        RanPath5 = Path((27f, -4.6f), (9f, -5.4f), (-1.2f, -5.2f), (-3.6f, -2f), (-4f, 4.6f), (-3.6f, 9.2f), (-30f, 9.2f)),

        WantPath1 = Path((-30f, 9.2f), (-5f, 9.2f), (-2.2f, 5.6f), (-0.4f, 3.1f)),
        WantPath2 = Path((34f, 9.4f), (9f, 9.4f), (4.2f, 8.2f), (1.4f, 4.9f), (-0.1f, 3f)),
        WantPath3 = Path((-28f, 15.5f), (-2.6f, 15.5f), (-2.6f, 9.6f), (-1.2f, 4.6f), (-0.3f, 3f)),
        WantPath4 = Path((36f, 15.7f), (-2.4f, 15.7f), (-2.4f, 9.8f), (-0.8f, 4f), (-0.2f, 3.1f)),
        WantPath5 = Path((27f, -4.4f), (5f, -5.2f), (-1.2f, -5.1f), (-2.6f, -1.8f), (-2.6f, 1.6f), (-0.9f, 2.6f)),

        DesPath1 = Path((-1.4f, 2.5f), (-3f, 6.4f), (-6f, 9.1f), (-30f, 9.1f)),
        DesPath2 = Path((-1.4f, 2.6f), (-0.8f, 6f), (3f, 9f), (34f, 9f)),
        DesPath3 = Path((-1.6f, 2.2f), (-3.2f, 5.5f), (-2.8f, 9.8f), (-2.6f, 15.8f), (-28f, 15.8f)),
        DesPath4 = Path((-1.6f, 2.2f), (-3f, 6f), (-2.6f, 9.8f), (-2.4f, 15.2f), (36f, 15.2f)),
        DesPath5 = Path((-1.8f, 1.8f), (-2.8f, -1.9f), (-1f, -5.3f), (9f, -5.5f), (27f, -4.8f)),
    };
}
