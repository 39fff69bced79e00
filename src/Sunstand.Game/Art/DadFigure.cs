/*
 * Builds a blocky 3D man out of capsules, spheres and boxes under one "Dad" object and gives him a
 * walk cycle. Build creates the objects from the torso outwards, using Shape to make each mesh and
 * Part to hang it in the hierarchy. It then adds an Animator whose tweens refer to the objects by
 * name, so a renamed object needs the same change in its tween. Callers get that Animator back to
 * drive the "walking" flag.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;

namespace Sunstand.Game.Art;

/// <summary>The dad as a figure of primitives, facing +Z, with legs and arms that swing while "walking" is set.</summary>
internal static class DadFigure
{
    private static readonly Rgba Skin = Rgba.FromHex("#F2C9A0");
    private static readonly Rgba Hair = Rgba.FromHex("#6B4A2E");
    private static readonly Rgba Trousers = Rgba.FromHex("#3E5C8A");

    /// <summary>His shirt, the same as in his picture.</summary>
    public static readonly Rgba Shirt = Rgba.FromHex("#3A8FC0");

    public static Animator Build(World world, SceneObject parent)
    {
        // He faces +Z, the way LookAt turns him, so he walks face first.
        var dad = world.CreateObject("Dad", parent);

        Part(world, dad, "Body", new Vector3(0, 1.2f, 0), Shape(b => b
            .Capsule(Vector3.Zero, 0.62f, 0.95f, b.Slot(Shirt))
            .Box(new Vector3(0, 0.05f, 0.3f), new Vector3(0.12f, 0.5f, 0.04f), b.Slot(Palette.Cream))));
        Part(world, dad, "Head", new Vector3(0, 1.82f, 0), Shape(b =>
        {
            var skin = b.Slot(Skin);
            var hair = b.Slot(Hair);
            // The hair sphere is slightly smaller than the skin one but shifted up and back, so it
            // shows over the crown while the face stays bare in front.
            b.Sphere(Vector3.Zero, 0.46f, skin)
                .Sphere(new Vector3(0, 0.1f, -0.04f), 0.46f * 0.96f, hair)
                .Box(new Vector3(0, -0.06f, 0.22f), new Vector3(0.18f, 0.05f, 0.04f), hair);
        }));
        foreach (var (name, x) in new[] { ("LegL", -0.14f), ("LegR", 0.14f) })
        {
            // Limbs hang from a pivot at the hip, so their swing turns about the joint.
            var pivot = world.CreateObject(name, dad);
            pivot.Transform.LocalPosition = new Vector3(x, 0.78f, 0);
            // The mesh sits below its pivot: the leg's centre is at 0.78 - 0.4 = 0.38 above the
            // figure's origin.
            Part(world, pivot, "Leg", new Vector3(0, -0.4f, 0), Shape(b => b.Capsule(Vector3.Zero, 0.22f, 0.84f, b.Slot(Trousers))));
        }
        foreach (var (name, x) in new[] { ("ArmL", -0.4f), ("ArmR", 0.4f) })
        {
            var pivot = world.CreateObject(name, dad);
            pivot.Transform.LocalPosition = new Vector3(x, 1.5f, 0);
            Part(world, pivot, "Arm", new Vector3(0, -0.32f, 0), Shape(b => b.Capsule(Vector3.Zero, 0.16f, 0.7f, b.Slot(Shirt))));
        }

        var animator = dad.Add<Animator>();
        // LegL shares its last value with ArmR, and LegR with ArmL, so opposite limbs move
        // together. The body's 0.35 is half the limbs' 0.7, giving one bounce per step.
        animator.AddFlag("walking",
            Tween.Swing("LegL", Vector3.UnitX, 28f, 0.7f, 0f),
            Tween.Swing("LegR", Vector3.UnitX, 28f, 0.7f, 0.5f),
            Tween.Swing("ArmL", Vector3.UnitX, 22f, 0.7f, 0.5f),
            Tween.Swing("ArmR", Vector3.UnitX, 22f, 0.7f, 0f),
            Tween.Bounce("Body", 0.04f, 0.35f));
        return animator;
    }

    private static Model Shape(Action<ModelBuilder> build)
    {
        var b = new ModelBuilder("dad");
        build(b);
        return b.Build();
    }

    private static void Part(World world, SceneObject parent, string name, Vector3 position, Model model)
    {
        var part = world.CreateObject(name, parent);
        part.Transform.LocalPosition = position;
        part.Add<MeshRenderer>().Model = model;
    }
}
