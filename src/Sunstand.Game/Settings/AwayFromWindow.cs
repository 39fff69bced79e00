using Sunstand.Engine.Input;
using Sunstand.Engine.Platform;

namespace Sunstand.Game.Settings;

/// <summary>
/// Whether the player has left the window: it lost the keyboard or was minimised, or the frame
/// loop stood still for a while (a minimised window may not draw at all). The selling day pauses
/// and the music goes down then, unless the option turns it off.
/// </summary>
public static class AwayFromWindow
{
    /// <summary>Real seconds without a frame that count as having been away.</summary>
    public const float Gap = 2f;

    /// <summary>Whether the preferences ask for the pause and the quieter music (on unless turned off).</summary>
    public static bool Wanted =>
        PreferenceValues.IsOn(PreferencesStore.Current, PreferenceKeys.PauseWhenAway, PreferenceKeys.PauseWhenAwayDefault);

    public static bool IsAway(InputState input) => !input.WindowFocused || input.FrameGap > Gap;
}
