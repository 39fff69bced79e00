using Sunstand.Game.State;

namespace Sunstand.Game.Persistence;

/// <summary>What one member of a record read from a file may hold, and how a value outside is brought in.</summary>
public sealed record RecordRule<T>(string Member, string Domain, Action<T> BringIn, Func<T, bool> Holds);

/// <summary>
/// What every member of a day of the history may hold once read: one line per member. A damaged
/// or hand-edited history must not put NaN on a chart, a negative count in a table or a null
/// where the next save reads; a new member of <see cref="DayRecord"/> gets its line here too
/// (a test checks that none is missing). Which days a history holds (ascending, each once) is
/// <see cref="InOrder"/>'s.
/// </summary>
public static class DayRecordDomains
{
    private const float LowestPopularity = 0f;
    private const float HighestPopularity = 100f;
    private const float HighestSatisfaction = 1f;

    public static IReadOnlyList<RecordRule<DayRecord>> Table { get; } =
    [
        Count(nameof(DayRecord.Day), r => r.Day, (r, v) => r.Day = v),
        new(nameof(DayRecord.Area), "one of the areas; else the first", r => r.Area = lvl_params.AreaKeys.Contains(r.Area ?? "") ? r.Area! : lvl_params.AreaKeys[0],
            r => r.Area != null && lvl_params.AreaKeys.Contains(r.Area)),
        Whole(nameof(DayRecord.Weekday), r => r.Weekday, (r, v) => r.Weekday = v, 0, 6),
        Whole(nameof(DayRecord.Weather), r => r.Weather, (r, v) => r.Weather = v, 0, Game_Variables.WeatherKeys.Count - 1),
        Real(nameof(DayRecord.Temperature), r => r.Temperature, (r, v) => r.Temperature = v, SaveGameDomains.ColdestDay, SaveGameDomains.HottestDay),
        Real(nameof(DayRecord.Price), r => r.Price, (r, v) => r.Price = v, 0f, SaveGameDomains.HighestPrice),
        Counts(nameof(DayRecord.Recipe), r => r.Recipe, (r, v) => r.Recipe = v),
        Real(nameof(DayRecord.Marketing), r => r.Marketing, (r, v) => r.Marketing = v, 0f, SaveGameDomains.MoneyLimit),
        Count(nameof(DayRecord.ServiceStaff), r => r.ServiceStaff, (r, v) => r.ServiceStaff = v),
        Count(nameof(DayRecord.EntertainmentStaff), r => r.EntertainmentStaff, (r, v) => r.EntertainmentStaff = v),
        Count(nameof(DayRecord.Customers), r => r.Customers, (r, v) => r.Customers = v),
        Count(nameof(DayRecord.Buyers), r => r.Buyers, (r, v) => r.Buyers = v),
        Count(nameof(DayRecord.Sold), r => r.Sold, (r, v) => r.Sold = v),
        Count(nameof(DayRecord.MissedTooExpensive), r => r.MissedTooExpensive, (r, v) => r.MissedTooExpensive = v),
        Count(nameof(DayRecord.MissedWaiting), r => r.MissedWaiting, (r, v) => r.MissedWaiting = v),
        Count(nameof(DayRecord.MissedSoldOut), r => r.MissedSoldOut, (r, v) => r.MissedSoldOut = v),
        Count(nameof(DayRecord.MissedQueueFull), r => r.MissedQueueFull, (r, v) => r.MissedQueueFull = v),
        Money(nameof(DayRecord.Revenue), r => r.Revenue, (r, v) => r.Revenue = v),
        Money(nameof(DayRecord.DayCosts), r => r.DayCosts, (r, v) => r.DayCosts = v),
        Money(nameof(DayRecord.StockBought), r => r.StockBought, (r, v) => r.StockBought = v),
        Count(nameof(DayRecord.LemonsSpoiled), r => r.LemonsSpoiled, (r, v) => r.LemonsSpoiled = v),
        Count(nameof(DayRecord.IceMelted), r => r.IceMelted, (r, v) => r.IceMelted = v),
        Money(nameof(DayRecord.CashOpening), r => r.CashOpening, (r, v) => r.CashOpening = v),
        Money(nameof(DayRecord.CashAtStart), r => r.CashAtStart, (r, v) => r.CashAtStart = v),
        Money(nameof(DayRecord.CashAtEnd), r => r.CashAtEnd, (r, v) => r.CashAtEnd = v),
        Real(nameof(DayRecord.Popularity), r => r.Popularity, (r, v) => r.Popularity = v, LowestPopularity, HighestPopularity),
        Real(nameof(DayRecord.Satisfaction), r => r.Satisfaction, (r, v) => r.Satisfaction = v, 0f, HighestSatisfaction),
        Counts(nameof(DayRecord.GoalsReached), r => r.GoalsReached, (r, v) => r.GoalsReached = v),
        new(nameof(DayRecord.Money), "known kinds of money, each finite; others dropped", r => r.Money = KnownMoney(r.Money),
            r => r.Money != null && r.Money.All(m => IsKnownFlow(m.Key) && float.IsFinite(m.Value))),
    ];

