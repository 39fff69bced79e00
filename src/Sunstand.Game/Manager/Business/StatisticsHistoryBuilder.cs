using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Presentation;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Manager.Business;

/// <summary>
/// The statistics page's "History" tab: an area browser over four chart cards in a 2×2 grid,
/// each with its title, a read-out of the day under the pointer, the plot and its scale.
/// </summary>
public static class StatisticsHistoryBuilder
{
    private const float BrowserHeight = UiKit.SmallButtonHeight;
    private const float BrowserNameWidth = 420f;
    private const float TitleHeight = 34f;
    private const float ReadoutHeight = 30f;
    private const float ScaleWidth = 120f;

    /// <summary>A high figure shrinks this far in the scale's column, still readable on a small screen.</summary>
    private const float ScaleMinFontSize = 20f;

    /// <summary>Charts two by two from this width, else under each other at their own height (the tab scrolls).</summary>
    private const float TwoColumnsWidth = 1400f;
    private const float ChartHeight = 300f;
    private const float DayLabelHeight = 28f;
    private const float Pad = 12f;
    // Room for the last day's number right of the legend.
    private const float LegendRight = 80f;

    private static readonly string[] Titles =
        [TextKeys.HistoryCash, TextKeys.HistoryRevenueCosts, TextKeys.HistoryCupsCustomers, TextKeys.HistoryPopularitySatisfaction];

    public static StatisticsHistory Build(SceneObject panel)
    {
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

        var area = Ui.Panel(panel, "Charts");
        area.Stretch(0, BrowserHeight + UiKit.Gap, 0, 0);
        var wideHeight = (2 * ChartHeight) + UiKit.Gap;
        var page = UiKit.ScrollPage(area.Object, "Scroll", wideHeight);
        var fits = page.Object.Add<UiBreakpoint>();
        fits.Width = TwoColumnsWidth;
        fits.Add(page.Object.Rect(), _ => page.MinHeight = wideHeight, _ => page.MinHeight = (Titles.Length * (ChartHeight + UiKit.Gap)) - UiKit.Gap);
        var grid = page.Object;
        var series = StatisticsHistory.ChartSeries();
        var charts = new HistoryChart[Titles.Length];
        for (var i = 0; i < Titles.Length; i++)
        {
            charts[i] = Chart(grid, i, Titles[i], series[i], fits);
        }
        history.Charts = charts;

        history.Note = UiKit.Label(area.Object, "NoDays", I18n.Fields[TextKeys.HistoryNoDays], TextRole.Body, align: TextAlign.Centre);
        history.Note.Rect.PlaceWithin(Anchors.Centre, NoteSize.X, NoteSize.Y, 0, 0, 0, 0);
        return history;
    }

    private static readonly Vector2 NoteSize = new(900f, 120f);

    private static HistoryChart Chart(SceneObject grid, int index, string titleKey, IReadOnlyList<ChartSeries> series, UiBreakpoint fits)
    {
        var card = UiKit.Card(grid, "Chart" + index, secondary: true);
        var column = index % 2;
        var row = index / 2;
        fits.Add(card.Rect, r =>
        {
            r.SetAnchors(new Vector2(column * 0.5f, row * 0.5f), new Vector2((column + 1) * 0.5f, (row + 1) * 0.5f));
            r.OffsetMin = new Vector2(column == 0 ? 0 : UiKit.Gap / 2, row == 0 ? 0 : UiKit.Gap / 2);
            r.OffsetMax = new Vector2(column == 0 ? -UiKit.Gap / 2 : 0, row == 0 ? -UiKit.Gap / 2 : 0);
        }, r => r.StretchHorizontally(0f, index * (ChartHeight + UiKit.Gap), ChartHeight));
        var inside = UiKit.Inset(card, Pad).Object;
        var chart = card.Object.Add<HistoryChart>();
        chart.Series = series;

        var title = UiKit.Line(inside, "Title", I18n.Fields[titleKey], TextRole.Caption);
        title.Bold = true;
        title.Rect.StretchHorizontally(0f, 0, TitleHeight);
        Legend(inside, series);
        chart.Readout = UiKit.Line(inside, "Readout", "", TextRole.Caption, Palette.InkGreyOnSand);
        chart.Readout.Rect.StretchHorizontally(0f, TitleHeight, ReadoutHeight);

        var plotTop = TitleHeight + ReadoutHeight + UiKit.Grid;
        var frame = Ui.Image(inside, "Frame", Palette.White, 12);
        frame.Rect.Stretch(ScaleWidth, plotTop, 0, DayLabelHeight);
        chart.Plot = Ui.Image(frame.Object, "Plot", Palette.White);
        chart.Plot.Rect.Stretch(8, 8, 8, 8);
        chart.Plot.BlocksPointer = false;
        chart.Marker = Ui.Image(chart.Plot.Object, "Marker", Palette.Night.WithAlpha(0.35f));
        chart.Marker.BlocksPointer = false;

        chart.Top = Scale(inside, "Top", plotTop, TextAlign.Right);
        chart.Bottom = Scale(inside, "Bottom", -1, TextAlign.Right);
        chart.FirstDay = UiKit.Line(inside, "FirstDay", "", TextRole.Caption, Palette.InkGreyOnSand);
        chart.FirstDay.Rect.Place(Anchors.BottomLeft, ScaleWidth, 0, 160, DayLabelHeight);
        chart.LastDay = UiKit.Line(inside, "LastDay", "", TextRole.Caption, Palette.InkGreyOnSand, TextAlign.Right);
        chart.LastDay.Rect.Place(Anchors.BottomRight, 0, 0, 160, DayLabelHeight);
        return chart;
    }

    // The series' names in their colours, under the plot between its first and last day.
    private static void Legend(SceneObject inside, IReadOnlyList<ChartSeries> series)
    {
        var x = 0f;
        for (var i = series.Count - 1; i >= 0; i--)
        {
            var name = UiKit.Line(inside, "Legend" + i, series[i].Name, TextRole.Caption, align: TextAlign.Right);
            var width = MathF.Min(260f, name.PreferredSize.X + 4f);
            name.Rect.Place(Anchors.BottomRight, -(LegendRight + x), 0, width, DayLabelHeight);
            var swatch = Ui.Image(inside, "Swatch" + i, series[i].Colour, 6);
            swatch.Rect.Place(Anchors.BottomRight, -(LegendRight + x + width + UiKit.Grid), -((DayLabelHeight - 12) / 2), 24, 12);
            x += width + UiKit.Grid + 24 + (2 * UiKit.Grid);
        }
    }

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
            text.Rect.Place(Anchors.BottomLeft, 0, -DayLabelHeight, ScaleWidth - UiKit.Grid, DayLabelHeight);
        }
        return text;
    }
}
