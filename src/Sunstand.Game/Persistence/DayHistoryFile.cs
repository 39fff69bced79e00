using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Sunstand.Engine.Core;
using Sunstand.Engine.Platform;
using Sunstand.Game.State;

namespace Sunstand.Game.Persistence;

/// <summary>
/// The slot's day history, "SaveGameN.history.json" beside its save: one record per played
/// day, oldest first. Written whole and atomically on each new day; a file that cannot be read
/// is kept aside and a new history started, so a damaged file never stops the game or a save.
/// </summary>
public sealed class DayHistoryFile : ISlotCompanionFile
{
    public static readonly DayHistoryFile Instance = new();

    private const string Opening = "{\n  \"Days\": [";
    private const string Closing = "\n  ]\n}";

    /// <summary>
    /// The days of the last write with their text: a recorded day never changes, so a new day
    /// serialises only itself instead of the whole history again. Swapped whole, never changed.
    /// </summary>
    private static (DayRecord Day, string Json)[] _written = [];

    private DayHistoryFile()
    {
    }

    /// <summary>The history beside a slot's save file.</summary>
    public static string PathFor(string savePath) => Path.ChangeExtension(savePath, ".history.json");

    /// <summary>The recorded days; a damaged file is set aside and counts as no history, one that can't be opened right now as none too.</summary>
    public static List<DayRecord> Read(string savePath) => TryRead(savePath, out var days, out _) ? days : [];

    /// <summary>
    /// The recorded days, each in its domain, ascending and each once. False, with the system's
    /// reason, when the file is there but can't be opened right now: then it is left as it is.
    /// </summary>
    public static bool TryRead(string savePath, out List<DayRecord> days, out string reason)
    {
        var path = PathFor(savePath);
        days = [];
        reason = "";
        if (!File.Exists(path))
        {
            return true;
        }
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The day history {path} can't be opened right now ({ex.Message}); it is left as it is.");
            reason = ex.Message;
            return false;
        }
        try
        {
            var file = JsonSerializer.Deserialize(json, DayHistoryJson.Default.HistoryContent)
                ?? throw new JsonException("The history file holds null.");
            days = DayRecordDomains.InOrder(file.Days);
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException)
        {
            EngineLog.Warning($"The day history {path} could not be read ({ex.Message}); a new one is started.");
            TrySetAside(path);
        }
        return true;
    }

    /// <summary>Writes the whole history; false (and logged) when the disk refused it, the old file then untouched.</summary>
    public static bool Write(string savePath, IReadOnlyList<DayRecord> days)
    {
        var path = PathFor(savePath);
        try
        {
            AtomicFile.WriteAllText(path, ToJson(days));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"The day history {path} could not be written: {ex.Message}");
            return false;
        }
    }

    /// <summary>
    /// The file's text, the same as serialising the whole history at once: each day's indented
    /// text (with the line break before it) is taken from the last write when it is the same record.
    /// </summary>
    internal static string ToJson(IReadOnlyList<DayRecord> days)
    {
        if (days.Count == 0)
        {
            return JsonSerializer.Serialize(new HistoryContent(), DayHistoryJson.Default.HistoryContent);
        }
        var previous = _written;
        var written = new (DayRecord Day, string Json)[days.Count];
        var text = new StringBuilder(Opening);
        for (var i = 0; i < days.Count; i++)
        {
            var day = days[i];
            var json = i < previous.Length && ReferenceEquals(previous[i].Day, day) ? previous[i].Json : DayJson(day);
            written[i] = (day, json);
            text.Append(i == 0 ? "" : ",").Append(json);
        }
        _written = written;
        return text.Append(Closing).ToString();
    }

    /// <summary>One day as the whole history's serialiser writes it: the line break and indent before it, then the record.</summary>
    private static string DayJson(DayRecord day)
    {
        var options = DayHistoryJson.Default.Options;
        var buffer = new ArrayBufferWriter<byte>();
        using var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = options.WriteIndented, Encoder = options.Encoder });
        writer.WriteStartObject();
        writer.WriteStartArray(nameof(HistoryContent.Days));
        writer.Flush();
        var start = buffer.WrittenCount;
        JsonSerializer.Serialize(writer, day, DayHistoryJson.Default.DayRecord);
        writer.Flush();
        return Encoding.UTF8.GetString(buffer.WrittenSpan[start..]);
    }

    /// <summary>Keeps only the days played before <paramref name="day"/> (the day a restored backup goes on with).</summary>
    public void CutBackToDay(string savePath, int day)
    {
        var days = Read(savePath);
        var kept = days.Where(d => d.Day < day).ToList();
        if (kept.Count != days.Count)
        {
            Write(savePath, kept);
        }
    }

    /// <summary>The slot's history goes with its save (a deleted slot, a new game over it).</summary>
    public static void Delete(string savePath)
    {
        var path = PathFor(savePath);
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"The day history {path} could not be deleted: {ex.Message}");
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

    internal sealed class HistoryContent
    {
        public List<DayRecord?>? Days { get; set; } = [];
    }
}

[JsonSourceGenerationOptions(WriteIndented = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(DayHistoryFile.HistoryContent))]
[JsonSerializable(typeof(DayRecord))]
internal sealed partial class DayHistoryJson : JsonSerializerContext;
