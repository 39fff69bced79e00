/*
 * Composes five vector sprites once, when the static fields initialise, so every caller shares the
 * same instances. Each field chains shapes onto a SpriteBuilder, with positions and sizes as
 * fractions between 0 and 1, and ends with Build. Shapes overlap on purpose, so the order of the
 * calls matters: a speech bubble's tail is added before the bubble that meets it. SkillSprites
 * makes a new array on each call, with null at index 0 so that skill numbers 1 to 4 index it
 * directly; the bank is left out because it is no skill.
 */
using System.Numerics;
using Sunstand.Engine.Sprites;
using Sunstand.Game.Art;

namespace Sunstand.Game.Manager.Business;

/// <summary>Pictures of the business menu: the four skills and the bank.</summary>
public static class BusinessIcons
{
    private const float Stroke = Icons.Stroke;

    /// <summary>Productivity: a gear.</summary>
    public static readonly Sprite Productivity = new SpriteBuilder("business.productivity")
        .Add(new PolygonShape(Gear(new Vector2(0.5f, 0.5f), 0.42f, 0.32f, 8), Palette.Sky, Palette.Night, Stroke))
        .Circle(0.5f, 0.5f, 0.13f, Palette.White, Palette.Night, Stroke)
        .Build();

    /// <summary>Negotiation: two speech bubbles.</summary>
    public static readonly Sprite Negotiation = new SpriteBuilder("business.negotiation")
        .Polygon(Palette.Leaf, Palette.Night, Stroke, P(0.64f, 0.5f), P(0.8f, 0.5f), P(0.84f, 0.7f), P(0.7f, 0.58f))
        .RoundedRect(0.42f, 0.3f, 0.5f, 0.3f, 0.12f, Palette.Leaf, Palette.Night, Stroke)
        .Polygon(Palette.Lemon, Palette.Night, Stroke, P(0.2f, 0.52f), P(0.34f, 0.52f), P(0.16f, 0.72f))
        .RoundedRect(0.08f, 0.16f, 0.5f, 0.38f, 0.14f, Palette.Lemon, Palette.Night, Stroke)
        .Circle(0.22f, 0.35f, 0.035f, Palette.Night)
        .Circle(0.33f, 0.35f, 0.035f, Palette.Night)
        .Circle(0.44f, 0.35f, 0.035f, Palette.Night)
        .Build();

    /// <summary>Marketing: a megaphone.</summary>
    public static readonly Sprite Marketing = new SpriteBuilder("business.marketing")
        .RoundedRect(0.22f, 0.56f, 0.12f, 0.24f, 0.05f, Palette.InkGrey.Shade(0.4f), Palette.Night, Stroke)
        .Polygon(Palette.Berry, Palette.Night, Stroke, P(0.14f, 0.4f), P(0.72f, 0.16f), P(0.72f, 0.84f), P(0.14f, 0.62f))
        .RoundedRect(0.66f, 0.12f, 0.14f, 0.76f, 0.07f, Palette.Berry.Shade(0.3f), Palette.Night, Stroke)
        .Line(0.88f, 0.32f, 0.94f, 0.26f, 0.05f, Palette.Night)
        .Line(0.89f, 0.5f, 0.96f, 0.5f, 0.05f, Palette.Night)
        .Line(0.88f, 0.68f, 0.94f, 0.74f, 0.05f, Palette.Night)
        .Build();

    /// <summary>Trading: a price tag with a percent sign.</summary>
    public static readonly Sprite Trading = new SpriteBuilder("business.trading")
        .Polygon(Palette.Lemon, Palette.Night, Stroke, P(0.46f, 0.1f), P(0.9f, 0.1f), P(0.9f, 0.54f), P(0.5f, 0.94f), P(0.06f, 0.5f))
        .Circle(0.74f, 0.26f, 0.06f, Palette.White, Palette.Night, 0.04f)
        .Line(0.36f, 0.64f, 0.6f, 0.4f, 0.05f, Palette.Night)
        .Ring(0.38f, 0.44f, 0.06f, 0.03f, Palette.Night)
        .Ring(0.58f, 0.62f, 0.06f, 0.03f, Palette.Night)
        .Build();

    /// <summary>The loan: a bank with columns.</summary>
    public static readonly Sprite Bank = new SpriteBuilder("business.bank")
        .Polygon(Palette.Sky, Palette.Night, Stroke, P(0.5f, 0.1f), P(0.9f, 0.34f), P(0.1f, 0.34f))
        .RoundedRect(0.18f, 0.38f, 0.12f, 0.36f, 0.03f, Palette.White, Palette.Night, Stroke)
        .RoundedRect(0.44f, 0.38f, 0.12f, 0.36f, 0.03f, Palette.White, Palette.Night, Stroke)
        .RoundedRect(0.7f, 0.38f, 0.12f, 0.36f, 0.03f, Palette.White, Palette.Night, Stroke)
        .RoundedRect(0.08f, 0.76f, 0.84f, 0.12f, 0.04f, Palette.Sky, Palette.Night, Stroke)
        .Circle(0.5f, 0.26f, 0.04f, Palette.Lemon)
        .Build();

    /// <summary>Skill pictures by training number (entry 0 unused).</summary>
    public static Sprite?[] SkillSprites() => [null, Productivity, Negotiation, Marketing, Trading];

    /// <summary>
    /// Keeps the corner lists of the polygons above short enough to read as coordinate pairs.
    /// </summary>
    private static Vector2 P(float x, float y) => new(x, y);

    /// <summary>A gear outline: square teeth between an outer and an inner radius.</summary>
    private static Vector2[] Gear(Vector2 centre, float outer, float inner, int teeth)
    {
        // Four corners per tooth, so the 8 teeth of the productivity gear give 32 points and the
        // list never has to grow.
        var points = new List<Vector2>(teeth * 4);
        // Degrees from the middle of one tooth to the middle of the next: 360 / 8 = 45.
        var step = 360f / teeth;
        for (var i = 0; i < teeth; i++)
        {
            // The middle of tooth i. With a step of 45, tooth 0 has its corners at -13.5, -8.1,
            // 8.1 and 13.5 degrees, so it is 27 degrees wide at the base and 16.2 at the tip.
            // Tooth 1 begins at 31.5, which leaves an 18 degree valley.
            var a = i * step;
            // The order inner, outer, outer, inner with rising angles walks the outline in one
            // direction. Swapping two of these lines would make its edges cross.
            points.Add(SpriteGeometry.PointOnCircle(centre, inner, a - (step * 0.3f)));
            points.Add(SpriteGeometry.PointOnCircle(centre, outer, a - (step * 0.18f)));
            points.Add(SpriteGeometry.PointOnCircle(centre, outer, a + (step * 0.18f)));
            points.Add(SpriteGeometry.PointOnCircle(centre, inner, a + (step * 0.3f)));
        }
        // The first point isn't repeated at the end; the edge from the last tooth back to the
        // first is left to the polygon.
        return [.. points];
    }
}
