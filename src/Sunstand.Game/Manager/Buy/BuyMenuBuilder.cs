using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Presentation;
using Sunstand.Game.Presentation.Windows;
using Sunstand.Game.Texts;
using Sunstand.Game.State;

namespace Sunstand.Game.Manager.Buy;

/// <summary>
/// The shop card: ingredient tabs along the top, the three packs of the chosen ingredient on
/// the left, each with its basket count and − / +, and on the right the stock against the
/// storage, the discount, the total and the Buy button.
/// <code>
///  [Lemons] [Sugar] [Ice cubes] [Cups]
///  ┌ pack row 1 ──────────────────────────┐  ┌ stock ───────────┐
///  │ (pic) Small pack     $5.00  [−] 10 [+]│  │ In stock         │
///  ├ pack row 2 ──────────────────────────┤  │ (pic) Lemons     │
///  │ ...                                   │  │  15 / 30 ( +10)  │
///  ├ pack row 3 ──────────────────────────┤  │ ▓▓▓▓▓▓▓▓░░       │
///  │ ...                                   │  │    [10% discount]│
///  │                                       │  │ Total     $18.00 │
///  └───────────────────────────────────────┘  │ [      Buy      ]│
///                                             └──────────────────┘
/// </code>
/// Where the card is too narrow for both columns, the stock card follows under the packs and
/// the body scrolls; in a narrow pack row the price stands over its − / + (see <see cref="BuyLayout"/>).
/// </summary>
public static class BuyMenuBuilder
{
    public const float PackColumnWidth = 960f;
    private const float TabsHeight = UiKit.SmallButtonHeight;
    private const float ContentTop = TabsHeight + UiKit.Gap;
    internal const float ControlsWidth = (PurchasingParts.StepSize * 2f) + (UiKit.Grid * 4f) + AmountWidth;
    private const float AmountWidth = 100f;
    internal const float StockHeaderTop = 48f;
    internal const float PriceWidth = 160f;
    internal const float PlateSize = 120f;
    private const float StockBarHeight = 24f;
    internal const float NarrowPlateSize = 88f;

    /// <summary>The stock card's own height where it stands under the packs (its parts hang from its top and bottom).</summary>
    internal const float SummaryHeight = (2 * UiKit.CardPadding) + StockHeaderTop + 168 + UiKit.SliderKnobSize + UiKit.Gap + RefusalHeight + UiKit.Grid + BadgeHeight + BadgeBottom;

    /// <summary>Room for two lines of refusal, shrunk: no room and not enough money at once.</summary>
    private const float RefusalHeight = 60f;

    /// <summary>A pack row's height where the rows don't share the window's height: with its price beside or over its − / +.</summary>
    internal const float RowHeight = PlateSize + (2 * UiKit.CardPadding);
    internal const float TallRowHeight = (2 * UiKit.CardPadding) + PriceHeight + UiKit.Grid + PurchasingParts.StepSize;
    internal const float PriceHeight = 48f;

    /// <summary>The narrowest the stock card gets beside the packs.</summary>
    internal const float SummaryMinWidth = 420f;

    /// <summary>A pack row this wide has its price beside its − / +.</summary>
    internal const float PriceBesideWidth = PackColumnWidth - 100f;

    private static readonly string[] PackKeys = [TextKeys.BuyPackSmall, TextKeys.BuyPackMedium, TextKeys.BuyPackLarge];

