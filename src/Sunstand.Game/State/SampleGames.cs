namespace Sunstand.Game.State;

/// <summary>
/// Games set up with sample figures for the developer scenes that take pictures of the screens.
/// No player path leads to them; they write the state here, like every other change to it.
/// </summary>
public static class SampleGames
{
    /// <summary>A game some weeks in: money to spend, a few upgrades and goals, three areas open.</summary>
    public static void SomeWeeksIn()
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
        foreach (var upgrade in new[] { Upgrade.Umbrella, Upgrade.Juicer, Upgrade.Pitcher1, Upgrade.Boombox })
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

    /// <summary>The game some weeks in, but without the boombox (so nothing on the stand moves to music).</summary>
    public static void SomeWeeksInWithoutBoombox()
    {
        SomeWeeksIn();
        Game_Variables.upgradeBought[Upgrade.Boombox] = false;
    }

    /// <summary>A summer played to day 100 in the third area, with a dozen goals and the dad's help.</summary>
    public static void PlayedSummer()
    {
        Game_Variables.ApplyNewGameValues();
        Game_Variables.saveName = "Mia";
        Game_Variables.difficulty = 0.8f;
        Game_Variables.day = 100;
        Game_Variables.currentArea = "S1L3";
        Game_Variables.LVLUnlocked = 3;
        Game_Variables.popularity[0] = 100f;
        Game_Variables.popularity[1] = 92.4f;
        Game_Variables.popularity[2] = 61.7f;
        Game_Variables.popularity[3] = 12.2f;
        Game_Variables.foundPerfectRecipes[0] = true;
        Game_Variables.foundPerfectRecipes[1] = true;
        Game_Variables.upgradeBought[Upgrade.Umbrella] = true;
        Game_Variables.upgradeBought[Upgrade.Juicer] = true;
        Game_Variables.upgradeBought[Upgrade.Boombox] = true;
        Game_Variables.upgradeBought[Upgrade.OldFridge] = true;
        Game_Variables.standBought[Stand.FoldingTable] = true;
        Game_Variables.standBought[Stand.WoodenStand] = true;
        Game_Variables.whichStand = Stand.WoodenStand;
        for (var goal = 0; goal < 12; goal++)
        {
            Game_Variables.goalsAchived[goal] = true;
        }
        Game_Variables.costumersScore = 812;
        Game_Variables.StaffScore = 64;
        Game_Variables.earnedMoneyTotal = 4867.35f;
        // The summer's money by kind, from the start money of 50 to 612.80 in hand.
        Cashbook.Receive(MoneyFlow.Sales, 4867.35f);
        Cashbook.Receive(MoneyFlow.GoalReward, 400f);
        Cashbook.Receive(MoneyFlow.DadHelp, 50f);
        Cashbook.Pay(MoneyFlow.Stock, 2950f);
        Cashbook.Pay(MoneyFlow.StandFee, 600f);
        Cashbook.Pay(MoneyFlow.Wages, 454.55f);
        Cashbook.Pay(MoneyFlow.Upgrade, 500f);
        Cashbook.Pay(MoneyFlow.Stand, 250f);
        Game_Variables.totalOutOfBusiness = 6;
        Game_Variables.missedByOutofBusiness = 41;
        Game_Variables.missedByMoney = 57;
        Game_Variables.missedByTime = 23;
        Game_Variables.totalLemonsSpoiled = 75;
        Game_Variables.totalIceMelted = 1210;
        Game_Variables.dadHelped = true;
    }

    /// <summary>The summer after the dad's review, its score kept but not yet sent.</summary>
    public static void ReviewedWithScore()
    {
        Game_Variables.dadReviewd = true;
        Game_Variables.Highscore = 352;
        Game_Variables.hasSendHighscore = false;
        Game_Variables.day = 104;
    }

    /// <summary>The running game is played as a challenge, without changing its season or difficulty.</summary>
    public static void PlayedAsChallenge(string code) => Game_Variables.ActiveChallengeCode = code;

