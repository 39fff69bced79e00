using Sunstand.Engine.Core;

namespace Sunstand.Game.Persistence;

/// <summary>
/// A kind of file a slot keeps beside its save (a day history, a run record). The save is the
/// slot's commit point: such a file is written first, every entry carrying the generation of the
/// save it goes with, and the save last; a load brings the file to the save it read.
/// </summary>
public interface ISlotCompanionFile
{
    /// <summary>The file of this kind beside a slot's save file ("…/SaveGame1.save").</summary>
    string PathFor(string savePath);

    /// <summary>
    /// The slot's game was read from <paramref name="save"/> (its backup when <paramref name="restored"/>)
    /// and is about to be played: the file is read and brought to that save. What it holds past the
    /// save goes; a file behind the save says so. A missing or damaged file is no error. Throws
    /// IOException or UnauthorizedAccessException when the file is there but can't be opened right now.
    /// </summary>
    void BringToSave(World world, string savePath, SaveGame save, bool restored);

    /// <summary>
    /// The running game is being saved as <paramref name="generation"/>: writes what the file lacks
    /// of it. Throws IOException or UnauthorizedAccessException when the disk refuses.
    /// </summary>
    void Commit(World world, string savePath, int generation);
}

/// <summary>The slot's companion files, in the order they are written before the save.</summary>
public static class SlotCompanionFiles
{
    /// <summary>Every kind of file a slot keeps beside its save: a new kind is one more line here.</summary>
    public static IReadOnlyList<ISlotCompanionFile> Kinds { get; } =
    [
        DayHistoryFile.Instance,
        RunRecordFile.Kind,
    ];

    /// <summary>Writes every companion of the running game for the save <paramref name="generation"/>; the first that fails says why.</summary>
    public static SaveFailure? Commit(World world, string savePath, int generation)
    {
        foreach (var kind in Kinds)
        {
            try
            {
                kind.Commit(world, savePath, generation);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                var path = kind.PathFor(savePath);
                EngineLog.Error($"The game could not be saved: {path} could not be written: {ex.Message}");
                return new SaveFailure(path, SaveGameFile.WithoutTrailingPath(ex.Message));
            }
        }
        return null;
    }

    /// <summary>Brings every companion to the save just read; null when all could be read, else the slot as unavailable.</summary>
    public static SlotRead? BringToSave(World world, string savePath, SaveGame save, bool restored)
    {
        foreach (var kind in Kinds)
        {
            try
            {
                kind.BringToSave(world, savePath, save, restored);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // The file may be intact: the slot waits until it opens again rather than writing a shorter one over it.
                var path = kind.PathFor(savePath);
                EngineLog.Warning($"{path} can't be opened right now ({ex.Message}); the slot is left as it is.");
                return new SlotRead(SaveFileState.Unavailable, null, path, SaveGameFile.WithoutTrailingPath(ex.Message));
            }
        }
        return null;
    }

    /// <summary>The companions go with their slot's game (a deleted slot, a new game over it); one that can't be deleted is logged.</summary>
    public static void Delete(string savePath)
    {
        foreach (var kind in Kinds)
        {
            var path = kind.PathFor(savePath);
            try
            {
                File.Delete(path);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // A leftover is harmless: the next game's first save writes the file anew.
                EngineLog.Error($"{path} could not be deleted: {ex.Message}");
            }
        }
    }
}
