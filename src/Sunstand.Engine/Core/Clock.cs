namespace Sunstand.Engine.Core;

/// <summary>Frame time: a real delta from the host and a game delta scaled by the global time scale.</summary>
public sealed class Clock
{
    /// <summary>A stalled frame never advances the world by more than this.</summary>
    public const float MaxRealDelta = 0.1f;

    private float _timeScale = 1f;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f ? 0f : value;
    }

    public float RealDelta { get; private set; }
    public float GameDelta { get; private set; }
    public double RealTime { get; private set; }
    public double GameTime { get; private set; }
    /// <summary>World steps taken: one a fixed step, however many of them a display frame runs.</summary>
    public long Frame { get; private set; }

    internal void Advance(float realDelta)
    {
        RealDelta = Math.Clamp(realDelta, 0f, MaxRealDelta);
        GameDelta = RealDelta * _timeScale;
        RealTime += RealDelta;
        GameTime += GameDelta;
        Frame++;
    }
}
