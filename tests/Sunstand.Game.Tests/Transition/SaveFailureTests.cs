/*
 * Checks that a save which fails part-way leaves the earlier files whole and puts a question to
 * the player. The constructor writes two good saves, giving slot 1 a main file and a backup, and
 * then swaps the static SaveGameFile.Writer for one that runs out of room. Most tests load the
 * transition scene, which saves, and then answer its failure dialogue or inspect the files.
 * Raising the disk's free space later makes the same writer succeed, and Dispose must put the
 * normal writer back.
 */
using Sunstand.Engine.Platform;
using Sunstand.Game.Persistence;
using Sunstand.Game.State;
using Sunstand.Game.Texts;
using Sunstand.Game.Transition;

namespace Sunstand.Game.Tests.Transition;

/// <summary>A disk that fills up part-way through a save, injected into the save code.</summary>
internal sealed class FullDisk
{
    public const string Reason = "No space left on device";

    /// <summary>Bytes the disk still takes before every write fails.</summary>
    public long Left { get; set; }

    /// <summary>
    /// Every stream opened through this writer draws on the same Left, so bytes spent on one file
    /// are gone for the next, and a later change to Left reaches the writer already installed.
    /// </summary>
    public AtomicFile Writer() => new((path, mode) => new FillingStream(this, path, mode));

    private sealed class FillingStream(FullDisk disk, string path, FileMode mode) : FileStream(path, mode, FileAccess.Write)
    {
        /// <summary>
        /// Writes what still fits before failing, so a truncated file really exists on disk. With
        /// Left at 200 and a buffer of 500 bytes, 200 are written, Left drops to 0 and the
        /// exception follows; a buffer that fits exactly passes.
        /// </summary>
        public override void Write(ReadOnlySpan<byte> buffer)
        {
            // The cast can't overflow, even with Left at long.MaxValue, because the minimum is
            // never above the buffer's length.
            var fits = (int)Math.Min(buffer.Length, disk.Left);
            base.Write(buffer[..fits]);
            disk.Left -= fits;
            if (fits < buffer.Length)
            {
                // Pushes the partial bytes out before the exception, so the file is left cut off
                // and not merely buffered.
                base.Flush();
                throw new IOException(Reason + " : '" + Name + "'");
            }
        }
    }
}

public sealed class SaveFailureTests : IDisposable
{
    private readonly FlowFixture _f = new();
    private readonly FullDisk _disk = new();

    /// <summary>
    /// Day 4 is saved first and day 5 over it, so the main file holds day 5 and the backup day 4.
    /// Day 6 exists only in the running game: any test that finds 6 on disk knows a new save went
    /// through. The limited writer comes last, or these two saves would fail as well.
    /// </summary>
    public SaveFailureTests()
    {
        Game_Variables.ApplyNewGameValues();
        Game_Variables.SaveGameNumber = 1;
        Game_Variables.saveName = "Kept";
        Game_Variables.day = 4;
        Assert.Null(SaveGameFile.Write(_f.Slot(1), new SaveGame(), out _));
        Game_Variables.day = 5;
        Assert.Null(SaveGameFile.Write(_f.Slot(1), new SaveGame(), out _));
        Game_Variables.day = 6;
        _disk.Left = 200;
        SaveGameFile.Writer = _disk.Writer();
    }

    public void Dispose()
    {
        // The writer is static and would otherwise carry this test's limits into later tests.
        SaveGameFile.Writer = AtomicFile.Disk;
        _f.Dispose();
    }

    private LvlTransitionManager Manager => _f.World.Find<LvlTransitionManager>()!;

    /// <summary>
    /// Returns the contents as a tuple of strings, so comparing two results compares both files
    /// character by character.
    /// </summary>
    private (string Main, string Backup) Files() => (File.ReadAllText(_f.Slot(1)), File.ReadAllText(_f.Slot(1) + ".bak"));

    [Fact]
    public void A_full_disk_stops_the_transition_on_the_dialogue_and_keeps_the_previous_save_whole()
    {
        var before = Files();

        _f.Load(FlowScenes.Transition);
        _f.Host.Step(60);

        Assert.True(_f.Host.IsClickable("SaveFailedDialogYes"));
        Assert.True(_f.Host.IsClickable("SaveFailedDialogNo"));
        Assert.Equal(I18n.Fields[TextKeys.SaveFailedTitle], _f.Host.TextOf("SaveFailedDialog/Card/Title"));
        var text = _f.Host.PlainTextOf("SaveFailedDialog/Card/Text");
        Assert.Contains(FullDisk.Reason, text, StringComparison.Ordinal);
        Assert.Contains(_f.Folder, text, StringComparison.Ordinal);
        Assert.NotNull(Manager.UnansweredSaveFailure);
        Assert.Equal(FlowScenes.Transition, _f.World.CurrentScene?.Name);
        Assert.Equal(before, Files());
        // The interrupted write must not leave its temporary file behind.
        Assert.Empty(Directory.GetFiles(_f.Folder, "*.tmp"));
    }

