using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using static Sunstand.Game.Art.Models.ModelColours;
using static Sunstand.Game.Art.Models.ModelSketch;

namespace Sunstand.Game.Art.Models;

/// <summary>
/// One model per upgrade, by upgrade index, standing on its origin and facing +Z at its real
/// size (a pitcher is a hand's height, a fridge taller than a person). The umbrella and the
/// boombox also stand at the stand; the upgrade viewer shows each one scaled to fit
/// (<see cref="FitScale"/>).
/// </summary>
public static class UpgradeModels
{
    public const int Count = 14;

    public const int Umbrella = 0;
    public const int Boombox = 3;

    /// <summary>The boombox's animator flag: it bops to its own music.</summary>
    public const string PlayingFlag = "playing";

    /// <summary>Object names by upgrade index (the catalogue keys).</summary>
    public static readonly string[] Names =
    [
        "umbrella", "juicer", "pitcher1", "boombox", "oldfridge", "oldcasher", "pitcher2", "icemachine",
        "highendjuicer", "pitcher3", "highendfridge", "highendicemachine", "highendcashregister", "pitcher4",
    ];

    private static readonly Model[] Models =
    [
        UmbrellaModel(), JuicerModel(), Pitcher(0), BoomboxModel(), OldFridge(), OldCashRegister(), Pitcher(1), IceMachine(),
        ProJuicer(), Pitcher(2), PremiumFridge(), IceFactory(), TouchscreenRegister(), Pitcher(3),
    ];

    public static Model ModelOf(int index) => Models[index];

    /// <summary>Builds upgrade <paramref name="index"/> on <paramref name="root"/>.</summary>
    public static void Build(SceneObject root, int index)
    {
        ModelKit.Show(root, Models[index]);
        if (index == Boombox)
        {
            var animator = root.Add<Animator>();
            animator.AddFlag(PlayingFlag, Tween.Bounce("", 0.035f, 0.42f));
            animator.SetFlag(PlayingFlag, true);
        }
    }

    /// <summary>The uniform scale that makes upgrade <paramref name="index"/> as big as <paramref name="size"/> across its largest side.</summary>
    public static float FitScale(int index, float size)
    {
        var s = Models[index].Bounds.Size;
        var largest = MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        return largest <= 0f ? 1f : size / largest;
    }

    // A big sun umbrella: red panels with white ribs and hem, on a weighted foot.
    private static Model UmbrellaModel()
    {
        var m = new ModelSketch("Umbrella");
        var canopy = V(0f, 2.1f, 0f);
        m.Cylinder(V(0f, 0.06f, 0f), 0.5f, 0.12f, InkGrey)
            .Cylinder(V(0f, 1.25f, 0f), 0.07f, 2.4f, White)
            .Cone(canopy + V(0f, 0.32f, 0f), 2.7f, 0.64f, Berry)
            .Cylinder(canopy + V(0f, -0.02f, 0f), 2.74f, 0.08f, White)
            .Ribs(canopy, 2.7f, 0.64f, 8, White, 0.07f)
            .Ball(V(0f, 2.8f, 0f), 0.14f, White);
        return m.Build();
    }

    // A glass reamer with half a lemon on it and juice in the dish.
    private static Model JuicerModel()
    {
        var m = new ModelSketch("Juicer");
        m.Cylinder(V(0f, 0.03f, 0f), 0.4f, 0.06f, White)
            .Cylinder(V(0f, 0.065f, 0f), 0.34f, 0.012f, Juice)
            .Cylinder(V(0f, 0.09f, 0f), 0.2f, 0.06f, White)
            .Cone(V(0f, 0.17f, 0f), 0.17f, 0.14f, White)
            .Sphere(V(0.02f, 0.27f, 0f), V(0.2f, 0.13f, 0.2f), Lemon)
            .Cylinder(V(0.02f, 0.22f, 0f), 0.2f, 0.03f, LemonDark)
            .Box(V(0.25f, 0.04f, 0f), V(0.14f, 0.04f, 0.06f), White);
        return m.Build();
    }

