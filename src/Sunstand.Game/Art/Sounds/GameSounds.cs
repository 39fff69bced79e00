using Sunstand.Engine.Audio;

namespace Sunstand.Game.Art.Sounds;

/// <summary>
/// The game's synthesised clips, made on first use by a sound device and kept for the whole run (nothing is read
/// from or written to disk). Scene builders hand these lists to the scene's sound manager.
/// </summary>
public static class GameSounds
{
    /// <summary>How many effect codes have a clip (0 .. EffectCount − 1).</summary>
    public const int EffectCount = 17;

    /// <summary>How many music codes have a clip (0 .. MusicCount − 1).</summary>
    public const int MusicCount = 7;

    // Recipes of known length: nothing is synthesised until a sound device asks for samples.
    private static readonly SoundClip[] EffectClips = EffectSounds.All();
    private static readonly SoundClip[] MusicClips = MusicTracks.All();

    /// <summary>The effect clips indexed by effect code (a fresh list; the clips are shared).</summary>
    public static SoundClip[] Effects() => (SoundClip[])EffectClips.Clone();

    /// <summary>The music clips indexed by music code, the rain loop at its code (a fresh list; the clips are shared).</summary>
    public static SoundClip[] Music() => (SoundClip[])MusicClips.Clone();

    /// <summary>The clip of one effect code, or null outside the list.</summary>
    public static SoundClip? Effect(int code) => code >= 0 && code < EffectCount ? EffectClips[code] : null;

    /// <summary>The clip of one music code, or null outside the list.</summary>
    public static SoundClip? Track(int code) => code >= 0 && code < MusicCount ? MusicClips[code] : null;
}
