/*
 * Drives the shop by pressing its named buttons on a headless manager screen, then checks the
 * labels, bars, colours, sounds and stored state that result. A test that needs other than the
 * start values writes them to the static Game_Variables first, because Open builds the screen from
 * that state. Presses on the More and Less buttons only change the basket held by BuyMenu;
 * BuyBasket is what moves money and goods in Game_Variables. Ingredients are numbered 0 to 3 for
 * lemons, sugar, ice and cups, and rows 0 to 2 are the small, medium and large pack.
 */
using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Manager.Buy;
using Sunstand.Game.Manager.Screen;
using Sunstand.Game.Presentation.Sound;
using Sunstand.Game.State;

namespace Sunstand.Game.Tests.Manager.BuyRecipe;

public sealed class BuyMenuTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the fixture's constructor
    /// has put the state back to its start values before a test body writes its own.
    /// </summary>
    private readonly MenuFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Load must come before OpenBuy, since it creates the menu objects that OpenBuy switches
    /// between.
    /// </summary>
    private MenuFixture Open()
    {
        _f.Load();
        _f.OpenBuy();
        return _f;
    }

    public static TheoryData<string, int, int[], int> CapacityCases => new()
    {
        // situation, lemons in stock, packs asked for (row each), small packs in the basket afterwards
        { "25 of 30: not even the small pack fits", 25, [0, 0], 0 },
        { "15 of 30: one small pack fits, a second not", 15, [0, 0, 0], 1 },
        { "20 of 30: exactly full is allowed", 20, [0, 0], 1 },
        { "0 of 30: three small packs, the fourth would overflow", 0, [0, 0, 0, 0], 3 },
    };

    [Theory]
    [MemberData(nameof(CapacityCases))]
    public void More_keeps_stock_and_basket_within_the_storage(string situation, int stock, int[] presses, int packsAfter)
    {
        Game_Variables.ItemsInStorage = [stock, 0, 0, 0];
        Open();
        // Each number is the row of one press, not a count: [0, 0, 0] presses BuyMore0 three
        // times.
        foreach (var row in presses)
        {
            _f.Host.Press("BuyMore" + row);
        }

        Assert.True(packsAfter == _f.Buy.ItemsToBuyFirst[0], situation);
        // The rule behind all cases: stock plus basket may reach the capacity but not pass it.
        // With 15 in stock one pack gives 25, and a second would give 35 of 30.
        Assert.True(stock + _f.Buy.BasketUnits(0) <= Game_Variables.StorageSize()[0], situation);
        // The row shows pieces, not packs, so three small packs read "30".
        Assert.Equal((packsAfter * 10).ToString(System.Globalization.CultureInfo.InvariantCulture), _f.Text("BuyAmount0"));
        // Every press sounds and redraws, whether or not a pack was added.
        Assert.Equal(presses.Length, _f.Played(SoundCodes.AmountChanged));
        // The bracket with the basket's pieces appears only once something is in the basket.
        // Without it the label still ends in a space, which the comparison needs.
        var expected = packsAfter > 0 ? $"{stock} / 30 ( +{packsAfter * 10})" : $"{stock} / 30 ";
        Assert.Equal(expected, _f.Text("BuyStock"));
    }

    [Fact]
    public void The_bigger_packs_are_checked_against_what_the_basket_already_holds()
    {
        Game_Variables.whichStand = 2; // 50 lemons
        Game_Variables.ItemsInStorage = [0, 0, 0, 0];
        Open();
        _f.Host.Press("BuyMore1"); // 20
        _f.Host.Press("BuyMore2"); // +50 would be 70: no
        _f.Host.Press("BuyMore1"); // 40
        _f.Host.Press("BuyMore0"); // 50: full
        _f.Host.Press("BuyMore0");

        // The refused large pack leaves no trace and later smaller packs still go in: 1 × 10 + 2 ×
        // 20 + 0 × 50 = 50. The last press on row 0 is refused because the storage is then full.
        Assert.Equal([1, 2, 0], new[] { _f.Buy.ItemsToBuyFirst[0], _f.Buy.ItemsToBuySecond[0], _f.Buy.ItemsToBuyThird[0] });
        Assert.Equal(50, _f.Buy.BasketUnits(0));
        Assert.Equal(50f, _f.Host.FindUi("BuyBasketBar").Get<UiSlider>()!.Value);
        Assert.Equal(50f, _f.Host.FindUi("BuyBasketBar").Get<UiSlider>()!.Max);
        // Goods in the basket do not count as stock before they are paid for, so this bar stays at
        // zero while the basket bar is at its maximum.
        Assert.Equal(0f, _f.Host.FindUi("BuyStockBar").Get<UiSlider>()!.Value);
    }

    /// <summary>
    /// The basket costs $16 + $2 = $18 before the discount. Level 1 gives 18 × 0.95 = 17.10 and
    /// level 4 gives 18 × 0.80 = 14.40; level 0 has no discount text and no badge.
    /// </summary>
    public static TheoryData<int, string, string> DiscountCases => new()
    {
        { 0, "$18.00", "" },
        { 1, "$17.10", "5%\ndiscount" },
        { 2, "$16.20", "10%\ndiscount" },
        { 4, "$14.40", "20%\ndiscount" },
    };

    [Theory]
    [MemberData(nameof(DiscountCases))]
    public void Each_trading_level_takes_five_percent_off_the_basket(int tradingSkill, string total, string discount)
    {
        Game_Variables.tradingSkill = tradingSkill;
        Game_Variables.whichStand = 2; // room for the 50 lemons
        Game_Variables.ItemsInStorage = [0, 0, 0, 0];
        Game_Variables.money = 100f;
        Open();
        _f.Host.Press("BuyMore2");          // 50 lemons for $16
        // The lemons stay in the basket when the tab changes. The same button names then act on
        // the ingredient of the visible tab, so BuyMore0 now adds cups.
        _f.Host.Press("BuyTab3");
        _f.Host.Press("BuyMore0");          // 25 cups for $2

        Assert.Equal(total, _f.Text("BuyTotal"));
        // Carriage returns are taken out of the shown text, so only the line feed between the two
        // words matters.
        Assert.Equal(discount.Replace("\\n", "\n", StringComparison.Ordinal), _f.Text("BuyDiscount").Replace("\r", "", StringComparison.Ordinal));
        Assert.Equal(tradingSkill > 0, _f.Host.FindUi("DiscountBadge").Get<UiImage>()!.Enabled);
    }

    [Fact]
    public void A_purchase_pays_the_total_fills_the_storage_and_redraws_on_the_same_tab()
    {
        Game_Variables.tradingSkill = 2;
        Game_Variables.money = 40f;
        Game_Variables.whichStand = 3; // 60 lemons, 60 sugar, 220 ice, 100 cups
        Game_Variables.ItemsInStorage = [5, 6, 7, 8];
        Open();
        _f.Host.Press("BuyMore2");          // 50 lemons, $16
        _f.Host.Press("BuyTab1");
        _f.Host.Press("BuyMore0");          // 15 sugar, $5
        _f.Host.Press("BuyTab3");
        _f.Host.Press("BuyMore2");          // 100 more cups would be 108: no
        _f.Host.Press("BuyMore0");          // 25 cups, $2
        _f.ForgetSounds();

        // 16 + 5 + 2 = 23, less 10% at trading level 2, is 20.70. The refused large pack of cups
        // costs nothing.
        Assert.Equal("$20.70", _f.Text("BuyTotal"));
        _f.Host.Press("BuyBasket");

        // Compared to three decimals, because the money is a float and the subtraction need not
        // give exactly 19.30.
        Assert.Equal(40f - 20.7f, Game_Variables.money, 3);
        // Each ingredient grows by its own basket: 5 + 50, 6 + 15, 7 + 0 and 8 + 25.
        Assert.Equal([55, 21, 7, 33], Game_Variables.ItemsInStorage);
        Assert.Equal("19.30", _f.Host.PlainTextOf("TopBar/Money/Amount"));
        Assert.Equal("55", _f.Host.PlainTextOf("TopBar/Lemons/Amount"));
        Assert.Equal("33", _f.Host.PlainTextOf("TopBar/Cups/Amount"));
        Assert.Equal(1, _f.Played(SoundCodes.MoneyLost));

        // The basket is empty and the cups tab shows the new stock at once.
        Assert.Equal(3, _f.Buy.WhichMenu);
        Assert.True(_f.Host.FindUi("BuyPanel3").ActiveInHierarchy);
        Assert.Equal("33 / 100 ", _f.Text("BuyStock"));
        Assert.Equal("$00.00", _f.Text("BuyTotal"));
        Assert.Equal("0", _f.Text("BuyAmount0"));
        Assert.Equal(0, _f.Buy.BasketUnits(0) + _f.Buy.BasketUnits(1) + _f.Buy.BasketUnits(3));
        Assert.True(_f.BuyObject.ActiveSelf, "the shop stays open");
    }

    [Fact]
    public void Without_enough_money_the_total_is_red_and_the_buy_button_is_off()
    {
        // One cent less than the large pack costs, so the test sits right at the edge of what can
        // be paid.
        Game_Variables.money = 15.99f;
        Game_Variables.whichStand = 2;
        Game_Variables.ItemsInStorage = [0, 0, 0, 0];
        Open();
        Assert.True(_f.Host.IsClickable("BuyBasket"), "an empty basket costs nothing");
        _f.Host.Press("BuyMore2");

        Assert.Equal("$16.00", _f.Text("BuyTotal"));
        Assert.Equal(Palette.BerryDeep, _f.ColourOf("BuyTotal"));
        Assert.False(_f.Host.IsClickable("BuyBasket"));
        // Click reports through its result that the disabled button did not take the click.
        Assert.False(_f.Host.Click("BuyBasket"));
        _f.Buy.Buy(); // even when called directly, nothing is bought on credit
        Assert.Equal(15.99f, Game_Variables.money);
        Assert.Equal(0, Game_Variables.ItemsInStorage[0]);

        // Swapping the $16 pack for the $5 one brings the total back under the money, which must
        // undo both the red colour and the disabled button.
        _f.Host.Press("BuyLess2");
        _f.Host.Press("BuyMore0");
        Assert.Equal(Palette.InkGrey, _f.ColourOf("BuyTotal"));
        Assert.True(_f.Host.IsClickable("BuyBasket"));
    }

    /// <summary>
    /// The total is 18 × 0.9 = 16.20, the same as the money. A float error in the discount must not
    /// make the total look larger than the money and block the purchase.
    /// </summary>
    [Fact]
    public void Money_equal_to_the_discounted_total_buys_and_leaves_nothing()
    {
        Game_Variables.tradingSkill = 2;
        Game_Variables.money = 16.2f;
        Game_Variables.whichStand = 2;
        Game_Variables.ItemsInStorage = [0, 0, 0, 0];
        Open();
        _f.Host.Press("BuyMore2");
        _f.Host.Press("BuyTab3");
        _f.Host.Press("BuyMore0");
        Assert.Equal("$16.20", _f.Text("BuyTotal"));

        _f.Host.Press("BuyBasket");

        Assert.Equal(0f, Game_Variables.money, 4);
        Assert.Equal([50, 0, 0, 25], Game_Variables.ItemsInStorage);
    }

    [Fact]
    public void Buying_an_empty_basket_changes_nothing_and_does_not_flash()
    {
        // No state is set here, so the values below are the start values: 50 dollars and 10 of
        // each ingredient.
        Open();
        _f.ForgetSounds();
        _f.Host.Press("BuyBasket");

        Assert.Equal(50f, Game_Variables.money);
        Assert.Equal([10, 10, 10, 10], Game_Variables.ItemsInStorage);
        Assert.Equal(0, _f.Played(SoundCodes.MoneyLost));
    }

    [Fact]
    public void Totals_show_a_dollar_and_at_least_two_integer_digits_and_rows_grey_until_filled()
    {
        Game_Variables.ItemsInStorage = [0, 0, 0, 0];
        Open();
        Assert.Equal(Palette.InkGrey, _f.ColourOf("BuyAmount0"));
        _f.Host.Press("BuyMore0");

        // The integer part is padded to two digits, so five dollars read "$05.00" and an empty
        // basket "$00.00".
        Assert.Equal("$05.00", _f.Text("BuyTotal"));
        Assert.Equal("10", _f.Text("BuyAmount0"));
        Assert.Equal(BuyMenu.FilledRowColour, _f.ColourOf("BuyAmount0"));
        Assert.Equal(Palette.InkGrey, _f.ColourOf("BuyAmount1"));
    }

    [Fact]
    public void Less_takes_packs_out_and_stops_at_an_empty_row()
    {
        Game_Variables.ItemsInStorage = [0, 0, 0, 0];
        Open();
        _f.Host.Press("BuyMore0", 2);
        _f.Host.Press("BuyLess0", 3);
        _f.Host.Press("BuyLess1");

        Assert.Equal(0, _f.Buy.ItemsToBuyFirst[0]);
        Assert.Equal(0, _f.Buy.ItemsToBuySecond[0]);
        Assert.Equal("$00.00", _f.Text("BuyTotal"));
        // Two presses on More and four on Less make six sounds. The third BuyLess0 and the
        // BuyLess1 press find an empty row, yet they sound as well.
        Assert.Equal(6, _f.Played(SoundCodes.AmountChanged));
    }

    [Fact]
    public void Tabs_show_one_ingredient_with_its_own_capacity_and_highlight_it()
    {
        Game_Variables.ItemsInStorage = [3, 4, 80, 9];
        Open();
        Assert.Equal("3 / 30 ", _f.Text("BuyStock"));

        _f.Host.Press("BuyTab2");
        Assert.Equal(2, _f.Buy.WhichMenu);
        Assert.Equal("80 / 90 ", _f.Text("BuyStock"));
        // Walks through all four tabs, so a panel left open or a second highlighted tab would fail
        // too.
        for (var c = 0; c < 4; c++)
        {
            Assert.Equal(c == 2, _f.Host.FindUi("BuyPanel" + c).ActiveInHierarchy);
            Assert.Equal(c == 2 ? Palette.Lemon : Palette.Sand, TabColour(c));
        }
        // The path names the panel because each ingredient has its own set of packs with the same
        // widget names.
        Assert.Equal("$2.00", _f.Host.PlainTextOf("BuyPanel2/Packs/Pack0/PackPrice"));
        Assert.Equal("30 pieces", _f.Host.PlainTextOf("BuyPanel2/Packs/Pack0/PackPieces"));

        _f.Host.Press("BuyMore0"); // 30 more ice would be 110 > 90
        Assert.Equal(0, _f.Buy.ItemsToBuyFirst[2]);
    }

    [Fact]
    public void Closing_and_reopening_the_shop_empties_the_basket_and_starts_on_lemons()
    {
        Game_Variables.ItemsInStorage = [0, 0, 0, 0];
        Open();
        _f.Host.Press("BuyTab1");
        _f.Host.Press("BuyMore0");
        // Leaves through the switchboard without loading the scene again. The same BuyMenu object
        // is used afterwards, so it has to drop its sugar basket and selected tab itself.
        _f.Ui.OpenMenu(ManagerMenus.Main.Key);
        _f.Host.Step();
        _f.OpenBuy();

        Assert.Equal(0, _f.Buy.WhichMenu);
        Assert.Equal(0, _f.Buy.BasketUnits(1));
        Assert.Equal("$00.00", _f.Text("BuyTotal"));
        Assert.Equal(Palette.Lemon, TabColour(0));
    }

    [Fact]
    public void The_older_layout_returns_to_the_main_page_after_buying_and_leaves_the_tabs_alone()
    {
        // Open is not used here: BuyMenuOld can be set only after Load has created the menu, and
        // has to be set before the shop opens.
        _f.Load();
        _f.Buy.BuyMenuOld = true;
        _f.OpenBuy();
        _f.Host.Press("BuyTab1");
        // The sugar tab is selected but keeps the resting colour; the newer layout would highlight
        // it.
        Assert.Equal(Palette.Sand, TabColour(1));
        _f.Host.Press("BuyMore0");
        _f.Host.Press("BuyBasket");
        _f.Host.Step();

        // The 10 sugar of the start state plus one small pack of 15.
        Assert.Equal(25, Game_Variables.ItemsInStorage[1]);
        Assert.False(_f.BuyObject.ActiveSelf);
        Assert.True(_f.MainPage.ActiveSelf);
    }

    // The colour a tab rests in (the pointer may still hover it after a click).
    private Rgba TabColour(int c) => _f.Buy.ButtonImages[c]!.Object.Get<UiButton>()!.Colours!.Value.Normal;
}
