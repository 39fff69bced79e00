namespace Sunstand.Game.State;

/// <summary>
/// One played day as the history keeps it: the conditions, the player's choices, what the
/// customers did, and every kind of money that moved from the previous record to this one.
/// </summary>
public sealed class DayRecord
{
    public int Day { get; set; }
    public string Area { get; set; } = "";
    public int Weekday { get; set; }
    public int Weather { get; set; }
    public float Temperature { get; set; }
    public float Price { get; set; }
    public int[] Recipe { get; set; } = [];
    public float Marketing { get; set; }
    public int ServiceStaff { get; set; }
    public int EntertainmentStaff { get; set; }

    /// <summary>Everybody the spawner made, and those of them who wanted lemonade.</summary>
    public int Customers { get; set; }
    public int Buyers { get; set; }
    public int Sold { get; set; }
    public int MissedTooExpensive { get; set; }
    public int MissedWaiting { get; set; }
    public int MissedSoldOut { get; set; }
    public int MissedQueueFull { get; set; }

    public float Revenue { get; set; }

    /// <summary>The morning's payment: stand fee, marketing, wages and the loan instalment.</summary>
    public float DayCosts { get; set; }

    /// <summary>What the shop took since the previous report.</summary>
    public float StockBought { get; set; }
    public int LemonsSpoiled { get; set; }
    public int IceMelted { get; set; }

    /// <summary>The money when the previous record was made.</summary>
    public float CashOpening { get; set; }

    /// <summary>The money when the player opened the stand, before the day's costs were taken.</summary>
    public float CashAtStart { get; set; }
    public float CashAtEnd { get; set; }

    /// <summary>The area's popularity (0-100) and satisfaction (0-1) after the day.</summary>
    public float Popularity { get; set; }
    public float Satisfaction { get; set; }

    /// <summary>Goals reached since the previous record, by goal number.</summary>
    public int[] GoalsReached { get; set; } = [];

    /// <summary>Money moved since the previous record, by kind (the names of <see cref="MoneyFlow"/>).</summary>
    public Dictionary<string, float> Money { get; set; } = [];

    public float MoneyOf(MoneyFlow flow) => Money.TryGetValue(flow.ToString(), out var amount) ? amount : 0f;

    public int Missed => MissedTooExpensive + MissedWaiting + MissedSoldOut + MissedQueueFull;

    /// <summary>Everything that went out since the previous record.</summary>
    public float MoneyOut => MoneyFlows.All.Where(f => !MoneyFlows.IsIncome(f)).Sum(MoneyOf);

    public float MoneyIn => MoneyFlows.All.Where(MoneyFlows.IsIncome).Sum(MoneyOf);
}
