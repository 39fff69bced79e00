/*
 * Builds the game's plants and clouds out of overlapping spheres, cones, capsules, cylinders and
 * boxes. Each private builder runs once, when the class is first initialised, and its finished
 * model is kept in a static field, so callers share one instance and asking for a model builds
 * nothing. Trees are chosen by kind and clouds by number, while the bush, flower bed and palm are
 * read straight from their fields. Plants stand on the ground at Y = 0, but clouds are laid out
 * around their own origin.
 */
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using static Sunstand.Game.Art.Models.ModelColours;
using static Sunstand.Game.Art.Models.ModelSketch;

namespace Sunstand.Game.Art.Models;

public enum TreeKind
{
    /// <summary>A round leafy crown.</summary>
    Round,

    /// <summary>Three stacked cones.</summary>
    Pine,

    /// <summary>A tall slim crown on a pale trunk.</summary>
    Poplar,
}

/// <summary>Trees, bushes, flower beds, palms and clouds.</summary>
public static class NatureModels
{
    /// <summary>
    /// Must equal the length of the cloud array, because the lookup clamps to this number minus
    /// one. Raising it to 4 alone would let kind 3 through and index past the end.
    /// </summary>
    public const int CloudKinds = 3;

    /// <summary>
    /// Static initialisers run from top to bottom, so a builder must not read a static field
    /// declared further down in this class; it would still be null.
    /// </summary>
    public static readonly Model TreeRound = BuildTreeRound();
    public static readonly Model TreePine = BuildTreePine();
    public static readonly Model TreePoplar = BuildTreePoplar();
    public static readonly Model Bush = BuildBush();
    public static readonly Model FlowerBed = BuildFlowerBed();
    public static readonly Model Palm = BuildPalm();
    private static readonly Model[] Clouds = [BuildCloud(0), BuildCloud(1), BuildCloud(2)];

    /// <summary>
    /// An undeclared enum value falls through to the round tree instead of throwing.
    /// </summary>
    public static Model Tree(TreeKind kind) => kind switch
    {
        TreeKind.Pine => TreePine,
        TreeKind.Poplar => TreePoplar,
        _ => TreeRound,
    };

    /// <summary>One of the cloud shapes (a cloud picks a new one each time it shows).</summary>
    public static Model Cloud(int kind) => Clouds[Math.Clamp(kind, 0, CloudKinds - 1)];

    private static Model BuildTreeRound()
    {
        var m = new ModelSketch("TreeRound");
        m.Cylinder(V(0f, 0.65f, 0f), 0.26f, 1.3f, Bark)
            .Ball(V(0f, 1.95f, 0f), 1.6f, Leaf)
            .Ball(V(0.55f, 1.65f, 0.25f), 1f, Leaf.Shade(-0.08f))
            .Ball(V(-0.35f, 2.45f, -0.1f), 1f, LeafLight);
        return m.Build();
    }

    /// <summary>
    /// Each cone starts below the tip of the one under it, which leaves no gaps: they span 0.5 to
    /// 1.8, 1.275 to 2.425 and 2.025 to 2.975. The trunk ends at 0.7, inside the lowest.
    /// </summary>
    private static Model BuildTreePine()
    {
        var m = new ModelSketch("TreePine");
        m.Cylinder(V(0f, 0.35f, 0f), 0.24f, 0.7f, Bark)
            .Cone(V(0f, 1.15f, 0f), 1.7f, 1.3f, LeafDark)
            .Cone(V(0f, 1.85f, 0f), 1.3f, 1.15f, LeafDark.Shade(0.08f))
            .Cone(V(0f, 2.5f, 0f), 0.9f, 0.95f, LeafDark.Shade(0.16f));
        return m.Build();
    }

    private static Model BuildTreePoplar()
    {
        var m = new ModelSketch("TreePoplar");
        m.Cylinder(V(0f, 0.55f, 0f), 0.18f, 1.1f, Cream.Shade(-0.08f))
            .Box(V(0f, 0.5f, 0.08f), V(0.1f, 0.05f, 0.05f), Night)
            .Capsule(V(0f, 2.15f, 0f), 1f, 2.6f, Leaf.Shade(-0.12f))
            .Capsule(V(0.2f, 1.8f, 0.18f), 0.6f, 1.2f, Leaf);
        return m.Build();
    }

    private static Model BuildBush()
    {
        var m = new ModelSketch("Bush");
        m.Sphere(V(0f, 0.35f, 0f), V(0.85f, 0.75f, 0.85f), LeafDark)
            .Sphere(V(0.42f, 0.27f, 0.12f), V(0.62f, 0.55f, 0.62f), Leaf)
            .Sphere(V(-0.4f, 0.25f, 0.05f), V(0.58f, 0.5f, 0.58f), Leaf.Shade(-0.05f));
        return m.Build();
    }

