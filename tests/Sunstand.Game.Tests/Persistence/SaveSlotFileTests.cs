/*
 * Covers what becomes of a slot's files when something goes wrong or is removed: unreadable
 * content, overwriting, a failed write, a deleted file and leftover temporary files. Tests plant
 * files by hand or save through a writer, then open a slot screen and look at both the screen and
 * the folder. A screen reads the slots when it is activated, so a test opens a new one to see
 * later changes.
 */
using Sunstand.Engine.Core;
using Sunstand.Engine.Platform;
using Sunstand.Game.Diagnostics;
using Sunstand.Game.Persistence;
using Sunstand.Game.Services;
using Sunstand.Game.State;

namespace Sunstand.Game.Tests.Persistence;

public class SaveSlotFileTests
{
    /// <summary>
    /// The cases are JSON cut off part-way, no content, a bare null, an array in place of an
    /// object, two members of the wrong type, and control characters. All must be treated alike.
    /// </summary>
    [Theory]
    [InlineData("{ \"day\": ")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{\"day\": \"seven\"}")]
    [InlineData("{\"Rezept\": 3}")]
    [InlineData("\u0000\u0001binary")]
    public void An_unreadable_file_shows_an_empty_slot_and_is_kept_until_a_new_game_there_is_saved(string content)
    {
        using var fx = new SaveFolderFixture();
        File.WriteAllText(fx.Slot(1), content);

        var screen = fx.SlotScreen();
        Assert.Null(screen.savegame[1]);
        screen.LoadSaveGame(1);
        Assert.Null(fx.World.PendingLoad);

        // Empty to the player, so a new game goes straight to the dialogue and deletes nothing.
        screen.StartnewGame(1);
        Assert.True(screen.newGamemenu!.ActiveSelf);
        Assert.False(screen.Warning!.ActiveSelf);
        // For a slot the player sees as empty, deleting leaves the unreadable file in place, byte
        // for byte; it may still be wanted.
        screen.KillSaveGame(1);
        Assert.Equal(content, File.ReadAllText(fx.Slot(1)));

        // Resets the state but has to keep the slot that the screen chose, as the save below is
        // expected in slot 1 and nothing here sets the number.
        new SaveGame().StartnewGame();
        Game_Variables.saveName = "Fresh";
        fx.Writer().SaveTheGame();

        Assert.Equal(content, File.ReadAllText(fx.Slot(1) + ".unreadable"));
        Assert.Equal("Fresh", SaveGameFile.FromJson(File.ReadAllText(fx.Slot(1))).saveName);
        fx.SlotScreen();
        Assert.Equal(content, File.ReadAllText(fx.Slot(1) + ".unreadable"));
    }

    [Fact]
    public void A_second_unreadable_file_does_not_replace_the_first_one_set_aside()
    {
        using var fx = new SaveFolderFixture();
        // The first name is already taken, so the second file must move to one with a 2 at its end
        // instead of overwriting the earlier copy.
        File.WriteAllText(fx.Slot(0) + ".unreadable", "first");
        File.WriteAllText(fx.Slot(0), "second");
        Game_Variables.SaveGameNumber = 0;
        fx.Writer().SaveTheGame();
        Assert.Equal("first", File.ReadAllText(fx.Slot(0) + ".unreadable"));
        Assert.Equal("second", File.ReadAllText(fx.Slot(0) + ".unreadable2"));
    }

    [Fact]
    public void Overwriting_a_used_slot_deletes_it_only_when_the_new_game_starts()
    {
        using var fx = new SaveFolderFixture();
        Game_Variables.SaveGameNumber = 0;
        fx.Writer().SaveTheGame();

        var screen = fx.SlotScreen(newGameMenu: true);
        screen.StartnewGame(0);
        Assert.True(screen.Warning!.ActiveSelf);
        Assert.Equal((0, true), (screen.killSave, screen.needToKillSaveGame));
        Assert.True(File.Exists(fx.Slot(0)), "backing out of the warning keeps the game");

        // The deletion is a separate step after the warning; StartnewGame on a used slot only
        // notes the slot in killSave and sets needToKillSaveGame.
        screen.KillSaveGame(Game_Variables.SaveGameNumber);
        Assert.False(File.Exists(fx.Slot(0)));
        Assert.Contains(fx.Log, e => e.Message.Contains("SaveGame deleted", StringComparison.Ordinal));
        // The slot is empty by now; deleting it once more must not throw.
        screen.KillSaveGame(0);
    }

    [Fact]
    public void Each_save_keeps_the_previous_game_as_a_backup()
    {
        using var fx = new SaveFolderFixture();
        Game_Variables.SaveGameNumber = 0;
        Game_Variables.day = 1;
        var writer = fx.Writer();
        writer.SaveTheGame();
        Game_Variables.day = 2;
        writer.SaveTheGame();
        Assert.Equal(2, SaveGameFile.FromJson(File.ReadAllText(fx.Slot(0))).day);
        // The backup is one save behind: the second save moves day 1 here and puts day 2 in the
        // slot.
        Assert.Equal(1, SaveGameFile.FromJson(File.ReadAllText(fx.Slot(0) + ".bak")).day);
    }

