/*
 * Builds a residential street, and supplies the lines people walk along it. Build lays the road
 * and yard, calls Home once for each house, then adds trees, hedges, optional clutter and the
 * traffic. Home keeps a house and its garden together by placing everything relative to one point.
 * RoadNear and RoadFar carry the road, crossing, lamps, trees, hedges and car lanes, while Paths
 * uses plain numbers that don't follow them.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Game.Art.Models;
using Sunstand.Game.Day;
using static Sunstand.Game.Art.Models.ModelColours;

namespace Sunstand.Game.Areas.Places;

/// <summary>
/// A quiet street of little houses and tidy front gardens: cottages behind the stand and along
/// the lane, picket fences, mailboxes, linden trees, now and then a car.
/// </summary>
internal sealed class LindenLane : AreaContent
{
    /// <summary>
    /// The road's edges along z, RoadNear on the stand's side. People walk at z 8.9 to 9.6 on one
    /// side and 15.4 to 16.1 on the other, so widening the road beyond these gaps would put them on
    /// it.
    /// </summary>
    private const float RoadNear = 10.4f;
    private const float RoadFar = 14.6f;

    public override string Key => "S1L1";

    public override Rgba Ground => Rgba.FromHex("#94D27A");

    public override void Build(AreaStage s)
    {
        s.Backdrop(Horizon, Ground, Sky);
        s.InBackdrop("Skyline", AreaShapes.Hills("LindenHills", Rgba.FromHex("#7CC48F"), Berry.Shade(-0.1f), 1), 0f, Horizon - 0.8f);

        s.Street(RoadNear, RoadFar);
        s.Zebra(-2.6f, RoadNear, RoadFar);
        // Centred on its position, the yard covers x -2.7 to 6.3 and z -1 to 7.8, which takes in
        // the spots near (-0.3, 3) where the Want paths end.
        s.Slab("Yard", Rgba.FromHex("#E3D9C6"), new Vector3(1.8f, 0f, 3.4f), 9f, 8.8f, 0.05f);
        s.Sign(new Vector3(-6.4f, 0f, 7.6f), AreaShapes.StreetName, 2.1f);
        s.LemonadeBoard();
        s.Lamps(RoadNear - 1.9f, 0f, -14f, 9f, 24f);

        // Cottages behind the stand, each with its front lawn, fence and mailbox.
        (float X, HouseKind Kind, int Wall, int Roof)[] back =
        [
            (-8.6f, HouseKind.Cottage, 3, 2), (-4.2f, HouseKind.Townhouse, 0, 0), (4.4f, HouseKind.Cottage, 2, 1),
            (8.8f, HouseKind.Bungalow, 5, 4), (14f, HouseKind.Cottage, 4, 3), (18.6f, HouseKind.Townhouse, 1, 2),
        ];
        foreach (var (x, kind, wall, roof) in back)
        {
            // Wall and Roof are indexes, not colours. This list reaches Walls[5] and Roofs[4], so
            // shortening either palette below six or five entries would throw here.
            Home(s, new Vector3(x, 0f, -7.2f), kind, Walls[wall], Roofs[roof]);
        }
        // And along the lane on the left.
        Home(s, new Vector3(-12.6f, 0f, 2.6f), HouseKind.Cottage, Walls[1], Roofs[0]);
        // Houses on this side stand further forward than the back row. Home puts this one's
        // mailbox at z 3.4 + 3.9 = 7.3, still short of the nearest walking line at 8.9.
        Home(s, new Vector3(-17.4f, 0f, 3.4f), HouseKind.Bungalow, Walls[3], Roofs[2]);
        Home(s, new Vector3(13.4f, 0f, 2.6f), HouseKind.Cottage, Walls[0], Roofs[3]);

        // Linden trees along the lane and between the houses.
        foreach (var x in new[] { -20f, -9.5f, 6.5f, 17.5f, 28f })
        {
            // At z 17.2 the trees stand behind the far walkers, whose lines reach 16.1, and the
            // hedges follow at 19.
            s.Plant(NatureModels.TreeRound, new Vector3(x, 0f, RoadFar + 2.6f), 1.15f);
        }
        foreach (var (x, z) in new[] { (-6.4f, -8.4f), (1.8f, -9f), (11.4f, -8.6f), (16.2f, -9.5f), (-15.5f, 0.6f), (9.6f, 1.2f), (22.5f, -4.4f) })
        {
            s.Plant(NatureModels.TreeRound, new Vector3(x, 0f, z), 1.05f);
        }
        foreach (var x in new[] { -24f, -16f, -11f, 3.5f, 12.5f, 21f })
        {
            s.Put("Hedge", AreaShapes.Hedge, new Vector3(x, 0f, RoadFar + 4.4f));
        }

        // What the neighbours leave about; different from visit to visit.
        s.Maybe(s.Put("PaddlingPool", AreaShapes.PaddlingPool, new Vector3(6.8f, 0f, -3.2f)));
        // Put runs before Maybe, being its argument, so the object already exists in the area when
        // Maybe receives it.
        s.Maybe(s.Put("Gnome", AreaShapes.Gnome, new Vector3(-7.4f, 0f, -4.4f), 20f));
        s.Maybe(s.Put("Gnome", AreaShapes.Gnome, new Vector3(15.2f, 0f, -4.5f), -30f));
        s.Maybe(s.Put("Kennel", AreaShapes.Kennel, new Vector3(-11.2f, 0f, 5.6f), 30f));
        s.Maybe(s.Put("Bike", AreaShapes.Bike, new Vector3(-5.4f, 0f, 7.3f), 80f));
        s.Maybe(s.Put("Washing", AreaShapes.Washing, new Vector3(11f, 0f, -3.6f), 10f));
        s.Maybe(s.Put("Bin", AreaShapes.Bin, new Vector3(7.6f, 0f, 7.4f)), 2, 1);
        s.Maybe(s.Put("Bin", AreaShapes.Bin, new Vector3(-14.5f, 0f, 7.2f)), 2, 1);
        s.Maybe(s.Put("FlowerBed", NatureModels.FlowerBed, new Vector3(-1.2f, 0f, -4.4f)));
        s.Maybe(s.Put("FlowerBed", NatureModels.FlowerBed, new Vector3(1.8f, 0f, -4.6f)));

        // AreaKit works out both lanes from the road's edges, so the cars follow when the edges
        // move.
        var (near, far) = AreaKit.Lanes(RoadNear, RoadFar);
        s.Road("Traffic", AreaKit.Cars(8f, CarStyle.Hatchback, CarStyle.Bubble, CarStyle.Sedan), 5, near, far);
    }

    // A house with a lawn before it, a picket fence along the lawn's front and a mailbox by the gate.
    private static void Home(AreaStage s, Vector3 at, HouseKind kind, Rgba walls, Rgba roof)
    {
        // The yaw is fixed at 0 and the garden is offset along +z, so this only suits houses that
        // face the road. For the back row at z -7.2 the lawn's centre falls at -4.8, the fence at
        // -3.45 and the mailbox at -3.3. A turned house would need its offsets turned too.
        s.House(kind, at, 0f, walls, roof);
        var lawn = s.Put("FrontLawn", AreaShapes.FrontLawn, at + new Vector3(0f, 0f, 2.4f));
        // A bungalow gets a wider lawn, 4 against 3.4 for the other kinds; the depth is the same.
        lawn.Transform.LocalScale = new Vector3(kind == HouseKind.Bungalow ? 4f : 3.4f, 1f, 2.6f);
        s.Put("Fence", TownModels.Fence, at + new Vector3(-0.9f, 0f, 3.75f));
        s.Put("Mailbox", AreaShapes.Mailbox, at + new Vector3(0.7f, 0f, 3.9f));
    }

    /// <summary>
    /// Points are (x, z) pairs in walking order. The third and fourth Want and Des paths cross the
    /// road between x -2.8 and -2.4, around the zebra at -2.6. RanPath5 comes from behind the
    /// stand, passes it on the left and joins the near pavement at z 8.9.
    /// </summary>
    public override lvlWaypoints Paths() => new()
    {
        RanPath1 = Path((-30f, 9.0f), (34f, 9.0f)),
        RanPath2 = Path((34f, 9.6f), (-30f, 9.6f)),
        RanPath3 = Path((-28f, 15.5f), (36f, 15.5f)),
        RanPath4 = Path((36f, 16.1f), (-28f, 16.1f)),
        RanPath5 = Path((27f, -2.4f), (6f, -2.6f), (-4.5f, -2.4f), (-7.5f, 6.5f), (-9f, 8.9f), (-30f, 8.9f)),

        WantPath1 = Path((-30f, 9.2f), (-5f, 9.2f), (-2.2f, 5.6f), (-0.4f, 3.1f)),
        WantPath2 = Path((34f, 9.4f), (9f, 9.4f), (4.2f, 8.2f), (1.4f, 4.9f), (-0.1f, 3f)),
        WantPath3 = Path((-28f, 15.7f), (-2.6f, 15.7f), (-2.6f, 9.6f), (-1.2f, 4.6f), (-0.3f, 3f)),
        WantPath4 = Path((36f, 15.9f), (-2.4f, 15.9f), (-2.4f, 9.8f), (-0.8f, 4f), (-0.2f, 3.1f)),
        WantPath5 = Path((27f, -2.2f), (5f, -2.3f), (-2.3f, -1.8f), (-2.6f, 1.6f), (-0.9f, 2.6f)),

        DesPath1 = Path((-1.4f, 2.5f), (-3f, 6.4f), (-6f, 9.1f), (-30f, 9.1f)),
        DesPath2 = Path((-1.4f, 2.6f), (-0.8f, 6f), (3f, 9f), (34f, 9f)),
        DesPath3 = Path((-1.6f, 2.2f), (-3.2f, 5.5f), (-2.8f, 9.8f), (-2.6f, 15.9f), (-28f, 15.9f)),
        DesPath4 = Path((-1.6f, 2.2f), (-3f, 6f), (-2.6f, 9.8f), (-2.4f, 15.4f), (36f, 15.4f)),
        DesPath5 = Path((-1.8f, 1.8f), (-2.8f, -1.9f), (5f, -2.6f), (27f, -2.4f)),
    };
}
