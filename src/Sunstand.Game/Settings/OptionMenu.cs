using Sunstand.Engine.Core;
using Sunstand.Engine.Platform;
using Sunstand.Engine.Sprites;
using Sunstand.Engine.UI;
using Sunstand.Game.Persistence;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Settings;

/// <summary>
/// The options screen of the start menu and the manager screen. Every change is stored at
/// once; there is no cancel.
/// </summary>
public class OptionMenu : Component
{
    /// <summary>Set in the scene: this options screen belongs to the start menu.</summary>
    public bool isStartMenu;

    public UiSlider? sfxVolSlider;
    public UiSlider? musicVolSlider;

    /// <summary>The screen-fit correction in whole percent.</summary>
    public UiSlider? ResolutionRatioSlider;

    public UiText? ButtonSpeedText;
    public UiText? TempUnitText;
    public UiImage? LanguageFlag;

    /// <summary>0 the English flag, 1 the German flag.</summary>
    public Sprite?[] Flags = [];

    /// <summary>The return-to-start control; hidden in the start menu.</summary>
    public SceneObject? MainMenuButton;

    public setResolution? CamResolution;

    /// <summary>The throw-away record of the last return to start.</summary>
    public SaveGame? newGame;

    /// <summary>
    /// Raised when the volumes were changed here, so the scene's sound player can apply them at
    /// once (it reads "sfxVol" and "musicVol" itself).
    /// </summary>
    public static event Action? VolumesChanged;

    protected override void OnCreated()
    {
        CamResolution = World.Find<setResolution>();
        if (isStartMenu)
        {
            MainMenuButton?.SetActive(false);
        }
    }

    protected override void OnActivated() => RefreshUI();

    /// <summary>Shows the stored settings. Sliders are set without raising their change action.</summary>
    public void RefreshUI()
    {
        var prefs = PreferencesStore.Current;
        sfxVolSlider?.SetValueQuietly(PreferenceValues.Volume(prefs, PreferenceKeys.SfxVol));
        musicVolSlider?.SetValueQuietly(PreferenceValues.Volume(prefs, PreferenceKeys.MusicVol));
        ResolutionRatioSlider?.SetValueQuietly(PreferenceValues.ResolutionFix(prefs));
        if (ButtonSpeedText != null)
        {
            ButtonSpeedText.Text = "x" + Game_Variables.DefaultGameSpeed;
        }
        var flag = getFlagCode();
        if (LanguageFlag != null && flag < Flags.Length)
        {
            LanguageFlag.Sprite = Flags[flag];
        }
        if (TempUnitText != null)
        {
            TempUnitText.Text = tempUnitstring();
        }
    }

    /// <summary>Stores every setting of the screen and the state.</summary>
    public void SavePrefs()
    {
        var prefs = PreferencesStore.Current;
        Store(prefs, PreferenceKeys.Language, Game_Variables.Language);
        WriteVolumes(prefs);
        WriteResolutionFix(prefs);
        Store(prefs, PreferenceKeys.DefaultGameSpeed, Game_Variables.DefaultGameSpeed);
        Store(prefs, PreferenceKeys.TempUnit, Game_Variables.temperaturUnit);
        EngineLog.Info("<b><color=green>-- Player Prefs Saved --</color></b>");
    }

    /// <summary>The volume sliders' change action.</summary>
    public void VolumeChanged()
    {
        WriteVolumes(PreferencesStore.Current);
        VolumesChanged?.Invoke();
        RefreshUI();
        SavePrefs();
    }

    /// <summary>The ratio slider's change action.</summary>
    public void ResolultionChanged()
    {
        WriteResolutionFix(PreferencesStore.Current);
        RefreshUI();
        SavePrefs();
        CamResolution?.ChangeResolution();
    }

    /// <summary>Toggles the speed a selling day opens with between 1 and 5 (any other value goes to 1).</summary>
    public void ChangeDefaultSpeed()
    {
        Game_Variables.ToggleDefaultGameSpeed();
        RefreshUI();
        SavePrefs();
    }

    public void ChangeTempUnit()
    {
        Game_Variables.ToggleTemperatureUnit();
        SavePrefs();
        RefreshUI();
    }

    public void ChangeAdvertisingBoni()
    {
        Game_Variables.ToggleAdBonus();
        RefreshUI();
        SavePrefs();
    }

    /// <summary>Turns the pause (and quieter music) on leaving the window on or off.</summary>
    public void TogglePauseWhenAway() => Toggle(PreferenceKeys.PauseWhenAway, AwayFromWindow.Wanted);

    /// <summary>Turns reduced motion on or off.</summary>
    public void ToggleReducedMotion()
    {
        Toggle(PreferenceKeys.ReducedMotion, MotionPreferences.ReducedMotion);
        MotionPreferences.Apply();
    }

    /// <summary>The dad's typing speed: 0 slow, 1 normal, 2 fast.</summary>
    public void ChangeTextSpeed(int speed) =>
        Store(PreferencesStore.Current, PreferenceKeys.TextSpeed, Math.Clamp(speed, 0, MotionPreferences.TextSpeedCount - 1));

    /// <summary>The UI size in percent; every canvas follows at once.</summary>
    public void ChangeUiScale(int percent) => UiScalePreference.Set(percent);

    /// <summary>Leaves the running game (unsaved) for the start menu, with the state reset to a new game.</summary>
    public void BackToStart()
    {
        newGame = new SaveGame();
        newGame.StartnewGame();
        World.LoadScene("StartMenu");
    }

    public string tempUnitstring() => Game_Variables.temperaturUnit == 0 ? "°c" : "°F";

    /// <summary>
    /// 1 (the German flag) when the chosen language is German, otherwise 0. With no choice stored
    /// (after "ask again", until the next start) the catalogue's language stands in, as the
    /// screens still speak it.
    /// </summary>
    public int getFlagCode()
    {
        var chosen = PreferencesStore.Current.GetString(PreferenceKeys.Lang, PreferenceValues.LangDefault);
        return (chosen == PreferenceValues.LangNotChosen ? I18n.LoadedLanguage : chosen) == "de" ? 1 : 0;
    }

    private void WriteVolumes(PreferencesStore prefs)
    {
        if (sfxVolSlider != null)
        {
            Store(prefs, PreferenceKeys.SfxVol, sfxVolSlider.Value);
        }
        if (musicVolSlider != null)
        {
            Store(prefs, PreferenceKeys.MusicVol, musicVolSlider.Value);
        }
    }

    private void WriteResolutionFix(PreferencesStore prefs)
    {
        if (ResolutionRatioSlider != null)
        {
            Store(prefs, PreferenceKeys.ResolutionFix, (int)MathF.Round(ResolutionRatioSlider.Value));
        }
    }

    private static void Toggle(string key, bool on) => Store(PreferencesStore.Current, key, on ? 0 : 1);

    // The store writes its file on every change, and a dragged slider saves every frame: only
    // values that differ from the stored ones are written.
    private static void Store(PreferencesStore prefs, string key, string value)
    {
        if (!prefs.HasKey(key) || prefs.GetString(key, value + "_") != value)
        {
            prefs.SetString(key, value);
        }
    }

    private static void Store(PreferencesStore prefs, string key, int value)
    {
        if (!prefs.HasKey(key) || prefs.GetInt(key, ~value) != value)
        {
            prefs.SetInt(key, value);
        }
    }

    private static void Store(PreferencesStore prefs, string key, float value)
    {
        if (!prefs.HasKey(key) || !prefs.GetFloat(key, float.NaN).Equals(value))
        {
            prefs.SetFloat(key, value);
        }
    }
}
