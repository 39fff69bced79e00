using System.Numerics;
using Sunstand.Engine.Sprites;

namespace Sunstand.Game.Art;

/// <summary>
/// The application's icon: the game's lemonade cup with a lemon slice on the rim, under the sun,
/// on a Sky tile. Bold shapes and the icon set's Night outlines, so it still reads at 16 pixels.
/// The packaging pictures (PNGs, .ico) are rendered from it by <c>sunstand icons</c>.
/// </summary>
public static class AppIcon
{
    // The cup is the icon set's cup, scaled into the tile and set a little low and left.
    private const float CupScale = 0.8f;
    private static readonly Vector2 CupCentre = new(0.47f, 0.57f);
    private const float Stroke = Icons.Stroke * CupScale;

    public static readonly Sprite Sprite = new SpriteBuilder("app-icon")
        .RoundedRect(0.03f, 0.03f, 0.94f, 0.94f, 0.2f, Palette.Sky, Palette.Night, 0.04f)
        .Circle(0.25f, 0.24f, 0.11f, Palette.Lemon)
        .Line(C(0.56f, 0.24f).X, C(0.56f, 0.24f).Y, C(0.68f, 0.04f).X, C(0.68f, 0.04f).Y, 0.07f * CupScale, Palette.Berry)
        .Polygon(Palette.White, Palette.Night, Stroke, C(0.22f, 0.22f), C(0.78f, 0.22f), C(0.7f, 0.9f), C(0.3f, 0.9f))
        .Polygon(Palette.Lemon, null, 0f, C(0.255f, 0.42f), C(0.745f, 0.42f), C(0.72f, 0.62f), C(0.28f, 0.62f))
        .RoundedRect(C(0.16f, 0.14f).X, C(0.16f, 0.14f).Y, 0.68f * CupScale, 0.1f * CupScale, 0.05f * CupScale, Palette.Sand, Palette.Night, Stroke)
        .Circle(0.77f, 0.27f, 0.12f, Palette.Lemon, Palette.Night, Stroke)
        .Circle(0.77f, 0.27f, 0.075f, Palette.Cream)
        .Line(0.77f, 0.2f, 0.77f, 0.34f, 0.025f, Palette.Lemon)
        .Line(0.71f, 0.235f, 0.83f, 0.305f, 0.025f, Palette.Lemon)
        .Line(0.71f, 0.305f, 0.83f, 0.235f, 0.025f, Palette.Lemon)
        .Build();

    /// <summary>The pixel sizes the packaging pictures come in (Linux icon themes, the Windows .ico).</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    private static Vector2 C(float x, float y) => (new Vector2(x, y) - new Vector2(0.5f)) * CupScale + CupCentre;
}
