using System.Text.Json;
using Sunstand.Engine.Core;
using Sunstand.Engine.Input;
using Sunstand.Engine.Platform;
using Sunstand.Engine.UI;
using Sunstand.Game.State;

namespace Sunstand.Game.Persistence;

/// <summary>
/// Keeps a challenge's run record: every control the player works, every key the game acts on,
/// each with its day and scene, and on a selling day the step since the day's scene began. The
/// record is written beside the save as part of every save, the save last; a loaded challenge
/// goes on in the same record, brought to the save it loaded.
/// </summary>
public sealed class RunRecorder : IWorldSystem
{
    private readonly World _world;
    private readonly AppendFile<RunLine> _file = RunLine.NewFile();

    // The run's lines, those written and those still to go with the next save; null when nothing is recorded.
    private List<RunLine>? _lines;
    private int _actions;
    private string _path = "";
    private long _sceneStart;

    // The press that started or loaded the challenge, and anything else on that screen, is the
    // replay's own way in, not part of the run.
    private bool _quietUntilNextScene;

    // A press recorded by the save it made, before the router reported it.
    private UiControl? _recordedEarly;

    private RunRecorder(World world)
    {
        _world = world;
        var router = PointerRouter.For(world);
        router.Worked += control =>
        {
            if (control == _recordedEarly)
            {
                _recordedEarly = null;
                return;
            }
            Record(control);
        };
        router.TextSubmitted += input => Add(RunActionKind.Submit, input.Object.Path, text: input.Value);
        // The journal plays again under the player's own keys; the record under the first ones.
        world.Input.KeyUsed += key => Add(RunActionKind.Key, null, text: key.ToString(), recorded: KeyAsRecorded(key).ToString());
        world.SceneLoaded += _ =>
        {
            _sceneStart = StepsNow;
            _hourNoted = 0;
            _quietUntilNextScene = false;
            Journal.SceneBegan();
        };
    }

    /// <summary>The recorder of this world (made on first use).</summary>
    public static RunRecorder For(World world)
    {
        var recorder = world.GetSystem<RunRecorder>();
        if (recorder == null)
        {
            recorder = new RunRecorder(world);
            world.AddSystem(recorder);
        }
        return recorder;
    }

    /// <summary>The day's clock in game minutes since the opening, while a selling day runs (set in at start-up).</summary>
    public Func<int?> DayMinute { get; set; } = () => null;

    /// <summary>
    /// Plays a journal's actions again from its morning's save, just loaded, in this world; false
    /// when they do not play as written (set in at start-up). Nothing is recorded meanwhile.
    /// </summary>
    public Func<IReadOnlyList<RunAction>, bool>? ReplayJournal { get; set; }

    /// <summary>True while actions are played again: they are already in the journal and the record.</summary>
    public bool Replaying { get; set; }

    /// <summary>The running game's journal: every game's actions since its morning's save.</summary>
    public DayJournal Journal { get; } = new();

    /// <summary>The final score of the running game (the game's scoring is set in at start-up).</summary>
    public Func<int> ScoreOfGame { get; set; } = () => 0;

    /// <summary>
    /// The key a record holds for a key the game used: the one the replay's keys (the first ones)
    /// do the same with. The game's key choice is set in at start-up.
    /// </summary>
    public Func<Key, Key> KeyAsRecorded { get; set; } = static key => key;

    public bool IsRecording => _lines != null;

    /// <summary>The file being written, or empty.</summary>
    public string RunPath => _lines == null ? "" : _path;

    /// <summary>The code of the challenge being recorded, or null.</summary>
    public string? Code => _lines?[0].Run?.Code;

    // The world's steps so far: a selling day's actions count from the step its scene began.
    private long StepsNow => _world.Clock.Frame;

    // What is recorded now goes with the game's next save.
    private static int NextGeneration => Game_Variables.SaveGeneration + 1;

    /// <summary>A new challenge in a slot: a new record, written with the game's first save (it replaces an older one of the slot).</summary>
    public void Begin(int slot, string code, string name)
    {
        _path = RunRecord.PathFor(slot);
        _lines = [new RunLine { Generation = NextGeneration, Run = new RunHead(RunRecord.CurrentVersion, code, name, slot) }];
        _actions = 0;
        _file.Forget();
        _quietUntilNextScene = true;
    }

