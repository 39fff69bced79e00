using Sunstand.Engine.UI;
using Sunstand.Game.Manager.Business;
using Sunstand.Game.State;

namespace Sunstand.Game.Tests.Manager.Business;

public sealed class StatisticsTests : IDisposable
{
    private BusinessFixture? _f;

    public void Dispose() => _f?.Dispose();

    private const string Left = "MoneyAndStock/Content/";
    private const string Right = "CustomersAndStaff/Content/";

    /// <summary>A state to show, and what some lines of the page must then read (line name = text).</summary>
    public sealed record Case(string Name, Action Arrange, Dictionary<string, string> Expected)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<Case> Cases => new()
    {
        new Case("a fresh game", () => { }, new()
        {
            [Left + "EarnedMoney"] = "$0.00",
            [Left + "SpentMoney"] = "$0.00",
            [Left + "Advertising"] = "$0.00",
            [Left + "MoneyOnUpgrades"] = "$0.00",
            [Left + "Wages"] = "$0.00",
            [Left + "StandFees"] = "$0.00",
            [Left + "Upgrades"] = "0",
            [Left + "Stands"] = "0",
            [Left + "PlayedTime"] = "00:00 h",
            [Right + "Served"] = "0",
            [Right + "Missed"] = "0",
            [Right + "PerfectRecipes"] = "0",
        }),
        new Case("ingredients bought for 18 dollars", () => Game_Variables.Spend(18f), new()
        {
            [Left + "SpentMoney"] = "$18.00",
        }),
        new Case("a loan of 100 taken, then 18 spent", () =>
        {
            // Money that comes in is not spending: the figure stays what was paid out.
            Game_Variables.money += 100f;
            Game_Variables.Spend(18f);
        }, new()
        {
            [Left + "SpentMoney"] = "$18.00",
        }),
        new Case("under a dollar earned", () =>
        {
            Game_Variables.earnedMoneyTotal = 0.5f;
            Game_Variables.money = 50.5f;
        }, new()
        {
            [Left + "EarnedMoney"] = "$0.50",
            [Left + "SpentMoney"] = "$0.00",
        }),
        new Case("a game well under way", () =>
        {
            Game_Variables.earnedMoneyTotal = 123.456f;
            Game_Variables.MoneySpentTotal = 132.956f;
            Game_Variables.paidForAdvertisingTotal = 12.5f;
            Game_Variables.upgradeBought[Upgrade.Umbrella] = true;
            Game_Variables.upgradeBought[Upgrade.Boombox] = true;
            Game_Variables.totalEmployeeMoney = 37.6f;
            Game_Variables.totalFeeMoney = 12f;
            Game_Variables.standBought[Stand.FoldingTable] = true;
            Game_Variables.standBought[Stand.WoodenStand] = true;
            Game_Variables.totalIceMelted = 40;
            Game_Variables.totalLemonsSpoiled = 7;
            Game_Variables.playedTime = 125;
            Game_Variables.servedCostumersTotal = 87;
            Game_Variables.costumerHighSatisfaction = 20;
            Game_Variables.missedByTime = 3;
            Game_Variables.missedByMoney = 4;
            Game_Variables.missedByOutofBusiness = 5;
            Game_Variables.totalOutOfBusiness = 2;
            Game_Variables.foundPerfectRecipes[0] = true;
            Game_Variables.foundPerfectRecipes[3] = true;
            Game_Variables.totalHiredServiceStaff = 5;
            Game_Variables.totalHiredEntertaimentStaff = 3;
        }, new()
        {
            [Left + "EarnedMoney"] = "$123.46",
            [Left + "SpentMoney"] = "$132.96",
            [Left + "Advertising"] = "$12.50",
            [Left + "MoneyOnUpgrades"] = "$109.98",
            [Left + "Wages"] = "$37.60",
            [Left + "StandFees"] = "$12.00",
            [Left + "Upgrades"] = "2",
            [Left + "Stands"] = "2",
            [Left + "MeltedIce"] = "40",
            [Left + "SpoiledLemons"] = "7",
            [Left + "PlayedTime"] = "02:05 h",
            [Right + "Served"] = "87",
            [Right + "Happy"] = "20",
            [Right + "Missed"] = "12",
            [Right + "MissedWaiting"] = "3",
            [Right + "MissedPrice"] = "4",
            [Right + "MissedSoldOut"] = "5",
            [Right + "SoldOutTotal"] = "2",
            [Right + "PerfectRecipes"] = "2",
            [Right + "ServiceDays"] = "5",
            [Right + "EntertainmentDays"] = "3",
        }),
        new Case("a hundred hours played", () => Game_Variables.playedTime = 6000, new()
        {
            [Left + "PlayedTime"] = "100:00 h",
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
            Assert.True(text == _f.Text(line + "/Value"), $"{c.Name}: {line} reads \"{_f.Text(line + "/Value")}\", not \"{text}\"");
        }
    }

    [Fact]
    public void The_page_redraws_each_time_it_opens()
    {
        _f = new BusinessFixture();
        _f.Host.Press("Statistics");
        Assert.Equal("0", _f.Text(Right + "Served/Value"));
        _f.Host.Press("ButtonBack");
        Game_Variables.servedCostumersTotal = 9;
        _f.Host.Press("Statistics");
        Assert.Equal("9", _f.Text(Right + "Served/Value"));
    }

    [Fact]
    public void Each_label_reaches_up_to_its_figure()
    {
        _f = new BusinessFixture(() => Game_Variables.paidForAdvertisingTotal = 12.5f);
        _f.Host.Press("Statistics");
        var value = _f.Host.FindUi(Left + "Advertising/Value").Get<UiText>()!;
        var label = _f.Host.FindUi(Left + "Advertising/Label").Get<UiText>()!;
        var figureLeft = value.Rect.LayoutRect.Right - value.PreferredSize.X;
        Assert.True(label.Rect.LayoutRect.Right <= figureLeft, "the label runs into its figure");
        Assert.True(label.Rect.LayoutRect.Right > figureLeft - 40f, "the label stops well short of its figure");
    }

    [Fact]
    public void The_upgrade_total_adds_the_price_of_each_owned_upgrade()
    {
        _f = new BusinessFixture();
        var menu = _f.Find<StatisticMenu>();
        Assert.Equal(0f, menu.getTotalUpgradePrice());
        Game_Variables.upgradeBought[Upgrade.Pitcher4] = true;
        Game_Variables.upgradeBought[Upgrade.HighEndCashRegister] = true;
        Assert.Equal(279.99f + 329.99f, menu.getTotalUpgradePrice(), 0.001f);
        // Spare entries beyond the price table own nothing that costs.
        Game_Variables.upgradeBought[15] = true;
        Assert.Equal(279.99f + 329.99f, menu.getTotalUpgradePrice(), 0.001f);
    }
}
