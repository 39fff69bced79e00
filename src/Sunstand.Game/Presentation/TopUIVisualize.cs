using System.Globalization;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using Sunstand.Engine.UI;
using Sunstand.Game.Presentation.Sound;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Presentation;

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

    /// <summary>Counts up to this (past every stand's storage) are kept as texts once made; others are formatted each time.</summary>
    internal const int MaxKeptCount = 999;

    // The texts of the counts 0 up to the highest shown so far. Stock only falls while a day
    // runs, so after the morning's refresh every count a sale or a pitcher leaves is ready.
    private static string[] _counts = [];

    // The money last written, so a refresh that leaves the money alone builds no new text.
    private string? _moneyText;
    private int _moneyBits;

    protected override void OnFirstTick() => RefreshTopUI();

    public void RefreshTopUI()
    {
        var stock = Game_Variables.ItemsInStorage;
        for (var i = 0; i < IngredientAmount.Length && i < stock.Length; i++)
        {
            if (IngredientAmount[i] is { } text)
            {
                text.Text = CountText(stock[i]);
            }
        }
        if (Money != null)
        {
            Money.Text = MoneyText(Game_Variables.money);
        }
    }

    /// <summary>A stock count as the top bar writes it.</summary>
    internal static string CountText(int count)
    {
        if ((uint)count > MaxKeptCount)
        {
            return count.ToString(CultureInfo.InvariantCulture);
        }
        var counts = _counts;
        if (count >= counts.Length)
        {
            var grown = new string[count + 1];
            counts.CopyTo(grown, 0);
            for (var n = counts.Length; n < grown.Length; n++)
            {
                grown[n] = n.ToString(CultureInfo.InvariantCulture);
            }
            _counts = counts = grown;
        }
        return counts[count];
    }

    private string MoneyText(float money)
    {
        // Compared bit for bit: -0 and 0 are written differently.
        var bits = BitConverter.SingleToInt32Bits(money);
        if (_moneyText == null || bits != _moneyBits)
        {
            _moneyText = Figures.Amount(money);
            _moneyBits = bits;
        }
        return _moneyText;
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
