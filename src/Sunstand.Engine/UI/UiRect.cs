using System.Numerics;
using Sunstand.Engine.Core;

namespace Sunstand.Engine.UI;

/// <summary>Named anchor points for <see cref="UiRect.Place"/>: (0,0) is the parent's top-left, (1,1) its bottom-right.</summary>
public static class Anchors
{
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);
}

/// <summary>
/// The rectangle of a UI object, laid out inside its parent's rectangle. Coordinates are canvas
/// units with y growing downwards. The anchors are normalised points of the parent (0,0 top-left,
/// 1,1 bottom-right); the offsets move this rectangle's top-left and bottom-right corners away from
/// the anchor points. Equal anchors give a fixed-size rectangle; spread anchors stretch with the
/// parent. The object's Transform.LocalScale (x, y) scales the rectangle and its subtree about the
/// pivot, and Transform.LocalPosition (x right, y up, canvas units: the 3D convention) shifts them,
/// so pop and bounce tweens written for scene objects work on UI too.
/// Computed rectangles are cached and only recomputed after a change, so reading them every frame is cheap.
/// </summary>
public sealed class UiRect : Component
{
    private static int _generation;
    private static long _nextStamp;

    private Vector2 _anchorMin;
    private Vector2 _anchorMax;
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _offsetMin;
    private Vector2 _offsetMax = new(100f, 100f);
    private bool _clipsChildren;
    private Vector2 _maxSize = new(float.PositiveInfinity, float.PositiveInfinity);

    private int _cacheGeneration = -1;
    private SceneObject? _cacheParent;
    private Vector2 _cacheLocalScale;
    private Vector2 _cacheLocalShift;
    private Vector2 _cacheScreen;
    private UiRect? _parentRect;
    private long _parentStamp;
    private long _stamp;
    private RectF _layoutRect;
    private RectF _canvasRect;
    private Vector2 _visualOffset;
    private Vector2 _visualScale = Vector2.One;
    private RectF _clipRect;
    private bool _hasClip;
    private float _canvasScale = 1f;
    private UiCanvas? _canvas;

    public UiRect() => Invalidate();

    /// <summary>Any change to a rectangle or canvas makes every cached rectangle check itself again.</summary>
    internal static void Invalidate() => _generation++;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    /// <summary>The normalised point of this rectangle that <see cref="Position"/> places and scaling keeps fixed.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    /// <summary>Top-left corner relative to the <see cref="AnchorMin"/> point, in canvas units.</summary>
    public Vector2 OffsetMin
    {
        get => _offsetMin;
        set => Set(ref _offsetMin, value);
    }

    /// <summary>Bottom-right corner relative to the <see cref="AnchorMax"/> point, in canvas units.</summary>
    public Vector2 OffsetMax
    {
        get => _offsetMax;
        set => Set(ref _offsetMax, value);
    }

    /// <summary>Where the pivot sits relative to the anchor reference point (the anchors' span at the pivot).</summary>
    public Vector2 Position
    {
        get => _offsetMin + ((_offsetMax - _offsetMin) * _pivot);
        set
        {
            var shift = value - Position;
            if (shift == Vector2.Zero)
            {
                return;
            }
            _offsetMin += shift;
            _offsetMax += shift;
            Invalidate();
        }
    }

    /// <summary>The laid-out size in canvas units (before scale); setting it keeps the pivot in place.</summary>
    public Vector2 Size
    {
        get => LayoutRect.Size;
        set
        {
            var parentSize = ParentLayoutSize();
            var delta = value - ((_anchorMax - _anchorMin) * parentSize);
            var position = Position;
            _offsetMin = position - (delta * _pivot);
            _offsetMax = position + (delta * (Vector2.One - _pivot));
            Invalidate();
        }
    }

    /// <summary>
    /// The largest size the rectangle is laid out at (canvas units): stretched wider or taller, it
    /// shrinks back about its <see cref="Pivot"/>, so a card keeps its design size where there is
    /// room and gives way to its margins on a smaller canvas.
    /// </summary>
    public Vector2 MaxSize
    {
        get => _maxSize;
        set => Set(ref _maxSize, value);
    }

    /// <summary>Children are clipped to this rectangle (drawing and pointer hits), e.g. a scroll view's viewport.</summary>
    public bool ClipsChildren
    {
        get => _clipsChildren;
        set
        {
            if (_clipsChildren != value)
            {
                _clipsChildren = value;
                Invalidate();
            }
        }
    }

    // ---- Computed (read-only, cached) ------------------------------------------------

    /// <summary>The rectangle as laid out, before any scale, in canvas units.</summary>
    public RectF LayoutRect
    {
        get
        {
            Ensure();
            return _layoutRect;
        }
    }

    /// <summary>The rectangle as drawn and hit-tested, in canvas units (scale of this object and its parents applied).</summary>
    public RectF CanvasRect
    {
        get
        {
            Ensure();
            return _canvasRect;
        }
    }

    /// <summary>The rectangle as drawn, in window pixels.</summary>
    public RectF WindowRect
    {
        get
        {
            Ensure();
            return _canvasRect.Scaled(_canvasScale);
        }
    }