    /// <summary>The four pitchers grow with the upgrade, and each adds something: a lid, a tap, ice.</summary>
    private static Model Pitcher(int size)
    {
        var m = new ModelSketch("Pitcher" + (size + 1));
        var d = 0.2f + (0.06f * size);
        var h = 0.3f + (0.09f * size);
        var y0 = 0f;
        if (size == 2)
        {
            // The jumbo jar stands on a little rack so the tap clears the counter.
            m.Box(V(0f, 0.05f, 0f), V(d + 0.06f, 0.1f, d + 0.06f), Metal);
            y0 = 0.1f;
        }
        m.Cylinder(V(0f, y0 + (h * 0.4f), 0f), d * 0.88f, h * 0.78f, Juice)
            .Cylinder(V(0f, y0 + (h * 0.5f), 0f), d, h, GlassClear);
        if (size != 2)
        {
            // Handle and spout.
            m.Box(V((d * 0.5f) + 0.035f, y0 + (h * 0.52f), 0f), V(0.035f, h * 0.62f, 0.045f), GlassClear)
                .Box(V((d * 0.5f) + 0.01f, y0 + (h * 0.82f), 0f), V(0.06f, 0.03f, 0.045f), GlassClear)
                .Cone(V(-(d * 0.5f) - 0.015f, y0 + h - 0.02f, 0f), 0.07f, 0.08f, GlassClear, V(0f, 0f, 55f));
        }
        if (size == 3)
        {
            // The giant one has a second handle.
            m.Box(V(-(d * 0.5f) - 0.035f, y0 + (h * 0.45f), 0f), V(0.035f, h * 0.5f, 0.045f), GlassClear);
        }
        if (size >= 1)
        {
            m.Cylinder(V(0f, y0 + h + 0.015f, 0f), d * 1.04f, 0.03f, Cream)
                .Ball(V(0f, y0 + h + 0.05f, 0f), 0.05f, size == 3 ? Lemon : Cream);
        }
        if (size == 2)
        {
            m.Box(V(0f, y0 + 0.08f, (d * 0.5f) + 0.03f), V(0.05f, 0.05f, 0.07f), Chrome)
                .Cylinder(V(0f, y0 + 0.12f, (d * 0.5f) + 0.055f), 0.035f, 0.05f, Berry);
        }
        // A lemon slice on the rim, and ice cubes in the big ones.
        m.Cylinder(V(d * 0.18f, y0 + h - 0.01f, d * 0.45f), 0.1f + (0.02f * size), 0.02f, Lemon, V(90f, 20f, 0f))
            .Cylinder(V(d * 0.18f, y0 + h - 0.01f, d * 0.45f + 0.012f), 0.07f + (0.02f * size), 0.005f, Lemon.Shade(0.5f), V(90f, 20f, 0f));
        if (size >= 2)
        {
            m.Box(V(d * 0.15f, y0 + (h * 0.7f), d * 0.2f), V(0.07f, 0.07f, 0.07f), White.WithAlpha(0.85f), V(20f, 30f, 10f));
        }
        if (size == 3)
        {
            m.Box(V(-d * 0.1f, y0 + (h * 0.45f), d * 0.3f), V(0.08f, 0.08f, 0.08f), White.WithAlpha(0.85f), V(10f, 60f, 25f));
        }
        return m.Build();
    }

    // A boombox: two speakers, a cassette deck, a carrying handle and an aerial.
    private static Model BoomboxModel()
    {
        var m = new ModelSketch("Boombox");
        m.Box(V(0f, 0.19f, 0f), V(0.72f, 0.36f, 0.2f), Berry)
            .Cylinder(V(-0.21f, 0.18f, 0.1f), 0.25f, 0.03f, Night, V(90f, 0f, 0f))
            .Cylinder(V(0.21f, 0.18f, 0.1f), 0.25f, 0.03f, Night, V(90f, 0f, 0f))
            .Cylinder(V(-0.21f, 0.18f, 0.115f), 0.09f, 0.02f, InkGrey, V(90f, 0f, 0f))
            .Cylinder(V(0.21f, 0.18f, 0.115f), 0.09f, 0.02f, InkGrey, V(90f, 0f, 0f))
            .Box(V(0f, 0.2f, 0.105f), V(0.13f, 0.1f, 0.015f), Sky)
            .Box(V(0f, 0.33f, 0.105f), V(0.36f, 0.04f, 0.012f), Lemon)
            .Box(V(-0.24f, 0.41f, 0f), V(0.04f, 0.1f, 0.05f), Night)
            .Box(V(0.24f, 0.41f, 0f), V(0.04f, 0.1f, 0.05f), Night)
            .Box(V(0f, 0.47f, 0f), V(0.52f, 0.04f, 0.06f), Night)
            .Cylinder(V(0.3f, 0.58f, -0.05f), 0.015f, 0.45f, Chrome, V(0f, 0f, -25f));
        return m.Build();
    }

