using System.Numerics;

namespace Sunstand.Engine;

/// <summary>
/// Named triggers and boolean flags that drive small procedural tweens on the object's
/// transforms. Definitions are code: <c>AddTrigger("sell", Tween.Bounce())</c>,
/// <c>AddFlag("walking", Tween.Swing("ArmL", Vector3.UnitX), ...)</c>. Firing a trigger or
/// setting a flag nobody defined is allowed and only remembered (tests can ask for it).
/// Runs on game time unless <see cref="UseRealTime"/> is set.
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
        if (_triggers.TryGetValue(trigger, out var players))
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
        if (_flagTweens.TryGetValue(flag, out var players))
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

    protected internal override void OnLateFrameTick()
    {
        var dt = (UseRealTime ? World.Clock.RealDelta : World.Clock.GameDelta) * Speed;
        if (dt <= 0f)
        {
            return;
        }
        foreach (var p in _all)
        {
            p.Tick(dt);
        }
    }

    protected internal override void OnDeactivated()
    {
        foreach (var p in _all)
        {
            p.Reset();
        }
    }

    protected internal override void OnActivated()
    {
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
        private Vector3 _appliedPosition;
        private Quaternion _appliedRotation = Quaternion.Identity;
        private Vector3 _baseScale;
        private bool _scaling;
        private float _scaleFrom;
        private float _scaleTo = 1f;
        private float _factor = 1f;
        private float _stopAt;

        public bool Running { get; private set; }

        public void Restart()
        {
            _time = 0f;
            Running = true;
            if (spec.Kind == TweenKind.Pop)
            {
                BeginScale(0f, 1f);
            }
        }

        public void SetHeld(bool held)
        {
            _held = held;
            if (spec.Kind == TweenKind.Pop)
            {
                _time = 0f;
                Running = true;
                // Shown: grow from nothing (or from where a shrink left off); hidden: shrink away.
                BeginScale(held ? (_scaling ? _factor : 0f) : CurrentScaleFactor(), held ? 1f : 0f);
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
            if (!Running || !Resolve())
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

        /// <summary>Takes back whatever the tween added and stops it.</summary>
        public void Reset()
        {
            if (_target != null && !(_targetObject?.IsDestroyed ?? true))
            {
                ApplyPosition(Vector3.Zero);
                ApplyRotation(Quaternion.Identity);
                if (_scaling)
                {
                    _target.LocalScale = _baseScale;
                }
            }
            _appliedPosition = Vector3.Zero;
            _appliedRotation = Quaternion.Identity;
            _scaling = false;
            _time = 0f;
            _envelope = 0f;
            _held = false;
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
            ApplyPosition(Vector3.UnitY * (spec.Amount * MathF.Sin(MathF.PI * Tween.EaseOut(p))));
        }

        private void TickSwing(float dt)
        {
            float amplitude;
            if (flagDriven)
            {
                _envelope = Math.Clamp(_envelope + ((_held ? dt : -dt) / Tween.RampSeconds), 0f, 1f);
                if (!_held && _envelope <= 0f)
                {
                    Finish();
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
            ApplyRotation(Quaternion.CreateFromAxisAngle(spec.Axis, angle * (MathF.PI / 180f)));
        }

        private void TickPop()
        {
            var p = _time / Duration;
            var overshoot = spec.Amount;
            float factor;
            if (p >= 1f)
            {
                factor = _scaleTo;
            }
            else if (_scaleTo > _scaleFrom)
            {
                // Up past the target, then settle on it.
                var peak = _scaleTo + overshoot;
                factor = p < 0.6f
                    ? _scaleFrom + ((peak - _scaleFrom) * Tween.EaseOut(p / 0.6f))
                    : peak - (overshoot * Tween.EaseOut((p - 0.6f) / 0.4f));
            }
            else
            {
                factor = _scaleFrom + ((_scaleTo - _scaleFrom) * Tween.EaseOut(p));
            }
            SetScaleFactor(factor);
            if (p >= 1f)
            {
                Running = false;
                if (_scaleTo >= 1f)
                {
                    // Fully back: the target owns its scale again.
                    _target!.LocalScale = _baseScale;
                    _scaling = false;
                }
            }
        }

        private void TickShake(float dt)
        {
            float decay;
            if (flagDriven)
            {
                _envelope = Math.Clamp(_envelope + ((_held ? dt : -dt) / Tween.RampSeconds), 0f, 1f);
                if (!_held && _envelope <= 0f)
                {
                    Finish();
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
            ApplyPosition(new Vector3(MathF.Sin(w), 0f, 0.6f * MathF.Sin((1.3f * w) + 1f)) * (spec.Amount * decay));
        }

        private void Finish()
        {
            ApplyPosition(Vector3.Zero);
            ApplyRotation(Quaternion.Identity);
            _time = 0f;
            _envelope = 0f;
            Running = false;
        }

        private void ApplyPosition(Vector3 offset)
        {
            if (offset == _appliedPosition)
            {
                return;
            }
            _target!.LocalPosition += offset - _appliedPosition;
            _appliedPosition = offset;
        }

        private void ApplyRotation(Quaternion offset)
        {
            if (offset == _appliedRotation)
            {
                return;
            }
            var rest = _target!.LocalRotation * Quaternion.Inverse(_appliedRotation);
            _target.LocalRotation = Quaternion.Normalize(rest * offset);
            _appliedRotation = offset;
        }

        private void BeginScale(float from, float to)
        {
            if (!Resolve())
            {
                return;
            }
            if (!_scaling)
            {
                _baseScale = _target!.LocalScale;
                _scaling = true;
            }
            _scaleFrom = from;
            _scaleTo = to;
            SetScaleFactor(from);
        }

        private float CurrentScaleFactor() => _scaling ? _factor : 1f;

        private void SetScaleFactor(float factor)
        {
            _factor = factor;
            _target!.LocalScale = _baseScale * factor;
        }
    }
}
