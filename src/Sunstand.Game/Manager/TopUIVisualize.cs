using System.Globalization;
using Sunstand.Engine;

namespace Sunstand.Game;

/// <summary>
/// The top bar: the stock of the four ingredients and the money. Whoever changes money or
/// stock refreshes it; income flashes it green with a coin sound, spending red.
/// </summary>
public sealed class TopUIVisualize : Component
{
    /// <summary>One text per ingredient: 0 lemons, 1 sugar, 2 ice cubes, 3 cups.</summary>
    public UiText?[] IngredientAmount = new UiText?[4];

    public UiText? Money;

    /// <summary>The money display's animator, with the triggers "green" and "red".</summary>
    public Animator? moneyAnim;

    protected override void OnFirstTick() => RefreshTopUI();

    public void RefreshTopUI()
    {
        var stock = Game_Variables.ItemsInStorage;
        for (var i = 0; i < IngredientAmount.Length && i < stock.Length; i++)
        {
            if (IngredientAmount[i] is { } text)
            {
                text.Text = stock[i].ToString(CultureInfo.InvariantCulture);
            }
        }
        if (Money != null)
        {
            Money.Text = Game_Variables.money.ToString("0.00", CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Fires the animator trigger of that name; "green" and "red" also play their sound.</summary>
    public void MoneyFlash(string s)
    {
        moneyAnim?.Fire(s);
        if (s == "green")
        {
            // Which coin rings is a matter of looks: it must not shift the game's own draws.
            GlobalSoundManager.PlaySound(RandomSource.Cosmetic.Range(SoundCodes.FirstCoin, SoundCodes.FirstCoin + SoundCodes.CoinCount));
        }
        else if (s == "red")
        {
            GlobalSoundManager.PlaySound(SoundCodes.MoneyLost);
        }
    }
}
