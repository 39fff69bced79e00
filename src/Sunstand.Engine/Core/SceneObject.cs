/*
 * Keeps the scene tree: an object holds its children and components, and one without a parent
 * belongs to the world's root list instead. Structural and name changes are reported through
 * World.HierarchyChanged, and SetActive and SetParent then have the world refresh the active state
 * of the affected branch. ActiveInHierarchy is a kept flag worked out from the object's own flag
 * and its parent's kept flag, so parents must be updated before children. Lookups skip what is
 * already marked destroyed, since it can still be in the lists.
 */
namespace Sunstand.Engine.Core;

/// <summary>A node of the scene tree: a transform, an active flag, a name, a tag and components.</summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private string _name;

    /// <summary>
    /// Enters the object in neither the root list nor a parent's children; the tree is linked
    /// separately.
    /// </summary>
    internal SceneObject(World world, string name)
    {
        World = world;
        _name = name;
        Transform = new Transform(this);
    }

    public World World { get; }
    public string Name
    {
        get => _name;
        set
        {
            _name = value;
            World.HierarchyChanged();
        }
    }
    public string Tag { get; set; } = "";
    public Transform Transform { get; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    // The engine's own walks of the tree index the lists themselves: through the read-only
    // interfaces every Count and item is a dispatched call.
    internal List<SceneObject> ChildList => _children;
    internal List<Component> ComponentList => _components;
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>True once destruction was asked for; the object stops ticking at once and is removed at the end of the frame.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>The path from the root, e.g. "Canvas/Menu/Buy".</summary>
    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    /// <summary>
    /// Changes only the object's own wish to be active. Under an inactive parent the flag is
    /// stored, but ActiveInHierarchy stays false until the parent becomes active too. The flag is
    /// set before the refresh because the refresh depends on it.
    /// </summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }
        _activeSelf = active;
        World.HierarchyChanged();
        World.RefreshHierarchy(this);
    }

    public void SetParent(SceneObject? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent)
        {
            return;
        }
        // Climbs from the new parent to the root; meeting this object means the move would close a
        // loop, and walks such as Path would then never end. It runs before anything is changed,
        // so a refused move leaves the tree as it was.
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant.");
            }
        }
        // Read before the links change, since both getters climb through Parent.
        var worldPosition = Transform.Position;
        var worldRotation = Transform.Rotation;
        if (Parent != null)
        {
            Parent._children.Remove(this);
        }
        else
        {
            World.RemoveRoot(this);
        }
        Parent = parent;
        // Stamps the transform as changed, so world matrices kept by this object and its
        // descendants under the old parent are made again.
        Transform.ParentChanged();
        if (parent != null)
        {
            parent._children.Add(this);
        }
        else
        {
            World.AddRoot(this);
        }
        // Only position and rotation are restored; the local scale stays, so the size in the world
        // can change with the new parent's scale. Without the flag the local values stay and the
        // object moves to the matching place under its new parent.
        if (keepWorldPosition)
        {
            Transform.Position = worldPosition;
            Transform.Rotation = worldRotation;
        }
        World.HierarchyChanged();
        // Comes last, so the active state is worked out against the new parent.
        World.RefreshHierarchy(this);
    }

    /// <summary>Moves this object to the given place among its siblings (drawn later = on top for UI).</summary>
    public void SetSiblingIndex(int index)
    {
        var list = Parent?._children ?? World.RootList;
        list.Remove(this);
        // The index counts places after the object was taken out: in A, B, C, moving A to 1 gives
        // B, A, C. An index past the end puts it last.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        World.HierarchyChanged();
    }

    public int SiblingIndex => (Parent?._children ?? World.RootList).IndexOf(this);

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        // Attach throws if the component already has an object, so it must run before the list or
        // the world learns of it.
        component.Attach(this);
        _components.Add(component);
        World.Register(component);
        return component;
    }

    /// <summary>
    /// Returns the first match in the order of adding. T may be an interface or a base class, and a
    /// disabled component is found as well.
    /// </summary>
    public T? Get<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }
        return null;
    }

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    /// <summary>Depth-first search of this object and its descendants.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its whole branch, because nothing below it can be
        // active in hierarchy.
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        var own = Get<T>();
        if (own != null)
        {
            return own;
        }
        foreach (var child in _children)
        {
            var found = child.GetInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Appends to the caller's list without clearing it, parents before their children, so one list
    /// can gather several branches.
    /// </summary>
    public void CollectInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                results.Add(t);
            }
        }
        foreach (var child in _children)
        {
            child.CollectInChildren(results, includeInactive);
        }
    }

    public T? GetInParents<T>() where T : class
    {
        // Starts with this object itself and pays no heed to active flags.
        for (var o = this; o != null; o = o.Parent)
        {
            var found = o.Get<T>();
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>A direct child by name, or a descendant by a slash-separated path.</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            SceneObject? next = null;
            // Among siblings of the same name the first one is taken and the search does not come
            // back: if the first "Menu" has no "Buy", "Menu/Buy" gives null even when a second
            // "Menu" has one.
            foreach (var child in current._children)
            {
                if (child.Name == part && !child.IsDestroyed)
                {
                    next = child;
                    break;
                }
            }
            if (next == null)
            {
                return null;
            }
            current = next;
        }
        return current;
    }

    /// <summary>The first descendant (depth-first) with this name.</summary>
    public SceneObject? FindDescendant(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name && !child.IsDestroyed)
            {
                return child;
            }
            // Goes down before moving on to the next sibling, so a match deep in the first child
            // wins over a direct second child.
            var deeper = child.FindDescendant(name);
            if (deeper != null)
            {
                return deeper;
            }
        }
        return null;
    }

    public void Destroy() => World.Destroy(this);

    /// <summary>Parenting at creation, before any callback can run.</summary>
    internal void SetParentSilently(SceneObject parent)
    {
        // Expects an object that is still a root. The active flag is not recomputed here;
        // InitialiseActiveInHierarchy does that once the parent is set.
        World.RemoveRoot(this);
        Parent = parent;
        Transform.ParentChanged();
        parent._children.Add(this);
    }

    internal void RemoveChild(SceneObject child)
    {
        // The child keeps its Parent reference, so its Path still reads in full afterwards.
        _children.Remove(child);
        World.HierarchyChanged();
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>Recomputes the hierarchy flag; returns true when it changed.</summary>
    internal bool UpdateActiveInHierarchy()
    {
        // Reads the parent's kept flag instead of climbing to the root. The result tells the
        // caller whether this object changed.
        var now = _activeSelf && (Parent == null || Parent.ActiveInHierarchy);
        if (now == ActiveInHierarchy)
        {
            return false;
        }
        ActiveInHierarchy = now;
        return true;
    }

    internal void InitialiseActiveInHierarchy() =>
        ActiveInHierarchy = _activeSelf && (Parent == null || Parent.ActiveInHierarchy);

    public override string ToString() => Path;
}