    /// <summary>The combined scale of this object and its parents; text sizes, radii and outlines scale by it.</summary>
    public Vector2 VisualScale
    {
        get
        {
            Ensure();
            return _visualScale;
        }
    }

    /// <summary>True when an ancestor clips this object; <see cref="ClipRect"/> is then the visible area in canvas units.</summary>
    public bool HasClip
    {
        get
        {
            Ensure();
            return _hasClip;
        }
    }

    public RectF ClipRect
    {
        get
        {
            Ensure();
            return _clipRect;
        }
    }

    /// <summary>The clip area in window pixels (only meaningful when <see cref="HasClip"/>).</summary>
    public RectF WindowClipRect
    {
        get
        {
            Ensure();
            return _clipRect.Scaled(_canvasScale);
        }
    }

    /// <summary>Window pixels per canvas unit.</summary>
    public float CanvasScale
    {
        get
        {
            Ensure();
            return _canvasScale;
        }
    }

    /// <summary>The root canvas this rectangle is laid out in, or null when there is none.</summary>
    public UiCanvas? Canvas
    {
        get
        {
            Ensure();
            return _canvas;
        }
    }

    /// <summary>Whether a point in canvas units lies inside the drawn rectangle and inside any clip.</summary>
    public bool ContainsCanvasPoint(Vector2 point)
    {
        Ensure();
        return _canvasRect.Contains(point) && (!_hasClip || _clipRect.Contains(point));
    }

    /// <summary>Maps a point in this rectangle's layout space (canvas units before scale) to drawn canvas units.</summary>
    public Vector2 LayoutToCanvas(Vector2 point)
    {
        Ensure();
        return _visualOffset + (_visualScale * point);
    }

    /// <summary>The inverse of <see cref="LayoutToCanvas"/>.</summary>
    public Vector2 CanvasToLayout(Vector2 point)
    {
        Ensure();
        return new Vector2(
            _visualScale.X == 0 ? 0 : (point.X - _visualOffset.X) / _visualScale.X,
            _visualScale.Y == 0 ? 0 : (point.Y - _visualOffset.Y) / _visualScale.Y);
    }

    // ---- Placement helpers -----------------------------------------------------------

    public UiRect SetAnchors(Vector2 min, Vector2 max)
    {
        _anchorMin = min;
        _anchorMax = max;
        Invalidate();
        return this;
    }

    /// <summary>
    /// Fills the parent inside the margins, but no larger than the given size, held at the anchor:
    /// a card of its design size where there is room, narrower or lower where there is not.
    /// </summary>
    public UiRect PlaceWithin(Vector2 anchor, float width, float height, float left, float top, float right, float bottom)
    {
        Stretch(left, top, right, bottom);
        Pivot = anchor;
        MaxSize = new Vector2(width, height);
        return this;
    }

    /// <summary>
    /// A fixed-size rectangle anchored to one point of the parent, with its pivot at the same
    /// normalised point: Place(Anchors.TopRight, -32, 32, 200, 88) sits 32 units in from the top-right corner.
    /// </summary>
    public UiRect Place(Vector2 anchor, float x, float y, float width, float height)
    {
        _anchorMin = anchor;
        _anchorMax = anchor;
        _pivot = anchor;
        var position = new Vector2(x, y);
        var size = new Vector2(width, height);
        _offsetMin = position - (size * anchor);
        _offsetMax = position + (size * (Vector2.One - anchor));
        Invalidate();
        return this;
    }

