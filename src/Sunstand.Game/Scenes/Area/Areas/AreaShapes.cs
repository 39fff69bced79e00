/*
 * Builds scenery as code-made models: each one chains primitives onto a ModelSketch and ends in
 * Build. The fixed models are static fields made once and shared by whoever places them, so size
 * and position belong to the placing object. Ground pieces have their base near y = 0, while sign
 * boards are centred on their origin and carry their picture on the +Z side. Board and Round
 * supply the common backing of most signs and take the picture as a callback. Hills and Blocks
 * make a new skyline on each call, varied by arithmetic on the seed instead of a random source, so
 * equal arguments give the same layout.
 */
using System.Numerics;
using Sunstand.Engine;
using static Sunstand.Game.ModelColours;
using static Sunstand.Game.ModelSketch;

namespace Sunstand.Game;

/// <summary>The small models the areas need beyond the model library: blocks, sign boards, garden things, skylines.</summary>
internal static class AreaShapes
{
    /// <summary>A unit box standing on its origin, one colour slot: scaled into slabs, lawns, kerbs.</summary>
    public static readonly Model UnitBlock = new ModelSketch("Block").Box(V(0f, 0.5f, 0f), V(1f, 1f, 1f), White).Build();

    /// <summary>A sign's post, one unit high (scaled to the post's height).</summary>
    public static readonly Model SignPost = new ModelSketch("SignPost").Cylinder(V(0f, 0.5f, 0f), 0.08f, 1f, Metal).Build();

    /// <summary>The lemonade board by the stand: a lemon and a cup on cream, framed in lemon.</summary>
    public static readonly Model LemonadeBoard = Board("LemonadeBoard", Lemon, Cream, b => b
        .Sphere(V(-0.2f, 0f, 0.05f), V(0.42f, 0.3f, 0.06f), Lemon)
        .Ball(V(-0.06f, 0.1f, 0.06f), 0.1f, Leaf)
        .Cylinder(V(0.25f, -0.02f, 0.05f), V(0.22f, 0.34f, 0.05f), White, V(90f, 0f, 0f))
        .Box(V(0.25f, 0.06f, 0.08f), V(0.2f, 0.08f, 0.02f), Lemon));

    /// <summary>A street-name board: green with two white lines of lettering.</summary>
    public static readonly Model StreetName = Board("StreetName", White, Leaf.Shade(-0.2f), b => b
        .Box(V(0f, 0.05f, 0.05f), V(0.7f, 0.06f, 0.02f), White)
        .Box(V(-0.08f, -0.09f, 0.05f), V(0.5f, 0.05f, 0.02f), White), width: 1.1f, height: 0.42f);

    /// <summary>A bus stop: a yellow disc with a green H.</summary>
    public static readonly Model BusStop = Round("BusStop", Lemon, b => b
        .Box(V(-0.1f, 0f, 0.05f), V(0.06f, 0.3f, 0.02f), Leaf.Shade(-0.2f))
        .Box(V(0.1f, 0f, 0.05f), V(0.06f, 0.3f, 0.02f), Leaf.Shade(-0.2f))
        .Box(V(0f, 0f, 0.05f), V(0.2f, 0.06f, 0.02f), Leaf.Shade(-0.2f)));

    /// <summary>Children crossing: a red triangle with two small figures.</summary>
    public static readonly Model SchoolSign = new ModelSketch("SchoolSign")
        .Cone(V(0f, 0f, 0f), 0.95f, 0.04f, Berry, V(90f, 0f, 0f))
        .Cylinder(V(0f, -0.02f, 0.03f), 0.62f, 0.02f, White, V(90f, 0f, 0f))
        .Capsule(V(-0.09f, -0.06f, 0.05f), 0.08f, 0.24f, Night)
        .Capsule(V(0.09f, -0.08f, 0.05f), 0.07f, 0.18f, Night)
        .Build();

    /// <summary>An arrow to the beach: sky blue with a white wave.</summary>
    public static readonly Model BeachSign = Board("BeachSign", White, Sky, b => b
        .Sphere(V(-0.18f, -0.02f, 0.05f), V(0.3f, 0.12f, 0.02f), White)
        .Sphere(V(0.12f, -0.02f, 0.05f), V(0.3f, 0.12f, 0.02f), White)
        .Ball(V(0.28f, 0.11f, 0.05f), 0.14f, Lemon), width: 1f, height: 0.5f);

    /// <summary>The fair's star board.</summary>
    public static readonly Model FairSign = Board("FairSign", Lemon, Berry, b => b
        .Cone(V(0f, 0.04f, 0.05f), 0.36f, 0.02f, Lemon, V(90f, 0f, 0f))
        .Cone(V(0f, -0.04f, 0.05f), 0.36f, 0.02f, Lemon, V(-90f, 180f, 0f)), width: 0.8f, height: 0.6f);

