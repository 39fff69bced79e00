using Sunstand.Engine.Core;
using Sunstand.Game.Settings;

namespace Sunstand.Game.Presentation.Sound;

/// <summary>
/// Lets any code play a sound code without holding the scene's sound player: it points at the
/// sound manager of the scene loaded last. With no sound manager yet, calls do nothing.
/// </summary>
public class GlobalSoundManager : Component
{
    /// <summary>The sound manager of the scene loaded last.</summary>
    public static SoundManager? sound;

    // Volume sliders in the options apply at once, through whichever sound manager is current.
    static GlobalSoundManager() => OptionMenu.VolumesChanged += static () => setVolume();

    /// <summary>The state a run starts with.</summary>
    internal static void ResetToStartValues()
        => sound = null;

    protected override void OnCreated() => sound = Get<SoundManager>() ?? World.Find<SoundManager>();

    protected override void OnDestroyed()
    {
        // Don't keep an unloaded scene alive; a newer scene's manager stays.
        if (sound != null && (sound.IsDestroyed || sound.Object == Object))
        {
            sound = null;
        }
    }

    public static void PlaySound(int soundcode) => Current?.PlaySound(soundcode);

    public static void PlayMusic(int musiccode) => Current?.PlayMusic(musiccode);

    /// <summary>Applies the stored volumes (the options call this after a slider moved).</summary>
    public static void setVolume() => Current?.setVolume();

    /// <summary>The tutorial calls this with true at its start (effects at half volume) and false at its end.</summary>
    public static void setVolumeTutorial(bool tut) => Current?.setVolumeTut(tut);

    private static SoundManager? Current => sound is { IsDestroyed: false } s ? s : null;
}
