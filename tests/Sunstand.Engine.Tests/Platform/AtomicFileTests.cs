/*
 * Runs one write through each of two modes, chosen by the static switch
 * `AtomicFile.InThrowAwayFolder`, and checks the same outcome for both: new text in place, old
 * text in the backup if one was asked for, no temp file left. Each case works in its own uniquely
 * named folder, which `Dispose` removes.
 */
using Sunstand.Engine.Platform;

namespace Sunstand.Engine.Tests.Platform;

/// <summary>Both ways of writing leave the same files: the new text, the old one as backup, nothing half-done.</summary>
public sealed class AtomicFileTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "sunstand-atomic-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The switch is static, so a value left on would carry over into later tests in the same
        // process.
        AtomicFile.InThrowAwayFolder = false;
        Directory.Delete(_folder, recursive: true);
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
        // Null stands for a first write. The folder does not exist yet, so the write has to create
        // it, or the read below and the delete in `Dispose` would throw.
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
        if (keepPrevious)
        {
            Assert.Equal(old, File.ReadAllText(backup));
        }
        Assert.Empty(Directory.GetFiles(_folder, "*" + AtomicFile.TempSuffix));
    }
}
