using System.Numerics;
using Sunstand.Engine;

namespace Sunstand.Game;

/// <summary>A small picture of each area, in the colours of its selling day: sky, skyline, ground and the stand.</summary>
internal static class AreaLooks
{
    public readonly record struct Look(int Houses, bool Water);

    private static readonly Look[] Looks =
    [
        new(4, false), // lane
        new(1, true),  // park
        new(3, false), // school yard
        new(5, false), // market
        new(0, true),  // beach
        new(6, false), // downtown
        new(2, false), // fairground
        new(3, true),  // promenade
    ];

    private static Sprite[]? _pictures;

    /// <summary>One wide picture per area (3:1), by area index.</summary>
    public static Sprite[] Pictures() => _pictures ??= [.. Enumerable.Range(0, Looks.Length).Select(Picture)];

    private static Sprite Picture(int area)
    {
        var look = Looks[area];
        var ground = AreaColours.Ground[area];
        var skyline = AreaColours.Skyline[area];
        const float aspect = 3f;
        var b = new SpriteBuilder("shell.area" + area, aspect)
            .RoundedRect(0, 0, aspect, 1, 0.12f, Rgba.FromHex("#BFE6FA"))
            .Circle(2.55f, 0.26f, 0.14f, Palette.Lemon);
        // Skyline: a row of simple blocks, or low hills for the open areas.
        var x = 0.1f;
        for (var i = 0; i < look.Houses; i++)
        {
            var h = 0.22f + (0.08f * ((i * 37 + area * 11) % 4));
            var w = 0.34f + (0.06f * ((i * 13 + area) % 3));
            b.RoundedRect(x, 0.66f - h, w, h + 0.02f, 0.03f, skyline.Shade(i % 2 == 0 ? 0f : 0.12f));
            b.RoundedRect(x + 0.08f, 0.66f - h + 0.07f, 0.07f, 0.07f, 0.01f, Palette.Cream);
            x += w + 0.12f;
        }
        if (look.Houses <= 1)
        {
            b.Ellipse(0.9f, 0.7f, 0.9f, 0.22f, ground.Shade(-0.1f));
            b.Ellipse(2.2f, 0.72f, 1.0f, 0.2f, ground.Shade(-0.2f));
        }
        if (look.Water)
        {
            b.RoundedRect(0, 0.62f, aspect, 0.14f, 0, Palette.Sky);
        }
        b.RoundedRect(0, 0.7f, aspect, 0.3f, 0.12f, ground);
        b.RoundedRect(0, 0.7f, aspect, 0.1f, 0, ground);
        // The stand, small, in the middle.
        b.Polygon(Palette.Berry, Palette.Night, 0.02f, new Vector2(1.32f, 0.62f), new Vector2(1.38f, 0.52f), new Vector2(1.62f, 0.52f), new Vector2(1.68f, 0.62f));
        b.RoundedRect(1.36f, 0.66f, 0.28f, 0.16f, 0.02f, Rgba.FromHex("#D9A066"), Palette.Night, 0.02f);
        b.Line(1.39f, 0.62f, 1.39f, 0.67f, 0.02f, Palette.Night);
        b.Line(1.61f, 0.62f, 1.61f, 0.67f, 0.02f, Palette.Night);
        return b.Build();
    }
}
