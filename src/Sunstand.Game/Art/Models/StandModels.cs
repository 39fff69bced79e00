using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using static Sunstand.Game.Art.Models.ModelColours;
using static Sunstand.Game.Art.Models.ModelSketch;

namespace Sunstand.Game.Art.Models;

/// <summary>
/// Where things go at one stand, in the stand's own space (origin on the ground at the middle
/// of the stand, customers in front at +Z): the spot on the counter for the pitcher and cups,
/// where the seller stands, and where the umbrella and the boombox go when they are owned.
/// </summary>
public readonly record struct StandLayout(Vector3 Counter, Vector3 Player, Vector3 Umbrella, Vector3 Boombox);

/// <summary>
/// The eight stands, from an old fruit crate to the lemon palace, each bigger and grander than
/// the one before. Every stand object carries its pitcher and cups and the anchors
/// <c>PlayerSpot</c>, <c>UmbrellaSpot</c> and <c>BoomboxSpot</c>.
/// </summary>
public static class StandModels
{
    public const int Count = 8;

    public const string PlayerSpot = "PlayerSpot";
    public const string UmbrellaSpot = "UmbrellaSpot";
    public const string BoomboxSpot = "BoomboxSpot";

    /// <summary>The boombox at a stand is a little smaller than in the shop, to fit the small counters.</summary>
    public const float BoomboxScale = 0.8f;

    /// <summary>The names of the stands' objects, by stand index.</summary>
    public static readonly string[] Names =
    [
        "LemonCrate", "FoldingTable", "WoodenStand", "StripedStand", "LemonadeCart", "Kiosk", "GoldenLemon", "LemonPalace",
    ];

    public static readonly StandLayout[] Layouts =
    [
        new(V(-0.22f, 0.5f, 0.05f), V(0f, 0f, -0.65f), V(2f, 0f, 1.1f), V(0.82f, 0f, 0.35f)),
        new(V(-0.45f, 0.79f, 0.1f), V(0f, 0f, -0.75f), V(2.3f, 0f, 1.1f), V(0.52f, 0.79f, 0.05f)),
        new(V(-0.55f, 1.035f, 0.15f), V(0f, 0f, -0.72f), V(2.4f, 0f, 1.2f), V(0.68f, 1.035f, 0.05f)),
        new(V(-0.6f, 1.085f, 0.2f), V(0f, 0f, -0.65f), V(2.6f, 0f, 1.3f), V(0.8f, 1.085f, 0.05f)),
        new(V(-0.3f, 1.1f, 0.25f), V(0f, 0f, -0.85f), V(2.9f, 0f, 1.5f), V(0.7f, 1.595f, -0.1f)),
        new(V(-0.65f, 1.08f, 0.7f), V(0f, 0f, 0f), V(3.2f, 0f, 1.7f), V(0.85f, 1.08f, 0.65f)),
        new(V(-0.5f, 1.08f, 1.35f), V(0f, 0f, 0.8f), V(3.1f, 0f, 2.1f), V(0.75f, 1.08f, 1.3f)),
        new(V(-0.8f, 1.08f, 0.9f), V(0f, 0f, 0.25f), V(3.4f, 0f, 1.9f), V(1.05f, 1.08f, 0.85f)),
    ];

    private static readonly Model[] Bodies =
    [
        LemonCrate(), FoldingTable(), WoodenStand(), StripedStand(), LemonadeCart(), Kiosk(), GoldenLemon(), LemonPalace(),
    ];

    private static readonly Model CounterSetModel = CounterSet();

    public static Model Body(int index) => Bodies[index];

    /// <summary>Builds stand <paramref name="index"/> with its pitcher, cups and anchors on <paramref name="root"/>.</summary>
    public static void Build(SceneObject root, int index)
    {
        var layout = Layouts[index];
        ModelKit.Show(root, Bodies[index]);
        ModelKit.Child(root, "PitcherAndCups", CounterSetModel, layout.Counter);
        ModelKit.Pivot(root, PlayerSpot, layout.Player);
        ModelKit.Pivot(root, UmbrellaSpot, layout.Umbrella);
        ModelKit.Pivot(root, BoomboxSpot, layout.Boombox, -12f);
    }