    /// <summary>Brings every member of a day read from a file into its domain.</summary>
    public static void BringIn(DayRecord day)
    {
        foreach (var rule in Table)
        {
            rule.BringIn(day);
        }
    }

    /// <summary>The members of a day outside their domains (none once <see cref="BringIn"/> ran).</summary>
    public static IEnumerable<string> Outside(DayRecord day) => Table.Where(rule => !rule.Holds(day)).Select(rule => rule.Member);

    /// <summary>
    /// The days read, each in its domain, in ascending order and each once: nulls go; of a day
    /// recorded twice (a history written again after its save was lost) the later record stands.
    /// </summary>
    public static List<DayRecord> InOrder(IEnumerable<DayRecord?>? days)
    {
        var byDay = new SortedDictionary<int, DayRecord>();
        foreach (var day in days ?? [])
        {
            if (day == null)
            {
                continue;
            }
            BringIn(day);
            byDay[day.Day] = day;
        }
        return [.. byDay.Values];
    }

    private static bool IsKnownFlow(string name) => MoneyFlows.All.Any(f => f.ToString() == name);

    private static Dictionary<string, float> KnownMoney(Dictionary<string, float>? money) =>
        (money ?? []).Where(m => IsKnownFlow(m.Key)).ToDictionary(m => m.Key, m => float.IsFinite(m.Value) ? Math.Clamp(m.Value, -SaveGameDomains.MoneyLimit, SaveGameDomains.MoneyLimit) : 0f);

    private static RecordRule<DayRecord> Whole(string member, Func<DayRecord, int> get, Action<DayRecord, int> set, int min, int max) =>
        new(member, $"{min} to {max}, clamped", r => set(r, Math.Clamp(get(r), min, max)), r => get(r) >= min && get(r) <= max);

    private static RecordRule<DayRecord> Count(string member, Func<DayRecord, int> get, Action<DayRecord, int> set) =>
        Whole(member, get, set, 0, SaveGameDomains.CountLimit);

    private static RecordRule<DayRecord> Real(string member, Func<DayRecord, float> get, Action<DayRecord, float> set, float min, float max) =>
        new(member, $"{min} to {max}, clamped; not a number: {min}",
            r => set(r, float.IsFinite(get(r)) ? Math.Clamp(get(r), min, max) : min),
            r => float.IsFinite(get(r)) && get(r) >= min && get(r) <= max);

    private static RecordRule<DayRecord> Money(string member, Func<DayRecord, float> get, Action<DayRecord, float> set) =>
        new(member, "a finite sum of money; not a number: 0",
            r => set(r, float.IsFinite(get(r)) ? Math.Clamp(get(r), -SaveGameDomains.MoneyLimit, SaveGameDomains.MoneyLimit) : 0f),
            r => float.IsFinite(get(r)) && Math.Abs(get(r)) <= SaveGameDomains.MoneyLimit);

    private static RecordRule<DayRecord> Counts(string member, Func<DayRecord, int[]> get, Action<DayRecord, int[]> set) =>
        new(member, "counts, each 0 or more; null: none",
            r => set(r, [.. (get(r) ?? []).Select(v => Math.Clamp(v, 0, SaveGameDomains.CountLimit))]),
            r => get(r) is { } values && values.All(v => v >= 0 && v <= SaveGameDomains.CountLimit));
}
