namespace Sunstand.Engine.Platform;

/// <summary>
/// One game per data folder: an open, unshared lock file in the folder, held for the process's
/// life. The system drops it with the process, so a crash leaves no stale marker behind.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = ".sunstand.lock";

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>
    /// The folder's lock, or null when another game holds it. Throws IOException or
    /// UnauthorizedAccessException when the folder can't be made or written.
    /// </summary>
    public static DataFolderLock? TryTake(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (File.Exists(path))
        {
            // The file is there and held: another game has the folder.
            return null;
        }
    }

    /// <summary>Whether another game holds the folder now; looks only, makes nothing.</summary>
    public static bool IsHeld(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
        {
            return false;
        }
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
            return false;
        }
        catch (IOException)
        {
            return File.Exists(path);
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    public void Dispose() => _file.Dispose();
}
