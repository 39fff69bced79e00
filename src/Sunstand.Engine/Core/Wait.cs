namespace Sunstand.Engine.Core;

public enum WaitKind
{
    NextFrame,
    GameSeconds,
    RealSeconds,
    Until,
    Sequence,
    Nested,
}

/// <summary>What a timed sequence waits for before its next step. Every wait lasts at least one frame.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds, object? target)
    {
        Kind = kind;
        Seconds = seconds;
        Target = target;
    }

    public WaitKind Kind { get; }
    public float Seconds { get; }
    internal object? Target { get; }

    public static Wait NextFrame => default;

    /// <summary>Scaled game time: stands still while the time scale is 0.</summary>
    public static Wait GameSeconds(float seconds) => new(WaitKind.GameSeconds, seconds, null);

    /// <summary>Real time, unaffected by the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds, null);

    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, 0, condition);

    public static Wait For(Sequence other) => new(WaitKind.Sequence, 0, other);

    /// <summary>Runs another sequence's steps inside this one and continues when it ends.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Nested, 0, steps);
}
