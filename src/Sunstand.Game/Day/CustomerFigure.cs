using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using Sunstand.Game.Art.Models;
using static Sunstand.Game.Art.AreaColours;

namespace Sunstand.Game.Day;

/// <summary>
/// The low-poly people of the selling day: about 1.7 units tall, a rounded body, a sphere head,
/// arms and legs that swing from the hips and shoulders while the animator's "walking" flag is
/// set. Every part is coloured through the four material slots pants, shirt, skin and hair
/// (plus a dark slot for shoes and eyes), so a figure can be dressed by setting four colours.
/// </summary>
internal static class CustomerFigure
{
    public const int PantsSlot = 0;
    public const int ShirtSlot = 1;
    public const int SkinSlot = 2;
    public const int HairSlot = 3;
    public const int DetailSlot = 4;

    private const float HipHeight = 0.84f;
    private const float ShoulderHeight = 1.36f;

    private static readonly Model Body = BuildBody();
    private static readonly Model Leg = BuildLeg();
    private static readonly Model Arm = BuildArm();
    private static readonly Model Cup = new ModelBuilder("cup")
        .Cylinder(new Vector3(0f, 0.08f, 0f), 0.13f, 0.17f, 0)
        .Cylinder(new Vector3(0f, 0.17f, 0f), 0.11f, 0.02f, 1)
        .Cylinder(new Vector3(0.03f, 0.25f, 0f), 0.015f, 0.16f, 2)
        .BuildWith(White, Lemon, Berry);

    /// <summary>Four looks: pants, shirt, skin, hair.</summary>
    public readonly record struct Look(Rgba Pants, Rgba Shirt, Rgba Skin, Rgba Hair);

    /// <summary>
    /// Builds the figure under <paramref name="root"/>: child "Model" carries the animator and the
    /// body; "LegL", "LegR", "ArmL", "ArmR" are its limbs; "ArmR/Cup" a drink, hidden. Returns the animator.
    /// </summary>
    public static Animator Build(SceneObject root, Look look)
    {
        var world = root.World;
        var model = world.CreateObject("Model", root);
        Renderer(model, Body, look);
        Limb(model, "LegL", new Vector3(-0.11f, HipHeight, 0f), Leg, look);
        Limb(model, "LegR", new Vector3(0.11f, HipHeight, 0f), Leg, look);
        Limb(model, "ArmL", new Vector3(-0.3f, ShoulderHeight, 0f), Arm, look);
        var armR = Limb(model, "ArmR", new Vector3(0.3f, ShoulderHeight, 0f), Arm, look);

        var cup = world.CreateObject("Cup", armR);
        cup.Transform.LocalPosition = new Vector3(0f, -0.66f, 0.08f);
        cup.Add<MeshRenderer>().Model = Cup;
        cup.SetActive(false);

        var anim = model.Add<Animator>();
        anim.AddFlag("walking",
            Tween.Swing("LegL", Vector3.UnitX, 28f, 0.6f, 0f),
            Tween.Swing("LegR", Vector3.UnitX, 28f, 0.6f, 0.5f),
            Tween.Swing("ArmL", Vector3.UnitX, 24f, 0.6f, 0.5f),
            Tween.Swing("ArmR", Vector3.UnitX, 24f, 0.6f, 0f),
            Tween.Bounce("", 0.04f, 0.3f));
        return anim;
    }

    private static SceneObject Limb(SceneObject parent, string name, Vector3 at, Model model, Look look)
    {
        var limb = parent.World.CreateObject(name, parent);
        limb.Transform.LocalPosition = at;
        Renderer(limb, model, look);
        return limb;
    }

    private static MeshRenderer Renderer(SceneObject obj, Model model, Look look)
    {
        var r = obj.Add<MeshRenderer>();
        r.Model = model;
        r.SetColour(PantsSlot, look.Pants);
        r.SetColour(ShirtSlot, look.Shirt);
        r.SetColour(SkinSlot, look.Skin);
        r.SetColour(HairSlot, look.Hair);
        return r;
    }

    private static Model BuildBody()
    {
        var b = new ModelBuilder("customerBody");
        Slots(b);
        b.Capsule(new Vector3(0f, HipHeight + 0.02f, 0f), 0.42f, 0.3f, PantsSlot);
        b.Capsule(new Vector3(0f, 1.13f, 0f), 0.48f, 0.62f, ShirtSlot);
        b.Cylinder(new Vector3(0f, 1.42f, 0f), 0.14f, 0.1f, SkinSlot);
        b.Sphere(new Vector3(0f, 1.56f, 0f), 0.32f, SkinSlot);
        b.Part(PrimitiveShape.Sphere, new Vector3(0f, 1.62f, -0.025f), new Vector3(0.35f, 0.24f, 0.35f), HairSlot);
        b.Sphere(new Vector3(-0.065f, 1.57f, 0.145f), 0.045f, DetailSlot);
        b.Sphere(new Vector3(0.065f, 1.57f, 0.145f), 0.045f, DetailSlot);
        return b.Build();
    }

    private static Model BuildLeg()
    {
        var b = new ModelBuilder("customerLeg");
        Slots(b);
        b.Capsule(new Vector3(0f, -0.4f, 0f), 0.17f, 0.8f, PantsSlot);
        b.Box(new Vector3(0f, -0.8f, 0.05f), new Vector3(0.15f, 0.08f, 0.25f), DetailSlot);
        return b.Build();
    }

    private static Model BuildArm()
    {
        var b = new ModelBuilder("customerArm");
        Slots(b);
        b.Capsule(new Vector3(0f, -0.28f, 0f), 0.13f, 0.6f, ShirtSlot);
        b.Sphere(new Vector3(0f, -0.6f, 0f), 0.12f, SkinSlot);
        return b.Build();
    }

    private static void Slots(ModelBuilder b)
    {
        b.Slot(Pants[0]);
        b.Slot(Shirts[0]);
        b.Slot(Skin[0]);
        b.Slot(Hair[0]);
        b.Slot(Night);
    }
}
