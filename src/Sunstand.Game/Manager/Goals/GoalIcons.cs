/*
 * Holds the goal pictures as sprites built once and shared by the cards, and picks one by goal
 * number in For. Each SpriteBuilder chain paints in call order, so later shapes cover earlier
 * ones. Coordinates run from 0 to 1 with y downwards; arcs and sectors take a start angle and a
 * sweep in degrees, clockwise from the top. Several goals share a picture. For knows nothing of
 * secrecy: Goal itself chooses Mystery for a secret goal that is not reached.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;
using Sunstand.Game.Art;

namespace Sunstand.Game.Manager.Goals;

/// <summary>
/// The picture on each goal card, by goal number: a cup for sales, faces for happy customers,
/// the stand for stands, coins for takings, the sights of the areas for the area goals, and so on.
/// Drawn like the icon set (1×1, Night outlines, palette fills).
/// </summary>
public static class GoalIcons
{
    /// <summary>
    /// The same outline width as the icon set, since the two are mixed on the page. Small details
    /// use a fraction of it.
    /// </summary>
    private const float Stroke = Icons.Stroke;
    /// <summary>
    /// Must stay above the sprites. Static fields are initialised in the order they are written, so
    /// a sprite placed before this one would be built with the colour's default value instead.
    /// </summary>
    private static readonly Rgba Ink = Palette.Night;

    /// <summary>
    /// The handle is one line drawn twice, 0.2 wide in ink and then 0.1 in grey, which leaves an
    /// outline of 0.05 on each side. The cream wedge starts at the head's centre and reaches past
    /// its radius of 0.2, so it opens the rim as well.
    /// </summary>
    public static readonly Sprite Wrench = new SpriteBuilder("goal.wrench")
        .Line(0.26f, 0.76f, 0.6f, 0.42f, 0.2f, Ink)
        .Line(0.26f, 0.76f, 0.6f, 0.42f, 0.1f, Palette.InkGrey.Shade(0.4f))
        .Circle(0.66f, 0.34f, 0.2f, Palette.InkGrey.Shade(0.4f), Ink, Stroke)
        .Polygon(Palette.Cream, null, 0, P(0.66f, 0.34f), P(0.82f, 0.1f), P(0.92f, 0.26f))
        .Circle(0.26f, 0.76f, 0.05f, Ink)
        .Build();

    /// <summary>
    /// Both sound waves centre on 90 degrees, straight to the right: 45 + 90 / 2 and 50 + 80 / 2.
    /// Changing a sweep means moving its start by half as much the other way.
    /// </summary>
    public static readonly Sprite Megaphone = new SpriteBuilder("goal.megaphone")
        .Polygon(Palette.Berry, Ink, Stroke, P(0.2f, 0.42f), P(0.7f, 0.2f), P(0.7f, 0.8f), P(0.2f, 0.6f))
        .RoundedRect(0.1f, 0.4f, 0.14f, 0.22f, 0.04f, Palette.Sand, Ink, Stroke)
        .Line(0.3f, 0.62f, 0.36f, 0.84f, 0.08f, Ink)
        .Arc(0.72f, 0.5f, 0.14f, 45f, 90f, 0.05f, Ink)
        .Arc(0.72f, 0.5f, 0.24f, 50f, 80f, 0.05f, Ink)
        .Build();

    /// <summary>
    /// The legs come first so that the body hides their tops. The coin shares the slot's centre at
    /// x 0.51 and ends at y 0.25, just above the slot at 0.3.
    /// </summary>
    public static readonly Sprite PiggyBank = new SpriteBuilder("goal.piggy")
        .Line(0.34f, 0.74f, 0.34f, 0.86f, 0.1f, Ink)
        .Line(0.66f, 0.74f, 0.66f, 0.86f, 0.1f, Ink)
        .Ellipse(0.5f, 0.56f, 0.34f, 0.26f, Rgba.FromHex("#F7B8D0"), Ink, Stroke)
        .Circle(0.84f, 0.54f, 0.08f, Rgba.FromHex("#F28FB1"), Ink, Stroke)
        .Polygon(Rgba.FromHex("#F28FB1"), Ink, Stroke, P(0.3f, 0.36f), P(0.36f, 0.2f), P(0.46f, 0.32f))
        .Circle(0.64f, 0.48f, 0.035f, Ink)
        .RoundedRect(0.42f, 0.3f, 0.18f, 0.05f, 0.025f, Ink)
        .Circle(0.51f, 0.16f, 0.09f, Palette.Lemon, Ink, Stroke)
        .Build();

    /// <summary>
    /// The header repeats the page's corner, width and radius, so resize them together. The tick
    /// stays between y 0.5 and 0.74, clear of the header, which ends at 0.4.
    /// </summary>
    public static readonly Sprite Calendar = new SpriteBuilder("goal.calendar")
        .RoundedRect(0.14f, 0.2f, 0.72f, 0.66f, 0.08f, Palette.White, Ink, Stroke)
        .RoundedRect(0.14f, 0.2f, 0.72f, 0.2f, 0.08f, Palette.Berry, Ink, Stroke)
        .Line(0.34f, 0.12f, 0.34f, 0.28f, 0.07f, Ink)
        .Line(0.66f, 0.12f, 0.66f, 0.28f, 0.07f, Ink)
        .Polyline(0.08f, Palette.Leaf, true, P(0.32f, 0.62f), P(0.45f, 0.74f), P(0.7f, 0.5f))
        .Build();

    /// <summary>
    /// The outline is mirrored about x 0.5, so the x values of each pair add up to 1, as in 0.16
    /// and 0.84. Only the lower tip and the upper notch lie on the axis. The highlight's negative
    /// sweep runs anticlockwise, from -80 to -150 degrees.
    /// </summary>
    public static readonly Sprite Heart = new SpriteBuilder("goal.heart")
        .Polygon(Palette.Berry, Ink, Stroke,
            P(0.5f, 0.86f), P(0.16f, 0.52f), P(0.12f, 0.36f), P(0.18f, 0.22f), P(0.32f, 0.16f), P(0.44f, 0.2f), P(0.5f, 0.28f),
            P(0.56f, 0.2f), P(0.68f, 0.16f), P(0.82f, 0.22f), P(0.88f, 0.36f), P(0.84f, 0.52f))
        .Arc(0.32f, 0.36f, 0.1f, -80f, -70f, 0.05f, Palette.White)
        .Build();

    /// <summary>
    /// The left handle sweeps from 180 to 360 degrees and the right from 0 to 180, so each bulges
    /// away from the cup. The stem starts at 0.56, slightly above the cup's bottom at 0.58, to
    /// leave no gap.
    /// </summary>
    public static readonly Sprite Trophy = new SpriteBuilder("goal.trophy")
        .Arc(0.22f, 0.36f, 0.1f, 180f, 180f, 0.06f, Ink)
        .Arc(0.78f, 0.36f, 0.1f, 0f, 180f, 0.06f, Ink)
        .Polygon(Palette.Lemon, Ink, Stroke, P(0.24f, 0.16f), P(0.76f, 0.16f), P(0.7f, 0.46f), P(0.56f, 0.58f), P(0.44f, 0.58f), P(0.3f, 0.46f))
        .RoundedRect(0.44f, 0.56f, 0.12f, 0.14f, 0.02f, Palette.LemonDark, Ink, Stroke)
        .RoundedRect(0.28f, 0.7f, 0.44f, 0.14f, 0.04f, Palette.LemonDark, Ink, Stroke)
        .Add(new PolygonShape(SpriteGeometry.Star(new Vector2(0.5f, 0.32f), 5, 0.1f, 0.045f), Palette.White))
        .Build();

    /// <summary>
    /// Each ball on a point is centred 0.02 above it, and its radius of 0.05 covers the sharp tip;
    /// move a point and its ball together. The band is drawn over the lower edge of the crown.
    /// </summary>
    public static readonly Sprite Crown = new SpriteBuilder("goal.crown")
        .Polygon(Palette.Lemon, Ink, Stroke, P(0.14f, 0.74f), P(0.12f, 0.3f), P(0.34f, 0.5f), P(0.5f, 0.22f), P(0.66f, 0.5f), P(0.88f, 0.3f), P(0.86f, 0.74f))
        .RoundedRect(0.14f, 0.7f, 0.72f, 0.1f, 0.03f, Palette.LemonDark, Ink, Stroke)
        .Circle(0.5f, 0.58f, 0.06f, Palette.Berry, Ink, Stroke * 0.6f)
        .Circle(0.12f, 0.28f, 0.05f, Palette.Berry, Ink, Stroke * 0.6f)
        .Circle(0.5f, 0.2f, 0.05f, Palette.Sky, Ink, Stroke * 0.6f)
        .Circle(0.88f, 0.28f, 0.05f, Palette.Berry, Ink, Stroke * 0.6f)
        .Build();

    /// <summary>
    /// The leaf starts at y 0.34, just inside the lemon's top at 0.32, so the two join. The
    /// sparkles have a much thinner outline because their arms are only 0.1 and 0.08 long.
    /// </summary>
    public static readonly Sprite GoldenLemon = new SpriteBuilder("goal.golden-lemon")
        .Ellipse(0.5f, 0.58f, 0.34f, 0.26f, Palette.LemonDark, Ink, Stroke)
        .Ellipse(0.44f, 0.52f, 0.16f, 0.08f, Palette.Lemon)
        .Polygon(Palette.Leaf, Ink, Stroke, P(0.5f, 0.34f), P(0.58f, 0.18f), P(0.74f, 0.14f), P(0.7f, 0.26f), P(0.56f, 0.34f))
        .Add(new PolygonShape(SpriteGeometry.Star(new Vector2(0.2f, 0.24f), 4, 0.1f, 0.03f), Palette.White, Ink, Stroke * 0.4f))
        .Add(new PolygonShape(SpriteGeometry.Star(new Vector2(0.84f, 0.82f), 4, 0.08f, 0.025f), Palette.White, Ink, Stroke * 0.4f))
        .Build();

    // Open goals show their picture as a faint silhouette, so the pictures below keep their
    // meaning in outline: strokes and shapes rather than filled discs.

    /// <summary>A smiling face drawn in strokes.</summary>
    public static readonly Sprite Smile = new SpriteBuilder("goal.smile")
        .Ring(0.5f, 0.5f, 0.42f, 0.31f, Palette.Leaf, Ink, Stroke * 0.6f)
        .Circle(0.37f, 0.4f, 0.06f, Ink)
        .Circle(0.63f, 0.4f, 0.06f, Ink)
        .Arc(0.5f, 0.5f, 0.19f, 110f, 140f, 0.08f, Ink)
        .Build();

    /// <summary>A frowning face drawn in strokes.</summary>
    public static readonly Sprite Frown = new SpriteBuilder("goal.frown")
        .Ring(0.5f, 0.5f, 0.42f, 0.31f, Palette.Berry, Ink, Stroke * 0.6f)
        .Circle(0.37f, 0.4f, 0.06f, Ink)
        .Circle(0.63f, 0.4f, 0.06f, Ink)
        .Arc(0.5f, 0.78f, 0.17f, -50f, 100f, 0.08f, Ink)
        .Line(0.28f, 0.26f, 0.42f, 0.32f, 0.06f, Ink)
        .Line(0.72f, 0.26f, 0.58f, 0.32f, 0.06f, Ink)
        .Build();

    /// <summary>A stack of coins.</summary>
    public static readonly Sprite CoinStack = new SpriteBuilder("goal.coins")
        .RoundedRect(0.16f, 0.62f, 0.5f, 0.24f, 0.1f, Palette.LemonDark, Ink, Stroke)
        .Ellipse(0.41f, 0.62f, 0.25f, 0.1f, Palette.Lemon, Ink, Stroke)
        .RoundedRect(0.22f, 0.4f, 0.5f, 0.2f, 0.1f, Palette.LemonDark, Ink, Stroke)
        .Ellipse(0.47f, 0.4f, 0.25f, 0.1f, Palette.Lemon, Ink, Stroke)
        .Circle(0.74f, 0.3f, 0.17f, Palette.Lemon, Ink, Stroke)
        .Line(0.74f, 0.2f, 0.74f, 0.4f, 0.05f, Ink)
        .Build();

    /// <summary>A sun with rays: a good day.</summary>
    public static readonly Sprite GoodDay = Icons.Sun;

    /// <summary>
    /// The trunk is drawn first and starts at 0.5, while the crown reaches down to 0.62, so the
    /// crown hides the trunk's upper end.
    /// </summary>
    public static readonly Sprite Tree = new SpriteBuilder("goal.tree")
        .RoundedRect(0.44f, 0.5f, 0.12f, 0.38f, 0.04f, Rgba.FromHex("#A86F3E"), Ink, Stroke)
        .Circle(0.5f, 0.36f, 0.26f, Palette.Leaf, Ink, Stroke)
        .Circle(0.42f, 0.3f, 0.07f, Palette.Leaf.Shade(0.25f))
        .Build();

    /// <summary>
    /// The parts are set to meet: the rim starts 0.02 above the body's lower edge, and the
    /// clapper's top, 0.82 - 0.08, touches the rim's bottom at 0.74.
    /// </summary>
    public static readonly Sprite Bell = new SpriteBuilder("goal.bell")
        .Polygon(Palette.LemonDark, Ink, Stroke, P(0.5f, 0.14f), P(0.68f, 0.3f), P(0.74f, 0.66f), P(0.26f, 0.66f), P(0.32f, 0.3f))
        .RoundedRect(0.18f, 0.64f, 0.64f, 0.1f, 0.04f, Palette.LemonDark, Ink, Stroke)
        .Circle(0.5f, 0.82f, 0.08f, Ink)
        .Circle(0.5f, 0.12f, 0.05f, Ink)
        .Build();

    /// <summary>
    /// The windows mirror each other about x 0.5. The stripe stays 0.02 inside the body on each
    /// side, and the wheels, drawn last, overlap the body's bottom by 0.01.
    /// </summary>
    public static readonly Sprite Tram = new SpriteBuilder("goal.tram")
        .Line(0.38f, 0.22f, 0.54f, 0.08f, 0.045f, Ink)
        .RoundedRect(0.1f, 0.22f, 0.8f, 0.52f, 0.1f, Palette.Lemon, Ink, Stroke)
        .RoundedRect(0.2f, 0.3f, 0.26f, 0.2f, 0.04f, Rgba.FromHex("#CFEFFF"), Ink, Stroke * 0.7f)
        .RoundedRect(0.54f, 0.3f, 0.26f, 0.2f, 0.04f, Rgba.FromHex("#CFEFFF"), Ink, Stroke * 0.7f)
        .RoundedRect(0.12f, 0.58f, 0.76f, 0.06f, 0, Palette.Berry)
        .Circle(0.28f, 0.8f, 0.07f, Ink)
        .Circle(0.72f, 0.8f, 0.07f, Ink)
        .Build();

    /// <summary>
    /// Four sectors of 45 degrees fill the upper half circle from -90 to 90. The fifth has no fill
    /// and only draws the outline, so it must follow them or their colours would cover it. The sand
    /// comes last to hide the foot of the pole.
    /// </summary>
    public static readonly Sprite BeachUmbrella = new SpriteBuilder("goal.beach")
        .Line(0.5f, 0.4f, 0.56f, 0.9f, 0.06f, Ink)
        .Sector(0.5f, 0.44f, 0.4f, -90f, 45f, Palette.Sky)
        .Sector(0.5f, 0.44f, 0.4f, -45f, 45f, Palette.White)
        .Sector(0.5f, 0.44f, 0.4f, 0f, 45f, Palette.Sky)
        .Sector(0.5f, 0.44f, 0.4f, 45f, 45f, Palette.White)
        .Sector(0.5f, 0.44f, 0.4f, -90f, 180f, null, Ink, Stroke)
        .Ellipse(0.5f, 0.9f, 0.3f, 0.05f, Rgba.FromHex("#F2DDA4"), Ink, Stroke * 0.6f)
        .Build();

    /// <summary>A secret goal not reached yet: only a question mark.</summary>
    public static readonly Sprite Mystery = new SpriteBuilder("goal.mystery")
        .Arc(0.5f, 0.34f, 0.2f, -80f, 215f, 0.14f, Rgba.FromHex("#C77DB5"))
        .Polyline(0.14f, Rgba.FromHex("#C77DB5"), true, P(0.62f, 0.5f), P(0.5f, 0.58f), P(0.5f, 0.64f))
        .Circle(0.5f, 0.84f, 0.08f, Rgba.FromHex("#C77DB5"))
        .Build();

    /// <summary>The picture of a goal card by goal number (0 to 44); a plain star for any other number.</summary>
    public static Sprite For(int goal) => goal switch
    {
        >= 0 and <= 2 => Icons.Cup,
        >= 3 and <= 5 => Smile,
        >= 6 and <= 9 => Wrench,
        >= 10 and <= 12 => Icons.Stand,
        >= 13 and <= 15 => Megaphone,
        >= 16 and <= 18 => GoodDay,
        19 => Frown,
        >= 20 and <= 22 => CoinStack,
        23 => Tree,
        24 => Bell,
        25 => Tram,
        26 => BeachUmbrella,
        27 => PiggyBank,
        28 or 29 => Icons.Person,
        30 or 44 => Calendar,
        >= 31 and <= 33 => CoinStack,
        >= 34 and <= 36 => Icons.Star,
        >= 37 and <= 39 => Heart,
        40 => Trophy,
        41 => Icons.Lemon,
        42 => GoldenLemon,
        43 => Crown,
        _ => Icons.Star,
    };

    /// <summary>
    /// Keeps the point lists short. Points use the same unit square as the shapes, so P(0.5f,
    /// 0.86f) is the low tip of the heart.
    /// </summary>
    private static Vector2 P(float x, float y) => new(x, y);
}
