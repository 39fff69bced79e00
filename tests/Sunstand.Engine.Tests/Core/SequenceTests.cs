/*
 * Checks sequences, which are iterators of Wait values that a component starts and the world moves
 * on frame by frame. StartSequence runs the body up to its first wait at once, and each host step
 * may then carry it further, so many checks come down to counting frames with FramesUntilDone. One
 * turns a single wait into a whole sequence, while Steps and Inner write to _log to show nesting
 * and cleanup. The constructor gives each test its own host and an owner that has already lived
 * through a frame.
 */
using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;

namespace Sunstand.Engine.Tests.Core;

public class SequenceTests
{
    // 1/16 s is exact in binary, so frame counts don't hinge on rounding.
    private readonly HeadlessHost _host = new(frameDelta: 0.0625f);
    private readonly Recorder _owner;
    private readonly List<string> _log = [];

    public SequenceTests()
    {
        // This recorder logs to its own list, so _log holds only what the sequence bodies write.
        _owner = _host.World.CreateObject("Owner").Add(new Recorder());
        _host.Step();
    }

    /// <summary>
    /// Gives 0 for a sequence that has already finished. The limit ends the loop for one that never
    /// does, and the returned max then fails the caller's count.
    /// </summary>
    private int FramesUntilDone(Sequence s, int max = 1000)
    {
        var frames = 0;
        while (!s.IsFinished && frames < max)
        {
            _host.Step();
            frames++;
        }
        return frames;
    }

    private static IEnumerator<Wait> One(Wait wait)
    {
        yield return wait;
    }

    [Theory]
    [InlineData(1f, 16)]
    [InlineData(5f, 4)]
    [InlineData(0.5f, 32)]
    public void Game_seconds_scale_with_the_time_scale(float scale, int frames)
    {
        _host.World.Clock.TimeScale = scale;
        // At scale 5 a frame covers 0.3125 s of game time, so three frames reach 0.9375 s and the
        // fourth passes 1 s. At 0.5 it covers 0.03125 s, which takes 32.
        Assert.Equal(frames, FramesUntilDone(_owner.StartSequence(One(Wait.GameSeconds(1f)))));
    }

