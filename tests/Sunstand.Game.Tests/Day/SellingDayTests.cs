/*
 * Plays whole selling days and checks that the game's counters, its money and the customers
 * themselves agree. PlayDay runs an open day to its end while a Watch gathers who was seen, who
 * was taken by the queue and who was refused; Verdicts then adds up the game's own counters for
 * comparison. Stock, prices and weather go into the static Game_Variables before DayHost loads the
 * scene. Only the first test waits for the opening with OpenStand; the others use simulation mode
 * and start watching at once.
 */
using Sunstand.Game.Day;
using Sunstand.Game.State;
using Sunstand.Game.Transition;

namespace Sunstand.Game.Tests.Day;

public sealed class SellingDayTests : DayFixture
{
    /// <summary>What a whole day looked like, watched frame by frame.</summary>
    private sealed class Watch
    {
        /// <summary>
        /// Sets hold each customer once although Look runs every frame, and they keep customers who
        /// have since left the scene.
        /// </summary>
        public readonly HashSet<Npc_AI> Seen = [];
        public readonly HashSet<Npc_AI> Accepted = [];
        public readonly HashSet<Npc_AI> Refused = [];
        /// <summary>
        /// Starts at -1 so that a day nobody watched cannot pass for one that ended with 0 buyers
        /// left.
        /// </summary>
        public int BuyersLeftWhenItEnded = -1;

        public void Look(DayHost day)
        {
            foreach (var agent in day.Customers)
            {
                Seen.Add(agent);
                // A customer can join and be sent away within one tick, so the queue's list alone misses some.
                if (day.Queue.guestList.Contains(agent.Object) || (agent.isInQueue && agent.npc is { queueToLong: false }))
                {
                    Accepted.Add(agent);
                }
                if (agent.npc is { queueToLong: true })
                {
                    Refused.Add(agent);
                }
            }
        }
    }

    /// <summary>
    /// The stand must be open already, because RunDay stops as soon as the day is not running.
    /// RunDay calls everyFrame before it tests for the end, so the final frame is watched too and
    /// BuyersLeftWhenItEnded holds the count from that moment.
    /// </summary>
    private static Watch PlayDay(DayHost day)
    {
        var watch = new Watch();
        day.RunDay(everyFrame: () =>
        {
            watch.Look(day);
            watch.BuyersLeftWhenItEnded = SpawnerMechanic.publicWillbuyCount;
        });
        return watch;
    }

    /// <summary>
    /// A customer taken by the queue ends in one of four ways: served, put off by the price, turned
    /// away by an empty stand or tired of waiting. Refusals at a full queue are left out, so the
    /// sum can be compared with Watch.Accepted.
    /// </summary>
    private static int Verdicts() =>
        Game_Variables.CostumersServed + Game_Variables.toExpensiveReview + Game_Variables.outOfBusinessReview + Game_Variables.waitToLongReview;

