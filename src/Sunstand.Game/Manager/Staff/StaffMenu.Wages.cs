using Sunstand.Engine.Core;
using Sunstand.Game.State;

namespace Sunstand.Game.Manager.Staff;

/// <summary>The staff page's shared wage tables: the day start and the day report read them without a menu.</summary>
public sealed partial class StaffMenu : Component
{
    // The tables start from the staff catalogue, so a selling day reached without a staff menu
    // (a test, the bot player) still pays the right wages; a menu refills them from its lists.

    /// <summary>Daily wage of each service candidate, by list position.</summary>
    public static int[] ServiceStaffCosts = [.. StaffCatalogue.ServiceWages];

    /// <summary>Daily wage of each entertainment candidate, by list position.</summary>
    public static int[] EntertaimentStuffCosts = [.. StaffCatalogue.EntertainmentWages];

    /// <summary>The state a run starts with.</summary>
    internal static void ResetToStartValues()
    {
        ServiceStaffCosts = [.. StaffCatalogue.ServiceWages];
        EntertaimentStuffCosts = [.. StaffCatalogue.EntertainmentWages];
    }

    /// <summary>The daily wages of the hired staff.</summary>
    public static int getCompleteCosts()
    {
        var costs = 0;
        if (Game_Variables.serviceStaff > 0)
        {
            EngineLog.Info(Game_Variables.serviceStaff.ToString(System.Globalization.CultureInfo.InvariantCulture));
            costs += WageAt(ServiceStaffCosts, Game_Variables.serviceStaff - 1, "service");
        }
        if (Game_Variables.entertaimentStaff > 0)
        {
            EngineLog.Info(Game_Variables.entertaimentStaff.ToString(System.Globalization.CultureInfo.InvariantCulture));
            costs += WageAt(EntertaimentStuffCosts, Game_Variables.entertaimentStaff - 1, "entertainment");
        }
        return costs;
    }

    // A staff number without a wage entry (tables not filled yet, or an old save) costs nothing rather than crashing the day.
    private static int WageAt(int[] table, int position, string kind)
    {
        if (position >= 0 && position < table.Length)
        {
            return table[position];
        }
        EngineLog.Warning("StaffMenu: no wage known for " + kind + " staff " + (position + 1));
        return 0;
    }
}
