using System.Runtime.InteropServices;
using Raylib_cs;
using Sunstand.Desktop.Platform;
using Sunstand.Engine.Audio;
using Sunstand.Engine.Core;

namespace Sunstand.Desktop.Audio;

/// <summary>
/// Plays the world's sound commands through raylib after every frame. Each clip becomes one
/// device sound; one-shots play on aliases of it so they overlap; a looping voice streams its
/// clip as music so the loop has no gap, and the next Play on that voice replaces it. Without
/// a sound device the game runs silent and says so once in the log. Clips are made on
/// background threads; a voice whose clip is not made yet starts once it is.
/// </summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    /// <summary>A one-shot beyond this many of one clip at once is skipped (a burst of coins is not louder than eight).</summary>
    public const int MaxOverlapPerClip = 8;

    private readonly Dictionary<SoundClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> _voices = [];
    private readonly List<OneShot> _oneShots = [];
    private readonly List<int> _finished = [];
    // Voices asked to play a clip whose samples are still being made; they start once it is.
    private readonly Dictionary<int, WaitingVoice> _waiting = [];
    private readonly List<int> _started = [];

    private AudioOutput(bool ready)
    {
        IsReady = ready;
    }

    public bool IsReady { get; }

    /// <summary>Sounds playing now (one-shots and voices); for tests and the developer console.</summary>
    public int ActiveCount => _oneShots.Count + _voices.Count;

    public static AudioOutput Open(bool useDevice = true)
    {
        var ready = false;
        if (useDevice)
        {
            AlsaMessages.Silence();
            Raylib.InitAudioDevice();
            ready = Raylib.IsAudioDeviceReady();
        }
        if (!ready)
        {
            EngineLog.Warning(useDevice ? "No sound device is available; the game runs silent." : "Sound is off for this run.");
        }
        return new AudioOutput(ready);
    }

    /// <summary>
    /// Makes the clips' samples on background threads, in the order given, so the first frames
    /// never wait for synthesis. Without a device nothing is made.
    /// </summary>
    public void MakeAhead(IEnumerable<SoundClip> clips)
    {
        if (!IsReady)
        {
            return;
        }
        var list = clips.ToList();
        _ = Task.Run(() => Parallel.ForEach(list, new ParallelOptions { MaxDegreeOfParallelism = BackgroundMakers }, MakeQuietly));
    }

    /// <summary>Threads that make clips at start-up; the rest of the machine stays with the window.</summary>
    private const int BackgroundMakers = 4;

    // A clip that fails to make stays silent: its waiting voices never start (the failure is
    // rethrown, and logged, by the frame that next asks for its samples).
    private static void MakeQuietly(SoundClip clip)
    {
        try
        {
            clip.Make();
        }
        catch (InvalidOperationException)
        {
        }
    }

    /// <summary>After each frame: carry out what the mixer queued and keep streams fed.</summary>
    public void Pump(World world)
    {
        var mixer = world.GetSystem<SoundMixer>();
        if (mixer != null)
        {
            while (mixer.TryTake(out var command))
            {
                if (IsReady)
                {
                    Carry(command);
                }
            }
        }
        if (IsReady)
        {
            Tidy();
        }
    }

    public void Dispose()
    {
        if (!IsReady)
        {
            return;
        }
        foreach (var shot in _oneShots)
        {
            Raylib.StopSound(shot.Alias);
            Raylib.UnloadSoundAlias(shot.Alias);
        }
        _oneShots.Clear();
        foreach (var v in _voices.Values)
        {
            v.Release();
        }
        _voices.Clear();
        foreach (var s in _sounds.Values)
        {
            Raylib.UnloadSound(s);
        }
        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private void Carry(in SoundCommand c)
    {
        switch (c.Kind)
        {
            // A one-shot whose samples aren't made yet is let go: late, it would sound wrong.
            case SoundCommandKind.PlayOnce when c.Clip is { IsMade: true }:
                PlayOnce(c.Clip, c.Volume);
                break;
            case SoundCommandKind.PlayOnce when c.Clip != null:
                MakeInBackground(c.Clip);
                break;
            case SoundCommandKind.Play when c.Clip != null:
                StopVoice(c.Voice);
                if (c.Clip.IsMade)
                {
                    StartVoice(c.Voice, c.Clip, c.Loop, c.Volume);
                }
                else
                {
                    _waiting[c.Voice] = new WaitingVoice(c.Clip, c.Loop, c.Volume);
                    MakeInBackground(c.Clip);
                }
                break;
            case SoundCommandKind.Stop:
                StopVoice(c.Voice);
                break;
            case SoundCommandKind.SetVolume:
                if (_voices.TryGetValue(c.Voice, out var v))
                {
                    v.SetVolume(c.Volume);
                }
                else if (_waiting.TryGetValue(c.Voice, out var w))
                {
                    _waiting[c.Voice] = w with { Volume = c.Volume };
                }
                break;
        }
    }

    private void StartVoice(int id, SoundClip clip, bool loop, float volume)
    {
        var voice = loop ? Voice.Looping(clip, volume) : Voice.Once(SoundFor(clip), volume);
        if (voice != null)
        {
            _voices[id] = voice;
        }
    }

    private static void MakeInBackground(SoundClip clip) => _ = Task.Run(() => MakeQuietly(clip));

    /// <summary>Starts the waiting voices whose clips have been made since the last frame.</summary>
    private void StartMadeVoices()
    {
        _started.Clear();
        foreach (var (id, w) in _waiting)
        {
            if (w.Clip.IsMade)
            {
                _started.Add(id);
            }
        }
        foreach (var id in _started)
        {
            _waiting.Remove(id, out var w);
            StartVoice(id, w.Clip, w.Loop, w.Volume);
        }
    }

    private void PlayOnce(SoundClip clip, float volume)
    {
        var sound = SoundFor(clip);
        // An alias of an invalid sound crashes natively.
        if (!Raylib.IsSoundValid(sound) || volume <= 0f)
        {
            return;
        }
        var playing = 0;
        foreach (var s in _oneShots)
        {
            if (ReferenceEquals(s.Clip, clip))
            {
                playing++;
            }
        }
        if (playing >= MaxOverlapPerClip)
        {
            return;
        }
        var alias = Raylib.LoadSoundAlias(sound);
        Raylib.SetSoundVolume(alias, volume);
        Raylib.PlaySound(alias);
        _oneShots.Add(new OneShot(clip, alias));
    }

    private void StopVoice(int voice)
    {
        _waiting.Remove(voice);
        if (_voices.Remove(voice, out var v))
        {
            v.Release();
        }
    }

    private void Tidy()
    {
        StartMadeVoices();
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (!Raylib.IsSoundPlaying(_oneShots[i].Alias))
            {
                Raylib.UnloadSoundAlias(_oneShots[i].Alias);
                _oneShots.RemoveAt(i);
            }
        }
        _finished.Clear();
        foreach (var (id, v) in _voices)
        {
            if (!v.KeepPlaying())
            {
                _finished.Add(id);
            }
        }
        foreach (var id in _finished)
        {
            StopVoice(id);
        }
    }

    private Sound SoundFor(SoundClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound))
        {
            return sound;
        }
        var pcm = clip.ToPcm16();
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            // The device sound keeps its own copy of the samples.
            sound = clip.FrameCount > 0 ? Raylib.LoadSoundFromWave(wave) : default;
        }
        if (!Raylib.IsSoundValid(sound))
        {
            EngineLog.Warning($"The sound {clip.Name} could not be loaded; it stays silent.");
        }
        _sounds[clip] = sound;
        return sound;
    }

    private readonly record struct OneShot(SoundClip Clip, Sound Alias);

    private readonly record struct WaitingVoice(SoundClip Clip, bool Loop, float Volume);

    /// <summary>A source's main voice: a plain sound, or a music stream for loops.</summary>
    private sealed class Voice
    {
        private Sound _sound;
        private Music _music;
        private byte* _wav;
        private bool _isMusic;
        private bool _isAlias;

        public static Voice? Once(Sound sound, float volume)
        {
            if (!Raylib.IsSoundValid(sound))
            {
                return null;
            }
            var alias = Raylib.LoadSoundAlias(sound);
            Raylib.SetSoundVolume(alias, volume);
            Raylib.PlaySound(alias);
            return new Voice { _sound = alias, _isAlias = true };
        }

        public static Voice? Looping(SoundClip clip, float volume)
        {
            if (clip.FrameCount == 0)
            {
                return null;
            }
            var bytes = WavFile.Encode(clip);
            // The stream reads from this memory for as long as it plays.
            var wav = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
            bytes.CopyTo(new Span<byte>(wav, bytes.Length));
            Music music;
            // u8 literals end in a zero byte in memory, so this is a C string.
            fixed (byte* type = ".wav"u8)
            {
                music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, wav, bytes.Length);
            }
            if (!Raylib.IsMusicValid(music))
            {
                NativeMemory.Free(wav);
                EngineLog.Warning($"The music {clip.Name} could not be streamed; it stays silent.");
                return null;
            }
            music.Looping = true;
            Raylib.SetMusicVolume(music, volume);
            Raylib.PlayMusicStream(music);
            return new Voice { _music = music, _wav = wav, _isMusic = true };
        }

        public void SetVolume(float volume)
        {
            if (_isMusic)
            {
                Raylib.SetMusicVolume(_music, volume);
            }
            else
            {
                Raylib.SetSoundVolume(_sound, volume);
            }
        }

        /// <summary>Feeds a stream; false once a plain sound has ended.</summary>
        public bool KeepPlaying()
        {
            if (_isMusic)
            {
                Raylib.UpdateMusicStream(_music);
                return true;
            }
            return Raylib.IsSoundPlaying(_sound);
        }

        public void Release()
        {
            if (_isMusic)
            {
                Raylib.StopMusicStream(_music);
                Raylib.UnloadMusicStream(_music);
                NativeMemory.Free(_wav);
                _wav = null;
                _isMusic = false;
            }
            else if (_isAlias)
            {
                Raylib.StopSound(_sound);
                Raylib.UnloadSoundAlias(_sound);
                _isAlias = false;
            }
        }
    }
}
