using Sunstand.Engine.Platform;
using Sunstand.Game.Persistence;

namespace Sunstand.Game.Settings;

/// <summary>
/// The settings as the game reads them: each brought into the values the game knows, whatever
/// a hand-edited or damaged preferences file holds (a missing key gives the default as before).
/// Every reader here is also its key's line in <see cref="PreferenceDomains.Table"/>.
/// </summary>
public static class PreferenceValues
{
    /// <summary>"lang" as the language chooser reads it: nothing chosen yet.</summary>
    public const string LangNotChosen = "00";

    /// <summary>"lang" as the catalogue and the options' flag read it.</summary>
    public const string LangDefault = "en";

    public const string LanguageDefault = "de";

    /// <summary>Screen-fit correction in whole percent: more would push the screen's bottom edge out of a landscape window.</summary>
    public const int ResolutionFixMax = 5;

    public static readonly IReadOnlyList<int> GameSpeeds = [1, 5];
    public static readonly IReadOnlyList<int> TempUnits = [0, 1];
    public static readonly IReadOnlyList<string> Languages = ["en", "de"];
    public static readonly IReadOnlyList<string> LangCodes = [LangNotChosen, .. Languages];
    private static readonly IReadOnlyList<int> Switch = [0, 1];

    public static float Volume(PreferencesStore prefs, string key)
    {
        var value = prefs.GetFloat(key, PreferenceKeys.VolumeDefault);
        return float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : PreferenceKeys.VolumeDefault;
    }

    public static int GameSpeed(PreferencesStore prefs) =>
        Known(prefs.GetInt(PreferenceKeys.DefaultGameSpeed, PreferenceKeys.DefaultGameSpeedDefault), GameSpeeds, PreferenceKeys.DefaultGameSpeedDefault);

    public static int TempUnit(PreferencesStore prefs) =>
        Known(prefs.GetInt(PreferenceKeys.TempUnit, PreferenceKeys.TempUnitDefault), TempUnits, PreferenceKeys.TempUnitDefault);

    public static string Language(PreferencesStore prefs) =>
        Known(prefs.GetString(PreferenceKeys.Language, LanguageDefault), Languages, LanguageDefault);

    /// <summary>"lang", with <paramref name="missing"/> for no key; a code the game has no catalogue for counts as none chosen.</summary>
    public static string Lang(PreferencesStore prefs, string missing) =>
        prefs.TryGetString(PreferenceKeys.Lang, out var code) ? Known(code, LangCodes, LangNotChosen) : missing;

    public static int ResolutionFix(PreferencesStore prefs) =>
        Whole(prefs, PreferenceKeys.ResolutionFix, 0, ResolutionFixMax, PreferenceKeys.ResolutionFixDefault);

    /// <summary>The report counter's start value; a count, as in the save.</summary>
    public static int AdvertisingBonus(PreferencesStore prefs) =>
        Whole(prefs, PreferenceKeys.AdvertisingBoni, 0, SaveGameDomains.CountLimit, PreferenceKeys.AdvertisingBonusDefault);

    /// <summary>A switch: 0 off, 1 on; any other value is the default.</summary>
    public static bool IsOn(PreferencesStore prefs, string key, int defaultValue) => OnOff(prefs, key, defaultValue) == 1;

    public static int OnOff(PreferencesStore prefs, string key, int defaultValue) =>
        Known(prefs.GetInt(key, defaultValue), Switch, defaultValue);

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>, clamped.</summary>
    public static int Whole(PreferencesStore prefs, string key, int min, int max, int defaultValue) =>
        Math.Clamp(prefs.GetInt(key, defaultValue), min, max);

    private static T Known<T>(T value, IReadOnlyList<T> known, T fallback) => known.Contains(value) ? value : fallback;
}
