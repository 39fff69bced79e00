/*
 * Checks which lifecycle steps a component accepts in each state, and that toggling, destroying or
 * re-adding it never repeats a callback. Reach brings a Recorder to a named state using ordinary
 * world calls, and the theory then forces every LifecycleStep on it through Apply. The other tests
 * go through the world alone and compare the shared _log, which Frame clears before each step.
 */
using Sunstand.Engine.Core;

namespace Sunstand.Engine.Tests.Core;

public class LifecycleGuardTests
{
    private static readonly LifecycleStep[] AllSteps = Enum.GetValues<LifecycleStep>();

    private readonly List<string> _log = [];
    /// <summary>
    /// Not readonly, because the theory swaps in a new world for each step it tries.
    /// </summary>
    private World _world = new();

    private Recorder Add(SceneObject obj, string name) => obj.Add(new Recorder(_log, name));

    /// <summary>
    /// Clears the log, runs one step and returns a copy, so the result holds that step's callbacks
    /// alone. Anything logged earlier must be checked before calling it.
    /// </summary>
    private List<string> Frame()
    {
        _log.Clear();
        _world.Step(1f / 60f);
        return [.. _log];
    }

    /// <summary>Brings a fresh component to the named place in its life through the world alone.</summary>
    private Recorder Reach(string state)
    {
        var obj = _world.CreateObject("Obj");
        switch (state)
        {
            case "constructed":
                // Switched off before the component is added, so it is never created.
                obj.SetActive(false);
                return Add(obj, "r");
            case "created, disabled":
                return obj.Add(new Recorder(_log, "r") { Enabled = false });
            case "active, first tick pending":
                return Add(obj, "r");
            case "active, first tick done":
                var ticking = Add(obj, "r");
                Frame();
                return ticking;
            case "deactivated before its first tick":
                var early = Add(obj, "r");
                obj.SetActive(false);
                // A frame passes while the object is off, and the first tick must remain owed.
                Frame();
                return early;
            case "deactivated after its first tick":
                var late = Add(obj, "r");
                Frame();
                obj.SetActive(false);
                return late;
            case "destroyed":
                var gone = Add(obj, "r");
                Frame();
                obj.Destroy();
                // Destroy only marks the object; the teardown that reaches the final stage runs at
                // the end of this frame.
                Frame();
                return gone;
            case "destroyed without being created":
                obj.SetActive(false);
                var unborn = Add(obj, "r");
                obj.Destroy();
                Frame();
                return unborn;
            default:
                throw new ArgumentException($"No such state: {state}");
        }
    }

