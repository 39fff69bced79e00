using System.Numerics;
using Sunstand.Engine.Core;

namespace Sunstand.Engine.Scene3D;

/// <summary>
/// Named triggers and boolean flags that drive small procedural tweens on the object's
/// transforms. Definitions are code: <c>AddTrigger("sell", Tween.Bounce())</c>,
/// <c>AddFlag("walking", Tween.Swing("ArmL", Vector3.UnitX), ...)</c>. Firing a trigger or
/// setting a flag nobody defined is allowed and only remembered (tests can ask for it).
/// Runs on game time unless <see cref="UseRealTime"/> is set.
/// The motion is a layer over the pose: the <see cref="AnimatorSystem"/> takes it off before
/// the frame ticks and puts it back after the late frame ticks, so game code always reads and
/// writes the object's own pose and the renderer sees the animated one.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, List<TweenPlayer>> _triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<TweenPlayer>> _flagTweens = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _flags = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _fired = new(StringComparer.Ordinal);
    private readonly List<TweenPlayer> _all = [];

    /// <summary>Play on real time (UI-like motion that should run while paused).</summary>
    public bool UseRealTime { get; set; }

    /// <summary>Playback speed factor.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The trigger fired last, or null.</summary>
    public string? LastTrigger { get; private set; }

    public event Action<Animator, string>? TriggerFired;

    /// <summary>True while any tween is moving something.</summary>
    public bool IsPlaying
    {
        get
        {
            foreach (var p in _all)
            {
                if (p.Running)
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>Tweens that a trigger starts afresh each time it fires.</summary>
    public Animator AddTrigger(string trigger, params Tween[] tweens)
    {
        Collect(_triggers, trigger, tweens, false);
        return this;
    }

    /// <summary>Tweens that run while a flag is set and settle when it is cleared.</summary>
    public Animator AddFlag(string flag, params Tween[] tweens)
    {
        Collect(_flagTweens, flag, tweens, true);
        _flags.TryAdd(flag, false);
        return this;
    }

    public void Fire(string trigger)
    {
        LastTrigger = trigger;
        _fired[trigger] = _fired.GetValueOrDefault(trigger) + 1;
        if (!Motion.Reduced && _triggers.TryGetValue(trigger, out var players))
        {
            foreach (var p in players)
            {
                p.Restart();
            }
        }
        TriggerFired?.Invoke(this, trigger);
    }

    public void SetFlag(string flag, bool value)
    {
        if (_flags.TryGetValue(flag, out var old) && old == value)
        {
            return;
        }
        _flags[flag] = value;
        if ((!Motion.Reduced || !value) && _flagTweens.TryGetValue(flag, out var players))
        {
            foreach (var p in players)
            {
                p.SetHeld(value);
            }
        }
    }

    public bool GetFlag(string flag) => _flags.GetValueOrDefault(flag);

    /// <summary>How often a trigger was fired since creation.</summary>
    public int FiredCount(string trigger) => _fired.GetValueOrDefault(trigger);

    public bool IsDefined(string name) => _triggers.ContainsKey(name) || _flagTweens.ContainsKey(name);

    /// <summary>Advances the tweens and puts their motion on the pose (after the late frame ticks).</summary>
    internal void Advance()
    {
        var dt = (UseRealTime ? World.Clock.RealDelta : World.Clock.GameDelta) * Speed;
        foreach (var p in _all)
        {
            if (dt > 0f)
            {
                p.Tick(dt);
            }
            p.Apply();
        }
    }

    /// <summary>Takes the motion off the pose again (before the frame ticks), newest first.</summary>
    internal void Lift()
    {
        for (var i = _all.Count - 1; i >= 0; i--)
        {
            _all[i].Lift();
        }
    }

    protected internal override void OnDeactivated()
    {
        AnimatorSystem.Of(World).Remove(this);
        Lift();
        foreach (var p in _all)
        {
            p.Reset();
        }
    }

    protected internal override void OnActivated()
    {
        AnimatorSystem.Of(World).Add(this);
        // Flags outlive a deactivation; their motions pick up again.
        foreach (var (flag, players) in _flagTweens)
        {
            if (_flags.GetValueOrDefault(flag))
            {
                foreach (var p in players)
                {
                    p.SetHeld(true);
                }
            }
        }
    }

    private void Collect(Dictionary<string, List<TweenPlayer>> map, string name, Tween[] tweens, bool flag)
    {
        if (!map.TryGetValue(name, out var list))
        {
            list = [];
            map[name] = list;
        }
        foreach (var t in tweens)
        {
            var player = new TweenPlayer(this, t, flag);
            list.Add(player);
            _all.Add(player);
        }
    }

    private SceneObject? ResolveTarget(string path)
    {
        if (path.Length == 0)
        {
            return Object;
        }
        var found = Object.Find(path) ?? Object.FindDescendant(path);
        if (found == null)
        {
            EngineLog.Warning($"Animator on '{Object.Path}' has no child '{path}' to move.");
        }
        return found;
    }

    /// <summary>The running state of one tween on one animator.</summary>
    private sealed class TweenPlayer(Animator owner, Tween spec, bool flagDriven)
    {
        private Transform? _target;
        private SceneObject? _targetObject;
        private bool _resolved;
        private float _time;
        private float _envelope;
        private bool _held;
        private float _stopAt;

        // What this tween wants on the pose now.
        private Vector3 _offset;
        private Quaternion _turn = Quaternion.Identity;
        private float _factor = 1f;
        private float _scaleFrom;
        private float _scaleTo = 1f;

        // What it put there, to take it back exactly.
        private bool _applied;
        private Vector3 _restPosition;
        private Vector3 _writtenPosition;
        private Quaternion _restRotation;
        private Quaternion _writtenRotation;
        private Vector3 _restScale;
        private Vector3 _writtenScale;

        public bool Running { get; private set; }

        /// <summary>A pop that finished hidden keeps its target at scale 0.</summary>
        private bool Holding => spec.Kind == TweenKind.Pop && !Running && _factor != 1f;

        public void Restart()
        {
            _time = 0f;
            Running = true;
            if (spec.Kind == TweenKind.Pop)
            {
                _scaleFrom = 0f;
                _scaleTo = 1f;
                _factor = 0f;
            }
        }

        public void SetHeld(bool held)
        {
            _held = held;
            if (spec.Kind == TweenKind.Pop)
            {
                // Shown: grow from where it stands (nothing, unless a shrink was under way); hidden: shrink away.
                _scaleFrom = held && !Running && _factor == 1f ? 0f : _factor;
                _scaleTo = held ? 1f : 0f;
                _factor = _scaleFrom;
                _time = 0f;
                Running = true;
                return;
            }
            if (held && !Running)
            {
                _time = 0f;
                _envelope = 0f;
            }
            if (!held)
            {
                _stopAt = MathF.Ceiling(_time / Duration) * Duration;
            }
            Running |= held;
        }

        public void Tick(float dt)
        {
            if (!Running)
            {
                return;
            }
            _time += dt;
            switch (spec.Kind)
            {
                case TweenKind.Bounce:
                    TickBounce();
                    break;
                case TweenKind.Swing:
                    TickSwing(dt);
                    break;
                case TweenKind.Pop:
                    TickPop();
                    break;
                case TweenKind.Shake:
                    TickShake(dt);
                    break;
            }
        }

        /// <summary>Puts the motion on the target's current pose.</summary>
        public void Apply()
        {
            if ((!Running && !Holding) || !Resolve())
            {
                return;
            }
            var t = _target!;
            _applied = true;
            switch (spec.Kind)
            {
                case TweenKind.Swing:
                    _restRotation = t.LocalRotation;
                    _writtenRotation = Quaternion.Normalize(_restRotation * _turn);
                    t.LocalRotation = _writtenRotation;
                    break;
                case TweenKind.Pop:
                    _restScale = t.LocalScale;
                    _writtenScale = _restScale * _factor;
                    t.LocalScale = _writtenScale;
                    break;
                default:
                    _restPosition = t.LocalPosition;
                    _writtenPosition = _restPosition + _offset;
                    t.LocalPosition = _writtenPosition;
                    break;
            }
        }

        /// <summary>Takes the motion off again; if someone else has set the pose since, theirs stands.</summary>
        public void Lift()
        {
            if (!_applied)
            {
                return;
            }
            _applied = false;
            if (_target == null || _targetObject is { IsDestroyed: true })
            {
                return;
            }
            switch (spec.Kind)
            {
                case TweenKind.Swing:
                    if (_target.LocalRotation == _writtenRotation)
                    {
                        _target.LocalRotation = _restRotation;
                    }
                    break;
                case TweenKind.Pop:
                    if (_target.LocalScale == _writtenScale)
                    {
                        _target.LocalScale = _restScale;
                    }
                    break;
                default:
                    if (_target.LocalPosition == _writtenPosition)
                    {
                        _target.LocalPosition = _restPosition;
                    }
                    break;
            }
        }

        /// <summary>Stops the tween; the pose must have been lifted first.</summary>
        public void Reset()
        {
            _time = 0f;
            _envelope = 0f;
            _held = false;
            _offset = Vector3.Zero;
            _turn = Quaternion.Identity;
            _factor = 1f;
            Running = false;
        }

        private bool Resolve()
        {
            if (_targetObject is { IsDestroyed: true })
            {
                _resolved = false;
                _target = null;
                _targetObject = null;
            }
            if (!_resolved)
            {
                _resolved = true;
                _targetObject = owner.ResolveTarget(spec.Target);
                _target = _targetObject?.Transform;
            }
            return _target != null;
        }

        private float Duration => MathF.Max(spec.Duration, 1e-3f);

        private void TickBounce()
        {
            var cycles = _time / Duration;
            // A trigger hops once; a released flag finishes the hop under way.
            if ((!flagDriven && cycles >= 1f) || (flagDriven && !_held && _time >= _stopAt))
            {
                Finish();
                return;
            }
            var p = cycles - MathF.Floor(cycles);
            _offset = Vector3.UnitY * (spec.Amount * MathF.Sin(MathF.PI * Tween.EaseOut(p)));
        }

        private void TickSwing(float dt)
        {
            float amplitude;
            if (flagDriven)
            {
                if (!StepEnvelope(dt))
                {
                    return;
                }
                amplitude = Tween.EaseOut(_envelope);
            }
            else
            {
                var p = _time / Duration;
                if (p >= 1f)
                {
                    Finish();
                    return;
                }
                amplitude = 1f - Tween.EaseOut(p);
            }
            var angle = spec.Amount * amplitude * MathF.Sin(2f * MathF.PI * ((_time / Duration) + spec.Phase));
            _turn = Quaternion.CreateFromAxisAngle(spec.Axis, angle * (MathF.PI / 180f));
        }

        private void TickPop()
        {
            var p = _time / Duration;
            var overshoot = spec.Amount;
            if (p >= 1f)
            {
                _factor = _scaleTo;
                Running = false;
            }
            else if (_scaleTo > _scaleFrom)
            {
                // Up past the target, then settle on it.
                var peak = _scaleTo + overshoot;
                _factor = p < 0.6f
                    ? _scaleFrom + ((peak - _scaleFrom) * Tween.EaseOut(p / 0.6f))
                    : peak - (overshoot * Tween.EaseOut((p - 0.6f) / 0.4f));
            }
            else
            {
                _factor = _scaleFrom + ((_scaleTo - _scaleFrom) * Tween.EaseOut(p));
            }
        }

        private void TickShake(float dt)
        {
            float decay;
            if (flagDriven)
            {
                if (!StepEnvelope(dt))
                {
                    return;
                }
                decay = Tween.EaseOut(_envelope);
            }
            else
            {
                var p = _time / Duration;
                if (p >= 1f)
                {
                    Finish();
                    return;
                }
                decay = 1f - Tween.EaseOut(p);
            }
            var w = 2f * MathF.PI * spec.Phase * _time;
            _offset = new Vector3(MathF.Sin(w), 0f, 0.6f * MathF.Sin((1.3f * w) + 1f)) * (spec.Amount * decay);
        }

        /// <summary>Builds up while the flag holds, dies down after; false once it has died down.</summary>
        private bool StepEnvelope(float dt)
        {
            _envelope = Math.Clamp(_envelope + ((_held ? dt : -dt) / Tween.RampSeconds), 0f, 1f);
            if (!_held && _envelope <= 0f)
            {
                Finish();
                return false;
            }
            return true;
        }

        private void Finish()
        {
            _offset = Vector3.Zero;
            _turn = Quaternion.Identity;
            _time = 0f;
            _envelope = 0f;
            Running = false;
        }
    }
}
