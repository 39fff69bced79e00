using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Input;
using Sunstand.Engine.UI;

namespace Sunstand.Engine.Hosting;

/// <summary>UI steps for tests: every action goes through the real pointer routing, at the widget's place on screen.</summary>
public sealed partial class HeadlessHost
{
    /// <summary>
    /// An object by path from a root ("Canvas/Menu/Buy") or by name anywhere (active ones first).
    /// Throws when there is none, naming what was asked for.
    /// </summary>
    public SceneObject FindUi(string pathOrName)
    {
        // A bot asks for the same controls step after step while it waits; the tree is walked
        // again only once something in it changed.
        if (_foundVersion != World.HierarchyVersion)
        {
            _found.Clear();
            _foundVersion = World.HierarchyVersion;
        }
        if (!_found.TryGetValue(pathOrName, out var found))
        {
            found = pathOrName.Contains('/', StringComparison.Ordinal)
                ? World.FindObject(pathOrName) ?? FindRelativePath(pathOrName)
                : FindByName(pathOrName);
            _found[pathOrName] = found;
        }
        return found ?? throw new InvalidOperationException($"No UI object '{pathOrName}' in the world.");
    }

    private readonly Dictionary<string, SceneObject?> _found = new(StringComparer.Ordinal);
    private long _foundVersion = -1;

    /// <summary>The centre of the object's visible part, in window pixels.</summary>
    public Vector2 CentreOf(string pathOrName) => VisibleWindowRect(FindUi(pathOrName)).Centre;

    /// <summary>
    /// Clicks at the centre of the object (two frames: press, release). Returns true when the click
    /// reached the control the object belongs to; a covered, hidden or disabled one returns false.
    /// </summary>
    public bool Click(string pathOrName) => Click(FindUi(pathOrName));

    /// <summary>The same for an object already found (a bot that clicks the same controls day after day).</summary>
    public bool Click(SceneObject obj)
    {
        var target = OwnControl(obj, PointerInterest.Press);
        var router = PointerRouter.For(World);
        router.ForgetLastClick();
        var at = VisibleWindowRect(obj).Centre;
        ClickAt(at.X, at.Y);
        return target != null && router.LastClicked == target;
    }

    /// <summary>Whether a click at the object's centre would reach its control right now.</summary>
    public bool IsClickable(string pathOrName) => IsClickable(FindUi(pathOrName));

    /// <summary>The same for an object already found.</summary>
    public bool IsClickable(SceneObject obj) => WhyNotClickable(obj) == null;

