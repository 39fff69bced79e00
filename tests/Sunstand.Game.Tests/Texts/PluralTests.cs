/*
 * Checks counted texts in English and German through three small helpers, Days, Rest and Short,
 * which build them the way Plural and I18n put them together. The constructor installs a fresh
 * preferences store, the test stores and loads each language in turn, and Dispose restores the
 * earlier store and reloads its catalogue.
 */
using Sunstand.Engine.Platform;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.Texts;

/// <summary>Texts that count read in the singular for exactly one, and in the plural for none and many, in both languages.</summary>
public sealed class PluralTests : IDisposable
{
    private readonly PreferencesStore _store = PreferencesStore.Current;

    public PluralTests() => PreferencesStore.Current = new PreferencesStore();

    public void Dispose()
    {
        PreferencesStore.Current = _store;
        I18n.LoadLanguage();
    }

    /// <summary>
    /// The count goes in twice: n selects the singular or plural key, and Figures.Whole(n) is the
    /// text put into the placeholder.
    /// </summary>
    private static string Days(int n) => Plural.Format(n, TextKeys.ResearchDay, TextKeys.ResearchDays, Figures.Whole(n));

    private static string Rest(int n) => Plural.Format(n, TextKeys.GateCup, TextKeys.GateCups, Figures.Whole(n));

    /// <summary>
    /// Each half picks its form from its own count, so Short(1, 9) joins a singular cup with plural
    /// buyers. The German verb changes with the buyers ("wird" for 1, "werden" for 9), so it
    /// belongs to the buyer text and not to the sentence around it.
    /// </summary>
    private static string Short(int cups, int buyers) => I18n.Format(TextKeys.GateShortText,
        Plural.Format(cups, TextKeys.GateShortStockOne, TextKeys.GateShortStock, Figures.Whole(cups)),
        Plural.Format(buyers, TextKeys.GateShortBuyer, TextKeys.GateShortBuyers, Figures.Whole(buyers)));

    // Each row: a counted text and how it begins in English and in German.
    public static TheoryData<string, Func<string>, string, string> Texts => new()
    {
        { "no days", () => Days(0), "0 days", "0 Tage" },
        { "one day", () => Days(1), "1 day", "1 Tag" },
        { "two days", () => Days(2), "2 days", "2 Tage" },
        { "one cup left", () => Rest(1), "The rest of your stock is enough for 1 cup.", "Der Rest deines Vorrats reicht für 1 Becher." },
        { "cups left", () => Rest(12), "The rest of your stock is enough for 12 cups.", "Der Rest deines Vorrats reicht für 12 Becher." },
        { "one cup, one buyer", () => Short(1, 1), "Your stock makes 1 cup; about 1 buyer is expected.", "Dein Vorrat reicht für 1 Becher; erwartet wird etwa 1 Käufer." },
        { "one cup, buyers", () => Short(1, 9), "Your stock makes 1 cup; about 9 buyers are expected.", "Dein Vorrat reicht für 1 Becher; erwartet werden etwa 9 Käufer." },
        { "no cups, buyers", () => Short(0, 9), "Your stock makes 0 cups; about 9 buyers are expected.", "Dein Vorrat reicht für 0 Becher; erwartet werden etwa 9 Käufer." },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_count_of_one_reads_in_the_singular_and_every_other_count_in_the_plural(string what, Func<string> text, string english, string german)
    {
        // The text is a function, called again after each load, so one row serves both languages.
        // Only the beginning is compared, which lets a text go on after the counted part.
        foreach (var (language, expected) in new[] { ("en", english), ("de", german) })
        {
            PreferencesStore.Current.SetString(I18n.LangKey, language);
            I18n.LoadLanguage();
            Assert.True(text().StartsWith(expected, StringComparison.Ordinal), $"{what} in {language}: {text()}");
        }
    }
}