    // A pitcher of lemonade and a few cups, standing on the counter.
    private static Model CounterSet()
    {
        var m = new ModelSketch("PitcherAndCups");
        m.Cylinder(V(0f, 0.1f, 0f), 0.15f, 0.17f, Juice)
            .Cylinder(V(0f, 0.125f, 0f), 0.17f, 0.25f, GlassClear)
            .Box(V(0.1f, 0.13f, 0f), V(0.035f, 0.16f, 0.04f), GlassClear)
            .Cylinder(V(-0.06f, 0.255f, 0f), 0.07f, 0.012f, Lemon, V(0f, 0f, 60f))
            .Cylinder(V(0.22f, 0.06f, 0.04f), 0.1f, 0.12f, White)
            .Cylinder(V(0.22f, 0.115f, 0.04f), 0.085f, 0.012f, Lemon)
            .Cylinder(V(0.36f, 0.11f, -0.02f), 0.1f, 0.22f, Cream);
        return m.Build();
    }

    // An old fruit crate with a hand-painted sign on a stick.
    private static Model LemonCrate()
    {
        var m = new ModelSketch("LemonCrate");
        m.Box(V(0f, 0.25f, 0f), V(0.95f, 0.5f, 0.6f), Wood)
            .Box(V(0f, 0.15f, 0.305f), V(0.97f, 0.06f, 0.02f), WoodDark)
            .Box(V(0f, 0.34f, 0.305f), V(0.97f, 0.06f, 0.02f), WoodDark)
            .Box(V(0f, 0.25f, 0.315f), V(0.3f, 0.14f, 0.01f), Lemon)
            .Sphere(V(0.62f, 0.06f, 0.2f), V(0.15f, 0.12f, 0.12f), Lemon)
            .Sphere(V(0.75f, 0.06f, 0.08f), V(0.15f, 0.12f, 0.12f), Lemon)
            .Cylinder(V(-0.62f, 0.6f, -0.05f), 0.045f, 1.2f, WoodDark, V(0f, 0f, 4f))
            .Box(V(-0.64f, 1.05f, 0f), V(0.62f, 0.42f, 0.03f), Sand, V(0f, 0f, -6f))
            .Sphere(V(-0.66f, 1.1f, 0.02f), V(0.24f, 0.17f, 0.04f), Lemon, V(0f, 0f, -6f))
            .Box(V(-0.62f, 0.93f, 0.02f), V(0.4f, 0.04f, 0.01f), Berry, V(0f, 0f, -6f));
        return m.Build();
    }

    // A folding table with a tablecloth, a bowl of lemons and a chalk board beside it.
    private static Model FoldingTable()
    {
        var m = new ModelSketch("FoldingTable");
        const float top = 0.77f;
        foreach (var x in new[] { -0.68f, 0.68f })
        {
            foreach (var z in new[] { -0.32f, 0.32f })
            {
                m.Cylinder(V(x, 0.3f, z), 0.05f, 0.6f, Metal);
            }
        }
        m.Box(V(0f, top - 0.02f, 0f), V(1.54f, 0.05f, 0.84f), Cream)
            .Box(V(0f, top - 0.17f, 0.43f), V(1.56f, 0.34f, 0.02f), Berry)
            .Box(V(-0.78f, top - 0.17f, 0f), V(0.02f, 0.34f, 0.86f), Berry)
            .Box(V(0.78f, top - 0.17f, 0f), V(0.02f, 0.34f, 0.86f), Berry)
            .Box(V(0f, top - 0.33f, 0.44f), V(1.56f, 0.04f, 0.02f), Cream)
            .Box(V(0f, top - 0.15f, 0.445f), V(0.56f, 0.22f, 0.01f), Cream)
            .Sphere(V(-0.13f, top - 0.15f, 0.452f), V(0.16f, 0.11f, 0.02f), Lemon)
            .Box(V(0.12f, top - 0.15f, 0.452f), V(0.2f, 0.04f, 0.01f), Leaf)
            .Cylinder(V(0.1f, top + 0.04f, -0.1f), 0.32f, 0.07f, White)
            .Sphere(V(0.04f, top + 0.1f, -0.1f), V(0.14f, 0.11f, 0.11f), Lemon)
            .Sphere(V(0.16f, top + 0.1f, -0.06f), V(0.14f, 0.11f, 0.11f), Lemon)
            .Box(V(1.15f, 0.32f, 0.38f), V(0.42f, 0.62f, 0.03f), Night, V(-14f, 0f, 0f))
            .Box(V(1.15f, 0.32f, 0.22f), V(0.42f, 0.62f, 0.03f), Wood, V(14f, 0f, 0f))
            .Sphere(V(1.15f, 0.4f, 0.405f), V(0.16f, 0.12f, 0.02f), Lemon, V(-14f, 0f, 0f));
        return m.Build();
    }

