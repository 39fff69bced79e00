namespace Sunstand.Engine.Audio;

/// <summary>
/// A sound as PCM: float samples in −1..1, interleaved when there is more than one channel.
/// Clips are immutable and shared; the backend turns each one into a device sound once.
/// </summary>
public sealed class SoundClip
{
    private readonly float[] _samples;

    public SoundClip(string name, float[] samples, int sampleRate = DefaultSampleRate, int channels = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        if (samples.Length % channels != 0)
        {
            throw new ArgumentException($"Clip '{name}' has {samples.Length} samples, not a whole number of {channels}-channel frames.");
        }
        Name = name;
        _samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public const int DefaultSampleRate = 44100;

    public string Name { get; }

    /// <summary>The samples (read-only for the backend).</summary>
    public ReadOnlySpan<float> Samples => _samples;

    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int FrameCount => _samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Duration => FrameCount / (float)SampleRate;

    /// <summary>16-bit signed PCM, as most audio devices take it.</summary>
    public short[] ToPcm16()
    {
        var pcm = new short[_samples.Length];
        for (var i = 0; i < pcm.Length; i++)
        {
            pcm[i] = (short)MathF.Round(Math.Clamp(_samples[i], -1f, 1f) * short.MaxValue);
        }
        return pcm;
    }

    public override string ToString() => $"{Name} ({Duration:0.###} s)";
}
