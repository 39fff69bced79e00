using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Engine.Platform;
using Sunstand.Game.Art.Sounds;

namespace Sunstand.Game.Tests.Transition;

/// <summary>
/// A headless game with every registered scene, a private save folder, an empty preferences
/// store and the state at its start values (seeded); records the log and the scenes loaded.
/// </summary>
internal sealed class FlowFixture : IDisposable
{
    private readonly string? _previousDataDir = Environment.GetEnvironmentVariable(UserFolders.DataFolderVariable);
    private readonly PreferencesStore _previousStore = PreferencesStore.Current;

    /// <param name="preferences">Fills the player's preferences before the game is set up, as a host opens them.</param>
    public FlowFixture(float frameDelta = HeadlessHost.DefaultFrameDelta, Action<PreferencesStore>? preferences = null)
    {
        Folder = Path.Combine(Path.GetTempPath(), "sunstand-flow-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Environment.SetEnvironmentVariable(UserFolders.DataFolderVariable, Folder);
        GameStateFixture.BeginTest();
        PreferencesStore.Current = new PreferencesStore();
        preferences?.Invoke(PreferencesStore.Current);
        Host = new HeadlessHost(frameDelta: frameDelta);
        GameBootstrap.Configure(Host.World);
        Host.World.SceneLoaded += scene => Loaded.Add(scene.Name);
        EngineLog.MessageLogged += Record;
    }

    public string Folder { get; }
    public HeadlessHost Host { get; }
    public World World => Host.World;
    public List<string> Loaded { get; } = [];
    public List<LogEntry> Log { get; } = [];

    public string Slot(int index) => Path.Combine(Folder, "SaveGame" + index + ".save");

    /// <summary>How often the game was written to its slot.</summary>
    public int Saves => Log.Count(e => e.Message.Contains(" Game Saved ", StringComparison.Ordinal));

    /// <summary>How often the effect of a sound code was played.</summary>
    public int Played(int soundCode) => Host.Sounds.Count(GameSounds.Effect(soundCode)!.Name);

    /// <summary>Registers an empty scene under the name, for flows that lead to a scene not built here.</summary>
    public void Stand(string name) => World.Scenes.Register(name, _ => { });

    public void Load(string scene)
    {
        World.LoadScene(scene);
        Host.Step();
    }

    public void RunUntilLoaded(string scene, int maxFrames = 2000) =>
        Host.RunUntil(() => World.CurrentScene?.Name == scene, maxFrames, "loading " + scene);

    public void Dispose()
    {
        EngineLog.MessageLogged -= Record;
        Environment.SetEnvironmentVariable(UserFolders.DataFolderVariable, _previousDataDir);
        PreferencesStore.Current = _previousStore;
        GameStateFixture.Reset();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }

    private void Record(LogEntry entry) => Log.Add(entry);
}
