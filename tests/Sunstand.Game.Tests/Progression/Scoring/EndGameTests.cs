/*
 * Plays the end of the game from the dad's arrival, through the pages of his review, to the score
 * card, the leaderboard and the return to the manager menu. The constructor fills the static
 * Game_Variables and the Cashbook with one fixed summer, from which the expected figures follow.
 * OpenReview must come first; after it, ReadAndClick turns one page and ClickThrough goes to the
 * end. Tests that need the score card stop at DadFazit2, the page where it is shown.
 */
using System.Globalization;
using Sunstand.Engine.Input;
using Sunstand.Game.Dad;
using Sunstand.Game.Ending;
using Sunstand.Game.Persistence;
using Sunstand.Game.Services;
using Sunstand.Game.State;
using Sunstand.Game.Tests.Transition;
using Sunstand.Game.Texts;
using Sunstand.Game.Transition;

namespace Sunstand.Game.Tests.Progression.Scoring;

/// <summary>The end of the game: dad's review in its scene, the score it sends and shows, and the way on.</summary>
public sealed class EndGameTests : IDisposable
{
    private readonly FlowFixture _f = new();

    public EndGameTests()
    {
        Game_Variables.ApplyNewGameValues();
        // The test of the finished review reads the save back from slot 0, so this number has to
        // match.
        Game_Variables.SaveGameNumber = 0;
        Game_Variables.saveName = "Mia";
        Game_Variables.difficulty = 1.3f;
        Game_Variables.day = 100;
        Game_Variables.LVLUnlocked = 2;
        Game_Variables.popularity[0] = 100f;
        Game_Variables.popularity[1] = 99.5f;
        Game_Variables.popularity[2] = 40.2f;
        Game_Variables.upgradeBought[Upgrade.Juicer] = true;
        Game_Variables.standBought[Stand.FoldingTable] = true;
        Game_Variables.costumersScore = 640;
        // Keep this equal to the sales booked below: the tests expect the same sum on the DadEnd3
        // page and in the MadeMoney row.
        Game_Variables.earnedMoneyTotal = 2345.6f;
        // The summer's money by kind: $50 + $2345.60 sales + $150 rewards + $60 loan - $2284.15 paid out = $321.45.
        Cashbook.Receive(MoneyFlow.Sales, 2345.6f);
        Cashbook.Receive(MoneyFlow.GoalReward, 150f);
        Cashbook.Receive(MoneyFlow.LoanTaken, 60f);
        Cashbook.Pay(MoneyFlow.Stock, 1500f);
        Cashbook.Pay(MoneyFlow.Wages, 724.15f);
        Cashbook.Pay(MoneyFlow.LoanInstalment, 60f);
        Game_Variables.missedByMoney = 12;
        Game_Variables.totalIceMelted = 50;
    }

    public void Dispose() => _f.Dispose();

    private DadHelp Review => _f.World.Find<DadHelp>(includeInactive: true)!;

    /// <summary>
    /// False for an object that does not exist as well as for a hidden one, so a test that needs it
    /// to be absent asserts null instead.
    /// </summary>
    private bool Shown(string name) => _f.World.FindObjectNamed(name) is { ActiveInHierarchy: true };

    private static readonly string[] Figures = ["DadEnd1", "DadEnd2", "DadEnd3", "DadEnd4", "DadEnd5"];

    /// <summary>Into the scene, until the dad has said hello, then on to his review's first page.</summary>
    private void OpenReview()
    {
        // Loads the scene only if it isn't the current one, so a scene already running isn't
        // started again.
        if (_f.World.CurrentScene?.Name != EndGameScene.Name)
        {
            _f.Load(EndGameScene.Name);
        }
        _f.Host.RunUntil(() => _f.World.Find<GameEndManager>()!.HasArrived, 2000, "the dad's arrival");
        var hello = I18n.Fields[TextKeys.Tutorial(TextKeys.TutorialEndGamePage)];
        // The text is typed out bit by bit, so the limit grows with its length. Waiting for the
        // whole text makes a single press enough, because an input during typing may only complete
        // the page.
        _f.Host.RunUntil(() => _f.Host.TextOf("TutorialTextBox/Card/Text") == hello, hello.Length + 10, "the hello");
        _f.Host.Press("TutorialTextBox/Card/Next");
        Assert.False(Shown("TutorialTextBox"));
        Assert.Equal("DadEnd0", Review.PageKey);
    }

