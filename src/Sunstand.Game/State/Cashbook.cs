namespace Sunstand.Game.State;

/// <summary>
/// Every change of the player's money goes through here, booked by its kind, so that a day's
/// figures add up: the cash a period closes with is the cash it opened with plus what came in
/// minus what went out. A period runs from one day's record to the next (the manager screen
/// before a day, the day itself, its report and goals).
/// </summary>
public static class Cashbook
{
    private static readonly float[] Period = new float[MoneyFlows.All.Length];

    /// <summary>The money when the current period opened.</summary>
    public static float PeriodOpening { get; private set; }

    /// <summary>The state a run starts with.</summary>
    internal static void ResetToStartValues() => OpenPeriod();

    /// <summary>Money in: added to the purse and booked.</summary>
    public static void Receive(MoneyFlow flow, float amount)
    {
        Game_Variables.money += amount;
        Book(flow, amount);
    }

    /// <summary>Money out: taken from the purse (and counted as spent) and booked; nothing for 0 or less.</summary>
    public static void Pay(MoneyFlow flow, float amount)
    {
        if (amount <= 0f)
        {
            return;
        }
        Game_Variables.Spend(amount);
        Book(flow, amount);
    }

    private static void Book(MoneyFlow flow, float amount)
    {
        Period[(int)flow] += amount;
        Game_Variables.MoneyBook[(int)flow] += amount;
    }

    /// <summary>How much of one kind moved in the current period (always as a positive sum).</summary>
    public static float InPeriod(MoneyFlow flow) => Period[(int)flow];

    /// <summary>The period's sums by kind, in the order of <see cref="MoneyFlows.All"/>.</summary>
    public static float[] PeriodSums() => (float[])Period.Clone();

    /// <summary>Starts a new period from the money held now (a day was recorded, a game was started or loaded).</summary>
    public static void OpenPeriod()
    {
        Array.Clear(Period);
        PeriodOpening = Game_Variables.money;
    }
}