    // Built from planks: side boards, a counter, a shelf of stock underneath and a sign on posts.
    private static Model WoodenStand()
    {
        var m = new ModelSketch("WoodenStand");
        var light = Wood.Shade(0.18f);
        m.Box(V(-0.92f, 0.5f, 0f), V(0.09f, 1f, 0.9f), Wood)
            .Box(V(0.92f, 0.5f, 0f), V(0.09f, 1f, 0.9f), Wood)
            .Box(V(0f, 1f, 0.02f), V(2.02f, 0.07f, 1.02f), light)
            .Box(V(0f, 0.5f, -0.42f), V(1.76f, 0.96f, 0.05f), WoodDark)
            .Box(V(0f, 0.42f, 0f), V(1.76f, 0.05f, 0.82f), light)
            .Box(V(0f, 0.04f, 0f), V(1.76f, 0.06f, 0.82f), WoodDark)
            .Box(V(0f, 0.88f, 0.46f), V(1.9f, 0.16f, 0.05f), Lemon)
            // Stock on the shelf: a sack of sugar, lemons, a stack of cups.
            .Capsule(V(-0.55f, 0.62f, 0f), 0.34f, 0.36f, Cream)
            .Sphere(V(-0.1f, 0.51f, 0.12f), V(0.17f, 0.13f, 0.13f), Lemon)
            .Sphere(V(0.08f, 0.51f, 0.06f), V(0.17f, 0.13f, 0.13f), Lemon)
            .Sphere(V(-0.02f, 0.6f, 0.08f), V(0.17f, 0.13f, 0.13f), Lemon)
            .Cylinder(V(0.55f, 0.6f, 0.05f), 0.16f, 0.32f, White)
            .Cylinder(V(0.15f, 0.16f, 0f), 0.4f, 0.18f, Sky)
            // The sign across two posts at the back.
            .Box(V(-0.88f, 1.78f, -0.42f), V(0.08f, 1.56f, 0.08f), Wood)
            .Box(V(0.88f, 1.78f, -0.42f), V(0.08f, 1.56f, 0.08f), Wood)
            .Box(V(0f, 2.55f, -0.4f), V(2.05f, 0.4f, 0.06f), Cream)
            .Sphere(V(-0.55f, 2.55f, -0.36f), V(0.38f, 0.27f, 0.04f), Lemon)
            .Box(V(0.25f, 2.55f, -0.365f), V(0.9f, 0.08f, 0.01f), Berry);
        return m.Build();
    }

    // A painted counter under a striped awning on four posts, crates of stock at the side.
    private static Model StripedStand()
    {
        var m = new ModelSketch("StripedStand");
        m.Box(V(0f, 0.52f, 0f), V(2.2f, 1.04f, 1f), Cream)
            .Box(V(0f, 1.06f, 0.02f), V(2.3f, 0.07f, 1.08f), Wood)
            .Box(V(0f, 0.08f, 0.505f), V(2.2f, 0.16f, 0.02f), Leaf)
            .Sphere(V(0f, 0.6f, 0.505f), V(0.56f, 0.42f, 0.04f), Lemon)
            .Sphere(V(0.26f, 0.8f, 0.51f), V(0.22f, 0.1f, 0.03f), Leaf, V(0f, 0f, 25f));
        foreach (var x in new[] { -1.08f, 1.08f })
        {
            foreach (var z in new[] { -0.45f, 0.45f })
            {
                m.Box(V(x, 2.0f, z), V(0.07f, 1.9f, 0.07f), White);
            }
        }
        // Awning: six stripes sloping to the front, with a hanging valance.
        const int stripes = 6;
        const float width = 2.5f;
        var w = width / stripes;
        for (var i = 0; i < stripes; i++)
        {
            var x = -width / 2 + (w * (i + 0.5f));
            var colour = i % 2 == 0 ? Lemon : White;
            m.Box(V(x, 3.05f, 0f), V(w + 0.002f, 0.05f, 1.25f), colour, V(14f, 0f, 0f));
            m.Box(V(x, 2.83f, 0.62f), V(w + 0.002f, 0.2f, 0.03f), colour);
        }
        m.Box(V(1.45f, 0.22f, -0.15f), V(0.5f, 0.44f, 0.5f), Wood)
            .Box(V(1.42f, 0.62f, -0.12f), V(0.44f, 0.36f, 0.44f), WoodDark);
        return m.Build();
    }

