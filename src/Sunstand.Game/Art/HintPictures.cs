using System.Numerics;
using Sunstand.Engine.Sprites;

namespace Sunstand.Game.Art;

/// <summary>
/// Pictures of the day-end screens: one per hint (the seven problems, then ok, good and
/// perfect), the three goal-screen pictures and the soft sun of the backgrounds.
/// </summary>
internal static class HintPictures
{
    private const float Stroke = Icons.Stroke;

    /// <summary>Hint pictures by hint index 0-9.</summary>
    public static readonly IReadOnlyList<Sprite> All =
    [
        Icons.Lemon,
        Icons.SugarCube,
        Icons.IceCube,
        CrossedOut("hint.no-ice", Icons.IceCube),
        CrossedOut("hint.sold-out", Icons.Cup),
        Icons.Coin,
        Icons.Clock,
        Icons.Neutral,
        Icons.Happy,
        Icons.VeryHappy,
    ];

    /// <summary>Goal-screen pictures: 0 a goal, 1 the perfect recipe, 2 a new area.</summary>
    public static readonly IReadOnlyList<Sprite> Goals =
    [
        new SpriteBuilder("goal.trophy")
            .Polygon(Palette.Lemon, Palette.Night, Stroke, P(0.22f, 0.14f), P(0.78f, 0.14f), P(0.7f, 0.5f), P(0.5f, 0.62f), P(0.3f, 0.5f))
            .Arc(0.22f, 0.3f, 0.12f, 180f, 180f, 0.06f, Palette.LemonDark)
            .Arc(0.78f, 0.3f, 0.12f, 0f, 180f, 0.06f, Palette.LemonDark)
            .RoundedRect(0.42f, 0.6f, 0.16f, 0.14f, 0.03f, Palette.LemonDark, Palette.Night, Stroke)
            .RoundedRect(0.28f, 0.74f, 0.44f, 0.12f, 0.05f, Palette.LemonDark, Palette.Night, Stroke)
            .Add(new PolygonShape(SpriteGeometry.Star(P(0.5f, 0.34f), 5, 0.12f, 0.05f), Palette.White, Palette.Night, 0.03f))
            .Build(),
        new SpriteBuilder("goal.recipe")
            .Polygon(Palette.White, Palette.Night, Stroke, P(0.24f, 0.2f), P(0.76f, 0.2f), P(0.68f, 0.9f), P(0.32f, 0.9f))
            .Polygon(Palette.Lemon, null, 0f, P(0.27f, 0.42f), P(0.73f, 0.42f), P(0.695f, 0.68f), P(0.305f, 0.68f))
            .Add(new PolygonShape(SpriteGeometry.Star(P(0.74f, 0.2f), 5, 0.17f, 0.075f), Palette.Lemon, Palette.Night, 0.04f))
            .Build(),
        new SpriteBuilder("goal.area")
            .Ellipse(0.5f, 0.84f, 0.3f, 0.08f, Palette.Leaf, Palette.Night, Stroke)
            .Polygon(Palette.Berry, Palette.Night, Stroke, P(0.28f, 0.42f), P(0.72f, 0.42f), P(0.5f, 0.84f))
            .Circle(0.5f, 0.36f, 0.24f, Palette.Berry, Palette.Night, Stroke)
            .Circle(0.5f, 0.36f, 0.09f, Palette.White)
            .Build(),
    ];

    /// <summary>A big soft sun for the backgrounds, without outlines.</summary>
    public static readonly Sprite BackdropSun = BuildBackdropSun();

    private static Sprite CrossedOut(string name, Sprite icon)
    {
        var b = new SpriteBuilder(name);
        foreach (var shape in icon.Shapes)
        {
            b.Add(shape);
        }
        return b.Line(0.16f, 0.84f, 0.84f, 0.16f, 0.16f, Palette.Night)
            .Line(0.16f, 0.84f, 0.84f, 0.16f, 0.09f, Palette.Berry)
            .Build();
    }

    private static Sprite BuildBackdropSun()
    {
        var b = new SpriteBuilder("backdrop.sun");
        var c = P(0.5f, 0.5f);
        for (var i = 0; i < 12; i++)
        {
            var from = SpriteGeometry.PointOnCircle(c, 0.36f, i * 30f);
            // Round caps reach half the width past the end: 0.47 keeps them inside the box.
            var to = SpriteGeometry.PointOnCircle(c, 0.47f, i * 30f);
            b.Line(from.X, from.Y, to.X, to.Y, 0.05f, Palette.White);
        }
        return b.Circle(0.5f, 0.5f, 0.3f, Palette.White).Build();
    }

    private static Vector2 P(float x, float y) => new(x, y);
}
