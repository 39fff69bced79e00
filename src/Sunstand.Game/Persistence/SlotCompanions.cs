namespace Sunstand.Game.Persistence;

/// <summary>A file kept beside a slot's save that follows what happens to the save.</summary>
public interface ISlotCompanionFile
{
    /// <summary>The slot's save was restored from its backup, which goes on with day <paramref name="nextDay"/>: later days go.</summary>
    void CutBackTo(string savePath, int nextDay);

    /// <summary>The slot's save was deleted or replaced by a new game.</summary>
    void Delete(string savePath);
}

/// <summary>The files that live beside every slot's save.</summary>
public static class SlotCompanions
{
    public static readonly IReadOnlyList<ISlotCompanionFile> All = [DayHistoryFile.Instance];

    /// <summary>Call when a slot's save is restored from its backup: every companion file is cut back to its day.</summary>
    public static void CutBackTo(string savePath, int nextDay)
    {
        foreach (var file in All)
        {
            file.CutBackTo(savePath, nextDay);
        }
    }

    public static void Delete(string savePath)
    {
        foreach (var file in All)
        {
            file.Delete(savePath);
        }
    }
}
