using Sunstand.Engine.Core;
using Sunstand.Game.Persistence;
using Sunstand.Game.State;

namespace Sunstand.Game.Tests.Persistence;

/// <summary>A challenge slot of a build before save generations restored from its backup: its run record goes back to the backup's day with it.</summary>
public sealed class RunRecordCutBackTests : IDisposable
{
    private readonly SaveFolderFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    private static RunAction Press(int day, string path) => new(RunActionKind.Press, "ManagerMenu", day, Path: path);

    // Day 1 saved after two actions at 10 points, day 2 after four at 25, then one more action.
    private static RunRecord TwoDaysAndABit() => new()
    {
        Code = "LEMON-4821",
        Name = "Main",
        Slot = 1,
        Days = 2,
        Score = 25,
        Actions = [Press(0, "A"), Press(1, "B"), Press(1, "C"), Press(2, "D"), Press(2, "E")],
        Saves = [new RunSave(1, 2, 10), new RunSave(2, 4, 25)],
    };

    private void Slot1(string save, int? backupDay)
    {
        File.WriteAllText(_fx.Slot(1), save);
        if (backupDay is { } day)
        {
            File.WriteAllText(_fx.Slot(1) + ".bak", $$"""{"saveName": "Main", "day": {{day}}, "SaveGameNumber": 1}""");
        }
    }

    private void LoadSlot1()
    {
        _fx.SlotScreen().LoadSaveGame(1);
        _fx.World.Step(World.StepSeconds);
    }

    [Fact]
    public void Loading_a_slot_from_its_backup_cuts_the_run_record_back_to_the_backups_save_and_goes_on_from_there()
    {
        Slot1("{ damaged", backupDay: 1);
        SlotFiles.WriteOlderRun(RunRecord.PathFor(1), TwoDaysAndABit());

        LoadSlot1();

        var record = RunRecord.Read(RunRecord.PathFor(1));
        Assert.Equal(["A", "B"], record.Actions.Select(a => a.Path));
        Assert.Equal((1, 10), (record.Days, record.Score));
        Assert.Equal([new RunSave(1, 2, 10)], record.Saves);
        Assert.Equal("LEMON-4821", Game_Variables.ActiveChallengeCode);

        // The load is in the record from the game's next save on.
        Assert.True(_fx.Writer().SaveTheGame());
        record = RunRecord.Read(RunRecord.PathFor(1));
        Assert.Equal(RunActionKind.Resume, record.Actions[^1].Kind);
        Assert.Equal([new RunSave(1, 2, 10), new RunSave(1, 3, 0)], record.Saves);
    }

    [Fact]
    public void A_readable_slot_keeps_its_whole_record()
    {
        Slot1("""{"saveName": "Main", "day": 2, "SaveGameNumber": 1}""", backupDay: 1);
        SlotFiles.WriteOlderRun(RunRecord.PathFor(1), TwoDaysAndABit());

        LoadSlot1();

        var record = RunRecord.Read(RunRecord.PathFor(1));
        Assert.Equal(5, record.Actions.Count);
        Assert.Equal((2, 25), (record.Days, record.Score));
    }

    [Fact]
    public void A_record_without_a_save_of_the_backups_day_is_left_as_it_is_with_a_warning()
    {
        Slot1("{ damaged", backupDay: 0);
        SlotFiles.WriteOlderRun(RunRecord.PathFor(1), TwoDaysAndABit());

        LoadSlot1();

        var record = RunRecord.Read(RunRecord.PathFor(1));
        Assert.Equal(5, record.Actions.Count);
        Assert.Contains(_fx.Log, e => e.Level == LogLevel.Warning && e.Message.Contains("holds no save of day 0", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(2, 4)] // the backup is the save before the newest
    [InlineData(1, 2)] // an older day: its only save
    public void The_backups_save_is_the_one_before_the_newest_when_a_day_was_saved_twice(int day, int actions)
    {
        var record = TwoDaysAndABit();
        record.Saves.Add(new RunSave(2, 5, 30)); // the dad's help saved day 2 again
        Assert.True(record.CutBackToDay(day));
        Assert.Equal(actions, record.Actions.Count);
        Assert.False(record.CutBackToDay(7));
    }
}
