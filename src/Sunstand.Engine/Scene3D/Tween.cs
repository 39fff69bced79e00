using System.Numerics;

namespace Sunstand.Engine.Scene3D;

public enum TweenKind
{
    /// <summary>A hop up and back down along the target's local +Y.</summary>
    Bounce,

    /// <summary>A swing to and fro about an axis (limbs while walking).</summary>
    Swing,

    /// <summary>Scale in from nothing with a small overshoot.</summary>
    Pop,

    /// <summary>A quick side-to-side jitter that dies away.</summary>
    Shake,
}

/// <summary>
/// A small procedural motion, defined in code and played by an <see cref="Animator"/> on one
/// transform: <see cref="Target"/> is a path below the animator's object ("Body/ArmL"), or ""
/// for the object itself. Durations are seconds; motions ease out. Motions add to the target's
/// own pose instead of replacing it, so a walker can move the same object.
/// </summary>
public sealed record Tween(TweenKind Kind, string Target, float Duration, float Amount, Vector3 Axis, float Phase)
{
    /// <summary>How long a flag-driven motion takes to build up or settle when the flag changes.</summary>
    public const float RampSeconds = 0.2f;

    /// <summary>A hop of <paramref name="height"/> units; while a flag holds it, it keeps hopping.</summary>
    public static Tween Bounce(string target = "", float height = 0.25f, float duration = 0.25f) =>
        new(TweenKind.Bounce, target, duration, height, Vector3.UnitY, 0f);

    /// <summary>
    /// Swings ±<paramref name="degrees"/> about a local axis, one full swing per
    /// <paramref name="period"/> seconds; <paramref name="phase"/> in cycles (0.5 = the other
    /// leg). As a trigger it swings once and dies away.
    /// </summary>
    public static Tween Swing(string target, Vector3 axis, float degrees = 30f, float period = 0.7f, float phase = 0f) =>
        new(TweenKind.Swing, target, period, degrees, axis.LengthSquared() > 0f ? Vector3.Normalize(axis) : Vector3.UnitX, phase);

    /// <summary>Scales from 0 past <c>1 + overshoot</c> back to the target's own scale. Bound to a flag: in when set, out when cleared.</summary>
    public static Tween Pop(string target = "", float duration = 0.25f, float overshoot = 0.2f) =>
        new(TweenKind.Pop, target, duration, overshoot, Vector3.One, 0f);

    /// <summary>Jitters by up to <paramref name="amplitude"/> units, <paramref name="frequency"/> times a second.</summary>
    public static Tween Shake(string target = "", float amplitude = 0.08f, float duration = 0.3f, float frequency = 18f) =>
        new(TweenKind.Shake, target, duration, amplitude, Vector3.One, frequency);

    /// <summary>Cubic ease-out: quick start, soft landing.</summary>
    public static float EaseOut(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var u = 1f - t;
        return 1f - (u * u * u);
    }
}
