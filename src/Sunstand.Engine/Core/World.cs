using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Reflection;
using Sunstand.Engine.Input;

namespace Sunstand.Engine.Core;

/// <summary>
/// The running game: the scene tree, the component lists and the frame loop.
/// Frame order: pending scene load → first ticks → systems (input) → frame ticks →
/// sequences → late frame ticks → systems → deferred destroys.
/// Creation and activation run when an object becomes active in hierarchy; inside a scene
/// build or a spawn they wait until the builder has finished.
/// </summary>
public sealed class World
{
    /// <summary>Per component type, which ticks it brings its own version of (looked up once per type, by reference).</summary>
    private static readonly ConcurrentDictionary<Type, TickKinds> TickCache = new();

    private readonly List<SceneObject> _roots = [];
    private readonly List<Component> _components = [];
    private readonly List<Component> _tickers = [];
    private readonly List<Component> _lateTickers = [];
    private readonly List<Component> _firstTickQueue = [];
    private readonly List<Component> _pendingActivation = [];
    private readonly List<SceneObject> _destroyQueue = [];
    private readonly HashSet<SceneObject> _kept = [];
    private readonly List<IWorldSystem> _systems = [];
    private long _nextOrder;
    private int _constructionDepth;
    private SceneLoad? _pendingLoad;

    public World()
    {
        Sequences = new SequenceRunner(this);
    }

    public Clock Clock { get; } = new();
    public SequenceRunner Sequences { get; }
    public SceneRegistry Scenes { get; } = new();
    public InputState Input { get; } = new();
    public IReadOnlyList<SceneObject> Roots => _roots;
    public IReadOnlyList<IWorldSystem> Systems => _systems;

    /// <summary>
    /// Nobody watches (a simulation): what only looks (particles, labels over heads, limbs,
    /// signs turned to the camera) is skipped. Looks draw from the cosmetic random source only,
    /// so no result changes.
    /// </summary>
    public bool SkipsCosmetics { get; set; }

    /// <summary>The scene that was loaded last, or null before the first load.</summary>
    public SceneDefinition? CurrentScene { get; private set; }

    /// <summary>The load waiting to happen, if any.</summary>
    public SceneLoad? PendingLoad => _pendingLoad;

    public event Action<SceneDefinition>? SceneLoaded;

    internal List<SceneObject> RootList => _roots;

    public void AddSystem(IWorldSystem system) => _systems.Add(system);

    public T? GetSystem<T>() where T : class, IWorldSystem
    {
        foreach (var s in _systems)
        {
            if (s is T t)
            {
                return t;
            }
        }
        return null;
    }

