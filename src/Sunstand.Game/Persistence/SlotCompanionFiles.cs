using Sunstand.Engine.Core;

namespace Sunstand.Game.Persistence;

/// <summary>
/// A kind of file a slot keeps beside its save (a day history, a run record). Such a file runs
/// ahead of the slot's game when the game had to be restored from its backup, so it is told.
/// </summary>
public interface ISlotCompanionFile
{
    /// <summary>
    /// Cuts the slot's file of this kind back to <paramref name="day"/>: what it holds of later days
    /// goes. <paramref name="savePath"/> is the slot's save file ("…/SaveGame1.save"); a slot without
    /// a file of this kind is no error.
    /// </summary>
    void CutBackToDay(string savePath, int day);
}

/// <summary>
/// The kinds of companion files. The slot's other files are cut back to day N when the slot is
/// restored from the backup of day N: register a kind once (at start-up) and it is called then.
/// </summary>
public static class SlotCompanionFiles
{
    private static readonly List<ISlotCompanionFile> Kinds = [];

    /// <summary>Adds a kind; adding the same one again changes nothing.</summary>
    public static void Register(ISlotCompanionFile kind)
    {
        if (!Kinds.Contains(kind))
        {
            Kinds.Add(kind);
        }
    }

    public static void Unregister(ISlotCompanionFile kind) => Kinds.Remove(kind);

    /// <summary>Tells every kind that the slot of <paramref name="savePath"/> now plays from <paramref name="day"/>.</summary>
    public static void CutBackToDay(string savePath, int day)
    {
        foreach (var kind in Kinds.ToArray())
        {
            try
            {
                kind.CutBackToDay(savePath, day);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // The restored game is what matters; a companion that runs ahead is only untidy.
                EngineLog.Warning($"A file beside {savePath} could not be cut back to day {day}: {ex.Message}");
            }
        }
    }
}
