using Sunstand.Desktop.Window;
using Sunstand.Engine.Core;
using Sunstand.Engine.Platform;
using Sunstand.Game.Persistence;
using Sunstand.Game.Settings;

namespace Sunstand.Desktop.Commands;

/// <summary>
/// What a window does with the data folder it starts on: the game, holding the folder's lock for
/// the whole session, or, when another game holds it, only the note that the games are open
/// elsewhere. Only the holder puts the files right: leftovers of cut-off writes go and damaged
/// preferences are brought into their domains; a second window touches nothing.
/// </summary>
internal sealed class WindowStart : IDisposable
{
    private readonly DataFolderLock? _lock;

    private WindowStart(DataFolderLock? folderLock, bool inUse)
    {
        _lock = folderLock;
        InUse = inUse;
    }

    /// <summary>Another game of Sunstand holds the folder: this window only says so.</summary>
    public bool InUse { get; }

    /// <summary>What the window exits with once it is closed.</summary>
    public int ExitCode => InUse ? ExitCodes.DataFolderInUse : ExitCodes.Ok;

    /// <summary>
    /// Takes the folder's lock. A folder that can't be made or locked (the saves will say so when
    /// they fail) still starts the game, without a lock.
    /// </summary>
    public static WindowStart Take(string folder, PreferencesStore preferences)
    {
        DataFolderLock? taken;
        try
        {
            taken = DataFolderLock.TryTake(folder);
            if (taken == null)
            {
                return new WindowStart(null, inUse: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The save folder {folder} can't be locked ({e.Message}).");
            taken = null;
        }
        if (taken != null)
        {
            InterruptedWrites.RemoveLeftovers(folder, preferences.FilePath);
        }
        // A hand-edited or damaged value is put right in the file too, before anything reads it.
        PreferenceRule.BringIn(preferences, [.. PreferenceDomains.Table, .. WindowGeometry.Rules]);
        return new WindowStart(taken, inUse: false);
    }

    public void Dispose() => _lock?.Dispose();
}
