using Sunstand.Engine.Core;
using Sunstand.Engine.Platform;
using Sunstand.Game.State;

namespace Sunstand.Game.Settings;

/// <summary>
/// Copies the device's settings into the state whenever it is created. It also sets
/// AdvertisingBoni again, so it belongs in start-up scenes only, not in one opened every day.
/// </summary>
public class loadPrefs : Component
{
    protected override void OnCreated() => LoadIntoState(PreferencesStore.Current);

    /// <summary>Reads every device setting into the state, each with its default and inside the values the game knows.</summary>
    public static void LoadIntoState(PreferencesStore prefs)
    {
        Game_Variables.LoadSettings(
            PreferenceValues.Language(prefs),
            PreferenceValues.Volume(prefs, PreferenceKeys.SfxVol),
            PreferenceValues.Volume(prefs, PreferenceKeys.MusicVol),
            PreferenceValues.AdvertisingBonus(prefs),
            PreferenceValues.GameSpeed(prefs),
            PreferenceValues.TempUnit(prefs));
        EngineLog.Info("<b><color=green> Player Prefs Loadet </color></b>");
    }
}
