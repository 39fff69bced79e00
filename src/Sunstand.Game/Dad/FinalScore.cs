using Sunstand.Game.State;

namespace Sunstand.Game.Dad;

/// <summary>
/// The figures of a game that its final score is made of. <see cref="FromGame"/> reads them
/// from the running game; tests and the simulator can also fill them in directly.
/// </summary>
public sealed record ScoreFacts
{
    public int costumersScore { get; init; }
    public int boughtUpgrades { get; init; }
    public int boughtStands { get; init; }

    /// <summary>Every entry of the area popularity table (twelve in a game).</summary>
    public IReadOnlyList<float> popularity { get; init; } = [];

    public float earnedMoneyTotal { get; init; }
    public float money { get; init; }
    public int StaffScore { get; init; }

    /// <summary>Points from the goals reached (half their rewards).</summary>
    public int AchivementPoints { get; init; }

    /// <summary>Areas whose perfect recipe has been found.</summary>
    public int PerfectRecipes { get; init; }

    /// <summary>Extra points the scene grants; nothing in a game earns them.</summary>
    public int AllAchivements { get; init; }

    public int totalOutOfBusiness { get; init; }
    public int missedByOutofBusiness { get; init; }
    public int missedByMoney { get; init; }
    public int missedByTime { get; init; }
    public int totalLemonsSpoiled { get; init; }
    public int totalIceMelted { get; init; }
    public bool dadHelped { get; init; }
    public float difficulty { get; init; } = 1f;

    /// <summary>The figures of the running game.</summary>
    public static ScoreFacts FromGame(int allAchievements = 0) => new()
    {
        costumersScore = Game_Variables.costumersScore,
        boughtUpgrades = Game_Variables.boughtUpgrades(),
        boughtStands = Game_Variables.boughtStands(),
        popularity = [.. Game_Variables.popularity],
        earnedMoneyTotal = Game_Variables.earnedMoneyTotal,
        money = Game_Variables.money,
        StaffScore = Game_Variables.StaffScore,
        AchivementPoints = Game_Variables.AchivementPoints(),
        PerfectRecipes = Game_Variables.foundPerfectRecipes.Count(found => found),
        AllAchivements = allAchievements,
        totalOutOfBusiness = Game_Variables.totalOutOfBusiness,
        missedByOutofBusiness = Game_Variables.missedByOutofBusiness,
        missedByMoney = Game_Variables.missedByMoney,
        missedByTime = Game_Variables.missedByTime,
        totalLemonsSpoiled = Game_Variables.totalLemonsSpoiled,
        totalIceMelted = Game_Variables.totalIceMelted,
        dadHelped = Game_Variables.dadHelped,
        difficulty = Game_Variables.difficulty,
    };
}

/// <summary>
/// A game's final score, item by item. Everything is whole points, truncated toward zero, except
/// the difficulty multiplier and the score before truncation. This is the one place the score is
/// worked out: the end-of-game review, the score page and the simulator all read it from here.
/// </summary>
public sealed record FinalScore
{
    public const int UpgradePoints = 10;
    public const int StandPoints = 20;
    public const int PerfectRecipePoints = 10;

    /// <summary>Money earned, in dollars per point.</summary>
    public const int MadeMoneyDollars = 100;

    /// <summary>Money kept at the end, in dollars per point taken off.</summary>
    public const int LeftMoneyDollars = 10;

    public const int LeftMoneyBase = 50;
    public const int OutOfBusinessPoints = 10;
    public const int CustomerOutOfBusinessPoints = 5;
    public const int CustomerTooExpensivePoints = 2;
    public const int CustomerWaitedTooLongPoints = 2;
    public const float SpoiledLemonFactor = 0.5f;
    public const float MeltedIceFactor = 0.2f;
    public const int DadHelpPoints = 500;

    // Plus points
    public int Kundenbewertung { get; init; }
    public int gekaufteUpgrades { get; init; }
    public int gekaufteStände { get; init; }
    public int PopularityPKT { get; init; }
    public int AchivementPKT { get; init; }
    public int PerfectRecipePKT { get; init; }
    public int AllAchivements { get; init; }
    public int MadeMoney { get; init; }
    public int LeftMoney { get; init; }
    public int StaffPKT { get; init; }

