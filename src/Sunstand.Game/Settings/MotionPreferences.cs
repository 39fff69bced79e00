using Sunstand.Engine.Core;
using Sunstand.Engine.Platform;

namespace Sunstand.Game.Settings;

/// <summary>
/// The player's motion and reading settings: reduced motion (no menu blur, no bounces or pops,
/// the dad's text at once, short fades) and how fast the dad types.
/// </summary>
public static class MotionPreferences
{
    /// <summary>Characters a second per text speed (slow, normal, fast); normal is one a frame at 60 Hz.</summary>
    private static readonly float[] CharactersPerSecond = [30f, 60f, 120f];

    public static int TextSpeedCount => CharactersPerSecond.Length;

    public static bool ReducedMotion =>
        PreferenceValues.IsOn(PreferencesStore.Current, PreferenceKeys.ReducedMotion, PreferenceKeys.ReducedMotionDefault);

    /// <summary>Tells the engine's animators and the fades what the preferences ask for.</summary>
    public static void Apply() => Motion.Reduced = ReducedMotion;

    /// <summary>The stored text speed, kept inside the known ones.</summary>
    public static int TextSpeed => TextSpeedIn(PreferencesStore.Current);

    public static int TextSpeedIn(PreferencesStore prefs) =>
        PreferenceValues.Whole(prefs, PreferenceKeys.TextSpeed, 0, TextSpeedCount - 1, PreferenceKeys.TextSpeedDefault);

    /// <summary>
    /// How many characters a typewriter shows after <paramref name="seconds"/> of typing, at
    /// least one more than <paramref name="shown"/> (so a slow frame never stalls it) and all
    /// of <paramref name="length"/> at once with reduced motion.
    /// </summary>
    public static int TypedCharacters(float seconds, int shown, int length)
    {
        if (ReducedMotion)
        {
            return length;
        }
        var byTime = (int)MathF.Floor(seconds * CharactersPerSecond[TextSpeed]);
        return Math.Clamp(Math.Max(byTime, shown + 1), 0, length);
    }
}
