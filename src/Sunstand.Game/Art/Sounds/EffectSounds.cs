using Sunstand.Engine.Audio;
using Sunstand.Engine.Core;

namespace Sunstand.Game.Art.Sounds;

/// <summary>
/// The game's sound effects, indexed by effect code. Short and friendly: a pop for windows,
/// coins for sales, a rising ladder of chimes for better ratings, a sad slide for complaints.
/// </summary>
internal static class EffectSounds
{
    /// <summary>Peak of a full-level effect.</summary>
    public const float PeakDbfs = -3f;

    /// <summary>
    /// Every effect, indexed by effect code, as clips of known length made on first use (the
    /// game reads only their lengths; the samples are made for a sound device).
    /// </summary>
    public static SoundClip[] All() =>
    [
        SoundCanvas.Later("sfx-pop", 0.16f, Pop),
        SoundCanvas.Later("sfx-tap", 0.07f, Tap),
        SoundCanvas.Later("sfx-complaint", 0.95f, Complaint),
        SoundCanvas.Later("sfx-rating-meh", LadderSeconds(2), () => RatingLadder("sfx-rating-meh", Instruments.Mallet, -4f, "A3", "C4")),
        SoundCanvas.Later("sfx-rating-ok", LadderSeconds(2), () => RatingLadder("sfx-rating-ok", Instruments.Mallet, -3.5f, "C4", "E4")),
        SoundCanvas.Later("sfx-rating-good", LadderSeconds(3), () => RatingLadder("sfx-rating-good", Instruments.Mallet, -3f, "E4", "G4", "C5")),
        SoundCanvas.Later("sfx-rating-great", LadderSeconds(3), () => RatingLadder("sfx-rating-great", Bell, -3f, "G4", "C5", "E5")),
        SoundCanvas.Later("sfx-rating-best", 1.3f, RatingBest),
        SoundCanvas.Later("sfx-click", 0.05f, Click),
        SoundCanvas.Later("sfx-coin-ding", 0.5f, CoinDing),
        SoundCanvas.Later("sfx-coin-clink", 0.45f, CoinClink),
        SoundCanvas.Later("sfx-coin-register", 0.7f, CoinRegister),
        SoundCanvas.Later("sfx-whoosh", WhooshSeconds, Whoosh),
        SoundCanvas.Later("sfx-money-lost", 0.5f, MoneyLost),
        SoundCanvas.Later("sfx-bubbles", 0.65f, Bubbles),
        SoundCanvas.Later("sfx-warning", 0.42f, Warning),
        SoundCanvas.Later("sfx-goal", 1.8f, Goal),
    ];

    /// <summary>0: a window pops up — a quick rising bubble.</summary>
    public static SoundClip Pop()
    {
        var c = new SoundCanvas(0.16f, loops: false);
        var body = Instruments.Tone(Waveform.Sine, 380f, 0.11f, endFrequency: 1150f);
        Instruments.Decay(body, 0.03f);
        var overtone = Instruments.Tone(Waveform.Sine, 760f, 0.06f, endFrequency: 2300f);
        Instruments.Decay(overtone, 0.012f);
        c.Add(body, 0f);
        c.Add(overtone, 0f, 0.3f);
        return Finish(c, "sfx-pop", PeakDbfs);
    }

    /// <summary>1: a button tap (for scene buttons).</summary>
    public static SoundClip Tap()
    {
        var c = new SoundCanvas(0.07f, loops: false);
        var tick = Instruments.Tone(Waveform.Sine, 1500f, 0.05f);
        Instruments.Decay(tick, 0.008f);
        var body = Instruments.Tone(Waveform.Sine, 750f, 0.06f);
        Instruments.Decay(body, 0.014f);
        c.Add(tick, 0f);
        c.Add(body, 0f, 0.6f);
        return Finish(c, "sfx-tap", -6f);
    }

