/*
 * Tests the recipe and price tabs of the lemonade card and the marketing page of the business menu
 * through their buttons. State is written to Game_Variables before the screen is loaded; presses
 * then change Rezept, LemonadePrice or Advertising_Money, and the tests compare both the stored
 * value and the text drawn from it. Costs, profits and the shop's discount are checked as shown,
 * rounded to cents. Open leads to the lemonade card, while the marketing tests call Load and
 * OpenMarketing themselves.
 */
using System.Globalization;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Manager.Recipe;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.Manager.BuyRecipe;

public sealed class RecipePriceMarketingTests : IDisposable
{
    private readonly MenuFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Without a tab name the card stays on the recipe, where it starts. Tab also waits for the
    /// cross-fade, so the chosen window is fully visible on return.
    /// </summary>
    private void Open(string? tab = null)
    {
        _f.Load();
        _f.OpenLemonade();
        if (tab != null)
        {
            _f.Tab(tab);
        }
    }

    // ---- Recipe ---------------------------------------------------------------------------

    public static TheoryData<int, int, string, int, int> RecipeCases => new()
    {
        // entry, start, button, presses, value afterwards
        { 0, 9, "RecipePlus0", 1, 9 },
        { 0, 3, "RecipePlus0", 10, 9 },
        { 1, 2, "RecipeMinus1", 5, 1 },
        { 2, 1, "RecipeMinus2", 1, 1 },
        { 2, 8, "RecipePlus2", 1, 9 },
    };

    /// <summary>
    /// Presses beyond a limit are ignored, not wrapped round: 3 with ten presses up ends at 9, and
    /// 2 with five presses down ends at 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(RecipeCases))]
    public void Recipe_entries_stay_between_one_and_nine(int entry, int start, string button, int presses, int after)
    {
        Game_Variables.Rezept[entry] = start;
        Open();
        _f.Host.Press(button, presses);

        Assert.Equal(after, Game_Variables.Rezept[entry]);
        Assert.Equal(after.ToString(CultureInfo.InvariantCulture), _f.Text("RecipeAmount" + entry));
    }

    [Fact]
    public void The_recipe_window_shows_the_state_and_its_costs_follow_each_change()
    {
        Game_Variables.Rezept = [2, 5, 7];
        Open();
        Assert.Equal(["2", "5", "7"], new[] { _f.Text("RecipeAmount0"), _f.Text("RecipeAmount1"), _f.Text("RecipeAmount2") });
        // 0.5 × 2 + 0.33 × 5 + 0.06 × 7 × 5 + 0.08 × 5 = 5.15
        Assert.Equal("$ 5.15", _f.Text("RecipeCostPitcher"));
        // The pitcher holds five cups at the start: 5.15 / 5 = 1.03.
        Assert.Equal("$ 1.03", _f.Text("RecipeCostCup"));

        _f.Host.Press("RecipeMinus2", 4); // ice 3: 3.95
        Assert.Equal("$ 3.95", _f.Text("RecipeCostPitcher"));
        Assert.Equal("$ 0.79", _f.Text("RecipeCostCup"));
        var gauge = _f.Host.FindUi("RecipeRow2/Gauge").Get<RecipeGauge>()!;
        // A pip at full opacity counts as filled, so the gauge must show three for ice 3.
        Assert.Equal(3, gauge.Pips.Count(p => p.Colour.A == 255));
    }

    // ---- Price ----------------------------------------------------------------------------

    [Fact]
    public void The_price_walks_a_ten_cent_grid_from_0_50_to_10_00_and_no_further()
    {
        Open("PriceTab");
        Assert.Equal("$ 0.80", _f.Text("PriceValue"));

        // Three steps from 0.80 reach the lower limit of 0.50; the fourth press below must change
        // nothing.
        _f.Host.Press("PriceLess", 3);
        Assert.Equal(0.5f, Game_Variables.LemonadePrice);
        Assert.Equal("$ 0.50", _f.Text("PriceValue"));
        _f.Host.Press("PriceLess");
        Assert.Equal(0.5f, Game_Variables.LemonadePrice);

        // Every press up shows the next ten cents, exactly, all the way to the top.
        for (var cents = 60; cents <= 1000; cents += 10)
        {
            _f.Host.Press("PriceMore");
            // The expected text comes from whole cents and decimal division, so it is exact at
            // each of the 95 steps. Adding 0.1 to a float again and again could drift away from
            // it.
            Assert.Equal("$ " + (cents / 100m).ToString("0.00", CultureInfo.InvariantCulture), _f.Text("PriceValue"));
        }
        Assert.Equal(10f, Game_Variables.LemonadePrice);
        _f.Host.Press("PriceMore");
        Assert.Equal(10f, Game_Variables.LemonadePrice);
        Assert.Equal("$ 10.00", _f.Text("PriceValue"));

        // The refused press at the top has not been stored up: the first press down already shows
        // 9.90.
        _f.Host.Press("PriceLess");
        Assert.Equal("$ 9.90", _f.Text("PriceValue"));
    }

