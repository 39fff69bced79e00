using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Presentation;
using Sunstand.Game.State;

namespace Sunstand.Game.Manager.Business;

/// <summary>One line of a chart: its name, colour, and how a day gives its value.</summary>
public sealed record ChartSeries(string Name, Rgba Colour, Func<DayRecord, float> Value, Func<float, string> Format);

/// <summary>
/// A line chart over the played days: one point per day, the lines drawn as one vector picture
/// over the plot, day numbers under it at a step that suits the days shown, a mark with the
/// area's name where the stand moved, and a read-out of the day under the pointer (its day and
/// area, then each line's value beside its colour). One day shows as one point; no day shows
/// nothing but the page's note.
/// </summary>
public sealed class HistoryChart : Component
{
    private const float LineWidth = 0.012f;
    private const float PointRadius = 0.022f;
    private const float TickLength = 0.05f;

    /// <summary>Most days that still get a dot on every point.</summary>
    private const int DottedUpTo = 40;

    /// <summary>Steps between numbered days, smallest first: the first that numbers at most <see cref="MostTicks"/> days is used.</summary>
    public static readonly IReadOnlyList<int> DaySteps = [1, 2, 5, 10, 20, 25, 50, 100];

    public const int MostTicks = 10;

    /// <summary>The width of a day number under the plot.</summary>
    public const float TickWidth = 56f;

    public IReadOnlyList<ChartSeries> Series = [];
    public UiImage? Plot;
    public UiImage? Marker;
    public UiText? Top;
    public UiText? Bottom;

    /// <summary>The day and area under the pointer, and one value per series, in the series' order.</summary>
    public UiText? DayText;

    public UiText?[] Values = [];

    /// <summary>The strip under the plot that holds the day numbers, as wide as the plot.</summary>
    public UiRect? Ticks;

    /// <summary>How a day is named in the read-out ("Day 4, Linden Lane").</summary>
    public Func<DayRecord, string> DayName = DayNumber;

    /// <summary>How the area of a day is named at the mark where the stand moved there.</summary>
    public Func<DayRecord, string> AreaName = d => d.Area;

    private readonly List<UiText> _tickLabels = [];
    private readonly List<(UiImage Pill, UiText Label)> _areaLabels = [];
    private IReadOnlyList<DayRecord> _days = [];
    private float _low;
    private float _high;
    private int _shown = -1;

    /// <summary>The step between numbered days for days numbered first to last.</summary>
    public static int DayStep(int first, int last)
    {
        var span = Math.Max(0, last - first);
        foreach (var step in DaySteps)
        {
            if (span / step < MostTicks)
            {
                return step;
            }
        }
        return DaySteps[^1];
    }

    /// <summary>Positions (indices into the days) that get a day number: each day that is a multiple of the step.</summary>
    public static IEnumerable<int> TickPositions(IReadOnlyList<DayRecord> days)
    {
        if (days.Count == 0)
        {
            return [];
        }
        var step = DayStep(days[0].Day, days[^1].Day);
        return Enumerable.Range(0, days.Count).Where(i => days[i].Day % step == 0 || days.Count == 1);
    }

    /// <summary>Positions where the stand stood somewhere else than the day before.</summary>
    public static IEnumerable<int> AreaChanges(IReadOnlyList<DayRecord> days) =>
        Enumerable.Range(1, Math.Max(0, days.Count - 1)).Where(i => days[i].Area != days[i - 1].Area);