    /// <summary>
    /// The second value lists the steps allowed in that state; every other step must throw. Turning
    /// a component off leads back to Activate or Destroy whether or not it has had its first tick.
    /// </summary>
    [Theory]
    [InlineData("constructed", "Create Destroy")]
    [InlineData("created, disabled", "Activate Destroy")]
    [InlineData("active, first tick pending", "FirstTick Deactivate")]
    [InlineData("active, first tick done", "Tick Deactivate")]
    [InlineData("deactivated before its first tick", "Activate Destroy")]
    [InlineData("deactivated after its first tick", "Activate Destroy")]
    [InlineData("destroyed", "")]
    [InlineData("destroyed without being created", "")]
    public void Each_state_allows_only_its_steps_and_refuses_the_others_naming_type_and_stage(string state, string allowed)
    {
        // An empty list becomes an empty set, so for destroyed components every step must be
        // refused.
        var allowedSteps = allowed.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<LifecycleStep>).ToHashSet();
        foreach (var step in AllSteps)
        {
            // A world of its own per step: a step taken behind the world's back would trip its next frame.
            _world = new World();
            var component = Reach(state);
            // Read before Apply, which may move the stage on; the error must name the stage in
            // which the step was refused.
            var stage = component.Stage;
            if (allowedSteps.Contains(step))
            {
                component.Apply(step);
            }
            else
            {
                var error = Assert.Throws<InvalidOperationException>(() => component.Apply(step));
                Assert.Contains(nameof(Recorder), error.Message);
                Assert.Contains(stage.ToString(), error.Message);
            }
        }
    }

    [Fact]
    public void A_component_deactivated_before_its_first_tick_gets_it_once_after_reactivation()
    {
        var obj = _world.CreateObject("Obj");
        var r = Add(obj, "r");
        obj.SetActive(false);
        Assert.Equal(["r.Created", "r.Activated", "r.Deactivated"], _log);
        // Frames that pass while the object is off neither run the first tick nor use it up.
        Assert.Empty(Frame());
        Assert.Empty(Frame());

        _log.Clear();
        obj.SetActive(true);
        Assert.Equal(["r.Activated"], _log);
        Assert.Equal(["r.FirstTick", "r.Tick", "r.Late"], Frame());

        // A second off and on, now after the first tick, must not bring FirstTick back.
        obj.SetActive(false);
        obj.SetActive(true);
        Assert.Equal(["r.Tick", "r.Late"], Frame());
        Assert.True(r.HasFirstTicked);
    }

    [Fact]
    public void A_component_toggled_several_times_before_its_first_frame_gets_one_first_tick()
    {
        var obj = _world.CreateObject("Obj");
        var r = Add(obj, "r");
        for (var i = 0; i < 3; i++)
        {
            // Toggles both switches, the component's own and its object's, since either one
            // deactivates and reactivates it.
            r.Enabled = false;
            r.Enabled = true;
            obj.SetActive(false);
            obj.SetActive(true);
        }
        Assert.Equal(["r.FirstTick", "r.Tick", "r.Late"], Frame());
        Assert.Equal(["r.Tick", "r.Late"], Frame());
    }

    [Fact]
    public void A_component_destroyed_while_inactive_is_destroyed_without_a_second_deactivation()
    {
        var obj = _world.CreateObject("Obj");
        var r = Add(obj, "r");
        Frame();
        obj.SetActive(false);
        obj.Destroy();
        // Deactivated was logged by SetActive and wiped when Frame cleared the log, so a second
        // one would show up here.
        Assert.Equal(["r.Destroyed"], Frame());
        Assert.Equal(ComponentStage.Destroyed, r.Stage);
    }

    [Fact]
    public void A_component_never_created_is_destroyed_without_any_callback()
    {
        var obj = _world.CreateObject("Obj");
        obj.SetActive(false);
        var r = Add(obj, "r");
        // With no Created there is nothing to undo, so neither Deactivated nor Destroyed is
        // called.
        obj.Destroy();
        Assert.Empty(Frame());
        Assert.True(r.IsDestroyed);
    }

    [Fact]
    public void A_destroyed_component_stays_down_when_enabled_or_its_object_reactivated()
    {
        var obj = _world.CreateObject("Obj");
        var r = Add(obj, "r");
        Frame();
        r.OnTick = _ =>
        {
            // Destroys first, then tries both switches within the same tick; none of them may
            // revive the component or add a second Deactivated.
            obj.Destroy();
            r.Enabled = false;
            r.Enabled = true;
            obj.SetActive(false);
            obj.SetActive(true);
        };
        // No Late either: the object stops at once, though its teardown waits for the end of the
        // frame.
        Assert.Equal(["r.Tick", "r.Deactivated", "r.Destroyed"], Frame());
        r.Enabled = false;
        r.Enabled = true;
        Assert.Empty(Frame());
    }

    [Fact]
    public void Adding_a_component_that_is_already_on_an_object_is_refused_so_it_is_never_created_twice()
    {
        var first = _world.CreateObject("First");
        var second = _world.CreateObject("Second");
        var r = Add(first, "r");

        var error = Assert.Throws<InvalidOperationException>(() => second.Add(r));

        Assert.Contains(nameof(Recorder), error.Message);
        Assert.Contains("'First'", error.Message);
        Assert.Contains(nameof(ComponentStage.Created), error.Message);
        // The refusal comes before anything changes: Second stays empty and the log shows one
        // creation.
        Assert.Empty(second.Components);
        Assert.Equal(["r.Created", "r.Activated"], _log);
    }
}
