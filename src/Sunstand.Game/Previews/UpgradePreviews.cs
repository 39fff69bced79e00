using Sunstand.Engine.Core;
using Sunstand.Game.Manager.Screen;
using Sunstand.Game.State;

namespace Sunstand.Game.Previews;

/// <summary>
/// Developer scenes that open the manager screen on one of its pages with a game under way
/// (some money, upgrades, stands, areas and goals), for pictures of the pages
/// (<c>sunstand shot PreviewManagerGame out.png --click UpgradesButton</c>); no player path leads to them.
/// </summary>
public static class UpgradePreviews
{
    /// <summary>The manager screen with a game under way; open a page with <c>--click</c>.</summary>
    public const string ManagerGame = "PreviewManagerGame";

    /// <summary>The same game without the boombox, to weigh what the boombox's motion costs under the menu's blur.</summary>
    public const string ManagerNoBoombox = "PreviewManagerNoBoombox";

    public static void Register(World world)
    {
        world.Scenes.Register(ManagerGame, w =>
        {
            SampleGame();
            ManagerMenuScene.Build(w);
        });
        world.Scenes.Register(ManagerNoBoombox, w =>
        {
            SampleGames.SomeWeeksInWithoutBoombox();
            ManagerMenuScene.Build(w);
        });
        AreaPreviews.Register(world);
    }

    /// <summary>A game some weeks in: money to spend, a few upgrades and goals, three areas open.</summary>
    public static void SampleGame()
    {
        SampleGames.SomeWeeksIn();
    }
}
