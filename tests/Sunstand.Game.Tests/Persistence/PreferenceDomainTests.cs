/*
 * Checks the table of preference domains from three sides: that it covers the keys, that a damaged
 * file is corrected through it, and that the readers stand on their own. The correcting tests
 * write raw JSON to the fixture's preferences.json, open a PreferencesStore on it, run
 * PreferenceRule.BringIn and then read the file back from disk. The last test skips BringIn and
 * asks the reading code directly.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using Sunstand.Engine.Platform;
using Sunstand.Game.Settings;

namespace Sunstand.Game.Tests.Persistence;

/// <summary>Every key of the preferences has its domain: a damaged or hand-edited file is put right in the file and where it is read.</summary>
public sealed class PreferenceDomainTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory row, so no two of
    /// them share this folder.
    /// </summary>
    private readonly SaveFolderFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    private string File_ => Path.Combine(_fx.Folder, "preferences.json");

    [Fact]
    public void Every_key_has_its_line_in_the_table()
    {
        // IsLiteral keeps the const fields. A new key constant without a row in the table fails
        // here, and so does a second row for the same key, as the sorted lists are compared whole.
        var keys = typeof(PreferenceKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string)).Select(f => (string)f.GetRawConstantValue()!);

        Assert.Equal(keys.Order(StringComparer.Ordinal), PreferenceDomains.Table.Select(r => r.Key).Order(StringComparer.Ordinal));
    }

    // Section of the file, stored value, and the value the key holds afterwards (null: removed, so its default is read).
    public static TheoryData<string, string, string, string, string?> Wild => new()
    {
        { PreferenceKeys.Lang, "Strings", "\"fr\"", "Strings", "\"00\"" },
        { PreferenceKeys.Lang, "Ints", "1", "", null },
        { PreferenceKeys.Language, "Strings", "\"../../etc\"", "Strings", "\"de\"" },
        { PreferenceKeys.SfxVol, "Floats", "\"NaN\"", "Floats", "1" },
        { PreferenceKeys.MusicVol, "Floats", "-3", "Floats", "0" },
        { PreferenceKeys.MusicVol, "Strings", "\"loud\"", "", null },
        { PreferenceKeys.DefaultGameSpeed, "Ints", "3", "Ints", "1" },
        { PreferenceKeys.TempUnit, "Ints", "-1", "Ints", "0" },
        { PreferenceKeys.ResolutionFix, "Ints", "100", "Ints", "5" },
        { PreferenceKeys.ResolutionFix, "Ints", "-10", "Ints", "0" },
        { PreferenceKeys.AdvertisingBoni, "Ints", "-7", "Ints", "0" },
        { PreferenceKeys.PauseWhenAway, "Ints", "7", "Ints", "1" },
        { PreferenceKeys.UiScale, "Ints", "1000", "Ints", "150" },
        { PreferenceKeys.ReducedMotion, "Ints", "2", "Ints", "0" },
        { PreferenceKeys.TextSpeed, "Ints", "99", "Ints", "2" },
        { PreferenceKeys.TextSpeed, "Floats", "1.5", "", null },
    };

    [Theory]
    [MemberData(nameof(Wild))]
    public void A_value_outside_its_domain_is_clamped_or_defaulted_in_the_file(string key, string section, string stored, string afterSection, string? after)
    {
        // The three sections exist from the start, so the indexer on the next line finds an object
        // for whichever section the row names.
        var content = new JsonObject { ["Strings"] = new JsonObject(), ["Ints"] = new JsonObject(), ["Floats"] = new JsonObject() };
        // The stored value is JSON text: "\"NaN\"" becomes a string in the Floats section, while
        // "-3" becomes a number.
        content[section]![key] = JsonNode.Parse(stored);
        File.WriteAllText(File_, content.ToJsonString());
        var store = new PreferencesStore(File_);
        // The row must be broken before the correction, or the case would prove nothing.
        Assert.False(PreferenceDomains.Table.Single(r => r.Key == key).Holds(store));

        PreferenceRule.BringIn(store, PreferenceDomains.Table);

        // Checked for the whole table, so correcting one key may not upset another, and keys
        // missing from the file must hold too.
        Assert.All(PreferenceDomains.Table, r => Assert.True(r.Holds(store), r.Key));
        var file = JsonNode.Parse(File.ReadAllText(File_))!;
        // A value of the wrong type has to leave the section it was in: lang stored as 1 under
        // Ints ends up in none of the three.
        var holding = new[] { "Strings", "Ints", "Floats" }.Where(s => file[s]!.AsObject().ContainsKey(key)).ToList();
        if (after == null)
        {
            Assert.Empty(holding);
        }
        else
        {
            Assert.Equal([afterSection], holding);
            Assert.Equal(after, file[afterSection]![key]!.ToJsonString());
        }
    }

    [Fact]
    public void A_file_inside_every_domain_is_not_written_again_and_keys_of_no_line_are_left_alone()
    {
        const string content = """{ "Strings": { "lang": "de", "someday": "x" }, "Ints": { "resolutionFix": 5, "uiScale": 80 }, "Floats": { "sfxVol": 0.25 } }""";
        File.WriteAllText(File_, content);
        var store = new PreferencesStore(File_);

        PreferenceRule.BringIn(store, PreferenceDomains.Table);

        // Compared as text, not as parsed JSON, so a rewrite that only changed the spacing would
        // show as well.
        Assert.Equal(content, File.ReadAllText(File_));
    }

    [Fact]
    public void The_readers_keep_a_value_the_file_was_not_put_right_for_inside_the_domain()
    {
        // UiScalePreference.Percent and MotionPreferences.ReducedMotion take no store, so the
        // values go into the current one. BringIn is left out on purpose: 100 must still be read
        // as ResolutionFixMax, and "xx" as LangNotChosen although LangDefault is passed in.
        var store = PreferencesStore.Current;
        store.SetInt(PreferenceKeys.ResolutionFix, 100);
        store.SetInt(PreferenceKeys.UiScale, 5);
        store.SetInt(PreferenceKeys.ReducedMotion, 3);
        store.SetString(PreferenceKeys.Lang, "xx");

        Assert.Equal(
            (PreferenceValues.ResolutionFixMax, UiScalePreference.MinPercent, false, PreferenceValues.LangNotChosen),
            (PreferenceValues.ResolutionFix(store), UiScalePreference.Percent, MotionPreferences.ReducedMotion, PreferenceValues.Lang(store, PreferenceValues.LangDefault)));
    }
}
