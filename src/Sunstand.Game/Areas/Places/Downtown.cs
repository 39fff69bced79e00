/*
 * Builds a city plaza with a four-lane road in front, and supplies the lines people walk through
 * it. Build hands each piece to the AreaStage it is given: backdrop first, then ground and road,
 * towers, street furniture and last the traffic. RoadNear and RoadFar tie together the road, its
 * markings, the crossing and the lanes that Lane turns into end points. Paths repeats positions as
 * plain numbers, so moving the road or the crossing means changing Paths by hand as well.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Game.Art.Models;
using Sunstand.Game.Day;
using static Sunstand.Game.Art.Models.ModelColours;

namespace Sunstand.Game.Areas.Places;

/// <summary>
/// Downtown: office towers round a paved plaza, a wide four-lane road in front busy with cars,
/// vans and buses, traffic lights at the crossing, a kiosk and planted trees.
/// </summary>
internal sealed class Downtown : AreaContent
{
    /// <summary>
    /// The road's edges along z, with RoadNear on the plaza's side. The road is 7.2 deep and its
    /// middle lies at (10.2 + 17.4) / 2 = 13.8. Markings and lanes are offsets from these two, so
    /// RoadNear must stay the smaller.
    /// </summary>
    private const float RoadNear = 10.2f;
    private const float RoadFar = 17.4f;
    private static readonly Rgba Concrete = Rgba.FromHex("#D5DAE0");

    public override string Key => "S1L6";

    public override Rgba Ground => Rgba.FromHex("#C3CBD3");

    public override void Build(AreaStage s)
    {
        s.Backdrop(Horizon, Ground, Sky);
        s.InBackdrop("City", AreaShapes.Blocks("City", [Rgba.FromHex("#AFC0D6"), Rgba.FromHex("#C4CFDF"), Rgba.FromHex("#9FB2CC"), Rgba.FromHex("#D3D9E4")], Rgba.FromHex("#E6F1FA"), 2.5f, 8f, 5), 0f, Horizon - 0.6f);

        s.Paving(Concrete, -26f, 30f, -16f, 8f, 2f);
        // Dashes are switched off because this road needs two rows of them plus a middle line,
        // which the next lines lay themselves.
        s.Street(RoadNear, RoadFar, 2.2f, null, dashes: false);
        s.Put("MiddleLine", AreaShapes.MiddleLine(AreaKit.Length), new Vector3(AreaKit.MidX, 0.01f, (RoadNear + RoadFar) / 2f));
        // Each pass lays one dash per direction, the far one shifted by 2 so the rows are
        // staggered. The rows lie at z 12.0 and 15.6, halfway between the lane centres used for
        // the traffic: 11.1 and 12.9 eastbound, 14.7 and 16.5 westbound. Change the offsets here
        // and there together.
        for (var x = AreaKit.FromX + 1f; x < AreaKit.ToX; x += 4f)
        {
            s.Slab("Dash", White, new Vector3(x, 0f, RoadNear + 1.8f), 1.6f, 0.14f, 0.03f);
            s.Slab("Dash", White, new Vector3(x + 2f, 0f, RoadFar - 1.8f), 1.6f, 0.14f, 0.03f);
        }
        // The crossing is laid in two halves that meet on the middle line at z 13.8. Its x of -2.6
        // is where WantPath3 and DesPath3 cross the road.
        s.Zebra(-2.6f, RoadNear, (RoadNear + RoadFar) / 2f);
        s.Zebra(-2.6f, (RoadNear + RoadFar) / 2f, RoadFar);
        s.Put("TrafficLight", TownModels.TrafficLight, new Vector3(-1f, 0f, RoadNear - 2f), 0f);
        s.Put("TrafficLight", TownModels.TrafficLight, new Vector3(-0.8f, 0f, RoadFar + 1.8f), 180f);
        s.Put("Shelter", AreaShapes.Shelter, new Vector3(8f, 0.08f, RoadFar + 2.2f), 180f);
        s.Sign(new Vector3(5.8f, 0f, RoadFar + 1.9f), AreaShapes.BusStop, 2.2f);
        s.Sign(new Vector3(15f, 0f, RoadNear - 0.25f), AreaShapes.ParkingSign, 1.9f);
        s.LemonadeBoard();
        s.Lamps(RoadNear - 1.9f, 0f, -15f, 11f, 22f);
        s.Lamps(RoadFar + 2f, 180f, -20f, 0f, 17f);

        // Towers behind the stand and down the left, glass on every floor.
        (float X, float Z, float W, float D, float H, int Wall)[] towers =
        [
            (-2.6f, -9.4f, 4.4f, 3.4f, 10.5f, 0), (3.2f, -9.8f, 4.6f, 3.6f, 13f, 1), (9.2f, -9.4f, 5f, 3.4f, 9f, 2),
            (15.4f, -10.2f, 5f, 3.8f, 12f, 3), (21.4f, -9.6f, 4.6f, 3.4f, 8f, 0), (-14f, -1.2f, 4f, 4.4f, 9.5f, 2),
            (-15.5f, 5.2f, 4.4f, 4f, 7f, 1), (19.5f, 1f, 4.4f, 4f, 6.5f, 3),
        ];
        Rgba[] walls = [Rgba.FromHex("#E7E1D6"), Rgba.FromHex("#C9D6E6"), Rgba.FromHex("#F0D8C8"), Rgba.FromHex("#D8E4DA")];
        for (var i = 0; i < towers.Length; i++)
        {
            var (x, z, w, d, h, wall) = towers[i];
            // Only the two towers on the left, at x -14 and -15.5, lie beyond -10 and get the
            // quarter turn; the row behind the stand keeps yaw 0.
            var yaw = x < -10f ? 90f : 0f;
            s.Put("Tower", AreaShapes.Tower("Tower" + i, w, d, h, walls[wall], Glass.Shade(-0.08f)), new Vector3(x, 0f, z), yaw);
        }
        s.Put("Kiosk", AreaShapes.Kiosk, new Vector3(8.2f, 0f, 2.2f), -35f);
        foreach (var (x, z) in new[] { (-6.8f, -3.6f), (-6.8f, 3.4f), (6.8f, -4.4f), (12.5f, 3.8f), (-9.8f, 7.6f), (11f, 7.6f), (24f, 7.6f) })
        {
            s.Put("Planter", AreaShapes.Planter, new Vector3(x, 0f, z));
        }
        s.Put("Bench", TownModels.Bench, new Vector3(-4.4f, 0f, -3.6f));
        s.Put("Bench", TownModels.Bench, new Vector3(4.4f, 0f, -4.4f));
        s.Maybe(s.Put("Bin", AreaShapes.Bin, new Vector3(-8.6f, 0f, 7.4f)), 2, 1);
        s.Maybe(s.Put("Bin", AreaShapes.Bin, new Vector3(9.6f, 0f, 7.4f)), 2, 1);
        s.Maybe(s.Put("Bike", AreaShapes.Bike, new Vector3(-8.6f, 0f, 1.2f), 90f));
        s.Maybe(s.Put("Bike", AreaShapes.Bike, new Vector3(-8.6f, 0f, 1.9f), 90f));
        s.Maybe(s.Put("Crates", AreaShapes.Crates, new Vector3(8.9f, 0f, 4.6f), 10f));

        // Both ways at once: each direction has its own two lanes.
        var east = (Lane(RoadNear + 0.9f, true), Lane(RoadNear + 2.7f, true));
        var west = (Lane(RoadFar - 0.9f, false), Lane(RoadFar - 2.7f, false));
        // One mix of cars and a bus serves both directions; only the lanes passed to Road differ.
        SpawnTemplate[] cars = [.. AreaKit.Cars(11f, CarStyle.Sedan, CarStyle.Hatchback, CarStyle.Van, CarStyle.Bubble), AreaKit.Bus(9f)];
        s.Road("Eastbound", cars, 26, east.Item1, east.Item2);
        s.Road("Westbound", cars, 26, west.Item1, west.Item2);
    }

    /// <summary>
    /// The order of the two points sets the direction: eastbound runs from x -50 to 54, westbound
    /// the reverse, both level at the given z.
    /// </summary>
    private static Vector3[] Lane(float z, bool east) => east
        ? [new(-50f, 0f, z), new(54f, 0f, z)]
        : [new(54f, 0f, z), new(-50f, 0f, z)];

    /// <summary>
    /// Points are (x, z) pairs in walking order. The Ran paths pass through from side to side, the
    /// Want paths end near (-0.3, 3) and the Des paths start near (-1.5, 2.5) and leave. Along the
    /// street, walkers keep to z 8.8 to 9.5 or 17.8 to 18.5, just outside the road's edges at 10.2
    /// and 17.4.
    /// </summary>
    public override lvlWaypoints Paths() => new()
    {
        RanPath1 = Path((-30f, 8.8f), (34f, 8.8f)),
        RanPath2 = Path((34f, 9.5f), (-30f, 9.5f)),
        RanPath3 = Path((-26f, 17.9f), (36f, 17.9f)),
        RanPath4 = Path((36f, 18.5f), (-26f, 18.5f)),
        RanPath5 = Path((27f, -3f), (6f, -3.2f), (-4.5f, -2.2f), (-5.4f, 2f), (-5.6f, 7.6f), (-7f, 8.8f), (-30f, 8.8f)),

        WantPath1 = Path((-30f, 9f), (-5f, 9f), (-2.2f, 5.6f), (-0.4f, 3.1f)),
        WantPath2 = Path((34f, 9.2f), (9.5f, 9.2f), (4.2f, 8.1f), (1.4f, 4.9f), (-0.1f, 3f)),
        WantPath3 = Path((-26f, 18.1f), (-2.6f, 18.1f), (-2.6f, 9.6f), (-1.2f, 4.6f), (-0.3f, 3f)),
        WantPath4 = Path((36f, 18.3f), (-2.4f, 18.3f), (-2.4f, 9.8f), (-0.8f, 4f), (-0.2f, 3.1f)),
        WantPath5 = Path((27f, -2.8f), (5f, -3f), (-2.4f, -2.2f), (-2.6f, 1.6f), (-0.9f, 2.6f)),

        DesPath1 = Path((-1.4f, 2.5f), (-3f, 6.4f), (-6f, 9.1f), (-30f, 9.1f)),
        DesPath2 = Path((-1.4f, 2.6f), (-0.8f, 6f), (3f, 8.9f), (34f, 8.9f)),
        DesPath3 = Path((-1.6f, 2.2f), (-3.2f, 5.5f), (-2.8f, 9.8f), (-2.6f, 18.4f), (-26f, 18.4f)),
        DesPath4 = Path((-1.6f, 2.2f), (-3f, 6f), (-2.6f, 9.8f), (-2.4f, 17.8f), (36f, 17.8f)),
        DesPath5 = Path((-1.8f, 1.8f), (-2.8f, -2.2f), (5f, -3.2f), (27f, -3.2f)),
    };
}
