/*
 * Registers scenes that first fill the game's shared state with made-up records and then build the
 * real manager menu or day-end screen over it. For the statistics scenes, Day makes each record,
 * Chain links their cash figures, and the result goes to both SampleGames and DayHistory before
 * the menu is built; a helper component then gets the names of the buttons that lead to the wanted
 * tab. The report scene takes customers instead of days, and derives its sales counts from them.
 */
using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Day;
using Sunstand.Game.Manager.Screen;
using Sunstand.Game.Presentation;
using Sunstand.Game.State;
using Sunstand.Game.Transition;

namespace Sunstand.Game.Previews;

/// <summary>
/// Developer scenes for pictures of the statistics page's money and history tabs and the report's "What
/// if" card, filled from a small fixed set of days and customers (nothing is simulated).
/// </summary>
public static class HistoryPreviews
{
    public const string StatisticsHistory = "PreviewStatisticsHistory";
    public const string LongHistory = "PreviewStatisticsLongHistory";
    public const string StatisticsMoney = "PreviewStatisticsMoney";
    public const string ReportWhatIf = "PreviewReportWhatIf";

    public static void Register(World world)
    {
        world.Scenes.Register(StatisticsHistory, BuildStatisticsHistory);
        world.Scenes.Register(LongHistory, BuildLongHistory);
        world.Scenes.Register(StatisticsMoney, BuildStatisticsMoney);
        world.Scenes.Register(ReportWhatIf, BuildReportWhatIf);
    }

    private static void BuildStatisticsHistory(World world)
    {
        // TabbedPanelBuilder numbers its tab buttons from zero, so this name means a third tab.
        Statistics(world, "Tab2");
    }

    private static void BuildStatisticsMoney(World world) => Statistics(world, "Tab1");

    private static void Statistics(World world, string tab)
    {
        // Both calls take the same array, so the game state and the history describe the same
        // days. The records are made once, when the type is initialised, and are reused each time
        // a scene opens.
        SampleGames.AfterHistory(SampleDays);
        DayHistory.Replace(SampleDays);
        ManagerMenuScene.Build(world);
        world.CreateObject("PreviewOpener").Add<PressButtonsInTurn>().Buttons = ["Statistics", tab];
    }

    private static void BuildLongHistory(World world)
    {
        // The spread runs the lazy iterator into an array first, because Chain writes into the
        // records and the same objects are used twice below.
        var days = Chain([.. LongDays()]);
        SampleGames.AfterHistory(days);
        // Five moves make 5 the highest area index LongDays reaches, so the unlocked areas match
        // the history.
        Game_Variables.UnlockAreasUpTo(MoveDays.Length);
        DayHistory.Replace(days);
        ManagerMenuScene.Build(world);
        world.CreateObject("PreviewOpener").Add<PressButtonsInTurn>().Buttons = ["Statistics", "Tab2"];
    }

    // A whole season of 99 days, moving on to the next area on the days below; a smooth made-up trend, nothing simulated.
    private static readonly int[] MoveDays = [12, 25, 41, 60, 78];

    private static IEnumerable<DayRecord> LongDays()
    {
        for (var d = 1; d <= 99; d++)
        {
            // Counts the move days already reached, which is the area index: day 11 gives 0, day
            // 12 gives 1, day 78 onwards gives 5. AreaKeys therefore needs at least six entries.
            var area = MoveDays.Count(m => d >= m);
            // A slow rise with a five-day sawtooth on top: day 29 gives 10 + 14 + 28 = 52, day 30
            // drops to 10 + 15 + 0 = 25.
            var buyers = 10 + (d / 2) + (7 * (d % 5));
            var sales = buyers * (0.8f + (area * 0.15f));
            var stock = d % 7 == 0 ? 40f : 0f;
            // Popularity starts again at 20 on each move day and gains 4 a day up to the cap: day
            // 12 gives 20, day 32 gives 100. The area 0 case counts from day 0 and avoids index
            // -1.
            var popularity = MathF.Min(100f, 20f + ((d - (area == 0 ? 0 : MoveDays[area - 1])) * 4f));
            // Up to three buyers go unserved. Sold stays positive because buyers is at least 10.
            yield return Day(d, lvl_params.AreaKeys[area], d, buyers, buyers - (d % 4), popularity, 0.55f + ((d % 9) * 0.04f),
                (MoneyFlow.Sales, sales), (MoneyFlow.Stock, stock), (MoneyFlow.StandFee, 6f + (area * 4f)));
        }
    }

