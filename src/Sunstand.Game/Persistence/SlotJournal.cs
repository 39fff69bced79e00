using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Sunstand.Engine.Core;

namespace Sunstand.Game.Persistence;

/// <summary>The morning a journal belongs to: the day and the seed of the save it starts from.</summary>
public sealed record JournalMorning(int Day, int Seed);

/// <summary>What a slot's journal held when read.</summary>
public enum JournalState
{
    /// <summary>No journal beside the save.</summary>
    Missing,

    /// <summary>Read; a torn last line (a kill mid-write) was left off.</summary>
    Read,

    /// <summary>Unreadable before its end: set aside beside the save.</summary>
    Damaged,
}

/// <summary>A journal as read: its morning and the actions since, or why there is none.</summary>
public sealed record JournalContent(JournalState State, JournalMorning? Morning, IReadOnlyList<RunAction> Actions)
{
    /// <summary>True when the journal goes past the save it belongs to.</summary>
    public bool GoesPast(int day, int seed) => State == JournalState.Read && Morning == new JournalMorning(day, seed) && Actions.Count > 0;
}

/// <summary>
/// A slot's journal, <c>SaveGameN.journal</c> beside the save: the player's actions since the
/// morning's save, and every second how far a selling day has come, one JSON line each after a
/// first line naming the morning. Lines are only ever added, each handed to the system as it is
/// written (the player's actions flushed to the disk too), so a kill at any moment leaves a
/// readable beginning; a torn last line is left off when read.
/// </summary>
public static class SlotJournal
{
    /// <summary>The journal beside a slot's save file.</summary>
    public static string PathFor(string savePath) => Path.ChangeExtension(savePath, ".journal");

    /// <summary>A new journal for the morning just saved: the old one is replaced whole.</summary>
    public static void Start(string savePath, JournalMorning morning, IReadOnlyList<RunAction> actions)
    {
        var text = new StringBuilder(MorningLine(morning)).Append('\n');
        foreach (var action in actions)
        {
            text.Append(ActionLine(action)).Append('\n');
        }
        Sunstand.Engine.Platform.AtomicFile.WriteAllText(PathFor(savePath), text.ToString());
    }

    /// <summary>
    /// Adds one action at the end, handed to the system (which keeps it through a kill of the
    /// program) and, when durable, flushed to the disk too (kept through a loss of power).
    /// </summary>
    public static void Append(string savePath, RunAction action, bool durable = true)
    {
        using var stream = new FileStream(PathFor(savePath), FileMode.Append, FileAccess.Write, FileShare.Read);
        var bytes = Encoding.UTF8.GetBytes(ActionLine(action) + "\n");
        stream.Write(bytes);
        stream.Flush(flushToDisk: durable);
    }

    /// <summary>The journal's morning and actions; a damaged one is set aside and counts as none.</summary>
    public static JournalContent Read(string savePath)
    {
        var path = PathFor(savePath);
        if (!File.Exists(path))
        {
            return new JournalContent(JournalState.Missing, null, []);
        }
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The journal {path} could not be read ({e.Message}).");
            return new JournalContent(JournalState.Missing, null, []);
        }
        if (Parse(text) is { } content)
        {
            return content;
        }
        EngineLog.Warning($"The journal {path} is damaged; it is set aside and the day starts from its morning.");
        SetAside(path);
        return new JournalContent(JournalState.Damaged, null, []);
    }

    /// <summary>Removes the slot's journal (the slot's game was deleted or could not be saved).</summary>
    public static void Delete(string savePath)
    {
        try
        {
            File.Delete(PathFor(savePath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The journal beside {savePath} could not be removed: {e.Message}");
        }
    }

    /// <summary>The text's journal, or null when a line before the last does not read (only the last may be torn).</summary>
    internal static JournalContent? Parse(string text)
    {
        var lines = text.Split('\n');
        // A kill mid-write leaves a last line without its line break: that line is left off.
        var whole = lines.Length - 1;
        if (whole < 1)
        {
            return null;
        }
        try
        {
            var morning = JsonSerializer.Deserialize(lines[0], SlotJournalJson.Default.JournalMorning);
            if (morning == null)
            {
                return null;
            }
            var actions = new List<RunAction>(whole - 1);
            for (var i = 1; i < whole; i++)
            {
                actions.Add(JsonSerializer.Deserialize(lines[i], SlotJournalJson.Default.RunAction) ?? throw new JsonException("A journal line holds null."));
            }
            return new JournalContent(JournalState.Read, morning, actions);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string MorningLine(JournalMorning morning) => JsonSerializer.Serialize(morning, SlotJournalJson.Default.JournalMorning);

    private static string ActionLine(RunAction action) => JsonSerializer.Serialize(action, SlotJournalJson.Default.RunAction);

    private static void SetAside(string path)
    {
        try
        {
            File.Move(path, path + ".damaged", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The journal {path} could not be set aside: {e.Message}");
        }
    }
}

[JsonSourceGenerationOptions(UseStringEnumConverter = true, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(JournalMorning))]
[JsonSerializable(typeof(RunAction))]
internal sealed partial class SlotJournalJson : JsonSerializerContext;