    // A painted cart on big wheels with a cooler box, a bell and a striped canopy.
    private static Model LemonadeCart()
    {
        var m = new ModelSketch("LemonadeCart");
        var paint = Sky;
        m.Box(V(0f, 0.76f, 0f), V(2.3f, 0.68f, 1.1f), paint)
            .Box(V(0f, 1.07f, 0.01f), V(2.38f, 0.07f, 1.16f), Cream)
            .Box(V(0f, 0.52f, 0.555f), V(2.3f, 0.08f, 0.02f), Cream)
            .Cylinder(V(-0.7f, 0.42f, 0.61f), 0.84f, 0.1f, Rubber, V(90f, 0f, 0f))
            .Cylinder(V(0.7f, 0.42f, 0.61f), 0.84f, 0.1f, Rubber, V(90f, 0f, 0f))
            .Cylinder(V(-0.7f, 0.42f, 0.67f), 0.28f, 0.04f, Lemon, V(90f, 0f, 0f))
            .Cylinder(V(0.7f, 0.42f, 0.67f), 0.28f, 0.04f, Lemon, V(90f, 0f, 0f))
            .Cylinder(V(-1.45f, 1.05f, 0f), 0.06f, 0.95f, Chrome, V(90f, 0f, 0f))
            .Box(V(-1.3f, 1.0f, 0f), V(0.32f, 0.05f, 0.05f), Chrome)
            // Cooler box and bell.
            .Box(V(0.7f, 1.32f, -0.1f), V(0.62f, 0.42f, 0.52f), White)
            .Box(V(0.7f, 1.56f, -0.1f), V(0.66f, 0.07f, 0.56f), Sky.Shade(-0.25f))
            .Cylinder(V(-0.95f, 1.2f, 0.35f), 0.03f, 0.2f, Metal)
            .Sphere(V(-0.95f, 1.32f, 0.35f), V(0.16f, 0.12f, 0.16f), Gold)
            // Canopy on two poles.
            .Cylinder(V(-1.05f, 2.1f, -0.4f), 0.05f, 2f, White)
            .Cylinder(V(1.05f, 2.1f, -0.4f), 0.05f, 2f, White);
        const int stripes = 6;
        const float width = 2.8f;
        var w = width / stripes;
        for (var i = 0; i < stripes; i++)
        {
            m.Box(V(-width / 2 + (w * (i + 0.5f)), 3.1f, -0.1f), V(w + 0.002f, 0.08f, 1.55f), i % 2 == 0 ? Berry : White, V(8f, 0f, 0f));
        }
        return m.Build();
    }

    // A little wooden kiosk: counter, walls, a roof with a sign, and a storeroom at the side.
    private static Model Kiosk()
    {
        var m = new ModelSketch("Kiosk");
        var walls = Cream;
        var trim = Leaf;
        m.Box(V(0f, 0.5f, 0.65f), V(2.5f, 1f, 0.24f), trim)
            .Box(V(0f, 1.04f, 0.7f), V(2.65f, 0.08f, 0.42f), Wood)
            .Box(V(0f, 0.5f, 0.79f), V(1.2f, 0.5f, 0.01f), Cream)
            .Sphere(V(-0.3f, 0.5f, 0.8f), V(0.3f, 0.22f, 0.02f), Lemon)
            .Box(V(-1.2f, 1.3f, 0f), V(0.14f, 2.6f, 1.55f), walls)
            .Box(V(1.2f, 1.3f, 0f), V(0.14f, 2.6f, 1.55f), walls)
            .Box(V(0f, 1.3f, -0.72f), V(2.5f, 2.6f, 0.12f), walls)
            .Box(V(0f, 2.7f, 0.08f), V(2.9f, 0.2f, 1.95f), Berry)
            .Box(V(0f, 3.1f, 0.6f), V(2.1f, 0.6f, 0.1f), Lemon)
            .Sphere(V(-0.65f, 3.1f, 0.66f), V(0.42f, 0.3f, 0.04f), White)
            .Box(V(0.3f, 3.1f, 0.66f), V(1f, 0.1f, 0.01f), Night)
            // The storeroom.
            .Box(V(1.85f, 0.95f, -0.1f), V(1.1f, 1.9f, 1.4f), Sand)
            .Box(V(1.85f, 1.96f, -0.1f), V(1.3f, 0.14f, 1.6f), Berry.Shade(-0.2f))
            .Box(V(1.85f, 0.64f, 0.61f), V(0.56f, 1.25f, 0.03f), Wood)
            .Ball(V(2.03f, 0.64f, 0.64f), 0.07f, Gold);
        return m.Build();
    }

