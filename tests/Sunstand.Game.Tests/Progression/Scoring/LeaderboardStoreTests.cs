/*
 * Exercises the file-backed leaderboard: ranking, runs with and without rewinds, repair of damaged
 * files, size limits, name cleaning and achievements. The store's calls are static and take the
 * file path, so the tests share nothing but a folder and a log list that belong to one test
 * instance. Some tests build the file through reports and read it back, while others write raw
 * JSON first and check what reading makes of it. LeaderboardDomains.Outside serves as a second
 * check there: an empty result means that no value is left outside its permitted range.
 */
using Sunstand.Engine.Platform;
using System.Reflection;
using System.Text.Json.Nodes;
using Sunstand.Engine.Core;
using Sunstand.Game.Services;

namespace Sunstand.Game.Tests.Progression.Scoring;

public sealed class LeaderboardStoreTests : IDisposable
{
    private const string Board = PlayGames.ConfiguredLeaderboardId;
    /// <summary>
    /// The random part of the name gives each test instance its own folder, so tests running side
    /// by side can't see one another's boards.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "sunstand-board-" + Guid.NewGuid().ToString("N"));
    private readonly List<LogEntry> _log = [];

    public LeaderboardStoreTests()
    {
        Directory.CreateDirectory(_folder);
        // The log event is static and outlives the test, so Dispose has to remove this handler
        // again.
        EngineLog.MessageLogged += _log.Add;
    }

    private string FilePath => Path.Combine(_folder, LeaderboardStore.FileName);

