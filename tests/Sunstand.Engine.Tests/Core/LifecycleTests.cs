/*
 * Checks the order in which components get their callbacks as objects are created, activated,
 * reparented, disabled and destroyed. Recorder writes each callback to a list, and LifecycleTests
 * gives its recorders one shared list, so comparing the whole list fixes the order across objects.
 * Frame clears that list, runs one world step and returns what was logged, so entries made
 * earlier, such as creation, have to be checked on _log before Frame is called. SequenceTests also
 * uses Recorder, as a plain component to own sequences.
 */
using Sunstand.Engine.Core;

namespace Sunstand.Engine.Tests.Core;

/// <summary>Writes every callback it gets to a shared log as "Name.Callback".</summary>
internal class Recorder : Component
{
    /// <summary>
    /// Keeps the default list, so a recorder made this way logs only to itself.
    /// </summary>
    public Recorder()
    {
    }

    public Recorder(List<string> log, string name)
    {
        Log = log;
        Name = name;
    }

    public List<string> Log { get; set; } = [];
    public string Name { get; set; } = "";
    public Action<Recorder>? OnTick { get; set; }
    public Action<Recorder>? OnLate { get; set; }

    protected internal override void OnCreated() => Log.Add($"{Name}.Created");

    protected internal override void OnActivated() => Log.Add($"{Name}.Activated");

    protected internal override void OnFirstTick() => Log.Add($"{Name}.FirstTick");

    protected internal override void OnFrameTick()
    {
        Log.Add($"{Name}.Tick");
        // Runs after the entry is written, so the tick is on record even if the hook throws, and
        // whatever the hook sets off is logged behind it.
        OnTick?.Invoke(this);
    }

    protected internal override void OnLateFrameTick()
    {
        Log.Add($"{Name}.Late");
        OnLate?.Invoke(this);
    }

    protected internal override void OnDeactivated() => Log.Add($"{Name}.Deactivated");

    protected internal override void OnDestroyed() => Log.Add($"{Name}.Destroyed");
}

public class LifecycleTests
{
    private readonly World _world = new();
    private readonly List<string> _log = [];

    private Recorder Add(SceneObject obj, string name) => obj.Add(new Recorder(_log, name));

    private List<string> Frame()
    {
        _log.Clear();
        _world.Step(1f / 60f);
        // A copy, because the next call clears _log while a test may still hold this result.
        return [.. _log];
    }

    [Fact]
    public void An_active_object_goes_through_creation_activation_first_tick_and_ticks_in_order()
    {
        var obj = _world.CreateObject("A");
        Add(obj, "a");
        Add(obj, "b");
        Assert.Equal(["a.Created", "a.Activated", "b.Created", "b.Activated"], _log);
        // Each phase goes through both components before the next phase starts: first ticks, then
        // ticks, then late ticks.
        Assert.Equal(["a.FirstTick", "b.FirstTick", "a.Tick", "b.Tick", "a.Late", "b.Late"], Frame());
        Assert.Equal(["a.Tick", "b.Tick", "a.Late", "b.Late"], Frame());
    }

    [Fact]
    public void Frame_ticks_follow_creation_order_not_the_tree()
    {
        var parent = _world.CreateObject("Parent");
        var child = _world.CreateObject("Child", parent);
        // The child's component is added before the parent's although the parent object was made
        // first; ticks are expected in the order the components were added.
        Add(child, "child");
        Add(parent, "parent");
        Add(_world.CreateObject("Other"), "other");
        Frame();
        Assert.Equal(["child.Tick", "parent.Tick", "other.Tick"], Frame().Where(e => e.EndsWith(".Tick")));
    }

