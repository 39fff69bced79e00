/*
 * Runs the shop, lemonade and business menus inside the full manager screen, where each is opened
 * by its rail button instead of by a direct call. The constructor sets new game values on day 2, a
 * test may adjust them, and Open then brings up the screen. From there the tests press buttons,
 * let the host step until fades and windows have caught up, and read the state, the top bar or the
 * help title.
 */
using Sunstand.Game.Manager.Screen;
using Sunstand.Game.State;
using Sunstand.Game.Tests.Manager.Shell;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.Manager.BuyRecipe;

/// <summary>The shop and the lemonade card inside the real manager screen, reached through its menu rail.</summary>
public sealed class ManagerScreenMenuTests : IDisposable
{
    private readonly ManagerScreenFixture _f = new();

    /// <summary>
    /// Field initialisers run before this body, so the fixture already exists when the values are
    /// written, and nothing it does on creation can replace them.
    /// </summary>
    public ManagerScreenMenuTests()
    {
        Game_Variables.ApplyNewGameValues();
        Game_Variables.day = 2;
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_rail_opens_the_shop_where_a_purchase_reaches_the_top_bar()
    {
        _f.Open();
        _f.Host.Press(ManagerMenus.Buy.ButtonName);
        _f.Host.Step(2);
        Assert.True(_f.Shown("BuyMenu"));

        _f.Host.Press("BuyMore0");
        _f.Host.Press("BuyBasket");

        // One small pack of lemons costs 5 of the 50 starting dollars and raises the stock from 10
        // to 20.
        Assert.Equal(45f, Game_Variables.money);
        Assert.Equal(20, Game_Variables.ItemsInStorage[0]);
        Assert.Equal("45.00", _f.Host.PlainTextOf("TopBar/Money/Amount"));
        Assert.Equal("20", _f.Host.PlainTextOf("TopBar/Lemons/Amount"));
    }

    [Fact]
    public void The_rail_opens_the_lemonade_card_on_the_recipe_and_its_help_follows_the_tab()
    {
        _f.Open();
        _f.Host.Press(ManagerMenus.Lemonade.ButtonName);
        _f.Host.Step(30);
        Assert.True(_f.Shown("RecipeWindow"));

        _f.Host.Press("RecipePlus1");
        Assert.Equal(4, Game_Variables.Rezept[1]);

        _f.Host.Press("RecipeMenu/Card/HelpButton");
        _f.Host.Step();
        Assert.Equal(I18n.Fields[TextKeys.HelpTitle(TextKeys.HelpRecipe)], _f.Help.Title!.Text);

        // The help is closed before the tab changes, so the second title comes from a fresh
        // opening.
        _f.Help.helpmenu!.SetActive(false);
        _f.Host.Press("PriceTab");
        _f.Host.Step(30);
        _f.Host.Press("RecipeMenu/Card/HelpButton");
        _f.Host.Step();
        Assert.Equal(I18n.Fields[TextKeys.HelpTitle(TextKeys.HelpPrice)], _f.Help.Title!.Text);
    }

    [Fact]
    public void The_business_menu_shows_the_marketing_page_with_its_help()
    {
        // Skill 1 unlocks only the first option: MarketingChoose0 can be pressed, while
        // MarketingChoose1 must stay off.
        Game_Variables.marketingSkill = 1;
        _f.Open();
        _f.Host.Press(ManagerMenus.Business.ButtonName);
        _f.Host.Step(30);
        _f.Host.Press("BusinessMarketingTab");
        _f.Host.Step(30);

        _f.Host.Press("MarketingChoose0");
        Assert.Equal(2.5f, Game_Variables.Advertising_Money);
        Assert.False(_f.Host.IsClickable("MarketingChoose1"));
        _f.Host.Press("BusinessMenu/Card/HelpButton");
        _f.Host.Step();
        Assert.Equal(I18n.Fields[TextKeys.HelpTitle(TextKeys.HelpMarketing)], _f.Help.Title!.Text);
    }
}
