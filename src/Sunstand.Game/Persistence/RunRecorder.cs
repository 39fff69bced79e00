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
        world.Input.KeyUsed += key => Add(RunActionKind.Key, null, text: KeyAsRecorded(key).ToString());
        world.SceneLoaded += _ =>
        {
            _sceneStart = StepsNow;
            _quietUntilNextScene = false;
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
    public void Stop() => _lines = null;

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

    private void Add(RunActionKind kind, string? path, int? generation = null, float? value = null, string? text = null, bool? finished = null)
    {
        if (_lines == null || _quietUntilNextScene)
        {
            return;
        }
        var scene = _world.CurrentScene?.Name ?? "";
        long? step = lvl_params.AreaKeys.Contains(scene) ? StepsNow - _sceneStart : null;
        _lines.Add(new RunLine { Generation = generation ?? NextGeneration, Action = new RunAction(kind, scene, Game_Variables.day, step, path, value, text, finished) });
        _actions++;
    }

    void IWorldSystem.BeforeFrameTicks(World world)
    {
    }

    void IWorldSystem.AfterLateFrameTicks(World world)
    {
    }
}
