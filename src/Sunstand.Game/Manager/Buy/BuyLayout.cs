using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Presentation;

namespace Sunstand.Game.Manager.Buy;

/// <summary>
/// Lays the shop out for the card's width, every frame: the packs on the left and the stock card
/// beside them where both fit (sharing the body's height, as tall as the window gives), else the
/// stock card under the packs and the body scrolls. A pack row too narrow for its price beside its
/// − / + puts the price over them.
/// </summary>
internal sealed class BuyLayout : Component
{
    /// <summary>One pack row of one ingredient: picture, name, pieces, price.</summary>
    public readonly record struct Row(UiRect Plate, UiRect Name, UiRect Pieces, UiRect Price);

    public UiRect[] Tabs = [];
    public UiScrollView? Scroll;
    public UiRect? Summary;
    public UiRect? Basket;
    public UiRect[] Steppers = [];

    /// <summary>Each ingredient's pack column and the header of its stock (name and picture).</summary>
    public readonly List<UiRect> Packs = [];
    public readonly List<UiRect> Headers = [];

    /// <summary>Three rows per ingredient, in ingredient order.</summary>
    public readonly List<Row> Rows = [];

    private const float Pad = UiKit.CardPadding;
    private const float HeaderHeight = 64f;
    private const float TextLine = 44f;

    protected override void OnActivated() => Arrange();

    protected override void OnFirstTick() => Arrange();

    protected override void OnLateFrameTick() => Arrange();

    private void Arrange()
    {
        if (Scroll?.Content is not { } content || Summary == null || Basket == null)
        {
            return;
        }
        var width = content.LayoutRect.Width;
        var view = Scroll.Rect.LayoutRect.Height;
        var side = width >= BuyMenuBuilder.PackColumnWidth + UiKit.Gap + BuyMenuBuilder.SummaryMinWidth;
        var packsWidth = side ? BuyMenuBuilder.PackColumnWidth : width;
        var beside = packsWidth >= BuyMenuBuilder.PriceBesideWidth;
        var rows = 3 * (beside ? BuyMenuBuilder.RowHeight : BuyMenuBuilder.TallRowHeight) + (2 * UiKit.Gap);
        // Beside each other both fill the view (the rows share it); under each other each has its own height.
        var packsHeight = side ? MathF.Max(view, rows) : rows;
        var summaryTop = side ? 0f : packsHeight + UiKit.Gap;
        var height = side ? packsHeight : summaryTop + BuyMenuBuilder.SummaryHeight;
        content.Size = new Vector2(width, height);

        var summaryLeft = side ? packsWidth + UiKit.Gap : 0f;
        Place(Summary, summaryLeft, summaryTop, width - summaryLeft, side ? height : BuyMenuBuilder.SummaryHeight);
        foreach (var packs in Packs)
        {
            Place(packs, 0, 0, packsWidth, packsHeight);
        }
        foreach (var header in Headers)
        {
            Place(header, summaryLeft + Pad, summaryTop + Pad + BuyMenuBuilder.StockHeaderTop, width - summaryLeft - (2 * Pad), HeaderHeight);
        }
        PlaceRows(packsWidth, packsHeight, beside);
        for (var i = 0; i < Tabs.Length; i++)
        {
            Tabs[i].Column(i, Tabs.Length, 2 * UiKit.Grid);
        }
    }

    private void PlaceRows(float packsWidth, float packsHeight, bool beside)
    {
        var rowHeight = (packsHeight - (2 * UiKit.Gap)) / 3f;
        var plate = beside ? BuyMenuBuilder.PlateSize : BuyMenuBuilder.NarrowPlateSize;
        var textLeft = Pad + plate + UiKit.Gap;
        var controlsLeft = packsWidth - Pad - BuyMenuBuilder.ControlsWidth;
        var textRight = (beside ? controlsLeft - BuyMenuBuilder.PriceWidth - UiKit.Gap : controlsLeft) - UiKit.Gap;
        foreach (var row in Rows)
        {
            row.Plate.Place(Anchors.Left, Pad, 0, plate, plate);
            row.Name.Place(Anchors.Left, textLeft, -TextLine * 0.5f, textRight - textLeft, TextLine);
            row.Pieces.Place(Anchors.Left, textLeft, TextLine * 0.5f + 4f, textRight - textLeft, TextLine);
            if (beside)
            {
                row.Price.Place(Anchors.Left, controlsLeft - UiKit.Gap - BuyMenuBuilder.PriceWidth, 0, BuyMenuBuilder.PriceWidth, BuyMenuBuilder.PriceHeight);
            }
            else
            {
                row.Price.Place(Anchors.TopLeft, controlsLeft, Pad, BuyMenuBuilder.ControlsWidth, BuyMenuBuilder.PriceHeight);
            }
        }
        // The basket column is only as wide as its − / +: the dad's box may stand beside it.
        Place(Basket!, controlsLeft, 0, BuyMenuBuilder.ControlsWidth, packsHeight);
        for (var row = 0; row < Steppers.Length; row++)
        {
            var top = row * (rowHeight + UiKit.Gap);
            var y = beside
                ? top + ((rowHeight - PurchasingParts.StepSize) * 0.5f)
                : top + rowHeight - Pad - PurchasingParts.StepSize;
            Place(Steppers[row], 0, y, BuyMenuBuilder.ControlsWidth, PurchasingParts.StepSize);
        }
    }

    private static void Place(UiRect rect, float x, float y, float width, float height) => rect.Place(Anchors.TopLeft, x, y, width, height);
}
