namespace Sunstand.Game;

/// <summary>What the final score is computed from: a copy of the figures the game keeps.</summary>
public sealed record ScoreInputs
{
    public int CustomersScore { get; init; }
    public int UpgradesBought { get; init; }
    public int StandsBought { get; init; }
    public float[] Popularity { get; init; } = [];
    public int AchievementPoints { get; init; }
    public int PerfectRecipes { get; init; }
    public float EarnedMoneyTotal { get; init; }
    public float Money { get; init; }
    public int StaffScore { get; init; }
    public bool DadHelped { get; init; }
    public int TimesOutOfBusiness { get; init; }
    public int MissedByOutOfBusiness { get; init; }
    public int MissedByMoney { get; init; }
    public int MissedByTime { get; init; }
    public int LemonsSpoiled { get; init; }
    public int IceMelted { get; init; }
    public float Difficulty { get; init; }

    /// <summary>The running game's figures, read (never written).</summary>
    public static ScoreInputs FromState() => new()
    {
        CustomersScore = Game_Variables.costumersScore,
        UpgradesBought = Game_Variables.boughtUpgrades(),
        StandsBought = Game_Variables.boughtStands(),
        Popularity = [.. Game_Variables.popularity],
        AchievementPoints = Game_Variables.AchivementPoints(),
        PerfectRecipes = Game_Variables.foundPerfectRecipes.Count(found => found),
        EarnedMoneyTotal = Game_Variables.earnedMoneyTotal,
        Money = Game_Variables.money,
        StaffScore = Game_Variables.StaffScore,
        DadHelped = Game_Variables.dadHelped,
        TimesOutOfBusiness = Game_Variables.totalOutOfBusiness,
        MissedByOutOfBusiness = Game_Variables.missedByOutofBusiness,
        MissedByMoney = Game_Variables.missedByMoney,
        MissedByTime = Game_Variables.missedByTime,
        LemonsSpoiled = Game_Variables.totalLemonsSpoiled,
        IceMelted = Game_Variables.totalIceMelted,
        Difficulty = Game_Variables.difficulty,
    };
}

/// <summary>The final score and its parts: plus points, minus points and the difficulty multiplier.</summary>
public sealed record ScoreCard(
    int CustomerRating,
    int Upgrades,
    int Stands,
    int Popularity,
    int MadeMoney,
    int LeftMoney,
    int Staff,
    int Achievements,
    int PerfectRecipes,
    int OutOfBusiness,
    int CustomersOutOfBusiness,
    int CustomersTooExpensive,
    int CustomersWaitedTooLong,
    int SpoiledLemons,
    int MeltedIce,
    int DadHelp,
    float DifficultyMultiplier)
{
    public int Plus => CustomerRating + Upgrades + Stands + Popularity + MadeMoney + LeftMoney + Staff + Achievements + PerfectRecipes;

    public int Minus => OutOfBusiness + CustomersOutOfBusiness + CustomersTooExpensive + CustomersWaitedTooLong + SpoiledLemons + MeltedIce + DadHelp;

    public int Total => Plus - Minus;

    /// <summary>The score the game ends with: the total times the multiplier, truncated toward zero.</summary>
    public int Final => (int)(DifficultyMultiplier * Total);
}

/// <summary>
/// The end-of-game score as the dad's review computes it, as a pure function of the game's
/// figures, so a simulation can show it on any day.
/// </summary>
public static class FinalScore
{
    public static ScoreCard Compute(ScoreInputs s)
    {
        var popularity = 0;
        foreach (var p in s.Popularity)
        {
            popularity += (int)p;
        }
        var madeMoney = (int)s.EarnedMoneyTotal / 100;
        return new ScoreCard(
            CustomerRating: s.CustomersScore,
            Upgrades: s.UpgradesBought * 10,
            Stands: s.StandsBought * 20,
            Popularity: popularity,
            MadeMoney: madeMoney,
            // As the review counts it: cash kept at the end takes a tenth of itself off this line.
            LeftMoney: madeMoney - ((int)s.Money / 10) + 50,
            Staff: s.StaffScore,
            Achievements: s.AchievementPoints,
            PerfectRecipes: s.PerfectRecipes * 10,
            OutOfBusiness: s.TimesOutOfBusiness * 10,
            CustomersOutOfBusiness: s.MissedByOutOfBusiness * 5,
            CustomersTooExpensive: s.MissedByMoney * 2,
            CustomersWaitedTooLong: s.MissedByTime * 2,
            SpoiledLemons: (int)(s.LemonsSpoiled * 0.5f),
            MeltedIce: (int)(s.IceMelted * 0.2f),
            DadHelp: s.DadHelped ? 500 : 0,
            DifficultyMultiplier: 2f - s.Difficulty);
    }
}
