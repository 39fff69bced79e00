using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Presentation;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Manager.Recipe;

/// <summary>
/// The price window of the lemonade card: the price per cup with − / +, and below it what the
/// ingredients of a pitcher and of a cup cost and what each earns at that price.
/// </summary>
public static class PriceMenuBuilder
{
    public const float RowHeight = PurchasingParts.StepperRowHeight;
    public const float CellHeight = 136f;
    private const float CupPicture = 72f;

    /// <summary>The biggest pitcher fills nine cups.</summary>
    public const int MaxCups = 9;

    public static PriceMenuScript BuildWindow(SceneObject window)
    {
        var price = window.Add<PriceMenuScript>();
        var flow = UiKit.FlowScroll(window, "Scroll");

        var stepper = PurchasingParts.StepperRow(flow.Object, "PriceRow", Icons.Cup, TextKeys.PricePerCup, "Price");
        stepper.Less.Clicked += price.Less;
        stepper.More.Clicked += price.More;
        price.PriceText = stepper.Value;

        // Two columns (per pitcher, per cup), two rows (cost, profit): figures line up in each column.
        var grid = RecipeMenuBuilder.FigureGrid(flow.Object, "PriceFigures");
        price.matCostperPitch = Cell(grid.Object, TextKeys.PriceCostPitcher, "CostPerPitcher");
        price.matCostperCup = Cell(grid.Object, TextKeys.PriceCostCup, "CostPerCup");
        price.profitPerPitch = Cell(grid.Object, TextKeys.PriceProfitPitcher, "ProfitPerPitcher");
        price.profitPerCup = Cell(grid.Object, TextKeys.PriceProfitCup, "ProfitPerCup");

        // One pitcher makes this many cups: the picture behind "per pitcher" and "per cup".
        var holder = Ui.Panel(flow.Object, "PitcherCupsRow");
        holder.StretchHorizontally(0f, 0, StripHeight);
        var strip = Ui.Panel(holder.Object, "PitcherCups");
        var fits = holder.Object.Add<UiBreakpoint>();
        fits.Width = StripWidth(CupPicture);
        fits.Add(strip, r => r.Place(Anchors.Centre, 0, 0, StripWidth(CupPicture), StripHeight),
            r => r.Place(Anchors.Centre, 0, 0, StripWidth(NarrowCupPicture), StripHeight));
        var pitcher = Ui.Icon(strip.Object, "Pitcher", PurchasingParts.Pitcher);
        pitcher.Rect.Place(Anchors.Left, 0, 0, PitcherPicture, PitcherPicture);
        var arrow = Ui.Icon(strip.Object, "Arrow", PurchasingParts.Pours);
        arrow.Rect.Place(Anchors.Left, PitcherPicture, 0, ArrowPicture, ArrowPicture);
        var cups = new UiImage[MaxCups];
        for (var i = 0; i < cups.Length; i++)
        {
            cups[i] = Ui.Icon(strip.Object, "Cup" + i, Icons.Cup);
            var at = i;
            fits.Add(cups[i].Rect, r => Cup(r, at, CupPicture), r => Cup(r, at, NarrowCupPicture));
        }
        strip.Object.Add<PitcherCups>().Cups = cups;
        return price;
    }

    private const float NarrowCupPicture = 56f;
    private const float PitcherPicture = 104f;
    private const float ArrowPicture = 56f;
    private const float StripHeight = 112f;

    private static float StripWidth(float cup) => PitcherPicture + ArrowPicture + (cup * MaxCups);

    private static void Cup(UiRect cup, int index, float size) =>
        cup.Place(Anchors.Left, PitcherPicture + ArrowPicture + (index * size), 0, size - UiKit.Grid, size - UiKit.Grid);

    private static UiText Cell(SceneObject grid, string labelKey, string valueName)
    {
        var value = PurchasingParts.FigureCell(grid, valueName + "Cell", labelKey, valueName, out var cell);
        cell.Rect.StretchHorizontally(0f, 0, CellHeight);
        return value;
    }
}

/// <summary>Shows as many cup pictures as a pitcher fills (the pitcher upgrades make it more).</summary>
public sealed class PitcherCups : Component
{
    public UiImage[] Cups = [];

    protected override void OnLateFrameTick()
    {
        var cups = Math.Clamp(Game_Variables.PitcherSize, 0, Cups.Length);
        for (var i = 0; i < Cups.Length; i++)
        {
            Cups[i].Enabled = i < cups;
        }
    }
}
