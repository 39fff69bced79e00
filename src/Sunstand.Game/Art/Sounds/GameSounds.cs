using Sunstand.Engine.Audio;



namespace Sunstand.Game.Art.Sounds;

/// <summary>
/// The game's synthesised clips, made on first use and kept for the whole run (nothing is read
/// from or written to disk). Scene builders hand these lists to the scene's sound manager.
/// </summary>
public static class GameSounds
{
    /// <summary>How many effect codes have a clip (0 .. EffectCount − 1).</summary>
    public const int EffectCount = 17;

    /// <summary>How many music codes have a clip (0 .. MusicCount − 1).</summary>
    public const int MusicCount = 7;

    private static readonly Lazy<SoundClip[]> EffectClips = new(EffectSounds.All);
    private static readonly Lazy<SoundClip[]> MusicClips = new(MakeMusic);

    /// <summary>The effect clips indexed by effect code (a fresh list; the clips are shared).</summary>
    public static SoundClip[] Effects() => (SoundClip[])EffectClips.Value.Clone();

    /// <summary>The music clips indexed by music code, the rain loop at its code (a fresh list; the clips are shared).</summary>
    public static SoundClip[] Music() => (SoundClip[])MusicClips.Value.Clone();

    /// <summary>The clip of one effect code, or null outside the list.</summary>
    public static SoundClip? Effect(int code) => code >= 0 && code < EffectCount ? EffectClips.Value[code] : null;

    /// <summary>The clip of one music code, or null outside the list.</summary>
    public static SoundClip? Track(int code) => code >= 0 && code < MusicCount ? MusicClips.Value[code] : null;

    // The tracks are independent, so they are made side by side; this runs once per process,
    // when the first scene with music is built.
    private static SoundClip[] MakeMusic()
    {
        Func<SoundClip>[] makers =
        [
            MusicTracks.SunnyStreet,
            MusicTracks.LemonSkip,
            MusicTracks.EveningBreeze,
            MusicTracks.OfficeHours,
            MusicTracks.FrontPorch,
            MusicTracks.CurtainCall,
            MusicTracks.Rain,
        ];
        var clips = new SoundClip[makers.Length];
        Parallel.For(0, makers.Length, i => clips[i] = makers[i]());
        return clips;
    }
}
