using Sunstand.Engine.Core;
using Sunstand.Game.Diagnostics;
using Sunstand.Game.Texts;



namespace Sunstand.Game.State;

/// <summary>
/// The fixed catalogue of the eight areas. Later areas bring more and richer customers, higher
/// fees, less patience, and a reputation that is harder to gain and easier to lose. An unknown
/// area key falls back to safe values and leaves a line in the log; array results are fresh
/// copies the caller may change.
/// </summary>
public static class lvl_params
{
    private sealed record Area(
        int PassersBy,
        int Buyers,
        int VariationFrom,
        int VariationTo,
        int MostPerDay,
        int[] Taste,
        float AverageMoney,
        float WaitingTime,
        float AdvertisingDivisor,
        float[] OwnWill,
        float[] Reputation,
        float StandFee,
        string Population,
        string Difficulty);

    // Variation bounds: lower inclusive, upper exclusive.
    private static readonly Dictionary<string, Area> Areas = new(StringComparer.Ordinal)
    {
        ["S1L1"] = new(20, 7, -3, 4, 40, [4, 4, 3], 1.05f, 10f, 3f, [0.15f, 0.25f, 0.2f, 0.3f], [0.2f, 0.4f, -4f], 0f, "low", "easy"),
        ["S1L2"] = new(25, 10, -5, 4, 45, [3, 5, 2], 1.25f, 9f, 3.5f, [0.2f, 0.3f, 0.3f, 0.25f], [0.21f, 0.35f, -4f], 0f, "low", "easy"),
        ["S1L3"] = new(35, 10, -4, 9, 50, [5, 4, 4], 1.45f, 8f, 4f, [0.2f, 0.4f, 0.3f, 0.2f], [0.23f, 0.3f, -4f], 5f, "mid", "mid"),
        ["S1L4"] = new(40, 15, -5, 11, 60, [3, 3, 3], 1.6f, 7.9f, 4.5f, [0.2f, 0.8f, 0.35f, 0.2f], [0.25f, 0.28f, -4f], 7f, "mid", "mid"),
        ["S1L5"] = new(45, 13, -5, 14, 60, [6, 4, 6], 1.7f, 7.5f, 5f, [0.2f, 0.8f, 0.35f, 0.2f], [0.27f, 0.25f, -4f], 10f, "high", "hard"),
        ["S1L6"] = new(50, 10, -7, 17, 65, [5, 6, 3], 1.85f, 7f, 5f, [0.22f, 0.7f, 0.37f, 0.18f], [0.3f, 0.21f, -4f], 15f, "high", "hard"),
        ["S1L7"] = new(60, 15, -7, 17, 80, [4, 7, 5], 2f, 5.5f, 4f, [0.28f, 1.0f, 0.5f, 0.15f], [0.4f, 0.15f, -4f], 30f, "high", "hard"),
        ["S1L8"] = new(20, 7, -5, 24, 60, [6, 5, 3], 2f, 4.5f, 4f, [0.3f, 1.0f, 0.5f, 0.15f], [0.5f, 0.1f, -4f], 35f, "high", "hard"),
    };

    /// <summary>The area keys in area-index order.</summary>
    public static IReadOnlyList<string> AreaKeys { get; } = ["S1L1", "S1L2", "S1L3", "S1L4", "S1L5", "S1L6", "S1L7", "S1L8"];

    /// <summary>Passers-by, buyers, the day's variation (drawn anew on every call), most people per day.</summary>
    public static int[] fillSpawnerInfo()
    {
        if (!TryCurrent(out var a, "fill spawner info : no Lvl Information"))
        {
            a = Areas["S1L1"];
        }
        return [a.PassersBy, a.Buyers, RandomSource.Game.Range(a.VariationFrom, a.VariationTo), a.MostPerDay];
    }

    /// <summary>Lemons and sugar per pitcher and ice per cup the area's customers want.</summary>
    public static int[] lvlTasteProfile() =>
        TryCurrent(out var a, "taste profile : no Lvl Information") ? [.. a.Taste] : [3, 3, 3];

    public static float lvlAverageMoney() =>
        TryCurrent(out var a, "average money : no Lvl Information") ? a.AverageMoney : 1f;

    public static float waitingTime() =>
        TryCurrent(out var a, "waiting time : no Lvl Information") ? a.WaitingTime : 5f;

    /// <summary>Loss factor, gain factor, offset added to a customer's taste score.</summary>
    public static float[] ReputationMultiplicator() =>
        TryCurrent(out var a, "Reputation Multiplyer : no Lvl Information") ? [.. a.Reputation] : [0.15f, 0.3f, -4f];

    /// <summary>Money tolerance from, to; time tolerance from, to (a pair may run high to low).</summary>
    public static float[] ownWill() =>
        TryCurrent(out var a, "own will : no Lvl Information") ? [.. a.OwnWill] : [0f, 0f, 0f, 0f];

    public static float affectetByAdvertising() =>
        TryCurrent(out var a, "affected By Advertising : no Lvl Information") ? a.AdvertisingDivisor : 3f;

    public static float standFee(string? area) =>
        TryArea(area, out var a, "standfee : no Lvl Information") ? a.StandFee : 0f;

    /// <summary>Catalogue text of the area's population word ("low", "mid", "high").</summary>
    public static string populationDescription(string? area) =>
        I18n.Fields[TryArea(area, out var a, "popularity Description : no Lvl Information") ? a.Population : "low"];

    /// <summary>Catalogue text of the area's difficulty word ("easy", "mid", "hard").</summary>
    public static string difficultyDescription(string? area) =>
        I18n.Fields[TryArea(area, out var a, "DifficultyDescription : no Lvl Information") ? a.Difficulty : "easy"];

    private static bool TryCurrent(out Area area, string missingLine) => TryArea(Game_Variables.currentArea, out area, missingLine);

    private static bool TryArea(string? key, out Area area, string missingLine)
    {
        if (key != null && Areas.TryGetValue(key, out var found))
        {
            area = found;
            return true;
        }
        area = null!;
        VesperConsole.LogFallback(missingLine);
        return false;
    }
}
