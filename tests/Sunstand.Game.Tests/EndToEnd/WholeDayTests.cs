/*
 * Plays selling days in the real area scene and checks the money, the customer ratings, the
 * report, the goals and the save against each other. The constructor sets up a new game in slot 0
 * on day 1, and each test then walks through its steps in order on the same running game. Expected
 * sums come from values read along the way, such as the money before the morning payment.
 * ConfirmEveryGoal is the shared way through the transition, up to the saving screen.
 */
using System.Globalization;
using Sunstand.Engine.Core;
using Sunstand.Game.Areas;
using Sunstand.Game.Day;
using Sunstand.Game.Persistence;
using Sunstand.Game.State;
using Sunstand.Game.Tests.Transition;
using Sunstand.Game.Texts;
using Sunstand.Game.Transition;
using static Sunstand.Game.Tests.TestSteps;

namespace Sunstand.Game.Tests.EndToEnd;

/// <summary>A selling day played in its scene, through the report, the goals and the transition's save.</summary>
public sealed class WholeDayTests : IDisposable
{
    private readonly FlowFixture _f;

    public WholeDayTests()
    {
        _f = new FlowFixture(frameDelta: 1f / 30f);
        // The new game's values come first, so that they can't overwrite the slot, day and speed
        // set below.
        Game_Variables.ApplyNewGameValues();
        Game_Variables.SaveGameNumber = 0;
        Game_Variables.day = 1;
        Game_Variables.DefaultGameSpeed = 5;
        AreaSceneBuilder.SimulationMode = true;
    }

    public void Dispose()
    {
        AreaSceneBuilder.SimulationMode = false;
        _f.Host.World.Clock.TimeScale = 1f;
        _f.Dispose();
    }

    [Fact]
    public void A_day_in_the_suburb_runs_from_the_morning_payment_to_one_save()
    {
        // A loan of 30 with 3 days left costs 10 a day. With 4 for advertising, the morning
        // payment must be 14.
        Game_Variables.Advertising_Money = 4f;
        Game_Variables.loanLeft = 30f;
        Game_Variables.loanDayleft = 3;
        // Read before the scene loads, because opening the area is what takes the payment.
        var morning = Game_Variables.money;
        var paid = 0f;
        var accepted = new HashSet<Npc_AI>();
        var seen = new HashSet<Npc_AI>();

        Step("the area opens and the morning pays the day's costs", () =>
        {
            _f.Load("S1L1");
            paid = morning - Game_Variables.money;
            Assert.True(GameHandler.isGameRunning);
            Assert.Equal(10f + 4f, paid, 0.001f);
        });

        Step("the day runs to its end", () =>
        {
            _f.Host.RunUntil(() =>
            {
                // Customers are sampled on every frame, since being in the queue is a passing
                // state that can't be read afterwards. The sets count each one once, however many
                // frames it is seen in; one whom the queue turned away is in seen but not in
                // accepted.
                foreach (var agent in _f.World.FindAll<Npc_AI>())
                {
                    seen.Add(agent);
                    if (agent.isInQueue && agent.npc is { queueToLong: false })
                    {
                        accepted.Add(agent);
                    }
                }
                return !GameHandler.isGameRunning;
            }, 30_000, "the day's end");
            // About 13 seconds more at a thirtieth of a second a step, run before the ratings and
            // the report are read.
            _f.Host.Step(400);
        });

        Step("every customer the queue took is rated exactly once, and only they are", () =>
        {
            Assert.NotEmpty(accepted);
            Assert.All(accepted, a => Assert.True(a.IsRated));
            Assert.All(seen.Where(a => !accepted.Contains(a)), a => Assert.False(a.IsRated));
            // A verdict is either a sale or one of three complaints. Each accepted customer has to
            // add exactly one, so a double rating makes the sum too large and a lost one too
            // small.
            var verdicts = Game_Variables.CostumersServed + Game_Variables.toExpensiveReview + Game_Variables.outOfBusinessReview + Game_Variables.waitToLongReview;
            Assert.Equal(accepted.Count, verdicts);
        });

        Step("the report agrees with the counters and with the morning's payment", () =>
        {
            var report = _f.World.Find<EndDayStats>()!;
            Assert.Equal("$" + paid.ToString("0.00", CultureInfo.InvariantCulture), report.expenses!.Text);
            Assert.Equal(report.expenses.Text, report.totalExpense!.Text);
            Assert.Equal("$" + Game_Variables.MoneyEarned.ToString("0.00", CultureInfo.InvariantCulture), report.earnings!.Text);
            Assert.Equal(Figures.Dollars(Game_Variables.MoneyEarned - paid), report.profit!.Text);
            Assert.Equal(Game_Variables.CostumersServed.ToString(CultureInfo.InvariantCulture), report.sales!.Text);
            // The three complaints without the sales; together with the sales figure above they
            // make up all verdicts.
            var missed = Game_Variables.outOfBusinessReview + Game_Variables.toExpensiveReview + Game_Variables.waitToLongReview;
            Assert.Equal(missed.ToString(CultureInfo.InvariantCulture), report.salesMissed!.Text);
            Assert.Equal("$10.00", report.loan!.Text);
            Assert.Equal("$4", report.marketingCosts!.Text);
            // Nothing may be saved while the report is open, as the single save belongs to the
            // transition.
            Assert.Equal(0, _f.Saves);
        });

        Step("the report's continue leads to the next day and pays off the loan", () =>
        {
            _f.Host.Press("Report/Card/Scroll/Content/Foot/Actions/Continue");
            _f.RunUntilLoaded(FlowScenes.Transition, 200);
            Assert.Equal(2, Game_Variables.day);
            // The day's instalment of 10 has come off the 30.
            Assert.Equal(20f, Game_Variables.loanLeft, 0.001f);
        });

        Step("the goals are confirmed and the manager screen opens", () =>
        {
            ConfirmEveryGoal();
            _f.RunUntilLoaded(FlowScenes.ManagerMenu, 400);
        });

        Step("the game was saved once, as it stands", () =>
        {
            // The file is read back from disk, so the check covers what was really written and not
            // only that a save was counted.
            Assert.Equal(1, _f.Saves);
            Assert.Equal(SaveFileState.Loaded, SaveGameFile.TryRead(_f.Slot(0), out var saved));
            Assert.Equal(2, saved!.day);
            Assert.Equal(Game_Variables.money, saved.money, 0.001f);
            Assert.Equal(Game_Variables.servedCostumersTotal, saved.servedCostumersTotal);
            Assert.DoesNotContain(_f.Log, e => e.Level is LogLevel.Error or LogLevel.Exception);
        });
    }