    /// <summary>A parking sign: white P on blue.</summary>
    public static readonly Model ParkingSign = Board("ParkingSign", White, Sky.Shade(-0.25f), b => b
        .Box(V(-0.06f, 0f, 0.05f), V(0.07f, 0.34f, 0.02f), White)
        .Sphere(V(0.04f, 0.08f, 0.05f), V(0.2f, 0.18f, 0.02f), White)
        .Sphere(V(0.03f, 0.08f, 0.06f), V(0.09f, 0.08f, 0.02f), Sky.Shade(-0.25f)), width: 0.55f, height: 0.55f);

    /// <summary>
    /// The flattened spheres are centred on the box's top face at 0.8, so their lower halves vanish
    /// inside it and only a rounded top shows.
    /// </summary>
    public static readonly Model Hedge = new ModelSketch("Hedge")
        .Box(V(0f, 0.4f, 0f), V(2f, 0.8f, 0.6f), LeafDark)
        .Sphere(V(-0.55f, 0.8f, 0f), V(0.8f, 0.3f, 0.6f), LeafDark)
        .Sphere(V(0.5f, 0.8f, 0f), V(0.9f, 0.3f, 0.6f), LeafDark)
        .Build();

    /// <summary>
    /// The box spans 0.85 to 1.11 and so overlaps the 0.9 high post. The lid cylinder is turned 90
    /// degrees about X, which lays its 0.46 length along Z to match the box's depth.
    /// </summary>
    public static readonly Model Mailbox = new ModelSketch("Mailbox")
        .Cylinder(V(0f, 0.45f, 0f), 0.08f, 0.9f, WoodDark)
        .Box(V(0f, 0.98f, 0f), V(0.3f, 0.26f, 0.46f), Berry)
        .Cylinder(V(0f, 1.1f, 0f), V(0.3f, 0.46f, 0.26f), Berry, V(90f, 0f, 0f))
        .Box(V(0.17f, 1.12f, 0.12f), V(0.02f, 0.18f, 0.05f), Lemon)
        .Build();

    /// <summary>
    /// The lid starts at 0.83, just under the body's top at 0.84, so no gap opens between them.
    /// </summary>
    public static readonly Model Bin = new ModelSketch("Bin")
        .Cylinder(V(0f, 0.42f, 0f), 0.55f, 0.84f, Leaf.Shade(-0.25f))
        .Cylinder(V(0f, 0.87f, 0f), 0.6f, 0.08f, Night.Shade(0.2f))
        .Build();

    /// <summary>
    /// The bike points along Z with its front at +Z, where the handlebar is. The wheels are turned
    /// about Z so that their axles lie along X, and their centre height of 0.32 brings the 0.62
    /// wheels down to the ground.
    /// </summary>
    public static readonly Model Bike = new ModelSketch("Bike")
        .Cylinder(V(0f, 0.32f, 0.5f), 0.62f, 0.05f, Night, V(0f, 0f, 90f))
        .Cylinder(V(0f, 0.32f, -0.5f), 0.62f, 0.05f, Night, V(0f, 0f, 90f))
        .Box(V(0f, 0.52f, 0f), V(0.05f, 0.05f, 0.9f), Berry, V(-8f, 0f, 0f))
        .Box(V(0f, 0.48f, 0.28f), V(0.05f, 0.4f, 0.05f), Berry, V(20f, 0f, 0f))
        .Box(V(0f, 0.74f, -0.3f), V(0.14f, 0.05f, 0.22f), Night)
        .Box(V(0f, 0.8f, 0.46f), V(0.5f, 0.04f, 0.04f), Night)
        .Build();

    public static readonly Model PaddlingPool = new ModelSketch("PaddlingPool")
        .Cylinder(V(0f, 0.14f, 0f), 1.6f, 0.28f, Sky.Shade(0.2f))
        .Cylinder(V(0f, 0.24f, 0f), 1.36f, 0.04f, Sky.Shade(0.45f))
        .Ball(V(0.35f, 0.34f, 0.1f), 0.3f, Lemon)
        .Build();

    /// <summary>
    /// The parts overlap in height so that no gap shows: body 0 to 0.4, head 0.34 to 0.54, hat 0.48
    /// to 0.78. The white beard is pushed towards +Z, which makes that the front.
    /// </summary>
    public static readonly Model Gnome = new ModelSketch("Gnome")
        .Cone(V(0f, 0.2f, 0f), 0.34f, 0.4f, Sky.Shade(-0.2f))
        .Ball(V(0f, 0.44f, 0f), 0.2f, Rgba.FromHex("#F7D1B5"))
        .Sphere(V(0f, 0.37f, 0.06f), V(0.2f, 0.16f, 0.12f), White)
        .Cone(V(0f, 0.63f, 0f), 0.24f, 0.3f, Berry)
        .Build();