    /// <summary>
    /// Why a click at the object's centre would not reach its control right now, in words for a
    /// failing test ("it is inactive: 'Menu' is switched off", "'Dimmer' covers it"); null when it would.
    /// </summary>
    public string? WhyNotClickable(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return "it is destroyed";
        }
        if (!obj.ActiveInHierarchy)
        {
            var off = obj;
            for (var o = obj; o != null; o = o.Parent)
            {
                if (!o.ActiveSelf)
                {
                    off = o;
                }
            }
            return off == obj ? "it is inactive" : $"it is inactive: '{off.Path}' is switched off";
        }
        var target = OwnControl(obj, PointerInterest.Press);
        if (target == null)
        {
            return "neither it nor a parent has a control that takes presses";
        }
        if (!target.IsInteractable)
        {
            return !target.Interactable ? $"its control ({target.GetType().Name}) is not interactable"
                : !target.IsActive ? $"its control ({target.GetType().Name}) is disabled"
                : "a fade group around it takes no input";
        }
        var rect = VisibleWindowRect(obj);
        if (rect.Width <= 0 || rect.Height <= 0)
        {
            return "nothing of it is visible (no size, or clipped away)";
        }
        var hit = PointerRouter.For(World).ControlAt(rect.Centre);
        if (hit == target)
        {
            return null;
        }
        return hit == null ? $"nothing takes the pointer at its centre {rect.Centre}" : $"'{hit.Object.Path}' covers it";
    }

    /// <summary>The text on the object or its first text below (as written, with tags).</summary>
    public string TextOf(string pathOrName) => RequireText(pathOrName).Text;

    /// <summary>The text as the player reads it (tags removed).</summary>
    public string PlainTextOf(string pathOrName) => RequireText(pathOrName).PlainText;

    /// <summary>Drags the slider's knob from its value to the place of the new value.</summary>
    public void DragSlider(string pathOrName, float value, int steps = 5)
    {
        var slider = FindUi(pathOrName).Get<UiSlider>() ?? throw new InvalidOperationException($"'{pathOrName}' is not a slider.");
        var scale = slider.Rect.CanvasScale;
        // At the far end the knob sits on the rectangle's right (or bottom) edge, which the pointer
        // does not hit: grab it half a unit inside.
        var r = slider.Rect.CanvasRect;
        var inside = Vector2.Clamp(slider.CanvasPointOf(slider.Value), r.Position, r.Position + r.Size - new Vector2(0.5f));
        var from = inside * scale;
        var to = slider.CanvasPointOf(value) * scale;
        Drag(from, to, steps);
    }

    /// <summary>Clicks into a text input and types the text in one frame; optionally presses Enter.</summary>
    public void TypeInto(string pathOrName, string text, bool submit = false)
    {
        var obj = FindUi(pathOrName);
        var at = VisibleWindowRect(obj).Centre;
        ClickAt(at.X, at.Y);
        TypeText(text);
        if (submit)
        {
            PressKey(Key.Enter);
        }
    }

    /// <summary>Moves the pointer over the object and turns the wheel.</summary>
    public void Scroll(string pathOrName, float notches)
    {
        var at = CentreOf(pathOrName);
        MovePointer(at.X, at.Y);
        Wheel(notches);
    }

    /// <summary>Presses on the object's centre and drags by a distance in window pixels.</summary>
    public void DragOn(string pathOrName, Vector2 byPixels, int steps = 5)
    {
        var at = CentreOf(pathOrName);
        Drag(at, at + byPixels, steps);
    }

    private UiText RequireText(string pathOrName)
    {
        var obj = FindUi(pathOrName);
        return obj.Get<UiText>() ?? obj.GetInChildren<UiText>(includeInactive: true)
            ?? throw new InvalidOperationException($"'{pathOrName}' has no text.");
    }

    private static UiControl? OwnControl(SceneObject obj, PointerInterest interest)
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            var components = o.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is UiControl control && !control.IsDestroyed && (control.Interest & interest) != 0)
                {
                    return control;
                }
            }
        }
        return null;
    }

    private static RectF VisibleWindowRect(SceneObject obj)
    {
        var rect = obj.Get<UiRect>() ?? throw new InvalidOperationException($"'{obj.Path}' has no UI rectangle.");
        var r = rect.WindowRect;
        return rect.HasClip ? r.Intersect(rect.WindowClipRect) : r;
    }

    private SceneObject? FindRelativePath(string path)
    {
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        var head = FindByName(path[..slash]);
        return head?.Find(path[(slash + 1)..]);
    }

    private SceneObject? FindByName(string name)
    {
        SceneObject? inactive = null;
        // Index loops: a foreach over the read-only lists would box an enumerator per object.
        var roots = World.RootList;
        for (var i = 0; i < roots.Count; i++)
        {
            var found = Search(roots[i], name, ref inactive);
            if (found != null)
            {
                return found;
            }
        }
        return inactive;
    }

    private static SceneObject? Search(SceneObject obj, string name, ref SceneObject? inactive)
    {
        if (obj.IsDestroyed)
        {
            return null;
        }
        if (obj.Name == name)
        {
            if (obj.ActiveInHierarchy)
            {
                return obj;
            }
            inactive ??= obj;
        }
        var children = obj.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var found = Search(children[i], name, ref inactive);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }
}