    public static BuyMenu Build(SceneObject menuParent, ManagerScreenUIHandler ui)
    {
        var card = ManagerMenuLayout.BuildCard(menuParent, TextKeys.BuyTitle, TextKeys.HelpBuy);
        var body = card.Body.Object;
        var menu = card.Card.Object.Add<BuyMenu>();
        menu.UiHandler = ui;
        menu.BuyMenuOld = false;
        menu.active = Palette.Lemon;
        menu.notactive = Palette.Sand;

        var layout = card.Card.Object.Add<BuyLayout>();
        layout.Tabs = BuildTabs(body, menu);
        var scroll = UiKit.ScrollView(body, "Scroll");
        scroll.Rect.Stretch(0, ContentTop, 0, 0);
        var content = scroll.Content!;
        content.StretchHorizontally(0f, 0f, 0f, 0f, UiKit.ScrollBarGutter);
        layout.Scroll = scroll;

        // Drawing order: the stock card, the ingredient panels over it, the shared basket controls on top.
        layout.Summary = BuildSummary(content.Object, menu);
        for (var c = 0; c < 4; c++)
        {
            menu.Menus[c] = BuildIngredientPanel(content.Object, menu, c, layout);
        }
        layout.Steppers = BuildBasketControls(content.Object, menu);
        layout.Basket = layout.Steppers[0].Object.Parent!.Rect();
        return menu;
    }

    private static UiRect[] BuildTabs(SceneObject body, BuyMenu menu)
    {
        var strip = Ui.Panel(body, "Tabs");
        strip.StretchHorizontally(0f, 0, TabsHeight);
        strip.MaxSize = new(PackColumnWidth, TabsHeight);
        strip.Pivot = Anchors.TopLeft;
        var tabs = new UiRect[4];
        for (var c = 0; c < 4; c++)
        {
            var index = c;
            var tab = UiKit.Button(strip.Object, "BuyTab" + c, I18n.Fields[TextKeys.IngredientKeys[c]], ButtonKind.Neutral, small: true, icon: Icons.ForIngredient(c));
            tab.Rect.Column(c, 4, UiKit.Grid * 2f);
            tab.Clicked += () => menu.ChangeMenu(index);
            menu.ButtonImages[c] = tab.Graphic;
            tabs[c] = tab.Rect;
        }
        return tabs;
    }

    // The discount badge sits above the total row and the Buy button.
    private const float BadgeHeight = 88f;
    private const float BadgeBottom = UiKit.ButtonHeight + UiKit.Gap + 72 + (UiKit.Grid * 2f);

