/*
 * Tests the component that stands between the game and the leaderboard store, along with the
 * screens it opens. A small registered scene holds one copy of it, and the player counts as signed
 * in through the save name. Sending a score only queues a report; after ReportSeconds of real time
 * it reaches the store and sets or clears the static sent mark. The tests therefore move the clock
 * between sending and checking, and read results from the mark, the console text, the store file
 * and the screen objects.
 */
using Sunstand.Game.Diagnostics;
using Sunstand.Game.Services;
using Sunstand.Game.State;
using Sunstand.Game.Tests.Transition;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.Progression.Scoring;

/// <summary>The game services' front: sign-in by the game's name, late completions, one copy kept across scenes.</summary>
public sealed class PlayGamesTests : IDisposable
{
    private readonly FlowFixture _f = new();

    public PlayGamesTests()
    {
        VesperConsole.isReleased = false;
        Game_Variables.saveName = "Mia";
        // The builder runs on each load of this scene, so loading it a second time creates a
        // second copy of the component; the test of duplicate copies depends on that.
        _f.World.Scenes.Register("WithServices", w => w.CreateObject("Services").Add<PlayGames>());
        _f.Load("WithServices");
        _f.Host.Step();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Looked up afresh on each use, because loading a scene can change which objects exist.
    /// </summary>
    private PlayGames Services => _f.World.Find<PlayGames>()!;

    private List<LeaderboardEntry> Board => LeaderboardStore.Board(LeaderboardStore.DefaultPath(), PlayGames.ConfiguredLeaderboardId);

    [Fact]
    public void A_score_arrives_a_moment_after_it_is_sent()
    {
        Services.playerScore = -42;
        Services.AddScoreToLeaderboard();

        // The line tells the previous result: the answer has not come yet.
        Assert.Contains("Highscore wurde gesendet ? False", VesperConsole.ConsoleText, StringComparison.Ordinal);
        Assert.False(Game_Variables.hasSendHighscore);
        Assert.Equal(1, Services.PendingReports);

        // The small extra time carries the clock just past the delay, so the check doesn't hang on
        // rounding at the exact moment.
        _f.Host.RunRealSeconds(PlayGames.ReportSeconds + 0.05f);

        Assert.True(Game_Variables.hasSendHighscore);
        Assert.Equal(0, Services.PendingReports);
        Assert.Contains("Highscore wurde übertragen", VesperConsole.ConsoleText, StringComparison.Ordinal);
        Assert.Equal(-42L, Assert.Single(Board).Score);
    }

    /// <summary>
    /// Both starting values are needed: with only one, a call that always set or always cleared the
    /// mark could pass unnoticed.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Signed_out_nothing_is_sent_and_the_last_result_stays(bool before)
    {
        // A lone tab cleans down to an empty name, which counts as signed out.
        Game_Variables.saveName = "\t";
        Game_Variables.hasSendHighscore = before;
        Services.playerScore = 10;

        Services.AddScoreToLeaderboard();
        _f.Host.RunRealSeconds(1f);

        Assert.Contains("<color=red>Playservice user not authentiaced</color>", VesperConsole.ConsoleText, StringComparison.Ordinal);
        Assert.Equal(before, Game_Variables.hasSendHighscore);
        Assert.False(File.Exists(LeaderboardStore.DefaultPath()));
        Services.ShowLeaderboard();
        Assert.Null(_f.World.Find<LeaderboardScreen>());
    }

    /// <summary>
    /// The mark starts as true, so finding it false afterwards proves that the failed report
    /// cleared it.
    /// </summary>
    [Fact]
    public void A_report_that_fails_clears_the_sent_mark()
    {
        Game_Variables.hasSendHighscore = true;
        // A folder at the store's path makes the write fail without any special hook in the code.
        Directory.CreateDirectory(LeaderboardStore.DefaultPath());

        Services.AddScoreToLeaderboard();
        _f.Host.RunRealSeconds(PlayGames.ReportSeconds + 0.05f);

        Assert.False(Game_Variables.hasSendHighscore);
        Assert.Contains("<color=red>Highscore wurde nicht übertragen</color>", VesperConsole.ConsoleText, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first copy outlives the scene change and the newcomer goes, so the report queued before
    /// the load is still delivered. If the newer copy won instead, the pending score would be lost.
    /// </summary>
    [Fact]
    public void Scenes_that_each_hold_the_services_leave_one_copy_which_finishes_its_reports()
    {
        var first = Services;
        first.playerScore = 7;
        first.AddScoreToLeaderboard();

        _f.Load("WithServices");
        // These frames give the surplus copy time to disappear before the copies are counted.
        _f.Host.Step(2);

        Assert.Same(first, Assert.Single(_f.World.FindAll<PlayGames>()));
        Assert.True(PlayGames.active);
        _f.Host.RunRealSeconds(PlayGames.ReportSeconds);
        Assert.True(Game_Variables.hasSendHighscore);
    }

    [Fact]
    public void A_challenges_board_shows_how_often_each_run_went_back_and_can_leave_those_runs_out()
    {
        const string code = "LEMON-4821";
        var store = LeaderboardStore.DefaultPath();
        // Mia has a run of 300 without rewinds and one of 500 with two, so she leads the full list
        // but falls behind Ada's 350 once such runs are left out. Ben has only a run with a rewind
        // and vanishes from that view.
        LeaderboardStore.Report(store, PlayGames.BoardOf(code), "Ada", 350);
        LeaderboardStore.Report(store, PlayGames.BoardOf(code), "Mia", 300);
        LeaderboardStore.Report(store, PlayGames.BoardOf(code), "Mia", 500, rewinds: 2);
        LeaderboardStore.Report(store, PlayGames.BoardOf(code), "Ben", 400, rewinds: 1);
        Game_Variables.ActiveChallengeCode = code;
        Services.ShowLeaderboard();
        var screen = _f.World.Find<LeaderboardScreen>()!;
        Assert.Equal([("Mia", 500L), ("Ben", 400L), ("Ada", 350L)], screen.Shown.Select(e => (e.Name, e.Score)));
        Assert.Equal("2", _f.Host.PlainTextOf("LeaderboardScreen/Card/Rows/Row1/Rewinds/Count"));
        // Ada's run used no rewinds, so her row has no rewind object at all rather than one
        // showing 0.
        Assert.Null(_f.World.FindObject("LeaderboardScreen/Card/Rows/Row3/Rewinds"));

        _f.Host.Press("LeaderboardScreen/Card/RewindFilter");
        Assert.True(screen.WithoutRewinds);
        Assert.Equal([("Ada", 350L), ("Mia", 300L)], screen.Shown.Select(e => (e.Name, e.Score)));
        // OwnRow counts from 0, while the row objects are named from 1: Mia's index 1 is the
        // second row.
        Assert.Equal(1, screen.OwnRow);
        // A second press switches the filter off again and brings all three players back.
        _f.Host.Press("LeaderboardScreen/Card/RewindFilter");
        Assert.Equal(3, screen.Shown.Count);

        // The season's board has no such filter.
        Game_Variables.ActiveChallengeCode = "";
        Services.ShowLeaderboard();
        Assert.Null(_f.World.FindObject("LeaderboardScreen/Card/RewindFilter"));
    }

    [Fact]
    public void The_screens_open_in_the_scene_and_go_with_it()
    {
        Services.ShowAchievements();
        var screen = _f.World.Find<LeaderboardScreen>()!;
        Assert.Equal(LeaderboardScreen.Page.Achievements, screen.Showing);
        Assert.Equal(I18n.Fields[TextKeys.AchievementsEmpty], _f.Host.TextOf("LeaderboardScreen/Card/Rows/Empty"));

        Services.ShowLeaderboard();
        // Opening the leaderboard replaces the achievements page, so two screens never lie on top
        // of each other here.
        Assert.Single(_f.World.FindAll<LeaderboardScreen>());
        Assert.Equal(I18n.Fields[TextKeys.LeaderboardEmpty], _f.Host.TextOf("LeaderboardScreen/Card/Rows/Empty"));

        _f.Load("WithServices");
        Assert.Null(_f.World.Find<LeaderboardScreen>());
    }

    /// <summary>
    /// Fifteen players score 1000 to 1014 and mia scores 3, which puts her 16th. She is added as
    /// one more row after the top ones, at index TopRows, and that row shows her true rank of 16
    /// and not its position in the list. The lower-case name still matches the save name Mia.
    /// </summary>
    [Fact]
    public void Far_down_the_board_the_players_own_place_is_added_below_the_top()
    {
        var path = LeaderboardStore.DefaultPath();
        for (var i = 0; i < 15; i++)
        {
            LeaderboardStore.Report(path, PlayGames.ConfiguredLeaderboardId, "P" + i, 1000 + i);
        }
        LeaderboardStore.Report(path, PlayGames.ConfiguredLeaderboardId, "mia", 3);

        Services.ShowLeaderboard();
        var screen = _f.World.Find<LeaderboardScreen>()!;

        Assert.Equal(LeaderboardScreen.TopRows + 1, screen.Shown.Count);
        Assert.Equal(16, screen.OwnRank);
        Assert.Equal(LeaderboardScreen.TopRows, screen.OwnRow);
        Assert.Equal("16", _f.Host.TextOf("LeaderboardScreen/Card/Rows/Row11/Rank"));
    }

    [Fact]
    public void An_unlocked_achievement_is_listed()
    {
        // The id is set on the component first, because UnlockAchievement takes no argument; the
        // list then shows that id as the row's name.
        Services.achievementID = "hundred-days";
        Services.UnlockAchievement();
        Services.ShowAchievements();

        Assert.Equal("hundred-days", _f.Host.TextOf("LeaderboardScreen/Card/Rows/Row1/Name"));
    }
}
