using System.Reflection;
using System.Text;
using System.Text.Json;
using Sunstand.Engine.Core;
using Sunstand.Game.Autoplay;
using Sunstand.Game.Day;
using Sunstand.Game.Persistence;
using Sunstand.Game.State;
using Sunstand.Game.Tests.Transition;

namespace Sunstand.Game.Tests.Persistence;

/// <summary>
/// A game killed during a selling day and loaded again: continuing plays the slot's journal to
/// its last line (a press, or how far the day had come), and the game stands exactly where the
/// uninterrupted one stood then.
/// </summary>
public sealed class JournalResumeTests
{
    private const int Seed = 11;
    private const int KilledDay = 1;

    // On average one kill in this many steps of the killed day, at moments its seed picks.
    private const int KillOneStepIn = 120;

    /// <summary>What the disk held at one moment of the first run, and the game's whole state when the journal's last line was written.</summary>
    private sealed record KillPoint(int Actions, RunActionKind LastKind, string Save, string Journal, string State);

    [Fact]
    public void A_day_killed_at_its_presses_and_at_seeded_moments_resumes_to_the_state_of_the_uninterrupted_run()
    {
        var kills = PlayAndNoteKillPoints();
        Assert.Contains(kills, k => k.LastKind == RunActionKind.Press);
        // Killed between presses, the day goes on from how far it had come, not from its last press.
        Assert.True(kills.Count(k => k.LastKind == RunActionKind.Reached) >= 3, "too few kills between presses");
        foreach (var kill in kills)
        {
            using var flow = new FlowFixture();
            // Another chance for the program: the resumed day may depend only on the save and the journal.
            GameStateFixture.Reset(Seed + 1);
            File.WriteAllText(flow.Slot(0), kill.Save);
            File.WriteAllText(SlotJournal.PathFor(flow.Slot(0)), kill.Journal);
            flow.Load("StartMenu");
            flow.Host.RunUntil(() => flow.World.Find<SaveGameLoader>() != null, 600, "the slot screen");
            flow.World.Find<SaveGameLoader>()!.LoadSaveGame(0);
            flow.Host.Step();
            Assert.True(flow.Host.Click("ResumeDialogYes"), "the resume offer was not there");
            // Read as the replay hands the game over, before the window's next step.
            var resumed = "";
            flow.World.BetweenSteps(() => resumed = StateNow(flow.World));
            flow.Host.Step();

            Assert.Equal(kill.State, resumed);
            // Recording goes on after the replayed actions, which are neither recorded nor written twice.
            Assert.Equal(kill.Actions, RunRecorder.For(flow.World).Journal.Actions.Count);
            Assert.Equal(kill.Actions, SlotJournal.Read(flow.Slot(0)).Actions.Count);
        }
    }

    [Fact]
    public void Starting_the_day_again_begins_an_empty_journal_from_the_morning()
    {
        var kill = PlayAndNoteKillPoints()[^1];
        using var flow = new FlowFixture();
        GameStateFixture.Reset(Seed);
        File.WriteAllText(flow.Slot(0), kill.Save);
        File.WriteAllText(SlotJournal.PathFor(flow.Slot(0)), kill.Journal);
        flow.Load("StartMenu");
        flow.Host.RunUntil(() => flow.World.Find<SaveGameLoader>() != null, 600, "the slot screen");
        flow.World.Find<SaveGameLoader>()!.LoadSaveGame(0);
        flow.Host.Step();
        Assert.True(flow.Host.Click("ResumeDialogNo"));
        flow.Host.RunUntil(() => flow.World.CurrentScene?.Name == "ManagerMenu", 600, "the manager screen");

        Assert.Empty(RunRecorder.For(flow.World).Journal.Actions);
        Assert.Equal(KilledDay, Game_Variables.day);
        Assert.Empty(SlotJournal.Read(flow.Slot(0)).Actions);
    }

