/*
 * Holds small prop models and, per area key, an action that places them in a scene. Place turns an
 * area index into a key through AreaCatalogue, looks up that key's action in Pieces and runs it;
 * the season's actions create their objects through AreaProps.Put. Pieces is shared static state:
 * it starts out filled from Season1, Add extends it, and ResetToStartValues returns it to the
 * Season1 entries. The models are built once and reused by every placement.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using Sunstand.Game.Art.Models;
using Sunstand.Game.State;
using static Sunstand.Game.Art.AreaColours;

namespace Sunstand.Game.Areas;

/// <summary>Each area's signature pieces, so a street is recognisable at a glance.</summary>
internal static class AreaLandmarks
{
    /// <summary>
    /// The whole number in a shape is its colour's position in BuildWith, so 0 is the first colour
    /// and 4 the last; reordering the colours repaints the shapes. Heights are centres: the outer
    /// box at 0.2 with height 0.4 stands exactly on the ground.
    /// </summary>
    private static readonly Model FlowerBed = new ModelBuilder("flowerBed")
        .Box(new Vector3(0f, 0.2f, 0f), new Vector3(2.4f, 0.4f, 0.9f), 0)
        .Box(new Vector3(0f, 0.42f, 0f), new Vector3(2.2f, 0.06f, 0.7f), 1)
        .Sphere(new Vector3(-0.8f, 0.55f, 0.1f), 0.3f, 2)
        .Sphere(new Vector3(-0.3f, 0.55f, -0.15f), 0.3f, 3)
        .Sphere(new Vector3(0.25f, 0.55f, 0.12f), 0.3f, 2)
        .Sphere(new Vector3(0.8f, 0.55f, -0.1f), 0.3f, 4)
        .BuildWith(Rgba.FromHex("#C8B8A0"), Rgba.FromHex("#6B4F35"), Berry, Lemon, Rgba.FromHex("#C77DFF"));

    /// <summary>
    /// The disc in colour 1 reaches 0.46 + 0.05 = 0.51, just above the basin's top at 0.5; any
    /// lower and the basin would hide it.
    /// </summary>
    private static readonly Model Fountain = new ModelBuilder("fountain")
        .Cylinder(new Vector3(0f, 0.25f, 0f), 3.2f, 0.5f, 0)
        .Cylinder(new Vector3(0f, 0.46f, 0f), 2.8f, 0.1f, 1)
        .Cylinder(new Vector3(0f, 0.9f, 0f), 0.35f, 1.2f, 0)
        .Cylinder(new Vector3(0f, 1.5f, 0f), 1.1f, 0.15f, 0)
        .Sphere(new Vector3(0f, 1.75f, 0f), 0.35f, 1)
        .BuildWith(Rgba.FromHex("#D7D2C8"), Sky);

    /// <summary>
    /// The posts run from 0.3 to 2.3 and so end at the centre height of the tilted roof; move the
    /// roof and the posts together.
    /// </summary>
    private static readonly Model MarketStall = new ModelBuilder("marketStall")
        .Box(new Vector3(0f, 0.45f, 0f), new Vector3(2.2f, 0.9f, 1f), 0)
        .Box(new Vector3(0f, 2.3f, 0.1f), new Vector3(2.5f, 0.1f, 1.5f), 1, new Vector3(-10f, 0f, 0f))
        .Cylinder(new Vector3(-1.05f, 1.3f, -0.4f), 0.08f, 2f, 2)
        .Cylinder(new Vector3(1.05f, 1.3f, -0.4f), 0.08f, 2f, 2)
        .Sphere(new Vector3(-0.5f, 1f, 0.1f), 0.35f, 3)
        .Sphere(new Vector3(0.1f, 1f, 0.1f), 0.35f, 4)
        .Sphere(new Vector3(0.65f, 1f, 0.1f), 0.35f, 3)
        .BuildWith(Wood, Berry, WoodDark, Rgba.FromHex("#FF8C42"), Leaf);

    /// <summary>
    /// Turning the cylinders 90 degrees about Z stands the flat discs on edge, in a row along the
    /// rack.
    /// </summary>
    private static readonly Model BikeRack = new ModelBuilder("bikes")
        .Box(new Vector3(0f, 0.05f, 0f), new Vector3(3f, 0.1f, 0.3f), 0)
        .Cylinder(new Vector3(-0.9f, 0.45f, 0f), 0.8f, 0.06f, 1, new Vector3(0f, 0f, 90f))
        .Cylinder(new Vector3(-0.1f, 0.45f, 0f), 0.8f, 0.06f, 2, new Vector3(0f, 0f, 90f))
        .Cylinder(new Vector3(0.7f, 0.45f, 0f), 0.8f, 0.06f, 1, new Vector3(0f, 0f, 90f))
        .BuildWith(Night, Sky, Berry);

    /// <summary>
    /// The low box lies 1.3 to the side of the pole but belongs to the same model, so a yaw swings
    /// it round the pole.
    /// </summary>
    private static readonly Model Parasol = new ModelBuilder("parasol")
        .Cylinder(new Vector3(0f, 1.2f, 0f), 0.08f, 2.4f, 0)
        .Cone(new Vector3(0f, 2.5f, 0f), 2.6f, 0.6f, 1)
        .Box(new Vector3(1.3f, 0.12f, 0.2f), new Vector3(0.8f, 0.24f, 1.8f), 2)
        .BuildWith(White, Berry, Sky);

    /// <summary>
    /// The wall is at -Z, which leaves the +Z side open; the placements below turn it by 180
    /// degrees. The sign's disc is tipped about X to face along Z.
    /// </summary>
    private static readonly Model BusStop = new ModelBuilder("busStop")
        .Box(new Vector3(0f, 1.1f, -0.5f), new Vector3(2.6f, 2.2f, 0.08f), 0)
        .Box(new Vector3(0f, 2.25f, 0f), new Vector3(2.8f, 0.12f, 1.2f), 1)
        .Box(new Vector3(0f, 0.45f, -0.3f), new Vector3(2f, 0.1f, 0.4f), 2)
        .Cylinder(new Vector3(1.6f, 1.4f, 0.3f), 0.1f, 2.8f, 1)
        .Cylinder(new Vector3(1.6f, 2.8f, 0.3f), 0.6f, 0.1f, 3, new Vector3(90f, 0f, 0f))
        .BuildWith(Sky.Shade(0.5f).WithAlpha(0.9f), Night, Wood, Leaf);

    /// <summary>
    /// The board's front face is at z = 0.1 and the two strips reach 0.145, so they show on the +Z
    /// side only; the yaw decides who sees them.
    /// </summary>
    private static readonly Model Billboard = new ModelBuilder("billboard")
        .Cylinder(new Vector3(-1.6f, 2f, 0f), 0.2f, 4f, 0)
        .Cylinder(new Vector3(1.6f, 2f, 0f), 0.2f, 4f, 0)
        .Box(new Vector3(0f, 4.4f, 0f), new Vector3(5f, 2.4f, 0.2f), 1)
        .Sphere(new Vector3(-1f, 4.4f, 0.12f), 1.3f, 2)
        .Box(new Vector3(1.1f, 4.7f, 0.12f), new Vector3(1.8f, 0.35f, 0.05f), 3)
        .Box(new Vector3(1.1f, 4.1f, 0.12f), new Vector3(1.4f, 0.25f, 0.05f), 3)
        .BuildWith(Night, Cream, Lemon, Berry);

    /// <summary>
    /// Leaves are 1.8 long and centred 0.9 out, so they meet at the trunk's top. Opposite leaves
    /// have opposite angles, which keeps the crown symmetrical.
    /// </summary>
    private static readonly Model Palm = new ModelBuilder("palm")
        .Cylinder(new Vector3(0f, 1.6f, 0f), 0.3f, 3.2f, 0, new Vector3(0f, 0f, 6f))
        .Box(new Vector3(0.9f, 3.3f, 0f), new Vector3(1.8f, 0.08f, 0.5f), 1, new Vector3(0f, 0f, -20f))
        .Box(new Vector3(-0.9f, 3.3f, 0f), new Vector3(1.8f, 0.08f, 0.5f), 1, new Vector3(0f, 0f, 20f))
        .Box(new Vector3(0f, 3.3f, 0.9f), new Vector3(0.5f, 0.08f, 1.8f), 1, new Vector3(20f, 0f, 0f))
        .Box(new Vector3(0f, 3.3f, -0.9f), new Vector3(0.5f, 0.08f, 1.8f), 1, new Vector3(-20f, 0f, 0f))
        .Sphere(new Vector3(0.05f, 3.35f, 0f), 0.4f, 2)
        .BuildWith(Rgba.FromHex("#B08050"), Rgba.FromHex("#3FA34D"), Rgba.FromHex("#7A5230"));

    /// <summary>
    /// The first entry is also what Place falls back on, so keep a set there that suits any area.
    /// The actions run only when an area is placed, not when this table is built.
    /// </summary>
    private static readonly (string Key, Action<World, SceneObject> Place)[] Season1 =
    [
        ("S1L1", (world, parent) =>
        {
            AreaProps.Put(world, parent, "FlowerBed", FlowerBed, new Vector3(-3.6f, 0f, 4.6f), 10f);
            AreaProps.Put(world, parent, "FlowerBed", FlowerBed, new Vector3(4.4f, 0f, -2.4f), -20f);
        }),
        ("S1L2", (world, parent) =>
        {
            AreaProps.Put(world, parent, "Fountain", Fountain, new Vector3(-6f, 0f, 2.2f));
            AreaProps.Put(world, parent, "FlowerBed", FlowerBed, new Vector3(4.4f, 0f, -2.4f), -20f);
        }),
        ("S1L3", (world, parent) =>
        {
            AreaProps.Put(world, parent, "MarketStall", MarketStall, new Vector3(-5.5f, 0f, 1f), 25f);
            AreaProps.Put(world, parent, "MarketStall", MarketStall, new Vector3(6.2f, 0f, -0.6f), -35f);
        }),
        ("S1L4", (world, parent) =>
        {
            AreaProps.Put(world, parent, "Bikes", BikeRack, new Vector3(-4.6f, 0f, 4.8f), 15f);
            AreaProps.Put(world, parent, "FlowerBed", FlowerBed, new Vector3(4.4f, 0f, -2.4f), -20f);
        }),
        ("S1L5", (world, parent) =>
        {
            AreaProps.Put(world, parent, "Parasol", Parasol, new Vector3(-5.2f, 0f, 2.6f));
            AreaProps.Put(world, parent, "Parasol", Parasol, new Vector3(6.4f, 0f, -0.8f), 60f);
        }),
        ("S1L6", (world, parent) =>
        {
            AreaProps.Put(world, parent, "BusStop", BusStop, new Vector3(-6.5f, 0f, 7.4f), 180f);
            AreaProps.Put(world, parent, "FlowerBed", FlowerBed, new Vector3(4.4f, 0f, -2.4f), -20f);
        }),
        ("S1L7", (world, parent) =>
        {
            AreaProps.Put(world, parent, "Billboard", Billboard, new Vector3(-9.5f, 0f, 1.5f), 60f);
            AreaProps.Put(world, parent, "BusStop", BusStop, new Vector3(11.5f, 0f, 7.4f), 180f);
        }),
        ("S1L8", (world, parent) =>
        {
            AreaProps.Put(world, parent, "Palm", Palm, new Vector3(-5f, 0f, 3f));
            AreaProps.Put(world, parent, "Palm", Palm, new Vector3(6.6f, 0f, -1.2f), 40f);
            AreaProps.Put(world, parent, "Parasol", Parasol, new Vector3(-7.5f, 0f, -1f), 30f);
        }),
    ];

    /// <summary>
    /// Ordinal comparison means a key must match exactly, including its case.
    /// </summary>
    private static readonly Dictionary<string, Action<World, SceneObject>> Pieces = new(StringComparer.Ordinal);

    /// <summary>
    /// Field initialisers run before this body, so Season1 and Pieces exist by now. It also runs
    /// ahead of any outside Add, which therefore can't claim a season key first.
    /// </summary>
    static AreaLandmarks() => ResetToStartValues();

    /// <summary>The keys that have landmarks.</summary>
    public static IEnumerable<string> Keys => Pieces.Keys;

    /// <summary>Puts the pieces of the area with this index; an index outside the areas gets the first area's.</summary>
    public static void Place(World world, SceneObject parent, int area)
    {
        var keys = AreaCatalogue.Keys;
        // There are two fallbacks: with 8 keys, area -1 or 8 becomes index 0, and a valid key
        // without an entry in Pieces gets the first Season1 action. An empty key list would still
        // throw here.
        var key = keys[area >= 0 && area < keys.Count ? area : 0];
        (Pieces.TryGetValue(key, out var place) ? place : Season1[0].Place)(world, parent);
    }

    /// <summary>Gives an area its pieces; an area has one set.</summary>
    public static void Add(string areaKey, Action<World, SceneObject> place)
    {
        // TryAdd leaves an existing entry untouched, so a refused call changes nothing.
        if (!Pieces.TryAdd(areaKey, place))
        {
            throw new ArgumentException($"area {areaKey} has landmarks already", nameof(areaKey));
        }
    }

    /// <summary>Back to the season's own areas.</summary>
    public static void ResetToStartValues()
    {
        // Clearing has to come first, because Add throws on keys that are still present. Sets
        // added from elsewhere are lost and must be added again.
        Pieces.Clear();
        foreach (var (key, place) in Season1)
        {
            // Going through Add means a key repeated in Season1 throws, already when the class is
            // first used.
            Add(key, place);
        }
    }
}
