/*
 * Plays tweens on a small figure in a headless world and compares poses after a counted number of
 * frames. The constructor builds the figure, its limbs and the animator that the tests share, and
 * runs one frame; a test then fires a trigger or sets a flag, steps the host and reads the
 * transforms. Most checks come down to one rule: a tween is an offset on top of a rest pose, which
 * game code still sees and may change, and which comes back when the tween ends.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Engine.Scene3D;

namespace Sunstand.Engine.Tests.Scene3D;

public class AnimatorTests
{
    /// <summary>
    /// One frame is 0.01 s, so `Step(20)` covers 0.2 s at time scale one. The frame counts below
    /// are worked out from this and from the durations given in the constructor.
    /// </summary>
    private readonly HeadlessHost _host = new(frameDelta: 0.01f);
    private readonly SceneObject _figure;
    private readonly SceneObject _armLeft;
    private readonly SceneObject _armRight;
    private readonly SceneObject _bubble;
    private readonly Animator _animator;

    public AnimatorTests()
    {
        _figure = _host.World.CreateObject("Customer");
        // The names matter: the swing tweens find the arms by the path "Body/ArmL" and
        // "Body/ArmR", starting from the figure that holds the animator.
        _armLeft = _host.World.CreateObject("ArmL", _host.World.CreateObject("Body", _figure));
        _armLeft.Transform.LocalPosition = new Vector3(-0.3f, 1.2f, 0);
        _armRight = _host.World.CreateObject("ArmR", _armLeft.Parent);
        _bubble = _host.World.CreateObject("Bubble", _figure);
        // A rest scale other than one shows that a pop works relative to the object's own scale:
        // it must settle on 0.5, not on 1.
        _bubble.Transform.LocalScale = new Vector3(0.5f);
        _animator = _figure.Add<Animator>()
            .AddTrigger("sell", Tween.Bounce(height: 0.3f, duration: 0.2f))
            .AddTrigger("shake", Tween.Shake(amplitude: 0.1f, duration: 0.3f))
            .AddTrigger("show", Tween.Pop("Bubble", duration: 0.2f, overshoot: 0.2f))
            .AddFlag("walking",
                Tween.Swing("Body/ArmL", Vector3.UnitX, degrees: 30f, period: 0.8f),
                Tween.Swing("Body/ArmR", Vector3.UnitX, degrees: 30f, period: 0.8f, phase: 0.5f))
            .AddFlag("open", Tween.Pop("Bubble", duration: 0.2f));
        _host.Step();
    }

    /// <summary>
    /// A unit quaternion holds the cosine of half its angle in W, so W = 0.9659 gives 2 × 15° =
    /// 30°. `Abs` treats q and −q as the same rotation, and `Min` keeps a W rounded to just above
    /// one from turning `Acos` into NaN.
    /// </summary>
    private static float AngleDegrees(Quaternion q) => 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(q.W))) * 180f / MathF.PI;

    [Fact]
    public void A_trigger_bounces_up_and_lands_exactly_where_it_started()
    {
        _figure.Transform.LocalPosition = new Vector3(1, 0, 2);
        _animator.Fire("sell");
        var highest = 0f;
        for (var i = 0; i < 20; i++)
        {
            _host.Step();
            highest = MathF.Max(highest, _figure.Transform.LocalPosition.Y);
        }
        // Frames only sample the curve, so the highest one seen may fall a little short of the 0.3
        // peak, but it must not pass it beyond rounding.
        Assert.InRange(highest, 0.28f, 0.3001f);
        Assert.False(_animator.IsPlaying);
        Assert.Equal(new Vector3(1, 0, 2), _figure.Transform.LocalPosition);
        Assert.Equal(1, _animator.FiredCount("sell"));
        Assert.Equal("sell", _animator.LastTrigger);
    }

    [Fact]
    public void Tweens_add_to_movement_from_elsewhere_instead_of_pinning_the_object()
    {
        var walker = _figure.Add<Walker>();
        walker.FaceMovement = false;
        walker.Speed = 1f;
        walker.SetDestination(new Vector3(10, 0, 0));
        _animator.Fire("sell");
        _animator.Fire("shake");
        _host.Step(100);
        // One unit per second for 100 frames of 0.01 s is one unit. The hop and the shake are over
        // after 0.3 s at the latest, so anything left of their offsets would show here.
        Assert.Equal(new Vector3(1, 0, 0), _figure.Transform.Position, new Vector3Comparer(1e-3f));
    }

    [Fact]
    public void Game_code_reads_the_rest_pose_during_ticks_and_the_renderer_sees_the_motion()
    {
        var seen = new List<float>();
        // The probe reads the height during the tick and the test reads it after the step. Zero in
        // the first and more than 0.1 in the second means the offset is off while components tick
        // and on again by the end of the frame.
        _figure.Add(new Probe(() => seen.Add(_figure.Transform.LocalPosition.Y)));
        _animator.Fire("sell");
        _host.Step(5);
        Assert.All(seen, y => Assert.Equal(0f, y));
        Assert.True(_figure.Transform.LocalPosition.Y > 0.1f);
    }

    [Fact]
    public void A_pose_set_by_game_code_while_a_tween_plays_is_kept()
    {
        _animator.Fire("sell");
        _host.Step(5);
        // The pose is written from inside a tick, in the middle of the hop, and only once. The 30
        // frames that follow outlast the tween, so the figure must come to rest on the written
        // pose and not on the one it had when the trigger fired.
        _figure.Add(new Probe(() => _figure.Transform.LocalPosition = new Vector3(4, 0, 4), once: true));
        _host.Step(30);
        Assert.Equal(new Vector3(4, 0, 4), _figure.Transform.LocalPosition);
    }

    private sealed class Probe(Action onTick, bool once = false) : Component
    {
        private bool _done;

        protected internal override void OnFrameTick()
        {
            if (!_done)
            {
                onTick();
                // With `once` set, the first tick closes the gate; otherwise this stores false
                // again and the callback runs on every tick.
                _done = once;
            }
        }
    }

    [Fact]
    public void A_flag_swings_the_limbs_in_opposite_phase_while_set_and_settles_them_when_cleared()
    {
        _animator.SetFlag("walking", true);
        Assert.True(_animator.GetFlag("walking"));
        _host.Step(40); // 0.4 s: half a period after the ramp started
        var maxLeft = 0f;
        var opposite = false;
        // 80 frames are 0.8 s, one full swing period, so the widest angle is passed wherever in
        // the swing the loop begins.
        for (var i = 0; i < 80; i++)
        {
            _host.Step();
            var l = _armLeft.Transform.LocalRotation;
            var r = _armRight.Transform.LocalRotation;
            maxLeft = MathF.Max(maxLeft, AngleDegrees(l));
            // The sign of X tells which way an arm is turned about the X axis. The 10° floor
            // leaves out frames near the middle of the swing, where both angles are close to zero
            // and their signs say little.
            opposite |= MathF.Sign(l.X) != MathF.Sign(r.X) && AngleDegrees(l) > 10f;
        }
        Assert.InRange(maxLeft, 29f, 30.01f);
        Assert.True(opposite);

        _animator.SetFlag("walking", false);
        // The cast drops any fraction of a frame, so two more are added to be past the end of the
        // ramp before the exact comparisons.
        _host.Step((int)(Tween.RampSeconds / 0.01f) + 2);
        Assert.Equal(Quaternion.Identity, _armLeft.Transform.LocalRotation);
        Assert.Equal(Quaternion.Identity, _armRight.Transform.LocalRotation);
        Assert.Equal(new Vector3(-0.3f, 1.2f, 0), _armLeft.Transform.LocalPosition);
        Assert.False(_animator.IsPlaying);
    }

    [Fact]
    public void A_pop_grows_from_nothing_past_its_scale_and_settles_on_it()
    {
        _animator.Fire("show");
        var peak = 0f;
        var previous = 0f;
        var grewFirst = true;
        for (var i = 0; i < 25; i++)
        {
            _host.Step();
            var s = _bubble.Transform.LocalScale.X;
            if (i < 5)
            {
                // `previous` starts at zero, so the first frame must already show some size, and
                // the next four must each be larger than the one before.
                grewFirst &= s > previous;
            }
            previous = s;
            peak = MathF.Max(peak, s);
        }
        Assert.True(grewFirst);
        // The rest scale 0.5 with an overshoot of 0.2 peaks at 0.5 × 1.2 = 0.6.
        Assert.Equal(0.6f, peak, 2);
        Assert.Equal(new Vector3(0.5f), _bubble.Transform.LocalScale);
    }

    [Fact]
    public void A_pop_flag_shows_when_set_and_shrinks_away_when_cleared()
    {
        _animator.SetFlag("open", true);
        _host.Step(30);
        Assert.Equal(new Vector3(0.5f), _bubble.Transform.LocalScale);
        _animator.SetFlag("open", false);
        _host.Step(30);
        // Clearing a pop flag leaves the object at scale zero, not at its rest scale. The rest
        // scale must still be remembered, because setting the flag again has to grow the bubble
        // back to 0.5.
        Assert.Equal(Vector3.Zero, _bubble.Transform.LocalScale);
        _animator.SetFlag("open", true);
        _host.Step(30);
        Assert.Equal(new Vector3(0.5f), _bubble.Transform.LocalScale);
    }

    [Fact]
    public void Tweens_stand_still_at_time_scale_zero_and_hurry_at_five()
    {
        _host.World.Clock.TimeScale = 0f;
        _animator.Fire("sell");
        _host.Step(50);
        Assert.True(_animator.IsPlaying);
        Assert.Equal(0f, _figure.Transform.LocalPosition.Y);

        _host.World.Clock.TimeScale = 5f;
        _host.Step(5); // 0.25 s of game time: more than the whole hop
        Assert.False(_animator.IsPlaying);
        Assert.Equal(0f, _figure.Transform.LocalPosition.Y);
    }

    [Fact]
    public void A_real_time_animator_plays_while_paused()
    {
        _host.World.Clock.TimeScale = 0f;
        _animator.UseRealTime = true;
        _animator.Fire("sell");
        // Five frames are 0.05 s, a quarter of the hop, which is enough to be above 0.1 if the
        // animator ignores the stopped game clock.
        _host.Step(5);
        Assert.True(_figure.Transform.LocalPosition.Y > 0.1f);
    }

    [Fact]
    public void Unknown_triggers_and_flags_are_remembered_but_move_nothing()
    {
        var fired = new List<string>();
        _animator.TriggerFired += (_, t) => fired.Add(t);
        _animator.Fire("green");
        _animator.Fire("green");
        _animator.SetFlag("selling", true);
        _host.Step(10);
        Assert.Equal(2, _animator.FiredCount("green"));
        Assert.Equal(["green", "green"], fired);
        Assert.True(_animator.GetFlag("selling"));
        Assert.False(_animator.IsDefined("green"));
        Assert.Equal(Vector3.Zero, _figure.Transform.LocalPosition);
    }

    [Fact]
    public void Deactivation_puts_the_pose_back_and_a_held_flag_resumes_on_activation()
    {
        _animator.Fire("show");
        _animator.SetFlag("walking", true);
        _host.Step(10);
        _figure.SetActive(false);
        // No step runs between hiding the figure and these checks, so deactivation itself must
        // undo both the half-finished pop and the swing.
        Assert.Equal(new Vector3(0.5f), _bubble.Transform.LocalScale);
        Assert.Equal(Quaternion.Identity, _armLeft.Transform.LocalRotation);

        _figure.SetActive(true);
        _host.Step(30);
        Assert.True(AngleDegrees(_armLeft.Transform.LocalRotation) > 1f);
        Assert.True(_animator.GetFlag("walking"));
    }

    [Fact]
    public void A_missing_target_is_reported_once_and_harms_nothing()
    {
        var warnings = new List<string>();
        void Listen(LogEntry e)
        {
            if (e.Level == LogLevel.Warning)
            {
                warnings.Add(e.Message);
            }
        }
        // This event is static, so the handler comes off in `finally`; otherwise it would go on
        // collecting messages from other tests after a failure here.
        EngineLog.MessageLogged += Listen;
        try
        {
            _animator.AddTrigger("wave", Tween.Swing("Hand", Vector3.UnitZ));
            _animator.Fire("wave");
            _animator.Fire("wave");
            _host.Step(5);
        }
        finally
        {
            EngineLog.MessageLogged -= Listen;
        }
        Assert.Single(warnings);
        Assert.Contains("Hand", warnings[0]);
    }

    [Fact]
    public void Easing_out_starts_fast_and_lands_softly()
    {
        Assert.Equal(0f, Tween.EaseOut(0f));
        Assert.Equal(1f, Tween.EaseOut(1f));
        Assert.True(Tween.EaseOut(0.5f) > 0.75f);
        // Input past the end is held at one, so a tween that overruns its duration does not shoot
        // past its target.
        Assert.Equal(1f, Tween.EaseOut(3f));
    }
}
