using Sunstand.Game.Diagnostics;
using Sunstand.Game.Texts;


namespace Sunstand.Game.State;

/// <summary>The area key scheme and the calendar names.</summary>
public static partial class Game_Variables
{
    private static readonly string[] WeekdayKeys = ["Montag", "Dienstag", "Mittwoch", "Donnerstag", "Freitag", "Samstag", "Sonntag"];

    /// <summary>Area index of <see cref="currentArea"/>.</summary>
    public static int lvlStringToInt() => lvlStringToInt(currentArea);

    /// <summary>
    /// Area index of an area key: its last digit minus 1 ("S1L8" is 7). A key that does not end in
    /// a digit from 1 to 9 (a damaged save) counts as the first area, so per-area arrays stay in range.
    /// </summary>
    public static int lvlStringToInt(string? lvlString)
    {
        if (string.IsNullOrEmpty(lvlString) || lvlString[^1] is < '1' or > '9')
        {
            VesperConsole.LogFallback("area index : no Lvl Information for \"" + lvlString + "\"");
            return 0;
        }
        return lvlString[^1] - '1';
    }

    /// <summary>Display name of the area with index 0-7; any other index names the first area.</summary>
    public static string areaNames(int level)
    {
        var index = level is >= 0 and <= 7 ? level : 0;
        return I18n.Fields["S1L" + (index + 1) + "Name"];
    }

    /// <summary>Name of the current weekday, or "Error" for a weekday outside 0-6.</summary>
    public static string GiveDayName() =>
        Weekday is >= 0 and <= 6 ? I18n.Fields[WeekdayKeys[Weekday]] : "Error";
}
