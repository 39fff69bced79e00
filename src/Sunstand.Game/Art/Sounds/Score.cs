using System.Globalization;
using Sunstand.Engine.Audio;
using Sunstand.Engine.Core;

namespace Sunstand.Game.Art.Sounds;

/// <summary>Makes the samples of one note: frequency in Hz, length in seconds, a seed for its noise.</summary>
internal delegate float[] Voice(float frequency, float seconds, int seed);

/// <summary>A piece's tempo and length in beats, so its length is known before it is played.</summary>
internal readonly record struct Meter(float BeatsPerMinute, float Beats)
{
    public float SecondsPerBeat => 60f / BeatsPerMinute;

    public float Seconds => Beats * SecondsPerBeat;
}

/// <summary>
/// A looping piece written in beats. Parts are lines of tokens "pitch:beats" ("E5:1",
/// "G5:.5", "-:1" for a rest); a chord joins pitches with '+' ("C4+E4+G4:2") and is strummed
/// from the lowest string up. Every note gets a little human unevenness in level and timing,
/// from a fixed seed, so a track sounds the same on every run.
/// </summary>
internal sealed class Score
{
    private readonly RandomSource _feel;
    private int _seed = 1;

    public Score(Meter meter, int seed)
    {
        SecondsPerBeat = meter.SecondsPerBeat;
        Beats = meter.Beats;
        Canvas = new SoundCanvas(meter.Seconds, loops: true);
        _feel = new RandomSource(seed);
    }

    public float SecondsPerBeat { get; }

    public float Beats { get; }

    public SoundCanvas Canvas { get; }

    /// <summary>
    /// Plays a line of notes with a voice. Each note sounds for its written length times ring
    /// (plucks and bells ring on; pads hold just their length). Chords are strummed by strum seconds.
    /// </summary>
    public float Line(string notes, Voice voice, float gain, float startBeat = 0f, float ring = 1f, float strum = 0f, float timing = 0.004f)
    {
        var beat = startBeat;
        foreach (var token in notes.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (token == "|")
            {
                continue;
            }
            var colon = token.LastIndexOf(':');
            if (colon <= 0)
            {
                throw new FormatException($"'{token}' is not pitch:beats.");
            }
            var length = float.Parse(token.AsSpan(colon + 1), NumberStyles.Float, CultureInfo.InvariantCulture);
            var pitches = token[..colon].Split('+');
            var at = (beat * SecondsPerBeat) + _feel.Range(-timing, timing);
            var level = gain * _feel.Range(0.86f, 1f);
            for (var i = 0; i < pitches.Length; i++)
            {
                var f = Synth.FrequencyOf(pitches[i]);
                if (f <= 0f)
                {
                    continue;
                }
                var samples = voice(f, length * SecondsPerBeat * ring, _seed++);
                Canvas.Add(samples, at + (i * strum), level);
            }
            beat += length;
        }
        return beat;
    }

    /// <summary>A line that must fill the whole piece exactly (a miscounted bar throws while the track is made).</summary>
    public void Part(string notes, Voice voice, float gain, float ring = 1f, float strum = 0f)
    {
        var end = Line(notes, voice, gain, 0f, ring, strum);
        if (MathF.Abs(end - Beats) > 1e-3f)
        {
            throw new InvalidOperationException($"A part lasts {end} beats in a piece of {Beats}.");
        }
    }

    /// <summary>A drum hit (or any ready sound) at a beat.</summary>
    public void Hit(float beat, float[] samples, float gain) =>
        Canvas.Add(samples, (beat * SecondsPerBeat) + _feel.Range(-0.003f, 0.003f), gain * _feel.Range(0.85f, 1f));

    /// <summary>A drum pattern: the hit at every listed beat of each bar, across all bars.</summary>
    public void Pattern(float beatsPerBar, float[] beatsInBar, Func<int, float[]> hit, float gain)
    {
        for (var bar = 0f; bar < Beats - 1e-3f; bar += beatsPerBar)
        {
            foreach (var b in beatsInBar)
            {
                Hit(bar + b, hit(_seed++), gain);
            }
        }
    }

    public SoundClip Finish(string name, float peakDbfs, float lowPassHz = 0f)
    {
        if (lowPassHz > 0f)
        {
            Canvas.LowPass(lowPassHz);
        }
        Canvas.HighPass(25f);
        Canvas.SoftLimit(0.45f);
        Canvas.NormalisePeak(peakDbfs);
        return Canvas.ToClip(name);
    }
}
