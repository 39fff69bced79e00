/*
 * Checks the statistics page against the game state it reports. A table of cases arranges a state,
 * through the cashbook or by setting fields, and lists what certain lines must then read. The
 * cases share one test that opens the page and compares each listed line. The remaining tests
 * cover redrawing on reopening, the fit of label and figure, and the line for developer money.
 * Throughout, the sum line must balance: opening cash plus money in minus money out equals cash
 * now.
 */
using Sunstand.Engine.UI;
using Sunstand.Game.State;

namespace Sunstand.Game.Tests.Manager.Business;

public sealed class StatisticsTests : IDisposable
{
    /// <summary>
    /// Made inside each test and not here, because a case has to hand its own arrangement to the
    /// fixture.
    /// </summary>
    private BusinessFixture? _f;

    public void Dispose() => _f?.Dispose();

    /// <summary>
    /// Paths to the page's sections. A prefix, a line's name and "/Value" together lead to a
    /// figure; the sum is a line of its own, so its path takes no name and ends without a slash.
    /// </summary>
    private const string Shop = "ShopAndStock/Content/";
    private const string Customers = "CustomersAndStaff/Content/";
    private const string In = "MoneyIn/Content/";
    private const string Out = "MoneyOut/Content/";
    private const string Sum = "Sum/Content";