    /// <summary>The end of a seventh day: sales, misses, a sold-out stand and the morning's shopping.</summary>
    public static void SeventhDayReport()
    {
        Game_Variables.day = 7;
        Game_Variables.MoneyEarned = 23.6f;
        Game_Variables.CostumersServed = 24;
        Game_Variables.PotentialCostumers = 30;
        Game_Variables.costumerSatisfaction = 96;
        Game_Variables.toExpensiveReview = 3;
        Game_Variables.waitToLongReview = 1;
        Game_Variables.outOfBusinessReview = 2;
        Game_Variables.isOutOfBusiness = true;
        Game_Variables.sourReview = 14;
        Game_Variables.daileyReputation = 6;
        Game_Variables.Advertising_Money = 5;
        Game_Variables.AdvertisingBoni = 3;
        // The morning's shopping before the stand opened, and the cash the day ends with.
        Game_Variables.StockBoughtSinceReport = 12.8f;
        Game_Variables.CashAtDayStart = 31.4f;
        Game_Variables.money = 50f;
    }

    /// <summary>A fifth day whose transition reaches a goal or two.</summary>
    public static void GoalDay()
    {
        Game_Variables.day = 5;
        Game_Variables.servedCostumersTotal = 120;
        Game_Variables.Advertising_Money = 25;
    }

    public static void OnDay(int day) => Game_Variables.day = day;

    /// <summary>Money to spend, a trained discount and some stock.</summary>
    public static void Shopping()
    {
        Game_Variables.money = 42.5f;
        Game_Variables.tradingSkill = 2;
        Game_Variables.ItemsInStorage = [14, 22, 30, 40];
    }

    /// <summary>A recipe, price and marketing of the player's own.</summary>
    public static void OwnLemonade()
    {
        Game_Variables.Rezept = [4, 2, 5];
        Game_Variables.LemonadePrice = 1.2f;
        Game_Variables.Advertising_Money = 5f;
        Game_Variables.marketingSkill = 2;
    }

    public static void WithMoney(float money) => Game_Variables.money = money;

    /// <summary>Lemons, sugar, ice cubes and cups in stock.</summary>
    public static void WithStock(int[] stock) => Game_Variables.ItemsInStorage = stock;

    public static void WithWeather(int weather) => Game_Variables.weatherForecast = weather;

    /// <summary>After a kept history: the second area open, the game's money book the days' sums, their closing cash in hand.</summary>
    public static void AfterHistory(IReadOnlyList<DayRecord> days)
    {
        Game_Variables.LVLUnlocked = 1;
        Game_Variables.MoneyBookOpening = days[0].CashOpening;
        Game_Variables.MoneyBook = [.. MoneyFlows.All.Select(f => days.Sum(d => (double)d.MoneyOf(f)))];
        Game_Variables.money = days[^1].CashAtEnd;
    }

    /// <summary>The morning of a sixth day whose customers the what-if card weighs.</summary>
    public static void WhatIfMorning()
    {
        Game_Variables.day = 6;
        Game_Variables.LemonadePrice = 0.8f;
        Game_Variables.Rezept = [3, 2, 3];
    }

    /// <summary>The day's buyers and cups sold, each at the day's price.</summary>
    public static void DaySales(int buyers, int served)
    {
        Game_Variables.PotentialCostumers = buyers;
        Game_Variables.CostumersServed = served;
        Game_Variables.MoneyEarned = Game_Variables.CostumersServed * Game_Variables.LemonadePrice;
    }

    /// <summary>Downtown at full reputation on a Saturday with marketing, at ×5, with a full pitcher and stock.</summary>
    public static void BusyDowntown()
    {
        Game_Variables.currentArea = "S1L7";
        Game_Variables.popularity[6] = 100f;
        Game_Variables.Weekday = 5;
        Game_Variables.Advertising_Money = 20f;
        Game_Variables.weatherForecast = Game_Variables.Sunny;
        Game_Variables.DefaultGameSpeed = 5;
        Game_Variables.ItemsInStorage = [60, 60, 220, 100];
        Game_Variables.AmountInPitcher = Game_Variables.PitcherSize;
        Game_Variables.money = 500f;
    }

    /// <summary>The first area with a bought stand in use and an upgrade on it.</summary>
    public static void StandInUse(int stand, int upgrade)
    {
        Game_Variables.currentArea = "S1L1";
        Game_Variables.standBought[stand] = true;
        Game_Variables.whichStand = stand;
        Game_Variables.upgradeBought[upgrade] = true;
    }
}
