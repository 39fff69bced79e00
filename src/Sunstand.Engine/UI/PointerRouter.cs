using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Input;

namespace Sunstand.Engine.UI;

/// <summary>
/// Routes the pointer to UI controls each frame, before the frame ticks. The hit is the topmost
/// object under the pointer that has a pointer-blocking element: later canvases (by
/// <see cref="UiCanvas.DrawOrder"/>) over earlier ones, later siblings over earlier ones, children
/// over their parent. Inactive objects, clipped-away parts and subtrees of fade groups that don't
/// block are skipped. From the hit, each event goes to the nearest control on that object or its
/// parents that wants it; a control that isn't interactable swallows it. A press that moves further
/// than <see cref="DragThreshold"/> becomes a drag of the nearest control that drags (e.g. the scroll
/// view around a button), and the press then ends without a click.
/// </summary>
public sealed class PointerRouter : IWorldSystem
{
    /// <summary>Canvas units the pointer must travel before a press turns into a drag.</summary>
    public const float DragThreshold = 8f;

    private readonly List<UiCanvas> _canvases = [];
    private bool _sortNeeded;
    private UiControl? _hovered;
    private UiControl? _pressTarget;
    private UiControl? _dragCandidate;
    private UiControl? _dragTarget;
    private UiControl? _focused;
    private bool _pressCancelled;
    private bool _pressActive;
    private bool _pressBlocked;
    private Vector2 _pressPosition;
    private Vector2 _lastPosition;
    private Vector2? _routedPointer;

    /// <summary>The world's router, added on first use (every canvas does this when it is created).</summary>
    public static PointerRouter For(World world)
    {
        var router = world.GetSystem<PointerRouter>();
        if (router == null)
        {
            router = new PointerRouter();
            world.AddSystem(router);
        }
        return router;
    }

    /// <summary>Active root canvases in drawing order (first is at the bottom). The renderer draws them in this order.</summary>
    public IReadOnlyList<UiCanvas> Canvases
    {
        get
        {
            SortIfNeeded();
            return _canvases;
        }
    }

    /// <summary>The pointer is over something that blocks it (game code uses this to keep camera drags off the UI).</summary>
    public bool IsPointerOverUi { get; private set; }

    /// <summary>A press that began on the UI is still held.</summary>
    public bool IsPointerCaptured => _pressActive && (_pressTarget != null || _dragTarget != null || _pressBlocked);

    /// <summary>The topmost blocking object under the pointer in the last routed frame.</summary>
    public SceneObject? HitObject { get; private set; }

    public UiControl? Hovered => _hovered;

    public UiControl? Pressed => _pressTarget;

    public UiControl? Dragging => _dragTarget;

    /// <summary>The control with the keyboard (a text input), if any.</summary>
    public UiControl? Focused => _focused;

    /// <summary>Buttons from the keyboard: focus ring, Enter and Escape.</summary>
    public KeyboardNavigator Keyboard { get; } = new();

    /// <summary>The tooltip of what the pointer rests on.</summary>
    public TooltipTracker Tooltip { get; } = new();

    /// <summary>The last control that got a click (tests use it to see where a click went).</summary>
    public UiControl? LastClicked { get; private set; }

    /// <summary>
    /// A control the player worked, once the game has taken it: a click, a button pressed from
    /// the keyboard, a slider let go, a text field left or submitted. A run's record listens here.
    /// </summary>
    public event Action<UiControl>? Worked;

    /// <summary>A text field submitted with Enter (raised after its <see cref="Worked"/>, before the field's own event).</summary>
    public event Action<UiTextInput>? TextSubmitted;

    /// <summary>
    /// The control whose press the game is taking right now, before <see cref="Worked"/> reports it;
    /// null between presses. What the press does (a save) can tell the press that did it.
    /// </summary>
    public UiControl? Working { get; private set; }

    internal void ReportWorked(UiControl control) => Worked?.Invoke(control);

