using Sunstand.Game.Texts;

namespace Sunstand.Game.State;

/// <summary>A choice of the morning the player can take back.</summary>
public enum DeedKind
{
    /// <summary><see cref="Deed.Amount"/> packs of ingredient <see cref="Deed.Item"/> bought.</summary>
    Bought,

    /// <summary>One more of recipe entry <see cref="Deed.Item"/>.</summary>
    RecipeMore,

    /// <summary>One less of recipe entry <see cref="Deed.Item"/>.</summary>
    RecipeLess,

    /// <summary>The price set to <see cref="Deed.Amount"/>.</summary>
    Price,

    /// <summary>The daily marketing spend set to <see cref="Deed.Amount"/>.</summary>
    Marketing,

    /// <summary>Staff member <see cref="Deed.Amount"/> of kind <see cref="Deed.Item"/> (0 service, 1 entertainment) hired.</summary>
    Hired,

    /// <summary>Staff member <see cref="Deed.Amount"/> of kind <see cref="Deed.Item"/> let go.</summary>
    Dismissed,

    /// <summary>Upgrade <see cref="Deed.Item"/> bought.</summary>
    Upgrade,

    /// <summary>Stand <see cref="Deed.Item"/> bought (and set up).</summary>
    StandBought,

    /// <summary>Stand <see cref="Deed.Item"/>, owned, set up.</summary>
    StandEquipped,

    /// <summary>The training of skill <see cref="Deed.Item"/> started.</summary>
    Training,

    /// <summary>A loan taken, <see cref="Deed.Amount"/> to repay.</summary>
    Loan,

    /// <summary>The stand moved to area <see cref="Deed.Item"/> (its index in the area list).</summary>
    Area,

    /// <summary>The dad's help taken.</summary>
    DadHelp,
}

/// <summary>One choice of the morning, as the state's operation saw it: what it was, on which item, by how much.</summary>
public readonly record struct Deed(DeedKind Kind, int Item = 0, float Amount = 0f)
{
    // Between the deeds of one action, in either language.
    private const string Join = ", ";

    // The staff kinds' numbers, as the deed's item holds them.
    private const int ServiceKind = 0;

    /// <summary>What was done, in the player's language ("bought 2 packs of lemons").</summary>
    public string Describe()
    {
        var count = Count;
        return Kind switch
        {
            DeedKind.Bought => I18n.Format(TextKeys.DeedBought, Packs()),
            DeedKind.RecipeMore => I18n.Format(TextKeys.DeedRecipeMore, I18n.Fields[TextKeys.RecipeEntryKeys[Item]]),
            DeedKind.RecipeLess => I18n.Format(TextKeys.DeedRecipeLess, I18n.Fields[TextKeys.RecipeEntryKeys[Item]]),
            DeedKind.Price => I18n.Format(TextKeys.DeedPrice, Figures.Dollars(Amount)),
            DeedKind.Marketing => I18n.Format(TextKeys.DeedMarketing, Figures.Dollars(Amount)),
            DeedKind.Hired => I18n.Format(TextKeys.DeedHired, StaffName(count)),
            DeedKind.Dismissed => I18n.Format(TextKeys.DeedDismissed, StaffName(count)),
            DeedKind.Upgrade => I18n.Format(TextKeys.DeedUpgrade, I18n.Fields[TextKeys.UpgradeName(Item)]),
            DeedKind.StandBought => I18n.Format(TextKeys.DeedStandBought, I18n.Fields[TextKeys.StandName(Item)]),
            DeedKind.StandEquipped => I18n.Format(TextKeys.DeedStandEquipped, I18n.Fields[TextKeys.StandName(Item)]),
            DeedKind.Training => I18n.Format(TextKeys.DeedTraining, I18n.Fields[TextKeys.SkillName(Item) ?? TextKeys.ResearchNone]),
            DeedKind.Loan => I18n.Format(TextKeys.DeedLoan, Figures.Dollars(Amount)),
            DeedKind.Area => I18n.Format(TextKeys.DeedArea, Game_Variables.areaNames(Item)),
            DeedKind.DadHelp => I18n.Fields[TextKeys.DeedDadHelp],
            _ => Kind.ToString(),
        };
    }

    /// <summary>The deeds of one action together ("bought 2 packs of lemons, 1 pack of sugar").</summary>
    public static string Describe(IEnumerable<Deed> deeds)
    {
        var list = deeds.ToList();
        // A basket of several ingredients is one purchase: its packs are named after one "bought".
        if (list.Count > 1 && list.TrueForAll(d => d.Kind == DeedKind.Bought))
        {
            return I18n.Format(TextKeys.DeedBought, string.Join(Join, list.Select(d => d.Packs())));
        }
        return string.Join(Join, list.Select(d => d.Describe()));
    }

    private int Count => (int)MathF.Round(Amount);

    private string Packs() => I18n.Format(TextKeys.DeedPacks(Item, Count), Count);

    private string StaffName(int staff) => I18n.Fields[Item == ServiceKind ? TextKeys.ServiceStaffName(staff) : TextKeys.EntertainmentStaffName(staff)];
}

/// <summary>
/// The deeds the state's operations did since the last look: the journal takes them after each
/// step and keeps those that came of the player's action, so the morning can be taken back deed by deed.
/// </summary>
public static class Deeds
{
    private static readonly List<Deed> Noted = [];

    /// <summary>The state a run starts with: nothing noted.</summary>
    internal static void ResetToStartValues() => Noted.Clear();

    internal static void Note(Deed deed) => Noted.Add(deed);

    /// <summary>The deeds noted since the last call, oldest first; the list is emptied.</summary>
    public static IReadOnlyList<Deed> TakeAll()
    {
        if (Noted.Count == 0)
        {
            return [];
        }
        var deeds = Noted.ToArray();
        Noted.Clear();
        return deeds;
    }
}
