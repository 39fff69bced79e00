/*
 * Checks the history chart on two levels: the static calculations in HistoryChart for day steps,
 * tick positions and area changes, and the chart as drawn in a preview scene. The calculations
 * return positions in the list of days, not day numbers, so the tests look each one up in the list
 * before comparing. The drawn test sets language and screen size first, loads the long history and
 * then compares the visible texts with DayHistory, which must be filled by then.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Platform;
using Sunstand.Engine.UI;
using Sunstand.Game.Manager.Business;
using Sunstand.Game.Previews;
using Sunstand.Game.State;
using Sunstand.Game.Tests.Transition;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.Manager.Business;

public sealed class HistoryChartTests : IDisposable
{
    private readonly FlowFixture _f = new();

    public void Dispose()
    {
        _f.Dispose();
        // The German views change the static text table, so the language is loaded again once the
        // fixture is gone.
        I18n.LoadLanguage();
    }

    /// <summary>
    /// The smallest round step that numbers ten days or fewer wins: 0 to 10 has eleven days, so
    /// step 1 is too fine and 2 is taken; 1 to 250 gives exactly ten at 25. For 1 to 5000 the step
    /// stays at 100, so more than ten are numbered there.
    /// </summary>
    [Theory]
    // first day, last day, step between numbered days
    [InlineData(0, 0, 1)]
    [InlineData(0, 7, 1)]
    [InlineData(1, 9, 1)]
    [InlineData(0, 10, 2)]
    [InlineData(1, 30, 5)]
    [InlineData(1, 99, 10)]
    [InlineData(0, 100, 20)]
    [InlineData(1, 250, 25)]
    [InlineData(1, 300, 50)]
    [InlineData(1, 5000, 100)]
    public void Day_numbers_come_at_a_round_step_that_numbers_at_most_ten_days(int first, int last, int step) =>
        Assert.Equal(step, HistoryChart.DayStep(first, last));

    private static List<DayRecord> Days(params (int Day, string Area)[] days) =>
        [.. days.Select(d => new DayRecord { Day = d.Day, Area = d.Area })];

    [Fact]
    public void Ticks_fall_on_the_multiples_of_the_step_and_marks_where_the_area_changed()
    {
        // Area S1L1 runs to day 39, S1L2 has day 40 alone and S1L3 starts at 41, so two changes
        // fall on neighbouring days.
        var days = Days([.. Enumerable.Range(1, 99).Select(d => (d, d < 40 ? "S1L1" : d < 41 ? "S1L2" : "S1L3"))]);

        Assert.Equal([10, 20, 30, 40, 50, 60, 70, 80, 90], HistoryChart.TickPositions(days).Select(i => days[i].Day));
        // Day 40 alone at the park, then on to the school yard.
        Assert.Equal([40, 41], HistoryChart.AreaChanges(days).Select(i => days[i].Day));

        // One area's days, picked out of a longer game: gaps in the days, no change of area.
        var oneArea = Days((3, "S1L2"), (4, "S1L2"), (9, "S1L2"), (10, "S1L2"), (15, "S1L2"));
        Assert.Empty(HistoryChart.AreaChanges(oneArea));
        // Days 3 to 15 span thirteen days, which makes the step 2. Of the days present only 4 and
        // 10 are multiples of it; missing days get no tick.
        Assert.Equal([4, 10], HistoryChart.TickPositions(oneArea).Select(i => oneArea[i].Day));

        var single = Days((7, "S1L1"));
        Assert.Equal([7], HistoryChart.TickPositions(single).Select(i => single[i].Day));
        // An empty history must give no changes rather than fail on a missing first day.
        Assert.Empty(HistoryChart.AreaChanges(Days()));
    }

    public static TheoryData<string, int, int> Views => new()
    {
        { "en", 1280, 720 },
        { "de", 1280, 720 },
        { "de", 1920, 1080 },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void A_long_season_shows_day_numbers_area_names_at_the_moves_and_a_read_out_inside_its_card(string lang, int width, int height)
    {
        // The preference has to be set before LoadLanguage reads it, and both must precede the
        // scene load, so that texts are built and measured in the right language.
        PreferencesStore.Current.SetString(I18n.LangKey, lang);
        I18n.LoadLanguage();
        _f.Host.Input.ScreenSize = new Vector2(width, height);
        _f.Load(HistoryPreviews.LongHistory);
        _f.Host.Step(120);

        var chart = _f.World.FindObjectNamed("Chart0")!;
        var ticks = Shown(chart.Find("Content/Days")!).Select(t => t.Text).ToList();
        Assert.Equal(["10", "20", "30", "40", "50", "60", "70", "80", "90"], ticks);

        // AreaChanges leaves out the first day, as nothing comes before it, but the chart names
        // the starting area too, so that day is put in front.
        var moves = HistoryChart.AreaChanges(DayHistory.Days).Select(i => DayHistory.Days[i]).Prepend(DayHistory.Days[0]).ToList();
        var names = Shown(chart.FindDescendant("Plot")!).Where(t => t.Object.Name == "Name").Select(t => t.Text).ToList();
        var expected = moves.Select(d => Game_Variables.areaNames(Game_Variables.lvlStringToInt(d.Area))).ToList();
        // Names that don't fit are left out, but those shown are the areas moved to, in order, and most of them.
        Assert.True(names.Count * 2 > expected.Count, string.Join(", ", names));
        // Filtering the expected names down to those shown keeps their order, so a name out of
        // place or not expected fails.
        Assert.Equal(names, expected.Where(names.Contains));

        var card = chart.Rect().WindowRect;
        var last = DayHistory.Days[^1];
        var readout = new[] { chart.FindDescendant("Day")!.Get<UiText>()!, chart.FindDescendant("Value0")!.GetInChildren<UiText>()! };
        Assert.Equal(I18n.Format(TextKeys.HistoryDayTitle, last.Day, Game_Variables.areaNames(Game_Variables.lvlStringToInt(last.Area))), readout[0].Text);
        foreach (var text in readout)
        {
            // ContentSize is in layout units and the card in window units, so the text width is
            // scaled by the box's ratio of the two. A text 100 wide in a box laid out at 200 and
            // drawn at 300 takes up 150.
            var drawn = text.Layout.ContentSize.X * text.Rect.WindowRect.Width / text.Rect.LayoutRect.Width;
            Assert.True(text.Rect.WindowRect.Left + drawn <= card.Right, $"\"{text.Text}\" runs past its card");
            Assert.True(text.Layout.ContentSize.X <= text.Rect.LayoutRect.Width + 0.5f, $"\"{text.Text}\" runs past its box");
        }
    }

    private static IEnumerable<UiText> Shown(SceneObject root)
    {
        var texts = new List<UiText>();
        root.CollectInChildren(texts);
        // The collected texts can include inactive ones, which would otherwise count as shown.
        return texts.Where(t => t.IsActive);
    }
}
