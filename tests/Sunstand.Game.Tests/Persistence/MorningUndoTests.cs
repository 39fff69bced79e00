using System.Text.Json;
using Sunstand.Engine.Input;
using Sunstand.Game.Manager.Screen;
using Sunstand.Game.Persistence;
using Sunstand.Game.State;
using Sunstand.Game.Tests.Transition;

namespace Sunstand.Game.Tests.Persistence;

/// <summary>
/// Taking back the morning's choices on the manager screen: each undo plays the morning again
/// without the last purchase, each redo brings it back, and the money, the stock and the journal
/// (in memory and on the disk) are as they were before each step.
/// </summary>
public sealed class MorningUndoTests
{
    private const int Seed = 5;
    private const int MorningDay = 3;
    private const float MorningMoney = 24f;

    /// <summary>The ingredient tab and pack row of each purchase; the fourth takes enough of the cash to be asked about.</summary>
    private static readonly (int Ingredient, int Row)[] Purchases = [(2, 0), (3, 0), (2, 0), (1, 0), (2, 0)];

    private sealed record Snapshot(float Money, string Stock, string Journal);

    [Fact]
    public void Five_purchases_undone_one_by_one_and_redone_leave_money_stock_and_journal_as_before_each_step()
    {
        using var flow = new FlowFixture();
        OpenMorning(flow);
        var morning = Now(flow);
        Assert.Empty(MorningRewind.ToUndo(flow.World));

        // Before each purchase's press, and after it.
        var before = new List<Snapshot>();
        var after = new List<Snapshot>();
        Click(flow, "Rail/BuyButton");
        var asked = false;
        foreach (var (ingredient, row) in Purchases)
        {
            Click(flow, "BuyTab" + ingredient);
            Click(flow, "BuyMore" + row);
            before.Add(Now(flow));
            Click(flow, "BuyBasket");
            if (flow.Host.IsClickable("ConfirmDialogYes"))
            {
                asked = true;
                Click(flow, "ConfirmDialogYes");
            }
            after.Add(Now(flow));
            Assert.NotEqual(before[^1].Money, after[^1].Money);
        }
        Assert.True(asked, "no purchase was asked about first");
        Assert.Equal("bought 1 pack of ice cubes", Deed.Describe(MorningRewind.ToUndo(flow.World)));

        // The button and Ctrl+Z take turns; each undo goes back to before its purchase's press (and the question it asked).
        for (var i = Purchases.Length - 1; i >= 0; i--)
        {
            Rewind(flow, i % 2 == 0 ? () => Click(flow, "Undo") : () => flow.Host.PressKey(Key.Undo));
            Assert.Equal(before[i], Now(flow));
        }
        Assert.Empty(MorningRewind.ToUndo(flow.World));
        // Nothing goes back past the morning's save.
        Assert.False(flow.Host.IsClickable("Undo"));
        flow.Host.PressKey(Key.Undo);
        flow.Host.Step(3);
        Assert.Equal(before[0], Now(flow));
        Assert.Equal(morning.Money, Now(flow).Money);

        // Each redo returns to the moment before the undo it reverses.
        for (var i = 0; i < Purchases.Length; i++)
        {
            Rewind(flow, () => flow.Host.PressKey(Key.Redo));
            Assert.Equal(i + 1 < Purchases.Length ? before[i + 1] : after[i], Now(flow));
        }
        Assert.Empty(MorningRewind.ToRedo(flow.World));
    }

    [Fact]
    public void A_new_choice_after_an_undo_leaves_nothing_to_redo()
    {
        using var flow = new FlowFixture();
        OpenMorning(flow);
        Click(flow, "Rail/BuyButton");
        Click(flow, "BuyTab2");
        Click(flow, "BuyMore0");
        Click(flow, "BuyBasket");
        Rewind(flow, () => Click(flow, "Undo"));
        Assert.NotEmpty(MorningRewind.ToRedo(flow.World));

        Click(flow, "BuyMore0");
        Assert.NotEmpty(MorningRewind.ToRedo(flow.World));
        Click(flow, "BuyBasket");
        Assert.Empty(MorningRewind.ToRedo(flow.World));
    }

