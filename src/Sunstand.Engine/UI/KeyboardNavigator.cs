using Sunstand.Engine.Core;
using Sunstand.Engine.Input;

namespace Sunstand.Engine.UI;

/// <summary>What a button stands for on the keyboard (both, for a lone "OK" or "Resume").</summary>
[Flags]
public enum ButtonKeyRole
{
    None = 0,

    /// <summary>Enter presses it when no focus ring shows (the dialogue's answer, "OK", "Resume").</summary>
    Default = 1,

    /// <summary>Escape presses it (close, back, "No").</summary>
    Cancel = 2,

    /// <summary>Space or Enter presses it (with no focus ring or default button): a box that turns its page.</summary>
    Continue = 4,
}

/// <summary>
/// Buttons from the keyboard and the pad, run by the pointer router after the pointer: Tab and Shift+Tab
/// move a visible focus ring through the buttons of the topmost panel, the arrows and the D-pad move it
/// on screen in the direction pressed, Enter (the pad's A) presses the focused one
/// (or the panel's default button when no ring shows), Escape (the pad's B) presses the panel's cancel button.
/// The topmost panel is the highest canvas with a button a click could reach now, and only the
/// buttons a click could reach count, so a dialogue over a dimmed screen keeps the ring to itself;
/// a button scrolled out of a scroll view a click can reach counts too, and the view scrolls it into
/// sight as the ring comes to it (a page taller than a small screen stays whole for the pad).
/// A key that pressed a button is consumed, so game code reading it afterwards sees nothing.
/// While a text field has the keyboard, these keys are the field's.
/// </summary>
public sealed class KeyboardNavigator
{
    private readonly List<UiButton> _reachable = [];
    private readonly List<UiButton> _scratch = [];
    private readonly List<RectF> _rects = [];
    private UiCanvas? _topCanvas;

    private UiButton? _focused;

    /// <summary>The button with the focus ring, or null (also once it is hidden).</summary>
    public UiButton? Focused
    {
        get => _focused is { IsActive: true } ? _focused : null;
        private set
        {
            _focused = value;
            if (value != null)
            {
                Reveal(value);
            }
        }
    }

    /// <summary>The ring's outer band (the game sets its darkest tone).</summary>
    public Rgba RingColour { get; set; } = Rgba.Black;

    /// <summary>The ring's inner band, against the outer one: one of the two shows on any background.</summary>
    public Rgba RingInnerColour { get; set; } = Rgba.White;

    /// <summary>Whether the ring shows (from the first Tab until the pointer is pressed).</summary>
    public bool RingVisible => Focused != null;

    internal void Route(World world, PointerRouter router)
    {
        var input = world.Input;
        if (input.PointerPressed)
        {
            Focused = null;
        }
        if (Focused != null && !IsReachable(router, Focused))
        {
            Focused = null;
        }
        if (router.Focused != null || input.ModifierHeld)
        {
            return;
        }
        if (input.WasPressed(Key.Tab))
        {
            input.ConsumeQuietly(Key.Tab);
            MoveFocus(router, input.ShiftHeld ? -1 : 1);
        }
        MoveByDirections(router, input);
        if (input.WasPressed(Key.Enter))
        {
            var target = Focused ?? FindRole(router, ButtonKeyRole.Default) ?? FindRole(router, ButtonKeyRole.Continue);
            if (target != null)
            {
                input.ConsumeQuietly(Key.Enter);
                router.Press(target);
            }
            else if (input.PadPressed(PadButton.South))
            {
                // A pad has no pointer: its A with nothing to press shows where the ring starts.
                input.ConsumeQuietly(Key.Enter);
                MoveSpatially(router, FocusDirection.Down);
            }
        }
        if (input.WasPressed(Key.Space) && Focused == null && FindRole(router, ButtonKeyRole.Continue) is { } turn)
        {
            // Worked as Enter is, so a run's record holds the button and what its press did.
            input.ConsumeQuietly(Key.Space);
            router.Press(turn);
        }
        if (input.WasPressed(Key.Escape) && FindRole(router, ButtonKeyRole.Cancel) is { } cancel)
        {
            input.ConsumeQuietly(Key.Escape);
            Focused = null;
            router.Press(cancel);
        }
    }

    /// <summary>
    /// The arrow keys and the pad's D-pad (or left stick) move the ring to the nearest button in
    /// the direction pressed (<see cref="SpatialStep"/>). The pad always does; the arrows do once a
    /// ring shows, in a dialogue (a button with a key role), or over any canvas that does not leave
    /// them to the game (<see cref="UiCanvas.LeavesArrowsToGame"/>: the selling day pans with them).
    /// The first step shows the ring on the first button in reading order.
    /// </summary>
    private void MoveByDirections(PointerRouter router, InputState input)
    {
        foreach (var (key, pad, direction) in DirectionInputs)
        {
            var byPad = input.PadPressed(pad);
            var byKey = input.WasPressed(key) && ArrowsAreOurs(router);
            if (!byPad && !byKey)
            {
                continue;
            }
            if (byPad)
            {
                input.ConsumePad(pad);
            }
            if (byKey)
            {
                input.ConsumeQuietly(key);
            }
            MoveSpatially(router, direction);
        }
    }

    private static readonly (Key Key, PadButton Pad, FocusDirection Direction)[] DirectionInputs =
    [
        (Key.Left, PadButton.DPadLeft, FocusDirection.Left),
        (Key.Right, PadButton.DPadRight, FocusDirection.Right),
        (Key.Up, PadButton.DPadUp, FocusDirection.Up),
        (Key.Down, PadButton.DPadDown, FocusDirection.Down),
    ];

