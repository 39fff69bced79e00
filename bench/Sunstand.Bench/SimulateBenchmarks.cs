using BenchmarkDotNet.Attributes;
using Sunstand.Desktop.Commands;
using Sunstand.Game.Autoplay;

namespace Sunstand.Bench;

/// <summary>
/// <c>sunstand simulate --days N --seed 1</c> in process, as the command runs it (the bot's game
/// from the start menu, saves into a throw-away folder, the rows written to nowhere): the warm
/// cost of the game itself. The wall time of a whole process, start-up included, is the
/// <c>wall</c> harness's (see <see cref="WallBenchmarks"/>).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: 7)]
public class SimulateBenchmarks
{
    [Params(1, 100)]
    public int Days { get; set; }

    [Benchmark]
    public int Simulate()
    {
        var code = SimulateCommand.Run(new SimulateCommand.SimulateOptions(Days, 1, AutoplayStrategies.Default, null), TextWriter.Null, TextWriter.Null);
        return code == 0 ? code : throw new InvalidOperationException($"simulate ended with exit code {code}.");
    }
}
