using Sunstand.Game.Texts;

namespace Sunstand.Game.State;

/// <summary>
/// One area as the rules see it: its key (also its scene's name and the stem of its texts'
/// keys), how its customers behave, and the notice that tells the player it opened. Its
/// looks and its street are kept by key in the art and place tables.
/// </summary>
/// <param name="Key">"S1L1" and on; the number after "L" less one is its index in the area list.</param>
/// <param name="Tuning">Who comes, what they want and carry, how reputation moves.</param>
/// <param name="UnlockNotice">Goal notice queued when the area opens; none for the first, open from the start.</param>
public sealed record AreaDefinition(string Key, AreaTuning Tuning, int? UnlockNotice)
{
    public string NameKey => TextKeys.AreaName(Key);

    public string DescriptionKey => TextKeys.AreaDescription(Key);

    public string InKey => TextKeys.AreaIn(Key);

    /// <summary>Every catalogue key the area's texts need: its name, description and place, and its notice's title and text.</summary>
    public IEnumerable<string> CatalogueKeys()
    {
        yield return NameKey;
        yield return DescriptionKey;
        yield return InKey;
        if (UnlockNotice is { } notice)
        {
            yield return TextKeys.GoalTitle(notice);
            yield return TextKeys.GoalDescription(notice);
        }
    }
}

/// <summary>A range of whole numbers drawn from: lower end included, upper end excluded.</summary>
public readonly record struct DrawRange(int From, int ToExclusive);

/// <summary>A range of reals a customer's tolerance is drawn between; it may run high to low.</summary>
public readonly record struct ToleranceRange(float From, float To);

/// <summary>What the area's customers want: lemons and sugar per pitcher, ice per cup (the recipe's order).</summary>
public readonly record struct TasteProfile(int Lemons, int Sugar, int Ice);

/// <summary>The tuning of one area. Later areas bring more and richer customers, higher fees and less patience.</summary>
public sealed record AreaTuning
{
    /// <summary>Base number of people passing the stand in a day.</summary>
    public required int PassersBy { get; init; }

    /// <summary>Base number of them who want to buy.</summary>
    public required int Buyers { get; init; }

    /// <summary>The day's change to both bases, drawn anew every time it is asked for.</summary>
    public required DrawRange Variation { get; init; }

    /// <summary>The most people the area holds in one day.</summary>
    public required int MostPerDay { get; init; }

    public required TasteProfile Taste { get; init; }

    /// <summary>A customer's base budget in dollars.</summary>
    public required float AverageMoney { get; init; }

    /// <summary>A customer's base patience.</summary>
    public required float WaitingTime { get; init; }

    /// <summary>How little marketing moves the area: budgets rise by the spend / 15 / this.</summary>
    public required float AdvertisingDivisor { get; init; }

    public required ToleranceRange MoneyTolerance { get; init; }

    public required ToleranceRange TimeTolerance { get; init; }

    /// <summary>How much a bad verdict costs the area's reputation.</summary>
    public required float ReputationLoss { get; init; }

    /// <summary>How much a good verdict adds to it.</summary>
    public required float ReputationGain { get; init; }

    /// <summary>Added to a customer's taste score before it moves the reputation.</summary>
    public required float TasteScoreOffset { get; init; }

    /// <summary>Dollars paid at each day's start.</summary>
    public required float StandFee { get; init; }

    /// <summary>Catalogue key of the population word shown in the area choice.</summary>
    public required string Population { get; init; }

    /// <summary>Catalogue key of the difficulty word shown in the area choice.</summary>
    public required string Difficulty { get; init; }
}
