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
    /// Builds a record of the state and writes it over the slot file (the old one is kept as a
    /// backup). False when it could not be written; the previous save is then intact.
    /// </summary>
    public bool SaveTheGame()
    {
        if (SavePath.Length == 0)
        {
            SavePath = SaveGameLoader.getSavePath(Game_Variables.SaveGameNumber);
        }
        LastFailure = SaveGameFile.Write(SavePath, new SaveGame(), out var json);
        if (LastFailure != null)
        {
            VesperConsole.LogtoDebug("<b> Game not saved </b>");
            return false;
        }
        VesperConsole.LogtoDebug("<color=green><b> Game Saved </b></color>");
        RunRecorder.For(World).Checkpoint();
        VesperConsole.LogGrey(SavePath + "\n" + json);
        return true;
    }

    /// <summary>Adds a played day to the running game's history and writes the slot's history file.</summary>
    public void RecordDay(DayRecord day)
    {
        if (SavePath.Length == 0)
        {
            SavePath = SaveGameLoader.getSavePath(Game_Variables.SaveGameNumber);
        }
        DayHistory.Add(day);
        if (!DayHistoryFile.Write(SavePath, DayHistory.Days))
        {
            VesperConsole.LogtoDebug("<b> Day history not saved </b>");
        }
    }

    public void KillSaveGame()
    {
        if (SaveGameFile.Delete(SavePath))
        {
            VesperConsole.LogtoDebug("SaveGame deleted");
        }
    }
}
