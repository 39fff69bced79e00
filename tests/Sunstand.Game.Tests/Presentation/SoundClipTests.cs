/*
 * Checks the synthesised effects and music by measuring their samples, with no audio device or
 * game scene involved. The level test takes clip names from a theory source and looks each clip up
 * again, while the other tests walk the effect and music lists directly. Between them they cover
 * loudness, declared length, loop seams, silent edges, rising rating pitches and the sharing of
 * clip instances. The pitch test rests on a zero-crossing count rather than a true frequency
 * analysis.
 */
using Sunstand.Engine.Audio;
using Sunstand.Game.Art.Sounds;
using Sunstand.Game.Presentation.Sound;
using Sunstand.Game.Tutorial;

namespace Sunstand.Game.Tests.Presentation;

/// <summary>
/// Levels and shapes of the synthesised clips. Set SUNSTAND_WAV_DIR to also write every clip
/// as a WAV file there (to look at with sox).
/// </summary>
public class SoundClipTests
{
    /// <summary>
    /// Converts decibels to linear amplitude: 10^(-2.9/20) is about 0.716, a touch above -3 dB
    /// (0.708).
    /// </summary>
    private static readonly float MaxPeak = MathF.Pow(10f, -2.9f / 20f);

    public static TheoryData<string> AllClips()
    {
        var data = new TheoryData<string>();
        foreach (var clip in GameSounds.Effects().Concat(GameSounds.Music()))
        {
            data.Add(clip.Name);
        }
        return data;
    }

    /// <summary>
    /// Single throws on a missing or repeated name, so names must be unique across effects and
    /// music together.
    /// </summary>
    private static SoundClip Named(string name) =>
        GameSounds.Effects().Concat(GameSounds.Music()).Single(c => c.Name == name);

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Every_clip_peaks_near_minus_three_dBFS_at_most_and_has_no_offset(string name)
    {
        var clip = Named(name);
        var samples = clip.Samples;
        var peak = 0f;
        double sum = 0;
        double squares = 0;
        foreach (var s in samples)
        {
            // Checked first, because one NaN or infinity would spread into the peak and both sums.
            Assert.True(float.IsFinite(s), name);
            peak = MathF.Max(peak, MathF.Abs(s));
            sum += s;
            squares += s * s;
        }
        Assert.InRange(peak, 0.25f, MaxPeak);
        Assert.InRange(Math.Abs(sum / samples.Length), 0, 0.002);
        // Ten times the log of the mean square equals twenty times the log of the RMS: a mean
        // square of 0.01 gives -20 dB.
        var rmsDb = 10 * Math.Log10(squares / samples.Length);
        Assert.InRange(rmsDb, -30, -9);
        Assert.Equal((1, Synth.SampleRate), (clip.Channels, clip.SampleRate));
        // Reached only once the level checks pass, so a clip that fails them is not written.
        if (WavFile.ExportFolder is { } dir)
        {
            WavFile.Write(Path.Combine(dir, name + ".wav"), clip);
        }
    }

    [Fact]
    public void Every_clip_is_made_at_the_length_the_game_reads_before_making_it()
    {
        foreach (var clip in GameSounds.Effects().Concat(GameSounds.Music()).Append(TypingSound.Clip))
        {
            // Read before Make, so it can be compared with the duration afterwards.
            var declared = clip.Duration;
            clip.Make();
            Assert.True(clip.IsMade, clip.Name);
            Assert.Equal(clip.FrameCount * clip.Channels, clip.Samples.Length);
            Assert.Equal(declared, clip.Duration);
        }
    }

    [Fact]
    public void Music_loops_are_eight_to_sixteen_seconds_and_join_without_a_jump()
    {
        foreach (var clip in GameSounds.Music())
        {
            Assert.InRange(clip.Duration, 8f, 16.01f);
            var s = clip.Samples;
            var typicalStep = 0f;
            for (var i = 1; i < s.Length; i++)
            {
                typicalStep += MathF.Abs(s[i] - s[i - 1]);
            }
            // n samples have n - 1 steps. With an average step of 0.01, a seam gap below 0.081
            // passes.
            typicalStep /= s.Length - 1;
            // Across the seam the wave moves no more than it does between neighbouring samples.
            Assert.True(MathF.Abs(s[0] - s[^1]) < 8f * typicalStep + 1e-3f, clip.Name);
        }
    }

    [Fact]
    public void Effects_are_short_and_start_and_end_in_silence()
    {
        foreach (var clip in GameSounds.Effects())
        {
            Assert.InRange(clip.Duration, 0.03f, 2f);
            Assert.True(MathF.Abs(clip.Samples[0]) < 1e-3f && MathF.Abs(clip.Samples[^1]) < 1e-3f, clip.Name);
        }
    }

    [Fact]
    public void Better_ratings_sound_higher()
    {
        int[] ladder = [SoundCodes.RatingPoor, SoundCodes.RatingFair, SoundCodes.RatingGood, SoundCodes.RatingGreat, SoundCodes.RatingBest];
        var pitches = ladder.Select(code => ZeroCrossingRate(GameSounds.Effect(code)!)).ToList();
        Assert.Equal(pitches.Order(), pitches);
        // The sorted comparison alone would accept equal neighbours; distinct values make the rise
        // strict.
        Assert.Equal(pitches.Count, pitches.Distinct().Count());
    }

    [Fact]
    public void The_clips_are_made_once_and_shared()
    {
        Assert.Same(GameSounds.Track(MusicCodes.Rain), GameSounds.Music()[MusicCodes.Rain]);
        Assert.Same(GameSounds.Effect(SoundCodes.GoalReached), GameSounds.Effects()[SoundCodes.GoalReached]);
        Assert.Null(GameSounds.Effect(GameSounds.EffectCount));
        Assert.Null(GameSounds.Track(-1));
    }

    /// <summary>A rough brightness/pitch measure: sign changes per second over the clip.</summary>
    private static float ZeroCrossingRate(SoundClip clip)
    {
        var s = clip.Samples;
        var crossings = 0;
        for (var i = 1; i < s.Length; i++)
        {
            // Zero counts as positive: 0.1, 0, -0.1 is one crossing, but -0.1, 0, -0.1 is two.
            if ((s[i - 1] < 0f) != (s[i] < 0f))
            {
                crossings++;
            }
        }
        return crossings / clip.Duration;
    }
}
