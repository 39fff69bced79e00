/*
 * Tests the sound layer in two halves: playback through sources and the mixer, and the making of
 * clips by Synth, SoundClip and Envelope. Playback tests load a scene on a headless host, play
 * through its two sources, and then look at the host's recorder or drain the mixer's command queue
 * as a backend would. The recorder and the queue are separate views, so reading one leaves the
 * other intact. The synthesis tests need no host and check samples, lengths and gains directly.
 */
using Sunstand.Engine.Audio;
using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;

namespace Sunstand.Engine.Tests.Audio;

public class SoundTests
{
    /// <summary>
    /// At the default rate of 44100 samples a second these last 2 s, 0.5 s and 1 s; the timing test
    /// depends on the first two.
    /// </summary>
    private static readonly SoundClip Theme = new("theme", new float[44100 * 2]);
    private static readonly SoundClip Coin = new("coin", new float[22050]);
    private static readonly SoundClip Rain = new("rain", new float[44100]);

    private readonly HeadlessHost _host = new();
    private SoundSource _music = null!;
    private SoundSource _sfx = null!;

    public SoundTests()
    {
        _host.World.Scenes.Register("Stand", BuildScene, 0);
        _host.World.Scenes.Register("Other", BuildScene, 1);
    }

    /// <summary>
    /// Runs on each load of either scene and points both fields at new sources, so a test must load
    /// a scene before it uses them. Both sources sit on one object, so deactivating that object
    /// silences both.
    /// </summary>
    private void BuildScene(World world)
    {
        var manager = world.CreateObject("SoundManager");
        _music = manager.Add<SoundSource>();
        _music.Channel = SoundChannel.Music;
        _music.Loop = true;
        _sfx = manager.Add<SoundSource>();
        _sfx.Channel = SoundChannel.Effects;
    }

    [Fact]
    public void A_deferred_clip_knows_its_length_unmade_and_makes_its_samples_once()
    {
        var makes = 0;
        // The length is declared up front, so the duration is 441 / 44100 = 0.01 s before any
        // sample exists. The counter shows that neither creating the clip nor asking its duration
        // runs the factory.
        var clip = SoundClip.Deferred("later", 441, () =>
        {
            makes++;
            return new float[441];
        });
        Assert.False(clip.IsMade);
        Assert.Equal(0.01f, clip.Duration, 5);
        Assert.Equal(0, makes);

        clip.Make();
        Assert.Equal(441, clip.Samples.Length);
        Assert.True(clip.IsMade);
        Assert.Equal(1, makes);

        // The factory returns one sample fewer than declared, and Make must refuse it, since the
        // duration already given out would be wrong.
        var wrong = SoundClip.Deferred("wrong", 441, () => new float[440]);
        Assert.Throws<InvalidOperationException>(wrong.Make);
    }

    [Fact]
    public void The_recorder_lists_music_and_overlapping_effects_with_channel_volume_and_frame()
    {
        _host.LoadScene("Stand");
        _music.Volume = 0.5f;
        _music.Play(Theme);
        _host.Step();
        _sfx.Volume = 0.8f;
        SoundMixer.Of(_host.World).SetChannelVolume(SoundChannel.Effects, 0.5f);
        _sfx.PlayOnce(Coin);
        _sfx.PlayOnce(Coin, 0.5f);
        var frame = _host.World.Clock.Frame;

        var played = _host.Sounds.Played.ToList();
        Assert.Equal(3, played.Count);
        // One step lies between the music and the effects, hence the frame before the current one.
        Assert.Equal(new RecordedSound(frame - 1, SoundCommandKind.Play, "theme", SoundChannel.Music, 0.5f, true), played[0]);
        Assert.Equal(SoundCommandKind.PlayOnce, played[1].Kind);
        // Source volume, channel volume and the call's own scale multiply: 0.8 × 0.5 = 0.4, and
        // with the scale of 0.5 it is 0.2.
        Assert.Equal(0.4f, played[1].Volume, 5);
        Assert.Equal(0.2f, played[2].Volume, 5);
        Assert.Equal(frame, played[2].Frame);
        Assert.Equal(["coin", "coin"], _host.Sounds.PlayedOn(SoundChannel.Effects));
        Assert.Equal("theme", _host.Sounds.CurrentMusic);
        Assert.Equal(2, _host.Sounds.Count("coin"));
    }

    [Fact]
    public void Playing_new_music_replaces_the_old_track_on_the_same_voice()
    {
        _host.LoadScene("Stand");
        _music.Play(Theme);
        _music.Play(Rain);
        var plays = _host.Sounds.All.Where(e => e.Kind == SoundCommandKind.Play).ToList();
        Assert.Equal(2, plays.Count);
        Assert.Equal("rain", _host.Sounds.CurrentMusic);
        // The queue holds just the two plays, both on one voice, so the second replaces the first
        // without a stop command between them.
        var mixer = SoundMixer.Of(_host.World);
        var voices = new List<int>();
        while (mixer.TryTake(out var c))
        {
            voices.Add(c.Voice);
        }
        Assert.Equal(2, voices.Count);
        Assert.Equal(voices[0], voices[1]);
    }

