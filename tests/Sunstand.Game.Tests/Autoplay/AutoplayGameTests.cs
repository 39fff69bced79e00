using Sunstand.Engine.Core;
using Sunstand.Game.Autoplay;
using Sunstand.Game.Dad;
using Sunstand.Game.Manager.Business;
using Sunstand.Game.Persistence;
using Sunstand.Game.State;
using Sunstand.Game.Tests.Transition;
using Sunstand.Game.Transition;

namespace Sunstand.Game.Tests.Autoplay;

/// <summary>The bot playing the real game headless, from the splash on, through every screen.</summary>
public sealed class AutoplayGameTests
{
    private const int Days = 30;
    private const int Seed = 7;

    private sealed record Run(AutoplayResult Result, List<LogEntry> Problems, int Saves, SaveGame? Saved);

    /// <summary>Plays a fresh game; <paramref name="inspect"/> sees the game's state before the fixture resets it.</summary>
    private static Run Play(string strategy = AutoplayStrategies.Default, int days = Days, int seed = Seed, Action<AutoplayResult>? inspect = null)
    {
        using var flow = new FlowFixture();
        GameStateFixture.Reset(seed);
        var bot = new Autoplayer(flow.Host, AutoplayStrategies.Create(strategy)!);
        var result = bot.Play(days, seed);
        inspect?.Invoke(result);
        var problems = flow.Log.Where(e => e.Level is LogLevel.Error or LogLevel.Exception).ToList();
        SaveGameFile.TryRead(flow.Slot(0), out var saved);
        return new Run(result, problems, flow.Saves, saved);
    }

    [Fact]
    public void Every_csv_row_adds_up_from_the_row_before_through_its_money_columns_over_a_hundred_days()
    {
        var run = Play(days: 100);
        var lines = AutoplayTable.Csv(run.Result.Days).TrimEnd('\n').Split('\n');
        var header = lines[0].Split(',').ToList();
        float Cell(string[] row, string column) => float.Parse(row[header.IndexOf(column)], System.Globalization.CultureInfo.InvariantCulture);
        var ins = AutoplayTable.MoneyColumns.Where(c => MoneyFlows.IsIncome(c.Flow)).Select(c => c.Column).Append("revenue").ToList();
        var outs = AutoplayTable.MoneyColumns.Where(c => !MoneyFlows.IsIncome(c.Flow)).Select(c => c.Column).ToList();
        Assert.Equal(100, lines.Length - 1);

        var yesterday = Game_Variables.StartMoney;
        foreach (var line in lines.Skip(1))
        {
            var row = line.Split(',');
            var money = Cell(row, "money");
            // The bound: every money cell is rounded to the cent (half a cent each, opening and
            // money included), and the purse is a single-precision float whose every booking may
            // round by half a unit in the last place (a cup sold is one booking; 20 more for the rest of a day).
            var cells = ins.Count + outs.Count + 2;
            var bookings = Cell(row, "sold") + 20;
            var bound = (0.005f * cells) + (bookings * MathF.Abs(money) * MathF.Pow(2, -24));
            Assert.Equal(yesterday, Cell(row, "opening"), 0.005f);
            var added = Cell(row, "opening") + ins.Sum(c => Cell(row, c)) - outs.Sum(c => Cell(row, c));
            Assert.True(MathF.Abs(added - money) <= bound, $"day {row[0]}: {added} against {money} (bound {bound})");
            yesterday = money;
        }
        // Money did move through several kinds, so the identity was not met by columns of zeros.
        Assert.True(run.Result.Days.Sum(d => d.Flow(MoneyFlow.Stock)) > 0);
        Assert.True(run.Result.Days.Sum(d => d.Flow(MoneyFlow.GoalReward)) > 0);
    }

