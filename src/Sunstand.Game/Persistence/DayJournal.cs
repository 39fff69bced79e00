using Sunstand.Engine.Core;

namespace Sunstand.Game.Persistence;

/// <summary>
/// The running game's journal: its morning and the player's actions since, with how far each
/// selling day has come, kept in memory and added to the slot's journal file as they happen. Closed while nothing is to be recorded (the
/// start menu, a replay of the journal itself).
/// </summary>
public sealed class DayJournal
{
    private readonly List<RunAction> _actions = [];
    private string _savePath = "";
    private bool _quietUntilNextScene;
    private bool _writeFailed;

    /// <summary>The morning the journal starts from; null while closed.</summary>
    public JournalMorning? Morning { get; private set; }

    public IReadOnlyList<RunAction> Actions => _actions;

    /// <summary>
    /// The morning just saved: a new journal. The press that led here belongs to the screen
    /// before, so recording starts with the next scene.
    /// </summary>
    public void Begin(string savePath, JournalMorning morning) => Open(savePath, morning, [], quiet: true);

    /// <summary>The journal's actions have been played again up to now: recording goes on after them.</summary>
    public void Continue(string savePath, JournalMorning morning, IReadOnlyList<RunAction> actions) => Open(savePath, morning, actions, quiet: false);

    /// <summary>Nothing more is recorded until the next <see cref="Begin"/> or <see cref="Continue"/>.</summary>
    public void Stop() => Morning = null;

    internal void SceneBegan() => _quietUntilNextScene = false;

    internal void Add(RunAction action) => Note(action, durable: true);

    /// <summary>How far the selling day has come: not flushed to the disk, as a lost one only loses a moment.</summary>
    internal void Reached(RunAction reached) => Note(reached, durable: false);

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
