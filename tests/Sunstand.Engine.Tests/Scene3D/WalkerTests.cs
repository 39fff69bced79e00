/*
 * Checks how a Walker moves, turns, stops and reports arrival, by stepping a headless world by
 * hand. The constructor gives the tests a host with 0.02 s frames and one walker of speed 2, and
 * runs one frame before the test body starts. A test then sets a destination or path, steps a
 * number of frames and compares the result with speed times time, so 50 frames stand for one
 * second and two units of way.
 */
using System.Numerics;
using Sunstand.Engine.Hosting;
using Sunstand.Engine.Scene3D;

namespace Sunstand.Engine.Tests.Scene3D;

public class WalkerTests
{
    private readonly HeadlessHost _host = new(frameDelta: 0.02f);
    private readonly Walker _walker;

    public WalkerTests()
    {
        _walker = _host.World.CreateObject("Customer").Add<Walker>();
        _walker.Speed = 2f;
        _host.Step();
    }

    [Fact]
    public void It_walks_at_its_speed_and_arrives_once_within_the_stopping_distance()
    {
        var arrivals = 0;
        _walker.Arrived += _ => arrivals++;
        _walker.StoppingDistance = 0.5f;
        _walker.SetDestination(new Vector3(10, 0, 0));

        _host.Step(50); // 1 s
        Assert.Equal(2f, _walker.Transform.Position.X, 3);
        Assert.Equal(8f, _walker.RemainingDistance, 3);
        Assert.Equal(2f, _walker.CurrentSpeed, 3);
        Assert.False(_walker.HasArrived);

        // The 9.5 units up to the stopping distance take 4.75 s, about 238 frames, well inside the
        // 1000 given. The ten frames afterwards would show a second Arrived event or further
        // creeping.
        _host.RunUntil(() => _walker.HasArrived, 1000, "arrival");
        _host.Step(10);
        Assert.Equal(9.5f, _walker.Transform.Position.X, 3);
        Assert.Equal(1, arrivals);
        Assert.Equal(Vector3.Zero, _walker.Velocity);
    }

    [Fact]
    public void It_follows_waypoints_in_order_without_losing_distance_at_the_corners()
    {
        _walker.SetPath([new Vector3(1, 0, 0), new Vector3(1, 0, 1), new Vector3(3, 0, 1)]);
        Assert.Equal(4f, _walker.RemainingDistance, 4);

        _host.Step(38); // 0.76 s = 1.52 units: past the first corner
        // One unit goes along X to the first corner and the other 0.52 along Z, so the turn costs
        // no distance.
        Assert.Equal(new Vector3(1, 0, 0.52f), _walker.Transform.Position, new Vector3Comparer(1e-3f));
        Assert.Equal(new Vector3(1, 0, 1), _walker.CurrentTarget);
        Assert.Equal(new Vector3(3, 0, 1), _walker.Destination);

        // 2.48 units are left and 100 frames could cover 4, so the walker has to end on the last
        // waypoint without overshooting.
        _host.Step(100);
        Assert.True(_walker.HasArrived);
        Assert.Equal(new Vector3(3, 0, 1), _walker.Transform.Position, new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void Stopping_keeps_the_destination_and_resuming_walks_on()
    {
        _walker.SetDestination(new Vector3(0, 0, 10));
        _host.Step(25);
        _walker.Stop();
        var where = _walker.Transform.Position;
        _host.Step(50);
        Assert.Equal(where, _walker.Transform.Position);
        Assert.True(_walker.IsStopped);
        Assert.Equal(0f, _walker.CurrentSpeed);
        // The 25 frames before the stop covered 1 of the 10 units.
        Assert.Equal(9f, _walker.RemainingDistance, 3);

        // A new destination while stopped does not start it.
        _walker.SetDestination(new Vector3(0, 0, 4));
        _host.Step(5);
        Assert.Equal(where, _walker.Transform.Position);

        _walker.Resume();
        _host.Step(25);
        Assert.Equal(2f, _walker.Transform.Position.Z, 3);
    }

    /// <summary>
    /// One second of frames is 0, 1 or 5 s of game time, which at speed 2 makes 0, 2 or 10 units.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 2f)]
    [InlineData(5f, 10f)]
    public void It_walks_on_game_time(float timeScale, float expectedDistance)
    {
        _host.World.Clock.TimeScale = timeScale;
        _walker.SetDestination(new Vector3(0, 0, 50));
        _host.Step(50);
        Assert.Equal(expectedDistance, _walker.Transform.Position.Z, 3);
        // Velocity is per second of game time: the walking flag reads the same at any game speed.
        Assert.Equal(timeScale == 0f ? 0f : 2f, _walker.CurrentSpeed, 3);
    }

    [Fact]
    public void A_real_time_walker_keeps_walking_while_paused()
    {
        _host.World.Clock.TimeScale = 0f;
        _walker.UseRealTime = true;
        _walker.SetDestination(new Vector3(0, 0, 50));
        _host.Step(50);
        Assert.Equal(2f, _walker.Transform.Position.Z, 3);
    }

    [Fact]
    public void It_turns_about_its_up_axis_to_face_its_way()
    {
        // 10000° per second is 200° in a 0.02 s frame, more than a half turn, so one step is
        // enough. The destination lies 3 units higher, and a forward Y of 0 shows that the walker
        // does not pitch towards it.
        _walker.TurnSpeed = 10000f;
        _walker.SetDestination(new Vector3(-5, 3, 0));
        _host.Step();
        var forward = _walker.Transform.Forward;
        Assert.Equal(-1f, forward.X, 3);
        Assert.Equal(0f, forward.Y, 3);
    }

    [Fact]
    public void Turning_is_limited_by_the_turn_speed()
    {
        _walker.TurnSpeed = 90f;
        _walker.SetDestination(new Vector3(0, 0, -20)); // straight behind
        _host.Step(50); // 1 s: 90°
        // A target straight behind can be turned to either way round, so only the size of the
        // angle counts.
        var yaw = MathF.Atan2(_walker.Transform.Forward.X, _walker.Transform.Forward.Z) * 180f / MathF.PI;
        Assert.Equal(90f, MathF.Abs(yaw), 0);
    }

    [Fact]
    public void A_walker_without_a_destination_has_arrived_and_stands_still()
    {
        Assert.True(_walker.HasArrived);
        Assert.Equal(0f, _walker.RemainingDistance);
        _host.Step(10);
        Assert.Equal(Vector3.Zero, _walker.Transform.Position);
    }

    [Fact]
    public void Placing_it_elsewhere_shortens_or_lengthens_the_way_left()
    {
        _walker.SetDestination(new Vector3(10, 0, 0));
        _walker.PlaceAt(new Vector3(7, 0, 0));
        // Read without a step in between, so the distance must follow the new place at once: 10 -
        // 7 = 3.
        Assert.Equal(3f, _walker.RemainingDistance, 4);
    }
}