    /// <summary>2: a complaint — a sad "wah-wah" that slides down.</summary>
    public static SoundClip Complaint()
    {
        var c = new SoundCanvas(0.95f, loops: false);
        var first = Synth.Tone("wah", Waveform.Triangle, 392f, 0.3f, 1f, new Envelope(0.02f, 0.1f, 0.8f, 0.08f), endFrequency: 370f).Samples;
        var second = Synth.Tone("wah", Waveform.Triangle, 311f, 0.6f, 1f, new Envelope(0.02f, 0.15f, 0.75f, 0.25f), endFrequency: 247f).Samples;
        var under = Synth.Tone("wah", Waveform.Sine, 155.5f, 0.6f, 1f, new Envelope(0.03f, 0.15f, 0.7f, 0.25f), endFrequency: 123.5f).Samples;
        c.Add(first, 0f);
        c.Add(second, 0.32f);
        c.Add(under, 0.32f, 0.5f);
        c.LowPass(2200f);
        return Finish(c, "sfx-complaint", PeakDbfs);
    }

    /// <summary>7: the best rating — a bright arpeggio with a sparkle on top.</summary>
    public static SoundClip RatingBest()
    {
        var c = new SoundCanvas(1.3f, loops: false);
        string[] notes = ["C5", "E5", "G5", "C6"];
        for (var i = 0; i < notes.Length; i++)
        {
            c.Add(Instruments.Bell(Synth.FrequencyOf(notes[i]), 0.9f, 1.1f), i * 0.07f, 0.8f);
        }
        string[] sparkle = ["E7", "G7", "C8"];
        for (var i = 0; i < sparkle.Length; i++)
        {
            var s = Instruments.Tone(Waveform.Sine, Synth.FrequencyOf(sparkle[i]), 0.25f);
            Instruments.Decay(s, 0.05f);
            c.Add(s, 0.3f + (i * 0.05f), 0.15f);
        }
        return Finish(c, "sfx-rating-best", PeakDbfs);
    }

    /// <summary>8: an amount changes in the buy menu — a soft, short click.</summary>
    public static SoundClip Click()
    {
        var c = new SoundCanvas(0.05f, loops: false);
        var noise = Instruments.Tone(Waveform.Noise, 0f, 0.012f, seed: 8);
        Instruments.HighPass(noise, 2000f);
        Instruments.Decay(noise, 0.003f);
        var knock = Instruments.Tone(Waveform.Sine, 2400f, 0.02f);
        Instruments.Decay(knock, 0.004f);
        var wood = Instruments.Tone(Waveform.Sine, 1100f, 0.03f);
        Instruments.Decay(wood, 0.006f);
        c.Add(noise, 0f, 0.5f);
        c.Add(knock, 0f, 0.6f);
        c.Add(wood, 0f, 0.5f);
        return Finish(c, "sfx-click", -9f);
    }

    /// <summary>9: money gained — the classic two-note coin.</summary>
    public static SoundClip CoinDing()
    {
        var c = new SoundCanvas(0.5f, loops: false);
        var low = Instruments.Tone(Waveform.Square, 988f, 0.07f);
        var lowSine = Instruments.Tone(Waveform.Sine, 988f, 0.07f);
        var high = Instruments.Tone(Waveform.Square, 1319f, 0.42f);
        Instruments.Decay(high, 0.12f);
        var highSine = Instruments.Tone(Waveform.Sine, 1319f, 0.42f);
        Instruments.Decay(highSine, 0.14f);
        c.Add(low, 0f, 0.15f);
        c.Add(lowSine, 0f, 0.7f);
        c.Add(high, 0.07f, 0.15f);
        c.Add(highSine, 0.07f, 0.7f);
        c.LowPass(5000f);
        // Sales ring all day long: a little under the other effects.
        return Finish(c, "sfx-coin-ding", -5f);
    }

