/*
 * Builds the fourteen upgrade pictures in code, as vector shapes on a unit square where y grows
 * downwards. The first read of the list runs every picture method once and keeps the result, so
 * later reads get the same sprites. Each picture method starts its own builder, adds shapes from
 * back to front and ends with Build; a later shape covers an earlier one, so the order of calls is
 * part of the drawing. The digit and ice cube helpers open no builder of their own but draw into
 * the one they are handed.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;
using Sunstand.Game.Art;

namespace Sunstand.Game.Manager.Upgrades;

/// <summary>
/// A picture of each upgrade, by upgrade index, drawn like the icon set (1×1, Night outlines,
/// palette fills). The four pitchers carry the number of cups they fill.
/// </summary>
public static class UpgradeIcons
{
    /// <summary>
    /// The full outline width. Small parts multiply it by 0.4 to 0.7 so that their outlines don't
    /// swamp them.
    /// </summary>
    private const float S = Icons.Stroke;
    private static readonly Rgba Ink = Palette.Night;
    private static readonly Rgba Steel = Rgba.FromHex("#C9D3DE");
    private static readonly Rgba SteelDark = Rgba.FromHex("#8E9AAB");
    private static readonly Rgba Glass = Rgba.FromHex("#DDF3FF");
    private static readonly Rgba Ice = PictureColours.Ice;
    private static readonly Rgba OldWhite = Rgba.FromHex("#F2E9D0");

    /// <summary>
    /// Null until the list is first read. Position in the list is the upgrade index, so the
    /// pitchers must stay at 2, 6, 9 and 13; moving an entry would put its picture on another
    /// upgrade.
    /// </summary>
    private static Sprite[]? _all;

    /// <summary>The pictures by upgrade index 0 to 13.</summary>
    public static IReadOnlyList<Sprite> All => _all ??=
    [
        Umbrella(), Juicer(), Pitcher("upgrade.pitcher1", 6, 0.78f, Glass), Boombox(), OldFridge(), OldRegister(),
        Pitcher("upgrade.pitcher2", 7, 0.86f, Glass), IceMachine(), ProJuicer(), Pitcher("upgrade.pitcher3", 8, 0.92f, Palette.Cream),
        PremiumFridge(), IceFactory(), TouchRegister(), Pitcher("upgrade.pitcher4", 9, 1f, Palette.Lemon.Shade(0.6f)),
    ];

    private static Vector2 P(float x, float y) => new(x, y);

    private static Sprite Umbrella()
    {
        var b = new SpriteBuilder("upgrade.umbrella");
        // The shaft goes in before the canopy, which reaches down to y 0.46 and so hides the
        // shaft's upper end at 0.36.
        b.Line(0.5f, 0.36f, 0.5f, 0.84f, 0.06f, Ink);
        b.Ellipse(0.5f, 0.87f, 0.16f, 0.05f, Palette.InkGrey, Ink, S * 0.7f);
        Rgba[] bands = [Palette.Berry, Palette.White, Palette.Berry, Palette.White];
        for (var i = 0; i < bands.Length; i++)
        {
            // Four bands of 45 degrees start at -90, -45, 0 and 45, and together fill the 180
            // degrees the outline below goes round. Another number of bands needs another angle.
            b.Sector(0.5f, 0.46f, 0.4f, -90f + (i * 45f), 45f, bands[i]);
        }
        // A null fill leaves only the outline. It comes after the bands, so one unbroken line runs
        // over their edges.
        b.Sector(0.5f, 0.46f, 0.4f, -90f, 180f, null, Ink, S);
        return b.Circle(0.5f, 0.07f, 0.035f, Palette.White, Ink, S * 0.6f).Build();
    }

    private static Sprite Juicer()
    {
        var b = new SpriteBuilder("upgrade.juicer");
        b.Polygon(Glass, Ink, S, P(0.12f, 0.6f), P(0.88f, 0.6f), P(0.78f, 0.82f), P(0.22f, 0.82f));
        // The juice has no outline and is inset from the bowl's walls, so the bowl's own outline
        // stays visible around it.
        b.Polygon(Palette.Lemon.Shade(0.35f), null, 0, P(0.2f, 0.66f), P(0.8f, 0.66f), P(0.75f, 0.76f), P(0.25f, 0.76f));
        b.Line(0.86f, 0.64f, 0.96f, 0.62f, 0.05f, Ink);
        b.Polygon(Glass, Ink, S, P(0.34f, 0.6f), P(0.5f, 0.22f), P(0.66f, 0.6f));
        b.Line(0.42f, 0.46f, 0.5f, 0.26f, 0.025f, Palette.White);
        // Half a lemon pressed on the cone.
        b.Sector(0.5f, 0.24f, 0.2f, -90f, 180f, Palette.Lemon, Ink, S);
        // The paler flesh shares the lemon's centre with a radius of 0.13 against 0.2, which
        // leaves a rim of 0.07 as peel.
        return b.Sector(0.5f, 0.24f, 0.13f, -90f, 180f, Palette.Lemon.Shade(0.5f)).Build();
    }

    /// <summary>A jug of lemonade, as big as <paramref name="size"/>, with a badge of the cups it fills.</summary>
    private static Sprite Pitcher(string name, int cups, float size, Rgba glass)
    {
        var b = new SpriteBuilder(name);
        // Width, height and every offset below scale with the size, while the bottom stays at
        // 0.92, so all jugs stand on one line. At size 1 the width is 0.5, the left edge 0.19 and
        // the top 0.26; at 0.78 the top drops to about 0.405.
        var w = 0.5f * size;
        var h = 0.66f * size;
        var x = 0.44f - (w * 0.5f);
        var bottom = 0.92f;
        var top = bottom - h;
        // The handle is one arc drawn twice, wide in ink and then narrower in glass, which leaves
        // an ink edge of 0.0175 on both sides. It precedes the body so that the body covers its
        // ends.
        b.Arc(x + w, top + (h * 0.42f), h * 0.22f, 0f, 180f, 0.07f, Ink);
        b.Arc(x + w, top + (h * 0.42f), h * 0.22f, 0f, 180f, 0.035f, glass);
        b.Polygon(glass, Ink, S, P(x - (w * 0.12f), top), P(x + w, top), P(x + (w * 0.96f), bottom), P(x + (w * 0.04f), bottom));
        // The lemonade starts 30% of the height below the rim, at y 0.458 for size 1, and ends
        // 0.03 above the bottom.
        b.Polygon(Palette.Lemon, null, 0, P(x + (w * 0.04f), top + (h * 0.3f)), P(x + (w * 0.97f), top + (h * 0.3f)),
            P(x + (w * 0.93f), bottom - 0.03f), P(x + (w * 0.07f), bottom - 0.03f));
        // Same corners as the glass body, outline only: drawn again because the lemonade may have
        // covered the inner part of the first outline. Change both polygons together.
        b.Polygon(null, Ink, S, P(x - (w * 0.12f), top), P(x + w, top), P(x + (w * 0.96f), bottom), P(x + (w * 0.04f), bottom));
        b.Line(x + (w * 0.2f), top + (h * 0.4f), x + (w * 0.2f), bottom - (h * 0.15f), 0.035f, Palette.White);
        b.Circle(x + (w * 0.6f), top + (h * 0.5f), 0.035f, Ice, Ink, S * 0.5f);
        // The cup count in a badge.
        b.Circle(0.76f, 0.24f, 0.2f, Palette.Leaf, Ink, S);
        // Badge and digit keep a fixed place and size whatever the jug's size, so the numbers read
        // alike on all four pitchers.
        Digit(b, cups, 0.76f, 0.24f, 0.18f, 0.055f, Palette.White);
        return b.Build();
    }

    /// <summary>Draws 6 to 9 as rounded strokes centred on (cx, cy), <paramref name="h"/> tall.</summary>
    private static void Digit(SpriteBuilder b, int digit, float cx, float cy, float h, float thickness, Rgba colour)
    {
        // For a height of 0.18 the width is 0.1008, so around (0.76, 0.24) the strokes run from x
        // 0.7096 to 0.8104 and y 0.15 to 0.33, well inside the badge's radius of 0.2.
        var w = h * 0.56f;
        float l = cx - (w * 0.5f), r = cx + (w * 0.5f), t = cy - (h * 0.5f), m = cy, bt = cy + (h * 0.5f);
        switch (digit)
        {
            case 6:
                // One stroke from the top right, down the left side and round the lower loop,
                // closing at the left middle.
                b.Polyline(thickness, colour, true, P(r, t), P(l, t), P(l, bt), P(r, bt), P(r, m), P(l, m));
                break;
            case 7:
                b.Polyline(thickness, colour, true, P(l, t), P(r, t), P(cx - (w * 0.1f), bt));
                break;
            case 8:
                // The path returns to its first point to close the box; the middle bar is a
                // separate line.
                b.Polyline(thickness, colour, true, P(l, t), P(r, t), P(r, bt), P(l, bt), P(l, t));
                b.Line(l, m, r, m, thickness, colour);
                break;
            default:
                // The 9 is also what any digit other than 6, 7 or 8 gets, so a pitcher with a new
                // cup count needs its own case here.
                b.Polyline(thickness, colour, true, P(r, m), P(l, m), P(l, t), P(r, t), P(r, bt), P(l, bt));
                break;
        }
    }

    private static Sprite Boombox()
    {
        var b = new SpriteBuilder("upgrade.boombox");
        b.Line(0.7f, 0.3f, 0.84f, 0.08f, 0.035f, Ink);
        b.Polyline(0.06f, Ink, true, P(0.3f, 0.3f), P(0.34f, 0.18f), P(0.66f, 0.18f), P(0.7f, 0.3f));
        // The body's top edge at 0.3 meets the feet of the aerial and the handle, so it is drawn
        // over them.
        b.RoundedRect(0.08f, 0.3f, 0.84f, 0.5f, 0.08f, Palette.Berry, Ink, S);
        b.Ring(0.28f, 0.56f, 0.15f, 0.06f, Palette.Night.Shade(0.2f), Ink, S * 0.6f);
        b.Ring(0.72f, 0.56f, 0.15f, 0.06f, Palette.Night.Shade(0.2f), Ink, S * 0.6f);
        b.Circle(0.28f, 0.56f, 0.05f, Palette.InkGrey);
        b.Circle(0.72f, 0.56f, 0.05f, Palette.InkGrey);
        b.RoundedRect(0.42f, 0.38f, 0.16f, 0.1f, 0.02f, Glass, Ink, S * 0.5f);
        b.Circle(0.45f, 0.64f, 0.025f, Palette.Lemon);
        b.Circle(0.55f, 0.64f, 0.025f, Palette.Leaf);
        // Notes.
        b.Circle(0.14f, 0.16f, 0.045f, Ink);
        b.Line(0.18f, 0.16f, 0.18f, 0.04f, 0.025f, Ink);
        return b.Build();
    }

    private static Sprite OldFridge()
    {
        var b = new SpriteBuilder("upgrade.oldfridge");
        b.RoundedRect(0.24f, 0.06f, 0.52f, 0.86f, 0.14f, OldWhite, Ink, S);
        b.Line(0.26f, 0.4f, 0.74f, 0.4f, 0.04f, Ink);
        b.Line(0.66f, 0.18f, 0.66f, 0.32f, 0.05f, Palette.InkGrey);
        b.Line(0.66f, 0.48f, 0.66f, 0.68f, 0.05f, Palette.InkGrey);
        b.Circle(0.36f, 0.16f, 0.035f, Palette.Berry);
        // It hums.
        b.Arc(0.16f, 0.56f, 0.06f, 200f, 140f, 0.03f, Ink);
        // The right-hand arc covers 20 to 160 degrees and the left one 200 to 340, so the two
        // bulge away from the fridge on opposite sides.
        b.Arc(0.84f, 0.56f, 0.06f, 20f, 140f, 0.03f, Ink);
        // The feet start at 0.92, exactly where the body ends (0.06 + 0.86).
        return b.Line(0.3f, 0.92f, 0.3f, 0.96f, 0.05f, Ink).Line(0.7f, 0.92f, 0.7f, 0.96f, 0.05f, Ink).Build();
    }

    private static Sprite OldRegister()
    {
        var b = new SpriteBuilder("upgrade.oldcasher");
        b.RoundedRect(0.34f, 0.1f, 0.32f, 0.18f, 0.04f, Palette.Night.Shade(0.2f), Ink, S);
        b.RoundedRect(0.4f, 0.14f, 0.2f, 0.08f, 0.02f, Palette.Lemon);
        b.Polygon(Rgba.FromHex("#C98B4E"), Ink, S, P(0.22f, 0.3f), P(0.78f, 0.3f), P(0.88f, 0.7f), P(0.12f, 0.7f));
        for (var row = 0; row < 2; row++)
        {
            for (var col = 0; col < 4; col++)
            {
                // Eight keys in two rows. The first row has x 0.3, 0.43, 0.56 and 0.69 at y 0.42;
                // the second sits 0.03 further left at y 0.55.
                b.Circle(0.3f + (col * 0.13f) - (row * 0.03f), 0.42f + (row * 0.13f), 0.04f, OldWhite, Ink, S * 0.5f);
            }
        }
        b.RoundedRect(0.08f, 0.7f, 0.84f, 0.2f, 0.04f, PictureColours.WoodDark, Ink, S);
        return b.RoundedRect(0.42f, 0.77f, 0.16f, 0.05f, 0.025f, Palette.Lemon, Ink, S * 0.5f).Build();
    }

    private static Sprite IceMachine()
    {
        var b = new SpriteBuilder("upgrade.icemachine");
        b.RoundedRect(0.16f, 0.08f, 0.62f, 0.68f, 0.08f, Steel, Ink, S);
        b.RoundedRect(0.26f, 0.16f, 0.42f, 0.22f, 0.04f, Palette.Sky.Shade(0.3f), Ink, S * 0.6f);
        b.RoundedRect(0.3f, 0.46f, 0.34f, 0.16f, 0.04f, Palette.Night.Shade(0.3f), Ink, S * 0.6f);
        // The cubes come after the cabinet, whose lower edge is at 0.76, so they lie in front of
        // it and spill past its edge.
        Cube(b, 0.62f, 0.7f, 0.15f);
        Cube(b, 0.78f, 0.8f, 0.13f);
        return Cube(b, 0.46f, 0.82f, 0.12f).Build();
    }

    /// <summary>
    /// Takes the cube's centre, not its corner: size 0.15 at (0.62, 0.7) puts the corner at (0.545,
    /// 0.625). Corner rounding and highlight scale with the size, but the outline doesn't.
    /// Returning the builder lets a caller go straight on to Build.
    /// </summary>
    private static SpriteBuilder Cube(SpriteBuilder b, float cx, float cy, float size) =>
        b.RoundedRect(cx - (size * 0.5f), cy - (size * 0.5f), size, size, size * 0.22f, Ice, Ink, S * 0.6f)
            .Line(cx - (size * 0.22f), cy - (size * 0.2f), cx - (size * 0.22f), cy + (size * 0.05f), size * 0.12f, Palette.White);

    private static Sprite ProJuicer()
    {
        var b = new SpriteBuilder("upgrade.highendjuicer");
        b.RoundedRect(0.2f, 0.7f, 0.6f, 0.2f, 0.06f, Palette.Night.Shade(0.25f), Ink, S);
        b.Circle(0.66f, 0.8f, 0.04f, Palette.Leaf);
        b.Polygon(Glass, Ink, S, P(0.26f, 0.36f), P(0.74f, 0.36f), P(0.68f, 0.7f), P(0.32f, 0.7f));
        b.Polygon(Palette.Lemon, null, 0, P(0.3f, 0.52f), P(0.7f, 0.52f), P(0.67f, 0.66f), P(0.33f, 0.66f));
        // The lid spans 0.28 to 0.38 and overlaps the jar's top at 0.36, so it must follow the
        // jar; the lemon's flat side then rests on the lid's upper edge.
        b.RoundedRect(0.22f, 0.28f, 0.56f, 0.1f, 0.04f, Steel, Ink, S);
        b.Sector(0.5f, 0.28f, 0.17f, -90f, 180f, Palette.Lemon, Ink, S);
        b.Sector(0.5f, 0.28f, 0.11f, -90f, 180f, Palette.Lemon.Shade(0.5f));
        // Speed lines.
        b.Line(0.08f, 0.42f, 0.18f, 0.42f, 0.04f, Palette.Sky);
        b.Line(0.05f, 0.52f, 0.18f, 0.52f, 0.04f, Palette.Sky);
        return b.Line(0.08f, 0.62f, 0.18f, 0.62f, 0.04f, Palette.Sky).Build();
    }

    private static Sprite PremiumFridge()
    {
        var b = new SpriteBuilder("upgrade.highendfridge");
        b.RoundedRect(0.16f, 0.06f, 0.68f, 0.86f, 0.06f, Steel, Ink, S);
        // The gap between the doors is at x 0.5, and the two handles stand 0.08 to either side of
        // it. Move them together to keep the doors symmetrical.
        b.Line(0.5f, 0.08f, 0.5f, 0.9f, 0.04f, Ink);
        b.Line(0.42f, 0.36f, 0.42f, 0.62f, 0.045f, SteelDark);
        b.Line(0.58f, 0.36f, 0.58f, 0.62f, 0.045f, SteelDark);
        b.RoundedRect(0.22f, 0.14f, 0.2f, 0.12f, 0.02f, Palette.Night.Shade(0.2f));
        b.Circle(0.27f, 0.2f, 0.025f, Palette.Sky);
        b.Line(0.31f, 0.2f, 0.38f, 0.2f, 0.02f, Palette.Sky);
        // The star is made as a finished polygon and passed to Add, which also returns the
        // builder.
        return b.Add(new PolygonShape(SpriteGeometry.Star(new Vector2(0.7f, 0.78f), 6, 0.09f, 0.035f), Palette.White, Ink, S * 0.4f)).Build();
    }

    private static Sprite IceFactory()
    {
        var b = new SpriteBuilder("upgrade.highendicemachine");
        b.RoundedRect(0.08f, 0.22f, 0.6f, 0.56f, 0.06f, Palette.Sky.Shade(0.45f), Ink, S);
        b.RoundedRect(0.5f, 0.08f, 0.12f, 0.16f, 0.02f, SteelDark, Ink, S * 0.7f);
        b.Circle(0.6f, 0.06f, 0.04f, Palette.White, Ink, S * 0.4f);
        b.RoundedRect(0.16f, 0.3f, 0.26f, 0.16f, 0.03f, Palette.Night.Shade(0.3f), Ink, S * 0.6f);
        b.Circle(0.54f, 0.38f, 0.06f, Palette.Lemon, Ink, S * 0.5f);
        b.Line(0.66f, 0.62f, 0.86f, 0.62f, 0.08f, Ink);
        // Same line as the one before but 0.05 wide instead of 0.08, so 0.015 of ink shows along
        // each side as an outline.
        b.Line(0.66f, 0.62f, 0.86f, 0.62f, 0.05f, Steel);
        // Three cubes 0.13 wide with centres 0.16 apart leave gaps of 0.03 in the bottom row.
        Cube(b, 0.2f, 0.86f, 0.13f);
        Cube(b, 0.36f, 0.86f, 0.13f);
        Cube(b, 0.52f, 0.86f, 0.13f);
        Cube(b, 0.28f, 0.72f, 0.12f);
        Cube(b, 0.84f, 0.76f, 0.12f);
        return Cube(b, 0.76f, 0.9f, 0.12f).Build();
    }

    private static Sprite TouchRegister()
    {
        var b = new SpriteBuilder("upgrade.highendcashregister");
        // The stand goes in first: the foot then covers its lower end and the screen, reaching
        // down to 0.64, covers its top at 0.62.
        b.Polygon(SteelDark, Ink, S, P(0.42f, 0.62f), P(0.58f, 0.62f), P(0.64f, 0.86f), P(0.36f, 0.86f));
        b.RoundedRect(0.24f, 0.84f, 0.52f, 0.08f, 0.03f, Steel, Ink, S);
        b.RoundedRect(0.14f, 0.14f, 0.72f, 0.5f, 0.06f, Palette.Night.Shade(0.15f), Ink, S);
        b.RoundedRect(0.2f, 0.2f, 0.6f, 0.38f, 0.03f, Palette.Sky);
        b.RoundedRect(0.25f, 0.26f, 0.22f, 0.12f, 0.02f, Palette.White.WithAlpha(0.85f));
        b.RoundedRect(0.52f, 0.26f, 0.22f, 0.12f, 0.02f, Palette.Lemon);
        // Runs from 0.25 to 0.74, the outer edges of the two tiles above it, so the three line up.
        b.RoundedRect(0.25f, 0.42f, 0.49f, 0.1f, 0.02f, Palette.Leaf);
        // A card tapped on it.
        b.RoundedRect(0.64f, 0.5f, 0.28f, 0.18f, 0.03f, Palette.Berry, Ink, S * 0.7f);
        return b.Line(0.66f, 0.55f, 0.9f, 0.55f, 0.03f, Ink).Build();
    }
}
