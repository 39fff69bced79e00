namespace Sunstand.Game.State;

/// <summary>
/// The two figures that tell a day's real result beside the report's running costs: what the
/// shop took for stock since the last report, and the cash the player opened the stand with.
/// Whatever shows or keeps a day's money (the report, a day history) reads them from here.
/// </summary>
public static partial class Game_Variables
{
    /// <summary>Money the shop took for ingredients since the last report ("Stock bought this morning").</summary>
    public static float StockBoughtSinceReport;

    /// <summary>The money when the player opened the stand, before the day's costs were taken.</summary>
    public static float CashAtDayStart;

    /// <summary>The shop took <paramref name="paid"/> for stock.</summary>
    public static void RecordStockBought(float paid) => StockBoughtSinceReport += paid;

    /// <summary>The stand opens: called before the day's costs are paid.</summary>
    public static void RecordDayStart() => CashAtDayStart = money;

    /// <summary>
    /// The stock bought since the previous report, for this report; the next one counts from
    /// zero. A slot is written only right after a report or at a new game, when this is zero,
    /// so loading a slot starts from zero too.
    /// </summary>
    public static float TakeStockBoughtForReport()
    {
        var bought = StockBoughtSinceReport;
        StockBoughtSinceReport = 0f;
        return bought;
    }

    /// <summary>Both figures back to zero (start of the program, a new game, a loaded slot).</summary>
    public static void ResetDayMoney()
    {
        StockBoughtSinceReport = 0f;
        CashAtDayStart = 0f;
    }
}
