/*
 * Tests that a slot is decided by where its file lies, and that a file which can't be opened is
 * treated differently from a damaged one. A damaged file may be set aside or replaced by its
 * backup, while an unavailable one blocks loading, saving and deleting and stays untouched.
 * HoldOpen brings about the second state by locking a file for the length of a using block, and
 * FilesOfSlot takes snapshots to compare before and after. The same rules are checked for the
 * leaderboard and the preferences.
 */
using Sunstand.Engine.Platform;
using Sunstand.Game.Persistence;
using Sunstand.Game.Services;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.Persistence;

/// <summary>A slot is its file: a copied file plays as the slot it lies in; a file that can't be opened right now is left exactly as it is.</summary>
public sealed class SlotTruthTests : IDisposable
{
    private readonly SaveFolderFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    // A file held with no sharing: reading it fails with an I/O error, as a permission or disk fault does.
    private static FileStream HoldOpen(string path) => new(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);

    /// <summary>
    /// Maps file name to content, so a comparison notices a changed, added or removed file. The dot
    /// in the pattern keeps slot 1 from matching a slot 10.
    /// </summary>
    private Dictionary<string, byte[]> FilesOfSlot(int slot) =>
        Directory.GetFiles(_fx.Folder, "SaveGame" + slot + ".*").ToDictionary(p => Path.GetFileName(p), File.ReadAllBytes);

