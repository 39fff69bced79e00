using System.Globalization;
using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.State;

namespace Sunstand.Game.Manager.Recipe;

/// <summary>
/// The recipe: lemons and sugar per pitcher, ice cubes per cup, each between 1 and 9. Every
/// change goes straight into the game state.
/// </summary>
public sealed class RecipeMenu : Component
{
    public const int Smallest = CustomerRules.RecipeSmallest;
    public const int Largest = CustomerRules.RecipeLargest;

    /// <summary>One text per recipe entry: 0 lemons per pitcher, 1 sugar per pitcher, 2 ice cubes per cup.</summary>
    public UiText?[] Amount = new UiText?[3];

    protected override void OnFirstTick() => Refresh();

    protected override void OnActivated() => Refresh();

    public void Plus(int index)
    {
        if (IsEntry(index) && Game_Variables.Rezept[index] <= Largest - 1)
        {
            Game_Variables.AddToRecipe(index);
        }
        Refresh();
    }

    public void Minus(int index)
    {
        if (IsEntry(index) && Game_Variables.Rezept[index] > Smallest)
        {
            Game_Variables.TakeFromRecipe(index);
        }
        Refresh();
    }

    public void Refresh()
    {
        var recipe = Game_Variables.Rezept;
        for (var i = 0; i < Amount.Length; i++)
        {
            if (Amount[i] is { } text)
            {
                text.Text = i < recipe.Length ? recipe[i].ToString(CultureInfo.InvariantCulture) : "";
            }
        }
    }

    // A button wired to an entry the recipe doesn't have (or an old, short save) changes nothing.
    private static bool IsEntry(int index)
    {
        if (index >= 0 && index < Game_Variables.Rezept.Length)
        {
            return true;
        }
        EngineLog.Warning("RecipeMenu: no recipe entry " + index);
        return false;
    }
}
