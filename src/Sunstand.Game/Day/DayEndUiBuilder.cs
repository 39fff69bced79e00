using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Presentation;
using Sunstand.Game.Texts;
using Sunstand.Game.Transition;

namespace Sunstand.Game.Day;

/// <summary>
/// The selling day's end-of-day screen: the report card with its panels, the hint, the bonus
/// offer and its two answers, and the goal stage that follows the report and closes the day.
/// Build returns the screen, hidden; the day's clock shows it when the day is over.
/// </summary>
public static class DayEndUiBuilder
{
    public const float CardWidth = 1640f;
    public const float CardHeight = 900f;

    /// <summary>The card sits below the top bar, which stays in sight (the bonus lands there).</summary>
    public const float CardTop = 140f;

    private const float Pad = 40f;
    private const float Column = 760f;
    private const float Row = 48f;
    private const float Gap = 16f;
    private const float PanelPad = 16f;
    private const float BonusWidth = 960f;
    private const float ContinueWidth = 340f;
    private const float WhatIfRow = 42f;
    private const float WhatIfFont = 26f;

    /// <summary>Labels beside short counts ("24", "64%") may run further right than those beside money.</summary>
    private const float CountLabelWidth = Column - 24 - 24 - 104;

    private const float HintFontSize = 26f;

    /// <summary>The cash line's label is one short word; its figure is a whole phrase.</summary>
    private const float CashLabelWidth = 120f;