    [Fact]
    public void A_month_of_play_runs_the_business_through_the_real_screens()
    {
        var run = Play(inspect: result =>
        {
            Assert.Equal(Game_Variables.money, result.Days[^1].Money, 0.01f);
            // It found each area's taste from the complaints before it moved on, and customers came back for it.
            var left = result.Days.Select(d => d.Area).Distinct().SkipLast(1).ToList();
            Assert.NotEmpty(left);
            Assert.All(left, area => Assert.True(Game_Variables.foundPerfectRecipes[Game_Variables.lvlStringToInt(area)], "the taste of " + area + " was never found"));
            // The first area was left once its customers made it popular enough to open the next.
            Assert.True(Game_Variables.popularity[0] >= 80f);
            Assert.True(Game_Variables.LVLUnlocked >= 1);
            Assert.True(Game_Variables.LemonadePrice > 1.5f);
            Assert.Equal(FinalScore.FromGame().finalHighscorePoints, result.Score.finalHighscorePoints);
        });
        var result = run.Result;

        Assert.Empty(run.Problems);
        Assert.False(result.GameOver);
        // A new game comes from the tutorial to the manager screen on day 0, and is saved once after every day.
        Assert.Equal(Enumerable.Range(0, Days), result.Days.Select(d => d.Day));
        Assert.Equal(Days, run.Saves);
        Assert.Equal(Days, run.Saved!.day);
        Assert.All(result.Days, d =>
        {
            Assert.InRange(d.CupsSold + d.Missed, 0, d.Customers);
            Assert.InRange(d.Popularity, 0f, 100f);
        });
        Assert.Equal(result.Days.Sum(d => d.CupsSold), result.Summary.CupsSold);
        // After the last day the bot read the statistics and goals pages, and they agree with the game.
        Assert.Equal(result.Summary.CupsSold, result.Summary.StatisticsCupsSold);
        Assert.Equal(result.Days[^1].Goals, result.Summary.GoalsPageReached);
        Assert.DoesNotContain(result.Notes, n => n.Contains("page", StringComparison.Ordinal));
        Assert.Equal(result.Days.Sum(d => d.Revenue), result.Summary.Earned, 0.05f);
        // It bought stock every day (no selling day without a cup), hired help, bought equipment and moved on.
        Assert.All(result.Days, d => Assert.True(d.CupsSold > 0, "day " + d.Day + " sold nothing"));
        Assert.True(result.Summary.DaysWithStaff > 0);
        Assert.True(result.Summary.UpgradesBought > 0);
        Assert.True(result.Days.Select(d => d.Area).Distinct().Count() >= 2);
        Assert.True(result.Summary.Money > 0f);
    }

    [Fact]
    public void The_same_seed_plays_the_same_game_and_another_seed_another()
    {
        var first = Play(days: 12);
        var again = Play(days: 12);
        var other = Play(days: 12, seed: Seed + 1);

        Assert.Equal(first.Result.Days, again.Result.Days);
        Assert.Equal(AutoplayTable.Lines(first.Result.Days), AutoplayTable.Lines(again.Result.Days));
        Assert.Equal(AutoplayTable.SummaryLines(first.Result), AutoplayTable.SummaryLines(again.Result));
        Assert.NotEqual(first.Result.Days, other.Result.Days);
    }

    [Theory]
    [InlineData("cautious")]
    [InlineData("greedy")]
    public void Every_strategy_keeps_the_stand_open(string strategy)
    {
        var run = Play(strategy, days: 15);

        Assert.Empty(run.Problems);
        Assert.False(run.Result.GameOver);
        Assert.Equal(15, run.Result.Days.Count);
        Assert.Equal(strategy, run.Result.Summary.Strategy);
        Assert.True(run.Result.Summary.Money > 50f);
    }

    /// <summary>A game saved in slot 0 with no stock and no money, which the first menu continues.</summary>
    private static void SavedBroke(FlowFixture flow, bool dadHelped, int loanDays = 0)
    {
        Game_Variables.ApplyNewGameValues();
        Game_Variables.SaveGameNumber = 0;
        Game_Variables.day = 9;
        Game_Variables.money = 0f;
        Game_Variables.ItemsInStorage = [0, 0, 0, 0];
        Game_Variables.dadHelped = dadHelped;
        Game_Variables.TakeLoan(loanDays * 10f, loanDays);
        Assert.Null(SaveGameFile.Write(flow.Slot(0), new SaveGame(), out _));
        GameStateFixture.Reset();
    }

