using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using static Sunstand.Game.Art.Models.ModelColours;
using static Sunstand.Game.Art.Models.ModelSketch;

namespace Sunstand.Game.Art.Models;

public enum HouseKind
{
    /// <summary>One storey under a gable roof.</summary>
    Cottage,

    /// <summary>Two storeys under a gable roof.</summary>
    Townhouse,

    /// <summary>A wide, low house with a garage door.</summary>
    Bungalow,

    /// <summary>A shop with a big window, a striped awning and a sign.</summary>
    Shop,
}

/// <summary>
/// Buildings and street furniture. Houses and shops have two colour slots, walls
/// (<see cref="WallSlot"/>) and roof (<see cref="RoofSlot"/>); a shop's awning and sign take the
/// roof colour too.
/// </summary>
public static class TownModels
{
    public const int WallSlot = 0;
    public const int RoofSlot = 1;

    public static readonly Model Cottage = BuildHouse("Cottage", 2.2f, 1.7f, 1.9f, storeys: 1, garage: false);
    public static readonly Model Townhouse = BuildHouse("Townhouse", 2.3f, 3.1f, 2f, storeys: 2, garage: false);
    public static readonly Model Bungalow = BuildHouse("Bungalow", 3.6f, 1.6f, 2.2f, storeys: 1, garage: true);
    public static readonly Model Shop = BuildShop();
    public static readonly Model School = BuildSchool();
    public static readonly Model Fence = BuildFence();
    public static readonly Model Bench = BuildBench();
    public static readonly Model LampPost = BuildLampPost();
    public static readonly Model StreetSign = BuildStreetSign();
    public static readonly Model TrafficLight = BuildTrafficLight();
    public static readonly Model Fountain = BuildFountain();
    public static readonly Model Road = BuildRoad();
    public static readonly Model Ground = BuildGround();

    public static Model House(HouseKind kind) => kind switch
    {
        HouseKind.Townhouse => Townhouse,
        HouseKind.Bungalow => Bungalow,
        HouseKind.Shop => Shop,
        _ => Cottage,
    };

    /// <summary>A house or shop on <paramref name="root"/> in the given colours (from the wall and roof sets when left out).</summary>
    public static MeshRenderer BuildHouse(SceneObject root, HouseKind kind, Rgba? walls = null, Rgba? roof = null)
    {
        var renderer = ModelKit.Show(root, House(kind));
        renderer.SetColour(WallSlot, walls ?? ModelKit.Pick(ModelColours.Walls));
        renderer.SetColour(RoofSlot, roof ?? ModelKit.Pick(Roofs));
        return renderer;
    }

    /// <summary>A flat unit tile (1×1, scaled by its object) of ground in one colour, slot 0.</summary>
    public static MeshRenderer BuildGround(SceneObject root, Rgba colour)
    {
        var renderer = ModelKit.Show(root, Ground);
        renderer.SetColour(0, colour);
        return renderer;
    }

    // Walls, a gable roof from two boards over a gable block, a door, windows and a chimney.
    private static Model BuildHouse(string name, float width, float wallHeight, float depth, int storeys, bool garage)
    {
        var m = new ModelSketch(name);
        var walls = m.Paint(Cream);
        var roof = m.Paint(Berry);
        var half = depth / 2f;
        const float overhang = 0.18f;
        m.Box(V(0f, wallHeight / 2f, 0f), V(width, wallHeight, depth), walls)
            // The gable: a square beam turned 45°, whose upper half fills the roof's triangle.
            .Box(V(0f, wallHeight, 0f), V(width - 0.02f, depth * 0.7071f, depth * 0.7071f), walls, V(45f, 0f, 0f));
        var slope = (half + overhang) * 1.4142f;
        foreach (var side in new[] { 1f, -1f })
        {
            var z = side * (half + overhang) / 2f;
            var y = wallHeight + half - ((half + overhang) / 2f) + 0.06f;
            m.Box(V(0f, y, z), V(width + 0.3f, 0.1f, slope), roof, V(side * 45f, 0f, 0f));
        }
        var front = half + 0.01f;
        var glass = Glass;
        if (garage)
        {
            m.Box(V(-width * 0.25f, 0.55f, front), V(0.55f, 1.1f, 0.04f), Wood)
                .Box(V(width * 0.22f, 0.6f, front), V(1.3f, 1.2f, 0.04f), White)
                .Box(V(-width * 0.25f - 0.75f, 0.95f, front), V(0.6f, 0.5f, 0.04f), glass);
        }
        else
        {
            m.Box(V(-width * 0.22f, 0.55f, front), V(0.5f, 1.1f, 0.04f), Wood)
                .Box(V(width * 0.22f, 0.95f, front), V(0.6f, 0.55f, 0.04f), glass);
        }
        if (storeys > 1)
        {
            m.Box(V(-width * 0.22f, 2.3f, front), V(0.55f, 0.55f, 0.04f), glass)
                .Box(V(width * 0.22f, 2.3f, front), V(0.55f, 0.55f, 0.04f), glass);
        }
        m.Box(V(width * 0.3f, wallHeight + (half * 0.8f), -half * 0.35f), V(0.3f, 0.9f, 0.3f), Berry.Shade(-0.25f));
        return m.Build();
    }

