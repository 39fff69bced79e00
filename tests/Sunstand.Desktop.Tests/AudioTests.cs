/*
 * Checks the desktop's sound output through raylib itself. A generated beep is encoded as a WAV
 * file in memory and read back, and then sounds played in a world are stepped and pumped to the
 * audio of the shared window session. That second test accepts two outcomes, depending on whether
 * the session's audio is ready: counted voices, or silence with one log message.
 */
using Raylib_cs;
using Sunstand.Desktop.Audio;
using Sunstand.Desktop.Showcase;
using Sunstand.Engine.Audio;

namespace Sunstand.Desktop.Tests;

[Collection("Window")]
public sealed class AudioTests(WindowFixture fixture)
{
    private static SoundClip Beep(int channels = 1, int sampleRate = 22050)
    {
        // A tenth of a second: 2205 frames at 22050 Hz. Stereo at 44100 Hz has 4410 frames and so
        // 8820 samples.
        var frames = sampleRate / 10;
        var samples = new float[frames * channels];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = MathF.Sin(i * 0.1f) * 0.5f;
        }
        return new SoundClip("beep", samples, sampleRate, channels);
    }

    [Theory]
    [InlineData(1, 22050)]
    [InlineData(2, 44100)]
    public void Clips_become_wav_files_raylib_reads_back_unchanged(int channels, int sampleRate)
    {
        var clip = Beep(channels, sampleRate);
        var wav = Raylib.LoadWaveFromMemory(".wav", WavFile.Encode(clip));
        try
        {
            Assert.True(Raylib.IsWaveValid(wav));
            Assert.Equal((uint)clip.FrameCount, wav.SampleCount);
            Assert.Equal((uint)sampleRate, wav.SampleRate);
            Assert.Equal((uint)channels, wav.Channels);
            Assert.Equal(16u, wav.SampleSize);
        }
        finally
        {
            Raylib.UnloadWave(wav);
        }
    }

    [WindowFact]
    public void Sounds_play_or_the_game_runs_silent_having_said_so_once()
    {
        var session = fixture.RequireSession();
        var world = session.World;
        world.LoadScene(ShowcaseScene.Name);
        world.Step(1f / 60f);
        var source = world.CreateObject("Speaker").Add<SoundSource>();
        var clip = Beep();
        for (var i = 0; i < 3; i++)
        {
            source.PlayOnce(clip);
        }
        source.Channel = SoundChannel.Music;
        source.Loop = true;
        source.Play(clip);
        // The step comes before the pump, which must leave nothing pending whether or not there is
        // a device.
        world.Step(1f / 60f);
        session.Audio.Pump(world);

        Assert.Equal(0, SoundMixer.Of(world).PendingCount);
        if (session.Audio.IsReady)
        {
            // Three one-shot beeps plus the looping music.
            Assert.Equal(4, session.Audio.ActiveCount);
            // A second Play on the same source takes the place of its loop, so the count stays at
            // four.
            source.Play(Beep(2));
            world.Step(1f / 60f);
            session.Audio.Pump(world);
            Assert.Equal(4, session.Audio.ActiveCount);
        }
        else
        {
            Assert.Equal(0, session.Audio.ActiveCount);
            Assert.Single(fixture.Log, e => e.Message.Contains("runs silent", StringComparison.Ordinal));
        }
    }
}
