/*
 * Builds the widget tree of the history tab once and hands its live parts to components that fill
 * them later. Build puts a StatisticsHistory on the panel, wires the two arrow buttons to its
 * Browse, then calls Chart for each title. Chart lays out one card and stores its texts, plot,
 * marker and scale labels on a HistoryChart, using Values for the read-out and Scale for the two
 * figures beside the plot. Texts that depend on data start empty here, and positions come from the
 * shared size constants, so changing one moves several elements together.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Presentation;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Manager.Business;

/// <summary>
/// The statistics page's "History" tab: an area browser over four chart cards in a 2×2 grid,
/// each with its title, a read-out of the day under the pointer (the day on one line, each
/// line's value beside its colour on the next, so the read-out is the legend too), the plot,
/// its scale and its day numbers.
/// </summary>
public static class StatisticsHistoryBuilder
{
    /// <summary>
    /// Also the width of the two arrow buttons, which makes them square.
    /// </summary>
    private const float BrowserHeight = UiKit.SmallButtonHeight;
    private const float BrowserNameWidth = 420f;
    private const float TitleHeight = 34f;
    private const float ReadoutHeight = 30f;
    private const float ScaleWidth = 96f;
    private const float ScaleMinFontSize = 16f;
    private const float DayLabelHeight = 28f;
    private const float Pad = 16f;
    private const float SwatchWidth = 24f;
    private const float SwatchHeight = 12f;
    // The plot's own inset in its white frame.
    private const float PlotInset = 8f;

    /// <summary>
    /// The order must match StatisticsHistory.ChartSeries(), since Build pairs both by index. The
    /// length sets the number of cards, and the grid holds four: index 4 would get row 2 and
    /// anchors from 1 to 1.5, outside the panel.
    /// </summary>
    private static readonly string[] Titles =
        [TextKeys.HistoryCash, TextKeys.HistoryMoneyInOut, TextKeys.HistoryCupsCustomers, TextKeys.HistoryPopularitySatisfaction];

    public static StatisticsHistory Build(SceneObject panel)
    {
        // Created first because the click handlers below capture it.
        var history = panel.Add<StatisticsHistory>();

        var previous = UiKit.IconButton(panel, "PreviousArea", Icons.ChevronLeft);
        previous.Rect.Place(Anchors.TopLeft, 0, 0, BrowserHeight, BrowserHeight);
        previous.Clicked += () => history.Browse(-1);
        history.AreaName = UiKit.Line(panel, "AreaName", "", TextRole.Body, align: TextAlign.Centre);
        history.AreaName.Bold = true;
        history.AreaName.Rect.Place(Anchors.TopLeft, BrowserHeight + UiKit.Grid, 0, BrowserNameWidth, BrowserHeight);
        var next = UiKit.IconButton(panel, "NextArea", Icons.ChevronRight);
        next.Rect.Place(Anchors.TopLeft, BrowserHeight + BrowserNameWidth + (2 * UiKit.Grid), 0, BrowserHeight, BrowserHeight);
        next.Clicked += () => history.Browse(1);
        history.MissingDays = UiKit.Line(panel, "MissingDays", "", TextRole.Caption, Palette.InkGreyOnSand);
        // Starts after both square buttons, the name and the three grid gaps between them, and
        // takes the rest of the row.
        history.MissingDays.Rect.StretchHorizontally(0f, 0, BrowserHeight, left: (2 * BrowserHeight) + BrowserNameWidth + (3 * UiKit.Grid));
        history.MissingDays.Object.SetActive(false);

        var grid = Ui.Panel(panel, "Charts");
        grid.Stretch(0, BrowserHeight + UiKit.Gap, 0, 0);
        var series = StatisticsHistory.ChartSeries();
        var charts = new HistoryChart[Titles.Length];
        for (var i = 0; i < Titles.Length; i++)
        {
            charts[i] = Chart(grid.Object, i, Titles[i], series[i]);
        }
        history.Charts = charts;

        history.Note = UiKit.Label(grid.Object, "NoDays", I18n.Fields[TextKeys.HistoryNoDays], TextRole.Body, align: TextAlign.Centre);
        history.Note.Rect.Place(Anchors.Centre, 0, 0, 900, 120);
        return history;
    }

    private static HistoryChart Chart(SceneObject grid, int index, string titleKey, IReadOnlyList<ChartSeries> series)
    {
        // Index 0 to 3 fills the grid row by row: index 3 gives column 1, row 1, so anchors (0.5,
        // 0.5) to (1, 1).
        var card = UiKit.Card(grid, "Chart" + index, secondary: true);
        var column = index % 2;
        var row = index / 2;
        card.Rect.SetAnchors(new Vector2(column * 0.5f, row * 0.5f), new Vector2((column + 1) * 0.5f, (row + 1) * 0.5f));
        // Only edges facing a neighbour are pulled in, each by half a gap, so two cards stand one
        // full gap apart and the outer edges stay flush with the grid.
        card.Rect.OffsetMin = new Vector2(column == 0 ? 0 : UiKit.Gap / 2, row == 0 ? 0 : UiKit.Gap / 2);
        card.Rect.OffsetMax = new Vector2(column == 0 ? -UiKit.Gap / 2 : 0, row == 0 ? -UiKit.Gap / 2 : 0);
        var inside = UiKit.Inset(card, Pad).Object;
        var chart = card.Object.Add<HistoryChart>();
        chart.Series = series;

        var title = UiKit.Line(inside, "Title", I18n.Fields[titleKey], TextRole.Caption);
        title.Bold = true;
        title.Rect.StretchHorizontally(0f, 0, TitleHeight);
        chart.DayText = UiKit.Line(inside, "Day", "", TextRole.Caption, Palette.InkGreyOnSand);
        chart.DayText.Rect.StretchHorizontally(0f, TitleHeight, ReadoutHeight);
        // Built from the same list as chart.Series, so value i belongs to series i.
        chart.Values = Values(inside, series, TitleHeight + ReadoutHeight);

        // Below the title and two read-out lines: 34 + 2 × 30 = 94, plus one grid step.
        var plotTop = TitleHeight + (2 * ReadoutHeight) + UiKit.Grid;
        var frame = Ui.Image(inside, "Frame", Palette.White, 12);
        // Leaves 96 on the left for the scale and 28 at the bottom for the day numbers.
        frame.Rect.Stretch(ScaleWidth, plotTop, 0, DayLabelHeight);
        chart.Plot = Ui.Image(frame.Object, "Plot", Palette.White);
        chart.Plot.Rect.Stretch(PlotInset, PlotInset, PlotInset, PlotInset);
        chart.Plot.BlocksPointer = false;
        // A child of the plot, so its position is relative to the plot's own area.
        chart.Marker = Ui.Image(chart.Plot.Object, "Marker", Palette.Night.WithAlpha(0.35f));
        chart.Marker.BlocksPointer = false;

        chart.Top = Scale(inside, "Top", plotTop, TextAlign.Right);
        chart.Bottom = Scale(inside, "Bottom", -1, TextAlign.Right);
        var ticks = Ui.Panel(inside, "Days");
        // Insets of 96 + 8 on the left and 8 on the right give the strip the plot's exact width,
        // so day numbers can line up with the plot.
        ticks.StretchHorizontally(1f, 0, DayLabelHeight, ScaleWidth + PlotInset, PlotInset);
        chart.Ticks = ticks;
        return chart;
    }

    // One value per series, each after a swatch of its colour, side by side in equal columns.
    private static UiText?[] Values(SceneObject inside, IReadOnlyList<ChartSeries> series, float top)
    {
        var row = Ui.Panel(inside, "Values");
        row.StretchHorizontally(0f, top, ReadoutHeight);
        var values = new UiText?[series.Count];
        for (var i = 0; i < series.Count; i++)
        {
            var column = Ui.Panel(row.Object, "Value" + i);
            column.Column(i, series.Count, UiKit.Gap);
            var swatch = Ui.Image(column.Object, "Swatch", series[i].Colour, SwatchHeight / 2);
            swatch.BlocksPointer = false;
            swatch.Rect.Place(Anchors.Left, 0, 0, SwatchWidth, SwatchHeight);
            var value = UiKit.Line(column.Object, "Text", "", TextRole.Caption, Palette.Night);
            value.Rect.Stretch(SwatchWidth + UiKit.Grid, 0, 0, 0);
            values[i] = value;
        }
        // The values are one row: one size for all.
        ShrinkGroup.Of(values.OfType<UiText>());
        return values;
    }

    /// <summary>
    /// A negative top is a signal, not a position: it selects the place at the frame's foot.
    /// </summary>
    private static UiText Scale(SceneObject inside, string name, float top, TextAlign align)
    {
        var text = UiKit.Line(inside, name, "", TextRole.Caption, Palette.InkGreyOnSand, align);
        // The scale's column is narrow; a high figure shrinks below the caption size rather than spill into the plot.
        text.MinFontSize = ScaleMinFontSize;
        if (top >= 0)
        {
            text.Rect.Place(Anchors.TopLeft, 0, top, ScaleWidth - UiKit.Grid, DayLabelHeight);
        }
        else
        {
            // Raised by the height of the day strip, so the lowest figure ends level with the
            // frame instead of beside the day numbers.
            text.Rect.Place(Anchors.BottomLeft, 0, -DayLabelHeight, ScaleWidth - UiKit.Grid, DayLabelHeight);
        }
        return text;
    }
}