    public static SceneObject Build(SceneObject canvas)
    {
        var world = canvas.World;
        var screen = world.CreateObject("EndOfDayScreen", canvas);
        // Hidden before anything is added: the report must not open while it is being built.
        screen.SetActive(false);
        screen.Rect().Stretch();
        var shade = Ui.Image(screen, "Shade", Palette.Night.WithAlpha(0.45f));
        shade.Rect.Stretch();

        var reportObject = world.CreateObject("Report", screen);
        reportObject.Rect().Stretch();
        var card = Ui.Image(reportObject, "Card", Palette.Cream, UiKit.CardRadius);
        card.Rect.Place(Anchors.Top, 0, CardTop, CardWidth, CardHeight);
        card.Shadow = UiKit.CardShadow;

        // The report's body scrolls when a small window squeezes it; taking the bonus scrolls back up.
        var scroll = UiKit.ScrollView(card.Object, "Scroll");
        scroll.Rect.Stretch(0, 0, 0, 0);
        scroll.Rect.ClipsChildren = true;
        var content = scroll.Content!;
        content.Place(Anchors.TopLeft, 0, 0, CardWidth, CardHeight);
        var body = content.Object;

        var stats = reportObject.Add<EndDayStats>();
        stats.content = scroll;
        stats.red = Palette.Berry;
        stats.green = Palette.LeafDark;

        stats.dayText = Ui.Text(body, "Header", "", 56, Palette.Night, TextAlign.Centre);
        stats.dayText.Bold = true;
        stats.dayText.Wrap = false;
        stats.dayText.Rect.Place(Anchors.TopLeft, Pad, 20, CardWidth - (2 * Pad), 68);

        // Panel 0: the stand ran out today.
        var soldOut = Ui.Image(body, "SoldOut", Palette.Berry, 28);
        Place(soldOut.Rect, Pad, 96, CardWidth - (2 * Pad), 56);
        stats.outOfBusinessAmount = Ui.Text(soldOut.Object, "Text", "", 30, Palette.White, TextAlign.Centre);
        stats.outOfBusinessAmount.Rect.Stretch(24, 0, 24, 0);

        const float top = 168;
        var right = Pad + Column + (CardWidth - (2 * Pad) - (2 * Column));
        // The day's running figures, then what tells its real result: this morning's stock and the cash.
        var money = Panel(body, "Money", Pad, top, 5);
        stats.earnings = Line(money, 0, TextKeys.ReportRevenue, Palette.LeafDark);
        stats.expenses = Line(money, 1, TextKeys.ReportExpenses, Palette.BerryDeep);
        stats.profit = Line(money, 2, TextKeys.ReportProfit, Palette.Night, bold: true);
        stats.StockBought = Line(money, 3, TextKeys.ReportStockBought, Palette.BerryDeep, figureLeft: CountLabelWidth + 24);
        stats.Cash = Line(money, 4, TextKeys.ReportCash, Palette.Night, labelWidth: CashLabelWidth, figureLeft: CashLabelWidth + 32);
        stats.Cash.AutoShrink = true;
        stats.Cash.Bold = false;

        var salesPanel = Panel(body, "Sales", right, top, 3);
        stats.sales = Line(salesPanel, 0, TextKeys.ReportSales, Palette.Night, labelWidth: CountLabelWidth);
        stats.salesMissed = Line(salesPanel, 1, TextKeys.ReportMissed, Palette.Night, labelWidth: CountLabelWidth);
        stats.satisfaction = Line(salesPanel, 2, TextKeys.ReportSatisfaction, Palette.Night, labelWidth: CountLabelWidth);

        var second = top + PanelHeight(3) + Gap;
        var reputationPanel = Panel(body, "Reputation", right, second, 1);
        // The figure names the area: it takes the room the short label leaves.
        stats.reputation = Line(reputationPanel, 0, TextKeys.ReportReputation, Palette.LeafDark, rightInset: 72, labelWidth: 176, figureLeft: 208);
        stats.repUp = Arrow(reputationPanel, "RepUp", up: true);
        stats.repDown = Arrow(reputationPanel, "RepDown", up: false);

        var costs = Panel(body, "Costs", Pad, top + PanelHeight(5) + Gap, 5);
        stats.standfee = Line(costs, 0, TextKeys.ReportStandFee, Palette.Night);
        stats.marketingCosts = Line(costs, 1, TextKeys.ReportMarketing, Palette.Night);
        stats.staffCosts = Line(costs, 2, TextKeys.ReportStaff, Palette.Night);
        stats.loan = Line(costs, 3, TextKeys.ReportLoan, Palette.Night);
        stats.totalExpense = Line(costs, 4, TextKeys.ReportTotal, Palette.BerryDeep, bold: true);

        var overnightTop = second + PanelHeight(1) + Gap;
        var overnight = Panel(body, "Overnight", right, overnightTop, 2);
        stats.lemonsSpoiled = Line(overnight, 0, TextKeys.ReportLemonsSpoiled, Palette.Night, labelWidth: CountLabelWidth);
        stats.iceMelted = Line(overnight, 1, TextKeys.ReportIceMelted, Palette.Night, labelWidth: CountLabelWidth);

        // The hint fills the right column down to the foot of the costs.
        var hintTop = overnightTop + PanelHeight(2) + Gap;
        var columnsBottom = top + PanelHeight(5) + Gap + PanelHeight(5);
        var hint = Ui.Image(body, "Hint", Palette.Sand, UiKit.CardRadius);
        Place(hint.Rect, right, hintTop, Column, columnsBottom - hintTop);
        var badge = Ui.Image(hint.Object, "Badge", Palette.White, 48);
        badge.Rect.Place(Anchors.Left, 20, 0, 96, 96);
        stats.HintImage = Ui.Icon(badge.Object, "Picture", HintPictures.All[0]);
        stats.HintImage.Rect.Stretch(12, 12, 12, 12);
        var hintTitle = Ui.Text(hint.Object, "Title", I18n.Fields[TextKeys.ReportHint], 24, Palette.InkGreyOnSand);
        hintTitle.Bold = true;
        hintTitle.Wrap = false;
        hintTitle.Rect.Place(Anchors.TopLeft, 140, 8, Column - 164, 32);
        // The hint shares the right column: a size smaller than the figures, so two lines fit.
        stats.feedback = Ui.Text(hint.Object, "Text", "", HintFontSize, Palette.Night);
        stats.feedback.AutoShrink = true;
        stats.feedback.Rect.Stretch(140, 40, 24, 6);
        stats.HintImages = [.. HintPictures.All];

        stats.windows = [soldOut.Object, money, salesPanel, reputationPanel, costs, overnight, hint.Object];
        // The report's lines are one table: labels and figures all at one size.
        UiKit.OneSize([money, salesPanel, reputationPanel, costs, overnight], "Label", "Value");

        var bottom = columnsBottom + Gap;
        BuildBonus(body, stats, bottom);

        var goalStage = BuildGoalStage(screen);
        var next = UiKit.Button(body, "Continue", I18n.Fields[TextKeys.ReportContinue], ButtonKind.Primary);
        next.KeyRole = ButtonKeyRole.Default;
        Place(next.Rect, CardWidth - Pad - ContinueWidth, bottom, ContinueWidth, UiKit.ButtonHeight);
        // "What if" sits between the bonus offer and the way on.
        var whatIfCard = BuildWhatIf(reportObject);
        var whatIf = UiKit.Button(body, "WhatIf", I18n.Fields[TextKeys.WhatIfButton], ButtonKind.Neutral, small: true);
        var whatIfLeft = Pad + BonusWidth + Gap;
        Place(whatIf.Rect, whatIfLeft, bottom + ((UiKit.ButtonHeight - UiKit.SmallButtonHeight) / 2),
            CardWidth - Pad - ContinueWidth - Gap - whatIfLeft, UiKit.SmallButtonHeight);
        whatIf.Clicked += () => whatIfCard.SetActive(true);
        next.Clicked += () =>
        {
            reportObject.SetActive(false);
            shade.Object.SetActive(false);
            goalStage.SetActive(true);
        };

        // The money stays in sight above the shade: the bonus lands there.
        screen.Add<TopBarInFront>();
        return screen;
    }

