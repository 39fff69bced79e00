using Sunstand.Engine.Audio;
using Sunstand.Engine.Core;
using Sunstand.Game.Art.Sounds;

namespace Sunstand.Game.Tutorial;

/// <summary>
/// The sound of the dad's typewriter box: a loop of soft, quick blips at wandering pitches,
/// with little gaps like the spaces between words.
/// </summary>
public static class TypingSound
{
    /// <summary>Quieter than the game's effects: it runs under every page.</summary>
    public const float PeakDbfs = -14f;

    public const float LoopSeconds = 1.12f;
    private const float BlipSpacing = 0.07f;

    /// <summary>The loop, of known length; its samples are made when a sound device first asks.</summary>
    public static SoundClip Clip { get; } = SoundCanvas.Later(ClipName, LoopSeconds, Make);

    private const string ClipName = "sfx-typing";

    private static SoundClip Make()
    {
        var c = new SoundCanvas(LoopSeconds, loops: true);
        // A fixed seed: the same loop every run.
        var random = new RandomSource(83);
        string[] pitches = ["D5", "E5", "G5", "A5", "B5", "D6"];
        var count = (int)MathF.Round(LoopSeconds / BlipSpacing);
        for (var i = 0; i < count; i++)
        {
            // Every fifth blip or so is a word gap.
            if (i % 5 == 4)
            {
                continue;
            }
            var at = (i * BlipSpacing) + random.Range(-0.008f, 0.008f);
            var frequency = Synth.FrequencyOf(pitches[random.Range(0, pitches.Length)]);
            var blip = Instruments.Tone(Waveform.Triangle, frequency, 0.04f, endFrequency: frequency * 0.94f);
            Instruments.Decay(blip, 0.012f);
            var tick = Instruments.Tone(Waveform.Noise, 0f, 0.006f, seed: 30 + i);
            Instruments.HighPass(tick, 3000f);
            Instruments.Decay(tick, 0.0015f);
            c.Add(blip, at, random.Range(0.75f, 1f));
            c.Add(tick, at, 0.25f);
        }
        c.LowPass(5000f);
        c.HighPass(60f);
        c.NormalisePeak(PeakDbfs);
        return c.ToClip(ClipName);
    }
}
