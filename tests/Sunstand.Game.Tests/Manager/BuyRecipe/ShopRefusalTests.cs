/*
 * Presses the shop's plus, minus and Buy buttons through a menu fixture and reads the refusal text
 * they leave behind. Stock and money live in the static Game_Variables, so a test writes them
 * before Load and OpenBuy. The last test follows the money spent into a running total that is
 * emptied when the report takes it.
 */
using Sunstand.Engine.Platform;
using Sunstand.Game.Manager.Buy;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.Manager.BuyRecipe;

/// <summary>A refused + or Buy says why, under the stock bar, and buying counts as this morning's stock.</summary>
public sealed class ShopRefusalTests : IDisposable
{
    private readonly MenuFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The packs behind the buttons: BuyMore0 is 10 lemons for $5.00, BuyMore1 is 20 for $8.00.
    /// With $12.00, three small packs fill the 30 places and cost $15.00, which gives the $3.00
    /// short; the fourth is refused and does not add to that sum.
    /// </summary>
    public static TheoryData<string, int, float, string[], string> Cases => new()
    {
        // situation, lemons in stock, money, presses, what the shop says
        { "room and money", 0, 50f, ["BuyMore0"], "" },
        { "no room: 10 of 30 free for a pack of 20", 20, 50f, ["BuyMore1"], "No room: 10 of 30 free" },
        { "no money: $13.00 of packs with $8.80", 0, 8.8f, ["BuyMore0", "BuyMore1"], "Not enough money: $4.20 short" },
        { "both: the third small pack is short of money, the fourth of room", 0, 12f, ["BuyMore0", "BuyMore0", "BuyMore0", "BuyMore0"],
            "No room: 0 of 30 free\nNot enough money: $3.00 short" },
        { "taking a pack out clears the room's refusal", 20, 50f, ["BuyMore1", "BuyMore0", "BuyLess0"], "" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_refusal_says_why_in_the_shop(string situation, int lemons, float money, string[] presses, string expected)
    {
        Game_Variables.ItemsInStorage = [lemons, 0, 0, 0];
        Game_Variables.money = money;
        _f.Load();
        _f.OpenBuy();
        foreach (var press in presses)
        {
            _f.Host.Press(press);
        }

        Assert.True(expected == _f.Text("BuyRefusal"), $"{situation}: \"{_f.Text("BuyRefusal")}\"");
    }

    [Fact]
    public void The_refusal_reads_the_same_in_German()
    {
        PreferencesStore.Current.SetString(I18n.LangKey, "de");
        I18n.LoadLanguage();
        // The shortfall is price minus cash: 32.00 - 27.80 = 4.20.
        Assert.Equal("Kein Platz: 10 von 30 frei\nNicht genug Geld: $4.20 fehlen", BuyMenu.Refusal(10, 30, 32f, 27.8f));
    }

    [Fact]
    public void What_the_shop_takes_counts_as_stock_bought_until_the_report()
    {
        Game_Variables.money = 50f;
        Game_Variables.ItemsInStorage = [0, 0, 0, 0];
        _f.Load();
        _f.OpenBuy();
        _f.Host.Press("BuyMore0");
        _f.Host.Press("BuyBasket");
        _f.Host.Press("BuyMore1");
        _f.Host.Press("BuyBasket");

        // 5.00 for the small pack plus 8.00 for the large one. Read this before the next line,
        // because taking the total sets it back to zero.
        Assert.Equal(13f, Game_Variables.StockBoughtSinceReport, 3);
        Assert.Equal(13f, Game_Variables.TakeStockBoughtForReport(), 3);
        Assert.Equal(0f, Game_Variables.StockBoughtSinceReport);
    }
}
