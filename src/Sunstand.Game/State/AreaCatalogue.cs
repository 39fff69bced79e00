using System.Globalization;
using Sunstand.Game.Texts;

namespace Sunstand.Game.State;

/// <summary>
/// Every area the player can sell in, in area-index order. Every list, count and bound of
/// areas the game uses comes from here; the art and place tables are keyed by these keys.
/// </summary>
public static class AreaCatalogue
{
    // Variation: lower end included, upper end excluded.
    private static readonly AreaDefinition[] Season1 =
    [
        new("S1L1", new AreaTuning
        {
            PassersBy = 20, Buyers = 7, Variation = new(-3, 4), MostPerDay = 40,
            Taste = new(4, 4, 3), AverageMoney = 1.05f, WaitingTime = 10f, AdvertisingDivisor = 3f,
            MoneyTolerance = new(0.15f, 0.25f), TimeTolerance = new(0.2f, 0.3f),
            ReputationLoss = 0.2f, ReputationGain = 0.4f, TasteScoreOffset = -4f,
            StandFee = 0f, Population = TextKeys.PopulationLow, Difficulty = TextKeys.DifficultyEasy,
        }, UnlockNotice: null),
        new("S1L2", new AreaTuning
        {
            PassersBy = 25, Buyers = 10, Variation = new(-5, 4), MostPerDay = 45,
            Taste = new(3, 5, 2), AverageMoney = 1.25f, WaitingTime = 9f, AdvertisingDivisor = 3.5f,
            MoneyTolerance = new(0.2f, 0.3f), TimeTolerance = new(0.3f, 0.25f),
            ReputationLoss = 0.21f, ReputationGain = 0.35f, TasteScoreOffset = -4f,
            StandFee = 0f, Population = TextKeys.PopulationLow, Difficulty = TextKeys.DifficultyEasy,
        }, UnlockNotice: 101),
        new("S1L3", new AreaTuning
        {
            PassersBy = 35, Buyers = 10, Variation = new(-4, 9), MostPerDay = 50,
            Taste = new(5, 4, 4), AverageMoney = 1.45f, WaitingTime = 8f, AdvertisingDivisor = 4f,
            MoneyTolerance = new(0.2f, 0.4f), TimeTolerance = new(0.3f, 0.2f),
            ReputationLoss = 0.23f, ReputationGain = 0.3f, TasteScoreOffset = -4f,
            StandFee = 5f, Population = TextKeys.PopulationMid, Difficulty = TextKeys.DifficultyMid,
        }, UnlockNotice: 102),
        new("S1L4", new AreaTuning
        {
            PassersBy = 40, Buyers = 15, Variation = new(-5, 11), MostPerDay = 60,
            Taste = new(3, 3, 3), AverageMoney = 1.6f, WaitingTime = 7.9f, AdvertisingDivisor = 4.5f,
            MoneyTolerance = new(0.2f, 0.8f), TimeTolerance = new(0.35f, 0.2f),
            ReputationLoss = 0.25f, ReputationGain = 0.28f, TasteScoreOffset = -4f,
            StandFee = 7f, Population = TextKeys.PopulationMid, Difficulty = TextKeys.DifficultyMid,
        }, UnlockNotice: 103),
        new("S1L5", new AreaTuning
        {
            PassersBy = 45, Buyers = 13, Variation = new(-5, 14), MostPerDay = 60,
            Taste = new(6, 4, 6), AverageMoney = 1.7f, WaitingTime = 7.5f, AdvertisingDivisor = 5f,
            MoneyTolerance = new(0.2f, 0.8f), TimeTolerance = new(0.35f, 0.2f),
            ReputationLoss = 0.27f, ReputationGain = 0.25f, TasteScoreOffset = -4f,
            StandFee = 10f, Population = TextKeys.PopulationHigh, Difficulty = TextKeys.DifficultyHard,
        }, UnlockNotice: 104),
        new("S1L6", new AreaTuning
        {
            PassersBy = 50, Buyers = 10, Variation = new(-7, 17), MostPerDay = 65,
            Taste = new(5, 6, 3), AverageMoney = 1.85f, WaitingTime = 7f, AdvertisingDivisor = 5f,
            MoneyTolerance = new(0.22f, 0.7f), TimeTolerance = new(0.37f, 0.18f),
            ReputationLoss = 0.3f, ReputationGain = 0.21f, TasteScoreOffset = -4f,
            StandFee = 15f, Population = TextKeys.PopulationHigh, Difficulty = TextKeys.DifficultyHard,
        }, UnlockNotice: 105),
        new("S1L7", new AreaTuning
        {
            PassersBy = 60, Buyers = 15, Variation = new(-7, 17), MostPerDay = 80,
            Taste = new(4, 7, 5), AverageMoney = 2f, WaitingTime = 5.5f, AdvertisingDivisor = 4f,
            MoneyTolerance = new(0.28f, 1.0f), TimeTolerance = new(0.5f, 0.15f),
            ReputationLoss = 0.4f, ReputationGain = 0.15f, TasteScoreOffset = -4f,
            StandFee = 30f, Population = TextKeys.PopulationHigh, Difficulty = TextKeys.DifficultyHard,
        }, UnlockNotice: 106),
        new("S1L8", new AreaTuning
        {
            PassersBy = 20, Buyers = 7, Variation = new(-5, 24), MostPerDay = 60,
            Taste = new(6, 5, 3), AverageMoney = 2f, WaitingTime = 4.5f, AdvertisingDivisor = 4f,
            MoneyTolerance = new(0.3f, 1.0f), TimeTolerance = new(0.5f, 0.15f),
            ReputationLoss = 0.5f, ReputationGain = 0.1f, TasteScoreOffset = -4f,
            StandFee = 35f, Population = TextKeys.PopulationHigh, Difficulty = TextKeys.DifficultyHard,
        }, UnlockNotice: 107),
    ];

