using System.Diagnostics.CodeAnalysis;

namespace Sunstand.Engine.Core;

/// <summary>
/// Behaviour attached to a scene object. Callbacks, in the order they can happen:
/// creation (once, the first time the object is active in hierarchy), activation (every
/// time it becomes active), first tick (once, just before its first frame tick), frame tick,
/// late frame tick, deactivation, destruction.
/// </summary>
/// <remarks>
/// The world looks up which ticks a component type overrides; the annotation keeps those methods
/// on every derived type when the executable is trimmed.
/// </remarks>
[DynamicallyAccessedMembers(ReflectedMembers)]
public abstract class Component
{
    internal const DynamicallyAccessedMemberTypes ReflectedMembers =
        DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private bool _enabled = true;
    private SceneObject? _object;

    public SceneObject Object => _object ?? throw new InvalidOperationException("The component is not attached to a scene object.");
    public World World => Object.World;
    public Transform Transform => Object.Transform;

    internal long Order { get; set; }
    internal bool IsCreated { get; set; }
    internal bool IsActivated { get; set; }
    internal bool HasFirstTicked { get; set; }
    internal bool WaitsForFirstTick { get; set; }
    public bool IsDestroyed { get; internal set; }

    /// <summary>A disabled component keeps its state but gets no ticks; toggling it activates or deactivates it.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            _object?.World.RefreshComponent(this);
        }
    }

    /// <summary>Enabled, not destroyed and on an object that is active in hierarchy.</summary>
    public bool IsActive => _enabled && !IsDestroyed && _object is { ActiveInHierarchy: true, IsDestroyed: false };

    /// <summary>Sequences live as long as the object is active and neither is destroyed.</summary>
    internal bool OwnerIsLive => !IsDestroyed && _object is { ActiveInHierarchy: true, IsDestroyed: false };

    internal void Attach(SceneObject owner) => _object = owner;

    public T? Get<T>() where T : class => Object.Get<T>();

    public Sequence StartSequence(IEnumerator<Wait> steps) => World.Sequences.Start(this, steps);

    public void StopSequence(Sequence? sequence) => sequence?.Stop();

    public void StopAllSequences() => World.Sequences.StopAllOf(this);

    protected internal virtual void OnCreated()
    {
    }

    protected internal virtual void OnActivated()
    {
    }

    protected internal virtual void OnFirstTick()
    {
    }

    protected internal virtual void OnFrameTick()
    {
    }

    protected internal virtual void OnLateFrameTick()
    {
    }

    protected internal virtual void OnDeactivated()
    {
    }

    protected internal virtual void OnDestroyed()
    {
    }
}
