/*
 * Pins down how one customer decides, pays and rates, by calling NPC directly instead of running a
 * day. Most tests set the stand and the game's static variables, build a customer with a known
 * budget, call NpcBuyAction and read the result from the customer, the stock and the review
 * counters. Those statics are shared by everything a test touches, so the order of setup matters:
 * Customer clears the daily review and belongs before the action being measured. The remaining
 * tests check the budget, patience and reputation sums behind that decision.
 */
using Sunstand.Game.Day;
using Sunstand.Game.State;

namespace Sunstand.Game.Tests.Day;

public sealed class CustomerModelTests : DayFixture
{
    /// <summary>
    /// The budget is written after construction, replacing whatever the constructor worked out, so
    /// a test can place it exactly at or just below the price.
    /// </summary>
    private static NPC Customer(float budget = 5f)
    {
        var npc = new NPC(true, false) { money = budget };
        // A fresh day's counters, so each test sees only this customer's effect.
        Game_Variables.ResetDailyReview();
        return npc;
    }

    /// <summary>
    /// Storage is ordered lemons, sugar, ice, cups. The pitcher is a separate count, from which a
    /// sale takes one.
    /// </summary>
    private static void Stand(int pitcher = 5, int lemons = 10, int sugar = 10, int ice = 10, int cups = 10)
    {
        Game_Variables.AmountInPitcher = pitcher;
        Game_Variables.ItemsInStorage = [lemons, sugar, ice, cups];
    }

    /// <summary>
    /// The base is 1.05 raised by the tolerance of 0.2, which is 1.26. Against it, 20 degrees gives
    /// a factor of 1.02 (1.2852), popularity 30 gives 1.1 (1.386) and marketing of 15 gives four
    /// thirds (1.68). Difficulty 1.5 multiplies the first result to 1.9278.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 20f, 0f, 0f, 1.2852f)]
    [InlineData(1.5f, 20f, 0f, 0f, 1.9278f)]
    [InlineData(1.0f, 18f, 30f, 0f, 1.386f)]
    [InlineData(1.0f, 18f, 0f, 15f, 1.68f)]
    public void The_budget_grows_with_warmth_reputation_marketing_and_difficulty(float difficulty, float celsius, float popularity, float marketing, float expected)
    {
        var npc = Customer();
        Game_Variables.difficulty = difficulty;
        Game_Variables.tempInCelsius = celsius;
        Game_Variables.popularity[0] = popularity;
        Game_Variables.Advertising_Money = marketing;
        npc.moneyTollerance = 0.2f;

        // S1L1: average money 1.05, advertising divisor 3.
        Assert.Equal(expected, npc.NpcPrice(1.05f), 4);
        Assert.Equal(expected, npc.money, 4);
    }

    /// <summary>
    /// Ten seconds with a tolerance of 0.25 make 12.5. Entertainer 2 lifts that by a fifth to 15,
    /// the two upgrades add another 4.8 percent (15.72), and marketing of 15 doubles the 12.5 to
    /// 25.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0], 0f, 12.5f)]
    [InlineData(2, new int[0], 0f, 15f)]
    [InlineData(2, new[] { 0, 3 }, 0f, 15.72f)]
    [InlineData(0, new int[0], 15f, 25f)]
    public void Patience_grows_with_the_entertainer_the_upgrades_and_marketing(int entertainer, int[] upgrades, float marketing, float expected)
    {
        var npc = Customer();
        Game_Variables.entertaimentStaff = entertainer;
        foreach (var u in upgrades)
        {
            Game_Variables.upgradeBought[u] = true;
        }
        Game_Variables.Advertising_Money = marketing;
        npc.timeTollerance = 0.25f;

        Assert.Equal(expected, npc.NpcMaxWaitingTime(10f), 4);
    }

    [Fact]
    public void A_customer_is_built_from_the_area_of_the_moment()
    {
        Game_Variables.currentArea = "S1L2";
        // The tolerances are drawn by chance, so many customers are built to test the ranges
        // rather than one lucky draw.
        for (var i = 0; i < 50; i++)
        {
            var npc = new NPC(i % 2 == 0, false);
            Assert.Equal([3, 5, 2], new[] { npc.tasteZitrone, npc.tasteZucker, npc.tasteEis });
            // S1L2's time tolerance is given high to low: 0.3, 0.25.
            Assert.InRange(npc.timeTollerance, 0.25f, 0.3f);
            Assert.InRange(npc.moneyTollerance, 0.2f, 0.3f);
            Assert.Equal(i % 2 == 0, npc.isWillingToBuy);
            Assert.Contains(' ', npc.name);
            // Recomputing from a base of 9 with the customer's own drawn tolerance must give the
            // time stored at construction.
            Assert.Equal(npc.NpcMaxWaitingTime(9f), npc.WaitTime, 4);
        }
    }

