/*
 * Checks when the manager screen asks before money is spent, and what each answer does. The rule
 * itself is tested as a plain function of action, price and cash; the other tests press real
 * buttons and look at the dialog, the money and the goods. Upgrades and the unpaid shop basket
 * share one dialog, so the same name serves to find it in both. Game_Variables holds the money and
 * is set before the screen is opened.
 */
using Sunstand.Engine.Input;
using Sunstand.Game.Manager.Screen;
using Sunstand.Game.Presentation.Windows;
using Sunstand.Game.State;
using Sunstand.Game.Tests.Manager.Upgrades;

namespace Sunstand.Game.Tests.Manager.Confirm;

public sealed class SpendConfirmationTests : IDisposable
{
    /// <summary>
    /// Also the prefix of the answer buttons, which are named after the dialog plus "Yes" or "No",
    /// and of the paths to its texts.
    /// </summary>
    private const string Dialog = ConfirmGate.DialogName;
    private readonly UpgradesMenuFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// A spend is asked about from a quarter of the cash or from $50 upwards, both limits included:
    /// 25 of 100 asks and 24.99 does not, while 50 of 10,000 asks although it is just 0.5 percent.
    /// A price of zero passes unasked for a spend, but a loan or a dismissal is asked about
    /// whatever the amount.
    /// </summary>
    public static TheoryData<string, ConfirmedAction, float, float, bool> Cases => new()
    {
        { "a small purchase with plenty of cash", ConfirmedAction.Spend, 10f, 100f, false },
        { "just under a quarter of the cash", ConfirmedAction.Spend, 24.99f, 100f, false },
        { "exactly a quarter of the cash", ConfirmedAction.Spend, 25f, 100f, true },
        { "a $30 training of $31", ConfirmedAction.Spend, 30f, 31f, true },
        { "$50 from a large purse", ConfirmedAction.Spend, 50f, 10_000f, true },
        { "just under $50 from a large purse", ConfirmedAction.Spend, 49.99f, 10_000f, false },
        { "nothing to pay", ConfirmedAction.Spend, 0f, 1f, false },
        { "a loan, however small", ConfirmedAction.Loan, 10f, 1_000f, true },
        { "letting staff go costs nothing but is asked", ConfirmedAction.Dismiss, 0f, 1_000f, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_rule_asks_about_large_spends_loans_and_dismissals(string why, ConfirmedAction action, float price, float cash, bool asks) =>
        Assert.True(asks == SpendConfirmation.NeedsConfirming(action, price, cash), why);

    [Fact]
    public void A_large_purchase_waits_for_yes_and_escape_or_no_leave_the_money_alone()
    {
        Game_Variables.money = 100f;
        _f.OpenUpgrades();
        // Two steps forward reach Pitcher1 at $39.99, which is above a quarter of the $100 in
        // hand. The title names the price and the text the $60.01 that would remain.
        _f.Host.Press("NextUpgrade", times: 2);

        _f.Host.Press("BuyUpgrade");
        Assert.True(_f.Shown(Dialog));
        Assert.Equal(100f, Game_Variables.money);
        Assert.Contains("$39.99", _f.Text(Dialog + "/Card/Title"));
        Assert.Contains("$60.01", _f.Text(Dialog + "/Card/Text"));

        _f.Host.PressKey(Key.Escape);
        // A key press is followed by one frame before the dialog is checked; a button press is
        // checked straight away.
        _f.Host.Step();
        Assert.False(_f.Shown(Dialog));
        _f.Host.Press("BuyUpgrade");
        _f.Host.Press(Dialog + "No");
        Assert.False(_f.Shown(Dialog));
        Assert.Equal(100f, Game_Variables.money);
        Assert.False(Game_Variables.upgradeBought[Upgrade.Pitcher1]);

        _f.Host.Press("BuyUpgrade");
        _f.Host.PressKey(Key.Enter);
        _f.Host.Step();
        Assert.False(_f.Shown(Dialog));
        // Compared to three decimals because the price is subtracted in floating point.
        Assert.Equal(100f - 39.99f, Game_Variables.money, 3);
        Assert.True(Game_Variables.upgradeBought[Upgrade.Pitcher1]);
    }

    [Fact]
    public void A_small_purchase_is_bought_at_once()
    {
        // The same $39.99 is now below both limits, a quarter being $250, so no dialog comes up.
        Game_Variables.money = 1_000f;
        _f.OpenUpgrades();
        _f.Host.Press("NextUpgrade", times: 2);

        _f.Host.Press("BuyUpgrade");

        Assert.False(_f.Shown(Dialog));
        Assert.True(Game_Variables.upgradeBought[Upgrade.Pitcher1]);
    }

    /// <summary>
    /// The basket holds one small pack of 10 lemons for $5.00. "No" throws it away and leaves 0
    /// lemons and $50, "Yes" pays for it and leaves 10 lemons and $45.
    /// </summary>
    [Theory]
    [InlineData("discard", "No", 0, 50f)]
    [InlineData("buy", "Yes", 10, 45f)]
    public void Leaving_the_shop_with_an_unpaid_basket_asks_buy_or_discard(string answer, string button, int lemonsAfter, float moneyAfter)
    {
        Game_Variables.money = 50f;
        Game_Variables.ItemsInStorage = [0, 0, 0, 0];
        _f.Screen.Open();
        _f.Host.Press(ManagerMenus.Buy.ButtonName);
        _f.Host.Step(UpgradesMenuFixture.FadeFrames);
        _f.Host.Press("BuyMore0");

        _f.Host.Press(ManagerMenus.Upgrades.ButtonName);
        Assert.True(_f.Shown(Dialog), answer);
        Assert.Contains("$5.00", _f.Text(Dialog + "/Card/Text"));
        // The shop stays open behind the question; it closes after an answer, once the fade has
        // run.
        Assert.True(_f.Shown("BuyMenu"));

        _f.Host.Press(Dialog + button);
        _f.Host.Step(UpgradesMenuFixture.FadeFrames);
        Assert.False(_f.Shown(Dialog));
        Assert.False(_f.Shown("BuyMenu"));
        Assert.Equal(lemonsAfter, Game_Variables.ItemsInStorage[0]);
        Assert.Equal(moneyAfter, Game_Variables.money, 3);
    }

    [Fact]
    public void Escape_on_the_basket_question_stays_in_the_shop_with_the_basket()
    {
        Game_Variables.money = 50f;
        _f.Screen.Open();
        _f.Host.Press(ManagerMenus.Buy.ButtonName);
        _f.Host.Step(UpgradesMenuFixture.FadeFrames);
        _f.Host.Press("BuyMore0");

        // Starting the day raises the basket question just as changing the page does. Escape is a
        // third answer: it neither buys nor discards, so the basket must still be unpaid
        // afterwards.
        _f.Host.Press("StartDay");
        _f.Host.PressKey(Key.Escape);
        _f.Host.Step();

        Assert.False(_f.Shown(Dialog));
        Assert.True(_f.Shown("BuyMenu"));
        Assert.True(_f.World.Find<Sunstand.Game.Manager.Buy.BuyMenu>()!.HasUnpaidBasket);
    }

    /// <summary>
    /// The comparison is strict: an instalment of 100 against 100 in cash can still be paid and
    /// gives no warning.
    /// </summary>
    [Theory]
    [InlineData(50f, 100f, false)]
    [InlineData(100f, 100f, false)]
    [InlineData(100.5f, 100f, true)]
    public void A_loan_warns_when_the_first_instalment_is_more_than_the_cash_without_it(float instalment, float cash, bool warns) =>
        Assert.Equal(warns, ConfirmQuestions.LoanCanOverdraw(instalment, cash));
}
