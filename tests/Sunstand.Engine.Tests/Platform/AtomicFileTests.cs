/*
 * Checks AtomicFile and FolderFlush against real files in a folder of the test's own. A test
 * prepares the slot file, writes through the static WriteAllText or an AtomicFile instance, then
 * reads back the slot, its backup and any leftover temporary files. Failures are staged by handing
 * AtomicFile a flush delegate that throws. The folder must exist by the end of each test, because
 * Dispose deletes it and would throw on a missing one.
 */
using Sunstand.Engine.Platform;

namespace Sunstand.Engine.Tests.Platform;

/// <summary>Both ways of writing leave the same files: the new text, the old one as backup, nothing half-done.</summary>
public sealed class AtomicFileTests : IDisposable
{
    /// <summary>
    /// Only the name is made here, unique through the Guid; the folder itself is left to the tests
    /// or to the write under test.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "sunstand-atomic-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The flag is static and outlives this instance, so it is put back before the deletion,
        // which may throw.
        AtomicFile.InThrowAwayFolder = false;
        Directory.Delete(_folder, recursive: true);
    }

    // Two processes writing one file (say a window and a simulation on one folder) each write through
    // a temporary file of their own, so one can never rename the other's half-written text into place.
    [Fact]
    public void A_write_goes_through_a_temporary_file_of_this_process_and_leaves_another_ones_alone()
    {
        Directory.CreateDirectory(_folder);
        var path = Path.Combine(_folder, "slot.save");
        // Same shape as TempFor gives, path, process id, suffix, but with an id that is not this
        // process's.
        var others = path + ".999999999" + AtomicFile.TempSuffix;
        File.WriteAllText(others, "{ half of another process's save");

        AtomicFile.Disk.Write(path, "mine");

        Assert.EndsWith("." + Environment.ProcessId + AtomicFile.TempSuffix, AtomicFile.TempFor(path), StringComparison.Ordinal);
        Assert.Equal("mine", File.ReadAllText(path));
        Assert.Equal("{ half of another process's save", File.ReadAllText(others));
        Assert.False(File.Exists(AtomicFile.TempFor(path)));
    }

    [Theory]
    [InlineData(false, null, "new text", false)]
    [InlineData(false, "a much longer old text than the new one", "short", true)]
    [InlineData(false, "old", "a new text longer than the old one", true)]
    [InlineData(false, "old", "new", false)]
    [InlineData(true, null, "new text", false)]
    [InlineData(true, "a much longer old text than the new one", "short", true)]
    [InlineData(true, "old", "a new text longer than the old one", true)]
    [InlineData(true, "old", "new", false)]
    [InlineData(true, "old", "", true)]
    public void The_file_holds_the_new_text_and_the_backup_the_old(bool throwAway, string? old, string contents, bool keepPrevious)
    {
        var path = Path.Combine(_folder, "slot.save");
        var backup = path + ".bak";
        // Without an old text the folder is not made either, so in those rows the write has to
        // create it.
        if (old != null)
        {
            Directory.CreateDirectory(_folder);
            File.WriteAllText(path, old);
            // A backup from an earlier write, longer than what replaces it.
            File.WriteAllText(backup, "an earlier backup, longer than any text written here");
        }
        AtomicFile.InThrowAwayFolder = throwAway;

        AtomicFile.WriteAllText(path, contents, keepPrevious ? backup : null);

        Assert.Equal(contents, File.ReadAllText(path));
        // Rows that pass no backup path leave the .bak file unchecked, whatever it holds.
        if (keepPrevious)
        {
            Assert.Equal(old, File.ReadAllText(backup));
        }
        Assert.Empty(Directory.GetFiles(_folder, "*" + AtomicFile.TempSuffix));
    }

    /// <summary>
    /// With a backup asked for, the write flushes the folder twice. Failing flush 1 stops it before
    /// the replacement, so "old" stays; failing flush 2 comes too late to stop it, so "new" is in
    /// place although the caller gets the exception.
    /// </summary>
    [Theory]
    [InlineData(1, "old")]
    [InlineData(2, "new")]
    public void A_folder_that_can_not_be_flushed_is_reported_and_leaves_no_temporary_file(int failingFlush, string after)
    {
        var path = Path.Combine(_folder, "slot.save");
        Directory.CreateDirectory(_folder);
        File.WriteAllText(path, "old");
        var flushes = 0;
        var writer = new AtomicFile(
            (p, mode) => new FileStream(p, mode, FileAccess.Write, FileShare.None),
            _ =>
            {
                if (++flushes == failingFlush)
                {
                    throw new IOException("Input/output error");
                }
            });

        var error = Assert.Throws<IOException>(() => writer.Write(path, "new", path + ".bak"));

        Assert.Equal("Input/output error", error.Message);
        // The first flush is the backup's, before the slot's file is replaced; the second comes after.
        Assert.Equal(after, File.ReadAllText(path));
        Assert.Empty(Directory.GetFiles(_folder, "*" + AtomicFile.TempSuffix));
    }

    [Fact]
    public void The_real_flush_of_a_folder_that_is_not_there_says_so()
    {
        Directory.CreateDirectory(_folder);
        FolderFlush.Flush(_folder);
        // On other systems the test ends here, having shown just that flushing an existing folder
        // does not throw.
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()))
        {
            return;
        }
        var missing = Path.Combine(_folder, "gone");

        var error = Assert.Throws<IOException>(() => FolderFlush.Flush(missing));

        Assert.Contains(missing, error.Message, StringComparison.Ordinal);
        Assert.Contains("could not be opened", error.Message, StringComparison.Ordinal);
    }
}
