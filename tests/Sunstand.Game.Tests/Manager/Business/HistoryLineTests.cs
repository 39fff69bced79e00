/*
 * Checks that the lines of the history charts can be told apart and read. The dash test feeds bare
 * point lists to the chart's cutting routine and measures what comes back, and the marker and
 * stroke test reads the series definitions, so neither loads a scene. The name test loads the
 * statistics history preview, steps the host, and then compares the laid-out rectangles of plot,
 * card and names.
 */
using System.Numerics;
using Sunstand.Engine.UI;
using Sunstand.Game.Manager.Business;
using Sunstand.Game.Previews;
using Sunstand.Game.State;
using Sunstand.Game.Tests.Transition;

namespace Sunstand.Game.Tests.Manager.Business;

/// <summary>The history charts tell their lines apart by more than colour: marker, stroke and a name at the line's end.</summary>
public sealed class HistoryLineTests : GameStateFixture
{
    public static TheoryData<string, Vector2[]> Lines => new()
    {
        // A line, as the chart's picture holds its points
        { "straight", [new(0, 0), new(1, 0)] },
        { "bent inside a dash", [new(0, 0), new(0.05f, 0), new(0.05f, 0.5f), new(0.8f, 0.5f)] },
        { "many short steps", [.. Enumerable.Range(0, 30).Select(i => new Vector2(i * 0.013f, (i % 2) * 0.01f))] },
        { "shorter than a dash", [new(0, 0), new(0.03f, 0)] },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_dashed_line_is_cut_into_dashes_and_gaps_of_their_length_along_it(string name, Vector2[] points)
    {
        var dashes = HistoryChart.Dashes(points);

        // Adds up the distances between neighbouring points, so a dash bent round a corner is
        // measured along the line and not straight across. A single point gives 0.
        static float Length(IReadOnlyList<Vector2> p) => p.Zip(p.Skip(1), Vector2.Distance).Sum();
        var total = Length(points);
        Assert.Equal(points[0], dashes[0][0]);
        // Every dash but the last is a whole dash; the drawn share follows the pattern.
        Assert.All(dashes.SkipLast(1), d => Assert.Equal(HistoryChart.DashLength, Length(d), 3));
        // The line's end may cut the last dash short, so it has an upper bound but no fixed
        // length.
        Assert.InRange(Length(dashes[^1]), 0f, HistoryChart.DashLength + 1e-4f);
        var drawn = dashes.Sum(d => Length(d));
        // Gaps lie between dashes, so n dashes have n - 1 of them. Up to one more gap may remain
        // undrawn when the line ends inside a gap.
        var expectedGaps = (dashes.Count - 1) * HistoryChart.DashGap;
        Assert.True(drawn + expectedGaps <= total + 1e-3f && total - (drawn + expectedGaps) <= HistoryChart.DashGap + 1e-3f,
            $"{name}: {drawn} drawn and {expectedGaps} of gaps along {total}");
    }

    [Fact]
    public void No_two_lines_of_a_chart_share_a_marker_or_a_stroke()
    {
        foreach (var chart in StatisticsHistory.ChartSeries())
        {
            Assert.Equal(chart.Count, chart.Select(s => s.Marker).Distinct().Count());
            Assert.Equal(chart.Count, chart.Select(s => s.Line).Distinct().Count());
        }
    }

    [Fact]
    public void Each_lines_name_stands_beside_the_plot_in_the_order_the_lines_end_without_overlapping()
    {
        using var flow = new FlowFixture();
        flow.Host.LoadScene(HistoryPreviews.StatisticsHistory);
        flow.Host.Step(60);

        var charts = flow.World.FindAll<HistoryChart>();
        Assert.Equal(4, charts.Count);
        foreach (var chart in charts)
        {
            var plot = chart.Plot!.Rect.WindowRect;
            var card = chart.Object.Get<UiRect>()!.WindowRect;
            var days = DayHistory.Days;
            var labels = chart.EndLabels.Select(l => l.WindowRect).ToArray();
            Assert.Equal(chart.Series.Count, labels.Length);
            Assert.All(labels, l => Assert.True(l.Left >= plot.Right && l.Right <= card.Right && l.Top >= card.Top && l.Bottom <= card.Bottom,
                $"{chart.Object.Name}: a name at {l} beside the plot {plot} in the card {card}"));
            // Higher end, higher name; and never one over the other.
            var byEnd = Enumerable.Range(0, labels.Length).OrderByDescending(i => chart.Series[i].Value(days[^1])).ToArray();
            // Window coordinates grow downwards, so the higher name's bottom must not pass the
            // next name's top by more than half a unit. The sort is stable, which means series
            // with equal last values are expected in series order.
            for (var i = 1; i < byEnd.Length; i++)
            {
                Assert.True(labels[byEnd[i - 1]].Bottom <= labels[byEnd[i]].Top + 0.5f, $"{chart.Object.Name}: names overlap or run out of order");
            }
        }
    }
}
