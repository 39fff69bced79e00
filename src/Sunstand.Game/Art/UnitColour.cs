using Sunstand.Engine.Core;

namespace Sunstand.Game.Art;

/// <summary>Colours given as four channels from 0 to 1, as the day's displays state them.</summary>
internal static class UnitColour
{
    public static Rgba Of(float r, float g, float b, float a = 1f) => new(Channel(r), Channel(g), Channel(b), Channel(a));

    private static byte Channel(float v) => (byte)MathF.Round(Math.Clamp(float.IsNaN(v) ? 0f : v, 0f, 1f) * 255f);
}
