/*
 * Draws the three season pictures from vector shapes and keeps the finished sprites for reuse.
 * Each season's method opens with Frame, adds its scenery from back to front and closes with
 * Finish, so a later call paints over an earlier one. Coordinates take the picture's height as 1:
 * x runs from 0 to 16/9, y runs downwards, and the ground begins at 0.64. The helpers for houses,
 * hills, trees and the stand are placed to suit that horizon, so moving it means changing them
 * together.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;
using Sunstand.Game.Art;

namespace Sunstand.Game.StartMenu;

/// <summary>One wide picture per season (16:9): a sunny street, an autumn park, a snowy square.</summary>
internal static class SeasonPictures
{
    /// <summary>
    /// Width over height. It is the right edge in drawing coordinates, and the dialogue uses it to
    /// size the pictures without distortion.
    /// </summary>
    public const float Aspect = 16f / 9f;
    /// <summary>
    /// Outline width as a share of the picture's height; at a height of 440 it is about 6.
    /// </summary>
    private const float Stroke = 0.014f;

    private static readonly Rgba Night = Palette.Night;
    private static readonly Rgba Wood = Rgba.FromHex("#B7793F");
    private static readonly Rgba Trunk = Rgba.FromHex("#8A5A34");

    /// <summary>
    /// Null until All is first called; after that every caller gets this same array, so an entry
    /// replaced by one would change for the others.
    /// </summary>
    private static Sprite[]? _all;

    /// <summary>The pictures of seasons 1, 2 and 3, in that order.</summary>
    public static Sprite[] All() => _all ??= [Summer(), Autumn(), Winter()];

    private static Sprite Summer()
    {
        var b = Frame("season.summer", Rgba.FromHex("#9ED8F5"));
        Sun(b, new Vector2(1.42f, 0.23f), 0.11f);
        Cloud(b, 0.36f, 0.2f, 0.8f);
        // The houses reach down to 0.66, so the ground must be drawn after them to cover their
        // lower edge.
        Houses(b, [Rgba.FromHex("#F4A98C"), Rgba.FromHex("#F7D08A"), Rgba.FromHex("#9CC9A7"), Rgba.FromHex("#F4A98C")]);
        Ground(b, Rgba.FromHex("#8FD07A"), Rgba.FromHex("#F2E3C6"));
        Stand(b, 0.84f, 0.62f, Palette.Berry);
        Tree(b, 0.22f, 0.62f, Palette.Leaf, Palette.LeafDark);
        Tree(b, 1.5f, 0.64f, Palette.Leaf, Palette.LeafDark);
        // Two lemon-coloured balls on the ground to the right of the stand.
        b.Add(new CircleShape(new Vector2(1.16f, 0.83f), 0.045f, Palette.Lemon, Night, Stroke));
        b.Add(new CircleShape(new Vector2(1.26f, 0.86f), 0.04f, Palette.Lemon, Night, Stroke));
        return Finish(b);
    }

    private static Sprite Autumn()
    {
        var b = Frame("season.autumn", Rgba.FromHex("#F6D9B0"));
        Sun(b, new Vector2(0.3f, 0.24f), 0.08f);
        Cloud(b, 1.22f, 0.18f, 0.9f);
        Hills(b, Rgba.FromHex("#D9A45B"), Rgba.FromHex("#C98B47"));
        Ground(b, Rgba.FromHex("#C9A36B"), Rgba.FromHex("#E9C98F"));
        Tree(b, 0.26f, 0.64f, Rgba.FromHex("#F08A24"), Rgba.FromHex("#C9601A"));
        Tree(b, 0.58f, 0.6f, Palette.Berry, Rgba.FromHex("#B73E1E"));
        Tree(b, 1.46f, 0.64f, Palette.Lemon, Palette.LemonDark);
        Stand(b, 1.02f, 0.63f, Rgba.FromHex("#C9601A"));
        // The leaves hang between 0.3 and 0.5, above the horizon, and are drawn last so that they
        // pass in front of the scenery.
        foreach (var (x, y, c) in new[] { (0.42f, 0.42f, "#F08A24"), (0.78f, 0.3f, "#E4572E"), (1.3f, 0.44f, "#FFD23F"), (1.62f, 0.34f, "#F08A24"), (0.12f, 0.5f, "#E4572E") })
        {
            Leaf(b, x, y, Rgba.FromHex(c));
        }
        return Finish(b);
    }

    private static Sprite Winter()
    {
        var b = Frame("season.winter", Rgba.FromHex("#CFE4F2"));
        Hills(b, Rgba.FromHex("#EEF5FA"), Rgba.FromHex("#DDE9F2"));
        Ground(b, Palette.White, Rgba.FromHex("#E3EEF6"));
        Pine(b, 0.22f, 0.66f);
        Pine(b, 0.4f, 0.62f);
        Pine(b, 1.54f, 0.66f);
        Stand(b, 0.92f, 0.63f, Palette.Sky);
        // The snowman beside the stand.
        b.Add(new CircleShape(new Vector2(1.28f, 0.74f), 0.09f, Palette.White, Night, Stroke));
        // The head's lower edge at 0.665 overlaps the body's top at 0.65, so the head must follow
        // the body.
        b.Add(new CircleShape(new Vector2(1.28f, 0.6f), 0.065f, Palette.White, Night, Stroke));
        b.Add(new PolygonShape([new(1.28f, 0.6f), new(1.36f, 0.615f), new(1.28f, 0.63f)], Rgba.FromHex("#F08A24")));
        b.Add(new CircleShape(new Vector2(1.26f, 0.585f), 0.009f, Night));
        b.Add(new CircleShape(new Vector2(1.3f, 0.585f), 0.009f, Night));
        // RoundedRectShape takes two opposite corners, unlike the builder's RoundedRect with its
        // position and size. The brim is 0.11 wide, and the next shape overlaps it by 0.02 so that
        // the two read as one hat.
        b.Add(new RoundedRectShape(new Vector2(1.225f, 0.5f), new Vector2(1.335f, 0.53f), 0.01f, Night));
        b.Add(new RoundedRectShape(new Vector2(1.245f, 0.44f), new Vector2(1.315f, 0.52f), 0.01f, Night));
        foreach (var (x, y) in new[] { (0.14f, 0.16f), (0.5f, 0.1f), (0.72f, 0.3f), (1.04f, 0.14f), (1.36f, 0.26f), (1.64f, 0.12f), (0.3f, 0.38f), (1.6f, 0.42f) })
        {
            // White flakes would be lost against the pale sky and hills, so each gets a thin
            // blue-grey rim.
            b.Add(new CircleShape(new Vector2(x, y), 0.018f, Palette.White, Rgba.FromHex("#9DB8CC"), 0.006f));
        }
        return Finish(b);
    }

    private static SpriteBuilder Frame(string name, Rgba sky) =>
        new SpriteBuilder(name, Aspect).RoundedRect(0, 0, Aspect, 1, 0.06f, sky);

    /// <summary>
    /// Adds the border with no fill, inset by half its 0.012 stroke, and builds the sprite. It
    /// comes last because the ground runs to the picture's sides and would cover it.
    /// </summary>
    private static Sprite Finish(SpriteBuilder b) =>
        b.RoundedRect(0.006f, 0.006f, Aspect - 0.012f, 0.988f, 0.055f, null, Night, 0.012f).Build();

    /// <summary>
    /// The rays stand 45 degrees apart and scale with the disc: for r = 0.11 they run from 0.149 to
    /// 0.198 from the centre, leaving a gap around it.
    /// </summary>
    private static void Sun(SpriteBuilder b, Vector2 c, float r)
    {
        for (var i = 0; i < 8; i++)
        {
            var from = SpriteGeometry.PointOnCircle(c, r * 1.35f, i * 45f);
            var to = SpriteGeometry.PointOnCircle(c, r * 1.8f, i * 45f);
            b.Add(new PolylineShape([from, to], r * 0.35f, Palette.Lemon, true, Night, Stroke));
        }
        b.Circle(c.X, c.Y, r, Palette.Lemon, Night, Stroke);
    }

    private static void Cloud(SpriteBuilder b, float x, float y, float s)
    {
        b.Circle(x - (0.07f * s), y + (0.02f * s), 0.05f * s, Palette.White, Night, Stroke);
        b.Circle(x + (0.07f * s), y + (0.02f * s), 0.055f * s, Palette.White, Night, Stroke);
        b.Circle(x, y - (0.02f * s), 0.07f * s, Palette.White, Night, Stroke);
        // This box and the circle after it have no outline; they paint over the inner outlines
        // where the three puffs meet, leaving one shared contour. The last circle is slightly
        // smaller than the top puff, which keeps that puff's rim.
        b.RoundedRect(x - (0.12f * s), y + (0.01f * s), 0.24f * s, 0.065f * s, 0.03f * s, Palette.White);
        b.Circle(x, y - (0.02f * s), 0.062f * s, Palette.White);
    }

    private static void Houses(SpriteBuilder b, Rgba[] colours)
    {
        var x = 0.08f;
        for (var i = 0; i < colours.Length; i++)
        {
            // Heights repeat as 0.2, 0.26 and 0.32, so the fourth house is as low as the first.
            var h = 0.2f + (0.06f * (i % 3));
            const float w = 0.3f;
            b.RoundedRect(x, 0.64f - h, w, h + 0.02f, 0.02f, colours[i], Night, Stroke);
            b.RoundedRect(x + 0.07f, 0.64f - h + 0.06f, 0.06f, 0.06f, 0.01f, Palette.Cream, Night, Stroke * 0.7f);
            b.RoundedRect(x + 0.17f, 0.64f - h + 0.06f, 0.06f, 0.06f, 0.01f, Palette.Cream, Night, Stroke * 0.7f);
            // Each house takes 0.42 with its gap. Four start at 0.08, 0.5, 0.92 and 1.34 and end
            // at 1.64; a fifth would run past the right side.
            x += w + 0.12f;
        }
    }

    private static void Hills(SpriteBuilder b, Rgba near, Rgba far)
    {
        // The far hill comes first because the two overlap between 0.7 and 1.02, where the near
        // one must cover it.
        Hill(b, 0.4f, 0.7f, 0.62f, 0.2f, far);
        Hill(b, 1.4f, 0.72f, 0.7f, 0.22f, near);
    }

    /// <summary>The top of an ellipse, cut at the picture's sides; its lower half would be hidden by the ground anyway.</summary>
    private static void Hill(SpriteBuilder b, float cx, float cy, float rx, float ry, Rgba colour)
    {
        const int steps = 32;
        var from = MathF.Max(0f, cx - rx);
        var to = MathF.Min(Aspect, cx + rx);
        // 33 points along the curve, both ends included, and two corners for the base.
        var points = new Vector2[steps + 3];
        for (var i = 0; i <= steps; i++)
        {
            var x = from + ((to - from) * i / steps);
            var u = (x - cx) / rx;
            // At an end of the ellipse rounding can push u just past 1; the clamp to 0 keeps the
            // square root from giving NaN.
            points[i] = new Vector2(x, cy - (ry * MathF.Sqrt(MathF.Max(0f, 1f - (u * u)))));
        }
        // The base goes right corner first, then left, which carries on round the outline from the
        // curve's last point.
        points[steps + 1] = new Vector2(to, cy);
        points[steps + 2] = new Vector2(from, cy);
        b.Polygon(colour, null, 0, points);
    }

    private static void Ground(SpriteBuilder b, Rgba grass, Rgba path)
    {
        b.RoundedRect(0, 0.64f, Aspect, 0.36f, 0.06f, grass);
        // The square strip fills the rounded upper corners of the grass, so only the bottom
        // corners follow the frame.
        b.RoundedRect(0, 0.64f, Aspect, 0.1f, 0, grass);
        b.Line(0, 0.64f, Aspect, 0.64f, Stroke, Night, roundCaps: false);
        // The path widens from 0.34 at the horizon to 0.62 at the bottom, which gives it depth.
        b.Polygon(path, null, 0, new Vector2(0.72f, 0.64f), new Vector2(1.06f, 0.64f), new Vector2(1.2f, 1f), new Vector2(0.58f, 1f));
    }

    /// <summary>
    /// The counter reaches from 0.02 above baseY to 0.14 below it, so baseY marks a line near the
    /// counter's top, not its foot. The roof follows the posts to hide their upper ends.
    /// </summary>
    private static void Stand(SpriteBuilder b, float x, float baseY, Rgba roof)
    {
        b.RoundedRect(x - 0.13f, baseY - 0.02f, 0.26f, 0.16f, 0.015f, Wood, Night, Stroke);
        b.RoundedRect(x - 0.1f, baseY + 0.03f, 0.2f, 0.03f, 0.01f, Palette.Lemon);
        b.Line(x - 0.11f, baseY - 0.02f, x - 0.11f, baseY - 0.17f, Stroke * 1.4f, Night);
        b.Line(x + 0.11f, baseY - 0.02f, x + 0.11f, baseY - 0.17f, Stroke * 1.4f, Night);
        b.Polygon(roof, Night, Stroke, new Vector2(x - 0.16f, baseY - 0.15f), new Vector2(x - 0.12f, baseY - 0.22f),
            new Vector2(x + 0.12f, baseY - 0.22f), new Vector2(x + 0.16f, baseY - 0.15f));
        // The ball and the white box beside it rest on the counter's top edge at baseY - 0.02.
        b.Add(new CircleShape(new Vector2(x - 0.04f, baseY - 0.045f), 0.022f, Palette.Lemon, Night, Stroke * 0.7f));
        b.Add(new RoundedRectShape(new Vector2(x + 0.02f, baseY - 0.08f), new Vector2(x + 0.07f, baseY - 0.02f), 0.01f, Palette.White, Night, Stroke * 0.7f));
    }

    private static void Tree(SpriteBuilder b, float x, float baseY, Rgba crown, Rgba shade)
    {
        b.RoundedRect(x - 0.018f, baseY - 0.12f, 0.036f, 0.14f, 0.01f, Trunk, Night, Stroke);
        b.Circle(x, baseY - 0.2f, 0.1f, crown, Night, Stroke);
        // The shade stays inside the crown: its farthest point is about 0.087 from the crown's
        // centre, against a radius of 0.1.
        b.Circle(x + 0.03f, baseY - 0.17f, 0.045f, shade);
    }

    private static void Pine(SpriteBuilder b, float x, float baseY)
    {
        b.RoundedRect(x - 0.016f, baseY - 0.06f, 0.032f, 0.08f, 0.01f, Trunk, Night, Stroke);
        b.Polygon(Palette.LeafDark, Night, Stroke, new Vector2(x, baseY - 0.32f), new Vector2(x + 0.1f, baseY - 0.05f), new Vector2(x - 0.1f, baseY - 0.05f));
        // The snow cap is narrower than the tree at its lower edge, 0.04 against about 0.044 to
        // each side, so green shows around it.
        b.Polygon(Palette.White, null, 0, new Vector2(x, baseY - 0.31f), new Vector2(x + 0.04f, baseY - 0.2f), new Vector2(x - 0.04f, baseY - 0.2f));
    }

    /// <summary>
    /// A thinner outline than elsewhere, since the full stroke would swallow so small a shape.
    /// </summary>
    private static void Leaf(SpriteBuilder b, float x, float y, Rgba colour) =>
        b.Ellipse(x, y, 0.03f, 0.017f, colour, Night, Stroke * 0.7f);
}