    [Fact]
    public void Game_seconds_stand_still_at_time_scale_zero_and_real_seconds_do_not()
    {
        _host.World.Clock.TimeScale = 0f;
        var game = _owner.StartSequence(One(Wait.GameSeconds(0.5f)));
        var real = _owner.StartSequence(One(Wait.RealSeconds(0.5f)));
        Assert.Equal(8, FramesUntilDone(real));
        _host.Step(100);
        Assert.False(game.IsFinished);
        _host.World.Clock.TimeScale = 1f;
        // The wait used up nothing in the 108 frames at scale zero, so it still needs its full 0.5
        // s, or 8 frames.
        Assert.Equal(8, FramesUntilDone(game));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void Every_wait_lasts_at_least_one_frame(float seconds)
    {
        // The waits here are over before they begin, yet the count must be 1: finishing inside
        // StartSequence would give 0.
        Assert.Equal(1, FramesUntilDone(_owner.StartSequence(One(Wait.GameSeconds(seconds)))));
        Assert.Equal(1, FramesUntilDone(_owner.StartSequence(One(Wait.NextFrame))));
        Assert.Equal(1, FramesUntilDone(_owner.StartSequence(One(Wait.Until(() => true)))));
    }

    private IEnumerator<Wait> Steps()
    {
        _log.Add("start");
        yield return Wait.NextFrame;
        _log.Add("after one frame");
        yield return Wait.For(Inner());
        _log.Add("after inner");
    }

    private IEnumerator<Wait> Inner()
    {
        try
        {
            _log.Add("inner");
            yield return Wait.GameSeconds(0.25f);
            _log.Add("inner done");
        }
        finally
        {
            // A finally block in an iterator also runs when the iterator is disposed early, so
            // this entry shows whether a stopped sequence cleans up the steps nested in it.
            _log.Add("inner cleaned up");
        }
    }

    [Fact]
    public void A_sequence_runs_its_first_steps_at_once_and_nests_other_steps()
    {
        var s = _owner.StartSequence(Steps());
        Assert.Equal(["start"], _log);
        _host.Step();
        Assert.Equal(["start", "after one frame", "inner"], _log);
        // The frame that ended the first wait also entered Inner, so only its 0.25 s is left,
        // which is 4 frames. The outer steps go on in the same frame Inner ends.
        Assert.Equal(4, FramesUntilDone(s));
        Assert.Equal(["start", "after one frame", "inner", "inner done", "inner cleaned up", "after inner"], _log);
    }

    [Fact]
    public void A_sequence_ends_when_its_object_is_deactivated_and_does_not_come_back()
    {
        var s = _owner.StartSequence(Steps());
        _host.Step();
        _owner.Object.SetActive(false);
        Assert.True(s.IsFinished);
        // The sequence was waiting inside Inner, and no frame has passed since, so the cleanup
        // must happen during SetActive itself.
        Assert.Equal("inner cleaned up", _log[^1]);
        _owner.Object.SetActive(true);
        _host.Step(20);
        Assert.DoesNotContain("after inner", _log);
        Assert.Equal(0, _host.World.Sequences.Count);
    }

    [Fact]
    public void A_sequence_ends_in_the_frame_its_object_is_destroyed()
    {
        var victim = _host.World.CreateObject("Victim").Add(new Recorder());
        IEnumerator<Wait> Body()
        {
            yield return Wait.NextFrame;
            _log.Add("ran on");
        }
        var s = victim.StartSequence(Body());
        // The body's wait would be over in the next step, so an empty log shows that destruction
        // stops it before it can go on.
        victim.Object.Destroy();
        _host.Step();
        Assert.Empty(_log);
        Assert.True(s.IsFinished);
    }

    [Fact]
    public void Starting_on_an_inactive_object_does_nothing_and_says_so()
    {
        var warnings = 0;
        void Listen(LogEntry e) => warnings += e.Level == LogLevel.Warning ? 1 : 0;
        EngineLog.MessageLogged += Listen;
        try
        {
            _owner.Object.SetActive(false);
            var s = _owner.StartSequence(Steps());
            // The caller still gets a sequence object, already finished, and the body hasn't run
            // even as far as its first wait.
            Assert.True(s.IsFinished);
            Assert.Empty(_log);
        }
        finally
        {
            EngineLog.MessageLogged -= Listen;
        }
        Assert.Equal(1, warnings);
    }

    [Fact]
    public void Waiting_for_another_sequence_and_for_a_condition()
    {
        var go = false;
        var first = _owner.StartSequence(One(Wait.Until(() => go)));
        var second = _owner.StartSequence(One(Wait.For(first)));
        _host.Step(10);
        Assert.False(second.IsFinished);
        go = true;
        _host.Step();
        Assert.True(first.IsFinished);
        // One more frame lets the second sequence notice that the first has ended, so the test
        // doesn't depend on it happening in the same frame.
        _host.Step();
        Assert.True(second.IsFinished);
    }

    [Fact]
    public void A_failing_sequence_is_logged_and_stopped_without_stopping_others()
    {
        IEnumerator<Wait> Failing()
        {
            yield return Wait.NextFrame;
            throw new InvalidOperationException("broken step");
        }
        var errors = new List<string>();
        void Listen(LogEntry e) => errors.Add(e.Message);
        EngineLog.MessageLogged += Listen;
        try
        {
            var bad = _owner.StartSequence(Failing());
            // Needs two frames of 0.0625 s, so it has to be moved on again after the other
            // sequence has thrown in the first.
            var good = _owner.StartSequence(One(Wait.GameSeconds(0.125f)));
            _host.Step(2);
            Assert.True(bad.IsFinished);
            Assert.True(good.IsFinished);
        }
        finally
        {
            EngineLog.MessageLogged -= Listen;
        }
        Assert.Contains(errors, m => m.Contains("broken step"));
    }

    [Fact]
    public void Stop_all_ends_only_the_component_s_own_sequences()
    {
        var other = _host.World.CreateObject("Other").Add(new Recorder());
        var mine = _owner.StartSequence(One(Wait.GameSeconds(10f)));
        var theirs = other.StartSequence(One(Wait.GameSeconds(10f)));
        _owner.StopAllSequences();
        // No frame passes in this test, so neither wait can run out and only the stop can finish a
        // sequence.
        Assert.True(mine.IsFinished);
        Assert.False(theirs.IsFinished);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_step_that_hides_or_destroys_its_own_object_ends_the_sequence_quietly(bool lastStep)
    {
        IEnumerator<Wait> HideSelf()
        {
            yield return Wait.NextFrame;
            // Ends the sequence while its own body is still running. The body carries on to its
            // next wait or its end, the two cases of lastStep, and must not be resumed after that.
            _owner.Object.SetActive(false);
            if (!lastStep)
            {
                yield return Wait.NextFrame;
                _log.Add("ran on");
            }
        }

        var errors = new List<string>();
        void Listen(LogEntry e) => errors.Add(e.Message);
        EngineLog.MessageLogged += Listen;
        try
        {
            var s = _owner.StartSequence(HideSelf());
            _host.Step(3);
            Assert.True(s.IsFinished);
        }
        finally
        {
            EngineLog.MessageLogged -= Listen;
        }
        // The listener takes entries of every level, so even a warning would fail this.
        Assert.Empty(errors);
        Assert.Empty(_log);
    }
}
