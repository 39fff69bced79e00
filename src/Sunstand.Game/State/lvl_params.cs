using Sunstand.Engine.Core;
using Sunstand.Game.Diagnostics;
using Sunstand.Game.Texts;

namespace Sunstand.Game.State;

/// <summary>
/// The areas' tuning as the rules ask for it, read from <see cref="AreaCatalogue"/>. An unknown
/// area key falls back to safe values and leaves a line in the log; array results are fresh
/// copies the caller may change.
/// </summary>
public static class lvl_params
{
    /// <summary>The area keys in area-index order.</summary>
    public static IReadOnlyList<string> AreaKeys => AreaCatalogue.Keys;

    /// <summary>Passers-by, buyers, the day's variation (drawn anew on every call), most people per day.</summary>
    public static int[] fillSpawnerInfo()
    {
        if (!TryCurrent(out var a, "fill spawner info : no Lvl Information"))
        {
            a = AreaCatalogue.All[0].Tuning;
        }
        return [a.PassersBy, a.Buyers, RandomSource.Game.Range(a.Variation.From, a.Variation.ToExclusive), a.MostPerDay];
    }

    /// <summary>Lemons and sugar per pitcher and ice per cup the area's customers want.</summary>
    public static int[] lvlTasteProfile() =>
        TryCurrent(out var a, "taste profile : no Lvl Information") ? [a.Taste.Lemons, a.Taste.Sugar, a.Taste.Ice] : [3, 3, 3];

    public static float lvlAverageMoney() =>
        TryCurrent(out var a, "average money : no Lvl Information") ? a.AverageMoney : 1f;

    public static float waitingTime() =>
        TryCurrent(out var a, "waiting time : no Lvl Information") ? a.WaitingTime : 5f;

    /// <summary>Loss factor, gain factor, offset added to a customer's taste score.</summary>
    public static float[] ReputationMultiplicator() =>
        TryCurrent(out var a, "Reputation Multiplyer : no Lvl Information") ? [a.ReputationLoss, a.ReputationGain, a.TasteScoreOffset] : [0.15f, 0.3f, -4f];

    /// <summary>Money tolerance from, to; time tolerance from, to (a pair may run high to low).</summary>
    public static float[] ownWill() =>
        TryCurrent(out var a, "own will : no Lvl Information") ? [a.MoneyTolerance.From, a.MoneyTolerance.To, a.TimeTolerance.From, a.TimeTolerance.To] : [0f, 0f, 0f, 0f];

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

    private static bool TryCurrent(out AreaTuning area, string missingLine) => TryArea(Game_Variables.currentArea, out area, missingLine);

    private static bool TryArea(string? key, out AreaTuning area, string missingLine)
    {
        if (AreaCatalogue.Find(key) is { } found)
        {
            area = found.Tuning;
            return true;
        }
        area = null!;
        VesperConsole.LogFallback(missingLine);
        return false;
    }
}
