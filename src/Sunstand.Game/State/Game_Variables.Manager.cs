namespace Sunstand.Game.State;

/// <summary>What the player does on the manager screen between days (the cash moves through the cash book).</summary>
public static partial class Game_Variables
{
    /// <summary>Bought units of one ingredient go into stock.</summary>
    public static void AddToStock(int ingredient, int units) => ItemsInStorage[ingredient] += units;

    /// <summary>One more of a recipe entry (0 lemons, 1 sugar, 2 ice).</summary>
    public static void AddToRecipe(int entry) => Rezept[entry]++;

    /// <summary>One less of a recipe entry.</summary>
    public static void TakeFromRecipe(int entry) => Rezept[entry]--;

    public static void SetPrice(float price) => LemonadePrice = price;

    /// <summary>The marketing spend paid at each day start.</summary>
    public static void SetMarketing(float perDay) => Advertising_Money = perDay;

    /// <summary>Hires service staff member 1-3 (0 dismisses).</summary>
    public static void HireServiceStaff(int staff) => serviceStaff = staff;

    /// <summary>Hires entertainment staff member 1-3 (0 dismisses).</summary>
    public static void HireEntertainer(int staff) => entertaimentStaff = staff;

    /// <summary>The stand is bought and put in use.</summary>
    public static void BuyStand(int stand)
    {
        standBought[stand] = true;
        whichStand = stand;
    }

    public static void EquipStand(int stand) => whichStand = stand;

    public static void BuyUpgrade(int upgrade) => upgradeBought[upgrade] = true;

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
    }

    /// <summary>The next selling day is in this area.</summary>
    public static void MoveStandTo(string areaKey) => currentArea = areaKey;
}
