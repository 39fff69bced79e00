/*
 * Supplies the drawing helpers and colours from which the area pictures are composed, and the
 * conversion of a finished sprite to grey. Each helper appends shapes to the SpriteBuilder it is
 * given and returns that same builder, so calls can be chained or their result ignored. Later
 * shapes cover earlier ones, which makes the order of calls, inside a helper and between helpers,
 * part of the drawing. Coordinates run from 0 to Aspect across and from 0 at the top to 1 at the
 * bottom, so subtracting from a y value moves a shape up. Sizes mostly scale with a size argument,
 * while Line keeps outlines equally thin at any size.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;

namespace Sunstand.Game.Art;

/// <summary>The small pieces the area pictures are drawn from: houses, trees, people, clouds.</summary>
public static partial class AreaPictures
{
    /// <summary>Outline of the pictures' shapes: thin enough for a scene, thick enough to read.</summary>
    private const float Line = 0.009f;

    /// <summary>
    /// These colours are ready before any picture is drawn, because the sprites are built on first
    /// read of a property and not in field initialisers.
    /// </summary>
    private static readonly Rgba Ink = Palette.Night;
    private static readonly Rgba SkyBlue = Rgba.FromHex("#BFE6FA");
    private static readonly Rgba Grass = Rgba.FromHex("#8CCB5E");
    private static readonly Rgba GrassDark = Rgba.FromHex("#6DB24A");
    private static readonly Rgba Asphalt = Rgba.FromHex("#8E949E");
    private static readonly Rgba Pavement = Rgba.FromHex("#D8CBB0");
    private static readonly Rgba SandColour = Rgba.FromHex("#F2DDA4");
    private static readonly Rgba Sea = Rgba.FromHex("#3F9FD8");
    private static readonly Rgba Wood = PictureColours.Wood;
    private static readonly Rgba WoodDark = PictureColours.WoodDark;
    private static readonly Rgba Skin = Rgba.FromHex("#F2C6A0");
    private static readonly Rgba Window = Rgba.FromHex("#CFEFFF");

    private static Vector2 P(float x, float y) => new(x, y);

    /// <summary>The sky behind everything, with the picture's rounded corners.</summary>
    private static SpriteBuilder Sky(SpriteBuilder b, Rgba colour) => b.RoundedRect(0, 0, Aspect, 1, 0.05f, colour);

    /// <summary>The ground from <paramref name="top"/> down, rounded at the bottom corners only.</summary>
    private static SpriteBuilder Ground(SpriteBuilder b, float top, Rgba colour) =>
        b.RoundedRect(0, top, Aspect, 1 - top, 0.05f, colour).RoundedRect(0, top, Aspect, 0.1f, 0, colour);

    /// <summary>
    /// Eight rays stand 45 degrees apart and run from 1.35 to 1.7 times the radius, which leaves a
    /// gap around the disc. With r = 0.07 they start at 0.0945 and end at 0.119, so the sun needs
    /// that much room on each side.
    /// </summary>
    private static SpriteBuilder Sun(SpriteBuilder b, float x, float y, float r)
    {
        for (var i = 0; i < 8; i++)
        {
            var a = SpriteGeometry.PointOnCircle(P(x, y), r * 1.35f, i * 45f);
            var c = SpriteGeometry.PointOnCircle(P(x, y), r * 1.7f, i * 45f);
            b.Line(a.X, a.Y, c.X, c.Y, r * 0.22f, Palette.Lemon);
        }
        return b.Circle(x, y, r, Palette.Lemon, Ink, Line);
    }

    /// <summary>
    /// Three outlined puffs come first, then three smaller ones without outline. The covers are
    /// also moved down: for the right puff at s = 1, the outlined circle spans y - 0.09 to y + 0.03
    /// and its cover y - 0.07 to y + 0.03, so the outer line survives at the top and the inner one
    /// disappears.
    /// </summary>
    private static SpriteBuilder Cloud(SpriteBuilder b, float x, float y, float s)
    {
        b.Ellipse(x, y + (0.02f * s), 0.13f * s, 0.05f * s, Palette.White, Ink, Line);
        b.Circle(x - (0.05f * s), y - (0.01f * s), 0.045f * s, Palette.White, Ink, Line);
        b.Circle(x + (0.03f * s), y - (0.03f * s), 0.06f * s, Palette.White, Ink, Line);
        // Cover the inner outlines so the puffs read as one cloud.
        return b.Ellipse(x, y + (0.015f * s), 0.11f * s, 0.04f * s, Palette.White)
            .Circle(x - (0.05f * s), y, 0.035f * s, Palette.White)
            .Circle(x + (0.03f * s), y - (0.02f * s), 0.05f * s, Palette.White);
    }

    /// <summary>A small house with a gable roof, a door and two windows; <paramref name="baseY"/> is where it stands.</summary>
    private static SpriteBuilder House(SpriteBuilder b, float x, float baseY, float w, float h, Rgba wall, Rgba roof)
    {
        // The walls are h high and the roof rises another 0.62h above them. With baseY = 0.64 and
        // h = 0.26 the walls start at 0.38 and the ridge lies near 0.22. Here x is the left edge
        // of the wall, and the roof overhangs it by 3% of w on both sides.
        var top = baseY - h;
        b.RoundedRect(x, top, w, h, 0.01f, wall, Ink, Line);
        // The eaves end 0.005 below the wall's top and are drawn later, so the roof hides the
        // wall's upper outline.
        b.Polygon(roof, Ink, Line, P(x - (0.03f * w), top + 0.005f), P(x + (w * 0.5f), top - (h * 0.62f)), P(x + (w * 1.03f), top + 0.005f));
        b.RoundedRect(x + (w * 0.4f), baseY - (h * 0.5f), w * 0.2f, h * 0.5f, 0.008f, WoodDark, Ink, Line);
        b.RoundedRect(x + (w * 0.1f), top + (h * 0.18f), w * 0.2f, h * 0.24f, 0.006f, Window, Ink, Line);
        return b.RoundedRect(x + (w * 0.7f), top + (h * 0.18f), w * 0.2f, h * 0.24f, 0.006f, Window, Ink, Line);
    }

    /// <summary>A tall town house with a stepped gable and rows of windows.</summary>
    private static SpriteBuilder TownHouse(SpriteBuilder b, float x, float baseY, float w, float h, Rgba wall)
    {
        // As in House, h measures the walls alone; the gable adds two steps of 0.08h, so the whole
        // front is 1.16h high.
        var top = baseY - h;
        var step = w / 6f;
        // The outline runs from the bottom left corner up, over the steps and down the right side.
        // The width is cut into sixths: one for each shoulder, one for each middle step, and two
        // for the top.
        b.Polygon(wall, Ink, Line,
            P(x, baseY), P(x, top), P(x + step, top), P(x + step, top - (h * 0.08f)), P(x + (2 * step), top - (h * 0.08f)),
            P(x + (2 * step), top - (h * 0.16f)), P(x + (4 * step), top - (h * 0.16f)), P(x + (4 * step), top - (h * 0.08f)),
            P(x + (5 * step), top - (h * 0.08f)), P(x + (5 * step), top), P(x + w, top), P(x + w, baseY));
        for (var row = 0; row < 3; row++)
        {
            var wy = top + (h * 0.08f) + (row * h * 0.26f);
            // Stops before a window row would come closer than 0.02 to the ground. The third row
            // ends 0.76h below the wall's top, so it fits once 0.24h is at least 0.02; at h = 0.36
            // it ends at 0.27 with the limit at 0.34.
            if (wy + (h * 0.16f) > baseY - 0.02f)
            {
                break;
            }
            b.RoundedRect(x + (w * 0.16f), wy, w * 0.24f, h * 0.16f, 0.005f, Window, Ink, Line * 0.8f);
            b.RoundedRect(x + (w * 0.6f), wy, w * 0.24f, h * 0.16f, 0.005f, Window, Ink, Line * 0.8f);
        }
        return b;
    }

    /// <summary>A round-crowned tree; <paramref name="s"/> is its height.</summary>
    private static SpriteBuilder Tree(SpriteBuilder b, float x, float baseY, float s, Rgba leaves)
    {
        // The trunk is 0.45s high, but the crown's lower edge is at 0.32s, so the crown drawn next
        // covers the trunk's end. The crown's top lies 0.92s above baseY.
        b.RoundedRect(x - (0.035f * s), baseY - (0.45f * s), 0.07f * s, 0.45f * s, 0.01f, WoodDark, Ink, Line);
        b.Circle(x, baseY - (0.62f * s), 0.3f * s, leaves, Ink, Line);
        return b.Circle(x - (0.09f * s), baseY - (0.7f * s), 0.08f * s, leaves.Shade(0.18f));
    }

    /// <summary>A palm with a leaning trunk and five fronds.</summary>
    private static SpriteBuilder Palm(SpriteBuilder b, float x, float baseY, float s)
    {
        var topX = x + (0.08f * s);
        var topY = baseY - s;
        // The outline is made by drawing the same line twice: first wide in Ink, then narrower in
        // Wood. The difference of 0.018s leaves an edge of 0.009s on each side. Both calls must
        // keep the same points.
        b.Polyline(0.05f * s, Ink, true, P(x, baseY), P(x + (0.05f * s), baseY - (0.5f * s)), P(topX, topY));
        b.Polyline(0.032f * s, Wood, true, P(x, baseY), P(x + (0.05f * s), baseY - (0.5f * s)), P(topX, topY));
        foreach (var (dx, dy) in new[] { (-0.28f, 0.1f), (-0.2f, -0.08f), (0.02f, -0.14f), (0.22f, -0.06f), (0.28f, 0.12f) })
        {
            var tip = P(topX + (dx * s), topY + (dy * s));
            // The middle point is lifted 0.06s above the straight line from crown to tip, which
            // bends the frond into an arch.
            var mid = P(topX + (dx * s * 0.5f), topY + (dy * s * 0.5f) - (0.06f * s));
            b.Polyline(0.06f * s, Ink, true, P(topX, topY), mid, tip);
            b.Polyline(0.04f * s, Palette.Leaf, true, P(topX, topY), mid, tip);
        }
        // Drawn last to hide the place where the five fronds and the trunk meet.
        return b.Circle(topX, topY + (0.02f * s), 0.035f * s, WoodDark);
    }

    /// <summary>A person seen from the front: legs, body, arms and head.</summary>
    private static SpriteBuilder Person(SpriteBuilder b, float x, float baseY, float h, Rgba shirt, Rgba? legs = null)
    {
        // Callers that pass no leg colour get a shaded Night.
        var l = legs ?? Palette.Night.Shade(0.3f);
        // Legs and arms go before the shirt, which hides their inner ends: the legs reach up to
        // 0.4h and the shirt comes down to 0.36h. The head's centre at 0.88h plus its radius of
        // 0.12h makes h the full height of the figure.
        b.Line(x - (0.06f * h), baseY - (0.02f * h), x - (0.05f * h), baseY - (0.4f * h), 0.075f * h, l);
        b.Line(x + (0.06f * h), baseY - (0.02f * h), x + (0.05f * h), baseY - (0.4f * h), 0.075f * h, l);
        b.Line(x - (0.15f * h), baseY - (0.42f * h), x - (0.17f * h), baseY - (0.66f * h), 0.06f * h, Skin);
        b.Line(x + (0.15f * h), baseY - (0.42f * h), x + (0.17f * h), baseY - (0.66f * h), 0.06f * h, Skin);
        b.RoundedRect(x - (0.14f * h), baseY - (0.76f * h), 0.28f * h, 0.4f * h, 0.06f * h, shirt, Ink, Line * 0.8f);
        return b.Circle(x, baseY - (0.88f * h), 0.12f * h, Skin, Ink, Line * 0.8f);
    }

    /// <summary>A white picket fence from x0 to x1 standing on <paramref name="baseY"/>.</summary>
    private static SpriteBuilder Fence(SpriteBuilder b, float x0, float x1, float baseY, float h)
    {
        b.RoundedRect(x0, baseY - (h * 0.7f), x1 - x0, h * 0.12f, 0.003f, Palette.White, Ink, Line * 0.7f);
        // Pickets are 0.024 wide and start every 0.045; the last one starts no later than 0.02
        // before x1. From 0.02 to 1.98 that gives 44 pickets, the last at about 1.955.
        for (var x = x0; x <= x1 - 0.02f; x += 0.045f)
        {
            b.Polygon(Palette.White, Ink, Line * 0.7f, P(x, baseY), P(x, baseY - (h * 0.85f)), P(x + 0.012f, baseY - h), P(x + 0.024f, baseY - (h * 0.85f)), P(x + 0.024f, baseY));
        }
        return b;
    }

    /// <summary>Flowers: dots in a row.</summary>
    private static SpriteBuilder Flowers(SpriteBuilder b, float x0, float x1, float y, Rgba a, Rgba c)
    {
        var i = 0;
        for (var x = x0; x <= x1; x += 0.035f, i++)
        {
            // Even flowers sit on y in the first colour, odd ones 0.012 higher in the second, so
            // colour and height alternate together.
            b.Circle(x, y - ((i % 2) * 0.012f), 0.011f, i % 2 == 0 ? a : c);
        }
        return b;
    }

    /// <summary>The player's little lemonade stand: a crate under a striped awning.</summary>
    private static SpriteBuilder LemonadeStand(SpriteBuilder b, float x, float baseY, float s)
    {
        // The stand is centred on x and measured by s: at s = 0.5 the crate is 0.15 wide and 0.13
        // high, and the awning's top is 0.27 above baseY. The posts come first so that the crate
        // and the awning cover their ends.
        var w = 0.3f * s;
        b.Line(x - (w * 0.42f), baseY - (0.26f * s), x - (w * 0.42f), baseY - (0.46f * s), 0.014f * s, Ink);
        b.Line(x + (w * 0.42f), baseY - (0.26f * s), x + (w * 0.42f), baseY - (0.46f * s), 0.014f * s, Ink);
        b.RoundedRect(x - (w * 0.5f), baseY - (0.26f * s), w, 0.26f * s, 0.01f, Wood, Ink, Line);
        b.Circle(x, baseY - (0.13f * s), 0.045f * s, Palette.Lemon, Ink, Line * 0.8f);
        b.Polygon(Palette.Berry, Ink, Line, P(x - (w * 0.58f), baseY - (0.42f * s)), P(x - (w * 0.46f), baseY - (0.54f * s)),
            P(x + (w * 0.46f), baseY - (0.54f * s)), P(x + (w * 0.58f), baseY - (0.42f * s)));
        for (var i = 0; i < 3; i++)
        {
            // The stripes start at -0.34w, -0.04w and 0.26w from the centre. They stay 0.005s
            // inside the awning's upper and lower edges so they leave its outline visible.
            var sx = x - (w * 0.34f) + (i * w * 0.3f);
            b.Polygon(Palette.Cream, null, 0, P(sx, baseY - (0.425f * s)), P(sx + 0.005f, baseY - (0.535f * s)),
                P(sx + (w * 0.12f), baseY - (0.535f * s)), P(sx + (w * 0.13f), baseY - (0.425f * s)));
        }
        return b;
    }

    /// <summary>A car seen from the side.</summary>
    private static SpriteBuilder Car(SpriteBuilder b, float x, float baseY, float w, Rgba body)
    {
        // Here x is the car's left edge, not its centre as in Person or LemonadeStand. The wheels'
        // centres lie 0.2h above baseY with a radius of 0.2h, so they just touch the ground.
        var h = w * 0.42f;
        b.RoundedRect(x, baseY - (h * 0.75f), w, h * 0.55f, h * 0.2f, body, Ink, Line);
        b.Polygon(body, Ink, Line, P(x + (w * 0.2f), baseY - (h * 0.74f)), P(x + (w * 0.32f), baseY - h),
            P(x + (w * 0.72f), baseY - h), P(x + (w * 0.84f), baseY - (h * 0.74f)));
        b.Polygon(Window, null, 0, P(x + (w * 0.28f), baseY - (h * 0.77f)), P(x + (w * 0.36f), baseY - (h * 0.94f)),
            P(x + (w * 0.68f), baseY - (h * 0.94f)), P(x + (w * 0.76f), baseY - (h * 0.77f)));
        b.Circle(x + (w * 0.24f), baseY - (h * 0.2f), h * 0.2f, Ink);
        b.Circle(x + (w * 0.76f), baseY - (h * 0.2f), h * 0.2f, Ink);
        b.Circle(x + (w * 0.24f), baseY - (h * 0.2f), h * 0.08f, Palette.Sand);
        return b.Circle(x + (w * 0.76f), baseY - (h * 0.2f), h * 0.08f, Palette.Sand);
    }

    /// <summary>Wave marks on water.</summary>
    private static SpriteBuilder Waves(SpriteBuilder b, float x0, float x1, float y, float gap, Rgba colour)
    {
        // The end x1 is exclusive, and gap must be above zero or the loop would not advance.
        for (var x = x0; x < x1; x += gap)
        {
            b.Arc(x, y, 0.025f, -60f, 120f, 0.008f, colour);
        }
        return b;
    }

    /// <summary>A sun umbrella on the beach: a striped dome on a pole.</summary>
    private static SpriteBuilder BeachUmbrella(SpriteBuilder b, float x, float baseY, float s, Rgba a, Rgba c)
    {
        b.Line(x, baseY, x + (0.02f * s), baseY - (0.5f * s), 0.018f * s, Ink);
        var top = P(x + (0.02f * s), baseY - (0.5f * s));
        // Four sectors of 45 degrees from -90 make the half circle, centred on the tip of the
        // slightly leaning pole. The knob goes on the rim, 0.26s above that centre.
        for (var i = 0; i < 4; i++)
        {
            b.Sector(top.X, top.Y, 0.26f * s, -90f + (i * 45f), 45f, i % 2 == 0 ? a : c, Ink, Line);
        }
        return b.Circle(top.X, top.Y - (0.26f * s), 0.015f * s, Ink);
    }

    /// <summary>A beach ball with four coloured slices.</summary>
    private static SpriteBuilder BeachBall(SpriteBuilder b, float x, float y, float r)
    {
        // Three colours, each followed by white. The sectors are fixed at 60 degrees, so the list
        // needs six entries to close the circle.
        Rgba[] slices = [Palette.Berry, Palette.White, Palette.Lemon, Palette.White, Palette.Sky, Palette.White];
        for (var i = 0; i < slices.Length; i++)
        {
            b.Sector(x, y, r, i * 60f, 60f, slices[i]);
        }
        return b.Circle(x, y, r, null, Ink, Line).Circle(x, y, r * 0.16f, Palette.White, Ink, Line * 0.6f);
    }

    /// <summary>A light bulb garland along a sagging line.</summary>
    private static SpriteBuilder Garland(SpriteBuilder b, float x0, float y0, float x1, float y1, float sag, int bulbs)
    {
        var points = new Vector2[9];
        for (var i = 0; i < points.Length; i++)
        {
            var t = i / (float)(points.Length - 1);
            // The term 4t(1 - t) is 0 at both ends and 1 in the middle, so sag is the drop at
            // mid-span. With sag = 0.04 the line hangs 0.03 lower at a quarter of the way. The
            // bulbs below repeat this formula and have to change with it.
            points[i] = P(x0 + ((x1 - x0) * t), y0 + ((y1 - y0) * t) + (sag * 4 * t * (1 - t)));
        }
        b.Polyline(0.006f, Ink, true, points);
        Rgba[] colours = [Palette.Lemon, Palette.Berry, Palette.Sky, Palette.Leaf];
        for (var i = 1; i <= bulbs; i++)
        {
            // Dividing by bulbs + 1 keeps the ends free: seven bulbs sit at 1/8 to 7/8. Zero bulbs
            // leave just the line.
            var t = i / (float)(bulbs + 1);
            var p = P(x0 + ((x1 - x0) * t), y0 + ((y1 - y0) * t) + (sag * 4 * t * (1 - t)));
            b.Circle(p.X, p.Y + 0.012f, 0.012f, colours[i % colours.Length], Ink, Line * 0.5f);
        }
        return b;
    }

    /// <summary>A striped market stall with a table of fruit.</summary>
    private static SpriteBuilder MarketStall(SpriteBuilder b, float x, float baseY, float w, Rgba stripe)
    {
        var h = w * 0.9f;
        b.Line(x + 0.01f, baseY, x + 0.01f, baseY - h, 0.012f, WoodDark);
        b.Line(x + w - 0.01f, baseY, x + w - 0.01f, baseY - h, 0.012f, WoodDark);
        b.RoundedRect(x - 0.01f, baseY - (h * 0.42f), w + 0.02f, h * 0.42f, 0.01f, Wood, Ink, Line);
        var stripes = 5;
        for (var i = 0; i < stripes; i++)
        {
            // The awning overhangs the table's posts and is split into five equal stripes; at w =
            // 0.26 each is 0.06 wide. An odd number gives both ends the stall's own colour. The
            // stripes have no outline, so one frame is drawn around them afterwards.
            var sx = x - 0.02f + (i * (w + 0.04f) / stripes);
            b.Polygon(i % 2 == 0 ? stripe : Palette.Cream, null, 0, P(sx, baseY - (h * 0.82f)), P(sx + ((w + 0.04f) / stripes), baseY - (h * 0.82f)),
                P(sx + ((w + 0.04f) / stripes), baseY - h), P(sx, baseY - h));
        }
        b.RoundedRect(x - 0.02f, baseY - h, w + 0.04f, h * 0.18f, 0.008f, null, Ink, Line);
        for (var i = 0; i < 4; i++)
        {
            b.Circle(x + (w * 0.18f) + (i * w * 0.21f), baseY - (h * 0.46f), w * 0.07f, i % 2 == 0 ? Palette.Lemon : Palette.Berry, Ink, Line * 0.6f);
        }
        return b;
    }

    /// <summary>Every colour of a sprite turned to its grey of the same lightness (a locked area's picture).</summary>
    public static Sprite Greyed(Sprite sprite) =>
        new(sprite.Name + ".grey", sprite.Shapes.Select(s => s with
        {
            Fill = s.Fill is { } f ? Grey(f) : null,
            Outline = s.Outline is { } o ? Grey(o) : null,
        }), sprite.Aspect);

    /// <summary>
    /// Used by Greyed for fills and outlines alike; the alpha is kept, so see-through shapes stay
    /// see-through.
    /// </summary>
    private static Rgba Grey(Rgba c)
    {
        // Lightness by the eye's weights, lifted a little so the picture reads as faded rather than dark.
        var l = (0.299f * c.R) + (0.587f * c.G) + (0.114f * c.B);
        // Maps lightness 0 to 255 onto 40 to 244. Grass (140, 203, 94) has a lightness of about
        // 171.7 and becomes 177 in all three channels.
        var v = (byte)Math.Clamp(MathF.Round(40f + (l * 0.8f)), 0f, 255f);
        return new Rgba(v, v, v, c.A);
    }
}
