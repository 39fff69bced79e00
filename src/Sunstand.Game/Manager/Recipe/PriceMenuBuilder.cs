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

        var stepper = PurchasingParts.StepperRow(window, "PriceRow", Icons.Cup, TextKeys.PricePerCup, "Price");
        stepper.Less.Clicked += price.Less;
        stepper.More.Clicked += price.More;
        price.PriceText = stepper.Value;

        var grid = Ui.Panel(window, "PriceFigures");
        grid.StretchHorizontally(0f, RowHeight + UiKit.Gap, (CellHeight * 2f) + UiKit.Gap);
        price.matCostperPitch = Cell(grid.Object, TextKeys.PriceCostPitcher, "CostPerPitcher", 0, 0);
        price.matCostperCup = Cell(grid.Object, TextKeys.PriceCostCup, "CostPerCup", 1, 0);
        price.profitPerPitch = Cell(grid.Object, TextKeys.PriceProfitPitcher, "ProfitPerPitcher", 0, 1);
        price.profitPerCup = Cell(grid.Object, TextKeys.PriceProfitCup, "ProfitPerCup", 1, 1);

        // One pitcher makes this many cups: the picture behind "per pitcher" and "per cup".
        var strip = Ui.Panel(window, "PitcherCups");
        strip.Place(Anchors.Bottom, 0, 0, 160 + (CupPicture * MaxCups), 112);
        var pitcher = Ui.Icon(strip.Object, "Pitcher", PurchasingParts.Pitcher);
        pitcher.Rect.Place(Anchors.Left, 0, 0, 104, 104);
        var arrow = Ui.Icon(strip.Object, "Arrow", PurchasingParts.Pours);
        arrow.Rect.Place(Anchors.Left, 104, 0, 56, 56);
        var cups = new UiImage[MaxCups];
        for (var i = 0; i < cups.Length; i++)
        {
            cups[i] = Ui.Icon(strip.Object, "Cup" + i, Icons.Cup);
            cups[i].Rect.Place(Anchors.Left, 160 + (i * CupPicture), 0, CupPicture - UiKit.Grid, CupPicture - UiKit.Grid);
        }
        strip.Object.Add<PitcherCups>().Cups = cups;
        return price;
    }

    // Two columns (per pitcher, per cup), two rows (cost, profit): figures line up in each column.
    private static UiText Cell(SceneObject grid, string labelKey, string valueName, int column, int row)
    {
        var value = PurchasingParts.FigureCell(grid, valueName + "Cell", labelKey, valueName, out var cell);
        cell.Rect.SetAnchors(new(column * 0.5f, 0), new((column + 1) * 0.5f, 0));
        cell.Rect.OffsetMin = new(column == 0 ? 0 : UiKit.Gap * 0.5f, row * (CellHeight + UiKit.Gap));
        cell.Rect.OffsetMax = new(column == 0 ? -UiKit.Gap * 0.5f : 0, (row * (CellHeight + UiKit.Gap)) + CellHeight);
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
