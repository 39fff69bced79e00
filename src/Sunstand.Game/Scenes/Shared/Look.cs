/*
 * Holds one fixed set of colours, sizes and icons, built once when the type is first initialised
 * and then shared by its callers. Static fields initialise from top to bottom, so the colours must
 * stay above the shadow and icons that use them; moved below, they would still hold default values
 * when read. The index lookup at the end hands out these same sprites and builds nothing.
 */
using System.Numerics;
using Sunstand.Engine;

namespace Sunstand.Game;

/// <summary>Colours, shapes and small pictures shared by the day-end and flow screens.</summary>
internal static class Look
{
    public static readonly Rgba Lemon = Rgba.FromHex("#FFD23F");
    public static readonly Rgba LemonDark = Rgba.FromHex("#E0A800");
    public static readonly Rgba Leaf = Rgba.FromHex("#3BB273");
    public static readonly Rgba LeafDark = Rgba.FromHex("#2A8554");
    public static readonly Rgba Berry = Rgba.FromHex("#E4572E");
    public static readonly Rgba Sky = Rgba.FromHex("#4FB3E8");
    public static readonly Rgba Night = Rgba.FromHex("#1F2A44");
    public static readonly Rgba Cream = Rgba.FromHex("#FFF8E7");
    public static readonly Rgba Sand = Rgba.FromHex("#F2E3C6");
    public static readonly Rgba InkGrey = Rgba.FromHex("#6B7280");
    public static readonly Rgba White = Rgba.White;

    public const float CardRadius = 24f;
    public const float ButtonHeight = 88f;

    public static readonly UiShadow CardShadow = new(Night.WithAlpha(0.25f), new Vector2(0, 6), 12);

    /// <summary>
    /// As a constant it has its value before any static field initialises, unlike the colours.
    /// </summary>
    private const float Stroke = 0.06f;

    public static readonly Sprite LemonIcon = new SpriteBuilder("look.lemon")
        .Ellipse(0.5f, 0.5f, 0.42f, 0.32f, Lemon, Night, Stroke)
        .Circle(0.9f, 0.5f, 0.06f, LemonDark, Night, Stroke * 0.6f)
        .Build();

    public static readonly Sprite SugarIcon = new SpriteBuilder("look.sugar")
        .RoundedRect(0.16f, 0.16f, 0.68f, 0.68f, 0.12f, White, Night, Stroke)
        .Build();

    public static readonly Sprite IceIcon = new SpriteBuilder("look.ice")
        .RoundedRect(0.16f, 0.16f, 0.68f, 0.68f, 0.14f, Rgba.FromHex("#BFE6FA"), Night, Stroke)
        .Line(0.3f, 0.32f, 0.42f, 0.32f, 0.06f, White)
        .Build();

    /// <summary>
    /// The outline tapers evenly about x = 0.5, from 0.56 wide at y = 0.18 to 0.36 at y = 0.86.
    /// </summary>
    public static readonly Sprite CupIcon = new SpriteBuilder("look.cup")
        .Polygon(Berry, Night, Stroke, new Vector2(0.22f, 0.18f), new Vector2(0.78f, 0.18f), new Vector2(0.68f, 0.86f), new Vector2(0.32f, 0.86f))
        .Build();

    public static readonly Sprite Coin = new SpriteBuilder("look.coin")
        .Circle(0.5f, 0.5f, 0.42f, Lemon, Night, Stroke)
        .Circle(0.5f, 0.5f, 0.26f, null, LemonDark, 0.05f)
        .Build();

    /// <summary>
    /// Any index other than 0, 1 or 2, negatives included, gives the cup, so a wrong index shows a
    /// cup instead of throwing.
    /// </summary>
    public static Sprite IngredientIcon(int index) => index switch
    {
        0 => LemonIcon,
        1 => SugarIcon,
        2 => IceIcon,
        _ => CupIcon,
    };
}
