/*
 * Pins the arithmetic of the lemonade economy: work times, storage, loan, spoilage, satisfaction,
 * reputation and achievement points. The rules are static methods that read static fields of
 * Game_Variables, so each test first writes the fields its case needs, then calls the rule and
 * compares the result. Fields a test leaves alone must still hold their program-start values, for
 * instance no upgrade owned and no staff. Some rules also write: lemonsSpoiled and meltedIce
 * change the stock and the running totals, so how often they are called matters.
 */
using Sunstand.Game.State;

namespace Sunstand.Game.Tests.State;

public class EconomyTests : GameStateFixture
{
    /// <summary>
    /// Marks upgrades as owned by their index and leaves other flags as they are. It writes to the
    /// array held at the moment of the call, so a test that replaces upgradeBought must do so
    /// before calling it.
    /// </summary>
    private static void Own(params int[] upgrades)
    {
        foreach (var u in upgrades)
        {
            Game_Variables.upgradeBought[u] = true;
        }
    }

    /// <summary>
    /// The base time is 10. Upgrade 1 lowers it to 7 and upgrade 8 to 5; with both, the better one
    /// counts and they do not add up. Staff value 2 then takes off 3, value 3 takes off 1.5 and
    /// value 1 nothing. Upgrades 1 and 8 with staff 2 give 5 - 3 = 2.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0, 10f)]
    [InlineData(new int[0], 1, 10f)]
    [InlineData(new[] { 1 }, 0, 7f)]
    [InlineData(new[] { 8 }, 0, 5f)]
    [InlineData(new[] { 1, 8 }, 1, 5f)]
    [InlineData(new int[0], 2, 7f)]
    [InlineData(new[] { 1 }, 2, 4f)]
    [InlineData(new[] { 1, 8 }, 2, 2f)]
    [InlineData(new int[0], 3, 8.5f)]
    [InlineData(new[] { 1 }, 3, 5.5f)]
    [InlineData(new[] { 8 }, 3, 3.5f)]
    public void Making_a_pitcher_takes_the_juicer_time_less_the_service_staffs_share(int[] upgrades, int staff, float expected)
    {
        Own(upgrades);
        Game_Variables.serviceStaff = staff;

        Assert.Equal(expected, Game_Variables.timeToMakeLemonade(), 4);
    }

    /// <summary>
    /// Unlike the juicers, the two register upgrades add up: 5 takes 0.5 off the base of 4 and 12
    /// takes off 1. Here staff value 1 saves 1.5, value 3 saves 0.7 and value 2 nothing. Both
    /// upgrades with staff 1 give 4 - 0.5 - 1 - 1.5 = 1.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0, 4f)]
    [InlineData(new int[0], 2, 4f)]
    [InlineData(new[] { 5 }, 0, 3.5f)]
    [InlineData(new[] { 12 }, 0, 3f)]
    [InlineData(new[] { 12 }, 3, 2.3f)]
    [InlineData(new[] { 5, 12 }, 1, 1f)]
    [InlineData(new int[0], 1, 2.5f)]
    [InlineData(new[] { 5 }, 3, 2.8f)]
    public void Serving_a_cup_takes_the_register_time_less_the_service_staffs_share(int[] upgrades, int staff, float expected)
    {
        Own(upgrades);
        Game_Variables.serviceStaff = staff;

        Assert.Equal(expected, Game_Variables.serveTime(), 4);
    }

    /// <summary>
    /// The sizes come in the order lemons, sugar, ice, cups, the same order in which the stock
    /// array is indexed for lemons (0) and ice (2). Stands 6 and 7 and the invalid -1 get the sizes
    /// of stand 0 instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(0, 30, 30, 90, 50)]
    [InlineData(1, 40, 40, 130, 75)]
    [InlineData(2, 50, 50, 160, 90)]
    [InlineData(3, 60, 60, 220, 100)]
    [InlineData(4, 70, 75, 250, 125)]
    [InlineData(5, 80, 90, 300, 150)]
    [InlineData(6, 30, 30, 90, 50)]
    [InlineData(7, 30, 30, 90, 50)]
    [InlineData(-1, 30, 30, 90, 50)]
    public void Storage_follows_the_equipped_stand(int stand, int lemons, int sugar, int ice, int cups)
    {
        Game_Variables.whichStand = stand;

        Assert.Equal([lemons, sugar, ice, cups], Game_Variables.StorageSize());
    }