    /// <summary>Draws the chart for these days (oldest first).</summary>
    public void Show(IReadOnlyList<DayRecord> days)
    {
        _days = days;
        _shown = -1;
        if (Plot == null)
        {
            return;
        }
        (_low, _high) = Range(days);
        var box = Plot.Rect.LayoutRect;
        var aspect = box.Height > 0 ? MathF.Max(0.1f, box.Width / box.Height) : 2f;
        var picture = new SpriteBuilder("HistoryChart", aspect);
        // The baseline and a faint middle line give the eye a scale.
        picture.Line(0, 1 - (LineWidth / 2), aspect, 1 - (LineWidth / 2), LineWidth / 2, Palette.InkGrey, roundCaps: false);
        picture.Line(0, 0.5f, aspect, 0.5f, LineWidth / 3, Palette.InkGrey.WithAlpha(0.4f), roundCaps: false);
        var ticks = TickPositions(days).ToList();
        foreach (var i in ticks)
        {
            var x = Along(i, days.Count) * aspect;
            picture.Line(x, 1 - TickLength, x, 1, LineWidth / 2, Palette.InkGrey, roundCaps: false);
        }
        var changes = AreaChanges(days).ToList();
        foreach (var i in changes)
        {
            var x = Along(i, days.Count) * aspect;
            picture.Line(x, 0, x, 1, LineWidth / 2, Palette.Night.WithAlpha(0.5f), roundCaps: false);
        }
        foreach (var series in Series)
        {
            var points = days.Select((d, i) => Point(i, days.Count, series.Value(d), aspect)).ToArray();
            if (points.Length > 1)
            {
                picture.Polyline(LineWidth, series.Colour, true, points);
            }
            if (points.Length <= DottedUpTo)
            {
                foreach (var p in points)
                {
                    picture.Circle(p.X, p.Y, PointRadius, series.Colour, Palette.Night, LineWidth / 3);
                }
            }
        }
        Plot.Sprite = picture.Build();
        Plot.Fit = SpriteFit.Stretch;
        Set(Top, days.Count == 0 ? "" : Series[0].Format(_high));
        Set(Bottom, days.Count == 0 ? "" : Series[0].Format(_low));
        ShowTicks(days, ticks);
        ShowAreaMarks(days, changes, box.Width);
        ShowDay(days.Count - 1);
    }

    // A day number under each tick, centred on it.
    private void ShowTicks(IReadOnlyList<DayRecord> days, List<int> ticks)
    {
        if (Ticks == null)
        {
            return;
        }
        for (var k = 0; k < Math.Max(ticks.Count, _tickLabels.Count); k++)
        {
            if (k >= ticks.Count)
            {
                _tickLabels[k].Object.SetActive(false);
                continue;
            }
            if (k >= _tickLabels.Count)
            {
                var made = UiKit.Line(Ticks.Object, "Tick" + k, "", TextRole.Caption, Palette.InkGreyOnSand, TextAlign.Centre);
                _tickLabels.Add(made);
            }
            var label = _tickLabels[k];
            label.Object.SetActive(true);
            label.Text = DayNumber(days[ticks[k]]);
            var x = Along(ticks[k], days.Count);
            label.Rect.SetAnchors(new Vector2(x, 0), new Vector2(x, 1));
            label.Rect.OffsetMin = new Vector2(-TickWidth / 2, 0);
            label.Rect.OffsetMax = new Vector2(TickWidth / 2, 0);
        }
    }

    // Each stretch of days in one area is named at its start, on a small pill. The names take
    // two rows in turn, so a name may reach over the next short stretch; one that would still
    // run into the name before it in its row is left out.
    private void ShowAreaMarks(IReadOnlyList<DayRecord> days, List<int> changes, float width)
    {
        var starts = changes.Count == 0 ? [] : changes.Prepend(0).ToList();
        var rowEnds = new float[MarkRows];
        for (var k = 0; k < Math.Max(starts.Count, _areaLabels.Count); k++)
        {
            if (k >= _areaLabels.Count)
            {
                _areaLabels.Add(MarkPill(k));
            }
            var (pill, label) = _areaLabels[k];
            if (k >= starts.Count)
            {
                pill.Object.SetActive(false);
                continue;
            }
            label.Text = AreaName(days[starts[k]]);
            var row = k % MarkRows;
            var pillWidth = MathF.Ceiling(label.PreferredSize.X) + (2 * UiKit.Grid);
            // Near the right edge the name moves left, up to the plot's edge, rather than be cut off.
            var left = MathF.Min((Along(starts[k], days.Count) * width) + UiKit.Grid, width - pillWidth);
            var shown = left >= rowEnds[row] && left >= 0;
            pill.Object.SetActive(shown);
            if (!shown)
            {
                continue;
            }
            rowEnds[row] = left + pillWidth + UiKit.Grid;
            pill.Rect.Place(Anchors.TopLeft, left, UiKit.Grid / 2 + (row * (MarkHeight + (UiKit.Grid / 2))), pillWidth, MarkHeight);
        }
    }

