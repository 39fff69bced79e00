namespace Sunstand.Game.Texts;

/// <summary>Keys of the start check's further answers (too little stock for the day, a loan still to be had) and of a game that is over.</summary>
public static partial class TextKeys
{
    public const string GateShortTitle = "gateShortTitle";

    /// <summary>{0} how many cups the stock makes (<see cref="GateShortStock"/>), {1} how many buyers the day should bring (<see cref="GateShortBuyers"/>).</summary>
    [TextArgs(2)] public const string GateShortText = "gateShortText";

    /// <summary>{0} cups the stock makes.</summary>
    [TextArgs(1)] public const string GateShortStock = "gateShortStock";
    [TextArgs(1)] public const string GateShortStockOne = "gateShortStockOne";

    /// <summary>{0} buyers the day should bring.</summary>
    [TextArgs(1)] public const string GateShortBuyers = "gateShortBuyers";
    [TextArgs(1)] public const string GateShortBuyer = "gateShortBuyer";
    public const string GateOpenAnyway = "gateOpenAnyway";
    public const string GateLoanTitle = "gateLoanTitle";
    public const string GateLoanText = "gateLoanText";
    public const string GateToLoans = "gateToLoans";

    /// <summary>{0} the day the game ended on.</summary>
    [TextArgs(1)] public const string SlotGameOver = "slotGameOver";
    public const string SlotShowScore = "slotShowScore";
}