    /// <summary>
    /// Both rows play day 99 and arrive at day 100 with one save; only the review flag decides
    /// which scene follows.
    /// </summary>
    [Theory]
    [InlineData(false, "EndGame")]
    [InlineData(true, "ManagerMenu")]
    public void The_ninety_ninth_day_ends_the_game_unless_dad_has_reviewed(bool reviewed, string next)
    {
        Game_Variables.day = 99;
        Game_Variables.dadReviewd = reviewed;

        var goals = new List<string>();

        Step("the last day runs to its end", () =>
        {
            _f.Load("S1L1");
            _f.Host.RunUntil(() => !GameHandler.isGameRunning, 30_000, "the day's end");
            _f.Host.Step(5);
        });

        Step("the goal stage leads to day 100", () =>
        {
            // Switched on directly, which goes past the report and its continue button; this test
            // is only about what comes after them.
            _f.World.FindObjectNamed("GoalStage")!.SetActive(true);
            _f.RunUntilLoaded(FlowScenes.Transition, 200);
            Assert.Equal(100, Game_Variables.day);
        });

        Step("the goals are confirmed and " + next + " opens", () =>
        {
            goals = ConfirmEveryGoal();
            _f.RunUntilLoaded(next, 400);
        });

        Assert.Contains(GoalData.giveTitle(30), goals);
        Assert.Equal(1, _f.Saves);
    }

    /// <summary>Confirms goal screens until the saving screen shows; returns the titles seen, in order.</summary>
    private List<string> ConfirmEveryGoal()
    {
        var titles = new List<string>();
        var screen = _f.World.FindObjectNamed("GoalUnlockedScreen")!;
        var save = _f.World.FindObjectNamed("SaveScreen")!;
        // A day may unlock no goal at all, so the saving screen is accepted as the first one too.
        _f.Host.RunUntil(() => screen.ActiveSelf || save.ActiveSelf, 30, "the first screen of the transition");
        // The same screen object is used again for each goal, so its title must be read before
        // Confirm moves on. The loop ends when a confirm leaves the screen switched off.
        while (screen.ActiveSelf)
        {
            titles.Add(_f.Host.TextOf("GoalUnlockedScreen/Title"));
            _f.Host.Step(15);
            _f.Host.Press("GoalUnlockedScreen/Confirm");
        }
        Assert.True(save.ActiveSelf);
        return titles;
    }
}