    /// <summary>Fills the parent, keeping the given margins from its edges.</summary>
    public UiRect Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _offsetMin = new Vector2(left, top);
        _offsetMax = new Vector2(-right, -bottom);
        Invalidate();
        return this;
    }

    /// <summary>Spans the parent's width at a fixed height, anchored at a vertical point (0 top, 1 bottom).</summary>
    public UiRect StretchHorizontally(float verticalAnchor, float y, float height, float left = 0, float right = 0)
    {
        _anchorMin = new Vector2(0, verticalAnchor);
        _anchorMax = new Vector2(1, verticalAnchor);
        _pivot = new Vector2(0.5f, verticalAnchor);
        _offsetMin = new Vector2(left, y - (height * verticalAnchor));
        _offsetMax = new Vector2(-right, y + (height * (1 - verticalAnchor)));
        Invalidate();
        return this;
    }

    /// <summary>Spans the parent's height at a fixed width, anchored at a horizontal point (0 left, 1 right).</summary>
    public UiRect StretchVertically(float horizontalAnchor, float x, float width, float top = 0, float bottom = 0)
    {
        _anchorMin = new Vector2(horizontalAnchor, 0);
        _anchorMax = new Vector2(horizontalAnchor, 1);
        _pivot = new Vector2(horizontalAnchor, 0.5f);
        _offsetMin = new Vector2(x - (width * horizontalAnchor), top);
        _offsetMax = new Vector2(x + (width * (1 - horizontalAnchor)), -bottom);
        Invalidate();
        return this;
    }

    /// <summary>
    /// Column <paramref name="index"/> of <paramref name="count"/> equally wide columns across the
    /// parent, <paramref name="gap"/> apart with none at the outer edges, spanning its height less
    /// <paramref name="top"/> and <paramref name="bottom"/>.
    /// </summary>
    public UiRect Column(int index, int count, float gap, float top = 0, float bottom = 0)
    {
        var share = 1f / count;
        _anchorMin = new Vector2(index * share, 0);
        _anchorMax = new Vector2((index + 1) * share, 1);
        _offsetMin = new Vector2(index * gap / count, top);
        _offsetMax = new Vector2(-(count - 1 - index) * gap / count, -bottom);
        Invalidate();
        return this;
    }

    // ---- Cache ------------------------------------------------------------------------

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }
        field = value;
        Invalidate();
    }

    private Vector2 ParentLayoutSize()
    {
        Ensure();
        return _parentRect?.LayoutRect.Size ?? RootFrameSize();
    }

    private Vector2 RootFrameSize()
    {
        var canvas = Object.GetInParents<UiCanvas>();
        return canvas?.Size ?? UiCanvas.SizeFor(World.Input.ScreenSize, UiCanvas.DefaultReferenceSize);
    }

    private bool IsCurrent()
    {
        if (_cacheGeneration != _generation || Object.Parent != _cacheParent)
        {
            return false;
        }
        var scale = Transform.LocalScale;
        if (scale.X != _cacheLocalScale.X || scale.Y != _cacheLocalScale.Y)
        {
            return false;
        }
        var shift = Transform.LocalPosition;
        if (shift.X != _cacheLocalShift.X || -shift.Y != _cacheLocalShift.Y)
        {
            return false;
        }
        if (_parentRect == null)
        {
            return World.Input.ScreenSize == _cacheScreen;
        }
        return !_parentRect.IsDestroyed && _parentRect.IsCurrent() && _parentRect._stamp == _parentStamp;
    }

    private void Ensure()
    {
        if (!IsCurrent())
        {
            Recompute();
        }
    }

    private void Recompute()
    {
        var parentObject = Object.Parent;
        var ownCanvas = Object.Get<UiCanvas>();
        var isRootCanvas = ownCanvas != null && ownCanvas.IsRoot;
        _parentRect = isRootCanvas ? null : parentObject?.Get<UiRect>();

        RectF parentLayout;
        Vector2 parentOffset;
        Vector2 parentScale;
        if (_parentRect != null)
        {
            _parentRect.Ensure();
            parentLayout = _parentRect._layoutRect;
            parentOffset = _parentRect._visualOffset;
            parentScale = _parentRect._visualScale;
            _canvasScale = _parentRect._canvasScale;
            _canvas = _parentRect._canvas;
            _hasClip = _parentRect._hasClip;
            _clipRect = _parentRect._clipRect;
            if (_parentRect._clipsChildren)
            {
                _clipRect = _hasClip ? _clipRect.Intersect(_parentRect._canvasRect) : _parentRect._canvasRect;
                _hasClip = true;
            }
            _parentStamp = _parentRect._stamp;
        }
        else
        {
            _canvas = isRootCanvas ? ownCanvas : Object.GetInParents<UiCanvas>();
            var screen = World.Input.ScreenSize;
            var reference = _canvas?.ReferenceSize ?? UiCanvas.DefaultReferenceSize;
            _canvasScale = UiCanvas.ScaleFor(screen, reference);
            parentLayout = new RectF(0, 0, screen.X / _canvasScale, screen.Y / _canvasScale);
            parentOffset = Vector2.Zero;
            parentScale = Vector2.One;
            _hasClip = false;
            _clipRect = default;
            _parentStamp = 0;
        }

        if (isRootCanvas)
        {
            _layoutRect = parentLayout;
        }
        else
        {
            var min = parentLayout.PointAt(_anchorMin) + _offsetMin;
            var max = parentLayout.PointAt(_anchorMax) + _offsetMax;
            var size = Vector2.Min(Vector2.Max(max - min, Vector2.Zero), _maxSize);
            min += (max - min - size) * _pivot;
            _layoutRect = new RectF(min.X, min.Y, size.X, size.Y);
        }

        // Own transform: p -> pivot + scale * (p - pivot) + shift, then the parent's.
        var localScale = new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);
        var localShift = new Vector2(Transform.LocalPosition.X, -Transform.LocalPosition.Y);
        var pivotPoint = _layoutRect.PointAt(_pivot);
        _visualScale = parentScale * localScale;
        _visualOffset = parentOffset + (parentScale * ((pivotPoint * (Vector2.One - localScale)) + localShift));
        var a = _visualOffset + (_visualScale * _layoutRect.Position);
        var b = _visualOffset + (_visualScale * (_layoutRect.Position + _layoutRect.Size));
        _canvasRect = RectF.FromEdges(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));

        _cacheGeneration = _generation;
        _cacheParent = parentObject;
        _cacheLocalScale = localScale;
        _cacheLocalShift = localShift;
        _cacheScreen = World.Input.ScreenSize;
        _stamp = ++_nextStamp;
    }
}