    // ---- Objects ----------------------------------------------------------------------

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, name);
        HierarchyChanged();
        if (parent == null)
        {
            _roots.Add(obj);
        }
        else
        {
            obj.SetParentSilently(parent);
        }
        obj.InitialiseActiveInHierarchy();
        return obj;
    }

    public SceneObject Spawn(SpawnTemplate template, SceneObject? parent = null, Vector3? position = null)
    {
        BeginConstruction();
        try
        {
            var obj = CreateObject(template.Name, parent);
            if (position is { } p)
            {
                obj.Transform.Position = p;
            }
            template.Build(obj);
            return obj;
        }
        finally
        {
            EndConstruction();
        }
    }

    /// <summary>Runs a builder with creation and activation held back until it returns.</summary>
    public void Construct(Action build)
    {
        BeginConstruction();
        try
        {
            build();
        }
        finally
        {
            EndConstruction();
        }
    }

    /// <summary>Marks the object and its descendants for removal at the end of the frame; they stop ticking at once.</summary>
    public void Destroy(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }
        MarkDestroyed(obj);
        _destroyQueue.Add(obj);
    }

    /// <summary>The object (a root) survives scene loads.</summary>
    public void KeepAcrossLoads(SceneObject obj)
    {
        if (obj.Parent != null)
        {
            obj.SetParent(null, keepWorldPosition: true);
        }
        _kept.Add(obj);
    }

    public bool IsKeptAcrossLoads(SceneObject obj) => _kept.Contains(obj);

    // ---- Finding ----------------------------------------------------------------------

    public T? Find<T>(bool includeInactive = false) where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed && !c.Object.IsDestroyed && (includeInactive || c.Object.ActiveInHierarchy))
            {
                return t;
            }
        }
        return null;
    }

    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed && !c.Object.IsDestroyed && (includeInactive || c.Object.ActiveInHierarchy))
            {
                results.Add(t);
            }
        }
        return results;
    }

    /// <summary>A root object by name, or a descendant by path "Root/Child/...".</summary>
    public SceneObject? FindObject(string path)
    {
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in _roots)
        {
            if (root.Name == rootName && !root.IsDestroyed)
            {
                return slash < 0 ? root : root.Find(path[(slash + 1)..]);
            }
        }
        return null;
    }

    /// <summary>The first object anywhere (depth-first) with this name.</summary>
    public SceneObject? FindObjectNamed(string name)
    {
        foreach (var root in _roots)
        {
            if (root.Name == name && !root.IsDestroyed)
            {
                return root;
            }
            var found = root.FindDescendant(name);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    // ---- Scenes -----------------------------------------------------------------------

    public SceneLoad LoadScene(string name) => QueueLoad(RequireScene(Scenes.Get(name), name), background: false);

    public SceneLoad LoadScene(int buildIndex) => QueueLoad(RequireScene(Scenes.Get(buildIndex), $"#{buildIndex}"), background: false);

    public SceneLoad LoadSceneInBackground(string name) => QueueLoad(RequireScene(Scenes.Get(name), name), background: true);

    public SceneLoad LoadSceneInBackground(int buildIndex) => QueueLoad(RequireScene(Scenes.Get(buildIndex), $"#{buildIndex}"), background: true);

    private static SceneDefinition RequireScene(SceneDefinition? scene, string what) =>
        scene ?? throw new ArgumentException($"No scene {what} is registered.");

    private SceneLoad QueueLoad(SceneDefinition scene, bool background)
    {
        _pendingLoad = new SceneLoad(scene, background);
        return _pendingLoad;
    }

    private void ProcessPendingLoad()
    {
        var load = _pendingLoad;
        if (load == null)
        {
            return;
        }
        load.Tick();
        if (load.FramesLeft > 0 || !load.AllowSwitch)
        {
            return;
        }
        _pendingLoad = null;
        SwitchTo(load.Scene);
        load.Progress = 1f;
        load.IsDone = true;
    }

    private void SwitchTo(SceneDefinition scene)
    {
        // Teardown callbacks may create objects of their own; sweep until only kept roots remain
        // (a few passes at most, so a component that always respawns cannot hang the load).
        for (var pass = 0; pass < 8; pass++)
        {
            for (var i = _roots.Count - 1; i >= 0; i--)
            {
                var root = _roots[i];
                if (!_kept.Contains(root) && !root.IsDestroyed)
                {
                    MarkDestroyed(root);
                    _destroyQueue.Add(root);
                }
            }
            if (_destroyQueue.Count == 0)
            {
                break;
            }
            ProcessDestroys();
        }
        CurrentScene = scene;
        Construct(() => scene.Build(this));
        SceneLoaded?.Invoke(scene);
    }

    // ---- Frame loop -------------------------------------------------------------------

    /// <summary>Real seconds of one world step. The world advances in these whatever the display's rate, so results never depend on the machine.</summary>
    public const float StepSeconds = 1f / 60f;

    // A frame's time that is less than a whole step waits for the next frame; a little slack
    // keeps a 30 Hz frame at exactly two steps despite rounding.
    private const double StepSlack = 1e-6;
    private double _unsteppedSeconds;

    /// <summary>
    /// A display frame of this many real seconds: runs as many whole fixed steps as the time
    /// owed covers (none on some frames of a fast display, two per frame at 30 Hz) and returns them.
    /// </summary>
    public int Advance(float frameSeconds)
    {
        _unsteppedSeconds += Math.Clamp(frameSeconds, 0f, Clock.MaxRealDelta);
        var steps = 0;
        while (_unsteppedSeconds + StepSlack >= StepSeconds)
        {
            _unsteppedSeconds = Math.Max(0d, _unsteppedSeconds - StepSeconds);
            Step(StepSeconds);
            steps++;
        }
        return steps;
    }

    private readonly Queue<Action> _betweenSteps = new();
    private bool _runningBetweenSteps;

    /// <summary>
    /// Runs the action before the next step begins, outside any step: there it may take steps of
    /// its own (a replay of the player's actions that a button asked for). Actions run in the
    /// order given, each after the steps of the one before.
    /// </summary>
    public void BetweenSteps(Action action) => _betweenSteps.Enqueue(action);

    private void RunBetweenSteps()
    {
        // A step an action takes itself leaves the later actions waiting: they come after it, not inside it.
        if (_runningBetweenSteps)
        {
            return;
        }
        _runningBetweenSteps = true;
        try
        {
            while (_betweenSteps.TryDequeue(out var action))
            {
                action();
            }
        }
        finally
        {
            _runningBetweenSteps = false;
        }
    }

    /// <summary>One step of the world by this real delta (hosts call <see cref="Advance"/>; tests of a component may step any delta).</summary>
    public void Step(float realDelta)
    {
        RunBetweenSteps();
        Clock.Advance(realDelta);
        ProcessPendingLoad();
        RunFirstTicks();
        // By index: a system may be added while systems run (registries add themselves on first use).
        for (var i = 0; i < _systems.Count; i++)
        {
            _systems[i].BeforeFrameTicks(this);
        }
        TickAll(_tickers, late: false);
        Sequences.Step();
        TickAll(_lateTickers, late: true);
        for (var i = 0; i < _systems.Count; i++)
        {
            _systems[i].AfterLateFrameTicks(this);
        }
        ProcessDestroys();
        Input.EndFrame();
    }

    // Components added while ticking wait for the next step. One guarded block for the whole
    // list rather than one per component: a throw is logged and the next component goes on.
    private static void TickAll(List<Component> tickers, bool late)
    {
        var count = tickers.Count;
        var i = 0;
        // Only the component's own code is guarded; a refused lifecycle step is the engine's fault and propagates.
        var inComponent = false;
        while (i < count)
        {
            try
            {
                for (; i < count; i++)
                {
                    var c = tickers[i];
                    if (c.HasFirstTicked && c.IsActive)
                    {
                        c.Apply(LifecycleStep.Tick);
                        inComponent = true;
                        if (late)
                        {
                            c.OnLateFrameTick();
                        }
                        else
                        {
                            c.OnFrameTick();
                        }
                        inComponent = false;
                    }
                }
            }
            catch (Exception ex) when (inComponent)
            {
                inComponent = false;
                var c = tickers[i];
                EngineLog.Exception(ex, $"in {c.GetType().Name} on '{c.Object.Path}'");
                i++;
            }
        }
    }

    // A component toggled before its first tick may be queued more than once; only its first
    // entry that finds it active runs, so it still gets exactly one first tick.
    private void RunFirstTicks()
    {
        for (var i = 0; i < _firstTickQueue.Count; i++)
        {
            var c = _firstTickQueue[i];
            if (c.IsActive && !c.HasFirstTicked)
            {
                c.Apply(LifecycleStep.FirstTick);
                Safely(c, static x => x.OnFirstTick());
            }
        }
        _firstTickQueue.Clear();
    }

    // ---- Lifecycle --------------------------------------------------------------------

    internal void Register(Component component)
    {
        component.Order = _nextOrder++;
        _components.Add(component);
        var ticks = TicksOf(component.GetType());
        if ((ticks & TickKinds.Frame) != 0)
        {
            _tickers.Add(component);
        }
        if ((ticks & TickKinds.Late) != 0)
        {
            _lateTickers.Add(component);
        }
        if (component.Object.ActiveInHierarchy)
        {
            BringUp(component);
        }
    }

    internal void RefreshComponent(Component component)
    {
        if (component.IsActive)
        {
            BringUp(component);
        }
        else
        {
            Deactivate(component);
        }
    }

    internal void RefreshHierarchy(SceneObject obj)
    {
        if (!obj.UpdateActiveInHierarchy())
        {
            return;
        }
        var active = obj.ActiveInHierarchy;
        var comps = obj.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            if (active)
            {
                BringUp(comps[i]);
            }
            else
            {
                Deactivate(comps[i]);
            }
        }
        var children = obj.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            RefreshHierarchy(children[i]);
        }
    }

    private void BringUp(Component c)
    {
        if (_constructionDepth > 0)
        {
            _pendingActivation.Add(c);
            return;
        }
        if (c.IsDestroyed || c.Object.IsDestroyed || !c.Object.ActiveInHierarchy)
        {
            return;
        }
        if (c.Stage == ComponentStage.Constructed)
        {
            c.Apply(LifecycleStep.Create);
            Safely(c, static x => x.OnCreated());
        }
        if (c.IsActive && !c.IsActivated)
        {
            c.Apply(LifecycleStep.Activate);
            Safely(c, static x => x.OnActivated());
            if (!c.HasFirstTicked && c.IsActive)
            {
                _firstTickQueue.Add(c);
            }
        }
    }

    private void Deactivate(Component c)
    {
        if (!c.IsActivated)
        {
            return;
        }
        c.Apply(LifecycleStep.Deactivate);
        Sequences.StopAllOf(c);
        Safely(c, static x => x.OnDeactivated());
    }

    private void BeginConstruction() => _constructionDepth++;

    private void EndConstruction()
    {
        _constructionDepth--;
        if (_constructionDepth > 0)
        {
            return;
        }
        // Creation may add more pending components; they join the end of the list.
        for (var i = 0; i < _pendingActivation.Count; i++)
        {
            var c = _pendingActivation[i];
            if (c.Object.ActiveInHierarchy)
            {
                BringUp(c);
            }
        }
        _pendingActivation.Clear();
    }

    private void MarkDestroyed(SceneObject obj)
    {
        HierarchyChanged();
        obj.IsDestroyed = true;
        // By index: a foreach over the read-only view boxes an enumerator per object.
        var children = obj.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            MarkDestroyed(children[i]);
        }
    }

    private void ProcessDestroys()
    {
        if (_destroyQueue.Count == 0)
        {
            return;
        }
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            TearDown(_destroyQueue[i]);
            var obj = _destroyQueue[i];
            if (obj.Parent != null)
            {
                obj.Parent.RemoveChild(obj);
            }
            else
            {
                _roots.Remove(obj);
            }
            _kept.Remove(obj);
        }
        _destroyQueue.Clear();
        _components.RemoveAll(static c => c.IsDestroyed);
        _tickers.RemoveAll(static c => c.IsDestroyed);
        _lateTickers.RemoveAll(static c => c.IsDestroyed);
    }

    private void TearDown(SceneObject obj)
    {
        var children = obj.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            TearDown(children[i]);
        }
        var comps = obj.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            Deactivate(comps[i]);
        }
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed)
            {
                continue;
            }
            // Never created means it never saw a callback, so it needs no destruction either.
            var wasCreated = c.Stage == ComponentStage.Created;
            c.Apply(LifecycleStep.Destroy);
            if (wasCreated)
            {
                Safely(c, static x => x.OnDestroyed());
            }
        }
    }

    internal void AddRoot(SceneObject obj)
    {
        _roots.Add(obj);
        HierarchyChanged();
    }

    internal void RemoveRoot(SceneObject obj)
    {
        _roots.Remove(obj);
        HierarchyChanged();
    }

    /// <summary>
    /// Goes up whenever an object is created, destroyed, moved in the tree, renamed or switched on
    /// or off: whoever searches the tree by name may keep what it found while this stays the same.
    /// </summary>
    public long HierarchyVersion { get; private set; }

    internal void HierarchyChanged() => HierarchyVersion++;

    /// <summary>The transform clock: goes up with every change of a local position, rotation, scale or parent.</summary>
    internal long TransformStamp { get; private set; }

    internal long NextTransformStamp() => ++TransformStamp;

    private static void Safely(Component c, Action<Component> callback)
    {
        try
        {
            callback(c);
        }
        catch (Exception ex)
        {
            EngineLog.Exception(ex, $"in {c.GetType().Name} on '{c.Object.Path}'");
        }
    }

    [Flags]
    private enum TickKinds
    {
        None = 0,
        Frame = 1,
        Late = 2,
    }

    /// <summary>Which ticks a component type brings its own version of (the rest are never called for it).</summary>
    private static TickKinds TicksOf([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type)
    {
        if (!TickCache.TryGetValue(type, out var ticks))
        {
            ticks = (Overrides(type, nameof(Component.OnFrameTick)) ? TickKinds.Frame : TickKinds.None)
                | (Overrides(type, nameof(Component.OnLateFrameTick)) ? TickKinds.Late : TickKinds.None);
            TickCache.TryAdd(type, ticks);
        }
        return ticks;
    }

    private static bool Overrides([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return m != null && m.DeclaringType != typeof(Component);
    }
}
