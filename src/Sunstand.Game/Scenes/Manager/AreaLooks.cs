using System.Numerics;
using Sunstand.Engine;

namespace Sunstand.Game;

/// <summary>What each area looks like behind the manager screen: ground, accent, skyline; and a small picture of it.</summary>
internal static class AreaLooks
{
    public readonly record struct Look(Rgba Ground, Rgba Path, Rgba Accent, Rgba Skyline, int Houses, bool Water);

    private static readonly Look[] Looks =
    [
        new(Rgba.FromHex("#8CCB5E"), Rgba.FromHex("#D8CBB0"), Rgba.FromHex("#3BB273"), Rgba.FromHex("#C9826B"), 4, false), // lane
        new(Rgba.FromHex("#7CC35A"), Rgba.FromHex("#E6D7A8"), Rgba.FromHex("#2A8554"), Rgba.FromHex("#9CCB86"), 1, true),  // park
        new(Rgba.FromHex("#B9B2A6"), Rgba.FromHex("#E2DCCF"), Rgba.FromHex("#E4572E"), Rgba.FromHex("#D9A066"), 3, false), // school yard
        new(Rgba.FromHex("#D8C7A4"), Rgba.FromHex("#EFE3C8"), Rgba.FromHex("#FFD23F"), Rgba.FromHex("#C97B63"), 5, false), // market
        new(Rgba.FromHex("#F2DDA4"), Rgba.FromHex("#FFF1C9"), Rgba.FromHex("#4FB3E8"), Rgba.FromHex("#4FB3E8"), 0, true),  // beach
        new(Rgba.FromHex("#A7ADB7"), Rgba.FromHex("#D3D7DE"), Rgba.FromHex("#4FB3E8"), Rgba.FromHex("#7D8AA3"), 6, false), // downtown
        new(Rgba.FromHex("#93C867"), Rgba.FromHex("#E8D4A2"), Rgba.FromHex("#E4572E"), Rgba.FromHex("#F28FB1"), 2, false), // fairground
        new(Rgba.FromHex("#E9D7A5"), Rgba.FromHex("#F4EEE0"), Rgba.FromHex("#1F8FCB"), Rgba.FromHex("#E8E2D4"), 3, true),  // promenade
    ];

    public static Look For(int areaIndex) => Looks[areaIndex is >= 0 and < 8 ? areaIndex : 0];

    private static Sprite[]? _pictures;

    /// <summary>One wide picture per area (3:1), by area index.</summary>
    public static Sprite[] Pictures() => _pictures ??= [.. Enumerable.Range(0, Looks.Length).Select(Picture)];

    private static Sprite Picture(int area)
    {
        var look = Looks[area];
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
            b.RoundedRect(x, 0.66f - h, w, h + 0.02f, 0.03f, look.Skyline.Shade(i % 2 == 0 ? 0f : 0.12f));
            b.RoundedRect(x + 0.08f, 0.66f - h + 0.07f, 0.07f, 0.07f, 0.01f, Palette.Cream);
            x += w + 0.12f;
        }
        if (look.Houses <= 1)
        {
            b.Ellipse(0.9f, 0.7f, 0.9f, 0.22f, look.Accent.Shade(0.25f));
            b.Ellipse(2.2f, 0.72f, 1.0f, 0.2f, look.Accent.Shade(0.35f));
        }
        if (look.Water)
        {
            b.RoundedRect(0, 0.62f, aspect, 0.14f, 0, Palette.Sky);
        }
        b.RoundedRect(0, 0.7f, aspect, 0.3f, 0.12f, look.Ground);
        b.RoundedRect(0, 0.7f, aspect, 0.1f, 0, look.Ground);
        // The stand, small, in the middle.
        b.Polygon(Palette.Berry, Palette.Night, 0.02f, new Vector2(1.32f, 0.62f), new Vector2(1.38f, 0.52f), new Vector2(1.62f, 0.52f), new Vector2(1.68f, 0.62f));
        b.RoundedRect(1.36f, 0.66f, 0.28f, 0.16f, 0.02f, Rgba.FromHex("#D9A066"), Palette.Night, 0.02f);
        b.Line(1.39f, 0.62f, 1.39f, 0.67f, 0.02f, Palette.Night);
        b.Line(1.61f, 0.62f, 1.61f, 0.67f, 0.02f, Palette.Night);
        return b.Build();
    }
}
