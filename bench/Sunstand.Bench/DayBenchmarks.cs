using BenchmarkDotNet.Attributes;
using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Game;
using Sunstand.Game.Areas;
using Sunstand.Game.Day;
using Sunstand.Game.State;

namespace Sunstand.Bench;

/// <summary>
/// Frames of the busiest selling day: "S1L7" at full reputation on a Saturday with $20 of
/// marketing, at speed ×5 — 80 customers, every one of them a buyer, the queue always full.
/// Measured in two windows: while people are still arriving (spawns included), and once all have
/// arrived (walking, queueing, serving and leaving only). Once all have arrived a frame allocates
/// nothing but a sale's new money text.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[InvocationCount(1)]
public class DayBenchmarks
{
    private const int FramesPerIteration = 120;

    /// <summary>The last arrival's first frames (its first tick, its animator finding its limbs) are still its arrival.</summary>
    private const int SettleFrames = 10;

    private HeadlessHost _host = null!;

    [IterationSetup(Target = nameof(ArrivingFrame))]
    public void BeforeArriving() => BusiestDayUntil(() => Spawner.spawnkey >= 40);

    [IterationSetup(Target = nameof(SteadyFrame))]
    public void BeforeSteady() => BusiestDayUntil(() => !Spawner.isSpawning && Spawner.spawnkey > 0, SettleFrames);

    /// <summary>One frame while customers are still being released.</summary>
    [Benchmark(OperationsPerInvoke = FramesPerIteration)]
    public void ArrivingFrame() => _host.Step(FramesPerIteration);

    /// <summary>One frame once everyone has arrived: the crowd walks, queues, is served and leaves.</summary>
    [Benchmark(OperationsPerInvoke = FramesPerIteration)]
    public void SteadyFrame() => _host.Step(FramesPerIteration);

    private SpawnerMechanic Spawner => _host.World.Find<SpawnerMechanic>()!;

    private void BusiestDayUntil(Func<bool> ready, int settleFrames = 0)
    {
        DayBench.ResetGame(1234);
        Game_Variables.currentArea = "S1L7";
        Game_Variables.popularity[6] = 100f;
        Game_Variables.Weekday = 5;
        Game_Variables.Advertising_Money = 20f;
        Game_Variables.DefaultGameSpeed = 5;
        Game_Variables.ItemsInStorage = [300, 300, 900, 500];
        Game_Variables.money = 1000f;
        _host = DayBench.Host(1f / 60f);
        DayBench.Play(_host, "S1L7", () =>
        {
            _host.RunUntil(ready, 20_000, "the busy window");
            _host.Step(settleFrames);
            // The window must be inside the day and among a crowd, or the frames measured would be of an empty street.
            if (!GameHandler.isGameRunning || SpawnerMechanic.NpcList.Count < 12)
            {
                throw new InvalidOperationException($"The busiest day is not busy: {SpawnerMechanic.NpcList.Count} customers.");
            }
        });
    }
}

/// <summary>
/// A hundred selling days played headless in simulation mode, each from its start to its report,
/// then closed and the next one opened, with the stock topped up each morning as a player would.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class HundredDayBenchmarks
{
    private static readonly string[] Areas = ["S1L1", "S1L2", "S1L3", "S1L4"];

    [Benchmark]
    public int HundredSellingDays()
    {
        DayBench.ResetGame(99);
        Game_Variables.DefaultGameSpeed = 5;
        var host = DayBench.Host(Clock.MaxRealDelta);
        var served = 0;
        for (var d = 0; d < 100; d++)
        {
            Game_Variables.currentArea = Areas[d / 25];
            Game_Variables.ItemsInStorage = [30, 30, 90, 50];
            DayBench.Play(host, Game_Variables.currentArea, () =>
            {
                host.RunUntil(() => !GameHandler.isGameRunning, 5_000, "the day's end");
                served += Game_Variables.CostumersServed;
                host.World.Find<GameHandler>()!.EndDay();
            });
        }
        return served;
    }
}

internal static class DayBench
{
    public static void ResetGame(int seed)
    {
        ProcessState.ResetAll(seed);
        Game_Variables.ApplyNewGameValues();
        AreaSceneBuilder.SimulationMode = true;
    }

    public static HeadlessHost Host(float frameDelta)
    {
        var host = new HeadlessHost(frameDelta: frameDelta);
        GameBootstrap.Configure(host.World);
        return host;
    }

    /// <summary>Opens the area's scene, waits for the day to start, runs the body; an error in the log fails the run.</summary>
    public static void Play(HeadlessHost host, string area, Action body)
    {
        var problems = new List<string>();
        void Listen(LogEntry e)
        {
            if (e.Level is LogLevel.Error or LogLevel.Exception)
            {
                problems.Add(e.Message);
            }
        }
        EngineLog.MessageLogged += Listen;
        try
        {
            host.World.LoadScene(area);
            host.RunUntil(() => GameHandler.isGameRunning, 100, "the day's start");
            body();
        }
        finally
        {
            EngineLog.MessageLogged -= Listen;
        }
        if (problems.Count > 0)
        {
            throw new InvalidOperationException("The day logged errors: " + string.Join("; ", problems));
        }
    }
}