    private bool ArrowsAreOurs(PointerRouter router)
    {
        if (Focused != null || FindRole(router, ButtonKeyRole.Default | ButtonKeyRole.Cancel | ButtonKeyRole.Continue) != null)
        {
            return true;
        }
        return _topCanvas is { LeavesArrowsToGame: false };
    }

    private void MoveSpatially(PointerRouter router, FocusDirection direction)
    {
        CollectSpatial(router);
        if (_reachable.Count == 0)
        {
            Focused = null;
            return;
        }
        if (Focused == null || !_reachable.Contains(Focused))
        {
            Focused = _reachable[0];
            return;
        }
        _rects.Clear();
        foreach (var button in _reachable)
        {
            _rects.Add(button.Rect.WindowRect);
        }
        var next = SpatialStep.Next(Focused.Rect.WindowRect, _rects, direction);
        if (next >= 0)
        {
            Focused = _reachable[next];
        }
    }

    /// <summary>
    /// The buttons a direction may reach: a dialogue's own, or else every reachable button on
    /// screen, whichever canvas holds it (the manager screen's tabs and its page are two).
    /// </summary>
    private void CollectSpatial(PointerRouter router)
    {
        if (FindRole(router, ButtonKeyRole.Default | ButtonKeyRole.Cancel | ButtonKeyRole.Continue) != null)
        {
            return;
        }
        _reachable.Clear();
        foreach (var canvas in router.Canvases)
        {
            if (canvas.IsActive && canvas.IsRoot)
            {
                AddReachable(router, canvas);
            }
        }
        SortReadingOrder();
    }

    /// <summary>The buttons of the topmost panel in the order Tab visits them (layout order).</summary>
    public IReadOnlyList<UiButton> TopPanelButtons(PointerRouter router)
    {
        CollectTopPanel(router);
        return _reachable;
    }

    private void MoveFocus(PointerRouter router, int step)
    {
        CollectTopPanel(router);
        if (_reachable.Count == 0)
        {
            Focused = null;
            return;
        }
        var at = Focused == null ? -1 : _reachable.IndexOf(Focused);
        at = at < 0
            ? (step > 0 ? 0 : _reachable.Count - 1)
            : (at + step + _reachable.Count) % _reachable.Count;
        Focused = _reachable[at];
    }

    private UiButton? FindRole(PointerRouter router, ButtonKeyRole role)
    {
        CollectTopPanel(router);
        foreach (var button in _reachable)
        {
            if ((button.KeyRole & role) != 0)
            {
                return button;
            }
        }
        return null;
    }

    private void CollectTopPanel(PointerRouter router)
    {
        _reachable.Clear();
        _topCanvas = null;
        var canvases = router.Canvases;
        for (var i = canvases.Count - 1; i >= 0 && _reachable.Count == 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.IsActive || !canvas.IsRoot)
            {
                continue;
            }
            AddReachable(router, canvas);
            if (_reachable.Count > 0)
            {
                _topCanvas = canvas;
            }
        }
        SortReadingOrder();
    }

    private void AddReachable(PointerRouter router, UiCanvas canvas)
    {
        _scratch.Clear();
        canvas.Object.CollectInChildren(_scratch);
        foreach (var button in _scratch)
        {
            if (IsReachable(router, button))
            {
                _reachable.Add(button);
            }
        }
    }

    // Reading order: rows top to bottom, left to right within a row.
    private void SortReadingOrder() => _reachable.Sort(static (a, b) =>
    {
        var ra = a.Rect.WindowRect;
        var rb = b.Rect.WindowRect;
        var rowA = ra.Centre.Y;
        var rowB = rb.Centre.Y;
        if (MathF.Abs(rowA - rowB) > MathF.Min(ra.Height, rb.Height) * 0.5f)
        {
            return rowA.CompareTo(rowB);
        }
        return ra.Centre.X.CompareTo(rb.Centre.X);
    });

    private static bool IsReachable(PointerRouter router, UiButton button)
    {
        if (!button.IsInteractable)
        {
            return false;
        }
        var rect = button.Rect;
        var r = rect.HasClip ? rect.WindowRect.Intersect(rect.WindowClipRect) : rect.WindowRect;
        if (r.Width > 0 && r.Height > 0 && router.ControlAt(r.Centre) == button)
        {
            return true;
        }
        // Scrolled out of its view while the view itself is in reach: focusing it scrolls it in.
        return ViewOf(button) is { } view && !view.Rect.CanvasRect.Contains(rect.CanvasRect.Centre) && IsInReach(router, view);
    }

    private static UiScrollView? ViewOf(UiButton button) => button.Object.Parent?.GetInParents<UiScrollView>();

    private static bool IsInReach(PointerRouter router, UiScrollView view)
    {
        var rect = view.Rect;
        var r = rect.HasClip ? rect.WindowRect.Intersect(rect.WindowClipRect) : rect.WindowRect;
        if (!view.IsActive || r.Width <= 0 || r.Height <= 0)
        {
            return false;
        }
        // Nothing over the view: the wheel at its middle would scroll it.
        return router.ControlAt(r.Centre, PointerInterest.Wheel) == view;
    }

    /// <summary>Scrolls every view the button sits in until it shows whole, as far as each view can go.</summary>
    private static void Reveal(UiButton button)
    {
        for (var view = ViewOf(button); view != null; view = view.Object.Parent?.GetInParents<UiScrollView>())
        {
            view.Reveal(button.Rect);
        }
    }
}
