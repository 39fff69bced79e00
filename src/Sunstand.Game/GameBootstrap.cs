using Sunstand.Engine.Core;
using Sunstand.Game.Diagnostics;
using Sunstand.Game.Manager;
using Sunstand.Game.Manager.Purchasing;
using Sunstand.Game.Scenes.Area;
using Sunstand.Game.Scenes.EndGame;
using Sunstand.Game.Scenes.Flow;
using Sunstand.Game.Scenes.Gallery;
using Sunstand.Game.Scenes.GameOver;
using Sunstand.Game.Scenes.Manager;
using Sunstand.Game.Scenes.Tutorial;



namespace Sunstand.Game;

/// <summary>Everything a host does before the first frame: resources, scenes, world systems.</summary>
public static class GameBootstrap
{
    public static void Configure(World world)
    {
        GameAssembly.RegisterResources();
        VesperConsole.ListenToEngineLog();
        RegisterScenes(world);
    }

    private static void RegisterScenes(World world)
    {
        FlowScenes.Register(world);
        PreviewScenes.Register(world);
        PurchasingPreviews.Register(world);
        UpgradePreviews.Register(world); // pictures of the upgrade, stand, area and goal pages
        ManagerMenuScene.Register(world);
        AreaSceneBuilder.Register(world); // the selling days "S1L1" ... "S1L8"
        GameOverScene.Register(world);
        EndGameScene.Register(world);
        EndGamePreview.Register(world);
        TutorialScene.Register(world);
        ModelGallery.Register(world);
    }
}
