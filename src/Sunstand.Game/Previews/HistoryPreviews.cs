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
/// Developer scenes for pictures of the statistics page's history tab and the report's "What
/// if" card, filled from a small fixed set of days and customers (nothing is simulated).
/// </summary>
public static class HistoryPreviews
{
    public const string StatisticsHistory = "PreviewStatisticsHistory";
    public const string LongHistory = "PreviewStatisticsLongHistory";
    public const string ReportWhatIf = "PreviewReportWhatIf";

    public static void Register(World world)
    {
        world.Scenes.Register(StatisticsHistory, BuildStatisticsHistory);
        world.Scenes.Register(LongHistory, BuildLongHistory);
        world.Scenes.Register(ReportWhatIf, BuildReportWhatIf);
    }

    private static void BuildStatisticsHistory(World world)
    {
        SampleGames.AfterHistory(SampleDays[^1].CashAtEnd);
        DayHistory.Replace(SampleDays);
        ManagerMenuScene.Build(world);
        world.CreateObject("PreviewOpener").Add<PressButtonsInTurn>().Buttons = ["Statistics", "Tab1"];
    }

    private static void BuildLongHistory(World world)
    {
        var days = LongDays().ToArray();
        SampleGames.AfterHistory(days[^1].CashAtEnd);
        DayHistory.Replace(days);
        ManagerMenuScene.Build(world);
        world.CreateObject("PreviewOpener").Add<PressButtonsInTurn>().Buttons = ["Statistics", "Tab1"];
    }

    // A whole season of 99 days, moving on to the next area at the days below; a smooth made-up trend, nothing simulated.
    private static readonly int[] MoveDays = [12, 25, 41, 60, 78];

    private static IEnumerable<DayRecord> LongDays()
    {
        var cash = 50f;
        for (var d = 1; d <= 99; d++)
        {
            var area = MoveDays.Count(m => d >= m);
            var buyers = 10 + (d / 2) + (7 * (d % 5));
            var revenue = buyers * (0.8f + (area * 0.15f));
            var costs = 6f + (area * 4f) + (d % 7 == 0 ? 40f : 0f);
            var end = cash + revenue - costs;
            yield return Day(d, lvl_params.AreaKeys[area], cash, end, revenue, costs, d, buyers, buyers - (d % 4),
                MathF.Min(100f, 20f + ((d - (area == 0 ? 0 : MoveDays[area - 1])) * 4f)), 0.55f + ((d % 9) * 0.04f));
            cash = end;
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
        SampleGames.DaySales(DayCustomers.All.Count(c => c.WantedLemonade), DayCustomers.All.Count(c => c.Outcome == CustomerOutcome.Bought));
        var screen = DayEndUiBuilder.Build(canvas.Object);
        screen.SetActive(true);
        world.FindObjectNamed("WhatIfCard")?.SetActive(true);
    }

    // Ten people of Linden Lane (taste 3 lemons, 3 sugar, 3 ice): budgets around the price.
    private static IEnumerable<CustomerRecord> SampleCustomers()
    {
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
            record.TasteScore = outcome == CustomerOutcome.Bought ? CustomerRules.TasteScore([3, 2, 3], taste, false) : 0;
            yield return record;
        }
    }

    // Eight days over two areas: a slow start, a loan, an upgrade, a move to the park.
    private static readonly DayRecord[] SampleDays =
    [
        Day(0, "S1L1", 50f, 38f, 4.0f, 16f, 5, 5, 4, 3.6f, 0.52f),
        Day(1, "S1L1", 38f, 101f, 7.0f, 4f, 7, 7, 7, 17.6f, 0.70f),
        Day(2, "S1L1", 101f, 94.5f, 5.5f, 12f, 6, 6, 5, 24f, 0.61f),
        Day(3, "S1L1", 94.5f, 95.9f, 10.4f, 9f, 5, 8, 7, 28.6f, 0.66f),
        Day(4, "S1L1", 95.9f, 93.5f, 9.6f, 12f, 9, 9, 8, 40.8f, 0.72f),
        Day(5, "S1L2", 93.5f, 120.3f, 27.8f, 11f, 7, 22, 19, 6.1f, 0.58f),
        Day(6, "S1L2", 120.3f, 87.8f, 33.5f, 66f, 14, 30, 24, 14.1f, 0.74f),
        Day(7, "S1L2", 87.8f, 130.4f, 58.6f, 16f, 6, 41, 36, 25.7f, 0.81f),
    ];

    private static DayRecord Day(int day, string area, float opening, float end, float revenue, float costs, int weather,
        int buyers, int sold, float popularity, float satisfaction) => new()
    {
        Day = day,
        Area = area,
        Weather = weather % 6,
        CashOpening = opening,
        CashAtStart = opening,
        CashAtEnd = end,
        Revenue = revenue,
        DayCosts = costs,
        Customers = buyers + 3,
        Buyers = buyers,
        Sold = sold,
        Price = 0.8f,
        Recipe = [3, 3, 3],
        Popularity = popularity,
        Satisfaction = satisfaction,
    };
}
