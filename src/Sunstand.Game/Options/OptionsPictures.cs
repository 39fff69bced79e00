using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;
using Sunstand.Game.Art;

namespace Sunstand.Game.Options;

/// <summary>The options screen's pictures: the two language flags and the row icons.</summary>
internal static class OptionsPictures
{
    private const float Stroke = Icons.Stroke;

    /// <summary>Width over height of both flags.</summary>
    public const float FlagAspect = 5f / 3f;

    /// <summary>Width of the flags' dark edge, drawn just inside the box.</summary>
    private const float FlagEdge = 0.05f;

    private static readonly Rgba FlagBlue = Rgba.FromHex("#2B4C9B");
    private static readonly Rgba FlagRed = Rgba.FromHex("#D7263D");
    private static readonly Rgba FlagGold = Rgba.FromHex("#FFCE00");
    private static readonly Rgba FlagBlack = Rgba.FromHex("#23232B");

    /// <summary>The Union Jack: the English texts.</summary>
    public static readonly Sprite EnglishFlag = BuildEnglishFlag();

    /// <summary>Black, red and gold: the German texts.</summary>
    public static readonly Sprite GermanFlag = new SpriteBuilder("flag.de", FlagAspect)
        .RoundedRect(0, 0, FlagAspect, 0.34f, 0, FlagBlack)
        .RoundedRect(0, 0.333f, FlagAspect, 0.34f, 0, FlagRed)
        .RoundedRect(0, 0.666f, FlagAspect, 0.334f, 0, FlagGold)
        .RoundedRect(FlagEdge * 0.5f, FlagEdge * 0.5f, FlagAspect - FlagEdge, 1 - FlagEdge, 0, null, Palette.Night, FlagEdge)
        .Build();

    /// <summary>The flags by flag code: 0 English, 1 German.</summary>
    public static Sprite[] Flags() => [EnglishFlag, GermanFlag];

    public static readonly Sprite Music = new SpriteBuilder("options.music")
        .Polygon(Palette.Night, Palette.Night, 0.04f, P(0.42f, 0.2f), P(0.82f, 0.12f), P(0.82f, 0.24f), P(0.42f, 0.32f))
        .Line(0.44f, 0.24f, 0.44f, 0.7f, 0.07f, Palette.Night, roundCaps: false)
        .Line(0.8f, 0.16f, 0.8f, 0.62f, 0.07f, Palette.Night, roundCaps: false)
        .Ellipse(0.33f, 0.72f, 0.14f, 0.11f, Palette.Sky, Palette.Night, Stroke)
        .Ellipse(0.69f, 0.64f, 0.14f, 0.11f, Palette.Sky, Palette.Night, Stroke)
        .Build();

    public static readonly Sprite Speaker = new SpriteBuilder("options.speaker")
        .Polygon(Palette.Lemon, Palette.Night, Stroke, P(0.12f, 0.38f), P(0.3f, 0.38f), P(0.52f, 0.18f), P(0.52f, 0.82f), P(0.3f, 0.62f), P(0.12f, 0.62f))
        .Arc(0.52f, 0.5f, 0.16f, 40f, 100f, 0.06f, Palette.Night)
        .Arc(0.52f, 0.5f, 0.3f, 45f, 90f, 0.06f, Palette.Night)
        .Build();

    public static readonly Sprite Thermometer = new SpriteBuilder("options.thermometer")
        .RoundedRect(0.38f, 0.08f, 0.24f, 0.66f, 0.12f, Palette.White, Palette.Night, Stroke)
        .Circle(0.5f, 0.74f, 0.17f, Palette.Berry, Palette.Night, Stroke)
        .RoundedRect(0.455f, 0.36f, 0.09f, 0.4f, 0.045f, Palette.Berry)
        .Line(0.66f, 0.24f, 0.76f, 0.24f, 0.04f, Palette.Night)
        .Line(0.66f, 0.38f, 0.76f, 0.38f, 0.04f, Palette.Night)
        .Line(0.66f, 0.52f, 0.76f, 0.52f, 0.04f, Palette.Night)
        .Build();

    /// <summary>A screen with arrows pressing it together from top and bottom.</summary>
    public static readonly Sprite ScreenFit = new SpriteBuilder("options.screen-fit")
        .RoundedRect(0.1f, 0.26f, 0.8f, 0.5f, 0.08f, Palette.Sky, Palette.Night, Stroke)
        .RoundedRect(0.18f, 0.34f, 0.64f, 0.34f, 0.04f, Palette.Cream)
        .Line(0.5f, 0.04f, 0.5f, 0.18f, 0.06f, Palette.Night)
        .Polyline(0.06f, Palette.Night, true, P(0.42f, 0.12f), P(0.5f, 0.2f), P(0.58f, 0.12f))
        .Line(0.5f, 0.84f, 0.5f, 0.96f, 0.06f, Palette.Night)
        .Polyline(0.06f, Palette.Night, true, P(0.42f, 0.9f), P(0.5f, 0.82f), P(0.58f, 0.9f))
        .Build();