    /// <summary>
    /// The slot's game was read from <paramref name="save"/>: a record beside it goes on, brought to
    /// that save. What it holds past the save goes; a record behind the save is marked where the run
    /// can no longer be confirmed. Without a readable record the game is a normal one. Throws
    /// IOException or UnauthorizedAccessException when the file can't be opened right now.
    /// </summary>
    internal void Continue(string savePath, SaveGame save, bool restored)
    {
        _lines = null;
        _file.Forget();
        var path = RunRecordFile.Kind.PathFor(savePath);
        if (!File.Exists(path))
        {
            return;
        }
        var text = File.ReadAllText(path);
        List<RunLine> read;
        var exact = true;
        try
        {
            try
            {
                var content = _file.Parse(text);
                RunRecord.FromLines(content.Records);
                (read, exact) = (content.Records, !content.Torn);
            }
            catch (JsonException)
            {
                // A file from before the lines: rewritten as lines with the next save.
                (read, exact) = (RunRecord.FromJson(text).ToLines(0), false);
            }
        }
        catch (JsonException e)
        {
            EngineLog.Warning($"The run record {path} could not be read ({e.Message}); the game goes on unrecorded.");
            return;
        }
        var lines = read.Where(line => line.Generation <= save.SaveGeneration).ToList();
        if (lines.Count == 0 || lines[0].Run == null)
        {
            EngineLog.Warning($"The run record {path} began after the save it is beside; the game goes on unrecorded.");
            return;
        }
        if (save.SaveGeneration == 0 && restored)
        {
            // A save from before generations: the backup's part is found by its day.
            lines = CutBackToDay(path, lines, save.day);
        }
        if (exact && lines.SequenceEqual(read))
        {
            _file.Holds(path, lines);
        }
        else
        {
            BringFileTo(path, lines);
        }
        _path = path;
        _lines = lines;
        _actions = lines.Count(line => line.Action != null);
        MarkGapBehind(save);
        _quietUntilNextScene = true;
        var resume = new RunAction(RunActionKind.Resume, _world.CurrentScene?.Name ?? "", save.day, Text: SaveGameFile.SlotOf(savePath).ToString(System.Globalization.CultureInfo.InvariantCulture));
        _lines.Add(new RunLine { Generation = save.SaveGeneration + 1, Action = resume });
        _actions++;
    }

    /// <summary>The player left the game (to the start menu): nothing more is recorded; what the last save wrote stays.</summary>
    public void Stop()
    {
        Journal.Stop();
        _lines = null;
    }

    /// <summary>
    /// The game went back by the journal (a choice taken back, a day played again): part of the
    /// run, which its record shows and a replay does again at the action before.
    /// </summary>
    public void Rewound()
    {
        if (_lines == null || Replaying)
        {
            return;
        }
        _lines.Add(new RunLine { Generation = NextGeneration, Action = new RunAction(RunActionKind.Rewound, _world.CurrentScene?.Name ?? "", Game_Variables.day) });
        _actions++;
    }

    /// <summary>How often the recorded run went back up to its last save, where its score stands (0 when nothing is recorded).</summary>
    public int Rewinds => _lines == null ? 0 : RewindsIn(_lines.Take(_lines.FindLastIndex(line => line.Save != null) + 1));

    /// <summary>How often the recorded run went back so far, its last save or not.</summary>
    public int RewindsRecorded => _lines == null ? 0 : RewindsIn(_lines);

    private static int RewindsIn(IEnumerable<RunLine> lines) => lines.Count(line => line.Action?.Kind == RunActionKind.Rewound);

    /// <summary>
    /// The game is being saved as <paramref name="generation"/>: the record gets the save with the
    /// score the game stands at (once, however often the save is tried) and is written. Throws
    /// IOException or UnauthorizedAccessException when the disk refuses.
    /// </summary>
    internal void Commit(string savePath, int generation)
    {
        if (_lines == null)
        {
            return;
        }
        // The press that saves (the last goal's confirm, the dad's last page) is reported once its
        // work is done, after this: it is recorded now, so the save holds the way to it.
        if (PointerRouter.For(_world).Working is { } working && working != _recordedEarly)
        {
            Record(working, generation);
            _recordedEarly = working;
        }
        if (_lines.FindLast(line => line.Save != null)?.Generation != generation)
        {
            _lines.Add(new RunLine { Generation = generation, Save = new RunSave(Game_Variables.day, _actions, ScoreOfGame()) });
        }
        _path = RunRecordFile.Kind.PathFor(savePath);
        _file.Write(SaveGameFile.Writer, _path, _lines);
    }

