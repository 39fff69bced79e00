/*
 * Drives the manager's upgrades page through UpgradesMenuFixture and checks what it shows and
 * sells against the static fields of Game_Variables. Each test puts money and owned upgrades into
 * that shared state, then calls OpenUpgrades, because the page draws itself from the state when it
 * is shown. Presses go by control name through the fixture's Host, while two tests also call Buy
 * on the menu directly to reach the purchase rule behind the button. xUnit builds the class anew
 * for every test case, so each gets its own fixture and disposes it.
 */
using Sunstand.Engine.Core;
using Sunstand.Game.Art.Sounds;
using Sunstand.Game.Manager.Upgrades;
using Sunstand.Game.Manager.Screen;
using Sunstand.Game.Presentation.Sound;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.Manager.Upgrades;

public sealed class UpgradesPageTests : IDisposable
{
    private readonly UpgradesMenuFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Indices 2, 6, 9 and 13 are the pitchers and give sizes 6 to 9; without one the size is 5.
    /// The rows with several pitchers show that the largest counts and nothing adds up: 2 and 6
    /// give 7. Upgrades 0, 1 and 3 leave the size alone.
    /// </summary>
    public static TheoryData<int[], int> OwnedPitchers => new()
    {
        // pitcher upgrades owned, pitcher size once the page has been shown
        { [], 5 },
        { [2], 6 },
        { [6], 7 },
        { [9], 8 },
        { [13], 9 },
        { [2, 13], 9 },
        { [2, 6], 7 },
        { [2, 6, 9, 13], 9 },
        { [0, 1, 3], 5 },
    };

    [Theory]
    [MemberData(nameof(OwnedPitchers))]
    public void Showing_the_page_sets_the_pitcher_size_from_the_largest_pitcher_owned(int[] owned, int size)
    {
        foreach (var upgrade in owned)
        {
            Game_Variables.upgradeBought[upgrade] = true;
        }

        _f.OpenUpgrades();

        Assert.Equal(size, Game_Variables.PitcherSize);
    }

