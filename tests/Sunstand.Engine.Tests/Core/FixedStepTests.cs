/*
 * Runs the world at different display rates and checks that it still moves in fixed steps of
 * World.StepSeconds. Start puts a Counter on a headless host, and tests compare its totals before
 * and after a run. Others call World.Advance, which takes a display frame's time and returns how
 * many steps it ran, or World.Step, which runs a step directly.
 */
using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;

namespace Sunstand.Engine.Tests.Core;

/// <summary>The world's fixed steps under displays of different rates.</summary>
public sealed class FixedStepTests
{
    private sealed class Counter : Component
    {
        public int Ticks;
        public int PressesSeen;
        public double GameSeconds;

        protected internal override void OnFrameTick()
        {
            Ticks++;
            GameSeconds += World.Clock.GameDelta;
            if (World.Input.PointerPressed)
            {
                PressesSeen++;
            }
        }
    }

    private static (HeadlessHost Host, Counter Counter) Start(int fps, float timeScale = 1f)
    {
        var host = HeadlessHost.AtDisplayRate(fps);
        host.World.Clock.TimeScale = timeScale;
        var counter = host.World.CreateObject("Counter").Add<Counter>();
        // Above 60 frames a second this frame may run no step at all, so a caller that counts
        // ticks takes its own reading first.
        host.Step();
        return (host, counter);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(240)]
    public void Every_display_rate_takes_sixty_steps_a_second(int fps)
    {
        var (host, counter) = Start(fps, timeScale: 5f);
        var before = counter.Ticks;
        host.Step(fps * 10);
        // Ten seconds make 600 steps; one either way is allowed for time carried over between
        // frames and for rounding.
        Assert.InRange(counter.Ticks - before, 599, 601);
        // A step at x5 covers 5/60 s of game time, whatever the display.
        Assert.Equal(5f / 60f, host.World.Clock.GameDelta, 1e-6f);
    }

    [Fact]
    public void A_slow_display_runs_two_steps_a_frame_and_a_fast_one_some_frames_none()
    {
        var slow = HeadlessHost.AtDisplayRate(30).World;
        Assert.All(Enumerable.Range(0, 90), _ => Assert.Equal(2, slow.Advance(1f / 30f)));

        var fast = HeadlessHost.AtDisplayRate(144).World;
        var steps = Enumerable.Range(0, 144).Select(_ => fast.Advance(1f / 144f)).ToList();
        Assert.Contains(0, steps);
        Assert.All(steps, s => Assert.InRange(s, 0, 1));
        // 144 frames add up to one second, but rounding may leave the 60th step just short of due.
        Assert.InRange(steps.Sum(), 59, 60);
    }

    [Fact]
    public void A_stalled_frame_catches_up_at_most_the_clock_cap()
    {
        var world = new World();
        // The 5 s are cut to the cap before being split into steps; rounding keeps a quotient just
        // under a whole number from losing one.
        Assert.Equal((int)MathF.Round(Clock.MaxRealDelta / World.StepSeconds), world.Advance(5f));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void A_click_is_seen_by_exactly_one_step_whatever_the_rate(int fps)
    {
        var (host, counter) = Start(fps);
        for (var i = 0; i < 5; i++)
        {
            // At 30 a frame runs two steps, which must not count the press twice; at 144 it may
            // run none, which must not lose it.
            host.ClickAt(10, 10);
        }
        Assert.Equal(5, counter.PressesSeen);
    }

    [Fact]
    public void Work_between_steps_runs_before_the_next_step_in_order_each_after_the_steps_the_one_before_took()
    {
        var (host, counter) = Start(60);
        var world = host.World;
        var seen = new List<(string Who, int Ticks)>();
        world.BetweenSteps(() =>
        {
            seen.Add(("first", counter.Ticks));
            // Steps of its own, as a replay takes: the second waits for them rather than running inside them.
            world.Step(World.StepSeconds);
            world.Step(World.StepSeconds);
            seen.Add(("first done", counter.Ticks));
        });
        world.BetweenSteps(() => seen.Add(("second", counter.Ticks)));
        var before = counter.Ticks;
        Assert.Empty(seen);

        world.Step(World.StepSeconds);

        Assert.Equal([("first", before), ("first done", before + 2), ("second", before + 2)], seen);
        // The two nested steps and the outer step's own tick make three, and the outer tick comes
        // after all the queued work.
        Assert.Equal(before + 3, counter.Ticks);
        // Done once: the next step has nothing left to run.
        world.Step(World.StepSeconds);
        Assert.Equal(3, seen.Count);
    }
}