    [Fact]
    public void The_perfect_recipe_scores_nine_and_wins_reputation()
    {
        Game_Variables.Rezept = [4, 4, 3];
        Stand();
        var npc = Customer();
        var money = Game_Variables.money;

        npc.NpcBuyAction();

        Assert.Equal(9, npc.tasteGesammt);
        // Reputation counts the score less 4, so 9 gives 5, weighted by this area's gain of 0.4 to
        // make 2. Satisfaction takes the unweighted 5.
        Assert.Equal(5f * 0.4f, Game_Variables.daileyReputation, 4);
        Assert.Equal(5f, Game_Variables.costumerSatisfaction, 4);
        Assert.Equal(1, Game_Variables.costumerHighSatisfaction);
        Assert.Equal(1f, Game_Variables.CostumerDailySatisfaction);
        Assert.Equal(0, Game_Variables.sourReview + Game_Variables.sweetReview + Game_Variables.coldReview);
        Assert.Equal(money + 0.8f, Game_Variables.money, 4);
        // With a filled pitcher a sale takes only the recipe's 3 ice and one cup from storage;
        // lemons and sugar stay as they are.
        Assert.Equal([10, 10, 7, 9], Game_Variables.ItemsInStorage);
        Assert.Equal(4, Game_Variables.AmountInPitcher);
        Assert.Equal(1, Game_Variables.CostumersServed);
        Assert.True(npc.GotLemonade);
    }

    /// <summary>
    /// The taste here is 4/4/3. Recipe 3/5/2 is one off in each, so it scores 2+2+2 = 6 with one
    /// complaint apiece. An ingredient's score stops at zero while its complaints go on: 7 and 8
    /// lemons both score 6, but count 3 and 4 sour.
    /// </summary>
    [Theory]
    [InlineData(7, 4, 3, 3, 6, 3, 0, 0)]
    [InlineData(8, 4, 3, 3, 6, 4, 0, 0)]
    [InlineData(3, 5, 2, 4, 6, 1, 1, 1)]
    [InlineData(1, 1, 1, 3, 1, 3, 3, 2)]
    public void Each_ingredient_scores_three_less_its_distance_from_the_taste(int lemons, int sugar, int ice, int iceStock, int score, int sour, int sweet, int cold)
    {
        Game_Variables.Rezept = [lemons, sugar, ice];
        // Ice stock never drops below the recipe's amount, so a shortage cannot disturb the ice
        // score.
        Stand(ice: Math.Max(iceStock, ice));
        var npc = Customer();

        npc.NpcBuyAction();

        Assert.Equal(score, npc.tasteGesammt);
        Assert.Equal((sour, sweet, cold), (Game_Variables.sourReview, Game_Variables.sweetReview, Game_Variables.coldReview));
    }

    [Fact]
    public void A_price_equal_to_the_budget_sells()
    {
        Stand();
        Game_Variables.LemonadePrice = 1.25f;
        var npc = Customer(budget: 1.25f);

        npc.NpcBuyAction();

        Assert.True(npc.GotLemonade);
        Assert.Equal(1.25f, Game_Variables.MoneyEarned);
    }

    [Fact]
    public void Each_rating_weighs_by_the_area_of_the_moment_and_an_unknown_area_says_so_every_time()
    {
        var npc = Customer();
        var fallbacks = new List<string>();
        void Listen(Sunstand.Engine.Core.LogEntry e) => fallbacks.Add(e.Message);
        Sunstand.Engine.Core.EngineLog.MessageLogged += Listen;
        try
        {
            // A score of 9 is 5 over the offset: gains by the area's gain factor.
            foreach (var (area, gain) in new[] { ("S1L1", 0.4f), ("S1L8", 0.1f), ("S1L1", 0.4f), ("S2L1", 0.3f), ("S2L1", 0.3f), ("S1L8", 0.1f) })
            {
                Game_Variables.currentArea = area;
                // GiveReputation adds to the running total, so it starts from zero for each area.
                Game_Variables.daileyReputation = 0f;
                npc.GiveReputation(9);
                Assert.Equal(5f * gain, Game_Variables.daileyReputation, 4);
            }
        }
        finally
        {
            // The log is process-wide; a listener left behind would go on collecting messages from
            // later tests.
            Sunstand.Engine.Core.EngineLog.MessageLogged -= Listen;
        }
        Assert.Equal(["Reputation Multiplyer : no Lvl Information", "Reputation Multiplyer : no Lvl Information"], fallbacks);
    }

