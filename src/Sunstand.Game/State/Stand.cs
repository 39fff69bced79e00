namespace Sunstand.Game.State;

/// <summary>
/// The stands by name: each is its index in <see cref="Game_Variables.standBought"/>,
/// <see cref="Game_Variables.standPrices"/> and <see cref="Game_Variables.whichStand"/>.
/// </summary>
public static class Stand
{
    public const int LemonCrate = 0;
    public const int FoldingTable = 1;
    public const int WoodenStand = 2;
    public const int StripedStand = 3;
    public const int LemonadeCart = 4;
    public const int Kiosk = 5;
    public const int GoldenLemon = 6;
    public const int LemonPalace = 7;

    /// <summary>How many stands there are.</summary>
    public const int Count = 8;
}
