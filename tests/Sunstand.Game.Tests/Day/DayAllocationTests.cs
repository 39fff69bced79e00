using Sunstand.Game.Day;
using Sunstand.Game.Diagnostics;
using Sunstand.Game.State;

namespace Sunstand.Game.Tests.Day;

/// <summary>
/// The busiest selling day once everyone has arrived, watched frame by frame: a frame in which
/// nobody is served, turned away or runs out of patience must not allocate, or a long day at
/// speed ×5 feeds the collector all the time; a frame with a verdict may allocate a little.
/// </summary>
public sealed class DayAllocationTests : DayFixture
{
    private const int Frames = 300;

    /// <summary>Per verdict frame: a sale writes the new money as a text, nothing else is new.</summary>
    private const long VerdictFrameBudget = 64;

    private sealed record Tally(int Quiet, long QuietBytes, int Departures, int Refills, int Verdicts, int Sales, long VerdictBytes, long WorstVerdict);

    [Fact]
    public void Once_everyone_has_arrived_only_verdicts_allocate_and_only_a_little()
    {
        var tally = WatchBusiestDay();

        // The window must have been busy, or the zero below says nothing.
        Assert.True(tally.Quiet > 100, $"only {tally.Quiet} quiet frames");
        Assert.True(tally.Departures > 5, $"only {tally.Departures} customers left in quiet frames");
        Assert.True(tally.Refills > 0, "no pitcher was made in a quiet frame");
        Assert.True(tally.Verdicts > 5, $"only {tally.Verdicts} verdict frames");
        Assert.True(tally.Sales > 3, $"only {tally.Sales} sales");

        Assert.True(tally.QuietBytes == 0,
            $"{tally.QuietBytes} B over {tally.Quiet} quiet frames: something in the day's frame builds new objects every time (texts, arrays, closures, boxed enumerators)");
        Assert.True(tally.WorstVerdict <= VerdictFrameBudget,
            $"a verdict frame allocated {tally.WorstVerdict} B (average {tally.VerdictBytes / tally.Verdicts} B over {tally.Verdicts})");
    }

    private static int Verdicts() =>
        Game_Variables.CostumersServed + Game_Variables.toExpensiveReview + Game_Variables.outOfBusinessReview
        + Game_Variables.waitToLongReview + Game_Variables.QueueToFull;

    private static Tally WatchBusiestDay()
    {
        Game_Variables.currentArea = "S1L7";
        Game_Variables.popularity[6] = 100f;
        Game_Variables.Weekday = 5;
        Game_Variables.Advertising_Money = 20f;
        Game_Variables.ItemsInStorage = [300, 300, 900, 500];
        Game_Variables.money = 1000f;
        Game_Variables.LemonadePrice = 0.5f;
        // A quick server and an entertainer: the queue is served rather than given up on.
        Game_Variables.serviceStaff = 1;
        Game_Variables.entertaimentStaff = 3;
        // A released build's log keeps nothing; a developer's log grows by design.
        VesperConsole.isReleased = true;
        using var day = new DayHost("S1L7", simulation: true);
        day.Until(() => GameHandler.isGameRunning && day.Spawner.spawnkey > 0 && !day.Spawner.isSpawning, "the last arrival");
        // The last arrivals' first frames (their first tick, their animator finding its limbs).
        day.Host.Step(5);

        int quiet = 0, departures = 0, refills = 0, verdicts = 0;
        var servedBefore = Game_Variables.CostumersServed;
        long quietBytes = 0, verdictBytes = 0, worst = 0;
        for (var f = 0; f < Frames && GameHandler.isGameRunning; f++)
        {
            var verdictsBefore = Verdicts();
            var crowd = SpawnerMechanic.NpcList.Count;
            var lemons = Game_Variables.lemonsUsed;
            var before = GC.GetAllocatedBytesForCurrentThread();
            day.Host.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (!GameHandler.isGameRunning)
            {
                // Closing the stand opens the report: that frame is no part of the day's routine.
                break;
            }
            if (Verdicts() != verdictsBefore)
            {
                verdicts++;
                verdictBytes += bytes;
                worst = Math.Max(worst, bytes);
                continue;
            }
            quiet++;
            quietBytes += bytes;
            departures += Math.Max(0, crowd - SpawnerMechanic.NpcList.Count);
            refills += Game_Variables.lemonsUsed != lemons ? 1 : 0;
        }
        Assert.Empty(day.Problems);
        return new Tally(quiet, quietBytes, departures, refills, verdicts, Game_Variables.CostumersServed - servedBefore, verdictBytes, worst);
    }
}
