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
    private const float HintOneLineWidth = 1200f;
    private const float GaugePip = 40f;
    private const float NarrowPip = 30f;
    private const float PlateSize = 96f;
    private const float LabelLeft = 144f;
    private const float LabelWidth = 400f;
    private const float LabelHeight = 56f;
    private const float GaugeLeft = 568f;
    private const float NarrowLabelTop = 16f;
    private const float NarrowGaugeTop = 76f;
    private const float StepperValueWidth = 96f;

    /// <summary>Two cost cells side by side from this width each (the caption and its figure on one line).</summary>
    public const float FigureCellMinWidth = 540f;

    public const float FigureCellHeight = 96f;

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

        // Hint, rows and costs follow each other and scroll where the window is low.
        var flow = UiKit.FlowScroll(window, "Scroll", gap: RowGap);
        // One line on a wide card (shrunk if it must, so the rows stay where the dad points), two on a narrow one.
        var hint = UiKit.Label(flow.Object, "RecipeHint", I18n.Fields[TextKeys.RecipeHint], TextRole.Body, Palette.InkGrey);
        hint.AutoShrink = true;
        hint.Rect.StretchHorizontally(0f, 0, HintHeight);
        var hintLines = hint.Object.Add<UiBreakpoint>();
        hintLines.Width = HintOneLineWidth;
        hintLines.WideHeight = HintHeight;
        hintLines.NarrowHeight = 2 * HintHeight;

        Sprite[] pictures = [Icons.Lemon, Icons.SugarCube, Icons.IceCube];
        for (var i = 0; i < 3; i++)
        {
            var index = i;
            var row = PurchasingParts.Row(flow.Object, "RecipeRow" + i, 0, RowHeight);
            PurchasingParts.Plate(row.Object, "Plate", pictures[i], PlateSize);
            var label = UiKit.Line(row.Object, "Label", I18n.Fields[EntryKeys[i]], TextRole.Body);
            label.Bold = true;

            var gauge = Ui.Panel(row.Object, "Gauge");
            var pips = new UiImage[RecipeMenu.Largest];
            for (var p = 0; p < pips.Length; p++)
            {
                pips[p] = Ui.Icon(gauge.Object, "Pip" + p, pictures[i]);
                pips[p].Rect.Column(p, pips.Length, UiKit.Grid);
            }
            var shows = gauge.Object.Add<RecipeGauge>();
            shows.Entry = i;
            shows.Pips = pips;

            var stepper = PurchasingParts.BuildStepper(row.Object, "Recipe" + i, StepperValueWidth, TextRole.Heading);
            var stepperWidth = stepper.Rect.Size.X;
            stepper.Rect.Place(Anchors.Right, -UiKit.CardPadding, 0, stepperWidth, PurchasingParts.StepSize);
            // On a narrow card the gauge goes under the label, its pictures smaller.
            var gaugeWide = pips.Length * (GaugePip + UiKit.Grid);
            var fits = row.Object.Add<UiBreakpoint>();
            fits.Width = GaugeLeft + gaugeWide + UiKit.Gap + stepperWidth + UiKit.CardPadding;
            fits.Add(label.Rect, r => r.Place(Anchors.Left, LabelLeft, 0, LabelWidth, LabelHeight),
                r => r.StretchHorizontally(0f, NarrowLabelTop, LabelHeight, LabelLeft, stepperWidth + (2 * UiKit.CardPadding)));
            fits.Add(gauge, r => r.Place(Anchors.Left, GaugeLeft, 0, gaugeWide, GaugePip),
                r => r.Place(Anchors.TopLeft, LabelLeft, NarrowGaugeTop, pips.Length * (NarrowPip + UiKit.Grid), NarrowPip));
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

        var figures = FigureGrid(flow.Object, "RecipeCosts");
        var pitcher = PurchasingParts.FigureCell(figures.Object, "CostPitcherCell", TextKeys.PriceCostPitcher, "RecipeCostPitcher", out var left);
        left.Rect.StretchHorizontally(0f, 0, FigureCellHeight);
        var cup = PurchasingParts.FigureCell(figures.Object, "CostCupCell", TextKeys.PriceCostCup, "RecipeCostCup", out var right);
        right.Rect.StretchHorizontally(0f, 0, FigureCellHeight);
        costs.matCostperPitch = pitcher;
        costs.matCostperCup = cup;
        return recipe;
    }

    /// <summary>Figure cells two side by side where they fit, else under each other.</summary>
    public static UiFlow FigureGrid(SceneObject parent, string name) => UiKit.Flow(parent, name, FigureCellMinWidth, 2, UiKit.Gap);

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
