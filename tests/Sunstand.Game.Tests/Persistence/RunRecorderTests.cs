/*
 * Drives a headless host at 60 frames a second through a small scene with a button and a text
 * field, and through the dad's help page, then compares the player's actions with the run record
 * on disk. The recording tests begin a record for slot 0, load a scene, act and then call Save,
 * because Actions reads the record file and so sees what a save has written. Folder, world and
 * game state come from one SaveFolderFixture per test, which Dispose puts back.
 */
using Sunstand.Engine.Hosting;
using Sunstand.Engine.Input;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Dad;
using Sunstand.Game.Persistence;
using Sunstand.Game.Presentation;
using Sunstand.Game.State;

namespace Sunstand.Game.Tests.Persistence;

/// <summary>The run record as the player makes it and each save writes it: a press, a code typed and sent with Enter, the dad clicked through, quitting and loading again.</summary>
public sealed class RunRecorderTests : IDisposable
{
    private const string Code = "LEMON-4821";
    private readonly SaveFolderFixture _fx = new();
    private readonly HeadlessHost _host;

    public RunRecorderTests()
    {
        // The host is bound to the world the fixture holds at this moment. A call of _fx.Restart()
        // would swap in another world that this host doesn't drive.
        _host = HeadlessHost.AtDisplayRate(60, _fx.World);
        _fx.World.Scenes.Register("Desk", w =>
        {
            var canvas = UiKit.Screen(w);
            UiKit.Button(canvas.Object, "Go", "Go").Rect.Place(Anchors.Top, 0, 100, 300, 80);
            Ui.TextInput(canvas.Object, "Note", "", Palette.Sand, Palette.Night, Palette.InkGrey).Rect.Place(Anchors.Top, 0, 300, 600, 80);
        });
    }

    public void Dispose() => _fx.Dispose();

    [Fact]
    public void Presses_of_the_dads_box_while_his_page_types_are_told_from_those_that_turn_it()
    {
        _fx.World.Scenes.Register("Dad", w => HelpPanelBuilder.Build(w, openShop: null).OpenDadHelp());
        Recorder.Begin(0, Code, "Mia");
        _host.LoadScene("Dad");
        _host.Step(2);
        var dad = _fx.World.Find<DadHelp>()!;
        Assert.True(dad.IsTyping);

        // A click while the first page types shows it whole; Space turns it; Space again shows the second whole.
        Assert.True(_host.Click("DialogueCanvas/DadHelp/Card/Next"));
        Assert.Equal((1, false), (dad.currentText, dad.IsTyping));
        _host.PressKey(Key.Space);
        Assert.Equal((2, true), (dad.currentText, dad.IsTyping));
        _host.PressKey(Key.Space);
        Assert.Equal((2, false), (dad.currentText, dad.IsTyping));
        Save();

        // The third value tells the presses apart: true where the press completed a page still
        // typing, null where Space turned a finished page. The click is recorded on the Next
        // button, both Space presses on the card itself.
        Assert.Equal(
            [("DialogueCanvas/DadHelp/Card/Next", true), ("DialogueCanvas/DadHelp/Card", null), ("DialogueCanvas/DadHelp/Card", true)],
            RunRecord.Read(RunRecord.PathFor(0)).Actions.Select(a => (a.Path, a.Finished)));
    }

    private RunRecorder Recorder => RunRecorder.For(_fx.World);

    private void Save()
    {
        // The slot has to be set before Writer() creates the saver, whose path follows this
        // number, and it must match the slot given to Begin and PathFor.
        Game_Variables.SaveGameNumber = 0;
        Assert.True(_fx.Writer().SaveTheGame());
    }

    private void Open()
    {
        _host.LoadScene("Desk");
        _host.Step(2);
    }

    private static List<(RunActionKind, string?, string?)> Actions() =>
        [.. RunRecord.Read(RunRecord.PathFor(0)).Actions.Select(a => (a.Kind, a.Path, a.Text))];

    [Fact]
    public void Text_sent_with_enter_is_recorded_with_what_was_typed()
    {
        Recorder.Begin(0, Code, "Mia");
        Open();

        // The typed text has a space where Code has a hyphen, so a match shows the record holds
        // what was typed and not the challenge code.
        _host.TypeInto("Note", "LEMON 4821", submit: true);
        Save();

        Assert.Contains((RunActionKind.Submit, "Canvas/Note", "LEMON 4821"), Actions());
    }

    [Fact]
    public void Quitting_and_loading_goes_on_in_the_same_record_after_a_resume_and_what_no_save_took_is_gone()
    {
        Recorder.Begin(0, Code, "Mia");
        Open();
        Assert.True(_host.Click("Go"));
        Save();
        // No save follows this submit before Stop, so the list expected below goes straight from
        // the first press to the resume.
        _host.TypeInto("Note", "never saved", submit: true);
        Recorder.Stop();
        Assert.False(Recorder.IsRecording);

        _fx.SlotScreen().LoadSaveGame(0);
        Assert.Equal(Code, Game_Variables.ActiveChallengeCode);
        Open();
        Assert.True(_host.Click("Go"));
        Save();

        Assert.Equal(
            [(RunActionKind.Press, "Canvas/Go", null), (RunActionKind.Resume, null, "0"), (RunActionKind.Press, "Canvas/Go", null)],
            Actions());
        Assert.Equal(Code, RunRecord.Read(RunRecord.PathFor(0)).Code);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ not a record")]
    public void A_slot_without_a_readable_record_loads_as_a_normal_game(string? run)
    {
        File.WriteAllText(_fx.Slot(0), """{"saveName": "Mia", "day": 3, "SaveGeneration": 2}""");
        // With null the slot has no run file at all; the other case leaves one that isn't JSON.
        // Both must still load the save itself.
        if (run != null)
        {
            File.WriteAllText(RunRecord.PathFor(0), run);
        }

        _fx.SlotScreen().LoadSaveGame(0);

        Assert.Equal(("Mia", ""), (Game_Variables.saveName, Game_Variables.ActiveChallengeCode));
        Assert.False(Recorder.IsRecording);
    }
}
