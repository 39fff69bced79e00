using System.Globalization;
using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Dad;

/// <summary>The start check's warning names what is missing and how far the rest of the stock goes, each time it opens.</summary>
public sealed class StartGateDetails : Component
{
    public UiText? Text;

    protected override void OnActivated()
    {
        if (Text != null)
        {
            Text.Text = Describe();
        }
    }

    /// <summary>"Missing: Lemons (2 more), Cups (1 more). The rest of your stock is enough for 10 cups."</summary>
    public static string Describe()
    {
        var missing = Game_Variables.MissingForFirstCup();
        var items = new List<string>(4);
        var leaveOut = new bool[4];
        for (var i = 0; i < missing.Length; i++)
        {
            if (missing[i] > 0)
            {
                leaveOut[i] = true;
                items.Add(I18n.Format(TextKeys.GateMissingItem, I18n.Fields[TextKeys.IngredientKeys[i]], missing[i].ToString(CultureInfo.InvariantCulture)));
            }
        }
        if (items.Count == 0)
        {
            return "";
        }
        var line = I18n.Format(TextKeys.GateMissing, string.Join(", ", items));
        var cups = Game_Variables.CupsFromStock(leaveOut);
        return cups >= 0 ? line + " " + Plural.Format(cups, TextKeys.GateCup, TextKeys.GateCups, Figures.Whole(cups)) : line;
    }
}
