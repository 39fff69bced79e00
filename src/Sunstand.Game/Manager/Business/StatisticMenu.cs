using System.Globalization;
using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Manager.Business;

/// <summary>
/// The statistics page: lifetime figures of the current game, read from the state each time
/// the page is shown. Its money is the game's money book: the opening cash, plus every kind
/// that came in, less every kind that went out, is the cash. It changes nothing.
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

    /// <summary>The money lines of the kinds without a field of their own.</summary>
    public readonly Dictionary<MoneyFlow, UiText> MoneyKinds = [];
    public UiText? MoneyIn;

    /// <summary>The sum that makes the cash: opening + money in - money out = cash now.</summary>
    public UiText? MoneySum;

    /// <summary>Shown only once a developer's money moved.</summary>
    public SceneObject? DeveloperMoneyRow;

    /// <summary>Runs after each redraw (the page lines up its dollar signs with the new figures).</summary>
    public event Action? Refreshed;

    private static readonly CultureInfo Numbers = CultureInfo.InvariantCulture;

    protected override void OnActivated() => setStats();

    public void setStats()
    {
        var story = MoneyStory.OfGame();
        Set(earnedMoney, Figures.Dollars(story.Sales));
        Set(spendMoney, Figures.Dollars(story.Out));
        Set(PaidForAdvertising, Figures.Dollars(story.Of(MoneyFlow.Marketing)));
        Set(MoneyOnUpgrades, Figures.Dollars(story.Of(MoneyFlow.Upgrade)));
        Set(SpendOnEmployees, Figures.Dollars(story.Of(MoneyFlow.Wages)));
        Set(SpendOnStandFee, Figures.Dollars(story.Of(MoneyFlow.StandFee)));
        foreach (var (flow, text) in MoneyKinds)
        {
            Set(text, Figures.Dollars(story.Of(flow)));
        }
        Set(MoneyIn, Figures.Dollars(story.In));
        Set(MoneySum, I18n.Format(TextKeys.StatMoneySum, Figures.Dollars(story.Opening), Figures.Dollars(story.In),
            Figures.Dollars(story.Out), Figures.Dollars(Game_Variables.money)));
        DeveloperMoneyRow?.SetActive(story.Of(MoneyFlow.Cheat) != 0f);
        Set(servedCostumers, Whole(Game_Variables.servedCostumersTotal));
        Set(costumerPriceToHigh, Whole(Game_Variables.missedByMoney));
        Set(costumersOutOfBusiness, Whole(Game_Variables.missedByOutofBusiness));
        Set(costumerWaitingTime, Whole(Game_Variables.missedByTime));
        Set(CostumersWithHightSatisfaction, Whole(Game_Variables.costumerHighSatisfaction));
        Set(BoughtUpgrades, Whole(Game_Variables.boughtUpgrades()));
        Set(BoughtStands, Whole(Game_Variables.boughtStands()));
        Set(OutOfBusinessTotal, Whole(Game_Variables.totalOutOfBusiness));
        Set(missedCostumers, Whole(Game_Variables.missedByMoney + Game_Variables.missedByTime + Game_Variables.missedByOutofBusiness));
        Set(FoundPerfectRecipe, Whole(PerfectRecipes()));
        Set(meltedIce, Whole(Game_Variables.totalIceMelted));
        Set(spoiledLemons, Whole(Game_Variables.totalLemonsSpoiled));
        Set(playedTime, I18n.Format(TextKeys.StatPlayedTimeValue, TimeTaker.GiveTime()));
        Set(HiredServiceStaff, Whole(Game_Variables.totalHiredServiceStaff));
        Set(HiredEntertaimentStaff, Whole(Game_Variables.totalHiredEntertaimentStaff));
        Refreshed?.Invoke();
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
