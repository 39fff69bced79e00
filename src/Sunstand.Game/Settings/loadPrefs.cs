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
        Game_Variables.Language = PreferenceValues.Language(prefs);
        Game_Variables.sfxVolume = PreferenceValues.Volume(prefs, PreferenceKeys.SfxVol);
        Game_Variables.musicVolume = PreferenceValues.Volume(prefs, PreferenceKeys.MusicVol);
        Game_Variables.AdvertisingBoni = prefs.GetInt(PreferenceKeys.AdvertisingBoni, PreferenceKeys.AdvertisingBonusDefault);
        Game_Variables.DefaultGameSpeed = PreferenceValues.GameSpeed(prefs);
        Game_Variables.temperaturUnit = PreferenceValues.TempUnit(prefs);
        EngineLog.Info("<b><color=green> Player Prefs Loadet </color></b>");
    }
}
