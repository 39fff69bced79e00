using Sunstand.Engine.Audio;

namespace Sunstand.Game.Art.Sounds;

/// <summary>
/// The voices the game's music and effects are made of, built on the engine's synthesiser.
/// Each returns raw mono samples at full scale; the track or effect decides the level.
/// </summary>
internal static class Instruments
{
    private const int Rate = SoundCanvas.Rate;

    /// <summary>Even gain with a hair of attack and release, so raw tones never click.</summary>
    private static readonly Envelope Raw = new(0.001f, 0f, 1f, 0.006f);

    /// <summary>No shaping at all (a noise burst for a string).</summary>
    private static readonly Envelope Unity = new(0f, 0f, 1f, 0f);

    /// <summary>
    /// A plucked nylon string, ukulele-like: a short burst of the synthesiser's noise goes round a
    /// delay line one period long and is smoothed on every pass, so the tone is bright at first
    /// and mellows as it fades. ringSeconds is roughly how long it takes to die away.
    /// </summary>
    public static float[] Pluck(float frequency, float seconds, float brightness = 0.55f, float ringSeconds = 1.2f, int seed = 1)
    {
        var samples = new float[Count(seconds)];
        if (frequency <= 0f || samples.Length == 0)
        {
            return samples;
        }
        // The two-point average delays by half a sample; take it off the period.
        var period = Math.Max(2, (int)MathF.Round((Rate / frequency) - 0.5f));
        var burst = Synth.Tone("burst", Waveform.Noise, 0f, period / (float)Rate + (1f / Rate), 1f, Unity, seed: seed).Samples;
        var line = new float[period];
        var smooth = 0f;
        var mean = 0f;
        for (var i = 0; i < period; i++)
        {
            var n = i < burst.Length ? burst[i] : 0f;
            smooth += Math.Clamp(brightness, 0.05f, 1f) * (n - smooth);
            line[i] = smooth;
            mean += smooth;
        }
        mean /= period;
        var energy = 0f;
        for (var i = 0; i < period; i++)
        {
            line[i] -= mean;
            energy += line[i] * line[i];
        }
        // Same loudness at any brightness: a dark burst is a quieter burst.
        var scale = energy > 1e-9f ? 0.9f / MathF.Sqrt(energy / period) : 0f;
        for (var i = 0; i < period; i++)
        {
            line[i] *= scale;
        }
        // Loss per pass so the string falls by 60 dB in about ringSeconds at any pitch.
        var loss = MathF.Exp(MathF.Log(0.001f) / (MathF.Max(0.05f, ringSeconds) * frequency));
        var at = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var next = (at + 1) % period;
            var value = line[at];
            samples[i] = value;
            line[at] = loss * 0.5f * (value + line[next]);
            at = next;
        }
        // Round off the pick's burst: it is all peak and little tone.
        var attack = Math.Min(samples.Length, (int)(0.003f * Rate));
        for (var i = 0; i < attack; i++)
        {
            samples[i] *= i / (float)attack;
        }
        Release(samples, 0.02f);
        return samples;
    }

    /// <summary>A wooden bar struck with a soft mallet (marimba): the note and its bright fourth partial.</summary>
    public static float[] Mallet(float frequency, float seconds, float ringSeconds = 0.5f)
    {
        var body = Tone(Waveform.Sine, frequency, seconds);
        Decay(body, ringSeconds / 6.9f);
        var partial = Tone(Waveform.Sine, frequency * 3.93f, seconds);
        Decay(partial, ringSeconds / 30f);
        var knock = Tone(Waveform.Noise, 0f, MathF.Min(seconds, 0.012f), seed: (int)frequency);
        Decay(knock, 0.003f);
        MixInto(body, partial, 0.3f);
        MixInto(body, knock, 0.08f);
        Release(body, 0.01f);
        return body;
    }

    /// <summary>A small bell or celesta: a pure tone with quieter octave and twelfth that fade first.</summary>
    public static float[] Bell(float frequency, float seconds, float ringSeconds = 1.4f)
    {
        var body = Tone(Waveform.Sine, frequency, seconds);
        Decay(body, ringSeconds / 6.9f);
        var octave = Tone(Waveform.Sine, frequency * 2f, seconds);
        Decay(octave, ringSeconds / 14f);
        var twelfth = Tone(Waveform.Sine, frequency * 3f, seconds);
        Decay(twelfth, ringSeconds / 25f);
        MixInto(body, octave, 0.35f);
        MixInto(body, twelfth, 0.15f);
        Release(body, 0.02f);
        return body;
    }

    /// <summary>Electric-piano keys: a round tone with a short metallic tine at the start.</summary>
    public static float[] Keys(float frequency, float seconds, float ringSeconds = 1.2f)
    {
        var body = Tone(Waveform.Sine, frequency, seconds);
        Decay(body, ringSeconds / 6.9f);
        var warm = Tone(Waveform.Triangle, frequency, seconds);
        Decay(warm, ringSeconds / 12f);
        var tine = Tone(Waveform.Sine, frequency * 7f, MathF.Min(seconds, 0.2f));
        Decay(tine, 0.025f);
        MixInto(body, warm, 0.35f);
        MixInto(body, tine, 0.12f);
        Release(body, 0.03f);
        return body;
    }

    /// <summary>A plucked round bass.</summary>
    public static float[] Bass(float frequency, float seconds, float ringSeconds = 0.9f)
    {
        var body = Tone(Waveform.Triangle, frequency, seconds);
        Decay(body, ringSeconds / 6.9f);
        var sub = Tone(Waveform.Sine, frequency, seconds);
        Decay(sub, ringSeconds / 5f);
        MixInto(body, sub, 0.6f);
        Release(body, 0.03f);
        return body;
    }

    /// <summary>A soft sustained chord tone: two slightly detuned triangles that swell in and out.</summary>
    public static float[] Pad(float frequency, float seconds)
    {
        var swell = new Envelope(MathF.Min(0.35f, seconds * 0.3f), 0f, 1f, MathF.Min(0.5f, seconds * 0.4f));
        var a = Synth.Tone("pad", Waveform.Triangle, frequency, seconds, 1f, swell).Samples.ToArray();
        var b = Synth.Tone("pad", Waveform.Sine, frequency * 1.004f, seconds, 1f, swell).Samples;
        MixInto(a, b, 0.8f);
        return a;
    }

    /// <summary>A soft kick: a sine that drops in pitch.</summary>
    public static float[] Kick()
    {
        var s = Synth.Tone("kick", Waveform.Sine, 130f, 0.22f, 1f, Raw, endFrequency: 42f).Samples.ToArray();
        Decay(s, 0.07f);
        return s;
    }

    /// <summary>A closed hi-hat tick: a very short burst of hiss.</summary>
    public static float[] Hat(int seed)
    {
        var s = Tone(Waveform.Noise, 0f, 0.05f, seed: seed);
        Decay(s, 0.011f);
        HighPass(s, 6000f);
        return s;
    }

    /// <summary>A shaker: hiss that rises quickly and falls a little slower than a hat.</summary>
    public static float[] Shaker(int seed)
    {
        var s = Synth.Tone("shaker", Waveform.Noise, 0f, 0.09f, 1f, new Envelope(0.015f, 0f, 1f, 0.01f), seed: seed).Samples.ToArray();
        Decay(s, 0.025f);
        HighPass(s, 4000f);
        return s;
    }

    /// <summary>A light rim click for the backbeat.</summary>
    public static float[] Rim(int seed)
    {
        var s = Tone(Waveform.Noise, 0f, 0.08f, seed: seed);
        Decay(s, 0.018f);
        HighPass(s, 900f);
        LowPass(s, 5000f);
        var knock = Tone(Waveform.Sine, 420f, 0.06f);
        Decay(knock, 0.015f);
        MixInto(s, knock, 0.8f);
        return s;
    }

    /// <summary>Unshaped white noise (steady from the first sample to the last, for loops).</summary>
    public static float[] Noise(float seconds, int seed) =>
        Synth.Tone("noise", Waveform.Noise, 0f, seconds, 1f, Unity, seed: seed).Samples.ToArray();

    /// <summary>A raw tone from the synthesiser (optionally sliding), no envelope beyond click guards.</summary>
    public static float[] Tone(Waveform wave, float frequency, float seconds, float? endFrequency = null, int seed = 1) =>
        Synth.Tone("part", wave, frequency, seconds, 1f, Raw, endFrequency, seed).Samples.ToArray();

    /// <summary>Exponential fade: the sample at time t is scaled by e^(−t/tau).</summary>
    public static void Decay(float[] samples, float tau)
    {
        var step = MathF.Exp(-1f / (MathF.Max(1e-4f, tau) * Rate));
        var g = 1f;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= g;
            g *= step;
        }
    }

    /// <summary>A linear fade over the last seconds.</summary>
    public static void Release(float[] samples, float seconds)
    {
        var n = Math.Min(samples.Length, (int)(seconds * Rate));
        for (var i = 0; i < n; i++)
        {
            samples[samples.Length - 1 - i] *= i / (float)n;
        }
    }

    public static void MixInto(float[] into, ReadOnlySpan<float> other, float gain)
    {
        var n = Math.Min(into.Length, other.Length);
        for (var i = 0; i < n; i++)
        {
            into[i] += other[i] * gain;
        }
    }

    public static void LowPass(float[] samples, float cutoffHz)
    {
        var a = 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / Rate);
        var y = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            y += a * (samples[i] - y);
            samples[i] = y;
        }
    }

    public static void HighPass(float[] samples, float cutoffHz)
    {
        var a = 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / Rate);
        var y = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            y += a * (samples[i] - y);
            samples[i] -= y;
        }
    }

    private static int Count(float seconds) => Math.Max(0, (int)MathF.Round(seconds * Rate));
}
