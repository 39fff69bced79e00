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
    /// Area index of an area key (<see cref="AreaCatalogue.IndexInKey"/>). A key without one (a
    /// damaged save) counts as the first area, so per-area arrays stay in range.
    /// </summary>
    public static int lvlStringToInt(string? lvlString)
    {
        var index = AreaCatalogue.IndexInKey(lvlString);
        if (index < 0)
        {
            VesperConsole.LogFallback("area index : no Lvl Information for \"" + lvlString + "\"");
            return 0;
        }
        return index;
    }

    /// <summary>Display name of the area with an index in the area list; any other index names the first area.</summary>
    public static string areaNames(int level) => I18n.Fields[AreaAt(level).NameKey];

    /// <summary>The area named as a place things happen in ("on Linden Lane"), by the same index rule as its name.</summary>
    public static string AreaPlace(int level) => I18n.Fields[AreaAt(level).InKey];

    private static AreaDefinition AreaAt(int level)
    {
        var areas = AreaCatalogue.All;
        return areas[level >= 0 && level < areas.Count ? level : 0];
    }

    /// <summary>Name of the current weekday, or "Error" for a weekday outside 0-6.</summary>
    public static string GiveDayName() =>
        Weekday is >= 0 and <= 6 ? I18n.Fields[WeekdayKeys[Weekday]] : "Error";
}
