namespace Sunstand.Game.State;

/// <summary>What the player does on the manager screen between days (the cash moves through the cash book).</summary>
public static partial class Game_Variables
{
    /// <summary>Bought units of one ingredient, in <paramref name="packs"/> packs, go into stock.</summary>
    public static void AddToStock(int ingredient, int units, int packs)
    {
        ItemsInStorage[ingredient] += units;
        if (units > 0)
        {
            Deeds.Note(new Deed(DeedKind.Bought, ingredient, packs));
        }
    }

    /// <summary>One more of a recipe entry (0 lemons, 1 sugar, 2 ice).</summary>
    public static void AddToRecipe(int entry)
    {
        Rezept[entry]++;
        Deeds.Note(new Deed(DeedKind.RecipeMore, entry));
    }

    /// <summary>One less of a recipe entry.</summary>
    public static void TakeFromRecipe(int entry)
    {
        Rezept[entry]--;
        Deeds.Note(new Deed(DeedKind.RecipeLess, entry));
    }

    public static void SetPrice(float price)
    {
        LemonadePrice = price;
        Deeds.Note(new Deed(DeedKind.Price, Amount: price));
    }

    /// <summary>The marketing spend paid at each day start.</summary>
    public static void SetMarketing(float perDay)
    {
        Advertising_Money = perDay;
        Deeds.Note(new Deed(DeedKind.Marketing, Amount: perDay));
    }

    /// <summary>Hires service staff member 1-3 (0 dismisses).</summary>
    public static void HireServiceStaff(int staff)
    {
        Deeds.Note(StaffDeed(ServiceStaffKind, serviceStaff, staff));
        serviceStaff = staff;
    }

    /// <summary>Hires entertainment staff member 1-3 (0 dismisses).</summary>
    public static void HireEntertainer(int staff)
    {
        Deeds.Note(StaffDeed(EntertainmentStaffKind, entertaimentStaff, staff));
        entertaimentStaff = staff;
    }

    // The staff kinds as a deed names them.
    private const int ServiceStaffKind = 0;
    private const int EntertainmentStaffKind = 1;

    private static Deed StaffDeed(int kind, int before, int staff) =>
        staff == 0 ? new Deed(DeedKind.Dismissed, kind, before) : new Deed(DeedKind.Hired, kind, staff);

    /// <summary>The stand is bought and put in use.</summary>
    public static void BuyStand(int stand)
    {
        standBought[stand] = true;
        whichStand = stand;
        Deeds.Note(new Deed(DeedKind.StandBought, stand));
    }

    public static void EquipStand(int stand)
    {
        whichStand = stand;
        Deeds.Note(new Deed(DeedKind.StandEquipped, stand));
    }

    public static void BuyUpgrade(int upgrade)
    {
        upgradeBought[upgrade] = true;
        Deeds.Note(new Deed(DeedKind.Upgrade, upgrade));
    }

    /// <summary>Cups one pitcher gives, from the pitcher upgrades.</summary>
    public static void SetPitcherSize(int cups) => PitcherSize = cups;

    /// <summary>The bank's offer: amounts and terms, in dollars and days.</summary>
    public const float SmallestLoan = 50f;
    public const float LargestLoan = 1000f;

    /// <summary>The bank lends while no loan runs: one loan at a time.</summary>
    public static bool CanTakeLoan() => loanDayleft <= 0;

    /// <summary>A loan the bank offers now would bring the cash up to <paramref name="needed"/>.</summary>
    public static bool LoanWouldCover(float needed) => CanTakeLoan() && money + LargestLoan >= needed;

    /// <summary>A loan is taken: the sum to repay and the days to repay it in.</summary>
    public static void TakeLoan(float toRepay, int days)
    {
        loanLeft = toRepay;
        loanDayleft = days;
        Deeds.Note(new Deed(DeedKind.Loan, Amount: toRepay));
    }

    /// <summary>The next selling day is in this area.</summary>
    public static void MoveStandTo(string areaKey)
    {
        currentArea = areaKey;
        Deeds.Note(new Deed(DeedKind.Area, lvlStringToInt(areaKey)));
    }
}
