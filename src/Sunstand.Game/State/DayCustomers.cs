namespace Sunstand.Game.State;

/// <summary>What became of one customer of the day.</summary>
public enum CustomerOutcome
{
    /// <summary>Did not want lemonade, or has not reached the stand yet.</summary>
    PassedBy,
    /// <summary>Wanted lemonade but found the queue full.</summary>
    QueueFull,
    /// <summary>Gave up waiting in the queue.</summary>
    GaveUp,
    /// <summary>Met a stand with nothing to sell.</summary>
    SoldOut,
    /// <summary>Was served, but the price was above the budget.</summary>
    TooExpensive,
    /// <summary>Bought a cup.</summary>
    Bought,
}

/// <summary>
/// One customer as the spawner made it: budget and taste, fixed at day start, and
/// what the customer did. Kept for every customer, also those who never came to the stand.
/// </summary>
public sealed class CustomerRecord(float budget, int[] taste, bool wantedLemonade)
{
    public float Budget { get; } = budget;

    /// <summary>Lemons, sugar and ice the customer likes.</summary>
    public IReadOnlyList<int> Taste { get; } = taste;

    public bool WantedLemonade { get; } = wantedLemonade;

    public CustomerOutcome Outcome { get; set; }

    /// <summary>The stand had no ice left for this customer's cup.</summary>
    public bool OutOfIce { get; set; }

    /// <summary>The score the customer gave (0-9; 0 without a cup).</summary>
    public int TasteScore { get; set; }

    /// <summary>The customer was at the stand and looked at the price (bought, or found it too dear).</summary>
    public bool SawPrice => Outcome is CustomerOutcome.Bought or CustomerOutcome.TooExpensive;

    /// <summary>The customer was rated (came to the stand or gave up in its queue).</summary>
    public bool WasRated => Outcome is CustomerOutcome.Bought or CustomerOutcome.TooExpensive
        or CustomerOutcome.SoldOut or CustomerOutcome.GaveUp;
}

/// <summary>The customers of the day being played (or just played), in the order the spawner made them.</summary>
public static class DayCustomers
{
    private static readonly List<CustomerRecord> Records = [];

    public static IReadOnlyList<CustomerRecord> All => Records;

    /// <summary>The state a run starts with.</summary>
    internal static void ResetToStartValues() => Records.Clear();

    /// <summary>A new day's customers are about to be made.</summary>
    public static void BeginDay() => Records.Clear();

    public static void Add(CustomerRecord record) => Records.Add(record);
}
