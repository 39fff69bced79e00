using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;

namespace Sunstand.Game.Art.Models;

/// <summary>
/// Customer figures, about 1.7 units tall, standing on their origin and facing +Z: a rounded
/// body with the head on it, and arms and legs on their own pivots at shoulder and hip so the
/// animator can swing them. The object tree of a figure:
/// <code>
/// root   (CustomerRig, Animator, BoxCollider)
///   Figure          bobs while walking
///     Body          torso, head, hair: the four colour slots
///     ArmL, ArmR    at the shoulders (ArmR holds Drink)
///     LegL, LegR    at the hips
/// </code>
/// </summary>
public static class CustomerModels
{
    public const string CustomerTag = "Customer";

    private const float ShoulderY = 1.29f;
    private const float HipY = 0.76f;

    /// <summary>The figures that walk through an area (the bathing guests for the beach).</summary>
    public static readonly CustomerStyle[] StreetStyles = [CustomerStyle.Guest, CustomerStyle.LongHair, CustomerStyle.SunHat, CustomerStyle.Bald];

    public static readonly CustomerStyle[] BeachStyles = [CustomerStyle.BathingGuest, CustomerStyle.BathingBun];

    /// <summary>Builds a figure on <paramref name="root"/> and returns it.</summary>
    public static CustomerRig Build(SceneObject root, CustomerStyle style)
    {
        var figure = root.Add<CustomerRig>();
        figure.Style = style;
        var bathing = figure.badegast;

        var pivot = ModelKit.Pivot(root, "Figure", Vector3.Zero);
        figure.Body = ModelKit.Child(pivot, "Body", BodyModel(style), Vector3.Zero);
        var armL = ModelKit.Child(pivot, "ArmL", bathing ? Shapes.ArmBathingL : Shapes.ArmL, new Vector3(0.27f, ShoulderY, 0f));
        var armR = ModelKit.Child(pivot, "ArmR", bathing ? Shapes.ArmBathingR : Shapes.ArmR, new Vector3(-0.27f, ShoulderY, 0f));
        var legL = ModelKit.Child(pivot, "LegL", bathing ? Shapes.LegBathing : Shapes.Leg, new Vector3(0.11f, HipY, 0f));
        var legR = ModelKit.Child(pivot, "LegR", bathing ? Shapes.LegBathing : Shapes.Leg, new Vector3(-0.11f, HipY, 0f));
        figure.Limbs = [armL, armR, legL, legR];

        var drink = ModelKit.Child(armR.Object, "Drink", Shapes.Drink, new Vector3(-0.04f, -0.53f, 0.08f));
        drink.Object.SetActive(false);
        figure.Drink = drink.Object;

        figure.Animator = root.Add<Animator>();
        AddWalking(figure.Animator);

        AddBounds(root);
        figure.MatchLimbsToBody();
        return figure;
    }

    /// <summary>
    /// The tag and the clickable box of a figure without its body: what a headless world
    /// keeps of a customer, since nobody sees the meshes, the limbs or the cup.
    /// </summary>
    public static void AddBounds(SceneObject root)
    {
        root.Tag = CustomerTag;
        var collider = root.Add<BoxCollider>();
        collider.Centre = new Vector3(0f, 0.88f, 0f);
        collider.Size = new Vector3(0.7f, 1.76f, 0.5f);
    }

    /// <summary>Arms and legs swing in opposite pairs and the figure bobs once per step.</summary>
    public static void AddWalking(Animator animator) => animator.AddFlag(
        CustomerRig.WalkingFlag,
        Tween.Swing("Figure/ArmL", Vector3.UnitX, 32f, 0.7f, 0.5f),
        Tween.Swing("Figure/ArmR", Vector3.UnitX, 32f, 0.7f, 0f),
        Tween.Swing("Figure/LegL", Vector3.UnitX, 28f, 0.7f, 0f),
        Tween.Swing("Figure/LegR", Vector3.UnitX, 28f, 0.7f, 0.5f),
        Tween.Bounce("Figure", 0.05f, 0.35f));

    /// <summary>The torso-and-head model of a style (shared by every figure of that style).</summary>
    public static Model BodyModel(CustomerStyle style) => style switch
    {
        CustomerStyle.LongHair => Shapes.BodyLongHair,
        CustomerStyle.SunHat => Shapes.BodySunHat,
        CustomerStyle.Bald => Shapes.BodyBald,
        CustomerStyle.BathingGuest => Shapes.BodyBathing,
        CustomerStyle.BathingBun => Shapes.BodyBathingBun,
        _ => Shapes.BodyShortHair,
    };

    /// <summary>The default colours of the guest layout (pants, shirt, skin, hair).</summary>
    internal static readonly Rgba[] GuestDefaults = [RandomLook.PantsColor[0], RandomLook.ShirtColor[2], RandomLook.SkinColor[0], RandomLook.HairColor[2]];

    /// <summary>The default colours of the bathing layout (pants, skin, hair, hair).</summary>
    internal static readonly Rgba[] BathingDefaults = [RandomLook.PantsColor[0], RandomLook.SkinColor[0], RandomLook.HairColor[2], RandomLook.HairColor[2]];

