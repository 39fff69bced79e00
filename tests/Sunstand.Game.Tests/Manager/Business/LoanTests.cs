/*
 * Drives the loan page through its sliders and buttons and compares the shown texts with the loan
 * system and the static game state. Most tests open the loan tab, set an offer, and then read its
 * price or take the loan. The repayment tests go on to play days, each of which takes one
 * instalment, and open the tab again to see the page redrawn. A new game's 50 dollars is the
 * starting cash behind the expected amounts.
 */
using Sunstand.Game.Manager.Screen;
using Sunstand.Game.State;
using Sunstand.Game.Manager.Business;

namespace Sunstand.Game.Tests.Manager.Business;

public sealed class LoanTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory row, so no loan or
    /// cash carries over through this field.
    /// </summary>
    private readonly BusinessFixture _f = new();

    public void Dispose() => _f.Dispose();

    private LoanSystem Loan => _f.Find<LoanSystem>();

    /// <summary>
    /// Sets both sliders by dragging and checks that they landed exactly on the requested values,
    /// so a missed drag fails here and not later as a wrong price. Amounts must be multiples of
    /// ten, because the amount slider snaps to them.
    /// </summary>
    private void Offer(float amount, float term)
    {
        _f.Host.DragSlider("AmountSlider", amount);
        _f.Host.DragSlider("TermSlider", term);
        _f.Host.Step(2);
        Assert.Equal(amount, Loan.darlehnSlider!.Value);
        Assert.Equal(term, Loan.laufzeitSlider!.Value);
    }

    /// <summary>
    /// The rate in percent equals the term in days, the total is amount × (1 + term / 100), and the
    /// instalment is the total divided by the term. For 50 dollars over 7 days that is 53.50 in
    /// total and 53.50 / 7 = 7.64 a day.
    /// </summary>
    public static TheoryData<float, float, string, string, string, string, string> Offers => new()
    {
        // amount, term: amount, term, rate, total, instalment as the page shows them
        { 100, 10, "$100.00", "10", "10%", "$110.00", "$11.00" },
        { 250, 1, "$250.00", "1", "1%", "$252.50", "$252.50" },
        { 1000, 30, "$1000.00", "30", "30%", "$1300.00", "$43.33" },
        { 50, 7, "$50.00", "7", "7%", "$53.50", "$7.64" },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void The_offer_shows_one_percent_per_day_of_term_the_total_and_the_daily_instalment(
        float amount, float term, string a, string d, string rate, string total, string perDay)
    {
        _f.OpenTab("LoanTab");
        Offer(amount, term);
        Assert.Equal(a, _f.Text("takeLoan/Choose/Content/Amount/Value"));
        Assert.Equal(d, _f.Text("takeLoan/Choose/Content/Term/Value"));
        Assert.Equal(rate, _f.Text("takeLoan/Summary/Content/Interest/Value"));
        Assert.Equal(total, _f.Text("takeLoan/Summary/Content/Total/Value"));
        Assert.Equal(perDay, _f.Text("takeLoan/Summary/Content/Instalment/Value"));
        Assert.Equal((int)term, Loan.LaufzeitInteger);
    }

    [Fact]
    public void Amounts_move_in_steps_of_ten_dollars()
    {
        _f.OpenTab("LoanTab");
        Loan.darlehnSlider!.Value = 137f;
        // 137 snaps to the nearest ten, 140, and the page shows the snapped amount, not the one
        // assigned.
        Assert.Equal(140f, Loan.darlehnSlider.Value);
        Assert.Equal("$140.00", _f.Text("takeLoan/Choose/Content/Amount/Value"));
    }

    [Fact]
    public void A_fractional_term_shows_whole_days_but_prices_the_fraction()
    {
        _f.OpenTab("LoanTab");
        // Whole numbers are switched off first so that the slider can hold 7.6. The day count
        // drops the fraction and gives 7, not 8, while the interest uses the full 7.6 percent: 100
        // × 1.076 = 107.60.
        Loan.laufzeitSlider!.WholeNumbers = false;
        Loan.darlehnSlider!.Value = 100f;
        Loan.laufzeitSlider.Value = 7.6f;
        Assert.Equal("7", _f.Text("takeLoan/Choose/Content/Term/Value"));
        Assert.Equal("7.6%", _f.Text("takeLoan/Summary/Content/Interest/Value"));
        Assert.Equal(107.6f, Loan.gesammtTilgungsSumme, 0.0001f);
        Assert.Equal(7, Loan.LaufzeitInteger);
    }

    [Fact]
    public void A_loan_of_100_over_10_days_is_repaid_exactly_in_ten_equal_instalments()
    {
        _f.OpenTab("LoanTab");
        Offer(100, 10);
        _f.Host.Press("TakeLoan");
        _f.Host.Confirm();
        // The 100 borrowed is added to the starting 50. The debt is booked with its full interest
        // at once, 110, and does not grow afterwards.
        Assert.Equal(150f, Game_Variables.money);
        Assert.Equal(110f, Game_Variables.loanLeft);
        Assert.Equal(10, Game_Variables.loanDayleft);
        Assert.True(_f.Shown("hasLoan"));
        Assert.False(_f.Shown("takeLoan"));
        Assert.Equal("10", _f.Text("hasLoan/Running/Content/DaysLeft/Value"));
        Assert.Equal("$110.00", _f.Text("hasLoan/Running/Content/MoneyLeft/Value"));
        Assert.Equal("$11.00", _f.Text("hasLoan/Running/Content/PerDay/Value"));

        var paid = new List<float>();
        for (var day = 1; day <= 10; day++)
        {
            // The difference in cash over a whole day is the instalment, as nothing else earns or
            // costs money in this setup.
            var before = Game_Variables.money;
            _f.PlayADay();
            paid.Add(before - Game_Variables.money);
        }
        Assert.All(paid, p => Assert.Equal(11f, p, 0.0001f));
        // Compared without a tolerance: float remainders from ten subtractions must not leave a
        // tiny debt behind. The cash ends at 150 - 110 = 40.
        Assert.Equal(0f, Game_Variables.loanLeft);
        Assert.Equal(0, Game_Variables.loanDayleft);
        Assert.Equal(40f, Game_Variables.money, 0.001f);

        // Nothing more is owed, and the offer is back when the page opens again.
        var after = Game_Variables.money;
        _f.PlayADay();
        Assert.Equal(after, Game_Variables.money);
        _f.Host.Press(ManagerMenus.Main.ButtonName);
        _f.OpenTab("LoanTab");
        Assert.True(_f.Shown("takeLoan"));
        Assert.False(_f.Shown("hasLoan"));
    }

    [Fact]
    public void The_running_loan_page_counts_down_with_the_days()
    {
        _f.OpenTab("LoanTab");
        Offer(100, 3);
        _f.Host.Press("TakeLoan");
        _f.Host.Confirm();
        _f.PlayADay();
        _f.Host.Press(ManagerMenus.Main.ButtonName);
        _f.OpenTab("LoanTab");
        // 100 over 3 days costs 103 in all, or 34.33 a day. One day later 103 - 34.33 = 68.67 is
        // left, with two days to go.
        Assert.Equal("2", _f.Text("hasLoan/Running/Content/DaysLeft/Value"));
        Assert.Equal("$68.67", _f.Text("hasLoan/Running/Content/MoneyLeft/Value"));
        Assert.Equal("$34.33", _f.Text("hasLoan/Running/Content/PerDay/Value"));
        _f.PlayADay();
        _f.PlayADay();
        // 103 does not divide evenly by three, yet the last instalment must still bring the debt
        // to exactly zero.
        Assert.Equal(0f, Game_Variables.loanLeft);
        Assert.Equal(0, Game_Variables.loanDayleft);
    }

    [Fact]
    public void While_a_loan_runs_no_second_one_can_be_taken()
    {
        _f.OpenTab("LoanTab");
        Offer(200, 5);
        _f.Host.Press("TakeLoan");
        Assert.False(_f.Host.IsClickable("TakeLoan"));

        // Not even by calling the button's operation.
        Loan.getLoan();
        // The state still describes the first loan alone: 50 + 200 in cash and 200 × 1.05 = 210
        // owed. A second payout would have raised both.
        Assert.Equal(250f, Game_Variables.money);
        Assert.Equal(5, Game_Variables.loanDayleft);
        Assert.Equal(210f, Game_Variables.loanLeft);
    }

    [Fact]
    public void An_offer_with_no_whole_day_of_term_is_refused()
    {
        _f.OpenTab("LoanTab");
        // The slider is given a range that starts at 0, so that a term of zero days can be
        // reached. The instalment then has no days to be divided by and must read $0.00.
        Loan.laufzeitSlider!.Configure(0, 30, 0, wholeNumbers: true);
        Loan.RefreshPage();
        Assert.Equal("$0.00", _f.Text("takeLoan/Summary/Content/Instalment/Value"));
        Loan.getLoan();
        // The refusal leaves the state untouched: no money is paid out and no days are set.
        Assert.Equal(50f, Game_Variables.money);
        Assert.Equal(0, Game_Variables.loanDayleft);
    }

    /// <summary>
    /// The rows differ in skill level and agree in price, so any discount tied to the level breaks
    /// the rows above 0.
    /// </summary>
    public static TheoryData<int, string, string> Negotiation => new()
    {
        { 0, "10%", "$110.00" },
        { 3, "10%", "$110.00" },
        { 9, "10%", "$110.00" },
    };

    [Theory]
    [MemberData(nameof(Negotiation))]
    public void Negotiation_leaves_the_interest_unchanged(int level, string rate, string total)
    {
        // Set before the tab opens, so the page is drawn with this level already in place.
        Game_Variables.negotiationSkill = level;
        _f.OpenTab("LoanTab");
        Offer(100, 10);
        Assert.Equal(rate, _f.Text("takeLoan/Summary/Content/Interest/Value"));
        Assert.Equal(total, _f.Text("takeLoan/Summary/Content/Total/Value"));
    }
}
