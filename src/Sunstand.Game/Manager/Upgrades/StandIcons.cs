/*
 * Draws eight small vector pictures in code and hands them out as one list. The position of a
 * picture in that list is its stand index, so the order of the calls in All must match the stand
 * numbering. The first read of All runs all eight drawing methods and keeps the result. Each
 * method fills its own SpriteBuilder with coordinates that are fractions of a unit square, y
 * growing downwards. Shapes added later cover earlier ones, so the methods work from back to front
 * and the order of their calls matters.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;
using Sunstand.Game.Art;

namespace Sunstand.Game.Manager.Upgrades;

/// <summary>A picture of each stand, by stand index, drawn like the icon set (1×1, Night outlines, palette fills).</summary>
public static class StandIcons
{
    /// <summary>
    /// Full outline width. Finer parts take a fraction of it, such as S * 0.6f, while the widths
    /// passed to Line are separate numbers that don't follow a change here.
    /// </summary>
    private const float S = Icons.Stroke;
    private static readonly Rgba Ink = Palette.Night;
    private static readonly Rgba Wood = PictureColours.Wood;
    private static readonly Rgba WoodDark = PictureColours.WoodDark;

    /// <summary>
    /// Null until All is first read; the ??= there stores the finished array, so later reads return
    /// the same sprites instead of drawing again.
    /// </summary>
    private static Sprite[]? _all;

    /// <summary>The pictures by stand index 0 to 7.</summary>
    public static IReadOnlyList<Sprite> All => _all ??=
        [Crate(), FoldingTable(), WoodenStand(), StripedStand(), Cart(), Kiosk(), GoldenLemon(), Palace()];

    private static Vector2 P(float x, float y) => new(x, y);

    private static Sprite Crate()
    {
        var b = new SpriteBuilder("stand.crate");
        b.RoundedRect(0.14f, 0.42f, 0.72f, 0.46f, 0.04f, Wood, Ink, S);
        b.Line(0.16f, 0.58f, 0.84f, 0.58f, 0.035f, WoodDark);
        b.Line(0.16f, 0.73f, 0.84f, 0.73f, 0.035f, WoodDark);
        // The hand-painted sign.
        b.Line(0.5f, 0.42f, 0.5f, 0.3f, 0.05f, Ink);
        // Drawn after the post, so the board hides the post's top end at y 0.3; the board's lower
        // edge lies at about 0.325.
        b.Polygon(Palette.Cream, Ink, S, P(0.24f, 0.12f), P(0.78f, 0.1f), P(0.76f, 0.32f), P(0.26f, 0.33f));
        b.Ellipse(0.51f, 0.22f, 0.1f, 0.065f, Palette.Lemon, Ink, S * 0.6f);
        return b.Build();
    }

    private static Sprite FoldingTable()
    {
        var b = new SpriteBuilder("stand.table");
        // The crossed legs come first because the cloth, which reaches down to y 0.6, has to hide
        // their upper ends at 0.52.
        b.Line(0.26f, 0.52f, 0.74f, 0.9f, 0.06f, Ink);
        b.Line(0.74f, 0.52f, 0.26f, 0.9f, 0.06f, Ink);
        b.Polygon(Palette.White, Ink, S, P(0.1f, 0.38f), P(0.9f, 0.38f), P(0.86f, 0.6f), P(0.14f, 0.6f));
        for (var i = 0; i < 4; i++)
        {
            // Left edges fall at 0.14, 0.33, 0.52 and 0.71, each stripe 0.1 wide. The first just
            // clears the slanting cloth edge, which is at about x 0.136 where the stripe ends.
            var x = 0.14f + (i * 0.19f);
            b.Polygon(Palette.Berry, null, 0, P(x, 0.4f), P(x + 0.1f, 0.4f), P(x + 0.1f, 0.58f), P(x, 0.58f));
        }
        // Same corners as the cloth but no fill: this puts the outline back on top of the stripes.
        b.Polygon(null, Ink, S, P(0.1f, 0.38f), P(0.9f, 0.38f), P(0.86f, 0.6f), P(0.14f, 0.6f));
        b.Circle(0.32f, 0.3f, 0.08f, Palette.Lemon, Ink, S * 0.6f);
        b.Polygon(Palette.White, Ink, S * 0.7f, P(0.54f, 0.14f), P(0.74f, 0.14f), P(0.7f, 0.36f), P(0.58f, 0.36f));
        return b.Build();
    }

    private static Sprite WoodenStand()
    {
        var b = new SpriteBuilder("stand.wooden");
        // The posts run on behind roof and counter, so only the stretch from y 0.22 to 0.46 shows
        // and no gap opens at either end.
        b.Line(0.2f, 0.16f, 0.2f, 0.5f, 0.06f, WoodDark);
        b.Line(0.8f, 0.16f, 0.8f, 0.5f, 0.06f, WoodDark);
        b.RoundedRect(0.08f, 0.1f, 0.84f, 0.12f, 0.03f, Wood, Ink, S);
        b.RoundedRect(0.12f, 0.46f, 0.76f, 0.44f, 0.04f, Wood, Ink, S);
        b.Line(0.14f, 0.6f, 0.86f, 0.6f, 0.035f, WoodDark);
        b.Line(0.14f, 0.75f, 0.86f, 0.75f, 0.035f, WoodDark);
        b.Circle(0.3f, 0.68f, 0.05f, Palette.Lemon, Ink, S * 0.5f);
        b.Circle(0.42f, 0.68f, 0.05f, Palette.Lemon, Ink, S * 0.5f);
        return b.Build();
    }

    private static Sprite StripedStand()
    {
        var b = new SpriteBuilder("stand.striped");
        b.Line(0.2f, 0.36f, 0.2f, 0.56f, 0.06f, Ink);
        b.Line(0.8f, 0.36f, 0.8f, 0.56f, 0.06f, Ink);
        b.RoundedRect(0.14f, 0.52f, 0.72f, 0.38f, 0.06f, Palette.Sand, Ink, S);
        b.Circle(0.5f, 0.71f, 0.09f, Palette.Lemon, Ink, 0.04f);
        // Filled without an outline, since the white stripes run the full height from 0.14 to 0.38
        // and would paint over it; the outline follows as the last shape.
        b.Polygon(Palette.Berry, null, 0, P(0.06f, 0.38f), P(0.18f, 0.14f), P(0.82f, 0.14f), P(0.94f, 0.38f));
        for (var i = 0; i < 3; i++)
        {
            var x = 0.26f + (i * 0.19f);
            b.Polygon(Palette.White, null, 0, P(x - 0.03f, 0.38f), P(x, 0.14f), P(x + 0.09f, 0.14f), P(x + 0.09f, 0.38f));
        }
        return b.Polygon(null, Ink, S, P(0.06f, 0.38f), P(0.18f, 0.14f), P(0.82f, 0.14f), P(0.94f, 0.38f)).Build();
    }

    private static Sprite Cart()
    {
        var b = new SpriteBuilder("stand.cart");
        b.Line(0.66f, 0.44f, 0.66f, 0.28f, 0.045f, Ink);
        b.Sector(0.66f, 0.3f, 0.24f, -90f, 180f, Palette.Sky, Ink, S);
        b.Line(0.1f, 0.5f, 0.22f, 0.56f, 0.06f, Ink);
        b.RoundedRect(0.2f, 0.44f, 0.68f, 0.3f, 0.06f, Palette.White, Ink, S);
        b.RoundedRect(0.2f, 0.58f, 0.68f, 0.06f, 0, Palette.Lemon);
        // The lemon band is as wide as the body and covers its side outlines, so the outline is
        // drawn once more without a fill.
        b.RoundedRect(0.2f, 0.44f, 0.68f, 0.3f, 0.06f, null, Ink, S);
        b.Circle(0.34f, 0.8f, 0.09f, Palette.Night.Shade(0.3f), Ink, S * 0.6f);
        b.Circle(0.74f, 0.8f, 0.09f, Palette.Night.Shade(0.3f), Ink, S * 0.6f);
        b.Circle(0.34f, 0.8f, 0.03f, Palette.Sand);
        b.Circle(0.74f, 0.8f, 0.03f, Palette.Sand);
        // The bell.
        return b.Sector(0.3f, 0.42f, 0.06f, -90f, 180f, Palette.LemonDark, Ink, S * 0.5f).Build();
    }

    private static Sprite Kiosk()
    {
        var b = new SpriteBuilder("stand.kiosk");
        b.RoundedRect(0.16f, 0.3f, 0.68f, 0.6f, 0.03f, Rgba.FromHex("#9CCB86"), Ink, S);
        b.Polygon(Palette.Berry, Ink, S, P(0.08f, 0.32f), P(0.5f, 0.08f), P(0.92f, 0.32f));
        b.RoundedRect(0.24f, 0.4f, 0.52f, 0.22f, 0.03f, Rgba.FromHex("#CFEFFF"), Ink, S * 0.7f);
        b.RoundedRect(0.2f, 0.6f, 0.6f, 0.07f, 0.02f, Wood, Ink, S * 0.7f);
        // Centre 0.55 plus radius 0.05 gives 0.6, the top of the shelf, so the lemon rests on it.
        // Move both together.
        b.Circle(0.38f, 0.55f, 0.05f, Palette.Lemon, Ink, S * 0.4f);
        b.RoundedRect(0.56f, 0.7f, 0.16f, 0.2f, 0.02f, WoodDark, Ink, S * 0.6f);
        return b.Build();
    }

    private static Sprite GoldenLemon()
    {
        var b = new SpriteBuilder("stand.golden");
        b.Circle(0.1f, 0.5f, 0.07f, Palette.LemonDark, Ink, S);
        b.Circle(0.9f, 0.5f, 0.07f, Palette.LemonDark, Ink, S);
        // Spans x 0.1 to 0.9 and covers the inner halves of the two end knobs, leaving only their
        // outer parts visible.
        b.Ellipse(0.5f, 0.5f, 0.4f, 0.32f, Palette.LemonDark, Ink, S);
        b.Ellipse(0.42f, 0.4f, 0.18f, 0.08f, Palette.Lemon);
        b.RoundedRect(0.28f, 0.52f, 0.44f, 0.16f, 0.04f, Palette.Night.Shade(0.2f), Ink, S * 0.6f);
        b.RoundedRect(0.26f, 0.66f, 0.48f, 0.06f, 0.02f, Wood, Ink, S * 0.6f);
        b.Add(new PolygonShape(SpriteGeometry.Star(new Vector2(0.8f, 0.16f), 4, 0.1f, 0.03f), Palette.White, Ink, S * 0.4f));
        return b.Add(new PolygonShape(SpriteGeometry.Star(new Vector2(0.16f, 0.86f), 4, 0.08f, 0.025f), Palette.White, Ink, S * 0.4f)).Build();
    }

    private static Sprite Palace()
    {
        var b = new SpriteBuilder("stand.palace");
        b.Line(0.2f, 0.28f, 0.2f, 0.08f, 0.03f, Ink);
        b.Polygon(Palette.Berry, null, 0, P(0.2f, 0.08f), P(0.32f, 0.12f), P(0.2f, 0.16f));
        b.Line(0.8f, 0.28f, 0.8f, 0.08f, 0.03f, Ink);
        b.Polygon(Palette.Sky, null, 0, P(0.8f, 0.08f), P(0.92f, 0.12f), P(0.8f, 0.16f));
        b.RoundedRect(0.1f, 0.32f, 0.2f, 0.58f, 0.02f, Palette.Cream, Ink, S);
        b.RoundedRect(0.7f, 0.32f, 0.2f, 0.58f, 0.02f, Palette.Cream, Ink, S);
        b.Polygon(Palette.Lemon, Ink, S, P(0.08f, 0.34f), P(0.2f, 0.22f), P(0.32f, 0.34f));
        b.Polygon(Palette.Lemon, Ink, S, P(0.68f, 0.34f), P(0.8f, 0.22f), P(0.92f, 0.34f));
        // The hall overlaps each tower by 0.02 (0.28 against 0.3, 0.72 against 0.7), so it must
        // follow the towers to stand in front of them.
        b.RoundedRect(0.28f, 0.46f, 0.44f, 0.44f, 0.02f, Palette.White, Ink, S);
        b.Polygon(Palette.LemonDark, Ink, S, P(0.26f, 0.48f), P(0.5f, 0.3f), P(0.74f, 0.48f));
        b.Ellipse(0.5f, 0.26f, 0.09f, 0.065f, Palette.Lemon, Ink, S * 0.7f);
        b.RoundedRect(0.42f, 0.66f, 0.16f, 0.24f, 0.08f, WoodDark, Ink, S * 0.6f);
        b.RoundedRect(0.15f, 0.5f, 0.1f, 0.12f, 0.05f, Rgba.FromHex("#CFEFFF"), Ink, S * 0.5f);
        return b.RoundedRect(0.75f, 0.5f, 0.1f, 0.12f, 0.05f, Rgba.FromHex("#CFEFFF"), Ink, S * 0.5f).Build();
    }
}