    private static void BuildBonus(SceneObject body, EndDayStats stats, float y)
    {
        var offer = Ui.Image(body, "Bonus", Palette.Sky, 44);
        Place(offer.Rect, Pad, y, BonusWidth, UiKit.ButtonHeight);
        var button = offer.Object.Add<UiButton>();
        button.Graphic = offer;
        button.Colours = new ButtonColours(Palette.Sky, Palette.Sky.Shade(UiKit.HoverLighten), Palette.Sky.Shade(-UiKit.PressDarken), Palette.Sand);
        button.Clicked += stats.WatchAdvertising;
        var label = Ui.Text(offer.Object, "Offer", I18n.Fields[TextKeys.ReportBonusOffer], 24, Palette.White, TextAlign.Left);
        label.AutoShrink = true;
        label.Rect.Stretch(40, 8, 420, 8);
        var percent = Ui.Image(offer.Object, "Badge", Palette.White, 30);
        percent.BlocksPointer = false;
        percent.Rect.Place(Anchors.Right, -236, 0, 164, 60);
        stats.BonusButtonText = Ui.Text(percent.Object, "Percent", "", 34, Palette.Night, TextAlign.Centre);
        stats.BonusButtonText.Bold = true;
        stats.BonusButtonText.Wrap = false;
        stats.BonusButtonText.Rect.Stretch();
        stats.BonusValue = Ui.Text(offer.Object, "Value", "", 34, Palette.White, TextAlign.Right);
        stats.BonusValue.Bold = true;
        stats.BonusValue.Wrap = false;
        stats.BonusValue.AutoShrink = true;
        stats.BonusValue.Rect.Place(Anchors.Right, -36, 0, 184, 60);
        stats.BonusButton = offer.Object;
        offer.Object.SetActive(false);

        stats.bonusWindow = Popup(body, "BonusWindow", Palette.Leaf, ButtonKind.Positive, out var bonusText);
        stats.BonusText = bonusText;
        stats.BonusError = Popup(body, "BonusError", Palette.Berry, ButtonKind.Destructive, out var errorText);
        errorText.Text = I18n.Fields[TextKeys.ReportBonusError];
    }