    // A giant golden lemon with a window for the seller and a counter in front.
    private static Model GoldenLemon()
    {
        var m = new ModelSketch("GoldenLemon");
        m.Cylinder(V(0f, 0.1f, -0.2f), V(2.2f, 0.2f, 1.6f), LemonDark)
            .Sphere(V(0f, 1.4f, -0.25f), V(3.3f, 2.4f, 2.1f), Gold)
            .Sphere(V(-1.62f, 1.42f, -0.25f), V(0.45f, 0.42f, 0.42f), Gold)
            .Sphere(V(1.62f, 1.42f, -0.25f), V(0.45f, 0.42f, 0.42f), Gold)
            .Sphere(V(0f, 1.55f, 0.62f), V(1.8f, 1.05f, 0.5f), Night)
            .Sphere(V(0.35f, 2.62f, -0.3f), V(1.1f, 0.14f, 0.5f), Leaf, V(0f, 20f, 12f))
            .Cylinder(V(0f, 2.65f, -0.25f), 0.08f, 0.25f, WoodDark)
            .Sphere(V(0f, 2.2f, 0.72f), V(1.5f, 0.1f, 0.5f), Leaf, V(20f, 0f, 0f))
            .Box(V(0f, 0.5f, 1.35f), V(2.2f, 1f, 0.42f), Lemon)
            .Box(V(0f, 1.04f, 1.36f), V(2.32f, 0.08f, 0.5f), White)
            .Box(V(0f, 0.12f, 1.57f), V(2.2f, 0.2f, 0.02f), LemonDark)
            .Sphere(V(-0.6f, 0.6f, 1.57f), V(0.28f, 0.2f, 0.03f), Gold)
            .Sphere(V(0.6f, 0.6f, 1.57f), V(0.28f, 0.2f, 0.03f), Gold);
        return m.Build();
    }

    // Towers with flags, a striped awning over the counter and a lemon on the roof.
    private static Model LemonPalace()
    {
        var m = new ModelSketch("LemonPalace");
        m.Box(V(0f, 1.3f, -0.95f), V(3f, 2.6f, 1.6f), Cream)
            .Box(V(0f, 0.5f, 0.9f), V(3f, 1f, 0.45f), Lemon)
            .Box(V(0f, 1.04f, 0.9f), V(3.1f, 0.08f, 0.55f), White)
            .Box(V(0f, 0.5f, 1.13f), V(1.2f, 0.5f, 0.01f), Cream)
            .Sphere(V(0f, 0.5f, 1.14f), V(0.34f, 0.25f, 0.02f), Lemon);
        const int stripes = 6;
        const float width = 3.1f;
        var w = width / stripes;
        for (var i = 0; i < stripes; i++)
        {
            m.Box(V(-width / 2 + (w * (i + 0.5f)), 2.85f, 0.35f), V(w + 0.002f, 0.06f, 1.2f), i % 2 == 0 ? Lemon : White, V(16f, 0f, 0f));
        }
        foreach (var x in new[] { -1.2f, -0.4f, 0.4f, 1.2f })
        {
            m.Box(V(x, 2.75f, -0.2f), V(0.32f, 0.32f, 0.2f), Cream);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * 1.85f;
            m.Cylinder(V(x, 1.8f, -0.7f), 1f, 3.6f, Lemon.Shade(0.35f))
                .Cone(V(x, 4.15f, -0.7f), 1.25f, 1.1f, Berry)
                .Box(V(x, 2.8f, -0.19f), V(0.28f, 0.5f, 0.05f), Night)
                .Cylinder(V(x, 4.95f, -0.7f), 0.04f, 0.8f, Metal)
                .Box(V(x + 0.22f, 5.18f, -0.7f), V(0.42f, 0.26f, 0.02f), side < 0 ? Leaf : Sky);
        }
        m.Sphere(V(0f, 3.15f, -0.95f), V(1.2f, 0.85f, 0.85f), Lemon)
            .Sphere(V(0.2f, 3.6f, -0.95f), V(0.5f, 0.1f, 0.24f), Leaf, V(0f, 0f, 15f));
        return m.Build();
    }
}
