/*
 * Holds the fixed colours and card shadow that the manager screen's widgets draw with, and derives
 * a button's normal, hover, pressed and disabled colours from one base colour.
 */
using System.Numerics;
using Sunstand.Engine;

namespace Sunstand.Game;

/// <summary>Colours and shadows of the manager screen's frame.</summary>
internal static class ShellLook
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

    /// <summary>
    /// Static fields initialise from top to bottom and this one reads Night, so it must stay below
    /// Night or it would be built from an unset colour.
    /// </summary>
    public static readonly UiShadow CardShadow = new(Night.WithAlpha(0.25f), new Vector2(0, 6), 12);

    /// <summary>Hover lightens 8 %, press darkens 10 %, disabled is Sand.</summary>
    public static ButtonColours ButtonColoursFor(Rgba normal) =>
        new(normal, normal.Shade(0.08f), normal.Shade(-0.10f), Sand);
}
