using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Engine.Platform;
using Sunstand.Game.Diagnostics;
using Sunstand.Game.Manager.Screen;
using Sunstand.Game.Options;
using Sunstand.Game.Persistence;
using Sunstand.Game.StartMenu;
using Sunstand.Game.State;
using Sunstand.Game.Tests.Transition;
using Sunstand.Game.Texts;
using Sunstand.Game.Transition;

namespace Sunstand.Game.Tests.StartMenu;

/// <summary>
/// A headless game (every scene registered, a private save folder, an empty preferences store)
/// whose player already chose English, so the start menu opens without the language panel.
/// Disposing reloads the catalogue from the restored preferences.
/// </summary>
internal sealed class StartMenuFixture : IDisposable
{
    /// <summary>Frames until a scene's opening fade no longer covers it.</summary>
    public const int OpeningFrames = 45;

    public StartMenuFixture(string? language = "en")
    {
        if (language != null)
        {
            PreferencesStore.Current.SetString(I18n.LangKey, language);
        }
        I18n.LoadLanguage();
        VesperConsole.isReleased = false;
        OptionsLanguage.ReopenAfterReload = false;
    }

    public FlowFixture Flow { get; } = new();
    public HeadlessHost Host => Flow.Host;
    public World World => Flow.World;
    public string Folder => Flow.Folder;
    public SaveGameLoader Loader => World.Find<SaveGameLoader>()!;

    public string Slot(int index) => Flow.Slot(index);

    /// <summary>Opens a scene and waits out its opening fade.</summary>
    public void Open(string scene = StartMenuScene.Name)
    {
        Flow.Load(scene);
        Host.Step(OpeningFrames);
    }

    /// <summary>Writes a game into a slot file as the day transition would, and goes back to the start values.</summary>
    public void SaveGameIn(int slot, string name, int day, float money, string area = "S1L1", int season = 1)
    {
        Game_Variables.ApplyNewGameValues();
        Game_Variables.SaveGameNumber = slot;
        Game_Variables.saveName = name;
        Game_Variables.day = day;
        Game_Variables.money = money;
        Game_Variables.currentArea = area;
        Game_Variables.Season = season;
        Assert.Null(SaveGameFile.Write(Slot(slot), new SaveGame(), out _));
        GameStateFixture.Reset();
    }

    public bool Shown(string name) => World.FindObjectNamed(name) is { ActiveInHierarchy: true };

    public void RunUntilLoaded(string scene, int maxFrames = 600) => Flow.RunUntilLoaded(scene, maxFrames);

    /// <summary>
    /// A started new game: declines dad's tutorial and waits for the manager screen, then runs
    /// the day transition that writes a game to its slot (after the first selling day; here at once).
    /// </summary>
    public void ToManagerScreenAndFirstSave()
    {
        Tutorial.TutorialFixture.Decline(Flow);
        Flow.Load(FlowScenes.Transition);
        RunUntilLoaded(ManagerMenuScene.Name);
    }

    public void Dispose()
    {
        OptionsLanguage.ReopenAfterReload = false;
        Flow.Dispose();
        I18n.LoadLanguage();
    }
}
