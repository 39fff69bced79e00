/*
 * Pins down how a World switches scenes and spawns copies of templates, driven frame by frame
 * through HeadlessHost. A scene is a callback registered under a name and, optionally, an index; a
 * load asked of the World only takes effect in a later step. Recorder components write their life
 * cycle events to the test's _log, which lets the tests assert what ran and in which order. Marker
 * has no behaviour and serves as a labelled target for searches by type.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;

namespace Sunstand.Engine.Tests.Core;

internal sealed class Marker : Component
{
    public string Label { get; set; } = "";
}

public class SceneTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = [];
    private World World => _host.World;

    /// <summary>
    /// The callbacks only run when a scene is loaded. Both recorders share _log, and their prefixes
    /// tell which scene wrote an entry.
    /// </summary>
    public SceneTests()
    {
        World.Scenes.Register("Menu", w =>
        {
            var root = w.CreateObject("MenuRoot");
            root.Add(new Recorder(_log, "menu"));
            w.CreateObject("Button", root).Add(new Marker { Label = "menu" });
        }, 0);
        World.Scenes.Register("Street", w =>
        {
            w.CreateObject("StreetRoot").Add(new Recorder(_log, "street"));
            w.CreateObject("Lamp").Add(new Marker { Label = "street" });
        }, 1);
    }

    [Fact]
    public void Scenes_load_by_name_and_by_index_between_frames()
    {
        var loaded = new List<string>();
        World.SceneLoaded += s => loaded.Add(s.Name);
        World.LoadScene("Menu");
        // The request alone builds nothing; the objects appear during the step.
        Assert.Null(World.FindObject("MenuRoot"));
        _host.Step();
        Assert.NotNull(World.FindObject("MenuRoot/Button"));
        Assert.Equal("Menu", World.CurrentScene!.Name);

        World.LoadScene(1);
        _host.Step();
        Assert.Equal("Street", World.CurrentScene!.Name);
        Assert.Equal(["Menu", "Street"], loaded);
        // An unknown name or index throws at the request itself, with no step needed.
        Assert.Throws<ArgumentException>(() => World.LoadScene("Nowhere"));
        Assert.Throws<ArgumentException>(() => World.LoadScene(7));
    }

    [Fact]
    public void Nothing_of_the_old_scene_survives_but_the_kept_objects()
    {
        _host.LoadScene("Menu");
        var timer = World.CreateObject("PlayTime");
        var counter = timer.Add(new Recorder(_log, "kept"));
        // The child isn't marked as kept itself and must survive through its parent.
        World.CreateObject("Child", timer);
        World.KeepAcrossLoads(timer);
        _host.Step();
        // The kept recorder's first Created entry is dropped here, so a later one could only come
        // from it being created again.
        _log.Clear();

        _host.LoadScene("Street");

        Assert.Equal(["Lamp", "PlayTime", "StreetRoot"], World.Roots.Select(r => r.Name).Order());
        Assert.Null(World.FindObjectNamed("Button"));
        Assert.NotNull(World.FindObject("PlayTime/Child"));
        Assert.Contains("menu.Destroyed", _log);
        Assert.DoesNotContain("kept.Created", _log);
        Assert.DoesNotContain("kept.Destroyed", _log);
        // The host's LoadScene runs at least one frame, unlike the World's, which only files the
        // request.
        Assert.Contains("kept.Tick", _log);
        Assert.False(counter.IsDestroyed);
        Assert.Equal(["street"], World.FindAll<Marker>().Select(m => m.Label));
    }

    [Fact]
    public void Objects_made_while_the_old_scene_is_torn_down_do_not_leak_into_the_new_one()
    {
        World.Scenes.Register("Leaky", w =>
        {
            var obj = w.CreateObject("Leaky");
            obj.Add(new SpawnOnDestroy());
        });
        _host.LoadScene("Leaky");
        _host.LoadScene("Street");
        Assert.Null(World.FindObject("Debris"));
        // Street has a Marker of its own, on Lamp, so finding one is fine; only the label "debris"
        // counts as a leak.
        Assert.Null(World.Find<Marker>(includeInactive: true) is { Label: "debris" } ? "leak" : null);
    }

    private sealed class SpawnOnDestroy : Component
    {
        /// <summary>
        /// The object is born in the middle of the teardown, so clearing only the objects that
        /// existed when the teardown began would miss it.
        /// </summary>
        protected internal override void OnDestroyed() =>
            World.CreateObject("Debris").Add(new Marker { Label = "debris" });
    }

    [Fact]
    public void A_scene_load_asked_for_during_a_tick_waits_for_the_next_frame()
    {
        _host.LoadScene("Menu");
        var menu = World.Find<Recorder>()!;
        // The callback runs inside the tick and checks that the old scene still stands right after
        // the request.
        menu.OnTick = _ =>
        {
            World.LoadScene("Street");
            Assert.NotNull(World.FindObject("MenuRoot"));
        };
        _host.Step();
        Assert.Equal("Menu", World.CurrentScene!.Name);
        _host.Step();
        Assert.Equal("Street", World.CurrentScene!.Name);
    }

    [Fact]
    public void A_background_load_climbs_to_one_and_can_be_held_before_it_switches()
    {
        _host.LoadScene("Menu");
        var load = World.LoadSceneInBackground("Street");
        load.AllowSwitch = false;
        var progress = new List<float>();
        // Five frames more than the background load takes, so a load that ignored the hold would
        // have switched by now.
        for (var i = 0; i < SceneLoad.BackgroundFrames + 5; i++)
        {
            _host.Step();
            progress.Add(load.Progress);
        }
        // Being equal to its own sorted copy means the progress never fell.
        Assert.Equal(progress.Order(), progress);
        // A held load stops at 0.9; it reaches 1 only with the switch.
        Assert.Equal(0.9f, progress[^1], 4);
        Assert.False(load.IsDone);
        Assert.Equal("Menu", World.CurrentScene!.Name);

        load.AllowSwitch = true;
        _host.Step();
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("Street", World.CurrentScene!.Name);
    }

    [Fact]
    public void A_background_load_left_alone_switches_by_itself()
    {
        var load = World.LoadSceneInBackground(0);
        // The frame limit turns a load that never finishes into a failure instead of an endless
        // loop.
        _host.RunUntil(() => load.IsDone, SceneLoad.BackgroundFrames + 2, "the background load");
        Assert.Equal(1f, load.Progress);
        Assert.NotNull(World.FindObject("MenuRoot"));
    }

    [Fact]
    public void Find_by_type_sees_the_scene_and_the_kept_objects_and_skips_the_destroyed()
    {
        var kept = World.CreateObject("Kept");
        kept.Add(new Marker { Label = "kept" });
        World.KeepAcrossLoads(kept);
        _host.LoadScene("Menu");

        // The kept object is older than the scene and comes first, which is also why Find returns
        // it below.
        Assert.Equal(["kept", "menu"], World.FindAll<Marker>().Select(m => m.Label));
        Assert.Equal("kept", World.Find<Marker>()!.Label);

        kept.SetActive(false);
        Assert.Equal("menu", World.Find<Marker>()!.Label);
        Assert.Equal("kept", World.Find<Marker>(includeInactive: true)!.Label);

        // Button goes with its parent, and searches skip it at once, without a step. Kept is still
        // inactive, so both default searches come back empty.
        World.FindObject("MenuRoot")!.Destroy();
        Assert.Null(World.Find<Marker>());
        Assert.Empty(World.FindAll<Marker>());
    }

    [Fact]
    public void Find_by_type_matches_interfaces_and_base_classes()
    {
        World.CreateObject("A").Add(new Marker());
        Assert.NotNull(World.Find<Component>());
        Assert.NotNull(World.Find<Marker>());
        Assert.Null(World.Find<IWorldSystem>());
    }
}

public class SpawnTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = [];

    /// <summary>
    /// The recipe runs anew for each spawn and receives the root of that copy.
    /// </summary>
    private SpawnTemplate Customer() => new("Customer", root =>
    {
        var body = root.World.CreateObject("Body", root);
        body.Transform.LocalPosition = new Vector3(0, 1, 0);
        // If Created ran inside Add, the log would show the name "unwired" instead of "customer".
        var recorder = root.Add(new Recorder(_log, "unwired"));
        root.Add(new Marker { Label = "shirt" });
        // Creation waits for the recipe, so this wiring is seen by OnCreated.
        recorder.Name = "customer";
    });

    [Fact]
    public void Spawning_builds_a_fresh_copy_and_creates_it_after_the_recipe()
    {
        var template = Customer();
        var a = _host.World.Spawn(template, position: new Vector3(5, 0, 0));
        var b = _host.World.Spawn(template);

        Assert.NotSame(a, b);
        // No step has run, so each spawn finishes creation itself, the first copy before the
        // second begins.
        Assert.Equal(["customer.Created", "customer.Activated", "customer.Created", "customer.Activated"], _log);
        Assert.Equal(new Vector3(5, 0, 0), a.Transform.Position);
        // Body sits 1 above its root, so a root at (5, 0, 0) puts it at (5, 1, 0).
        Assert.Equal(new Vector3(5, 1, 0), a.Find("Body")!.Transform.Position);
        Assert.Equal(Vector3.Zero, b.Transform.Position);
        Assert.Equal(2, _host.World.FindAll<Marker>().Count);
    }

    [Fact]
    public void A_spawn_under_a_parent_takes_a_world_position_and_a_hidden_parent_holds_creation()
    {
        var pool = _host.World.CreateObject("Pool");
        pool.Transform.Position = new Vector3(10, 0, 0);
        var obj = _host.World.Spawn(Customer(), pool, new Vector3(12, 0, 0));
        Assert.Same(pool, obj.Parent);
        // The position passed to Spawn is in world space: 12 less the pool's 10 leaves 2 locally.
        Assert.Equal(new Vector3(2, 0, 0), obj.Transform.LocalPosition);

        _log.Clear();
        pool.SetActive(false);
        // Only what happens after the pool was hidden should count.
        _log.Clear();
        _host.World.Spawn(Customer(), pool);
        Assert.Empty(_log);
        pool.SetActive(true);
        // The first entry is the earlier customer coming back, without a second Created. The other
        // two belong to the customer spawned while hidden, whose creation waited until now.
        Assert.Equal(["customer.Activated", "customer.Created", "customer.Activated"], _log);
    }

    [Fact]
    public void Spawned_during_a_tick_it_first_ticks_on_the_next_frame()
    {
        var spawner = _host.World.CreateObject("Spawner").Add(new Recorder());
        _host.Step();
        spawner.OnTick = r =>
        {
            _host.World.Spawn(Customer());
            // Clearing the callback limits the test to one spawned customer.
            r.OnTick = null;
        };
        _host.Step();
        Assert.DoesNotContain("customer.Tick", _log);
        Assert.DoesNotContain("customer.FirstTick", _log);
        _host.Step();
        // The filter matches both FirstTick and Tick, and leaves out the creation entries.
        Assert.Equal(["customer.FirstTick", "customer.Tick"], _log.Where(e => e.EndsWith("Tick")));
    }
}
