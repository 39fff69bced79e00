/*
 * Calls each formatter of Figures under English and German and compares the whole string it
 * returns. The constructor swaps in an empty preferences store and a German system culture, so a
 * formatter that falls back on the current culture shows a comma. Speak then switches the game's
 * language within a test, and Dispose puts the shared state back for whatever runs next.
 */
using System.Globalization;
using Sunstand.Engine.Platform;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.Texts;

/// <summary>
/// Every kind of figure, in both languages, on a system that writes numbers the German way:
/// one form per kind, a decimal point always, no grouping, the percent sign and the clock as
/// the game's language has them.
/// </summary>
public sealed class FiguresTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so these two hold the values from before
    /// the swap.
    /// </summary>
    private readonly PreferencesStore _store = PreferencesStore.Current;
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public FiguresTests()
    {
        PreferencesStore.Current = new PreferencesStore();
        // A German system writes "29,99" and "1.000" by default; the game's screens must not.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
    }

    /// <summary>
    /// The store must be back before LoadLanguage runs, because the catalogue is chosen from the
    /// language stored there; the other way round, the test's language would stay loaded.
    /// </summary>
    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        PreferencesStore.Current = _store;
        I18n.LoadLanguage();
    }

    /// <summary>
    /// Storing the code alone changes nothing on screen; the catalogue follows only once
    /// LoadLanguage has read it.
    /// </summary>
    private static void Speak(string language)
    {
        PreferencesStore.Current.SetString(I18n.LangKey, language);
        I18n.LoadLanguage();
    }

    // Each row: a figure and how it reads in English and in German.
    public static TheoryData<string, Func<string>, string, string> Forms => new()
    {
        { "money", () => Figures.Dollars(29.99f), "$29.99", "$29.99" },
        { "money, no grouping", () => Figures.Dollars(15002.29f), "$15002.29", "$15002.29" },
        { "money, whole", () => Figures.Dollars(15f), "$15.00", "$15.00" },
        { "money, a debt", () => Figures.Dollars(-0.12f), "-$0.12", "-$0.12" },
        { "money, a debt too small to show", () => Figures.Dollars(-0.001f), "$0.00", "$0.00" },
        { "money, a gain", () => Figures.SignedDollars(0.3f), "+$0.30", "+$0.30" },
        { "money, a loss", () => Figures.SignedDollars(-3.5f), "-$3.50", "-$3.50" },
        { "money, no change", () => Figures.SignedDollars(0.004f), "$0.00", "$0.00" },
        { "money beside a drawn sign", () => Figures.Amount(-3.5f), "-3.50", "-3.50" },
        { "price page money", () => Figures.PriceDollars(3.79f), "$ 3.79", "$ 3.79" },
        { "price page, a loss", () => Figures.PriceDollars(-0.12f), "$ -0.12", "$ -0.12" },
        { "price page, nothing", () => Figures.PriceDollars(-0.001f), "$ 0.00", "$ 0.00" },
        { "basket total", () => Figures.BasketDollars(5f), "$05.00", "$05.00" },
        { "percent", () => Figures.Percent(64.4f), "64%", "64 %" },
        { "percent rounds half away", () => Figures.Percent(62.5f), "63%", "63 %" },
        { "percent of a small loss", () => Figures.Percent(-0.3f), "0%", "0 %" },
        { "interest rate", () => Figures.InterestRate(7.6f), "7.6%", "7.6 %" },
        { "multiplier", () => Figures.Multiplier(1f), "×1.0", "×1.0" },
        { "multiplier, a fraction", () => Figures.Multiplier(1.2f), "×1.2", "×1.2" },
        { "score factor", () => Figures.ScoreFactor(0.7f), " * 0.7", " * 0.7" },
        { "score", () => Figures.Whole(18907), "18907", "18907" },
        { "a rounded count", () => Figures.Whole(18907.7f), "18908", "18908" },
        { "score card product", () => Figures.Product(40, 0.5f), "40 × 0.5", "40 × 0.5" },
        { "celsius", () => Figures.Celsius(20f), "20 °c", "20 °c" },
        { "fahrenheit", () => Figures.Fahrenheit(69.8), "69.8 °F", "69.8 °F" },
        { "seconds", () => Figures.Seconds(11.2f), "12 s", "12 s" },
        { "seconds, run out", () => Figures.Seconds(-2f), "0 s", "0 s" },
        { "hours and minutes", () => Figures.HoursMinutes(125), "02:05", "02:05" },
    };

    /// <summary>
    /// The figure comes as a function because it must be worked out after each Speak; a ready
    /// string would carry the language in force when the rows were built. The rows also pin the
    /// rounding: 62.5 percent gives 63, 11.2 seconds go up to 12, and a debt of 0.001 shows as
    /// $0.00 without a minus sign.
    /// </summary>
    [Theory]
    [MemberData(nameof(Forms))]
    public void Each_kind_of_figure_reads_one_way_in_each_language(string kind, Func<string> figure, string english, string german)
    {
        Speak("en");
        Assert.True(english == figure(), $"{kind} in English: {figure()}");
        Speak("de");
        Assert.True(german == figure(), $"{kind} in German: {figure()}");
    }

    [Theory]
    [InlineData("en", true)]
    [InlineData("de", false)]
    [InlineData("fr", true)] // no such file: the English catalogue, and its clock
    public void The_clock_counts_the_way_the_catalogues_language_does(string language, bool twelveHours)
    {
        // The clock is asked after loading, so it follows the catalogue in use and not the stored
        // code: "fr" is stored, yet the twelve-hour clock is expected.
        Speak(language);
        Assert.Equal(twelveHours, Figures.TwelveHourClock);
    }
}
