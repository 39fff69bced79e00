using Sunstand.Engine.Core;
using Sunstand.Engine.Platform;
using Sunstand.Game.Diagnostics;
using Sunstand.Game.Persistence;

namespace Sunstand.Game.Tests.Persistence;

/// <summary>
/// A private save folder (SUNSTAND_DATA_DIR), an empty preferences store, the game state at its
/// start values and a world with a "ManagerMenu" and "StartMenu" to load; restores everything.
/// </summary>
internal sealed class SaveFolderFixture : IDisposable
{
    private readonly string? _previousDataDir = Environment.GetEnvironmentVariable(UserFolders.DataFolderVariable);
    private readonly PreferencesStore _previousStore = PreferencesStore.Current;

    public SaveFolderFixture()
    {
        Folder = Path.Combine(Path.GetTempPath(), "sunstand-saves-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Environment.SetEnvironmentVariable(UserFolders.DataFolderVariable, Folder);
        GameStateFixture.BeginTest();
        PreferencesStore.Current = new PreferencesStore();
        VesperConsole.isReleased = false;
        World = NewWorld();
        EngineLog.MessageLogged += Record;
    }

    public string Folder { get; }
    public World World { get; private set; }
    public List<LogEntry> Log { get; } = [];

    public string Slot(int index) => Path.Combine(Folder, "SaveGame" + index + ".save");

    /// <summary>A slot screen on a fresh object (activation reads the slots).</summary>
    public SaveGameLoader SlotScreen(bool newGameMenu = false)
    {
        var obj = World.CreateObject("Slots");
        obj.SetActive(false);
        var loader = obj.Add<SaveGameLoader>();
        loader.newGameMenu = newGameMenu;
        loader.Warning = World.CreateObject("Warning");
        loader.Warning.SetActive(false);
        loader.newGamemenu = World.CreateObject("NewGame");
        loader.newGamemenu.SetActive(false);
        obj.SetActive(true);
        return loader;
    }

    /// <summary>As if the program were killed and started again on the same folder: the state and the world are fresh.</summary>
    public void Restart()
    {
        SaveGameFile.Writer = AtomicFile.Disk;
        GameStateFixture.Reset();
        World = NewWorld();
    }

    private static World NewWorld()
    {
        var world = new World();
        world.Scenes.Register("ManagerMenu", _ => { });
        world.Scenes.Register("StartMenu", _ => { });
        return world;
    }

    /// <summary>A save writer as the day transition creates it (its path follows SaveGameNumber now).</summary>
    public SaveLoadManager Writer() => World.CreateObject("Saver").Add<SaveLoadManager>();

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
