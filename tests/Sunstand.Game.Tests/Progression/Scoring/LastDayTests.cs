/*
 * Plays day 99 through the real scenes and checks that it ends in the dad's review with the right
 * score. The constructor sets the static game state, then the test loads the level, waits for the
 * day to end, passes the transition screens and reaches the end scene. There it computes the
 * expected score itself and compares it with the stored highscore and the texts on screen. The
 * order matters, because each wait relies on the scene that the step before it brought up.
 */
using Sunstand.Game.Areas;
using Sunstand.Game.Dad;
using Sunstand.Game.Day;
using Sunstand.Game.Ending;
using Sunstand.Game.State;
using Sunstand.Game.Tests.Transition;
using Sunstand.Game.Texts;
using Sunstand.Game.Transition;

namespace Sunstand.Game.Tests.Progression.Scoring;

/// <summary>The ninety-ninth day played out in its scene, into the end of the game.</summary>
public sealed class LastDayTests : IDisposable
{
    private readonly FlowFixture _f;

    public LastDayTests()
    {
        _f = new FlowFixture(frameDelta: 1f / 30f);
        Game_Variables.ApplyNewGameValues();
        Game_Variables.SaveGameNumber = 0;
        Game_Variables.saveName = "Mia";
        Game_Variables.difficulty = 1f;
        Game_Variables.DefaultGameSpeed = 5;
        // Finishing day 99 raises the counter to 100, which is the value the test checks after the
        // transition.
        Game_Variables.day = 99;
        // This switch and the game variables are static, so they are set before the scene loads,
        // and Dispose turns the switch off again for later tests.
        AreaSceneBuilder.SimulationMode = true;
    }

    public void Dispose()
    {
        AreaSceneBuilder.SimulationMode = false;
        _f.Host.World.Clock.TimeScale = 1f;
        _f.Dispose();
    }

    [Fact]
    public void The_day_that_makes_a_hundred_leads_to_dads_review_with_the_summers_score()
    {
        _f.Load("S1L1");
        _f.Host.RunUntil(() => !GameHandler.isGameRunning, 30_000, "the day's end");
        _f.Host.Step(5);
        _f.World.FindObjectNamed("GoalStage")!.SetActive(true);
        _f.RunUntilLoaded(FlowScenes.Transition, 200);
        Assert.Equal(100, Game_Variables.day);
        var screen = _f.World.FindObjectNamed("GoalUnlockedScreen")!;
        var save = _f.World.FindObjectNamed("SaveScreen")!;
        // Either screen may come first, so the wait accepts both; the loop below runs only when a
        // goal screen is showing.
        _f.Host.RunUntil(() => screen.ActiveSelf || save.ActiveSelf, 30, "the transition's first screen");
        while (screen.ActiveSelf)
        {
            _f.Host.Step(15);
            _f.Host.Press("GoalUnlockedScreen/Confirm");
        }
        _f.RunUntilLoaded(EndGameScene.Name, 400);
        Assert.Equal(1f, _f.World.Clock.TimeScale);

        // The dad walks up, says hello, and his review starts with its first page.
        _f.Host.RunUntil(() => _f.World.Find<GameEndManager>()!.HasArrived, 600, "the dad's arrival");
        _f.Host.Step(120);
        _f.Host.Press("TutorialTextBox/Card/Next");
        var review = _f.World.Find<DadHelp>()!;
        Assert.Equal("DadEnd0", review.PageKey);
        // Computed here, before the review reaches its last page, so the later checks compare the
        // game's stored result with a separate calculation.
        var played = FinalScore.FromGame();
        Assert.True(Game_Variables.servedCostumersTotal > 0);

        // A page is left only once its text has finished typing; the loop stops on the page that
        // names the final score.
        while (review.PageKey != TextKeys.DadFazit2)
        {
            _f.Host.RunUntil(() => !review.IsTyping, 300, "typing " + review.PageKey);
            _f.Host.Press("DadEnd/Clicker");
        }
        _f.Host.Step(15);

        Assert.Equal(played.finalHighscorePoints, Game_Variables.Highscore);
        Assert.Equal(I18n.Format(TextKeys.DadFazit2, played.finalHighscorePoints), review.test);
        Assert.Equal(played.finalHighscorePoints.ToString(System.Globalization.CultureInfo.InvariantCulture), _f.Host.TextOf("ScoreCard/Content/Body/Scroll/Content/Summary/Final/Value"));
        Assert.Equal(played.Kundenbewertung.ToString(System.Globalization.CultureInfo.InvariantCulture),
            _f.Host.TextOf("ScoreCard/Content/Body/Scroll/Content/Plus/KundenbewertungRow/Value"));
        Assert.True(Game_Variables.hasSendHighscore);
    }
}
