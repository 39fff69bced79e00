using Sunstand.Engine;

namespace Sunstand.Game.Tests;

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

    /// <summary>Runs until the stand is open.</summary>
    public void OpenStand() => Host.RunUntil(() => GameHandler.isGameRunning, 600, "the day's start");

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
