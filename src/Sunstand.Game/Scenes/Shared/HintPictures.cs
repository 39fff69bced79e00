/*
 * Draws the day-end and weather pictures in code and keeps them as sprites in static fields, built
 * once when the class is first used. Badge, Face and Sky are the shared recipes, and the lists
 * call them with the details of each picture. Callers pick by position, so the order of a list is
 * part of its contract. Coordinates run from 0 to 1 with y growing downwards, and later shapes
 * cover earlier ones.
 */
using System.Numerics;
using Sunstand.Engine;

namespace Sunstand.Game;

/// <summary>
/// Pictures of the day-end screens: one per hint (the seven problems, then ok, good and
/// perfect), the reputation arrows and the three goal-screen pictures.
/// </summary>
internal static class HintPictures
{
    /// <summary>
    /// Being a constant, the outline width is ready for the static initialisers below whatever
    /// their order.
    /// </summary>
    private const float Stroke = 0.06f;

    /// <summary>
    /// The tip is at y 0.1, the head spreads to its full width at 0.6 and the shaft, 0.28 wide,
    /// runs down to 0.9.
    /// </summary>
    public static readonly Sprite ArrowUp = new SpriteBuilder("hint.arrowUp")
        .Polygon(Look.Leaf, Look.Night, Stroke, new Vector2(0.5f, 0.1f), new Vector2(0.9f, 0.6f), new Vector2(0.64f, 0.6f),
            new Vector2(0.64f, 0.9f), new Vector2(0.36f, 0.9f), new Vector2(0.36f, 0.6f), new Vector2(0.1f, 0.6f))
        .Build();

    /// <summary>
    /// The same seven points as ArrowUp with each y turned into 1 - y, so a change to one shape
    /// needs the mirrored change in the other.
    /// </summary>
    public static readonly Sprite ArrowDown = new SpriteBuilder("hint.arrowDown")
        .Polygon(Look.Berry, Look.Night, Stroke, new Vector2(0.5f, 0.9f), new Vector2(0.9f, 0.4f), new Vector2(0.64f, 0.4f),
            new Vector2(0.64f, 0.1f), new Vector2(0.36f, 0.1f), new Vector2(0.36f, 0.4f), new Vector2(0.1f, 0.4f))
        .Build();

    /// <summary>Hint pictures by hint index 0-9.</summary>
    public static readonly IReadOnlyList<Sprite> All =
    [
        Badge("hint.sour", Look.Lemon, b => b.Ellipse(0.5f, 0.5f, 0.3f, 0.22f, Look.Lemon, Look.Night, Stroke)),
        Badge("hint.sweet", Look.Sand, b => b.RoundedRect(0.3f, 0.3f, 0.4f, 0.4f, 0.08f, Look.White, Look.Night, Stroke)),
        Badge("hint.cold", Look.Sky, b => b.RoundedRect(0.3f, 0.3f, 0.4f, 0.4f, 0.1f, Rgba.FromHex("#BFE6FA"), Look.Night, Stroke)),
        Badge("hint.noIce", Look.Sky, b => b
            .RoundedRect(0.3f, 0.3f, 0.4f, 0.4f, 0.1f, Rgba.FromHex("#BFE6FA"), Look.Night, Stroke)
            .Line(0.24f, 0.76f, 0.76f, 0.24f, 0.08f, Look.Berry)),
        Badge("hint.soldOut", Look.Berry, b => b
            .Polygon(Look.Cream, Look.Night, Stroke, new Vector2(0.32f, 0.3f), new Vector2(0.68f, 0.3f), new Vector2(0.62f, 0.74f), new Vector2(0.38f, 0.74f))
            .Line(0.3f, 0.3f, 0.7f, 0.74f, 0.06f, Look.Berry)),
        Badge("hint.price", Look.Lemon, b => b
            .Circle(0.5f, 0.5f, 0.22f, Look.LemonDark, Look.Night, Stroke)
            .Line(0.5f, 0.36f, 0.5f, 0.64f, 0.06f, Look.Night)),
        Badge("hint.waiting", Look.Sky, b => b
            .Circle(0.5f, 0.5f, 0.24f, Look.White, Look.Night, Stroke)
            .Line(0.5f, 0.5f, 0.5f, 0.34f, 0.05f, Look.Night)
            .Line(0.5f, 0.5f, 0.62f, 0.56f, 0.05f, Look.Night)),
        Face("hint.ok", Look.Lemon, smile: 0.02f),
        Face("hint.good", Look.Leaf, smile: 0.08f),
        Face("hint.perfect", Look.Leaf, smile: 0.12f, stars: true),
    ];

