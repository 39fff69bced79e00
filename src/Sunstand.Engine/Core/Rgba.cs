/*
 * Stores a colour as four bytes and converts it to and from hex text and 0…1 floats. Each
 * operation returns a new value, and blending works on the stored sRGB bytes with no step through
 * linear light. ToString leaves out an alpha of 255, which FromHex fills in again, so text written
 * here reads back as the same colour.
 */
using System.Globalization;

namespace Sunstand.Engine.Core;

/// <summary>An sRGB colour with alpha, 0–255 per channel.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba White = new(255, 255, 255);
    public static readonly Rgba Black = new(0, 0, 0);
    /// <summary>
    /// Black with zero alpha, so a Lerp from it to White passes through half-clear grey (128, 128,
    /// 128, 128), not half-clear white.
    /// </summary>
    public static readonly Rgba Transparent = new(0, 0, 0, 0);

    /// <summary>"#RRGGBB" or "#RRGGBBAA" (the "#" is optional).</summary>
    public static Rgba FromHex(string hex)
    {
        if (!TryParseHex(hex, out var colour))
        {
            throw new FormatException($"'{hex}' is not a colour in #RRGGBB or #RRGGBBAA form.");
        }
        return colour;
    }

    public static bool TryParseHex(string hex, out Rgba colour)
    {
        colour = default;
        var s = hex.StartsWith('#') ? hex[1..] : hex;
        // The length check comes first: eight hex digits just fill a uint, so the parse cannot
        // overflow.
        if ((s.Length != 6 && s.Length != 8) || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
        {
            return false;
        }
        // Eight digits move red, green and blue up one byte to make room for alpha: "#FF800040"
        // gives R 255, G 128, B 0, A 64.
        colour = s.Length == 6
            ? new Rgba((byte)(v >> 16), (byte)(v >> 8), (byte)v)
            : new Rgba((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    /// <summary>A colour from channels 0…1, as lights and tables state them; outside values are clamped, NaN counts as 0.</summary>
    public static Rgba FromUnit(float r, float g, float b, float a = 1f) => new(UnitByte(r), UnitByte(g), UnitByte(b), UnitByte(a));

    public Rgba WithAlpha(float alpha) => this with { A = UnitByte(alpha) };

    /// <summary>Mixes towards white (amount &gt; 0) or black (amount &lt; 0), e.g. 0.08 lightens by 8 %.</summary>
    public Rgba Shade(float amount)
    {
        // Expects t in -1…1. A channel of 100 with 0.08 becomes 100 + 155 × 0.08 = 112.4, stored
        // as 112; with -0.5 it becomes 50.
        static byte Mix(byte c, float t) => t >= 0
            ? (byte)MathF.Round(c + ((255 - c) * t))
            : (byte)MathF.Round(c * (1 + t));
        return new Rgba(Mix(R, amount), Mix(G, amount), Mix(B, amount), A);
    }

    public static Rgba Lerp(Rgba a, Rgba b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        static byte L(byte x, byte y, float t) => (byte)MathF.Round(x + ((y - x) * t));
        return new Rgba(L(a.R, b.R, t), L(a.G, b.G, t), L(a.B, b.B, t), L(a.A, b.A, t));
    }

    /// <summary>Channel-wise multiply (tints).</summary>
    public static Rgba operator *(Rgba a, Rgba b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    /// <summary>
    /// NaN is replaced first because Math.Clamp lets it through.
    /// </summary>
    private static byte UnitByte(float v) => (byte)MathF.Round(Math.Clamp(float.IsNaN(v) ? 0f : v, 0f, 1f) * 255f);

    public override string ToString() => $"#{R:X2}{G:X2}{B:X2}{(A == 255 ? "" : A.ToString("X2", CultureInfo.InvariantCulture))}";
}
