namespace Sunstand.Game.State;

/// <summary>The running game's played days, oldest first, as its history file holds them.</summary>
public static class DayHistory
{
    private static readonly List<DayRecord> Records = [];

    public static IReadOnlyList<DayRecord> Days => Records;

    /// <summary>The state a run starts with.</summary>
    internal static void ResetToStartValues() => Records.Clear();

    /// <summary>The days of a game just loaded or started (none for a new one).</summary>
    public static void Replace(IEnumerable<DayRecord> days)
    {
        Records.Clear();
        Records.AddRange(days);
    }

    public static void Add(DayRecord day) => Records.Add(day);

    /// <summary>
    /// The days before <paramref name="day"/> (the first played day is 0) the history lacks, as runs
    /// from one day to another: a history whose file fell behind the save shows them as missing.
    /// </summary>
    public static List<(int From, int To)> MissingBefore(int day)
    {
        var missing = new List<(int From, int To)>();
        var held = Records.Select(r => r.Day).ToHashSet();
        for (var d = 0; d < day; d++)
        {
            if (held.Contains(d))
            {
                continue;
            }
            if (missing.Count > 0 && missing[^1].To == d - 1)
            {
                missing[^1] = (missing[^1].From, d);
            }
            else
            {
                missing.Add((d, d));
            }
        }
        return missing;
    }
}
