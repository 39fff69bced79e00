/*
 * Checks what WindowStart.Take does to a data folder, depending on whether a lock on it is already
 * held. Each test lays a half-written save and damaged preferences in its own temporary folder,
 * calls Take, and then reads the files back. The damage has to be in place before Take, because
 * the repair is expected to be done when it returns.
 */
using Sunstand.Desktop.Commands;
using Sunstand.Engine.Platform;
using Sunstand.Game.Settings;

namespace Sunstand.Desktop.Tests;

/// <summary>A window on a data folder another game holds only says so; the one that holds it puts the files right.</summary>
public sealed class WindowStartTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("sunstand-window-start").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Leftover => Path.Combine(_folder, "SaveGame0.save.tmp");

    /// <summary>
    /// Leaves two faults: a resolutionFix of 100, which a repair brings to ResolutionFixMax, and a
    /// broken temporary file beside the preferences.
    /// </summary>
    private PreferencesStore DamagedPreferences()
    {
        var file = Path.Combine(_folder, "config", PreferencesStore.FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, """{ "Ints": { "resolutionFix": 100 } }""");
        File.WriteAllText(file + AtomicFile.TempSuffix, "{ half");
        return new PreferencesStore(file);
    }

    [Fact]
    public void A_folder_another_game_holds_shows_the_note_and_touches_nothing()
    {
        File.WriteAllText(Leftover, "{ half");
        var preferences = DamagedPreferences();
        // Declared before the start under test, so it is disposed after it and the folder stays
        // held throughout.
        using var other = DataFolderLock.TryTake(_folder);

        using var start = WindowStart.Take(_folder, preferences);

        Assert.True(start.InUse);
        Assert.Equal(ExitCodes.DataFolderInUse, start.ExitCode);
        // The other game may be writing these just now.
        Assert.True(File.Exists(Leftover));
        Assert.True(File.Exists(preferences.FilePath + AtomicFile.TempSuffix));
        Assert.Equal("""{ "Ints": { "resolutionFix": 100 } }""", File.ReadAllText(preferences.FilePath!));
    }

    [Fact]
    public void A_free_folder_is_held_for_the_game_and_its_files_are_put_right()
    {
        File.WriteAllText(Leftover, "{ half");
        var preferences = DamagedPreferences();

        using (var start = WindowStart.Take(_folder, preferences))
        {
            Assert.False(start.InUse);
            Assert.Equal(ExitCodes.Ok, start.ExitCode);
            Assert.False(File.Exists(Leftover));
            Assert.False(File.Exists(preferences.FilePath + AtomicFile.TempSuffix));
            // A new store on the same path shows that the corrected value reached the disk.
            Assert.Equal(PreferenceValues.ResolutionFixMax, new PreferencesStore(preferences.FilePath!).GetInt(PreferenceKeys.ResolutionFix));
            // Held while the game runs: a second window meanwhile gets the note.
            using var second = WindowStart.Take(_folder, new PreferencesStore());
            Assert.True(second.InUse);
        }
        // Disposing the first start must have released the folder, or this one would report it in
        // use.
        using var again = WindowStart.Take(_folder, new PreferencesStore());
        Assert.False(again.InUse);
    }
}