    private static UiRect BuildSummary(SceneObject body, BuyMenu menu)
    {
        var summary = Ui.Image(body, "StockCard", Palette.Sand, UiKit.CardRadius);
        var inside = Ui.Panel(summary.Object, "Inside").Stretch(UiKit.CardPadding, UiKit.CardPadding, UiKit.CardPadding, UiKit.CardPadding);

        var stockLabel = UiKit.Line(inside.Object, "StockLabel", I18n.Fields[TextKeys.BuyStock], TextRole.Body);
        stockLabel.Rect.StretchHorizontally(0f, 0, 40);

        // Each ingredient panel puts the ingredient's picture and name between these two lines.
        var stock = UiKit.Line(inside.Object, "BuyStock", "", TextRole.Title, align: TextAlign.Right);
        stock.Rect.StretchHorizontally(0f, StockHeaderTop + 80, 72);
        menu.StockAmount = stock;

        var bars = Ui.Panel(inside.Object, "StockBars");
        bars.StretchHorizontally(0f, StockHeaderTop + 168, UiKit.SliderKnobSize);
        menu.AmountSlider = StockBar(bars.Object, "BuyBasketBar", Palette.Cream, Palette.Leaf);
        menu.CurSlider = StockBar(bars.Object, "BuyStockBar", Rgba.Transparent, Palette.LemonDark);

        // Why a + or the Buy button is refused, right under the bar it is about: one line per
        // reason, shrunk rather than wrapped, and kept clear of the discount badge below.
        var refusal = UiKit.Label(inside.Object, "BuyRefusal", "", TextRole.Body, Palette.BerryDeep, TextAlign.TopLeft);
        refusal.Bold = true;
        refusal.Wrap = false;
        refusal.AutoShrink = true;
        refusal.Rect.Stretch(0, StockHeaderTop + 168 + UiKit.SliderKnobSize + UiKit.Gap, 0, BadgeBottom + BadgeHeight + UiKit.Grid);
        menu.RefusalText = refusal;

        var buy = UiKit.Button(inside.Object, "BuyBasket", I18n.Fields[TextKeys.CommonBuy], ButtonKind.Positive, icon: Icons.Coin);
        buy.Rect.StretchHorizontally(1f, 0, UiKit.ButtonHeight);
        buy.Clicked += () => ConfirmGate.Check(buy.World, ConfirmedAction.Spend, menu.TotalMoney, ConfirmQuestions.Basket(menu.TotalMoney), menu.Buy);
        menu.BuyButton = buy;

        var totalRow = Ui.Panel(inside.Object, "TotalRow");
        totalRow.StretchHorizontally(1f, -(UiKit.ButtonHeight + UiKit.Gap), 72);
        var totalLabel = UiKit.Line(totalRow.Object, "TotalLabel", I18n.Fields[TextKeys.BuyTotal], TextRole.Heading);
        totalLabel.Rect.Stretch(0, 0, 240, 0);
        totalLabel.Alignment = TextAlign.Left;
        var total = UiKit.Line(totalRow.Object, "BuyTotal", "$00.00", TextRole.Title, Palette.InkGrey, TextAlign.Right);
        total.Rect.StretchVertically(1f, 0, 260, 0, 0);
        menu.totalMoneyText = total;

        var badge = Ui.Image(inside.Object, "DiscountBadge", Palette.Lemon, 44f);
        badge.BlocksPointer = false;
        badge.Rect.Place(Anchors.BottomRight, 0, -BadgeBottom, 220, BadgeHeight);
        var discount = UiKit.Line(badge.Object, "BuyDiscount", "", TextRole.Caption, Palette.Night, TextAlign.Centre);
        discount.Bold = true;
        discount.LineSpacing = 0.95f;
        discount.Rect.Stretch(UiKit.Grid * 2f, UiKit.Grid, UiKit.Grid * 2f, UiKit.Grid);
        menu.discountText = discount;
        var shows = badge.Object.Add<TextBadge>();
        shows.Text = discount;
        shows.Badge = badge;
        return summary.Rect;
    }

    private static UiSlider StockBar(SceneObject parent, string name, Rgba track, Rgba fill)
    {
        var bar = UiKit.Slider(parent, name, 0, 1, 0, wholeNumbers: true);
        bar.Rect.Stretch();
        bar.Interactable = false;
        bar.Get<UiImage>()!.BlocksPointer = false;
        bar.Object.Find("Knob")!.SetActive(false);
        var trackImage = bar.Object.Find("Track")!.Get<UiImage>()!;
        trackImage.Colour = track;
        trackImage.CornerRadius = StockBarHeight * 0.5f;
        trackImage.Rect.StretchHorizontally(0.5f, 0, StockBarHeight);
        var fillImage = trackImage.Object.Find("Fill")!.Get<UiImage>()!;
        fillImage.Colour = fill;
        fillImage.CornerRadius = StockBarHeight * 0.5f;
        return bar;
    }

