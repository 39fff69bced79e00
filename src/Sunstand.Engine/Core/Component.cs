using System.Diagnostics.CodeAnalysis;

namespace Sunstand.Engine.Core;

/// <summary>
/// Behaviour attached to a scene object. Callbacks, in the order they can happen:
/// creation (once, the first time the object is active in hierarchy), activation (every
/// time it becomes active), first tick (once, just before its first frame tick), frame tick,
/// late frame tick, deactivation, destruction. The world moves a component through
/// <see cref="Apply"/>, which refuses any step its stage does not allow.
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

    public ComponentStage Stage { get; private set; }

    /// <summary>Activation has run and deactivation not since; varies on its own while created.</summary>
    internal bool IsActivated { get; private set; }

    /// <summary>The first tick has run; it runs once, however often the component is re-activated.</summary>
    internal bool HasFirstTicked { get; private set; }

    public bool IsDestroyed => Stage == ComponentStage.Destroyed;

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

    internal void Attach(SceneObject owner)
    {
        if (_object != null)
        {
            throw new InvalidOperationException(
                $"Cannot add {GetType().Name} to '{owner.Path}': it is already on '{_object?.Path}' (stage {Stage}); add a new instance instead.");
        }
        _object = owner;
    }

    /// <summary>Whether the step is allowed from where the component is now.</summary>
    internal bool Allows(LifecycleStep step) => step switch
    {
        LifecycleStep.Create => Stage == ComponentStage.Constructed,
        LifecycleStep.Activate => Stage == ComponentStage.Created && !IsActivated,
        LifecycleStep.FirstTick => Stage == ComponentStage.Created && IsActivated && !HasFirstTicked,
        LifecycleStep.Tick => Stage == ComponentStage.Created && IsActivated && HasFirstTicked,
        LifecycleStep.Deactivate => Stage == ComponentStage.Created && IsActivated,
        // Teardown deactivates first, so destruction never meets an active component.
        LifecycleStep.Destroy => Stage != ComponentStage.Destroyed && !IsActivated,
        _ => false,
    };

    /// <summary>Takes the step, or throws naming the component and where it is when the step is not allowed.</summary>
    internal void Apply(LifecycleStep step)
    {
        if (!Allows(step))
        {
            Refuse(step);
        }
        switch (step)
        {
            case LifecycleStep.Create:
                Stage = ComponentStage.Created;
                break;
            case LifecycleStep.Activate:
                IsActivated = true;
                break;
            case LifecycleStep.FirstTick:
                HasFirstTicked = true;
                break;
            case LifecycleStep.Deactivate:
                IsActivated = false;
                break;
            case LifecycleStep.Destroy:
                Stage = ComponentStage.Destroyed;
                break;
            case LifecycleStep.Tick:
                break;
        }
    }

    // Apart from Apply so the frame loop's check stays small enough to inline.
    private void Refuse(LifecycleStep step) =>
        throw new InvalidOperationException(
            $"{GetType().Name} on '{_object?.Path}' cannot {Describe(step)}: it is at stage {Stage}, " +
            $"{(IsActivated ? "active" : "inactive")}, first tick {(HasFirstTicked ? "done" : "not yet done")}.");

    private static string Describe(LifecycleStep step) => step switch
    {
        LifecycleStep.Create => "be created",
        LifecycleStep.Activate => "be activated",
        LifecycleStep.FirstTick => "get its first tick",
        LifecycleStep.Tick => "be ticked",
        LifecycleStep.Deactivate => "be deactivated",
        LifecycleStep.Destroy => "be destroyed",
        _ => step.ToString(),
    };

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
