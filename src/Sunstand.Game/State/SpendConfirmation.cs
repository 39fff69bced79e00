namespace Sunstand.Game.State;

/// <summary>What the player is about to do that may want a second look.</summary>
public enum ConfirmedAction
{
    /// <summary>Money paid out at once: stock, an upgrade, a stand, a training.</summary>
    Spend,

    /// <summary>A loan: money now, instalments every morning after.</summary>
    Loan,

    /// <summary>Letting an employee go (or replacing one by hiring another).</summary>
    Dismiss,
}

/// <summary>
/// The one rule for "ask first": a loan and a dismissal always; a purchase when it costs a large
/// sum or a large share of the cash, since one click there can't be taken back.
/// </summary>
public static class SpendConfirmation
{
    /// <summary>From this price on a purchase is asked about, whatever the cash.</summary>
    public const float LargeSum = 50f;

    /// <summary>A purchase taking this share of the cash or more is asked about.</summary>
    public const float LargeShare = 0.25f;

    public static bool NeedsConfirming(ConfirmedAction action, float price, float cash) => action switch
    {
        ConfirmedAction.Loan or ConfirmedAction.Dismiss => true,
        _ => price > 0f && (price >= LargeSum || price >= cash * LargeShare),
    };
}
