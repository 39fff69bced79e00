/*
 * Builds the manager screen's icons in code, each by chaining shapes on a SpriteBuilder whose
 * positions and sizes are mostly fractions of a unit square, with y growing downwards. Shapes
 * paint in call order, so a later one covers an earlier one, and many icons rely on that to hide
 * joins and edges. The sprites are static fields, built once and shared by all callers.
 * WeatherImages and HelpTopicIcons gather sprites into a new array on each call, so a caller may
 * change its array without affecting another's, and a help icon is found by its position there.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;
using Sunstand.Game.Art;

namespace Sunstand.Game.Presentation;

/// <summary>Vector pictures of the manager screen: weather, help topics, tip and hint, arrows, the dad.</summary>
internal static class ShellIcons
{
    /// <summary>
    /// Outline width in the same unit-square fractions; shapes that need a finer or heavier line
    /// pass their own number.
    /// </summary>
    private const float Stroke = 0.06f;
    /// <summary>
    /// Static fields are set from top to bottom, so these colours must stay above the sprites; a
    /// sprite built earlier would get unset colours.
    /// </summary>
    private static readonly Rgba Night = Palette.Night;
    private static readonly Rgba Lemon = Palette.Lemon;
    private static readonly Rgba White = Palette.White;
    private static readonly Rgba StormGrey = Rgba.FromHex("#9AA5B4");
    private static readonly Rgba Skin = Rgba.FromHex("#F2C9A0");
    /// <summary>
    /// Fills both the hair and the ellipse below the eyes in Dad, so a change recolours both.
    /// </summary>
    private static readonly Rgba Hair = Rgba.FromHex("#6B4A2E");

    // ---- Weather, by weather code 0 hot … 5 stormy ---------------------------------

    public static Sprite[] WeatherImages() => [.. Enumerable.Range(0, 6).Select(Icons.ForWeather)];

    // ---- Tip box, arrows -------------------------------------------------------------

    public static readonly Sprite Tip = new SpriteBuilder("shell.tip")
        .Circle(0.5f, 0.42f, 0.26f, Lemon, Night, Stroke)
        .RoundedRect(0.38f, 0.66f, 0.24f, 0.16f, 0.05f, StormGrey, Night, Stroke)
        .Line(0.5f, 0.3f, 0.5f, 0.5f, 0.06f, Night)
        .Build();

    /// <summary>
    /// The handle starts about 0.25 from the lens centre, right at the rim of radius 0.24, so
    /// moving or resizing the lens means moving the handle too.
    /// </summary>
    public static readonly Sprite Hint = new SpriteBuilder("shell.hint")
        .Circle(0.42f, 0.42f, 0.24f, White, Night, 0.08f)
        .Line(0.6f, 0.6f, 0.84f, 0.84f, 0.12f, Night)
        .Build();

    /// <summary>
    /// The bar ends at y 0.6 and the dot's top is at 0.68, which keeps the two apart even at this
    /// bar width.
    /// </summary>
    public static readonly Sprite Warning = new SpriteBuilder("shell.warning")
        .Polygon(Palette.Berry, Night, Stroke, new(0.5f, 0.1f), new(0.92f, 0.86f), new(0.08f, 0.86f))
        .Line(0.5f, 0.36f, 0.5f, 0.6f, 0.09f, White)
        .Circle(0.5f, 0.73f, 0.05f, White)
        .Build();

    // ---- Help topics ---------------------------------------------------------------------

    public static Sprite[] HelpTopicIcons() =>
    [
        Icons.Sun, Icons.Lemon, Pitcher, Icons.Coin, Megaphone, Icons.Person, Book, Note, Wrench, Icons.Stand, Pin, Trophy, Icons.Chart, Gear,
    ];

    /// <summary>
    /// The handle comes first so that the glass covers its inner ends. The lemonade has no outline
    /// and starts at y 0.42, well below the rim at 0.16, so the pitcher looks partly filled.
    /// </summary>
    public static readonly Sprite Pitcher = new SpriteBuilder("shell.topic.pitcher")
        .Arc(0.7f, 0.48f, 0.16f, 0f, 180f, 0.07f, Night)
        .Polygon(Rgba.FromHex("#CFEFFF"), Night, Stroke, new(0.22f, 0.16f), new(0.7f, 0.16f), new(0.66f, 0.86f), new(0.26f, 0.86f))
        .Polygon(Lemon, null, 0, new(0.25f, 0.42f), new(0.67f, 0.42f), new(0.65f, 0.82f), new(0.28f, 0.82f))
        .Build();

    /// <summary>
    /// The handle is an unfilled frame reaching down to y 0.36; the body, painted later from y 0.3,
    /// hides its lower edge.
    /// </summary>
    public static readonly Sprite Briefcase = new SpriteBuilder("shell.topic.briefcase")
        .RoundedRect(0.36f, 0.16f, 0.28f, 0.2f, 0.06f, null, Night, 0.07f)
        .RoundedRect(0.12f, 0.3f, 0.76f, 0.54f, 0.08f, Rgba.FromHex("#B7793F"), Night, Stroke)
        .Line(0.14f, 0.52f, 0.86f, 0.52f, 0.05f, Night)
        .RoundedRect(0.44f, 0.46f, 0.12f, 0.12f, 0.03f, Lemon, Night, 0.04f)
        .Build();

    private static readonly Sprite Megaphone = new SpriteBuilder("shell.topic.megaphone")
        .Polygon(Palette.Berry, Night, Stroke, new(0.16f, 0.4f), new(0.7f, 0.16f), new(0.7f, 0.84f), new(0.16f, 0.6f))
        .RoundedRect(0.1f, 0.38f, 0.14f, 0.24f, 0.04f, White, Night, Stroke)
        .Line(0.82f, 0.4f, 0.92f, 0.34f, 0.05f, Night)
        .Line(0.82f, 0.6f, 0.92f, 0.66f, 0.05f, Night)
        .Build();

    private static readonly Sprite Book = new SpriteBuilder("shell.topic.book")
        .RoundedRect(0.14f, 0.18f, 0.72f, 0.64f, 0.06f, Palette.Leaf, Night, Stroke)
        .Line(0.5f, 0.2f, 0.5f, 0.8f, 0.05f, Night)
        .Line(0.24f, 0.36f, 0.42f, 0.36f, 0.04f, White)
        .Line(0.58f, 0.36f, 0.76f, 0.36f, 0.04f, White)
        .Build();

    private static readonly Sprite Note = new SpriteBuilder("shell.topic.note")
        .RoundedRect(0.08f, 0.26f, 0.84f, 0.48f, 0.06f, Palette.Leaf, Night, Stroke)
        .Circle(0.5f, 0.5f, 0.12f, Palette.LeafDark, White, 0.04f)
        .Build();

    /// <summary>
    /// The shaft is the same line twice: 0.16 wide in dark, then 0.08 in grey, leaving a 0.04
    /// border on each side.
    /// </summary>
    public static readonly Sprite Wrench = new SpriteBuilder("shell.topic.wrench")
        .Line(0.3f, 0.7f, 0.62f, 0.38f, 0.16f, Night)
        .Line(0.3f, 0.7f, 0.62f, 0.38f, 0.08f, StormGrey)
        .Ring(0.68f, 0.32f, 0.18f, 0.08f, StormGrey, Night, Stroke)
        .Build();

    /// <summary>
    /// The second, borderless triangle paints over the head's lower outline, so head and point read
    /// as one shape; it is narrower than the first, which keeps the outer outline visible.
    /// </summary>
    private static readonly Sprite Pin = new SpriteBuilder("shell.topic.pin")
        .Polygon(Palette.Berry, Night, Stroke, new(0.5f, 0.92f), new(0.26f, 0.5f), new(0.74f, 0.5f))
        .Circle(0.5f, 0.38f, 0.26f, Palette.Berry, Night, Stroke)
        .Polygon(Palette.Berry, null, 0, new(0.5f, 0.86f), new(0.3f, 0.5f), new(0.7f, 0.5f))
        .Circle(0.5f, 0.38f, 0.1f, White)
        .Build();

    /// <summary>
    /// Both side arcs are painted before the cup, which covers their inner ends.
    /// </summary>
    private static readonly Sprite Trophy = new SpriteBuilder("shell.topic.trophy")
        .Arc(0.28f, 0.28f, 0.12f, 180f, 180f, 0.06f, Night)
        .Arc(0.72f, 0.28f, 0.12f, 0f, 180f, 0.06f, Night)
        .Polygon(Lemon, Night, Stroke, new(0.26f, 0.14f), new(0.74f, 0.14f), new(0.66f, 0.52f), new(0.34f, 0.52f))
        .RoundedRect(0.44f, 0.52f, 0.12f, 0.2f, 0.02f, Palette.LemonDark, Night, Stroke)
        .RoundedRect(0.3f, 0.72f, 0.4f, 0.14f, 0.04f, Palette.LemonDark, Night, Stroke)
        .Build();

    /// <summary>
    /// Runs GearSprite during static set-up, so the colours that method reads must already be set
    /// above.
    /// </summary>
    public static readonly Sprite Gear = GearSprite();

    private static Sprite GearSprite()
    {
        var b = new SpriteBuilder("shell.topic.gear");
        var c = new Vector2(0.5f, 0.5f);
        for (var i = 0; i < 8; i++)
        {
            // Eight steps of 45 degrees, 0 to 315, go once round the circle; a different tooth
            // count needs a different angle too.
            var p = SpriteGeometry.PointOnCircle(c, 0.36f, i * 45f);
            // The returned builder is dropped here, so the loop relies on Line adding to b itself.
            b.Line(c.X, c.Y, p.X, p.Y, 0.2f, Night);
            b.Line(c.X, c.Y, p.X, p.Y, 0.1f, StormGrey);
        }
        // The hub must come last: neighbouring spokes overlap up to about 0.26 from the centre,
        // and its radius of 0.28 hides that, leaving teeth out to 0.36.
        return b.Circle(0.5f, 0.5f, 0.28f, StormGrey, Night, Stroke).Circle(0.5f, 0.5f, 0.1f, White, Night, Stroke).Build();
    }

    // ---- The dad ------------------------------------------------------------------------

    public static readonly Sprite Dad = new SpriteBuilder("shell.dad")
        .RoundedRect(0.16f, 0.72f, 0.68f, 0.4f, 0.2f, DadFigure.Shirt, Night, Stroke)
        .Ellipse(0.5f, 0.44f, 0.28f, 0.32f, Skin, Night, Stroke)
        .Polygon(Hair, Night, 0.04f, new(0.22f, 0.36f), new(0.3f, 0.14f), new(0.5f, 0.1f), new(0.72f, 0.14f), new(0.78f, 0.36f), new(0.66f, 0.24f), new(0.34f, 0.24f))
        .Circle(0.4f, 0.42f, 0.035f, Night)
        .Circle(0.6f, 0.42f, 0.035f, Night)
        .Ellipse(0.5f, 0.56f, 0.12f, 0.04f, Hair)
        .Arc(0.5f, 0.58f, 0.1f, 110f, 140f, 0.03f, Night)
        .Build();
}
