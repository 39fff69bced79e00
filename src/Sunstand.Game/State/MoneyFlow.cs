namespace Sunstand.Game.State;

/// <summary>Every kind of money that comes into or leaves the player's purse.</summary>
public enum MoneyFlow
{
    // In
    Sales,
    GoalReward,
    AdBonus,
    DadHelp,
    LoanTaken,
    Cheat,

    // Out
    Stock,
    StandFee,
    Marketing,
    Wages,
    LoanInstalment,
    Upgrade,
    Stand,
    Training,
}

/// <summary>Which way each kind of money goes.</summary>
public static class MoneyFlows
{
    public static readonly MoneyFlow[] All = Enum.GetValues<MoneyFlow>();

    public static bool IsIncome(MoneyFlow flow) => flow <= MoneyFlow.Cheat;
}
