using System.Numerics;
using Sunstand.Engine.Core;

namespace Sunstand.Engine.UI;

/// <summary>
/// The root of a UI tree. Its rectangle is the whole window, measured in canvas units: the
/// reference size (1920×1080) scaled uniformly to fit the window, so a wider or taller window
/// gives the canvas more units in that direction and anchored edges follow it.
/// Canvases are drawn and hit-tested in <see cref="DrawOrder"/> (higher on top), then in creation order.
/// </summary>
public sealed class UiCanvas : Component
{
    public static readonly Vector2 DefaultReferenceSize = new(1920f, 1080f);

    private Vector2 _referenceSize = DefaultReferenceSize;
    private int _order;

    /// <summary>The layout size the screens are designed for.</summary>
    public Vector2 ReferenceSize
    {
        get => _referenceSize;
        set
        {
            if (value.X <= 0 || value.Y <= 0)
            {
                throw new ArgumentOutOfRangeException(nameof(value), "A reference size must be positive.");
            }
            _referenceSize = value;
            UiRect.Invalidate();
        }
    }

    /// <summary>Stacking of root canvases: higher is drawn later and gets the pointer first.</summary>
    public int DrawOrder
    {
        get => _order;
        set
        {
            if (_order == value)
            {
                return;
            }
            _order = value;
            World.GetSystem<PointerRouter>()?.CanvasOrderChanged();
        }
    }

    /// <summary>
    /// The arrow keys are the game's over this canvas while no focus ring shows (a street they
    /// pan); the pad's D-pad still moves the focus.
    /// </summary>
    public bool LeavesArrowsToGame { get; set; }

    internal long CreationOrder => Order;

    /// <summary>A canvas inside another canvas is laid out as a plain rectangle of its parent.</summary>
    public bool IsRoot => Object.Parent?.GetInParents<UiCanvas>() == null;

    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale => ScaleFor(World.Input.ScreenSize, _referenceSize);

    /// <summary>The canvas's size in canvas units (at least the reference size in one direction).</summary>
    public Vector2 Size => SizeFor(World.Input.ScreenSize, _referenceSize);

    /// <summary>The rectangle of the canvas object itself (added on demand).</summary>
    public UiRect Rect => Object.Get<UiRect>() ?? Object.Add<UiRect>();

    public Vector2 WindowToCanvas(Vector2 windowPixels) => windowPixels / Scale;

    public Vector2 CanvasToWindow(Vector2 canvasUnits) => canvasUnits * Scale;

    public RectF CanvasToWindow(RectF canvasRect) => canvasRect.Scaled(Scale);

    /// <summary>
    /// The player's UI size (1 = the reference canvas fills the window). Above 1 the screens get
    /// bigger than fits, so it is capped where the canvas would fall short of <see cref="MinimumSize"/>.
    /// </summary>
    public static float UiScale
    {
        get => _uiScale;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), "A UI scale must be positive.");
            }
            _uiScale = value;
            UiRect.Invalidate();
        }
    }

    /// <summary>The minimum a freshly started program has: the reference itself, so the UI never grows past 100 % until a screen says it fits a smaller canvas.</summary>
    public static readonly Vector2 DefaultMinimumSize = DefaultReferenceSize;

    /// <summary>The canvas size every screen needs to fit (canvas units); caps <see cref="UiScale"/>.</summary>
    public static Vector2 MinimumSize
    {
        get => _minimumSize;
        set
        {
            if (!(value.X > 0f && value.Y > 0f) || !float.IsFinite(value.X) || !float.IsFinite(value.Y))
            {
                throw new ArgumentOutOfRangeException(nameof(value), "A minimum canvas size must be positive.");
            }
            _minimumSize = value;
            UiRect.Invalidate();
        }
    }

    private static Vector2 _minimumSize = DefaultMinimumSize;

    private static float _uiScale = 1f;

    /// <summary>The reference canvas at its own size and the default minimum, as a freshly started program has them.</summary>
    public static void ResetToStartValues()
    {
        MinimumSize = DefaultMinimumSize;
        UiScale = 1f;
    }

    public static float ScaleFor(Vector2 screenSize, Vector2 referenceSize)
    {
        var fit = FitScale(screenSize, referenceSize);
        var scale = MathF.Min(fit * _uiScale, FitScale(screenSize, MinimumSize));
        // A minimised window reports 0×0; keep the mapping invertible.
        return float.IsFinite(scale) && scale > 1e-4f ? scale : 1e-4f;
    }

    public static Vector2 SizeFor(Vector2 screenSize, Vector2 referenceSize) => screenSize / ScaleFor(screenSize, referenceSize);

    private static float FitScale(Vector2 screenSize, Vector2 size) => MathF.Min(screenSize.X / size.X, screenSize.Y / size.Y);

    protected internal override void OnCreated()
    {
        UiRect.Invalidate();
        PointerRouter.For(World);
    }

    protected internal override void OnActivated() => World.GetSystem<PointerRouter>()?.AddCanvas(this);

    protected internal override void OnDeactivated() => World.GetSystem<PointerRouter>()?.RemoveCanvas(this);
}
