/*
 * Covers both ends of the deed journal: game operations write deeds to the static Deeds list, and
 * Deed.Describe turns a list of deeds into one line of text. The first test runs an operation and
 * drains the journal; the second builds deeds by hand and needs no operation.
 */
using Sunstand.Game.State;

namespace Sunstand.Game.Tests.State;

/// <summary>What the morning's operations tell the journal they did, and how the undo's tooltip names it.</summary>
public class DeedTests : GameStateFixture
{
    /// <summary>
    /// A deed keeps only part of the arguments: AddToStock(2, 60, 2) notes ingredient 2 and the
    /// last 2 but not the 60, and the loan notes 120 but not the 5. For staff the first number is
    /// the post, 0 for service and 1 for entertainer, and the second is the person. S1L4 becomes
    /// index 3.
    /// </summary>
    public static readonly TheoryData<Action, Deed[]> Operations = new()
    {
        { () => Game_Variables.AddToStock(2, 60, 2), [new Deed(DeedKind.Bought, 2, 2)] },
        // A basket without an ingredient buys none of it.
        { () => Game_Variables.AddToStock(1, 0, 0), [] },
        { () => Game_Variables.AddToRecipe(1), [new Deed(DeedKind.RecipeMore, 1)] },
        { () => Game_Variables.TakeFromRecipe(2), [new Deed(DeedKind.RecipeLess, 2)] },
        // Letting go names who went, not the nobody who follows.
        { () => { Game_Variables.HireServiceStaff(2); Game_Variables.HireServiceStaff(0); }, [new Deed(DeedKind.Hired, 0, 2), new Deed(DeedKind.Dismissed, 0, 2)] },
        { () => { Game_Variables.HireEntertainer(3); Game_Variables.HireEntertainer(1); }, [new Deed(DeedKind.Hired, 1, 3), new Deed(DeedKind.Hired, 1, 1)] },
        { () => Game_Variables.MoveStandTo("S1L4"), [new Deed(DeedKind.Area, 3)] },
        { () => Game_Variables.BeginTraining(Game_Variables.TradingTraining, 3), [new Deed(DeedKind.Training, Game_Variables.TradingTraining)] },
        { () => Game_Variables.TakeLoan(120f, 5), [new Deed(DeedKind.Loan, Amount: 120f)] },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_choice_of_the_morning_notes_what_it_did(Action operation, Deed[] expected)
    {
        // The journal is static, so leftovers are thrown away before the operation runs.
        Deeds.TakeAll();
        operation();

        Assert.Equal(expected, Deeds.TakeAll());
        // Taking the deeds also empties the journal; a second take must find nothing.
        Assert.Empty(Deeds.TakeAll());
    }

    /// <summary>
    /// The last number of a purchase decides between pack and packs, and a price of 1.5 is written
    /// with two decimals.
    /// </summary>
    public static readonly TheoryData<Deed[], string> Descriptions = new()
    {
        { [new Deed(DeedKind.Bought, 2, 1)], "bought 1 pack of ice cubes" },
        // One basket of several ingredients is one purchase.
        { [new Deed(DeedKind.Bought, 0, 2), new Deed(DeedKind.Bought, 1, 1)], "bought 2 packs of lemons, 1 pack of sugar" },
        { [new Deed(DeedKind.Hired, 0, 2)], "hired the Lemon Squeezer" },
        { [new Deed(DeedKind.Dismissed, 1, 3)], "let the Magician go" },
        { [new Deed(DeedKind.Price, Amount: 1.5f)], "set the price to $1.50" },
        { [new Deed(DeedKind.Area, 1)], "moved the stand to Sunny Park" },
        { [new Deed(DeedKind.Training, Game_Variables.TradingTraining)], "started the Trading training" },
        { [new Deed(DeedKind.Upgrade, Upgrade.Umbrella)], "bought the Sun Umbrella" },
    };

    [Theory]
    [MemberData(nameof(Descriptions))]
    public void The_undo_names_what_it_takes_back(Deed[] deeds, string expected) => Assert.Equal(expected, Deed.Describe(deeds));
}
