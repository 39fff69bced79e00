/*
 * Compares the labels on the three menus with the loaded catalogue, once per language. The tables
 * pair a widget with its text key, and each theory builds a fixture in the given language, opens
 * one menu and walks through its table. The language has to be passed to the fixture's
 * constructor, because that loads the catalogue before the screen is built.
 */
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.Manager.BuyRecipe;

/// <summary>Every label of the shop, the lemonade card and the marketing page comes from the catalogue of the chosen language.</summary>
public sealed class MenuTextTests
{
    public static readonly TheoryData<string> Languages = new() { "en", "de" };

    /// <summary>
    /// Widget is an object name or a path to it; the path is needed where names such as Label or
    /// PackName occur more than once.
    /// </summary>
    private static readonly (string Widget, string Key)[] ShopLabels =
    [
        ("BuyMenu/Card/Title", TextKeys.BuyTitle),
        ("BuyTab0/Face/Label", TextKeys.BuyLemons),
        ("BuyTab1/Face/Label", TextKeys.BuySugar),
        ("BuyTab2/Face/Label", TextKeys.BuyIce),
        ("BuyTab3/Face/Label", TextKeys.BuyCups),
        ("BuyPanel0/Packs/Pack0/PackName", TextKeys.BuyPackSmall),
        ("BuyPanel0/Packs/Pack1/PackName", TextKeys.BuyPackMedium),
        ("BuyPanel0/Packs/Pack2/PackName", TextKeys.BuyPackLarge),
        ("StockLabel", TextKeys.BuyStock),
        ("TotalLabel", TextKeys.BuyTotal),
        ("BuyBasket/Face/Label", TextKeys.CommonBuy),
    ];

    private static readonly (string Widget, string Key)[] LemonadeLabels =
    [
        ("RecipeTab/Face/Label", TextKeys.MenuRecipe),
        ("PriceTab/Face/Label", TextKeys.MenuPrice),
        ("RecipeHint", TextKeys.RecipeHint),
        ("RecipeRow0/Label", TextKeys.RecipeLemons),
        ("RecipeRow1/Label", TextKeys.RecipeSugar),
        ("RecipeRow2/Label", TextKeys.RecipeIce),
        ("CostPitcherCell/Label", TextKeys.PriceCostPitcher),
        ("PriceRow/Label", TextKeys.PricePerCup),
        ("ProfitPerPitcherCell/Label", TextKeys.PriceProfitPitcher),
        ("ProfitPerCupCell/Label", TextKeys.PriceProfitCup),
    ];

    /// <summary>
    /// Widgets count from 0 but the option text keys count from 1, so MarketingOption0 belongs to
    /// name 1 and MarketingLock3 to name 4.
    /// </summary>
    private static readonly (string Widget, string Key)[] MarketingLabels =
    [
        ("BusinessMarketingTab/Face/Label", TextKeys.MenuMarketing),
        ("SpendRow/Label", TextKeys.PriceMarketing),
        ("MarketingOption0/Name", TextKeys.MarketingOptionName(1)),
        ("MarketingOption4/Description", TextKeys.MarketingOptionDescription(5)),
        ("MarketingLock3/Name", TextKeys.MarketingOptionName(4)),
        ("MarketingLock3/Text", TextKeys.MarketingLocked),
    ];

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_shop_shows_the_catalogue_texts(string language)
    {
        // Disposing the fixture at the end of the test puts back the earlier preferences and
        // reloads their language, so German does not leak into other tests.
        using var f = new MenuFixture(language);
        Game_Variables.whichStand = 2;
        // Level 2 gives the 10% discount that the badge text is checked for below; at level 0 that
        // text would be empty.
        Game_Variables.tradingSkill = 2;
        f.Load();
        f.OpenBuy();
        foreach (var (widget, key) in ShopLabels)
        {
            Assert.Equal(I18n.Fields[key], f.Host.PlainTextOf(widget));
        }
        // A fixed word is checked as well: the loop reads both sides from the loaded catalogue, so
        // it would pass even if the wrong language had been loaded.
        Assert.Equal(language == "de" ? "Zitronen" : "Lemons", f.Text("BuyTab0/Face/Label"));
        Assert.Equal(I18n.Format(TextKeys.BuyPackAmount, 50), f.Text("BuyPanel0/Packs/Pack2/PackPieces"));
        // The percentage is formatted per language before it goes into the text: German has a
        // space before the sign, English has none.
        Assert.Equal(I18n.Format(TextKeys.BuyDiscount, language == "de" ? "10 %" : "10%"), f.Text("BuyDiscount"));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_lemonade_card_shows_the_catalogue_texts(string language)
    {
        using var f = new MenuFixture(language);
        f.Load();
        f.OpenLemonade();
        Assert.Equal(I18n.Fields[TextKeys.MenuLemonade], f.Host.PlainTextOf("RecipeMenu/Card/Title"));
        // No tab is pressed, so the price labels are read while the card still stands on the
        // recipe.
        foreach (var (widget, key) in LemonadeLabels)
        {
            Assert.Equal(I18n.Fields[key], f.Host.PlainTextOf(widget));
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_marketing_page_shows_the_catalogue_texts(string language)
    {
        using var f = new MenuFixture(language);
        f.Load();
        f.OpenMarketing();
        foreach (var (widget, key) in MarketingLabels)
        {
            Assert.Equal(I18n.Fields[key], f.Host.PlainTextOf(widget));
        }
    }
}
