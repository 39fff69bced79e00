namespace Sunstand.Game.Texts;

/// <summary>Keys of the saves' own messages: a save that failed, a slot restored or unreadable.</summary>
public static partial class TextKeys
{
    public const string SaveFailedTitle = "saveFailedTitle";

    /// <summary>{0} the system's reason, {1} the folder.</summary>
    [TextArgs(2)] public const string SaveFailedText = "saveFailedText";
    public const string SaveTryAgain = "saveTryAgain";
    public const string SaveContinueWithout = "saveContinueWithout";

    /// <summary>{0} the day of the backup.</summary>
    [TextArgs(1)] public const string SlotRestored = "slotRestored";

    /// <summary>{0} the file the damaged game is kept in.</summary>
    [TextArgs(1)] public const string SlotUnreadable = "slotUnreadable";

    /// <summary>{0} the system's reason the file can't be opened.</summary>
    [TextArgs(1)] public const string SlotUnavailable = "slotUnavailable";
}
