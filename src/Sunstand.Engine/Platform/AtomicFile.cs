using System.Text;
using Sunstand.Engine.Core;

namespace Sunstand.Engine.Platform;

/// <summary>
/// Writes a file so that a crash, a kill or a full disk leaves either the old or the new
/// content, never half of it: the text goes to a temporary file beside the target, is flushed
/// to the disk and then renamed over the target, and the folder is flushed so the rename itself
/// survives a power cut. The copy of the previous content (a backup) is written the same way.
/// Text can also be added at a file's end (<see cref="Append"/>), for files that tell a cut-off tail.
/// </summary>
public sealed class AtomicFile
{
    /// <summary>Suffix of the temporary file a write goes through; one left behind marks an interrupted write.</summary>
    public const string TempSuffix = ".tmp";

    /// <summary>
    /// The temporary file a write of <paramref name="path"/> goes through: named after this process
    /// too, so that two processes writing one file never share a temporary one.
    /// </summary>
    public static string TempFor(string path) => path + "." + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) + TempSuffix;

    /// <summary>
    /// True for files in a throw-away folder, where a crash loses nothing anyone keeps: each write
    /// goes straight over the old content, with no temporary file, rename or flush (on ext4 a
    /// rename over a file forces its data out, the dearest part of a save).
    /// </summary>
    public static bool InThrowAwayFolder { get; set; }

    private static readonly UTF8Encoding Utf8 = new(false);

    private readonly Func<string, FileMode, Stream> _open;
    private readonly Action<string> _flushFolder;

    /// <param name="open">
    /// Opens a file for writing, new (<see cref="FileMode.Create"/>) or at its end (<see cref="FileMode.Append"/>);
    /// tests hand in one that fails part-way, as a full disk or a kill does.
    /// </param>
    /// <param name="flushFolder">Flushes a folder's entries, throwing IOException when it can't (default <see cref="FolderFlush.Flush"/>; tests hand in a failing disk's).</param>
    public AtomicFile(Func<string, FileMode, Stream> open, Action<string>? flushFolder = null)
    {
        _open = open;
        _flushFolder = flushFolder ?? FolderFlush.Flush;
    }

    /// <summary>The writer onto the real disk.</summary>
    public static AtomicFile Disk { get; } = new((path, mode) => new FileStream(path, mode, FileAccess.Write, FileShare.None));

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
        var temp = TempFor(path);
        WriteFlushed(temp, Utf8.GetBytes(contents));
        try
        {
            if (keepPreviousAs != null && File.Exists(path))
            {
                var backupTemp = TempFor(keepPreviousAs);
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
    /// Adds <paramref name="text"/> at the end of the file, flushed to the disk (and, for a file it
    /// makes, its folder too). A kill or a full disk part-way leaves the file with a cut-off tail,
    /// which the file's format must tell. Throws IOException or UnauthorizedAccessException.
    /// </summary>
    public void Append(string path, string text)
    {
        var made = !File.Exists(path);
        using (var stream = _open(path, FileMode.Append))
        {
            stream.Write(Utf8.GetBytes(text));
            stream.Flush();
            if (InThrowAwayFolder || stream is not FileStream file)
            {
                return;
            }
            file.Flush(flushToDisk: true);
        }
        if (made)
        {
            _flushFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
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
            using var stream = _open(path, FileMode.Create);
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