    private static void BuildReportWhatIf(World world)
    {
        var canvas = Ui.Canvas(world);
        FlowScenes.Background(canvas.Object, Palette.Leaf.Shade(0.3f));
        TopBarBuilder.Build(canvas.Object);
        world.CreateObject("Ads").Add<AdmobManager>();
        SampleGames.WhatIfMorning();
        DayCustomers.BeginDay();
        foreach (var c in SampleCustomers())
        {
            DayCustomers.Add(c);
        }
        // Counted from the records just added so the report's totals agree with the customers: 11
        // wanted lemonade and 6 bought.
        SampleGames.DaySales(DayCustomers.All.Count(c => c.WantedLemonade), DayCustomers.All.Count(c => c.Outcome == CustomerOutcome.Bought));
        var screen = DayEndUiBuilder.Build(canvas.Object);
        screen.SetActive(true);
        // Must follow the build, which creates the screen's objects; if no object has this name,
        // nothing is opened.
        world.FindObjectNamed("WhatIfCard")?.SetActive(true);
    }

    // Ten people of Linden Lane (taste 3 lemons, 3 sugar, 3 ice): budgets around the price.
    private static IEnumerable<CustomerRecord> SampleCustomers()
    {
        // One array is handed to every record, so the customers differ only in budget, outcome and
        // what follows from the outcome.
        int[] taste = [3, 3, 3];
        (float Budget, CustomerOutcome Outcome)[] people =
        [
            (1.02f, CustomerOutcome.Bought), (0.95f, CustomerOutcome.Bought), (0.86f, CustomerOutcome.Bought),
            (0.81f, CustomerOutcome.Bought), (0.80f, CustomerOutcome.Bought), (0.88f, CustomerOutcome.Bought),
            (0.74f, CustomerOutcome.TooExpensive), (0.71f, CustomerOutcome.TooExpensive), (0.66f, CustomerOutcome.TooExpensive),
            (0.90f, CustomerOutcome.GaveUp), (1.10f, CustomerOutcome.QueueFull), (0.70f, CustomerOutcome.PassedBy),
        ];
        foreach (var (budget, outcome) in people)
        {
            var wanted = outcome != CustomerOutcome.PassedBy;
            var record = new CustomerRecord(budget, taste, wanted) { Outcome = outcome };
            // Buyers are scored by the game's own rule for a recipe one sugar short of their
            // taste; everyone else gets 0.
            record.TasteScore = outcome == CustomerOutcome.Bought ? CustomerRules.TasteScore([3, 2, 3], taste, false) : 0;
            yield return record;
        }
    }