    [Fact]
    public void An_object_created_inactive_is_created_only_when_first_activated()
    {
        var obj = _world.CreateObject("Later");
        // Has to come before the component is added, since adding to an active object creates and
        // activates it at once.
        obj.SetActive(false);
        Add(obj, "x");
        Assert.Empty(Frame());

        obj.SetActive(true);
        Assert.Equal(["x.Created", "x.Activated"], _log);
        Assert.Equal(["x.FirstTick", "x.Tick", "x.Late"], Frame());

        _log.Clear();
        obj.SetActive(false);
        obj.SetActive(true);
        // Creation and the first tick happen once in a component's life; coming back repeats only
        // the activation.
        Assert.Equal(["x.Deactivated", "x.Activated"], _log);
        Assert.Equal(["x.Tick", "x.Late"], Frame());
    }

    [Fact]
    public void A_child_under_an_inactive_parent_waits_for_the_parent()
    {
        var parent = _world.CreateObject("Parent");
        parent.SetActive(false);
        var child = _world.CreateObject("Child", parent);
        Add(child, "child");
        Assert.False(child.ActiveInHierarchy);
        Assert.Empty(_log);
        parent.SetActive(true);
        Assert.Equal(["child.Created", "child.Activated"], _log);
    }

    [Fact]
    public void Inside_a_build_creation_waits_until_the_builder_returns_so_fields_can_be_wired()
    {
        Recorder? second = null;
        _world.Construct(() =>
        {
            var obj = _world.CreateObject("Built");
            var first = Add(obj, "first");
            Assert.Empty(_log);
            second = Add(obj, "second");
            // The log text is built when the callback runs, so the entries read "wired" only if
            // creation waited for the builder to return.
            first.Name = "wired";
        });
        Assert.Equal(["wired.Created", "wired.Activated", "second.Created", "second.Activated"], _log);
        Assert.NotNull(second);
    }

    [Fact]
    public void An_object_deactivated_in_the_middle_of_a_frame_gets_no_further_ticks_that_frame()
    {
        var first = Add(_world.CreateObject("First"), "first");
        var victim = _world.CreateObject("Victim");
        Add(victim, "victim");
        Add(_world.CreateObject("After"), "after");
        Frame();
        first.OnTick = _ => victim.SetActive(false);

        // The victim is switched off inside an earlier component's tick, so it loses both its tick
        // and its late tick in this frame.
        Assert.Equal(["first.Tick", "victim.Deactivated", "after.Tick", "first.Late", "after.Late"], Frame());
        // The hook is still set and switches off an object that is already inactive, which must
        // log nothing.
        Assert.Equal(["first.Tick", "after.Tick", "first.Late", "after.Late"], Frame());
    }

    [Fact]
    public void An_object_destroyed_in_a_tick_stops_at_once_and_is_torn_down_at_the_end_of_the_frame()
    {
        var killer = Add(_world.CreateObject("Killer"), "killer");
        var victim = _world.CreateObject("Victim");
        var child = _world.CreateObject("Child", victim);
        Add(victim, "victim");
        Add(child, "child");
        Frame();
        killer.OnTick = _ =>
        {
            // Destroying marks the whole subtree and hides it from lookups at once, while the
            // teardown callbacks wait for the end of the frame.
            victim.Destroy();
            Assert.True(child.IsDestroyed);
            Assert.Null(_world.FindObject("Victim"));
            // The search may still find another recorder, such as the killer's, so only a result
            // named "victim" counts as a failure.
            Assert.Null(_world.Find<Recorder>() is { Name: "victim" } ? victim : null);
        };

        var frame = Frame();

        Assert.Equal(["killer.Tick", "killer.Late"], frame.Take(2));
        // Teardown goes child first, and each component is deactivated before it is destroyed.
        Assert.Equal(["child.Deactivated", "child.Destroyed", "victim.Deactivated", "victim.Destroyed"], frame.Skip(2));
        Assert.DoesNotContain(victim, _world.Roots);
        killer.OnTick = null;
        Assert.Equal(["killer.Tick", "killer.Late"], Frame());
    }

