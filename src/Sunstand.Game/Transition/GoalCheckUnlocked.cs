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
        var served = Game_Variables.servedCostumersTotal;
        var happy = Game_Variables.costumerHighSatisfaction;
        var upgrades = boughtUpgrades();
        var stands = boughtStands();
        var potential = Game_Variables.PotentialCostumers;
        var pleased = Game_Variables.CostumerDailySatisfaction;
        var earned = Game_Variables.MoneyEarned;
        var area = Game_Variables.currentArea;
        var soldToday = Game_Variables.CostumersServed >= 1;
        var service = Game_Variables.serviceStaff > 0;
        var entertainment = Game_Variables.entertaimentStaff > 0;
        var total = Game_Variables.earnedMoneyTotal;
        // The every-upgrade goal counts the upgrades that can be bought, not the spare slots.
        var allUpgrades = Math.Min(Game_Variables.upgradeBought.Length, Game_Variables.UpgradePrices.Length);
        // The day's share goals need at least one buyer: a day without any proves nothing.
        var hadBuyers = potential > 0;

        Check(g, 0, served >= 100);
        Check(g, 1, served >= 500);
        Check(g, 2, served >= 1000);
        Check(g, 3, happy >= 100);
        Check(g, 4, happy >= 500);
        Check(g, 5, happy >= 1000);
        Check(g, 6, upgrades >= 2);
        Check(g, 7, upgrades >= 5);
        Check(g, 8, upgrades >= 10);
        Check(g, 9, upgrades >= allUpgrades);
        Check(g, 10, stands >= 2);
        Check(g, 11, stands >= 4);
        Check(g, 12, stands >= Game_Variables.standBought.Length - 1);
        Check(g, 13, Game_Variables.Advertising_Money > 0);
        Check(g, 14, Game_Variables.Advertising_Money >= 20);
        Check(g, 15, Game_Variables.maxAdvertisingDays >= 7);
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
        Check(g, 27, Game_Variables.money >= 5000);
        Check(g, 28, service || entertainment);
        Check(g, 29, service && entertainment);
        Check(g, 30, Game_Variables.day >= 100);
        Check(g, 31, total > 1000);
        Check(g, 32, total > 5000);
        Check(g, 33, total > 10000);
        var popular = popularity();
        Check(g, 34, popular >= 1);
        Check(g, 35, popular >= 3);
        Check(g, 36, popular >= 5);
        var satisfied = satisfaction();
        Check(g, 37, satisfied >= 1);
        Check(g, 38, satisfied >= 3);
        Check(g, 39, satisfied >= 5);
        Check(g, 40, checkAllGoals() >= 44, paid: 100);
        Check(g, 41, checkPerfectRecipes() >= 8, paid: 100);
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

    public static int boughtUpgrades() => CountTrue(Game_Variables.upgradeBought);

    /// <summary>Stands owned, the first one included.</summary>
    public static int boughtStands() => CountTrue(Game_Variables.standBought);

    /// <summary>Areas at full popularity.</summary>
    public static int popularity()
    {
        var count = 0;
        foreach (var p in Game_Variables.popularity)
        {
            if (p >= 100)
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>Areas whose last day satisfied everyone; each area's value goes to the developer console.</summary>
    public static int satisfaction()
    {
        var s = Game_Variables.satisfaction;
        var count = 0;
        for (var i = 0; i < s.Length; i++)
        {
            VesperConsole.LogGreen(Game_Variables.areaNames(i) + " : " + s[i].ToString(CultureInfo.InvariantCulture));
            if (s[i] * 100 >= 100)
            {
                count++;
            }
        }
        return count;
    }

    public static int checkAllGoals() => CountTrue(Game_Variables.goalsAchived);

    public static int checkPerfectRecipes() => CountTrue(Game_Variables.foundPerfectRecipes);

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

    private static int CountTrue(bool[] flags)
    {
        var count = 0;
        foreach (var f in flags)
        {
            if (f)
            {
                count++;
            }
        }
        return count;
    }
}
