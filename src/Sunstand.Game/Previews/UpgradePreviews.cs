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

    public static void Register(World world)
    {
        world.Scenes.Register(ManagerGame, w =>
        {
            SampleGame();
            ManagerMenuScene.Build(w);
        });
        AreaPreviews.Register(world);
    }

    /// <summary>A game some weeks in: money to spend, a few upgrades and goals, three areas open.</summary>
    public static void SampleGame()
    {
        Game_Variables.ApplyNewGameValues();
        Game_Variables.saveName = "Preview";
        Game_Variables.day = 23;
        Game_Variables.Weekday = 1;
        Game_Variables.money = 412.5f;
        Game_Variables.currentArea = "S1L2";
        Game_Variables.LVLUnlocked = 2;
        Game_Variables.popularity[0] = 100f;
        Game_Variables.popularity[1] = 86.4f;
        Game_Variables.popularity[2] = 41f;
        Game_Variables.satisfaction[1] = 0.82f;
        Game_Variables.foundPerfectRecipes[0] = true;
        foreach (var upgrade in new[] { 0, 1, 2, 3 })
        {
            Game_Variables.upgradeBought[upgrade] = true;
        }
        Game_Variables.PitcherSize = 6;
        Game_Variables.standBought[Stand.FoldingTable] = true;
        Game_Variables.whichStand = Stand.FoldingTable;
        Game_Variables.productivity = 2;
        foreach (var goal in new[] { 0, 3, 6, 10, 13, 20, 23, 28 })
        {
            Game_Variables.goalsAchived[goal] = true;
        }
    }
}
