using System.Text.Json;
using System.Text.Json.Serialization;
using Sunstand.Engine.Core;
using Sunstand.Engine.Platform;

namespace Sunstand.Game.Persistence;

/// <summary>What one recorded action was.</summary>
public enum RunActionKind
{
    /// <summary>A control pressed (by pointer or keyboard).</summary>
    Press,

    /// <summary>A slider let go at <see cref="RunAction.Value"/>.</summary>
    Slider,

    /// <summary>A text field left holding <see cref="RunAction.Text"/>.</summary>
    Text,

    /// <summary>A text field submitted with Enter.</summary>
    Submit,

    /// <summary>A key the game acted on.</summary>
    Key,

    /// <summary>The saved game loaded again from the start menu's slot.</summary>
    Resume,
}

/// <summary>
/// One action of the player as the game saw it. <see cref="Step"/> is set on a selling day: the
/// world's steps since the day's scene began; elsewhere actions replay in order once possible.
/// <see cref="Finished"/> marks a press that only finished what was showing (the dad's page
/// still typing) rather than doing the control's work, which turns on when it came.
/// </summary>
public sealed record RunAction(RunActionKind Kind, string Scene, int Day, long? Step = null, string? Path = null, float? Value = null, string? Text = null, bool? Finished = null);

/// <summary>A save of the run's game: its day, how many actions led to it and the score it stood at.</summary>
public sealed record RunSave(int Day, int Actions, int Score);

/// <summary>What the run is: the challenge's code, the game's name and its slot.</summary>
public sealed record RunHead(int Version, string Code, string Name, int Slot);

/// <summary>
/// The game went on from a save the record had fallen behind (its file lacked that save's part):
/// the run can be confirmed up to <see cref="Day"/>, after its first <see cref="Actions"/> actions, and not past it.
/// </summary>
public sealed record RunGap(int Day, int Actions);

/// <summary>One line of a run file: the generation of the save it goes with and one thing of the run.</summary>
public sealed class RunLine : IAppendRecord
{
    [JsonRequired]
    public int Generation { get; set; }

    public RunHead? Run { get; set; }
    public RunAction? Action { get; set; }
    public RunSave? Save { get; set; }
    public RunGap? Gap { get; set; }

    /// <summary>A line holds exactly one thing.</summary>
    [JsonIgnore]
    public bool IsWhole => (Run != null ? 1 : 0) + (Action != null ? 1 : 0) + (Save != null ? 1 : 0) + (Gap != null ? 1 : 0) == 1;

    /// <summary>The run file's format, one line per line.</summary>
    public static AppendFile<RunLine> NewFile() => new(RunRecordJson.Default.RunLine, line => line.IsWhole);
}

/// <summary>
/// A challenge run: the code, the game's name and slot, the player's actions, and the score
/// the game stood at after its last saved day. <c>SaveGameN.run.json</c> beside the save: one
/// <see cref="RunLine"/> per line; a file from before the lines (one JSON object) still reads.
/// </summary>
public sealed class RunRecord
{
    public const int CurrentVersion = 1;

    private static readonly AppendFile<RunLine> Format = RunLine.NewFile();

    public int Version { get; set; } = CurrentVersion;
    public string Code { get; set; } = "";
    public string Name { get; set; } = "";
    public int Slot { get; set; }

    /// <summary>Selling days played when the score was taken (the game's last save).</summary>
    public int Days { get; set; }

    /// <summary>The final score after those days.</summary>
    public int Score { get; set; }

    public List<RunAction> Actions { get; set; } = [];

    /// <summary>Every save of the game so far, oldest first: where a slot restored from its backup cuts the record back to.</summary>
    public List<RunSave> Saves { get; set; } = [];

    /// <summary>Where the record fell behind its game's save; null when it is whole.</summary>
    public RunGap? Gap { get; set; }

    /// <summary>The save of <paramref name="day"/> the slot's backup holds: it precedes the newest save, unless the newest is the only one of that day.</summary>
    public RunSave? SaveOfBackup(int day)
    {
        var newest = Saves.Count - 1;
        for (var i = newest - 1; i >= 0; i--)
        {
            if (Saves[i].Day == day)
            {
                return Saves[i];
            }
        }
        return newest >= 0 && Saves[newest].Day == day ? Saves[newest] : null;
    }

    /// <summary>
    /// Back to the save of <paramref name="day"/>: the actions after it and the later saves go,
    /// and the score is that save's. False (nothing changed) when the record has no save of that day.
    /// </summary>
    public bool CutBackToDay(int day)
    {
        if (SaveOfBackup(day) is not { } save || save.Actions > Actions.Count)
        {
            return false;
        }
        Actions.RemoveRange(save.Actions, Actions.Count - save.Actions);
        Saves.RemoveRange(Saves.IndexOf(save) + 1, Saves.Count - Saves.IndexOf(save) - 1);
        Days = save.Day;
        Score = save.Score;
        return true;
    }

