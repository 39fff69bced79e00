/*
 * Names the texts of the key and pad-button options, the words for keys and pad controls, and the
 * pad wordings of prompts that otherwise say "click". The constants reach All through BuildAll's
 * reflection. OnPad links a prompt's usual key to its pad key, so a screen can look up the usual
 * key there and use the original when there is no entry. Its initialiser uses only constants and
 * the Tutorial method; keep it so, because static field initialisers in different parts of a
 * partial class run in no defined order.
 */
namespace Sunstand.Game.Texts;

public static partial class TextKeys
{
    // ───────────────────────── Options: keys and pad buttons ─────────────────────────
    public const string KeysTitle = "keysTitle";
    public const string KeysOpen = "keysOpen";
    public const string KeysKey = "keysKey";
    public const string KeysPad = "keysPad";
    public const string KeysReset = "keysReset";
    public const string KeysWaiting = "keysWaiting";
    [TextArgs(1)] public const string KeysPressNew = "keysPressNew";
    /// <summary>
    /// Takes two values, as KeysTaken does, while KeysPressNew and KeysFixed take one and
    /// KeysWaiting none, so the message chosen also decides how many arguments to pass.
    /// </summary>
    [TextArgs(2)] public const string KeysChosen = "keysChosen";
    [TextArgs(2)] public const string KeysTaken = "keysTaken";
    [TextArgs(1)] public const string KeysFixed = "keysFixed";
    public const string KeysHint = "keysHint";
    public const string KeysWereReset = "keysWereReset";
    public const string KeysDone = "keysDone";

    // The actions, in the order the options list them.
    public const string KeyActionPause = "keyActionPause";
    /// <summary>
    /// Reflection promises no field order, so the order of these actions cannot be read back from
    /// All; a list that depends on it has to name the constants itself.
    /// </summary>
    public const string KeyActionSpeedNormal = "keyActionSpeedNormal";
    public const string KeyActionSpeedFast = "keyActionSpeedFast";
    public const string KeyActionZoomIn = "keyActionZoomIn";
    public const string KeyActionZoomOut = "keyActionZoomOut";
    public const string KeyActionPanUp = "keyActionPanUp";
    public const string KeyActionPanDown = "keyActionPanDown";
    public const string KeyActionPanLeft = "keyActionPanLeft";
    public const string KeyActionPanRight = "keyActionPanRight";
    public const string KeyActionConsole = "keyActionConsole";

    // Keys whose name is a word.
    public const string KeyNameSpace = "keyNameSpace";
    public const string KeyNameLeft = "keyNameLeft";
    public const string KeyNameRight = "keyNameRight";
    public const string KeyNameUp = "keyNameUp";
    public const string KeyNameDown = "keyNameDown";
    public const string KeyNameHome = "keyNameHome";
    public const string KeyNameEnd = "keyNameEnd";
    public const string KeyNamePageUp = "keyNamePageUp";
    public const string KeyNamePageDown = "keyNamePageDown";
    public const string KeyNameBackspace = "keyNameBackspace";
    public const string KeyNameDelete = "keyNameDelete";
    public const string KeyNameTab = "keyNameTab";
    public const string KeyNameEnter = "keyNameEnter";
    public const string KeyNameEscape = "keyNameEscape";

    // The pad's buttons and axes as prompts name them.
    public const string PadNameSouth = "padNameSouth";
    public const string PadNameStart = "padNameStart";
    public const string PadNameWest = "padNameWest";
    public const string PadNameNorth = "padNameNorth";
    public const string PadNameRightTrigger = "padNameRightTrigger";
    public const string PadNameLeftTrigger = "padNameLeftTrigger";
    public const string PadNameRightStick = "padNameRightStick";
    public const string PadNameNone = "padNameNone";

    // ───────────────────────── Prompts to click, and their words for the pad ─────────────────────────
    [TextArgs(1)] public const string StartNewGameHereOnPad = "startnewgamehereOnPad";
    /// <summary>
    /// OnPad reaches this key from Tutorial(10), which is "Tutorial10". Another pad wording takes
    /// two edits, a constant here and an entry in OnPad: the constant alone puts the key in All,
    /// but nothing leads to it from the click text.
    /// </summary>
    [TextArgs(1)] public const string Tutorial10OnPad = "Tutorial10OnPad";
    [TextArgs(1)] public const string Tutorial13OnPad = "Tutorial13OnPad";
    [TextArgs(1)] public const string Tutorial15OnPad = "Tutorial15OnPad";
    [TextArgs(1)] public const string Tutorial20OnPad = "Tutorial20OnPad";
    [TextArgs(1)] public const string Tutorial27OnPad = "Tutorial27OnPad";
    /// <summary>
    /// Page 102 lies outside the run of pages 1 to 31; TutorialPages adds it separately, so its
    /// click text is in All as well.
    /// </summary>
    [TextArgs(1)] public const string Tutorial102OnPad = "Tutorial102OnPad";

    /// <summary>The texts that say "click", each with its words for a pad in hand (the pad's A as "{0}").</summary>
    public static readonly IReadOnlyDictionary<string, string> OnPad = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [StartNewGameHere] = StartNewGameHereOnPad,
        [Tutorial(10)] = Tutorial10OnPad,
        [Tutorial(13)] = Tutorial13OnPad,
        [Tutorial(15)] = Tutorial15OnPad,
        [Tutorial(20)] = Tutorial20OnPad,
        [Tutorial(27)] = Tutorial27OnPad,
        [Tutorial(102)] = Tutorial102OnPad,
    };
}
