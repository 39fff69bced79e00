/*
 * Builds each vehicle once from boxes, cylinders and spheres through ModelSketch, and keeps the
 * results as static models that the scene objects then share. BuildCar on a scene object looks up
 * a model by style, shows it and colours the returned renderer, so two cars of one style can
 * differ in paint. The mower is assembled per scene object instead: body and driver become
 * separate children, which lets the animator move each by name. Models are centred on X and Z with
 * the ground at Y = 0, so wheels sit at a height of half their diameter.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using static Sunstand.Game.Art.Models.ModelColours;
using static Sunstand.Game.Art.Models.ModelSketch;

namespace Sunstand.Game.Art.Models;

/// <summary>
/// Picks the model in VehicleModels.Car; a new value needs an arm there and an entry in CarStyles,
/// or it is drawn as a hatchback.
/// </summary>
public enum CarStyle
{
    Hatchback,
    Sedan,
    Van,

    /// <summary>A round little car.</summary>
    Bubble,
}

/// <summary>
/// Cars (paint in slot <see cref="PaintSlot"/>), the bus, the tram and its rails, and the ride-on
/// lawn mower with its driver. Vehicles face and drive along +Z.
/// </summary>
public static class VehicleModels
{
    /// <summary>
    /// The builders that have paint call m.Paint before adding any part; keep that order, since
    /// recolouring relies on this one fixed slot.
    /// </summary>
    public const int PaintSlot = 0;

    /// <summary>The mower's animator flag: engine running, driver bumping along.</summary>
    public const string DrivingFlag = "driving";

    public static readonly CarStyle[] CarStyles = [CarStyle.Hatchback, CarStyle.Sedan, CarStyle.Van, CarStyle.Bubble];

    /// <summary>
    /// These initialisers run once, when the type is initialised, so an exception in any builder
    /// surfaces as a TypeInitializationException and makes the whole class unusable. The cabin
    /// spans Z -1.55 to 0.35 on a body of -1.6 to 1.6, which gives the upright tail.
    /// </summary>
    public static readonly Model Hatchback = BuildCar("Hatchback", length: 3.2f, cabinLength: 1.9f, cabinOffset: -0.6f, boot: false);
    /// <summary>
    /// Here the cabin spans -1.1 to 0.8 on a body of -1.95 to 1.95, leaving 0.85 free behind it as
    /// the boot.
    /// </summary>
    public static readonly Model Sedan = BuildCar("Sedan", length: 3.9f, cabinLength: 1.9f, cabinOffset: -0.15f, boot: true);
    public static readonly Model Van = BuildVan();
    public static readonly Model Bubble = BuildBubble();
    public static readonly Model Bus = BuildBus();
    public static readonly Model Tram = BuildTram();
    public static readonly Model Rails = BuildRails();
    public static readonly Model Mower = BuildMower();

    /// <summary>
    /// The default arm serves Hatchback and also any undefined value, so an unknown style never
    /// throws.
    /// </summary>
    public static Model Car(CarStyle style) => style switch
    {
        CarStyle.Sedan => Sedan,
        CarStyle.Van => Van,
        CarStyle.Bubble => Bubble,
        _ => Hatchback,
    };

    /// <summary>A car on <paramref name="root"/>, in the given paint or one drawn from the paints.</summary>
    public static MeshRenderer BuildCar(SceneObject root, CarStyle style, Rgba? paint = null)
    {
        var renderer = ModelKit.Show(root, Car(style));
        // Pick runs only when no paint is passed. The colour goes on this renderer, not on the
        // shared model.
        renderer.SetColour(PaintSlot, paint ?? ModelKit.Pick(Paints));
        return renderer;
    }

    /// <summary>The ride-on mower with its driver; the animator's <see cref="DrivingFlag"/> makes it rumble.</summary>
    public static Animator BuildLawnMower(SceneObject root)
    {
        // The child names "Mower" and "Driver" are the targets of the tweens below, so rename them
        // together.
        ModelKit.Child(root, "Mower", Mower, Vector3.Zero);
        var driverRoot = ModelKit.Pivot(root, "Driver", V(0f, 0.42f, -0.3f));
        var driver = CustomerModels.Build(driverRoot, CustomerStyle.SunHat);
        // Fixed entries rather than drawn ones, so these four slots are the same on every mower.
        driver.SetColour(CustomerRig.PantsSlot, RandomLook.PantsColor[0]);
        driver.SetColour(CustomerRig.ShirtOrSkinSlot, Berry);
        driver.SetColour(CustomerRig.SkinOrHairSlot, RandomLook.SkinColor[1]);
        driver.SetColour(CustomerRig.HairSlot, Lemon.Shade(0.3f));
        // Seated: thighs forward, hands on the wheel.
        foreach (var leg in new[] { "Figure/LegL", "Figure/LegR" })
        {
            // The path must match the hierarchy CustomerModels.Build creates under the pivot; if a
            // limb is renamed, Find's null result throws here.
            driverRoot.Find(leg)!.Transform.LocalEulerDegrees = V(-80f, 0f, 0f);
        }
        foreach (var arm in new[] { "Figure/ArmL", "Figure/ArmR" })
        {
            driverRoot.Find(arm)!.Transform.LocalEulerDegrees = V(-55f, 0f, 0f);
        }
        // Only the root is picked and tagged; the driver is part of the machine.
        driverRoot.Tag = "";
        // Has to follow CustomerModels.Build, which must leave a BoxCollider on the pivot; without
        // one this line throws.
        driverRoot.Get<BoxCollider>()!.Enabled = false;
        var animator = root.Add<Animator>();
        // The flag is added but not set here; the caller switches it through the returned
        // animator. Body and driver get different motions and periods, so they don't move in step.
        animator.AddFlag(DrivingFlag, Tween.Shake("Mower", 0.015f, 0.3f, 14f), Tween.Bounce("Driver", 0.03f, 0.22f));
        return animator;
    }

    // A box car: body, glass cabin with a roof, four wheels, head lights and a rear light bar.
    private static Model BuildCar(string name, float length, float cabinLength, float cabinOffset, bool boot)
    {
        var m = new ModelSketch(name);
        var paint = m.Paint(Berry);
        const float width = 1.6f;
        var half = length / 2f;
        // Parts overlap slightly in height so no gap shows: the body ends at 0.91 and the glass
        // starts at 0.90, then the glass ends at 1.36 and the roof starts at 1.34.
        m.Box(V(0f, 0.6f, 0f), V(width, 0.62f, length), paint)
            .Box(V(0f, 1.13f, cabinOffset), V(width - 0.16f, 0.46f, cabinLength), Glass)
            .Box(V(0f, 1.38f, cabinOffset), V(width - 0.1f, 0.08f, cabinLength + 0.06f), paint);
        // Keeps the axles 0.65 in from each end at any length: 0.95 from the centre for the
        // hatchback, 1.3 for the sedan.
        var wheelZ = half - 0.65f;
        foreach (var x in new[] { -0.72f, 0.72f })
        {
            foreach (var z in new[] { -wheelZ, wheelZ })
            {
                // The 90 degree turn about Z lays the cylinder's axis along X, making it a wheel.
                m.Cylinder(V(x, 0.32f, z), 0.64f, 0.28f, Rubber, V(0f, 0f, 90f));
            }
        }
        // Both bars stand just proud of the body ends so they aren't hidden in them. The boot flag
        // affects only the rear bar's shade; the cabin offset shapes the boot.
        m.Box(V(0f, 0.66f, half + 0.01f), V(width - 0.3f, 0.14f, 0.03f), Cream)
            .Box(V(0f, 0.66f, -half - 0.01f), V(width - 0.3f, 0.12f, 0.03f), boot ? Berry.Shade(-0.3f) : Berry);
        return m.Build();
    }

    private static Model BuildVan()
    {
        var m = new ModelSketch("Van");
        var paint = m.Paint(White);
        const float length = 4.1f;
        // The side glass and lower strip are 1.77 wide against the body's 1.75, so they show 0.01
        // on each side.
        m.Box(V(0f, 1.12f, -0.2f), V(1.75f, 1.6f, 3.7f), paint)
            .Box(V(0f, 0.7f, 1.7f), V(1.75f, 0.76f, 0.75f), paint)
            .Box(V(0f, 1.35f, 1.53f), V(1.6f, 0.62f, 0.05f), Glass, V(-25f, 0f, 0f))
            .Box(V(0f, 1.5f, -0.1f), V(1.77f, 0.42f, 2.4f), Glass)
            .Box(V(0f, 0.5f, -0.2f), V(1.77f, 0.12f, 3.7f), Night.Shade(0.2f));
        foreach (var x in new[] { -0.76f, 0.76f })
        {
            foreach (var z in new[] { -1.35f, 1.35f })
            {
                m.Cylinder(V(x, 0.34f, z), 0.68f, 0.3f, Rubber, V(0f, 0f, 90f));
            }
        }
        m.Box(V(0f, 0.7f, (length / 2f) + 0.01f), V(1.3f, 0.14f, 0.03f), Cream);
        return m.Build();
    }

    private static Model BuildBubble()
    {
        var m = new ModelSketch("Bubble");
        var paint = m.Paint(Lemon);
        // The cream disc is 0.04 wider and longer than the body sphere and shares its centre, so
        // only a thin rim shows around the widest line.
        m.Sphere(V(0f, 0.72f, 0f), V(1.6f, 1f, 3.1f), paint)
            .Sphere(V(0f, 1.12f, -0.2f), V(1.25f, 0.85f, 1.6f), Glass)
            .Cylinder(V(0f, 0.72f, 0f), V(1.64f, 0.12f, 3.14f), Cream);
        foreach (var x in new[] { -0.66f, 0.66f })
        {
            foreach (var z in new[] { -0.95f, 0.95f })
            {
                m.Cylinder(V(x, 0.3f, z), 0.6f, 0.26f, Rubber, V(0f, 0f, 90f));
            }
        }
        m.Ball(V(-0.45f, 0.82f, 1.42f), 0.22f, Cream)
            .Ball(V(0.45f, 0.82f, 1.42f), 0.22f, Cream);
        return m.Build();
    }

    // A city bus: long body, a band of windows, wind screen, roof and a destination sign.
    private static Model BuildBus()
    {
        var m = new ModelSketch("Bus");
        var paint = m.Paint(Lemon);
        const float length = 8.5f;
        var half = length / 2f;
        m.Box(V(0f, 1.35f, 0f), V(2.4f, 2.2f, length), paint)
            .Box(V(0f, 1.8f, -0.3f), V(2.42f, 0.8f, length - 1.6f), Glass)
            .Box(V(0f, 1.55f, half + 0.01f), V(2.1f, 1.2f, 0.04f), Glass)
            .Box(V(0f, 2.5f, 0f), V(2.3f, 0.12f, length - 0.3f), White)
            .Box(V(0f, 2.3f, half + 0.03f), V(1.4f, 0.26f, 0.03f), Night)
            .Box(V(0f, 0.42f, 0f), V(2.42f, 0.2f, length), Night.Shade(0.2f));
        foreach (var x in new[] { -1.08f, 1.08f })
        {
            // Axles sit at -2.85 and 2.75, following the length through half.
            foreach (var z in new[] { -half + 1.4f, half - 1.5f })
            {
                m.Cylinder(V(x, 0.42f, z), 0.84f, 0.34f, Rubber, V(0f, 0f, 90f));
            }
        }
        return m.Build();
    }

    // A tram car: long body on a dark skirt, window band, roof and pantograph.
    private static Model BuildTram()
    {
        var m = new ModelSketch("Tram");
        var paint = m.Paint(Leaf);
        const float length = 10f;
        var half = length / 2f;
        // The tilted ends reach from 4.3 to 5 before tilting, while the main body stops at 4.5;
        // the overlap closes the joint.
        m.Box(V(0f, 0.35f, 0f), V(2.2f, 0.5f, length - 0.6f), Night.Shade(0.15f))
            .Box(V(0f, 1.45f, 0f), V(2.4f, 1.9f, length - 1f), paint)
            .Box(V(0f, 1.35f, half - 0.35f), V(2.2f, 1.7f, 0.7f), paint, V(-8f, 0f, 0f))
            .Box(V(0f, 1.35f, -half + 0.35f), V(2.2f, 1.7f, 0.7f), paint, V(8f, 0f, 0f))
            .Box(V(0f, 1.85f, 0f), V(2.42f, 0.75f, length - 1.6f), Glass)
            .Box(V(0f, 1.9f, half - 0.05f), V(1.9f, 0.7f, 0.06f), Glass, V(-8f, 0f, 0f))
            .Box(V(0f, 2.47f, 0f), V(2.1f, 0.14f, length - 1.4f), White)
            .Box(V(0f, 2.85f, 0.2f), V(0.06f, 0.7f, 0.06f), Night, V(30f, 0f, 0f))
            .Box(V(0f, 3.15f, 0f), V(1.4f, 0.05f, 0.08f), Night);
        return m.Build();
    }

    // Four units of track along Z: two rails on sleepers.
    private static Model BuildRails()
    {
        var m = new ModelSketch("Rails");
        // The end sleepers lie half a spacing from the rail ends at -2 and 2, so pieces laid 4
        // units apart keep an even one-unit spacing.
        foreach (var z in new[] { -1.5f, -0.5f, 0.5f, 1.5f })
        {
            m.Box(V(0f, 0.025f, z), V(2f, 0.05f, 0.28f), WoodDark);
        }
        m.Box(V(-0.72f, 0.08f, 0f), V(0.09f, 0.07f, 4f), Metal)
            .Box(V(0.72f, 0.08f, 0f), V(0.09f, 0.07f, 4f), Metal);
        return m.Build();
    }

    // A ride-on mower: deck, bonnet, seat, steering wheel, big back wheels and small front ones.
    private static Model BuildMower()
    {
        var m = new ModelSketch("Mower");
        // No Paint call, so the mower's colours are fixed. Column and steering wheel share the -30
        // degree tilt, and the column's top, near Y 1.09 and Z 0.11, meets the wheel's centre;
        // move or tilt them together.
        m.Box(V(0f, 0.35f, 0f), V(1.05f, 0.28f, 1.5f), Berry)
            .Box(V(0f, 0.55f, 0.45f), V(0.85f, 0.3f, 0.6f), Berry.Shade(-0.12f))
            .Box(V(0f, 0.16f, 0.1f), V(1.2f, 0.12f, 0.9f), Night)
            .Box(V(0f, 0.55f, -0.35f), V(0.55f, 0.12f, 0.5f), Night)
            .Box(V(0f, 0.8f, -0.6f), V(0.55f, 0.45f, 0.1f), Night, V(-10f, 0f, 0f))
            .Cylinder(V(0f, 0.85f, 0.25f), 0.05f, 0.55f, Metal, V(-30f, 0f, 0f))
            .Cylinder(V(0f, 1.1f, 0.1f), 0.32f, 0.04f, Night, V(-30f, 0f, 0f))
            .Cylinder(V(-0.55f, 0.3f, -0.45f), 0.6f, 0.2f, Rubber, V(0f, 0f, 90f))
            .Cylinder(V(0.55f, 0.3f, -0.45f), 0.6f, 0.2f, Rubber, V(0f, 0f, 90f))
            .Cylinder(V(-0.45f, 0.18f, 0.55f), 0.36f, 0.16f, Rubber, V(0f, 0f, 90f))
            .Cylinder(V(0.45f, 0.18f, 0.55f), 0.36f, 0.16f, Rubber, V(0f, 0f, 90f));
        return m.Build();
    }
}
