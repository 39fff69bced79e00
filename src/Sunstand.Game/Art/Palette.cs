using Sunstand.Engine.Core;
using Sunstand.Engine.UI;

namespace Sunstand.Game.Art;

/// <summary>The game's colours. Every screen takes its colours from here.</summary>
public static class Palette
{
    /// <summary>Primary, highlights, selected tab.</summary>
    public static readonly Rgba Lemon = new(0xFF, 0xD2, 0x3F);

    /// <summary>Lemon when pressed.</summary>
    public static readonly Rgba LemonDark = new(0xE0, 0xA8, 0x00);

    /// <summary>Money up, success, "buy".</summary>
    public static readonly Rgba Leaf = new(0x3B, 0xB2, 0x73);

    public static readonly Rgba LeafDark = new(0x2A, 0x85, 0x54);

    /// <summary>Money down, warnings, complaints.</summary>
    public static readonly Rgba Berry = new(0xE4, 0x57, 0x2E);

    /// <summary>Information, links, water.</summary>
    public static readonly Rgba Sky = new(0x4F, 0xB3, 0xE8);

    /// <summary>Leaf deep enough to carry white text (6.2 : 1) and to be read as text on Cream (5.9 : 1) and Sand (4.9 : 1): "buy" buttons, money-up figures.</summary>
    public static readonly Rgba LeafDeep = new(0x1F, 0x6E, 0x44);

    /// <summary>Berry deep enough to carry white text (6.6 : 1) and to be read as text on Cream (6.2 : 1) and Sand (5.2 : 1): costs, warnings, "fire" buttons.</summary>
    public static readonly Rgba BerryDeep = new(0xA8, 0x35, 0x1A);

    /// <summary>Sky deep enough to carry white text (6.4 : 1) and to be read as text on Cream (6.0 : 1) and Sand (5.0 : 1): the help button, links.</summary>
    public static readonly Rgba SkyDeep = new(0x1A, 0x64, 0x96);

    /// <summary>Text and outlines.</summary>
    public static readonly Rgba Night = new(0x1F, 0x2A, 0x44);

    /// <summary>Card background.</summary>
    public static readonly Rgba Cream = new(0xFF, 0xF8, 0xE7);

    /// <summary>Secondary cards, inactive tabs, slider tracks.</summary>
    public static readonly Rgba Sand = new(0xF2, 0xE3, 0xC6);

    /// <summary>Secondary text, disabled labels.</summary>
    public static readonly Rgba InkGrey = new(0x6B, 0x72, 0x80);

    /// <summary>Secondary text on Sand cards: Ink grey a shade deeper, so small text still reads 4.5 : 1 there.</summary>
    public static readonly Rgba InkGreyOnSand = new(0x56, 0x5C, 0x68);

    /// <summary>Secondary figures and labels on tinted rows and Sand strips, where Ink grey falls short (6.0 : 1 on Sand).</summary>
    public static readonly Rgba GreyText = new(0x4B, 0x55, 0x63);

    public static readonly Rgba White = new(0xFF, 0xFF, 0xFF);

    /// <summary>Card shadows: Night at 25 %.</summary>
    public static readonly Rgba Shadow = Night.WithAlpha(0.25f);

    private static bool _namesRegistered;

    /// <summary>
    /// The colour text takes on a background: White on the deep tones, Night on everything
    /// lighter (Night reads 5.3 : 1 on Leaf and 6.1 : 1 on Sky, where White would not).
    /// </summary>
    public static Rgba TextOn(Rgba background) =>
        background == LeafDeep || background == LeafDark || background == BerryDeep || background == SkyDeep || background == Night || background == InkGrey
            ? White
            : Night;

    /// <summary>Contrast ratio of two opaque colours (1 … 21), as used for readable text (at least 4.5).</summary>
    public static double Contrast(Rgba a, Rgba b)
    {
        var la = Luminance(a);
        var lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>
    /// Makes the palette usable in rich text: &lt;color=leaf&gt;, &lt;color=berry&gt;, … Rich text
    /// is text, so leaf, berry and sky stand for their deep tones, which read on Cream and Sand.
    /// </summary>
    public static void RegisterRichTextNames()
    {
        if (_namesRegistered)
        {
            return;
        }
        _namesRegistered = true;
        RichText.RegisterColour("lemon", Lemon);
        RichText.RegisterColour("lemondark", LemonDark);
        RichText.RegisterColour("leaf", LeafDeep);
        RichText.RegisterColour("leafdark", LeafDeep);
        RichText.RegisterColour("berry", BerryDeep);
        RichText.RegisterColour("sky", SkyDeep);
        RichText.RegisterColour("night", Night);
        RichText.RegisterColour("cream", Cream);
        RichText.RegisterColour("sand", Sand);
        RichText.RegisterColour("inkgrey", InkGrey);
    }

    private static double Luminance(Rgba c)
    {
        static double Channel(byte v)
        {
            var s = v / 255.0;
            return s <= 0.04045 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
        }
        return (0.2126 * Channel(c.R)) + (0.7152 * Channel(c.G)) + (0.0722 * Channel(c.B));
    }
}
