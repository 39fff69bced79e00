using Sunstand.Engine.Core;

namespace Sunstand.Game.Art.Models;

/// <summary>
/// The colours the models are painted in: the game's <see cref="Palette"/>, plus the few material tones a
/// diorama needs (wood, bark, glass, metal), each mixed from a palette colour so the whole
/// set stays one family.
/// </summary>
public static class ModelColours
{
    public static readonly Rgba Lemon = Palette.Lemon;
    public static readonly Rgba LemonDark = Palette.LemonDark;
    public static readonly Rgba Leaf = Palette.Leaf;
    public static readonly Rgba LeafDark = Palette.LeafDark;
    public static readonly Rgba Berry = Palette.Berry;
    public static readonly Rgba Sky = Palette.Sky;
    public static readonly Rgba Night = Palette.Night;
    public static readonly Rgba Cream = Palette.Cream;
    public static readonly Rgba Sand = Palette.Sand;
    public static readonly Rgba InkGrey = Palette.InkGrey;
    public static readonly Rgba White = Palette.White;

    // Material tones.
    public static readonly Rgba Wood = Rgba.Lerp(Sand, Berry, 0.35f).Shade(-0.18f);
    public static readonly Rgba WoodDark = Wood.Shade(-0.3f);
    public static readonly Rgba Bark = Rgba.Lerp(Wood, Night, 0.25f);
    public static readonly Rgba LeafLight = Leaf.Shade(0.25f);
    public static readonly Rgba Grass = Rgba.Lerp(Leaf, Lemon, 0.25f).Shade(0.1f);
    public static readonly Rgba Glass = Sky.Shade(0.55f);
    public static readonly Rgba GlassClear = Sky.Shade(0.8f).WithAlpha(0.28f);
    public static readonly Rgba Water = Sky;
    public static readonly Rgba Foam = Sky.Shade(0.75f);
    public static readonly Rgba Metal = InkGrey.Shade(0.45f);
    public static readonly Rgba Chrome = Rgba.Lerp(White, Sky, 0.1f).Shade(-0.12f);
    public static readonly Rgba Rubber = Night.Shade(0.08f);
    public static readonly Rgba Asphalt = Rgba.Lerp(Night, InkGrey, 0.55f);
    public static readonly Rgba Stone = Rgba.Lerp(Sand, InkGrey, 0.3f);
    public static readonly Rgba Pink = Berry.Shade(0.45f);
    public static readonly Rgba Gold = Rgba.Lerp(LemonDark, Lemon, 0.35f);
    public static readonly Rgba Juice = Lemon;

    /// <summary>Wall colours for houses and shops, all light so roofs and windows read against them.</summary>
    public static readonly Rgba[] Walls =
    [
        Cream,
        Sand,
        Lemon.Shade(0.45f),
        Sky.Shade(0.5f),
        Berry.Shade(0.55f),
        Leaf.Shade(0.55f),
    ];

    /// <summary>Roof colours.</summary>
    public static readonly Rgba[] Roofs = [Berry, Berry.Shade(-0.2f), Night.Shade(0.2f), LeafDark, Wood];

    /// <summary>Paint for cars, balls, towels and other things that come in many colours.</summary>
    public static readonly Rgba[] Paints = [Berry, Sky, Lemon, Leaf, Cream, Night.Shade(0.15f), Pink];
}
