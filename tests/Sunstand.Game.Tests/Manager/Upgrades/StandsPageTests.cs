/*
 * Tests the stands tab of the upgrades menu: browsing with the arrows, buying, putting a stand in
 * use and the stand model shown in the scene. The fixture applies new game values when it is
 * built, so a test changes money or ownership afterwards and then calls OpenStands. Browsing moves
 * currentIndex and the model, while whichStand changes only on buying or equipping. Refusals are
 * checked twice, on the button and by calling the page's method directly.
 */
using Sunstand.Game.Manager.Upgrades;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.Manager.Upgrades;

public sealed class StandsPageTests : IDisposable
{
    private readonly UpgradesMenuFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_new_game_shows_its_first_stand_owned_and_in_use()
    {
        _f.OpenStands();

        Assert.Equal(I18n.Fields["stand1Name"], _f.Text("StandTitle"));
        Assert.True(_f.Shown("StandOwned"));
        Assert.True(_f.Shown("StandInUse"));
        Assert.False(_f.Host.IsClickable("BuyStand"));
        Assert.False(_f.Host.IsClickable("EquipStand"));
        Assert.Equal(["30", "30", "90", "50"], Enumerable.Range(0, 4).Select(k => _f.Text("Capacity" + k + "/Value")));
    }

    /// <summary>
    /// Three presses go from stand 0 to stand 3, which costs $400, so 500 leaves 100. The purchase
    /// also sets whichStand to 3 without a press on EquipStand.
    /// </summary>
    [Fact]
    public void Buying_a_stand_pays_for_it_and_puts_it_in_use_at_once()
    {
        Game_Variables.money = 500f;
        _f.OpenStands();

        _f.Host.Press("NextStand", times: 3);
        Assert.Equal("$400.00", _f.Text("BuyStand"));
        // These are the figures of a stand not yet bought; after the purchase StorageSize returns
        // the same four numbers in the same order.
        Assert.Equal(["60", "60", "220", "100"], Enumerable.Range(0, 4).Select(k => _f.Text("Capacity" + k + "/Value")));
        _f.Host.Press("BuyStand");
        _f.Host.Confirm();

        Assert.Equal(100f, Game_Variables.money);
        Assert.True(Game_Variables.standBought[Stand.StripedStand]);
        Assert.Equal(3, Game_Variables.whichStand);
        Assert.Equal([60, 60, 220, 100], Game_Variables.StorageSize());
        Assert.True(_f.Shown("StandOwned"));
        Assert.True(_f.Shown("StandInUse"));
        Assert.Same(_f.StandModels.LemonadeStands[3], _f.StandModels.ShownStand);

        // Back to the first stand: it is owned, so it can be put in use again.
        _f.Host.Press("PreviousStand", times: 3);
        Assert.False(_f.Shown("StandInUse"));
        _f.Host.Press("EquipStand");
        Assert.Equal(0, Game_Variables.whichStand);
        Assert.True(_f.Shown("StandInUse"));
    }

    [Fact]
    public void A_stand_not_owned_cannot_be_put_in_use()
    {
        Game_Variables.money = 5000f;
        _f.OpenStands();
        _f.Host.Press("NextStand");

        Assert.False(_f.Host.IsClickable("EquipStand"));
        // The button takes no click, so Equip is called directly to show that the method refuses
        // an unowned stand by itself.
        _f.Stands.Equip();

        Assert.Equal(0, Game_Variables.whichStand);
        Assert.False(Game_Variables.standBought[Stand.FoldingTable]);
    }

    [Fact]
    public void An_owned_stand_cannot_be_bought_twice()
    {
        Game_Variables.money = 500f;
        Game_Variables.standBought[Stand.WoodenStand] = true;
        _f.OpenStands();
        _f.Host.Press("NextStand", times: 2);

        Assert.True(_f.Shown("StandOwned"));
        Assert.False(_f.Host.IsClickable("BuyStand"));
        // Calling Buy past the disabled button must neither charge again nor put the owned stand
        // in use: the money stays at 500 and whichStand at 0.
        _f.Stands.Buy();

        Assert.Equal(500f, Game_Variables.money);
        Assert.Equal(0, Game_Variables.whichStand);
    }