    /// <summary>Runs on each page once it is typed out, before the click.</summary>
    private Action? _onEachPage;

    /// <summary>Lets the page type out, as a reader would, then clicks the review on.</summary>
    private void ReadAndClick()
    {
        _f.Host.RunUntil(() => !Review.IsTyping, 400, "typing " + Review.PageKey);
        _f.Host.Step(10);
        // Runs after typing has ended, so a hook that measures the text sees the whole page.
        _onEachPage?.Invoke();
        _f.Host.Press("DadEnd/Clicker");
    }

    /// <summary>Clicks through the review from its first page; "No" to the question. Returns the pages seen.</summary>
    private List<string> ClickThrough()
    {
        // The first page is entered by hand because the loop only adds a page after a click has
        // changed it.
        var pages = new List<string> { Review.PageKey };
        // Ends when the review is marked as done or another scene has taken over, whichever is
        // seen first.
        while (_f.World.CurrentScene?.Name == EndGameScene.Name && !Game_Variables.dadReviewd)
        {
            if (Shown("NoButton"))
            {
                // While the question is up the page can't be clicked on, so one of the two answers
                // is the only way forward.
                Assert.False(Shown("Clicker"));
                _f.Host.RunUntil(() => !Review.IsTyping, 400, "the question");
                _f.Host.Press("NoButton");
            }
            else
            {
                ReadAndClick();
            }
            if (pages[^1] != Review.PageKey)
            {
                pages.Add(Review.PageKey);
            }
            Assert.True(pages.Count < 30, "the review never ends");
        }
        return pages;
    }

    [Fact]
    public void The_review_sends_the_score_asks_about_the_board_and_lets_play_go_on()
    {
        OpenReview();
        // Worked out before the clicks, so the score that is stored and sent is compared with one
        // the review had no part in.
        var expected = FinalScore.FromGame();
        Assert.False(Shown("ScoreCard"));

        var pages = ClickThrough();

        // DadEnd10 is the page with the question about the board. Answering No leads to DadEnd11,
        // the same page that Yes leads to.
        Assert.Equal((string[])["DadEnd0", .. Figures, "DadBankrottNo", "DadFazit1", "DadFazit2", "DadEnd10",
            "DadEnd11", "DadEnd12", "DadEnd13", "DadEnd14", "DadEnd15"], pages);
        Assert.Equal(expected.finalHighscorePoints, Game_Variables.Highscore);
        Assert.True(Game_Variables.hasSendHighscore);
        Assert.True(Game_Variables.dadReviewd);
        // Assert.Single also proves that the score was sent once, not again on a later page.
        var entry = Assert.Single(LeaderboardStore.Board(LeaderboardStore.DefaultPath(), PlayGames.ConfiguredLeaderboardId));
        Assert.Equal(("Mia", (long)expected.finalHighscorePoints), (entry.Name, entry.Score));

        // The review is saved at once, so stopping now never brings it back.
        Assert.Equal(SaveFileState.Loaded, SaveGameFile.TryRead(_f.Slot(0), out var saved));
        Assert.True(saved!.dadReviewd);
        Assert.Equal(expected.finalHighscorePoints, saved.Highscore);

        _f.RunUntilLoaded(FlowScenes.ManagerMenu, 200);
        // A day past the end with no goal left open: the transition must now lead back to the
        // manager menu, not into the review again.
        Game_Variables.day = 101;
        Array.Fill(Game_Variables.goalsAchived, true);
        _f.Load(FlowScenes.Transition);
        _f.RunUntilLoaded(FlowScenes.ManagerMenu, 400);
    }

