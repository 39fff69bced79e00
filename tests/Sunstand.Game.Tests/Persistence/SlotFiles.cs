using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Sunstand.Game.Persistence;
using Sunstand.Game.State;

namespace Sunstand.Game.Tests.Persistence;

/// <summary>A slot's companion files written and read as fixtures: lines of given generations, or the older single-object form.</summary>
internal static class SlotFiles
{
    public static DayRecord Day(int day) => new() { Day = day, Area = "S1L1" };

    /// <summary>A history of the days, each line of its generation.</summary>
    public static void History(string savePath, params (int Generation, int Day)[] days) =>
        File.WriteAllText(DayHistoryFile.PathFor(savePath), string.Concat(days.Select(d =>
            JsonSerializer.Serialize(new HistoryLine { Generation = d.Generation, Day = Day(d.Day) }, DayHistoryJson.Default.HistoryLine) + "\n")));

    /// <summary>A history as files were written before the lines: one object.</summary>
    public static void OlderHistory(string savePath, IEnumerable<int> days) =>
        File.WriteAllText(DayHistoryFile.PathFor(savePath),
            JsonSerializer.Serialize(new DayHistoryFile.HistoryContent { Days = [.. days.Select(Day)] }, DayHistoryJson.Default.HistoryContent));

    public static List<HistoryLine> HistoryLines(string savePath) =>
        Lines(File.ReadAllText(DayHistoryFile.PathFor(savePath)), DayHistoryJson.Default.HistoryLine);

    /// <summary>A run record as files were written before the lines: one object.</summary>
    public static void OlderRun(string path, RunRecord record) =>
        File.WriteAllText(path, JsonSerializer.Serialize(record, RunRecordJson.Default.RunRecord));

    public static List<RunLine> RunLines(string path) =>
        Lines(File.ReadAllText(path), RunRecordJson.Default.RunLine);

    private static List<T> Lines<T>(string text, JsonTypeInfo<T> type) =>
        [.. text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => JsonSerializer.Deserialize(line, type)!)];
}