    /// <summary>The part of the run that can be confirmed: all of it, or what precedes its gap, with the score of its last save.</summary>
    public RunRecord ConfirmablePart()
    {
        if (Gap is not { } gap)
        {
            return this;
        }
        var saves = Saves.Where(s => s.Actions <= gap.Actions).ToList();
        return new RunRecord
        {
            Code = Code,
            Name = Name,
            Slot = Slot,
            Actions = [.. Actions.Take(gap.Actions)],
            Saves = saves,
            Days = saves.Count > 0 ? saves[^1].Day : 0,
            Score = saves.Count > 0 ? saves[^1].Score : 0,
        };
    }

    /// <summary>The run file of a slot, beside its save.</summary>
    public static string PathFor(int slot) => RunRecordFile.Kind.PathFor(SaveGameFile.SlotPath(slot));

    /// <summary>The record in the lines; throws JsonException when they are not a run of this version.</summary>
    public static RunRecord FromLines(IReadOnlyList<RunLine> lines)
    {
        if (lines.Count == 0 || lines[0].Run is not { } head)
        {
            throw new JsonException("The run file does not begin with its run.");
        }
        var record = new RunRecord { Version = head.Version, Code = head.Code, Name = head.Name, Slot = head.Slot };
        CheckVersion(record);
        foreach (var line in lines.Skip(1))
        {
            if (line.Run != null)
            {
                throw new JsonException("The run file holds a second run.");
            }
            if (line.Action is { } action)
            {
                record.Actions.Add(action);
            }
            if (line.Save is { } save)
            {
                record.Saves.Add(save);
                (record.Days, record.Score) = (save.Day, save.Score);
            }
            record.Gap ??= line.Gap;
        }
        return record;
    }

    /// <summary>The record as lines, every one of <paramref name="generation"/>: its saves among its actions where they were made.</summary>
    public List<RunLine> ToLines(int generation)
    {
        var lines = new List<RunLine> { new() { Generation = generation, Run = new RunHead(Version, Code, Name, Slot) } };
        var saves = Saves.OrderBy(s => s.Actions).ToList();
        // A record older than its list of saves holds only the score of its last one.
        if (saves.Count == 0 && (Days > 0 || Score != 0))
        {
            saves.Add(new RunSave(Days, Actions.Count, Score));
        }
        var next = 0;
        for (var i = 0; i <= Actions.Count; i++)
        {
            for (; next < saves.Count && (saves[next].Actions <= i || i == Actions.Count); next++)
            {
                lines.Add(new RunLine { Generation = generation, Save = saves[next] });
            }
            if (i < Actions.Count)
            {
                lines.Add(new RunLine { Generation = generation, Action = Actions[i] });
            }
        }
        return lines;
    }

    /// <summary>The record in a file's text, in lines or the older single object; throws JsonException when it is not a run record.</summary>
    public static RunRecord FromText(string text)
    {
        AppendFileContent<RunLine> content;
        try
        {
            content = Format.Parse(text);
        }
        catch (JsonException)
        {
            return FromJson(text);
        }
        return FromLines(content.Records);
    }

    /// <summary>A record written as one JSON object, as files were before the lines.</summary>
    public static RunRecord FromJson(string json)
    {
        var record = JsonSerializer.Deserialize(json, RunRecordJson.Default.RunRecord) ?? throw new JsonException("The run file holds null.");
        CheckVersion(record);
        record.Actions ??= [];
        record.Saves ??= [];
        return record;
    }

    public static RunRecord Read(string path) => FromText(File.ReadAllText(path));

    private static void CheckVersion(RunRecord record)
    {
        if (record.Version != CurrentVersion)
        {
            throw new JsonException($"The run file is of version {record.Version}; this game reads version {CurrentVersion}.");
        }
    }
}

/// <summary>The run record as a file beside a slot's save, kept by the world's <see cref="RunRecorder"/>.</summary>
public sealed class RunRecordFile : ISlotCompanionFile
{
    public static readonly RunRecordFile Kind = new();

    private RunRecordFile()
    {
    }

    public string PathFor(string savePath) => System.IO.Path.ChangeExtension(savePath, ".run.json");

    public void BringToSave(World world, string savePath, SaveGame save, bool restored) =>
        RunRecorder.For(world).Continue(savePath, save, restored);

    public void Commit(World world, string savePath, int generation) =>
        world.GetSystem<RunRecorder>()?.Commit(savePath, generation);
}

[JsonSourceGenerationOptions(UseStringEnumConverter = true, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(RunRecord))]
[JsonSerializable(typeof(RunLine))]
internal sealed partial class RunRecordJson : JsonSerializerContext;
