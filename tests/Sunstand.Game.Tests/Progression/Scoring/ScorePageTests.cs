/*
 * Builds the score card in a bare scene of its own and checks the rows, total and footer it shows.
 * The constructor puts a small new game into the static Game_Variables, then registers and loads a
 * scene whose page is inactive, keeping the BewertungsScript the builder returns. The page tests
 * set any further state first and activate the page afterwards, because the card takes its numbers
 * and status when it is shown. One test leaves the page alone and reads the leaderboard wording
 * from the catalogue instead.
 */
using System.Text.RegularExpressions;
using Sunstand.Engine.Core;
using Sunstand.Engine.Platform;
using Sunstand.Engine.UI;
using Sunstand.Game.Dad;
using Sunstand.Game.Presentation;
using Sunstand.Game.Services;
using Sunstand.Game.State;
using Sunstand.Game.Tests.Transition;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.Progression.Scoring;

/// <summary>The score breakdown as a menu page shows it: live items, and after the review the kept score and its status.</summary>
public sealed class ScorePageTests : IDisposable
{
    private readonly FlowFixture _f = new();
    private BewertungsScript? _score;

    public ScorePageTests()
    {
        // The whole new-game state goes in first, so that the name, difficulty and customer score
        // set below stand on top of it.
        Game_Variables.ApplyNewGameValues();
        Game_Variables.saveName = "Mia";
        Game_Variables.difficulty = 1f;
        Game_Variables.costumersScore = 90;
        // The builder runs when the scene loads, so _score is null until the Load call below.
        _f.World.Scenes.Register("ScorePage", w =>
        {
            var canvas = UiKit.Screen(w);
            var page = Ui.Panel(canvas.Object, "Page");
            page.Place(Anchors.Centre, 0, 0, 1464, 720);
            _score = ScoreCardBuilder.BuildBody(page, withFooter: true);
            // Left hidden, so that a test's own SetActive(true) is the first showing.
            page.Object.SetActive(false);
        });
        _f.Load("ScorePage");
    }

    public void Dispose() => _f.Dispose();

    private SceneObject Page => _f.World.FindObjectNamed("Page")!;

    /// <summary>
    /// A hidden parent makes this false too, so a False for "Footer/Online" covers everything under
    /// it.
    /// </summary>
    private bool Shown(string path) => _f.Host.FindUi("Page/" + path).ActiveInHierarchy;

    [Fact]
    public void Before_the_review_the_page_shows_the_live_score_only()
    {
        Page.SetActive(true);

        Assert.Equal("90", _f.Host.TextOf("Page/Plus/KundenbewertungRow/Value"));
        // 90 from the customers, 45 for a new game's $50 kept.
        Assert.Equal("135", _f.Host.TextOf("Page/Summary/Final/Value"));
        Assert.False(Shown("Footer/Day100"));
        Assert.False(Shown("Footer/Online"));
    }

    [Fact]
    public void Each_showing_works_the_score_out_afresh()
    {
        Page.SetActive(true);
        Page.SetActive(false);
        // Changed while the page is hidden: 400 can only appear if the second showing reads the
        // score again instead of keeping 90.
        Game_Variables.costumersScore = 400;
        Page.SetActive(true);

        Assert.Equal("400", _f.Host.TextOf("Page/Plus/KundenbewertungRow/Value"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_the_review_the_kept_score_and_its_status_show(bool sent)
    {
        Game_Variables.dadReviewd = true;
        // The live total of this set-up is 135, so 321 in the footer can only be the kept score.
        Game_Variables.Highscore = 321;
        Game_Variables.hasSendHighscore = sent;

        Page.SetActive(true);

        Assert.Equal("321", _f.Host.TextOf("Page/Footer/Day100/Value"));
        Assert.Equal(sent, Shown("Footer/Online/Sent"));
        Assert.Equal(!sent, Shown("Footer/Online/NotSent"));
        Assert.Equal(!sent, Shown("Footer/Online/Submit"));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void The_leaderboard_texts_say_the_score_is_saved_on_this_computer_not_sent(string lang)
    {
        PreferencesStore.Current.SetString(I18n.LangKey, lang);
        I18n.LoadLanguage();
        try
        {
            string[] keys = [TextKeys.ScoreOnlineYes, TextKeys.ScoreOnlineNo, TextKeys.ScoreSubmit, TextKeys.ScoreUploading,
                TextKeys.ScoreUploadSuccess, TextKeys.ScoreUploadFail, TextKeys.DadHighscoreFail, "DadEnd10"];
            // The board is a file in the data folder: nothing is sent anywhere.
            var sending = new Regex(@"\b(send|sent|sending|upload\w*|online|senden|gesendet|sendet)\b", RegexOptions.IgnoreCase);
            // Whole words count, and upload with any ending: "uploading" is caught, "consent" is
            // not. The message names the key and its text, since the loop covers several.
            Assert.All(keys, key => Assert.False(sending.IsMatch(I18n.Fields[key]), $"{key}: \"{I18n.Fields[key]}\""));
        }
        finally
        {
            // The loaded language is static, so English is put back even when a check fails, or
            // later tests would read German texts.
            PreferencesStore.Current.SetString(I18n.LangKey, "en");
            I18n.LoadLanguage();
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Sending_again_runs_the_bar_to_its_end_and_tells_how_it_went(bool writable)
    {
        Game_Variables.dadReviewd = true;
        Game_Variables.Highscore = 321;
        if (!writable)
        {
            // A folder standing at the file's path makes writing the board fail.
            Directory.CreateDirectory(LeaderboardStore.DefaultPath());
        }
        Page.SetActive(true);

        _f.Host.Press("Page/Footer/Online/Submit");
        Assert.True(Shown("Footer/Online/Uploading"));
        Assert.False(Shown("Footer/Online/Submit") || Shown("Footer/Online/NotSent"));
        var bar = _f.Host.FindUi("Page/Footer/Online/Uploading/Progress").Get<UiSlider>()!;
        var frames = _f.Host.RunUntil(() => !_score!.IsUploading, 1000, "the sending bar");

        // 0.03 every 0.1 seconds: 34 steps to the end (each wait ends on a whole frame).
        Assert.InRange(frames * _f.Host.FrameDelta, 3.35f, 4.1f);
        // 34 steps of 0.03 add up to 1.02, so the exact 1 shows that the bar is held at its end.
        Assert.Equal(1f, bar.Value);
        Assert.False(Shown("Footer/Online/Uploading"));
        Assert.Equal(writable, Shown("Footer/Online/UploadSuccess"));
        Assert.Equal(!writable, Shown("Footer/Online/UploadFail"));
        Assert.False(Shown("Footer/Online/Sent") || Shown("Footer/Online/NotSent"));
        // Only a failed attempt offers the button again; after a success there is nothing left to
        // submit.
        Assert.Equal(!writable, Shown("Footer/Online/Submit"));

        // Shown again, the page tells the status instead of the last attempt.
        Page.SetActive(false);
        Page.SetActive(true);
        Assert.Equal(writable, Shown("Footer/Online/Sent"));
        Assert.False(Shown("Footer/Online/UploadSuccess") || Shown("Footer/Online/UploadFail"));
        if (writable)
        {
            // Single also proves that one press enters the score once.
            Assert.Equal(321, Assert.Single(LeaderboardStore.Board(LeaderboardStore.DefaultPath(), PlayGames.ConfiguredLeaderboardId)).Score);
        }
    }
}