    // A rounded old fridge in pastel green with a chrome handle.
    private static Model OldFridge()
    {
        var m = new ModelSketch("OldFridge");
        var paint = Leaf.Shade(0.55f);
        m.Box(V(0f, 0.06f, 0f), V(0.78f, 0.12f, 0.66f), Night)
            .Box(V(0f, 0.72f, 0f), V(0.8f, 1.2f, 0.7f), paint)
            .Cylinder(V(0f, 1.32f, 0f), 0.7f, 0.8f, paint, V(0f, 0f, 90f))
            .Box(V(0f, 1.05f, 0.352f), V(0.8f, 0.025f, 0.01f), paint.Shade(-0.25f))
            .Box(V(0.3f, 0.86f, 0.38f), V(0.05f, 0.3f, 0.06f), Chrome)
            .Box(V(-0.2f, 1.25f, 0.36f), V(0.2f, 0.06f, 0.02f), Chrome);
        return m.Build();
    }

    // A brass cash register with a key bank, a drawer, a price window and a crank.
    private static Model OldCashRegister()
    {
        var m = new ModelSketch("OldCashRegister");
        m.Box(V(0f, 0.12f, 0f), V(0.52f, 0.24f, 0.46f), Gold)
            .Box(V(0f, 0.07f, 0.235f), V(0.46f, 0.08f, 0.02f), WoodDark)
            .Box(V(0f, 0.28f, 0.06f), V(0.48f, 0.09f, 0.3f), Gold.Shade(-0.12f), V(-28f, 0f, 0f))
            .Box(V(0f, 0.32f, 0.07f), V(0.42f, 0.02f, 0.24f), Gold.Shade(-0.3f), V(-28f, 0f, 0f))
            .Box(V(0f, 0.43f, -0.14f), V(0.34f, 0.16f, 0.14f), Gold)
            .Box(V(0f, 0.44f, -0.065f), V(0.26f, 0.08f, 0.01f), Night)
            .Cylinder(V(0.28f, 0.15f, 0f), 0.13f, 0.035f, Gold.Shade(-0.2f), V(0f, 0f, 90f))
            .Ball(V(0.31f, 0.2f, 0.05f), 0.05f, Berry)
            .Box(V(0.1f, 0.56f, -0.14f), V(0.12f, 0.1f, 0.02f), Leaf);
        // Two rows of round keys on the sloping key bank.
        for (var row = 0; row < 2; row++)
        {
            for (var col = 0; col < 4; col++)
            {
                var z = 0.13f - (row * 0.1f);
                m.Cylinder(V(-0.15f + (col * 0.1f), 0.29f + (row * 0.055f) + 0.03f, z), 0.06f, 0.03f, Cream, V(-28f, 0f, 0f));
            }
        }
        return m.Build();
    }

    // An ice machine: a white cabinet with a window full of cubes and a nozzle.
    private static Model IceMachine()
    {
        var m = new ModelSketch("IceMachine");
        m.Box(V(0f, 0.6f, 0f), V(0.8f, 1.2f, 0.7f), White)
            .Box(V(0f, 1.24f, 0f), V(0.84f, 0.1f, 0.74f), Sky)
            .Box(V(0f, 0.88f, 0.355f), V(0.56f, 0.34f, 0.01f), Sky.Shade(0.45f))
            .Box(V(0.06f, 0.8f, 0.37f), V(0.09f, 0.09f, 0.05f), White, V(10f, 25f, 0f))
            .Box(V(-0.1f, 0.79f, 0.37f), V(0.09f, 0.09f, 0.05f), White, V(0f, 40f, 15f))
            .Box(V(0.17f, 0.82f, 0.37f), V(0.09f, 0.09f, 0.05f), White, V(30f, 10f, 0f))
            .Box(V(-0.02f, 0.89f, 0.37f), V(0.09f, 0.09f, 0.05f), White, V(20f, 60f, 5f))
            .Box(V(0f, 0.88f, 0.41f), V(0.58f, 0.36f, 0.02f), GlassClear)
            .Box(V(0f, 0.5f, 0.37f), V(0.18f, 0.12f, 0.06f), Night)
            .Box(V(0f, 0.25f, 0.38f), V(0.4f, 0.04f, 0.1f), Metal)
            .Box(V(0.28f, 1.1f, 0.355f), V(0.1f, 0.1f, 0.01f), Sky, V(0f, 0f, 45f));
        return m.Build();
    }

