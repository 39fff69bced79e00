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
}
