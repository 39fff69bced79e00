using Sunstand.Game.Diagnostics;

namespace Sunstand.Game.Day;

/// <summary>
/// Whether the day's console lines are worth building: a released build's diagnostic log keeps
/// nothing, and a busy day writes several lines per customer, each a new string.
/// </summary>
internal static class DayLog
{
    public static bool Keeps => !VesperConsole.isReleased;
}
