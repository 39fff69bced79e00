using System.Globalization;
using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Manager.Business;

/// <summary>
/// The statistics page's "History" tab: the played days as charts (cash, money in against out,
/// cups sold against customers, popularity and satisfaction) for all areas or one unlocked
/// area, redrawn from the game's day history each time the tab is shown or the area changes.
/// </summary>
public sealed class StatisticsHistory : Component
{
    public HistoryChart[] Charts = [];
    public UiText? AreaName;
    public UiText? Note;

    /// <summary>The days before today the history lacks (its file fell behind the save); hidden when none.</summary>
    public UiText? MissingDays;

    /// <summary>The area shown, by area index; -1 for all areas.</summary>
    public int Area { get; private set; } = -1;

    /// <summary>The series of the four charts, in the order they are laid out.</summary>
    public static IReadOnlyList<IReadOnlyList<ChartSeries>> ChartSeries() =>
    [
        [new(I18n.Fields[TextKeys.HistoryCash], Palette.LeafDark, d => d.CashAtEnd, Figures.Dollars)],
        [
            // Every kind of money, so each day's cash is the day before's plus the one less the other.
            new(I18n.Fields[TextKeys.HistoryMoneyIn], Palette.Leaf, d => d.MoneyIn, Figures.Dollars),
            new(I18n.Fields[TextKeys.HistoryMoneyOut], Palette.Berry, d => d.MoneyOut, Figures.Dollars),
        ],
        [
            new(I18n.Fields[TextKeys.HistoryCups], Palette.Lemon.Shade(-0.1f), d => d.Sold, Figures.Whole),
            new(I18n.Fields[TextKeys.HistoryCustomers], Palette.Sky, d => d.Buyers, Figures.Whole),
        ],
        [
            new(I18n.Fields[TextKeys.HistoryPopularity], Palette.Sky, d => d.Popularity, Figures.Percent),
            new(I18n.Fields[TextKeys.HistorySatisfaction], Palette.Berry, d => d.Satisfaction * 100f, Figures.Percent),
        ],
    ];

    /// <summary>Areas the player can choose among: every unlocked one.</summary>
    public static int UnlockedAreas => Math.Clamp(Game_Variables.LVLUnlocked + 1, 1, lvl_params.AreaKeys.Count);

    protected override void OnActivated() => Refresh();

    /// <summary>The area browser's arrows: all areas, then each unlocked one, round again.</summary>
    public void Browse(int step)
    {
        var choices = UnlockedAreas + 1;
        Area = ((((Area + 1) + step) % choices + choices) % choices) - 1;
        Refresh();
    }

    public void Refresh()
    {
        var days = DayHistory.Days.Where(d => Area < 0 || Game_Variables.lvlStringToInt(d.Area) == Area).ToList();
        foreach (var chart in Charts)
        {
            chart.DayName = d => I18n.Format(TextKeys.HistoryDayTitle, d.Day, AreaOf(d));
            chart.AreaName = AreaOf;
            chart.Show(days);
        }
        if (AreaName != null)
        {
            AreaName.Text = Area < 0 ? I18n.Fields[TextKeys.HistoryAllAreas] : Game_Variables.areaNames(Area);
        }
        if (Note != null)
        {
            Note.Object.SetActive(days.Count == 0);
        }
        if (MissingDays != null)
        {
            var missing = DayHistory.MissingBefore(Game_Variables.day);
            MissingDays.Text = missing.Count == 0 ? "" : I18n.Format(TextKeys.HistoryMissingDays, Runs(missing));
            MissingDays.Object.SetActive(missing.Count > 0);
        }
    }

    private static string AreaOf(DayRecord day) => Game_Variables.areaNames(Game_Variables.lvlStringToInt(day.Area));

    /// <summary>Runs of days as the player reads them: "3–5, 8".</summary>
    public static string Runs(IEnumerable<(int From, int To)> runs) =>
        string.Join(", ", runs.Select(r => r.From == r.To ? Day(r.From) : Day(r.From) + "–" + Day(r.To)));

    private static string Day(int day) => day.ToString(CultureInfo.InvariantCulture);
}
