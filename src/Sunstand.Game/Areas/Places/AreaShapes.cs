/*
 * Builds the small models the areas place in their scenes, each as a chain of coloured primitives
 * on a ModelSketch that Build() ends. Shapes with fixed measures are static fields, made once when
 * the class initialises and then shared; shapes that depend on a length, colours or a seed are
 * methods that sketch afresh on each call. Positions are centres and sizes are full extents, so a
 * box resting on the ground has a y of half its height. Thin layers are stepped a few thousandths
 * apart, because faces in the same plane would flicker.
 */
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using Sunstand.Game.Art.Models;
using static Sunstand.Game.Art.Models.ModelColours;
using static Sunstand.Game.Art.Models.ModelSketch;

namespace Sunstand.Game.Areas.Places;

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

    /// <summary>Children crossing: a diamond in lemon, framed in red, with two small figures.</summary>
    public static readonly Model SchoolSign = new ModelSketch("SchoolSign")
        .Box(V(0f, 0f, 0f), V(0.66f, 0.66f, 0.05f), Berry, V(0f, 0f, 45f))
        .Box(V(0f, 0f, 0.02f), V(0.54f, 0.54f, 0.04f), Lemon, V(0f, 0f, 45f))
        .Capsule(V(-0.08f, -0.02f, 0.05f), 0.09f, 0.28f, Night)
        .Ball(V(-0.08f, 0.16f, 0.05f), 0.09f, Night)
        .Capsule(V(0.1f, -0.05f, 0.05f), 0.08f, 0.2f, Night)
        .Ball(V(0.1f, 0.09f, 0.05f), 0.08f, Night)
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
    /// The two spheres are centred on the box's top at 0.8, so only their upper halves show and
    /// round the hedge off at 0.95.
    /// </summary>
    public static readonly Model Hedge = new ModelSketch("Hedge")
        .Box(V(0f, 0.4f, 0f), V(2f, 0.8f, 0.6f), LeafDark)
        .Sphere(V(-0.55f, 0.8f, 0f), V(0.8f, 0.3f, 0.6f), LeafDark)
        .Sphere(V(0.5f, 0.8f, 0f), V(0.9f, 0.3f, 0.6f), LeafDark)
        .Build();

    /// <summary>
    /// The lying cylinder makes the rounded top: turned 90 degrees about X, its 0.46 height runs
    /// along Z to match the box's length, and its 0.26 depth becomes the vertical measure. The
    /// little flag sits just outside the +X side, which is at 0.15.
    /// </summary>
    public static readonly Model Mailbox = new ModelSketch("Mailbox")
        .Cylinder(V(0f, 0.45f, 0f), 0.08f, 0.9f, WoodDark)
        .Box(V(0f, 0.98f, 0f), V(0.3f, 0.26f, 0.46f), Berry)
        .Cylinder(V(0f, 1.1f, 0f), V(0.3f, 0.46f, 0.26f), Berry, V(90f, 0f, 0f))
        .Box(V(0.17f, 1.12f, 0.12f), V(0.02f, 0.18f, 0.05f), Lemon)
        .Build();

    /// <summary>
    /// The lid is 0.05 wider than the body and starts at 0.83, a hair below the body's top at 0.84,
    /// so no gap shows between them.
    /// </summary>
    public static readonly Model Bin = new ModelSketch("Bin")
        .Cylinder(V(0f, 0.42f, 0f), 0.55f, 0.84f, Leaf.Shade(-0.25f))
        .Cylinder(V(0f, 0.87f, 0f), 0.6f, 0.08f, Night.Shade(0.2f))
        .Build();

    /// <summary>
    /// Faces +Z, with the handlebar at 0.46 and the saddle at -0.3. The wheels are cylinders turned
    /// 90 degrees about Z so that their axles lie along X; with a diameter of 0.62 and centres at
    /// 0.32 they clear the ground by 0.01.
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
    /// Body, head and hat overlap on purpose: the body ends at 0.4, the head spans 0.34 to 0.54 and
    /// the hat starts at 0.48. The white beard is pushed towards +Z, which makes that the front.
    /// </summary>
    public static readonly Model Gnome = new ModelSketch("Gnome")
        .Cone(V(0f, 0.2f, 0f), 0.34f, 0.4f, Sky.Shade(-0.2f))
        .Ball(V(0f, 0.44f, 0f), 0.2f, Rgba.FromHex("#F7D1B5"))
        .Sphere(V(0f, 0.37f, 0.06f), V(0.2f, 0.16f, 0.12f), White)
        .Cone(V(0f, 0.63f, 0f), 0.24f, 0.3f, Berry)
        .Build();

    /// <summary>
    /// No opening is cut: the doorway is a dark panel just proud of the front wall at z = 0.45. The
    /// roof boards are 1 long against the body's 0.9, so they overhang it by 0.05 at each end.
    /// </summary>
    public static readonly Model Kennel = new ModelSketch("Kennel")
        .Box(V(0f, 0.3f, 0f), V(0.8f, 0.6f, 0.9f), Wood)
        .Box(V(-0.22f, 0.72f, 0f), V(0.5f, 0.06f, 1f), Berry, V(0f, 0f, 35f))
        .Box(V(0.22f, 0.72f, 0f), V(0.5f, 0.06f, 1f), Berry, V(0f, 0f, -35f))
        .Box(V(0f, 0.24f, 0.46f), V(0.34f, 0.4f, 0.02f), Night)
        .Build();

    /// <summary>
    /// Each cloth hangs from the line at 1.55, so its centre is 1.55 less half its height: 1.3 for
    /// the 0.5 tall one, 1.35 for the 0.4 one. Change a height and its centre must move too.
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

    /// <summary>A round flat disc one unit across (plazas, ponds, lawns), one colour slot.</summary>
    public static readonly Model Disc = new ModelSketch("Disc").Cylinder(V(0f, 0.5f, 0f), 1f, 1f, White).Build();

    /// <summary>
    /// Faces +Z. The body's centre is at half its height, so the duck's underside rests on y = 0
    /// and it can be put straight on a water surface.
    /// </summary>
    public static readonly Model Duck = new ModelSketch("Duck")
        .Sphere(V(0f, 0.1f, 0f), V(0.28f, 0.2f, 0.42f), White)
        .Ball(V(0f, 0.26f, 0.16f), 0.16f, Leaf.Shade(-0.3f))
        .Cone(V(0f, 0.25f, 0.27f), 0.07f, 0.12f, Lemon.Shade(-0.2f), V(90f, 0f, 0f))
        .Build();

    /// <summary>
    /// The brown head shares x and z with the tallest stem and is centred at 1.05, close to that
    /// stem's end at 1.1; move them together.
    /// </summary>
    public static readonly Model Reeds = new ModelSketch("Reeds")
        .Cylinder(V(-0.15f, 0.45f, 0f), 0.05f, 0.9f, LeafDark, V(0f, 0f, 6f))
        .Cylinder(V(0.05f, 0.55f, 0.1f), 0.05f, 1.1f, LeafDark, V(-5f, 0f, -4f))
        .Cylinder(V(0.2f, 0.4f, -0.05f), 0.05f, 0.8f, Leaf.Shade(-0.1f), V(0f, 0f, -10f))
        .Capsule(V(0.05f, 1.05f, 0.1f), 0.09f, 0.26f, Wood)
        .Build();

    /// <summary>A picnic blanket in checks with a basket on it.</summary>
    public static readonly Model Picnic = BuildPicnic();

    /// <summary>
    /// The checks are two sets of four stripes crossing each other over a white sheet, with the
    /// basket added last.
    /// </summary>
    private static Model BuildPicnic()
    {
        var m = new ModelSketch("Picnic");
        m.Box(V(0f, 0.01f, 0f), V(1.8f, 0.02f, 1.4f), White);
        // The sheet is divided into four equal steps each way, 1.8 / 4 = 0.45 and 1.4 / 4 = 0.35,
        // with a stripe of about half a step in the middle of each. Across X that gives centres at
        // -0.675, -0.225, 0.225 and 0.675.
        for (var i = 0; i < 4; i++)
        {
            m.Box(V(-0.675f + (i * 0.45f), 0.022f, 0f), V(0.22f, 0.01f, 1.4f), Berry.Shade(0.1f));
            // Raised 0.002 above the other set, so that the tops of the two don't share a plane
            // where they cross.
            m.Box(V(0f, 0.024f, -0.525f + (i * 0.35f)), V(1.8f, 0.01f, 0.17f), Berry.Shade(0.1f));
        }
        // The basket spans 0.01 to 0.31 in height, and the lid starts exactly there, 0.01 wider on
        // every side.
        m.Box(V(0.4f, 0.16f, 0.2f), V(0.5f, 0.3f, 0.34f), Wood)
            .Box(V(0.4f, 0.33f, 0.2f), V(0.52f, 0.04f, 0.36f), WoodDark);
        return m.Build();
    }

    /// <summary>The park's board: a sun over a green hill.</summary>
    public static readonly Model ParkSign = Board("ParkSign", Wood, Leaf.Shade(0.35f), b => b
        .Sphere(V(0f, -0.12f, 0.05f), V(0.8f, 0.22f, 0.02f), Leaf.Shade(-0.1f))
        .Ball(V(0.2f, 0.08f, 0.05f), 0.2f, Lemon), width: 1f, height: 0.55f);

    /// <summary>
    /// The ring is a flat disc, not an open hoop. It spans z from 0.37 to 0.87, which keeps it
    /// clear of the board, whose front is at 0.33.
    /// </summary>
    public static readonly Model Hoop = new ModelSketch("Hoop")
        .Cylinder(V(0f, 1.5f, 0f), 0.14f, 3f, Metal)
        .Box(V(0f, 3.1f, 0.3f), V(1.2f, 0.8f, 0.06f), White)
        .Box(V(0f, 3f, 0.34f), V(0.44f, 0.34f, 0.02f), Berry)
        .Cylinder(V(0f, 2.8f, 0.62f), V(0.5f, 0.04f, 0.5f), Berry.Shade(0.2f))
        .Build();

    /// <summary>The gym hall: a long box under a rounded roof with a strip of windows.</summary>
    public static readonly Model Gym = new ModelSketch("Gym")
        .Box(V(0f, 1.5f, 0f), V(6f, 3f, 3.6f), Sky.Shade(0.45f))
        .Cylinder(V(0f, 3f, 0f), V(3.6f, 6.05f, 1.4f), Night.Shade(0.45f), V(0f, 0f, 90f))
        .Box(V(0f, 2.1f, 1.81f), V(5f, 0.5f, 0.02f), Glass)
        .Box(V(-2f, 0.75f, 1.81f), V(1f, 1.5f, 0.02f), Wood)
        .Build();

    /// <summary>
    /// The top bar is 2.45 long because the uprights stand 2.4 apart and are 0.05 thick, so its
    /// ends are flush with their outer faces.
    /// </summary>
    public static readonly Model BikeRack = new ModelSketch("BikeRack")
        .Box(V(0f, 0.04f, 0f), V(3f, 0.08f, 0.5f), Metal)
        .Box(V(-1.2f, 0.4f, 0f), V(0.05f, 0.7f, 0.05f), Metal)
        .Box(V(1.2f, 0.4f, 0f), V(0.05f, 0.7f, 0.05f), Metal)
        .Box(V(0f, 0.75f, 0f), V(2.45f, 0.05f, 0.05f), Metal)
        .Build();

    /// <summary>
    /// The flap is centred at z = 0.11 and the bag's front is at 0.1, so it is partly sunk in and
    /// shows 0.025 proud.
    /// </summary>
    public static readonly Model Satchel = new ModelSketch("Satchel")
        .Box(V(0f, 0.16f, 0f), V(0.42f, 0.32f, 0.2f), Berry)
        .Box(V(0f, 0.22f, 0.11f), V(0.36f, 0.16f, 0.03f), Lemon)
        .Build();

    /// <summary>Hopscotch squares chalked on the yard.</summary>
    public static readonly Model Hopscotch = BuildHopscotch();

    /// <summary>
    /// The squares run from the origin along +Z, from -0.32 to 3.12, so the model isn't centred on
    /// its origin in Z.
    /// </summary>
    private static Model BuildHopscotch()
    {
        var m = new ModelSketch("Hopscotch");
        float[] rows = [0f, 0.7f, 1.4f, 2.1f, 2.8f];
        for (var i = 0; i < rows.Length; i++)
        {
            // Odd rows hold two squares and even rows one, which makes 1 + 2 + 1 + 2 + 1 = 7
            // squares in five rows.
            var pair = i % 2 == 1;
            foreach (var x in pair ? new[] { -0.36f, 0.36f } : [0f])
            {
                // The coloured square is 0.1 smaller than the white one and its top is 0.003
                // higher, which leaves a white outline 0.05 wide. Rows are 0.7 apart and squares
                // 0.64 deep, so 0.06 of yard shows between rows.
                m.Box(V(x, 0.005f, rows[i]), V(0.64f, 0.01f, 0.64f), White)
                    .Box(V(x, 0.008f, rows[i]), V(0.54f, 0.01f, 0.54f), i % 2 == 0 ? Lemon.Shade(0.3f) : Sky.Shade(0.4f));
            }
        }
        return m.Build();
    }

    /// <summary>White court lines on a yard: a rectangle with a middle line and a circle.</summary>
    public static Model CourtLines(float length, float width)
    {
        // The length runs along X and the width along Z, both measured between the middles of the
        // lines, so the painted court is 0.1 larger each way.
        var m = new ModelSketch("Court");
        const float t = 0.1f;
        // The circle is two discs: white 2.4 across, then grey 2.2 across on top, leaving a ring
        // 0.1 wide. The grey top is at 0.012 and the lines' tops at 0.011, so the grey also covers
        // the middle line inside the circle. It is opaque, so the ring blends in only on a yard of
        // that grey.
        m.Box(V(0f, 0.006f, -width / 2f), V(length, 0.01f, t), White)
            .Box(V(0f, 0.006f, width / 2f), V(length, 0.01f, t), White)
            .Box(V(-length / 2f, 0.006f, 0f), V(t, 0.01f, width), White)
            .Box(V(length / 2f, 0.006f, 0f), V(t, 0.01f, width), White)
            .Box(V(0f, 0.006f, 0f), V(t, 0.01f, width), White)
            .Cylinder(V(0f, 0.005f, 0f), 2.4f, 0.01f, White)
            .Cylinder(V(0f, 0.007f, 0f), 2.2f, 0.01f, Rgba.FromHex("#C4C9D3"));
        return m.Build();
    }

    /// <summary>A market stall facing +Z: a counter of crates under a striped awning (stripes in slot 0).</summary>
    public static readonly Model MarketStall = BuildMarketStall();

    private static Model BuildMarketStall()
    {
        // Paint is called before any shape is added, which goes with the awning stripes holding
        // slot 0; keep it first.
        var m = new ModelSketch("MarketStall");
        var paint = m.Paint(Berry);
        m.Box(V(0f, 0.45f, 0f), V(2.4f, 0.9f, 1f), Wood)
            .Box(V(0f, 0.92f, 0.05f), V(2.5f, 0.06f, 1.1f), WoodDark);
        // The back posts reach 2.4 and the front ones 2, to carry an awning that is tilted by 14
        // degrees.
        foreach (var x in new[] { -1.15f, 1.15f })
        {
            m.Cylinder(V(x, 1.2f, -0.45f), 0.08f, 2.4f, WoodDark)
                .Cylinder(V(x, 1f, 0.5f), 0.08f, 2f, WoodDark);
        }
        // Six strips of 0.5 centred from -1.25 to 1.25 make an awning 3 wide, 0.25 past the
        // counter's top on each side. Colour(White) is needed so that both arms of the choice have
        // the type Paint returns.
        for (var i = 0; i < 6; i++)
        {
            m.Box(V(-1.25f + (i * 0.5f), 2.25f, 0.05f), V(0.5f, 0.06f, 1.5f), i % 2 == 0 ? paint : m.Colour(White), V(-14f, 0f, 0f));
        }
        Rgba[] produce = [Berry, Lemon, Leaf, Rgba.FromHex("#FF9F43"), Rgba.FromHex("#A66CFF")];
        // One crate for each entry of produce, so the loop's count and the array must change
        // together. Centres go from -0.96 to 0.96 in steps of 0.48; the crates are 0.42 wide,
        // which leaves gaps of 0.06, and their undersides are at 0.95, the height of the counter's
        // top.
        for (var i = 0; i < 5; i++)
        {
            var x = -0.96f + (i * 0.48f);
            m.Box(V(x, 1.02f, 0.22f), V(0.42f, 0.14f, 0.5f), WoodDark.Shade(0.2f));
            m.Ball(V(x - 0.09f, 1.14f, 0.12f), 0.17f, produce[i])
                .Ball(V(x + 0.09f, 1.14f, 0.3f), 0.17f, produce[i])
                .Ball(V(x, 1.18f, 0.2f), 0.16f, produce[i].Shade(0.1f));
        }
        return m.Build();
    }

    /// <summary>Tram rails set in the paving, along X: a darker band with two steel lines.</summary>
    public static Model Tramway(float length)
    {
        // The band's top is at 0.02 and the rails stand from there to 0.04, with their centres
        // 1.44 apart.
        var m = new ModelSketch("Tramway");
        m.Box(V(0f, 0.01f, 0f), V(length, 0.02f, 2.3f), Stone.Shade(-0.12f))
            .Box(V(0f, 0.03f, -0.72f), V(length, 0.02f, 0.1f), Metal.Shade(-0.1f))
            .Box(V(0f, 0.03f, 0.72f), V(length, 0.02f, 0.1f), Metal.Shade(-0.1f));
        return m.Build();
    }

    /// <summary>A tram stop's shelter: a bench under a glass roof.</summary>
    public static readonly Model Shelter = new ModelSketch("Shelter")
        .Box(V(-1.3f, 1.1f, -0.4f), V(0.08f, 2.2f, 0.08f), Night.Shade(0.3f))
        .Box(V(1.3f, 1.1f, -0.4f), V(0.08f, 2.2f, 0.08f), Night.Shade(0.3f))
        .Box(V(0f, 1.2f, -0.45f), V(2.6f, 1.7f, 0.04f), GlassClear)
        .Box(V(0f, 2.25f, 0f), V(2.9f, 0.08f, 1.2f), Night.Shade(0.3f))
        .Box(V(0f, 0.45f, -0.2f), V(2f, 0.08f, 0.4f), Wood)
        .Build();

    /// <summary>
    /// An old town's skyline along X, facing +Z: narrow gabled houses in a row and a church
    /// with its tower.
    /// </summary>
    public static Model Gables(string name, Rgba[] walls, Rgba roof, int seed)
    {
        // The same seed gives the same street, since every variation comes from remainders of the
        // running index. The seed must not be negative and walls must not be empty, or picking a
        // wall colour throws.
        var m = new ModelSketch(name);
        var x = -46f;
        var i = seed;
        // The test is on a house's left edge, so the last one may run past 46, by less than its
        // own width of at most 2.4.
        while (x < 46f)
        {
            // Widths are 1.6, 2 or 2.4 and heights go from 1.8 to 3.15 in four steps. House 1 gets
            // 5 % 3 = 2, so 2.4 wide, and 7 % 4 = 3, so 3.15 high. The width and height pattern
            // repeats after 12 houses.
            var w = 1.6f + (i * 5 % 3 * 0.4f);
            var h = 1.8f + (i * 7 % 4 * 0.45f);
            var wall = walls[i % walls.Length];
            var cx = x + (w / 2f);
            // The gable is a square box turned 45 degrees and centred on the wall's top, so its
            // lower half hides inside the house. A side of 0.72 w has a diagonal of about 1.02 w,
            // just enough to span the wall. Its depth of 1.24 against 1.2 keeps its front off the
            // wall's face.
            m.Box(V(cx, h / 2f, 0f), V(w, h, 1.2f), wall)
                .Box(V(cx, h, 0f), V(w * 0.72f, w * 0.72f, 1.24f), roof.Shade((i % 3 - 1) * 0.08f), V(0f, 0f, 45f))
                .Box(V(cx, h * 0.55f, 0.61f), V(w * 0.5f, 0.4f, 0.02f), Cream.Shade(-0.1f));
            x += w + 0.12f;
            i++;
        }
        // The seed picks one of four places for the church: -9, -4, 1 or 6. It stands among the
        // houses and simply overlaps those at that spot.
        var church = -9f + (seed % 4 * 5f);
        // The tower is offset by 2.6 and rises to 6, where the spire begins. The white clock disc
        // is turned to face +Z and set at 0.41, just past the tower's front at 0.4.
        m.Box(V(church, 1.8f, -0.3f), V(4f, 3.6f, 1.6f), Cream)
            .Box(V(church, 3.6f, -0.3f), V(2.8f, 2.8f, 1.64f), roof.Shade(-0.1f), V(0f, 0f, 45f))
            .Box(V(church + 2.6f, 3f, -0.2f), V(1.2f, 6f, 1.2f), Cream.Shade(-0.04f))
            .Cone(V(church + 2.6f, 6.9f, -0.2f), 1.4f, 1.8f, Leaf.Shade(-0.25f))
            .Cylinder(V(church + 2.6f, 5f, 0.41f), 0.6f, 0.04f, White, V(90f, 0f, 0f));
        return m.Build();
    }

    /// <summary>Stacked wooden crates of produce.</summary>
    public static readonly Model Crates = new ModelSketch("Crates")
        .Box(V(0f, 0.22f, 0f), V(0.7f, 0.44f, 0.5f), Wood)
        .Box(V(0.74f, 0.22f, 0.05f), V(0.7f, 0.44f, 0.5f), Wood.Shade(-0.08f))
        .Box(V(0.35f, 0.66f, 0f), V(0.7f, 0.44f, 0.5f), Wood.Shade(0.06f))
        .Ball(V(0.2f, 0.92f, 0f), 0.2f, Berry).Ball(V(0.45f, 0.92f, 0.08f), 0.2f, Berry)
        .Ball(V(0.62f, 0.48f, 0.1f), 0.2f, Lemon).Ball(V(0.9f, 0.48f, 0f), 0.2f, Leaf)
        .Build();

    /// <summary>A striped beach hut facing +Z (stripes in slot 0).</summary>
    public static readonly Model BeachHut = BuildBeachHut();

    private static Model BuildBeachHut()
    {
        var m = new ModelSketch("BeachHut");
        var paint = m.Paint(Sky);
        // Five strips of 0.4 fill a hut exactly 2 wide. The even ones take the paint, so both
        // outer strips are coloured.
        for (var i = 0; i < 5; i++)
        {
            m.Box(V(-0.8f + (i * 0.4f), 1.05f, 0f), V(0.4f, 2.1f, 1.8f), i % 2 == 0 ? paint : m.Colour(White));
        }
        m.Box(V(-0.52f, 1.95f, 0f), V(1.3f, 0.08f, 2f), Cream, V(0f, 0f, 28f))
            .Box(V(0.52f, 1.95f, 0f), V(1.3f, 0.08f, 2f), Cream, V(0f, 0f, -28f))
            .Box(V(0f, 0.85f, 0.91f), V(0.8f, 1.5f, 0.03f), Cream)
            .Box(V(0f, 0.08f, 1.3f), V(1.8f, 0.16f, 0.8f), Wood);
        return m.Build();
    }

    /// <summary>The lifeguard's high chair with its flag.</summary>
    public static readonly Model LifeguardTower = new ModelSketch("LifeguardTower")
        .Box(V(-0.6f, 1f, -0.6f), V(0.12f, 2f, 0.12f), White)
        .Box(V(0.6f, 1f, -0.6f), V(0.12f, 2f, 0.12f), White)
        .Box(V(-0.6f, 1f, 0.6f), V(0.12f, 2f, 0.12f), White)
        .Box(V(0.6f, 1f, 0.6f), V(0.12f, 2f, 0.12f), White)
        .Box(V(0f, 2.05f, 0f), V(1.6f, 0.12f, 1.6f), Berry)
        .Box(V(0f, 2.45f, -0.7f), V(1.6f, 0.7f, 0.1f), Berry)
        .Box(V(0f, 2.95f, 0f), V(1.8f, 0.08f, 1.8f), White, V(-8f, 0f, 0f))
        .Box(V(0.4f, 1f, 0.95f), V(0.1f, 2.2f, 0.1f), Wood, V(-22f, 0f, 0f))
        .Cylinder(V(-0.8f, 3.6f, -0.8f), 0.05f, 1.4f, Metal)
        .Box(V(-0.55f, 4.05f, -0.8f), V(0.5f, 0.34f, 0.02f), Berry)
        .Build();

    /// <summary>A little sailing boat, facing +X.</summary>
    public static readonly Model Sailboat = new ModelSketch("Sailboat")
        .Box(V(0f, 0.15f, 0f), V(2.2f, 0.36f, 0.8f), White)
        .Box(V(0f, 0.02f, 0f), V(2f, 0.2f, 0.7f), Sky.Shade(-0.3f))
        .Cylinder(V(-0.1f, 1.45f, 0f), 0.07f, 2.4f, WoodDark)
        .Box(V(-0.6f, 1.4f, 0f), V(0.9f, 1.8f, 0.03f), Cream, V(0f, 0f, -8f))
        .Box(V(0.35f, 1.2f, 0f), V(0.7f, 1.4f, 0.03f), Berry.Shade(0.2f), V(0f, 0f, 14f))
        .Build();

    /// <summary>A low dune along X with tufts of beach grass.</summary>
    public static readonly Model Dune = new ModelSketch("Dune")
        .Sphere(V(0f, 0f, 0f), V(5f, 0.9f, 2.2f), Sand.Shade(-0.08f))
        .Sphere(V(2.4f, 0f, 0.3f), V(3f, 0.6f, 1.6f), Sand.Shade(-0.05f))
        .Cone(V(-1.2f, 0.55f, 0.2f), 0.3f, 0.5f, Leaf.Shade(-0.15f))
        .Cone(V(-0.8f, 0.5f, -0.2f), 0.26f, 0.45f, Leaf.Shade(-0.25f))
        .Cone(V(0.6f, 0.52f, 0.1f), 0.3f, 0.55f, Leaf.Shade(-0.15f))
        .Cone(V(2.3f, 0.36f, 0.3f), 0.26f, 0.4f, Leaf.Shade(-0.2f))
        .Build();

    /// <summary>A wooden walk along X, two units wide, of planks.</summary>
    public static Model Boardwalk(float length)
    {
        // The deck's underside is at 0 and people would stand at 0.12; it is 2.2 across.
        var m = new ModelSketch("Boardwalk");
        m.Box(V(0f, 0.06f, 0f), V(length, 0.12f, 2.2f), Wood.Shade(0.12f));
        // The planks are one solid deck with dark seams laid over it. The first seam is half a
        // step in, so the two ends match when the length is a multiple of 1.2: a length of 12 gets
        // ten seams, from -5.4 to 5.4.
        for (var x = -length / 2f + 0.6f; x < length / 2f; x += 1.2f)
        {
            // The seam's top is 0.006 above the deck; level with it, the two faces would flicker.
            m.Box(V(x, 0.121f, 0f), V(0.05f, 0.01f, 2.2f), WoodDark);
        }
        return m.Build();
    }

    /// <summary>An office tower facing +Z: walls, a band of glass on every floor, a roof with a plant room.</summary>
    public static Model Tower(string name, float width, float depth, float height, Rgba wall, Rgba glass)
    {
        var m = new ModelSketch(name);
        // Everything on the roof is measured from height: the slab fills the first 0.2 above it
        // and the plant room stands on that, up to height + 0.8. The tower's full extent is
        // therefore greater than the height passed in.
        m.Box(V(0f, height / 2f, 0f), V(width, height, depth), wall)
            .Box(V(0f, height + 0.1f, 0f), V(width + 0.1f, 0.2f, depth + 0.1f), wall.Shade(-0.15f))
            .Box(V(width * 0.2f, height + 0.5f, -depth * 0.1f), V(width * 0.35f, 0.6f, depth * 0.4f), Metal);
        // Bands are 1.1 apart and stop 0.4 below the top, more than half a band's 0.62, so the
        // last never reaches the roof. A height of 6 gives bands at 1.4, 2.5, 3.6 and 4.7.
        for (var y = 1.4f; y < height - 0.4f; y += 1.1f)
        {
            // Glass goes on the +Z and +X faces only, so a tower should be turned to show those
            // sides.
            m.Box(V(0f, y, (depth / 2f) + 0.01f), V(width * 0.86f, 0.62f, 0.02f), glass)
                .Box(V((width / 2f) + 0.01f, y, 0f), V(0.02f, 0.62f, depth * 0.86f), glass);
        }
        // The entrance reaches up to 1.2 and the lowest band down to 1.09, so it is set 0.01
        // further out to cover the overlap. It uses the shared Glass colour, not the glass passed
        // in.
        m.Box(V(0f, 0.6f, (depth / 2f) + 0.02f), V(width * 0.4f, 1.2f, 0.02f), Glass.Shade(-0.25f));
        return m.Build();
    }

    /// <summary>A square planter with a small tree.</summary>
    public static readonly Model Planter = new ModelSketch("Planter")
        .Box(V(0f, 0.3f, 0f), V(1.3f, 0.6f, 1.3f), Stone.Shade(0.1f))
        .Box(V(0f, 0.61f, 0f), V(1.1f, 0.02f, 1.1f), WoodDark)
        .Cylinder(V(0f, 1.1f, 0f), 0.14f, 1f, Bark)
        .Ball(V(0f, 2f, 0f), 1.3f, Leaf.Shade(-0.05f))
        .Ball(V(0.3f, 1.75f, 0.2f), 0.8f, Leaf.Shade(0.1f))
        .Build();

    /// <summary>A newspaper kiosk.</summary>
    public static readonly Model Kiosk = new ModelSketch("Kiosk")
        .Box(V(0f, 1.1f, 0f), V(2f, 2.2f, 1.6f), Leaf.Shade(-0.25f))
        .Box(V(0f, 2.3f, 0f), V(2.3f, 0.2f, 1.9f), Leaf.Shade(-0.4f))
        .Box(V(0f, 1.4f, 0.81f), V(1.5f, 0.8f, 0.02f), Glass)
        .Box(V(0f, 0.9f, 0.95f), V(1.7f, 0.08f, 0.3f), Wood)
        .Box(V(-0.4f, 0.98f, 0.95f), V(0.4f, 0.06f, 0.25f), White)
        .Box(V(0.2f, 0.98f, 0.95f), V(0.4f, 0.06f, 0.25f), Lemon.Shade(0.4f))
        .Box(V(0f, 2.6f, 0f), V(1.6f, 0.4f, 0.06f), Berry)
        .Build();

    /// <summary>A double yellow middle line for a wide road, along X.</summary>
    public static Model MiddleLine(float length) => new ModelSketch("MiddleLine")
        .Box(V(0f, 0.01f, -0.12f), V(length, 0.01f, 0.1f), LemonDark)
        .Box(V(0f, 0.01f, 0.12f), V(length, 0.01f, 0.1f), LemonDark)
        .Build();

    /// <summary>
    /// The arcade screens' pictures, the size of the machine's screen: a space invader, a
    /// racing track, a lemon, falling blocks; the last one is the dark screen.
    /// </summary>
    public static readonly Model[] ArcadePictures = BuildArcadePictures();

    private static Model[] BuildArcadePictures()
    {
        const float w = 0.56f;
        const float h = 0.4f;
        // The depth at which pictures are drawn: the backing's front is at 0.005, so a shape 0.01
        // thick centred here shows 0.008 in front of it.
        const float z = 0.008f;
        // Returns an open sketch with just the backing on it, so that each picture can go on
        // adding shapes before Build is called.
        ModelSketch Screen(string name, Rgba back) => new ModelSketch(name).Box(V(0f, 0f, 0f), V(w, h, 0.01f), back);

        var invader = Screen("ScreenInvader", Night.Shade(0.1f));
        (int X, int Y)[] pixels = [(-2, 1), (2, 1), (-1, 0), (0, 0), (1, 0), (-2, 0), (2, 0), (-2, -1), (0, -1), (2, -1), (-1, 1), (1, 1), (0, 2)];
        // Pixels are grid steps from the screen's centre. A step is 0.06 and a pixel 0.055, which
        // leaves thin dark lines between them: (-2, 1) lands at (-0.12, 0.06).
        foreach (var (x, y) in pixels)
        {
            invader.Box(V(x * 0.06f, y * 0.06f, z), V(0.055f, 0.055f, 0.01f), Leaf.Shade(0.3f));
        }
        invader.Box(V(0f, -0.15f, z), V(0.3f, 0.03f, 0.01f), Lemon);

        // Three layers, 0.002 apart: the road, the dashes on it, then the two cars on top.
        var race = Screen("ScreenRace", Leaf.Shade(-0.3f))
            .Box(V(0f, 0f, z), V(0.2f, 0.4f, 0.01f), InkGrey)
            .Box(V(0f, 0.1f, z + 0.002f), V(0.02f, 0.06f, 0.01f), White)
            .Box(V(0f, -0.08f, z + 0.002f), V(0.02f, 0.06f, 0.01f), White)
            .Box(V(-0.04f, -0.12f, z + 0.004f), V(0.06f, 0.09f, 0.01f), Berry)
            .Box(V(0.05f, 0.08f, z + 0.004f), V(0.06f, 0.09f, 0.01f), Sky);

        var lemon = Screen("ScreenLemon", Sky.Shade(-0.35f))
            .Sphere(V(0f, 0f, z), V(0.22f, 0.16f, 0.01f), Lemon)
            .Ball(V(0.08f, 0.08f, z + 0.002f), 0.06f, Leaf)
            .Box(V(-0.2f, 0.15f, z), V(0.04f, 0.04f, 0.01f), White)
            .Box(V(0.2f, -0.14f, z), V(0.04f, 0.04f, 0.01f), White);

        var blocks = Screen("ScreenBlocks", Night);
        (float X, float Y, Rgba C)[] cells = [(-0.12f, -0.15f, Berry), (-0.06f, -0.15f, Berry), (0f, -0.15f, Sky), (0.06f, -0.15f, Sky), (0.12f, -0.15f, Lemon), (-0.12f, -0.09f, Leaf), (0.06f, -0.09f, Sky), (0f, 0.1f, Pink), (0.06f, 0.1f, Pink), (0.06f, 0.16f, Pink)];
        // Unlike the invader's pixels, these cells are already in screen units. The three pink
        // ones at 0.1 and 0.16 are the piece still falling; the rest lie at the bottom.
        foreach (var (x, y, c) in cells)
        {
            blocks.Box(V(x, y, z), V(0.055f, 0.055f, 0.01f), c);
        }

        // Backing only, in a shade darker than Night.
        var dark = Screen("ScreenOff", Night.Shade(-0.2f));
        // The order matters to whoever picks by index: four pictures first and the dark screen
        // last. A new picture belongs before dark.
        return [invader.Build(), race.Build(), lemon.Build(), blocks.Build(), dark.Build()];
    }

    /// <summary>A carousel's turning part: platform, horses on poles, a striped roof (stripes in slot 0).</summary>
    public static readonly Model CarouselTop = BuildCarouselTop();

    /// <summary>
    /// Built round the Y axis, so turning the model about its origin spins it in place.
    /// </summary>
    private static Model BuildCarouselTop()
    {
        var m = new ModelSketch("Carousel");
        var paint = m.Paint(Berry);
        // The platform starts at 0.15, just inside the still base that ends at 0.16, so no gap
        // shows. The roof cone and its white ribs share the base height 3, the width 5.6 and the
        // height 1.4; change them together or the ribs leave the roof.
        m.Cylinder(V(0f, 0.25f, 0f), 5f, 0.2f, Cream.Shade(-0.05f))
            .Cylinder(V(0f, 1.7f, 0f), 0.5f, 3f, Gold)
            .Cone(V(0f, 3.7f, 0f), 5.6f, 1.4f, paint)
            .Ribs(V(0f, 3f, 0f), 5.6f, 1.4f, 8, White, 0.3f)
            .Cylinder(V(0f, 3f, 0f), 5.6f, 0.3f, Lemon)
            .Ball(V(0f, 4.55f, 0f), 0.35f, Lemon);
        Rgba[] horses = [White, Sky.Shade(0.3f), Pink, Lemon.Shade(0.3f), Leaf.Shade(0.3f), White];
        // Six horses stand 60 degrees apart on a circle of radius 1.85. The horses array must keep
        // at least as many colours as the loop has turns.
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3f;
            var p = V(MathF.Cos(a) * 1.85f, 0f, MathF.Sin(a) * 1.85f);
            // A horse's length is along Z, which already points along the circle at angle 0.
            // Turning it by minus the angle keeps it so all the way round: at 60 degrees the yaw
            // is -60.
            var yaw = -a * 180f / MathF.PI;
            // The pole spans 0.2 to 3, from the platform to the roof. Odd horses ride 0.25 higher.
            // The head is moved 0.32 along the circle by (-sin a, cos a), the direction the body
            // points in, so it stays at the front whatever the angle.
            m.Cylinder(p + V(0f, 1.6f, 0f), 0.06f, 2.8f, Gold)
                .Box(p + V(0f, 1.05f + (i % 2 * 0.25f), 0f), V(0.3f, 0.36f, 0.8f), horses[i], V(0f, yaw, 0f))
                .Box(p + V(MathF.Sin(a) * -0.32f, 1.35f + (i % 2 * 0.25f), MathF.Cos(a) * 0.32f), V(0.2f, 0.36f, 0.22f), horses[i], V(-30f, yaw, 0f));
        }
        return m.Build();
    }

    /// <summary>The carousel's base that stays still.</summary>
    public static readonly Model CarouselBase = new ModelSketch("CarouselBase")
        .Cylinder(V(0f, 0.08f, 0f), 5.3f, 0.16f, Wood)
        .Build();

    /// <summary>A candyfloss cart: a counter on wheels, a pink cloud of floss in a bowl, a striped canopy.</summary>
    public static readonly Model CandyCart = new ModelSketch("CandyCart")
        .Box(V(0f, 0.75f, 0f), V(1.6f, 0.9f, 0.9f), Pink.Shade(0.2f))
        .Box(V(0f, 0.75f, 0.46f), V(1.3f, 0.5f, 0.02f), White)
        .Cylinder(V(-0.55f, 0.3f, 0.4f), 0.5f, 0.1f, Night, V(0f, 0f, 90f))
        .Cylinder(V(0.55f, 0.3f, 0.4f), 0.5f, 0.1f, Night, V(0f, 0f, 90f))
        .Cylinder(V(0.2f, 1.3f, 0f), 0.6f, 0.2f, Metal)
        .Ball(V(0.2f, 1.52f, 0f), 0.55f, Pink.Shade(0.35f))
        .Capsule(V(-0.5f, 1.5f, 0.1f), 0.3f, 0.5f, Pink.Shade(0.4f))
        .Cylinder(V(-0.65f, 1.95f, -0.35f), 0.05f, 1.9f, White)
        .Cone(V(-0.65f, 3f, -0.35f), 1.6f, 0.4f, Pink)
        .Build();

    /// <summary>A bunch of balloons on strings, tied to a post.</summary>
    public static readonly Model Balloons = new ModelSketch("Balloons")
        .Cylinder(V(0f, 0.6f, 0f), 0.06f, 1.2f, WoodDark)
        .Cylinder(V(0f, 1.8f, 0f), 0.02f, 1.3f, White)
        .Sphere(V(0f, 2.7f, 0f), V(0.45f, 0.55f, 0.45f), Berry)
        .Sphere(V(0.35f, 2.55f, 0.1f), V(0.42f, 0.52f, 0.42f), Lemon)
        .Sphere(V(-0.32f, 2.5f, 0.12f), V(0.42f, 0.52f, 0.42f), Sky)
        .Sphere(V(0.1f, 2.95f, -0.2f), V(0.4f, 0.5f, 0.4f), Leaf)
        .Sphere(V(-0.15f, 3f, 0.25f), V(0.4f, 0.5f, 0.4f), Pink)
        .Build();

    /// <summary>A string of little flags between two poles, along X, <paramref name="length"/> long.</summary>
    public static Model Bunting(float length)
    {
        var m = new ModelSketch("Bunting");
        var half = length / 2f;
        m.Cylinder(V(-half, 1.6f, 0f), 0.08f, 3.2f, White)
            .Cylinder(V(half, 1.6f, 0f), 0.08f, 3.2f, White)
            .Box(V(0f, 3.05f, 0f), V(length, 0.02f, 0.02f), White);
        Rgba[] flags = [Berry, Lemon, Sky, Leaf, Pink];
        var i = 0;
        // Flags keep clear of both poles. A length of 6 gives nine, from -2.5 to 2.3; at 0.8 or
        // less there are none, so the division by half below is never reached with a length of
        // zero.
        for (var x = -half + 0.5f; x < half - 0.3f; x += 0.6f)
        {
            // A parabola: the full 0.35 at the middle, where x is 0, and nothing at the poles.
            // Flags therefore hang at 2.5 in the middle and near 2.85 at the ends.
            var sag = 0.35f * (1f - ((x / half) * (x / half)));
            // The index moves on after each flag and wraps round the five colours; the 45 degree
            // turn stands the square on its corner.
            m.Box(V(x, 2.85f - sag, 0f), V(0.26f, 0.26f, 0.02f), flags[i++ % flags.Length], V(0f, 0f, 45f));
        }
        return m.Build();
    }

    /// <summary>Far-off tents and a roller coaster: the fair's skyline, along X, facing +Z.</summary>
    public static Model FairSkyline(string name)
    {
        var m = new ModelSketch(name);
        Rgba[] tents = [Berry.Shade(0.3f), Sky.Shade(0.3f), Lemon.Shade(0.3f), Leaf.Shade(0.35f), Pink.Shade(0.2f)];
        // Fourteen tents, 6.4 apart, from -42 to 41.2. Widths cycle through 2.2, 2.8 and 3.4 and
        // roof heights through 1.2 and 1.6; the cones start below the drum's top at 1, so they
        // always meet it.
        for (var i = 0; i < 14; i++)
        {
            var x = -42f + (i * 6.4f);
            var d = 2.2f + (i % 3 * 0.6f);
            m.Cylinder(V(x, 0.5f, 0f), d, 1f, Cream.Shade(-0.04f))
                .Cone(V(x, 1.5f, 0f), d + 0.3f, 1.2f + (i % 2 * 0.4f), tents[i % tents.Length]);
        }
        // The coaster stands at z = -1, behind the middle of the tents, with nine supports from x
        // = 4 to 16.8.
        for (var i = 0; i < 9; i++)
        {
            var x = 4f + (i * 1.6f);
            // Heights swing 1.4 either way round 3.6, so between 2.2 and 5.
            var h = 2.2f + (MathF.Sin(i * 0.9f) * 1.4f) + 1.4f;
            // The track piece is tilted by the cosine, which is the slope of the sine used for the
            // height, so it climbs where the supports grow: 35 degrees at the first one, about 22
            // at the second. Its 1.7 length is a little over the 1.6 step.
            m.Box(V(x, h / 2f, -1f), V(0.08f, h, 0.08f), White.Shade(-0.08f))
                .Box(V(x + 0.8f, h, -1f), V(1.7f, 0.12f, 0.3f), Berry.Shade(0.25f), V(0f, 0f, MathF.Cos(i * 0.9f) * 35f));
        }
        return m.Build();
    }

    /// <summary>A seaside railing along X: white posts every two units and two rails.</summary>
    public static Model LongRailing(float length)
    {
        var m = new ModelSketch("Railing");
        // The end is included, so an even length gets a post at both ends: 10 gives six, from -5
        // to 5. With another length the rails run on past the last post, so pass a multiple of 2.
        for (var x = -length / 2f; x <= length / 2f; x += 2f)
        {
            m.Cylinder(V(x, 0.5f, 0f), 0.08f, 1f, White);
        }
        m.Box(V(0f, 0.98f, 0f), V(length, 0.07f, 0.07f), White)
            .Box(V(0f, 0.55f, 0f), V(length, 0.04f, 0.04f), Sky);
        return m.Build();
    }

    /// <summary>The pier's pavilion: a round bandstand with a striped dome.</summary>
    public static readonly Model Pavilion = new ModelSketch("Pavilion")
        .Cylinder(V(0f, 0.2f, 0f), 4f, 0.4f, Cream)
        .Cylinder(V(-1.5f, 1.5f, 0f), 0.16f, 2.4f, White).Cylinder(V(1.5f, 1.5f, 0f), 0.16f, 2.4f, White)
        .Cylinder(V(0f, 1.5f, -1.5f), 0.16f, 2.4f, White).Cylinder(V(0f, 1.5f, 1.5f), 0.16f, 2.4f, White)
        .Cylinder(V(-1.06f, 1.5f, -1.06f), 0.16f, 2.4f, White).Cylinder(V(1.06f, 1.5f, 1.06f), 0.16f, 2.4f, White)
        .Cylinder(V(-1.06f, 1.5f, 1.06f), 0.16f, 2.4f, White).Cylinder(V(1.06f, 1.5f, -1.06f), 0.16f, 2.4f, White)
        .Cylinder(V(0f, 2.8f, 0f), 4.2f, 0.3f, Leaf.Shade(-0.2f))
        .Cone(V(0f, 3.5f, 0f), 4.2f, 1.2f, Leaf.Shade(0.1f))
        .Ribs(V(0f, 2.95f, 0f), 4.2f, 1.2f, 8, White, 0.12f)
        .Ball(V(0f, 4.2f, 0f), 0.3f, Gold)
        .Build();

    /// <summary>A café table under a parasol with two chairs (parasol in slot 0).</summary>
    public static readonly Model CafeTable = BuildCafeTable();

    private static Model BuildCafeTable()
    {
        var m = new ModelSketch("CafeTable");
        var paint = m.Paint(Berry);
        // Each chair's back is at 0.84, by the outer edge of its seat at 0.85, so both chairs face
        // the table. The lemon is centred just high enough to rest on the table's top at 0.79.
        m.Cylinder(V(0f, 0.38f, 0f), 0.08f, 0.76f, Metal)
            .Cylinder(V(0f, 0.77f, 0f), 0.8f, 0.04f, White)
            .Cylinder(V(0f, 1.3f, 0f), 0.04f, 1.2f, White)
            .Cone(V(0f, 2.05f, 0f), 2f, 0.45f, paint)
            .Box(V(-0.65f, 0.25f, 0f), V(0.4f, 0.05f, 0.4f), Wood).Box(V(-0.84f, 0.55f, 0f), V(0.04f, 0.6f, 0.4f), Wood)
            .Box(V(0.65f, 0.25f, 0f), V(0.4f, 0.05f, 0.4f), Wood).Box(V(0.84f, 0.55f, 0f), V(0.04f, 0.6f, 0.4f), Wood)
            .Ball(V(0.15f, 0.84f, 0.1f), 0.12f, Lemon);
        return m.Build();
    }

    /// <summary>A grand seaside hotel facing +Z: white with rows of balconies, striped awnings on the ground floor, a flag.</summary>
    public static Model Hotel(string name, float width, float height, Rgba trim)
    {
        var m = new ModelSketch(name);
        const float depth = 3.4f;
        // As on the tower, the roof parts are measured from height; the flagpole reaches height +
        // 2.6, so the hotel is taller than the height passed in.
        m.Box(V(0f, height / 2f, 0f), V(width, height, depth), Cream)
            .Box(V(0f, height + 0.15f, 0f), V(width + 0.2f, 0.3f, depth + 0.2f), trim)
            .Box(V(0f, height + 0.7f, 0f), V(width * 0.4f, 0.8f, depth * 0.6f), Cream.Shade(-0.05f))
            .Cylinder(V(0f, height + 1.8f, 0f), 0.05f, 1.6f, Metal)
            .Box(V(0.3f, height + 2.35f, 0f), V(0.55f, 0.36f, 0.02f), Berry);
        // Upper floors only, starting at 2.2 to leave the ground floor to the awnings. A height of
        // 7 gives four, at 2.2, 3.5, 4.8 and 6.1.
        for (var y = 2.2f; y < height - 0.6f; y += 1.3f)
        {
            // For each floor a strip of glass lies on the wall, a balcony slab reaches 0.4 out
            // from it below the glass, and the rail stands near the slab's outer edge at 0.38.
            m.Box(V(0f, y, (depth / 2f) + 0.01f), V(width * 0.9f, 0.7f, 0.02f), Glass)
                .Box(V(0f, y - 0.42f, (depth / 2f) + 0.2f), V(width * 0.92f, 0.06f, 0.4f), White)
                .Box(V(0f, y - 0.2f, (depth / 2f) + 0.38f), V(width * 0.92f, 0.05f, 0.04f), trim);
        }
        // One awning with a window under it every 1.6 along the front: a width of 8 gives five,
        // from -3.2 to 3.2.
        for (var x = -width / 2f + 0.8f; x < width / 2f - 0.4f; x += 1.6f)
        {
            m.Box(V(x, 1.25f, (depth / 2f) + 0.35f), V(1.3f, 0.06f, 0.8f), trim, V(-18f, 0f, 0f))
                .Box(V(x, 0.8f, (depth / 2f) + 0.01f), V(0.9f, 1.2f, 0.02f), Glass.Shade(-0.15f));
        }
        return m.Build();
    }

    /// <summary>A sandcastle with its bucket and spade.</summary>
    public static readonly Model Sandcastle = new ModelSketch("Sandcastle")
        .Box(V(0f, 0.2f, 0f), V(0.9f, 0.4f, 0.9f), Sand.Shade(-0.12f))
        .Cylinder(V(-0.35f, 0.5f, -0.35f), 0.3f, 0.6f, Sand.Shade(-0.1f)).Cone(V(-0.35f, 0.9f, -0.35f), 0.34f, 0.25f, Sand.Shade(-0.15f))
        .Cylinder(V(0.35f, 0.5f, -0.35f), 0.3f, 0.6f, Sand.Shade(-0.1f)).Cone(V(0.35f, 0.9f, -0.35f), 0.34f, 0.25f, Sand.Shade(-0.15f))
        .Cylinder(V(0f, 0.55f, 0.1f), 0.36f, 0.7f, Sand.Shade(-0.08f)).Cone(V(0f, 1f, 0.1f), 0.4f, 0.3f, Sand.Shade(-0.14f))
        .Box(V(0f, 1.25f, 0.1f), V(0.16f, 0.1f, 0.02f), Berry)
        .Cylinder(V(0.75f, 0.15f, 0.45f), 0.28f, 0.3f, Sky)
        .Box(V(-0.7f, 0.05f, 0.5f), V(0.1f, 0.04f, 0.5f), Lemon.Shade(-0.1f), V(0f, 30f, 0f))
        .Build();

    /// <summary>A beach volleyball net between two posts, along X.</summary>
    public static readonly Model VolleyNet = new ModelSketch("VolleyNet")
        .Cylinder(V(-2.6f, 1.2f, 0f), 0.1f, 2.4f, White)
        .Cylinder(V(2.6f, 1.2f, 0f), 0.1f, 2.4f, White)
        .Box(V(0f, 1.95f, 0f), V(5.2f, 0.6f, 0.02f), White.WithAlpha(0.55f))
        .Box(V(0f, 2.25f, 0f), V(5.2f, 0.06f, 0.04f), White)
        .Build();

    /// <summary>An ice-cream cart with its parasol.</summary>
    public static readonly Model IceCart = new ModelSketch("IceCart")
        .Box(V(0f, 0.7f, 0f), V(1.5f, 0.8f, 0.8f), White)
        .Box(V(0f, 0.7f, 0.41f), V(1.3f, 0.3f, 0.02f), Sky)
        .Cylinder(V(-0.5f, 0.28f, 0.38f), 0.46f, 0.1f, Night, V(0f, 0f, 90f))
        .Cylinder(V(0.5f, 0.28f, 0.38f), 0.46f, 0.1f, Night, V(0f, 0f, 90f))
        .Ball(V(-0.3f, 1.2f, 0f), 0.26f, Pink.Shade(0.3f)).Cone(V(-0.3f, 1.02f, 0f), 0.2f, 0.3f, Wood.Shade(0.3f), V(180f, 0f, 0f))
        .Ball(V(0.1f, 1.2f, 0.05f), 0.26f, Lemon.Shade(0.3f)).Cone(V(0.1f, 1.02f, 0.05f), 0.2f, 0.3f, Wood.Shade(0.3f), V(180f, 0f, 0f))
        .Cylinder(V(0.6f, 1.6f, -0.2f), 0.05f, 1.8f, White)
        .Cone(V(0.6f, 2.6f, -0.2f), 1.8f, 0.45f, Sky)
        .Build();

    /// <summary>A zebra crossing over a road four units wide (stripes along X).</summary>
    public static readonly Model Zebra = BuildZebra();

    /// <summary>
    /// Made for a road exactly 4 units wide, because AreaKit.Zebra stretches Z by the road's width
    /// divided by 4. On a road of 6 the factor is 1.5, and the outer stripes move from 1.6 to 2.4.
    /// Changing the model's depth means changing that divisor.
    /// </summary>
    private static Model BuildZebra()
    {
        var m = new ModelSketch("Zebra");
        for (var i = 0; i < 5; i++)
        {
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
        var m = new ModelSketch(name);
        // The far ridge mixes 30 percent of sky into the hill's colour and lightens it, so that it
        // looks hazy behind the near one.
        var far = Rgba.Lerp(hill, Sky, 0.3f).Shade(0.15f);
        // Far hills are 13 apart and 18 wide, so neighbours overlap by 5 and leave no gaps. The
        // seed shifts the whole ridge by 0 to 4; seed 2 gives 6 % 5 = 1.
        for (var i = 0; i < 8; i++)
        {
            var x = -46f + (i * 13f) + (seed * 3 % 5);
            var h = 1.1f + ((i * 7 + seed) % 4 * 0.3f);
            // Centred on the ground, so half the sphere is buried. Doubling h makes the visible
            // part exactly h high.
            m.Sphere(V(x, 0f, -1.6f), V(18f, h * 2f, 1.6f), far);
        }
        // The near ridge is lower, 0.6 to 1.1 against 1.1 to 2 for the far one, so the far hills
        // show above it.
        for (var i = 0; i < 10; i++)
        {
            var x = -42f + (i * 9.5f) + ((i * 5 + seed) % 3);
            var h = 0.6f + ((i * 3 + seed) % 3 * 0.25f);
            m.Sphere(V(x, 0f, 0f), V(11f, h * 2f, 1.4f), hill);
        }
        // The houses are centred at z = 0.75, past the near hills' front at 0.7, so the slopes
        // don't swallow them.
        for (var i = 0; i < 8; i++)
        {
            var x = -33f + (i * 8.5f) + ((i + seed) % 3);
            m.Box(V(x, 0.3f, 0.75f), V(0.8f, 0.6f, 0.5f), Cream.Shade(-0.05f))
                .Box(V(x, 0.68f, 0.75f), V(0.95f, 0.16f, 0.55f), roofs);
        }
        // The seed places the church at 10, 16 or 22. Its spire starts at 1.7, slightly inside the
        // tower that ends at 1.8.
        var spire = 10f + (seed % 3 * 6f);
        m.Box(V(spire, 0.9f, 0.5f), V(0.6f, 1.8f, 0.6f), Cream)
            .Cone(V(spire, 2.2f, 0.5f), 0.7f, 1f, roofs.Shade(-0.15f));
        return m.Build();
    }

    /// <summary>A row of distant blocks with bands of windows, along X, facing +Z: a town's or a city's skyline.</summary>
    public static Model Blocks(string name, Rgba[] walls, Rgba windows, float minHeight, float maxHeight, int seed, float from = -46f, float to = 46f)
    {
        // The seed is only the first index, so the same one gives the same row. It must not be
        // negative and walls must not be empty, or choosing a wall throws. With from at or beyond
        // to, no block is added.
        var m = new ModelSketch(name);
        var x = from;
        var i = seed;
        while (x < to)
        {
            // Five widths, from 2.6 to 5. The test above is on a block's left edge, so the last
            // may run past the end by less than its width.
            var w = 2.6f + (i * 7 % 5 * 0.6f);
            // The remainder is 0 to 8, and dividing by 8 turns it into a share from 0 to 1, so
            // both limits can be reached: index 0 gets minHeight, and index 4 gets 44 % 9 = 8 and
            // so maxHeight. Dividing by 8f, not 8, keeps the fraction.
            var h = minHeight + ((i * 11 % 9) / 8f * (maxHeight - minHeight));
            var depth = 1.2f + (i % 3 * 0.2f);
            var wall = walls[i % walls.Length];
            // Odd blocks stand 0.4 further back, which breaks up the row's front.
            m.Box(V(x + (w / 2f), h / 2f, -(i % 2) * 0.4f), V(w, h, depth), wall);
            // Window bands are 1.25 apart and stop 0.6 below the top: a block 5 high gets three,
            // at 1.1, 2.35 and 3.6, and one of 1.7 or less gets none.
            for (var wy = 1.1f; wy < h - 0.6f; wy += 1.25f)
            {
                // The same 0.4 is taken off here as for the block; without it the windows of odd
                // blocks would float in front of their walls.
                m.Box(V(x + (w / 2f), wy, (depth / 2f) + 0.02f - (i % 2 * 0.4f)), V(w * 0.72f, 0.42f, 0.02f), windows);
            }
            // The gap is 0.25 after an even block and 0.75 after an odd one. This must come before
            // the index moves on.
            x += w + 0.25f + (i % 2 * 0.5f);
            i++;
        }
        return m.Build();
    }

    /// <summary>
    /// Makes a framed sign centred on its own origin, so whoever places it sets the height. The
    /// picture callback gets the sketch with frame and face already on it, adds its shapes and
    /// returns the sketch, which is then built.
    /// </summary>
    private static Model Board(string name, Rgba frame, Rgba face, Func<ModelSketch, ModelSketch> picture, float width = 0.9f, float height = 0.6f)
    {
        var m = new ModelSketch(name);
        // The face is 0.08 smaller than the frame, leaving a border 0.04 wide, and its front is at
        // z = 0.04, just ahead of the frame's 0.03. Shapes 0.02 thick drawn at z = 0.05, as the
        // signs above do, lie right on it.
        m.Box(V(0f, 0f, 0f), V(width, height, 0.06f), frame)
            .Box(V(0f, 0f, 0.02f), V(width - 0.08f, height - 0.08f, 0.04f), face);
        return picture(m).Build();
    }

    /// <summary>
    /// The round counterpart of Board, with a fixed size and a white rim.
    /// </summary>
    private static Model Round(string name, Rgba face, Func<ModelSketch, ModelSketch> picture)
    {
        var m = new ModelSketch(name);
        // Both discs are turned 90 degrees about X to face along Z. The rim shows 0.05 wide, and
        // the face's front is at 0.04 as on a Board, so pictures use the same depths on both.
        m.Cylinder(V(0f, 0f, 0f), 0.7f, 0.05f, White, V(90f, 0f, 0f))
            .Cylinder(V(0f, 0f, 0.02f), 0.6f, 0.04f, face, V(90f, 0f, 0f));
        return picture(m).Build();
    }
}