    [Theory]
    [InlineData(0, "no rewinds")]
    [InlineData(2, "rewound 2×")]
    public void A_challenges_score_goes_to_its_codes_board_and_the_card_shows_the_place_there_the_rewinds_and_the_run_file(int rewinds, string said)
    {
        const string code = "LEMON-4821";
        var boards = LeaderboardStore.DefaultPath();
        // Mia's score falls between Ben's and Pip's, which makes her third of four. The entries on
        // the other two boards must stay alone there, to show that a challenge score is reported
        // to its own code's board and nowhere else.
        LeaderboardStore.Report(boards, PlayGames.BoardOf(code), "Lotta", 100_000);
        LeaderboardStore.Report(boards, PlayGames.BoardOf(code), "Ben", 99_000);
        LeaderboardStore.Report(boards, PlayGames.BoardOf(code), "Pip", -5_000);
        LeaderboardStore.Report(boards, PlayGames.BoardOf("OTHER-1"), "Kofi", 1);
        LeaderboardStore.Report(boards, PlayGames.ConfiguredLeaderboardId, "Noor", 7);
        Game_Variables.ActiveChallengeCode = code;
        var recorder = RunRecorder.For(_f.World);
        // The run is begun, rewound and committed before the review opens, so the count is on
        // record by the time the score is sent.
        recorder.Begin(0, code, "Mia");
        for (var i = 0; i < rewinds; i++)
        {
            recorder.Rewound();
        }
        recorder.Commit(SaveGameFile.SlotPath(0), Game_Variables.SaveGeneration + 1);
        OpenReview();

        // By DadFazit2 the score has been sent and the card is up, so the board and the card can
        // be checked together.
        while (Review.PageKey != "DadFazit2")
        {
            ReadAndClick();
        }

        Assert.Equal(["Lotta", "Ben", "Mia", "Pip"], LeaderboardStore.Board(boards, PlayGames.BoardOf(code)).Select(e => e.Name));
        Assert.Equal("Noor", Assert.Single(LeaderboardStore.Board(boards, PlayGames.ConfiguredLeaderboardId)).Name);
        Assert.Equal("Kofi", Assert.Single(LeaderboardStore.Board(boards, PlayGames.BoardOf("OTHER-1"))).Name);
        Assert.True(Shown("Challenge"));
        Assert.Equal("Challenge LEMON-4821: place 3 of 4 · " + said, _f.Host.PlainTextOf("ScoreCard/Content/Challenge/Place"));
        // The board keeps how often the run went back; its view of runs straight through leaves such a run out.
        Assert.Equal(rewinds, LeaderboardStore.Board(boards, PlayGames.BoardOf(code)).Single(e => e.Name == "Mia").Rewinds);
        Assert.Equal(rewinds == 0, LeaderboardStore.Board(boards, PlayGames.BoardOf(code), withoutRewinds: true).Exists(e => e.Name == "Mia"));
        Assert.Equal("Run file to share: " + RunRecord.PathFor(0), _f.Host.PlainTextOf("ScoreCard/Content/Challenge/RunFile"));
    }