    // Minus points
    public int DadHelpPKT { get; init; }
    public int OutOfBusinessPKT { get; init; }
    public int CostumerOutOfBusinessPKT { get; init; }
    public int CostumerToExpensivePKT { get; init; }
    public int CostumersWaitToLongPKT { get; init; }
    public int SpoiledLemonsPKT { get; init; }
    public int MeltedIceCubesPKT { get; init; }

    public int totalPlusPunkte { get; init; }
    public int totalMinusPunkte { get; init; }
    public int totalPunkte { get; init; }
    public float DificultyMultiplier { get; init; }

    /// <summary>The score that is kept and sent to the leaderboard.</summary>
    public int finalHighscorePoints { get; init; }

    /// <summary>The final score of the running game.</summary>
    public static FinalScore FromGame(int allAchievements = 0) => Compute(ScoreFacts.FromGame(allAchievements));

    /// <summary>The sum of the whole parts of every popularity entry.</summary>
    public static int PopularityPoints(IReadOnlyList<float> popularity)
    {
        var sum = 0;
        foreach (var p in popularity)
        {
            sum += (int)p;
        }
        return sum;
    }

    /// <summary>What the total is multiplied by at a difficulty: easier games count for less.</summary>
    public static float MultiplierFor(float difficulty) => 2f - difficulty;

    public static FinalScore Compute(ScoreFacts f)
    {
        var madeMoney = (int)f.earnedMoneyTotal / MadeMoneyDollars;
        var plus = new FinalScore
        {
            Kundenbewertung = f.costumersScore,
            gekaufteUpgrades = f.boughtUpgrades * UpgradePoints,
            gekaufteStände = f.boughtStands * StandPoints,
            PopularityPKT = PopularityPoints(f.popularity),
            MadeMoney = madeMoney,
            // Integer division truncates toward zero, so a debt of $15.70 adds a point.
            LeftMoney = madeMoney - ((int)f.money / LeftMoneyDollars) + LeftMoneyBase,
            StaffPKT = f.StaffScore,
            AchivementPKT = f.AchivementPoints,
            PerfectRecipePKT = f.PerfectRecipes * PerfectRecipePoints,
            AllAchivements = f.AllAchivements,
            OutOfBusinessPKT = f.totalOutOfBusiness * OutOfBusinessPoints,
            CostumerOutOfBusinessPKT = f.missedByOutofBusiness * CustomerOutOfBusinessPoints,
            CostumerToExpensivePKT = f.missedByMoney * CustomerTooExpensivePoints,
            CostumersWaitToLongPKT = f.missedByTime * CustomerWaitedTooLongPoints,
            SpoiledLemonsPKT = (int)(f.totalLemonsSpoiled * SpoiledLemonFactor),
            MeltedIceCubesPKT = (int)(f.totalIceMelted * MeltedIceFactor),
            DadHelpPKT = f.dadHelped ? DadHelpPoints : 0,
        };
        var totalPlus = plus.Kundenbewertung + plus.gekaufteUpgrades + plus.gekaufteStände + plus.PopularityPKT
            + plus.MadeMoney + plus.LeftMoney + plus.StaffPKT + plus.AchivementPKT + plus.PerfectRecipePKT + plus.AllAchivements;
        var totalMinus = plus.OutOfBusinessPKT + plus.CostumerOutOfBusinessPKT + plus.CostumerToExpensivePKT
            + plus.CostumersWaitToLongPKT + plus.SpoiledLemonsPKT + plus.MeltedIceCubesPKT + plus.DadHelpPKT;
        var total = totalPlus - totalMinus;
        var multiplier = MultiplierFor(f.difficulty);
        var score = multiplier * total;
        return plus with
        {
            totalPlusPunkte = totalPlus,
            totalMinusPunkte = totalMinus,
            totalPunkte = total,
            DificultyMultiplier = multiplier,
            finalHighscorePoints = (int)score,
        };
    }
}
