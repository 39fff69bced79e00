using Sunstand.Game.Texts;

namespace Sunstand.Game.State;

/// <summary>
/// The goals that count something over the whole game (cups sold, upgrades bought, areas at
/// full popularity…): how far the player is, how far the goal asks, and whether it is reached.
/// The overnight goal check and the goals page both read this table, so a card's progress and
/// the goal's condition can't disagree.
/// </summary>
public static class GoalProgress
{
    /// <summary>
    /// A counting goal: the count so far and the count asked for; <paramref name="Beyond"/> when
    /// the goal asks for more than the count ("more than $1,000"); <paramref name="Money"/> when
    /// both are dollars.
    /// </summary>
    public sealed record Count(int Goal, string TextKey, Func<float> Current, Func<float> Target, bool Beyond = false, bool Money = false)
    {
        public bool Reached => Beyond ? Current() > Target() : Current() >= Target();
    }

    /// <summary>The day the stand must reach for the goal of a whole season.</summary>
    public const int SeasonDays = 100;

    public static readonly IReadOnlyList<Count> Counted =
    [
        new(0, TextKeys.GoalProgressCups, () => Game_Variables.servedCostumersTotal, () => 100),
        new(1, TextKeys.GoalProgressCups, () => Game_Variables.servedCostumersTotal, () => 500),
        new(2, TextKeys.GoalProgressCups, () => Game_Variables.servedCostumersTotal, () => 1000),
        new(3, TextKeys.GoalProgressCustomers, () => Game_Variables.costumerHighSatisfaction, () => 100),
        new(4, TextKeys.GoalProgressCustomers, () => Game_Variables.costumerHighSatisfaction, () => 500),
        new(5, TextKeys.GoalProgressCustomers, () => Game_Variables.costumerHighSatisfaction, () => 1000),
        new(6, TextKeys.GoalProgressUpgrades, UpgradesOwned, () => 2),
        new(7, TextKeys.GoalProgressUpgrades, UpgradesOwned, () => 5),
        new(8, TextKeys.GoalProgressUpgrades, UpgradesOwned, () => 10),
        // Every upgrade that can be bought, not the spare slots of the list.
        new(9, TextKeys.GoalProgressUpgrades, UpgradesOwned, () => Math.Min(Game_Variables.upgradeBought.Length, Game_Variables.UpgradePrices.Length)),
        // Stands owned, the first one included.
        new(10, TextKeys.GoalProgressStands, StandsOwned, () => 2),
        new(11, TextKeys.GoalProgressStands, StandsOwned, () => 4),
        new(12, TextKeys.GoalProgressStands, StandsOwned, () => Game_Variables.standBought.Length - 1),
        new(15, TextKeys.GoalProgressDays, () => Game_Variables.maxAdvertisingDays, () => 7),
        new(27, TextKeys.GoalProgressMoney, () => Game_Variables.money, () => 5000, Money: true),
        new(30, TextKeys.GoalProgressDay, () => Game_Variables.day, () => SeasonDays),
        new(31, TextKeys.GoalProgressMoney, () => Game_Variables.earnedMoneyTotal, () => 1000, Beyond: true, Money: true),
        new(32, TextKeys.GoalProgressMoney, () => Game_Variables.earnedMoneyTotal, () => 5000, Beyond: true, Money: true),
        new(33, TextKeys.GoalProgressMoney, () => Game_Variables.earnedMoneyTotal, () => 10000, Beyond: true, Money: true),
        new(34, TextKeys.GoalProgressAreas, AreasAtFullPopularity, () => 1),
        new(35, TextKeys.GoalProgressAreas, AreasAtFullPopularity, () => 3),
        new(36, TextKeys.GoalProgressAreas, AreasAtFullPopularity, () => 5),
        new(37, TextKeys.GoalProgressAreas, AreasFullySatisfied, () => 1),
        new(38, TextKeys.GoalProgressAreas, AreasFullySatisfied, () => 3),
        new(39, TextKeys.GoalProgressAreas, AreasFullySatisfied, () => 5),
        new(40, TextKeys.GoalProgressGoals, GoalsReached, () => 44),
        new(41, TextKeys.GoalProgressRecipes, RecipesFound, () => 8),
    ];

    /// <summary>The counting goal of that number, or null for a goal that counts nothing over the game.</summary>
    public static Count? For(int goal) => Counted.FirstOrDefault(c => c.Goal == goal);

    /// <summary>Whether a counting goal is reached; a goal that counts nothing is not reached here.</summary>
    public static bool Reached(int goal) => For(goal) is { Reached: true };

    /// <summary>"18 of 100 cups": the count so far (never shown above the goal's) and the count asked for.</summary>
    public static string Text(Count count)
    {
        var target = count.Target();
        var current = MathF.Min(count.Current(), target);
        // Counted down, so a goal is never shown whole before it is.
        return count.Money
            ? I18n.Format(count.TextKey, Figures.Dollars(current), Figures.ShortDollars(target))
            : I18n.Format(count.TextKey, Figures.Whole(MathF.Floor(current)), Figures.Whole(target));
    }

    /// <summary>How far the count is, 0 to 1.</summary>
    public static float Share(Count count)
    {
        var target = count.Target();
        return target <= 0 ? 1f : Math.Clamp(count.Current() / target, 0f, 1f);
    }

    public static float UpgradesOwned() => CountTrue(Game_Variables.upgradeBought);

    public static float StandsOwned() => CountTrue(Game_Variables.standBought);

    public static float AreasAtFullPopularity() => Game_Variables.popularity.Count(p => p >= 100);

    public static float GoalsReached() => CountTrue(Game_Variables.goalsAchived);

    public static float RecipesFound() => CountTrue(Game_Variables.foundPerfectRecipes);

    public static float AreasFullySatisfied() => Game_Variables.satisfaction.Count(s => s * 100 >= 100);

    private static int CountTrue(bool[]? flags) => flags?.Count(f => f) ?? 0;
}