    /// <summary>Presses a button from the keyboard, then reports it worked.</summary>
    internal void Press(UiButton button)
    {
        Working = button;
        try
        {
            button.Press();
        }
        finally
        {
            Working = null;
        }
        ReportWorked(button);
    }

    private void Click(UiControl control, PointerEvent e)
    {
        Working = control;
        try
        {
            Dispatch(control, Kind.Click, e);
        }
        finally
        {
            Working = null;
        }
        ReportWorked(control);
    }

    internal void ReportSubmitted(UiTextInput input) => TextSubmitted?.Invoke(input);

    public void BeforeFrameTicks(World world)
    {
        SortIfNeeded();
        var input = world.Input;
        var windowPoint = input.PointerPosition;
        // Without looks, hover and tooltips show nothing: a step with no pointer news keeps the
        // last routing, and every press, release and turn of the wheel is still routed fresh.
        if (world.SkipsCosmetics && !HasPointerNews(input))
        {
            Keyboard.Route(world, this);
            return;
        }
        _routedPointer = windowPoint;
        var hit = HitTest(windowPoint, out var point);
        HitObject = hit;
        IsPointerOverUi = hit != null;

        var hoverControl = hit == null ? null : ControlFrom(hit, PointerInterest.Press | PointerInterest.Hover);
        if (hoverControl is { IsInteractable: false })
        {
            hoverControl = null;
        }
        SetHovered(hoverControl);

        // Each press and release in the order it happened, at its own place: a quick click that
        // fell inside one frame is still a press and a release on the control under it.
        var changes = input.PointerButtonChanges;
        for (var i = 0; i < changes.Count; i++)
        {
            var change = changes[i];
            var changeHit = HitTest(change.Position, out var changePoint);
            if (change.Down)
            {
                BeginPress(changeHit, changePoint, change.Position);
            }
            else if (_pressActive)
            {
                ContinuePress(changeHit, changePoint, change.Position);
                EndPress(changeHit, changePoint, change.Position);
            }
        }
        if (_pressActive)
        {
            if (input.PointerHeld)
            {
                ContinuePress(hit, point, windowPoint);
            }
            else
            {
                EndPress(hit, point, windowPoint);
            }
        }

        if (input.Wheel != 0 && hit != null)
        {
            var wheel = ControlFrom(hit, PointerInterest.Wheel);
            if (wheel is { IsInteractable: true })
            {
                var e = new PointerEvent(point, Vector2.Zero, point, windowPoint, input.Wheel);
                Dispatch(wheel, Kind.Wheel, e);
            }
        }
        Keyboard.Route(world, this);
        Tooltip.Update(world, hit);
    }

    private bool HasPointerNews(InputState input) =>
        input.PointerButtonChanges.Count > 0 || input.PointerHeld || _pressActive || input.Wheel != 0
        || input.PointerPosition != _routedPointer;

    public void AfterLateFrameTicks(World world)
    {
        if (_focused is { IsActive: false })
        {
            SetFocus(null);
        }
    }

    /// <summary>The topmost pointer-blocking object at a window point, or null.</summary>
    public SceneObject? ObjectAt(Vector2 windowPoint) => HitTest(windowPoint, out _);

    /// <summary>The control a press (or another kind of event) at a window point would go to, interactable or not.</summary>
    public UiControl? ControlAt(Vector2 windowPoint, PointerInterest interest = PointerInterest.Press)
    {
        var hit = HitTest(windowPoint, out _);
        return hit == null ? null : ControlFrom(hit, interest);
    }

    /// <summary>Gives the keyboard to a control (or takes it away with null).</summary>
    public void SetFocus(UiControl? control)
    {
        if (_focused == control)
        {
            return;
        }
        var old = _focused;
        _focused = control;
        if (old != null)
        {
            DispatchFocus(old, false);
            if (old is UiTextInput)
            {
                ReportWorked(old);
            }
        }
        if (control != null)
        {
            DispatchFocus(control, true);
        }
    }

