using System.Text.Json;
using System.Text.Json.Serialization;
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
/// </summary>
public sealed record RunAction(RunActionKind Kind, string Scene, int Day, long? Step = null, string? Path = null, float? Value = null, string? Text = null);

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
        return record;
    }

    public static RunRecord Read(string path) => FromJson(File.ReadAllText(path));

    /// <summary>Written whole or not at all, as the save is.</summary>
    public void Write(string path) => AtomicFile.WriteAllText(path, ToJson());
}

[JsonSourceGenerationOptions(WriteIndented = true, UseStringEnumConverter = true, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(RunRecord))]
internal sealed partial class RunRecordJson : JsonSerializerContext;