    public void Dispose()
    {
        EngineLog.MessageLogged -= _log.Add;
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Reduces entries to name and score in board order, so one comparison checks both the content
    /// and the ranking.
    /// </summary>
    private List<(string, long)> Ranked() => [.. LeaderboardStore.Board(FilePath, Board).Select(e => (e.Name, e.Score))];

    [Fact]
    public void Each_player_keeps_only_the_best_score_and_the_board_is_ranked()
    {
        Assert.True(LeaderboardStore.Report(FilePath, Board, "Mia", 300));
        Assert.True(LeaderboardStore.Report(FilePath, Board, "Ben", 500));
        Assert.True(LeaderboardStore.Report(FilePath, Board, "mia", 120)); // lower: the 300 stays
        Assert.True(LeaderboardStore.Report(FilePath, Board, "Ben", 650)); // higher: replaces
        Assert.True(LeaderboardStore.Report(FilePath, Board, "Ada", 300)); // a tie ranks after the earlier one
        Assert.True(LeaderboardStore.Report(FilePath, Board, "Neg", -42));

        Assert.Equal([("Ben", 650L), ("Mia", 300L), ("Ada", 300L), ("Neg", -42L)], Ranked());
        // Ranks count from 1, and the lookup ignores case and outer blanks: " MIA " finds Mia in
        // second place behind Ben. A name that isn't on the board gives 0.
        Assert.Equal(2, LeaderboardStore.RankOf(LeaderboardStore.Board(FilePath, Board), " MIA "));
        Assert.Equal(0, LeaderboardStore.RankOf(LeaderboardStore.Board(FilePath, Board), "Zoe"));
    }

    private List<(string, long, int)> Ranked(bool withoutRewinds) =>
        [.. LeaderboardStore.Board(FilePath, Board, withoutRewinds).Select(e => (e.Name, e.Score, e.Rewinds))];

    /// <summary>
    /// A player can hold two entries: the best run overall and, if that one used rewinds, the best
    /// run without any. Here Mia's 500 with two rewinds leads the full view, while her 300 still
    /// stands for her in the view without rewinds.
    /// </summary>
    [Fact]
    public void A_player_whose_best_run_went_back_keeps_his_best_run_straight_through_for_the_view_without_rewinds()
    {
        LeaderboardStore.Report(FilePath, Board, "Mia", 300);
        LeaderboardStore.Report(FilePath, Board, "Mia", 500, rewinds: 2);
        LeaderboardStore.Report(FilePath, Board, "Ben", 400, rewinds: 1);
        // No better than her best: kept nowhere.
        LeaderboardStore.Report(FilePath, Board, "Mia", 450, rewinds: 1);
        Assert.Equal([("Mia", 500L, 2), ("Ben", 400L, 1)], Ranked(withoutRewinds: false));
        Assert.Equal([("Mia", 300L, 0)], Ranked(withoutRewinds: true));

        // A run straight through that beats her best leaves the one that went back nothing to show.
        LeaderboardStore.Report(FilePath, Board, "mia", 600);
        Assert.Equal([("mia", 600L, 0), ("Ben", 400L, 1)], Ranked(withoutRewinds: false));
        Assert.Equal([("mia", 600L, 0)], Ranked(withoutRewinds: true));
        // Two stored entries, one for mia and one for Ben, show that both of Mia's older runs were
        // removed from the file and not just hidden from the views.
        Assert.Equal(2, LeaderboardStore.Read(FilePath).Boards[Board].Count);
    }

    /// <summary>
    /// Reading applies the same rule as reporting. Mia's 200 falls to her 300, both without
    /// rewinds, and her 500 with two rewinds is kept beside it. Ada's rewind count of -3 is raised
    /// to 0, so her run appears in both views.
    /// </summary>
    [Fact]
    public void A_read_board_keeps_for_each_player_his_best_run_and_his_best_straight_through_when_that_is_another()
    {
        File.WriteAllText(FilePath, $$"""
            { "Boards": { "{{Board}}": [
                { "Name": "Mia", "Score": 300, "Order": 1 }, { "Name": "mia", "Score": 500, "Rewinds": 2, "Order": 2 },
                { "Name": "Mia", "Score": 200, "Order": 3 }, { "Name": "Ben", "Score": 100, "Order": 4 },
                { "Name": "Ben", "Score": 90, "Rewinds": 1, "Order": 5 }, { "Name": "Ada", "Score": 50, "Rewinds": -3, "Order": 6 } ] } }
            """);

        Assert.Empty(LeaderboardDomains.Outside(LeaderboardStore.Read(FilePath)));
        // Ben's run that went back scores below his run straight through: nothing shows it, so it goes.
        Assert.Equal([("mia", 500L, 2), ("Ben", 100L, 0), ("Ada", 50L, 0)], Ranked(withoutRewinds: false));
        Assert.Equal([("Mia", 300L, 0), ("Ben", 100L, 0), ("Ada", 50L, 0)], Ranked(withoutRewinds: true));
    }

    [Fact]
    public void Boards_are_kept_apart_and_survive_a_restart()
    {
        LeaderboardStore.Report(FilePath, Board, "Mia", 300, day: 100, difficulty: 0.8f);
        LeaderboardStore.Report(FilePath, "another-season", "Mia", 5);

        // A restart reads the file afresh; nothing is held in memory between calls.
        var json = File.ReadAllText(FilePath);
        // Deleting the file and writing the same text back shows that the entries come from its
        // content alone.
        File.Delete(FilePath);
        File.WriteAllText(FilePath, json);
        var entry = Assert.Single(LeaderboardStore.Board(FilePath, Board));

        Assert.Equal(("Mia", 300L, 100, 0.8f), (entry.Name, entry.Score, entry.Day, entry.Difficulty));
        Assert.Equal(5, Assert.Single(LeaderboardStore.Board(FilePath, "another-season")).Score);
        // No temporary file may remain beside the real one once a report has been written.
        Assert.False(File.Exists(AtomicFile.TempFor(FilePath)));
    }

    /// <summary>
    /// The cases cover broken syntax, valid JSON that holds null, a list as the root, and a board
    /// whose value is text instead of a list.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("null")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"Boards\": {\"sunstand-season1\": \"many\"}}")]
    public void An_unreadable_file_is_moved_aside_and_the_board_starts_over(string broken)
    {
        File.WriteAllText(FilePath, broken);

        Assert.Empty(LeaderboardStore.Board(FilePath, Board));
        // The damaged text is kept unchanged under the suffixed name, so a player's data can still
        // be recovered by hand.
        Assert.Equal(broken, File.ReadAllText(FilePath + LeaderboardStore.UnreadableSuffix));
        Assert.Contains(_log, e => e.Level == LogLevel.Warning && e.Message.Contains("moved to", StringComparison.Ordinal));

        // After the move the original path is free again, and the next report starts a new board
        // there.
        Assert.True(LeaderboardStore.Report(FilePath, Board, "Mia", 10));
        Assert.Equal([("Mia", 10L)], Ranked());
    }

    [Fact]
    public void A_hand_edited_file_is_mended_on_reading()
    {
        File.WriteAllText(FilePath, """
            { "Boards": { "sunstand-season1": [
                { "Name": "Mia", "Score": 10, "Order": 4 },
                { "Name": "  ", "Score": 999 },
                null,
                { "Name": "MIA", "Score": 70, "Order": 7 },
                { "Name": "Ben\u0007\u202E", "Score": 30, "Order": 2 } ] },
              "Achievements": null }
            """);

        // The blank name and the null entry are dropped, Mia's two spellings merge into the better
        // run under that run's spelling, and Ben loses his invisible characters. The null
        // achievements list reads as empty.
        Assert.Equal([("MIA", 70L), ("Ben", 30L)], Ranked());
        Assert.Empty(LeaderboardStore.Achievements(FilePath));

        // New entries come after the highest running number found.
        LeaderboardStore.Report(FilePath, Board, "Ada", 70);
        Assert.Equal([("MIA", 70L), ("Ada", 70L), ("Ben", 30L)], Ranked());
    }

    /// <summary>
    /// Fails as soon as a writable property is added to either type without a row in its domain
    /// table, so a new member can't go without a stated range.
    /// </summary>
    [Fact]
    public void Every_member_of_the_file_and_of_an_entry_has_its_line_in_the_table()
    {
        // Only writable public properties count; a computed one without a setter needs no row.
        // Sorting both sides makes the order of declaration irrelevant.
        static IEnumerable<string> Members(Type type) =>
            type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.CanWrite).Select(p => p.Name).Order(StringComparer.Ordinal);

        Assert.Equal(Members(typeof(LeaderboardFile)), LeaderboardDomains.FileTable.Select(r => r.Member).Order(StringComparer.Ordinal));
        Assert.Equal(Members(typeof(LeaderboardEntry)), LeaderboardDomains.EntryTable.Select(r => r.Member).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// The expected text is name, score, day and difficulty. In the first row day -4 rises to 0 and
    /// difficulty 7 falls to 2. In the last row the unusable difficulty becomes 0, and the order is
    /// the largest long, which leaves no higher number for the next report.
    /// </summary>
    public static TheoryData<string, string> OutOfRange => new()
    {
        // An entry as a damaged or hand-edited file holds it, and what the board shows of it.
        { """{ "Name": "Mia", "Score": 99999999999999, "Day": -4, "Difficulty": 7, "Order": -2 }""", $"Mia {LeaderboardDomains.ScoreLimit} 0 2" },
        { """{ "Name": "Mia", "Score": -99999999999999, "Day": 2000000000, "Difficulty": -1 }""", $"Mia {-LeaderboardDomains.ScoreLimit} 1000000000 0" },
        { """{ "Name": "Mia", "Score": 5, "Difficulty": "NaN", "Order": 9223372036854775807 }""", "Mia 5 0 0" },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void An_entry_outside_its_domain_is_clamped_and_the_next_report_still_ranks_after_it(string entry, string shown)
    {
        // With two dollar signs only double braces insert a value, so the single braces stay part
        // of the JSON. The negative NextOrder checks that the running number is repaired too.
        File.WriteAllText(FilePath, $$"""{ "Version": 9, "NextOrder": -5, "Boards": { "{{Board}}": [ {{entry}} ] } }""");

        var file = LeaderboardStore.Read(FilePath);

        Assert.Empty(LeaderboardDomains.Outside(file));
        var e = Assert.Single(file.Boards[Board]);
        Assert.Equal(shown, FormattableString.Invariant($"{e.Name} {e.Score} {e.Day} {e.Difficulty}"));
        // Ben reports the same score as the clamped entry, so only the running number can decide
        // the tie; he must come second even where the stored order was negative or at its maximum.
        Assert.True(LeaderboardStore.Report(FilePath, Board, "Ben", e.Score));
        Assert.Equal(["Mia", "Ben"], LeaderboardStore.Board(FilePath, Board).Select(x => x.Name));
    }

    [Fact]
    public void A_file_grown_past_every_bound_is_cut_back_to_them()
    {
        var boards = new JsonObject();
        // The boards' orders rise with b, except for board 0, which gets the highest of them.
        // challenge-1 is then the one used longest ago and must go, while challenge-0 must stay
        // although it was written first.
        for (var b = 0; b < LeaderboardDomains.MaxBoards + 3; b++)
        {
            // Board 0 was reported to last: it stays, the three reported to longest ago go.
            var order = b == 0 ? LeaderboardDomains.MaxBoards + 10 : b;
            boards["challenge-" + b] = new JsonArray(new JsonObject { ["Name"] = "P", ["Score"] = 1, ["Order"] = order });
        }
        // Five times the permitted entries, with scores rising from 0, so the best one sits at the
        // end of the list. A cut that simply kept the first entries would lose it.
        var crowded = new JsonArray();
        for (var i = 0; i < LeaderboardStore.MaxEntriesPerBoard * 5; i++)
        {
            crowded.Add(new JsonObject { ["Name"] = "P" + i, ["Score"] = i, ["Order"] = i });
        }
        boards[Board] = crowded;
        // One character over the permitted length, the smallest id that has to be refused.
        boards[new string('b', LeaderboardDomains.MaxIdLength + 1)] = new JsonArray();
        boards["challenge-long"] = new JsonArray(new JsonObject { ["Name"] = new string('x', 1_000_000) + "y", ["Score"] = 3, ["Order"] = 5_000 });
        // The modulo limits the ids to MaxAchievements + 50 different ones, after which they
        // repeat, so both the removal of duplicates and the upper bound can come into play.
        var achievements = new JsonArray([.. Enumerable.Range(0, LeaderboardDomains.MaxAchievements * 2).Select(i => (JsonNode)("a" + (i % (LeaderboardDomains.MaxAchievements + 50))))]);
        achievements.Add(new string('a', LeaderboardDomains.MaxIdLength + 1));
        File.WriteAllText(FilePath, new JsonObject { ["Boards"] = boards, ["Achievements"] = achievements }.ToJsonString());

        var file = LeaderboardStore.Read(FilePath);

        Assert.Empty(LeaderboardDomains.Outside(file));
        Assert.Equal(LeaderboardDomains.MaxBoards, file.Boards.Count);
        Assert.Contains("challenge-0", file.Boards.Keys);
        Assert.Contains(Board, file.Boards.Keys);
        Assert.DoesNotContain("challenge-1", file.Boards.Keys);
        Assert.Equal(new string('x', LeaderboardStore.MaxNameLength), file.Boards["challenge-long"][0].Name);
        Assert.Equal(LeaderboardStore.MaxEntriesPerBoard, file.Boards[Board].Count);
        Assert.Equal(LeaderboardStore.MaxEntriesPerBoard * 5 - 1, file.Boards[Board][0].Score);
        Assert.Equal(LeaderboardDomains.MaxAchievements, file.Achievements.Count);
    }

    /// <summary>
    /// Tabs and line breaks count as blanks, and a run of them shrinks to one, while other control
    /// and direction characters vanish without leaving a gap. Markup is kept as typed, and null
    /// gives an empty name.
    /// </summary>
    [Theory]
    [InlineData("  Mia  ", "Mia")]
    [InlineData("Ben\t\n  & \r\nJo", "Ben & Jo")]
    [InlineData("a\u0000b\u001Bc\u200Fd\u202Ee", "abcde")]
    [InlineData("<color=red>x</color>", "<color=red>x</color>")]
    [InlineData("", "")]
    [InlineData(" \t ", "")]
    [InlineData(null, "")]
    public void Typed_names_lose_control_characters_and_extra_blanks(string? typed, string clean) =>
        Assert.Equal(clean, LeaderboardStore.CleanName(typed));

    [Fact]
    public void Long_names_are_cut_without_splitting_a_letter()
    {
        // The emoji is a thumb plus a skin tone, four UTF-16 units that show as one letter. It
        // survives whole as the last permitted letter, so the limit counts visible letters and not
        // chars.
        var name = new string('x', LeaderboardStore.MaxNameLength - 1) + "👍🏽" + "tail";

        var clean = LeaderboardStore.CleanName(name);

        Assert.Equal(new string('x', LeaderboardStore.MaxNameLength - 1) + "👍🏽", clean);
    }

    [Fact]
    public void A_nameless_report_or_an_unwritable_file_is_not_a_success()
    {
        // The bell character and the blanks clean down to nothing, and a report without a name
        // must not even create the file.
        Assert.False(LeaderboardStore.Report(FilePath, Board, " \u0007 ", 50));
        Assert.False(File.Exists(FilePath));

        // A folder where the file should be: the write fails, nothing throws.
        var blocked = Path.Combine(_folder, "blocked");
        Directory.CreateDirectory(blocked);
        Assert.False(LeaderboardStore.Report(blocked, Board, "Mia", 50));
        Assert.Contains(_log, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void The_board_keeps_its_best_players_when_it_is_full()
    {
        for (var i = 0; i < LeaderboardStore.MaxEntriesPerBoard + 5; i++)
        {
            LeaderboardStore.Report(FilePath, Board, "P" + i, i);
        }

        var board = LeaderboardStore.Board(FilePath, Board);
        Assert.Equal(LeaderboardStore.MaxEntriesPerBoard, board.Count);
        Assert.Equal(LeaderboardStore.MaxEntriesPerBoard + 4, board[0].Score);
        // Scores run from 0 to MaxEntriesPerBoard + 4, so the five lowest, 0 to 4, drop out and 5
        // is the last one left.
        Assert.Equal(5, board[^1].Score);
    }

    [Fact]
    public void Achievements_are_recorded_once()
    {
        Assert.True(LeaderboardStore.Unlock(FilePath, "first-pitcher"));
        // A repeated unlock still counts as success, although the list keeps a single entry; only
        // a blank id is refused.
        Assert.True(LeaderboardStore.Unlock(FilePath, "first-pitcher"));
        Assert.False(LeaderboardStore.Unlock(FilePath, " "));

        Assert.Equal(["first-pitcher"], LeaderboardStore.Achievements(FilePath));
    }
}
