using System.Numerics;

namespace Sunstand.Engine.UI;

/// <summary>Which way a slider's value grows.</summary>
public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    TopToBottom,
    BottomToTop,
}

/// <summary>
/// A value between <see cref="Min"/> and <see cref="Max"/> that the player sets by pressing or dragging
/// along the rectangle. Optional <see cref="Fill"/> and <see cref="Knob"/> rectangles (children) are
/// moved to show the value: the fill spans from the start to the value, the knob's anchors sit on it.
/// </summary>
public sealed class UiSlider : UiControl
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _whole;
    private UiRect? _fill;
    private UiRect? _knob;

    /// <summary>Fires with the new value whenever it changes (by the player or by code).</summary>
    public event Action<float>? ValueChanged;

    public override PointerInterest Interest => PointerInterest.Press | PointerInterest.Drag | PointerInterest.Hover;

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public float Min
    {
        get => _min;
        set
        {
            _min = value;
            if (_max < _min)
            {
                _max = _min;
            }
            Reclamp();
        }
    }

    public float Max
    {
        get => _max;
        set
        {
            _max = value;
            if (_min > _max)
            {
                _min = _max;
            }
            Reclamp();
        }
    }

    /// <summary>Values snap to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => _whole;
        set
        {
            _whole = value;
            Reclamp();
        }
    }

    public float Value
    {
        get => _value;
        set => SetValue(value, notify: true);
    }

    /// <summary>The value as 0 … 1 of the range (0 when the range is empty).</summary>
    public float Fraction
    {
        get => _max > _min ? (_value - _min) / (_max - _min) : 0f;
        set => Value = _min + ((_max - _min) * Math.Clamp(value, 0f, 1f));
    }

    /// <summary>The rectangle stretched from the start to the value (typically a child image).</summary>
    public UiRect? Fill
    {
        get => _fill;
        set
        {
            _fill = value;
            UpdateVisuals();
        }
    }

    /// <summary>The rectangle placed at the value (typically a round child image).</summary>
    public UiRect? Knob
    {
        get => _knob;
        set
        {
            _knob = value;
            UpdateVisuals();
        }
    }

    /// <summary>Sets the value without raising <see cref="ValueChanged"/> (redrawing from state).</summary>
    public void SetValueQuietly(float value) => SetValue(value, notify: false);

    /// <summary>Sets range and value in one go, without raising the event.</summary>
    public void Configure(float min, float max, float value, bool wholeNumbers = false)
    {
        _min = MathF.Min(min, max);
        _max = MathF.Max(min, max);
        _whole = wholeNumbers;
        SetValue(value, notify: false);
    }

    /// <summary>The value the slider would take for a point in canvas units.</summary>
    public float ValueAt(Vector2 canvasPoint)
    {
        var r = Rect.CanvasRect;
        var t = Direction switch
        {
            SliderDirection.LeftToRight => r.Width > 0 ? (canvasPoint.X - r.X) / r.Width : 0f,
            SliderDirection.RightToLeft => r.Width > 0 ? (r.Right - canvasPoint.X) / r.Width : 0f,
            SliderDirection.TopToBottom => r.Height > 0 ? (canvasPoint.Y - r.Y) / r.Height : 0f,
            _ => r.Height > 0 ? (r.Bottom - canvasPoint.Y) / r.Height : 0f,
        };
        return Snap(_min + ((_max - _min) * Math.Clamp(t, 0f, 1f)));
    }

    /// <summary>Where on the track (canvas units, centre line) a value lies.</summary>
    public Vector2 CanvasPointOf(float value)
    {
        var r = Rect.CanvasRect;
        var t = _max > _min ? Math.Clamp((value - _min) / (_max - _min), 0f, 1f) : 0f;
        return Direction switch
        {
            SliderDirection.LeftToRight => new Vector2(r.X + (r.Width * t), r.Centre.Y),
            SliderDirection.RightToLeft => new Vector2(r.Right - (r.Width * t), r.Centre.Y),
            SliderDirection.TopToBottom => new Vector2(r.Centre.X, r.Y + (r.Height * t)),
            _ => new Vector2(r.Centre.X, r.Bottom - (r.Height * t)),
        };
    }

    protected internal override void HandlePress(in PointerEvent e) => SetFromPointer(e.Position);

    protected internal override void HandleDrag(in PointerEvent e) => SetFromPointer(e.Position);

    protected internal override void OnCreated() => UpdateVisuals();

    private void SetFromPointer(Vector2 point)
    {
        if (IsInteractable)
        {
            Value = ValueAt(point);
        }
    }

    private float Snap(float v)
    {
        if (float.IsNaN(v))
        {
            v = _min;
        }
        v = Math.Clamp(v, _min, _max);
        if (!_whole)
        {
            return v;
        }
        var lo = MathF.Ceiling(_min);
        var hi = MathF.Floor(_max);
        return lo <= hi ? Math.Clamp(MathF.Round(v, MidpointRounding.AwayFromZero), lo, hi) : v;
    }

    private void Reclamp() => SetValue(_value, notify: true);

    private void SetValue(float value, bool notify)
    {
        var v = Snap(value);
        var changed = v != _value;
        _value = v;
        UpdateVisuals();
        if (changed && notify)
        {
            ValueChanged?.Invoke(v);
        }
    }

    private void UpdateVisuals()
    {
        var t = Fraction;
        var (start, at) = Direction switch
        {
            SliderDirection.LeftToRight => (new Vector2(0, 0), new Vector2(t, 1)),
            SliderDirection.RightToLeft => (new Vector2(1 - t, 0), new Vector2(1, 1)),
            SliderDirection.TopToBottom => (new Vector2(0, 0), new Vector2(1, t)),
            _ => (new Vector2(0, 1 - t), new Vector2(1, 1)),
        };
        _fill?.SetAnchors(start, at);
        if (_knob != null)
        {
            var p = Direction switch
            {
                SliderDirection.LeftToRight => new Vector2(t, 0.5f),
                SliderDirection.RightToLeft => new Vector2(1 - t, 0.5f),
                SliderDirection.TopToBottom => new Vector2(0.5f, t),
                _ => new Vector2(0.5f, 1 - t),
            };
            var size = _knob.OffsetMax - _knob.OffsetMin;
            _knob.SetAnchors(p, p);
            _knob.OffsetMin = -size * 0.5f;
            _knob.OffsetMax = size * 0.5f;
        }
    }
}
