using Sunstand.Engine.Core;
using Sunstand.Game.State;

namespace Sunstand.Game.Persistence;

/// <summary>
/// The running game's journal: its morning and the player's actions since, with how far each
/// selling day has come, kept in memory and added to the slot's journal file as they happen. Closed while nothing is to be recorded (the
/// start menu, a replay of the journal itself).
/// </summary>
public sealed class DayJournal
{
    private readonly List<RunAction> _actions = [];

    // The journals as they stood before each choice taken back, the latest last: what a redo plays again.
    private readonly List<RunAction[]> _undone = [];
    private int _linesBeforeStep;
    private string _savePath = "";
    private bool _quietUntilNextScene;
    private bool _writeFailed;

    /// <summary>The morning the journal starts from; null while closed.</summary>
    public JournalMorning? Morning { get; private set; }

    public IReadOnlyList<RunAction> Actions => _actions;

    /// <summary>The save the journal starts from.</summary>
    public string SavePath => _savePath;

    /// <summary>The lines written before the step now running: a control of this step (the undo itself) is not among them.</summary>
    public IReadOnlyList<RunAction> ActionsBeforeStep => _actions.GetRange(0, Math.Min(_linesBeforeStep, _actions.Count));

    /// <summary>The journal as it stood before the latest choice taken back, while no new choice has been made since; else null.</summary>
    public IReadOnlyList<RunAction>? Undone => _undone.Count > 0 ? _undone[^1] : null;

    /// <summary>
    /// The morning just saved: a new journal. The press that led here belongs to the screen
    /// before, so recording starts with the next scene.
    /// </summary>
    public void Begin(string savePath, JournalMorning morning)
    {
        _undone.Clear();
        Open(savePath, morning, [], quiet: true);
    }

    /// <summary>The journal's actions have been played again up to now: recording goes on after them.</summary>
    public void Continue(string savePath, JournalMorning morning, IReadOnlyList<RunAction> actions) => Open(savePath, morning, actions, quiet: false);

    /// <summary>Nothing more is recorded until the next <see cref="Begin"/> or <see cref="Continue"/>.</summary>
    public void Stop()
    {
        Morning = null;
        _undone.Clear();
    }

    /// <summary>A choice was taken back from this journal: a redo plays it again.</summary>
    public void Undid(IReadOnlyList<RunAction> before) => _undone.Add([.. before]);

    /// <summary>The latest choice taken back was played again.</summary>
    public void Redid() => _undone.RemoveAt(_undone.Count - 1);

    internal void SceneBegan() => _quietUntilNextScene = false;

    internal void StepEnded() => _linesBeforeStep = _actions.Count;

    internal void Add(RunAction action)
    {
        // A new choice is another way on from here: what was taken back stays so.
        if (action.Kind == RunActionKind.Did && Morning != null && !_quietUntilNextScene)
        {
            _undone.Clear();
        }
        Note(action, durable: true);
    }

    /// <summary>How far the selling day has come: not flushed to the disk, as a lost one only loses a moment.</summary>
    internal void Reached(RunAction reached) => Note(reached, durable: false);

    /// <summary>
    /// How many lines stay when the last choice of the morning is taken back: those before the
    /// action that made it, and before the press that asked the question it answered; null when
    /// no choice is left since the morning's save.
    /// </summary>
    public static int? UndoPoint(IReadOnlyList<RunAction> lines, Func<RunAction, bool> answersQuestion)
    {
        var first = LastDeedGroup(lines);
        if (first < 0)
        {
            return null;
        }
        var cause = PlayerActionBefore(lines, first);
        if (cause >= 0 && answersQuestion(lines[cause]) && PlayerActionBefore(lines, cause) is var asker and >= 0)
        {
            cause = asker;
        }
        return Math.Max(cause, 0);
    }

    /// <summary>The deeds the last choice of the lines made (empty when there is none).</summary>
    public static IReadOnlyList<Deed> LastDeeds(IReadOnlyList<RunAction> lines)
    {
        var first = LastDeedGroup(lines);
        var deeds = new List<Deed>();
        for (var i = Math.Max(first, 0); first >= 0 && i < lines.Count && lines[i].Kind == RunActionKind.Did; i++)
        {
            deeds.Add(lines[i].Deed!.Value);
        }
        return deeds;
    }

    /// <summary>How many lines the morning has: those before the first on a selling day (all when there is none).</summary>
    public static int MorningLines(IReadOnlyList<RunAction> lines, IReadOnlyCollection<string> dayScenes)
    {
        for (var i = 0; i < lines.Count; i++)
        {
            if (dayScenes.Contains(lines[i].Scene))
            {
                return i;
            }
        }
        return lines.Count;
    }

    /// <summary>
    /// How many lines stand for the selling day's clock at <paramref name="hour"/> whole hours since
    /// the opening: those up to the first note of that hour; null when the day has not come so far.
    /// </summary>
    public static int? LinesToHour(IReadOnlyList<RunAction> lines, int hour)
    {
        for (var i = 0; i < lines.Count; i++)
        {
            if (lines[i] is { Kind: RunActionKind.Reached, Minute: { } minute } && minute >= hour * MinutesPerHour)
            {
                return i + 1;
            }
        }
        return null;
    }

    private const int MinutesPerHour = 60;

    // The first line of the last run of deed lines (one action's deeds), or -1.
    private static int LastDeedGroup(IReadOnlyList<RunAction> lines)
    {
        var last = lines.Count - 1;
        while (last >= 0 && lines[last].Kind != RunActionKind.Did)
        {
            last--;
        }
        while (last > 0 && lines[last - 1].Kind == RunActionKind.Did)
        {
            last--;
        }
        return last;
    }

    private static int PlayerActionBefore(IReadOnlyList<RunAction> lines, int index)
    {
        var i = index - 1;
        while (i >= 0 && lines[i].Kind is RunActionKind.Did or RunActionKind.Reached or RunActionKind.Resume or RunActionKind.Rewound)
        {
            i--;
        }
        return i;
    }

    private void Note(RunAction action, bool durable)
    {
        if (Morning == null || _quietUntilNextScene)
        {
            return;
        }
        _actions.Add(action);
        Write(() => SlotJournal.Append(_savePath, action, durable));
    }

    private void Open(string savePath, JournalMorning morning, IReadOnlyList<RunAction> actions, bool quiet)
    {
        _savePath = savePath;
        Morning = morning;
        _quietUntilNextScene = quiet;
        _actions.Clear();
        _actions.AddRange(actions);
        _linesBeforeStep = _actions.Count;
        _writeFailed = false;
        // Written whole: a torn last line of an earlier run goes, so appends start on a line of their own.
        Write(() => SlotJournal.Start(savePath, morning, _actions));
    }

    private void Write(Action write)
    {
        try
        {
            write();
            _writeFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The game goes on; the journal is only a way back. Said once until a write works again.
            if (!_writeFailed)
            {
                EngineLog.Warning($"The journal beside {_savePath} could not be written: {e.Message}");
            }
            _writeFailed = true;
        }
    }
}
