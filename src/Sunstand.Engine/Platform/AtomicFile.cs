using System.Text;
using Sunstand.Engine.Core;

namespace Sunstand.Engine.Platform;

/// <summary>
/// Writes a file so that a crash, a kill or a full disk leaves either the old or the new
/// content, never half of it: the text goes to a temporary file beside the target, is flushed
/// to the disk and then renamed over the target, and the folder is flushed so the rename itself
/// survives a power cut. The copy of the previous content (a backup) is written the same way.
/// </summary>
public sealed class AtomicFile
{
    /// <summary>Suffix of the temporary file a write goes through; one left behind marks an interrupted write.</summary>
    public const string TempSuffix = ".tmp";

    /// <summary>
    /// True for files in a throw-away folder, where a crash loses nothing anyone keeps: each write
    /// goes straight over the old content, with no temporary file, rename or flush (on ext4 a
    /// rename over a file forces its data out, the dearest part of a save).
    /// </summary>
    public static bool InThrowAwayFolder { get; set; }

    private static readonly UTF8Encoding Utf8 = new(false);

    private readonly Func<string, Stream> _openForWrite;
    private readonly Action<string> _flushFolder;

    /// <param name="openForWrite">Opens a new file for writing; tests hand in one that fails part-way, as a full disk does.</param>
    /// <param name="flushFolder">Flushes a folder's entries, throwing IOException when it can't (default <see cref="FolderFlush.Flush"/>; tests hand in a failing disk's).</param>
    public AtomicFile(Func<string, Stream> openForWrite, Action<string>? flushFolder = null)
    {
        _openForWrite = openForWrite;
        _flushFolder = flushFolder ?? FolderFlush.Flush;
    }

    /// <summary>The writer onto the real disk.</summary>
    public static AtomicFile Disk { get; } = new(path => new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None));

    /// <summary><see cref="Write"/> onto the real disk.</summary>
    public static void WriteAllText(string path, string contents, string? keepPreviousAs = null) =>
        Disk.Write(path, contents, keepPreviousAs);

    /// <summary>
    /// Writes <paramref name="contents"/> to <paramref name="path"/>. With <paramref name="keepPreviousAs"/>,
    /// the file's previous content is first written there (atomically too, so a kill can't leave a
    /// cut-off backup). Throws IOException or UnauthorizedAccessException; the target is then untouched,
    /// unless only the last folder flush failed: then it holds the new text, which may not survive a power cut.
    /// </summary>
    public void Write(string path, string contents, string? keepPreviousAs = null)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        if (InThrowAwayFolder)
        {
            if (keepPreviousAs != null && File.Exists(path))
            {
                WriteOver(keepPreviousAs, File.ReadAllBytes(path));
            }
            WriteOver(path, Utf8.GetBytes(contents));
            return;
        }
        var temp = path + TempSuffix;
        WriteFlushed(temp, Utf8.GetBytes(contents));
        try
        {
            if (keepPreviousAs != null && File.Exists(path))
            {
                var backupTemp = keepPreviousAs + TempSuffix;
                WriteFlushed(backupTemp, File.ReadAllBytes(path));
                File.Move(backupTemp, keepPreviousAs, overwrite: true);
                _flushFolder(folder);
            }
            File.Move(temp, path, overwrite: true);
            _flushFolder(folder);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// Removes the temporary files <paramref name="pattern"/> names in <paramref name="folder"/>:
    /// writes that were cut off (the program was killed mid-write). Only while no other program
    /// writes there. Returns how many went; one that can't be removed is logged and left.
    /// </summary>
    public static int RemoveLeftovers(string folder, string pattern)
    {
        if (!Directory.Exists(folder))
        {
            return 0;
        }
        var removed = 0;
        foreach (var file in Directory.EnumerateFiles(folder, pattern))
        {
            try
            {
                File.Delete(file);
                removed++;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                EngineLog.Warning($"The leftover file {file} of an interrupted write could not be removed: {ex.Message}");
            }
        }
        return removed;
    }

    private void WriteFlushed(string path, byte[] bytes)
    {
        try
        {
            using var stream = _openForWrite(path);
            stream.Write(bytes);
            stream.Flush();
            if (stream is FileStream file)
            {
                file.Flush(flushToDisk: true);
            }
        }
        catch
        {
            // A half-written temporary file is no use to anyone and holds the space a full disk lacks.
            TryDelete(path);
            throw;
        }
    }

    // Never truncated to nothing first: ext4 would then force the data out on close.
    private static void WriteOver(string path, byte[] bytes)
    {
        using var handle = File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Write);
        RandomAccess.Write(handle, bytes, 0);
        RandomAccess.SetLength(handle, bytes.Length);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The next start clears leftovers.
        }
    }
}
