/*
 * Puts a damaged or overlong day history on disk beside a save slot, loads that slot and checks
 * which days reach DayHistory. The files must be written before LoadSaveGame, which fills the
 * static game state that the assertions read. A day is then added, the day counter moved on and
 * the game saved, so that DayHistoryFile.Read shows what came through the round trip. A separate
 * reflection test ties DayRecordDomains.Table to the properties of DayRecord.
 */
using System.Reflection;
using Sunstand.Game.Persistence;
using Sunstand.Game.State;
using Sunstand.Game.Tests.Persistence;

namespace Sunstand.Game.Tests.History;

/// <summary>A damaged or hand-edited history loads with every day in its domain, ascending and each once, and never stops a save.</summary>
public sealed class DayHistoryDomainTests : IDisposable
{
    private readonly SaveFolderFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// Null entries drop out, a day below the range is raised to 0 and a repeated day is kept once,
    /// so 3, 1, 3, -4 comes back as 0, 1, 3.
    /// </summary>
    public static TheoryData<string, int[]> Histories => new()
    {
        { """{"Days": null}""", [] },
        { """{"Days": [null, {"Day": 2}, null]}""", [2] },
        { """{"Days": [{"Day": 3}, {"Day": 1}, {"Day": 3}, {"Day": -4}]}""", [0, 1, 3] },
        { """{"Days": [{"Day": 1, "Money": null, "Recipe": null, "GoalsReached": null, "Area": null}]}""", [1] },
        { """{"Days": [{"Day": 1, "Revenue": "NaN", "CashAtEnd": "-Infinity", "Customers": -9, "Popularity": 900, "Money": {"Sales": "NaN", "Bogus": 5}}]}""", [1] },
    };

    [Theory]
    [MemberData(nameof(Histories))]
    public void A_damaged_history_loads_inside_its_domains_and_the_next_day_and_save_still_go_through(string content, int[] days)
    {
        Game_Variables.SaveGameNumber = 1;
        File.WriteAllText(_fx.Slot(1), """{"saveName": "Mine", "day": 5}""");
        File.WriteAllText(DayHistoryFile.PathFor(_fx.Slot(1)), content);

        _fx.SlotScreen().LoadSaveGame(1);

        Assert.Equal(days, DayHistory.Days.Select(d => d.Day));
        Assert.All(DayHistory.Days, d => Assert.Empty(DayRecordDomains.Outside(d)));
        // Day 5 is the day the save stands at, later than all the days loaded here, so it must
        // come back last.
        DayHistory.Add(new DayRecord { Day = 5, Area = "S1L1" });
        Game_Variables.day = 6;
        Assert.True(_fx.Writer().SaveTheGame());
        Assert.Equal([.. days, 5], DayHistoryFile.Read(_fx.Slot(1)).Select(d => d.Day));
    }

    [Fact]
    public void Loading_cuts_a_history_that_ran_a_day_ahead_of_its_save_so_no_day_is_recorded_twice()
    {
        File.WriteAllText(_fx.Slot(0), """{"saveName": "Mine", "day": 3}""");
        // Range(0, 4) gives days 0 to 3, but a save at day 3 still has that day to play. Loading
        // must drop the recorded 3, or the Add below would make a second one.
        SlotFiles.WriteOlderHistory(_fx.Slot(0), Enumerable.Range(0, 4));

        _fx.SlotScreen().LoadSaveGame(0);
        DayHistory.Add(new DayRecord { Day = 3, Area = "S1L1" });
        Game_Variables.day = 4;
        Assert.True(_fx.Writer().SaveTheGame());

        Assert.Equal([0, 1, 2, 3], DayHistoryFile.Read(_fx.Slot(0)).Select(d => d.Day));
    }

    [Fact]
    public void Every_member_of_a_day_has_its_line_in_the_table()
    {
        // CanWrite leaves out get-only properties. Sorting both sides makes order irrelevant, so a
        // writable property without a row, or with two, fails.
        var members = typeof(DayRecord).GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.CanWrite).Select(p => p.Name);

        Assert.Equal(members.Order(StringComparer.Ordinal), DayRecordDomains.Table.Select(r => r.Member).Order(StringComparer.Ordinal));
    }
}
