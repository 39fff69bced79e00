using System.Numerics;

namespace Sunstand.Engine.UI;

/// <summary>
/// The cue that a scroll view scrolls: a track along one edge of the view with a thumb whose
/// length is the share of the content in sight and whose place is how far the view has scrolled.
/// It is shown only while the content is larger than the view along the bar's axis. Dragging the
/// thumb (or the track) scrolls the view so that the thumb follows the pointer. The view keeps its
/// bar up to date after each frame's ticks (<see cref="UiScrollView.Bar"/>).
/// </summary>
public sealed class UiScrollBar : UiControl
{
    /// <summary>Overflow below this many canvas units counts as none (layout rounding).</summary>
    public const float OverflowTolerance = 0.5f;

    public override PointerInterest Interest => PointerInterest.Drag;

    /// <summary>The view this bar belongs to (its parent).</summary>
    public UiScrollView? View { get; set; }

    /// <summary>The moving part, a child of the track; the track is this object's rectangle.</summary>
    public UiImage? Thumb { get; set; }

    /// <summary>Along the view's height (true) or its width.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>The thumb never gets shorter than this, so that it can still be seen and caught.</summary>
    public float MinThumbLength { get; set; } = 48f;

    /// <summary>The content is larger than the view along the bar's axis.</summary>
    public bool Overflows => View != null && Along(View.MaxScrollOffset) > OverflowTolerance;

    /// <summary>Shows or hides the bar by the view's overflow and moves the thumb to the view's place.</summary>
    public void Follow()
    {
        var shown = Overflows;
        if (Object.ActiveSelf != shown)
        {
            Object.SetActive(shown);
        }
        if (!shown || Thumb == null || View?.Content == null)
        {
            return;
        }
        var track = Along(Rect.LayoutRect.Size);
        var length = Math.Clamp(track * Along(View.Viewport.Size) / Along(View.Content.LayoutRect.Size), MathF.Min(MinThumbLength, track), track);
        var start = Math.Clamp(Along(View.ScrollFraction), 0f, 1f) * (track - length);
        var thumb = Thumb.Rect;
        if (Vertical)
        {
            thumb.AnchorMin = Vector2.Zero;
            thumb.AnchorMax = new Vector2(1, 0);
            thumb.OffsetMin = new Vector2(0, start);
            thumb.OffsetMax = new Vector2(0, start + length);
        }
        else
        {
            thumb.AnchorMin = Vector2.Zero;
            thumb.AnchorMax = new Vector2(0, 1);
            thumb.OffsetMin = new Vector2(start, 0);
            thumb.OffsetMax = new Vector2(start + length, 0);
        }
    }

    protected internal override void HandleDrag(in PointerEvent e)
    {
        if (View?.Content == null || Thumb == null)
        {
            return;
        }
        // The thumb's free run stands for the whole scroll distance.
        var scale = Rect.VisualScale;
        var moved = Vertical
            ? (scale.Y != 0 ? e.Delta.Y / scale.Y : 0)
            : (scale.X != 0 ? e.Delta.X / scale.X : 0);
        var run = Along(Rect.LayoutRect.Size) - Along(Thumb.Rect.LayoutRect.Size);
        if (run <= 0)
        {
            return;
        }
        var distance = moved * Along(View.MaxScrollOffset) / run;
        View.StopGlide();
        View.ScrollBy(Vertical ? new Vector2(0, distance) : new Vector2(distance, 0));
        Follow();
    }

    private float Along(Vector2 v) => Vertical ? v.Y : v.X;
}