    [Fact]
    public void A_folder_that_can_not_be_flushed_after_the_save_is_reported_as_a_failed_save()
    {
        const string reason = "Input/output error";
        // File contents are written normally here; only the second delegate throws, so the failure
        // comes after the data has been written.
        SaveGameFile.Writer = new AtomicFile((p, mode) => new FileStream(p, mode, FileAccess.Write), _ => throw new IOException(reason));

        _f.Load(FlowScenes.Transition);
        _f.Host.Step(60);

        Assert.True(_f.Host.IsClickable("SaveFailedDialogYes"));
        Assert.Contains(reason, _f.Host.PlainTextOf("SaveFailedDialog/Card/Text"), StringComparison.Ordinal);
        Assert.NotNull(Manager.UnansweredSaveFailure);
    }

    [Fact]
    public void Try_again_saves_once_the_disk_has_room_and_then_goes_on()
    {
        _f.Load(FlowScenes.Transition);
        _f.Host.Step(5);

        // Still full: the question comes back.
        Assert.True(_f.Host.Click("SaveFailedDialogYes"));
        _f.Host.Step(5);
        Assert.True(_f.Host.IsClickable("SaveFailedDialogYes"));

        _disk.Left = long.MaxValue;
        Assert.True(_f.Host.Click("SaveFailedDialogYes"));
        _f.RunUntilLoaded(FlowScenes.ManagerMenu);

        Assert.Equal(6, SaveGameFile.FromJson(File.ReadAllText(_f.Slot(1))).day);
        // The backup holds day 5, not 4: the failed attempts did not rotate the files, and only
        // the successful one did.
        Assert.Equal(5, SaveGameFile.FromJson(File.ReadAllText(_f.Slot(1) + ".bak")).day);
    }

    [Fact]
    public void Continue_without_saving_goes_on_with_the_previous_save_and_the_next_day_tries_again()
    {
        var before = Files();
        _f.Load(FlowScenes.Transition);
        _f.Host.Step(5);

        Assert.True(_f.Host.Click("SaveFailedDialogNo"));
        _f.RunUntilLoaded(FlowScenes.ManagerMenu);
        Assert.Equal(before, Files());

        // The skipped save leaves no lasting block: with room again, the next transition writes
        // day 7 without asking.
        _disk.Left = long.MaxValue;
        Game_Variables.day = 7;
        _f.Load(FlowScenes.Transition);
        _f.Host.Step(5);
        Assert.False(_f.Host.IsClickable("SaveFailedDialogYes"));
        Assert.Equal(7, SaveGameFile.FromJson(File.ReadAllText(_f.Slot(1))).day);
    }

    [Fact]
    public void A_full_disk_on_the_day_history_stops_the_transition_on_the_same_dialogue_and_try_again_writes_every_file()
    {
        var before = Files();
        // The save itself would fit: only the history's file finds no room.
        SaveGameFile.Writer = new AtomicFile((path, mode) => path.Contains(".history.", StringComparison.Ordinal) && _disk.Left == 0
            ? throw new IOException(FullDisk.Reason + " : '" + path + "'")
            : new FileStream(path, mode, FileAccess.Write));
        // Here Left acts only as a switch that the writer reads at each opening, so raising it
        // below lets the retry through.
        _disk.Left = 0;
        DayHistory.Add(new DayRecord { Day = 5, Area = "S1L1" });

        _f.Load(FlowScenes.Transition);
        _f.Host.Step(5);

        Assert.True(_f.Host.IsClickable("SaveFailedDialogYes"));
        var text = _f.Host.PlainTextOf("SaveFailedDialog/Card/Text");
        Assert.Contains(FullDisk.Reason, text, StringComparison.Ordinal);
        Assert.Contains(_f.Folder, text, StringComparison.Ordinal);
        // The save files must be unchanged although they had room: a failing history holds back
        // the save as well.
        Assert.Equal(before, Files());

        _disk.Left = long.MaxValue;
        Assert.True(_f.Host.Click("SaveFailedDialogYes"));
        _f.RunUntilLoaded(FlowScenes.ManagerMenu);

        var save = SaveGameFile.FromJson(File.ReadAllText(_f.Slot(1)));
        Assert.Equal(6, save.day);
        // Exactly one record is expected, so the retry must not add the day a second time.
        var day = Assert.Single(DayHistoryFile.Read(_f.Slot(1)));
        Assert.Equal(5, day.Day);
    }

    [Fact]
    public void A_backup_cut_off_by_the_full_disk_leaves_the_old_backup_and_the_game_as_they_were()
    {
        var before = Files();
        // Room for the new game's temporary file, not for the copy of the old one.
        _disk.Left = new FileInfo(_f.Slot(1)).Length + 100;

        // If the old file has L bytes, L + 100 are free; the new temporary file takes about L, and
        // the copy then fails after roughly 100 bytes.
        var failure = SaveGameFile.Write(_f.Slot(1), new SaveGame(), out _);

        Assert.NotNull(failure);
        Assert.Contains(FullDisk.Reason, failure.Reason, StringComparison.Ordinal);
        Assert.Equal(_f.Folder, failure.Folder);
        Assert.Equal(before, Files());
        Assert.Empty(Directory.GetFiles(_f.Folder, "*.tmp"));
    }
}