    [Fact]
    public void Music_stops_when_its_scene_is_unloaded()
    {
        _host.LoadScene("Stand");
        _music.Play(Theme);
        _host.LoadScene("Other");
        Assert.Null(_host.Sounds.CurrentMusic);
        Assert.Contains(_host.Sounds.All, e => e.Kind == SoundCommandKind.Stop && e.Clip == "theme");
        // The load has rebuilt the scene, so this is the new scene's source and not the one that
        // was stopped.
        _music.Play(Rain);
        Assert.Equal("rain", _host.Sounds.CurrentMusic);
    }

    [Fact]
    public void Volume_changes_reach_a_playing_loop_and_only_its_channel()
    {
        _host.LoadScene("Stand");
        _music.Play(Theme);
        _sfx.PlayOnce(Coin);
        _host.Sounds.Clear();

        _music.Volume = 0.25f;
        SoundMixer.Of(_host.World).SetChannelVolume(SoundChannel.Music, 0.5f);
        SoundMixer.Of(_host.World).SetChannelVolume(SoundChannel.Effects, 0.1f);

        // Three volumes were set but two commands are expected: the effects change sends none,
        // even though a coin was just played once. The music goes to 0.25, then to 0.25 × 0.5 =
        // 0.125.
        var changes = _host.Sounds.All.Where(e => e.Kind == SoundCommandKind.SetVolume).ToList();
        Assert.Equal(2, changes.Count);
        Assert.All(changes, c => Assert.Equal(SoundChannel.Music, c.Channel));
        Assert.Equal(0.125f, changes[1].Volume, 5);
    }

    [Fact]
    public void Is_playing_follows_the_clip_length_in_real_time_or_holds_for_a_loop()
    {
        _host.LoadScene("Stand");
        // Game time stands still, so only real time can end the coin: it still plays at 0.4 s and
        // is over at 0.6 s.
        _host.World.Clock.TimeScale = 0f;
        _sfx.Play(Coin); // 0.5 s, not looping
        _music.Play(Theme);
        _host.RunRealSeconds(0.4f);
        Assert.True(_sfx.IsPlaying);
        _host.RunRealSeconds(0.2f);
        Assert.False(_sfx.IsPlaying);
        _host.RunRealSeconds(5f);
        Assert.True(_music.IsPlaying);
        _music.Stop();
        Assert.False(_music.IsPlaying);
    }

    [Fact]
    public void An_inactive_source_plays_nothing_and_nothing_is_played_without_a_clip()
    {
        _host.LoadScene("Stand");
        _sfx.Object.SetActive(false);
        _sfx.PlayOnce(Coin);
        _sfx.Play(Coin);
        // Reactivating must not bring back the sounds asked for while the object was inactive.
        _sfx.Object.SetActive(true);
        _sfx.PlayOnce(null);
        _music.Clip = null;
        _music.Play();
        Assert.Empty(_host.Sounds.Played);
    }

    [Fact]
    public void A_recorder_started_late_still_hears_the_scene_start()
    {
        _host.LoadScene("Stand");
        _music.Play(Theme);
        _host.Step(3);
        // This is the test's first look at the recorder, three steps after the music began.
        Assert.Equal("theme", _host.Sounds.CurrentMusic);
    }

    [Fact]
    public void The_backend_drains_commands_in_order_and_undrained_ones_do_not_pile_up()
    {
        _host.LoadScene("Stand");
        var mixer = SoundMixer.Of(_host.World);
        // Nothing drains the queue here, so old commands must be dropped as frames pass. Of 100
        // coins at least 97 are dropped, which leaves no more than 3 waiting.
        for (var i = 0; i < 100; i++)
        {
            _sfx.PlayOnce(Coin);
            _host.Step();
        }
        Assert.InRange(mixer.PendingCount, 1, SoundMixer.StaleFrames + 1);
        Assert.True(mixer.DroppedCount >= 97);

        _music.Play(Theme);
        _sfx.PlayOnce(Coin);
        var kinds = new List<SoundCommandKind>();
        while (mixer.TryTake(out var c))
        {
            kinds.Add(c.Kind);
        }
        // Only the last two are compared, because coins from the loop may still be queued ahead of
        // them.
        Assert.Equal([SoundCommandKind.Play, SoundCommandKind.PlayOnce], kinds.TakeLast(2));
        Assert.Equal(0, mixer.PendingCount);
    }
}

public class SynthTests
{
    /// <summary>
    /// Semitones are counted from A4 = 440 Hz: C5 is three above, 440 × 2^(3/12) = 523.251, and F#4
    /// three below. A dash is a rest and gives 0.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("A5", 880f)]
    [InlineData("C5", 523.251f)]
    [InlineData("F#4", 369.994f)]
    [InlineData("Bb3", 233.082f)]
    [InlineData("-", 0f)]
    public void Note_names_give_equal_tempered_frequencies(string pitch, float hz) =>
        Assert.Equal(hz, Synth.FrequencyOf(pitch), 2);

