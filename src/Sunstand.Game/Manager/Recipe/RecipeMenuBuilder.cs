using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Manager.Business;
using Sunstand.Game.Presentation;
using Sunstand.Game.Presentation.Windows;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Manager.Recipe;

/// <summary>
/// The lemonade card: two tabs — recipe and price — over a tabbed panel whose windows
/// cross-fade. Each window redraws from the game state when it appears. (Marketing lives in
/// the business menu, see <see cref="Marketing.MarketingMenuBuilder"/>.)
/// <code>
///  Lemonade
///  [Recipe] [Price]                                               (?)
///  ┌ window ───────────────────────────────────────────────────────┐
///  │ recipe rows and costs / price and figures                      │
///  └────────────────────────────────────────────────────────────────┘
/// </code>
/// </summary>
public static class RecipeMenuBuilder
{
    /// <summary>Top of the windows inside the card's body: below the tab row.</summary>
    public const float WindowsTop = UiKit.SmallButtonHeight + UiKit.Gap;

    private const float RowHeight = 136f;
    private const float RowGap = 16f;
    private const float HintHeight = 48f;
    private const float GaugePip = 40f;

    private static readonly string[] EntryKeys = [TextKeys.RecipeLemons, TextKeys.RecipeSugar, TextKeys.RecipeIce];
    private static readonly string[] TabKeys = [TextKeys.MenuRecipe, TextKeys.MenuPrice];
    private static readonly string[] TabNames = ["RecipeTab", "PriceTab"];

    /// <summary>Builds the whole lemonade card into its menu object and returns the recipe component.</summary>
    public static RecipeMenu Build(SceneObject menuParent, ManagerScreenUIHandler ui)
    {
        _ = ui;
        var card = ManagerMenuLayout.BuildCard(menuParent, TextKeys.MenuLemonade, TextKeys.HelpRecipe);
        var holder = card.Body.Object;

        Sprite[] tabIcons = [Icons.Lemon, Icons.Coin];
        var tabs = new UiButton[TabNames.Length];
        for (var i = 0; i < tabs.Length; i++)
        {
            tabs[i] = UiKit.Button(holder, TabNames[i], I18n.Fields[TabKeys[i]], ButtonKind.Neutral, small: true, icon: tabIcons[i]);
            tabs[i].Rect.Sized(MathF.Max(tabs[i].Rect.Size.X, 240f), UiKit.SmallButtonHeight);
        }

        var windowsArea = Ui.Panel(holder, "Windows").Stretch(0, WindowsTop, 0, 0);
        var recipeWindow = Window(windowsArea.Object, "RecipeWindow");
        var priceWindow = Window(windowsArea.Object, "PriceWindow");

        var recipe = BuildRecipeWindow(recipeWindow);
        PriceMenuBuilder.BuildWindow(priceWindow);

        var windows = holder.Add<WindowHandler>();
        windows._windows = [recipeWindow, priceWindow];
        windows._windowButtons = tabs;

        // The same tab behaviour as the business menu: the open tab in Lemon, the help button on its topic.
        var control = holder.Add<BusinessMenuTabs>();
        control.Windows = windows;
        control.Tabs = tabs;
        control.HelpTopics = [TextKeys.HelpRecipe, TextKeys.HelpPrice];
        control.Help = card.Card.Object.FindDescendant("HelpButton")?.Get<HelpMenuButton>();
        return recipe;
    }

    /// <summary>The recipe window: one row per entry with its gauge and − / +, and what a pitcher and a cup cost.</summary>
    public static RecipeMenu BuildRecipeWindow(SceneObject window)
    {
        var recipe = window.Add<RecipeMenu>();
        // The cost figures below the rows follow the recipe as it changes.
        var costs = window.Add<PriceMenuScript>();

        var hint = UiKit.Label(window, "RecipeHint", I18n.Fields[TextKeys.RecipeHint], TextRole.Body, Palette.InkGrey);
        hint.AutoShrink = true;
        hint.Rect.StretchHorizontally(0f, 0, HintHeight);

        Sprite[] pictures = [Icons.Lemon, Icons.SugarCube, Icons.IceCube];
        for (var i = 0; i < 3; i++)
        {
            var index = i;
            var row = PurchasingParts.Row(window, "RecipeRow" + i, HintHeight + RowGap + (i * (RowHeight + RowGap)), RowHeight);
            PurchasingParts.Plate(row.Object, "Plate", pictures[i], 96);
            var label = UiKit.Line(row.Object, "Label", I18n.Fields[EntryKeys[i]], TextRole.Body);
            label.Bold = true;
            label.Rect.Place(Anchors.Left, 144, 0, 400, 56);

            var gauge = Ui.Panel(row.Object, "Gauge");
            gauge.Place(Anchors.Left, 568, 0, RecipeMenu.Largest * (GaugePip + UiKit.Grid), GaugePip);
            var pips = new UiImage[RecipeMenu.Largest];
            for (var p = 0; p < pips.Length; p++)
            {
                pips[p] = Ui.Icon(gauge.Object, "Pip" + p, pictures[i]);
                pips[p].Rect.Place(Anchors.Left, p * (GaugePip + UiKit.Grid), 0, GaugePip, GaugePip);
            }
            var shows = gauge.Object.Add<RecipeGauge>();
            shows.Entry = i;
            shows.Pips = pips;

            var stepper = PurchasingParts.BuildStepper(row.Object, "Recipe" + i, 96, TextRole.Heading);
            stepper.Rect.Place(Anchors.Right, -UiKit.CardPadding, 0, stepper.Rect.Size.X, PurchasingParts.StepSize);
            stepper.Less.Object.Name = "RecipeMinus" + i;
            stepper.More.Object.Name = "RecipePlus" + i;
            stepper.Value.Object.Name = "RecipeAmount" + i;
            stepper.Less.Clicked += () =>
            {
                recipe.Minus(index);
                costs.Refresh();
            };
            stepper.More.Clicked += () =>
            {
                recipe.Plus(index);
                costs.Refresh();
            };
            recipe.Amount[i] = stepper.Value;
        }

        var figures = Ui.Panel(window, "RecipeCosts");
        figures.StretchHorizontally(1f, 0, 96);
        var pitcher = PurchasingParts.FigureCell(figures.Object, "CostPitcherCell", TextKeys.PriceCostPitcher, "RecipeCostPitcher", out var left);
        left.Rect.Column(0, 2, UiKit.Gap);
        var cup = PurchasingParts.FigureCell(figures.Object, "CostCupCell", TextKeys.PriceCostCup, "RecipeCostCup", out var right);
        right.Rect.Column(1, 2, UiKit.Gap);
        costs.matCostperPitch = pitcher;
        costs.matCostperCup = cup;
        return recipe;
    }

    private static SceneObject Window(SceneObject area, string name)
    {
        var window = Ui.Panel(area, name).Stretch();
        return window.Object;
    }
}

/// <summary>A row of nine pictures for one recipe entry: as many bright as the recipe holds, the rest faint.</summary>
public sealed class RecipeGauge : Component
{
    public const float FaintAlpha = 0.22f;

    public int Entry;
    public UiImage[] Pips = [];

    protected override void OnLateFrameTick()
    {
        var recipe = Game_Variables.Rezept;
        var amount = Entry >= 0 && Entry < recipe.Length ? recipe[Entry] : 0;
        for (var i = 0; i < Pips.Length; i++)
        {
            Pips[i].Colour = i < amount ? Palette.White : Palette.White.WithAlpha(FaintAlpha);
        }
    }
}
