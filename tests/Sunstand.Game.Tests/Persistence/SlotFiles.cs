using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Sunstand.Game.Persistence;
using Sunstand.Game.State;

namespace Sunstand.Game.Tests.Persistence;

/// <summary>A slot's companion files written and read as fixtures: lines of given generations, or the older single-object form.</summary>
internal static class SlotFiles
{
    public static DayRecord PlayedDay(int day) => new() { Day = day, Area = "S1L1" };

    /// <summary>A history of the days, each line of its generation.</summary>
    public static void WriteHistory(string savePath, params (int Generation, int Day)[] days) =>
        File.WriteAllText(DayHistoryFile.PathFor(savePath), string.Concat(days.Select(d =>
            JsonSerializer.Serialize(new HistoryLine { Generation = d.Generation, Day = PlayedDay(d.Day) }, DayHistoryJson.Default.HistoryLine) + "\n")));

    /// <summary>A history as files were written before the lines: one object.</summary>
    public static void WriteOlderHistory(string savePath, IEnumerable<int> days) =>
        File.WriteAllText(DayHistoryFile.PathFor(savePath),
            JsonSerializer.Serialize(new DayHistoryFile.HistoryContent { Days = [.. days.Select(PlayedDay)] }, DayHistoryJson.Default.HistoryContent));

    public static List<HistoryLine> HistoryLines(string savePath) =>
        Lines(File.ReadAllText(DayHistoryFile.PathFor(savePath)), DayHistoryJson.Default.HistoryLine);

    /// <summary>A run record as files were written before the lines: one object.</summary>
    public static void WriteOlderRun(string path, RunRecord record) =>
        File.WriteAllText(path, JsonSerializer.Serialize(record, RunRecordJson.Default.RunRecord));

    /// <summary>A run record of these lines.</summary>
    public static void WriteRun(string path, params RunLine[] lines) =>
        File.WriteAllText(path, string.Concat(lines.Select(l => JsonSerializer.Serialize(l, RunRecordJson.Default.RunLine) + "\n")));

    public static RunLine Head(int generation, string code) => new() { Generation = generation, Run = new RunHead(RunRecord.CurrentVersion, code, "Mia", 0) };

    public static RunLine Press(int generation, string path, int day) => new() { Generation = generation, Action = new RunAction(RunActionKind.Press, "ManagerMenu", day, Path: path) };

    public static RunLine Save(int generation, int day, int actions) => new() { Generation = generation, Save = new RunSave(day, actions, day * 10) };

    public static List<RunLine> RunLines(string path) =>
        Lines(File.ReadAllText(path), RunRecordJson.Default.RunLine);

    private static List<T> Lines<T>(string text, JsonTypeInfo<T> type) =>
        [.. text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => JsonSerializer.Deserialize(line, type)!)];
}