    internal void AddCanvas(UiCanvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
            _sortNeeded = true;
        }
    }

    internal void RemoveCanvas(UiCanvas canvas) => _canvases.Remove(canvas);

    internal void CanvasOrderChanged() => _sortNeeded = true;

    internal void ForgetLastClick() => LastClicked = null;

    // ---- Press / drag --------------------------------------------------------------------

    private void BeginPress(SceneObject? hit, Vector2 point, Vector2 windowPoint)
    {
        CancelPress();
        _pressActive = true;
        _pressBlocked = hit != null;
        _pressPosition = point;
        _lastPosition = point;
        _pressCancelled = false;
        var press = hit == null ? null : ControlFrom(hit, PointerInterest.Press);
        _pressTarget = press is { IsInteractable: true } ? press : null;
        var drag = hit == null ? null : ControlFrom(hit, PointerInterest.Drag);
        _dragCandidate = drag is { IsInteractable: true } ? drag : null;
        _dragTarget = null;
        if (_focused != null && _pressTarget != _focused)
        {
            SetFocus(null);
        }
        if (_pressTarget != null)
        {
            _pressTarget.IsPressed = true;
            Dispatch(_pressTarget, Kind.Press, new PointerEvent(point, Vector2.Zero, point, windowPoint, 0));
        }
    }

    private void ContinuePress(SceneObject? hit, Vector2 point, Vector2 windowPoint)
    {
        if (_pressTarget is { IsActive: false })
        {
            _pressTarget.IsPressed = false;
            _pressTarget = null;
        }
        if (_dragTarget is { IsActive: false })
        {
            _dragTarget = null;
            _dragCandidate = null;
        }
        if (_dragTarget == null && _dragCandidate != null && Vector2.Distance(point, _pressPosition) >= DragThreshold)
        {
            _dragTarget = _dragCandidate;
            if (_pressTarget != null && _pressTarget != _dragTarget)
            {
                _pressTarget.IsPressed = false;
                _pressCancelled = true;
            }
            Dispatch(_dragTarget, Kind.DragStart, new PointerEvent(_pressPosition, Vector2.Zero, _pressPosition, windowPoint, 0));
            Dispatch(_dragTarget, Kind.Drag, new PointerEvent(point, point - _pressPosition, _pressPosition, windowPoint, 0));
        }
        else if (_dragTarget != null && point != _lastPosition)
        {
            Dispatch(_dragTarget, Kind.Drag, new PointerEvent(point, point - _lastPosition, _pressPosition, windowPoint, 0));
        }
        if (_pressTarget != null)
        {
            _pressTarget.IsPressed = !_pressCancelled && hit != null && ControlFrom(hit, PointerInterest.Press) == _pressTarget;
        }
        _lastPosition = point;
    }

    private void EndPress(SceneObject? hit, Vector2 point, Vector2 windowPoint)
    {
        var e = new PointerEvent(point, point - _lastPosition, _pressPosition, windowPoint, 0);
        if (_dragTarget is { IsActive: true })
        {
            Dispatch(_dragTarget, Kind.DragEnd, e);
        }
        var press = _pressTarget;
        if (press is { IsActive: true })
        {
            press.IsPressed = false;
            Dispatch(press, Kind.Release, e);
            var over = hit != null && ControlFrom(hit, PointerInterest.Press) == press;
            if (!_pressCancelled && over && press.IsInteractable)
            {
                LastClicked = press;
                Click(press, e);
            }
        }
        if (_dragTarget is UiSlider { IsActive: true } slider && slider != LastClicked)
        {
            ReportWorked(slider);
        }
        CancelPress();
    }

    private void CancelPress()
    {
        if (_pressTarget != null)
        {
            _pressTarget.IsPressed = false;
        }
        _pressTarget = null;
        _dragCandidate = null;
        _dragTarget = null;
        _pressActive = false;
        _pressBlocked = false;
    }

    private void SetHovered(UiControl? control)
    {
        if (_hovered == control)
        {
            return;
        }
        if (_hovered != null)
        {
            _hovered.IsHovered = false;
        }
        _hovered = control;
        if (control != null)
        {
            control.IsHovered = true;
        }
    }

    // ---- Hit testing ---------------------------------------------------------------------

    private SceneObject? HitTest(Vector2 windowPoint, out Vector2 canvasPoint)
    {
        SortIfNeeded();
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            var canvas = _canvases[i];
            if (!canvas.IsActive || !canvas.IsRoot)
            {
                continue;
            }
            var point = canvas.WindowToCanvas(windowPoint);
            var hit = HitIn(canvas.Object, point);
            if (hit != null)
            {
                canvasPoint = point;
                return hit;
            }
        }
        canvasPoint = _canvases.Count > 0 ? _canvases[^1].WindowToCanvas(windowPoint) : windowPoint;
        return null;
    }

    private static SceneObject? HitIn(SceneObject obj, Vector2 point)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
        {
            return null;
        }
        UiRect? rect = null;
        var blocks = false;
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case FadeGroup { Enabled: true, BlocksPointer: false, IsDestroyed: false }:
                    return null;
                case UiRect r when !r.IsDestroyed:
                    rect ??= r;
                    break;
                case UiElement { BlocksPointer: true } e when e.IsActive:
                    blocks = true;
                    break;
            }
        }
        if (rect != null && rect.ClipsChildren && !rect.ContainsCanvasPoint(point))
        {
            return null;
        }
        var children = obj.ChildList;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitIn(children[i], point);
            if (hit != null)
            {
                return hit;
            }
        }
        return blocks && rect != null && rect.ContainsCanvasPoint(point) ? obj : null;
    }

    private static UiControl? ControlFrom(SceneObject hit, PointerInterest interest)
    {
        for (var o = hit; o != null; o = o.Parent)
        {
            var components = o.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is UiControl c && c.IsActive && (c.Interest & interest) != 0)
                {
                    return c;
                }
            }
        }
        return null;
    }

    private void SortIfNeeded()
    {
        if (!_sortNeeded)
        {
            return;
        }
        _sortNeeded = false;
        // Insertion sort: few canvases, stable, no allocation.
        for (var i = 1; i < _canvases.Count; i++)
        {
            var item = _canvases[i];
            var j = i - 1;
            while (j >= 0 && Compare(_canvases[j], item) > 0)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = item;
        }
    }

    private static int Compare(UiCanvas a, UiCanvas b) =>
        a.DrawOrder != b.DrawOrder ? a.DrawOrder.CompareTo(b.DrawOrder) : a.CreationOrder.CompareTo(b.CreationOrder);

    // ---- Dispatch ------------------------------------------------------------------------

    private enum Kind
    {
        Press,
        Release,
        Click,
        DragStart,
        Drag,
        DragEnd,
        Wheel,
    }

    /// <summary>A failing handler is logged and the frame goes on, like a failing tick.</summary>
    private static void Dispatch(UiControl control, Kind kind, in PointerEvent e)
    {
        try
        {
            switch (kind)
            {
                case Kind.Press:
                    control.HandlePress(e);
                    break;
                case Kind.Release:
                    control.HandleRelease(e);
                    break;
                case Kind.Click:
                    control.HandleClick(e);
                    break;
                case Kind.DragStart:
                    control.HandleDragStart(e);
                    break;
                case Kind.Drag:
                    control.HandleDrag(e);
                    break;
                case Kind.DragEnd:
                    control.HandleDragEnd(e);
                    break;
                case Kind.Wheel:
                    control.HandleWheel(e);
                    break;
            }
        }
        catch (Exception ex)
        {
            EngineLog.Exception(ex, $"in {control.GetType().Name} on '{control.Object.Path}'");
        }
    }

    private static void DispatchFocus(UiControl control, bool focused)
    {
        try
        {
            control.HandleFocusChanged(focused);
        }
        catch (Exception ex)
        {
            EngineLog.Exception(ex, $"in {control.GetType().Name} on '{control.Object.Path}'");
        }
    }
}
