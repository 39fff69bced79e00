using Sunstand.Engine.Core;
using Sunstand.Engine.Platform;
using Sunstand.Game.Settings;

namespace Sunstand.Game.Day;

/// <summary>
/// A running day waits while the player is away: when the window loses the keyboard or is
/// minimised, or when the frame loop stood still for a while (a minimised window may not draw at
/// all), the pause screen goes up and shows when they come back. The option turns it off.
/// </summary>
public sealed class AwayPause : Component
{
    /// <summary>Real seconds without a frame that count as having been away.</summary>
    public const float AwayGap = 2f;

    public GameTimeButton? Controls;

    /// <summary>Whether the preferences ask for it (on unless turned off).</summary>
    public static bool Wanted =>
        PreferencesStore.Current.GetInt(PreferenceKeys.PauseWhenAway, PreferenceKeys.PauseWhenAwayDefault) != 0;

    /// <summary>Whether the player looks away now: the window without the keyboard, or a long gap before this frame.</summary>
    public static bool IsAway(Engine.Input.InputState input) => !input.WindowFocused || input.FrameGap > AwayGap;

    protected override void OnFrameTick()
    {
        if (Controls == null || !GameHandler.isGameRunning || Controls.IsPaused || !IsAway(World.Input) || !Wanted)
        {
            return;
        }
        Controls.TogglePause(true);
    }
}