    /// <summary>10: money gained — two coins clinking on the counter.</summary>
    public static SoundClip CoinClink()
    {
        var c = new SoundCanvas(0.45f, loops: false);
        c.Add(Metal(1900f, 0.35f), 0f);
        c.Add(Metal(2260f, 0.32f), 0.075f, 0.8f);
        return Finish(c, "sfx-coin-clink", PeakDbfs);
    }

    /// <summary>11: money gained — a little cash register: a rattle, then a bright chord.</summary>
    public static SoundClip CoinRegister()
    {
        var c = new SoundCanvas(0.7f, loops: false);
        var rattle = Instruments.Tone(Waveform.Noise, 0f, 0.06f, seed: 11);
        Instruments.HighPass(rattle, 2500f);
        Instruments.LowPass(rattle, 7000f);
        Instruments.Decay(rattle, 0.02f);
        c.Add(rattle, 0f, 0.5f);
        foreach (var (note, delay) in new[] { ("E6", 0.06f), ("G#6", 0.075f), ("B6", 0.09f) })
        {
            c.Add(Instruments.Bell(Synth.FrequencyOf(note), 0.6f, 0.7f), delay, 0.45f);
        }
        return Finish(c, "sfx-coin-register", PeakDbfs);
    }

    private const float WhooshSeconds = 0.6f;

    /// <summary>12: a whoosh for transitions — breath of air that swells and fades.</summary>
    public static SoundClip Whoosh()
    {
        var c = new SoundCanvas(WhooshSeconds, loops: false);
        var air = Instruments.Tone(Waveform.Noise, 0f, WhooshSeconds, seed: 12);
        for (var i = 0; i < air.Length; i++)
        {
            var t = i / (float)air.Length;
            var swell = MathF.Sin(MathF.PI * MathF.Pow(t, 0.8f));
            air[i] *= swell * swell;
        }
        c.Add(air, 0f);
        static float Cutoff(float t) => 250f + (3300f * MathF.Pow(MathF.Sin(MathF.PI * MathF.Pow(t, 0.8f)), 2f));
        c.SweptLowPass(Cutoff);
        c.SweptLowPass(Cutoff);
        return Finish(c, "sfx-whoosh", -4f);
    }

    /// <summary>13: money spent — two soft notes going down.</summary>
    public static SoundClip MoneyLost()
    {
        var c = new SoundCanvas(0.5f, loops: false);
        var first = Synth.Tone("lost", Waveform.Triangle, 659f, 0.13f, 1f, new Envelope(0.005f, 0.05f, 0.7f, 0.03f), endFrequency: 622f).Samples;
        var second = Synth.Tone("lost", Waveform.Triangle, 494f, 0.32f, 1f, new Envelope(0.005f, 0.1f, 0.5f, 0.15f), endFrequency: 440f).Samples;
        c.Add(first, 0f);
        c.Add(second, 0.14f);
        c.LowPass(3000f);
        return Finish(c, "sfx-money-lost", -4f);
    }

    /// <summary>14: bubbles — lemonade poured into a cup (for scene buttons).</summary>
    public static SoundClip Bubbles()
    {
        var c = new SoundCanvas(0.65f, loops: false);
        var pour = Instruments.Tone(Waveform.Noise, 0f, 0.55f, seed: 14);
        Instruments.LowPass(pour, 700f);
        for (var i = 0; i < pour.Length; i++)
        {
            pour[i] *= MathF.Sin(MathF.PI * i / pour.Length);
        }
        c.Add(pour, 0f, 0.8f);
        var bubbles = new RandomSource(14);
        for (var i = 0; i < 11; i++)
        {
            var f = bubbles.Range(420f, 950f);
            var b = Instruments.Tone(Waveform.Sine, f, 0.045f, endFrequency: f * 1.8f);
            Instruments.Decay(b, 0.014f);
            c.Add(b, bubbles.Range(0.02f, 0.55f), bubbles.Range(0.3f, 0.6f));
        }
        return Finish(c, "sfx-bubbles", -4f);
    }

