/*
 * Checks how an area key or a weekday number turns into an index or a display name. Keys are
 * parsed to a zero-based index, and names are looked up in a small catalogue loaded for the test.
 * Input out of range must give a usable fallback instead of an exception.
 */
using Sunstand.Engine.Core;
using Sunstand.Game.State;
using Sunstand.Game.Tests.Texts;

namespace Sunstand.Game.Tests.State;

public class AreaKeyAndCalendarTests : GameStateFixture
{
    private const string Names =
        "S1L1Name=Park\nS1L2Name=Beach\nS1L3Name=Mall\nS1L4Name=Harbour\nS1L5Name=Market\nS1L6Name=Station\nS1L7Name=Stadium\nS1L8Name=Festival\n"
        + "Montag=Monday\nDienstag=Tuesday\nMittwoch=Wednesday\nDonnerstag=Thursday\nFreitag=Friday\nSamstag=Saturday\nSonntag=Sunday\n";

    /// <summary>
    /// Only the number after L counts: S2L3 gives 2 despite the other season digit, and S1L10 gives
    /// 9, so more than one digit is read.
    /// </summary>
    [Theory]
    [InlineData("S1L1", 0)]
    [InlineData("S1L2", 1)]
    [InlineData("S1L5", 4)]
    [InlineData("S1L8", 7)]
    [InlineData("S2L3", 2)]
    [InlineData("S1L10", 9)]
    public void The_area_index_is_the_number_after_L_minus_one(string key, int index)
    {
        Game_Variables.currentArea = key;

        Assert.Equal(index, Game_Variables.lvlStringToInt(key));
        // Without an argument the key comes from currentArea, set above.
        Assert.Equal(index, Game_Variables.lvlStringToInt());
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("S1L")]
    [InlineData("S1L0")]
    [InlineData("S1Lx")]
    [InlineData("S1L-2")]
    [InlineData("S15")]
    public void A_key_without_a_usable_number_after_L_counts_as_the_first_area_and_logs(string? key)
    {
        var log = new List<LogEntry>();
        EngineLog.MessageLogged += log.Add;
        try
        {
            var index = Game_Variables.lvlStringToInt(key);

            Assert.Equal(0, index);
            // Reading the array shows that the fallback is a valid index; a negative one would
            // throw here.
            _ = Game_Variables.popularity[index];
            Assert.Single(log);
        }
        finally
        {
            // The event is static, so a handler left behind would go on collecting lines from
            // later tests.
            EngineLog.MessageLogged -= log.Add;
        }
    }

    /// <summary>
    /// Valid levels are 0 to 7; 8 and -1 lie just outside and give the first name.
    /// </summary>
    [Theory]
    [InlineData(0, "Park")]
    [InlineData(4, "Market")]
    [InlineData(7, "Festival")]
    [InlineData(8, "Park")]
    [InlineData(-1, "Park")]
    public void Area_names_come_from_the_catalogue_and_fall_back_to_the_first_area(int level, string name)
    {
        using var catalogue = new CatalogueFixture().WithFile("en", Names);
        catalogue.Load("en");

        Assert.Equal(name, Game_Variables.areaNames(level));
    }

    [Theory]
    [InlineData(0, "Monday")]
    [InlineData(3, "Thursday")]
    [InlineData(5, "Saturday")]
    [InlineData(6, "Sunday")]
    [InlineData(7, "Error")]
    [InlineData(-1, "Error")]
    public void The_day_name_follows_the_weekday_and_is_Error_outside_the_week(int weekday, string name)
    {
        using var catalogue = new CatalogueFixture().WithFile("en", Names);
        catalogue.Load("en");
        Game_Variables.Weekday = weekday;

        Assert.Equal(name, Game_Variables.GiveDayName());
    }
}
