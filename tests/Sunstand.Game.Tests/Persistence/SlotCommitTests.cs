using Sunstand.Engine.Platform;
using Sunstand.Game.Manager.Business;
using Sunstand.Game.Persistence;
using Sunstand.Game.State;
using static Sunstand.Game.Tests.Persistence.SlotFiles;

namespace Sunstand.Game.Tests.Persistence;

/// <summary>
/// The save is its slot's commit point: the history and the run record are written first, each
/// line with the generation of its save, the save last; every load brings them to the save it read.
/// </summary>
public sealed class SlotCommitTests : IDisposable
{
    private const string Code = "LEMON-4821";
    private readonly SaveFolderFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    private string SlotPath => _fx.Slot(0);
    private static string RunPath => RunRecord.PathFor(0);

    /// <summary>A disk that stops at its nth write, part-way through it, as a kill does; or refuses the files of one kind.</summary>
    private sealed class Disk
    {
        public int KillAt { get; init; }
        public string? Refusing { get; set; }
        public bool Killed { get; private set; }
        private int _writes;

        public AtomicFile Writer() => new((path, mode) =>
        {
            if (Refusing != null && path.Contains(Refusing, StringComparison.Ordinal))
            {
                throw new IOException("No space left on device : '" + path + "'");
            }
            return ++_writes == KillAt ? new CutOff(this, path, mode) : new FileStream(path, mode, FileAccess.Write);
        });

        private sealed class CutOff(Disk disk, string path, FileMode mode) : FileStream(path, mode, FileAccess.Write)
        {
            public override void Write(ReadOnlySpan<byte> buffer)
            {
                base.Write(buffer[..(buffer.Length / 2)]);
                base.Flush();
                disk.Killed = true;
                throw new IOException("killed");
            }
        }
    }

    // A challenge whose day 0 was saved (on day 1, its first save); then day 1 is played and the transition to day 2 begins.
    private static void PlayToTheSecondSave(SaveFolderFixture fx)
    {
        Game_Variables.SaveGameNumber = 0;
        Game_Variables.saveName = "Mia";
        RunRecorder.For(fx.World).Begin(0, Code, "Mia");
        DayHistory.Add(PlayedDay(0));
        Game_Variables.day = 1;
        Assert.True(fx.Writer().SaveTheGame());
        DayHistory.Add(PlayedDay(1));
        Game_Variables.day = 2;
    }

    // The slot's files agree with its save: the history holds the days before the save's day, the run record its saves up to the save's generation.
    private static void AssertFilesAgreeWithTheSave(string slotPath)
    {
        var save = SaveGameFile.ReadSlot(slotPath).Record!;
        Assert.Equal(Enumerable.Range(0, save.day), DayHistoryFile.Read(slotPath).Select(d => d.Day));
        Assert.All(HistoryLines(slotPath), line => Assert.True(line.Generation <= save.SaveGeneration));
        var run = RunLines(RunRecord.PathFor(0));
        Assert.Equal(save.SaveGeneration, run.Last(line => line.Save != null).Generation);
        Assert.All(run, line => Assert.True(line.Generation <= save.SaveGeneration));
    }

    [Fact]
    public void A_kill_at_any_write_of_a_day_transition_leaves_a_slot_whose_files_agree_after_the_next_load()
    {
        var points = 0;
        for (var killAt = 1; ; killAt++)
        {
            using var fx = new SaveFolderFixture();
            PlayToTheSecondSave(fx);
            var disk = new Disk { KillAt = killAt };
            SaveGameFile.Writer = disk.Writer();

            var saved = fx.Writer().SaveTheGame();
            if (!disk.Killed)
            {
                Assert.True(saved);
                break;
            }
            points++;
            fx.Restart();
            fx.SlotScreen().LoadSaveGame(0);

            var save = SaveGameFile.ReadSlot(fx.Slot(0)).Record!;
            Assert.Equal(Enumerable.Range(0, save.day), DayHistory.Days.Select(d => d.Day));
            Assert.Equal(Code, Game_Variables.ActiveChallengeCode);
            AssertFilesAgreeWithTheSave(fx.Slot(0));
            // The game goes on from there, and its next save agrees again.
            DayHistory.Add(PlayedDay(save.day));
            Game_Variables.day = save.day + 1;
            Assert.True(fx.Writer().SaveTheGame());
            AssertFilesAgreeWithTheSave(fx.Slot(0));
        }
        // The history's append, the run record's, the save's temporary file and the old save's copy as the backup.
        Assert.Equal(4, points);
    }

    [Theory]
    [InlineData(".history.")]
    [InlineData(".run.")]
    [InlineData(".save")]
    public void A_file_of_the_save_that_cant_be_written_fails_it_and_a_retry_writes_every_file_once(string refused)
    {
        PlayToTheSecondSave(_fx);
        var before = File.ReadAllText(SlotPath);
        var disk = new Disk { Refusing = refused };
        SaveGameFile.Writer = disk.Writer();
        var writer = _fx.Writer();

        Assert.False(writer.SaveTheGame());
        Assert.Contains(refused, writer.LastFailure!.Path, StringComparison.Ordinal);
        Assert.Equal("No space left on device", writer.LastFailure.Reason);
        Assert.Equal(before, File.ReadAllText(SlotPath));

        disk.Refusing = null;
        Assert.True(writer.RetrySave());

        AssertFilesAgreeWithTheSave(SlotPath);
        Assert.Equal((2, 2), (SaveGameFile.ReadSlot(SlotPath).Record!.day, SaveGameFile.ReadSlot(SlotPath).Record!.SaveGeneration));
        Assert.Equal([1, 2], RunLines(RunPath).Where(l => l.Save != null).Select(l => l.Generation));
    }

