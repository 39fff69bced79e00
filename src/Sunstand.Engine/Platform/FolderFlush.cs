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

    // fsync's answer on a file system that keeps no folder entries to flush: nothing more can be done there.
    private const int NotSupported = 22;

    /// <summary>Throws IOException, with the system's reason, when the folder can't be opened or flushed: the rename may not survive a power cut.</summary>
    public static void Flush(string folder)
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()))
        {
            return;
        }
        var handle = Open(folder, ReadOnly);
        if (handle < 0)
        {
            throw Failure(folder, "opened", Marshal.GetLastPInvokeError());
        }
        var flushed = Fsync(handle);
        var error = Marshal.GetLastPInvokeError();
        _ = Close(handle);
        if (flushed != 0 && error != NotSupported)
        {
            throw Failure(folder, "flushed to the disk", error);
        }
    }

    private static IOException Failure(string folder, string what, int error) =>
        new($"The folder {folder} could not be {what} ({Marshal.GetPInvokeErrorMessage(error)}); the file written there may not survive a power cut.");

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int handle);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);
}