    /// <summary>The "What if" card over the report: the estimate's table, its caveat and the suggestion.</summary>
    private static SceneObject BuildWhatIf(SceneObject report)
    {
        const float width = 1400f;
        const float height = 840f;
        const float inner = width - (2 * Pad);
        var card = Ui.Image(report, "WhatIfCard", Palette.Cream, UiKit.CardRadius);
        card.Rect.Place(Anchors.Top, 0, CardTop + 30, width, height);
        card.Shadow = UiKit.CardShadow;
        card.Outline = new UiOutline(Palette.Sky, 6);
        card.BlocksPointer = true;
        var panel = card.Object.Add<WhatIfPanel>();
        var title = UiKit.Line(card.Object, "Title", I18n.Fields[TextKeys.WhatIfTitle], TextRole.Heading);
        title.Rect.Place(Anchors.TopLeft, Pad, 28, inner, 52);
        var caveat = UiKit.Label(card.Object, "Caveat", I18n.Fields[TextKeys.WhatIfCaveat], TextRole.Caption, Palette.InkGreyOnSand);
        caveat.Rect.Place(Anchors.TopLeft, Pad, 84, inner, 34);
        caveat.AutoShrink = true;
        caveat.Wrap = false;

        var table = Ui.Image(card.Object, "Table", Palette.Sand, UiKit.CardRadius);
        const float tableTop = 130f;
        const int rows = 11;
        Place(table.Rect, Pad, tableTop, inner, (rows + 1) * WhatIfRow + 16);
        string[] headers = [TextKeys.WhatIfOption, TextKeys.WhatIfCups, TextKeys.WhatIfRevenue, TextKeys.WhatIfSatisfaction];
        ShrinkGroup.Of(WhatIfCells(table.Object, "Header", 0, headers.Select(k => I18n.Fields[k]).ToArray(), bold: true));
        panel.Rows = [.. Enumerable.Range(0, rows).Select(i => WhatIfCells(table.Object, "Row" + i, i + 1, ["", "", "", ""], bold: i == 0))];
        // The table's rows at one size, however long one option's name.
        ShrinkGroup.Of(panel.Rows.SelectMany(row => row));

        panel.Suggestion = UiKit.Label(card.Object, "Suggestion", "", TextRole.Body, Palette.LeafDark);
        panel.Suggestion.Bold = true;
        panel.Suggestion.AutoShrink = true;
        var suggestionTop = tableTop + ((rows + 1) * WhatIfRow) + 32;
        panel.Suggestion.Rect.Place(Anchors.TopLeft, Pad, suggestionTop, inner, 72);
        var close = UiKit.Button(card.Object, "Close", I18n.Fields[TextKeys.CommonOk], ButtonKind.Primary, small: true);
        close.KeyRole = ButtonKeyRole.Default | ButtonKeyRole.Cancel;
        close.Rect.Place(Anchors.Bottom, 0, -28, 260, UiKit.SmallButtonHeight);
        close.Clicked += () => card.Object.SetActive(false);
        card.Object.SetActive(false);
        return card.Object;
    }

    // One line of the estimate's table: the option on the left, its three figures right-aligned in columns.
    private static UiText[] WhatIfCells(SceneObject table, string name, int row, string[] texts, bool bold)
    {
        var line = Ui.Panel(table, name);
        line.Place(Anchors.TopLeft, 0, 8 + (row * WhatIfRow), 1400f - (2 * Pad), WhatIfRow);
        if (row > 1)
        {
            var rule = Ui.Image(line.Object, "Rule", Palette.Cream);
            rule.Rect.Place(Anchors.TopLeft, 24, 0, 1400f - (2 * Pad) - 48, 2);
        }
        float[] rights = [700f, 900f, 1100f, 1400f - (2 * Pad) - 24];
        float[] widths = [676f, 180f, 180f, 180f];
        var cells = new UiText[texts.Length];
        for (var i = 0; i < texts.Length; i++)
        {
            var cell = Ui.Text(line.Object, "Cell" + i, texts[i], WhatIfFont, Palette.Night, i == 0 ? TextAlign.Left : TextAlign.Right);
            cell.Wrap = false;
            cell.AutoShrink = true;
            cell.Bold = bold;
            Place(cell.Rect, i == 0 ? 24 : rights[i] - widths[i], 0, widths[i], WhatIfRow);
            cells[i] = cell;
        }
        return cells;
    }

    /// <summary>A small answer card over the report, closed by its own button.</summary>
    private static SceneObject Popup(SceneObject body, string name, Rgba accent, ButtonKind kind, out UiText text)
    {
        var card = Ui.Image(body, name, Palette.White, UiKit.CardRadius);
        card.Rect.Place(Anchors.Centre, 0, 0, 760, 320);
        card.Shadow = UiKit.CardShadow;
        card.Outline = new UiOutline(accent, 6);
        text = Ui.Text(card.Object, "Text", "", 30, Palette.Night, TextAlign.Centre);
        text.Rect.Stretch(40, 32, 40, 120);
        var ok = UiKit.Button(card.Object, "Ok", I18n.Fields[TextKeys.CommonOk], kind);
        ok.KeyRole = ButtonKeyRole.Default;
        ok.Rect.Place(Anchors.Bottom, 0, -32, 260, 64);
        ok.Clicked += () => card.Object.SetActive(false);
        card.Object.SetActive(false);
        return card.Object;
    }

