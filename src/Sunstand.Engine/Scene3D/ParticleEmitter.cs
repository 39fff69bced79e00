using System.Numerics;
using Sunstand.Engine.Core;

namespace Sunstand.Engine.Scene3D;

/// <summary>How the renderer draws a particle.</summary>
public enum ParticleShape
{
    /// <summary>A small ball of the particle's size.</summary>
    Sphere,

    /// <summary>A small cube of the particle's size (confetti).</summary>
    Cube,

    /// <summary>A thin line along the particle's velocity (rain): <see cref="Particle.Size"/> thick, <see cref="ParticleEmitter.StreakLength"/> seconds of travel long.</summary>
    Streak,
}

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;

    /// <summary>Current size (world units), from the emitter's start and end size.</summary>
    public float Size;

    /// <summary>Current colour, from the emitter's start and end colour.</summary>
    public Rgba Colour;

    public readonly float NormalisedAge => Lifetime <= 0f ? 1f : Age / Lifetime;
}

/// <summary>
/// Bursts and continuous streams of particles (sale sparkles, rain), simulated on game time
/// in a fixed pool: once <see cref="Capacity"/> particles live, new ones are skipped, and a
/// frame never allocates. Particles live in world space: they stay where they were emitted
/// when the emitter moves. The renderer draws <see cref="LiveParticles"/> with
/// <see cref="Shape"/>.
/// </summary>
public sealed class ParticleEmitter : Component
{
    // Made on the first emission: emitters that never emit (headless runs, calm weather)
    // cost no pool.
    private Particle[] _pool = [];
    private int _capacity;
    private int _live;
    private float _emitCarry;
    private float _emitTime;

    public ParticleEmitter() : this(256)
    {
    }

    public ParticleEmitter(int capacity) => _capacity = Math.Max(1, capacity);

    /// <summary>Most particles alive at once. Setting it drops the live ones.</summary>
    public int Capacity
    {
        get => _capacity;
        set
        {
            _capacity = Math.Max(1, value);
            _pool = [];
            _live = 0;
        }
    }

    /// <summary>Particles per second while emitting; 0 = bursts only.</summary>
    public float Rate { get; set; }

    /// <summary>Particles emitted at once by <see cref="Play"/>.</summary>
    public int BurstCount { get; set; }

    /// <summary>How long <see cref="Play"/> keeps a continuous stream going; 0 = until <see cref="Stop"/>.</summary>
    public float Duration { get; set; }

    public float LifetimeMin { get; set; } = 1f;
    public float LifetimeMax { get; set; } = 1f;

    public float SpeedMin { get; set; } = 2f;
    public float SpeedMax { get; set; } = 2f;

    /// <summary>Direction of emission in the emitter's local space.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>Half-angle of the emission cone, degrees (0 = straight along <see cref="Direction"/>, 180 = every way).</summary>
    public float Spread { get; set; } = 25f;

    /// <summary>Acceleration in world space, units per second².</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public Rgba StartColour { get; set; } = Rgba.White;
    public Rgba EndColour { get; set; } = Rgba.White;

    public float StartSize { get; set; } = 0.1f;
    public float EndSize { get; set; } = 0.1f;

