using Sunstand.Engine.Platform;
using Sunstand.Engine.UI;

namespace Sunstand.Game.Settings;

/// <summary>The player's UI size in percent, remembered in the preferences and applied to every canvas.</summary>
public static class UiScalePreference
{
    public const int MinPercent = 80;
    public const int MaxPercent = 150;

    /// <summary>The sizes the options offer.</summary>
    public static readonly int[] Choices = [80, 100, 125, 150];

    /// <summary>The stored size, kept inside the offered range.</summary>
    public static int Percent => PercentIn(PreferencesStore.Current);

    public static int PercentIn(PreferencesStore prefs) =>
        PreferenceValues.Whole(prefs, PreferenceKeys.UiScale, MinPercent, MaxPercent, PreferenceKeys.UiScaleDefault);

    /// <summary>Puts the stored size on the canvases (the window caps it where the screens would not fit).</summary>
    public static void Apply() => UiCanvas.UiScale = Percent / 100f;

    /// <summary>Stores a new size and applies it at once.</summary>
    public static void Set(int percent)
    {
        PreferencesStore.Current.SetInt(PreferenceKeys.UiScale, Math.Clamp(percent, MinPercent, MaxPercent));
        Apply();
    }
}
