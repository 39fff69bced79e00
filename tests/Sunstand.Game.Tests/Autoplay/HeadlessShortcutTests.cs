/*
 * Plays the same seeded game twice through Play, once in full and once with both shortcuts on, and
 * demands equal results. Play returns the table rows, the summary, the steps per day and the bytes
 * of the save in slot 0, so a drift shows up even where the printed figures happen to agree. Both
 * runs reset the process state to the same seed first.
 */
using Sunstand.Engine.Platform;
using Sunstand.Game.Autoplay;
using Sunstand.Game.Tests.Transition;

namespace Sunstand.Game.Tests.Autoplay;

/// <summary>The shortcuts a simulation takes (no looks, saves written straight over) change nothing the game decides.</summary>
public sealed class HeadlessShortcutTests
{
    private sealed record Played(IReadOnlyList<string> Rows, IReadOnlyList<string> Summary, IReadOnlyList<long> DaySteps, byte[] Save);

    private static Played Play(bool shortcuts, int days, int seed)
    {
        // The flag is static and outlives the fixture, so the finally block puts the old value
        // back even when a game throws.
        var throwAway = AtomicFile.InThrowAwayFolder;
        try
        {
            using var flow = new FlowFixture();
            flow.World.SkipsCosmetics = shortcuts;
            AtomicFile.InThrowAwayFolder = shortcuts;
            ProcessState.ResetAll(seed);
            var bot = new Autoplayer(flow.Host, AutoplayStrategies.Create(AutoplayStrategies.Default)!);
            var result = bot.Play(days, seed);
            return new Played([.. AutoplayTable.Lines(result.Days)], [.. AutoplayTable.SummaryLines(result)], [.. bot.DaySteps], File.ReadAllBytes(flow.Slot(0)));
        }
        finally
        {
            AtomicFile.InThrowAwayFolder = throwAway;
        }
    }

    [Theory]
    [InlineData(12, 3)]
    [InlineData(8, 11)]
    public void The_same_days_are_played_with_and_without_the_shortcuts(int days, int seed)
    {
        var full = Play(shortcuts: false, days, seed);
        var lean = Play(shortcuts: true, days, seed);

        Assert.Equal(full.Rows, lean.Rows);
        Assert.Equal(full.Summary, lean.Summary);
        // Without these two checks, two runs that recorded no steps would also compare equal.
        Assert.Equal(days, full.DaySteps.Count);
        Assert.All(full.DaySteps, steps => Assert.True(steps > 0));
        Assert.Equal(full.DaySteps, lean.DaySteps);
        Assert.Equal(full.Save, lean.Save);
    }
}
