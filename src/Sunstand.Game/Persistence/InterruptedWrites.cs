using Sunstand.Engine.Core;
using Sunstand.Engine.Platform;

namespace Sunstand.Game.Persistence;

/// <summary>
/// The temporary files of writes that were cut off (the game was killed mid-write), of every kind
/// of file the game writes: removed at start, once the data folder's lock is held, so no other
/// game is writing them. The files themselves are never touched.
/// </summary>
public static class InterruptedWrites
{
    /// <summary>The leaderboard's file in the data folder (its store is the services').</summary>
    public const string LeaderboardFileName = "leaderboard.json";

    /// <summary>The temporary files of each kind in the data folder.</summary>
    public static IReadOnlyList<(string Kind, string Pattern)> DataFolderKinds { get; } =
    [
        ("saves, their backups, day histories and run records", SaveGameFile.SlotPrefix + "*" + AtomicFile.TempSuffix),
        ("the leaderboard", LeaderboardFileName + "*" + AtomicFile.TempSuffix),
    ];

    /// <summary>
    /// Removes every kind's leftovers from <paramref name="dataFolder"/>, and the preferences'
    /// beside <paramref name="preferencesFile"/> (null: the settings live in memory). Returns how many went.
    /// </summary>
    public static int RemoveLeftovers(string dataFolder, string? preferencesFile)
    {
        var removed = DataFolderKinds.Sum(kind => AtomicFile.RemoveLeftovers(dataFolder, kind.Pattern));
        if (preferencesFile != null && Path.GetDirectoryName(Path.GetFullPath(preferencesFile)) is { } configFolder)
        {
            removed += AtomicFile.RemoveLeftovers(configFolder, Path.GetFileName(preferencesFile) + "*" + AtomicFile.TempSuffix);
        }
        if (removed > 0)
        {
            EngineLog.Info($"Removed {removed} leftover file(s) of interrupted writes.");
        }
        return removed;
    }
}
