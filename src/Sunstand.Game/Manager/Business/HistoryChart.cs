using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.State;

namespace Sunstand.Game.Manager.Business;

/// <summary>One line of a chart: its name, colour, and how a day gives its value.</summary>
public sealed record ChartSeries(string Name, Rgba Colour, Func<DayRecord, float> Value, Func<float, string> Format);

/// <summary>
/// A line chart over the played days: one point per day, the lines drawn as one vector picture
/// over the plot, a marker and a read-out of the day under the pointer. One day shows as one
/// point; no day shows nothing but the page's note.
/// </summary>
public sealed class HistoryChart : Component
{
    private const float LineWidth = 0.012f;
    private const float PointRadius = 0.022f;

    /// <summary>Most days that still get a dot on every point.</summary>
    private const int DottedUpTo = 40;

    public IReadOnlyList<ChartSeries> Series = [];
    public UiImage? Plot;
    public UiImage? Marker;
    public UiText? Readout;
    public UiText? Top;
    public UiText? Bottom;
    public UiText? FirstDay;
    public UiText? LastDay;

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
        Set(FirstDay, days.Count == 0 ? "" : DayNumber(days[0]));
        Set(LastDay, days.Count < 2 ? "" : DayNumber(days[^1]));
        ShowDay(days.Count - 1);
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