    /// <summary>A saved morning with an empty store and money for the shop, loaded from its slot as the player loads it.</summary>
    private static void OpenMorning(FlowFixture flow)
    {
        GameStateFixture.Reset(Seed);
        Game_Variables.ApplyNewGameValues();
        Game_Variables.SaveGameNumber = 0;
        Game_Variables.day = MorningDay;
        Game_Variables.money = MorningMoney;
        Game_Variables.ItemsInStorage = new int[Game_Variables.ItemsInStorage.Length];
        Game_Variables.BeginMorning();
        Assert.Null(SaveGameFile.Write(flow.Slot(0), new SaveGame(), out _));
        GameStateFixture.Reset(Seed);
        flow.Load("StartMenu");
        flow.Host.RunUntil(() => flow.World.Find<SaveGameLoader>() != null, 600, "the slot screen");
        flow.World.Find<SaveGameLoader>()!.LoadSaveGame(0);
        flow.RunUntilLoaded(ManagerMenuScene.Name);
        flow.Host.RunUntil(() => flow.Host.IsClickable("Rail/BuyButton"), 600, "the manager screen");
    }

    [Fact]
    public void A_key_goes_into_the_journal_as_the_player_pressed_it_and_into_the_record_as_the_first_keys_press_it()
    {
        using var flow = new FlowFixture();
        OpenMorning(flow);
        var recorder = RunRecorder.For(flow.World);
        recorder.Begin(0, "SEED-5", "Mia");
        flow.Load(ManagerMenuScene.Name);
        // The player's own key for what the first keys do with Space.
        recorder.KeyAsRecorded = key => key == Key.P ? Key.Space : key;

        flow.World.Input.TapKey(Key.P);
        Assert.True(flow.World.Input.Consume(Key.P));

        // Played again in this game, the journal's key must be the one that acts here; a record's replay runs on the first keys.
        Assert.Equal("P", recorder.Journal.Actions[^1].Text);
        recorder.Commit(flow.Slot(0), Game_Variables.SaveGeneration + 1);
        Assert.Equal("Space", RunRecord.Read(RunRecord.PathFor(0)).Actions[^1].Text);
    }

    private static RunAction Line(RunActionKind kind, string? path = null) =>
        new(kind, ManagerMenuScene.Name, MorningDay, Path: path, Deed: kind == RunActionKind.Did ? new Deed(DeedKind.Price, Amount: 1f) : null);

    private static readonly RunAction Nav = Line(RunActionKind.Press, "Canvas/Rail/BuyButton");
    private static readonly RunAction Buy = Line(RunActionKind.Press, "Canvas/BuyMenu/BuyBasket");
    private static readonly RunAction Yes = Line(RunActionKind.Press, "Canvas/Help/ConfirmDialog/Card/ConfirmDialogYes");
    private static readonly RunAction Did = Line(RunActionKind.Did);
    private static readonly RunAction KeyLine = Line(RunActionKind.Key);

    public static readonly TheoryData<RunAction[], int?> UndoPoints = new()
    {
        { [], null },
        { [Nav, Buy, Nav], null },
        // Back to before the action that did it; what came after goes too.
        { [Nav, Buy, Did, Nav, Buy, Did, Nav], 4 },
        // One action's deeds go back together.
        { [Nav, Buy, Did, Did], 1 },
        // An answer goes back with the press that asked it.
        { [Nav, Buy, Yes, Did], 1 },
        { [KeyLine, Did], 0 },
    };

    [Theory]
    [MemberData(nameof(UndoPoints))]
    public void An_undo_keeps_the_lines_before_the_action_of_the_last_choice(RunAction[] lines, int? keep) =>
        Assert.Equal(keep, DayJournal.UndoPoint(lines, a => a.Path?.Contains("/ConfirmDialog/", StringComparison.Ordinal) == true));

    private static void Click(FlowFixture flow, string path)
    {
        flow.Host.RunUntil(() => flow.Host.IsClickable(path), 600, path);
        Assert.True(flow.Host.Click(path), path);
        flow.Host.Step(2);
    }

    // The journal is played again between two steps: done once a step has passed after the one that asked.
    private static void Rewind(FlowFixture flow, Action ask)
    {
        var journal = RunRecorder.For(flow.World).Journal;
        var lines = journal.Actions.ToArray();
        ask();
        flow.Host.RunUntil(() => !journal.Actions.SequenceEqual(lines), 600, "the journal played again");
        flow.Host.RunUntil(() => flow.Host.IsClickable("Rail/BuyButton"), 600, "the manager screen again");
        flow.Host.Step(2);
    }

    private static Snapshot Now(FlowFixture flow)
    {
        var journal = RunRecorder.For(flow.World).Journal;
        var lines = string.Join("\n", journal.Actions.Select(a => JsonSerializer.Serialize(a)));
        // What the disk holds is what the game holds.
        var file = SlotJournal.Read(journal.SavePath);
        Assert.Equal(lines, string.Join("\n", file.Actions.Select(a => JsonSerializer.Serialize(a))));
        return new Snapshot(Game_Variables.money, string.Join(",", Game_Variables.ItemsInStorage), lines);
    }
}
