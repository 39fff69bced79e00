using System.Globalization;
using Sunstand.Engine.Core;
using Sunstand.Game.Diagnostics;
using Sunstand.Game.State;

namespace Sunstand.Game.Transition;

/// <summary>
/// The goal checks of the day transition. Every goal whose condition now holds is flagged,
/// paid at once and queued in <see cref="GoalUnlocked"/> for the goal screen, followed by the
/// perfect-recipe notice and the notices of newly opened areas.
/// </summary>
public sealed class GoalCheckUnlocked : Component
{
    /// <summary>Goal numbers waiting for the goal screen, first one shown first.</summary>
    public readonly List<int> GoalUnlocked = [];

    /// <summary>Tests every goal not yet achieved, in ascending number.</summary>
    public void GoalUnlockedSeason1()
    {
        var g = Game_Variables.goalsAchived;
        var potential = Game_Variables.PotentialCostumers;
        var pleased = Game_Variables.CostumerDailySatisfaction;
        var earned = Game_Variables.MoneyEarned;
        var area = Game_Variables.currentArea;
        var soldToday = Game_Variables.CostumersServed >= 1;
        var service = Game_Variables.serviceStaff > 0;
        var entertainment = Game_Variables.entertaimentStaff > 0;
        // The day's share goals need at least one buyer: a day without any proves nothing.
        var hadBuyers = potential > 0;

        // The goals that count over the whole game are reached where their count says.
        for (var goal = 0; goal <= 12; goal++)
        {
            Check(g, goal, GoalProgress.Reached(goal));
        }
        Check(g, 13, Game_Variables.Advertising_Money > 0);
        Check(g, 14, Game_Variables.Advertising_Money >= 20);
        Check(g, 15, GoalProgress.Reached(15));
        Check(g, 16, hadBuyers && pleased >= 0.5f * potential);
        Check(g, 17, hadBuyers && pleased >= 0.75f * potential);
        Check(g, 18, hadBuyers && pleased >= potential);
        Check(g, 19, hadBuyers && Game_Variables.toExpensiveReview >= potential);
        Check(g, 20, earned >= 25);
        Check(g, 21, earned >= 50);
        Check(g, 22, earned >= 100);
        Check(g, 23, area == "S1L2" && soldToday);
        Check(g, 24, area == "S1L3" && soldToday);
        Check(g, 25, area == "S1L4" && soldToday);
        Check(g, 26, area == "S1L5" && soldToday);
        Check(g, 27, GoalProgress.Reached(27));
        Check(g, 28, service || entertainment);
        Check(g, 29, service && entertainment);
        for (var goal = 30; goal <= 36; goal++)
        {
            Check(g, goal, GoalProgress.Reached(goal));
        }
        // Each area's satisfaction goes to the developer console before its goals are checked.
        satisfaction();
        for (var goal = 37; goal <= 39; goal++)
        {
            Check(g, goal, GoalProgress.Reached(goal));
        }
        Check(g, 40, GoalProgress.Reached(40), paid: 100);
        Check(g, 41, GoalProgress.Reached(41), paid: 100);
        Check(g, 42, OwnsStand(Stand.GoldenLemon));
        Check(g, 43, OwnsStand(Stand.LemonPalace));
        Check(g, 44, Game_Variables.day > LvlTransitionManager.LastDay);
    }

    /// <summary>Queues the perfect-recipe notice the first time the recipe matches this area's taste.</summary>
    public void CheckPerfectRecipe()
    {
        var found = Game_Variables.foundPerfectRecipes;
        var a = Game_Variables.lvlStringToInt();
        if (recipeCheck() && a >= 0 && a < found.Length && !found[a])
        {
            GoalUnlocked.Add(GoalData.PerfectRecipeNotice);
            Game_Variables.FindPerfectRecipe(a);
        }
    }

    /// <summary>Season 1 opens the next area whenever the last opened one reaches 80 popularity; one pass may open several.</summary>
    public void CheckLVLSeason()
    {
        if (Game_Variables.Season != 1)
        {
            return;
        }
        var pop = Game_Variables.popularity;
        var areas = AreaCatalogue.All;
        for (var k = 0; k + 1 < areas.Count && k < pop.Length; k++)
        {
            if (Game_Variables.LVLUnlocked == k && pop[k] >= 80 && areas[k + 1].UnlockNotice is { } notice)
            {
                GoalUnlocked.Add(notice);
                Game_Variables.UnlockAreasUpTo(k + 1);
            }
        }
    }

    public static int boughtUpgrades() => (int)GoalProgress.UpgradesOwned();

    /// <summary>Stands owned, the first one included.</summary>
    public static int boughtStands() => (int)GoalProgress.StandsOwned();

    /// <summary>Areas at full popularity.</summary>
    public static int popularity() => (int)GoalProgress.AreasAtFullPopularity();

    /// <summary>Areas whose last day satisfied everyone; each area's value goes to the developer console.</summary>
    public static int satisfaction()
    {
        var s = Game_Variables.satisfaction;
        for (var i = 0; i < s.Length; i++)
        {
            VesperConsole.LogGreen(Game_Variables.areaNames(i) + " : " + s[i].ToString(CultureInfo.InvariantCulture));
        }
        return (int)GoalProgress.AreasFullySatisfied();
    }

    public static int checkAllGoals() => (int)GoalProgress.GoalsReached();

    public static int checkPerfectRecipes() => (int)GoalProgress.RecipesFound();

    /// <summary>The recipe equals the current area's taste profile exactly.</summary>
    public static bool recipeCheck()
    {
        var recipe = Game_Variables.Rezept;
        var taste = lvl_params.lvlTasteProfile();
        return recipe.Length >= 3 && taste.Length >= 3
            && recipe[0] == taste[0] && recipe[1] == taste[1] && recipe[2] == taste[2];
    }

    private void Check(bool[] achieved, int goal, bool holds, int? paid = null)
    {
        if (goal >= achieved.Length || achieved[goal] || !holds)
        {
            return;
        }
        GoalUnlocked.Add(goal);
        Cashbook.Receive(MoneyFlow.GoalReward, paid ?? GoalData.rewardMoney[goal]);
        Game_Variables.ReachGoal(goal);
    }

    private static bool OwnsStand(int index) => index < Game_Variables.standBought.Length && Game_Variables.standBought[index];
}
