/*
 * Builds the widget tree of the end-of-day screen in one pass and hands the parts that change to
 * an EndDayStats component on the report object. The shade, the report and the goal stage are
 * siblings under one screen root, and the Continue button swaps the first two for the third.
 * Figures start as empty texts that the component holds, so this class keeps no state of its own.
 * The report is laid out with fixed numbers from the card's top left corner, so moving one block
 * means checking its neighbours.
 */
using System.Numerics;
using Sunstand.Engine;

namespace Sunstand.Game;

/// <summary>
/// The selling day's end-of-day screen: the report card with its panels, the hint, the bonus
/// offer and its two answers, and the goal stage that follows the report and closes the day.
/// Build returns the screen, hidden; the day's clock shows it when the day is over.
/// </summary>
public static class DayEndUiBuilder
{
    /// <summary>
    /// The width is the sum of the two-column layout: 40 + 760 + 40 + 760 + 40 = 1640. It is
    /// written out rather than computed, so a change to Pad or Column needs a matching change here
    /// to keep the side margins equal.
    /// </summary>
    public const float CardWidth = 1640f;
    public const float CardHeight = 1000f;
    private const float Pad = 40f;
    private const float Column = 760f;
    private const float Row = 52f;

    /// <summary>
    /// Each call creates a new tree in the canvas's own world, so a second call on the same canvas
    /// adds a second screen.
    /// </summary>
    public static SceneObject Build(SceneObject canvas)
    {
        var world = canvas.World;
        var screen = world.CreateObject("EndOfDayScreen", canvas);
        screen.Rect().Stretch();
        var shade = Ui.Image(screen, "Shade", Look.Night.WithAlpha(0.45f));
        shade.Rect.Stretch();

        // The report has its own object beside the shade, so it can be hidden while the screen
        // root stays active for the goal stage.
        var reportObject = world.CreateObject("Report", screen);
        reportObject.Rect().Stretch();
        var card = Ui.Image(reportObject, "Card", Look.Cream, Look.CardRadius);
        card.Rect.Place(Anchors.Centre, 0, 0, CardWidth, CardHeight);
        card.Shadow = Look.CardShadow;

        // The report's body scrolls when a small window squeezes it; taking the bonus scrolls back up.
        var scroll = Ui.ScrollView(card.Object, "Scroll");
        scroll.Rect.Stretch(0, 0, 0, 0);
        scroll.Rect.ClipsChildren = true;
        var content = scroll.Content!;
        // The content is as large as the card, so positions inside the body are card positions and
        // at full size there is nothing to scroll.
        content.Place(Anchors.TopLeft, 0, 0, CardWidth, CardHeight);
        var body = content.Object;

        var stats = reportObject.Add<EndDayStats>();
        stats.content = scroll;
        stats.red = Look.Berry;
        stats.green = Look.LeafDark;

        stats.dayText = Ui.Text(body, "Header", "", 56, Look.Night, TextAlign.Centre);
        stats.dayText.Bold = true;
        stats.dayText.Wrap = false;
        stats.dayText.Rect.Place(Anchors.TopLeft, Pad, 24, CardWidth - (2 * Pad), 72);

        // Panel 0: the stand ran out today.
        var soldOut = Ui.Image(body, "SoldOut", Look.Berry, 30);
        Place(soldOut.Rect, Pad, 104, CardWidth - (2 * Pad), 60);
        stats.outOfBusinessAmount = Ui.Text(soldOut.Object, "Text", "", 30, Look.White, TextAlign.Centre);
        stats.outOfBusinessAmount.Rect.Stretch(24, 0, 24, 0);

        // Three rows make a panel 196 high, so this one runs from 184 to 380 and the panels below
        // start at 404, a gap of 24.
        var money = Panel(body, "Money", Pad, 184, 3);
        stats.earnings = Line(money, 0, TextKeys.ReportRevenue, Look.LeafDark);
        stats.expenses = Line(money, 1, TextKeys.ReportExpenses, Look.Berry, "$ ");
        stats.profit = Line(money, 2, TextKeys.ReportProfit, Look.Night, "$ ", bold: true);

        var salesPanel = Panel(body, "Sales", Pad + Column + Pad, 184, 3);
        stats.sales = Line(salesPanel, 0, TextKeys.ReportSales, Look.Night);
        stats.salesMissed = Line(salesPanel, 1, TextKeys.ReportMissed, Look.Night);
        stats.satisfaction = Line(salesPanel, 2, TextKeys.ReportSatisfaction, Look.Night);

        var reputationPanel = Panel(body, "Reputation", Pad + Column + Pad, 404, 1);
        // The wider inset ends the figure 72 from the panel's right edge. The arrow takes the
        // strip from 20 to 64, which leaves 8 between them.
        stats.reputation = Line(reputationPanel, 0, TextKeys.ReportReputation, Look.LeafDark, rightInset: 72);
        // Both arrows sit on the same spot, so showing both at once would draw one over the other.
        stats.repUp = Arrow(reputationPanel, "RepUp", up: true);
        stats.repDown = Arrow(reputationPanel, "RepDown", up: false);

        var costs = Panel(body, "Costs", Pad, 404, 5);
        stats.standfee = Line(costs, 0, TextKeys.ReportStandFee, Look.Night);
        stats.marketingCosts = Line(costs, 1, TextKeys.ReportMarketing, Look.Night);
        stats.staffCosts = Line(costs, 2, TextKeys.ReportStaff, Look.Night);
        stats.loan = Line(costs, 3, TextKeys.ReportLoan, Look.Night);
        stats.totalExpense = Line(costs, 4, TextKeys.ReportTotal, Look.Berry, "$ ", bold: true);

        // The one-row reputation panel ends at 404 + 92 = 496, so this one starts at 520 to keep
        // the gap of 24.
        var overnight = Panel(body, "Overnight", Pad + Column + Pad, 520, 2);
        stats.lemonsSpoiled = Line(overnight, 0, TextKeys.ReportLemonsSpoiled, Look.Night);
        stats.iceMelted = Line(overnight, 1, TextKeys.ReportIceMelted, Look.Night);

        var hint = Ui.Image(body, "Hint", Look.Sand, Look.CardRadius);
        // The left column is the longer one: the five-row costs panel ends at 404 + 300 = 704,
        // which puts the hint at 728. A sixth cost line would add 52 and run into it.
        Place(hint.Rect, Pad, 728, CardWidth - (2 * Pad), 150);
        stats.HintImage = Ui.Icon(hint.Object, "Picture", HintPictures.All[0]);
        stats.HintImage.Rect.Place(Anchors.Left, 24, 0, 110, 110);
        var hintTitle = Ui.Text(hint.Object, "Title", I18n.Fields[TextKeys.ReportHint], 24, Look.InkGrey);
        hintTitle.Bold = true;
        hintTitle.Rect.Place(Anchors.TopLeft, 160, 16, CardWidth - (2 * Pad) - 184, 32);
        stats.feedback = Ui.Text(hint.Object, "Text", "", 30, Look.Night);
        stats.feedback.AutoShrink = true;
        stats.feedback.Rect.Stretch(160, 52, 24, 12);
        // The pictures are handed over in hint index order, 0 to 9, so the order of
        // HintPictures.All decides which picture an index gives.
        stats.HintImages = [.. HintPictures.All];

        // Positions count here: the sold-out notice is 0 and the hint is 6. Inserting a panel in
        // the middle shifts the index of those after it.
        stats.windows = [soldOut.Object, money, salesPanel, reputationPanel, costs, overnight, hint.Object];

        BuildBonus(body, stats);

        // The stage is made before the button because the click handler below captures it.
        var goalStage = BuildGoalStage(screen);
        var next = Ui.Button(body, "Continue", I18n.Fields[TextKeys.ReportContinue], Look.Lemon, Look.Night, 30, 44);
        Place(next.Rect, CardWidth - Pad - 340, 898, 340, Look.ButtonHeight);
        // The shade is not a child of the report, so it has to be switched off separately. The
        // goal stage was created inactive and shows only once this handler turns it on.
        next.Clicked += () =>
        {
            reportObject.SetActive(false);
            shade.Object.SetActive(false);
            goalStage.SetActive(true);
        };

        // Hiding the root last hides everything under it in one step, while the report and the
        // shade stay active themselves and appear as soon as the root does.
        screen.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Fills the bonus fields of the stats component, which must therefore exist already. The offer
    /// and both answers are created hidden.
    /// </summary>
    private static void BuildBonus(SceneObject body, EndDayStats stats)
    {
        var offer = Ui.Image(body, "Bonus", Look.Sky, 44);
        Place(offer.Rect, Pad, 898, 900, Look.ButtonHeight);
        // The offer is an image turned into a button by hand, since it carries three texts instead
        // of one label. Graphic ties the button to that image.
        var button = offer.Object.Add<UiButton>();
        button.Graphic = offer;
        button.Clicked += stats.WatchAdvertising;
        var label = Ui.Text(offer.Object, "Offer", I18n.Fields[TextKeys.ReportBonusOffer], 24, Look.White, TextAlign.Left);
        label.AutoShrink = true;
        // The right inset of 330 keeps the label clear of the figures: the value takes 36 to 186
        // from the right edge and the percentage 190 to 310.
        label.Rect.Stretch(36, 8, 330, 8);
        stats.BonusButtonText = Ui.Text(offer.Object, "Percent", "", 34, Look.White, TextAlign.Right);
        stats.BonusButtonText.Bold = true;
        stats.BonusButtonText.Wrap = false;
        stats.BonusButtonText.Rect.Place(Anchors.Right, -190, 0, 120, 60);
        stats.BonusValue = Ui.Text(offer.Object, "Value", "", 34, Look.White, TextAlign.Right);
        stats.BonusValue.Bold = true;
        stats.BonusValue.Wrap = false;
        stats.BonusValue.Rect.Place(Anchors.Right, -36, 0, 150, 60);
        stats.BonusButton = offer.Object;
        offer.Object.SetActive(false);

        stats.bonusWindow = Popup(body, "BonusWindow", Look.Leaf, out var bonusText);
        stats.BonusText = bonusText;
        stats.BonusError = Popup(body, "BonusError", Look.Berry, out var errorText);
        // The error message is fixed, so it is set here, while the bonus text stays empty and is
        // handed to the stats component.
        errorText.Text = I18n.Fields[TextKeys.ReportBonusError];
    }

    /// <summary>A small answer card over the report, closed by its own button.</summary>
    private static SceneObject Popup(SceneObject body, string name, Rgba accent, out UiText text)
    {
        var card = Ui.Image(body, name, Look.White, Look.CardRadius);
        // Centred in the 1640 by 1000 body, the card covers 340 to 660 from the top, so it leaves
        // the bottom row at 898 uncovered.
        card.Rect.Place(Anchors.Centre, 0, 0, 760, 320);
        card.Shadow = Look.CardShadow;
        card.Outline = new UiOutline(accent, 6);
        text = Ui.Text(card.Object, "Text", "", 30, Look.Night, TextAlign.Centre);
        // The bottom inset of 120 makes room for the button, which takes 32 to 96 from the lower
        // edge.
        text.Rect.Stretch(40, 32, 40, 120);
        var ok = Ui.Button(card.Object, "Ok", I18n.Fields[TextKeys.CommonOk], accent, Look.White, 30, 32);
        ok.Rect.Place(Anchors.Bottom, 0, -32, 260, 64);
        ok.Clicked += () => card.Object.SetActive(false);
        card.Object.SetActive(false);
        return card.Object;
    }

    /// <summary>The stage that presents goals reached today and, with none waiting, ends the day.</summary>
    private static SceneObject BuildGoalStage(SceneObject screen)
    {
        var stageObject = screen.World.CreateObject("GoalStage", screen);
        stageObject.Rect().Stretch();
        var card = Ui.Image(stageObject, "Card", Look.Cream, Look.CardRadius);
        card.Rect.Place(Anchors.Centre, 0, 0, 900, 520);
        card.Shadow = Look.CardShadow;
        var title = Ui.Text(card.Object, "Title", "", 40, Look.Night, TextAlign.Centre);
        title.Bold = true;
        title.Rect.Place(Anchors.Top, 0, 40, 820, 60);
        var description = Ui.Text(card.Object, "Description", "", 30, Look.Night, TextAlign.Centre);
        description.Rect.Place(Anchors.Top, 0, 120, 820, 160);
        var reward = Ui.Text(card.Object, "Reward", "", 34, Look.LeafDark, TextAlign.Centre);
        reward.Bold = true;
        reward.Rect.Place(Anchors.Top, 0, 300, 820, 50);
        var ok = Ui.Button(card.Object, "Ok", I18n.Fields[TextKeys.CommonContinue], Look.Lemon, Look.Night, 30, 44);
        ok.Rect.Place(Anchors.Bottom, 0, -32, 340, Look.ButtonHeight);
        // Nothing is shown while the stage has nothing to present: it ends the day at once.
        card.Object.SetActive(false);
        stageObject.SetActive(false);
        return stageObject;
    }

    /// <summary>A secondary card holding a number of label-and-figure lines.</summary>
    private static SceneObject Panel(SceneObject body, string name, float x, float y, int rows)
    {
        var panel = Ui.Image(body, name, Look.Sand, Look.CardRadius);
        // The height is 52 per row plus 40 in total: 92 for one row, 196 for three and 300 for
        // five.
        Place(panel.Rect, x, y, Column, 24 + (rows * Row) + 24 - 8);
        return panel.Object;
    }

    /// <summary>A label from the catalogue on the left and the figure, right-aligned, on the right.</summary>
    private static UiText Line(SceneObject panel, int row, string labelKey, Rgba figureColour, string? prefix = null,
        bool bold = false, float rightInset = 24)
    {
        // The first row starts 20 down and each further one 52 lower, so row 2 is at 124. Nothing
        // checks the row against the panel's height, so the count given to Panel must cover the
        // highest row used.
        var y = 20 + (row * Row);
        var label = Ui.Text(panel, "Label" + row, I18n.Fields[labelKey], 30, Look.Night, TextAlign.Left);
        label.Wrap = false;
        label.AutoShrink = true;
        label.Bold = bold;
        // The label takes 62 % of the column, 471.2 wide from 24 to 495.2. Longer translations
        // shrink to fit instead of wrapping into the next row.
        Place(label.Rect, 24, y, Column * 0.62f, Row);
        if (prefix != null)
        {
            // The sign is a text of its own in a 40 wide slot, so it stays in line from row to row
            // whatever the length of the figure. Without a prefix the slot stays empty.
            var sign = Ui.Text(panel, "Sign" + row, prefix.TrimEnd(), 30, figureColour, TextAlign.Left);
            sign.Wrap = false;
            sign.Bold = bold;
            Place(sign.Rect, (Column * 0.62f) + 24, y, 40, Row);
        }
        var figure = Ui.Text(panel, "Value" + row, "", 30, figureColour, TextAlign.Right);
        figure.Wrap = false;
        figure.Bold = true;
        // The figure starts where the sign's slot ends, at 535.2. With the usual inset it is 760 -
        // 471.2 - 64 - 24 = 200.8 wide, and a larger inset narrows it from the right only.
        Place(figure.Rect, (Column * 0.62f) + 64, y, Column - (Column * 0.62f) - 64 - rightInset, Row);
        return figure;
    }

    private static SceneObject Arrow(SceneObject panel, string name, bool up)
    {
        var icon = Ui.Icon(panel, name, up ? HintPictures.ArrowUp : HintPictures.ArrowDown);
        icon.Rect.Place(Anchors.Right, -20, 0, 44, 44);
        return icon.Object;
    }

    /// <summary>
    /// Fixes the anchor to the top left, so x and y count from the parent's corner, rightwards and
    /// downwards.
    /// </summary>
    private static void Place(UiRect rect, float x, float y, float width, float height)
    {
        rect.Place(Anchors.TopLeft, x, y, width, height);
    }
}