    private static SceneObject BuildIngredientPanel(SceneObject body, BuyMenu menu, int c, BuyLayout layout)
    {
        // Spans the whole content: the pack rows, and the ingredient's name over the stock (both placed by the layout).
        var panel = Ui.Panel(body, "BuyPanel" + c).Stretch();
        var packs = Ui.Panel(panel.Object, "Packs");
        layout.Packs.Add(packs);

        for (var row = 0; row < 3; row++)
        {
            var card = Ui.Image(packs.Object, "Pack" + row, Palette.Sand, UiKit.CardRadius);
            // Three equal rows with equal gaps, sharing whatever height the window gives.
            card.Rect.SetAnchors(new(0, row / 3f), new(1, (row + 1) / 3f));
            card.Rect.OffsetMin = new(0, row * UiKit.Gap / 3f);
            card.Rect.OffsetMax = new(0, -(2 - row) * UiKit.Gap / 3f);
            var plate = Ui.Image(card.Object, "Plate", Palette.Cream, PlateSize * 0.5f);
            plate.BlocksPointer = false;
            PackPicture(plate.Object, c, row);

            var name = UiKit.Line(card.Object, "PackName", I18n.Fields[PackKeys[row]], TextRole.Body);
            name.Bold = true;
            var units = PackUnits(menu, row)[c];
            var pieces = UiKit.Line(card.Object, "PackPieces", I18n.Format(TextKeys.BuyPackAmount, units), TextRole.Body);
            var price = UiKit.Line(card.Object, "PackPrice", Figures.Dollars(PackPrices(menu, row)[c]), TextRole.Number, align: TextAlign.Right);
            layout.Rows.Add(new BuyLayout.Row(plate.Rect, name.Rect, pieces.Rect, price.Rect));
        }

        var header = Ui.Panel(panel.Object, "StockHeader");
        layout.Headers.Add(header);
        Ui.Icon(header.Object, "Icon", Icons.ForIngredient(c)).Rect.Place(Anchors.Left, 0, 0, 64, 64);
        var title = UiKit.Line(header.Object, "Name", I18n.Fields[TextKeys.IngredientKeys[c]], TextRole.Heading);
        title.Rect.Stretch(80, 0, 0, 0);
        title.Alignment = TextAlign.Left;
        return panel.Object;
    }

    /// <summary>One, two or three of the ingredient's pictures: the bigger the pack, the fuller the plate.</summary>
    private static void PackPicture(SceneObject plate, int c, int row)
    {
        var sprite = Icons.ForIngredient(c);
        var count = row + 1;
        var size = count == 1 ? 72f : count == 2 ? 60f : 52f;
        for (var i = 0; i < count; i++)
        {
            var x = count switch
            {
                1 => 0f,
                2 => i == 0 ? -16f : 16f,
                _ => i == 0 ? -22f : i == 1 ? 22f : 0f,
            };
            var y = count == 3 ? (i == 2 ? 16f : -12f) : 0f;
            Ui.Icon(plate, "Picture" + i, sprite).Rect.Place(Anchors.Centre, x, y, size, size);
        }
    }

    /// <summary>The − count + of each row, shared by the ingredient panels and drawn over them (the layout puts each on its row).</summary>
    private static UiRect[] BuildBasketControls(SceneObject body, BuyMenu menu)
    {
        var column = Ui.Panel(body, "Basket");
        var steppers = new UiRect[3];
        for (var row = 0; row < 3; row++)
        {
            var index = row;
            var stepper = PurchasingParts.BuildStepper(column.Object, "Basket" + row, AmountWidth, TextRole.Number);
            steppers[row] = stepper.Rect;
            stepper.Less.Object.Name = "BuyLess" + row;
            stepper.More.Object.Name = "BuyMore" + row;
            stepper.Value.Object.Name = "BuyAmount" + row;
            stepper.Value.Text = "0";
            stepper.Value.Colour = Palette.InkGrey;
            stepper.Less.Clicked += () => menu.Less(index);
            stepper.More.Clicked += () => menu.More(index);
            switch (row)
            {
                case 0:
                    menu.AmountFirst = stepper.Value;
                    break;
                case 1:
                    menu.AmountSecond = stepper.Value;
                    break;
                default:
                    menu.AmountThird = stepper.Value;
                    break;
            }
        }
        return steppers;
    }

    private static int[] PackUnits(BuyMenu menu, int row) => row switch
    {
        0 => menu.buyAmountFirst,
        1 => menu.buyAmountSecond,
        _ => menu.buyAmountThird,
    };

    private static float[] PackPrices(BuyMenu menu, int row) => row switch
    {
        0 => menu.pricesFirst,
        1 => menu.pricesSecond,
        _ => menu.pricesThird,
    };
}