    /// <summary>A state to show, and what some lines of the page must then read (line name = text).</summary>
    public sealed record Case(string Name, Action Arrange, Dictionary<string, string> Expected)
    {
        /// <summary>
        /// Lets a test's output name the case by its title instead of printing the record with its
        /// delegate and dictionary.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// A case lists just the lines it cares about; lines left out are not checked.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new Case("a fresh game", () => { }, new()
        {
            [In + "Sales"] = "$0.00",
            [In + "MoneyIn"] = "$0.00",
            [Out + "SpentMoney"] = "$0.00",
            [Out + "MoneyOnUpgrades"] = "$0.00",
            [Sum] = "Opening cash $50.00 + money in $0.00 - money out $0.00 = cash now $50.00",
            [Shop + "Upgrades"] = "0",
            [Shop + "Stands"] = "0",
            [Shop + "PlayedTime"] = "00:00 h",
            [Customers + "Served"] = "0",
            [Customers + "Missed"] = "0",
            [Shop + "PerfectRecipes"] = "0",
        }),
        new Case("ingredients bought for 18 dollars", () => Cashbook.Pay(MoneyFlow.Stock, 18f), new()
        {
            [Out + "Stock"] = "$18.00",
            [Out + "SpentMoney"] = "$18.00",
            [Sum] = "Opening cash $50.00 + money in $0.00 - money out $18.00 = cash now $32.00",
        }),
        new Case("a loan of 100 taken, then 18 spent", () =>
        {
            // Money that comes in is not spending: it is money in of its own kind.
            Cashbook.Receive(MoneyFlow.LoanTaken, 100f);
            // The loan must not lower the spent figure: 50 + 100 - 18 = 132, with 18 and not -82
            // as money out.
            Cashbook.Pay(MoneyFlow.Stock, 18f);
        }, new()
        {
            [In + "Loans"] = "$100.00",
            [In + "Sales"] = "$0.00",
            [In + "MoneyIn"] = "$100.00",
            [Out + "SpentMoney"] = "$18.00",
            [Sum] = "Opening cash $50.00 + money in $100.00 - money out $18.00 = cash now $132.00",
        }),
        new Case("every kind of money once", () =>
        {
            // Developer money is left out, as it has a line of its own that a separate test
            // covers.
            foreach (var flow in MoneyFlows.All.Where(f => f != MoneyFlow.Cheat))
            {
                // The amount comes from the flow's number, so no two lines within a column expect
                // the same figure and a swapped pair shows up. Sales, number 0, gives 1 × 10 = 10
                // dollars and Stock, number 6, gives 7. A change in the enum's order changes the
                // figures expected below.
                var amount = 1f + (int)flow;
                if (MoneyFlows.IsIncome(flow))
                {
                    // Income is ten times larger, which keeps the cash from running out: 150 comes
                    // in and 84 goes out, so 50 + 150 - 84 = 116.
                    Cashbook.Receive(flow, amount * 10f);
                }
                else
                {
                    Cashbook.Pay(flow, amount);
                }
            }
        }, new()
        {
            [In + "Sales"] = "$10.00",
            [In + "GoalRewards"] = "$20.00",
            [In + "VideoBonus"] = "$30.00",
            [In + "DadHelpMoney"] = "$40.00",
            [In + "Loans"] = "$50.00",
            [In + "MoneyIn"] = "$150.00",
            [Out + "Stock"] = "$7.00",
            [Out + "StandFees"] = "$8.00",
            [Out + "Advertising"] = "$9.00",
            [Out + "Wages"] = "$10.00",
            [Out + "LoanRepayments"] = "$11.00",
            [Out + "MoneyOnUpgrades"] = "$12.00",
            [Out + "StandsBought"] = "$13.00",
            [Out + "Trainings"] = "$14.00",
            [Out + "SpentMoney"] = "$84.00",
            [Sum] = "Opening cash $50.00 + money in $150.00 - money out $84.00 = cash now $116.00",
        }),
        new Case("a game loaded at $312.40 from before the book", () =>
        {
            // Opening and cash are set to the same sum, since the line adds up only if the book
            // starts from the cash at hand. The sale then gives 312.40 + 0.50 = 312.90.
            Game_Variables.MoneyBookOpening = 312.4f;
            Game_Variables.money = 312.4f;
            Cashbook.Receive(MoneyFlow.Sales, 0.5f);
        }, new()
        {
            [In + "Sales"] = "$0.50",
            [Sum] = "Opening cash $312.40 + money in $0.50 - money out $0.00 = cash now $312.90",
        }),
        new Case("a game well under way", () =>
        {
            // Two flags are set in each of the upgrade and stand lists, and the page shows how
            // many are set.
            Game_Variables.upgradeBought[Upgrade.Umbrella] = true;
            Game_Variables.upgradeBought[Upgrade.Boombox] = true;
            Game_Variables.standBought[Stand.FoldingTable] = true;
            Game_Variables.standBought[Stand.WoodenStand] = true;
            Game_Variables.totalIceMelted = 40;
            Game_Variables.totalLemonsSpoiled = 7;
            // Played time counts in minutes: 125 reads 02:05. The last case shows that hours run
            // on past 99, as 6000 minutes read 100:00.
            Game_Variables.playedTime = 125;
            Game_Variables.servedCostumersTotal = 87;
            Game_Variables.costumerHighSatisfaction = 20;
            // The three reasons for a missed customer get different numbers, so that each line can
            // be told apart; their total, 3 + 4 + 5 = 12, is what "Missed" must show.
            Game_Variables.missedByTime = 3;
            Game_Variables.missedByMoney = 4;
            Game_Variables.missedByOutofBusiness = 5;
            Game_Variables.totalOutOfBusiness = 2;
            // The two recipes found are not neighbours, so the expected 2 is a count of flags and
            // not the position of the last one.
            Game_Variables.foundPerfectRecipes[0] = true;
            Game_Variables.foundPerfectRecipes[3] = true;
            Game_Variables.totalHiredServiceStaff = 5;
            Game_Variables.totalHiredEntertaimentStaff = 3;
        }, new()
        {
            [Shop + "Upgrades"] = "2",
            [Shop + "Stands"] = "2",
            [Shop + "MeltedIce"] = "40",
            [Shop + "SpoiledLemons"] = "7",
            [Shop + "PlayedTime"] = "02:05 h",
            [Shop + "SoldOutTotal"] = "2",
            [Shop + "PerfectRecipes"] = "2",
            [Customers + "Served"] = "87",
            [Customers + "Happy"] = "20",
            [Customers + "Missed"] = "12",
            [Customers + "MissedWaiting"] = "3",
            [Customers + "MissedPrice"] = "4",
            [Customers + "MissedSoldOut"] = "5",
            [Customers + "ServiceDays"] = "5",
            [Customers + "EntertainmentDays"] = "3",
        }),
        new Case("a hundred hours played", () => Game_Variables.playedTime = 6000, new()
        {
            [Shop + "PlayedTime"] = "100:00 h",
        }),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_figure_reads_from_the_state_in_its_own_form(Case c)
    {
        _f = new BusinessFixture(c.Arrange);
        _f.Host.Press("Statistics");
        foreach (var (line, text) in c.Expected)
        {
            // The message names the case and the line, because one case checks many lines and
            // stops at the first that differs.
            Assert.True(text == _f.Text(line + "/Value"), $"{c.Name}: {line} reads \"{_f.Text(line + "/Value")}\", not \"{text}\"");
        }
    }