    /// <summary>
    /// Plays days with the bot; on the killed day's selling day, after each press and at seeded
    /// moments, notes what a kill then would leave, with the state the journal's last line stood for.
    /// </summary>
    private static List<KillPoint> PlayAndNoteKillPoints()
    {
        using var flow = new FlowFixture();
        GameStateFixture.Reset(Seed);
        var kills = new List<KillPoint>();
        var journal = RunRecorder.For(flow.World).Journal;
        var moments = new Random(Seed);
        var stateAtLine = new Dictionary<int, string>();
        var seen = 0;
        // Added after the recorder, so it sees the lines the recorder wrote in the same step.
        flow.World.AddSystem(new AfterEachStep(world =>
        {
            var count = journal.Actions.Count;
            var newLine = count != seen;
            seen = count;
            if (count == 0 || journal.Morning?.Day != KilledDay || journal.Actions[^1] is not { Step: not null } last)
            {
                return;
            }
            // Once the step is over, as a kill before the next one would leave it.
            if (newLine)
            {
                world.BetweenSteps(() => stateAtLine[count] = StateNow(world));
            }
            if ((newLine && last.Kind == RunActionKind.Press) || moments.Next(KillOneStepIn) == 0)
            {
                world.BetweenSteps(() => kills.Add(new KillPoint(count, last.Kind, File.ReadAllText(flow.Slot(0)),
                    File.ReadAllText(SlotJournal.PathFor(flow.Slot(0))), stateAtLine[count])));
            }
        }));
        new Autoplayer(flow.Host, AutoplayStrategies.Create(AutoplayStrategies.Default)!).Play(KilledDay + 1, Seed);
        return kills;
    }

    /// <summary>The game's whole state: every process-wide static, each customer's record, each walker's place, the day's steps.</summary>
    private static string StateNow(World world)
    {
        var text = new StringBuilder();
        // The diagnostic log is no game state, nor the keys read from the preferences once asked for; the play-time
        // counter counts the morning's real time, which the replay does not wait out.
        foreach (var owner in ProcessState.ResetOwners.Distinct().Where(t => t != typeof(Sunstand.Game.Diagnostics.VesperConsole) && t != typeof(Sunstand.Game.Settings.KeyBindings))
            .OrderBy(t => t.FullName, StringComparer.Ordinal))
        {
            foreach (var field in owner.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic).Where(f => !f.IsLiteral && !f.IsInitOnly && f.Name != nameof(Game_Variables.playedTime))
                .OrderBy(f => f.Name, StringComparer.Ordinal))
            {
                text.Append(owner.Name).Append('.').Append(field.Name).Append('=').Append(Show(field.GetValue(null))).Append('\n');
            }
        }
        foreach (var customer in DayCustomers.All)
        {
            text.Append(JsonSerializer.Serialize(customer)).Append('\n');
        }
        foreach (var walker in world.FindAll<Npc_AI>())
        {
            text.Append(walker.Object.Path).Append(' ').Append(walker.Object.Transform.Position).Append(' ')
                .Append(JsonSerializer.Serialize(walker.npc, Fields)).Append('\n');
        }
        text.Append("day steps ").Append(world.Clock.Frame - RunRecorderSceneStart(world)).Append(", time scale ").Append(world.Clock.TimeScale);
        return text.ToString();
    }

    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    private static long RunRecorderSceneStart(World world) =>
        (long)typeof(RunRecorder).GetField("_sceneStart", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(RunRecorder.For(world))!;

    private static string Show(object? value) => value switch
    {
        null => "null",
        string s => s,
        System.Collections.IEnumerable items => "[" + string.Join(",", items.Cast<object?>().Select(Show)) + "]",
        _ when value.GetType().IsPrimitive || value.GetType().IsEnum => Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)!,
        _ => value.GetType().Name,
    };

    private sealed class AfterEachStep(Action<World> after) : IWorldSystem
    {
        public void BeforeFrameTicks(World world)
        {
        }

        public void AfterLateFrameTicks(World world) => after(world);
    }
}