    [Fact]
    public void Out_of_money_and_stock_the_bot_takes_dads_help_and_opens_again()
    {
        using var flow = new FlowFixture();
        SavedBroke(flow, dadHelped: false);
        GameStateFixture.Reset(Seed);
        var bot = new Autoplayer(flow.Host, AutoplayStrategies.Create(AutoplayStrategies.Default)!) { ContinueSlot = 0 };

        var result = bot.Play(2, Seed);

        Assert.False(result.GameOver);
        Assert.Equal([9, 10], result.Days.Select(d => d.Day));
        Assert.True(Game_Variables.dadHelped);
        Assert.Contains(result.Notes, n => n.Contains("dad helped", StringComparison.Ordinal));
        Assert.True(result.Days[0].CupsSold > 0);
        Assert.Equal(500, result.Score.DadHelpPKT);
    }

    [Fact]
    public void Broke_a_second_time_the_bot_borrows_the_smallest_loan_and_opens_again()
    {
        using var flow = new FlowFixture();
        SavedBroke(flow, dadHelped: true);
        GameStateFixture.Reset(Seed);
        var bot = new Autoplayer(flow.Host, AutoplayStrategies.Create(AutoplayStrategies.Default)!) { ContinueSlot = 0 };

        var result = bot.Play(1, Seed);

        Assert.False(result.GameOver);
        Assert.Equal([9], result.Days.Select(d => d.Day));
        Assert.Equal(1, result.Summary.LoansTaken);
        Assert.Equal(LoanSystem.SmallestAmount, result.Days[0].Flow(MoneyFlow.LoanTaken));
        Assert.Contains(result.Notes, n => n.Contains("the bank lent", StringComparison.Ordinal));
    }

    [Fact]
    public void Broke_a_second_time_with_a_loan_running_the_bot_hears_dad_out_and_the_game_is_over()
    {
        using var flow = new FlowFixture();
        SavedBroke(flow, dadHelped: true, loanDays: 3);
        GameStateFixture.Reset(Seed);
        var bot = new Autoplayer(flow.Host, AutoplayStrategies.Create(AutoplayStrategies.Default)!) { ContinueSlot = 0 };

        var result = bot.Play(5, Seed);

        Assert.True(result.GameOver);
        Assert.Empty(result.Days);
        Assert.Equal(FlowScenes.GameOver, flow.World.CurrentScene!.Name);
        Assert.Contains(AutoplayTable.SummaryLines(result), l => l.Contains("game over", StringComparison.Ordinal));
    }

    /// <summary>The default strategy, except that it sends the stand to a given area.</summary>
    private sealed class MoveTo(string area) : IAutoplayStrategy
    {
        private readonly IAutoplayStrategy _inner = AutoplayStrategies.Create(AutoplayStrategies.Default)!;

        public string Name => "move";

        public bool TakeBonus(AutoplayView view, int percent, float bonus) => false;

        public ManagerPlan Plan(AutoplayView view)
        {
            var p = _inner.Plan(view);
            return new ManagerPlan
            {
                Area = area,
                Recipe = p.Recipe,
                Price = p.Price,
                Marketing = p.Marketing,
                Stock = p.Stock,
                ServiceStaff = p.ServiceStaff,
                EntertainmentStaff = p.EntertainmentStaff,
            };
        }
    }

    [Theory]
    [InlineData("S1L3", "S1L1")]
    [InlineData("S1L1", "S1L3")]
    [InlineData("S1L2", "S1L2")]
    public void A_planned_move_is_clicked_through_the_area_choice(string from, string to)
    {
        using var flow = new FlowFixture();
        Game_Variables.ApplyNewGameValues();
        Game_Variables.SaveGameNumber = 0;
        Game_Variables.day = 9;
        Game_Variables.money = 300f;
        Game_Variables.LVLUnlocked = 2;
        Game_Variables.currentArea = from;
        Assert.Null(SaveGameFile.Write(flow.Slot(0), new SaveGame(), out _));
        GameStateFixture.Reset(Seed);

        var result = new Autoplayer(flow.Host, new MoveTo(to)) { ContinueSlot = 0 }.Play(1, Seed);

        Assert.Equal(to, Assert.Single(result.Days).Area);
        Assert.DoesNotContain(result.Notes, n => n.Contains("area choice", StringComparison.Ordinal));
    }
}
