namespace Sunstand.Engine.Core;

/// <summary>
/// The members of a registry (active renderers, animators, …) in the order they joined. Joining
/// and leaving are constant time: a leaver is only crossed off, and the list is swept once, on
/// the next read or join, so tearing down or building a scene of thousands of parts stays linear
/// instead of searching and shifting the whole list for each one.
/// </summary>
public sealed class ActiveRegistry<T> where T : class
{
    private readonly List<T> _items = [];
    private readonly HashSet<T> _members = new(ReferenceEqualityComparer.Instance);
    private bool _stale;

    /// <summary>The members, in joining order.</summary>
    public IReadOnlyList<T> Items
    {
        get
        {
            Sweep();
            return _items;
        }
    }

    public int Count => _members.Count;

    /// <summary>Adds an item at the end; one already in stays where it is.</summary>
    public void Add(T item)
    {
        if (_members.Add(item))
        {
            // Sweep first, so a leaver that joins again is listed once, at the end.
            Sweep();
            _items.Add(item);
        }
    }

    public void Remove(T item) => _stale |= _members.Remove(item);

    private void Sweep()
    {
        if (_stale)
        {
            _items.RemoveAll(i => !_members.Contains(i));
            _stale = false;
        }
    }
}
