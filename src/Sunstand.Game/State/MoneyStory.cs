namespace Sunstand.Game.State;

/// <summary>
/// How money moved over a stretch of a game, told from the cash book's kinds: the cash it
/// opened with and what came in and went out by kind, so that opening + in - out is the cash
/// it closed with. Every screen that tells the game's money reads it from here.
/// </summary>
public sealed class MoneyStory
{
    private readonly double[] _sums;

    private MoneyStory(float opening, Func<MoneyFlow, double> sum)
    {
        Opening = opening;
        _sums = [.. MoneyFlows.All.Select(sum)];
    }

    /// <summary>Money in besides the sales, in table order.</summary>
    public static IReadOnlyList<MoneyFlow> OtherIns { get; } = [.. MoneyFlows.All.Where(f => MoneyFlows.IsIncome(f) && f != MoneyFlow.Sales)];

    public static IReadOnlyList<MoneyFlow> Outs { get; } = [.. MoneyFlows.All.Where(f => !MoneyFlows.IsIncome(f))];

    /// <summary>The whole game so far, from its money book.</summary>
    public static MoneyStory OfGame() => new(Game_Variables.MoneyBookOpening, f => Game_Variables.MoneyBook[(int)f]);

    /// <summary>One recorded day: from the previous record to this one.</summary>
    public static MoneyStory Of(DayRecord day) => new(day.CashOpening, f => day.MoneyOf(f));

    public float Opening { get; }

    public float Of(MoneyFlow flow) => (float)_sums[(int)flow];

    public float Sales => Of(MoneyFlow.Sales);

    /// <summary>Goal rewards, the video bonus, the dad's help, loans (and a developer's money).</summary>
    public float OtherIn => Sum(OtherIns);

    public float In => (float)(_sums[(int)MoneyFlow.Sales] + OtherIns.Sum(f => _sums[(int)f]));

    /// <summary>Everything paid out: stock, wages, fees, marketing, upgrades, stands, trainings, loan repayments.</summary>
    public float Out => Sum(Outs);

    private float Sum(IEnumerable<MoneyFlow> flows) => (float)flows.Sum(f => _sums[(int)f]);
}