    [Fact]
    public void Lines_of_saves_later_than_the_one_loaded_are_cut_from_the_history_and_the_run_record()
    {
        // The save of generation 3; the files went on to a fourth that never reached the disk.
        File.WriteAllText(SlotPath, """{"saveName": "Mia", "day": 4, "SaveGeneration": 3}""");
        WriteHistory(SlotPath, (1, 0), (2, 1), (3, 2), (4, 3));
        WriteRun(RunPath, Head(1, Code), Press(1, "A", 0), Save(1, 1, 1), Press(2, "B", 1), Save(2, 2, 2), Press(3, "C", 2), Save(3, 3, 3), Press(4, "D", 3), Save(4, 4, 4));

        _fx.SlotScreen().LoadSaveGame(0);

        Assert.Equal([0, 1, 2], DayHistory.Days.Select(d => d.Day));
        Assert.Equal([1, 2, 3], HistoryLines(SlotPath).Select(l => l.Generation));
        var record = RunRecord.Read(RunPath);
        Assert.Equal(["A", "B", "C"], record.Actions.Select(a => a.Path));
        Assert.Equal((3, 30, 3), (record.Days, record.Score, record.Saves.Count));
        Assert.Null(record.Gap);
        Assert.Equal(Code, Game_Variables.ActiveChallengeCode);
    }

    public static TheoryData<string> OlderOrTorn => ["torn", "older"];

    [Theory]
    [MemberData(nameof(OlderOrTorn))]
    public void A_torn_or_older_file_loads_and_the_next_save_leaves_whole_lines(string kind)
    {
        var generation = kind == "torn" ? 2 : 0;
        File.WriteAllText(SlotPath, $$"""{"saveName": "Mia", "day": 2, "SaveGeneration": {{generation}}}""");
        if (kind == "torn")
        {
            WriteHistory(SlotPath, (1, 0), (2, 1));
            File.AppendAllText(DayHistoryFile.PathFor(SlotPath), """{"Generation":3,"Day":{"Day":2,"Ar""");
            WriteRun(RunPath, Head(1, Code), Press(1, "A", 0), Save(1, 1, 1), Press(2, "B", 1), Save(2, 2, 2));
            File.AppendAllText(RunPath, """{"Generation":3,"Act""");
        }
        else
        {
            WriteOlderHistory(SlotPath, [0, 1]);
            WriteOlderRun(RunPath, new RunRecord
            {
                Code = Code,
                Days = 2,
                Score = 20,
                Actions = [new RunAction(RunActionKind.Press, "ManagerMenu", 0, Path: "A"), new RunAction(RunActionKind.Press, "ManagerMenu", 1, Path: "B")],
                Saves = [new RunSave(1, 1, 10), new RunSave(2, 2, 20)],
            });
        }

        _fx.SlotScreen().LoadSaveGame(0);
        Assert.Equal([0, 1], DayHistory.Days.Select(d => d.Day));
        DayHistory.Add(PlayedDay(2));
        Game_Variables.day = 3;
        Assert.True(_fx.Writer().SaveTheGame());

        // Every line of both files is whole: nothing was appended after a cut-off tail, the older form became lines.
        Assert.Equal([0, 1, 2], HistoryLines(SlotPath).Select(l => l.Day!.Day));
        var run = RunLines(RunPath);
        Assert.All(run, line => Assert.True(line.IsWhole));
        Assert.Equal(Code, run[0].Run!.Code);
        Assert.Equal(["A", "B", null], run.Where(l => l.Action != null).Select(l => l.Action!.Path));
        Assert.Equal([(1, 10), (2, 20), (3, 0)], run.Where(l => l.Save != null).Select(l => (l.Save!.Day, l.Save.Score)));
        AssertFilesAgreeWithTheSave(SlotPath);
    }

    [Fact]
    public void Files_behind_their_save_say_so_the_history_by_its_missing_days_and_the_run_record_by_a_gap()
    {
        File.WriteAllText(SlotPath, """{"saveName": "Mia", "day": 4, "SaveGeneration": 3}""");
        WriteHistory(SlotPath, (1, 0), (3, 3));
        WriteRun(RunPath, Head(1, Code), Press(1, "A", 0), Save(1, 1, 1), Press(2, "B", 1), Save(2, 2, 2));

        _fx.SlotScreen().LoadSaveGame(0);
        Assert.Equal("1–2", StatisticsHistory.Runs(DayHistory.MissingBefore(Game_Variables.day)));
        Assert.True(_fx.Writer().SaveTheGame());

        var record = RunRecord.Read(RunPath);
        Assert.Equal(new RunGap(2, 2), record.Gap);
        // What a replay can confirm: the run up to the save it still holds.
        var part = record.ConfirmablePart();
        Assert.Equal((2, 20, 2), (part.Days, part.Score, part.Actions.Count));
        Assert.Equal((4, 0), (record.Days, record.Score));
    }

    [Fact]
    public void Only_showing_the_slots_leaves_the_files_beside_them_as_they_are()
    {
        File.WriteAllText(_fx.Slot(2), "");
        File.WriteAllText(_fx.Slot(2) + SaveGameFile.BackupSuffix, """{"saveName": "Back", "day": 1}""");
        WriteHistory(_fx.Slot(2), (1, 0), (2, 1), (3, 2));
        var before = File.ReadAllText(DayHistoryFile.PathFor(_fx.Slot(2)));

        var screen = _fx.SlotScreen();

        Assert.Equal(1, screen.savegame[2]!.day);
        Assert.Equal(before, File.ReadAllText(DayHistoryFile.PathFor(_fx.Slot(2))));
    }
}
