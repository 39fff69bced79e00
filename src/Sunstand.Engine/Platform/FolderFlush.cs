using System.Runtime.InteropServices;

namespace Sunstand.Engine.Platform;

/// <summary>
/// Flushes a folder's own entries to the disk, so a file renamed into it is still there after a
/// power cut. Linux and macOS need this explicitly (fsync on the folder). Windows has no such
/// call for folders: there the rename is made durable by the file system itself (File.Move uses
/// MoveFileEx, and the file's content was flushed with FlushFileBuffers before it), so nothing is done.
/// </summary>
public static partial class FolderFlush
{
    private const int ReadOnly = 0;

    /// <summary>Best effort: a folder that can't be opened or flushed is left as it is.</summary>
    public static void Flush(string folder)
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()))
        {
            return;
        }
        var handle = Open(folder, ReadOnly);
        if (handle < 0)
        {
            return;
        }
        _ = Fsync(handle);
        _ = Close(handle);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Fsync(int handle);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);
}
