namespace Sunstand.Game.State;

/// <summary>The numbers the simulation runs on, computed from the state.</summary>
public static partial class Game_Variables
{
    /// <summary>Seconds of game time to make one pitcher.</summary>
    public static float timeToMakeLemonade()
    {
        var time = Owns(Upgrade.HighEndJuicer) ? 5f : Owns(Upgrade.Juicer) ? 7f : 10f;
        return serviceStaff switch
        {
            2 => time - 3f,
            3 => time - 1.5f,
            _ => time,
        };
    }

    /// <summary>Seconds of game time to serve one cup.</summary>
    public static float serveTime()
    {
        var time = Owns(Upgrade.OldCashRegister) ? 3.5f : 4f;
        if (Owns(Upgrade.HighEndCashRegister))
        {
            time -= 1f;
        }
        return serviceStaff switch
        {
            1 => time - 1.5f,
            3 => time - 0.7f,
            _ => time,
        };
    }

    /// <summary>Capacity for lemons, sugar, ice cubes and cups of the equipped stand; stands 6 and 7 store like stand 0.</summary>
    public static int[] StorageSize() => StorageSize(whichStand);

    /// <summary>The same for any stand (planning a purchase before it is made).</summary>
    public static int[] StorageSize(int stand) => [.. StorageCapacity(stand)];

    /// <summary>
    /// The same, read-only and shared: for planners that weigh every stand many times a day
    /// (a fresh array per call is what <see cref="StorageSize(int)"/> hands out to be kept).
    /// </summary>
    public static IReadOnlyList<int> StorageCapacity(int stand) =>
        StandStorage[stand >= 1 && stand < StandStorage.Length ? stand : 0];

    /// <summary>Lemons, sugar, ice and cups each stand holds, by stand (any other number holds the first stand's).</summary>
    private static readonly int[][] StandStorage =
    [
        [30, 30, 90, 50],
        [40, 40, 130, 75],
        [50, 50, 160, 90],
        [60, 60, 220, 100],
        [70, 75, 250, 125],
        [80, 90, 300, 150],
    ];

    /// <summary>Stands owned besides the one every game starts with.</summary>
    public static int boughtStands() => Math.Max(0, standBought.Count(owned => owned) - 1);

    public static int boughtUpgrades() => upgradeBought.Count(owned => owned);

    /// <summary>Today's loan instalment: the rest of the loan spread evenly over the days left.</summary>
    public static float loanMoney() => loanLeft <= 0f || loanDayleft <= 0 ? 0f : loanLeft / loanDayleft;

    public static float marketingCosts() => Advertising_Money;

    /// <summary>
    /// Overnight spoilage of the lemons that were already in stock yesterday and were not used
    /// today; lemons bought since then are fresh. Run once per day, after the day's sales.
    /// </summary>
    public static int lemonsSpoiled()
    {
        var left = lemonsYesterday - lemonsUsed;
        var spoiled = 0;
        if (left > 0)
        {
            var rate = Owns(Upgrade.HighEndFridge) ? 0f : Owns(Upgrade.OldFridge) ? 0.5f : 1f;
            spoiled = (int)(rate * left);
        }
        // Never more than is actually in stock (a stock lowered outside the day's pitchers).
        spoiled = Math.Clamp(spoiled, 0, Math.Max(0, ItemsInStorage[0]));
        ItemsInStorage[0] -= spoiled;
        lemonsYesterday = ItemsInStorage[0];
        totalLemonsSpoiled += spoiled;
        return spoiled;
    }

    /// <summary>Overnight melting: a fridge keeps half the ice, the big fridge all of it. Run once per day.</summary>
    public static int meltedIce()
    {
        var ice = Math.Max(0, ItemsInStorage[2]);
        var melted = Owns(Upgrade.OldFridge) ? ice / 2 : Owns(Upgrade.HighEndFridge) ? 0 : ice;
        ItemsInStorage[2] -= melted;
        totalIceMelted += melted;
        return melted;
    }

    /// <summary>Marketing factor: the day's marketing spend over 15.</summary>
    public static float AdvertismentBoni() => Advertising_Money / 15f;

    /// <summary>How much more a customer will pay for the day's marketing: the factor over the current area's advertising divisor.</summary>
    public static float MarketingBudgetBoost() => AdvertismentBoni() / lvl_params.affectetByAdvertising();

    /// <summary>How much longer a customer waits for the day's marketing: the factor itself.</summary>
    public static float MarketingPatienceBoost() => AdvertismentBoni();

    /// <summary>Extra customer patience from the umbrella and the boombox.</summary>
    public static float upgradeWaitingTimeBoni()
    {
        var bonus = Owns(Upgrade.Umbrella) ? 0.2f : 0f;
        if (Owns(Upgrade.Boombox))
        {
            bonus += 0.4f;
        }
        return bonus;
    }

    /// <summary>Purchase discount as a fraction of material costs.</summary>
    public static float rabattAufEinkauf() => tradingSkill / 10f;

    /// <summary>Today's satisfaction ratio: the points earned over the most the day's buyers could give; never below 0.</summary>
    public static float calcSatisfaction() =>
        CustomerRules.SatisfactionRatio(costumerSatisfaction, PotentialCostumers, lvl_params.ReputationMultiplicator());

    /// <summary>A bad day costs its full reputation; a good day gains in proportion to satisfaction.</summary>
    public static float calcReputation() => CustomerRules.ReputationChange(daileyReputation, calcSatisfaction());

    /// <summary>Areas (of all twelve entries) at full reputation.</summary>
    public static int GiveFullPopularityAmount() => popularity.Count(p => p > 99f);

    /// <summary>Half the rewards of the goals reached, truncated.</summary>
    public static int AchivementPoints() => AchivementPoints(GoalRewards.Money);

    /// <summary>The same against a given reward table (indexed by goal number).</summary>
    public static int AchivementPoints(IReadOnlyList<int> rewardMoney)
    {
        var sum = 0;
        var count = Math.Min(goalsAchived.Length, rewardMoney.Count);
        for (var i = 0; i < count; i++)
        {
            if (goalsAchived[i])
            {
                sum += rewardMoney[i];
            }
        }
        return sum / 2;
    }

    // A save from an older or edited file may carry a shorter array; a missing entry is not owned.
    private static bool Owns(int upgrade) => upgrade < upgradeBought.Length && upgradeBought[upgrade];
}
