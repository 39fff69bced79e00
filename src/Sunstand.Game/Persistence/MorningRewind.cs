using Sunstand.Engine.Core;
using Sunstand.Game.State;

namespace Sunstand.Game.Persistence;

/// <summary>
/// Going back within the day by the journal: the morning's save is loaded again and the journal
/// played to an earlier line, headless, between two steps. A choice of the morning is taken back
/// (and brought back), the selling day is played again from the stand's opening with the
/// morning's choices kept, or goes back to a whole hour of its clock. Nothing goes back past the
/// morning's save.
/// </summary>
public static class MorningRewind
{
    /// <summary>What an undo now would take back (empty when nothing can be).</summary>
    public static IReadOnlyList<Deed> ToUndo(World world) =>
        CanGoBack(world, out var recorder) ? DayJournal.LastDeeds(recorder.Journal.Actions) : [];

    /// <summary>What a redo now would bring back (empty when nothing can be).</summary>
    public static IReadOnlyList<Deed> ToRedo(World world) =>
        CanGoBack(world, out var recorder) && recorder.Journal.Undone is { } undone ? DayJournal.LastDeeds(undone) : [];

    /// <summary>
    /// Takes back the morning's last choice; <paramref name="answersQuestion"/> tells a press that
    /// answered a question, which goes back with the press that asked it. False when there is none.
    /// </summary>
    public static bool Undo(World world, Func<RunAction, bool> answersQuestion)
    {
        if (!CanGoBack(world, out var recorder))
        {
            return false;
        }
        // The control that asked for the undo is no part of the morning.
        var before = recorder.Journal.ActionsBeforeStep.ToArray();
        if (DayJournal.UndoPoint(before, answersQuestion) is not { } keep)
        {
            return false;
        }
        world.BetweenSteps(() =>
        {
            if (PlayAgain(world, recorder, before[..keep], before))
            {
                recorder.Journal.Undid(before);
                recorder.Rewound();
            }
        });
        return true;
    }

    /// <summary>Brings back the choice taken back last, while no other has been made since. False when there is none.</summary>
    public static bool Redo(World world)
    {
        if (!CanGoBack(world, out var recorder) || recorder.Journal.Undone is not { } undone)
        {
            return false;
        }
        var now = recorder.Journal.ActionsBeforeStep.ToArray();
        world.BetweenSteps(() =>
        {
            if (PlayAgain(world, recorder, undone, now))
            {
                recorder.Journal.Redid();
            }
        });
        return true;
    }

    /// <summary>The selling day again from the stand's opening: the morning's lines are played, the day's are left behind.</summary>
    public static bool PlayDayAgain(World world)
    {
        if (!CanGoBack(world, out var recorder))
        {
            return false;
        }
        var lines = recorder.Journal.Actions.ToArray();
        var morning = lines[..DayJournal.MorningLines(lines, lvl_params.AreaKeys)];
        world.BetweenSteps(() =>
        {
            if (PlayAgain(world, recorder, morning, fallback: null))
            {
                recorder.Rewound();
            }
        });
        return true;
    }

    /// <summary>Whether the game can go back now: its morning has a journal, and no replay is running.</summary>
    public static bool CanGoBack(World world) => CanGoBack(world, out _);

    /// <summary>Whether the selling day has come to <paramref name="hour"/> whole hours since the opening, so it can go back there.</summary>
    public static bool HasReached(World world, int hour) =>
        CanGoBack(world, out var recorder) && DayJournal.LinesToHour(recorder.Journal.Actions, hour) != null;

    /// <summary>The selling day back to its clock at <paramref name="hour"/> whole hours since the opening, as it stood then. False when it never came so far.</summary>
    public static bool BackToHour(World world, int hour)
    {
        if (!CanGoBack(world, out var recorder) || DayJournal.LinesToHour(recorder.Journal.Actions, hour) is not { } keep)
        {
            return false;
        }
        var now = recorder.Journal.ActionsBeforeStep.ToArray();
        var lines = recorder.Journal.Actions.Take(keep).ToArray();
        world.BetweenSteps(() =>
        {
            if (PlayAgain(world, recorder, lines, now))
            {
                recorder.Rewound();
            }
        });
        return true;
    }

    private static bool CanGoBack(World world, out RunRecorder recorder)
    {
        recorder = RunRecorder.For(world);
        return recorder.Journal.Morning != null && recorder.ReplayJournal != null && !recorder.Replaying;
    }

    /// <summary>
    /// From the morning's save to the end of <paramref name="lines"/>, the journal rewritten to
    /// them. Lines that do not play (another build wrote them) leave the game at the end of
    /// <paramref name="fallback"/>, or at its morning; false then.
    /// </summary>
    private static bool PlayAgain(World world, RunRecorder recorder, IReadOnlyList<RunAction> lines, IReadOnlyList<RunAction>? fallback)
    {
        var journal = recorder.Journal;
        var path = journal.SavePath;
        var morning = journal.Morning!;
        if (Play(lines))
        {
            journal.Continue(path, morning, lines);
            return true;
        }
        EngineLog.Warning($"The journal beside {path} does not play to the point asked for; the game stays where it was.");
        if (fallback != null && Play(fallback))
        {
            journal.Continue(path, morning, fallback);
            return false;
        }
        SaveGameFile.ReadSlot(path).Record?.LoadGame();
        SaveGameLoader.BeginMorning(world, path, morning);
        return false;

        bool Play(IReadOnlyList<RunAction> played)
        {
            if (SaveGameFile.ReadSlot(path).Record is not { } record)
            {
                return false;
            }
            // The slot is the running game's, as when it was loaded.
            record.SaveGameNumber = Game_Variables.SaveGameNumber;
            record.LoadGame();
            return recorder.ReplayJournal!(played);
        }
    }
}