    /// <summary>
    /// The two roof slabs tilt by opposite 35 degree turns about Z and meet above x = 0, so the
    /// ridge runs along Z. The dark door sits at 0.46, just proud of the front wall at 0.45.
    /// </summary>
    public static readonly Model Kennel = new ModelSketch("Kennel")
        .Box(V(0f, 0.3f, 0f), V(0.8f, 0.6f, 0.9f), Wood)
        .Box(V(-0.22f, 0.72f, 0f), V(0.5f, 0.06f, 1f), Berry, V(0f, 0f, 35f))
        .Box(V(0.22f, 0.72f, 0f), V(0.5f, 0.06f, 1f), Berry, V(0f, 0f, -35f))
        .Box(V(0f, 0.24f, 0.46f), V(0.34f, 0.4f, 0.02f), Night)
        .Build();

    /// <summary>
    /// Each cloth's centre is about 1.55 minus half its height, which hangs its top edge on the
    /// line: 1.3 + 0.25 = 1.55 for the first. Keep that sum when resizing one.
    /// </summary>
    public static readonly Model Washing = new ModelSketch("Washing")
        .Cylinder(V(-1.2f, 0.8f, 0f), 0.06f, 1.6f, Metal)
        .Cylinder(V(1.2f, 0.8f, 0f), 0.06f, 1.6f, Metal)
        .Box(V(0f, 1.55f, 0f), V(2.4f, 0.02f, 0.02f), White)
        .Box(V(-0.7f, 1.3f, 0f), V(0.5f, 0.5f, 0.02f), Sky)
        .Box(V(-0.05f, 1.35f, 0f), V(0.45f, 0.4f, 0.02f), Berry.Shade(0.3f))
        .Box(V(0.6f, 1.28f, 0f), V(0.5f, 0.55f, 0.02f), Lemon.Shade(0.3f))
        .Build();

    /// <summary>A tidy front lawn edged in stone.</summary>
    public static readonly Model FrontLawn = new ModelSketch("FrontLawn")
        .Box(V(0f, 0.03f, 0f), V(1f, 0.06f, 1f), Stone.Shade(0.2f))
        .Box(V(0f, 0.05f, 0f), V(0.92f, 0.06f, 0.9f), Grass.Shade(0.06f))
        .Build();

    /// <summary>A zebra crossing over a road four units wide (stripes along X).</summary>
    public static readonly Model Zebra = BuildZebra();

    /// <summary>
    /// Five stripes, 0.8 apart and 0.42 deep, have centres from z = -1.6 to 1.6 and so cover -1.81
    /// to 1.81 of the four-unit road.
    /// </summary>
    private static Model BuildZebra()
    {
        var m = new ModelSketch("Zebra");
        for (var i = 0; i < 5; i++)
        {
            // The height of 0.012 leaves the stripe's underside 0.007 above y = 0, so it does not
            // share a plane with a surface lying there.
            m.Box(V(0f, 0.012f, -1.6f + (i * 0.8f)), V(2.2f, 0.01f, 0.42f), White);
        }
        return m.Build();
    }

    /// <summary>
    /// Rolling hills with a few far-off roofs and a church spire, along X, facing +Z: the skyline
    /// of a quiet place.
    /// </summary>
    public static Model Hills(string name, Rgba hill, Rgba roofs, int seed)
    {
        // Layers run from back to front: far hills at z = -1.6, near hills at 0, the church at 0.5
        // and houses at 0.75. Seeds are expected to be zero or more, because % keeps a negative
        // sign and would push offsets and heights below their ranges.
        var m = new ModelSketch(name);
        // Mixing 30 percent sky into the hill colour sets the back row apart from the front one.
        var far = Rgba.Lerp(hill, Sky, 0.3f).Shade(0.15f);
        for (var i = 0; i < 8; i++)
        {
            // The seed shifts this whole row by 0 to 4 units: seed 4 gives 12 % 5 = 2. Hills 18
            // wide at steps of 13 therefore overlap by 5.
            var x = -46f + (i * 13f) + (seed * 3 % 5);
            var h = 1.1f + ((i * 7 + seed) % 4 * 0.3f);
            // The sphere is centred on y = 0 and twice h high, so the hill rises h above the
            // ground and its lower half stays below.
            m.Sphere(V(x, 0f, -1.6f), V(18f, h * 2f, 1.6f), far);
        }
        for (var i = 0; i < 10; i++)
        {
            var x = -42f + (i * 9.5f) + ((i * 5 + seed) % 3);
            // Cycles through heights of 0.6, 0.85 and 1.1.
            var h = 0.6f + ((i * 3 + seed) % 3 * 0.25f);
            m.Sphere(V(x, 0f, 0f), V(11f, h * 2f, 1.4f), hill);
        }
        for (var i = 0; i < 8; i++)
        {
            var x = -33f + (i * 8.5f) + ((i + seed) % 3);
            // The walls end at 0.6, where the wider roof slab begins.
            m.Box(V(x, 0.3f, 0.75f), V(0.8f, 0.6f, 0.5f), Cream.Shade(-0.05f))
                .Box(V(x, 0.68f, 0.75f), V(0.95f, 0.16f, 0.55f), roofs);
        }
        // The church stands at x = 10, 16 or 22; seed 4 gives 4 % 3 = 1 and so 16. Its cone starts
        // at 1.7, inside the 1.8 high tower.
        var spire = 10f + (seed % 3 * 6f);
        m.Box(V(spire, 0.9f, 0.5f), V(0.6f, 1.8f, 0.6f), Cream)
            .Cone(V(spire, 2.2f, 0.5f), 0.7f, 1f, roofs.Shade(-0.15f));
        return m.Build();
    }