    /// <summary>
    /// H is not an accepted letter, and C lacks its octave.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    public void A_bad_note_name_is_refused(string pitch) =>
        Assert.Throws<FormatException>(() => Synth.FrequencyOf(pitch));

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Sawtooth)]
    [InlineData(Waveform.Noise)]
    public void Tones_have_their_length_and_loudness_and_begin_and_end_in_silence(Waveform wave)
    {
        var clip = Synth.Tone("t", wave, 440f, 0.25f, volume: 0.5f, envelope: Envelope.Flat);
        Assert.Equal(0.25f, clip.Duration, 3);
        var s = clip.Samples;
        var peak = 0f;
        foreach (var v in s)
        {
            peak = MathF.Max(peak, MathF.Abs(v));
        }
        Assert.InRange(peak, 0.45f, 0.5f);
        // Even with the flat envelope a tone must start and end near zero, since a sudden jump in
        // level is heard as a click.
        Assert.True(MathF.Abs(s[0]) < 0.01f);
        Assert.True(MathF.Abs(s[^1]) < 0.01f);
    }

    [Fact]
    public void A_sine_tone_crosses_zero_twice_per_cycle()
    {
        // With no attack, decay or release the gain stays at 1, so 440 cycles give about 880
        // crossings; the range allows two either way.
        var clip = Synth.Tone("a", Waveform.Sine, 440f, 1f, envelope: new Envelope(0, 0, 1, 0));
        var crossings = 0;
        var s = clip.Samples;
        for (var i = 1; i < s.Length; i++)
        {
            if ((s[i - 1] < 0f) != (s[i] < 0f))
            {
                crossings++;
            }
        }
        Assert.InRange(crossings, 878, 882);
    }

    [Fact]
    public void Noise_is_the_same_for_a_seed_and_differs_between_seeds()
    {
        var a = Synth.Tone("n", Waveform.Noise, 0f, 0.1f, seed: 3).Samples.ToArray();
        var b = Synth.Tone("n", Waveform.Noise, 0f, 0.1f, seed: 3).Samples.ToArray();
        var c = Synth.Tone("n", Waveform.Noise, 0f, 0.1f, seed: 4).Samples.ToArray();
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
    }

    [Fact]
    public void A_melody_lasts_its_beats_at_the_tempo_and_rests_are_silent()
    {
        // At 120 beats a minute a beat lasts 0.5 s, so 1 + 1 + 2 beats make 2 s.
        var clip = Synth.Melody("jingle", Waveform.Square, [new Note("C5", 1), new Note("-", 1), new Note("G5", 2)], beatsPerMinute: 120f);
        Assert.Equal(2f, clip.Duration, 3);
        // The rest is the second half-second; ten samples are left out at each end to keep clear
        // of the neighbouring notes.
        var rest = clip.Samples.Slice(Synth.SampleRate / 2 + 10, Synth.SampleRate / 2 - 20);
        foreach (var v in rest)
        {
            Assert.Equal(0f, v);
        }
    }

    [Fact]
    public void Mixing_sums_and_clamps_and_a_sequence_plays_clips_one_after_another()
    {
        var loud = Synth.Tone("a", Waveform.Square, 220f, 0.2f, volume: 0.9f);
        // Two tones at 0.9 can add up to 1.8, which has to be clamped to 1. The mix lasts as long
        // as its longest part, the 0.5 s of silence.
        var mix = Synth.Mix("m", loud, loud, Synth.Silence("s", 0.5f));
        Assert.Equal(0.5f, mix.Duration, 3);
        foreach (var v in mix.Samples)
        {
            Assert.InRange(v, -1f, 1f);
        }
        // Lengths add up here: 0.2 + 0.1 + 0.2 = 0.5 s.
        var seq = Synth.Sequence("q", loud, Synth.Silence("gap", 0.1f), loud);
        Assert.Equal(0.5f, seq.Duration, 3);
    }

    [Fact]
    public void Clips_check_their_shape_and_convert_to_16_bit()
    {
        // Three samples cannot be shared evenly between two channels.
        Assert.Throws<ArgumentException>(() => new SoundClip("odd", new float[3], channels: 2));
        var clip = new SoundClip("c", [2f, -1f, 0.5f], 8000);
        // The 2 is clamped to 1 first. The scale is 32767 on both sides, so -1 gives -32767, and
        // 0.5 gives 16383.5, rounded to 16384.
        Assert.Equal([short.MaxValue, -short.MaxValue, (short)16384], clip.ToPcm16());
        Assert.Equal(3f / 8000f, clip.Duration, 6);
    }

    [Fact]
    public void An_envelope_rises_holds_and_releases()
    {
        // The arguments are attack, decay, sustain level and release. In a 1 s tone the release
        // starts at 0.8 s, so at 0.9 s half of the 0.5 sustain is left, 0.25.
        var e = new Envelope(0.1f, 0.1f, 0.5f, 0.2f);
        Assert.Equal(0f, e.GainAt(0f, 1f));
        Assert.Equal(1f, e.GainAt(0.1f, 1f), 3);
        Assert.Equal(0.5f, e.GainAt(0.5f, 1f), 3);
        Assert.Equal(0.25f, e.GainAt(0.9f, 1f), 3);
        Assert.Equal(0f, e.GainAt(1f, 1f));
    }
}
