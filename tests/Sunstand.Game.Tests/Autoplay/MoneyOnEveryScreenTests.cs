/*
 * Checks that the money told on different screens agrees with the cash book and with the purse.
 * One test drives a single game through three runs of the bot; after each run it opens the
 * statistics, the history charts and the score page from the manager menu, and each check goes
 * back there for the next. The dad's review is collected by a scene handler while the last run is
 * still playing and judged afterwards, as is the table of all days. Amounts are parsed out of the
 * displayed texts, so comparisons allow for rounding through Bound, which reads the current game
 * state.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Sunstand.Game.Transition;
using Sunstand.Game.Autoplay;
using Sunstand.Game.Dad;
using Sunstand.Game.Ending;
using Sunstand.Game.Manager.Business;
using Sunstand.Game.State;
using Sunstand.Game.Tests.Transition;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.Autoplay;

/// <summary>
/// The bot plays a hundred days headless, saving and continuing after days 1 and 40; there and
/// after day 100 every screen that tells the game's money is read as a player reads it, and each
/// must add up from the cash book's kinds: opening + money in - money out = cash.
/// </summary>
public sealed partial class MoneyOnEveryScreenTests
{
    private const int Seed = 7;
    /// <summary>
    /// Frames stepped after a menu press, so that the page has opened or closed before the next
    /// text is read or button pressed.
    /// </summary>
    private const int MenuFrames = 45;

    // Each money line of the statistics page and the kind it shows.
    private static readonly (string Line, MoneyFlow Flow)[] InLines =
    [
        ("Sales", MoneyFlow.Sales), ("GoalRewards", MoneyFlow.GoalReward), ("VideoBonus", MoneyFlow.AdBonus),
        ("DadHelpMoney", MoneyFlow.DadHelp), ("Loans", MoneyFlow.LoanTaken),
    ];

    /// <summary>
    /// StatisticsMoney also sums these lines against the page's total, so a kind that counts in the
    /// total but is missing here makes that sum fall short.
    /// </summary>
    private static readonly (string Line, MoneyFlow Flow)[] OutLines =
    [
        ("Stock", MoneyFlow.Stock), ("Wages", MoneyFlow.Wages), ("StandFees", MoneyFlow.StandFee), ("Advertising", MoneyFlow.Marketing),
        ("MoneyOnUpgrades", MoneyFlow.Upgrade), ("StandsBought", MoneyFlow.Stand), ("Trainings", MoneyFlow.Training),
        ("LoanRepayments", MoneyFlow.LoanInstalment),
    ];

    /// <summary>
    /// The sign stands before the dollar sign and is caught apart, so "-$3.50" is read as -3.5. Two
    /// decimals are required: "$2345.6" gives no match here and needs ShortDollars.
    /// </summary>
    [GeneratedRegex(@"(-?)\$(\d+\.\d{2})")]
    private static partial Regex Dollars();

    private static float[] AmountsIn(string text) =>
        [.. Dollars().Matches(text).Select(m => float.Parse(m.Groups[1].Value + m.Groups[2].Value, CultureInfo.InvariantCulture))];

    /// <summary>
    /// Fails when the text holds no amount or more than one, so a changed label cannot slip a wrong
    /// figure into a sum.
    /// </summary>
    private static float AmountIn(string text) => Assert.Single(AmountsIn(text));

    // The summer's takings are shown in their shortest form ("$2345.6").
    [GeneratedRegex(@"\$(\d+(?:\.\d+)?)")]
    private static partial Regex ShortDollars();

    /// <summary>
    /// The fraction is optional and needs a digit after the point, so a sentence ending in "$2345."
    /// still gives 2345. A minus sign is not read.
    /// </summary>
    private static float ShortAmountIn(string text) =>
        float.Parse(Assert.Single(ShortDollars().Matches(text)).Groups[1].Value, CultureInfo.InvariantCulture);

    // Each figure on screen is rounded to the cent (half a cent each), and the purse is a
    // single-precision float whose every booking may round by half a unit in its last place.
    private static float Bound(int figures) =>
        (0.005f * figures) + ((Game_Variables.servedCostumersTotal + (20 * (Game_Variables.day + 1))) * MathF.Abs(Game_Variables.money) * MathF.Pow(2, -24));

    [Fact]
    public void Every_screen_adds_its_money_up_to_the_cash_after_days_1_40_and_100()
    {
        using var flow = new FlowFixture();
        GameStateFixture.Reset(Seed);
        var review = new Dictionary<string, string>();
        var cashAtReview = float.NaN;
        // Subscribed before the first run, because the review is played inside the bot's Play and
        // its pages are gone by the time the checks start. The cash is noted as the scene loads,
        // and a page shown twice keeps its last text.
        flow.World.SceneLoaded += scene =>
        {
            if (scene.Name == EndGameScene.Name && flow.World.Find<DadHelp>(includeInactive: true) is { } dad)
            {
                cashAtReview = Game_Variables.money;
                dad.PageShown += key => review[key] = dad.test;
            }
        };
        var played = new List<AutoplayDay>();
        // 1 + 39 + 60 days make the hundred. The first run has no slot to continue; the other two
        // pick the game up from slot 0, so the money must also survive saving and loading.
        foreach (var (days, slot) in new (int, int?)[] { (1, null), (39, 0), (60, 0) })
        {
            var result = new Autoplayer(flow.Host, AutoplayStrategies.Create(AutoplayStrategies.Default)!) { ContinueSlot = slot }.Play(days, Seed);
            Assert.False(result.GameOver);
            played.AddRange(result.Days);
            var at = "after day " + played.Count;
            // The page checks press buttons of this menu, so a run that stopped in another scene
            // has to fail here first.
            Assert.Equal(FlowScenes.ManagerMenu, flow.World.CurrentScene?.Name);
            TestSteps.Step("the statistics' money " + at, () => StatisticsMoney(flow));
            TestSteps.Step("the history charts " + at, () => HistoryCharts(flow));
            TestSteps.Step("the score page " + at, () => ScorePage(flow));
        }

        TestSteps.Step("the dad's review", () => Review(review, cashAtReview));
        TestSteps.Step("the simulation's table", () => Table(played));
        // Money moved through several kinds in and out, so no sum was met by lines of zeros.
        var book = MoneyStory.OfGame();
        Assert.All([MoneyFlow.Sales, MoneyFlow.GoalReward, MoneyFlow.Stock, MoneyFlow.StandFee], f => Assert.True(book.Of(f) > 0f, f + " never moved"));
    }

    private static void StatisticsMoney(FlowFixture flow)
    {
        var host = flow.Host;
        host.Press("Statistics");
        host.Press("Tab1");
        host.Step(MenuFrames);
        var book = MoneyStory.OfGame();
        float Line(string column, string line) => AmountIn(host.PlainTextOf(column + "/Content/" + line + "/Value"));
        foreach (var (line, kind) in InLines.Select(l => ("MoneyIn", l)).Concat(OutLines.Select(l => ("MoneyOut", l))))
        {
            // The page shows whole cents, so a single line may differ from the book by half a cent
            // and no more.
            Assert.True(MathF.Abs(Line(line, kind.Line) - book.Of(kind.Flow)) <= 0.005f, $"{kind.Line} reads {Line(line, kind.Line)}, the book has {book.Of(kind.Flow)}");
        }
        // This line has no entry in InLines; were it shown, the page would tell money that the sum
        // below leaves out.
        Assert.False(host.FindUi("MoneyIn/Content/DeveloperMoney").ActiveInHierarchy);
        var moneyIn = Line("MoneyIn", "MoneyIn");
        var moneyOut = Line("MoneyOut", "SpentMoney");
        // Five lines and their total are six rounded figures, which allows 0.03 before the purse's
        // own rounding is added; the nine figures of the money out allow 0.045.
        Assert.Equal(InLines.Sum(l => Line("MoneyIn", l.Line)), moneyIn, Bound(InLines.Length + 1));
        Assert.Equal(OutLines.Sum(l => Line("MoneyOut", l.Line)), moneyOut, Bound(OutLines.Length + 1));

        var sum = AmountsIn(host.PlainTextOf("Sum/Content/Value"));
        // The sum's text holds four amounts in the order opening, in, out, cash. The first three
        // must be the very figures read elsewhere on the page, with no tolerance.
        Assert.Equal([Game_Variables.StartMoney, moneyIn, moneyOut], sum[..3]);
        // The purse's text is given a dollar sign because the pattern matches only amounts that
        // have one.
        var cash = AmountIn("$" + host.PlainTextOf("Money/Amount"));
        Assert.Equal(cash, sum[3]);
        Assert.True(MathF.Abs(sum[0] + sum[1] - sum[2] - cash) <= Bound(4), $"{sum[0]} + {sum[1]} - {sum[2]} is not the cash {cash}");
        host.Press("ButtonBack");
        host.Step(MenuFrames);
    }

    private static void HistoryCharts(FlowFixture flow)
    {
        var host = flow.Host;
        host.Press("Statistics");
        host.Press("Tab2");
        host.Step(MenuFrames);
        var charts = flow.World.Find<StatisticsHistory>()!.Charts;
        // The order of the charts matters: the first holds the closing cash, the second has money
        // in as value 0 and money out as value 1.
        var (cashChart, moneyChart) = (charts[0], charts[1]);
        var days = DayHistory.Days.Count;
        // Day by day under the pointer: the day before's cash, plus money in, less money out.
        var cash = Game_Variables.StartMoney;
        for (var i = 0; i < days; i++)
        {
            cashChart.ShowDay(i);
            moneyChart.ShowDay(i);
            var (moneyIn, moneyOut) = (AmountIn(moneyChart.Values[0]!.Text), AmountIn(moneyChart.Values[1]!.Text));
            var closing = AmountIn(cashChart.Values[0]!.Text);
            Assert.True(MathF.Abs(cash + moneyIn - moneyOut - closing) <= Bound(4),
                $"day {DayHistory.Days[i].Day}: {cash} + {moneyIn} - {moneyOut} is not its cash {closing}");
            // Goes on from the cash the chart shows and not from the computed sum, so the rounding
            // of one day is not carried into the next and four figures' tolerance is enough for
            // any day.
            cash = closing;
        }
        // The last day's closing cash must be what the purse holds now, which ties the chain of
        // days to the live game.
        Assert.Equal(Game_Variables.money, cash, 0.005f);
        host.Press("ButtonBack");
        host.Step(MenuFrames);
    }

    private static void ScorePage(FlowFixture flow)
    {
        var host = flow.Host;
        host.Press("Score");
        host.Step(MenuFrames);
        var book = MoneyStory.OfGame();
        Assert.Equal(I18n.Fields[TextKeys.ScoreMadeMoney], host.PlainTextOf("Plus/MadeMoneyRow/Label"));
        // The score counts the sales tally the game keeps in single precision: to the cent on
        // the page, and within that precision's rounding of every cup of the book's sales.
        Assert.Equal(Game_Variables.earnedMoneyTotal, AmountIn(host.PlainTextOf("Plus/MadeMoneyRow/Basis")), 0.005f);
        // A single-precision addition is off by at most 2^-24 of its result, and the tally is
        // booked once per cup. With 1000 cups and $2000 that allows about 0.12.
        var tallyRounding = Game_Variables.servedCostumersTotal * Game_Variables.earnedMoneyTotal * MathF.Pow(2, -24);
        Assert.True(MathF.Abs(Game_Variables.earnedMoneyTotal - book.Sales) <= 0.005f + tallyRounding,
            $"the score counts sales of {Game_Variables.earnedMoneyTotal}, the book has {book.Sales}");
        Assert.Equal(Game_Variables.money, AmountIn(host.PlainTextOf("Plus/LeftMoneyRow/Basis")), 0.005f);
        host.Press("ButtonBack");
        host.Step(MenuFrames);
    }

    private static void Review(Dictionary<string, string> review, float cashAtReview)
    {
        // Looked up first, so that a review that never played fails with this message and not with
        // a missing key or the NaN that cashAtReview starts with.
        Assert.True(review.ContainsKey(TextKeys.DadEnd(4)), "the dad's review was not heard");
        var sales = ShortAmountIn(review[TextKeys.DadEnd(3)]);
        var rest = AmountsIn(review[TextKeys.DadEnd(4)]);
        // Page 4 names its amounts in this order; rewording the text so that they change places
        // breaks the check although the figures are right.
        var (otherIn, moneyOut, opening, cash) = (rest[0], rest[1], rest[2], rest[3]);
        var book = MoneyStory.OfGame();
        Assert.Equal([book.Sales, book.OtherIn, book.Out], [sales, otherIn, moneyOut], new RoundedToTheCent());
        Assert.Equal(Game_Variables.StartMoney, opening);
        // Compared with the purse as it stood when the review's scene loaded, not with the purse
        // at the time of this check.
        Assert.Equal(cashAtReview, cash, 0.005f);
        Assert.True(MathF.Abs(opening + sales + otherIn - moneyOut - cash) <= Bound(5), $"{opening} + {sales} + {otherIn} - {moneyOut} is not {cash}");
    }

    private static void Table(List<AutoplayDay> days)
    {
        // The trailing line break is cut off first, or the split would end in an empty row without
        // any cells.
        var lines = AutoplayTable.Csv(days).TrimEnd('\n').Split('\n');
        var header = lines[0].Split(',').ToList();
        // The sales are not taken from MoneyColumns but from the revenue column, which therefore
        // has to be added to the incomes by name.
        var ins = AutoplayTable.MoneyColumns.Where(c => MoneyFlows.IsIncome(c.Flow)).Select(c => c.Column).Append("revenue").ToList();
        var outs = AutoplayTable.MoneyColumns.Where(c => !MoneyFlows.IsIncome(c.Flow)).Select(c => c.Column).ToList();
        var cash = Game_Variables.StartMoney;
        foreach (var row in lines.Skip(1).Select(l => l.Split(',')))
        {
            // Columns are found by their header, so their order is free; an unknown name gives
            // index -1 and throws.
            float Cell(string column) => float.Parse(row[header.IndexOf(column)], CultureInfo.InvariantCulture);
            // Each day must open with the money the day before closed with, and the first with the
            // starting money.
            Assert.Equal(cash, Cell("opening"), 0.005f);
            cash += ins.Sum(Cell) - outs.Sum(Cell);
            // Besides the money columns, the opening and the closing cash are rounded figures too,
            // hence the 2.
            Assert.True(MathF.Abs(cash - Cell("money")) <= Bound(ins.Count + outs.Count + 2), $"day {row[0]}: {cash} against {Cell("money")}");
            cash = Cell("money");
        }
    }

    /// <summary>Two amounts are the same figure once both are written to the cent.</summary>
    private sealed class RoundedToTheCent : IEqualityComparer<float>
    {
        /// <summary>
        /// Compares the written figures, not the distance: 1.001 and 1.004 both read 1.00 and are
        /// equal, while 1.004 and 1.006 are not.
        /// </summary>
        public bool Equals(float x, float y) => Figures.Amount(x) == Figures.Amount(y);

        /// <summary>
        /// Hashes the same text that Equals compares, so equal amounts have equal hashes.
        /// </summary>
        public int GetHashCode(float obj) => Figures.Amount(obj).GetHashCode(StringComparison.Ordinal);
    }
}
