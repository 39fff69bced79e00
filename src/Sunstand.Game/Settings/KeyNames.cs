using Sunstand.Engine.Input;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Settings;

/// <summary>
/// How screens name keys and pad parts: a word from the catalogue for keys without a letter on
/// them, the sign for + - and `, the digit or letter otherwise. Prompts name the key or the pad's
/// part for an action, by the device the player used last.
/// </summary>
public static class KeyNames
{
    private static readonly Dictionary<Key, string> Words = new()
    {
        [Key.Space] = TextKeys.KeyNameSpace,
        [Key.Left] = TextKeys.KeyNameLeft,
        [Key.Right] = TextKeys.KeyNameRight,
        [Key.Up] = TextKeys.KeyNameUp,
        [Key.Down] = TextKeys.KeyNameDown,
        [Key.Home] = TextKeys.KeyNameHome,
        [Key.End] = TextKeys.KeyNameEnd,
        [Key.PageUp] = TextKeys.KeyNamePageUp,
        [Key.PageDown] = TextKeys.KeyNamePageDown,
        [Key.Backspace] = TextKeys.KeyNameBackspace,
        [Key.Delete] = TextKeys.KeyNameDelete,
        [Key.Tab] = TextKeys.KeyNameTab,
        [Key.Enter] = TextKeys.KeyNameEnter,
        [Key.Escape] = TextKeys.KeyNameEscape,
    };

    private static readonly Dictionary<Key, string> Signs = new()
    {
        [Key.Plus] = "+",
        [Key.Minus] = "-",
        [Key.Backquote] = "`",
    };

    public static string Of(Key key)
    {
        if (Words.TryGetValue(key, out var word))
        {
            return I18n.Fields[word];
        }
        if (Signs.TryGetValue(key, out var sign))
        {
            return sign;
        }
        return key is >= Key.Digit0 and <= Key.Digit9 ? ((char)('0' + (key - Key.Digit0))).ToString() : key.ToString();
    }

    /// <summary>The pad's part for an action ("Start", "RT", "right stick"; a dash where the pad has none).</summary>
    public static string PadOf(KeyAction action) => I18n.Fields[KeyBindings.Line(action).PadNameKey];

    /// <summary>What a prompt names for an action: its key, or the pad's part when the pad was used last.</summary>
    public static string Prompt(KeyAction action, InputDevice device) =>
        device == InputDevice.Pad ? PadOf(action) : Of(KeyBindings.KeyOf(action));
}
