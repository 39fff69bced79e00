using Sunstand.Engine.Core;
using Sunstand.Engine.Input;
using Sunstand.Game.Manager.Screen;
using Sunstand.Game.StartMenu;

namespace Sunstand.Game.Previews;

/// <summary>The start menu and the manager screen with a dialogue open, for pictures of them.</summary>
public static class StartMenuPreviews
{
    public const string OptionsPreview = "PreviewOptionsMenu";
    public const string StartOptionsPreview = "PreviewStartOptions";
    public const string NewGamePreview = "PreviewNewGame";
    public const string SeasonsPreview = "PreviewSeasons";
    public const string PadKeyboardPreview = "PreviewPadKeyboard";

    public static void Register(World world)
    {
        world.Scenes.Register(OptionsPreview, BuildOptionsPreview);
        world.Scenes.Register(StartOptionsPreview, w => BuildPreview(w, "OptionsButton"));
        world.Scenes.Register(NewGamePreview, w => BuildPreview(w, "Fresh2"));
        world.Scenes.Register(SeasonsPreview, w => BuildPreview(w, "Fresh2", "SeasonCard", "SeasonNext"));
        world.Scenes.Register(PadKeyboardPreview, w =>
        {
            w.CreateObject("PadInHand").Add<PadInHand>();
            BuildPreview(w, "Fresh2", "PadKeys", "KeyL", "KeyI", "KeyM", "KeyO");
        });
    }

    private static void BuildPreview(World world, params string[] presses)
    {
        StartMenuScene.Build(world);
        world.CreateObject("PreviewOpener").Add<PressButtonsInTurn>().Buttons = presses;
    }

    /// <summary>A pad button pressed on the first frame: the screens take the pad as the device in hand.</summary>
    private sealed class PadInHand : Component
    {
        protected override void OnFirstTick() => World.Input.SetPadButton(PadButton.LeftShoulder, true);
    }

    /// <summary>The manager screen with its options open.</summary>
    private static void BuildOptionsPreview(World world)
    {
        ManagerMenuScene.Build(world);
        world.CreateObject("PreviewOpener").Add<PressButtonsInTurn>().Buttons = ["SettingsButton"];
    }
}
