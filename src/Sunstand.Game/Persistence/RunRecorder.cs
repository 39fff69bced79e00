using Sunstand.Engine.Core;
using Sunstand.Engine.Input;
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
        world.Input.KeyUsed += key => Add(RunActionKind.Key, null, text: KeyAsRecorded(key).ToString());
        world.SceneLoaded += _ =>
        {
            _sceneStart = StepsNow;
            _quietUntilNextScene = false;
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

    /// <summary>The final score of the running game (the game's scoring is set in at start-up).</summary>
    public Func<int> ScoreOfGame { get; set; } = () => 0;

    /// <summary>
    /// The key a record holds for a key the game used: the one the replay's keys (the first ones)
    /// do the same with. The game's key choice is set in at start-up.
    /// </summary>
    public Func<Key, Key> KeyAsRecorded { get; set; } = static key => key;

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
        Flush();
        _record = null;
    }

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
        if (_record == null || _quietUntilNextScene)
        {
            return;
        }
        var scene = _world.CurrentScene?.Name ?? "";
        long? step = lvl_params.AreaKeys.Contains(scene) ? StepsNow - _sceneStart : null;
        _record.Actions.Add(new RunAction(kind, scene, Game_Variables.day, step, path, value, text, finished));
    }

    void IWorldSystem.BeforeFrameTicks(World world)
    {
    }

    void IWorldSystem.AfterLateFrameTicks(World world)
    {
    }
}
