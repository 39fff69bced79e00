/*
 * Runs iterators over many frames, each yielded Wait telling when to go on. SequenceRunner.Start
 * runs a new sequence at once up to its first wait; from then on Step asks WaitIsOver each frame
 * and calls Advance when it is. Nested iterators sit on a stack and the top one runs. Stopping
 * only marks a sequence finished and disposes its iterators; Step drops it from the running list
 * at the end of its pass.
 */
namespace Sunstand.Engine.Core;

/// <summary>A running timed sequence. It belongs to a component and ends with its object's deactivation or destruction.</summary>
public sealed class Sequence
{
    private readonly Stack<IEnumerator<Wait>> _stack = new();
    private Wait _wait;
    private float _remaining;
    private long _waitStartedFrame;

    internal Sequence(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        _stack.Push(steps);
    }

    public Component Owner { get; }
    public bool IsFinished { get; private set; }

    public void Stop()
    {
        if (IsFinished)
        {
            return;
        }
        // Set before disposing, so a finally block that calls Stop again returns at once.
        // Iterators are disposed from the innermost outwards.
        IsFinished = true;
        while (_stack.Count > 0)
        {
            _stack.Pop().Dispose();
        }
    }

    /// <summary>Runs steps until the next wait (or the end).</summary>
    internal void Advance(long frame)
    {
        while (!IsFinished)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                // An exception ends the whole stack, as outer iterators get no chance to catch it;
                // it is logged here so the other sequences go on.
                EngineLog.Exception(ex);
                Stop();
                return;
            }
            // The step may have ended this very sequence (its object was hidden or destroyed).
            if (IsFinished)
            {
                return;
            }
            if (!moved)
            {
                // A finished inner iterator hands back to the outer one in the same frame.
                _stack.Pop().Dispose();
                if (_stack.Count == 0)
                {
                    IsFinished = true;
                    return;
                }
                continue;
            }
            var wait = top.Current;
            if (wait.Kind == WaitKind.Nested)
            {
                _stack.Push((IEnumerator<Wait>)wait.Target!);
                continue;
            }
            _wait = wait;
            _remaining = wait.Seconds;
            _waitStartedFrame = frame;
            return;
        }
    }

    /// <summary>Called once per frame in the sequence phase; true when the wait is over.</summary>
    internal bool WaitIsOver(Clock clock)
    {
        // A wait begun in this frame cannot end in it, so even a wait of zero seconds costs one
        // frame.
        if (clock.Frame <= _waitStartedFrame)
        {
            return false;
        }
        switch (_wait.Kind)
        {
            case WaitKind.GameSeconds:
                // Time past the end is not carried over: 0.25 s at 0.1 s a frame ends on the third
                // frame, at -0.05. A time scale of 0 holds this wait but not one in real seconds.
                _remaining -= clock.GameDelta;
                return _remaining <= 0f;
            case WaitKind.RealSeconds:
                _remaining -= clock.RealDelta;
                return _remaining <= 0f;
            case WaitKind.Until:
                return ((Func<bool>)_wait.Target!)();
            case WaitKind.Sequence:
                return ((Sequence)_wait.Target!).IsFinished;
            default:
                return true;
        }
    }
}

/// <summary>The world's running sequences, stepped once per frame after the frame ticks.</summary>
public sealed class SequenceRunner
{
    private readonly World _world;
    private readonly List<Sequence> _running = [];

    internal SequenceRunner(World world) => _world = world;

    public int Count => _running.Count;

    internal Sequence Start(Component owner, IEnumerator<Wait> steps)
    {
        var sequence = new Sequence(owner, steps);
        // The caller still gets a sequence, already finished.
        if (!owner.OwnerIsLive)
        {
            EngineLog.Warning($"A sequence was started on inactive '{owner.Object.Path}'; it does not run.");
            sequence.Stop();
            return sequence;
        }
        // Added before its first steps run, so a StopAllOf called from within them finds it.
        _running.Add(sequence);
        sequence.Advance(_world.Clock.Frame);
        return sequence;
    }

    internal void StopAllOf(Component owner)
    {
        foreach (var s in _running)
        {
            if (s.Owner == owner)
            {
                s.Stop();
            }
        }
    }

    internal void Step()
    {
        var clock = _world.Clock;
        // Sequences started during this pass wait for the next frame.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var s = _running[i];
            if (s.IsFinished)
            {
                continue;
            }
            // Disabling the component alone does not end its sequences; OwnerIsLive looks at the
            // object's state and at destruction.
            if (!s.Owner.OwnerIsLive)
            {
                s.Stop();
                continue;
            }
            if (s.WaitIsOver(clock))
            {
                s.Advance(clock.Frame);
            }
        }
        // Removal waits until the loop is done, so the indexes above stay valid.
        _running.RemoveAll(static s => s.IsFinished);
    }
}
