/*
 * Measures one world step over a crowded scene that keeps itself busy. Setup builds the scene
 * once, warms it up and throws unless walkers are moving, rain is live and no error was logged;
 * Frame then steps that same world on each invocation. Nothing resets it in between, so the
 * components must sustain the load: Pacer keeps giving its Walker new corners and Seller keeps
 * firing the bounce trigger.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;

namespace Sunstand.Bench;

/// <summary>
/// One engine frame of a busy street: 1,000 objects with a ticking component each, a tenth of
/// them walking a loop with swinging limbs, a few bouncing on a trigger, and rain falling.
/// What matters is the time per frame and that a steady frame allocates nothing.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class FrameBenchmarks
{
    private const int Objects = 1000;
    private const int WalkerEvery = 10;
    private const int BouncerEvery = 25;

    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        // Seeded before anything is built, so whatever draws on this source repeats from run to
        // run.
        RandomSource.Cosmetic.Seed(1);
        _world = new World();
        _world.Input.ScreenSize = new Vector2(1920, 1080);
        var problems = new List<string>();
        void Listen(LogEntry e)
        {
            if (e.Level is LogLevel.Error or LogLevel.Exception)
            {
                problems.Add(e.Message);
            }
        }
        // Attached through building and warm-up, so an error in a component's first tick also
        // fails Setup; detached before measuring, so later errors are not collected.
        EngineLog.MessageLogged += Listen;
        try
        {
            _world.Construct(Build);
            // Warm up: first ticks, pools filled, lists at their working size.
            for (var i = 0; i < 300; i++)
            {
                _world.Step(1f / 60f);
            }
        }
        finally
        {
            EngineLog.MessageLogged -= Listen;
        }
        // A broken scene would make a fast, meaningless benchmark.
        var walking = _world.FindAll<Walker>().Count(w => w.CurrentSpeed > 0f);
        var live = _world.Find<ParticleEmitter>()!.LiveCount;
        // 1000 / 10 gives 100 walkers, and at least 50 must be moving, which leaves room for some
        // standing still when sampled.
        if (problems.Count > 0 || walking < Objects / WalkerEvery / 2 || live == 0)
        {
            throw new InvalidOperationException($"The benchmark scene is not running as meant: {walking} walking, {live} raindrops, {string.Join("; ", problems)}");
        }
    }

    [Benchmark]
    public void Frame() => _world.Step(1f / 60f);

    private void Build()
    {
        var loop = new[] { new Vector3(-8, 0, -4), new Vector3(8, 0, -4), new Vector3(8, 0, 4), new Vector3(-8, 0, 4) };
        for (var i = 0; i < Objects; i++)
        {
            var obj = _world.CreateObject("Thing" + i);
            // Integer division makes a grid 40 wide and 25 deep: i = 999 lands at (39, 0, 24).
            obj.Transform.Position = new Vector3(i % 40, 0, i / 40);
            obj.Add<Spinner>();
            if (i % WalkerEvery == 0)
            {
                var body = _world.CreateObject("Body", obj);
                _world.CreateObject("ArmL", body).Transform.LocalPosition = new Vector3(-0.3f, 1.2f, 0);
                _world.CreateObject("ArmR", body).Transform.LocalPosition = new Vector3(0.3f, 1.2f, 0);
                var walker = obj.Add<Walker>();
                walker.Speed = 2f + (i % 3);
                // Object 10 heads first for corner 10 % 4 = 2. Pacer's OnCreated requires the
                // Animator added below, so this order relies on OnCreated running after that.
                obj.Add(new Pacer(loop, i % loop.Length));
                // The tween paths must match the names of the child objects created above.
                var animator = obj.Add<Animator>()
                    .AddFlag("walking",
                        Tween.Swing("Body/ArmL", Vector3.UnitX, 30f, 0.7f),
                        Tween.Swing("Body/ArmR", Vector3.UnitX, 30f, 0.7f, 0.5f))
                    .AddTrigger("sell", Tween.Bounce());
                animator.SetFlag("walking", true);
            }
            if (i % BouncerEvery == 0)
            {
                obj.Add<Animator>().AddTrigger("sell", Tween.Bounce(), Tween.Shake());
                obj.Add<Seller>();
            }
        }
        var rain = _world.CreateObject("Rain");
        rain.Transform.Position = new Vector3(0, 12, 0);
        // At 400 drops a second living at most 1.5 seconds, about 600 are alive at once, below the
        // 800 given here.
        var emitter = rain.Add(new ParticleEmitter(800)
        {
            Rate = 400f,
            LifetimeMin = 1f,
            LifetimeMax = 1.5f,
            Direction = -Vector3.UnitY,
            Spread = 5f,
            Area = new Vector3(40, 0, 30),
            Shape = ParticleShape.Streak,
        });
        emitter.Play();
    }

    private sealed class Spinner : Component
    {
        protected override void OnFrameTick()
        {
            var t = Transform;
            // Turns one radian per unit of game time; normalising stops rounding error building up
            // over many frames.
            t.LocalRotation = Quaternion.Normalize(t.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, World.Clock.GameDelta));
        }
    }

    /// <summary>Walks a closed loop of points for ever, keeping the walking flag in step with its speed.</summary>
    private sealed class Pacer(Vector3[] loop, int start) : Component
    {
        private int _next = start;
        private Walker _walker = null!;
        private Animator _animator = null!;

        protected override void OnCreated()
        {
            _walker = Object.Require<Walker>();
            _animator = Object.Require<Animator>();
            _walker.SetDestination(loop[_next]);
        }

        protected override void OnFrameTick()
        {
            if (_walker.HasArrived)
            {
                // Wraps from the last corner to the first, so the walker never runs out of
                // destinations.
                _next = (_next + 1) % loop.Length;
                _walker.SetDestination(loop[_next]);
            }
            _animator.SetFlag("walking", _walker.CurrentSpeed >= 1f);
        }
    }

    private sealed class Seller : Component
    {
        private Animator _animator = null!;

        protected override void OnCreated() => _animator = Object.Require<Animator>();

        protected override void OnFrameTick()
        {
            // Sellers share the world's frame count, so they all fire together, every half second
            // at 60 steps a second.
            if (World.Clock.Frame % 30 == 0)
            {
                _animator.Fire("sell");
            }
        }
    }
}
