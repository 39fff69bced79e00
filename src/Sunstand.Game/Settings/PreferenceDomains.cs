using Sunstand.Engine.Platform;
using Sunstand.Game.Persistence;

namespace Sunstand.Game.Settings;

/// <summary>
/// What every key of the preferences may hold: one line per key of <see cref="PreferenceKeys"/>,
/// each made from the key's reader, so a value outside (a hand-edited or damaged file) is
/// clamped or defaulted both where it is read and, at start, in the file itself.
/// </summary>
public static class PreferenceDomains
{
    public static IReadOnlyList<PreferenceRule> Table { get; } =
    [
        PreferenceRule.Text(PreferenceKeys.Lang, "\"00\" (none chosen yet), \"en\" or \"de\"; else \"00\"",
            s => PreferenceValues.Lang(s, PreferenceValues.LangNotChosen)),
        PreferenceRule.Text(PreferenceKeys.Language, "\"en\" or \"de\"; else \"de\"", PreferenceValues.Language),
        PreferenceRule.Real(PreferenceKeys.SfxVol, "0 to 1, clamped; not a number: 1", s => PreferenceValues.Volume(s, PreferenceKeys.SfxVol)),
        PreferenceRule.Real(PreferenceKeys.MusicVol, "0 to 1, clamped; not a number: 1", s => PreferenceValues.Volume(s, PreferenceKeys.MusicVol)),
        PreferenceRule.Whole(PreferenceKeys.DefaultGameSpeed, "1 or 5; else 1", PreferenceValues.GameSpeed),
        PreferenceRule.Whole(PreferenceKeys.TempUnit, "0 (Celsius) or 1 (Fahrenheit); else 0", PreferenceValues.TempUnit),
        PreferenceRule.Whole(PreferenceKeys.ResolutionFix, $"0 to {PreferenceValues.ResolutionFixMax}, clamped", PreferenceValues.ResolutionFix),
        PreferenceRule.Whole(PreferenceKeys.AdvertisingBoni, $"0 to {SaveGameDomains.CountLimit}, clamped", PreferenceValues.AdvertisingBonus),
        PreferenceRule.Whole(PreferenceKeys.PauseWhenAway, "0 or 1; else 1",
            s => PreferenceValues.OnOff(s, PreferenceKeys.PauseWhenAway, PreferenceKeys.PauseWhenAwayDefault)),
        PreferenceRule.Whole(PreferenceKeys.UiScale, $"{UiScalePreference.MinPercent} to {UiScalePreference.MaxPercent}, clamped", UiScalePreference.PercentIn),
        PreferenceRule.Whole(PreferenceKeys.ReducedMotion, "0 or 1; else 0",
            s => PreferenceValues.OnOff(s, PreferenceKeys.ReducedMotion, PreferenceKeys.ReducedMotionDefault)),
        PreferenceRule.Whole(PreferenceKeys.TextSpeed, $"0 to {MotionPreferences.TextSpeedCount - 1}, clamped", MotionPreferences.TextSpeedIn),
    ];
}