    [Fact]
    public void Buying_a_pitcher_pays_its_price_owns_it_and_fills_more_cups_at_once()
    {
        Game_Variables.money = 100f;
        _f.OpenUpgrades();

        // The page opens at index 0, so two presses reach index 2, which the page label counts
        // from one as 3.
        _f.Host.Press("NextUpgrade", times: 2);
        Assert.Equal(I18n.Fields["pitcher1"], _f.Text("UpgradeTitle"));
        Assert.Equal("$39.99", _f.Text("BuyUpgrade"));
        Assert.Equal("3 / 14", _f.Text("UpgradePage"));
        // Browsing may have left sounds behind; after clearing, the clip checked at the end can
        // only come from the purchase.
        _f.Host.Sounds.Clear();
        _f.Host.Press("BuyUpgrade");
        _f.Host.Confirm();

        Assert.Equal(100f - 39.99f, Game_Variables.money, 3);
        Assert.True(Game_Variables.upgradeBought[Upgrade.Pitcher1]);
        Assert.Equal(6, Game_Variables.PitcherSize);
        Assert.True(_f.Shown("UpgradeOwned"));
        Assert.False(_f.Host.IsClickable("BuyUpgrade"));
        Assert.Equal(Game_Variables.money.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture), _f.Host.PlainTextOf("TopBar/Money/Amount"));
        Assert.Equal(GameSounds.Effect(SoundCodes.MoneyLost)!.Name, _f.Host.Sounds.LastPlayed!.Value.Clip);
    }

    [Fact]
    public void An_owned_upgrade_cannot_be_bought_twice()
    {
        Game_Variables.money = 500f;
        Game_Variables.upgradeBought[Upgrade.Umbrella] = true;
        _f.OpenUpgrades();

        Assert.True(_f.Shown("UpgradeOwned"));
        Assert.False(_f.Host.IsClickable("BuyUpgrade"));

        // Even a press that gets past the marker takes no money.
        _f.Upgrades.Buy();
        Assert.Equal(500f, Game_Variables.money);
        // The one flag counted is the umbrella set above, so the refused purchase marked nothing
        // else as owned.
        Assert.Equal(1, Game_Variables.upgradeBought.Count(b => b));
    }

    /// <summary>
    /// The price itself is enough and one cent less is not, which pins the comparison as "at
    /// least".
    /// </summary>
    public static TheoryData<float, bool> MoneyAgainstUmbrella => new()
    {
        // money, whether the umbrella ($29.99) can be bought
        { 29.98f, false },
        { 0f, false },
        { 29.99f, true },
        { 30f, true },
    };

    [Theory]
    [MemberData(nameof(MoneyAgainstUmbrella))]
    public void The_buy_button_works_only_with_the_money_for_the_price(float money, bool affordable)
    {
        Game_Variables.money = money;
        _f.OpenUpgrades();

        var menu = _f.Upgrades;
        Assert.Equal(affordable, _f.Host.IsClickable("BuyUpgrade"));
        Assert.Equal(affordable ? UpgradesMenu.AffordableText : UpgradesMenu.ShortText, menu.buyButtonMoney!.Colour);
        Assert.Equal(affordable ? Rgba.White : UpgradesMenu.ShortIcon, menu.buyButtonMoneyIcon!.Colour);

        // Called for the short rows too: with 29.98 the purchase must refuse by itself and leave
        // money and ownership untouched.
        menu.Buy();

        Assert.Equal(affordable, Game_Variables.upgradeBought[Upgrade.Umbrella]);
        Assert.Equal(affordable ? money - 29.99f : money, Game_Variables.money, 4);
        if (affordable)
        {
            // At exactly 29.99 the comparison to four decimals would let a tiny negative rest
            // pass, so the sign is checked apart.
            Assert.True(Game_Variables.money >= 0f);
        }
    }

    [Fact]
    public void The_arrows_browse_all_fourteen_upgrades_round_and_round()
    {
        _f.OpenUpgrades();

        // Going back from index 0 wraps to 13, and one step on wraps to 0 again; fourteen more
        // presses make a full round.
        _f.Host.Press("PreviousUpgrade");
        Assert.Equal(13, _f.Upgrades.currentIndex);
        Assert.Equal(I18n.Fields["pitcher4"], _f.Text("UpgradeTitle"));
        Assert.Equal(I18n.Fields["pitcher4Description"], _f.Text("UpgradeDescription"));
        Assert.Same(UpgradeIcons.All[13], _f.Upgrades.upgradeIcon!.Sprite);
        Assert.Equal("$279.99", _f.Text("BuyUpgrade"));

        _f.Host.Press("NextUpgrade");
        Assert.Equal(0, _f.Upgrades.currentIndex);
        _f.Host.Press("NextUpgrade", times: 14);
        Assert.Equal(0, _f.Upgrades.currentIndex);
    }

    /// <summary>
    /// The first number is the upgrade's index and so also the presses needed from index 0; the
    /// second is its place among the stand's models, which is numbered differently.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 1)]
    public void Buying_the_umbrella_or_the_boombox_puts_it_at_the_stand_at_once(int upgrade, int model)
    {
        Game_Variables.money = 200f;
        _f.OpenUpgrades();
        var stand = _f.StandModels;
        Assert.False(stand.Upgrades[model]!.ActiveSelf);

        _f.Host.Press("NextUpgrade", times: upgrade);
        _f.Host.Press("BuyUpgrade");
        _f.Host.ConfirmIfAsked();

        Assert.True(stand.Upgrades[model]!.ActiveSelf);
    }

    [Fact]
    public void The_page_redraws_from_the_state_when_shown_again()
    {
        Game_Variables.money = 10f;
        _f.OpenUpgrades();
        Assert.False(_f.Host.IsClickable("BuyUpgrade"));

        _f.Host.Press("ButtonBack");
        // The money changes while the page is closed, so the button can only turn clickable if
        // showing the page reads the state again.
        Game_Variables.money = 50f;
        _f.Host.Press(ManagerMenus.Upgrades.ButtonName);
        _f.Host.Step(UpgradesMenuFixture.FadeFrames);

        Assert.True(_f.Host.IsClickable("BuyUpgrade"));
    }
}
