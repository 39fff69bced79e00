using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;
using static Sunstand.Game.Art.AreaColours;

namespace Sunstand.Game.Art;

/// <summary>The selling day's pictures: smileys, verdicts, chronometer, pitcher, clock and controls.</summary>
internal static class AreaSprites
{
    /// <summary>
    /// Outline width in the same units as the coordinates; thinner and thicker lines are multiples
    /// of it, so changing it rescales them together. As a const it has its value before any sprite
    /// initialiser below runs.
    /// </summary>
    private const float Stroke = 0.06f;

    /// <summary>Six smileys for the taste score, best first.</summary>
    public static readonly Sprite[] Smileys =
    [
        Face("smiley0", Lemon, mouth: 2, happyEyes: true),
        Face("smiley1", Lemon, mouth: 1, happyEyes: false),
        Face("smiley2", Rgba.FromHex("#FFE27A"), mouth: 0.5f, happyEyes: false),
        Face("smiley3", Sand, mouth: 0, happyEyes: false),
        Face("smiley4", Rgba.FromHex("#F4A261"), mouth: -1, happyEyes: false),
        Face("smiley5", Berry, mouth: -2, happyEyes: false),
    ];

    /// <summary>Speech bubble: a rounded card with a tail at the bottom.</summary>
    public static readonly Sprite Bubble = new SpriteBuilder("bubble", 1.1f)
        .Polygon(White, Night, Stroke * 0.6f, new Vector2(0.42f, 0.78f), new Vector2(0.55f, 0.98f), new Vector2(0.66f, 0.78f))
        .RoundedRect(0.04f, 0.04f, 1.02f, 0.76f, 0.22f, White, Night, Stroke * 0.6f)
        .Polygon(White, null, 0, new Vector2(0.45f, 0.74f), new Vector2(0.55f, 0.93f), new Vector2(0.63f, 0.74f))
        .Build();

    /// <summary>Waited too long: a clock with a red cross.</summary>
    public static readonly Sprite WaitedTooLong = new SpriteBuilder("verdictWait")
        .Circle(0.5f, 0.5f, 0.4f, Cream, Night, Stroke)
        .Line(0.5f, 0.5f, 0.5f, 0.24f, Stroke, Night)
        .Line(0.5f, 0.5f, 0.68f, 0.6f, Stroke, Night)
        .Line(0.66f, 0.66f, 0.94f, 0.94f, Stroke * 1.4f, Berry)
        .Line(0.94f, 0.66f, 0.66f, 0.94f, Stroke * 1.4f, Berry)
        .Build();

    /// <summary>Too expensive: a coin with a dollar sign and an arrow up.</summary>
    public static readonly Sprite TooExpensive = new SpriteBuilder("verdictPrice")
        .Circle(0.42f, 0.56f, 0.34f, Lemon, Night, Stroke)
        .Polyline(Stroke, Night, true, new Vector2(0.52f, 0.4f), new Vector2(0.36f, 0.42f), new Vector2(0.34f, 0.52f),
            new Vector2(0.5f, 0.6f), new Vector2(0.5f, 0.7f), new Vector2(0.32f, 0.72f))
        .Line(0.42f, 0.32f, 0.42f, 0.8f, Stroke * 0.7f, Night)
        .Line(0.84f, 0.5f, 0.84f, 0.1f, Stroke * 1.3f, Berry)
        .Polyline(Stroke * 1.3f, Berry, true, new Vector2(0.72f, 0.22f), new Vector2(0.84f, 0.08f), new Vector2(0.96f, 0.22f))
        .Build();

    /// <summary>No lemonade: an empty cup with a red cross.</summary>
    public static readonly Sprite NoLemonade = new SpriteBuilder("verdictEmpty")
        .Polygon(White, Night, Stroke, new Vector2(0.24f, 0.2f), new Vector2(0.76f, 0.2f), new Vector2(0.68f, 0.9f), new Vector2(0.32f, 0.9f))
        .Line(0.2f, 0.3f, 0.8f, 0.8f, Stroke * 1.4f, Berry)
        .Line(0.8f, 0.3f, 0.2f, 0.8f, Stroke * 1.4f, Berry)
        .Build();

    /// <summary>Queue too full: three heads in a row and a stop bar.</summary>
    public static readonly Sprite QueueFull = new SpriteBuilder("verdictQueue")
        .Circle(0.2f, 0.42f, 0.13f, Sky, Night, Stroke * 0.7f)
        .Circle(0.5f, 0.42f, 0.13f, Sky, Night, Stroke * 0.7f)
        .Circle(0.8f, 0.42f, 0.13f, Sky, Night, Stroke * 0.7f)
        .RoundedRect(0.08f, 0.66f, 0.84f, 0.16f, 0.08f, Berry, Night, Stroke * 0.7f)
        .Build();

    /// <summary>Chronometer: a stopwatch ring (the fill is drawn by a radial image on top).</summary>
    public static readonly Sprite ChronoBack = new SpriteBuilder("chronoBack")
        .RoundedRect(0.42f, 0f, 0.16f, 0.12f, 0.04f, Night)
        .Circle(0.5f, 0.56f, 0.41f, White, Night, Stroke)
        .Build();

    /// <summary>
    /// This disc touches all four sides of its box, while the ring in ChronoBack has radius 0.41
    /// and its centre at y 0.56. To cover the ring exactly, the fill needs a box 0.41 / 0.5 = 0.82
    /// times as large, centred on that point, not the same rectangle.
    /// </summary>
    public static readonly Sprite ChronoFill = new SpriteBuilder("chronoFill")
        .Circle(0.5f, 0.5f, 0.5f, White)
        .Build();