    private static class Shapes
    {
        // Guest layout: 0 pants, 1 shirt, 2 skin, 3 hair. Bathing layout: 0 pants, 1 skin, 2 hair, 3 hair.
        public static readonly Model BodyShortHair = Guest("BodyShortHair", 4, (b, s) => ShortHair(b, s[3]));

        public static readonly Model BodyLongHair = Guest("BodyLongHair", 4, (b, s) =>
        {
            ShortHair(b, s[3]);
            // Hair down to the shoulders, wider than the head so it frames the face.
            b.Part(PrimitiveShape.Sphere, new Vector3(0f, 1.46f, -0.09f), new Vector3(0.44f, 0.5f, 0.3f), s[3]);
        });

        public static readonly Model BodySunHat = Guest("BodySunHat", 4, (b, s) =>
        {
            b.Cylinder(new Vector3(0f, 1.66f, 0f), 0.62f, 0.035f, s[3]);
            b.Cylinder(new Vector3(0f, 1.73f, 0f), 0.34f, 0.15f, s[3]);
        });

        public static readonly Model BodyBald = Guest("BodyBald", 3, (_, _) => { });

        public static readonly Model BodyBathing = Bathing("BodyBathing", 3, (b, s) =>
        {
            b.Capsule(new Vector3(0f, 1.04f, 0f), 0.46f, 0.78f, s[1]);
            b.Cylinder(new Vector3(0f, 0.77f, 0f), 0.48f, 0.2f, s[0]);
            HeadWithHair(b, s[1], s[2]);
        });

        public static readonly Model BodyBathingBun = Bathing("BodyBathingBun", 4, (b, s) =>
        {
            b.Capsule(new Vector3(0f, 1.04f, 0f), 0.46f, 0.78f, s[0]);
            HeadWithHair(b, s[1], s[2]);
            b.Sphere(new Vector3(0f, 1.72f, -0.1f), 0.17f, s[3]);
        });

        public static readonly Model ArmL = Limb("ArmL", 4, GuestDefaults, 2, arm: true, side: 1f);
        public static readonly Model ArmR = Limb("ArmR", 4, GuestDefaults, 2, arm: true, side: -1f);
        public static readonly Model Leg = Limb("Leg", 4, GuestDefaults, 0, arm: false, side: 0f);
        public static readonly Model ArmBathingL = Limb("ArmBathingL", 4, BathingDefaults, 1, arm: true, side: 1f);
        public static readonly Model ArmBathingR = Limb("ArmBathingR", 4, BathingDefaults, 1, arm: true, side: -1f);
        public static readonly Model LegBathing = Limb("LegBathing", 4, BathingDefaults, 1, arm: false, side: 0f);

        public static readonly Model Drink = DrinkModel();

        private static Model Guest(string name, int slots, Action<ModelBuilder, int[]> hair)
        {
            var b = new ModelBuilder(name);
            var s = DeclareSlots(b, GuestDefaults, slots);
            b.Capsule(new Vector3(0f, 1.04f, 0f), 0.46f, 0.78f, s[1]);
            b.Sphere(new Vector3(0f, 1.53f, 0.01f), 0.36f, s[2]);
            hair(b, s);
            return b.Build();
        }

        private static Model Bathing(string name, int slots, Action<ModelBuilder, int[]> parts)
        {
            var b = new ModelBuilder(name);
            parts(b, DeclareSlots(b, BathingDefaults, slots));
            return b.Build();
        }

        private static void ShortHair(ModelBuilder b, int slot) =>
            b.Part(PrimitiveShape.Sphere, new Vector3(0f, 1.6f, -0.035f), new Vector3(0.39f, 0.28f, 0.39f), slot);

        private static void HeadWithHair(ModelBuilder b, int skin, int hair)
        {
            b.Sphere(new Vector3(0f, 1.53f, 0.01f), 0.36f, skin);
            ShortHair(b, hair);
        }

        /// <summary>An arm or leg hanging from its pivot; every limb declares the body's slots so it can mirror them.</summary>
        private static Model Limb(string name, int slots, Rgba[] defaults, int colourSlot, bool arm, float side)
        {
            var b = new ModelBuilder(name);
            var s = DeclareSlots(b, defaults, slots);
            if (arm)
            {
                // Slightly away from the body, so the silhouette shows the arms.
                b.Capsule(new Vector3(side * 0.03f, -0.25f, 0f), 0.13f, 0.58f, s[colourSlot], new Vector3(0f, 0f, side * 7f));
            }
            else
            {
                b.Capsule(new Vector3(0f, -0.38f, 0f), 0.19f, 0.78f, s[colourSlot]);
            }
            return b.Build();
        }

        private static int[] DeclareSlots(ModelBuilder b, Rgba[] defaults, int count)
        {
            var slots = new int[count];
            for (var i = 0; i < count; i++)
            {
                slots[i] = b.Slot(defaults[i]);
            }
            return slots;
        }

        private static Model DrinkModel()
        {
            var b = new ModelBuilder("Drink");
            var cup = b.Slot(ModelColours.Lemon);
            var straw = b.Slot(ModelColours.Berry);
            b.Cylinder(Vector3.Zero, 0.11f, 0.15f, cup);
            b.Cylinder(new Vector3(0.02f, 0.1f, 0f), 0.02f, 0.12f, straw, new Vector3(0f, 0f, -12f));
            return b.Build();
        }
    }
}