    // An electric press: a dark base, a chrome column and lever, a glass of juice under the head.
    private static Model ProJuicer()
    {
        var m = new ModelSketch("ProJuicer");
        m.Cylinder(V(0f, 0.08f, 0f), V(0.42f, 0.16f, 0.36f), Night)
            .Box(V(0f, 0.36f, -0.14f), V(0.09f, 0.44f, 0.09f), Chrome)
            .Box(V(0f, 0.6f, -0.02f), V(0.07f, 0.06f, 0.34f), Chrome, V(-12f, 0f, 0f))
            .Cone(V(0f, 0.48f, 0.05f), 0.16f, 0.1f, Chrome, V(180f, 0f, 0f))
            .Sphere(V(0f, 0.41f, 0.05f), V(0.12f, 0.08f, 0.12f), Lemon)
            .Cylinder(V(0f, 0.22f, 0.05f), 0.12f, 0.1f, Juice)
            .Cylinder(V(0f, 0.25f, 0.05f), 0.14f, 0.17f, GlassClear)
            .Ball(V(0.15f, 0.17f, 0.14f), 0.05f, Leaf)
            .Ball(V(0f, 0.64f, 0.15f), 0.06f, Berry);
        return m.Build();
    }

    // A tall steel fridge with two doors and an ice dispenser.
    private static Model PremiumFridge()
    {
        var m = new ModelSketch("PremiumFridge");
        m.Box(V(0f, 1f, 0f), V(1.1f, 1.9f, 0.75f), Chrome)
            .Box(V(0f, 0.03f, 0f), V(1.06f, 0.06f, 0.7f), Night)
            .Box(V(0f, 1f, 0.38f), V(0.02f, 1.86f, 0.01f), Metal)
            .Box(V(-0.06f, 1.1f, 0.41f), V(0.04f, 0.8f, 0.05f), InkGrey)
            .Box(V(0.06f, 1.1f, 0.41f), V(0.04f, 0.8f, 0.05f), InkGrey)
            .Box(V(-0.3f, 1.15f, 0.382f), V(0.28f, 0.4f, 0.01f), Night)
            .Box(V(-0.3f, 1.45f, 0.383f), V(0.22f, 0.08f, 0.01f), Sky);
        return m.Build();
    }

    // A big ice factory: a hopper on top, a pipe, a chute dropping cubes into a bin.
    private static Model IceFactory()
    {
        var m = new ModelSketch("IceFactory");
        m.Box(V(0f, 0.75f, -0.1f), V(1.3f, 1.5f, 0.9f), White)
            .Box(V(0f, 1.1f, 0.355f), V(1.3f, 0.12f, 0.01f), Sky)
            .Cone(V(0.2f, 1.85f, -0.1f), 0.9f, 0.6f, Metal, V(180f, 0f, 0f))
            .Cylinder(V(0.2f, 2.17f, -0.1f), 0.95f, 0.06f, Metal)
            .Cylinder(V(-0.5f, 1.8f, -0.3f), 0.12f, 0.7f, Chrome)
            .Box(V(0.25f, 0.62f, 0.5f), V(0.3f, 0.05f, 0.4f), Chrome, V(35f, 0f, 0f))
            .Box(V(0.25f, 0.18f, 0.68f), V(0.55f, 0.36f, 0.4f), Sky)
            .Box(V(0.15f, 0.4f, 0.65f), V(0.12f, 0.12f, 0.12f), White, V(15f, 20f, 0f))
            .Box(V(0.32f, 0.41f, 0.72f), V(0.12f, 0.12f, 0.12f), White, V(0f, 40f, 20f))
            .Box(V(0.27f, 0.5f, 0.62f), V(0.12f, 0.12f, 0.12f), White, V(25f, 5f, 10f))
            .Box(V(-0.38f, 0.85f, 0.36f), V(0.36f, 0.28f, 0.02f), Night)
            .Ball(V(-0.46f, 0.85f, 0.375f), 0.07f, Leaf)
            .Ball(V(-0.3f, 0.85f, 0.375f), 0.07f, Berry);
        return m.Build();
    }

    // A slim register with a tilted touch screen and a card reader.
    private static Model TouchscreenRegister()
    {
        var m = new ModelSketch("TouchscreenRegister");
        m.Box(V(0f, 0.06f, 0f), V(0.42f, 0.12f, 0.34f), White)
            .Cylinder(V(0f, 0.2f, -0.04f), 0.05f, 0.2f, Metal)
            .Box(V(0f, 0.34f, -0.02f), V(0.38f, 0.27f, 0.03f), Night, V(-22f, 0f, 0f))
            .Box(V(0f, 0.345f, -0.003f), V(0.33f, 0.22f, 0.01f), Sky, V(-22f, 0f, 0f))
            .Box(V(0.27f, 0.15f, 0.06f), V(0.09f, 0.05f, 0.14f), Night, V(-15f, 0f, 0f))
            .Ball(V(0.27f, 0.18f, 0.11f), 0.03f, Leaf);
        return m.Build();
    }
}
