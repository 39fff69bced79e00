using System.Numerics;
using Sunstand.Engine.Core;

namespace Sunstand.Engine.UI;

/// <summary>Something drawn or hit-tested inside a UI rectangle (image, text, control).</summary>
public abstract class UiElement : Component
{
    private UiRect? _rect;

    protected UiElement(bool blocksPointer) => BlocksPointer = blocksPointer;

    /// <summary>The rectangle on the same object (added on first use).</summary>
    public UiRect Rect
    {
        get
        {
            if (_rect == null || _rect.IsDestroyed)
            {
                _rect = Object.Get<UiRect>() ?? Object.Add<UiRect>();
            }
            return _rect;
        }
    }

    /// <summary>
    /// Whether this element stops the pointer: a press over it goes to the nearest control on this
    /// object or above it, and never to anything behind. Images and controls block by default, texts don't.
    /// </summary>
    public bool BlocksPointer { get; set; }

    /// <summary>The alpha the renderer multiplies every colour of this element by (fade groups up the tree).</summary>
    public float EffectiveAlpha => FadeGroup.AlphaAt(Object);

    /// <summary>Active, enabled and not fully faded out: worth drawing.</summary>
    public bool IsVisible => IsActive && EffectiveAlpha > 0f;
}

/// <summary>The kinds of pointer input a control wants.</summary>
[Flags]
public enum PointerInterest
{
    None = 0,
    /// <summary>Press, release and click.</summary>
    Press = 1,
    /// <summary>Drag start, drag moves and drag end.</summary>
    Drag = 2,
    /// <summary>Mouse wheel while hovered.</summary>
    Wheel = 4,
    /// <summary>Hover changes (every control that wants presses gets them too).</summary>
    Hover = 8,
}

/// <summary>A pointer event in canvas units (the window position is given as well).</summary>
public readonly record struct PointerEvent(
    Vector2 Position,
    Vector2 Delta,
    Vector2 PressPosition,
    Vector2 WindowPosition,
    float Wheel);

/// <summary>
/// A UI element the pointer talks to. The <see cref="PointerRouter"/> calls the Handle methods;
/// subclasses react to them and raise their own events.
/// </summary>
public abstract class UiControl : UiElement
{
    protected UiControl()
        : base(blocksPointer: true)
    {
    }

    /// <summary>A control that isn't interactable still blocks the pointer but ignores it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Interactable, active and under no non-interactable fade group.</summary>
    public bool IsInteractable => Interactable && IsActive && FadeGroup.InteractableAt(Object);

    /// <summary>The pointer is over this control (and it is the one that would get a press).</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>A press started on this control and the pointer is still held over it.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>What this control listens to.</summary>
    public abstract PointerInterest Interest { get; }

    protected internal virtual void HandlePress(in PointerEvent e)
    {
    }

    protected internal virtual void HandleRelease(in PointerEvent e)
    {
    }

    protected internal virtual void HandleClick(in PointerEvent e)
    {
    }

    protected internal virtual void HandleDragStart(in PointerEvent e)
    {
    }

    protected internal virtual void HandleDrag(in PointerEvent e)
    {
    }

    protected internal virtual void HandleDragEnd(in PointerEvent e)
    {
    }

    protected internal virtual void HandleWheel(in PointerEvent e)
    {
    }

    protected internal virtual void HandleFocusChanged(bool focused)
    {
    }

    /// <summary>A hidden control forgets hover and press.</summary>
    protected internal override void OnDeactivated()
    {
        IsHovered = false;
        IsPressed = false;
    }
}