    [Fact]
    public void StorageSize_hands_out_a_fresh_array_each_call()
    {
        // Writing into the returned array must not reach the next caller; a shared table would
        // answer 999 below.
        Game_Variables.StorageSize()[0] = 999;

        Assert.Equal(30, Game_Variables.StorageSize()[0]);
    }

    [Fact]
    public void Bought_stands_leave_out_the_first_one_and_never_go_below_zero()
    {
        // At program start no stand is owned, so owned minus one would be -1 and has to be held at
        // 0. A new game owns the first stand, which also gives 0, and two more bought give 3 - 1 =
        // 2.
        Assert.Equal(0, Game_Variables.boughtStands());

        Game_Variables.ApplyNewGameValues();
        Assert.Equal(0, Game_Variables.boughtStands());

        Game_Variables.standBought[Stand.StripedStand] = true;
        Game_Variables.standBought[Stand.LemonPalace] = true;
        Assert.Equal(2, Game_Variables.boughtStands());
    }

    [Fact]
    public void Bought_upgrades_count_every_owned_upgrade()
    {
        Own(0, 4, 13);

        Assert.Equal(3, Game_Variables.boughtUpgrades());
    }

    /// <summary>
    /// The instalment is the rest divided by the days, as in 100 / 3 = 33.3333. Zero or negative
    /// days give 0 instead of a division, and a rest slightly below zero, such as -0.01, gives 0
    /// and not a negative payment.
    /// </summary>
    [Theory]
    [InlineData(120f, 4, 30f)]
    [InlineData(0f, 0, 0f)]
    [InlineData(0f, 5, 0f)]
    [InlineData(50f, 0, 0f)]
    [InlineData(50f, -2, 0f)]
    [InlineData(-0.01f, 3, 0f)]
    [InlineData(100f, 3, 33.333333f)]
    public void The_loan_instalment_spreads_the_rest_over_the_days_left(float left, int days, float expected)
    {
        Game_Variables.loanLeft = left;
        Game_Variables.loanDayleft = days;

        Assert.Equal(expected, Game_Variables.loanMoney(), 4);
    }

    [Fact]
    public void Marketing_costs_are_the_days_spend()
    {
        Game_Variables.Advertising_Money = 17.5f;

        Assert.Equal(17.5f, Game_Variables.marketingCosts());
    }

    /// <summary>
    /// What can spoil is yesterday's count less the lemons used, held between zero and the current
    /// stock. Upgrade 4 halves it, rounding down, and upgrade 10 prevents it even when both are
    /// owned. With 10 from yesterday, 4 used and upgrade 4, 6 are left over, 3 spoil and a stock of
    /// 26 drops to 23.
    /// </summary>
    public static TheoryData<int, int, int, int[], int, int, int> SpoilageCases => new()
    {
        // yesterday, used, stock, upgrades, spoiled, stock after, total after
        { 9, 0, 9, [4], 4, 5, 4 },
        { 9, 0, 9, [], 9, 0, 9 },
        { 9, 0, 9, [10], 0, 9, 0 },
        { 9, 0, 9, [4, 10], 0, 9, 0 },
        { 10, 4, 26, [], 6, 20, 6 },
        { 10, 4, 26, [4], 3, 23, 3 },
        { 5, 8, 12, [], 0, 12, 0 },
        { 0, 0, 10, [], 0, 10, 0 },
        // A stock that fell below yesterday's count outside the pitchers never goes negative.
        { 9, 0, 3, [], 3, 0, 3 },
        { 9, 0, -2, [], 0, -2, 0 },
    };

    [Theory]
    [MemberData(nameof(SpoilageCases))]
    public void Lemons_left_over_from_yesterday_spoil_overnight(int yesterday, int used, int stock, int[] upgrades, int spoiled, int stockAfter, int totalAfter)
    {
        Game_Variables.lemonsYesterday = yesterday;
        Game_Variables.lemonsUsed = used;
        Game_Variables.ItemsInStorage[0] = stock;
        Own(upgrades);

        // This call does the work as well as returning the count, so it must run once and before
        // the other checks. It takes the spoiled lemons from the stock, stores the new stock as
        // yesterday's count and raises the lifetime total.
        Assert.Equal(spoiled, Game_Variables.lemonsSpoiled());
        Assert.Equal(stockAfter, Game_Variables.ItemsInStorage[0]);
        Assert.Equal(stockAfter, Game_Variables.lemonsYesterday);
        Assert.Equal(totalAfter, Game_Variables.totalLemonsSpoiled);
    }