    [Fact]
    public void A_save_copied_into_another_slot_plays_there_and_never_touches_the_slot_it_came_from()
    {
        Game_Variables.SaveGameNumber = 0;
        Game_Variables.saveName = "Origin";
        Game_Variables.day = 3;
        var writer = _fx.Writer();
        Assert.True(writer.SaveTheGame());
        DayHistory.Add(new DayRecord { Day = 2, Area = "S1L1" });
        Game_Variables.day = 4;
        Assert.True(writer.SaveTheGame());
        var origin = FilesOfSlot(0);
        File.Copy(_fx.Slot(0), _fx.Slot(2));
        // The state in memory is reset here, so the slot number and name checked after the load
        // have to come from loading slot 2.
        GameStateFixture.Reset();

        _fx.SlotScreen().LoadSaveGame(2);
        // The copied file was saved as slot 0, yet the number becomes 2: the slot loaded decides
        // the number, the file decides the name.
        Assert.Equal((2, "Origin"), (Game_Variables.SaveGameNumber, Game_Variables.saveName));
        // Slot 2 has no history of its own: slot 0's is not shown as its.
        Assert.Empty(DayHistory.Days);
        var player = _fx.Writer();
        Game_Variables.day = 5;
        DayHistory.Add(new DayRecord { Day = 4, Area = "S1L1" });
        Assert.True(player.SaveTheGame());

        Assert.Equal(origin, FilesOfSlot(0));
        Assert.Equal(SaveFileState.Loaded, SaveGameFile.TryRead(_fx.Slot(2), out var saved));
        Assert.Equal((2, 5), (saved!.SaveGameNumber, saved.day));
        // The raw text is checked as well, since a number seen only through the reader would not
        // prove what was written.
        Assert.Contains("\"SaveGameNumber\": 2", File.ReadAllText(_fx.Slot(2)), StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_save_with_its_backup_beside_it_loads_from_the_backup()
    {
        File.WriteAllText(_fx.Slot(1) + SaveGameFile.BackupSuffix, """{"saveName": "Back", "day": 6}""");

        var read = SaveGameFile.ReadSlot(_fx.Slot(1));

        // The backup text holds no slot number, so the 1 can only come from the path.
        Assert.Equal((SaveFileState.RestoredFromBackup, 6, 1), (read.State, read.Record!.day, read.Record.SaveGameNumber));
    }

    /// <summary>
    /// With false the main file is damaged and its backup is locked; with true the main file is
    /// locked and a good backup lies beside it. Neither may end in a restore: the first has nothing
    /// readable, and in the second the backup is a day older than a save that may be fine.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_that_cant_be_opened_right_now_is_not_damaged_and_nothing_of_its_slot_is_moved_cut_or_restored(bool mainHeld)
    {
        File.WriteAllText(_fx.Slot(1), mainHeld ? """{"saveName": "Main", "day": 9}""" : "{ damaged");
        File.WriteAllText(_fx.Slot(1) + SaveGameFile.BackupSuffix, """{"saveName": "Back", "day": 8}""");
        var history = DayHistoryFile.PathFor(_fx.Slot(1));
        SlotFiles.WriteHistory(_fx.Slot(1), [.. Enumerable.Range(0, 9).Select(d => (0, d))]);
        var before = FilesOfSlot(1);

        SlotRead read;
        using (HoldOpen(mainHeld ? _fx.Slot(1) : _fx.Slot(1) + SaveGameFile.BackupSuffix))
        {
            var screen = _fx.SlotScreen();
            // Kept outside the using block so that its state and reason can be checked after the
            // lock is released.
            read = screen.SlotReads[1]!;
            Assert.True(screen.IsUnavailable(1));
            Assert.StartsWith("\n" + I18n.Format(TextKeys.SlotUnavailable, ""), screen.SlotDescription(1), StringComparison.Ordinal);
            screen.LoadSaveGame(1);
            screen.StartnewGame(1);
            Assert.False(SaveGameFile.Delete(_fx.Slot(1)));
            Game_Variables.SaveGameNumber = 1;
            Assert.False(_fx.Writer().SaveTheGame());

            // A retry while the lock is still held has to come to the same answer.
            screen.TryAgain();
            Assert.True(screen.IsUnavailable(1));
        }

        Assert.Equal(SaveFileState.Unavailable, read.State);
        Assert.NotEmpty(read.Reason);
        // This can only be compared after the release, because reading the bytes of a locked file
        // would fail too.
        Assert.Equal(before, FilesOfSlot(1));
        Assert.True(File.Exists(history));
        // Day 0 shows that neither the load nor the new game asked for above took effect.
        Assert.Equal(0, Game_Variables.day);
        // Once the file opens again the slot is what it always was.
        var again = _fx.SlotScreen();
        Assert.False(again.IsUnavailable(1));
        // The unlocked main file gives day 9; in the other case the damaged main file now falls
        // back to its backup at day 8.
        Assert.Equal(mainHeld ? 9 : 8, again.savegame[1]!.day);
    }

    [Fact]
    public void Kept_copies_of_unreadable_files_get_numbered_names_and_never_replace_one_another()
    {
        for (var i = 0; i < 3; i++)
        {
            File.WriteAllText(_fx.Slot(0), "{ broken " + i);
            SaveGameFile.SetAsideUnreadable(_fx.Slot(0));
        }
        var board = Path.Combine(_fx.Folder, LeaderboardStore.FileName);
        for (var i = 0; i < 2; i++)
        {
            File.WriteAllText(board, "{ broken board " + i);
            // Reading a broken board returns no entries and also moves the file aside, which is
            // why the next round can write a fresh one.
            Assert.Empty(LeaderboardStore.Board(board, "b"));
        }

        Assert.Equal(["{ broken 0", "{ broken 1", "{ broken 2"],
            new[] { ".unreadable", ".unreadable2", ".unreadable3" }.Select(s => File.ReadAllText(_fx.Slot(0) + s)));
        Assert.Equal(["{ broken board 0", "{ broken board 1"],
            new[] { ".unreadable", ".unreadable2" }.Select(s => File.ReadAllText(board + s)));
        Assert.Equal(board + ".unreadable2", LeaderboardStore.LastKeptAside);
    }

    [Fact]
    public void A_leaderboard_that_cant_be_opened_right_now_takes_no_score_and_keeps_every_entry()
    {
        var board = Path.Combine(_fx.Folder, LeaderboardStore.FileName);
        for (var i = 0; i < 5; i++)
        {
            Assert.True(LeaderboardStore.Report(board, "b", "Player" + i, 100 + i));
        }
        var before = File.ReadAllBytes(board);

        using (HoldOpen(board))
        {
            Assert.Empty(LeaderboardStore.Board(board, "b"));
            // A score of 999 would lead the board, whose entries run from 100 to 104, but the
            // report is refused with false and not written to a new, empty board.
            Assert.False(LeaderboardStore.Report(board, "b", "Late", 999));
            Assert.False(LeaderboardStore.Unlock(board, "first"));
        }

        Assert.Equal(before, File.ReadAllBytes(board));
        Assert.Equal(5, LeaderboardStore.Board(board, "b").Count);
    }

    [Fact]
    public void Preferences_that_cant_be_opened_right_now_are_never_written_over()
    {
        var path = Path.Combine(_fx.Folder, "preferences.json");
        var kept = new PreferencesStore(path);
        kept.SetString("Language", "en");
        var before = File.ReadAllBytes(path);

        using (HoldOpen(path))
        {
            // This store starts while the file is locked, so it knows none of the saved keys;
            // writing its state out would lose them.
            var store = new PreferencesStore(path);
            Assert.False(store.HasKey("Language"));
            store.SetString("Language", "de");
        }

        Assert.Equal(before, File.ReadAllBytes(path));
        // An unavailable file is not a damaged one, so no copy is set aside.
        Assert.Empty(Directory.GetFiles(_fx.Folder, "preferences.json.unreadable*"));
    }
}
