/*
 * Tests two housekeeping jobs around save slots: cutting a slot's companion files back when the
 * slot loads from its backup, and clearing the temp files that interrupted writes leave. The
 * constructor registers a made-up companion kind with SlotCompanionFiles, and loading through the
 * slot screen reaches its CutBackToDay only by way of that registration. Dispose takes the kind
 * out again, because it was registered through static calls and would outlive the test. The tests
 * write raw text into the fixture's folder and then check what is left on disk.
 */
using Sunstand.Engine.Platform;
using Sunstand.Game.Persistence;
using Sunstand.Game.Services;
using Sunstand.Game.State;

namespace Sunstand.Game.Tests.Persistence;

public sealed class SlotCompanionTests : IDisposable
{
    private readonly SaveFolderFixture _fx = new();
    private readonly DayLog _kind = new();

    public SlotCompanionTests() => SlotCompanionFiles.Register(_kind);

    public void Dispose()
    {
        SlotCompanionFiles.Unregister(_kind);
        _fx.Dispose();
    }

    /// <summary>A companion file of a made-up kind: one line per day played, beside the slot.</summary>
    private sealed class DayLog : ISlotCompanionFile
    {
        public static string PathFor(string savePath) => Path.ChangeExtension(savePath, ".days.txt");

        /// <summary>
        /// Line n stands for day n, so keeping the first day lines is the whole cut: with day 4 and
        /// five lines, only "day 5" goes. A missing file stays missing.
        /// </summary>
        public void CutBackToDay(string savePath, int day)
        {
            var path = PathFor(savePath);
            if (File.Exists(path))
            {
                // ReadAllLines has read and closed the file before WriteAllLines opens the same
                // path; a lazy read would still hold it.
                File.WriteAllLines(path, File.ReadAllLines(path).Take(day));
            }
        }
    }

    private void PlayedDays(int slot, int days) =>
        File.WriteAllLines(DayLog.PathFor(_fx.Slot(slot)), Enumerable.Range(1, days).Select(d => "day " + d));

    [Fact]
    public void Loading_a_slot_from_its_backup_cuts_its_other_files_back_to_the_backups_day()
    {
        File.WriteAllText(_fx.Slot(1), "{ damaged");
        File.WriteAllText(_fx.Slot(1) + ".bak", """{"saveName": "Back", "day": 4, "SaveGameNumber": 1}""");
        PlayedDays(1, 5);

        _fx.SlotScreen().LoadSaveGame(1);

        Assert.Equal(4, Game_Variables.day);
        Assert.Equal(["day 1", "day 2", "day 3", "day 4"], File.ReadAllLines(DayLog.PathFor(_fx.Slot(1))));
    }

    [Fact]
    public void Loading_a_readable_slot_or_only_showing_a_restored_one_leaves_its_other_files_alone()
    {
        File.WriteAllText(_fx.Slot(0), """{"saveName": "Main", "day": 5, "SaveGameNumber": 0}""");
        File.WriteAllText(_fx.Slot(0) + ".bak", """{"saveName": "Main", "day": 4, "SaveGameNumber": 0}""");
        File.WriteAllText(_fx.Slot(2), "");
        File.WriteAllText(_fx.Slot(2) + ".bak", """{"saveName": "Back", "day": 1, "SaveGameNumber": 2}""");
        PlayedDays(0, 5);
        PlayedDays(2, 3);

        var screen = _fx.SlotScreen();
        // Checked before any load: the screen has already read slot 2, whose backup is at day 1,
        // so a cut made by showing it would leave one line.
        Assert.Equal(3, File.ReadAllLines(DayLog.PathFor(_fx.Slot(2))).Length);
        screen.LoadSaveGame(0);

        Assert.Equal(5, File.ReadAllLines(DayLog.PathFor(_fx.Slot(0))).Length);
    }

    [Fact]
    public void Leftovers_of_interrupted_writes_of_every_kind_go_at_the_next_start_and_nothing_else_does()
    {
        var config = Directory.CreateDirectory(Path.Combine(_fx.Folder, "config")).FullName;
        var preferences = Path.Combine(config, PreferencesStore.FileName);
        File.WriteAllText(_fx.Slot(0), "{}");
        File.WriteAllText(preferences, "{}");
        string[] leftovers =
        [
            _fx.Slot(0), _fx.Slot(0) + SaveGameFile.BackupSuffix, DayHistoryFile.PathFor(_fx.Slot(1)), RunRecord.PathFor(2),
            LeaderboardStore.DefaultPath(), preferences,
        ];
        foreach (var file in leftovers)
        {
            File.WriteAllText(file + AtomicFile.TempSuffix, "{ half");
        }
        File.WriteAllText(_fx.Slot(2) + ".unreadable", "kept");
        File.WriteAllText(Path.Combine(_fx.Folder, "notes.tmp"), "not ours");
        File.WriteAllText(Path.Combine(config, "other.json.tmp"), "not ours");

        Assert.Equal(leftovers.Length, InterruptedWrites.RemoveLeftovers(_fx.Folder, preferences));

        // The ordinal sort makes the listing comparable and puts capitals before small letters,
        // hence "SaveGame" before "notes".
        Assert.Equal(["SaveGame0.save", "SaveGame2.save.unreadable", "notes.tmp"],
            Directory.GetFiles(_fx.Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal(["other.json.tmp", "preferences.json"], Directory.GetFiles(config).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal(0, InterruptedWrites.RemoveLeftovers(Path.Combine(_fx.Folder, "missing"), null));
    }
}