    // Eight days over two areas: a slow start, a loan, a goal, an upgrade, a move to the park, a bonus, staff.
    private static readonly DayRecord[] SampleDays = Chain(
    [
        Day(0, "S1L1", 5, 5, 4, 3.6f, 0.52f, (MoneyFlow.Sales, 4.0f), (MoneyFlow.Stock, 12f), (MoneyFlow.StandFee, 2f)),
        Day(1, "S1L1", 7, 7, 7, 17.6f, 0.70f, (MoneyFlow.Sales, 7.0f), (MoneyFlow.LoanTaken, 60f), (MoneyFlow.StandFee, 2f), (MoneyFlow.Marketing, 2f)),
        Day(2, "S1L1", 6, 6, 5, 24f, 0.61f, (MoneyFlow.Sales, 5.5f), (MoneyFlow.Stock, 10f), (MoneyFlow.StandFee, 2f), (MoneyFlow.LoanInstalment, 6.5f)),
        Day(3, "S1L1", 5, 8, 7, 28.6f, 0.66f, (MoneyFlow.Sales, 10.4f), (MoneyFlow.GoalReward, 15f), (MoneyFlow.Stock, 8f), (MoneyFlow.StandFee, 2f),
            (MoneyFlow.LoanInstalment, 6.5f)),
        Day(4, "S1L1", 9, 9, 8, 40.8f, 0.72f, (MoneyFlow.Sales, 9.6f), (MoneyFlow.StandFee, 2f), (MoneyFlow.LoanInstalment, 6.5f), (MoneyFlow.Upgrade, 29.99f)),
        Day(5, "S1L2", 7, 22, 19, 6.1f, 0.58f, (MoneyFlow.Sales, 27.8f), (MoneyFlow.AdBonus, 13.9f), (MoneyFlow.Stock, 14f), (MoneyFlow.StandFee, 6f),
            (MoneyFlow.LoanInstalment, 6.5f)),
        Day(6, "S1L2", 14, 30, 24, 14.1f, 0.74f, (MoneyFlow.Sales, 33.5f), (MoneyFlow.Stock, 20f), (MoneyFlow.StandFee, 6f), (MoneyFlow.Wages, 25f),
            (MoneyFlow.LoanInstalment, 6.5f), (MoneyFlow.Marketing, 8f)),
        Day(7, "S1L2", 6, 41, 36, 25.7f, 0.81f, (MoneyFlow.Sales, 58.6f), (MoneyFlow.GoalReward, 25f), (MoneyFlow.Stock, 18f), (MoneyFlow.StandFee, 6f),
            (MoneyFlow.Wages, 25f), (MoneyFlow.LoanInstalment, 6.5f)),
    ]);

    /// <summary>Each day opens with the cash the one before closed with, from the game's start money.</summary>
    private static DayRecord[] Chain(DayRecord[] days)
    {
        // The array must be in day order, as each closing balance carries into the next record.
        // Records are changed in place and the same array is returned.
        var cash = Game_Variables.StartMoney;
        foreach (var d in days)
        {
            d.CashOpening = cash;
            d.CashAtStart = cash;
            cash = d.CashAtEnd = cash + d.MoneyIn - d.MoneyOut;
        }
        return days;
    }

    /// <summary>
    /// Leaves the cash fields unset; Chain fills them in.
    /// </summary>
    private static DayRecord Day(int day, string area, int weather, int buyers, int sold, float popularity, float satisfaction,
        params (MoneyFlow Flow, float Amount)[] money)
    {
        // Weather wraps at 6, so callers may pass a day number: 14 becomes 2. Money is keyed by
        // the flow's name, and naming a flow twice for one day throws.
        var record = new DayRecord
        {
            Day = day,
            Area = area,
            Weather = weather % 6,
            Customers = buyers + 3,
            Buyers = buyers,
            Sold = sold,
            Price = 0.8f,
            Recipe = [3, 3, 3],
            Popularity = popularity,
            Satisfaction = satisfaction,
            Money = money.ToDictionary(m => m.Flow.ToString(), m => m.Amount),
        };
        // The totals below are read back from Money, so it has to be filled first.
        record.Revenue = record.MoneyOf(MoneyFlow.Sales);
        record.StockBought = record.MoneyOf(MoneyFlow.Stock);
        // Stock and upgrades stay out of the day's costs: sample day 6 gives 6 + 8 + 25 + 6.5 =
        // 45.5, without its 20 of stock.
        record.DayCosts = record.MoneyOf(MoneyFlow.StandFee) + record.MoneyOf(MoneyFlow.Marketing) + record.MoneyOf(MoneyFlow.Wages)
            + record.MoneyOf(MoneyFlow.LoanInstalment);
        return record;
    }
}
