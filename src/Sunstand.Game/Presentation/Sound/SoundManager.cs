using Sunstand.Engine.Audio;
using Sunstand.Engine.Core;
using Sunstand.Engine.Platform;
using Sunstand.Game.Settings;
using Sunstand.Game.State;

namespace Sunstand.Game.Presentation.Sound;

/// <summary>
/// A scene's sound player: a looping music channel and a one-shot effect channel, addressed by
/// small codes that index the scene's clip lists. Volumes come from the preferences store.
/// Builders set <see cref="Music"/>, <see cref="Sfx"/>, <see cref="Tracks"/> and the two flags
/// (see <see cref="SoundRig"/>).
/// </summary>
public class SoundManager : Component
{
    /// <summary>The music channel (looping), made on creation.</summary>
    public SoundSource? MusicSource;

    /// <summary>The effect channel (one-shots that overlap), made on creation.</summary>
    public SoundSource? SFXSource;

    /// <summary>Music clips by music code.</summary>
    public SoundClip?[] Music = [];

    /// <summary>Effect clips by effect code.</summary>
    public SoundClip?[] Sfx = [];

    /// <summary>The music codes this scene may open with.</summary>
    public int[] Tracks = [];

    /// <summary>Start one of <see cref="Tracks"/> on the first tick.</summary>
    public bool WantPlayMusic;

    /// <summary>This scene plays the rain loop when the day's forecast is wet.</summary>
    public bool RainSound;

    protected override void OnCreated()
    {
        if (Get<GlobalSoundManager>() == null)
        {
            Object.Add<GlobalSoundManager>();
        }
        MusicSource = Channel("Music", SoundChannel.Music, loop: true);
        SFXSource = Channel("Sfx", SoundChannel.Effects, loop: false);
        setVolume();
    }

    protected override void OnFirstTick()
    {
        if (WantPlayMusic && Tracks.Length > 0)
        {
            // Which tune opens a scene is a matter of looks, not of the game's draws.
            PlayMusic(Tracks[RandomSource.Cosmetic.Range(0, Tracks.Length)]);
        }
        if (RainSound && Game_Variables.weatherForecast is 4 or 5)
        {
            PlayMusic(MusicCodes.Rain);
        }
    }

    /// <summary>Puts a music clip on the music channel and loops it, replacing what played.</summary>
    public void PlayMusic(int musicKey)
    {
        var clip = ClipAt(Music, musicKey, "music");
        if (clip == null || MusicSource == null)
        {
            return;
        }
        MusicSource.Loop = true;
        MusicSource.Play(clip);
    }

    /// <summary>Plays an effect once; effects overlap and never cut each other off.</summary>
    public void PlaySound(int soundKey)
    {
        var clip = ClipAt(Sfx, soundKey, "sound");
        SFXSource?.PlayOnce(clip);
    }

    /// <summary>Both channels at the stored volumes ("sfxVol", "musicVol", 1 when unset).</summary>
    public void setVolume()
    {
        var prefs = PreferencesStore.Current;
        if (SFXSource != null)
        {
            SFXSource.Volume = PreferenceValues.Volume(prefs, PreferenceKeys.SfxVol);
        }
        _musicVolume = PreferenceValues.Volume(prefs, PreferenceKeys.MusicVol);
        if (MusicSource != null)
        {
            MusicSource.Volume = _musicVolume * _awayFade;
        }
    }

    /// <summary>The music's share while the player is away from the window.</summary>
    public const float AwayMusicLevel = 0.2f;

    /// <summary>Real seconds the music takes to go down or come back.</summary>
    public const float AwayFadeSeconds = 0.6f;

    private float _musicVolume = PreferenceKeys.VolumeDefault;
    private float _awayFade = 1f;

    /// <summary>While the window is left (and the option is on), the music fades down; it comes back on return.</summary>
    protected override void OnFrameTick()
    {
        var target = AwayFromWindow.IsAway(World.Input) && AwayFromWindow.Wanted ? AwayMusicLevel : 1f;
        if (_awayFade == target || MusicSource == null)
        {
            return;
        }
        var step = (1f - AwayMusicLevel) * World.Clock.RealDelta / AwayFadeSeconds;
        _awayFade = target < _awayFade ? MathF.Max(target, _awayFade - step) : MathF.Min(target, _awayFade + step);
        MusicSource.Volume = _musicVolume * _awayFade;
    }

    /// <summary>During the tutorial effects play at half the stored volume; leaving it changes nothing.</summary>
    public void setVolumeTut(bool tut)
    {
        if (tut && SFXSource != null)
        {
            SFXSource.Volume = PreferenceValues.Volume(PreferencesStore.Current, PreferenceKeys.SfxVol) * 0.5f;
        }
    }

    private SoundSource Channel(string name, SoundChannel channel, bool loop)
    {
        var source = World.CreateObject(name, Object).Add<SoundSource>();
        source.Channel = channel;
        source.Loop = loop;
        return source;
    }

    private static SoundClip? ClipAt(SoundClip?[] clips, int code, string kind)
    {
        if (code >= 0 && code < clips.Length && clips[code] != null)
        {
            return clips[code];
        }
        EngineLog.Warning($"No {kind} for code {code}");
        return null;
    }
}