    /// <summary>15: a warning — two low, rounded bonks.</summary>
    public static SoundClip Warning()
    {
        var c = new SoundCanvas(0.42f, loops: false);
        for (var i = 0; i < 2; i++)
        {
            var square = Synth.Tone("bonk", Waveform.Square, 233f, 0.14f, 1f, new Envelope(0.005f, 0.04f, 0.6f, 0.04f)).Samples;
            var sine = Synth.Tone("bonk", Waveform.Sine, 116.5f, 0.14f, 1f, new Envelope(0.005f, 0.04f, 0.6f, 0.04f)).Samples;
            c.Add(square, i * 0.19f, 0.35f);
            c.Add(sine, i * 0.19f, 0.6f);
        }
        c.LowPass(1400f);
        return Finish(c, "sfx-warning", -4f);
    }

    /// <summary>16: a goal is reached — a ringing fanfare of bells over a soft chord.</summary>
    public static SoundClip Goal()
    {
        var c = new SoundCanvas(1.8f, loops: false);
        string[] notes = ["C5", "E5", "G5", "C6"];
        for (var i = 0; i < notes.Length; i++)
        {
            c.Add(Instruments.Bell(Synth.FrequencyOf(notes[i]), 1.4f, 1.6f), i * 0.09f, 0.7f);
        }
        c.Add(Instruments.Bell(Synth.FrequencyOf("E6"), 1.2f, 1.4f), 0.36f, 0.5f);
        foreach (var note in new[] { "C4", "E4", "G4" })
        {
            c.Add(Instruments.Pad(Synth.FrequencyOf(note), 1.5f), 0.05f, 0.12f);
        }
        var sparkle = new RandomSource(16);
        for (var i = 0; i < 6; i++)
        {
            var s = Instruments.Tone(Waveform.Sine, sparkle.Range(3500f, 6000f), 0.2f);
            Instruments.Decay(s, 0.04f);
            c.Add(s, 0.4f + (i * 0.06f), 0.08f);
        }
        return Finish(c, "sfx-goal", PeakDbfs);
    }

    /// <summary>Rising chimes: the better the rating, the higher, brighter and longer.</summary>
    private static SoundClip RatingLadder(string name, Func<float, float, float, float[]> voice, float peakDbfs, params string[] notes)
    {
        var c = new SoundCanvas(LadderSeconds(notes.Length), loops: false);
        for (var i = 0; i < notes.Length; i++)
        {
            c.Add(voice(Synth.FrequencyOf(notes[i]), 0.6f, 0.55f), i * 0.1f, 0.8f);
        }
        return Finish(c, name, peakDbfs);
    }

    private static float LadderSeconds(int notes) => (0.1f * notes) + 0.6f;

    private static float[] Bell(float frequency, float seconds, float ring) => Instruments.Bell(frequency, seconds, ring * 1.4f);

    /// <summary>A struck bit of metal: inharmonic partials that die away at different speeds.</summary>
    private static float[] Metal(float frequency, float seconds)
    {
        var body = Instruments.Tone(Waveform.Sine, frequency, seconds);
        Instruments.Decay(body, 0.09f);
        foreach (var (ratio, gain, tau) in new[] { (2.41f, 0.5f, 0.05f), (4.13f, 0.3f, 0.03f), (6.3f, 0.15f, 0.015f) })
        {
            var p = Instruments.Tone(Waveform.Sine, frequency * ratio, seconds);
            Instruments.Decay(p, tau);
            Instruments.MixInto(body, p, gain);
        }
        return body;
    }

    private static SoundClip Finish(SoundCanvas canvas, string name, float peakDbfs)
    {
        canvas.HighPass(30f);
        canvas.FadeEdges();
        canvas.NormalisePeak(peakDbfs);
        return canvas.ToClip(name);
    }
}
