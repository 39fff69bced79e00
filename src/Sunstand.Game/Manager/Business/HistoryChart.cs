using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Presentation;
using Sunstand.Game.State;

namespace Sunstand.Game.Manager.Business;

/// <summary>The shape on a line's points, so two lines differ in more than colour.</summary>
public enum ChartMarker
{
    Circle,
    Square,
    Triangle,
    Diamond,
}

/// <summary>How a line is drawn: whole, or in dashes.</summary>
public enum ChartLine
{
    Solid,
    Dashed,
}

/// <summary>One line of a chart: its name, colour, marker and stroke, and how a day gives its value.</summary>
public sealed record ChartSeries(string Name, Rgba Colour, ChartMarker Marker, ChartLine Line, Func<DayRecord, float> Value, Func<float, string> Format);


/// <summary>
/// A line chart over the played days: one point per day, the lines drawn as one vector picture
/// over the plot, day numbers under it at a step that suits the days shown, a mark with the
/// area's name where the stand moved, and a read-out of the day under the pointer (its day and
/// area, then each line's value beside its colour). Each line has its own marker shape and
/// stroke and its name at its end, so no line is told from another by colour alone. One day
/// shows as one point; no day shows nothing but the page's note.
/// </summary>
public sealed class HistoryChart : Component
{
    private const float LineWidth = 0.012f;
    private const float PointRadius = 0.022f;
    private const float TickLength = 0.05f;

    /// <summary>Most days that still get a dot on every point.</summary>
    private const int DottedUpTo = 40;

    // A dash and the gap after it, in the picture's units (its height is 1).
    public const float DashLength = 0.06f;
    public const float DashGap = 0.04f;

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

    /// <summary>Each series' name beside the plot's right edge, at the height its line ends (in series order).</summary>
    public UiRect[] EndLabels = [];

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
                foreach (var stroke in series.Line == ChartLine.Dashed ? Dashes(points) : [points])
                {
                    picture.Polyline(LineWidth, series.Colour, series.Line == ChartLine.Solid, stroke);
                }
            }
            // Every point is marked while there is room; the last one always, where the line's name is.
            for (var i = points.Length <= DottedUpTo ? 0 : points.Length - 1; i < points.Length; i++)
            {
                Mark(picture, series.Marker, points[i], PointRadius, series.Colour);
            }
        }
        Plot.Sprite = picture.Build();
        Plot.Fit = SpriteFit.Stretch;
        Set(Top, days.Count == 0 ? "" : Series[0].Format(_high));
        Set(Bottom, days.Count == 0 ? "" : Series[0].Format(_low));
        ShowTicks(days, ticks);
        ShowAreaMarks(days, changes, box.Width);
        PlaceEndLabels(days, box.Height);
        ShowDay(days.Count - 1);
    }

    /// <summary>A point's marker: the series' shape in its colour with a Night edge.</summary>
    public static void Mark(SpriteBuilder picture, ChartMarker marker, Vector2 at, float radius, Rgba colour)
    {
        var edge = LineWidth / 3;
        switch (marker)
        {
            case ChartMarker.Square:
                picture.RoundedRect(at.X - radius, at.Y - radius, 2 * radius, 2 * radius, 0f, colour, Palette.Night, edge);
                break;
            case ChartMarker.Triangle:
                picture.Polygon(colour, Palette.Night, edge, SpriteGeometry.RegularPolygon(at, 3, radius * TriangleGrowth));
                break;
            case ChartMarker.Diamond:
                picture.Polygon(colour, Palette.Night, edge, SpriteGeometry.RegularPolygon(at, 4, radius * DiamondGrowth));
                break;
            default:
                picture.Circle(at.X, at.Y, radius, colour, Palette.Night, edge);
                break;
        }
    }

    // A triangle and a diamond of the circle's radius look smaller than it: they reach a little further.
    private const float TriangleGrowth = 1.35f;
    private const float DiamondGrowth = 1.25f;

    /// <summary>The polyline cut into dashes, each dash a short polyline of its own (bends inside a dash kept).</summary>
    public static List<Vector2[]> Dashes(IReadOnlyList<Vector2> points)
    {
        var dashes = new List<Vector2[]>();
        var current = new List<Vector2>();
        var drawing = true;
        var left = DashLength;
        current.Add(points[0]);
        for (var i = 1; i < points.Count; i++)
        {
            var from = points[i - 1];
            var to = points[i];
            var length = Vector2.Distance(from, to);
            var done = 0f;
            while (length - done > left)
            {
                done += left;
                var cut = Vector2.Lerp(from, to, done / length);
                if (drawing)
                {
                    current.Add(cut);
                    dashes.Add([.. current]);
                    current.Clear();
                }
                else
                {
                    current.Add(cut);
                }
                drawing = !drawing;
                left = drawing ? DashLength : DashGap;
            }
            left -= length - done;
            if (drawing)
            {
                current.Add(to);
            }
            else
            {
                current.Clear();
            }
        }
        if (drawing && current.Count > 1)
        {
            dashes.Add([.. current]);
        }
        return dashes;
    }

    /// <summary>
    /// Puts each series' name at the height its line ends, pushed apart where two lines end close
    /// together (the upper one goes up, never out of the plot's height).
    /// </summary>
    private void PlaceEndLabels(IReadOnlyList<DayRecord> days, float plotHeight)
    {
        var count = Math.Min(EndLabels.Length, Series.Count);
        for (var i = 0; i < count; i++)
        {
            EndLabels[i].Object.SetActive(days.Count > 0);
        }
        if (days.Count == 0 || count == 0 || plotHeight <= 0)
        {
            return;
        }
        var height = EndLabelSize.Y / plotHeight;
        // Picture heights: 0 at the plot's top, 1 at its bottom.
        var ends = Enumerable.Range(0, count)
            .Select(i => (Index: i, Y: Math.Clamp(1 - ((Series[i].Value(days[^1]) - _low) / (_high - _low)), 0f, 1f)))
            .OrderBy(e => e.Y)
            .ToArray();
        // From the bottom up, each label keeps a label's height above the one below it.
        for (var i = ends.Length - 2; i >= 0; i--)
        {
            ends[i].Y = MathF.Min(ends[i].Y, ends[i + 1].Y - height);
        }
        var shift = MathF.Max(0f, (height / 2) - ends[0].Y);
        foreach (var (index, y) in ends)
        {
            var label = EndLabels[index];
            var at = new Vector2(1, y + shift);
            label.SetAnchors(at, at);
            label.Pivot = new Vector2(0, 0.5f);
            label.OffsetMin = new Vector2(EndLabelGap, -EndLabelSize.Y / 2);
            label.OffsetMax = new Vector2(EndLabelGap + EndLabelSize.X, EndLabelSize.Y / 2);
        }
    }

    /// <summary>A line's name beside the plot: its key and the name, on up to two lines.</summary>
    public static readonly Vector2 EndLabelSize = new(204f, 52f);

    /// <summary>Room between the plot's right edge and a line's name.</summary>
    public const float EndLabelGap = 16f;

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
