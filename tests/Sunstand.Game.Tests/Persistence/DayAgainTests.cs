using System.Text.Json;
using Sunstand.Engine.Core;
using Sunstand.Game.Day;
using Sunstand.Game.Manager.Screen;
using Sunstand.Game.Persistence;
using Sunstand.Game.State;
using Sunstand.Game.Tests.Transition;

namespace Sunstand.Game.Tests.Persistence;

/// <summary>
/// "Play this day again", from the day's report and from the pause screen mid-day: the game goes
/// back to the stand's opening with the morning's choices kept, and the same customers come.
/// </summary>
public sealed class DayAgainTests
{
    private const int Seed = 9;
    private const int MorningDay = 4;
    private const int DayFrames = 20000;

    /// <summary>Steps of the interrupted day before its pause.</summary>
    private const int StepsBeforePause = 600;

    [Fact]
    public void A_day_played_again_from_its_report_or_its_pause_screen_brings_the_same_customers()
    {
        using var flow = new FlowFixture();
        OpenMorning(flow);
        var journal = RunRecorder.For(flow.World).Journal;
        // A choice of the morning, which the day played again keeps.
        Click(flow, "Rail/BuyButton");
        Click(flow, "BuyTab2");
        Click(flow, "BuyMore0");
        Click(flow, "BuyBasket");
        var iceAtMorning = Game_Variables.ItemsInStorage[2];
        Click(flow, "Rail/StartDay");
        var morningLines = journal.Actions.ToArray();
        var first = PlayTheDay(flow);
        Assert.NotEmpty(JsonSerializer.Deserialize<object[]>(first)!);

        Again(flow, "ReportPlayDayAgain", morningLines, iceAtMorning);
        Assert.Equal(first, PlayTheDay(flow));

        // Paused part-way, the day goes back to its opening too.
        Again(flow, "ReportPlayDayAgain", morningLines, iceAtMorning);
        Click(flow, "OpenStand");
        flow.Host.Step(StepsBeforePause);
        Assert.True(GameHandler.isGameRunning);
        Click(flow, "DayScreen/Pause");
        Again(flow, "PauseScreen/Card/PlayDayAgain", morningLines, iceAtMorning);
        Assert.Equal(first, PlayTheDay(flow));
    }

    [Fact]
    public void The_pause_screen_goes_back_to_a_whole_hour_of_the_day_as_it_stood_then()
    {
        using var flow = new FlowFixture();
        OpenMorning(flow);
        var journal = RunRecorder.For(flow.World).Journal;
        // The game and the journal as each hour's line was written, once its step was over.
        var atHour = new Dictionary<int, (string State, RunAction[] Lines)>();
        flow.World.AddSystem(new AfterEachStep(world =>
        {
            if (journal.Actions.Count > 0 && journal.Actions[^1] is { Kind: RunActionKind.Reached, Minute: { } minute }
                && minute / MinutesPerHour is var hour and > 0 && !atHour.ContainsKey(hour))
            {
                var lines = journal.Actions.ToArray();
                world.BetweenSteps(() => atHour[hour] = (StateNow(world), lines));
            }
        }));
        Click(flow, "Rail/StartDay");
        Click(flow, "OpenStand");
        flow.Host.RunUntil(() => atHour.ContainsKey(PausedAfterHour), DayFrames, "the hour before the pause");
        Click(flow, "DayScreen/Pause");
        for (var hour = 1; hour <= GameTimeManager.LastHour; hour++)
        {
            Assert.Equal(hour <= PausedAfterHour, flow.Host.IsClickable("Timeline/Hour" + hour));
        }

        Assert.True(flow.Host.Click("Timeline/Hour" + BackTo));
        // Read as the journal's replay hands the game over, before the next step.
        var back = "";
        flow.World.BetweenSteps(() => back = StateNow(flow.World));
        flow.Host.Step();

        Assert.Equal(atHour[BackTo].State, back);
        Assert.Equal(atHour[BackTo].Lines, journal.Actions);
        Assert.True(GameHandler.isGameRunning);
    }

    private const int MinutesPerHour = 60;
    private const int PausedAfterHour = 4;
    private const int BackTo = 2;

    // What a day's moment is made of: the cash and stock, its clock and every customer so far.
    private static string StateNow(World world) =>
        $"{Game_Variables.money} {string.Join(",", Game_Variables.ItemsInStorage)} {world.Find<GameTimeManager>()?.MinutesSinceOpening()} {world.Clock.TimeScale} {JsonSerializer.Serialize(DayCustomers.All)}";

    private sealed class AfterEachStep(Action<World> after) : IWorldSystem
    {
        public void BeforeFrameTicks(World world)
        {
        }

        public void AfterLateFrameTicks(World world) => after(world);
    }

    /// <summary>Asks for the day again: the area opens afresh, the journal holds the morning's lines only and the morning's purchase stands.</summary>
    private static void Again(FlowFixture flow, string control, RunAction[] morningLines, int iceAtMorning)
    {
        var area = flow.World.CurrentScene!.Name;
        var loads = flow.Loaded.Count;
        Click(flow, control);
        // The morning is played again on its screen, which leads to the area once more.
        flow.Host.RunUntil(() => flow.Loaded.Skip(loads).SequenceEqual([ManagerMenuScene.Name, area]) && Clickable(flow, "OpenStand"), DayFrames, "the stand's opening");
        Assert.False(GameHandler.isGameRunning);
        Assert.Equal(morningLines, RunRecorder.For(flow.World).Journal.Actions);
        Assert.Equal(morningLines, SlotJournal.Read(RunRecorder.For(flow.World).Journal.SavePath).Actions);
        Assert.Equal(iceAtMorning, Game_Variables.ItemsInStorage[2]);
    }

    /// <summary>Opens the stand, runs the day to its report and gives its customers.</summary>
    private static string PlayTheDay(FlowFixture flow)
    {
        Click(flow, "OpenStand");
        flow.Host.RunUntil(() => !GameHandler.isGameRunning, DayFrames, "the end of the day");
        flow.Host.RunUntil(() => Clickable(flow, "ReportPlayDayAgain"), DayFrames, "the report");
        return JsonSerializer.Serialize(DayCustomers.All);
    }

    private static void OpenMorning(FlowFixture flow)
    {
        GameStateFixture.Reset(Seed);
        Game_Variables.ApplyNewGameValues();
        Game_Variables.SaveGameNumber = 0;
        Game_Variables.day = MorningDay;
        Game_Variables.ItemsInStorage = [30, 30, 30, 50];
        Game_Variables.BeginMorning();
        Assert.Null(SaveGameFile.Write(flow.Slot(0), new SaveGame(), out _));
        GameStateFixture.Reset(Seed);
        flow.Load("StartMenu");
        flow.Host.RunUntil(() => flow.World.Find<SaveGameLoader>() != null, 600, "the slot screen");
        flow.World.Find<SaveGameLoader>()!.LoadSaveGame(0);
        flow.RunUntilLoaded(ManagerMenuScene.Name);
    }

    private static void Click(FlowFixture flow, string path)
    {
        flow.Host.RunUntil(() => Clickable(flow, path), DayFrames, path);
        Assert.True(flow.Host.Click(path), path);
        flow.Host.Step(2);
    }

    // A control of a scene still loading is not there yet.
    private static bool Clickable(FlowFixture flow, string path)
    {
        try
        {
            return flow.Host.IsClickable(path);
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
