using Sunstand.Engine.Core;
using Sunstand.Engine.Input;
using Sunstand.Game.Diagnostics;
using Sunstand.Game.State;

namespace Sunstand.Game.Persistence;

/// <summary>
/// The slot screen of the start menu: shows the three slots, loads a game, or starts a new
/// game in a slot. A slot whose file cannot be read plays from its backup and says so; without
/// a readable backup it shows as empty. The damaged file is never deleted here, only moved
/// aside once a game in that slot is saved.
/// </summary>
public partial class SaveGameLoader : Component
{
    /// <summary>The records read from the slot files; null for an empty (or unreadable) slot.</summary>
    public SaveGame?[] savegame = new SaveGame?[SaveGameFile.SlotCount];

    /// <summary>How each slot was read: loaded, restored from its backup, unreadable or missing.</summary>
    public SlotRead?[] SlotReads = new SlotRead?[SaveGameFile.SlotCount];

    /// <summary>The overwrite warning.</summary>
    public SceneObject? Warning;

    /// <summary>The new-game dialogue.</summary>
    public SceneObject? newGamemenu;

    /// <summary>Set in the scene: this slot screen is the one for starting a new game.</summary>
    public bool newGameMenu;

    /// <summary>The slot chosen for overwriting.</summary>
    public int killSave;

    /// <summary>The chosen slot's file is to be deleted when the new game starts.</summary>
    public bool needToKillSaveGame;

    /// <summary>Shows the score card of a game that is over, once its figures are in the state (the scene sets it).</summary>
    public Action? ShowFinishedGame;

    // An empty slot's "click here" names the pad's button once the pad is in hand.
    private InputDevice _filledFor;

    protected override void OnActivated()
    {
        preLoad();
        FillBars();
    }

    protected override void OnLateFrameTick()
    {
        if (World.Input.LastDevice != _filledFor)
        {
            FillBars();
        }
    }

    /// <summary>Reads the three slot files.</summary>
    public void preLoad()
    {
        for (var i = 0; i < SaveGameFile.SlotCount; i++)
        {
            var read = SaveGameFile.ReadSlot(getSavePath(i));
            SlotReads[i] = read;
            savegame[i] = read.Record;
            VesperConsole.LogtoDebug(read.HasGame
                ? "<color=green><b> SaveGame found </b></color>"
                : "<color=red><b> No SaveGame found </b></color>");
        }
    }

    /// <summary>The load control of a slot: reads the file again, applies it and opens the manager screen.</summary>
    public void LoadSaveGame(int index)
    {
        if (!IsSlot(index) || savegame[index] == null)
        {
            return;
        }
        Array.Clear(savegame);
        var path = getSavePath(index);
        var read = SaveGameFile.ReadSlot(path);
        if (read.Record is { } found)
        {
            // The slot is the file's: a game copied in from another slot plays here, with this slot's companions.
            found.SaveGameNumber = index;
            read = SlotCompanionFiles.BringToSave(World, path, found, read.State == SaveFileState.RestoredFromBackup) ?? read;
        }
        if (read.Record is not { } record)
        {
            // The file went away or broke since the screen was drawn: show what is there now.
            preLoad();
            if (read.State == SaveFileState.Unavailable)
            {
                SlotReads[index] = read;
                savegame[index] = null;
            }
            FillBars();
            return;
        }
        record.LoadGame();
        if (record.GameOver)
        {
            // Over is over: the game's figures go to its score card, never back to the manager screen.
            Game_Variables.ActiveChallengeCode = "";
            RunRecorder.For(World).Stop();
            ShowFinishedGame?.Invoke();
            return;
        }
        // A challenge goes on in its record; a game without one is a normal game.
        Game_Variables.ActiveChallengeCode = RunRecorder.For(World).Code ?? "";
        World.LoadScene("ManagerMenu");
    }

    /// <summary>The slot's file could not be opened a moment ago: reads every slot again.</summary>
    public void TryAgain()
    {
        preLoad();
        FillBars();
    }

    /// <summary>The slot holds a game the dad has ended: it opens its score card, not the manager screen.</summary>
    public bool IsOver(int index) => IsSlot(index) && savegame[index]?.GameOver == true;

    /// <summary>The slot's file is there but can't be opened right now: it is left alone, neither loaded nor replaced.</summary>
    public bool IsUnavailable(int index) => IsSlot(index) && SlotReads[index]?.State == SaveFileState.Unavailable;

    /// <summary>The new-game control of a slot: a free slot opens the dialogue, a used one the overwrite warning first.</summary>
    public void StartnewGame(int index)
    {
        if (IsUnavailable(index))
        {
            return;
        }
        Game_Variables.SaveGameNumber = index;
        if (!IsSlot(index) || savegame[index] == null)
        {
            EngineLog.Info("new Savegame");
            newGamemenu?.SetActive(true);
            return;
        }
        EngineLog.Info("Savegame exist");
        Warning?.SetActive(true);
        killSave = index;
        needToKillSaveGame = true;
    }

    /// <summary>Deletes the slot's file when the player chose to overwrite it; called as the new game starts.</summary>
    public void KillSaveGame(int index)
    {
        if (!needToKillSaveGame)
        {
            return;
        }
        if (SaveGameFile.Delete(getSavePath(index)))
        {
            VesperConsole.LogtoDebug("SaveGame deleted");
        }
    }

    /// <summary>The slot file's full path.</summary>
    public static string getSavePath(int index) => SaveGameFile.SlotPath(index);

    /// <summary>A test action: deletes every slot file.</summary>
    public void TestKillAllSaves()
    {
        for (var i = 0; i <= SaveGameFile.SlotCount; i++)
        {
            SaveGameFile.Delete(getSavePath(i));
        }
    }

    private bool IsSlot(int index) => index >= 0 && index < savegame.Length;
}
