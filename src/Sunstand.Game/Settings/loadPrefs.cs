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

    /// <summary>Reads every device setting into the state, each with its default.</summary>
    public static void LoadIntoState(PreferencesStore prefs)
    {
        Game_Variables.Language = prefs.GetString(PreferenceKeys.Language, PreferenceKeys.LanguageDefault);
        Game_Variables.sfxVolume = prefs.GetFloat(PreferenceKeys.SfxVol, PreferenceKeys.VolumeDefault);
        Game_Variables.musicVolume = prefs.GetFloat(PreferenceKeys.MusicVol, PreferenceKeys.VolumeDefault);
        Game_Variables.AdvertisingBoni = prefs.GetInt(PreferenceKeys.AdvertisingBoni, PreferenceKeys.AdvertisingBonusDefault);
        Game_Variables.DefaultGameSpeed = prefs.GetInt(PreferenceKeys.DefaultGameSpeed, PreferenceKeys.DefaultGameSpeedDefault);
        Game_Variables.temperaturUnit = prefs.GetInt(PreferenceKeys.TempUnit, PreferenceKeys.TempUnitDefault);
        EngineLog.Info("<b><color=green> Player Prefs Loadet </color></b>");
    }
}
