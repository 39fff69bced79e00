using Sunstand.Engine.Core;
using Sunstand.Engine.Platform;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Day;
using Sunstand.Game.Persistence;
using Sunstand.Game.Presentation;
using Sunstand.Game.Presentation.Sound;
using Sunstand.Game.State;
using Sunstand.Game.Transition;

namespace Sunstand.Game.Previews;

/// <summary>
/// Developer scenes that open a day-end screen with sample figures, for pictures of the
/// screens; no player path leads to them.
/// </summary>
public static class PreviewScenes
{
    public const string DayReport = "PreviewDayReport";
    public const string GoalScreen = "PreviewGoalScreen";
    public const string Advertisement = "PreviewAdvertisement";
    public const string SaveFailed = "PreviewSaveFailed";

    public static void Register(World world)
    {
        world.Scenes.Register(SaveFailed, BuildSaveFailed);
        world.Scenes.Register(DayReport, BuildDayReport);
        world.Scenes.Register(GoalScreen, BuildGoalScreen);
        world.Scenes.Register(Advertisement, BuildAdvertisement);
    }

    /// <summary>The day transition stopped on a save that failed (nothing is saved: the transition itself is held).</summary>
    private static void BuildSaveFailed(World world)
    {
        SampleGames.OnDay(6);
        TransitionScene.Build(world);
        var manager = world.Find<LvlTransitionManager>(includeInactive: true)!;
        manager.Enabled = false;
        manager.SaveScreen?.SetActive(true);
        manager.setDayInfos();
        var folder = UserFolders.DataFolderPath();
        manager.SaveFailureNotice?.Show(new SaveFailure(Path.Combine(folder, "SaveGame0.save"), "No space left on device"));
    }

    private static void BuildAdvertisement(World world)
    {
        BuildDayReport(world);
        world.CreateObject("Show").Add<ShowAdWhenLoaded>();
    }

    private static void BuildDayReport(World world)
    {
        SoundRig.ForArea(world);
        var canvas = Ui.Canvas(world);
        FlowScenes.Background(canvas.Object, Palette.Leaf.Shade(0.3f));
        TopBarBuilder.Build(canvas.Object);
        world.CreateObject("Ads").Add<AdmobManager>();
        SampleGames.SeventhDayReport();
        var screen = DayEndUiBuilder.Build(canvas.Object);
        screen.SetActive(true);
    }

    private static void BuildGoalScreen(World world)
    {
        SampleGames.GoalDay();
        world.CreateObject("Open").Add<OpenSceneNextFrame>().Scene = FlowScenes.Transition;
    }
}

/// <summary>Loads a scene on its first tick.</summary>
public sealed class OpenSceneNextFrame : Component
{
    public string Scene = "";

    protected override void OnFirstTick() => SceneLoader.LoadScene(World, Scene);
}

/// <summary>Plays the scene's advertisement as soon as it has loaded.</summary>
public sealed class ShowAdWhenLoaded : Component
{
    protected override void OnFrameTick()
    {
        var ad = World.Find<AdmobManager>()?.rewardedAd;
        if (ad != null && ad.IsLoaded())
        {
            ad.Show();
            Enabled = false;
        }
    }
}