    // What the save never reached goes from the file too (as does a torn tail; the older format becomes lines).
    private void BringFileTo(string path, List<RunLine> lines)
    {
        try
        {
            _file.Write(SaveGameFile.Writer, path, lines);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The run record {path} could not be brought to its save ({e.Message}); the next save writes it whole.");
        }
    }

    private static List<RunLine> CutBackToDay(string path, List<RunLine> lines, int day)
    {
        var record = RunRecord.FromLines(lines);
        if (!record.CutBackToDay(day))
        {
            // Then it can't be told where the backup's game stood; a replay of it will say it does not match.
            EngineLog.Warning($"The run record {path} holds no save of day {day}; it is left as it is.");
            return lines;
        }
        return record.ToLines(0);
    }

    // A record whose last save is older than the one loaded lacks part of the run: from there on it can't be confirmed.
    private void MarkGapBehind(SaveGame save)
    {
        var lastSave = _lines!.FindLast(line => line.Save != null);
        if (save.SaveGeneration == 0 || (lastSave?.Generation ?? 0) >= save.SaveGeneration || _lines.Exists(line => line.Gap != null))
        {
            return;
        }
        EngineLog.Warning($"The run record {_path} lacks the saves up to the one loaded; past day {lastSave?.Save!.Day ?? 0} the run can't be confirmed.");
        _lines.Add(new RunLine { Generation = save.SaveGeneration + 1, Gap = new RunGap(lastSave?.Save!.Day ?? 0, _actions) });
    }

    private void Record(UiControl control, int? generation = null)
    {
        var path = control.Object.Path;
        switch (control)
        {
            case UiSlider slider:
                Add(RunActionKind.Slider, path, generation, value: slider.Value);
                break;
            case UiTextInput input:
                Add(RunActionKind.Text, path, generation, text: input.Value);
                break;
            case UiButton { LastPressFinished: true }:
                Add(RunActionKind.Press, path, generation, finished: true);
                break;
            default:
                Add(RunActionKind.Press, path, generation);
                break;
        }
    }

    private void Add(RunActionKind kind, string? path, int? generation = null, float? value = null, string? text = null, bool? finished = null, string? recorded = null)
    {
        if (Replaying)
        {
            return;
        }
        var scene = _world.CurrentScene?.Name ?? "";
        var onDay = lvl_params.AreaKeys.Contains(scene);
        var action = new RunAction(kind, scene, Game_Variables.day, onDay ? StepsNow - _sceneStart : null, path, value, text, finished, onDay ? DayMinute() : null);
        Journal.Add(action);
        _actedThisStep = true;
        if (_lines == null || _quietUntilNextScene)
        {
            return;
        }
        _lines.Add(new RunLine { Generation = generation ?? NextGeneration, Action = recorded == null ? action : action with { Text = recorded } });
        _actions++;
    }

    void IWorldSystem.BeforeFrameTicks(World world)
    {
    }

    // The state's deeds of this step are the player's when they came of his action in it; others (a screen setting itself up) are not his to take back.
    private bool _actedThisStep;

    private void NoteDeeds()
    {
        var deeds = Deeds.TakeAll();
        if (_actedThisStep && !Replaying)
        {
            var scene = _world.CurrentScene?.Name ?? "";
            foreach (var deed in deeds)
            {
                Journal.Add(new RunAction(RunActionKind.Did, scene, Game_Variables.day, Deed: deed));
            }
        }
        _actedThisStep = false;
        Journal.StepEnded();
    }

    // A selling day notes how far it has come once a second of real time, so a day cut short goes
    // on from close to where it was, and at each whole hour of its clock, where the day can go back to.
    private const int ReachedEverySteps = 60;
    private const int MinutesPerHour = 60;
    private int _hourNoted;

    void IWorldSystem.AfterLateFrameTicks(World world)
    {
        NoteDeeds();
        var scene = world.CurrentScene?.Name ?? "";
        var step = StepsNow - _sceneStart;
        if (world.PendingLoad != null || step == 0 || !lvl_params.AreaKeys.Contains(scene))
        {
            return;
        }
        // Followed while the journal is played again too, so the hour it noted is not noted twice.
        var minute = DayMinute();
        var hour = minute / MinutesPerHour ?? 0;
        var newHour = hour > _hourNoted;
        _hourNoted = Math.Max(_hourNoted, hour);
        if (!Replaying && Journal.Morning != null && (newHour || step % ReachedEverySteps == 0))
        {
            Journal.Reached(new RunAction(RunActionKind.Reached, scene, Game_Variables.day, step, Minute: minute));
        }
    }
}
