using System.Globalization;

namespace Sunstand.Game.Texts;

/// <summary>
/// How screens write money. Always with a decimal point, whatever the system's language: the
/// texts around the figures are the game's own, so a German system still reads "$12.50".
/// </summary>
public static class Figures
{
    /// <summary>Money with its dollar sign and two decimals: "$29.99", "$125.00".</summary>
    public static string Dollars(float amount) => "$" + Amount(amount);

    /// <summary>Money without the sign, two decimals: "12.50" (for a "$" drawn apart, or none).</summary>
    public static string Amount(float amount) => amount.ToString("0.00", CultureInfo.InvariantCulture);
}
