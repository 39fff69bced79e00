using Sunstand.Engine;

namespace Sunstand.Game.Tests;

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
    public void The_splash_shows_a_while_then_loads_the_first_menu_under_a_progress_bar()
    {
        StartProgram();
        Assert.Equal(FlowScenes.Splash, _f.World.CurrentScene!.Name);
        var bar = _f.World.Find<LoadingGame>(includeInactive: true)!;

        _f.Host.RunRealSeconds(SplashSequence.HoldSeconds - 0.2f);
        Assert.Equal(FlowScenes.Splash, _f.World.CurrentScene!.Name);
        Assert.False(bar.Object.ActiveSelf);

        _f.Host.RunUntil(() => bar.Object.ActiveSelf, 30, "the loading bar");
        var load = _f.World.PendingLoad!;
        Assert.Equal(LoadingGame.FirstMenuBuildIndex, load.Scene.BuildIndex);
        _f.Host.Step(2);
        Assert.Same(load, _f.World.PendingLoad);
        Assert.InRange(bar.loadSlider!.Value, 0.01f, 0.9f);

        _f.RunUntilLoaded(FlowScenes.QuickStartScene, 30);
    }

    [Fact]
    public void Without_a_saved_game_a_new_one_starts_in_slot_zero_and_is_saved_on_day_one()
    {
        Game_Variables.money = 999;

        StartProgram();
        _f.RunUntilLoaded(FlowScenes.ManagerMenu, 600);

        Assert.Equal([FlowScenes.Splash, FlowScenes.QuickStartScene, FlowScenes.Transition, FlowScenes.ManagerMenu], _f.Loaded);
        Assert.Equal(0, Game_Variables.SaveGameNumber);
        Assert.Equal(1, Game_Variables.day);
        Assert.Equal(50f, Game_Variables.money);
        Assert.Equal(1, _f.Saves);
        Assert.True(File.Exists(_f.Slot(0)));
    }

    [Fact]
    public void A_saved_game_in_slot_zero_is_continued()
    {
        Game_Variables.ApplyNewGameValues();
        Game_Variables.SaveGameNumber = 0;
        Game_Variables.day = 17;
        Game_Variables.money = 321.5f;
        Assert.True(SaveGameFile.Write(_f.Slot(0), new SaveGame(), out _));
        GameStateFixture.Reset();

        StartProgram();
        _f.RunUntilLoaded(FlowScenes.ManagerMenu, 600);

        Assert.DoesNotContain(FlowScenes.Transition, _f.Loaded);
        Assert.Equal(17, Game_Variables.day);
        Assert.Equal(321.5f, Game_Variables.money);
        Assert.Equal(0, Game_Variables.SaveGameNumber);
        Assert.Equal(0, _f.Saves);
    }

    [Fact]
    public void An_unreadable_slot_is_set_aside_whole_before_a_new_game_takes_its_place()
    {
        File.WriteAllText(_f.Slot(0), "{ not a save");

        StartProgram();
        _f.RunUntilLoaded(FlowScenes.ManagerMenu, 600);

        Assert.Equal(1, Game_Variables.day);
        Assert.Contains(Directory.GetFiles(_f.Folder), f => File.ReadAllText(f) == "{ not a save");
        Assert.Equal(SaveFileState.Loaded, SaveGameFile.TryRead(_f.Slot(0), out _));
    }
}