    private const int MarkRows = 2;
    private const float MarkHeight = UiKit.MinFontSize + 8f;

    private (UiImage Pill, UiText Label) MarkPill(int k)
    {
        var pill = Ui.Image(Plot!.Object, "AreaMark" + k, Palette.Cream.WithAlpha(0.9f), MarkHeight / 2);
        pill.BlocksPointer = false;
        // Every name at one size, the smallest the kit writes: the plot is small.
        var label = Ui.Text(pill.Object, "Name", "", UiKit.MinFontSize, Palette.Night, TextAlign.Centre);
        label.Bold = true;
        label.Wrap = false;
        label.Rect.Stretch();
        return (pill, label);
    }

    /// <summary>The day under a point in window pixels, or -1 when the pointer is off the plot.</summary>
    public int DayAt(Vector2 windowPoint)
    {
        if (Plot == null || _days.Count == 0)
        {
            return -1;
        }
        var box = Plot.Rect.WindowRect;
        if (windowPoint.X < box.Left || windowPoint.X > box.Right || windowPoint.Y < box.Top || windowPoint.Y > box.Bottom)
        {
            return -1;
        }
        if (_days.Count == 1)
        {
            return 0;
        }
        var t = (windowPoint.X - box.Left) / box.Width;
        return Math.Clamp((int)MathF.Round(t * (_days.Count - 1)), 0, _days.Count - 1);
    }

    /// <summary>Puts the marker and the read-out on a day (the latest when the pointer leaves).</summary>
    public void ShowDay(int index)
    {
        if (index == _shown)
        {
            return;
        }
        _shown = index;
        if (index < 0 || index >= _days.Count)
        {
            Set(DayText, "");
            foreach (var value in Values)
            {
                Set(value, "");
            }
            Marker?.Object.SetActive(false);
            return;
        }
        var day = _days[index];
        Set(DayText, DayName(day));
        for (var i = 0; i < Values.Length && i < Series.Count; i++)
        {
            Set(Values[i], Series[i].Name + ": " + Series[i].Format(Series[i].Value(day)));
        }
        if (Marker != null && Plot != null)
        {
            Marker.Object.SetActive(true);
            var x = Along(index, _days.Count);
            Marker.Rect.SetAnchors(new Vector2(x, 0), new Vector2(x, 1));
            Marker.Rect.OffsetMin = new Vector2(-1.5f, 0);
            Marker.Rect.OffsetMax = new Vector2(1.5f, 0);
        }
    }

    protected override void OnFrameTick()
    {
        var hovered = DayAt(World.Input.PointerPosition);
        ShowDay(hovered >= 0 ? hovered : _days.Count - 1);
    }

    private (float Low, float High) Range(IReadOnlyList<DayRecord> days)
    {
        var values = days.SelectMany(d => Series.Select(s => s.Value(d))).ToArray();
        if (values.Length == 0)
        {
            return (0, 1);
        }
        // Charts start at zero unless a value goes below it (a cash debt).
        var low = MathF.Min(0, values.Min());
        var high = values.Max();
        return high - low < 1e-3f ? (low, low + 1) : (low, high);
    }

    /// <summary>Where a day stands across the plot, 0 at the left edge, 1 at the right.</summary>
    private static float Along(int index, int count) => count == 1 ? 0.5f : (float)index / (count - 1);

    private Vector2 Point(int index, int count, float value, float aspect)
    {
        var x = Along(index, count) * aspect;
        var y = 1 - ((value - _low) / (_high - _low));
        // Keep the dots inside the picture at the edges.
        var margin = PointRadius + LineWidth;
        return new Vector2(Math.Clamp(x, margin, aspect - margin), Math.Clamp(y, margin, 1 - margin));
    }

    private static string DayNumber(DayRecord day) => day.Day.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static void Set(UiText? text, string value)
    {
        if (text != null)
        {
            text.Text = value;
        }
    }
}
