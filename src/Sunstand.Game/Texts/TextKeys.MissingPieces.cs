namespace Sunstand.Game.Texts;

public static partial class TextKeys
{
    /// <summary>The word after an empty slot's number.</summary>
    public const string SlotEmpty = "slotEmpty";

    /// <summary>A skill row whose next level would change nothing: shown, not sold.</summary>
    public const string ResearchNothingMore = "researchNothingMore";

    // The developer console's controls.
    public const string ConsoleOpen = "consoleOpen";
    public const string ConsoleClose = "consoleClose";
    public const string ConsoleFreeze = "consoleFreeze";
    public const string ConsoleCheatMoney = "consoleCheatMoney";
    public const string ConsoleCheatBroke = "consoleCheatBroke";
    public const string ConsoleCheatAreas = "consoleCheatAreas";
    public const string ConsoleCheatDay = "consoleCheatDay";
    public const string ConsoleCheatPopularity = "consoleCheatPopularity";
}
