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
/// Buttons from the keyboard, run by the pointer router after the pointer: Tab and Shift+Tab (and
/// the arrows, in a dialogue) move a visible focus ring through the buttons of the topmost panel, Enter presses the focused one
/// (or the panel's default button when no ring shows), Escape presses the panel's cancel button.
/// The topmost panel is the highest canvas with a button a click could reach now, and only the
/// buttons a click could reach count, so a dialogue over a dimmed screen keeps the ring to itself.
/// A key that pressed a button is consumed, so game code reading it afterwards sees nothing.
/// While a text field has the keyboard, these keys are the field's.
/// </summary>
public sealed class KeyboardNavigator
{
    private readonly List<UiButton> _reachable = [];
    private readonly List<UiButton> _scratch = [];

    private UiButton? _focused;

    /// <summary>The button with the focus ring, or null (also once it is hidden).</summary>
    public UiButton? Focused
    {
        get => _focused is { IsActive: true } ? _focused : null;
        private set => _focused = value;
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
        MoveByArrows(router, input);
        if (input.WasPressed(Key.Enter))
        {
            var target = Focused ?? FindRole(router, ButtonKeyRole.Default) ?? FindRole(router, ButtonKeyRole.Continue);
            if (target != null)
            {
                input.ConsumeQuietly(Key.Enter);
                router.Press(target);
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
    /// The arrow keys step the ring as Tab and Shift+Tab do, once a ring shows or where the
    /// topmost panel is a dialogue (it has a key role): elsewhere, as on the selling day, the
    /// arrows are the game's and are left alone.
    /// </summary>
    private void MoveByArrows(PointerRouter router, InputState input)
    {
        foreach (var (key, step) in ArrowSteps)
        {
            if (!input.WasPressed(key))
            {
                continue;
            }
            if (Focused == null && FindRole(router, ButtonKeyRole.Default | ButtonKeyRole.Cancel | ButtonKeyRole.Continue) == null)
            {
                return;
            }
            input.ConsumeQuietly(key);
            MoveFocus(router, step);
        }
    }

    /// <summary>Left and Up go back through the reading order, Right and Down on.</summary>
    private static readonly (Key Key, int Step)[] ArrowSteps = [(Key.Left, -1), (Key.Up, -1), (Key.Right, 1), (Key.Down, 1)];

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
        var canvases = router.Canvases;
        for (var i = canvases.Count - 1; i >= 0 && _reachable.Count == 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.IsActive || !canvas.IsRoot)
            {
                continue;
            }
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
        _reachable.Sort(static (a, b) =>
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
    }

    private static bool IsReachable(PointerRouter router, UiButton button)
    {
        if (!button.IsInteractable)
        {
            return false;
        }
        var rect = button.Rect;
        var r = rect.HasClip ? rect.WindowRect.Intersect(rect.WindowClipRect) : rect.WindowRect;
        return r.Width > 0 && r.Height > 0 && router.ControlAt(r.Centre) == button;
    }
}
