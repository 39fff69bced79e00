using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Engine.Platform;
using Sunstand.Game.Presentation.Sound;

namespace Sunstand.Game.Tests.Presentation;

/// <summary>
/// A headless world whose scenes each hold a sound manager as the game's builders place it,
/// an in-memory preferences store and the game state at its start values.
/// </summary>
public abstract class SoundFixture : GameStateFixture, IDisposable
{
    private readonly PreferencesStore _previousStore = PreferencesStore.Current;

    protected SoundFixture()
    {
        PreferencesStore.Current = Prefs;
        var scenes = Host.World.Scenes;
        scenes.Register("Area", w => SoundRig.ForArea(w));
        scenes.Register("ManagerMenu", w => SoundRig.ForManagerScreen(w));
        scenes.Register("LVL_Transition", w => SoundRig.ForDayTransition(w));
        scenes.Register("StartMenu", w => SoundRig.ForStartMenu(w));
        scenes.Register("EndGame", w => SoundRig.ForGameEnd(w));
        scenes.Register("Silent", w => SoundRig.Build(w, [MusicCodes.SunnyStreet], wantPlayMusic: false));
        scenes.Register("Empty", _ => { });
        EngineLog.MessageLogged += Record;
    }

    protected HeadlessHost Host { get; } = new();

    protected PreferencesStore Prefs { get; } = new();

    protected List<LogEntry> Log { get; } = [];

    protected SoundManager Manager => GlobalSoundManager.sound ?? throw new InvalidOperationException("No sound manager.");

    /// <summary>Loads a scene and runs its first tick.</summary>
    protected void Load(string scene)
    {
        Host.LoadScene(scene);
        Host.Step();
    }

    public void Dispose()
    {
        EngineLog.MessageLogged -= Record;
        PreferencesStore.Current = _previousStore;
        GC.SuppressFinalize(this);
    }

    private void Record(LogEntry entry) => Log.Add(entry);
}
