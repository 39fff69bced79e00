using Sunstand.Engine.Core;
using Sunstand.Engine.Platform;
using Sunstand.Game.Diagnostics;
using Sunstand.Game.State;

namespace Sunstand.Game.Persistence;

/// <summary>Writes the running game to its slot; the day transition calls it once per day.</summary>
public class SaveLoadManager : Component
{
    /// <summary>Full path of the running game's slot file, fixed when the component is created.</summary>
    public string SavePath = "";

    /// <summary>Why the last save failed; null once one succeeded.</summary>
    public SaveFailure? LastFailure { get; private set; }

    protected override void OnCreated()
    {
        SavePath = SaveGameLoader.getSavePath(Game_Variables.SaveGameNumber);
        VesperConsole.titleText = AppInfo.PlatformName;
    }

    /// <summary>
    /// A new save of the running game: the slot's other files first, then the record of the state
    /// over the slot file (the old one kept as a backup), so the save commits what they hold. False
    /// when a file could not be written (<see cref="LastFailure"/> says which); the previous save is then intact.
    /// </summary>
    public bool SaveTheGame()
    {
        Game_Variables.CountSave();
        return WriteSlot();
    }

    /// <summary>The save that failed, tried again: every file of it, as the same generation.</summary>
    public bool RetrySave() => WriteSlot();

    private bool WriteSlot()
    {
        if (SavePath.Length == 0)
        {
            SavePath = SaveGameLoader.getSavePath(Game_Variables.SaveGameNumber);
        }
        LastFailure = SaveGameFile.Write(SavePath, new SaveGame(), out var json,
            writeFirst: () => SlotCompanionFiles.Commit(World, SavePath, Game_Variables.SaveGeneration));
        if (LastFailure != null)
        {
            VesperConsole.LogtoDebug("<b> Game not saved </b>");
            return false;
        }
        VesperConsole.LogtoDebug("<color=green><b> Game Saved </b></color>");
        VesperConsole.LogGrey(SavePath + "\n" + json);
        return true;
    }

    public void KillSaveGame()
    {
        if (SaveGameFile.Delete(SavePath))
        {
            VesperConsole.LogtoDebug("SaveGame deleted");
        }
    }
}