    private static readonly List<AreaDefinition> Areas = [];
    private static readonly List<string> AreaKeys = [];

    static AreaCatalogue() => ResetToStartValues();

    /// <summary>The areas in area-index order.</summary>
    public static IReadOnlyList<AreaDefinition> All => Areas;

    /// <summary>The area keys in area-index order; a live view, so lists built from it see every area.</summary>
    public static IReadOnlyList<string> Keys { get; } = AreaKeys.AsReadOnly();

    public static int Count => Areas.Count;

    /// <summary>The most areas the save's per-area arrays have room for.</summary>
    public static int MostAreas => Math.Min(Game_Variables.AreaSlots, Game_Variables.PerfectRecipeSlots);

    /// <summary>The area index a key names: the number after its last "L" minus 1 ("S1L8" is 7); -1 for a key without one.</summary>
    public static int IndexInKey(string? key)
    {
        var at = key?.LastIndexOf('L') ?? -1;
        return at >= 0 && int.TryParse(key.AsSpan(at + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number >= 1
            ? number - 1
            : -1;
    }

    /// <summary>Every catalogue key the areas' texts need (none has placeholders).</summary>
    public static IEnumerable<string> CatalogueKeys => Areas.SelectMany(a => a.CatalogueKeys());

    /// <summary>The area of a key, or null for a key that is none of them.</summary>
    public static AreaDefinition? Find(string? key) => key == null ? null : Areas.Find(a => a.Key == key);

    /// <summary>
    /// Adds an area after the last one. Its key must give its index, its key and notice must be
    /// new, and the save must have room for it; a definition that breaks one of these is refused.
    /// </summary>
    public static void Add(AreaDefinition area)
    {
        if (Areas.Count >= MostAreas)
        {
            throw new InvalidOperationException($"the save has room for {MostAreas} areas; {area.Key} would be one more");
        }
        if (IndexInKey(area.Key) != Areas.Count || Keys.Contains(area.Key))
        {
            throw new ArgumentException($"area {area.Key} does not name index {Areas.Count}", nameof(area));
        }
        if ((area.UnlockNotice == null) != (Areas.Count == 0)
            || (area.UnlockNotice is { } notice && (notice < GoalData.FirstAreaNotice || Areas.Exists(a => a.UnlockNotice == notice))))
        {
            throw new ArgumentException($"area {area.Key} needs a notice of its own from {GoalData.FirstAreaNotice} on (the first area none)", nameof(area));
        }
        Areas.Add(area);
        AreaKeys.Add(area.Key);
    }

    /// <summary>Back to the season's own areas.</summary>
    public static void ResetToStartValues()
    {
        Areas.Clear();
        AreaKeys.Clear();
        foreach (var area in Season1)
        {
            Add(area);
        }
    }
}