    // A shop: flat roof, a shop window, a striped awning and a sign board.
    private static Model BuildShop()
    {
        var m = new ModelSketch("Shop");
        var walls = m.Paint(Sand);
        var accent = m.Paint(Leaf);
        const float w = 3f;
        const float h = 2.6f;
        const float d = 2.2f;
        m.Box(V(0f, h / 2f, 0f), V(w, h, d), walls)
            .Box(V(0f, h + 0.08f, 0f), V(w + 0.15f, 0.16f, d + 0.15f), accent)
            .Box(V(-0.45f, 0.95f, (d / 2f) + 0.01f), V(1.7f, 1.2f, 0.04f), Glass)
            .Box(V(0.95f, 0.65f, (d / 2f) + 0.01f), V(0.6f, 1.3f, 0.04f), Wood)
            .Box(V(0f, 2.25f, (d / 2f) + 0.03f), V(2.2f, 0.42f, 0.06f), Cream)
            .Box(V(0f, 2.25f, (d / 2f) + 0.065f), V(1.6f, 0.1f, 0.01f), accent);
        const int stripes = 5;
        const float aw = 2.6f;
        var sw = aw / stripes;
        for (var i = 0; i < stripes; i++)
        {
            var x = -aw / 2f + (sw * (i + 0.5f));
            m.Box(V(x, 1.82f, (d / 2f) + 0.35f), V(sw + 0.002f, 0.05f, 0.75f), i % 2 == 0 ? accent : m.Colour(White), V(22f, 0f, 0f));
        }
        return m.Build();
    }

    // A long school with two rows of windows, an entrance porch, a clock and a flag.
    private static Model BuildSchool()
    {
        var m = new ModelSketch("School");
        var walls = m.Paint(Berry.Shade(0.35f));
        var roof = m.Paint(Night.Shade(0.45f));
        const float w = 7f;
        const float h = 3.2f;
        const float d = 2.8f;
        var front = (d / 2f) + 0.01f;
        m.Box(V(0f, h / 2f, 0f), V(w, h, d), walls)
            .Box(V(0f, h + 0.1f, 0f), V(w + 0.2f, 0.2f, d + 0.2f), roof)
            .Box(V(-2.1f, 1.05f, front), V(2.4f, 0.6f, 0.04f), Glass)
            .Box(V(2.1f, 1.05f, front), V(2.4f, 0.6f, 0.04f), Glass)
            .Box(V(-2.1f, 2.35f, front), V(2.4f, 0.6f, 0.04f), Glass)
            .Box(V(2.1f, 2.35f, front), V(2.4f, 0.6f, 0.04f), Glass)
            // Porch with its own little gable, a double door and a clock above.
            .Box(V(0f, 1.3f, front + 0.35f), V(1.6f, 2.6f, 0.7f), Cream)
            .Box(V(0f, 2.75f, front + 0.35f), V(1.8f, 0.2f, 0.9f), roof)
            .Box(V(0f, 0.75f, front + 0.71f), V(0.9f, 1.5f, 0.04f), Wood)
            .Cylinder(V(0f, 2.05f, front + 0.72f), 0.5f, 0.05f, White, V(90f, 0f, 0f))
            .Box(V(0.08f, 2.1f, front + 0.75f), V(0.16f, 0.03f, 0.01f), Night)
            .Cylinder(V(3.9f, 2.5f, front), 0.08f, 5f, Metal)
            .Box(V(4.25f, 4.6f, front), V(0.7f, 0.45f, 0.03f), Sky);
        return m.Build();
    }

