using System.Text.Json;
using System.Text.Json.Serialization;
using Sunstand.Engine.Core;
using Sunstand.Engine.Platform;
using Sunstand.Game.State;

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

    /// <summary>Journal only: the selling day had come to <see cref="RunAction.Step"/>, so a day cut short goes on from there.</summary>
    Reached,

    /// <summary>Journal only: the action before did <see cref="RunAction.Deed"/>, a choice of the morning that can be taken back.</summary>
    Did,

    /// <summary>Record only: the game went back (a choice taken back, a day played again); the replay does the same at the action before.</summary>
    Rewound,
}

/// <summary>
/// One action of the player as the game saw it. <see cref="Step"/> is set on a selling day: the
/// world's steps since the day's scene began; elsewhere actions replay in order once possible.
/// <see cref="Finished"/> marks a press that only finished what was showing (the dad's page
/// still typing) rather than doing the control's work, which turns on when it came.
/// <see cref="Minute"/> is the day's clock then, in game minutes since the stand's opening.
/// <see cref="Deed"/> is what a <see cref="RunActionKind.Did"/> line tells of.
/// </summary>
public sealed record RunAction(RunActionKind Kind, string Scene, int Day, long? Step = null, string? Path = null, float? Value = null, string? Text = null, bool? Finished = null, int? Minute = null, Deed? Deed = null);

/// <summary>A save of the run's game: its day, how many actions led to it and the score it stood at.</summary>
public sealed record RunSave(int Day, int Actions, int Score);

/// <summary>
/// A challenge run: the code, the game's name and slot, the player's actions, and the score
/// the game stood at after its last saved day. <c>SaveGameN.run.json</c> beside the save.
/// </summary>
public sealed class RunRecord
{
    public const int CurrentVersion = 1;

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

    /// <summary>How often the run went back (a choice taken back, a day played again) up to its last save, where its score stands.</summary>
    [JsonIgnore]
    public int Rewinds => Actions.Take(Saves.Count > 0 ? Saves[^1].Actions : 0).Count(a => a.Kind == RunActionKind.Rewound);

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

    /// <summary>The run file of a slot, beside its save.</summary>
    public static string PathFor(int slot) => System.IO.Path.ChangeExtension(SaveGameFile.SlotPath(slot), ".run.json");

    public string ToJson() => JsonSerializer.Serialize(this, RunRecordJson.Default.RunRecord);

    /// <summary>The record in the text; throws JsonException when the text is not a run record.</summary>
    public static RunRecord FromJson(string json)
    {
        var record = JsonSerializer.Deserialize(json, RunRecordJson.Default.RunRecord) ?? throw new JsonException("The run file holds null.");
        if (record.Version != CurrentVersion)
        {
            throw new JsonException($"The run file is of version {record.Version}; this game reads version {CurrentVersion}.");
        }
        record.Actions ??= [];
        record.Saves ??= [];
        return record;
    }

    public static RunRecord Read(string path) => FromJson(File.ReadAllText(path));

    /// <summary>Written whole or not at all, as the save is.</summary>
    public void Write(string path) => AtomicFile.WriteAllText(path, ToJson());
}

/// <summary>The run record as a file beside a slot's save: cut back with the slot when it is restored from its backup.</summary>
public sealed class RunRecordFile : ISlotCompanionFile
{
    public static readonly RunRecordFile Kind = new();

    private RunRecordFile()
    {
    }

    public void CutBackToDay(string savePath, int day)
    {
        var path = System.IO.Path.ChangeExtension(savePath, ".run.json");
        if (!File.Exists(path))
        {
            return;
        }
        RunRecord record;
        try
        {
            record = RunRecord.Read(path);
        }
        catch (JsonException e)
        {
            EngineLog.Warning($"The run record {path} could not be read ({e.Message}); it is left as it is.");
            return;
        }
        if (!record.CutBackToDay(day))
        {
            // Then it can't be told where the backup's game stood; a replay of it will say it does not match.
            EngineLog.Warning($"The run record {path} holds no save of day {day}; it is left as it is.");
            return;
        }
        record.Write(path);
    }
}

[JsonSourceGenerationOptions(WriteIndented = true, UseStringEnumConverter = true, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(RunRecord))]
internal sealed partial class RunRecordJson : JsonSerializerContext;
