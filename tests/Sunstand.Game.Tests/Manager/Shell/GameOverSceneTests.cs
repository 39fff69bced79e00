/*
 * Plays the two closing scenes frame by frame. In the first the dad walks to his mark, his text
 * box types a page and a button leads on; in the second a camera drifts to the stand, a game over
 * card appears and the start menu follows. Durations are checked by counting the frames RunUntil
 * needed and multiplying by the length of a frame, with the expected time worked out from the
 * scenes' own constants.
 */
using System.Numerics;
using Sunstand.Game.Ending;
using Sunstand.Game.Presentation.CameraControl;
using Sunstand.Game.Tests.Transition;
using Sunstand.Game.Texts;
using Sunstand.Game.Tutorial;

namespace Sunstand.Game.Tests.Manager.Shell;

public sealed class GameOverSceneTests : IDisposable
{
    private readonly FlowFixture _f = new();

    public GameOverSceneTests() => _f.Stand("StartMenu");

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Looked up anew at each use, so it finds the manager of the scene now loaded. A test has to
    /// load the game over scene first.
    /// </summary>
    private GameEndManager Manager => _f.World.Find<GameEndManager>()!;

    [Fact]
    public void The_dad_walks_up_to_his_mark_then_his_text_box_types_the_closing_page()
    {
        _f.Load(GameOverScene.Name);
        var dad = Manager.dadModell!.Transform;
        var mark = Manager.dadEnd!.Position;
        _f.Host.Step();

        Assert.True(Manager.dadAnim!.GetFlag("walking"));
        Assert.False(_f.World.FindObjectNamed("TutorialTextBox")!.ActiveInHierarchy);

        // Two units a second, stopping within one unit of the mark.
        var expectedSeconds = (Vector3.Distance(GameOverScene.DadStart, GameOverScene.DadMark) - DadWalkIn.StopDistance) / DadWalkIn.WalkSpeed;
        var frames = _f.Host.RunUntil(() => Manager.HasArrived, 2000, "the dad's arrival");

        Assert.InRange(frames * _f.Host.FrameDelta, expectedSeconds - 0.05f, expectedSeconds + 0.05f);
        // Movement comes in frame-sized steps, so he may end a little inside the one-unit limit;
        // the upper bound leaves room for rounding.
        Assert.InRange(Vector3.Distance(dad.Position, mark), 0.95f, 1.0001f);
        Assert.False(Manager.dadAnim.GetFlag("walking"));
        Assert.True(_f.World.FindObjectNamed("TutorialTextBox")!.ActiveInHierarchy);
        var page = I18n.Fields[TextKeys.Tutorial(TextKeys.TutorialGameOverPage)];
        // The frame limit is the page's length plus a few spare frames, so typing slower than
        // about one character a frame fails here.
        _f.Host.RunUntil(() => _f.Host.TextOf("TutorialTextBox/Card/Text") == page, page.Length + 5, "the closing page");

        // Another 60 frames show that he stays put after arriving.
        var there = dad.Position;
        _f.Host.Step(60);
        Assert.Equal(there, dad.Position);
    }

    [Fact]
    public void Paused_time_holds_the_dad_where_he_is()
    {
        _f.Load(GameOverScene.Name);
        _f.Host.Step(10);
        var at = Manager.dadModell!.Transform.Position;

        // Frames keep running but game time stands still, so 120 of them must not move him. The
        // scale is set back to 1 at the end.
        _f.World.Clock.TimeScale = 0;
        _f.Host.Step(120);

        Assert.Equal(at, Manager.dadModell.Transform.Position);
        Assert.False(Manager.HasArrived);
        _f.World.Clock.TimeScale = 1;
    }

    [Fact]
    public void A_click_on_the_box_shows_the_page_at_once_and_the_button_leads_to_the_last_look_at_the_stand()
    {
        _f.Load(GameOverScene.Name);
        _f.Host.RunUntil(() => Manager.HasArrived, 2000, "the dad's arrival");
        // Far enough to be typing, yet not at the end of the page.
        _f.Host.Step(45);

        // While the page types, the way out is not there to be hit by a click-through.
        Assert.False(_f.World.FindObjectNamed("Back")!.ActiveInHierarchy);
        _f.Host.Press("TutorialTextBox/Card/Text");
        Assert.Equal(I18n.Fields[TextKeys.Tutorial(TextKeys.TutorialGameOverPage)], _f.Host.TextOf("TutorialTextBox/Card/Text"));
        // The click completes the text at once, but the button is checked one frame later.
        _f.Host.Step();
        Assert.True(_f.World.FindObjectNamed("Back")!.ActiveInHierarchy);

        _f.Host.Press("Back");
        _f.Host.RunUntil(() => _f.World.CurrentScene?.Name == GameOverTrailerScene.Name, 200, "the last look at the stand");
    }

    [Fact]
    public void The_last_look_drifts_up_to_the_stand_shows_game_over_and_opens_the_start_menu_six_seconds_later()
    {
        _f.Load(GameOverTrailerScene.Name);
        var trailer = _f.World.Find<TrailerCam>()!;
        var card = _f.World.FindObjectNamed("GameOverCard")!;
        var counter = trailer.Stand!.Transform.Position;
        _f.Host.Step();
        Assert.False(card.ActiveInHierarchy);

        // One unit a second of game time until five units away.
        var frames = _f.Host.RunUntil(() => !trailer.camMove, 2000, "the camera's arrival");
        // At one unit a second the distance left to travel equals the seconds, so no division is
        // needed.
        var expectedSeconds = GameOverTrailerScene.StartDistance - TrailerCam.StopDistance;
        Assert.InRange(frames * _f.Host.FrameDelta, expectedSeconds - 0.05f, expectedSeconds + 0.05f);
        Assert.InRange(Vector3.Distance(trailer.Transform.Position, counter), TrailerCam.StopDistance - 0.02f, TrailerCam.StopDistance);
        Assert.True(card.ActiveInHierarchy);
        Assert.Equal(I18n.Fields[TextKeys.GameOverTitle], _f.Host.TextOf("GameOverCard/Title"));

        // Counting starts anew at the camera's arrival, so this measures just the wait before the
        // start menu.
        var waited = _f.Host.RunUntil(() => _f.World.CurrentScene?.Name == "StartMenu", 2000, "the start menu");
        Assert.InRange(waited * _f.Host.FrameDelta, TrailerCam.StartMenuDelay - 0.05f, TrailerCam.StartMenuDelay + 0.1f);
    }
}