    /// <summary>The stage that presents goals reached today and, with none waiting, ends the day.</summary>
    private static SceneObject BuildGoalStage(SceneObject screen)
    {
        var stageObject = screen.World.CreateObject("GoalStage", screen);
        stageObject.SetActive(false);
        stageObject.Rect().Stretch();
        var stage = stageObject.Add<GoalVisualize>();
        var card = UiKit.Card(stageObject, "Card");
        card.Rect.Place(Anchors.Centre, 0, 0, 900, 520);
        stage.title = UiKit.Label(card.Object, "Title", "", TextRole.Heading, align: TextAlign.Centre);
        stage.title.Rect.Place(Anchors.Top, 0, 40, 820, 60);
        stage.description = UiKit.Label(card.Object, "Description", "", align: TextAlign.Centre);
        stage.description.Rect.Place(Anchors.Top, 0, 120, 820, 160);
        stage.reward = UiKit.Label(card.Object, "Reward", "", TextRole.Number, Palette.LeafDark, TextAlign.Centre);
        stage.reward.Rect.Place(Anchors.Top, 0, 300, 820, 50);
        var ok = UiKit.Button(card.Object, "Ok", I18n.Fields[TextKeys.CommonContinue], ButtonKind.Primary);
        ok.KeyRole = ButtonKeyRole.Default;
        ok.Rect.Place(Anchors.Bottom, 0, -32, 340, UiKit.ButtonHeight);
        ok.Clicked += stage.ToggleGoals;
        // Nothing is shown while the stage has nothing to present: it ends the day at once.
        card.Object.SetActive(false);
        stage.Card = card.Object;
        return stageObject;
    }

    /// <summary>A secondary card holding a number of label-and-figure lines.</summary>
    private static SceneObject Panel(SceneObject body, string name, float x, float y, int rows)
    {
        var panel = Ui.Image(body, name, Palette.Sand, UiKit.CardRadius);
        Place(panel.Rect, x, y, Column, PanelHeight(rows));
        return panel.Object;
    }

    private static float PanelHeight(int rows) => (2 * PanelPad) + (rows * Row);

    /// <summary>A label from the catalogue on the left and the figure, right-aligned, on the right.</summary>
    private static UiText Line(SceneObject panel, int row, string labelKey, Rgba figureColour,
        bool bold = false, float rightInset = 24, float labelWidth = Column * 0.62f, float figureLeft = Column * 0.55f)
    {
        var y = PanelPad + (row * Row);
        var label = Ui.Text(panel, "Label" + row, I18n.Fields[labelKey], 30, Palette.Night, TextAlign.Left);
        label.Wrap = false;
        label.AutoShrink = true;
        label.Bold = bold;
        Place(label.Rect, 24, y, labelWidth, Row);
        var figure = Ui.Text(panel, "Value" + row, "", 30, figureColour, TextAlign.Right);
        figure.Wrap = false;
        figure.AutoShrink = true;
        figure.Bold = true;
        Place(figure.Rect, figureLeft, y, Column - figureLeft - rightInset, Row);
        return figure;
    }

    private static SceneObject Arrow(SceneObject panel, string name, bool up)
    {
        var icon = Ui.Icon(panel, name, up ? Icons.ArrowUp : Icons.ArrowDown);
        icon.Rect.Place(Anchors.Right, -20, 0, 44, 44);
        return icon.Object;
    }

    private static void Place(UiRect rect, float x, float y, float width, float height)
    {
        rect.Place(Anchors.TopLeft, x, y, width, height);
    }
}

/// <summary>When its screen appears, brings the top bar of the same canvas in front of it.</summary>
public sealed class TopBarInFront : Component
{
    protected override void OnActivated()
    {
        var bar = World.Find<TopUIVisualize>()?.Object;
        if (bar != null && bar.Parent == Object.Parent)
        {
            bar.SetSiblingIndex(int.MaxValue);
        }
    }
}
