using Sunstand.Engine.Core;

namespace Sunstand.Game.Art.Models;

/// <summary>
/// The colours customers are dressed in: four fixed palettes, one entry drawn per call. Looks
/// only, so the draws come from the cosmetic source and never shift the game's own sequence.
/// </summary>
public static class RandomLook
{
    public static readonly Rgba[] ShirtColor =
    [
        Rgba.FromUnit(0.76f, 0.19f, 0.09f),
        Rgba.FromUnit(0.83f, 0.75f, 0.074f),
        Rgba.FromUnit(0.19f, 0.58f, 0.5f),
        Rgba.FromUnit(0.03f, 0.41f, 0.4f),
        Rgba.FromUnit(0.69f, 0.69f, 0.69f),
        Rgba.FromUnit(0.33f, 0.68f, 0.38f),
    ];

    public static readonly Rgba[] HairColor =
    [
        Rgba.FromUnit(0.91f, 0.97f, 0f),
        Rgba.FromUnit(0.6f, 0.6f, 0.6f),
        Rgba.FromUnit(0.61f, 0.38f, 0.21f),
        Rgba.FromUnit(0.25f, 0.25f, 0.25f),
    ];

    public static readonly Rgba[] SkinColor =
    [
        Rgba.FromUnit(1f, 0.89f, 0.41f),
        Rgba.FromUnit(0.66f, 0.5f, 0.18f),
        Rgba.FromUnit(0.33f, 0.24f, 0.086f),
    ];

    public static readonly Rgba[] PantsColor =
    [
        Rgba.FromUnit(0.06f, 0.18f, 0.43f),
        Rgba.FromUnit(0.32f, 0.39f, 0.54f),
        Rgba.FromUnit(0.27f, 0.29f, 0.33f),
    ];

    public static Rgba getPantsColor() => Draw(PantsColor);

    public static Rgba getShirtColor() => Draw(ShirtColor);

    public static Rgba getHairColor() => Draw(HairColor);

    public static Rgba getSkinColor() => Draw(SkinColor);

    private static Rgba Draw(Rgba[] palette) => palette[RandomSource.Cosmetic.Range(0, palette.Length)];
}