    [Fact]
    public void An_off_grid_price_from_a_save_is_stepped_in_whole_cents_and_clamped()
    {
        // 9.95 + 0.10 would be 10.05 and is held at 10.00; further down, 0.55 - 0.10 would be 0.45
        // and is held at 0.50.
        Game_Variables.LemonadePrice = 9.95f;
        Open("PriceTab");
        _f.Host.Press("PriceMore");
        Assert.Equal(10f, Game_Variables.LemonadePrice);

        // The price is changed while the page is open, so the next press has to start from the
        // stored value and not from one the page remembers.
        Game_Variables.LemonadePrice = 0.55f;
        _f.Host.Press("PriceLess");
        Assert.Equal(0.5f, Game_Variables.LemonadePrice);
    }

    /// <summary>
    /// Lemons and sugar are paid once per pitcher, ice and cups once per cup. Recipe 3, 3, 3 at
    /// size 5 costs 1.50 + 0.99 + 0.90 + 0.40 = 3.79, and five cups at 0.80 earn 4.00, which leaves
    /// 0.21 per pitcher or 0.04 per cup.
    /// </summary>
    public static TheoryData<int[], int, float, int, string, string, string, string> FigureCases => new()
    {
        // recipe, pitcher size, price, trading skill: cost per pitcher, per cup, profit per pitcher, per cup
        { [3, 3, 3], 5, 0.8f, 0, "$ 3.79", "$ 0.76", "$ 0.21", "$ 0.04" },
        { [9, 9, 9], 5, 0.5f, 0, "$ 10.57", "$ 2.11", "$ -8.07", "$ -1.61" },
        { [3, 3, 3], 8, 1f, 0, "$ 4.57", "$ 0.57", "$ 3.43", "$ 0.43" },
        // The shop's discount: 5 % per trading level.
        { [3, 3, 3], 5, 0.8f, 2, "$ 3.41", "$ 0.68", "$ 0.59", "$ 0.12" },
        // 0.5 + 0.33 + 0.06 + 0.08 per cup at pitcher size 1: 0.97; at 0.97 nothing is earned, shown without a sign.
        { [1, 1, 1], 1, 0.97f, 0, "$ 0.97", "$ 0.97", "$ 0.00", "$ 0.00" },
    };

    [Theory]
    [MemberData(nameof(FigureCases))]
    public void Price_figures_show_cost_and_profit_per_pitcher_and_per_cup(
        int[] recipe, int pitcherSize, float price, int trading, string costPitcher, string costCup, string profitPitcher, string profitCup)
    {
        Game_Variables.Rezept = recipe;
        Game_Variables.PitcherSize = pitcherSize;
        Game_Variables.LemonadePrice = price;
        Game_Variables.tradingSkill = trading;
        Open("PriceTab");

        Assert.Equal(costPitcher, _f.Text("CostPerPitcher"));
        Assert.Equal(costCup, _f.Text("CostPerCup"));
        Assert.Equal(profitPitcher, _f.Text("ProfitPerPitcher"));
        Assert.Equal(profitCup, _f.Text("ProfitPerCup"));
        // The colour follows the sign of the profit: a loss is red, while a profit of exactly zero
        // has no minus and takes the same green as a gain.
        Assert.Equal(profitCup.Contains('-', StringComparison.Ordinal) ? Palette.BerryDeep : Palette.LeafDeep, _f.ColourOf("ProfitPerCup"));
    }

    [Fact]
    public void A_pitcher_of_no_cups_does_not_break_the_figures()
    {
        // Cost and profit per cup divide by the pitcher size. With floats a division by zero gives
        // infinity or NaN instead of an exception, and the pattern below rejects such text because
        // it demands digits.
        Game_Variables.PitcherSize = 0;
        Open("PriceTab");
        foreach (var name in new[] { "CostPerPitcher", "CostPerCup", "ProfitPerPitcher", "ProfitPerCup" })
        {
            Assert.Matches(@"^\$ -?\d+\.\d\d$", _f.Text(name));
        }
    }

