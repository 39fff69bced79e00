using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Sunstand.Desktop.Commands;
using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Engine.Platform;
using Sunstand.Engine.UI;
using Sunstand.Game;
using Sunstand.Game.Day;
using Sunstand.Game.Persistence;
using Sunstand.Game.StartMenu;
using Sunstand.Game.State;
using Sunstand.Game.Transition;
using Sunstand.Game.Tutorial;
using Xunit.Abstractions;

namespace Sunstand.Desktop.Tests;

/// <summary>
/// A challenge played by hand in the window (real X clicks and typing) gives a run record whose
/// headless replay, as <c>sunstand verify</c> does it, plays the same day.
/// </summary>
[Collection("Window")]
public sealed class ChallengeWindowTests(WindowFixture fixture, ITestOutputHelper output)
{
    private const string Code = "LEMON-4821";
    private const string PlayerName = "Window Player";

    // A screen comes up within seconds of frames; the selling day takes some 1,400.
    private const int ScreenFrames = 60 * 20;
    private const int DayFrames = 60 * 120;

    private World World => fixture.RequireSession().World;

    [RealInputFact]
    public void A_challenge_day_played_in_the_window_replays_headless_to_the_same_day()
    {
        var folder = Directory.CreateTempSubdirectory("sunstand-challenge-window").FullName;
        var previousDataDir = Environment.GetEnvironmentVariable(UserFolders.DataFolderVariable);
        var previousStore = PreferencesStore.Current;
        var clock = Stopwatch.StartNew();
        try
        {
            Environment.SetEnvironmentVariable(UserFolders.DataFolderVariable, folder);
            // As the program starts for a new player: no settings yet, the game as it first is.
            PreferencesStore.Current = new PreferencesStore();
            ProcessState.ResetAll(0);
            using (var real = new RealInput(fixture))
            {
                PlayFirstDay(new WindowPlayer(real, World));
            }
            RunRecorder.For(World).Stop();
            var slot = Game_Variables.SaveGameNumber;
            var recordPath = RunRecord.PathFor(slot);
            var record = RunRecord.Read(recordPath);
            Assert.Equal((Code, PlayerName, 1), (record.Code, record.Name, record.Days));
            Assert.Contains(record.Actions, a => a.Step != null && a.Path!.EndsWith("/OpenStand", StringComparison.Ordinal));
            // The day as the window's game saved it in the slot's history.
            var windowDays = DayHistoryFile.Read(SaveGameLoader.getSavePath(slot));
            Assert.True(windowDays is [{ Sold: > 0 }], "the window's game did not save one day that sold lemonade");
            var windowDay = Row(windowDays[0]);
            var played = clock.Elapsed;

            var (exit, table, errors) = Verify(recordPath);
            output.WriteLine(table);
            Assert.True(exit == ExitCodes.Ok, errors);
            Assert.Contains($"final score {record.Score}", table, StringComparison.Ordinal);
            Assert.Single(DayHistory.Days);
            Assert.Equal(windowDay, Row(DayHistory.Days[0]));
            var replayed = clock.Elapsed - played;

            // One purchase changed in a copy of the record: its replay must not confirm the run nor give the same day.
            var edited = Path.Combine(folder, "edited.run.json");
            File.WriteAllText(edited, WithOnePurchaseChanged(File.ReadAllText(recordPath)));
            var (editedExit, editedTable, editedErrors) = Verify(edited);
            output.WriteLine(editedTable + editedErrors);
            Assert.Equal(ExitCodes.RunMismatch, editedExit);
            Assert.NotEqual(windowDay, DayHistory.Days.Count > 0 ? Row(DayHistory.Days[0]) : "");

            output.WriteLine($"the day in the window took {played.TotalSeconds:0.0} s, its replay {replayed.TotalSeconds:0.0} s");
        }
        finally
        {
            RunRecorder.For(World).Stop();
            Environment.SetEnvironmentVariable(UserFolders.DataFolderVariable, previousDataDir);
            PreferencesStore.Current = previousStore;
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>From the program's first scene to the day transition's save of day 1, every control pressed with the real pointer.</summary>
    private void PlayFirstDay(WindowPlayer player)
    {
        World.LoadScene(0);
        player.WaitFor(() => World.CurrentScene?.Name == StartMenuScene.Name && player.Clickable("LanguageOk"), "the language dialogue");
        player.Press("ChooseEnglish");
        player.Press("LanguageOk");

        player.Press("Fresh0");
        player.TypeInto("NameInput", PlayerName);
        player.Press("ChallengeOpen");
        player.TypeInto("ChallengeCode", Code);
        player.Press("ChallengeStart");
        player.WaitFor(() => World.CurrentScene?.Name == TutorialScene.Name, "the challenge's first scene");
        Assert.True(RunRecorder.For(World).IsRecording, "the challenge's start did not begin a run record");

        DeclineTutorial(player);

        player.WaitFor(() => World.CurrentScene?.Name == FlowScenes.ManagerMenu && player.Clickable("Rail/StartDay"), "the manager screen");
        // Stock for a first day: a small pack of each of the four goods.
        player.Press("Rail/BuyButton");
        for (var tab = 0; tab < 4; tab++)
        {
            if (tab > 0)
            {
                player.Press("BuyTab" + tab);
            }
            player.Press("Basket0/BuyMore0");
        }
        player.Press("BuyBasket");
        // $14 of the $50 start money is more than a quarter: the shop asks first.
        player.Press("ConfirmDialogYes");
        player.Press("Rail/MainButton");
        player.Press("Rail/StartDay");

        player.WaitFor(() => World.CurrentScene?.Name is { } scene && lvl_params.AreaKeys.Contains(scene) && player.Clickable("OpenStand"), "the stand's opening control");
        player.Press("OpenStand");
        Assert.True(GameHandler.isGameRunning, "the stand did not open");
        player.Press("DayScreen/Speed");
        Assert.True(GameTimeManager.TimeMultiplicator > 1, "the speed control did not speed the day up");
        player.WaitFor(() => !GameHandler.isGameRunning, "the end of the selling day", DayFrames);

        var report = "EndOfDayScreen/Report/Card/Scroll/Content/Foot/Actions/Continue";
        player.WaitFor(() => player.Clickable(report), "the report's continue control");
        player.Press(report);
        player.WaitFor(() =>
        {
            foreach (var ok in (string[])["EndOfDayScreen/GoalStage/Card/Ok", "GoalUnlockedScreen/Confirm"])
            {
                if (player.Clickable(ok))
                {
                    player.Press(ok);
                }
            }
            return World.Find<LvlTransitionManager>() is { HasSaved: true };
        }, "the save of the day");
        Assert.Equal(1, Game_Variables.day);
    }

    private void DeclineTutorial(WindowPlayer player)
    {
        var tutorial = World.Find<TutorialHandler>()!;
        while (World.CurrentScene?.Name == TutorialScene.Name)
        {
            player.WaitFor(() => World.CurrentScene?.Name != TutorialScene.Name || player.Clickable("AnswerNo") || player.Clickable("TutorialTextBox/Card/Clicker"), "dad's next page");
            if (World.CurrentScene?.Name != TutorialScene.Name)
            {
                return;
            }
            if (tutorial.tutorialProgress == TextEFX.QuestionPage && player.Clickable("AnswerNo"))
            {
                player.Press("AnswerNo");
            }
            else if (!player.TryPress("TutorialTextBox/Card/Clicker"))
            {
                // The last page is read and the scene fades out.
                player.Frames(1);
            }
        }
    }

    private static (int Exit, string Output, string Errors) Verify(string path)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var exit = VerifyCommand.Run(path, output, errors);
        return (exit, output.ToString(), errors.ToString());
    }

    // A day's row with every field the history file keeps.
    private static string Row(DayRecord day) => JsonSerializer.Serialize(day);

    // The first purchase of a small pack becomes one of the next size: more stock, less money.
    // The record is one JSON line per entry; the first purchase's line is edited.
    private static string WithOnePurchaseChanged(string lines)
    {
        var entries = lines.Split('\n');
        var at = Array.FindIndex(entries, l => l.Length > 0 && JsonNode.Parse(l)!["Action"]?["Path"]?.GetValue<string>().EndsWith("/Basket0/BuyMore0", StringComparison.Ordinal) == true);
        var purchase = JsonNode.Parse(entries[at])!;
        var action = purchase["Action"]!;
        action["Path"] = action["Path"]!.GetValue<string>().Replace("/Basket0/BuyMore0", "/Basket1/BuyMore1", StringComparison.Ordinal);
        entries[at] = purchase.ToJsonString();
        return string.Join('\n', entries);
    }

    /// <summary>The player at the window: controls found by path and pressed with real clicks at their centres.</summary>
    private sealed class WindowPlayer(RealInput real, World world)
    {
        // Used only to find controls and ask whether a click would reach them; the window's frames run the world.
        private readonly HeadlessHost _query = new(world, width: 1280, height: 720);

        public void Frames(int count) => real.Frames(count);

        public void WaitFor(Func<bool> condition, string what, int maxFrames = ScreenFrames)
        {
            for (var frame = 0; !condition(); frame++)
            {
                Assert.True(frame < maxFrames, $"{what} did not come within {maxFrames} frames (scene \"{world.CurrentScene?.Name}\")");
                real.Frames(1);
            }
        }

        public bool Clickable(string path) => Find(path) is { } obj && _query.IsClickable(obj);

        /// <summary>Waits until the control can be pressed, then clicks it; fails when the click did not reach it.</summary>
        public void Press(string path)
        {
            WaitFor(() => Clickable(path), path + " to be clickable");
            Assert.True(TryPress(path), $"the click on {path} did not reach it");
        }

        public bool TryPress(string path)
        {
            if (Find(path) is not { } obj || !_query.IsClickable(obj))
            {
                return false;
            }
            var router = PointerRouter.For(world);
            var worked = false;
            void OnWorked(UiControl control) => worked |= Owns(control, obj);
            router.Worked += OnWorked;
            try
            {
                real.Click(_query.CentreOf(obj.Path));
                real.Frames(2);
            }
            finally
            {
                router.Worked -= OnWorked;
            }
            // A text field works when it is left; a click into it gives it the keyboard.
            return worked || (router.Focused is UiTextInput field && Owns(field, obj));
        }

        // The control is the object's own or a parent's.
        private static bool Owns(UiControl control, SceneObject obj)
        {
            for (var o = obj; o != null; o = o.Parent)
            {
                if (control.Object == o)
                {
                    return true;
                }
            }
            return false;
        }

        /// <summary>Clicks into the field and types the text key by key, as a player would.</summary>
        public void TypeInto(string path, string text)
        {
            Press(path);
            foreach (var c in text)
            {
                real.Type(c.ToString());
                real.Frames(1);
            }
            // The X server hands the last keys over a frame or two later.
            var input = Find(path)!.Get<UiTextInput>()!;
            WaitFor(() => input.Value == text, $"\"{text}\" in {path} (it holds \"{input.Value}\")", maxFrames: 30);
        }

        private SceneObject? Find(string path)
        {
            try
            {
                return _query.FindUi(path);
            }
            catch (InvalidOperationException)
            {
                return null;
            }
        }
    }
}
