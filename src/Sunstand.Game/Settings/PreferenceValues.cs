using Sunstand.Engine.Input;
using Sunstand.Engine.Platform;

namespace Sunstand.Game.Settings;

/// <summary>
/// The settings as the game reads them: each brought into the values the game knows, whatever
/// a hand-edited or damaged preferences file holds (a missing key gives the default as before).
/// <list type="table">
/// <item><term>"sfxVol", "musicVol"</term><description>0 to 1, clamped; not a number: 1</description></item>
/// <item><term>"defaultGameSpeed"</term><description>1 or 5; else 1</description></item>
/// <item><term>"tempUnit"</term><description>0 (Celsius) or 1 (Fahrenheit); else 0</description></item>
/// <item><term>"language"</term><description>"en" or "de"; else "de"</description></item>
/// <item><term>"key.pause", "key.speedNormal", "key.speedFast", "key.zoomIn", "key.zoomOut",
/// "key.panUp", "key.panDown", "key.panLeft", "key.panRight", "key.console"</term><description>a
/// key's name as written ("Space", "P", "Digit5", "Plus"); a key that can be chosen (not Tab,
/// Enter, Escape, F11, Shift, Control or Alt); else the action's first key. Two actions on one
/// key: every action on its first key</description></item>
/// </list>
/// </summary>
public static class PreferenceValues
{
    public static readonly IReadOnlyList<int> GameSpeeds = [1, 5];
    public static readonly IReadOnlyList<int> TempUnits = [0, 1];
    public static readonly IReadOnlyList<string> Languages = ["en", "de"];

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
        Known(prefs.GetString(PreferenceKeys.Language, PreferenceKeys.LanguageDefault), Languages, PreferenceKeys.LanguageDefault);

    /// <summary>The key of each action, in the order of <see cref="KeyBindings.Lines"/>.</summary>
    public static Key[] BoundKeys(PreferencesStore prefs)
    {
        var lines = KeyBindings.Lines;
        var keys = new Key[lines.Count];
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i] = StoredKey(prefs, lines[i]);
        }
        return keys.Distinct().Count() == keys.Length ? keys : [.. lines.Select(static l => l.FirstKey)];
    }

    // Only a name exactly as written counts: a number or another spelling parses to some key too.
    private static Key StoredKey(PreferencesStore prefs, KeyActionLine line)
    {
        var name = prefs.GetString(line.PreferenceKey, "");
        return Enum.TryParse<Key>(name, out var key) && key.ToString() == name && KeyBindings.CanBeChosen(key) ? key : line.FirstKey;
    }

    private static T Known<T>(T value, IReadOnlyList<T> known, T fallback) => known.Contains(value) ? value : fallback;
}
