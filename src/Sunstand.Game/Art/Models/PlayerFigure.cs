using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;

namespace Sunstand.Game.Art.Models;

/// <summary>
/// The lemonade seller behind the counter: a figure like the customers, in the stand's own
/// colours and a cap. Its animator has the flags "selling" (handing cups over) and "making"
/// (squeezing a fresh pitcher).
/// </summary>
public static class PlayerFigure
{
    public const string SellingFlag = "selling";
    public const string MakingFlag = "making";

    public static readonly Rgba Pants = ModelColours.Sky.Shade(-0.35f);
    public static readonly Rgba Shirt = ModelColours.Leaf;
    public static readonly Rgba Skin = RandomLook.SkinColor[0];
    public static readonly Rgba Cap = ModelColours.Berry;

    private static readonly Model BodyWithCap = BuildBody();

    /// <summary>Builds the seller on <paramref name="root"/>; returns its animator.</summary>
    public static Animator Build(SceneObject root)
    {
        var figure = CustomerModels.Build(root, CustomerStyle.Guest);
        figure.Body!.Model = BodyWithCap;
        figure.SetColour(CustomerRig.PantsSlot, Pants);
        figure.SetColour(CustomerRig.ShirtOrSkinSlot, Shirt);
        figure.SetColour(CustomerRig.SkinOrHairSlot, Skin);
        figure.SetColour(CustomerRig.HairSlot, Cap);
        root.Tag = "Player";
        var animator = figure.Animator!;
        animator.AddFlag(
            SellingFlag,
            Tween.Swing("Figure/ArmR", Vector3.UnitX, -40f, 0.8f),
            Tween.Bounce("Figure", 0.04f, 0.4f));
        animator.AddFlag(
            MakingFlag,
            Tween.Swing("Figure/ArmL", Vector3.UnitX, 22f, 0.3f, 0f),
            Tween.Swing("Figure/ArmR", Vector3.UnitX, 22f, 0.3f, 0.5f),
            Tween.Shake("Figure", 0.02f, 0.3f, 9f));
        return animator;
    }

    private static Model BuildBody()
    {
        var b = new ModelBuilder("PlayerBody");
        b.Slot(Pants);
        var shirt = b.Slot(Shirt);
        var skin = b.Slot(Skin);
        var cap = b.Slot(Cap);
        b.Capsule(new Vector3(0f, 1.04f, 0f), 0.46f, 0.78f, shirt);
        b.Sphere(new Vector3(0f, 1.53f, 0.01f), 0.36f, skin);
        // A cap: a dome over the head and a peak to the front.
        b.Part(PrimitiveShape.Sphere, new Vector3(0f, 1.63f, -0.01f), new Vector3(0.39f, 0.27f, 0.39f), cap);
        b.Box(new Vector3(0f, 1.67f, 0.19f), new Vector3(0.3f, 0.03f, 0.17f), cap, new Vector3(-8f, 0f, 0f));
        // An apron, so the seller reads apart from the customers.
        b.Box(new Vector3(0f, 0.98f, 0.215f), new Vector3(0.32f, 0.42f, 0.05f), b.Slot(ModelColours.White));
        return b.Build();
    }
}
