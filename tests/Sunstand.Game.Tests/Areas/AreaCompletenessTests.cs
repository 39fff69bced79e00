/*
 * Checks that the area list and the look, street, landmark and text tables agree in both
 * directions. MissingParts collects the gaps of one area: a theory runs it over each listed key,
 * and a fact runs it on a ninth area that has only its definition, to prove that gaps are
 * reported. The remaining tests cover the room in the save arrays and the entries
 * AreaCatalogue.Add must refuse. The tables are static, so an area added by one test would stay
 * for the next if Dispose did not reset them.
 */
using Sunstand.Engine.Platform;
using Sunstand.Game.Areas;
using Sunstand.Game.Areas.Places;
using Sunstand.Game.Art;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.Areas;

/// <summary>Every area has every part, each in the table that holds it, and the tables hold no area the list lacks.</summary>
public sealed class AreaCompletenessTests : GameStateFixture, IDisposable
{
    private static readonly string[] Languages = ["en", "de"];

    /// <summary>
    /// xUnit builds a new instance for each test case and disposes it afterwards, so every case
    /// starts from the eight built-in areas that the refusal test counts.
    /// </summary>
    public void Dispose() => Reset();

    public static TheoryData<string> Areas => [.. AreaCatalogue.Keys];

    private static HashSet<string> ShippedKeys(string language)
    {
        GameAssembly.RegisterResources();
        var text = TextResources.Load(I18n.ResourceFolder + language)!;
        // Keys whose text is blank are dropped, so an empty translation is reported as missing
        // just like an absent one.
        return [.. LanguageFile.Parse(text).Where(e => !string.IsNullOrWhiteSpace(e.Text)).Select(e => e.Key)];
    }

    /// <summary>The parts an area lacks, by name.</summary>
    private static List<string> MissingParts(string key)
    {
        var missing = new List<string>();
        var area = AreaCatalogue.Find(key);
        if (area == null)
        {
            // The later checks read the definition, so without one there is nothing more to ask.
            return ["definition"];
        }
        if (!AreaLooks.Keys.Contains(key))
        {
            missing.Add("look (colours, picture, emblem)");
        }
        if (!AreaContent.All.Any(c => c.Key == key))
        {
            missing.Add("street");
        }
        if (!AreaLandmarks.Keys.Contains(key))
        {
            missing.Add("landmarks");
        }
        // The first area must have no notice and every other area must have one. Comparing the two
        // conditions reports a breach of either half, so a first area with a notice is listed too.
        if ((area.UnlockNotice == null) != (area == AreaCatalogue.All[0]))
        {
            missing.Add("unlock notice");
        }
        foreach (var language in Languages)
        {
            var shipped = ShippedKeys(language);
            missing.AddRange(area.CatalogueKeys().Where(k => !shipped.Contains(k)).Select(k => $"{language} text {k}"));
        }
        return missing;
    }

    [Theory]
    [MemberData(nameof(Areas))]
    public void Every_area_has_every_part(string key)
    {
        var missing = MissingParts(key);
        Assert.True(missing.Count == 0, $"{key} lacks {string.Join(", ", missing)}");
        // The number read from the key must equal the position in the list, because arrays such as
        // popularity are indexed by it: S1L9 gives 8, the ninth place.
        Assert.Equal(AreaCatalogue.Keys.ToList().IndexOf(key), Game_Variables.lvlStringToInt(key));
    }

    [Fact]
    public void An_area_given_only_its_definition_is_caught_lacking_the_rest()
    {
        AreaCatalogue.Add(NinthArea.Definition);

        // The order follows the checks in MissingParts, then en before de. The unlock notice is
        // not listed because the definition itself carries 108, which also accounts for the two
        // goal texts ending in 108.
        Assert.Equal(
            ["look (colours, picture, emblem)", "street", "landmarks",
             "en text S1L9Name", "en text S1L9Description", "en text S1L9In", "en text goalTitle108", "en text goalDescription108",
             "de text S1L9Name", "de text S1L9Description", "de text S1L9In", "de text goalTitle108", "de text goalDescription108"],
            MissingParts(NinthArea.Key));
    }

    [Fact]
    public void The_tables_hold_no_area_the_list_lacks()
    {
        var listed = AreaCatalogue.Keys.ToHashSet();
        // Assert.Subset takes the allowed superset first, so a key found only in the table fails
        // here.
        Assert.Subset(listed, AreaLooks.Keys.ToHashSet());
        Assert.Subset(listed, AreaContent.All.Select(c => c.Key).ToHashSet());
        Assert.Subset(listed, AreaLandmarks.Keys.ToHashSet());
    }

    [Fact]
    public void The_save_has_room_for_every_area()
    {
        Assert.True(AreaCatalogue.Count <= AreaCatalogue.MostAreas);
        Assert.True(Game_Variables.popularity.Length >= AreaCatalogue.Count);
        Assert.True(Game_Variables.foundPerfectRecipes.Length >= AreaCatalogue.Count);
    }

    /// <summary>
    /// With eight areas listed, S1L9 with notice 108 would be accepted. Each row spoils just one of
    /// the two values, so a refusal can only come from that one.
    /// </summary>
    public static TheoryData<string, string, int?> Refused => new()
    {
        { "a key naming another index", "S1L3", 108 },
        { "a key naming no index", "S1LX", 108 },
        { "a key already listed", "S1L8", 108 },
        { "no notice", "S1L9", null },
        { "another area's notice", "S1L9", 107 },
        { "a notice among the goals", "S1L9", 44 },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void An_area_that_would_not_fit_the_list_is_refused(string why, string key, int? notice)
    {
        Assert.Throws<ArgumentException>(() => AreaCatalogue.Add(NinthArea.Definition with { Key = key, UnlockNotice = notice }));
        // The count also shows that a refused entry was not left in the list.
        Assert.True(AreaCatalogue.Count == 8, why);
    }

    [Fact]
    public void No_more_areas_are_taken_than_the_save_has_room_for()
    {
        // Key and notice advance together with the index, since Add refuses a mismatch: index 8
        // gives S2L9 and FirstAreaNotice + 8.
        for (var index = AreaCatalogue.Count; index < AreaCatalogue.MostAreas; index++)
        {
            AreaCatalogue.Add(NinthArea.Definition with { Key = "S2L" + (index + 1), UnlockNotice = GoalData.FirstAreaNotice + index });
        }

        // A full list throws InvalidOperationException, unlike the ArgumentException for an entry
        // that does not fit.
        Assert.Throws<InvalidOperationException>(() => AreaCatalogue.Add(NinthArea.Definition with { Key = "S3L1", UnlockNotice = 200 }));
    }
}