    /// <summary>Goal-screen pictures: 0 a goal, 1 the perfect recipe, 2 a new area.</summary>
    public static readonly IReadOnlyList<Sprite> Goals =
    [
        Badge("goal.trophy", Look.Lemon, b => b
            .Polygon(Look.LemonDark, Look.Night, Stroke, new Vector2(0.3f, 0.26f), new Vector2(0.7f, 0.26f), new Vector2(0.62f, 0.56f), new Vector2(0.38f, 0.56f))
            .RoundedRect(0.44f, 0.56f, 0.12f, 0.12f, 0.02f, Look.LemonDark, Look.Night, Stroke)
            .RoundedRect(0.34f, 0.68f, 0.32f, 0.08f, 0.03f, Look.LemonDark, Look.Night, Stroke)),
        Badge("goal.recipe", Look.Leaf, b => b
            .Polygon(Look.Cream, Look.Night, Stroke, new Vector2(0.32f, 0.26f), new Vector2(0.68f, 0.26f), new Vector2(0.62f, 0.76f), new Vector2(0.38f, 0.76f))
            .Polygon(Look.Lemon, null, 0, new Vector2(0.345f, 0.42f), new Vector2(0.655f, 0.42f), new Vector2(0.62f, 0.74f), new Vector2(0.38f, 0.74f))
            .Polygon(Look.White, Look.Night, 0.03f, SpriteGeometry.Star(new Vector2(0.72f, 0.26f), 5, 0.12f, 0.05f, -90f))),
        Badge("goal.area", Look.Sky, b => b
            .Circle(0.5f, 0.42f, 0.16f, Look.Berry, Look.Night, Stroke)
            .Polygon(Look.Berry, Look.Night, Stroke, new Vector2(0.38f, 0.5f), new Vector2(0.62f, 0.5f), new Vector2(0.5f, 0.78f))
            .Circle(0.5f, 0.42f, 0.06f, Look.White)),
    ];

    /// <summary>Weather pictures by weather code: hot, sunny, mild, cloudy, rainy, stormy.</summary>
    public static readonly IReadOnlyList<Sprite> Weather =
    [
        Sky("weather.hot", sun: 0.26f, sunColour: Rgba.FromHex("#FF9F1C"), cloud: false),
        Sky("weather.sunny", sun: 0.26f, sunColour: Look.Lemon, cloud: false),
        Sky("weather.mild", sun: 0.2f, sunColour: Look.Lemon, cloud: true),
        Sky("weather.cloudy", sun: 0f, sunColour: Look.Lemon, cloud: true),
        Sky("weather.rainy", sun: 0f, sunColour: Look.Lemon, cloud: true, rain: true),
        Sky("weather.stormy", sun: 0f, sunColour: Look.Lemon, cloud: true, rain: true, bolt: true),
    ];