    /// <summary>Particles start anywhere in this box (local space, full size, centred on the emitter); zero = at the emitter's point.</summary>
    public Vector3 Area { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.Sphere;

    /// <summary>For streaks: seconds of travel a streak spans.</summary>
    public float StreakLength { get; set; } = 0.05f;

    /// <summary>Start emitting when the object is activated (rain that the weather switches on).</summary>
    public bool PlayOnActivate { get; set; }

    /// <summary>Simulate on real time instead of game time.</summary>
    public bool UseRealTime { get; set; }

    /// <summary>True while a continuous stream is running.</summary>
    public bool IsEmitting { get; private set; }

    public int LiveCount => _live;

    /// <summary>The live particles (read-only for the renderer).</summary>
    public ReadOnlySpan<Particle> LiveParticles => _pool.AsSpan(0, _live);

    /// <summary>True while emitting or while any particle lives.</summary>
    public bool IsAlive => IsEmitting || _live > 0;

    /// <summary>Emits the burst and, when <see cref="Rate"/> &gt; 0, starts the stream.</summary>
    public void Play()
    {
        if (BurstCount > 0)
        {
            Emit(BurstCount);
        }
        if (Rate > 0f)
        {
            IsEmitting = true;
            _emitTime = 0f;
            _emitCarry = 0f;
        }
    }

    /// <summary>Stops the stream; live particles finish their lives.</summary>
    public void Stop() => IsEmitting = false;

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => _live = 0;

    /// <summary>Emits particles at once, as many as the pool has room for; returns how many.</summary>
    public int Emit(int count)
    {
        if (!IsActive)
        {
            return 0;
        }
        var world = Transform.WorldMatrix;
        if (_pool.Length == 0)
        {
            _pool = new Particle[_capacity];
        }
        var n = Math.Min(count, _pool.Length - _live);
        for (var i = 0; i < n; i++)
        {
            Spawn(ref _pool[_live], world);
            _live++;
        }
        return Math.Max(n, 0);
    }

    protected internal override void OnActivated()
    {
        SceneGraphics.Of(World).Add(this);
        if (PlayOnActivate)
        {
            Play();
        }
    }

    protected internal override void OnDeactivated()
    {
        SceneGraphics.Of(World).Remove(this);
        IsEmitting = false;
        _live = 0;
    }

    protected internal override void OnFrameTick()
    {
        var dt = UseRealTime ? World.Clock.RealDelta : World.Clock.GameDelta;
        if (dt <= 0f)
        {
            return;
        }
        if (World.SkipsCosmetics)
        {
            // Still ends on time, so whoever waits for the burst sees it end.
            _live = 0;
            _emitTime += dt;
            IsEmitting &= Duration <= 0f || _emitTime < Duration;
            return;
        }
        Simulate(dt);
        if (IsEmitting)
        {
            _emitTime += dt;
            _emitCarry += Rate * dt;
            // A hair of slack so 20/s at 50 fps gives 10 in half a second, not 9.
            var whole = (int)(_emitCarry + 1e-4f);
            if (whole > 0)
            {
                _emitCarry -= whole;
                Emit(whole);
            }
            if (Duration > 0f && _emitTime >= Duration)
            {
                IsEmitting = false;
            }
        }
    }

    private void Simulate(float dt)
    {
        var gravity = Gravity;
        var i = 0;
        while (i < _live)
        {
            ref var p = ref _pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Keep the live ones packed at the front.
                _live--;
                _pool[i] = _pool[_live];
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            var t = p.NormalisedAge;
            p.Size = StartSize + ((EndSize - StartSize) * t);
            p.Colour = Rgba.Lerp(StartColour, EndColour, t);
            i++;
        }
    }

    private void Spawn(ref Particle p, in Matrix4x4 world)
    {
        var random = RandomSource.Cosmetic;
        var local = Vector3.Zero;
        var area = Area;
        if (area != Vector3.Zero)
        {
            local = new Vector3(
                (random.Value - 0.5f) * area.X,
                (random.Value - 0.5f) * area.Y,
                (random.Value - 0.5f) * area.Z);
        }
        var direction = Vector3.TransformNormal(RandomDirection(random), world);
        direction = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : Vector3.UnitY;
        p.Position = Vector3.Transform(local, world);
        p.Velocity = direction * random.Range(SpeedMin, SpeedMax);
        p.Age = 0f;
        p.Lifetime = MathF.Max(1e-3f, random.Range(LifetimeMin, LifetimeMax));
        p.Size = StartSize;
        p.Colour = StartColour;
    }

    /// <summary>A unit vector within <see cref="Spread"/> degrees of <see cref="Direction"/>, evenly over the cap.</summary>
    private Vector3 RandomDirection(RandomSource random)
    {
        var axis = Direction.LengthSquared() > 1e-12f ? Vector3.Normalize(Direction) : Vector3.UnitY;
        var spread = Math.Clamp(Spread, 0f, 180f) * (MathF.PI / 180f);
        if (spread <= 0f)
        {
            return axis;
        }
        var cosMax = MathF.Cos(spread);
        var cos = 1f - (random.Value * (1f - cosMax));
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - (cos * cos)));
        var phi = random.Value * 2f * MathF.PI;
        var helper = MathF.Abs(axis.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(helper, axis));
        var v = Vector3.Cross(axis, u);
        return (axis * cos) + (u * (sin * MathF.Cos(phi))) + (v * (sin * MathF.Sin(phi)));
    }
}