    private static Model BuildFlowerBed()
    {
        var m = new ModelSketch("FlowerBed");
        m.Box(V(0f, 0.12f, 0f), V(2f, 0.24f, 0.8f), Stone)
            .Box(V(0f, 0.25f, 0f), V(1.86f, 0.04f, 0.66f), WoodDark)
            .Sphere(V(0f, 0.3f, 0f), V(1.75f, 0.18f, 0.55f), LeafDark);
        Rgba[] petals = [Berry, Lemon, White, Pink, Berry, Lemon, Pink, White];
        for (var i = 0; i < petals.Length; i++)
        {
            // Eight flowers run from -0.72 to 0.715. A ninth would land at 0.92, past the end of
            // the leaves at 0.875, so a longer list needs a smaller step.
            var x = -0.72f + (i * 0.205f);
            var z = i % 2 == 0 ? 0.12f : -0.12f;
            m.Ball(V(x, 0.42f, z), 0.17f, petals[i]);
        }
        return m.Build();
    }

    private static Model BuildPalm()
    {
        var m = new ModelSketch("Palm");
        var trunk = Rgba.Lerp(Sand, Wood, 0.6f);
        // A trunk that leans and bends a little, in three pieces.
        m.Cylinder(V(0.05f, 0.65f, 0f), 0.34f, 1.35f, trunk, V(0f, 0f, -4f))
            .Cylinder(V(0.18f, 1.9f, 0f), 0.29f, 1.3f, trunk.Shade(0.08f), V(0f, 0f, -9f))
            .Cylinder(V(0.4f, 3.05f, 0f), 0.25f, 1.15f, trunk, V(0f, 0f, -14f));
        var top = V(0.55f, 3.65f, 0f);
        for (var i = 0; i < 6; i++)
        {
            // The frond's long side is Z, so the yaw that gives the direction also turns the frond
            // to point outwards, and the 22 degree pitch drops its outer tip. For i = 1 the yaw is
            // 90, the direction is +X and the centre is (1.3, 3.53, 0).
            var yaw = 30f + (i * 60f);
            var r = yaw * (MathF.PI / 180f);
            var dir = V(MathF.Sin(r), 0f, MathF.Cos(r));
            m.Sphere(top + (dir * 0.75f) + V(0f, -0.12f, 0f), V(0.45f, 0.08f, 1.7f), i % 2 == 0 ? Leaf : LeafDark, V(22f, yaw, 0f));
        }
        m.Ball(top + V(0.12f, -0.2f, 0.1f), 0.22f, WoodDark)
            .Ball(top + V(-0.1f, -0.22f, 0.05f), 0.2f, WoodDark);
        return m.Build();
    }

    /// <summary>
    /// The kind sets both the shape and the name, which counts from 1. Anything other than 0 or 1
    /// gets the last shape, so a new kind needs its own case.
    /// </summary>
    private static Model BuildCloud(int kind)
    {
        var m = new ModelSketch("Cloud" + (kind + 1));
        var shade = White.Shade(-0.04f);
        switch (kind)
        {
            case 0:
                m.Sphere(V(0f, 0f, 0f), V(2.2f, 1.3f, 1.5f), White)
                    .Sphere(V(1.1f, -0.15f, 0.1f), V(1.5f, 1f, 1.2f), shade)
                    .Sphere(V(-1.1f, -0.2f, 0f), V(1.4f, 0.9f, 1.1f), shade);
                break;
            case 1:
                // This shape is lopsided, reaching 2.75 to the right but only 1.95 to the left, so
                // its origin is not its middle.
                m.Sphere(V(0f, 0.1f, 0f), V(1.8f, 1.4f, 1.4f), White)
                    .Sphere(V(1.2f, -0.1f, 0f), V(1.7f, 1.1f, 1.3f), shade)
                    .Sphere(V(-1.2f, -0.15f, 0.1f), V(1.5f, 1f, 1.2f), White)
                    .Sphere(V(2.2f, -0.25f, 0f), V(1.1f, 0.7f, 0.9f), shade)
                    .Sphere(V(0.5f, 0.5f, -0.1f), V(1.2f, 1f, 1f), White);
                break;
            default:
                m.Sphere(V(0f, 0f, 0f), V(1.5f, 1f, 1.2f), White)
                    .Sphere(V(0.9f, -0.1f, 0f), V(1.1f, 0.8f, 0.9f), shade)
                    .Sphere(V(-0.8f, -0.12f, 0f), V(1f, 0.7f, 0.8f), White)
                    .Sphere(V(0.2f, 0.35f, 0f), V(0.9f, 0.8f, 0.8f), White);
                break;
        }
        return m.Build();
    }
}
