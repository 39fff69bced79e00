using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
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
/// over the plot, a marker and a read-out of the day under the pointer. Each line has its own
/// marker shape and stroke and its name at its end, so no line is told from another by colour
/// alone. One day shows as one point; no day shows nothing but the page's note.
/// </summary>
public sealed class HistoryChart : Component
{
    private const float LineWidth = 0.012f;
    private const float PointRadius = 0.022f;

    /// <summary>Most days that still get a dot on every point.</summary>
    private const int DottedUpTo = 40;

    // A dash and the gap after it, in the picture's units (its height is 1).
    public const float DashLength = 0.06f;
    public const float DashGap = 0.04f;

    public IReadOnlyList<ChartSeries> Series = [];
    public UiImage? Plot;
    public UiImage? Marker;
    public UiText? Readout;
    public UiText? Top;
    public UiText? Bottom;
    public UiText? FirstDay;
    public UiText? LastDay;

    /// <summary>Each series' name beside the plot's right edge, at the height its line ends (in series order).</summary>
    public UiRect[] EndLabels = [];

    /// <summary>How a day is named in the read-out ("Day 4, Linden Lane").</summary>
    public Func<DayRecord, string> DayName = DayNumber;

    private IReadOnlyList<DayRecord> _days = [];
    private float _low;
    private float _high;
    private int _shown = -1;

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
        Set(FirstDay, days.Count == 0 ? "" : DayNumber(days[0]));
        Set(LastDay, days.Count < 2 ? "" : DayNumber(days[^1]));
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
            Set(Readout, "");
            Marker?.Object.SetActive(false);
            return;
        }
        var day = _days[index];
        var values = string.Join(" · ", Series.Select(s => s.Name + ": " + s.Format(s.Value(day))));
        Set(Readout, DayName(day) + "  " + values);
        if (Marker != null && Plot != null)
        {
            Marker.Object.SetActive(true);
            var x = _days.Count == 1 ? 0.5f : (float)index / (_days.Count - 1);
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

    private Vector2 Point(int index, int count, float value, float aspect)
    {
        var x = count == 1 ? aspect / 2 : index * aspect / (count - 1);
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
