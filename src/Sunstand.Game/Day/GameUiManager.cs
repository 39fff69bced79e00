using System.Globalization;
using Sunstand.Engine.Core;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Day;

/// <summary>The clock of the day screen as text: 11:00 … 23:00, or 11 AM … 11 PM.</summary>
public sealed class GameUiManager : Component
{
    // Texts of every hour of the day, so the clock never builds a string while it runs.
    private static readonly string[] Hours24 = BuildHours(us: false);
    private static readonly string[] HoursUs = BuildHours(us: true);

    public string getTimeString() => TimeText(GameTimeManager.TimeKey, TwelveHours);

    /// <summary>
    /// AM and PM where the game asks for them and the language reads its clock that way; a
    /// German player reads 13:00 whatever a save carries.
    /// </summary>
    public static bool TwelveHours => Game_Variables.UsTimeShow && Figures.TwelveHourClock;

    /// <summary>The clock text for a number of hours since 11:00.</summary>
    public static string TimeText(int timeKey, bool usTime)
    {
        var table = usTime ? HoursUs : Hours24;
        return (uint)timeKey < (uint)table.Length ? table[timeKey] : Format(timeKey + 11, usTime);
    }

    private static string[] BuildHours(bool us)
    {
        var hours = new string[13];
        for (var i = 0; i < hours.Length; i++)
        {
            hours[i] = Format(i + 11, us);
        }
        return hours;
    }

    private static string Format(int h, bool us)
    {
        if (!us)
        {
            return h.ToString(CultureInfo.InvariantCulture) + ":00";
        }
        return h switch
        {
            11 => "11 AM",
            12 => "12 PM",
            _ => (h - 12).ToString(CultureInfo.InvariantCulture) + " PM",
        };
    }
}