    /// <summary>A row of distant blocks with bands of windows, along X, facing +Z: a town's or a city's skyline.</summary>
    public static Model Blocks(string name, Rgba[] walls, Rgba windows, float minHeight, float maxHeight, int seed, float from = -46f, float to = 46f)
    {
        // x is the left edge of the next block, and i, starting at the seed, drives every
        // variation. walls must hold at least one colour and the seed must not be negative, as i %
        // walls.Length is used as an index. With from at or past to, the model stays empty.
        var m = new ModelSketch(name);
        var x = from;
        var i = seed;
        while (x < to)
        {
            var w = 2.6f + (i * 7 % 5 * 0.6f);
            // i * 11 % 9 runs from 0 to 8, so the fraction covers 0 to 1 and both height limits
            // can occur. For i = 3 it is 6 / 8 = 0.75, which between 2 and 6 gives a height of 5.
            var h = minHeight + ((i * 11 % 9) / 8f * (maxHeight - minHeight));
            var depth = 1.2f + (i % 3 * 0.2f);
            var wall = walls[i % walls.Length];
            // Odd blocks stand 0.4 further back; the window bands below must use the same setback
            // to stay on the wall.
            m.Box(V(x + (w / 2f), h / 2f, -(i % 2) * 0.4f), V(w, h, depth), wall);
            // Bands start at 1.1 and stop 0.6 short of the top. A height of 5 gets three, at 1.1,
            // 2.35 and 3.6; a block of 1.7 or less gets none.
            for (var wy = 1.1f; wy < h - 0.6f; wy += 1.25f)
            {
                m.Box(V(x + (w / 2f), wy, (depth / 2f) + 0.02f - (i % 2 * 0.4f)), V(w * 0.72f, 0.42f, 0.02f), windows);
            }
            // The gap is 0.25 after an even block and 0.75 after an odd one. Only the left edge is
            // tested against to, so the last block may reach past it.
            x += w + 0.25f + (i % 2 * 0.5f);
            i++;
        }
        return m.Build();
    }

    /// <summary>
    /// The face is 0.08 smaller than the frame each way, leaving a border of 0.04, and its front at
    /// z = 0.04 stands 0.01 proud of the frame. Pictures therefore belong at about z = 0.05. What
    /// the callback returns is what gets built, so it must hand back the sketch it was given.
    /// </summary>
    private static Model Board(string name, Rgba frame, Rgba face, Func<ModelSketch, ModelSketch> picture, float width = 0.9f, float height = 0.6f)
    {
        var m = new ModelSketch(name);
        m.Box(V(0f, 0f, 0f), V(width, height, 0.06f), frame)
            .Box(V(0f, 0f, 0.02f), V(width - 0.08f, height - 0.08f, 0.04f), face);
        return picture(m).Build();
    }

    /// <summary>
    /// The discs are turned 90 degrees about X so that their flat sides face along Z. The coloured
    /// face ends at z = 0.04 as in Board, so pictures use the same depth.
    /// </summary>
    private static Model Round(string name, Rgba face, Func<ModelSketch, ModelSketch> picture)
    {
        var m = new ModelSketch(name);
        m.Cylinder(V(0f, 0f, 0f), 0.7f, 0.05f, White, V(90f, 0f, 0f))
            .Cylinder(V(0f, 0f, 0.02f), 0.6f, 0.04f, face, V(90f, 0f, 0f));
        return picture(m).Build();
    }
}
