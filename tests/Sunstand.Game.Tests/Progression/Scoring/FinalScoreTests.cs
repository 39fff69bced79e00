/*
 * Pins down the arithmetic of the final score: the points each item gives, how plus and minus
 * items add up, and how the difficulty scales the result. Most tests pass a ScoreFacts straight to
 * FinalScore.Compute and so need no game state; the last one fills Game_Variables and uses
 * FinalScore.FromGame to check that each figure is read from there. Fractions are cut off at each
 * item and once more after scaling. An empty game is worth 50 points, which many expected totals
 * build on.
 */
using Sunstand.Game.Dad;
using Sunstand.Game.State;

namespace Sunstand.Game.Tests.Progression.Scoring;

public sealed class FinalScoreTests : GameStateFixture
{
    /// <summary>A game where every figure is different, so a figure read into the wrong item shows.</summary>
    private static readonly ScoreFacts Busy = new()
    {
        costumersScore = 1234,
        boughtUpgrades = 3,
        boughtStands = 2,
        popularity = [99.9f, 50.5f, 12f, 0f, 0.99f, 0f, 0f, 0f, 0f, 0f, 0f, 0f],
        earnedMoneyTotal = 4567.89f,
        money = 321.4f,
        StaffScore = 77,
        AchivementPoints = 350,
        PerfectRecipes = 4,
        AllAchivements = 6,
        totalOutOfBusiness = 7,
        missedByOutofBusiness = 11,
        missedByMoney = 13,
        missedByTime = 17,
        totalLemonsSpoiled = 19,
        totalIceMelted = 23,
        dadHelped = true,
        difficulty = 1f,
    };

    [Fact]
    public void Every_item_takes_its_own_figure_and_weight()
    {
        var s = FinalScore.Compute(Busy);

        Assert.Equal(1234, s.Kundenbewertung);
        Assert.Equal(30, s.gekaufteUpgrades);
        Assert.Equal(40, s.gekaufteStände);
        // Each area is cut to whole points first, giving 161; adding first would give 163.39 and
        // so 163.
        Assert.Equal(99 + 50 + 12, s.PopularityPKT);
        Assert.Equal(45, s.MadeMoney);
        // One point per $100 earned, less one per $10 still held, plus 50: 45 - 32 + 50 = 63.
        // Earned money therefore counts here as well as in MadeMoney.
        Assert.Equal(45 - 32 + 50, s.LeftMoney);
        Assert.Equal(77, s.StaffPKT);
        Assert.Equal(350, s.AchivementPKT);
        Assert.Equal(40, s.PerfectRecipePKT);
        Assert.Equal(6, s.AllAchivements);
        // The plus side comes to 2046 and the minus side to 698, which leaves 1348 in total.
        Assert.Equal(1234 + 30 + 40 + 161 + 45 + 63 + 77 + 350 + 40 + 6, s.totalPlusPunkte);

        Assert.Equal(70, s.OutOfBusinessPKT);
        Assert.Equal(55, s.CostumerOutOfBusinessPKT);
        Assert.Equal(26, s.CostumerToExpensivePKT);
        Assert.Equal(34, s.CostumersWaitToLongPKT);
        // Two spoiled lemons cost one point and five melted cubes cost one, both rounded down: 19
        // gives 9 and 23 gives 4.
        Assert.Equal(9, s.SpoiledLemonsPKT);
        Assert.Equal(4, s.MeltedIceCubesPKT);
        Assert.Equal(500, s.DadHelpPKT);
        Assert.Equal(70 + 55 + 26 + 34 + 9 + 4 + 500, s.totalMinusPunkte);

        Assert.Equal(s.totalPlusPunkte - s.totalMinusPunkte, s.totalPunkte);
        Assert.Equal(1f, s.DificultyMultiplier);
        Assert.Equal(s.totalPunkte, s.finalHighscorePoints);
    }