    [Fact]
    public void Spoilage_adds_to_the_lifetime_total_day_after_day()
    {
        Game_Variables.totalLemonsSpoiled = 5;
        Game_Variables.lemonsYesterday = 4;
        Game_Variables.ItemsInStorage[0] = 10;

        // The first call must leave 6 as yesterday's count for the second one to use. If it kept
        // the old 4, the second night would spoil 4 again and the total would be 13, not 15.
        Game_Variables.lemonsSpoiled();
        Game_Variables.ItemsInStorage[0] += 2;
        Game_Variables.lemonsSpoiled();

        // Day one spoils yesterday's 4 of 10; day two the 6 left over (the 2 bought since are fresh).
        Assert.Equal(5 + 4 + 6, Game_Variables.totalLemonsSpoiled);
        Assert.Equal(2, Game_Variables.ItemsInStorage[0]);
    }

    /// <summary>
    /// Without a fridge all the ice melts. Upgrade 4 halves the loss, rounding down, so 7 loses 3
    /// and a single piece survives. Owning both 4 and 10 still melts 3, the opposite of the lemons,
    /// where 10 wins. A negative stock melts nothing and stays as it is.
    /// </summary>
    [Theory]
    [InlineData(7, new[] { 4 }, 3)]
    [InlineData(7, new int[0], 7)]
    [InlineData(7, new[] { 10 }, 0)]
    [InlineData(7, new[] { 4, 10 }, 3)]
    [InlineData(1, new[] { 4 }, 0)]
    [InlineData(0, new int[0], 0)]
    [InlineData(-3, new int[0], 0)]
    public void Ice_melts_overnight_unless_a_fridge_keeps_it(int ice, int[] upgrades, int melted)
    {
        Game_Variables.ItemsInStorage[2] = ice;
        // Starting from 2 shows that the melted ice is added to the total and does not overwrite
        // it.
        Game_Variables.totalIceMelted = 2;
        Own(upgrades);

        Assert.Equal(melted, Game_Variables.meltedIce());
        Assert.Equal(ice - melted, Game_Variables.ItemsInStorage[2]);
        Assert.Equal(2 + melted, Game_Variables.totalIceMelted);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(15f, 1f)]
    [InlineData(30f, 2f)]
    [InlineData(7.5f, 0.5f)]
    public void The_marketing_factor_is_the_spend_over_15(float spend, float expected)
    {
        Game_Variables.Advertising_Money = spend;

        Assert.Equal(expected, Game_Variables.AdvertismentBoni(), 5);
    }