    /// <summary>
    /// The second stand costs 125, so the two cases sit on either side of the limit: exactly 125
    /// buys it and leaves 0, while 124.99 buys nothing and stays untouched.
    /// </summary>
    [Theory]
    [InlineData(124.99f, false)]
    [InlineData(125f, true)]
    public void The_buy_button_works_only_with_the_money_for_the_price(float money, bool affordable)
    {
        Game_Variables.money = money;
        _f.OpenStands();
        _f.Host.Press("NextStand");

        Assert.Equal(affordable, _f.Host.IsClickable("BuyStand"));
        Assert.Equal(affordable ? UpgradesMenu.AffordableText : UpgradesMenu.ShortText, _f.Stands.buyButtonMoney!.Colour);
        // Called directly, Buy completes the purchase without the Confirm that follows a press on
        // the button.
        _f.Stands.Buy();

        Assert.Equal(affordable, Game_Variables.standBought[Stand.FoldingTable]);
        Assert.Equal(affordable ? 0f : money, Game_Variables.money);
        Assert.Equal(affordable ? 1 : 0, Game_Variables.whichStand);
    }

    /// <summary>
    /// With a highest index of 5 there are six stands, so six presses forward return to 0 and one
    /// press back from 0 gives 5. A value of 20 is held to the last stand, index 7.
    /// </summary>
    public static TheoryData<int, string, int, int> Browsing => new()
    {
        // stands that can be browsed (highest index), arrow, presses, stand shown
        { 5, "PreviousStand", 1, 5 },
        { 5, "NextStand", 6, 0 },
        { 5, "NextStand", 5, 5 },
        { 7, "PreviousStand", 1, 7 },
        { 7, "NextStand", 8, 0 },
        { 20, "PreviousStand", 1, 7 },
    };

    [Theory]
    [MemberData(nameof(Browsing))]
    public void The_arrows_wrap_round_the_stands_that_can_be_browsed(int available, string arrow, int presses, int shown)
    {
        _f.OpenStands();
        _f.Stands.StandsAvailable = available;

        _f.Host.Press(arrow, presses);

        Assert.Equal(shown, _f.Stands.currentIndex);
        Assert.Equal(I18n.Fields[TextKeys.StandName(shown)], _f.Text("StandTitle"));
    }

    /// <summary>
    /// StandsAvailable is left as the page sets it, so one step back from the first stand must
    /// reach index 7, whose text key counts from one: "stand8Name".
    /// </summary>
    [Fact]
    public void Every_stand_can_be_browsed_on_the_screen_the_show_off_stands_too()
    {
        _f.OpenStands();

        _f.Host.Press("PreviousStand");

        Assert.Equal(I18n.Fields["stand8Name"], _f.Text("StandTitle"));
        Assert.Equal("$10000.00", _f.Text("BuyStand"));
    }

    [Fact]
    public void The_stand_shown_stands_in_the_scene_until_the_page_is_left()
    {
        Game_Variables.upgradeBought[Upgrade.Umbrella] = true;
        _f.OpenStands();
        var models = _f.StandModels;
        Assert.Same(models.LemonadeStands[0], models.ShownStand);

        _f.Host.Press("NextStand", times: 4);
        Assert.Same(models.LemonadeStands[4], models.ShownStand);
        Assert.True(models.Upgrades[0]!.ActiveSelf);

        _f.Host.Press("UpgradesTab");
        // The model is compared after the tab's cross-fade. Browsing never changed whichStand, so
        // stand 0 returns, and the owned umbrella stays visible throughout.
        _f.Host.Step(UpgradesMenuFixture.FadeFrames);
        Assert.Same(models.LemonadeStands[0], models.ShownStand);
        Assert.True(models.Upgrades[0]!.ActiveSelf);
    }
}
