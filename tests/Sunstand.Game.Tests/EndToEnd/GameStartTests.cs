/*
 * Follows the program from its first scene through the logo, the start menu and the tutorial to
 * the manager screen. StartProgram loads build index 0 and runs one step; from there the tests
 * wait for scenes by name with a limit on frames. FlowFixture owns the host and records the scenes
 * loaded and the saves made, which the final checks read.
 */
using Sunstand.Engine.Core;
using Sunstand.Engine.Platform;
using Sunstand.Game.StartMenu;
using Sunstand.Game.State;
using Sunstand.Game.Tests.Transition;
using Sunstand.Game.Texts;
using Sunstand.Game.Transition;
using Sunstand.Game.Tutorial;
using static Sunstand.Game.Tests.TestSteps;

namespace Sunstand.Game.Tests.EndToEnd;

/// <summary>From the program's first scene to the manager screen.</summary>
public sealed class GameStartTests : IDisposable
{
    private readonly FlowFixture _f = new();

    public void Dispose() => _f.Dispose();

    private void StartProgram()
    {
        _f.World.LoadScene(0);
        _f.Host.Step();
    }

    [Fact]
    public void The_first_menu_loads_while_the_logo_pops()
    {
        StartProgram();
        Assert.Equal(FlowScenes.Splash, _f.World.CurrentScene!.Name);
        var bar = _f.World.Find<LoadingGame>(includeInactive: true)!;

        // The same load object must still be pending two frames later, which shows that it was not
        // started again. The slider has to have moved but stay at or below 0.9, as the scene is
        // not open yet.
        Step("the load starts with the pop, under the bar", () =>
        {
            var load = _f.World.PendingLoad!;
            Assert.Equal(LoadingGame.FirstMenuBuildIndex, load.Scene.BuildIndex);
            Assert.True(bar.Object.ActiveSelf);
            _f.Host.Step(2);
            Assert.Same(load, _f.World.PendingLoad);
            Assert.InRange(bar.loadSlider!.Value, 0.01f, 0.9f);
        });

        Step("the start menu opens once the logo has popped", () =>
        {
            // The frame count is turned into seconds at 60 frames a second; the pop must be
            // shorter than the load, or it would hold the menu back.
            Assert.True(SplashSequence.PopSeconds < SceneLoad.BackgroundFrames / 60f);
            _f.RunUntilLoaded(StartMenuScene.Name, SceneLoad.BackgroundFrames);
        });
    }

    [Fact]
    public void A_new_game_from_the_start_menu_goes_through_the_tutorial_to_the_manager_screen()
    {
        PreferencesStore.Current.SetString(I18n.LangKey, "en");
        // An odd amount left over from before, so that the 50 checked at the end can only come
        // from the new game's own values.
        Game_Variables.money = 999;

        Step("the program starts into the start menu", () =>
        {
            StartProgram();
            _f.RunUntilLoaded(StartMenuScene.Name, 300);
            _f.Host.Step(45);
        });
        Step("a new game is named in the first slot", () =>
        {
            _f.Host.Press("Fresh0");
            _f.Host.TypeInto("NameInput", "Lemon Lane", submit: true);
        });
        Step("the dad's tutorial is declined", () => Tutorial.TutorialFixture.Decline(_f));

        Assert.Equal([FlowScenes.Splash, StartMenuScene.Name, TutorialScene.Name, FlowScenes.ManagerMenu], _f.Loaded);
        Assert.Equal(0, Game_Variables.SaveGameNumber);
        Assert.Equal("Lemon Lane", Game_Variables.saveName);
        Assert.Equal(50f, Game_Variables.money);
        // The first day is still to come: the game reaches its slot at that day's transition.
        Assert.Equal(0, Game_Variables.day);
        Assert.Equal(0, _f.Saves);
        Assert.False(File.Exists(_f.Slot(0)));
    }
}
