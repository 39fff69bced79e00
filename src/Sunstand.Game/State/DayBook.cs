namespace Sunstand.Game.State;

/// <summary>
/// Gathers the day's record as the day goes: the stand opens (conditions and choices), the
/// report books the night's losses, the day closes (customers, popularity, satisfaction), and
/// the day transition takes the finished record with the money of the whole period.
/// </summary>
public static class DayBook
{
    private static DayRecord? _open;
    private static bool[] _goalsAtOpening = [];

    /// <summary>A closed day waits to be recorded.</summary>
    public static bool HasClosedDay { get; private set; }

    /// <summary>The state a run starts with.</summary>
    internal static void ResetToStartValues() => BeginPeriod();

    /// <summary>A game was started or loaded: nothing of an earlier game's day carries over.</summary>
    public static void BeginPeriod()
    {
        _open = null;
        HasClosedDay = false;
        _goalsAtOpening = (bool[])Game_Variables.goalsAchived.Clone();
        Cashbook.OpenPeriod();
    }

    /// <summary>The stand opens, before the day's costs are taken.</summary>
    public static void OpenDay()
    {
        _open = new DayRecord
        {
            Day = Game_Variables.day,
            Area = Game_Variables.currentArea,
            Weekday = Game_Variables.Weekday,
            Weather = Game_Variables.weatherForecast,
            Temperature = Game_Variables.tempInCelsius,
            Price = Game_Variables.LemonadePrice,
            Recipe = (int[])Game_Variables.Rezept.Clone(),
            Marketing = Game_Variables.Advertising_Money,
            ServiceStaff = Game_Variables.serviceStaff,
            EntertainmentStaff = Game_Variables.entertaimentStaff,
        };
        HasClosedDay = false;
    }

    /// <summary>The report took the stock bought since the previous report and the night's losses.</summary>
    public static void BookReport(float stockBought, int lemonsSpoiled, int iceMelted)
    {
        if (_open != null)
        {
            _open.StockBought = stockBought;
            _open.LemonsSpoiled = lemonsSpoiled;
            _open.IceMelted = iceMelted;
        }
    }

    /// <summary>The day ends: its customers and the area's standing after it.</summary>
    public static void CloseDay(int customers)
    {
        if (_open == null)
        {
            return;
        }
        var area = Math.Clamp(Game_Variables.lvlStringToInt(_open.Area), 0, Game_Variables.popularity.Length - 1);
        _open.CashAtStart = Game_Variables.CashAtDayStart;
        _open.Customers = customers;
        _open.Buyers = Game_Variables.PotentialCostumers;
        _open.Sold = Game_Variables.CostumersServed;
        _open.MissedTooExpensive = Game_Variables.toExpensiveReview;
        _open.MissedWaiting = Game_Variables.waitToLongReview;
        _open.MissedSoldOut = Game_Variables.outOfBusinessReview;
        _open.MissedQueueFull = Game_Variables.QueueToFull;
        _open.Revenue = Game_Variables.MoneyEarned;
        _open.Popularity = Game_Variables.popularity[area];
        _open.Satisfaction = Game_Variables.satisfaction[area];
        HasClosedDay = true;
    }

    /// <summary>
    /// The closed day's record with the money of the whole period up to now (the report's bonus
    /// and the goals' rewards included); a new period opens. Null when no day has closed.
    /// </summary>
    public static DayRecord? TakeRecord()
    {
        if (!HasClosedDay || _open == null)
        {
            return null;
        }
        var record = _open;
        var sums = Cashbook.PeriodSums();
        foreach (var flow in MoneyFlows.All)
        {
            record.Money[flow.ToString()] = sums[(int)flow];
        }
        record.DayCosts = Cashbook.InPeriod(MoneyFlow.StandFee) + Cashbook.InPeriod(MoneyFlow.Marketing)
            + Cashbook.InPeriod(MoneyFlow.Wages) + Cashbook.InPeriod(MoneyFlow.LoanInstalment);
        record.CashOpening = Cashbook.PeriodOpening;
        record.CashAtEnd = Game_Variables.money;
        var goals = Game_Variables.goalsAchived;
        record.GoalsReached = [.. Enumerable.Range(0, goals.Length).Where(i => goals[i] && (i >= _goalsAtOpening.Length || !_goalsAtOpening[i]))];
        _open = null;
        HasClosedDay = false;
        _goalsAtOpening = (bool[])goals.Clone();
        Cashbook.OpenPeriod();
        return record;
    }
}
