namespace Sunstand.Engine.Audio;

public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Sawtooth,
    Noise,
}

/// <summary>Attack, decay, sustain level and release of a tone, in seconds (sustain 0..1).</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A short pluck: quick rise, falls to silence.</summary>
    public static readonly Envelope Pluck = new(0.005f, 0.12f, 0f, 0.02f);

    /// <summary>Even loudness with soft edges (no clicks).</summary>
    public static readonly Envelope Flat = new(0.01f, 0f, 1f, 0.03f);

    /// <summary>A bell-like hit that rings out.</summary>
    public static readonly Envelope Bell = new(0.002f, 0.3f, 0.25f, 0.25f);

    /// <summary>Gain at time t of a tone lasting duration seconds (release included in the duration).</summary>
    public float GainAt(float t, float duration)
    {
        if (t < 0f || t >= duration)
        {
            return 0f;
        }
        var releaseStart = MathF.Max(0f, duration - Release);
        float level;
        if (Attack > 0f && t < Attack)
        {
            level = t / Attack;
        }
        else if (Decay > 0f && t < Attack + Decay)
        {
            level = 1f - ((1f - Sustain) * ((t - Attack) / Decay));
        }
        else
        {
            level = Decay > 0f || Attack > 0f ? Sustain : 1f;
        }
        if (t >= releaseStart && Release > 0f)
        {
            var heldLevel = level;
            level = heldLevel * (1f - ((t - releaseStart) / Release));
        }
        return Math.Clamp(level, 0f, 1f);
    }
}

/// <summary>A note of a melody: a pitch ("C5", "F#4", "Bb3", or "-" for a rest) and its length in beats.</summary>
public readonly record struct Note(string Pitch, float Beats)
{
    /// <summary>Frequency in Hz (A4 = 440), 0 for a rest.</summary>
    public float Frequency => Synth.FrequencyOf(Pitch);
}

/// <summary>
/// Makes sound clips in code: tones of the basic waveforms with envelopes and pitch slides,
/// melodies from notes, and mixes. Noise is seeded, so a clip sounds the same on every run.
/// </summary>
public static class Synth
{
    public const int SampleRate = SoundClip.DefaultSampleRate;

    /// <summary>One tone, optionally sliding from frequency to endFrequency.</summary>
    public static SoundClip Tone(string name, Waveform wave, float frequency, float duration, float volume = 0.5f,
        Envelope? envelope = null, float? endFrequency = null, int seed = 1)
    {
        var samples = new float[SampleCount(duration)];
        Render(samples, 0, wave, frequency, endFrequency ?? frequency, duration, volume, envelope ?? Envelope.Flat, seed);
        return new SoundClip(name, samples, SampleRate);
    }

    /// <summary>A melody: the notes one after another at the tempo, each shaped by the envelope.</summary>
    public static SoundClip Melody(string name, Waveform wave, IReadOnlyList<Note> notes, float beatsPerMinute = 120f,
        float volume = 0.4f, Envelope? envelope = null, int seed = 1)
    {
        var secondsPerBeat = 60f / MathF.Max(1f, beatsPerMinute);
        var total = 0f;
        foreach (var n in notes)
        {
            total += MathF.Max(0f, n.Beats) * secondsPerBeat;
        }
        var samples = new float[SampleCount(total)];
        var start = 0f;
        foreach (var n in notes)
        {
            var length = MathF.Max(0f, n.Beats) * secondsPerBeat;
            var f = n.Frequency;
            if (f > 0f)
            {
                Render(samples, (int)(start * SampleRate), wave, f, f, length, volume, envelope ?? Envelope.Pluck, seed++);
            }
            start += length;
        }
        return new SoundClip(name, samples, SampleRate);
    }

    /// <summary>Plays clips at the same time (sample-wise sum, clamped to −1..1); the result is as long as the longest.</summary>
    public static SoundClip Mix(string name, params SoundClip[] clips)
    {
        var length = 0;
        foreach (var c in clips)
        {
            RequireMono(c);
            length = Math.Max(length, c.Samples.Length);
        }
        var samples = new float[length];
        foreach (var c in clips)
        {
            var src = c.Samples;
            for (var i = 0; i < src.Length; i++)
            {
                samples[i] += src[i];
            }
        }
        Clamp(samples);
        return new SoundClip(name, samples, SampleRate);
    }