    /// <summary>A small and a big window frame, corner to corner: the size of the controls.</summary>
    public static readonly Sprite UiScale = new SpriteBuilder("options.ui-scale")
        .RoundedRect(0.08f, 0.3f, 0.36f, 0.36f, 0.06f, Palette.Sand, Palette.Night, Stroke)
        .RoundedRect(0.4f, 0.14f, 0.52f, 0.72f, 0.08f, Palette.Lemon, Palette.Night, Stroke)
        .Line(0.54f, 0.64f, 0.78f, 0.36f, 0.06f, Palette.Night)
        .Polyline(0.06f, Palette.Night, true, P(0.64f, 0.34f), P(0.78f, 0.36f), P(0.76f, 0.5f))
        .Build();

    /// <summary>A speech bubble with typed lines: the dad's text.</summary>
    public static readonly Sprite TextSpeed = new SpriteBuilder("options.text-speed")
        .Polygon(Palette.White, Palette.Night, Stroke, P(0.26f, 0.7f), P(0.2f, 0.9f), P(0.44f, 0.7f))
        .RoundedRect(0.08f, 0.14f, 0.84f, 0.58f, 0.14f, Palette.White, Palette.Night, Stroke)
        .Line(0.22f, 0.34f, 0.78f, 0.34f, 0.06f, Palette.Night)
        .Line(0.22f, 0.52f, 0.56f, 0.52f, 0.06f, Palette.Night)
        .Build();

    /// <summary>A ball resting, its path drawn faint: motion held still.</summary>
    public static readonly Sprite ReducedMotion = new SpriteBuilder("options.reduced-motion")
        .Line(0.1f, 0.36f, 0.42f, 0.36f, 0.05f, Palette.InkGrey)
        .Line(0.16f, 0.52f, 0.42f, 0.52f, 0.05f, Palette.InkGrey)
        .Line(0.1f, 0.68f, 0.42f, 0.68f, 0.05f, Palette.InkGrey)
        .Circle(0.66f, 0.52f, 0.24f, Palette.Sky, Palette.Night, Stroke)
        .Build();

    /// <summary>A door with an arrow out of it: leaving for the start menu.</summary>
    public static readonly Sprite Leave = new SpriteBuilder("options.leave")
        .RoundedRect(0.16f, 0.12f, 0.44f, 0.76f, 0.06f, Palette.Sand, Palette.Night, Stroke)
        .Circle(0.5f, 0.52f, 0.04f, Palette.Night)
        .Line(0.46f, 0.5f, 0.86f, 0.5f, 0.08f, Palette.Night)
        .Polyline(0.08f, Palette.Night, true, P(0.72f, 0.36f), P(0.86f, 0.5f), P(0.72f, 0.64f))
        .Build();

    /// <summary>A flag with a question mark: the language asked for again.</summary>
    public static readonly Sprite AskAgain = new SpriteBuilder("options.ask-again")
        .Line(0.22f, 0.12f, 0.22f, 0.9f, 0.08f, Palette.Night)
        .Polygon(Palette.Lemon, Palette.Night, Stroke, P(0.22f, 0.14f), P(0.82f, 0.14f), P(0.7f, 0.33f), P(0.82f, 0.52f), P(0.22f, 0.52f))
        .Polyline(0.07f, Palette.Night, true, P(0.42f, 0.27f), P(0.47f, 0.21f), P(0.56f, 0.21f), P(0.6f, 0.27f), P(0.52f, 0.34f), P(0.51f, 0.39f))
        .Circle(0.51f, 0.46f, 0.035f, Palette.Night)
        .Build();

    private static Sprite BuildEnglishFlag()
    {
        const float w = FlagAspect;
        // Square corners: the diagonals run right into them.
        var b = new SpriteBuilder("flag.en", w)
            .RoundedRect(0, 0, w, 1, 0, FlagBlue)
            // Diagonals in white, thin red ones on top.
            .Polygon(Palette.White, null, 0, Diagonal(w, 0.2f, rising: false))
            .Polygon(Palette.White, null, 0, Diagonal(w, 0.2f, rising: true))
            .Polygon(FlagRed, null, 0, Diagonal(w, 0.066f, rising: false))
            .Polygon(FlagRed, null, 0, Diagonal(w, 0.066f, rising: true))
            // The upright cross: white with red inside.
            .RoundedRect(0, 0.333f, w, 0.334f, 0, Palette.White)
            .RoundedRect((w * 0.5f) - 0.167f, 0, 0.334f, 1, 0, Palette.White)
            .RoundedRect(0, 0.4f, w, 0.2f, 0, FlagRed)
            .RoundedRect((w * 0.5f) - 0.1f, 0, 0.2f, 1, 0, FlagRed);
        return b.RoundedRect(FlagEdge * 0.5f, FlagEdge * 0.5f, w - FlagEdge, 1 - FlagEdge, 0, null, Palette.Night, FlagEdge).Build();
    }

    /// <summary>A band of the given width along a corner-to-corner diagonal, cut square at the flag's edges.</summary>
    private static Vector2[] Diagonal(float w, float width, bool rising)
    {
        var half = width * 0.5f * MathF.Sqrt((w * w) + 1f);
        var dx = half;
        var dy = half / w;
        Vector2[] band = [P(0, 0), P(dx, 0), P(w, 1 - dy), P(w, 1), P(w - dx, 1), P(0, dy)];
        return rising ? [.. band.Select(p => P(p.X, 1 - p.Y))] : band;
    }

    private static Vector2 P(float x, float y) => new(x, y);
}