    [Fact]
    public void The_page_redraws_each_time_it_opens()
    {
        _f = new BusinessFixture();
        _f.Host.Press("Statistics");
        Assert.Equal("0", _f.Text(Customers + "Served/Value"));
        _f.Host.Press("ButtonBack");
        // Changed while the page is closed. The 0 from the first opening must not survive into the
        // second.
        Game_Variables.servedCostumersTotal = 9;
        _f.Host.Press("Statistics");
        Assert.Equal("9", _f.Text(Customers + "Served/Value"));
    }

    [Fact]
    public void Each_label_reaches_up_to_its_figure()
    {
        _f = new BusinessFixture(() => Cashbook.Pay(MoneyFlow.Marketing, 12.5f));
        _f.Host.Press("Statistics");
        _f.Host.Press("Tab1");
        // One step after the tab change, so that the layout is worked out before the rectangles
        // are read.
        _f.Host.Step();
        var value = _f.Host.FindUi(Out + "Advertising/Value").Get<UiText>()!;
        var label = _f.Host.FindUi(Out + "Advertising/Label").Get<UiText>()!;
        // The figure is set against the right edge of its box, so its visible left edge is the
        // box's right edge minus the text's own width. The box's left edge would say nothing about
        // overlap.
        var figureLeft = value.Rect.LayoutRect.Right - value.PreferredSize.X;
        Assert.True(label.Rect.LayoutRect.Right <= figureLeft, "the label runs into its figure");
        // Together with the check above, this keeps the label's end within 40 units to the left of
        // the figure: near enough to lead the eye, but not touching.
        Assert.True(label.Rect.LayoutRect.Right > figureLeft - 40f, "the label stops well short of its figure");
    }

    [Fact]
    public void The_developer_money_line_shows_only_once_a_developers_money_moved()
    {
        _f = new BusinessFixture();
        _f.Host.Press("Statistics");
        _f.Host.Press("Tab1");
        _f.Host.Step();
        Assert.False(_f.Shown(In + "DeveloperMoney"));
        // The neighbouring line is visible, so the missing one is hidden by itself and not because
        // its tab is closed.
        Assert.True(_f.Shown(In + "Loans"));
        _f.Host.Press("ButtonBack");
        // A negative receipt takes away the whole 50 dollars. It stays on the income side with its
        // sign, so money in reads -$50.00, money out stays at zero and the cash ends at 50 - 50 =
        // 0.
        Cashbook.Receive(MoneyFlow.Cheat, -Game_Variables.money);
        _f.Host.Press("Statistics");
        _f.Host.Step();
        Assert.True(_f.Shown(In + "DeveloperMoney"));
        Assert.Equal("-$50.00", _f.Text(In + "DeveloperMoney/Value"));
        Assert.Equal("Opening cash $50.00 + money in -$50.00 - money out $0.00 = cash now $0.00", _f.Text(Sum + "/Value"));
    }
}