    /// <summary>
    /// Paints from back to front: sun, cloud, rain, bolt. A sun of 0 leaves the sun out, and the
    /// colour passed with it then has no effect.
    /// </summary>
    private static Sprite Sky(string name, float sun, Rgba sunColour, bool cloud, bool rain = false, bool bolt = false)
    {
        var b = new SpriteBuilder(name);
        if (sun > 0f)
        {
            // With a cloud the sun moves to the upper left, so that it still shows behind the
            // cloud's puffs.
            var centre = cloud ? new Vector2(0.36f, 0.36f) : new Vector2(0.5f, 0.5f);
            for (var i = 0; i < 8; i++)
            {
                // Eight rays, 45 degrees apart, start 0.06 outside the disc and end 0.14 outside
                // it. The mild sun of 0.2 at 0.36 sends its left ray to 0.36 - 0.34 = 0.02, so a
                // radius above 0.22 there would leave the picture.
                var from = SpriteGeometry.PointOnCircle(centre, sun + 0.06f, i * 45f);
                var to = SpriteGeometry.PointOnCircle(centre, sun + 0.14f, i * 45f);
                b.Line(from.X, from.Y, to.X, to.Y, 0.05f, sunColour);
            }
            b.Circle(centre.X, centre.Y, sun, sunColour, Look.Night, Stroke);
        }
        if (cloud)
        {
            // Rain alone decides the darker cloud, so the stormy picture gets it through its rain
            // flag and not through the bolt.
            var grey = rain ? Rgba.FromHex("#C9D3E0") : Look.White;
            // The three outlined shapes overlap, which leaves outlines running across the inside
            // of the cloud. The same shapes are then filled again without an outline and slightly
            // smaller, the circles by 0.03, half the stroke, so that only the outer contour
            // remains. The fills must come after all three outlined shapes.
            b.Circle(0.42f, 0.56f, 0.16f, grey, Look.Night, Stroke)
                .Circle(0.62f, 0.5f, 0.2f, grey, Look.Night, Stroke)
                .RoundedRect(0.26f, 0.56f, 0.56f, 0.16f, 0.08f, grey, Look.Night, Stroke)
                .Circle(0.42f, 0.56f, 0.13f, grey)
                .Circle(0.62f, 0.5f, 0.17f, grey)
                .RoundedRect(0.29f, 0.58f, 0.5f, 0.11f, 0.05f, grey);
        }
        if (rain)
        {
            for (var i = 0; i < 3; i++)
            {
                // The streaks start at x 0.36, 0.50 and 0.64 and lean 0.04 to the left. They begin
                // at y 0.8, below the cloud's lower edge at 0.72.
                var x = 0.36f + (i * 0.14f);
                b.Line(x, 0.8f, x - 0.04f, 0.92f, 0.045f, Look.Sky);
            }
        }
        if (bolt)
        {
            // The bolt starts at y 0.6, inside the cloud, and is drawn last so that it stands in
            // front of the cloud's edge.
            b.Polygon(Look.Lemon, Look.Night, 0.03f, new Vector2(0.56f, 0.6f), new Vector2(0.44f, 0.8f), new Vector2(0.52f, 0.8f),
                new Vector2(0.46f, 0.96f), new Vector2(0.64f, 0.74f), new Vector2(0.55f, 0.74f), new Vector2(0.62f, 0.6f));
        }
        return b.Build();
    }

    /// <summary>
    /// The disc is a lighter shade of the ground colour, so a symbol in that same colour still
    /// stands out, as the lemon on the sour badge does. Build runs on whatever draw returns, so the
    /// callback has to return the builder it was given.
    /// </summary>
    private static Sprite Badge(string name, Rgba ground, Func<SpriteBuilder, SpriteBuilder> draw) =>
        draw(new SpriteBuilder(name).Circle(0.5f, 0.5f, 0.46f, ground.Shade(0.35f), Look.Night, Stroke)).Build();

    /// <summary>
    /// Unlike Badge, this uses the ground colour unlightened. The mouth's corners stay at y 0.6 and
    /// smile lowers its middle: 0.02 gives 0.64, nearly flat, and 0.12 gives 0.74, a wide grin.
    /// </summary>
    private static Sprite Face(string name, Rgba ground, float smile, bool stars = false)
    {
        var b = new SpriteBuilder(name)
            .Circle(0.5f, 0.5f, 0.46f, ground, Look.Night, Stroke)
            .Circle(0.36f, 0.42f, 0.05f, Look.Night)
            .Circle(0.64f, 0.42f, 0.05f, Look.Night)
            .Polyline(0.06f, Look.Night, true, new Vector2(0.32f, 0.6f), new Vector2(0.5f, 0.62f + smile), new Vector2(0.68f, 0.6f));
        if (stars)
        {
            // Both stars are centred about 0.47 from the middle, on the rim of the face, and are
            // added after it so that they cover its outline.
            b.Polygon(Look.Lemon, Look.Night, 0.02f, SpriteGeometry.Star(new Vector2(0.16f, 0.18f), 5, 0.1f, 0.04f, -90f))
                .Polygon(Look.Lemon, Look.Night, 0.02f, SpriteGeometry.Star(new Vector2(0.86f, 0.2f), 5, 0.08f, 0.03f, -90f));
        }
        return b.Build();
    }
}
