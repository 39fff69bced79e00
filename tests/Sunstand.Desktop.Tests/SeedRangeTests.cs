using Sunstand.Desktop.Commands;

namespace Sunstand.Desktop.Tests;

/// <summary>How a seed range is shared among child processes, and that a child's seeds do not lean on each other.</summary>
public sealed class SeedRangeTests
{
    [Theory]
    // More seeds than jobs: the first ones take one seed more, all neighbours, in seed order.
    [InlineData(1, 8, 3, "1-3 4-6 7-8")]
    // More jobs than seeds: one seed each.
    [InlineData(1, 3, 8, "1-1 2-2 3-3")]
    [InlineData(-2, 1, 1, "-2-1")]
    [InlineData(5, 5, 4, "5-5")]
    public void A_range_is_cut_into_even_runs_of_neighbouring_seeds(int first, int last, int jobs, string expected)
    {
        var cut = string.Join(" ", SeedRange.Batches(first, last, jobs).Select(b => $"{b.First}-{b.Last}"));
        Assert.Equal(expected, cut);
    }

    [Fact]
    public void A_seed_played_after_another_in_one_process_scores_as_it_does_alone()
    {
        const int Days = 2;
        var alone = new StringWriter();
        Assert.Equal(0, SimulateCommand.Run(new SimulateCommand.SimulateOptions(Days, 2, Sunstand.Game.Autoplay.AutoplayStrategies.Default, null), alone, new StringWriter()));
        var finalScore = alone.ToString().Split('\n').Single(l => l.StartsWith("final score ", StringComparison.Ordinal))["final score ".Length..].Trim();

        var batch = new StringWriter();
        Assert.Equal(0, SeedRange.RunInProcess(1, 2, Days, Sunstand.Game.Autoplay.AutoplayStrategies.Default, SimulateCommand.DefaultFps, batch));

        var lines = batch.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal(2, lines.Length);
        var parts = lines[1].Split('\t');
        Assert.Equal("2", parts[1]);
        Assert.Equal(finalScore.Split(' ', 2)[0], parts[2]);
        Assert.Equal(finalScore.Split(' ', 2).ElementAtOrDefault(1)?.Trim() ?? "", parts[3]);
    }
}
