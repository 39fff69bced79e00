/*
 * Builds an old town square with a two-track tramway in front, and supplies the lines people walk
 * across it. Build lays the paving, pavements and tracks as strips that meet edge to edge, sets
 * stalls, fountain and houses round the stand, adds optional clutter and finally calls Trams.
 * Trams creates two tram objects and hands them to a TramRide with four routes, next to a
 * TramRandom given the length of the day. NearTrack and FarTrack place both the rails and the
 * routes, so the trams stay on their rails.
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
/// The old town's market square: stalls all round, the fountain, tall old houses, and two tram
/// lines in front on which up to three trams rattle through during a visit.
/// </summary>
internal sealed class MarketSquare : AreaContent
{
    /// <summary>
    /// The tracks lie 1.25 either side of z 12.55, the middle of the tram street. Move one and the
    /// street's slab, which has its own numbers, has to be checked as well.
    /// </summary>
    private const float NearTrack = 11.3f;
    private const float FarTrack = 13.8f;

    private static readonly Rgba Cobble = Rgba.FromHex("#E4D2A8");

    public override string Key => "S1L4";

    public override Rgba Ground => Rgba.FromHex("#D8C9A3");

    public override void Build(AreaStage s)
    {
        s.Backdrop(Horizon, Ground, Sky);
        s.InBackdrop("OldTown", AreaShapes.Gables("OldTown", [Rgba.FromHex("#F2C9A5"), Rgba.FromHex("#E8DDC1"), Rgba.FromHex("#F0B8A8"), Rgba.FromHex("#D6E2C4")], Berry.Shade(-0.15f), 1), 0f, Horizon - 0.6f, 0f, 0.6f);

        // The square in big paving stones of two tones, the pavements and the tramway.
        s.Paving(Cobble, -24f, 30f, -15f, 8f);
        // Slabs are centred, so the strips follow on from each other: near pavement z 8.2 to 10,
        // tram street 10 to 15.1, far pavement 15.1 to 17.1. The zebra below runs from 10 to 15.1
        // for the same reason; changing one depth opens a gap or an overlap unless its neighbours
        // are changed too.
        s.Slab("PavementNear", AreaKit.Paving, new Vector3(AreaKit.MidX, 0f, 9.1f), AreaKit.Length, 1.8f, 0.06f);
        s.Slab("TramStreet", Stone.Shade(0.05f), new Vector3(AreaKit.MidX, 0f, 12.55f), AreaKit.Length, 5.1f, 0.02f);
        s.Put("NearTrack", AreaShapes.Tramway(AreaKit.Length), new Vector3(AreaKit.MidX, 0f, NearTrack));
        s.Put("FarTrack", AreaShapes.Tramway(AreaKit.Length), new Vector3(AreaKit.MidX, 0f, FarTrack));
        s.Slab("PavementFar", AreaKit.Paving, new Vector3(AreaKit.MidX, 0f, 16.1f), AreaKit.Length, 2f, 0.06f);
        s.Zebra(-2.6f, 10f, 15.1f);
        // The y of 0.06 is the thickness of the far pavement, so the shelter stands on its
        // surface. Its x of 7 matches the halt of the first two tram routes.
        s.Put("Shelter", AreaShapes.Shelter, new Vector3(7f, 0.06f, 16.4f), 180f);
        s.Sign(new Vector3(4.8f, 0f, 16.9f), AreaShapes.BusStop, 2.2f);
        s.LemonadeBoard();

        // Market stalls around the stand.
        (float X, float Z, float Yaw, int Paint)[] stalls =
        [
            (-9.5f, -1.5f, 90f, 0), (-9.5f, 1.8f, 90f, 1), (-8.6f, 5.2f, 120f, 2),
            (-3.8f, -5.4f, 0f, 3), (1.2f, -5.6f, 0f, 1), (6.2f, -5.4f, 0f, 0),
            (11.6f, -1.6f, -90f, 2), (12.4f, 1.8f, -90f, 3), (17.6f, -7.6f, -30f, 1),
        ];
        Rgba[] paints = [Berry, Leaf, Sky, Lemon.Shade(-0.1f)];
        foreach (var (x, z, yaw, paint) in stalls)
        {
            var stall = s.Put("MarketStall", AreaShapes.MarketStall, new Vector3(x, 0f, z), yaw);
            // Paint picks one of the four colours above, and it is set on the stall's own
            // renderer, so stalls of one model can differ.
            stall.Get<MeshRenderer>()!.SetColour(0, paints[paint]);
        }
        s.Put("Fountain", TownModels.Fountain, new Vector3(-6f, 0f, 2.5f), 0f, 1.2f);

        // The tall old houses round the back of the square.
        (float X, float Z, HouseKind Kind, int Wall, int Roof)[] houses =
        [
            (-4f, -10f, HouseKind.Townhouse, 2, 0), (-1.4f, -10.2f, HouseKind.Shop, 0, 1), (1.4f, -10f, HouseKind.Townhouse, 4, 1),
            (4.2f, -10.3f, HouseKind.Townhouse, 1, 2), (7f, -10.1f, HouseKind.Shop, 3, 0), (9.8f, -10.2f, HouseKind.Townhouse, 5, 1),
            (12.6f, -10f, HouseKind.Townhouse, 0, 2), (15.4f, -10.3f, HouseKind.Shop, 2, 3), (18.2f, -10f, HouseKind.Townhouse, 4, 0),
            (21f, -10.2f, HouseKind.Townhouse, 1, 1),
        ];
        foreach (var (x, z, kind, wall, roof) in houses)
        {
            s.House(kind, new Vector3(x, 0f, z), 0f, Walls[wall], Roofs[roof]);
        }
        foreach (var (z, kind, wall) in new[] { (-3.5f, HouseKind.Townhouse, 3), (-0.7f, HouseKind.Shop, 1), (2.1f, HouseKind.Townhouse, 4) })
        {
            // This row has no roof number of its own: the wall number is reused, and the remainder
            // keeps it inside Roofs however many there are. The quarter turn makes the row line
            // the square's left side.
            s.House(kind, new Vector3(-15.5f, 0f, z), 90f, Walls[wall], Roofs[wall % Roofs.Length]);
        }
        foreach (var (x, z) in new[] { (-13f, 6.4f), (9f, 6.4f), (20f, 6.4f), (-22f, 6.2f) })
        {
            s.Plant(NatureModels.TreeRound, new Vector3(x, 0f, z));
        }
        s.Lamps(8.4f, 0f, -16f, 3.5f, 15f, 26f);
        s.Put("Bench", TownModels.Bench, new Vector3(-7.6f, 0f, 7.9f), 180f);
        s.Put("Bench", TownModels.Bench, new Vector3(6.6f, 0f, 7.9f), 180f);

        s.Maybe(s.Put("Crates", AreaShapes.Crates, new Vector3(-8.2f, 0f, -3.4f), 20f));
        s.Maybe(s.Put("Crates", AreaShapes.Crates, new Vector3(10.2f, 0f, 3.2f), -10f));
        s.Maybe(s.Put("Crates", AreaShapes.Crates, new Vector3(3.6f, 0f, -6.6f), 5f));
        s.Maybe(s.Put("Bike", AreaShapes.Bike, new Vector3(-12.4f, 0f, 6.6f), 10f));
        s.Maybe(s.Put("Bin", AreaShapes.Bin, new Vector3(8.2f, 0f, 7.5f)), 2, 1);
        // The pigeons are the duck model at 0.7 of its size.
        s.Maybe(s.Put("Pigeons", AreaShapes.Duck, new Vector3(-3.4f, 0f, 6.8f), 60f, 0.7f));
        s.Maybe(s.Put("Pigeons", AreaShapes.Duck, new Vector3(-3f, 0f, 7.3f), 200f, 0.7f));

        Trams(s);
    }

    // Two tram lines: eastbound on the near track, westbound on the far one, each with two
    // stops, so the four tram animations differ in their track and where they halt.
    private static void Trams(AreaStage s)
    {
        var obj = s.Group("Trams");
        obj.Add<Animator>();
        var timer = obj.Add<TramRandom>();
        // The cast drops any fraction of a second from the day's length.
        timer.totalTime = (int)AreaStageTimes.DaySeconds;
        var ride = obj.Add<TramRide>();
        var east = s.Group("TramEast", obj);
        // The car hangs 0.05 above its group, while the routes, which are for the groups, run at y
        // 0. The lift therefore belongs here and not in the route points.
        ModelKit.Child(east, "Car", VehicleModels.Tram, new Vector3(0f, 0.05f, 0f)).SetColour(VehicleModels.PaintSlot, Leaf);
        var west = s.Group("TramWest", obj);
        ModelKit.Child(west, "Car", VehicleModels.Tram, new Vector3(0f, 0.05f, 0f)).SetColour(VehicleModels.PaintSlot, Berry);
        // The order matters: the first number of each TramRoute is an index into this list, 0 for
        // the eastbound tram and 1 for the westbound.
        ride.Trams = [east, west];
        // Near and Far fix height and track, so a route is written as three x values: start, halt
        // and end. The first goes from -44 by way of 7 to 66 on the near track.
        Vector3 Near(float x) => new(x, 0f, NearTrack);
        Vector3 Far(float x) => new(x, 0f, FarTrack);
        // Routes 0 and 2 use the eastbound tram and halt at x 7 or -9; routes 1 and 3 use the
        // westbound one and halt at 7 or 16. A tram must only get routes on its own track and in
        // its own direction.
        ride.Routes =
        [
            new TramRoute(0, Near(-44f), Near(7f), Near(66f)),
            new TramRoute(1, Far(66f), Far(7f), Far(-44f)),
            new TramRoute(0, Near(-44f), Near(-9f), Near(66f)),
            new TramRoute(1, Far(66f), Far(16f), Far(-44f)),
        ];
    }

    /// <summary>
    /// Street walkers keep to the pavements, at z 8.8 to 9.5 and 15.7 to 16.4, and cross the tracks
    /// near the zebra at x -2.6. The fifth paths thread between the stalls: near x 11.6 RanPath5 is
    /// at about z -3.9, some 2.3 behind the stall at -1.6. Nothing links these numbers to the
    /// stalls, so moving a stall or the fountain means checking all three fifth paths.
    /// </summary>
    public override lvlWaypoints Paths() => new()
    {
        RanPath1 = Path((-30f, 8.8f), (34f, 8.8f)),
        RanPath2 = Path((34f, 9.5f), (-30f, 9.5f)),
        RanPath3 = Path((-28f, 15.8f), (36f, 15.8f)),
        RanPath4 = Path((36f, 16.4f), (-28f, 16.4f)),
        // Across the square between the stalls.
        RanPath5 = Path((27f, -4.2f), (14.5f, -4.2f), (9f, -3.6f), (4.5f, -2.8f), (-2.8f, -2.8f), (-3.6f, 0.4f), (-3.4f, 4.6f), (-4.5f, 8.6f), (-30f, 9.2f)),

        WantPath1 = Path((-30f, 9f), (-5f, 9f), (-2.2f, 5.6f), (-0.4f, 3.1f)),
        WantPath2 = Path((34f, 9.2f), (9f, 9.2f), (4.2f, 8.1f), (1.4f, 4.9f), (-0.1f, 3f)),
        WantPath3 = Path((-28f, 16f), (-2.6f, 16f), (-2.6f, 9.6f), (-1.2f, 4.6f), (-0.3f, 3f)),
        WantPath4 = Path((36f, 16.2f), (-2.4f, 16.2f), (-2.4f, 9.8f), (-0.8f, 4f), (-0.2f, 3.1f)),
        WantPath5 = Path((27f, -4f), (14.5f, -4f), (9f, -3.4f), (4.5f, -2.4f), (-2.4f, -2.4f), (-2.6f, 1.6f), (-0.9f, 2.6f)),

        DesPath1 = Path((-1.4f, 2.5f), (-3f, 6.4f), (-6f, 9.1f), (-30f, 9.1f)),
        DesPath2 = Path((-1.4f, 2.6f), (-0.8f, 6f), (3f, 8.9f), (34f, 8.9f)),
        DesPath3 = Path((-1.6f, 2.2f), (-3.2f, 5.5f), (-2.8f, 9.8f), (-2.6f, 16.3f), (-28f, 16.3f)),
        DesPath4 = Path((-1.6f, 2.2f), (-3f, 6f), (-2.6f, 9.8f), (-2.4f, 15.7f), (36f, 15.7f)),
        DesPath5 = Path((-1.8f, 1.8f), (-2.8f, -2.6f), (4.5f, -2.8f), (9f, -3.8f), (14.5f, -4.4f), (27f, -4.4f)),
    };
}
