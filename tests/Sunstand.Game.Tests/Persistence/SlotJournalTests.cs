/*
 * Tests the slot journal, a text file whose first line is the morning (day and seed) and whose
 * further lines are the actions taken since. Start writes it anew, Append adds a line, and Read
 * returns a state, the morning and the actions, from which GoesPast tells whether the journal
 * holds more than a save of a given morning. Saving the game starts the journal again and deleting
 * the game removes it. The tests use real files in a SaveFolderFixture, and those that save set
 * the static Game_Variables first.
 */
using Sunstand.Game.Persistence;
using Sunstand.Game.State;

namespace Sunstand.Game.Tests.Persistence;

/// <summary>The slot's journal file: lines added one by one, a torn end, a damaged file, a fresh start with each save.</summary>
public sealed class SlotJournalTests
{
    /// <summary>
    /// The damaged texts further down spell out this same day and seed, so in the last two cases
    /// the morning line is good and the fault lies after it.
    /// </summary>
    private static readonly JournalMorning Morning = new(3, -12345);
    private static readonly RunAction Buy = new(RunActionKind.Press, "ManagerMenu", 3, Path: "Canvas/Rail/BuyButton");
    private static readonly RunAction Open = new(RunActionKind.Press, "S1L1", 3, Step: 2, Path: "Canvas/OpenStand", Minute: 0);
    private static readonly RunAction Reached = new(RunActionKind.Reached, "S1L1", 3, Step: 120, Minute: 8);

    [Fact]
    public void Appended_lines_read_back_in_order_after_the_morning_and_a_torn_last_line_is_left_off()
    {
        using var fx = new SaveFolderFixture();
        var save = fx.Slot(1);
        SlotJournal.Start(save, Morning, [Buy]);
        SlotJournal.Append(save, Open);
        SlotJournal.Append(save, Reached, durable: false);

        var read = SlotJournal.Read(save);
        Assert.Equal((JournalState.Read, Morning), (read.State, read.Morning));
        Assert.Equal([Buy, Open, Reached], read.Actions);

        // A kill in the middle of a write leaves part of a line without its line break.
        File.AppendAllText(SlotJournal.PathFor(save), """{"Kind":"Press","Scene":"S1""");
        read = SlotJournal.Read(save);
        Assert.Equal(JournalState.Read, read.State);
        Assert.Equal([Buy, Open, Reached], read.Actions);
        // A torn end does not count as damage, so the file stays in place and is not set aside as
        // in the next test.
        Assert.True(File.Exists(SlotJournal.PathFor(save)));
    }

    /// <summary>
    /// The cases are an empty file, a morning cut off before its line break, a JSON null as the
    /// morning, text that is not JSON, a broken line with a whole one after it, and a null line
    /// after a good morning. A torn line is forgiven only at the end and only after a complete
    /// morning.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""{"Day":3,"Seed":-1""")]
    [InlineData("null\n")]
    [InlineData("not a journal\n")]
    [InlineData("""{"Day":3,"Seed":-12345}""" + "\n{\"Kind\":\"Pre\n" + """{"Kind":"Press","Scene":"ManagerMenu","Day":3}""" + "\n")]
    [InlineData("""{"Day":3,"Seed":-12345}""" + "\nnull\n")]
    public void A_journal_unreadable_before_its_end_is_set_aside_and_the_day_starts_from_its_morning(string text)
    {
        using var fx = new SaveFolderFixture();
        var save = fx.Slot(0);
        var path = SlotJournal.PathFor(save);
        File.WriteAllText(path, text);

        var read = SlotJournal.Read(save);

        Assert.Equal(JournalState.Damaged, read.State);
        Assert.False(read.GoesPast(Morning.Day, Morning.Seed));
        Assert.False(File.Exists(path));
        // Kept for whoever wants to look, and once set aside, the slot reads as having none.
        Assert.Equal(text, File.ReadAllText(path + ".damaged"));
        // The first Read moved the file away, so reading has a side effect: the same call now
        // finds nothing.
        Assert.Equal(JournalState.Missing, SlotJournal.Read(save).State);
    }

    [Fact]
    public void A_journal_goes_past_its_save_only_with_actions_since_that_same_morning()
    {
        using var fx = new SaveFolderFixture();
        var save = fx.Slot(2);
        // With no file, and then with a morning but no actions, there is nothing to replay beyond
        // the save.
        Assert.False(SlotJournal.Read(save).GoesPast(Morning.Day, Morning.Seed));
        SlotJournal.Start(save, Morning, []);
        Assert.False(SlotJournal.Read(save).GoesPast(Morning.Day, Morning.Seed));

        SlotJournal.Append(save, Buy);
        var read = SlotJournal.Read(save);
        Assert.True(read.GoesPast(Morning.Day, Morning.Seed));
        // Another morning's journal (the save was restored from its backup, or written by another run).
        Assert.False(read.GoesPast(Morning.Day + 1, Morning.Seed));
        Assert.False(read.GoesPast(Morning.Day, Morning.Seed + 1));
    }

    [Fact]
    public void Each_save_starts_the_journal_afresh_from_the_morning_it_saved()
    {
        using var fx = new SaveFolderFixture();
        Game_Variables.SaveGameNumber = 1;
        Game_Variables.day = 4;
        Game_Variables.DaySeed = 99;
        // The journal of the morning before, with a torn end.
        SlotJournal.Start(fx.Slot(1), Morning, [Buy, Open]);
        File.AppendAllText(SlotJournal.PathFor(fx.Slot(1)), "{\"Kind\"");

        Assert.True(fx.Writer().SaveTheGame());

        var read = SlotJournal.Read(fx.Slot(1));
        Assert.Equal((JournalState.Read, new JournalMorning(4, 99)), (read.State, read.Morning));
        Assert.Empty(read.Actions);
        // The exact text shows that the file was replaced and not added to: the two old actions
        // and the torn end are gone, and the morning is day 4 with seed 99.
        Assert.Equal("""{"Day":4,"Seed":99}""" + "\n", File.ReadAllText(SlotJournal.PathFor(fx.Slot(1))));
    }

    [Fact]
    public void Deleting_a_slots_game_removes_its_journal()
    {
        using var fx = new SaveFolderFixture();
        Game_Variables.SaveGameNumber = 0;
        var writer = fx.Writer();
        Assert.True(writer.SaveTheGame());
        // Shows that the save made a journal, so its absence below is the work of KillSaveGame.
        Assert.True(File.Exists(SlotJournal.PathFor(fx.Slot(0))));

        writer.KillSaveGame();

        Assert.False(File.Exists(SlotJournal.PathFor(fx.Slot(0))));
        Assert.False(File.Exists(fx.Slot(0)));
    }
}
