using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Game.Areas;
using Sunstand.Game.Day;
using Sunstand.Game.State;

namespace Sunstand.Game.Tests.Day;

/// <summary>A selling-day scene on the headless host, with the engine log recorded.</summary>
internal sealed class DayHost : IDisposable
{
    /// <summary>Frames of 1/30 s: a whole day at ×5 is about 1100 frames.</summary>
    public const float FrameDelta = 1f / 30f;

    public DayHost(string area = "S1L1", bool simulation = false, int speed = 5)
    {
        Game_Variables.currentArea = area;
        Game_Variables.DefaultGameSpeed = speed;
        AreaSceneBuilder.SimulationMode = simulation;
        EngineLog.MessageLogged += Record;
        Host = new HeadlessHost(frameDelta: FrameDelta);
        GameBootstrap.Configure(World);
        Host.LoadScene(area);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public List<LogEntry> Log { get; } = [];

    public IEnumerable<LogEntry> Problems => Log.Where(e => e.Level is LogLevel.Error or LogLevel.Exception);

    public GameHandler Handler => World.Find<GameHandler>(includeInactive: true)!;
    public WaitingQueue Queue => World.Find<WaitingQueue>(includeInactive: true)!;
    public SpawnerMechanic Spawner => World.Find<SpawnerMechanic>(includeInactive: true)!;

    public List<Npc_AI> Customers => World.FindAll<Npc_AI>();

    /// <summary>
    /// Opens the stand with nobody scheduled, so a test brings its own customers (the day does not
    /// end early while they come and go).
    /// </summary>
    public void OpenEmptyStand()
    {
        Host.Step();
        Handler.StartDay();
        Spawner.isSpawning = false;
        SpawnerMechanic.publicWillbuyCount = 1000;
        Host.Step();
    }

    /// <summary>A buyer put down right by the queue's entrance, who joins on its next tick.</summary>
    public Npc_AI AddBuyer(float patience = 1000f, float budget = 100f)
    {
        var record = new NPC(true, false) { money = budget, WaitTime = patience };
        Npc_AI? agent = null;
        World.Construct(() =>
        {
            var obj = World.Spawn(CustomerTemplates.All[0], World.FindObject("Customers"));
            SpawnerMechanic.NpcList.Add(obj);
            agent = obj.Get<Npc_AI>()!;
            agent.npc = record;
        });
        Host.Step();
        agent!.agend!.PlaceAt(Queue.entrancePosition + new System.Numerics.Vector3(1f, 0f, 1f));
        Host.Step();
        return agent;
    }

    /// <summary>Runs until the condition holds; at most a day's worth of frames.</summary>
    public int Until(Func<bool> condition, string what) => Host.RunUntil(condition, 20_000, what);

    /// <summary>Runs until the stand is open.</summary>
    public void OpenStand() => Host.RunUntil(() => GameHandler.isGameRunning, 900, "the day's start");

    /// <summary>Runs until the clock has ended the day.</summary>
    public int RunDay(int maxFrames = 20_000, Action? everyFrame = null) =>
        Host.RunUntil(() =>
        {
            everyFrame?.Invoke();
            return !GameHandler.isGameRunning;
        }, maxFrames, "the day's end");

    public void Dispose()
    {
        EngineLog.MessageLogged -= Record;
        AreaSceneBuilder.SimulationMode = false;
        GameHandler.isGameRunning = false;
        Host.World.Clock.TimeScale = 1f;
    }

    private void Record(LogEntry entry) => Log.Add(entry);
}
