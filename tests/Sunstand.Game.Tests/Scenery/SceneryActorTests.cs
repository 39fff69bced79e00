/*
 * Puts one ambient actor at a time (cars, trams, arcade machines, clouds, a mower and smaller
 * props) into an otherwise empty headless world and drives it frame by frame. Make builds an
 * object, adds the component and lets the test fill its fields; the test then steps _host and
 * reads the component's public state. Actors that draw lots are checked by ranges, by repeated
 * rounds or by counts over many items, not by fixed results. Log messages are collected in _log,
 * since some actors announce their end only there as far as these tests look.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Engine.Scene3D;
using Sunstand.Game.Art;
using Sunstand.Game.Art.Models;
using Sunstand.Game.Presentation.Scenery;

namespace Sunstand.Game.Tests.Scenery;

/// <summary>The ambient actors one by one, on a bare world of 0.1 s frames.</summary>
public sealed class SceneryActorTests : GameStateFixture, IDisposable
{
    /// <summary>
    /// A frame is 0.1 s, so Step(10) is one second of game time and the step limits in RunUntil are
    /// tenths of a second.
    /// </summary>
    private readonly HeadlessHost _host = new(frameDelta: 0.1f);
    private readonly List<LogEntry> _log = [];

    /// <summary>
    /// MessageLogged is static and outlives the test, so the subscription made here must be undone
    /// in Dispose. Removing _log.Add works because two delegates with the same target and method
    /// are equal.
    /// </summary>
    public SceneryActorTests() => EngineLog.MessageLogged += _log.Add;

    /// <summary>
    /// Unhooks the log list, then sets the time scale back to 1, which the pause test may have left
    /// at 0 if one of its checks failed.
    /// </summary>
    public void Dispose()
    {
        EngineLog.MessageLogged -= _log.Add;
        _host.World.Clock.TimeScale = 1f;
    }

    private World World => _host.World;

    /// <summary>
    /// Adds a T to a new object and runs wire inside the same Construct call, so the fields are
    /// filled before the component starts up. Start-up has happened by the time Make returns: the
    /// mower test reads its waypoint and animator flag without a step. Without a position the
    /// object stands at the origin.
    /// </summary>
    private T Make<T>(string name, Action<SceneObject, T>? wire = null, Vector3? at = null) where T : Component, new()
    {
        T? made = null;
        World.Construct(() =>
        {
            var obj = World.CreateObject(name);
            obj.Transform.Position = at ?? Vector3.Zero;
            made = obj.Add<T>();
            wire?.Invoke(obj, made);
        });
        return made!;
    }

    private static readonly Model Box = new ModelBuilder("box").Box(Vector3.Zero, Vector3.One, 0).BuildWith(Rgba.White);

    private static Model Picture(string name) => new ModelBuilder(name).Box(Vector3.Zero, Vector3.One, 0).BuildWith(Rgba.White);

    /// <summary>
    /// The edges of the rule: threshold 0 shows all 40, a threshold equal to ranMax shows none, and
    /// ranMax 0 with threshold 0 still shows all 10.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 40, 40)]
    [InlineData(4, 4, 40, 0)]
    [InlineData(0, 0, 10, 10)]
    public void Decorations_show_by_their_threshold(int ranMax, int ranSpot, int count, int expectedShown)
    {
        var items = new SceneObject[count];
        Make<Lvl_Decoratives>("Decor", (obj, d) =>
        {
            for (var i = 0; i < count; i++)
            {
                items[i] = World.CreateObject("Item" + i, obj);
            }
            d.Decoratives = items;
            d.ranMax = ranMax;
            d.RanSpot = ranSpot;
        });

        _host.Step();

        Assert.Equal(expectedShown, items.Count(i => i.ActiveSelf));
    }

    [Fact]
    public void Decorations_show_about_as_often_as_their_odds_and_leave_the_games_draws_alone()
    {
        var items = new SceneObject[600];
        // A second source with the same seed serves as a twin of the game's generator. If the
        // decorations drew even one number from RandomSource.Game, the two would be out of step
        // and the next draws compared below would differ.
        var expectedGame = new RandomSource(Seed);
        Make<Lvl_Decoratives>("Decor", (obj, d) =>
        {
            for (var i = 0; i < items.Length; i++)
            {
                items[i] = World.CreateObject("Item" + i, obj);
            }
            d.Decoratives = items;
            d.ranMax = 4;
            d.RanSpot = 1;
        });

        _host.Step();

        var shown = items.Count(i => i.ActiveSelf);
        // The mean is 450, and the range leaves 50 on either side so that ordinary chance does not
        // fail the test.
        Assert.InRange(shown, 400, 500); // 3 in 4 of 600
        Assert.Equal(expectedGame.Range(0, 1_000_000), RandomSource.Game.Range(0, 1_000_000));
    }

    [Fact]
    public void A_road_with_at_most_two_cars_sends_exactly_one_in_the_first_half_of_the_day()
    {
        // The amount is drawn below MaxCarAmount, so 2 leaves only 1. Forty rounds make it likely
        // that a wrong bound or a late spawn time shows up.
        for (var round = 0; round < 40; round++)
        {
            var road = Make<CarHandler>("Road", (_, h) =>
            {
                h.MaxCarAmount = 2;
                h.DayDuration = 100f;
            });
            _host.Step();
            Assert.Equal(1, road.SpawnAmount);
            Assert.Single(road.SpawnTimes);
            Assert.InRange(road.SpawnTimes[0], 0f, 50f);
        }
    }

    [Fact]
    public void A_roads_cars_are_spread_over_the_day_in_order()
    {
        var road = Make<CarHandler>("Road", (_, h) =>
        {
            h.MaxCarAmount = 30;
            h.DayDuration = 180f;
        });
        _host.Step();

        // The upper end is 29 because MaxCarAmount itself is never reached.
        Assert.InRange(road.SpawnAmount, 1, 29);
        Assert.Equal(road.SpawnAmount, road.SpawnTimes.Length);
        Assert.Equal(180f / road.SpawnAmount, road.Spawntime, 3);
        for (var i = 1; i < road.SpawnTimes.Length; i++)
        {
            // Spawntime is the day divided by the number of cars, and two neighbours may be at
            // most that far apart. With 20 cars in 180 s that is 9 s; a gap below 0 would mean the
            // times are out of order.
            Assert.InRange(road.SpawnTimes[i] - road.SpawnTimes[i - 1], 0f, road.Spawntime);
        }
        Assert.True(road.SpawnTimes[^1] <= 180f);
    }

    [Fact]
    public void Cars_drive_their_lane_to_its_end_and_leave_the_picture_then_the_road_switches_off()
    {
        Vector3[] lane = [new(-30f, 0f, 12f), new(0f, 0f, 12f), new(30f, 0f, 12f)];
        var road = Make<CarHandler>("Road", (_, h) =>
        {
            h.Cars = [new SpawnTemplate("Car", car => car.Add<MeshRenderer>().Model = Box)];
            h.MaxCarAmount = 2;
            h.DayDuration = 20f;
            h.Waypoints1 = lane;
            // Both directions get the same lane, so the checks hold whichever one the car is
            // given.
            h.Waypoints2 = lane;
        });

        // One car is due in the first half of a 20 s day, so it comes within 10 s; 200 frames are
        // twice that.
        _host.RunUntil(() => road.CarsFired == 1, 200, "the car");
        _host.Step();
        var car = road.Object.Children.Single().Get<CarAI>()!;
        // For a lane of three points the value is 2, the index of the last point and not the
        // count.
        Assert.Equal(2, car.WaypointsLenght);
        Assert.True(Vector3.Distance(car.Transform.Position, lane[0]) < 1.5f);
        Assert.True(car.Transform.Forward.X > 0.99f, "the car faces along its lane");

        _host.RunUntil(() => !car.Object.ActiveSelf, 100, "the end of the lane");
        // The car is switched off once it is within PointReach of the last point, so it need not
        // stand exactly on it.
        Assert.True(Vector3.Distance(car.Transform.Position, lane[2]) <= CarAI.PointReach);
        Assert.False(road.Enabled);
        Assert.Single(_log, e => e.Message == "CarSpawning done");
    }

    [Fact]
    public void Trams_start_in_their_third_only_when_their_toss_said_yes()
    {
        for (var round = 0; round < 30; round++)
        {
            _log.Clear();
            var fired = new List<(string Trigger, int Second)>();
            // Declared before it is made because the trigger handler captures the variable and
            // reads currenttime from it later, when the timer runs and the assignment is done.
            TramRandom tram = null!;
            tram = Make<TramRandom>("Tram", (obj, t) =>
            {
                obj.Add<Animator>().TriggerFired += (_, trigger) => fired.Add((trigger, tram.currenttime));
                t.totalTime = 90;
            });
            // Copied before the timer runs, so the later comparison uses the tosses as they were
            // drawn, whatever happens to the array afterwards.
            var tosses = (bool[])tram.spawner.Clone();

            // A total of 90 s gives thirds of 30 s, and each start lies 0 to 9 s after its third
            // begins: 0 to 9, 30 to 39 and 60 to 69.
            Assert.InRange(tram.spawnTime[0], 0, 9);
            Assert.InRange(tram.spawnTime[1], 30, 39);
            Assert.InRange(tram.spawnTime[2], 60, 69);
            Assert.Equal(3, _log.Count(e => e.Message.Contains(" = ", StringComparison.Ordinal)));

            _host.RunUntil(() => _log.Any(e => e.Message == "Tram Anim beendet"), 2000, "the tram timer's end");

            Assert.Equal(tosses.Count(t => t), fired.Count);
            Assert.All(fired, f => Assert.Matches("^TramAnim[1-4]$", f.Trigger));
            // Whole-number division turns the second of a trigger into its third, for example 34 /
            // 30 = 1. No third may appear twice, and a third must appear exactly when its toss was
            // true.
            var thirds = fired.Select(f => f.Second / 30).ToList();
            Assert.Equal(thirds.Distinct().Count(), thirds.Count);
            for (var i = 0; i < 3; i++)
            {
                Assert.Equal(tosses[i], thirds.Contains(i));
            }
            tram.Object.Destroy();
            _host.Step();
        }
    }

    [Fact]
    public void A_tram_ride_rolls_in_stops_and_leaves_the_picture()
    {
        var car = (SceneObject?)null;
        var ride = Make<TramRide>("Trams", (obj, r) =>
        {
            obj.Add<Animator>();
            car = World.CreateObject("Tram1", obj);
            car.Add<MeshRenderer>().Model = Box;
            r.Trams = [car];
            var route = new TramRoute(0, new Vector3(-40f, 0f, -6f), new Vector3(0f, 0f, -6f), new Vector3(40f, 0f, -6f));
            // All four routes are the same and use the one tram, so TramAnim3 and TramAnim1
            // compete for it and the second trigger must not start another ride.
            r.Routes = [route, route, route, route];
        });
        _host.Step();
        Assert.False(car!.ActiveSelf);

        ride.Get<Animator>()!.Fire("TramAnim3");
        ride.Get<Animator>()!.Fire("TramAnim1"); // the tram is already on its way
        _host.Step();
        Assert.True(car.ActiveSelf);
        Assert.Equal(1, ride.RidesStarted);
        Assert.True(car.Transform.Position.X < -30f);

        _host.RunUntil(() => car.Transform.Position.X >= -0.01f, 400, "the stop");
        // One second after reaching the middle point the tram must still stand there, which tells
        // a real stop from driving through.
        _host.Step(10);
        Assert.Equal(0f, car.Transform.Position.X, 2);

        _host.RunUntil(() => !car.ActiveSelf, 400, "the end of the ride");
        Assert.False(ride.IsRiding(0));
    }

    /// <summary>
    /// The last picture is left out of the draw, so with two pictures only the first can come up.
    /// The machine starts on the other one, which proves that a change took place.
    /// </summary>
    [Fact]
    public void An_arcade_machine_with_two_pictures_always_shows_the_first()
    {
        var on = Picture("on");
        var off = Picture("off");
        var machine = Make<ArcadeAutomaten>("Arcade", (obj, a) =>
        {
            obj.Add<MeshRenderer>().Model = off;
            a.Bildschirm = [on, off];
        });
        _host.Step();
        Assert.InRange(machine.changeTime, 0.5f, 1.5f);

        var changeTime = machine.changeTime;
        var shownAfterChanges = new HashSet<Model?>();
        for (var i = 0; i < 100; i++)
        {
            _host.Step();
            // The timer reads exactly 0 in the frame of a picture change, so the model is sampled
            // only then and the starting picture is not counted.
            if (machine.time == 0f)
            {
                shownAfterChanges.Add(machine.rend!.Model);
            }
        }
        Assert.Equal([on], shownAfterChanges);
        // The interval is drawn once per machine and kept; it is not drawn again after a change.
        Assert.Equal(changeTime, machine.changeTime);
    }

    [Fact]
    public void An_arcade_machine_never_picks_its_last_picture()
    {
        Model[] pictures = [Picture("a"), Picture("b"), Picture("c"), Picture("dark")];
        var machine = Make<ArcadeAutomaten>("Arcade", (obj, a) =>
        {
            obj.Add<MeshRenderer>().Model = pictures[3];
            a.Bildschirm = pictures;
        });
        var seen = new HashSet<Model>();
        // 400 frames are 40 s. Even at the longest interval of 1.5 s that gives more than twenty
        // changes, enough for all three allowed pictures to turn up.
        for (var i = 0; i < 400; i++)
        {
            _host.Step();
            if (machine.time == 0f)
            {
                seen.Add(machine.rend!.Model!);
            }
        }
        Assert.Equal(pictures[..3].ToHashSet(), seen);
    }

    [Fact]
    public void Clouds_come_out_one_in_two_and_each_drifts_from_its_start_with_the_wind()
    {
        Model[] shapes = [Picture("cloudA"), Picture("cloudB")];
        var clouds = new SceneObject[200];
        WolkenManager manager = null!;
        World.Construct(() =>
        {
            var group = World.CreateObject("Wolken");
            manager = group.Add<WolkenManager>();
            for (var i = 0; i < clouds.Length; i++)
            {
                clouds[i] = World.CreateObject("Cloud" + i, group);
                clouds[i].Transform.LocalPosition = new Vector3(i, 10f, 0f);
                clouds[i].Add<MeshRenderer>();
                clouds[i].Add<WolkeMovement>().Wolkensprites = shapes;
            }
            manager.Wolken = clouds;
            // The group is switched off while it is being built, so that switching it on below is
            // what deals out the clouds. No step is needed between that and the count.
            group.SetActive(false);
        });

        manager.Object.SetActive(true);
        var shown = clouds.Where(c => c.ActiveSelf).ToList();
        // About 100 of 200 are expected; 70 to 130 leaves room for chance.
        Assert.InRange(shown.Count, 70, 130);
        Assert.All(shown, c => Assert.Contains(c.Get<MeshRenderer>()!.Model, shapes));

        _host.Step(10); // one second of game time
        var first = shown[0];
        var start = first.Get<WolkeMovement>()!.startPosition;
        // Drift is the way covered in one second, so after ten frames of 0.1 s the cloud is one
        // whole Drift from its start.
        Assert.True(Vector3.Distance(start + WolkeMovement.Drift, first.Transform.LocalPosition) < 1e-3f);

        manager.Object.SetActive(false);
        // ActiveSelf is the cloud's own flag, so this shows that the manager switches the clouds
        // off one by one and does not just hide them through their parent.
        Assert.All(clouds, c => Assert.False(c.ActiveSelf));
        manager.Object.SetActive(true);
        // Switching the group on again also undoes the drift: clouds that are out stand at their
        // start positions once more.
        Assert.All(clouds.Where(c => c.ActiveSelf), c => Assert.Equal(c.Get<WolkeMovement>()!.startPosition, c.Transform.LocalPosition));
    }

    [Fact]
    public void The_lawn_mower_goes_round_its_closed_path()
    {
        Vector3[] loop = [new(0f, 0f, 0f), new(4f, 0f, 0f), new(4f, 0f, 4f), new(0f, 0f, 4f)];
        var visited = new List<int>();
        var mower = Make<LawnMowerMan>("Mower", (obj, m) =>
        {
            var driver = World.CreateObject("Driver", obj);
            driver.Add<Animator>().AddFlag("mowing");
            m.Waypoints = loop;
            m.movingSpeed = 4f;
            m.startAnimator = true;
            m.animatorString = "mowing";
        });
        // The mower stands at the origin, which is point 0 of the loop, so its first target is
        // point 1.
        Assert.Equal(1, mower.currentWaypoint);
        Assert.True(mower.Object.GetInChildren<Animator>()!.GetFlag("mowing"));

        // A side is 4 units at 4 units a second, so 120 frames last about twelve sides, enough for
        // the eight targets checked below.
        for (var i = 0; i < 120; i++)
        {
            _host.Step();
            // Only a change of target is noted, which turns 120 frames into the order of corners.
            // The 0 after 3 shows that the path closes.
            if (visited.Count == 0 || visited[^1] != mower.currentWaypoint)
            {
                visited.Add(mower.currentWaypoint);
            }
        }
        Assert.Equal([1, 2, 3, 0, 1, 2, 3, 0], visited.Take(8));
    }

    [Fact]
    public void A_ball_takes_one_of_its_colours()
    {
        Rgba[] colours = [Palette.Berry, Palette.Sky, Palette.Lemon];
        for (var i = 0; i < 20; i++)
        {
            var ball = Make<BallsChangeColors>("Ball", (obj, b) =>
            {
                obj.Add<MeshRenderer>().Model = Box;
                b.colors = colours;
            });
            Assert.Contains(ball.mat!.GetColour(0), colours);
        }
    }

    [Fact]
    public void A_sign_turns_to_the_main_camera()
    {
        World.Construct(() =>
        {
            var cam = World.CreateObject("Camera");
            cam.Add<Camera>().IsMain = true;
            cam.Transform.Position = new Vector3(20f, 30f, 40f);
        });
        var sign = Make<faceToCam>("Sign", at: new Vector3(2f, 1f, 3f));

        _host.Step();

        var towards = Vector3.Normalize(new Vector3(20f, 30f, 40f) - sign.Transform.Position);
        // For unit vectors a dot product above 0.999 means the sign faces the camera to within
        // about 2.6 degrees.
        Assert.True(Vector3.Dot(sign.Transform.Forward, towards) > 0.999f);
    }

    public static TheoryData<string> Actors => ["car", "tram", "arcade", "cloud", "mower"];

    [Theory]
    [MemberData(nameof(Actors))]
    public void Every_actor_stands_still_while_the_game_is_paused_and_goes_on_after(string actor)
    {
        var probe = Actor(actor);
        // Fifteen frames bring the actor to 1.5 s, and the five after the pause to 2 s. The tram
        // needs that split, because its probe counts whole seconds and must pass from 1 to 2.
        _host.Step(15);
        var before = probe();

        World.Clock.TimeScale = 0f;
        _host.Step(40);
        Assert.Equal(before, probe());

        World.Clock.TimeScale = 1f;
        _host.Step(5);
        var atOne = probe();
        Assert.NotEqual(before, atOne);
    }

    // Builds one actor and returns what shows that it moves (position or picture).
    private Func<string> Actor(string actor)
    {
        switch (actor)
        {
            case "car":
                var road = Make<CarHandler>("Road", (_, h) =>
                {
                    h.Cars = [new SpawnTemplate("Car", car => car.Add<MeshRenderer>().Model = Box)];
                    h.MaxCarAmount = 2;
                    // So short a day makes the single car come out almost at once, and the lane of
                    // 600 units keeps it driving for the whole test.
                    h.DayDuration = 0.1f;
                    h.Waypoints1 = [new(-300f, 0f, 0f), new(300f, 0f, 0f)];
                    h.Waypoints2 = h.Waypoints1;
                });
                // The function looks the car up on each call, because the road has no children
                // until the first car is sent.
                return () => road.Object.Children.Count == 0 ? "none" : road.Object.Children[0].Transform.Position.ToString();
            case "tram":
                var timer = Make<TramRandom>("Tram", (obj, t) =>
                {
                    obj.Add<Animator>();
                    t.totalTime = 1000;
                });
                return () => timer.currenttime.ToString(System.Globalization.CultureInfo.InvariantCulture);
            case "arcade":
                var machine = Make<ArcadeAutomaten>("Arcade", (obj, a) =>
                {
                    obj.Add<MeshRenderer>();
                    a.Bildschirm = [Picture("a"), Picture("b"), Picture("off")];
                });
                return () => machine.time.ToString(System.Globalization.CultureInfo.InvariantCulture);
            case "cloud":
                var cloud = Make<WolkeMovement>("Cloud", (obj, _) => obj.Add<MeshRenderer>());
                return () => cloud.Transform.Position.ToString();
            // Serves "mower" and also any name not listed above. At 2 units a second the point 100
            // units away is not reached during the test.
            default:
                var mower = Make<LawnMowerMan>("Mower", (_, m) =>
                {
                    m.Waypoints = [new(0f, 0f, 0f), new(100f, 0f, 0f)];
                    m.movingSpeed = 2f;
                });
                return () => mower.Transform.Position.ToString();
        }
    }
}
