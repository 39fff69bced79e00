/*
 * Tests how GoalCheckUnlocked turns the counters in the static Game_Variables into queued goals,
 * achieved flags and prize money. The constructor applies new-game values, each test then changes
 * a few counters, runs a check on a checker in its own world and reads the GoalUnlocked queue.
 * Goals, area openings and perfect recipes have separate check methods that share this queue, with
 * codes from 101 for areas and 50 upwards for recipes.
 */
using Sunstand.Engine.Core;
using Sunstand.Game.State;
using Sunstand.Game.Transition;

namespace Sunstand.Game.Tests.Progression;

public sealed class GoalCheckTests : GameStateFixture
{
    public GoalCheckTests() => Game_Variables.ApplyNewGameValues();

    /// <summary>
    /// Each row holds a label, the change to make, the goal numbers in queue order and the sum of
    /// their rewards. Rows bracket a threshold where they can: 13 upgrades pay 85, and the
    /// fourteenth adds goal 9 and brings the sum to 160. Some limits must be exceeded, not just
    /// met: exactly 1000 taken in all queues nothing. The actions run inside the test, after the
    /// constructor's reset, not when the table is built.
    /// </summary>
    public static TheoryData<string, Action, int[], float> Thresholds => new()
    {
        { "nothing done yet", () => { }, [], 0 },
        { "99 cups sold", () => Game_Variables.servedCostumersTotal = 99, [], 0 },
        { "100 cups sold", () => Game_Variables.servedCostumersTotal = 100, [0], 10 },
        { "1000 cups sold", () => Game_Variables.servedCostumersTotal = 1000, [0, 1, 2], 45 },
        { "500 delighted", () => Game_Variables.costumerHighSatisfaction = 500, [3, 4], 50 },
        { "two upgrades", () => Own(Game_Variables.upgradeBought, 2), [6], 10 },
        { "every upgrade there is", () => Own(Game_Variables.upgradeBought, 14), [6, 7, 8, 9], 160 },
        { "13 of 14 upgrades", () => Own(Game_Variables.upgradeBought, 13), [6, 7, 8], 85 },
        { "two stands", () => Own(Game_Variables.standBought, 2), [10], 15 },
        { "seven stands", () => Own(Game_Variables.standBought, 7), [10, 11, 12, 42], 155 },
        { "the last stand", () => Game_Variables.standBought[Stand.LemonPalace] = true, [10, 43], 65 },
        { "marketing 19.99", () => Game_Variables.Advertising_Money = 19.99f, [13], 10 },
        { "marketing 20", () => Game_Variables.Advertising_Money = 20, [13, 14], 25 },
        { "seven big marketing days", () => Game_Variables.maxAdvertisingDays = 7, [15], 35 },
        { "half delighted", () => Today(potential: 10, delighted: 5), [16], 10 },
        { "every buyer delighted", () => Today(potential: 10, delighted: 10), [16, 17, 18], 50 },
        { "a day without buyers", () => Today(potential: 0, delighted: 0), [], 0 },
        { "everyone found it too dear", () => { Today(potential: 4, delighted: 0); Game_Variables.toExpensiveReview = 4; }, [19], 10 },
        { "takings 100", () => Game_Variables.MoneyEarned = 100, [20, 21, 22], 85 },
        { "takings 24.99", () => Game_Variables.MoneyEarned = 24.99f, [], 0 },
        { "a sale in the school yard", () => { Game_Variables.currentArea = "S1L3"; Game_Variables.CostumersServed = 1; }, [24], 5 },
        { "no sale in the school yard", () => Game_Variables.currentArea = "S1L3", [], 0 },
        { "5000 in cash", () => Game_Variables.money = 5000, [27], 100 },
        { "a service hand", () => Game_Variables.serviceStaff = 1, [28], 25 },
        { "both kinds of staff", () => { Game_Variables.serviceStaff = 2; Game_Variables.entertaimentStaff = 3; }, [28, 29], 50 },
        { "day 100", () => Game_Variables.day = 100, [30], 250 },
        { "past day 100", () => Game_Variables.day = 101, [30, 44], 300 },
        { "exactly 1000 taken in all", () => Game_Variables.earnedMoneyTotal = 1000, [], 0 },
        { "more than 10000 taken in all", () => Game_Variables.earnedMoneyTotal = 10000.5f, [31, 32, 33], 175 },
        { "three areas at full popularity", () => Game_Variables.popularity[0] = Game_Variables.popularity[3] = Game_Variables.popularity[5] = 100, [34, 35], 40 },
        { "one area fully satisfied", () => Game_Variables.satisfaction[2] = 1f, [37], 10 },
        { "every perfect recipe", () => Array.Fill(Game_Variables.foundPerfectRecipes, true), [41], 100 },
        { "every other goal", () => { for (var i = 0; i < 45; i++) { Game_Variables.goalsAchived[i] = i != 40; } }, [40], 100 },
    };

