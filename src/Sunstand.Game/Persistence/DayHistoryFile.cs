using System.Text.Json;
using System.Text.Json.Serialization;
using Sunstand.Engine.Core;
using Sunstand.Engine.Platform;
using Sunstand.Game.State;

namespace Sunstand.Game.Persistence;

/// <summary>One line of the day history: a played day and the generation of the save it came with.</summary>
public sealed class HistoryLine : IAppendRecord
{
    [JsonRequired]
    public int Generation { get; set; }

    public DayRecord? Day { get; set; }
}

/// <summary>
/// The slot's day history, "SaveGameN.history.json" beside its save: one line per played day,
/// oldest first, each new day appended with the save it came with. A load keeps only the days
/// before its save's day and of its generation or earlier; a file from before the lines (one
/// JSON object) still loads and is rewritten as lines on the next save. A file that cannot be
/// read is kept aside and a new history started, so a damaged file never stops the game.
/// </summary>
public sealed class DayHistoryFile : ISlotCompanionFile
{
    public static readonly DayHistoryFile Instance = new();

    private readonly AppendFile<HistoryLine> _file = new(DayHistoryJson.Default.HistoryLine, line => line.Day != null);

    // The running game's days as lines, in the order of DayHistory.Days.
    private List<HistoryLine> _lines = [];

    private DayHistoryFile()
    {
    }

    /// <summary>The history beside a slot's save file.</summary>
    public static string PathFor(string savePath) => Path.ChangeExtension(savePath, ".history.json");

    string ISlotCompanionFile.PathFor(string savePath) => PathFor(savePath);

    /// <summary>Every day the file holds, each in its domain, ascending and once; one that can't be opened right now counts as none.</summary>
    public static List<DayRecord> Read(string savePath)
    {
        try
        {
            return DayRecordDomains.InOrder(Instance.ReadLines(PathFor(savePath), out _).Select(line => line.Day));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The day history {PathFor(savePath)} can't be opened right now ({ex.Message}).");
            return [];
        }
    }

    public void BringToSave(World world, string savePath, SaveGame save, bool restored)
    {
        var path = PathFor(savePath);
        var read = ReadLines(path, out var exact);
        var kept = read.Where(line => line.Generation <= save.SaveGeneration && line.Day!.Day < save.day).ToList();
        var lineOf = kept.ToDictionary(line => line.Day!);
        var days = DayRecordDomains.InOrder(kept.Select(line => line.Day));
        _lines = [.. days.Select(day => lineOf[day])];
        DayHistory.Replace(days);
        if (exact && _lines.SequenceEqual(read))
        {
            _file.Holds(path, _lines);
            return;
        }
        // Days the save never reached go from the file too (as do days recorded twice, a torn tail, the older format).
        try
        {
            _file.Write(SaveGameFile.Writer, path, _lines);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The day history {path} could not be brought to its save ({ex.Message}); the next save writes it whole.");
        }
    }

    /// <summary>Appends the days played since the last save; after a load that cut the file, or a failed write, it is written whole.</summary>
    public void Commit(World world, string savePath, int generation)
    {
        // The lines are kept and only their changed tail made anew: a long game's save costs its new days.
        var days = DayHistory.Days;
        var same = 0;
        while (same < days.Count && same < _lines.Count && ReferenceEquals(_lines[same].Day, days[same]))
        {
            same++;
        }
        _lines.RemoveRange(same, _lines.Count - same);
        for (var i = same; i < days.Count; i++)
        {
            _lines.Add(new HistoryLine { Generation = generation, Day = days[i] });
        }
        _file.Write(SaveGameFile.Writer, PathFor(savePath), _lines);
    }

    /// <summary>
    /// The lines of the file; <paramref name="exact"/> false when the file is not as they are written
    /// (a torn tail, the older format, a damaged file kept aside). Throws IOException or
    /// UnauthorizedAccessException when it can't be opened right now.
    /// </summary>
    private List<HistoryLine> ReadLines(string path, out bool exact)
    {
        exact = true;
        if (!File.Exists(path))
        {
            return [];
        }
        var text = File.ReadAllText(path);
        try
        {
            var content = _file.Parse(text);
            exact = !content.Torn;
            return content.Records;
        }
        catch (JsonException)
        {
            exact = false;
        }
        try
        {
            var older = JsonSerializer.Deserialize(text, DayHistoryJson.Default.HistoryContent)
                ?? throw new JsonException("The history file holds null.");
            return [.. (older.Days ?? []).OfType<DayRecord>().Select(day => new HistoryLine { Day = day })];
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException)
        {
            EngineLog.Warning($"The day history {path} could not be read ({ex.Message}); a new one is started.");
            TrySetAside(path);
            return [];
        }
    }

    private static void TrySetAside(string path)
    {
        try
        {
            SaveGameFile.SetAsideUnreadable(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The unreadable day history {path} could not be moved aside: {ex.Message}");
        }
    }

    /// <summary>The history as one JSON object, as files were written before the lines.</summary>
    internal sealed class HistoryContent
    {
        public List<DayRecord?>? Days { get; set; } = [];
    }
}

[JsonSourceGenerationOptions(NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(DayHistoryFile.HistoryContent))]
[JsonSerializable(typeof(HistoryLine))]
internal sealed partial class DayHistoryJson : JsonSerializerContext;