    // One two-unit length of white picket fence.
    private static Model BuildFence()
    {
        var m = new ModelSketch("Fence");
        foreach (var x in new[] { -0.95f, 0f, 0.95f })
        {
            m.Box(V(x, 0.4f, 0f), V(0.1f, 0.8f, 0.1f), White);
        }
        m.Box(V(0f, 0.3f, 0.06f), V(2f, 0.09f, 0.04f), White)
            .Box(V(0f, 0.62f, 0.06f), V(2f, 0.09f, 0.04f), White);
        return m.Build();
    }

    private static Model BuildBench()
    {
        var m = new ModelSketch("Bench");
        m.Box(V(0f, 0.45f, 0f), V(1.5f, 0.07f, 0.45f), Wood)
            .Box(V(0f, 0.78f, -0.22f), V(1.5f, 0.3f, 0.06f), Wood, V(-12f, 0f, 0f))
            .Box(V(-0.62f, 0.3f, -0.02f), V(0.07f, 0.6f, 0.45f), Night)
            .Box(V(0.62f, 0.3f, -0.02f), V(0.07f, 0.6f, 0.45f), Night);
        return m.Build();
    }

    private static Model BuildLampPost()
    {
        var m = new ModelSketch("LampPost");
        m.Cylinder(V(0f, 0.15f, 0f), 0.3f, 0.3f, Night)
            .Cylinder(V(0f, 1.7f, 0f), 0.1f, 3.2f, Night)
            .Box(V(0.25f, 3.25f, 0f), V(0.55f, 0.07f, 0.07f), Night)
            .Ball(V(0.5f, 3.1f, 0f), 0.34f, Lemon.Shade(0.55f))
            .Cone(V(0.5f, 3.32f, 0f), 0.42f, 0.18f, Night);
        return m.Build();
    }

    // A round sign on a pole; its face looks along +Z (it can be turned to the camera).
    private static Model BuildStreetSign()
    {
        var m = new ModelSketch("StreetSign");
        m.Cylinder(V(0f, 1f, 0f), 0.07f, 2f, Metal)
            .Cylinder(V(0f, 2.05f, 0.05f), 0.7f, 0.04f, Berry, V(90f, 0f, 0f))
            .Cylinder(V(0f, 2.05f, 0.075f), 0.52f, 0.02f, White, V(90f, 0f, 0f))
            .Box(V(0f, 2.05f, 0.09f), V(0.34f, 0.08f, 0.01f), Night);
        return m.Build();
    }

    private static Model BuildTrafficLight()
    {
        var m = new ModelSketch("TrafficLight");
        m.Cylinder(V(0f, 1.2f, 0f), 0.1f, 2.4f, Night)
            .Box(V(0f, 2.75f, 0f), V(0.36f, 0.95f, 0.3f), Night)
            .Ball(V(0f, 3.05f, 0.15f), 0.22f, Berry)
            .Ball(V(0f, 2.75f, 0.15f), 0.22f, Lemon)
            .Ball(V(0f, 2.45f, 0.15f), 0.22f, Leaf);
        return m.Build();
    }

    // A round stone basin with a column, a top bowl and falling water.
    private static Model BuildFountain()
    {
        var m = new ModelSketch("Fountain");
        m.Cylinder(V(0f, 0.22f, 0f), 2.6f, 0.44f, Stone)
            .Cylinder(V(0f, 0.44f, 0f), 2.3f, 0.02f, Water)
            .Cylinder(V(0f, 0.9f, 0f), 0.32f, 1f, Stone)
            .Cylinder(V(0f, 1.45f, 0f), 1f, 0.16f, Stone)
            .Cylinder(V(0f, 1.1f, 0f), 1.02f, 0.6f, Foam.WithAlpha(0.45f))
            .Cone(V(0f, 1.75f, 0f), 0.3f, 0.45f, Foam.WithAlpha(0.7f));
        return m.Build();
    }

    // Four units of road: asphalt with a dashed middle line.
    private static Model BuildRoad()
    {
        var m = new ModelSketch("Road");
        m.Box(V(0f, 0.01f, 0f), V(4f, 0.02f, 3f), Asphalt)
            .Box(V(-1f, 0.021f, 0f), V(1.1f, 0.005f, 0.14f), White)
            .Box(V(1.2f, 0.021f, 0f), V(1.1f, 0.005f, 0.14f), White);
        return m.Build();
    }

    private static Model BuildGround()
    {
        var m = new ModelSketch("Ground");
        m.Plane(Vector3.Zero, Vector2.One, m.Paint(Grass));
        return m.Build();
    }
}
