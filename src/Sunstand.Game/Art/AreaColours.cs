/*
 * Holds fixed colours as static fields, filled once when the class is initialised. The first group
 * takes its values from Palette, so a change there carries through; the street's own are parsed
 * from hex strings, and the figures' are built from channel fractions between 0 and 1. The
 * readonly arrays can't be replaced, but their elements can still be written, and every reader
 * would see the change.
 */
using Sunstand.Engine.Core;

namespace Sunstand.Game.Art;

/// <summary>The colours of the selling-day scenes: the game's palette plus the street's own.</summary>
internal static class AreaColours
{
    public static readonly Rgba Lemon = Palette.Lemon;
    public static readonly Rgba Leaf = Palette.Leaf;
    public static readonly Rgba Berry = Palette.Berry;
    public static readonly Rgba Sky = Palette.Sky;
    public static readonly Rgba Night = Palette.Night;
    public static readonly Rgba Cream = Palette.Cream;
    public static readonly Rgba Sand = Palette.Sand;
    public static readonly Rgba White = Palette.White;

    /// <summary>
    /// Hex pairs give red, green and blue: 5B, 61 and 70 are 91, 97 and 112, a grey leaning to
    /// blue.
    /// </summary>
    public static readonly Rgba Asphalt = Rgba.FromHex("#5B6170");
    public static readonly Rgba Pavement = Rgba.FromHex("#D9D2C3");
    public static readonly Rgba Wood = Rgba.FromHex("#B07A4A");
    public static readonly Rgba WoodDark = Rgba.FromHex("#8A5A33");
    public static readonly Rgba Trunk = Rgba.FromHex("#7A5230");

    /// <summary>Clothes and skin of the customer figures (the customers' palettes).</summary>
    public static readonly Rgba[] Shirts =
    [
        UnitColour.Of(0.76f, 0.19f, 0.09f), UnitColour.Of(0.83f, 0.75f, 0.074f), UnitColour.Of(0.19f, 0.58f, 0.5f),
        UnitColour.Of(0.03f, 0.41f, 0.4f), UnitColour.Of(0.69f, 0.69f, 0.69f), UnitColour.Of(0.33f, 0.68f, 0.38f),
    ];

    /// <summary>
    /// The entries run yellow, mid grey, brown and dark grey.
    /// </summary>
    public static readonly Rgba[] Hair =
    [
        UnitColour.Of(0.91f, 0.97f, 0f), UnitColour.Of(0.6f, 0.6f, 0.6f), UnitColour.Of(0.61f, 0.38f, 0.21f), UnitColour.Of(0.25f, 0.25f, 0.25f),
    ];

    public static readonly Rgba[] Skin =
    [
        UnitColour.Of(1f, 0.89f, 0.41f), UnitColour.Of(0.66f, 0.5f, 0.18f), UnitColour.Of(0.33f, 0.24f, 0.086f),
    ];

    public static readonly Rgba[] Pants =
    [
        UnitColour.Of(0.06f, 0.18f, 0.43f), UnitColour.Of(0.32f, 0.39f, 0.54f), UnitColour.Of(0.27f, 0.29f, 0.33f),
    ];
}
