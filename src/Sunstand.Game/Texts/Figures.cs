using System.Globalization;

namespace Sunstand.Game.Texts;

/// <summary>
/// How screens write figures: one form for each kind, so the same kind never reads two ways.
/// Decimals always take a point and thousands are never grouped, whatever the system's
/// language: the game counts in dollars, and a German "1.000" would read as one dollar. What
/// does follow the game's language is where the percent sign sits and how the clock counts.
/// </summary>
public static class Figures
{
    private static readonly CultureInfo Numbers = CultureInfo.InvariantCulture;

    private const int MinutesPerHour = 60;

    /// <summary>A language's habits: the gap before "%" and whether its clock runs to 12 with AM/PM.</summary>
    private sealed record Convention(string PercentGap, bool TwelveHourClock);

    private static readonly Convention English = new("", true);

    private static readonly Dictionary<string, Convention> Conventions = new(StringComparer.Ordinal)
    {
        ["en"] = English,
        // German sets the percent sign apart and counts the day's hours to 24.
        ["de"] = new(" ", false),
    };

    private static Convention Current => Conventions.GetValueOrDefault(I18n.LoadedLanguage, English);

    /// <summary>Money with its dollar sign and two decimals; a debt's minus before the sign: "$29.99", "-$0.12".</summary>
    public static string Dollars(float amount)
    {
        var digits = Amount(MathF.Abs(amount));
        return IsBelowZero(amount, digits) ? "-$" + digits : "$" + digits;
    }

    /// <summary>Money that changed, with its direction: "+$0.30", "-$0.12"; nothing at all is "$0.00".</summary>
    public static string SignedDollars(float amount)
    {
        var digits = Amount(MathF.Abs(amount));
        return IsZero(digits) ? "$" + digits : (amount < 0f ? "-$" : "+$") + digits;
    }

    /// <summary>
    /// Money in its shortest form, as the area's fee, the day's marketing and the summer's takings
    /// are shown: "$12.5", "$0", "$2345.6".
    /// </summary>
    public static string ShortDollars(float amount) => "$" + amount.ToString(Numbers);

    /// <summary>Money without the sign, two decimals: "12.50" (for a "$" drawn apart, or none).</summary>
    public static string Amount(float amount) => amount.ToString("0.00", Numbers);

    /// <summary>A share in whole percent, its sign placed the language's way: "80%", or "80 %" in German.</summary>
    public static string Percent(float percent) => Whole(percent) + Current.PercentGap + "%";

    /// <summary>An interest rate as charged, to the fraction: "7.6%", "10 %" in German.</summary>
    public static string InterestRate(float percent) => percent.ToString(Numbers) + Current.PercentGap + "%";

    /// <summary>A factor things are multiplied by: "×1.0", "×5.0".</summary>
    public static string Multiplier(float factor) => "×" + factor.ToString("0.0", Numbers);

    /// <summary>A count or a score in whole numbers, rounded: "18908", "-12".</summary>
    public static string Whole(float value)
    {
        var text = value.ToString("0", Numbers);
        // Rounding a small negative to nothing leaves no debt to show.
        return text == "-0" ? "0" : text;
    }

    /// <summary>A count or a score as it is: "18907".</summary>
    public static string Whole(int value) => value.ToString(Numbers);

    /// <summary>The price page's money: a blank after the sign, a debt's minus after it: "$ 3.79", "$ -0.12".</summary>
    public static string PriceDollars(float amount)
    {
        var rounded = MathF.Round(amount, 2, MidpointRounding.AwayFromZero);
        // Never "-0.00" for an amount that rounds to nothing.
        return "$ " + (rounded == 0f || !float.IsFinite(rounded) ? 0f : rounded).ToString("0.00", Numbers);
    }

    /// <summary>The shop's basket total: at least two whole digits, "$05.00".</summary>
    public static string BasketDollars(float amount) => "$" + amount.ToString("00.00", Numbers);

    /// <summary>The score card's difficulty factor: " * 1.0", " * 0.7".</summary>
    public static string ScoreFactor(float factor) => " * " + factor.ToString("0.0#", Numbers);

    /// <summary>A temperature in degrees Celsius, as short as it goes: "20 °c".</summary>
    public static string Celsius(float degrees) => degrees.ToString(Numbers) + " °c";

    /// <summary>A temperature in Fahrenheit, to a tenth at most: "68 °F", "69.8 °F".</summary>
    public static string Fahrenheit(double degrees) => Math.Round(degrees, 1).ToString(Numbers) + " °F";

    /// <summary>A count times what each is worth, as the score card explains a line: "12 × 2", "40 × 0.5".</summary>
    public static string Product(int count, float each) => Whole(count) + " × " + each.ToString("0.##", Numbers);

    /// <summary>A wait in whole seconds, rounded up and never below nothing: "12 s".</summary>
    public static string Seconds(float seconds) => Whole(MathF.Ceiling(MathF.Max(0f, seconds))) + " s";

    /// <summary>A span of minutes as hours and minutes: "02:05".</summary>
    public static string HoursMinutes(int minutes) =>
        string.Format(Numbers, "{0:00}:{1:00}", minutes / MinutesPerHour, minutes % MinutesPerHour);

    /// <summary>Whether the language's clock reads 1 PM rather than 13:00.</summary>
    public static bool TwelveHourClock => Current.TwelveHourClock;

    private static bool IsBelowZero(float amount, string digits) => amount < 0f && !IsZero(digits);

    private static bool IsZero(string digits) => !digits.Any(c => c is >= '1' and <= '9');
}