    /// <summary>
    /// The total includes MadeMoney besides LeftMoney: $950 earned and $123.50 kept give 9 - 12 +
    /// 50 = 47, plus 9 makes 56. Negative money raises LeftMoney, as -15.70 is cut to -1 and
    /// subtracted. Scaling cuts toward zero, so -45 at half is -22.5 and ends as -22, not -23.
    /// </summary>
    public static TheoryData<string, ScoreFacts, int, int, int> Games => new()
    {
        // name, facts, LeftMoney, total, final
        { "nothing sold, nothing kept", new ScoreFacts(), 50, 50, 50 },
        { "a fresh game's $50", new ScoreFacts { money = 50f }, 45, 45, 45 },
        { "$123.50 kept of $950 earned", new ScoreFacts { money = 123.5f, earnedMoneyTotal = 950f }, 47, 56, 56 },
        { "a debt of $15.70 adds a point", new ScoreFacts { money = -15.7f, earnedMoneyTotal = 950f }, 60, 69, 69 },
        { "a debt under $10 adds nothing", new ScoreFacts { money = -9.99f }, 50, 50, 50 },
        { "earned $99.99 is no point yet", new ScoreFacts { earnedMoneyTotal = 99.99f }, 50, 50, 50 },
        { "zero customers but dad's help", new ScoreFacts { dadHelped = true }, 50, -450, -450 },
        { "easy 0.8 pays 1.2 times", new ScoreFacts { costumersScore = 50, difficulty = 0.8f }, 50, 100, 120 },
        { "hard 1.3 pays 0.7 times", new ScoreFacts { costumersScore = 50, difficulty = 1.3f }, 50, 100, 70 },
        { "start-up 1.5 pays half, cut down", new ScoreFacts { costumersScore = 1, difficulty = 1.5f }, 50, 51, 25 },
        { "more minus than plus, cut toward zero", new ScoreFacts { missedByMoney = 40, totalLemonsSpoiled = 31, difficulty = 1.5f }, 50, -45, -22 },
        { "negative on hard, cut toward zero", new ScoreFacts { missedByTime = 40, difficulty = 1.3f }, 50, -30, -21 },
        { "odd spoiled lemons round down", new ScoreFacts { totalLemonsSpoiled = 7, totalIceMelted = 14 }, 50, 45, 45 },
        { "popularity counts only whole points", new ScoreFacts { popularity = [0.99f, 79.99f, 100f] }, 50, 229, 229 },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void Final_score_table(string game, ScoreFacts facts, int leftMoney, int total, int final)
    {
        var s = FinalScore.Compute(facts);

        // The game's name rides along so a failing row names itself.
        Assert.Equal((game, leftMoney, total, final), (game, s.LeftMoney, s.totalPunkte, s.finalHighscorePoints));
    }

    [Theory]
    [InlineData(0.8f, 1.2)]
    [InlineData(1.0f, 1.0)]
    [InlineData(1.3f, 0.7)]
    [InlineData(1.5f, 0.5)]
    public void Each_difficulty_scales_every_total_to_the_exact_truncated_product(float difficulty, double factor)
    {
        // Single-precision multipliers must never land a point short of the true product.
        for (var total = -20_000; total <= 20_000; total++)
        {
            // An otherwise empty game already has 50 points, so the customers' score is set 50
            // lower to hit the wanted total exactly. It goes negative for totals under 50.
            var facts = new ScoreFacts { costumersScore = total - 50, difficulty = difficulty };
            // The factor arrives as a double because attributes cannot hold a decimal; in decimal
            // the product is exact, so 10 at 0.7 is 7 and cannot slip to 6.999 and be cut to 6.
            var expected = (int)decimal.Truncate((decimal)factor * total);

            var s = FinalScore.Compute(facts);

            Assert.Equal(total, s.totalPunkte);
            // Compared by hand so that a failure names the total and the difficulty among the
            // 40,001 totals tried.
            if (s.finalHighscorePoints != expected)
            {
                Assert.Fail($"total {total} at difficulty {difficulty}: {s.finalHighscorePoints}, expected {expected}");
            }
        }
    }

    [Fact]
    public void The_running_game_is_read_from_the_state()
    {
        Game_Variables.ApplyNewGameValues();
        Game_Variables.difficulty = 1f;
        Game_Variables.costumersScore = 300;
        Game_Variables.upgradeBought[Upgrade.Umbrella] = true;
        Game_Variables.upgradeBought[Upgrade.Pitcher4] = true;
        Game_Variables.standBought[Stand.StripedStand] = true;
        Game_Variables.popularity[7] = 88.8f;
        // An index past the eight areas of the choice page still counts: 88 + 5 = 93.
        Game_Variables.popularity[11] = 5f;
        Game_Variables.foundPerfectRecipes[2] = true;
        Game_Variables.goalsAchived[0] = true;
        Game_Variables.earnedMoneyTotal = 1000f;
        Game_Variables.money = 200f;
        Game_Variables.dadHelped = true;

        var s = FinalScore.FromGame();

        Assert.Equal(300, s.Kundenbewertung);
        Assert.Equal(20, s.gekaufteUpgrades);
        Assert.Equal(20, s.gekaufteStände);
        Assert.Equal(93, s.PopularityPKT);
        Assert.Equal(10, s.PerfectRecipePKT);
        Assert.Equal(Game_Variables.AchivementPoints(), s.AchivementPKT);
        // Without this, the comparison above would also pass if both sides were 0.
        Assert.True(s.AchivementPKT > 0);
        // $1000 earned gives 10, $200 kept takes 20, and the fixed 50 brings it to 40.
        Assert.Equal(10 - 20 + 50, s.LeftMoney);
        Assert.Equal(500, s.DadHelpPKT);
    }
}
