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
/// line's value beside its key on the next, so the read-out is the legend too), the plot, its
/// scale and its day numbers, and each line's name where it ends. A line's key is its stroke and
/// marker in its colour, as on the plot: the lines differ in more than colour.
/// </summary>
public static class StatisticsHistoryBuilder
{
    private const float BrowserHeight = UiKit.SmallButtonHeight;
    private const float BrowserNameWidth = 420f;
    private const float TitleHeight = 34f;
    private const float ReadoutHeight = 30f;
    private const float ScaleWidth = 96f;

    /// <summary>Between the scale's figures and the plot.</summary>
    private const float ScaleGap = 4f;

    /// <summary>A high figure shrinks this far in the scale's column, still 10 pixels on a small screen at 80 %.</summary>
    private const float ScaleMinFontSize = 19f;

    /// <summary>Charts two by two from this width, else under each other at their own height (the tab scrolls).</summary>
    private const float TwoColumnsWidth = 1400f;
    private const float ChartHeight = 300f;
    private const float DayLabelHeight = 28f;
    private const float Pad = 16f;
    // The plot's own inset in its white frame.
    private const float PlotInset = 8f;

    // Room right of the plot for the lines' names at their ends.
    private static readonly float EndColumn = HistoryChart.EndLabelGap + HistoryChart.EndLabelSize.X - PlotInset;
    private const float KeyWidth = 32f;
    private const float KeyHeight = 22f;
    private const float NameLineSpacing = 0.9f;

    private static readonly string[] Titles =
        [TextKeys.HistoryCash, TextKeys.HistoryMoneyInOut, TextKeys.HistoryCupsCustomers, TextKeys.HistoryPopularitySatisfaction];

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
        history.MissingDays = UiKit.Line(panel, "MissingDays", "", TextRole.Caption, Palette.InkGreyOnSand);
        history.MissingDays.Rect.StretchHorizontally(0f, 0, BrowserHeight, left: (2 * BrowserHeight) + BrowserNameWidth + (3 * UiKit.Grid));
        history.MissingDays.Object.SetActive(false);

        // The charts keep the card's width: their scroll bar takes the card's padding.
        var area = Ui.Panel(panel, "Charts");
        area.Stretch(0, BrowserHeight + UiKit.Gap, -UiKit.ScrollBarGutter, 0);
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
        chart.DayText = UiKit.Line(inside, "Day", "", TextRole.Caption, Palette.InkGreyOnSand);
        chart.DayText.Rect.StretchHorizontally(0f, TitleHeight, ReadoutHeight);
        chart.Values = Values(inside, series, TitleHeight + ReadoutHeight);

        var plotTop = TitleHeight + (2 * ReadoutHeight) + UiKit.Grid;
        var frame = Ui.Image(inside, "Frame", Palette.White, 12);
        frame.Rect.Stretch(ScaleWidth, plotTop, EndColumn, DayLabelHeight);
        chart.Plot = Ui.Image(frame.Object, "Plot", Palette.White);
        chart.Plot.Rect.Stretch(PlotInset, PlotInset, PlotInset, PlotInset);
        chart.Plot.BlocksPointer = false;
        chart.Marker = Ui.Image(chart.Plot.Object, "Marker", Palette.Night.WithAlpha(0.35f));
        chart.Marker.BlocksPointer = false;
        chart.EndLabels = [.. series.Select((line, i) => EndLabel(chart.Plot.Object, i, line))];

        chart.Top = Scale(inside, "Top", plotTop, TextAlign.Right);
        chart.Bottom = Scale(inside, "Bottom", -1, TextAlign.Right);
        var ticks = Ui.Panel(inside, "Days");
        ticks.StretchHorizontally(1f, 0, DayLabelHeight, ScaleWidth + PlotInset, EndColumn + PlotInset);
        chart.Ticks = ticks;
        return chart;
    }

    // One value per series, each after its line's key, side by side in equal columns.
    private static UiText?[] Values(SceneObject inside, IReadOnlyList<ChartSeries> series, float top)
    {
        var row = Ui.Panel(inside, "Values");
        row.StretchHorizontally(0f, top, ReadoutHeight);
        var values = new UiText?[series.Count];
        for (var i = 0; i < series.Count; i++)
        {
            var column = Ui.Panel(row.Object, "Value" + i);
            column.Column(i, series.Count, UiKit.Gap);
            var key = Ui.Icon(column.Object, "Key", LineKey(series[i]));
            key.BlocksPointer = false;
            key.Rect.Place(Anchors.Left, 0, 0, KeyWidth, KeyHeight);
            var value = UiKit.Line(column.Object, "Text", "", TextRole.Caption, Palette.Night);
            value.Rect.Stretch(KeyWidth + UiKit.Grid, 0, 0, 0);
            values[i] = value;
        }
        // The values are one row: one size for all.
        ShrinkGroup.Of(values.OfType<UiText>());
        return values;
    }

    /// <summary>A line's name at its end: a key (its stroke and marker in its colour), then the name in Night.</summary>
    private static UiRect EndLabel(SceneObject plot, int index, ChartSeries line)
    {
        var size = HistoryChart.EndLabelSize;
        var label = Ui.Panel(plot, "End" + index);
        label.Place(Anchors.Right, 0, 0, size.X, size.Y);
        var key = Ui.Icon(label.Object, "Key", LineKey(line));
        key.Rect.Place(Anchors.Left, 0, 0, KeyWidth, KeyHeight);
        var name = UiKit.Label(label.Object, "LineName", line.Name, TextRole.Caption, Palette.Night, TextAlign.Left);
        name.AutoShrink = true;
        // Two words may take two lines; one word shrinks whole rather than break between letters.
        name.Wrap = line.Name.Contains(' ', StringComparison.Ordinal);
        name.LineSpacing = NameLineSpacing;
        name.Rect.Stretch(KeyWidth + UiKit.Grid, 0, 0, 0);
        return label;
    }

    // The line's stroke across the key with its marker in the middle, as on the plot.
    private static Sunstand.Engine.Sprites.Sprite LineKey(ChartSeries line)
    {
        const float aspect = 2f;
        const float thickness = 0.12f;
        var picture = new Sunstand.Engine.Sprites.SpriteBuilder("ChartKey" + line.Marker + line.Line + line.Colour, aspect);
        Vector2[] across = [new(0.05f, 0.5f), new(aspect - 0.05f, 0.5f)];
        foreach (var stroke in line.Line == ChartLine.Dashed ? [[across[0], new(0.55f, 0.5f)], [new(1.45f, 0.5f), across[1]]] : new[] { across })
        {
            picture.Polyline(thickness, line.Colour, false, stroke);
        }
        HistoryChart.Mark(picture, line.Marker, new Vector2(aspect / 2, 0.5f), 0.26f, line.Colour);
        return picture.Build();
    }

    private static UiText Scale(SceneObject inside, string name, float top, TextAlign align)
    {
        var text = UiKit.Line(inside, name, "", TextRole.Caption, Palette.InkGreyOnSand, align);
        // The scale's column is narrow; a high figure shrinks below the caption size rather than spill into the plot.
        text.MinFontSize = ScaleMinFontSize;
        if (top >= 0)
        {
            text.Rect.Place(Anchors.TopLeft, 0, top, ScaleWidth - ScaleGap, DayLabelHeight);
        }
        else
        {
            text.Rect.Place(Anchors.BottomLeft, 0, -DayLabelHeight, ScaleWidth - ScaleGap, DayLabelHeight);
        }
        return text;
    }
}
