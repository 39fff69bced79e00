using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.State;

namespace Sunstand.Game.Persistence;

/// <summary>
/// Writes a challenge's run record: every control the player works, every key the game acts on,
/// each with its day and scene, and on a selling day the step since the day's scene began. The
/// record is written beside the save whenever a scene changes and with every save; a loaded
/// challenge goes on in the same record.
/// </summary>
public sealed class RunRecorder : IWorldSystem
{
    private readonly World _world;
    private RunRecord? _record;
    private string _path = "";
    private long _sceneStart;

    // The press that started or loaded the challenge, and anything else on that screen, is the
    // replay's own way in, not part of the run.
    private bool _quietUntilNextScene;

    private RunRecorder(World world)
    {
        _world = world;
        // The run file is a companion of the slot's save: a slot restored from its backup cuts it back.
        SlotCompanionFiles.Register(RunRecordFile.Kind);
        var router = PointerRouter.For(world);
        router.Worked += OnWorked;
        router.TextSubmitted += input => Add(RunActionKind.Submit, input.Object.Path, text: input.Value);
        world.Input.KeyUsed += key => Add(RunActionKind.Key, null, text: key.ToString());
        world.SceneLoaded += _ =>
        {
            _sceneStart = StepsNow;
            _quietUntilNextScene = false;
            Journal.SceneBegan();
            Flush();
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

    public bool IsRecording => _record != null;

    /// <summary>The file being written, or empty.</summary>
    public string RunPath => _record == null ? "" : _path;

    // The world's steps so far: a selling day's actions count from the step its scene began.
    private long StepsNow => _world.Clock.Frame;

    /// <summary>A new challenge in a slot: a new record (an older one of the slot is replaced).</summary>
    public void Begin(int slot, string code, string name)
    {
        _record = new RunRecord { Code = code, Name = name, Slot = slot };
        _path = RunRecord.PathFor(slot);
        _quietUntilNextScene = true;
        Flush();
    }

    /// <summary>The challenge saved in this slot is loaded again: its record goes on. Returns the code, or null when the slot holds no readable record.</summary>
    public string? Continue(int slot)
    {
        _record = null;
        var path = RunRecord.PathFor(slot);
        if (!File.Exists(path))
        {
            return null;
        }
        try
        {
            _record = RunRecord.Read(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            EngineLog.Warning($"The run record {path} could not be read ({e.Message}); the game goes on unrecorded.");
            return null;
        }
        _path = path;
        _quietUntilNextScene = true;
        _record.Actions.Add(new RunAction(RunActionKind.Resume, _world.CurrentScene?.Name ?? "", Game_Variables.day, Text: slot.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        return _record.Code;
    }

    /// <summary>The player left the game (to the start menu): the record is written and closed.</summary>
    public void Stop()
    {
        Journal.Stop();
        Flush();
        _record = null;
    }

    /// <summary>
    /// The game went back by the journal (a choice taken back, a day played again): part of the
    /// run, which its record shows and a replay does again at the action before.
    /// </summary>
    public void Rewound()
    {
        if (_record == null || Replaying)
        {
            return;
        }
        _record.Actions.Add(new RunAction(RunActionKind.Rewound, _world.CurrentScene?.Name ?? "", Game_Variables.day));
        Flush();
    }

    /// <summary>How often the recorded run went back up to its last save (0 when nothing is recorded).</summary>
    public int Rewinds => _record?.Rewinds ?? 0;

    /// <summary>How often the recorded run went back so far, its last save or not.</summary>
    public int RewindsRecorded => _record?.Actions.Count(a => a.Kind == RunActionKind.Rewound) ?? 0;

    /// <summary>The day has been saved: the score now stands with the days played.</summary>
    public void Checkpoint()
    {
        if (_record == null)
        {
            return;
        }
        _record.Days = Game_Variables.day;
        _record.Score = ScoreOfGame();
        _record.Saves.Add(new RunSave(_record.Days, _record.Actions.Count, _record.Score));
        Flush();
    }

    private void Flush()
    {
        if (_record == null)
        {
            return;
        }
        try
        {
            _record.Write(_path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The record stays in memory and is written with the next scene or save.
            EngineLog.Warning($"The run record {_path} could not be written: {e.Message}");
        }
    }

    private void OnWorked(UiControl control)
    {
        var path = control.Object.Path;
        switch (control)
        {
            case UiSlider slider:
                Add(RunActionKind.Slider, path, value: slider.Value);
                break;
            case UiTextInput input:
                Add(RunActionKind.Text, path, text: input.Value);
                break;
            case UiButton { LastPressFinished: true }:
                Add(RunActionKind.Press, path, finished: true);
                break;
            default:
                Add(RunActionKind.Press, path);
                break;
        }
    }

    private void Add(RunActionKind kind, string? path, float? value = null, string? text = null, bool? finished = null)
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
        if (_record == null || _quietUntilNextScene)
        {
            return;
        }
        _record.Actions.Add(action);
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

    // A selling day notes how far it has come once a second of real time, so a day cut short goes on from close to where it was.
    private const int ReachedEverySteps = 60;

    void IWorldSystem.AfterLateFrameTicks(World world)
    {
        NoteDeeds();
        var scene = world.CurrentScene?.Name ?? "";
        var step = StepsNow - _sceneStart;
        if (Replaying || Journal.Morning == null || world.PendingLoad != null || step == 0 || step % ReachedEverySteps != 0 || !lvl_params.AreaKeys.Contains(scene))
        {
            return;
        }
        Journal.Reached(new RunAction(RunActionKind.Reached, scene, Game_Variables.day, step, Minute: DayMinute()));
    }
}