    [Fact]
    public void A_first_day_in_the_suburb_runs_from_opening_to_the_report()
    {
        Game_Variables.Advertising_Money = 5f;
        using var day = new DayHost("S1L1");
        // Read before the stand opens, because the opening takes the 5 for advertising out of this
        // money.
        var morning = Game_Variables.money;
        var earnedBefore = Game_Variables.earnedMoneyTotal;
        day.OpenStand();
        Assert.Equal(morning - 5f, Game_Variables.money, 3);

        var watch = PlayDay(day);

        // The starter stock runs out: everyone who queued heard why, and the day ends once every buyer has gone.
        Assert.True(Game_Variables.isOutOfBusiness);
        Assert.Equal(1, Game_Variables.totalOutOfBusiness);
        Assert.Equal(0, watch.BuyersLeftWhenItEnded);
        Assert.InRange(GameTimeManager.TimeKey, 1, 11);

        // Every customer the queue took was rated exactly once; passers-by never.
        Assert.NotEmpty(watch.Accepted);
        Assert.All(watch.Accepted, a => Assert.True(a.IsRated));
        Assert.All(watch.Seen.Where(a => !watch.Accepted.Contains(a)), a => Assert.False(a.IsRated));
        Assert.All(watch.Seen.Where(a => !a.guest), a => Assert.DoesNotContain(a, watch.Accepted));
        Assert.Equal(watch.Accepted.Count, Verdicts());
        Assert.Equal(Game_Variables.PotentialCostumers, watch.Seen.Count(a => a.guest));

        // The money agrees with the morning's payment and the day's sales.
        Assert.Equal(Game_Variables.CostumersServed * 0.8f, Game_Variables.MoneyEarned, 3);
        Assert.Equal(morning - 5f + Game_Variables.MoneyEarned, Game_Variables.money, 3);
        Assert.Equal(Game_Variables.MoneyEarned, Game_Variables.earnedMoneyTotal - earnedBefore, 3);
        Assert.Equal(Game_Variables.CostumersServed, Game_Variables.servedCostumersTotal);
        Assert.Equal(10 - Game_Variables.CostumersServed, Game_Variables.ItemsInStorage[3]);

        // The report shows what was counted.
        day.Host.Step();
        Assert.True(day.World.FindObjectNamed("EndOfDayScreen")!.ActiveSelf);
        Assert.False(day.Handler.GameUI!.ActiveSelf);
        Assert.Equal(1f, day.World.Clock.TimeScale);
        Assert.Equal(Game_Variables.CostumersServed.ToString(System.Globalization.CultureInfo.InvariantCulture), day.World.Find<EndDayStats>()!.sales!.Text);
        Assert.Empty(day.Problems);
    }

    [Fact]
    public void The_busiest_day_fills_the_queue_and_tries_patience()
    {
        Game_Variables.currentArea = "S1L7";
        Game_Variables.popularity[6] = 100f;
        Game_Variables.Weekday = 5;
        Game_Variables.Advertising_Money = 20f;
        // The stock outlasts the day, so customers are lost to the full queue and to waiting, not
        // to a closed stand.
        Game_Variables.ItemsInStorage = [300, 300, 900, 500];
        Game_Variables.LemonadePrice = 0.5f;
        using var day = new DayHost("S1L7", simulation: true);

        var watch = PlayDay(day);

        Assert.Equal(80, Game_Variables.PotentialCostumers);
        Assert.True(Game_Variables.QueueToFull > 0);
        Assert.True(Game_Variables.waitToLongReview > 0);
        Assert.True(Game_Variables.CostumersServed > 0);
        Assert.Equal(Game_Variables.QueueToFull, watch.Refused.Count);
        Assert.All(watch.Refused, a => Assert.False(a.IsRated));
        Assert.All(watch.Refused, a => Assert.DoesNotContain(a, watch.Accepted));
        Assert.Equal(watch.Accepted.Count, Verdicts());
        // A customer who gives up raises both counters, so they must stay equal.
        Assert.Equal(Game_Variables.waitToLongReview, Game_Variables.missedByTime);
        Assert.False(Game_Variables.isOutOfBusiness);
        Assert.Empty(day.Problems);
    }

    [Theory]
    [InlineData("S1L1")]
    [InlineData("S1L2")]
    [InlineData("S1L3")]
    [InlineData("S1L4")]
    [InlineData("S1L5")]
    [InlineData("S1L6")]
    [InlineData("S1L7")]
    [InlineData("S1L8")]
    public void Every_area_plays_a_whole_day(string area)
    {
        Game_Variables.ItemsInStorage = [30, 30, 90, 50];
        // With forecast 4 set before the scene loads, the object rain1 must be active at the end.
        Game_Variables.weatherForecast = 4;
        using var day = new DayHost(area, simulation: true);

        var watch = PlayDay(day);

        Assert.True(watch.Seen.Count > 0);
        Assert.Equal(watch.Accepted.Count, Verdicts());
        Assert.True(day.World.FindObjectNamed("EndOfDayScreen")!.ActiveSelf);
        Assert.True(day.World.FindObjectNamed("rain1")!.ActiveSelf);
        Assert.Empty(day.Problems);
    }
}
