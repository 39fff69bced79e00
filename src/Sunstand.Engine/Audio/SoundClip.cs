using System.Globalization;
namespace Sunstand.Engine.Audio;

/// <summary>
/// A sound as PCM: float samples in −1..1, interleaved when there is more than one channel.
/// Clips are immutable and shared; the backend turns each one into a device sound once.
/// A clip may be a recipe of known length whose samples are made on first use (synthesis is
/// slow, and a run without a sound device never needs the samples, only the length).
/// </summary>
public sealed class SoundClip
{
    private readonly Lazy<float[]> _samples;

    public SoundClip(string name, float[] samples, int sampleRate = DefaultSampleRate, int channels = 1)
        : this(name, samples.Length / Math.Max(1, channels), new Lazy<float[]>(samples), sampleRate, channels)
    {
        if (samples.Length % channels != 0)
        {
            throw new ArgumentException($"Clip '{name}' has {samples.Length} samples, not a whole number of {channels}-channel frames.");
        }
    }

    private SoundClip(string name, int frameCount, Lazy<float[]> samples, int sampleRate, int channels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfNegative(frameCount);
        Name = name;
        FrameCount = frameCount;
        SampleRate = sampleRate;
        Channels = channels;
        _samples = samples;
    }

    /// <summary>
    /// A clip of a known number of frames whose samples <paramref name="make"/> produces on first
    /// use (on whichever thread asks first; the others wait for that one). Making samples of
    /// another length throws, so the length the game reads is the length that plays.
    /// </summary>
    public static SoundClip Deferred(string name, int frameCount, Func<float[]> make, int sampleRate = DefaultSampleRate, int channels = 1)
    {
        var expected = frameCount * channels;
        var samples = new Lazy<float[]>(() =>
        {
            var made = make();
            if (made.Length != expected)
            {
                throw new InvalidOperationException($"Clip '{name}' was declared with {expected} samples but made {made.Length}.");
            }
            return made;
        }, LazyThreadSafetyMode.ExecutionAndPublication);
        return new SoundClip(name, frameCount, samples, sampleRate, channels);
    }

    public const int DefaultSampleRate = 44100;

    public string Name { get; }

    /// <summary>The samples (read-only for the backend); a deferred clip is made here on first use.</summary>
    public ReadOnlySpan<float> Samples => _samples.Value;

    /// <summary>Whether the samples exist yet (a deferred clip that nobody has asked for has none).</summary>
    public bool IsMade => _samples.IsValueCreated;

    /// <summary>Makes the samples now if they aren't yet (for a background thread to get ahead of the first play).</summary>
    public void Make() => _ = _samples.Value;

    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Sample frames (one sample per channel each); known without making the samples.</summary>
    public int FrameCount { get; }

    /// <summary>Length in seconds.</summary>
    public float Duration => FrameCount / (float)SampleRate;

    /// <summary>16-bit signed PCM, as most audio devices take it.</summary>
    public short[] ToPcm16()
    {
        var samples = _samples.Value;
        var pcm = new short[samples.Length];
        for (var i = 0; i < pcm.Length; i++)
        {
            pcm[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        }
        return pcm;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Name} ({Duration:0.###} s)");
}