    [Fact]
    public void Destroying_twice_or_a_child_of_a_destroyed_object_tears_down_once()
    {
        var parent = _world.CreateObject("Parent");
        var child = _world.CreateObject("Child", parent);
        Add(child, "child");
        parent.Destroy();
        child.Destroy();
        parent.Destroy();
        // All three calls come before the step that does the teardown, so repeated requests must
        // not add a second pair of callbacks. Frame has already cleared the creation entries.
        Assert.Equal(["child.Deactivated", "child.Destroyed"], Frame());
    }

    [Fact]
    public void A_component_added_during_a_tick_is_created_at_once_and_ticks_from_the_next_frame()
    {
        var host = _world.CreateObject("Host");
        var adder = Add(host, "adder");
        Frame();
        adder.OnTick = r =>
        {
            Add(host, "added");
            // Clears its own hook, or every later frame would add one more component.
            r.OnTick = null;
        };

        Assert.Equal(["adder.Tick", "added.Created", "added.Activated", "adder.Late"], Frame());
        // The new component missed the tick and the late tick of the frame it was added in; its
        // first tick now comes ahead of all the ordinary ticks.
        Assert.Equal(["added.FirstTick", "adder.Tick", "added.Tick", "adder.Late", "added.Late"], Frame());
    }

    [Fact]
    public void A_disabled_component_is_created_but_not_activated_until_enabled()
    {
        var obj = _world.CreateObject("Obj");
        // Disabled before it is added, because an enabled component on an active object is
        // activated during the add.
        var r = new Recorder(_log, "r") { Enabled = false };
        obj.Add(r);
        // Unlike an inactive object, a disabled component doesn't hold back creation, only
        // activation and ticks.
        Assert.Equal(["r.Created"], _log);
        Assert.Empty(Frame());
        r.Enabled = true;
        Assert.Equal(["r.Activated"], _log);
        Assert.Equal(["r.FirstTick", "r.Tick", "r.Late"], Frame());
        _log.Clear();
        r.Enabled = false;
        Assert.Equal(["r.Deactivated"], _log);
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_and_the_frame_goes_on()
    {
        var errors = new List<LogEntry>();
        void Listen(LogEntry e) => errors.Add(e);
        // The event is static, so the listener is removed in the finally block; left in place
        // after a failed assert it would go on collecting from other tests.
        EngineLog.MessageLogged += Listen;
        try
        {
            var bad = Add(_world.CreateObject("Bad"), "bad");
            Add(_world.CreateObject("Good"), "good");
            bad.OnTick = _ => throw new InvalidOperationException("boom");
            var frame = Frame();
            Assert.Contains("good.Tick", frame);
            // The component that threw still gets its late tick: a failing callback costs only
            // itself.
            Assert.Contains("bad.Late", frame);
        }
        finally
        {
            EngineLog.MessageLogged -= Listen;
        }
        var error = Assert.Single(errors);
        Assert.Equal(LogLevel.Exception, error.Level);
        Assert.Contains("boom", error.Message);
        // The comparison is case-sensitive, so this looks for the object's name, not the
        // recorder's name "bad".
        Assert.Contains("Bad", error.Message);
    }

    [Fact]
    public void Reparenting_under_an_inactive_parent_deactivates_and_back_activates()
    {
        var hidden = _world.CreateObject("Hidden");
        hidden.SetActive(false);
        var obj = _world.CreateObject("Obj");
        Add(obj, "o");
        _log.Clear();
        obj.SetParent(hidden);
        Assert.Equal(["o.Deactivated"], _log);
        obj.SetParent(null);
        // The log isn't cleared between the two moves, so the first entry is still there.
        Assert.Equal(["o.Deactivated", "o.Activated"], _log);
    }

    [Fact]
    public void Parenting_an_object_under_its_own_child_is_refused()
    {
        var a = _world.CreateObject("A");
        var b = _world.CreateObject("B", a);
        // B is already under A, so the move would close a loop in the tree.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }
}
