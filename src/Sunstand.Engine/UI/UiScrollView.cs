using System.Numerics;

namespace Sunstand.Engine.UI;

/// <summary>
/// A viewport (this object's rectangle, which clips its children) over a larger <see cref="Content"/>
/// rectangle. Dragging moves the content with the pointer; the wheel scrolls by <see cref="WheelStep"/>
/// per notch (vertically, or horizontally when only that is allowed). After a drag the content glides
/// on and slows down unless <see cref="Inertia"/> is off. The content is kept inside the viewport.
/// <see cref="ScrollOffset"/> is how far the content has moved from its rest position (top-left aligned),
/// in canvas units: (0, 0) shows the start, positive values scroll towards the end.
/// </summary>
public sealed class UiScrollView : UiControl
{
    private Vector2 _velocity;
    private bool _dragging;
    private UiRect? _content;

    public event Action<PointerEvent>? DragStarted;
    public event Action<PointerEvent>? Dragged;
    public event Action<PointerEvent>? DragEnded;

    /// <summary>The scroll offset changed (by drag, wheel, glide or code).</summary>
    public event Action<Vector2>? Scrolled;

    public override PointerInterest Interest => PointerInterest.Drag | PointerInterest.Wheel;

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Canvas units per wheel notch.</summary>
    public float WheelStep { get; set; } = 80f;

    public bool Inertia { get; set; } = true;

    /// <summary>How quickly a glide slows down: the share of speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Keep the content inside the viewport (turn off for carousels that snap on their own).</summary>
    public bool ClampToBounds { get; set; } = true;

    public bool IsDragging => _dragging;

    /// <summary>The scrolled rectangle, a child of this object; its <see cref="UiRect.Position"/> is moved.</summary>
    public UiRect? Content
    {
        get => _content;
        set
        {
            _content = value;
            Rect.ClipsChildren = true;
        }
    }

    /// <summary>The bar that shows this view scrolls (a child of it), kept up to date after each frame's ticks.</summary>
    public UiScrollBar? Bar { get; set; }

    /// <summary>The viewport in canvas units.</summary>
    public RectF Viewport => Rect.LayoutRect;

    /// <summary>How far the content can move in each direction (0 when it fits).</summary>
    public Vector2 MaxScrollOffset
    {
        get
        {
            if (_content == null)
            {
                return Vector2.Zero;
            }
            var view = Rect.LayoutRect.Size;
            var size = _content.LayoutRect.Size;
            return new Vector2(MathF.Max(0, size.X - view.X), MathF.Max(0, size.Y - view.Y));
        }
    }

    /// <summary>The content's displacement from the viewport's top-left, as a positive scroll distance.</summary>
    public Vector2 ScrollOffset
    {
        get
        {
            if (_content == null)
            {
                return Vector2.Zero;
            }
            var view = Rect.LayoutRect;
            var content = _content.LayoutRect;
            return new Vector2(view.X - content.X, view.Y - content.Y);
        }
        set => MoveTo(value);
    }

    /// <summary>0 … 1 of the way through the content (0 when it fits).</summary>
    public Vector2 ScrollFraction
    {
        get
        {
            var max = MaxScrollOffset;
            var at = ScrollOffset;
            return new Vector2(max.X > 0 ? at.X / max.X : 0, max.Y > 0 ? at.Y / max.Y : 0);
        }
        set => ScrollOffset = value * MaxScrollOffset;
    }

    /// <summary>Scrolls until <paramref name="target"/> (inside the content) shows whole, as far as the view can go; its start wins where it is larger than the view.</summary>
    public void Reveal(UiRect target)
    {
        var b = target.CanvasRect;
        var v = Rect.CanvasRect;
        var scale = Rect.VisualScale;
        var shift = new Vector2(Overhang(b.Left, b.Right, v.Left, v.Right) / scale.X, Overhang(b.Top, b.Bottom, v.Top, v.Bottom) / scale.Y);
        if (shift != Vector2.Zero)
        {
            StopGlide();
            ScrollBy(shift);
        }
    }

    // How far the view must move so [low, high] lies in [from, to].
    private static float Overhang(float low, float high, float from, float to) =>
        low < from ? low - from : high > to ? MathF.Min(high - to, low - from) : 0f;

    /// <summary>Ends a glide at once.</summary>
    public void StopGlide() => _velocity = Vector2.Zero;

    public void ScrollBy(Vector2 delta) => MoveTo(ScrollOffset + delta);

    protected internal override void HandleDragStart(in PointerEvent e)
    {
        _dragging = true;
        _velocity = Vector2.Zero;
        DragStarted?.Invoke(e);
    }

    protected internal override void HandleDrag(in PointerEvent e)
    {
        // The content lives in this view's layout space; undo any scale on the way.
        var scale = Rect.VisualScale;
        var delta = Axes(new Vector2(scale.X != 0 ? e.Delta.X / scale.X : 0, scale.Y != 0 ? e.Delta.Y / scale.Y : 0));
        ScrollBy(-delta);
        var dt = World.Clock.RealDelta;
        if (dt > 0)
        {
            // Smoothed so that the last jittery frame doesn't decide the glide.
            _velocity = Vector2.Lerp(_velocity, -delta / dt, 0.5f);
        }
        Dragged?.Invoke(e);
    }

    protected internal override void HandleDragEnd(in PointerEvent e)
    {
        _dragging = false;
        if (!Inertia)
        {
            _velocity = Vector2.Zero;
        }
        DragEnded?.Invoke(e);
    }

    protected internal override void HandleWheel(in PointerEvent e)
    {
        if (!IsInteractable)
        {
            return;
        }
        // Wheel away from the player shows earlier content.
        var step = -e.Wheel * WheelStep;
        ScrollBy(Vertical ? new Vector2(0, step) : new Vector2(Horizontal ? step : 0, 0));
        _velocity = Vector2.Zero;
    }

    protected internal override void OnFrameTick()
    {
        if (_dragging || _velocity == Vector2.Zero)
        {
            return;
        }
        var dt = World.Clock.RealDelta;
        var before = ScrollOffset;
        ScrollBy(_velocity * dt);
        _velocity *= MathF.Pow(DecelerationRate, dt);
        if (_velocity.LengthSquared() < 1f || ScrollOffset == before)
        {
            _velocity = Vector2.Zero;
        }
    }

    // After the frame's ticks, so that content filled or resized this frame is measured.
    protected internal override void OnLateFrameTick() => Bar?.Follow();

    protected internal override void OnDeactivated()
    {
        base.OnDeactivated();
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    private Vector2 Axes(Vector2 v) => new(Horizontal ? v.X : 0, Vertical ? v.Y : 0);

    private void MoveTo(Vector2 offset)
    {
        if (_content == null)
        {
            return;
        }
        offset = new Vector2(Horizontal ? offset.X : ScrollOffset.X, Vertical ? offset.Y : ScrollOffset.Y);
        if (ClampToBounds)
        {
            var max = MaxScrollOffset;
            offset = Vector2.Clamp(offset, Vector2.Zero, max);
        }
        var shift = ScrollOffset - offset;
        if (shift == Vector2.Zero)
        {
            return;
        }
        _content.Position += shift;
        Scrolled?.Invoke(offset);
    }
}
