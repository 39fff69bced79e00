/*
 * Reads the embedded English and German language files and checks them against the key list,
 * against each other and against tables written out here. Entries parses a file into its lines,
 * repeats included, and Texts reduces that to one text per key; a test takes whichever view its
 * question needs. Most tests gather their faults in a list and assert once at the end, so a single
 * run names them together. AllKeys joins the game's keys with the area keys, and PlaceholdersOf
 * turns a text into a set of indices for comparison.
 */
using System.Text.RegularExpressions;
using Sunstand.Engine.Platform;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.Texts;

/// <summary>
/// Checks the shipped language files against the list of keys the game looks up: nothing
/// missing or empty, placeholders that fit what the code passes, no stray keys or repeats.
/// </summary>
public partial class CatalogueLintTests
{
    public static readonly TheoryData<string> Languages = new() { "en", "de" };

    /// <summary>
    /// Group 1 captures the index and the rest of the item is skipped, so "{0}" and "{0:00}" both
    /// yield 0. An item without a leading number, such as "{name}", does not match, and its braces
    /// are left over for the stray brace check.
    /// </summary>
    [GeneratedRegex(@"\{(\d+)[^{}]*\}")]
    private static partial Regex Placeholder();

    /// <summary>The game's keys and the areas' own (which have no placeholders).</summary>
    private static readonly IReadOnlyList<TextKey> AllKeys = [.. TextKeys.All, .. AreaCatalogue.CatalogueKeys.Select(k => new TextKey(k, 0))];

    /// <summary>
    /// Keeps repeated keys and line numbers, which Texts drops. A language with no embedded file
    /// fails the assertion here, before anything is parsed.
    /// </summary>
    private static List<LanguageFileEntry> Entries(string language)
    {
        // Done on each read, so no test relies on another having registered the resources before
        // it.
        GameAssembly.RegisterResources();
        var text = TextResources.Load(I18n.ResourceFolder + language);
        Assert.True(text != null, $"the language file {language} is not embedded");
        return LanguageFile.Parse(text!);
    }

