using Sunstand.Engine;

namespace Sunstand.Game;

/// <summary>
/// Developer scenes that open the manager screen on one of its pages with a game under way
/// (some money, upgrades, stands, areas and goals), for pictures of the pages
/// (<c>sunstand shot PreviewUpgrades out.png</c>); no player path leads to them.
/// </summary>
public static class UpgradePreviews
{
    public const string Upgrades = "PreviewUpgrades";
    public const string UpgradeViewer = "PreviewUpgradeViewer";
    public const string Stands = "PreviewStands";
    public const string Areas = "PreviewAreas";
    public const string AreaLocked = "PreviewAreaLocked";
    public const string AreaInfo = "PreviewAreaInfo";
    public const string Goals = "PreviewGoals";

    public static void Register(World world)
    {
        Preview(world, Upgrades, "UpgradesButton");
        Preview(world, UpgradeViewer, "UpgradesButton", "UpgradeTile4");
        Preview(world, Stands, "UpgradesButton", "Tab1", "NextStand", "NextStand");
        Preview(world, Areas, "Areas");
        Preview(world, AreaLocked, "Areas", "NextArea", "NextArea", "NextArea", "NextArea");
        Preview(world, AreaInfo, "Areas", "InfoButton");
        Preview(world, Goals, "Goals");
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
        Game_Variables.standBought[1] = true;
        Game_Variables.whichStand = 1;
        Game_Variables.productivity = 2;
        foreach (var goal in new[] { 0, 3, 6, 10, 13, 20, 23, 28, 40 })
        {
            Game_Variables.goalsAchived[goal] = true;
        }
    }

    private static void Preview(World world, string name, params string[] presses) =>
        world.Scenes.Register(name, w =>
        {
            SampleGame();
            ManagerMenuScene.Build(w);
            w.CreateObject("Press").Add<PressInTurn>().Names = presses;
        });
}

/// <summary>Presses buttons by name, one every few frames, as a player would (developer scenes).</summary>
public sealed class PressInTurn : Component
{
    public string[] Names = [];

    protected override void OnFirstTick() => StartSequence(Press());

    private IEnumerator<Wait> Press()
    {
        foreach (var name in Names)
        {
            yield return Wait.RealSeconds(0.15f);
            if (World.FindObjectNamed(name)?.Get<UiButton>() is { } button)
            {
                button.Press();
            }
            else
            {
                EngineLog.Warning("PressInTurn: no button " + name);
            }
        }
    }
}
