using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Areas;
using Sunstand.Game.Art;
using Sunstand.Game.Dad;
using Sunstand.Game.Diagnostics;
using Sunstand.Game.Ending;
using Sunstand.Game.Manager.Screen;
using Sunstand.Game.Persistence;
using Sunstand.Game.Presentation;
using Sunstand.Game.Previews;
using Sunstand.Game.StartMenu;
using Sunstand.Game.Texts;
using Sunstand.Game.Transition;
using Sunstand.Game.Tutorial;

namespace Sunstand.Game;

/// <summary>Everything a host does before the first frame: resources, scenes, world systems.</summary>
public static class GameBootstrap
{
    public static void Configure(World world)
    {
        GameAssembly.RegisterResources();
        // The catalogue may already have been read from the preferences in place before the host
        // opened the player's own ones; every start must speak the stored language.
        I18n.LoadLanguage();
        VesperConsole.ListenToEngineLog();
        RegisterScenes(world);
        ScreenFit.Install(world);
        Tooltips.Install(world);
        PointerRouter.For(world).Keyboard.RingColour = Palette.Night;
        RunRecorder.For(world).ScoreOfGame = () => FinalScore.FromGame().finalHighscorePoints;
    }

    private static void RegisterScenes(World world)
    {
        FlowScenes.Register(world);
        StartMenuScene.Register(world); // the first menu: build index 1
        InUseElsewhereScene.Register(world); // a second window's, instead of the first menu
        PreviewScenes.Register(world);
        StartMenuPreviews.Register(world);
        PurchasingPreviews.Register(world);
        HistoryPreviews.Register(world);
        UpgradePreviews.Register(world); // pictures of the upgrade, stand, area and goal pages
        ManagerMenuScene.Register(world);
        AreaSceneBuilder.Register(world); // a selling day per area, named by its key
        GameOverScene.Register(world);
        GameOverTrailerScene.Register(world);
        EndGameScene.Register(world);
        EndGamePreview.Register(world);
        TutorialScene.Register(world);
        DadPortraitsPreview.Register(world);
        TutorialPagePreviews.Register(world); // "PreviewTutorial" + page, for pictures of the dad's box on each page
        ModelGallery.Register(world);
    }
}
