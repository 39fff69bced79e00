using Sunstand.Engine.Core;

namespace Sunstand.Game.Art;

/// <summary>
/// The few material tones the flat pictures need beyond the <see cref="Palette"/> (the icons, the
/// stand and upgrade pictures, the area pictures), kept in one place so the same wood or ice
/// looks the same in every picture.
/// </summary>
internal static class PictureColours
{
    public static readonly Rgba Ice = Palette.Sky.Shade(0.6f);
    public static readonly Rgba Wood = Rgba.FromHex("#D9A066");
    public static readonly Rgba WoodDark = Rgba.FromHex("#A86F3E");
}
