using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Manager.Recipe;

/// <summary>
/// The price per cup (0.50 to 10.00 in steps of 0.10) and the daily marketing spend (0 to 20
/// in steps of 0.50), with what the ingredients of a pitcher and of a cup cost and what each earns.
/// </summary>
public sealed class PriceMenuScript : Component
{
    public const float LowestPrice = PriceGrid.Lowest;
    public const float HighestPrice = PriceGrid.Highest;
    public const float PriceStep = PriceGrid.Step;
    public const float HighestAdvertising = 20f;
    public const float AdvertisingStep = 0.5f;

    public UiText? matCostperPitch;
    public UiText? matCostperCup;
    public UiText? profitPerPitch;
    public UiText? profitPerCup;
    public UiText? PriceText;
    public UiText? advertisingMoney;

    /// <summary>What the spend does to customers now (the marketing page only).</summary>
    public UiText? MarketingEffectText;

    // Cost of one unit: the unit price of each ingredient's smallest pack.
    public float lemonPrice = 0.5f;
    public float sugarPrice = 0.33f;
    public float icePrice = 0.06f;
    public float cupPrice = 0.08f;

    protected override void OnFirstTick() => Refresh();

    protected override void OnActivated() => Refresh();

    /// <summary>Ten cents more, up to 10.00.</summary>
    public void More()
    {
        if (Game_Variables.LemonadePrice < HighestPrice)
        {
            Game_Variables.SetPrice(OnPriceGrid(Game_Variables.LemonadePrice + PriceStep));
        }
        Refresh();
    }

    /// <summary>Ten cents less, down to 0.50.</summary>
    public void Less()
    {
        if (Game_Variables.LemonadePrice > LowestPrice)
        {
            Game_Variables.SetPrice(OnPriceGrid(Game_Variables.LemonadePrice - PriceStep));
        }
        Refresh();
    }

    public void MoreAdvertising()
    {
        if (Game_Variables.Advertising_Money < HighestAdvertising)
        {
            Game_Variables.SetMarketing(Math.Clamp(Game_Variables.Advertising_Money + AdvertisingStep, 0f, HighestAdvertising));
        }
        Refresh();
    }

    public void LessAdvertising()
    {
        if (Game_Variables.Advertising_Money > 0f)
        {
            Game_Variables.SetMarketing(Math.Clamp(Game_Variables.Advertising_Money - AdvertisingStep, 0f, HighestAdvertising));
        }
        Refresh();
    }

    public void Refresh()
    {
        var cups = CupsPerPitcher();
        var perPitcher = MaterialCostPerPitcher();
        var perCup = perPitcher / cups;
        var price = Game_Variables.LemonadePrice;
        Show(matCostperPitch, Figures.PriceDollars(perPitcher));
        Show(matCostperCup, Figures.PriceDollars(perCup));
        var pitcherProfit = (price * cups) - perPitcher;
        var cupProfit = price - perCup;
        Show(profitPerPitch, Figures.PriceDollars(pitcherProfit));
        Show(profitPerCup, Figures.PriceDollars(cupProfit));
        Tint(profitPerPitch, pitcherProfit);
        Tint(profitPerCup, cupProfit);
        Show(PriceText, Figures.PriceDollars(price));
        Show(advertisingMoney, Figures.Dollars(Game_Variables.Advertising_Money));
        Show(MarketingEffectText, MarketingEffect());
    }

    /// <summary>"Right now customers pay up to N % more and wait N % longer", from the rules the customers are made with.</summary>
    public static string MarketingEffect() => I18n.Format(TextKeys.MarketingEffect,
        Percent(Game_Variables.MarketingBudgetBoost()), Percent(Game_Variables.MarketingPatienceBoost()));

    private static string Percent(float factor) => Figures.Percent(factor * 100f);

    /// <summary>
    /// What the ingredients of one pitcher cost: its lemons and sugar, and the ice and a cup for
    /// each of its cups, less the same trading discount the shop gives.
    /// </summary>
    public float MaterialCostPerPitcher()
    {
        var recipe = Game_Variables.Rezept;
        var cups = CupsPerPitcher();
        var cost = (lemonPrice * Entry(recipe, 0)) + (sugarPrice * Entry(recipe, 1))
            + (icePrice * Entry(recipe, 2) * cups) + (cupPrice * cups);
        return cost * (1f - PurchaseDiscount());
    }

    /// <summary>The share the shop takes off: half the trading factor, 5 % per trading level.</summary>
    public static float PurchaseDiscount() => Game_Variables.rabattAufEinkauf() * 0.5f;

    // Ten-cent steps add up float errors (0.8 - 0.3 is not 0.5); the price stays on whole cents
    // and inside its bounds, so 0.50 and 10.00 are really reached and never passed.
    private static float OnPriceGrid(float price) =>
        Math.Clamp(MathF.Round(price * 100f, MidpointRounding.AwayFromZero) / 100f, LowestPrice, HighestPrice);

    // A pitcher always fills at least one cup: the figures per cup never divide by zero.
    private static int CupsPerPitcher() => Math.Max(1, Game_Variables.PitcherSize);

    private static int Entry(int[] recipe, int i) => i < recipe.Length ? recipe[i] : 0;

    // A loss in Berry, a gain in Leaf: the sign can be read at a glance.
    private static void Tint(UiText? text, float profit)
    {
        if (text != null)
        {
            text.Colour = MathF.Round(profit, 2) < 0f ? Palette.BerryDeep : Palette.LeafDeep;
        }
    }

    private static void Show(UiText? text, string value)
    {
        if (text != null)
        {
            text.Text = value;
        }
    }
}
