/*
 * Tests how the text catalogue picks a language, falls back and formats. Most tests open a
 * CatalogueFixture, give it small files, call Load and then read I18n.Fields or the recorded log.
 * The catalogue and the preferences store are static state, so each test puts them back when it
 * ends, through the fixture's disposal or a finally block. The current UI culture is restored the
 * same way where a test changes it.
 */
using System.Globalization;
using Sunstand.Engine.Core;
using Sunstand.Engine.Platform;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.Texts;

public class CatalogueTests
{
    /// <summary>
    /// The two files differ on purpose: onlyEnglish is absent from the German one, and broken
    /// exists only there and needs two values.
    /// </summary>
    private const string English = "Day=Day\nmoney=Money\nDayReportHeader=Day {0}\nonlyEnglish=Only in English\n";
    private const string German = "Day=Tag\nmoney=Geld\nDayReportHeader=Tag {0}\nbroken=Tag {1} von {0}\n";

    [Fact]
    public void Without_a_stored_language_the_catalogue_is_english()
    {
        using var fx = new CatalogueFixture().WithFile("en", English).WithFile("de", German);
        fx.Load();
        Assert.Equal("Day", I18n.Fields["Day"]);
    }

    [Fact]
    public void The_stored_language_is_loaded_and_a_reload_refills_the_same_catalogue()
    {
        using var fx = new CatalogueFixture().WithFile("en", English).WithFile("de", German);
        fx.Load("en");
        // Keeps the object itself, since code holding on to the catalogue must see the new
        // language after a reload without fetching it again.
        var held = I18n.Fields;
        PreferencesStore.Current.SetString("lang", "de");
        I18n.Laden();
        Assert.Same(held, I18n.Fields);
        Assert.Equal("Tag", held["Day"]);
        // ContainsKey does not use the English fallback, so this shows that the reload removed the
        // old entries and did not merge the two files.
        Assert.False(held.ContainsKey("onlyEnglish"));
    }

