namespace Sunstand.Game.State;

/// <summary>
/// The upgrades by name: each is its index in <see cref="Game_Variables.upgradeBought"/> and
/// <see cref="Game_Variables.UpgradePrices"/>, and the rules that give an upgrade its effect ask
/// for it by these names.
/// </summary>
public static class Upgrade
{
    public const int Umbrella = 0;
    public const int Juicer = 1;
    public const int Pitcher1 = 2;
    public const int Boombox = 3;
    public const int OldFridge = 4;
    public const int OldCashRegister = 5;
    public const int Pitcher2 = 6;
    public const int IceMachine = 7;
    public const int HighEndJuicer = 8;
    public const int Pitcher3 = 9;
    public const int HighEndFridge = 10;
    public const int HighEndIceMachine = 11;
    public const int HighEndCashRegister = 12;
    public const int Pitcher4 = 13;

    /// <summary>How many upgrades there are (the owned flags have spare entries beyond them).</summary>
    public const int Count = 14;
}