    [Fact]
    public void Too_dear_takes_the_ice_but_no_cup_and_costs_reputation()
    {
        Stand();
        Game_Variables.LemonadePrice = 2f;
        var npc = Customer(budget: 1.99f);

        npc.NpcBuyAction();

        Assert.True(npc.isToExpensive);
        Assert.Equal([10, 10, 7, 10], Game_Variables.ItemsInStorage);
        Assert.Equal(5, Game_Variables.AmountInPitcher);
        Assert.Equal(0, npc.tasteGesammt);
        // A refusal rates as a score of 0, which is 4 below the offset, and losses weigh 0.2 here:
        // -0.8 in all.
        Assert.Equal(-4f * 0.2f, Game_Variables.daileyReputation, 4);
        Assert.Equal(-4f, Game_Variables.costumerSatisfaction, 4);
        Assert.Equal((1, 1), (Game_Variables.toExpensiveReview, Game_Variables.missedByMoney));
        Assert.Equal(0f, Game_Variables.MoneyEarned);
    }

    [Fact]
    public void The_last_ice_goes_into_one_cup_and_the_next_customer_gets_none()
    {
        Game_Variables.Rezept = [4, 4, 3];
        // Two ice are fewer than the recipe's 3, yet the cup still counts as fully iced and the
        // stock ends at 0, not below it.
        Stand(ice: 2);
        var first = Customer();
        first.NpcBuyAction();

        Assert.Equal(0, Game_Variables.ItemsInStorage[2]);
        Assert.False(first.isOutofIce);
        Assert.Equal(9, first.tasteGesammt);

        // Built without the Customer helper so that the day's counters run on from the first sale.
        // No ice against a taste of 3 loses all three ice points: 9 becomes 6, with 3 cold
        // complaints.
        var second = new NPC(true, false) { money = 5f };
        second.NpcBuyAction();

        Assert.True(second.isOutofIce);
        Assert.Equal(6, second.tasteGesammt);
        Assert.Equal(3, Game_Variables.coldReview);
        Assert.True(second.GotLemonade);
    }

    /// <summary>
    /// An empty pitcher, no cups or a closed stand is enough on its own. Storage stays untouched,
    /// so unlike a refusal over the price this takes no ice.
    /// </summary>
    [Theory]
    [InlineData(0, 10, false)]
    [InlineData(5, 0, false)]
    [InlineData(5, 10, true)]
    public void Nothing_to_sell_sends_the_customer_away_as_out_of_business(int pitcher, int cups, bool standClosed)
    {
        Stand(pitcher: pitcher, cups: cups);
        Game_Variables.isOutOfBusiness = standClosed;
        var npc = Customer();

        npc.NpcBuyAction();

        Assert.True(npc.isOutofBusiness);
        Assert.Equal(0, npc.tasteGesammt);
        Assert.Equal(1, Game_Variables.outOfBusinessReview);
        Assert.Equal([10, 10, 10, cups], Game_Variables.ItemsInStorage);
        Assert.Equal(0, Game_Variables.CostumersServed);
    }

    [Fact]
    public void A_customer_who_gave_up_never_buys()
    {
        Stand();
        var npc = Customer();
        // Set by hand in place of a real wait; NpcBuyAction then books the complaint itself and
        // leaves the stock alone.
        npc.isWaitingToLong = true;

        npc.NpcBuyAction();

        Assert.Equal(0, Game_Variables.CostumersServed);
        Assert.Equal([10, 10, 10, 10], Game_Variables.ItemsInStorage);
        Assert.Equal(1, Game_Variables.waitToLongReview);
        Assert.Equal(0, npc.tasteGesammt);
        Assert.False(npc.GotLemonade);
    }
}
