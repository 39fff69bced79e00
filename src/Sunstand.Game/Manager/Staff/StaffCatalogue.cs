using Sunstand.Engine.Sprites;
using Sunstand.Game.Art;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Manager.Staff;

/// <summary>
/// The staff candidates: three per kind, in the order of their staff numbers (whose effects the
/// rules give: service 1 serves faster, 2 mixes pitchers faster, 3 a bit of both; entertainment
/// 1 to 3 keep customers waiting 10, 20 and 30 % longer).
/// Wages are set against a day's takings: a first-area day clears only a few dollars, so staff
/// are a real decision early and an easy one once the stand has moved up to busier areas.
/// </summary>
public static class StaffCatalogue
{
    /// <summary>Daily wage of service staff 1 to 3, by list position.</summary>
    public static readonly IReadOnlyList<int> ServiceWages = [5, 4, 7];

    /// <summary>Daily wage of entertainment staff 1 to 3, by list position.</summary>
    public static readonly IReadOnlyList<int> EntertainmentWages = [3, 5, 8];

    private static readonly string[] ServiceNames = ["Ben Sommer", "Karl Brenner", "Priya Nair"];
    private static readonly string[] EntertainmentNames = ["Lea Santos", "Jonas Berg", "Mira Moreau"];

    /// <summary>The service candidates in browsing order (fresh records on each call).</summary>
    public static StaffOBJ[] Service() =>
    [
        Candidate(StaffOBJ.Type.service, 1, Portraits.Cashier),
        Candidate(StaffOBJ.Type.service, 2, Portraits.LemonSqueezer),
        Candidate(StaffOBJ.Type.service, 3, Portraits.AllRounder),
    ];

    /// <summary>The entertainment candidates in browsing order (fresh records on each call).</summary>
    public static StaffOBJ[] Entertaiment() =>
    [
        Candidate(StaffOBJ.Type.entertaiment, 1, Portraits.StreetMusician),
        Candidate(StaffOBJ.Type.entertaiment, 2, Portraits.Juggler),
        Candidate(StaffOBJ.Type.entertaiment, 3, Portraits.Magician),
    ];

    private static StaffOBJ Candidate(StaffOBJ.Type type, int index, Sprite portrait)
    {
        var service = type == StaffOBJ.Type.service;
        return new StaffOBJ
        {
            image = portrait,
            Name = (service ? ServiceNames : EntertainmentNames)[index - 1],
            NameKey = service ? TextKeys.ServiceStaffName(index) : TextKeys.EntertainmentStaffName(index),
            DescriptionKey = service ? TextKeys.ServiceStaffDescription(index) : TextKeys.EntertainmentStaffDescription(index),
            type = type,
            index = index,
            costs = (service ? ServiceWages : EntertainmentWages)[index - 1],
        };
    }
}