    /// <summary>The pitcher's glass behind its level.</summary>
    public static readonly Sprite PitcherBack = new SpriteBuilder("pitcherBack", 0.8f)
        .Polygon(White, null, 0, new Vector2(0.12f, 0.08f), new Vector2(0.6f, 0.08f), new Vector2(0.66f, 0.95f), new Vector2(0.06f, 0.95f))
        .Build();

    /// <summary>The pitcher's outline and handle, drawn over its level.</summary>
    public static readonly Sprite PitcherFrame = new SpriteBuilder("pitcherFrame", 0.8f)
        .Polygon(null, Night, Stroke, new Vector2(0.12f, 0.08f), new Vector2(0.6f, 0.08f), new Vector2(0.66f, 0.95f), new Vector2(0.06f, 0.95f))
        // The handle stays inside the sprite's box, or its outer curve is cut off.
        .Arc(0.63f, 0.45f, 0.13f, 0f, 180f, Stroke * 1.2f, Night, roundCaps: false)
        .Build();

    /// <summary>
    /// Shares the 0.8 wide box of PitcherBack and PitcherFrame, so the three line up in one
    /// rectangle. Its corners lie 0.03 to 0.04 inside the glass; move them along with the glass.
    /// The drink spans only y 0.12 to 0.91 of the box.
    /// </summary>
    public static readonly Sprite PitcherLevel = new SpriteBuilder("pitcherLevel", 0.8f)
        .Polygon(Lemon, null, 0, new Vector2(0.15f, 0.12f), new Vector2(0.57f, 0.12f), new Vector2(0.62f, 0.91f), new Vector2(0.1f, 0.91f))
        .Build();

    /// <summary>A pitcher being made: a lemon and a circular arrow.</summary>
    public static readonly Sprite Making = new SpriteBuilder("pitcherMaking")
        .Ellipse(0.5f, 0.52f, 0.26f, 0.2f, Lemon, Night, Stroke)
        .Arc(0.5f, 0.5f, 0.42f, 20f, 280f, Stroke, Night)
        .Polygon(Night, null, 0, new Vector2(0.46f, 0.02f), new Vector2(0.62f, 0.09f), new Vector2(0.47f, 0.17f))
        .Build();

    /// <summary>Sold out: a red round sign with a bar.</summary>
    public static readonly Sprite SoldOut = new SpriteBuilder("soldOut")
        .Circle(0.5f, 0.5f, 0.44f, Berry, Night, Stroke)
        .RoundedRect(0.22f, 0.42f, 0.56f, 0.16f, 0.06f, White)
        .Build();

    /// <summary>
    /// Higher mouth values are happier: 2 and up is an open laugh, above 0 a smile, 0 a flat line,
    /// below 0 a frown, and -2 or less adds brows. The builder changes in place, so the results of
    /// the calls below can be ignored.
    /// </summary>
    private static Sprite Face(string name, Rgba colour, float mouth, bool happyEyes)
    {
        var b = new SpriteBuilder(name).Circle(0.5f, 0.5f, 0.44f, colour, Night, Stroke);
        if (happyEyes)
        {
            // Angles start at the top and run clockwise, so -70 with a sweep of 140 is an arch
            // centred on the top of the circle.
            b.Arc(0.35f, 0.44f, 0.08f, -70f, 140f, Stroke, Night);
            b.Arc(0.65f, 0.44f, 0.08f, -70f, 140f, Stroke, Night);
        }
        else
        {
            b.Circle(0.36f, 0.4f, 0.055f, Night);
            b.Circle(0.64f, 0.4f, 0.055f, Night);
        }
        if (mouth >= 2)
        {
            // From 90 over 180 degrees is the lower half of a disc. The tongue's lowest point,
            // 0.79, stays just above the mouth's, 0.80.
            b.Sector(0.5f, 0.58f, 0.22f, 90f, 180f, Night);
            b.Sector(0.5f, 0.7f, 0.09f, 90f, 180f, Berry);
        }
        else if (mouth > 0)
        {
            // A happier mouth gets a longer arc, centred on the bottom at 180 degrees: mouth 1
            // sweeps 120 from 120, mouth 0.5 sweeps 90 from 135.
            var sweep = 60f + (60f * mouth);
            b.Arc(0.5f, 0.52f, 0.2f, 180f - (sweep / 2f), sweep, Stroke, Night);
        }
        else if (mouth == 0)
        {
            // The exact test for 0 relies on the literal passed in by Smileys; a value just above
            // 0 would give a 60 degree smile instead.
            b.Line(0.36f, 0.68f, 0.64f, 0.68f, Stroke, Night);
        }
        else
        {
            // Centred on the top of a lower circle, so the mouth bends down: -1 sweeps 90 from
            // -45, -2 sweeps 120 from -60.
            var sweep = 60f + (30f * -mouth);
            b.Arc(0.5f, 0.86f, 0.2f, -sweep / 2f, sweep, Stroke, Night);
            if (mouth <= -2)
            {
                // The inner ends sit lower than the outer ones, which gives the worst score its
                // scowl.
                b.Line(0.26f, 0.28f, 0.42f, 0.34f, Stroke, Night);
                b.Line(0.74f, 0.28f, 0.58f, 0.34f, Stroke, Night);
            }
        }
        return b.Build();
    }
}