    [Fact]
    public void A_normal_games_card_has_no_challenge_lines()
    {
        OpenReview();
        while (Review.PageKey != "DadFazit2")
        {
            ReadAndClick();
        }
        Assert.True(Shown("ScoreCard"));
        // Null rather than hidden: without a challenge code the lines are not built at all.
        Assert.Null(_f.World.FindObjectNamed("Challenge"));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void Every_page_of_the_review_fits_its_box_with_the_figures_of_a_rich_summer(string lang)
    {
        Sunstand.Engine.Platform.PreferencesStore.Current.SetString(I18n.LangKey, lang);
        I18n.LoadLanguage();
        // These sums come on top of the constructor's bookings, so sales reach $125802.38 and the
        // cash in hand about $48469.58, which makes the figures in the texts much longer.
        Cashbook.Receive(MoneyFlow.Sales, 123456.78f);
        Cashbook.Receive(MoneyFlow.GoalReward, 23456.78f);
        Cashbook.Pay(MoneyFlow.Stock, 98765.43f);
        OpenReview();
        var problems = new List<string>();
        // Problems are gathered over all the pages and asserted at the end, so one run reports
        // every page that does not fit. The hook is set before ClickThrough so that the first page
        // is measured too.
        _onEachPage = () => Presentation.TextFit.Collect(_f.World, problems, Review.PageKey);

        ClickThrough();

        Presentation.TextFit.AssertNone(problems);
    }

    [Fact]
    public void The_pages_name_the_summers_figures_and_the_card_shows_every_item()
    {
        // Brings up the DadBankrottYes page in place of DadBankrottNo and adds the 500 points in
        // the DadHelp row.
        Game_Variables.dadHelped = true;
        OpenReview();
        var texts = new Dictionary<string, string>();
        // DadEnd0 is already showing when this subscribes, so the dictionary starts with the page
        // after it.
        Review.PageShown += key => texts[key] = Review.test;
        while (Review.PageKey != TextKeys.DadFazit2)
        {
            ReadAndClick();
        }
        _f.Host.Step(20);

        Assert.Equal(I18n.Format("DadEnd1", 2), texts["DadEnd1"]);
        Assert.Equal(I18n.Format("DadEnd2", 2), texts["DadEnd2"]);
        // The sales, then the rest of the money by kind, ending on the cash in hand.
        Assert.Equal(I18n.Format("DadEnd3", "$2345.6"), texts["DadEnd3"]);
        // The balance is a sum of floats, hence the tolerance.
        Assert.Equal(321.45f, Game_Variables.money, 0.001f);
        // $210.00 is $150 in rewards plus the $60 loan, and $2284.15 is $1500 stock, $724.15 wages
        // and the $60 instalment. With the $50.00 and the sales of $2345.60, that leaves $321.45.
        Assert.Equal(I18n.Format("DadEnd4", "$210.00", "$2284.15", "$50.00", "$321.45"), texts["DadEnd4"]);
        Assert.Equal(I18n.Format("DadEnd5", 1, 1), texts["DadEnd5"]);
        Assert.Equal(I18n.Fields[TextKeys.DadBankrottYes], texts[TextKeys.DadBankrottYes]);

        var s = FinalScore.FromGame();
        Assert.Equal(I18n.Format(TextKeys.DadFazit2, s.finalHighscorePoints), texts[TextKeys.DadFazit2]);
        Assert.True(Shown("ScoreCard"));
        Assert.False(Shown("DayBadge"));
        // Finds a row's points by its group and name, such as "Plus/UpgradesRow"; the Basis texts
        // below sit beside Value in the same rows.
        string Value(string item) => _f.Host.TextOf("ScoreCard/Content/Body/Scroll/Content/" + item + "/Value");
        Assert.Equal(s.Kundenbewertung.ToString(CultureInfo.InvariantCulture), Value("Plus/KundenbewertungRow"));
        Assert.Equal("10", Value("Plus/UpgradesRow"));
        Assert.Equal("20", Value("Plus/StandsRow"));
        // The popularities add up to 100 + 99.5 + 40.2 = 239.7, and the fraction is dropped.
        Assert.Equal("239", Value("Plus/PopularityRow"));
        Assert.Equal(s.MadeMoney.ToString(CultureInfo.InvariantCulture), Value("Plus/MadeMoneyRow"));
        Assert.Equal(s.LeftMoney.ToString(CultureInfo.InvariantCulture), Value("Plus/LeftMoneyRow"));
        // 12 customers missed over the price at 2 points each; the Basis text below spells out the
        // same sum.
        Assert.Equal("24", Value("Minus/CostumersExpensiveRow"));
        Assert.Equal("10", Value("Minus/MeltedIceCubesRow"));
        Assert.Equal("500", Value("Minus/DadHelpRow"));
        Assert.Equal("$2345.60", _f.Host.TextOf("ScoreCard/Content/Body/Scroll/Content/Plus/MadeMoneyRow/Basis"));
        Assert.Equal("$321.45", _f.Host.TextOf("ScoreCard/Content/Body/Scroll/Content/Plus/LeftMoneyRow/Basis"));
        Assert.Equal("$50.00", _f.Host.TextOf("ScoreCard/Content/Body/Scroll/Content/Minus/DadHelpRow/Basis"));
        Assert.Equal("12 × 2", _f.Host.TextOf("ScoreCard/Content/Body/Scroll/Content/Minus/CostumersExpensiveRow/Basis"));
        Assert.Equal(s.totalPunkte.ToString(CultureInfo.InvariantCulture), Value("Summary/Total"));
        // The constructor's difficulty of 1.3 appears as a factor of 0.7.
        Assert.Equal(" * 0.7", Value("Summary/Difficulty"));
        Assert.Equal(s.finalHighscorePoints.ToString(CultureInfo.InvariantCulture), Value("Summary/Final"));
        Assert.Equal("+" + s.totalPlusPunkte, _f.Host.TextOf("ScoreCard/Content/Body/Scroll/Content/Plus/Heading/Total"));
    }

    [Theory]
    [InlineData("a game without a name is not signed in", true)]
    [InlineData("the board cannot be written", false)]
    public void A_failed_upload_goes_through_dads_apology_and_never_asks_about_the_board(string why, bool signedOut)
    {
        if (signedOut)
        {
            // A name of only a space counts as no name, so the player is not signed in.
            Game_Variables.saveName = " ";
        }
        else
        {
            // A folder where the board's file belongs.
            Directory.CreateDirectory(Path.Combine(_f.Folder, LeaderboardStore.FileName));
        }
        OpenReview();
        var shownButtons = false;
        // The |= keeps a sighting from any page, so buttons that came up and went away again would
        // still be noticed.
        _f.World.Find<DadHelp>()!.PageShown += _ => shownButtons |= Shown("YesButton");

        var pages = ClickThrough();

        // The apology takes the place of DadEnd10, the question page; the rest of the review is
        // unchanged.
        Assert.Equal((string[])["DadEnd0", .. Figures, "DadBankrottNo", "DadFazit1", "DadFazit2", TextKeys.DadHighscoreFail,
            "DadEnd11", "DadEnd12", "DadEnd13", "DadEnd14", "DadEnd15"], pages);
        Assert.False(shownButtons, why);
        Assert.False(Game_Variables.hasSendHighscore, why);
        // The score is kept in the game even though it never reached the board.
        Assert.Equal(FinalScore.FromGame().finalHighscorePoints, Game_Variables.Highscore);
        Assert.True(Game_Variables.dadReviewd);
        _f.RunUntilLoaded(FlowScenes.ManagerMenu, 200);
    }

    [Fact]
    public void Yes_opens_the_leaderboard_with_the_player_highlighted_and_the_review_goes_on_beneath()
    {
        var board = LeaderboardStore.DefaultPath();
        // One score far above Mia's and one below put her in the middle, so a highlight fixed to
        // the first or last row would fail.
        LeaderboardStore.Report(board, PlayGames.ConfiguredLeaderboardId, "<b>Boss</b>", 99_999);
        LeaderboardStore.Report(board, PlayGames.ConfiguredLeaderboardId, "Low", -5);
        OpenReview();
        while (!Shown("YesButton"))
        {
            ReadAndClick();
        }

        _f.Host.Press("YesButton");
        var screen = _f.World.Find<LeaderboardScreen>()!;

        Assert.Equal(["<b>Boss</b>", "Mia", "Low"], screen.Shown.Select(e => e.Name));
        // OwnRow counts from 0 while the row objects count from 1, so index 1 is Row2 below.
        Assert.Equal(1, screen.OwnRow);
        Assert.Equal("DadEnd11", Review.PageKey);
        Assert.True(Shown("Clicker"));
        // The typed name shows as written, tags and all.
        Assert.Equal("<b>Boss</b>", _f.Host.PlainTextOf("LeaderboardScreen/Card/Rows/Row1/Name"));
        Assert.True(_f.Host.FindUi("LeaderboardScreen/Card/Rows/Row2/You").ActiveInHierarchy);
        // The clicker is visible but covered by the leaderboard, so a click meant for the board
        // can't turn the page beneath.
        Assert.False(_f.Host.IsClickable("DadEnd/Clicker"));

        _f.Host.Press("LeaderboardScreen/Card/Close");
        // One step lets the closed screen leave the world before it is looked up.
        _f.Host.Step();
        Assert.Null(_f.World.Find<LeaderboardScreen>());
        Assert.True(_f.Host.IsClickable("DadEnd/Clicker"));
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Enter)]
    public void The_hello_page_finishes_on_a_key_and_the_next_press_opens_the_review(Key key)
    {
        _f.Load(EndGameScene.Name);
        // Skipping the walk-up brings the dad to his mark at once.
        _f.Host.PressKey(Key.Escape);
        _f.Host.Step(2);
        Assert.True(_f.World.Find<GameEndManager>()!.HasArrived);
        // Only a few steps, so that the text is still being typed when the key comes; the next
        // check makes sure of it.
        _f.Host.Step(5);
        var hello = I18n.Fields[TextKeys.Tutorial(TextKeys.TutorialEndGamePage)];
        Assert.NotEqual(hello, _f.Host.TextOf("TutorialTextBox/Card/Text"));

        // The first press completes the text and leaves the box open, and only the second closes
        // it. A reader who hurries the typing does not lose the page.
        _f.Host.PressKey(key);
        Assert.Equal(hello, _f.Host.TextOf("TutorialTextBox/Card/Text"));
        Assert.True(Shown("TutorialTextBox"));
        _f.Host.PressKey(key);
        Assert.False(Shown("TutorialTextBox"));
        Assert.Equal("DadEnd0", Review.PageKey);
    }

