using Sunstand.Game.Manager.Buy;
using Sunstand.Game.Manager.Recipe;
using Sunstand.Game.State;

namespace Sunstand.Game.Tests.Manager.BuyRecipe;

/// <summary>The price page's cost of a pitcher takes off exactly the share the shop takes off its bill.</summary>
public sealed class PitcherCostDiscountTests : GameStateFixture
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(10)]
    public void Each_trading_level_lowers_the_pitcher_cost_as_much_as_the_shop_bill(int trading)
    {
        Game_Variables.Rezept = [3, 3, 3];
        Game_Variables.PitcherSize = 5;
        var page = new PriceMenuScript();
        var shop = new BuyMenu();
        // One pack of each ingredient in the smallest size: a bill in whole cents at every level.
        shop.ItemsToBuyFirst = [1, 1, 1, 1];

        Game_Variables.tradingSkill = 0;
        var pitcherFull = page.MaterialCostPerPitcher();
        shop.TotalAmount();
        var billFull = shop.TotalMoney;

        Game_Variables.tradingSkill = trading;
        var pitcher = page.MaterialCostPerPitcher();
        shop.TotalAmount();
        var bill = shop.TotalMoney;

        Assert.True(bill < billFull);
        Assert.Equal(bill / billFull, pitcher / pitcherFull, 4);
    }
}