    [Fact]
    public void Switching_tabs_shows_one_window_and_redraws_it_from_the_state()
    {
        Open();
        Assert.True(_f.Host.FindUi("RecipeWindow").ActiveInHierarchy);
        // Changes the recipe on the first tab, so the cost on the price tab is right only if that
        // window is redrawn when it is shown.
        _f.Host.Press("RecipePlus0");
        _f.Tab("PriceTab");

        Assert.False(_f.Host.FindUi("RecipeWindow").ActiveInHierarchy);
        Assert.True(_f.Host.FindUi("PriceWindow").ActiveInHierarchy);
        Assert.Equal(1f, _f.Host.FindUi("PriceWindow").Get<FadeGroup>()!.Alpha);
        // Four lemons now: 4.29 per pitcher.
        Assert.Equal("$ 4.29", _f.Text("CostPerPitcher"));

        // Reopening the card starts on the recipe again.
        _f.Ui.KillAllScreens();
        _f.OpenLemonade();
        Assert.True(_f.Host.FindUi("RecipeWindow").ActiveInHierarchy);
        Assert.False(_f.Host.FindUi("PriceWindow").ActiveInHierarchy);
    }

    // ---- Marketing --------------------------------------------------------------------------

    [Fact]
    public void Marketing_spend_moves_in_half_dollars_between_0_and_20()
    {
        _f.Load();
        _f.OpenMarketing();
        Assert.Equal("$0.00", _f.Text("AdvertisingValue"));
        _f.Host.Press("AdvertisingLess");
        Assert.Equal(0f, Game_Variables.Advertising_Money);

        _f.Host.Press("AdvertisingMore", 3);
        Assert.Equal("$1.50", _f.Text("AdvertisingValue"));
        // 1.50 + 40 × 0.50 would be 21.50, so the spend has to stop at 20. The next press down
        // gives 19.50, which shows that the surplus presses were dropped.
        _f.Host.Press("AdvertisingMore", 40);
        Assert.Equal(20f, Game_Variables.Advertising_Money);
        Assert.Equal("$20.00", _f.Text("AdvertisingValue"));
        _f.Host.Press("AdvertisingLess");
        Assert.Equal("$19.50", _f.Text("AdvertisingValue"));
    }

    /// <summary>
    /// The skill is the number of open options, counted from the first. Values outside the range
    /// are held at its ends: 7 opens five and -1 opens none.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(5, 5)]
    [InlineData(7, 5)]
    [InlineData(-1, 0)]
    public void The_marketing_skill_unlocks_the_first_options_in_order(int skill, int unlocked)
    {
        Game_Variables.marketingSkill = skill;
        _f.Load();
        _f.OpenMarketing();

        for (var i = 0; i < TextKeys.MarketingOptionCount; i++)
        {
            var open = i < unlocked;
            // Lock and button are opposites: a locked option shows its lock and its choose button
            // does not react.
            Assert.Equal(!open, _f.Host.FindUi("MarketingLock" + i).ActiveInHierarchy);
            Assert.Equal(open, _f.Host.IsClickable("MarketingChoose" + i));
        }
    }

    [Fact]
    public void An_unlocked_option_sets_its_spend_and_its_cancel_takes_it_back()
    {
        Game_Variables.marketingSkill = 3;
        _f.Load();
        _f.OpenMarketing();
        Assert.False(_f.Host.FindUi("MarketingCancel2").ActiveInHierarchy);

        _f.Host.Press("MarketingChoose2");
        // The cancel button and the outline are checked after a step, which gives the page a frame
        // to mark the option whose amount is now spent.
        _f.Host.Step();
        Assert.Equal(10f, Game_Variables.Advertising_Money);
        Assert.Equal("$10.00", _f.Text("AdvertisingValue"));
        Assert.True(_f.Host.FindUi("MarketingCancel2").ActiveInHierarchy);
        Assert.NotNull(_f.Host.FindUi("MarketingOption2").Get<UiImage>()!.Outline);

        // Stepping away from the option's amount un-marks it.
        _f.Host.Press("AdvertisingMore");
        _f.Host.Step();
        Assert.False(_f.Host.FindUi("MarketingCancel2").ActiveInHierarchy);
        // Back at 10.00 the option is marked again without being chosen anew, so its cancel button
        // can be pressed next. The mark depends on the amount, not on a remembered choice.
        _f.Host.Press("AdvertisingLess");
        _f.Host.Step();

        _f.Host.Press("MarketingCancel2");
        _f.Host.Step();
        // Cancelling sets the spend to zero; it does not bring back an earlier amount.
        Assert.Equal(0f, Game_Variables.Advertising_Money);
        Assert.Equal("$0.00", _f.Text("AdvertisingValue"));
        Assert.False(_f.Host.FindUi("MarketingCancel2").ActiveInHierarchy);
    }
}
