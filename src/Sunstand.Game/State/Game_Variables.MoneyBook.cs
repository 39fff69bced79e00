namespace Sunstand.Game.State;

public static partial class Game_Variables
{
    /// <summary>
    /// The cash the game's money book opened with: the start money of a new game, or the cash
    /// of a game saved before the book was kept, at its load.
    /// </summary>
    public static float MoneyBookOpening = StartMoney;

    /// <summary>
    /// Every kind of money moved since the book opened, indexed by <see cref="MoneyFlow"/> (the
    /// cash book adds to it). Double, so a summer of single cups adds up to the cent.
    /// </summary>
    public static double[] MoneyBook = new double[MoneyFlows.All.Length];

    private static void OpenMoneyBook()
    {
        MoneyBookOpening = money;
        MoneyBook = new double[MoneyFlows.All.Length];
    }
}
