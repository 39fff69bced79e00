using Sunstand.Engine;

namespace Sunstand.Game;

/// <summary>
/// The first menu while the start menu is not there: it continues the game in slot 0, or
/// starts a new one there, whose first day transition saves it at once.
/// </summary>
public sealed class QuickStart : Component
{
    public const int Slot = 0;

    /// <summary>The scene this start chose, once it has run.</summary>
    public string? Chosen { get; private set; }

    protected override void OnFirstTick()
    {
        var path = SaveGameFile.SlotPath(Slot);
        var state = SaveGameFile.TryRead(path, out var record);
        if (state == SaveFileState.Loaded && record != null)
        {
            record.SaveGameNumber = Slot;
            record.LoadGame();
            Chosen = "ManagerMenu";
        }
        else
        {
            if (state == SaveFileState.Unreadable)
            {
                // Never write over a file we could not read: it goes aside, whole.
                SaveGameFile.SetAsideUnreadable(path);
            }
            new SaveGame().StartnewGame();
            Game_Variables.SaveGameNumber = Slot;
            Game_Variables.saveName = "Sunstand";
            Chosen = "LVL_Transition";
        }
        SceneLoader.LoadScene(World, Chosen);
    }
}
