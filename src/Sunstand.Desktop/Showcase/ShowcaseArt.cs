/*
 * Draws five icons and three kinds of model from simple shapes, which ShowcaseScene then places in
 * its street and on its cards. The icons are static fields, built once when the class is
 * initialised and shared wherever they are shown. The model methods build a new Model on each
 * call: they take colour slots from a ModelBuilder, add parts that refer to those slots, then call
 * Build. Models stand on y = 0, so a caller can place them by their feet.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using Sunstand.Engine.Sprites;
using static Sunstand.Game.Art.Palette;

namespace Sunstand.Desktop.Showcase;

/// <summary>Icons and models of the showcase (the game keeps its own art; these only exercise the renderer).</summary>
internal static class ShowcaseArt
{
    private const float Stroke = 0.06f;

    /// <summary>
    /// Coordinates are fractions of the icon's side, with y growing downwards: the stem runs from y
    /// 0.24 up to 0.1. Shapes are listed back to front, so the pale highlight comes after the body
    /// it lies on.
    /// </summary>
    public static readonly Sprite LemonIcon = new SpriteBuilder("lemon")
        .Ellipse(0.5f, 0.54f, 0.4f, 0.3f, Lemon, Night, Stroke)
        .Ellipse(0.38f, 0.45f, 0.1f, 0.05f, White.WithAlpha(0.6f))
        .Line(0.5f, 0.24f, 0.62f, 0.1f, Stroke, Night)
        .Ellipse(0.72f, 0.14f, 0.12f, 0.06f, Leaf, Night, Stroke * 0.8f)
        .Build();

    public static readonly Sprite SunIcon = BuildSun();

    /// <summary>
    /// The six points trace an S from top right to bottom left, and the upright line from y 0.28 to
    /// 0.72 makes it a dollar sign.
    /// </summary>
    public static readonly Sprite CoinIcon = new SpriteBuilder("coin")
        .Circle(0.5f, 0.5f, 0.42f, Lemon, Night, Stroke)
        .Ring(0.5f, 0.5f, 0.3f, 0.26f, LemonDark)
        .Polyline(Stroke, Night, true, new Vector2(0.58f, 0.36f), new Vector2(0.44f, 0.38f), new Vector2(0.44f, 0.5f), new Vector2(0.56f, 0.52f), new Vector2(0.56f, 0.63f), new Vector2(0.42f, 0.65f))
        .Line(0.5f, 0.28f, 0.5f, 0.72f, Stroke * 0.7f, Night)
        .Build();

    /// <summary>
    /// The second argument makes the picture 1.4 times as wide as high, so x may run to 1.4. The
    /// last shape has no outline and comes last to cover the circles' outlines where they cross
    /// inside the cloud.
    /// </summary>
    public static readonly Sprite CloudIcon = new SpriteBuilder("cloud", 1.4f)
        .Circle(0.45f, 0.58f, 0.22f, White, Night, Stroke)
        .Circle(0.75f, 0.45f, 0.28f, White, Night, Stroke)
        .Circle(1.0f, 0.6f, 0.2f, White, Night, Stroke)
        .RoundedRect(0.3f, 0.55f, 0.85f, 0.25f, 0.12f, White)
        .Build();

    /// <summary>
    /// The sector and the arc share their centre, radius and 0 to 120 degree range, so the arc
    /// edges the tinted wedge; change them together.
    /// </summary>
    public static readonly Sprite ClockIcon = new SpriteBuilder("clock")
        .Circle(0.5f, 0.5f, 0.42f, Cream, Night, Stroke)
        .Sector(0.5f, 0.5f, 0.34f, 0f, 120f, Sky.WithAlpha(0.5f))
        .Arc(0.5f, 0.5f, 0.34f, 0f, 120f, 0.05f, Sky, roundCaps: false)
        .Line(0.5f, 0.5f, 0.5f, 0.22f, Stroke, Night)
        .Line(0.5f, 0.5f, 0.68f, 0.58f, Stroke, Night)
        .Build();

    /// <summary>
    /// Eight rays, 45 degrees apart, run from radius 0.3 to 0.45, starting 0.04 outside the disc's
    /// radius of 0.26. Half a line width past the end is still only 0.486, inside the icon's half
    /// side of 0.5.
    /// </summary>
    private static Sprite BuildSun()
    {
        var b = new SpriteBuilder("sun");
        for (var i = 0; i < 8; i++)
        {
            var a = SpriteGeometry.PointOnCircle(new Vector2(0.5f), 0.3f, i * 45f);
            var c = SpriteGeometry.PointOnCircle(new Vector2(0.5f), 0.45f, i * 45f);
            b.Line(a.X, a.Y, c.X, c.Y, Stroke * 1.2f, LemonDark);
        }
        b.Circle(0.5f, 0.5f, 0.26f, Lemon, Night, Stroke);
        return b.Build();
    }

    // ---- Models -------------------------------------------------------------------------

    /// <summary>A customer-like figure of six parts about 1.7 units tall: legs, body, arms, head.</summary>
    public static Model Figure(Rgba shirt, Rgba trousers, Rgba skin)
    {
        var m = new ModelBuilder("figure");
        var shirtSlot = m.Slot(shirt);
        var trouserSlot = m.Slot(trousers);
        var skinSlot = m.Slot(skin);
        // Parts are placed by their centre: 0.7 high at y 0.35 puts the feet at 0 and the hips at
        // 0.7. The body then spans 0.62 to 1.34 and the head 1.3 to 1.7, each overlapping its
        // neighbour so that no gap shows.
        m.Cylinder(new Vector3(-0.12f, 0.35f, 0f), 0.16f, 0.7f, trouserSlot);
        m.Cylinder(new Vector3(0.12f, 0.35f, 0f), 0.16f, 0.7f, trouserSlot);
        m.Capsule(new Vector3(0f, 0.98f, 0f), 0.5f, 0.72f, shirtSlot);
        // The arms have opposite x and opposite tilt, so they mirror each other.
        m.Capsule(new Vector3(-0.33f, 0.95f, 0f), 0.13f, 0.55f, shirtSlot, new Vector3(0f, 0f, -12f));
        m.Capsule(new Vector3(0.33f, 0.95f, 0f), 0.13f, 0.55f, shirtSlot, new Vector3(0f, 0f, 12f));
        m.Sphere(new Vector3(0f, 1.5f, 0f), 0.4f, skinSlot);
        return m.Build();
    }

    /// <summary>The lemonade stand: counter, posts, striped roof, sign and a jug.</summary>
    public static Model Stand()
    {
        var m = new ModelBuilder("stand");
        var wood = m.Slot(Rgba.FromHex("#C98B4B"));
        var lemon = m.Slot(Lemon);
        var white = m.Slot(White);
        var leaf = m.Slot(Leaf);
        m.Box(new Vector3(0f, 0.5f, 0f), new Vector3(2.4f, 1f, 1f), wood);
        // The top spans y 0.99 to 1.05, sunk 0.01 into the counter. The goods below are set by
        // this height: the jug, 0.4 high at 1.25, starts at 1.05.
        m.Box(new Vector3(0f, 1.02f, 0f), new Vector3(2.6f, 0.06f, 1.15f), white);
        m.Box(new Vector3(-1.15f, 1.6f, -0.4f), new Vector3(0.1f, 1.2f, 0.1f), wood);
        m.Box(new Vector3(1.15f, 1.6f, -0.4f), new Vector3(0.1f, 1.2f, 0.1f), wood);
        // Six strips 0.5 wide, centred 0.5 apart from -1.25 to 1.25, meet edge to edge and cover x
        // -1.5 to 1.5. Width, spacing and count must change together.
        for (var i = 0; i < 6; i++)
        {
            m.Box(new Vector3(-1.25f + (i * 0.5f), 2.25f, -0.1f), new Vector3(0.5f, 0.08f, 1.4f), i % 2 == 0 ? lemon : white, new Vector3(12f, 0f, 0f));
        }
        // The counter's side is at z 0.5 and the sign spans 0.49 to 0.53, so it stands proud of
        // the wood and the two faces don't flicker.
        m.Box(new Vector3(0f, 0.55f, 0.51f), new Vector3(1.4f, 0.45f, 0.04f), lemon);
        m.Cylinder(new Vector3(0.7f, 1.25f, 0.1f), 0.3f, 0.4f, lemon);
        m.Cone(new Vector3(-0.7f, 1.2f, 0.1f), 0.25f, 0.3f, leaf);
        m.Sphere(new Vector3(-0.3f, 1.15f, 0.15f), 0.22f, lemon);
        return m.Build();
    }

    /// <summary>One of each primitive, for the showcase's row of shapes.</summary>
    public static Model Shape(PrimitiveShape shape, Rgba colour)
    {
        var m = new ModelBuilder(shape.ToString());
        var slot = m.Slot(colour);
        switch (shape)
        {
            case PrimitiveShape.Plane:
                // Raised by 0.02 because the scene's ground has its top at y 0, and two surfaces
                // at one height would flicker.
                m.Plane(new Vector3(0f, 0.02f, 0f), new Vector2(1.2f, 1.2f), slot);
                break;
            case PrimitiveShape.Capsule:
                m.Capsule(new Vector3(0f, 0.6f, 0f), 0.5f, 1.2f, slot);
                break;
            default:
                // A unit shape centred at 0.5 stands on y 0 and reaches 1; the scene's colliders
                // are centred at the same height.
                m.Part(shape, new Vector3(0f, 0.5f, 0f), Vector3.One, slot);
                break;
        }
        return m.Build();
    }
}