    /// <summary>
    /// "00" is what ResetLang stores, "fr" has no file here, and the empty string is a stored but
    /// blank code. None of them may log a warning or worse.
    /// </summary>
    [Theory]
    [InlineData("00")]
    [InlineData("fr")]
    [InlineData("")]
    public void A_code_without_a_file_falls_back_to_english_silently(string code)
    {
        using var fx = new CatalogueFixture().WithFile("en", English).WithFile("de", German);
        fx.Load(code);
        Assert.Equal("Money", I18n.Fields["money"]);
        Assert.DoesNotContain(fx.Log, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Without_any_file_the_catalogue_is_empty_and_the_missing_file_is_logged()
    {
        using var fx = new CatalogueFixture();
        fx.Load("de");
        Assert.Empty(I18n.Fields);
        // With no English file to fall back on either, the error names the file of the language
        // that was asked for.
        Assert.Contains(fx.Log, e => e.Level == LogLevel.Error && e.Message == "File not found for I18n: Assets/Resources/I18n/de.txt");
    }

    [Fact]
    public void A_missing_key_gives_the_english_text_then_the_key_and_is_logged_once()
    {
        using var fx = new CatalogueFixture().WithFile("en", English).WithFile("de", German);
        fx.Load("de");
        Assert.Equal("Only in English", I18n.Fields["onlyEnglish"]);
        Assert.Equal("nowhere", I18n.Fields["nowhere"]);
        // Read a second time so that the log check below can show that a repeated lookup adds no
        // second message.
        Assert.Equal("nowhere", I18n.Fields["nowhere"]);
        Assert.Single(fx.Log, e => e.Message.Contains("\"nowhere\"", StringComparison.Ordinal));
        Assert.Single(fx.Log, e => e.Message.Contains("\"onlyEnglish\"", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_key_in_english_gives_the_key()
    {
        using var fx = new CatalogueFixture().WithFile("en", English);
        fx.Load("en");
        Assert.Equal("goalTitle99", I18n.Fields["goalTitle99"]);
        // The indexer returns the key as a stand-by text but TryGetValue still says no, so callers
        // can tell a real text from a missing one.
        Assert.False(I18n.Fields.TryGetValue("goalTitle99", out _));
    }

    [Fact]
    public void A_repeated_key_keeps_its_first_text()
    {
        using var fx = new CatalogueFixture().WithFile("en", "k=first\nk=second\n");
        fx.Load("en");
        Assert.Equal("first", I18n.Fields["k"]);
        Assert.Contains(fx.Log, e => e.Level == LogLevel.Warning && e.Message.Contains("\"k\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Format_fills_placeholders_of_the_loaded_language()
    {
        using var fx = new CatalogueFixture().WithFile("en", English).WithFile("de", German);
        fx.Load("de");
        Assert.Equal("Tag 12", I18n.Format("DayReportHeader", 12));
        // FormatText takes the pattern itself, where Format takes a key and looks the pattern up
        // first.
        Assert.Equal("1.50 $", I18n.FormatText("{0:0.00} $", 1.5f));
    }

    /// <summary>
    /// The first row refers to a second value but gets only one. The other three are malformed as
    /// format strings, whatever number of values they get.
    /// </summary>
    [Theory]
    [InlineData("Tag {1} von {0}", 1)]
    [InlineData("Tag {0", 1)]
    [InlineData("{x}", 0)]
    [InlineData("}{", 2)]
    public void A_text_that_does_not_fit_its_values_is_shown_unformatted_and_logged_once(string text, int values)
    {
        using var fx = new CatalogueFixture();
        // Builds the values 1 to n; a count of 0 gives an empty array, which must be handled like
        // the rest.
        var args = Enumerable.Range(1, values).Cast<object?>().ToArray();
        Assert.Equal(text, I18n.FormatText(text, args));
        Assert.Equal(text, I18n.FormatText(text, args));
        Assert.Single(fx.Log, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void Format_of_a_broken_translation_shows_the_text()
    {
        using var fx = new CatalogueFixture().WithFile("en", English).WithFile("de", German);
        fx.Load("de");
        // The pattern needs two values and gets one, so it comes back with its braces. The absent
        // key below yields the key, which has no placeholder to fill.
        Assert.Equal("Tag {1} von {0}", I18n.Format("broken", 3));
        Assert.Equal("absentKey", I18n.Format("absentKey", 3));
    }

    /// <summary>
    /// The result is not simply the culture's own two letters: he-IL gives IW, be-BY gives BY, and
    /// Serbian and Croatian share SH. A culture without a code, such as sw-KE or the invariant
    /// culture with its empty name, gives EN.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "DE")]
    [InlineData("en-US", "EN")]
    [InlineData("be-BY", "BY")]
    [InlineData("he-IL", "IW")]
    [InlineData("id-ID", "IN")]
    [InlineData("nb-NO", "NO")]
    [InlineData("nn-NO", "NO")]
    [InlineData("sr-Latn-RS", "SH")]
    [InlineData("hr-HR", "SH")]
    [InlineData("zh-Hans", "ZH")]
    [InlineData("zh-TW", "ZH")]
    [InlineData("pt-BR", "PT")]
    [InlineData("uk-UA", "UK")]
    [InlineData("sw-KE", "EN")]
    [InlineData("", "EN")]
    public void System_language_codes(string culture, string code) =>
        Assert.Equal(code, SystemLanguage.CodeFor(CultureInfo.GetCultureInfo(culture)));

    [Fact]
    public void The_system_language_follows_the_ui_culture_and_is_logged()
    {
        using var fx = new CatalogueFixture();
        var previous = CultureInfo.CurrentUICulture;
        try
        {
            CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("fi-FI");
            Assert.Equal("FI", I18n.Get2LetterISOCodeFromSystemLanguage());
            // GetLanguage returns the same code in lower case, the form in which the language
            // files are named.
            Assert.Equal("fi", I18n.GetLanguage());
            Assert.Contains(fx.Log, e => e.Message == "Lang: FI");
            CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("sw-KE");
            Assert.Equal("en", I18n.GetLanguage());
        }
        finally
        {
            CultureInfo.CurrentUICulture = previous;
        }
    }

    /// <summary>
    /// Does without CatalogueFixture, which would replace the resource loader and hide the packaged
    /// files. The preferences store is therefore swapped and restored by hand.
    /// </summary>
    [Fact]
    public void The_packaged_files_load_in_both_languages()
    {
        var previous = PreferencesStore.Current;
        try
        {
            PreferencesStore.Current = new PreferencesStore();
            I18n.LoadLanguage();
            var english = I18n.Fields[TextKeys.ChooseLang];
            PreferencesStore.Current.SetString("lang", "de");
            I18n.Laden();
            Assert.NotEqual(english, I18n.Fields[TextKeys.ChooseLang]);
            // A missing text would come back as its key, so this shows that the English file
            // really holds one.
            Assert.NotEqual(TextKeys.ChooseLang, english);
        }
        finally
        {
            // The store goes back before the reload, because LoadLanguage takes the language from
            // the current store.
            PreferencesStore.Current = previous;
            I18n.LoadLanguage();
        }
    }
}
