using Sunstand.Engine;

namespace Sunstand.Game;

/// <summary>
/// The colours customers are dressed in: four fixed palettes, one entry drawn per call. Looks
/// only, so the draws come from the cosmetic source and never shift the game's own sequence.
/// </summary>
public static class RandomLook
{
    public static readonly Rgba[] ShirtColor =
    [
        Unit(0.76f, 0.19f, 0.09f),
        Unit(0.83f, 0.75f, 0.074f),
        Unit(0.19f, 0.58f, 0.5f),
        Unit(0.03f, 0.41f, 0.4f),
        Unit(0.69f, 0.69f, 0.69f),
        Unit(0.33f, 0.68f, 0.38f),
    ];

    public static readonly Rgba[] HairColor =
    [
        Unit(0.91f, 0.97f, 0f),
        Unit(0.6f, 0.6f, 0.6f),
        Unit(0.61f, 0.38f, 0.21f),
        Unit(0.25f, 0.25f, 0.25f),
    ];

    public static readonly Rgba[] SkinColor =
    [
        Unit(1f, 0.89f, 0.41f),
        Unit(0.66f, 0.5f, 0.18f),
        Unit(0.33f, 0.24f, 0.086f),
    ];

    public static readonly Rgba[] PantsColor =
    [
        Unit(0.06f, 0.18f, 0.43f),
        Unit(0.32f, 0.39f, 0.54f),
        Unit(0.27f, 0.29f, 0.33f),
    ];

    public static Rgba getPantsColor() => Draw(PantsColor);

    public static Rgba getShirtColor() => Draw(ShirtColor);

    public static Rgba getHairColor() => Draw(HairColor);

    public static Rgba getSkinColor() => Draw(SkinColor);

    private static Rgba Draw(Rgba[] palette) => palette[RandomSource.Cosmetic.Range(0, palette.Length)];

    private static Rgba Unit(float r, float g, float b) =>
        new((byte)MathF.Round(r * 255f), (byte)MathF.Round(g * 255f), (byte)MathF.Round(b * 255f));
}