    [Theory]
    [MemberData(nameof(Thresholds))]
    public void Goals_reached_are_queued_in_order_flagged_and_paid_at_once(string situation, Action arrange, int[] expected, float paid)
    {
        arrange();
        // Read after arranging, because the cash row sets money itself; read earlier, its 5000
        // would be counted as a reward.
        var moneyBefore = Game_Variables.money;
        var check = NewChecker();

        check.GoalUnlockedSeason1();

        // The comparison is sequential, so the right goals in the wrong order fail too.
        Assert.True(expected.SequenceEqual(check.GoalUnlocked), $"{situation}: queued {string.Join(",", check.GoalUnlocked)}");
        Assert.Equal(moneyBefore + paid, Game_Variables.money, 0.01f);
        Assert.All(expected, g => Assert.True(Game_Variables.goalsAchived[g]));
    }

    /// <summary>
    /// The second checker starts with an empty queue of its own, so only the achieved flags kept in
    /// Game_Variables can hold the goals back.
    /// </summary>
    [Fact]
    public void A_goal_already_achieved_is_neither_queued_nor_paid_again()
    {
        Game_Variables.servedCostumersTotal = 600;
        NewChecker().GoalUnlockedSeason1();
        var money = Game_Variables.money;

        var second = NewChecker();
        second.GoalUnlockedSeason1();

        Assert.Empty(second.GoalUnlocked);
        Assert.Equal(money, Game_Variables.money);
    }

    /// <summary>
    /// Popularity 80 is enough to open the next area and 79.9 is not, so the first two values open
    /// areas 101 and 102 and the third ends the run.
    /// </summary>
    [Fact]
    public void One_pass_can_open_several_areas_in_a_row()
    {
        Game_Variables.popularity[0] = 80;
        Game_Variables.popularity[1] = 95;
        Game_Variables.popularity[2] = 79.9f;
        var check = NewChecker();

        check.CheckLVLSeason();

        Assert.Equal([101, 102], check.GoalUnlocked);
        Assert.Equal(2, Game_Variables.LVLUnlocked);
    }

    /// <summary>
    /// Popularity 100 would open an area in the first season. In season 2 it still earns goal 34,
    /// since GoalUnlockedSeason1 is not bound to the season its name mentions, but CheckLVLSeason
    /// adds nothing.
    /// </summary>
    [Fact]
    public void Areas_open_only_in_the_first_season_while_goals_are_still_tested()
    {
        Game_Variables.Season = 2;
        Game_Variables.popularity[0] = 100;
        var check = NewChecker();

        check.GoalUnlockedSeason1();
        check.CheckLVLSeason();

        Assert.Equal([34], check.GoalUnlocked);
        Assert.Equal(0, Game_Variables.LVLUnlocked);
    }

    [Fact]
    public void The_perfect_recipe_is_announced_once_per_area_and_pays_nothing()
    {
        Game_Variables.currentArea = "S1L2";
        // The area is set first because lvlTasteProfile takes no argument to name one. The spread
        // builds a new collection, so the recipe matches by its values and not by being the same
        // object.
        Game_Variables.Rezept = [.. lvl_params.lvlTasteProfile()];
        var money = Game_Variables.money;
        var first = NewChecker();
        first.CheckPerfectRecipe();
        var again = NewChecker();
        again.CheckPerfectRecipe();

        Assert.Equal([50], first.GoalUnlocked);
        Assert.Empty(again.GoalUnlocked);
        // S1L2 is the second area, hence index 1 here.
        Assert.True(Game_Variables.foundPerfectRecipes[1]);
        Assert.Equal(money, Game_Variables.money);
    }

    /// <summary>
    /// Two amounts match and the third is one too high, which shows that a near match is not
    /// accepted.
    /// </summary>
    [Fact]
    public void A_recipe_one_cube_off_is_not_perfect()
    {
        Game_Variables.currentArea = "S1L1";
        var taste = lvl_params.lvlTasteProfile();
        Game_Variables.Rezept = [taste[0], taste[1], taste[2] + 1];
        var check = NewChecker();

        check.CheckPerfectRecipe();

        Assert.Empty(check.GoalUnlocked);
    }

    /// <summary>
    /// With just the first stand owned, the goal count is 1 and the Game_Variables count is 0.
    /// Using one in place of the other would shift the stand thresholds by one.
    /// </summary>
    [Fact]
    public void Stands_count_the_first_one_for_the_goals()
    {
        Own(Game_Variables.standBought, 1);
        Assert.Equal(1, GoalCheckUnlocked.boughtStands());
        Assert.Equal(0, Game_Variables.boughtStands());
    }

    /// <summary>
    /// The checker is a component, so it needs an object in a world. A new world gives it an empty
    /// queue, while Game_Variables carries over between checkers in a test.
    /// </summary>
    private static GoalCheckUnlocked NewChecker() => new World().CreateObject("Transition").Add<GoalCheckUnlocked>();

    /// <summary>
    /// Sets the first flags from index 0 and leaves the rest as they are; a count above the array
    /// length throws.
    /// </summary>
    private static void Own(bool[] flags, int count)
    {
        for (var i = 0; i < count; i++)
        {
            flags[i] = true;
        }
    }

    /// <summary>
    /// Sets the two numbers behind the daily share of delighted buyers: 5 of 10 reaches goal 16, 10
    /// of 10 also 17 and 18, and 0 of 0 reaches none.
    /// </summary>
    private static void Today(int potential, int delighted)
    {
        Game_Variables.PotentialCostumers = potential;
        Game_Variables.CostumerDailySatisfaction = delighted;
    }
}
