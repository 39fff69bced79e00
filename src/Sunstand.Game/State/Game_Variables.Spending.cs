namespace Sunstand.Game.State;

public static partial class Game_Variables
{
    /// <summary>
    /// Everything the player has paid out in this game: stock, wages, stand fees, marketing,
    /// upgrades, stands, trainings and loan instalments, counted when paid. Money that came in
    /// (sales, goals, a loan, the bonus, the dad's help) does not lower it.
    /// </summary>
    public static float MoneySpentTotal;

    /// <summary>Pays an amount out of the cash and counts it as spent; nothing for an amount of 0 or less.</summary>
    public static void Spend(float amount)
    {
        if (amount <= 0f)
        {
            return;
        }
        money -= amount;
        MoneySpentTotal += amount;
    }
}
