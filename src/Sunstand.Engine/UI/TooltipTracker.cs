using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Input;

namespace Sunstand.Engine.UI;

/// <summary>How tooltips look (canvas units); the game sets its own.</summary>
public sealed record TooltipStyle(
    Rgba Background,
    Rgba TextColour,
    float FontSize,
    float CornerRadius,
    float Padding,
    float MaxWidth,
    UiShadow? Shadow,
    UiOutline? Outline = null);

/// <summary>
/// Shows the <see cref="UiTooltip"/> under the pointer once the pointer has rested on it for
/// <see cref="DelaySeconds"/> of real time, beside the pointer and inside the window, on a canvas
/// of its own above every other. It goes when the pointer leaves its object or presses, and after
/// a press comes back only once the pointer has left and returned. The pointer router runs it
/// after routing each frame.
/// </summary>
public sealed class TooltipTracker
{
    /// <summary>Real seconds the pointer must rest on an object before its tooltip shows.</summary>
    public const float DelaySeconds = 0.5f;

    /// <summary>The tooltip's canvas is drawn above every other canvas.</summary>
    public const int CanvasOrder = int.MaxValue;

    private UiTooltip? _target;
    private float _rested;
    private bool _suppressed;
    private UiCanvas? _canvas;
    private UiImage? _card;
    private UiText? _label;
    private Vector2 _placedPointer = new(float.NaN);
    private Vector2 _placedBounds;

    public TooltipStyle Style { get; set; } = new(Rgba.White, Rgba.Black, 24f, 12f, 12f, 560f, null);

    /// <summary>The tooltip the pointer rests on (shown or still waiting), if any.</summary>
    public UiTooltip? Target => _target;

    /// <summary>A tooltip is on screen.</summary>
    public bool IsShowing => _canvas is { IsDestroyed: false } && _canvas.Object.ActiveSelf;

    /// <summary>The text on screen ("" when none shows).</summary>
    public string ShownText => IsShowing ? _label!.Text : "";

    /// <summary>The shown tooltip's card in canvas units of its canvas.</summary>
    public RectF CanvasRect => IsShowing ? _card!.Rect.CanvasRect : RectF.Empty;

    internal void Update(World world, SceneObject? hit)
    {
        var target = FindTooltip(hit);
        if (target != _target || _target is { IsDestroyed: true })
        {
            _target = target;
            _rested = 0f;
            _suppressed = false;
            Hide();
        }
        if (target == null)
        {
            return;
        }
        var input = world.Input;
        if (input.PointerHeld || HasPress(input))
        {
            _suppressed = true;
            Hide();
            return;
        }
        if (_suppressed)
        {
            return;
        }
        _rested += world.Clock.RealDelta;
        if (_rested < DelaySeconds)
        {
            return;
        }
        var text = target.CurrentText;
        if (string.IsNullOrEmpty(text))
        {
            Hide();
            return;
        }
        Show(world, text, input.PointerPosition);
    }

    private static bool HasPress(InputState input)
    {
        var changes = input.PointerButtonChanges;
        for (var i = 0; i < changes.Count; i++)
        {
            if (changes[i].Down)
            {
                return true;
            }
        }
        return false;
    }

    private static UiTooltip? FindTooltip(SceneObject? hit)
    {
        for (var o = hit; o != null; o = o.Parent)
        {
            if (o.Get<UiTooltip>() is { IsActive: true } tooltip)
            {
                return tooltip;
            }
        }
        return null;
    }

    private void Show(World world, string text, Vector2 windowPointer)
    {
        EnsureView(world);
        var canvas = _canvas!;
        var changed = !canvas.Object.ActiveSelf || _label!.Text != text;
        if (changed)
        {
            _label!.Text = text;
        }
        canvas.Object.SetActive(true);
        var pointer = canvas.WindowToCanvas(windowPointer);
        var bounds = canvas.Size;
        if (!changed && pointer == _placedPointer && bounds == _placedBounds)
        {
            return;
        }
        _placedPointer = pointer;
        _placedBounds = bounds;
        var style = Style;
        var inner = style.MaxWidth - (2 * style.Padding);
        // A unit of slack: wrapping at exactly the measured width may break the last word off.
        var width = MathF.Min(MathF.Ceiling(_label!.PreferredSize.X) + 1f, inner);
        var height = _label.PreferredHeight(width);
        var size = new Vector2(width + (2 * style.Padding), height + (2 * style.Padding));
        var at = TooltipPlacement.Place(pointer, size, bounds);
        _card!.Rect.Place(Anchors.TopLeft, at.X, at.Y, at.Width, at.Height);
    }

    private void Hide()
    {
        if (_canvas is { IsDestroyed: false } canvas && canvas.Object.ActiveSelf)
        {
            canvas.Object.SetActive(false);
        }
        _placedPointer = new Vector2(float.NaN);
    }

    private void EnsureView(World world)
    {
        if (_canvas is { IsDestroyed: false })
        {
            return;
        }
        var style = Style;
        _canvas = Ui.Canvas(world, "Tooltip", CanvasOrder);
        _card = Ui.Image(_canvas.Object, "Card", style.Background, style.CornerRadius);
        _card.BlocksPointer = false;
        _card.Shadow = style.Shadow;
        _card.Outline = style.Outline;
        _label = Ui.Text(_card.Object, "Text", "", style.FontSize, style.TextColour, TextAlign.TopLeft);
        _label.Wrap = true;
        _label.Rect.Stretch(style.Padding, style.Padding, style.Padding, style.Padding);
    }
}