    [Fact]
    public void The_card_button_shows_the_board_and_escape_closes_it()
    {
        OpenReview();
        while (Review.PageKey != TextKeys.DadFazit2)
        {
            ReadAndClick();
        }

        // The card pops in first.
        _f.Host.Step(30);
        _f.Host.Press("ScoreCard/Content/Leaderboard");
        Assert.NotNull(_f.World.Find<LeaderboardScreen>());
        _f.Host.PressKey(Key.Escape);
        _f.Host.Step();
        Assert.Null(_f.World.Find<LeaderboardScreen>());
    }

    [Fact]
    public void The_button_beside_the_board_lists_the_achievements_empty_or_not()
    {
        OpenReview();
        while (Review.PageKey != TextKeys.DadFazit2)
        {
            ReadAndClick();
        }
        _f.Host.Step(30);

        _f.Host.Press("ScoreCard/Content/Achievements");
        // The achievements use the same LeaderboardScreen as the scores, with another title and a
        // line of text when there are none.
        Assert.Equal(I18n.Fields[TextKeys.AchievementsTitle], _f.Host.PlainTextOf("LeaderboardScreen/Card/Title"));
        Assert.Equal(I18n.Fields[TextKeys.AchievementsEmpty], _f.Host.PlainTextOf("LeaderboardScreen/Card/Rows/Empty"));
        _f.Host.Press("LeaderboardScreen/Card/Close");
        _f.Host.Step();

        var services = _f.World.Find<PlayGames>()!;
        // UnlockAchievement takes no argument and works on this field, so the ID must be set
        // first.
        services.achievementID = "FirstSummer";
        services.UnlockAchievement();
        // The list is opened again rather than kept open, so the new entry has to come from what
        // was stored.
        _f.Host.Press("ScoreCard/Content/Achievements");
        Assert.Equal("FirstSummer", _f.Host.PlainTextOf("LeaderboardScreen/Card/Rows/Row1/Name"));
    }
}