    private static Dictionary<string, string> Texts(string language)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var entry in Entries(language))
        {
            // The first text of a repeated key wins. A repeat does not throw here, because the
            // test on repeated and unknown keys reports it with its lines.
            texts.TryAdd(entry.Key, entry.Text);
        }
        return texts;
    }

    /// <summary>
    /// As a set, order and repetition do not count: "{1} of {0}, {1} left" gives 0 and 1, so a
    /// translation may reorder its placeholders or use one twice.
    /// </summary>
    private static SortedSet<int> PlaceholdersOf(string text) =>
        new(Placeholder().Matches(text).Select(m => int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)));

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_key_the_game_looks_up_has_a_text(string language)
    {
        var texts = Texts(language);
        var missing = AllKeys.Where(k => !texts.ContainsKey(k.Key)).Select(k => k.Key).ToList();
        // A key with no entry fails the TryGetValue and is left out here, so it shows up as
        // missing only and not as empty too.
        var empty = AllKeys.Where(k => texts.TryGetValue(k.Key, out var t) && string.IsNullOrWhiteSpace(t)).Select(k => k.Key).ToList();
        Assert.True(missing.Count == 0, $"{language}: missing {string.Join(", ", missing)}");
        Assert.True(empty.Count == 0, $"{language}: empty {string.Join(", ", empty)}");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_file_holds_each_key_once_and_only_keys_the_game_knows(string language)
    {
        // Ordinal comparison makes case count: a key that differs from a listed one only in its
        // capitals is unknown.
        var known = AllKeys.Select(k => k.Key).ToHashSet(StringComparer.Ordinal);
        var entries = Entries(language);
        var repeated = entries.GroupBy(e => e.Key, StringComparer.Ordinal)
            .Where(g => g.Count() > 1)
            .Select(g => $"{g.Key} (lines {string.Join(", ", g.Select(e => e.Line))})")
            .ToList();
        // A key nobody looks up is usually a typo of one that is then missing.
        var unknown = entries.Where(e => !known.Contains(e.Key)).Select(e => $"{e.Key} (line {e.Line})").ToList();
        // Both lists go into one assertion, because a mistyped key may be either a repeat or an
        // unknown one, and the message then shows the two side by side.
        Assert.True(repeated.Count + unknown.Count == 0,
            $"{language}: repeated {string.Join("; ", repeated)}; unknown {string.Join("; ", unknown)}");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Placeholders_match_what_the_code_fills_in(string language)
    {
        var texts = Texts(language);
        var faults = new List<string>();
        foreach (var (key, count) in AllKeys)
        {
            if (!texts.TryGetValue(key, out var text))
            {
                // A key without a text is reported by the test that looks for missing keys, so it
                // is no placeholder fault.
                continue;
            }
            // The count is how many values the code passes: 2 expects exactly 0 and 1, and 0
            // expects the empty set, so any placeholder in such a text is a fault.
            var expected = new SortedSet<int>(Enumerable.Range(0, count));
            if (!PlaceholdersOf(text).SetEquals(expected))
            {
                // Doubled braces print as single ones, so a count of 2 reads "wants {0}..{1} (2)",
                // followed by the indices the text really has.
                faults.Add($"{key}: wants {{0}}..{{{count - 1}}} ({count}), has [{string.Join(",", PlaceholdersOf(text))}]");
            }
            // Anything brace-like that is not a placeholder would break string formatting or show raw.
            if (Placeholder().Replace(text, "").IndexOfAny(['{', '}']) >= 0)
            {
                faults.Add($"{key}: stray brace");
            }
            else if (count > 0)
            {
                // Formatting for real catches items that the pattern accepts but string.Format
                // rejects, such as "{0x}". It runs only when no stray brace was found, so one bad
                // brace is not reported twice.
                try
                {
                    // The arguments are the numbers from 0 to count - 1; only whether formatting
                    // throws matters, so the result is discarded.
                    _ = string.Format(System.Globalization.CultureInfo.InvariantCulture, text, Enumerable.Range(0, count).Cast<object?>().ToArray());
                }
                catch (FormatException e)
                {
                    faults.Add($"{key}: {e.Message}");
                }
            }
        }
        Assert.True(faults.Count == 0, $"{language}:\n{string.Join("\n", faults)}");
    }

    [Fact]
    public void English_and_German_texts_use_the_same_placeholders()
    {
        var english = Texts("en");
        var german = Texts("de");
        // Only keys present in both files are compared; a key in just one of them is a matter for
        // the missing and unknown key tests.
        var differing = english.Keys.Where(german.ContainsKey)
            .Where(k => !PlaceholdersOf(english[k]).SetEquals(PlaceholdersOf(german[k])))
            .ToList();
        Assert.True(differing.Count == 0, $"placeholders differ: {string.Join(", ", differing)}");
    }

    /// <summary>
    /// Goes through Entries and not Texts, so the later copies of a repeated key are checked as
    /// well and the line number is at hand.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void Texts_have_no_stray_spaces_at_their_ends(string language)
    {
        // Nothing is trimmed when a file is read, so "key = text" would make a different key.
        var faults = Entries(language)
            .Where(e => e.Key.Trim() != e.Key || e.Text.Trim() != e.Text)
            .Select(e => $"line {e.Line}")
            .ToList();
        Assert.True(faults.Count == 0, $"{language}: {string.Join(", ", faults)}");
    }

    [Fact]
    public void German_texts_quote_with_german_quotation_marks()
    {
        var faults = new List<string>();
        foreach (var (key, text) in Texts("de"))
        {
            if (text.Contains('"', StringComparison.Ordinal))
            {
                faults.Add($"{key}: straight quote");
            }
            // German opens with „ and closes with “, so the two counts must agree. A quotation
            // closed with ” counts 1 against 0 and is reported. Only the numbers are compared, not
            // the order of the marks.
            if (text.Count(c => c == '„') != text.Count(c => c == '“'))
            {
                faults.Add($"{key}: unbalanced „…“");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // The key families the screens build from a prefix and a number, stated here on their own
    // so that a family shrinking in the key list is caught too.
    public static readonly TheoryData<string, int[]> Families = new()
    {
        { "goalTitle", [.. Enumerable.Range(0, 45), 50, .. Enumerable.Range(101, 7)] },
        { "goalDescription", [.. Enumerable.Range(0, 45), 50, .. Enumerable.Range(101, 7)] },
        { "Tutorial", [.. Enumerable.Range(1, 31), 101, 102] },
        { "DadHelp", [.. Enumerable.Range(1, 5)] },
        { "DadGameOver", [.. Enumerable.Range(1, 3)] },
        { "DadEnd", [.. Enumerable.Range(0, 6), .. Enumerable.Range(10, 6)] },
        { "MainTipp", [.. Enumerable.Range(0, 8)] },
        { "difi", [0, 1, 2] },
        { "HelpTitle", [.. Enumerable.Range(0, TextKeys.HelpTopicCount)] },
        { "HelpInfo", [.. Enumerable.Range(0, TextKeys.HelpTopicCount)] },
    };

    /// <summary>
    /// Joins prefix and number, so "difi" with 0, 1, 2 looks for difi0, difi1 and difi2. The check
    /// runs one way: a listed key beyond the table's numbers does not fail it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Families))]
    public void Every_member_of_a_key_family_is_listed(string prefix, int[] numbers)
    {
        var known = AllKeys.Select(k => k.Key).ToHashSet(StringComparer.Ordinal);
        var missing = numbers.Select(n => prefix + n).Where(k => !known.Contains(k)).ToList();
        Assert.True(missing.Count == 0, $"not listed: {string.Join(", ", missing)}");
    }

    [Fact]
    public void The_key_list_names_each_key_once_with_the_counts_the_screens_pass()
    {
        var all = AllKeys;
        // Uniqueness comes first, since ToDictionary below would throw on a repeated key instead
        // of giving a readable failure.
        Assert.Equal(all.Count, all.Select(k => k.Key).Distinct(StringComparer.Ordinal).Count());
        var formatted = all.Where(k => k.Placeholders > 0).ToDictionary(k => k.Key, k => k.Placeholders);
        // Holds only keys that take at least one value. Giving a key its first placeholder, or
        // changing its count, needs the same change here as in the key list.
        var expected = new Dictionary<string, int>
        {
            ["WeatherForecast"] = 2, ["reputationText"] = 1, ["satisfactionText"] = 1, ["researchTimeLeft"] = 1,
            ["DayReportHeader"] = 1, ["OutOfBusinessText"] = 1, ["AdBonusText"] = 1,
            ["DadEnd1"] = 1, ["DadEnd2"] = 1, ["DadEnd3"] = 1, ["DadEnd4"] = 4, ["DadEnd5"] = 2, ["DadFazit2"] = 1,
            ["buyPackAmount"] = 1, ["buyDiscount"] = 1, ["staffWage"] = 1, ["researchDays"] = 1, ["startDeleteText"] = 1,
            ["reportCashLine"] = 2, ["shopNoRoom"] = 2, ["shopShort"] = 1, ["gateMissing"] = 1, ["gateMissingItem"] = 2, ["optionsUiScaleCapped"] = 1,
            ["gateCups"] = 1, ["marketingEffect"] = 2, ["statPlayedTimeValue"] = 1, ["statMoneySum"] = 4,
            ["saveFailedText"] = 2, ["slotRestored"] = 1, ["slotUnreadable"] = 1, ["slotUnavailable"] = 1, ["leaderboardKeptAside"] = 1,
            ["historyDayTitle"] = 2, ["historyMissingDays"] = 1, ["whatIfPrice"] = 2, ["whatIfBestPrice"] = 5, ["whatIfBestPriceSameCups"] = 4, ["whatIfBestRecipe"] = 3,
            ["difi0"] = 1, ["difi1"] = 1, ["difi2"] = 1, ["challengeDifficulty0"] = 1, ["challengeDifficulty1"] = 1, ["challengeDifficulty2"] = 1,
            ["challengePlays"] = 2, ["challengeBoardPlace"] = 3, ["challengeBoardNotOn"] = 1, ["challengeBoardRunFile"] = 1,
            ["tooltipStockPitchers"] = 3, ["tooltipStockPitcher"] = 2, ["tooltipStockNoPitcher"] = 2,
            ["tooltipStockCups"] = 3, ["tooltipStockCup"] = 2, ["tooltipStockNoCup"] = 2,
            ["tooltipMoney"] = 1, ["tooltipOwned"] = 1, ["tooltipUpgradeLocked"] = 2, ["tooltipAreaLocked"] = 3, ["tooltipMarketingLocked"] = 3,
            ["confirmBuyTitle"] = 2, ["confirmBasketTitle"] = 1, ["confirmTrainTitle"] = 2, ["confirmSpendText"] = 2,
            ["confirmLoanText"] = 4, ["confirmLoanDebt"] = 1, ["confirmFireTitle"] = 1, ["confirmReplaceTitle"] = 2,
            ["confirmReplaceText"] = 2, ["basketUnpaidText"] = 1, ["basketUnpaidShort"] = 1,
            ["goalProgressCups"] = 2, ["goalProgressCustomers"] = 2, ["goalProgressUpgrades"] = 2, ["goalProgressStands"] = 2,
            ["goalProgressDays"] = 2, ["goalProgressMoney"] = 2, ["goalProgressDay"] = 2, ["goalProgressAreas"] = 2,
            ["goalProgressGoals"] = 2, ["goalProgressRecipes"] = 2,
            ["gateShortText"] = 2, ["slotGameOver"] = 1,
        };
        // Sorting both sides by key makes the comparison independent of dictionary order; a
        // missing key, an extra key or a different count each fail it.
        Assert.Equal(expected.OrderBy(p => p.Key), formatted.OrderBy(p => p.Key));
    }
}
