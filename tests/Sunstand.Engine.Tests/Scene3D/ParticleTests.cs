/*
 * Drives one particle emitter frame by frame and checks how many particles live, where they are
 * and how they move. The constructor seeds the shared random source, places the emitter ten units
 * up with a pool of 50 and switches gravity off, so a test changes only what it is about.
 * Particles come from `Emit`, or from `Play` as a burst or a stream, and age as the host steps.
 * Frame counts are chosen against lifetimes and rates, so changing the frame length shifts the
 * expected numbers.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Engine.Scene3D;

namespace Sunstand.Engine.Tests.Scene3D;

public class ParticleTests
{
    /// <summary>
    /// One frame is 0.02 s, so 50 frames make one second of game time at scale one.
    /// </summary>
    private readonly HeadlessHost _host = new(frameDelta: 0.02f);
    private readonly ParticleEmitter _emitter;

    public ParticleTests()
    {
        // A fixed seed makes the random draws repeatable, which the check that rain fills its area
        // leans on.
        RandomSource.Cosmetic.Seed(7);
        var obj = _host.World.CreateObject("Rain");
        obj.Transform.Position = new Vector3(0, 10, 0);
        _emitter = obj.Add(new ParticleEmitter(capacity: 50));
        _emitter.Gravity = Vector3.Zero;
        _host.Step();
    }

    [Fact]
    public void A_burst_fills_the_pool_but_never_past_its_capacity()
    {
        _emitter.BurstCount = 30;
        _emitter.Play();
        Assert.Equal(30, _emitter.LiveCount);
        _emitter.Play();
        // The second burst asks for 30 but finds 20 free places, so it fills the pool to 50 and
        // drops the rest. `Emit` then reports how many it really started: none.
        Assert.Equal(50, _emitter.LiveCount);
        Assert.Equal(0, _emitter.Emit(10));
        Assert.Equal(50, _emitter.LiveParticles.Length);
    }

    [Fact]
    public void Particles_die_after_their_lifetime_and_make_room_for_new_ones()
    {
        _emitter.LifetimeMin = _emitter.LifetimeMax = 0.5f;
        _emitter.Emit(50);
        // 24 frames are 0.48 s, just short of the 0.5 s lifetime, and two more make 0.52 s.
        // Stopping either side of the limit keeps rounding in the summed frame times from deciding
        // the result.
        _host.Step(24);
        Assert.Equal(50, _emitter.LiveCount);
        _host.Step(2);
        Assert.Equal(0, _emitter.LiveCount);
        Assert.False(_emitter.IsAlive);
        Assert.Equal(20, _emitter.Emit(20));
    }

    [Fact]
    public void A_stream_emits_at_its_rate_for_its_duration_on_game_time()
    {
        _emitter.Rate = 20f;
        // A lifetime longer than the whole test means no particle dies, so the live count equals
        // the number emitted so far.
        _emitter.LifetimeMin = _emitter.LifetimeMax = 10f;
        _emitter.Duration = 1f;
        _emitter.Play();
        _host.Step(25);
        Assert.Equal(10, _emitter.LiveCount);
        _host.World.Clock.TimeScale = 0f;
        _host.Step(25);
        Assert.Equal(10, _emitter.LiveCount);
        _host.World.Clock.TimeScale = 1f;
        // This second is longer than the half second of `Duration` that is left, so the total
        // stops at 20 × 1 = 20 and does not reach 30. The paused frames used up none of it.
        _host.Step(50);
        Assert.Equal(20, _emitter.LiveCount);
        Assert.False(_emitter.IsEmitting);
    }

    [Fact]
    public void Stopping_a_stream_lets_live_particles_finish()
    {
        _emitter.Rate = 100f;
        _emitter.LifetimeMin = _emitter.LifetimeMax = 0.3f;
        _emitter.Play();
        _host.Step(10);
        _emitter.Stop();
        var live = _emitter.LiveCount;
        Assert.True(live > 0);
        // After 0.2 s of streaming and 0.1 s more, the oldest particles reach their 0.3 s and the
        // younger ones are still alive, so the count lies between one and the earlier number.
        _host.Step(5);
        Assert.InRange(_emitter.LiveCount, 1, live);
        _host.Step(20);
        Assert.Equal(0, _emitter.LiveCount);
    }

    [Fact]
    public void Rain_starts_in_its_area_box_falls_under_gravity_and_fades_to_its_end_colour()
    {
        // The area is a full size centred on the emitter: 20 wide gives −10 to 10 and 10 deep
        // gives −5 to 5. With no height, particles start exactly at the emitter's Y of 10.
        _emitter.Area = new Vector3(20, 0, 10);
        _emitter.Direction = -Vector3.UnitY;
        _emitter.Spread = 0f;
        _emitter.SpeedMin = _emitter.SpeedMax = 5f;
        _emitter.Gravity = new Vector3(0, -10, 0);
        _emitter.LifetimeMin = _emitter.LifetimeMax = 1f;
        _emitter.StartColour = Rgba.White;
        _emitter.EndColour = Rgba.Transparent;
        _emitter.Emit(50);
        foreach (var p in _emitter.LiveParticles)
        {
            Assert.InRange(p.Position.X, -10f, 10f);
            Assert.InRange(p.Position.Z, -5f, 5f);
            Assert.Equal(10f, p.Position.Y, 4);
            Assert.Equal(new Vector3(0, -5, 0), p.Velocity, new Vector3Comparer(1e-4f));
        }
        var spreadX = 0f;
        foreach (var p in _emitter.LiveParticles)
        {
            spreadX = MathF.Max(spreadX, MathF.Abs(p.Position.X));
        }
        Assert.True(spreadX > 5f, "particles should fill the area, not bunch at its centre");

        _host.Step(25); // 0.5 s
        var q = _emitter.LiveParticles[0];
        // The start speed of −5 and half a second at −10 per second squared add up to −10.
        Assert.Equal(-10f, q.Velocity.Y, 3);
        // Half of the one-second life is over, so the alpha is about halfway from 255 to 0; the
        // range leaves room for rounding.
        Assert.InRange(q.Colour.A, 120, 135);
    }

    [Fact]
    public void Directions_stay_inside_the_spread_cone()
    {
        _emitter.Direction = Vector3.UnitX;
        _emitter.Spread = 20f;
        _emitter.Emit(50);
        // A smaller angle has a larger cosine, so staying inside the cone means a dot product of
        // at least cos 20° ≈ 0.94, less a little for rounding.
        var cosLimit = MathF.Cos(20f * MathF.PI / 180f) - 1e-4f;
        foreach (var p in _emitter.LiveParticles)
        {
            Assert.True(Vector3.Dot(Vector3.Normalize(p.Velocity), Vector3.UnitX) >= cosLimit);
        }
    }

    [Fact]
    public void Particles_stay_in_the_world_when_the_emitter_moves()
    {
        _emitter.SpeedMin = _emitter.SpeedMax = 0f;
        _emitter.Emit(1);
        _emitter.Transform.Position = new Vector3(50, 0, 0);
        _host.Step(3);
        Assert.Equal(new Vector3(0, 10, 0), _emitter.LiveParticles[0].Position, new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void An_emitter_that_plays_on_activation_starts_when_shown_and_clears_when_hidden()
    {
        var rain = _host.World.CreateObject("rain1");
        rain.SetActive(false);
        var e = rain.Add(new ParticleEmitter(100) { Rate = 50f, PlayOnActivate = true });
        _host.Step(10);
        Assert.Equal(0, e.LiveCount);
        rain.SetActive(true);
        _host.Step(10);
        Assert.True(e.LiveCount > 0);
        Assert.Contains(e, SceneGraphics.Of(_host.World).Emitters);
        rain.SetActive(false);
        // Hiding empties the pool and takes the emitter off the scene's list at once, before any
        // further step.
        Assert.Equal(0, e.LiveCount);
        Assert.DoesNotContain(e, SceneGraphics.Of(_host.World).Emitters);
    }

    [Fact]
    public void A_running_stream_allocates_nothing_per_frame()
    {
        _emitter.Rate = 500f;
        _emitter.LifetimeMin = 0.2f;
        _emitter.LifetimeMax = 0.4f;
        _emitter.Play();
        // These 0.6 s outlast the longest lifetime, so anything allocated only on first use is
        // done, and particles are already dying and being replaced, before the count begins.
        _host.Step(30);
        var before = GC.GetAllocatedBytesForCurrentThread();
        _host.Step(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