    /// <summary>Plays clips one after another.</summary>
    public static SoundClip Sequence(string name, params SoundClip[] clips)
    {
        var length = 0;
        foreach (var c in clips)
        {
            RequireMono(c);
            length += c.Samples.Length;
        }
        var samples = new float[length];
        var at = 0;
        foreach (var c in clips)
        {
            c.Samples.CopyTo(samples.AsSpan(at));
            at += c.Samples.Length;
        }
        return new SoundClip(name, samples, SampleRate);
    }

    /// <summary>Silence of a given length (a gap in a sequence).</summary>
    public static SoundClip Silence(string name, float duration) => new(name, new float[SampleCount(duration)], SampleRate);

    /// <summary>Frequency of a pitch name such as "A4", "C#5", "Eb3"; 0 for a rest ("-", "", "R").</summary>
    public static float FrequencyOf(string pitch)
    {
        if (string.IsNullOrWhiteSpace(pitch) || pitch is "-" or "R" or "r")
        {
            return 0f;
        }
        var letter = char.ToUpperInvariant(pitch[0]);
        var semitone = letter switch
        {
            'C' => -9,
            'D' => -7,
            'E' => -5,
            'F' => -4,
            'G' => -2,
            'A' => 0,
            'B' => 2,
            _ => throw new FormatException($"'{pitch}' is not a note name."),
        };
        var i = 1;
        if (i < pitch.Length && pitch[i] == '#')
        {
            semitone++;
            i++;
        }
        else if (i < pitch.Length && pitch[i] == 'b')
        {
            semitone--;
            i++;
        }
        if (!int.TryParse(pitch.AsSpan(i), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var octave))
        {
            throw new FormatException($"'{pitch}' has no octave number.");
        }
        semitone += (octave - 4) * 12;
        return 440f * MathF.Pow(2f, semitone / 12f);
    }

    private static int SampleCount(float seconds) => Math.Max(0, (int)MathF.Round(MathF.Max(0f, seconds) * SampleRate));

    private static void Render(float[] into, int offset, Waveform wave, float f0, float f1, float duration, float volume, Envelope envelope, int seed)
    {
        var count = Math.Min(SampleCount(duration), into.Length - offset);
        var phase = 0.0;
        var noise = (uint)(seed * 2654435761u) | 1u;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            var f = f0 + ((f1 - f0) * (t / MathF.Max(duration, 1e-6f)));
            phase += f / SampleRate;
            phase -= Math.Floor(phase);
            var p = (float)phase;
            float s;
            switch (wave)
            {
                case Waveform.Sine:
                    s = MathF.Sin(2f * MathF.PI * p);
                    break;
                case Waveform.Square:
                    s = p < 0.5f ? 1f : -1f;
                    break;
                case Waveform.Triangle:
                    s = p < 0.5f ? (4f * p) - 1f : 3f - (4f * p);
                    break;
                case Waveform.Sawtooth:
                    s = (2f * p) - 1f;
                    break;
                default:
                    // xorshift32: cheap, seeded white noise.
                    noise ^= noise << 13;
                    noise ^= noise >> 17;
                    noise ^= noise << 5;
                    s = (noise / (float)uint.MaxValue * 2f) - 1f;
                    break;
            }
            into[offset + i] = Math.Clamp(into[offset + i] + (s * volume * envelope.GainAt(t, duration)), -1f, 1f);
        }
    }

    private static void Clamp(float[] samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Math.Clamp(samples[i], -1f, 1f);
        }
    }

    private static void RequireMono(SoundClip clip)
    {
        if (clip.Channels != 1 || clip.SampleRate != SampleRate)
        {
            throw new ArgumentException($"Clip '{clip.Name}' is not mono at {SampleRate} Hz.");
        }
    }
}
