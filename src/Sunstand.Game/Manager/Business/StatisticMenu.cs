using System.Globalization;
using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Manager.Business;

/// <summary>
/// The statistics page: lifetime figures of the current game, read from the state each time
/// the page is shown. It changes nothing.
/// </summary>
public sealed class StatisticMenu : Component
{
    public UiText? earnedMoney;
    public UiText? spendMoney;
    public UiText? servedCostumers;
    public UiText? missedCostumers;
    public UiText? costumerWaitingTime;
    public UiText? costumerPriceToHigh;
    public UiText? costumersOutOfBusiness;
    public UiText? CostumersWithHightSatisfaction;
    public UiText? OutOfBusinessTotal;
    public UiText? PaidForAdvertising;
    public UiText? FoundPerfectRecipe;
    public UiText? meltedIce;
    public UiText? spoiledLemons;
    public UiText? BoughtUpgrades;
    public UiText? BoughtStands;
    public UiText? MoneyOnUpgrades;
    public UiText? HiredServiceStaff;
    public UiText? HiredEntertaimentStaff;
    public UiText? SpendOnEmployees;
    public UiText? SpendOnStandFee;
    public UiText? playedTime;

    /// <summary>Runs after each redraw (the page lines up its dollar signs with the new figures).</summary>
    public event Action? Refreshed;

    private static readonly CultureInfo Numbers = CultureInfo.InvariantCulture;

    protected override void OnActivated() => setStats();

    public void setStats()
    {
        Set(earnedMoney, Figures.Dollars(Game_Variables.earnedMoneyTotal));
        Set(spendMoney, Figures.Dollars(Game_Variables.MoneySpentTotal));
        Set(servedCostumers, Whole(Game_Variables.servedCostumersTotal));
        Set(costumerPriceToHigh, Whole(Game_Variables.missedByMoney));
        Set(costumersOutOfBusiness, Whole(Game_Variables.missedByOutofBusiness));
        Set(costumerWaitingTime, Whole(Game_Variables.missedByTime));
        Set(CostumersWithHightSatisfaction, Whole(Game_Variables.costumerHighSatisfaction));
        Set(BoughtUpgrades, Whole(Game_Variables.boughtUpgrades()));
        Set(BoughtStands, Whole(Game_Variables.boughtStands()));
        Set(OutOfBusinessTotal, Whole(Game_Variables.totalOutOfBusiness));
        Set(missedCostumers, Whole(Game_Variables.missedByMoney + Game_Variables.missedByTime + Game_Variables.missedByOutofBusiness));
        Set(PaidForAdvertising, Figures.Dollars(Game_Variables.paidForAdvertisingTotal));
        Set(FoundPerfectRecipe, Whole(PerfectRecipes()));
        Set(meltedIce, Whole(Game_Variables.totalIceMelted));
        Set(spoiledLemons, Whole(Game_Variables.totalLemonsSpoiled));
        Set(MoneyOnUpgrades, Figures.Dollars(getTotalUpgradePrice()));
        Set(playedTime, I18n.Format(TextKeys.StatPlayedTimeValue, TimeTaker.GiveTime()));
        Set(HiredServiceStaff, Whole(Game_Variables.totalHiredServiceStaff));
        Set(HiredEntertaimentStaff, Whole(Game_Variables.totalHiredEntertaimentStaff));
        Set(SpendOnEmployees, Figures.Dollars(Game_Variables.totalEmployeeMoney));
        Set(SpendOnStandFee, Figures.Dollars(Game_Variables.totalFeeMoney));
        Refreshed?.Invoke();
    }

    /// <summary>What the owned upgrades cost together.</summary>
    public float getTotalUpgradePrice()
    {
        var owned = Game_Variables.upgradeBought;
        var prices = Game_Variables.UpgradePrices;
        var sum = 0f;
        for (var i = 0; i < owned.Length && i < prices.Length; i++)
        {
            if (owned[i])
            {
                sum += prices[i];
            }
        }
        return sum;
    }

    /// <summary>Areas whose perfect recipe has been found (the final score counts them the same way).</summary>
    public static int PerfectRecipes() => Game_Variables.foundPerfectRecipes.Count(found => found);

    private static string Whole(int value) => value.ToString(Numbers);

    private static void Set(UiText? text, string value)
    {
        if (text != null)
        {
            text.Text = value;
        }
    }
}