    [Fact]
    public void A_save_interrupted_after_the_temporary_write_leaves_the_previous_game_loadable()
    {
        using var fx = new SaveFolderFixture();
        Game_Variables.SaveGameNumber = 0;
        Game_Variables.day = 10;
        var writer = fx.Writer();
        writer.SaveTheGame();

        // The step after the temporary write fails (here: the backup cannot be made), as a crash
        // or a full disk would stop it there.
        Game_Variables.day = 11;
        // A folder under the backup's name blocks the file that should be written there, so the
        // save fails after its temporary file exists but before the slot is replaced.
        Directory.CreateDirectory(fx.Slot(0) + ".bak");
        // The first save succeeded and may have left its message, which would spoil the check that
        // "Game Saved" is absent.
        VesperConsole.ClearConsole();
        writer.SaveTheGame();
        Assert.Contains(fx.Log, e => e.Level == LogLevel.Error && e.Message.Contains("could not be saved", StringComparison.Ordinal));
        Assert.DoesNotContain("Game Saved", VesperConsole.ConsoleText, StringComparison.Ordinal);
        Assert.Contains("Game not saved", VesperConsole.ConsoleText, StringComparison.Ordinal);
        // The cut-off temporary file does not linger to fill the disk.
        Assert.False(File.Exists(AtomicFile.TempFor(fx.Slot(0))));

        Game_Variables.ResetToStartValues();
        var screen = fx.SlotScreen();
        Assert.Equal(10, screen.savegame[0]?.day);
        screen.LoadSaveGame(0);
        Assert.Equal(10, Game_Variables.day);

        // Once the disk is back, the next save goes through.
        Directory.Delete(fx.Slot(0) + ".bak");
        // Day 11 never became a save, so after this one the slot holds 12 and the backup 10.
        Game_Variables.day = 12;
        writer.SaveTheGame();
        Assert.Equal(12, SaveGameFile.FromJson(File.ReadAllText(fx.Slot(0))).day);
        Assert.Equal(10, SaveGameFile.FromJson(File.ReadAllText(fx.Slot(0) + ".bak")).day);
    }

    [Fact]
    public void A_slot_emptied_after_the_screen_was_drawn_loads_nothing()
    {
        using var fx = new SaveFolderFixture();
        Game_Variables.SaveGameNumber = 2;
        fx.Writer().SaveTheGame();
        var screen = fx.SlotScreen();
        Assert.NotNull(screen.savegame[2]);
        // The screen still holds the record it read when it opened. LoadSaveGame has to look at
        // the file again, find it gone and clear its entry.
        File.Delete(fx.Slot(2));
        // A marker value: still 33 after the load attempt, it shows that the old record wasn't
        // applied.
        Game_Variables.day = 33;
        screen.LoadSaveGame(2);
        Assert.Null(fx.World.PendingLoad);
        Assert.Equal(33, Game_Variables.day);
        Assert.Null(screen.savegame[2]);
    }

    [Fact]
    public void Deleting_files_that_do_not_exist_is_no_error()
    {
        using var fx = new SaveFolderFixture();
        fx.SlotScreen().TestKillAllSaves();
        fx.Writer().KillSaveGame();
        Assert.DoesNotContain(fx.Log, e => e.Level >= LogLevel.Error);
    }

    [Fact]
    public void Leftovers_of_interrupted_writes_of_every_kind_go_at_the_next_start_and_nothing_else_does()
    {
        using var fx = new SaveFolderFixture();
        var config = Directory.CreateDirectory(Path.Combine(fx.Folder, "config")).FullName;
        var preferences = Path.Combine(config, PreferencesStore.FileName);
        File.WriteAllText(fx.Slot(0), "{}");
        File.WriteAllText(preferences, "{}");
        // One target for each kind of file written through a temporary one. Each gets a
        // half-written sibling below, and the returned count must equal the length of this list,
        // here 6.
        string[] leftovers =
        [
            fx.Slot(0), fx.Slot(0) + SaveGameFile.BackupSuffix, DayHistoryFile.PathFor(fx.Slot(1)), RunRecord.PathFor(2),
            LeaderboardStore.DefaultPath(), preferences,
        ];
        foreach (var file in leftovers)
        {
            File.WriteAllText(file + AtomicFile.TempSuffix, "{ half");
        }
        File.WriteAllText(fx.Slot(2) + ".unreadable", "kept");
        // Ends in .tmp like a leftover but belongs to no file the game writes, so matching on the
        // ending alone would wrongly remove it.
        File.WriteAllText(Path.Combine(fx.Folder, "notes.tmp"), "not ours");
        File.WriteAllText(Path.Combine(config, "other.json.tmp"), "not ours");

        Assert.Equal(leftovers.Length, InterruptedWrites.RemoveLeftovers(fx.Folder, preferences));

        // Ordinal order puts capitals before small letters, hence notes.tmp last. The finished
        // save and the file set aside as unreadable must both survive.
        Assert.Equal(["SaveGame0.save", "SaveGame2.save.unreadable", "notes.tmp"],
            Directory.GetFiles(fx.Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal(["other.json.tmp", "preferences.json"], Directory.GetFiles(config).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        // A folder that doesn't exist, with no preferences path, counts as nothing to remove and
        // must not throw.
        Assert.Equal(0, InterruptedWrites.RemoveLeftovers(Path.Combine(fx.Folder, "missing"), null));
    }
}
