namespace Sunstand.Game.Autoplay;

/// <summary>A way of playing: what to set up on the manager screen, and whether to take the report's bonus.</summary>
public interface IAutoplayStrategy
{
    string Name { get; }

    /// <summary>Tomorrow's plan, from what the bot has seen and what the manager screen offers.</summary>
    ManagerPlan Plan(AutoplayView view);

    /// <summary>Whether to watch the advertisement for the bonus the report offers.</summary>
    bool TakeBonus(AutoplayView view, int percent, float bonus);
}

/// <summary>What the manager screen offers today, as the bot read it from its menus.</summary>
public sealed class AutoplayCatalogue
{
    /// <summary>Packs per ingredient (lemons, sugar, ice, cups), three sizes each; empty without a shop.</summary>
    public PackOffer[][] Packs
    {
        get => _packs;
        set
        {
            _packs = value;
            _unitCosts = null;
        }
    }

    private PackOffer[][] _packs = [];

    public bool HasShop => Packs.Length == 4;
    public bool HasRecipe { get; set; }
    public bool HasPrice { get; set; }
    public bool HasMarketing { get; set; }
    public bool HasStaff { get; set; }
    public bool HasUpgrades { get; set; }
    public bool HasStands { get; set; }
    public bool HasLoans { get; set; }
    public bool HasAreas { get; set; }
    public bool HasTraining { get; set; }

    /// <summary>Daily wages of service and entertainment staff 1-3, by staff number − 1.</summary>
    public IReadOnlyList<int> ServiceWages { get; set; } = [];
    public IReadOnlyList<int> EntertainmentWages { get; set; } = [];

    /// <summary>Stands the stands page lets the player browse (0 up to this).</summary>
    public int HighestStand { get; set; } = 5;

    public float SmallestLoan { get; set; } = 50f;
    public float LargestLoan { get; set; } = 1000f;
    public int LongestLoanTerm { get; set; } = 30;

    private float[]? _unitCosts;

    /// <summary>The cheapest price of one unit of the ingredient, from its packs.</summary>
    public float UnitCost(int ingredient)
    {
        _unitCosts ??= [.. Enumerable.Range(0, 4).Select(i => HasShop ? Packs[i].Min(p => p.Price / p.Units) : DefaultUnitCosts[i])];
        return _unitCosts[ingredient];
    }

    // What a unit costs in the big packs before a shop has been seen.
    private static readonly float[] DefaultUnitCosts = [0.32f, 0.2f, 0.025f, 0.06f];
}

/// <summary>One pack of an ingredient: how many units for how much.</summary>
public readonly record struct PackOffer(int Units, float Price);

/// <summary>A loan to take: amount and term in days.</summary>
public readonly record struct LoanRequest(float Amount, int Days);

/// <summary>The bot's read of the game for a strategy: its memory and what the screen offers.</summary>
public sealed class AutoplayView
{
    public AutoplayView(AutoplayMemory memory, AutoplayCatalogue catalogue, int daysLeft)
    {
        Memory = memory;
        Catalogue = catalogue;
        DaysLeft = daysLeft;
    }

    public AutoplayMemory Memory { get; }
    public AutoplayCatalogue Catalogue { get; }

    /// <summary>Selling days still to play in this game (this one included).</summary>
    public int DaysLeft { get; }
}

/// <summary>What to set up on the manager screen before a day; the bot clicks it into place.</summary>
public sealed class ManagerPlan
{
    public required string Area { get; init; }
    public required int[] Recipe { get; init; }
    public float Price { get; init; }
    public float Marketing { get; init; }

    /// <summary>Stock to have of each ingredient when the day starts.</summary>
    public int[] Stock { get; init; } = new int[4];

    public int ServiceStaff { get; init; }
    public int EntertainmentStaff { get; init; }

    /// <summary>Upgrades to buy, in order.</summary>
    public IReadOnlyList<int> Upgrades { get; init; } = [];

    /// <summary>Stands to buy, in order (buying one puts it in use).</summary>
    public IReadOnlyList<int> Stands { get; init; } = [];

    /// <summary>The stand to have in use once the buying is done, or −1 to leave it.</summary>
    public int UseStand { get; init; } = -1;

    public LoanRequest? Loan { get; init; }

    /// <summary>A skill to start training (the training page's numbers), or 0.</summary>
    public int Training { get; init; }

    /// <summary>Why, in a few words, for the bot's own log.</summary>
    public IReadOnlyList<string> Reasons { get; init; } = [];
}
