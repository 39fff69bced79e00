using Sunstand.Engine.Input;
using Sunstand.Engine.Platform;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Settings;

/// <summary>The selling day's actions the player chooses a key for, in the order the options list them.</summary>
public enum KeyAction
{
    Pause,
    SpeedNormal,
    SpeedFast,
    ZoomIn,
    ZoomOut,
    PanUp,
    PanDown,
    PanLeft,
    PanRight,
    Console,
}

/// <summary>
/// One action's line: the preference its key is stored under, the key it has until the player
/// chooses another, its name, and the pad's button for it (null where the pad uses a stick or a
/// trigger, or nothing) with the name prompts give that part of the pad.
/// </summary>
public sealed record KeyActionLine(KeyAction Action, string PreferenceKey, Key FirstKey, string NameKey, PadButton? PadButton, string PadNameKey);

/// <summary>What became of a key the player chose: taken, refused as fixed, or refused as another action's (<see cref="KeyChoice.Holder"/>).</summary>
public enum KeyChoiceOutcome
{
    Chosen,
    Fixed,
    Taken,
}

public readonly record struct KeyChoice(KeyChoiceOutcome Outcome, KeyAction Holder);

/// <summary>
/// The keys the player chose for the selling day's actions, one key per action and no key for two.
/// Tab, Enter, Escape and F11 keep their own jobs everywhere and are refused; Shift, Control and
/// Alt only ever start combinations. The pad's buttons are fixed. The keys are read from the
/// preferences once per store and kept until the player chooses again.
/// </summary>
public static class KeyBindings
{
    public static readonly IReadOnlyList<KeyActionLine> Lines =
    [
        new(KeyAction.Pause, PreferenceKeys.KeyPause, Key.Space, TextKeys.KeyActionPause, PadButton.Start, TextKeys.PadNameStart),
        new(KeyAction.SpeedNormal, PreferenceKeys.KeySpeedNormal, Key.Digit1, TextKeys.KeyActionSpeedNormal, PadButton.West, TextKeys.PadNameWest),
        new(KeyAction.SpeedFast, PreferenceKeys.KeySpeedFast, Key.Digit5, TextKeys.KeyActionSpeedFast, PadButton.North, TextKeys.PadNameNorth),
        new(KeyAction.ZoomIn, PreferenceKeys.KeyZoomIn, Key.Plus, TextKeys.KeyActionZoomIn, null, TextKeys.PadNameRightTrigger),
        new(KeyAction.ZoomOut, PreferenceKeys.KeyZoomOut, Key.Minus, TextKeys.KeyActionZoomOut, null, TextKeys.PadNameLeftTrigger),
        new(KeyAction.PanUp, PreferenceKeys.KeyPanUp, Key.Up, TextKeys.KeyActionPanUp, null, TextKeys.PadNameRightStick),
        new(KeyAction.PanDown, PreferenceKeys.KeyPanDown, Key.Down, TextKeys.KeyActionPanDown, null, TextKeys.PadNameRightStick),
        new(KeyAction.PanLeft, PreferenceKeys.KeyPanLeft, Key.Left, TextKeys.KeyActionPanLeft, null, TextKeys.PadNameRightStick),
        new(KeyAction.PanRight, PreferenceKeys.KeyPanRight, Key.Right, TextKeys.KeyActionPanRight, null, TextKeys.PadNameRightStick),
        new(KeyAction.Console, PreferenceKeys.KeyConsole, Key.Backquote, TextKeys.KeyActionConsole, null, TextKeys.PadNameNone),
    ];

    /// <summary>Keys with a job of their own on every screen: focus, press, back, full screen.</summary>
    public static readonly IReadOnlyList<Key> FixedKeys = [Key.Tab, Key.Enter, Key.Escape, Key.F11];

    private static readonly Key[] Modifiers = [Key.LeftShift, Key.RightShift, Key.LeftControl, Key.RightControl, Key.LeftAlt, Key.RightAlt];

    private static PreferencesStore? _readFrom;
    private static Key[] _keys = [];

    public static KeyActionLine Line(KeyAction action) => Lines[(int)action];

    /// <summary>The key of an action now.</summary>
    public static Key KeyOf(KeyAction action) => Keys()[(int)action];

    /// <summary>Shift, Control or Alt: pressed on their own they wait for the key they go with.</summary>
    public static bool IsModifier(Key key) => Modifiers.Contains(key);

    /// <summary>Whether a key may be chosen for an action at all (whatever has it now).</summary>
    public static bool CanBeChosen(Key key) => key != Key.None && !FixedKeys.Contains(key) && !IsModifier(key);

    /// <summary>Gives <paramref name="action"/> the key <paramref name="key"/>, unless it is fixed or another action's.</summary>
    public static KeyChoice Choose(KeyAction action, Key key)
    {
        if (!CanBeChosen(key))
        {
            return new KeyChoice(KeyChoiceOutcome.Fixed, action);
        }
        var keys = Keys();
        var holder = Array.IndexOf(keys, key);
        if (holder >= 0 && holder != (int)action)
        {
            return new KeyChoice(KeyChoiceOutcome.Taken, (KeyAction)holder);
        }
        keys[(int)action] = key;
        // Every line is written as shown, so a damaged line read as its first key stays so.
        var prefs = PreferencesStore.Current;
        foreach (var line in Lines)
        {
            var name = keys[(int)line.Action].ToString();
            if (prefs.GetString(line.PreferenceKey, "") != name)
            {
                prefs.SetString(line.PreferenceKey, name);
            }
        }
        return new KeyChoice(KeyChoiceOutcome.Chosen, action);
    }

    /// <summary>Every action back on its first key.</summary>
    public static void ResetToDefaults()
    {
        var prefs = PreferencesStore.Current;
        foreach (var line in Lines)
        {
            if (prefs.HasKey(line.PreferenceKey))
            {
                prefs.DeleteKey(line.PreferenceKey);
            }
        }
        _readFrom = null;
    }

    /// <summary>
    /// The key a player on the first keys would press for what <paramref name="key"/> did: a run's
    /// record holds that one, so its replay works on any keys.
    /// </summary>
    public static Key AsFirstKey(Key key)
    {
        var holder = Array.IndexOf(Keys(), key);
        return holder >= 0 ? Lines[holder].FirstKey : key;
    }

    /// <summary>The state a run starts with: nothing read yet.</summary>
    internal static void ResetToStartValues()
    {
        _readFrom = null;
        _keys = [];
    }

    private static Key[] Keys()
    {
        var prefs = PreferencesStore.Current;
        if (_readFrom != prefs)
        {
            _keys = PreferenceValues.BoundKeys(prefs);
            _readFrom = prefs;
        }
        return _keys;
    }
}