    /// <summary>
    /// The two bonuses are independent and add up: 0.2 for upgrade 0 and 0.4 for upgrade 3 make
    /// 0.6.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0f)]
    [InlineData(new[] { 0 }, 0.2f)]
    [InlineData(new[] { 3 }, 0.4f)]
    [InlineData(new[] { 0, 3 }, 0.6f)]
    public void Umbrella_and_boombox_lengthen_patience(int[] upgrades, float expected)
    {
        Own(upgrades);

        Assert.Equal(expected, Game_Variables.upgradeWaitingTimeBoni(), 5);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0.1f)]
    [InlineData(3, 0.3f)]
    public void Trading_skill_gives_a_tenth_off_per_level(int skill, float expected)
    {
        Game_Variables.tradingSkill = skill;

        Assert.Equal(expected, Game_Variables.rabattAufEinkauf(), 5);
    }

    /// <summary>
    /// The result is points / (5 * buyers), so 25 points from 10 buyers give 25 / 50 = 0.5.
    /// Negative points give 0. No buyers must also give 0, because float division would yield
    /// infinity for 10 / 0 and NaN for 0 / 0, and calcReputation depends on this value.
    /// </summary>
    [Theory]
    [InlineData(25f, 10, 0.5f)]
    [InlineData(50f, 10, 1f)]
    [InlineData(-5f, 10, 0f)]
    [InlineData(0f, 10, 0f)]
    [InlineData(10f, 0, 0f)]
    [InlineData(0f, 0, 0f)]
    public void Satisfaction_is_the_points_over_five_per_buyer_and_never_negative(float points, int buyers, float expected)
    {
        Game_Variables.costumerSatisfaction = points;
        Game_Variables.PotentialCostumers = buyers;

        var s = Game_Variables.calcSatisfaction();

        Assert.False(float.IsNaN(s));
        Assert.Equal(expected, s, 5);
    }

    [Fact]
    public void Satisfaction_uses_the_offset_of_an_unknown_area_too()
    {
        // An area name the game does not know must neither throw nor change the divisor: 10 / (5 *
        // 4) is still 0.5.
        Game_Variables.currentArea = "nowhere";
        Game_Variables.costumerSatisfaction = 10f;
        Game_Variables.PotentialCostumers = 4;

        Assert.Equal(0.5f, Game_Variables.calcSatisfaction(), 5);
    }

    /// <summary>
    /// Only gains are scaled. A daily value of 10 with 25 points from 10 buyers is multiplied by a
    /// satisfaction of 0.5 and gives 5, while -4 passes through unchanged whatever the
    /// satisfaction.
    /// </summary>
    [Theory]
    [InlineData(-4f, 0f, -4f)]
    [InlineData(-4f, 50f, -4f)]
    [InlineData(10f, 25f, 5f)]
    [InlineData(10f, 0f, 0f)]
    [InlineData(0f, 50f, 0f)]
    public void A_bad_day_costs_its_full_reputation_and_a_good_day_gains_by_satisfaction(float daily, float points, float expected)
    {
        Game_Variables.daileyReputation = daily;
        Game_Variables.costumerSatisfaction = points;
        Game_Variables.PotentialCostumers = 10;

        Assert.Equal(expected, Game_Variables.calcReputation(), 5);
    }

    [Fact]
    public void Full_popularity_counts_every_entry_above_99()
    {
        Game_Variables.popularity[0] = 100f;
        Game_Variables.popularity[3] = 99.5f;
        // The limit is exclusive: exactly 99 is not counted, so three of these four entries are.
        Game_Variables.popularity[5] = 99f;
        Game_Variables.popularity[11] = 100f;

        Assert.Equal(3, Game_Variables.GiveFullPopularityAmount());
    }

    /// <summary>
    /// The rewards of the reached goals are summed first and then halved in whole numbers. Goal 40
    /// yields no points alone and leaves the 37 of goals 7 and 5 unchanged.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 7, 5 }, 37)]
    [InlineData(new[] { 7, 5, 40 }, 37)]
    [InlineData(new[] { 0 }, 5)]
    [InlineData(new[] { 40 }, 0)]
    [InlineData(new[] { 30, 12 }, 175)]
    public void Achievement_points_are_half_the_rewards_reached(int[] goals, int expected)
    {
        foreach (var g in goals)
        {
            Game_Variables.goalsAchived[g] = true;
        }

        Assert.Equal(expected, Game_Variables.AchivementPoints());
    }

    [Fact]
    public void A_secret_goal_lowers_the_sum_by_one_before_halving()
    {
        // The -1 joins the sum before the halving: 10 gives 5, 10 + 3 = 13 gives 6 with the half
        // dropped, and 13 - 1 = 12 gives 6 as well. Subtracting it after halving would give 5.
        int[] rewards = [10, -1, 3];
        Game_Variables.goalsAchived[0] = true;
        Assert.Equal(5, Game_Variables.AchivementPoints(rewards));

        Game_Variables.goalsAchived[2] = true;
        Assert.Equal(6, Game_Variables.AchivementPoints(rewards));

        Game_Variables.goalsAchived[1] = true;
        Assert.Equal(6, Game_Variables.AchivementPoints(rewards));
    }

    [Fact]
    public void Spare_goal_entries_of_a_new_game_carry_no_reward()
    {
        Game_Variables.ApplyNewGameValues();
        // A new game has 55 goal flags but the reward table only 45 entries, so flag 50 has no
        // reward to look up and must be skipped. The 25 points come from goal 44 alone.
        Game_Variables.goalsAchived[50] = true;
        Game_Variables.goalsAchived[44] = true;

        Assert.Equal(25, Game_Variables.AchivementPoints());
    }

    [Fact]
    public void The_reward_table_covers_goals_0_to_44()
    {
        // The count and the sum guard the table as a whole; changing a reward, or adding or
        // dropping an entry, needs these numbers updated too.
        Assert.Equal(45, GoalRewards.Money.Count);
        Assert.Equal(1538, GoalRewards.Money.Sum());
    }

    [Fact]
    public void A_short_upgrade_array_from_an_old_save_counts_the_missing_upgrades_as_not_owned()
    {
        // Only indexes 0 to 2 exist now, while the three rules below also ask for upgrades 3, 5, 8
        // and 12. Those must read as not owned, which leaves the base values, instead of running
        // past the array's end.
        Game_Variables.upgradeBought = new bool[3];

        Assert.Equal(4f, Game_Variables.serveTime());
        Assert.Equal(10f, Game_Variables.timeToMakeLemonade());
        Assert.Equal(0f, Game_Variables.upgradeWaitingTimeBoni());
    }
}
