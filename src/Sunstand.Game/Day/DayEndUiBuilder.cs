using System.Numerics;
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

    private const float HeaderHeight = 68f;
    private const float SoldOutHeight = 56f;
    private const float ColumnGap = 40f;

    /// <summary>Two columns of panels while each gets this much, else one under the other.</summary>
    private const float ColumnMinWidth = 700f;

    /// <summary>The foot's offer and buttons share a row while the buttons get this much.</summary>
    private const float FootMinWidth = 560f;

    private const float HintMinHeight = 112f;
    private const float HintTextLeft = 140f;
    private const float HintTextTop = 40f;
    private static readonly Vector2 PopupSize = new(760f, 320f);
    private static readonly Vector2 GoalCardSize = new(900f, 520f);

    /// <summary>Room of the header's corner for the way back to the stand's opening.</summary>
    private const float AgainWidth = 400f;

    /// <summary>The screen, hidden; with <paramref name="playDayAgain"/> the report offers to play the day again.</summary>
    public static SceneObject Build(SceneObject canvas, Action? playDayAgain = null)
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
        card.Rect.PlaceWithin(Anchors.Top, CardWidth, CardHeight, UiKit.ScreenMargin, CardTop, UiKit.ScreenMargin, UiKit.ScreenMargin);
        card.Shadow = UiKit.CardShadow;

        // The report's body flows and scrolls when a small window squeezes it; taking the bonus scrolls back up.
        var scroll = UiKit.ScrollView(card.Object, "Scroll");
        scroll.Rect.Stretch(Pad, 0, Pad - UiKit.ScrollBarGutter, 0);
        var content = scroll.Content!;
        content.StretchHorizontally(0f, 0f, CardHeight, 0f, UiKit.ScrollBarGutter);
        var flow = content.Object.Add<UiFlow>();
        flow.RowGap = Gap;
        var body = content.Object;

        var stats = reportObject.Add<EndDayStats>();
        stats.content = scroll;
        stats.red = Palette.BerryDeep;
        stats.green = Palette.LeafDeep;

        stats.dayText = Ui.Text(body, "Header", "", 56, Palette.Night, TextAlign.Centre);
        stats.dayText.Bold = true;
        stats.dayText.Wrap = false;
        stats.dayText.AutoShrink = true;
        stats.dayText.Rect.StretchHorizontally(0f, 0, HeaderHeight);
        if (playDayAgain != null)
        {
            // In the header's right corner, over the centred title.
            var again = UiKit.Button(stats.dayText.Object, "ReportPlayDayAgain", I18n.Fields[TextKeys.PlayDayAgain], ButtonKind.Neutral, small: true, icon: Icons.Undo);
            again.Rect.Place(Anchors.TopRight, 0, (HeaderHeight - UiKit.SmallButtonHeight) / 2, AgainWidth, UiKit.SmallButtonHeight);
            again.Clicked += playDayAgain;
            Tooltips.Add(again.Object, I18n.Fields[TextKeys.TooltipPlayDayAgain]);
        }

        // Panel 0: the stand ran out today.
        // Deep Berry: the banner's white text reads on it, as it would not on Berry.
        var soldOut = Ui.Image(body, "SoldOut", Palette.BerryDeep, 28);
        soldOut.Rect.StretchHorizontally(0f, 0, SoldOutHeight);
        stats.outOfBusinessAmount = Ui.Text(soldOut.Object, "Text", "", 30, Palette.White, TextAlign.Centre);
        stats.outOfBusinessAmount.AutoShrink = true;
        stats.outOfBusinessAmount.Rect.Stretch(24, 0, 24, 0);

        // Two columns where both fit, else the right one under the left.
        var columns = UiKit.Flow(body, "Columns", ColumnMinWidth, 2, ColumnGap);
        columns.RowGap = Gap;
        var leftColumn = UiKit.Column(columns.Object, "Left", Gap).Object;
        var rightColumn = UiKit.Column(columns.Object, "Right", Gap).Object;

        // The day's running figures, then what tells its real result: this morning's stock and the cash.
        var money = Panel(leftColumn, "Money", 5);
        stats.earnings = Line(money, 0, TextKeys.ReportRevenue, Palette.LeafDeep);
        stats.expenses = Line(money, 1, TextKeys.ReportExpenses, Palette.BerryDeep);
        stats.profit = Line(money, 2, TextKeys.ReportProfit, Palette.Night, bold: true);
        stats.StockBought = Line(money, 3, TextKeys.ReportStockBought, Palette.BerryDeep, figureLeft: CountLabelWidth + 24);
        stats.Cash = Line(money, 4, TextKeys.ReportCash, Palette.Night, labelWidth: CashLabelWidth, figureLeft: CashLabelWidth + 32);
        stats.Cash.AutoShrink = true;
        stats.Cash.Bold = false;

        var costs = Panel(leftColumn, "Costs", 5);
        stats.standfee = Line(costs, 0, TextKeys.ReportStandFee, Palette.Night);
        stats.marketingCosts = Line(costs, 1, TextKeys.ReportMarketing, Palette.Night);
        stats.staffCosts = Line(costs, 2, TextKeys.ReportStaff, Palette.Night);
        stats.loan = Line(costs, 3, TextKeys.ReportLoan, Palette.Night);
        stats.totalExpense = Line(costs, 4, TextKeys.ReportTotal, Palette.BerryDeep, bold: true);

        var salesPanel = Panel(rightColumn, "Sales", 3);
        stats.sales = Line(salesPanel, 0, TextKeys.ReportSales, Palette.Night, labelWidth: CountLabelWidth);
        stats.salesMissed = Line(salesPanel, 1, TextKeys.ReportMissed, Palette.Night, labelWidth: CountLabelWidth);
        stats.satisfaction = Line(salesPanel, 2, TextKeys.ReportSatisfaction, Palette.Night, labelWidth: CountLabelWidth);

        var reputationPanel = Panel(rightColumn, "Reputation", 1);
        // The figure names the area: it takes the room the short label leaves.
        stats.reputation = Line(reputationPanel, 0, TextKeys.ReportReputation, Palette.LeafDeep, rightInset: 72, labelWidth: 176, figureLeft: 208);
        stats.repUp = Arrow(reputationPanel, "RepUp", up: true);
        stats.repDown = Arrow(reputationPanel, "RepDown", up: false);

        var overnight = Panel(rightColumn, "Overnight", 2);
        stats.lemonsSpoiled = Line(overnight, 0, TextKeys.ReportLemonsSpoiled, Palette.Night, labelWidth: CountLabelWidth);
        stats.iceMelted = Line(overnight, 1, TextKeys.ReportIceMelted, Palette.Night, labelWidth: CountLabelWidth);

        // The hint ends the right column; a long one makes it taller.
        var hint = Ui.Image(rightColumn, "Hint", Palette.Sand, UiKit.CardRadius);
        hint.Rect.StretchHorizontally(0f, 0, HintMinHeight);
        var badge = Ui.Image(hint.Object, "Badge", Palette.White, 48);
        badge.Rect.Place(Anchors.Left, 20, 0, 96, 96);
        stats.HintImage = Ui.Icon(badge.Object, "Picture", HintPictures.All[0]);
        stats.HintImage.Rect.Stretch(12, 12, 12, 12);
        var hintTitle = Ui.Text(hint.Object, "Title", I18n.Fields[TextKeys.ReportHint], 24, Palette.InkGreyOnSand);
        hintTitle.Bold = true;
        hintTitle.Wrap = false;
        hintTitle.Rect.StretchHorizontally(0f, 8, 32, HintTextLeft, 24);
        stats.feedback = Ui.Text(hint.Object, "Text", "", HintFontSize, Palette.Night);
        stats.feedback.Rect.Stretch(HintTextLeft, HintTextTop, 24, 6);
        var fitHint = hint.Object.Add<UiFitHeight>();
        fitHint.Text = stats.feedback;
        fitHint.Inset = new Vector2(HintTextLeft + 24, HintTextTop + 6);
        fitHint.MinHeight = HintMinHeight;
        stats.HintImages = [.. HintPictures.All];

        stats.windows = [soldOut.Object, money, salesPanel, reputationPanel, costs, overnight, hint.Object];
        // The report's lines are one table: labels and figures all at one size.
        UiKit.OneSize([money, salesPanel, reputationPanel, costs, overnight], "Label", "Value");

        // The foot: the bonus offer, then "What if" and the way on; on a narrow card the offer has a row of its own.
        var foot = UiKit.Flow(body, "Foot", FootMinWidth, 2, Gap);
        foot.Shares = [BonusWidth, CardWidth - (2 * Pad) - BonusWidth - Gap];
        var bonusSlot = Ui.Panel(foot.Object, "BonusSlot");
        bonusSlot.StretchHorizontally(0f, 0, UiKit.ButtonHeight);
        var actions = Ui.Panel(foot.Object, "Actions");
        actions.StretchHorizontally(0f, 0, UiKit.ButtonHeight);
        BuildBonus(bonusSlot.Object, card.Object, stats);

        var goalStage = BuildGoalStage(screen);
        var next = UiKit.Button(actions.Object, "Continue", I18n.Fields[TextKeys.ReportContinue], ButtonKind.Primary);
        next.KeyRole = ButtonKeyRole.Default;
        next.Rect.StretchVertically(1f, 0, ContinueWidth);
        // "What if" sits between the bonus offer and the way on.
        var whatIfCard = BuildWhatIf(reportObject);
        var whatIf = UiKit.Button(actions.Object, "WhatIf", I18n.Fields[TextKeys.WhatIfButton], ButtonKind.Neutral, small: true);
        whatIf.Rect.StretchHorizontally(0.5f, 0, UiKit.SmallButtonHeight, 0, ContinueWidth + Gap);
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

    private static void BuildBonus(SceneObject slot, SceneObject card, EndDayStats stats)
    {
        var offer = Ui.Image(slot, "Bonus", Palette.Sky, 44);
        offer.Rect.Stretch();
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

        // The answers show over the card, wherever its body is scrolled.
        stats.bonusWindow = Popup(card, "BonusWindow", Palette.Leaf, ButtonKind.Positive, out var bonusText);
        stats.BonusText = bonusText;
        stats.BonusError = Popup(card, "BonusError", Palette.Berry, ButtonKind.Destructive, out var errorText);
        errorText.Text = I18n.Fields[TextKeys.ReportBonusError];
    }

    /// <summary>The "What if" card over the report: the estimate's table, its caveat and the suggestion (they scroll on a low screen; OK stays).</summary>
    private static SceneObject BuildWhatIf(SceneObject report)
    {
        var card = Ui.Image(report, "WhatIfCard", Palette.Cream, UiKit.CardRadius);
        // Below the top bar, which stays in front of the report.
        card.Rect.PlaceWithin(Anchors.Top, WhatIfSize.X, WhatIfSize.Y, UiKit.ScreenMargin, CardTop, UiKit.ScreenMargin, UiKit.ScreenMargin);
        card.Shadow = UiKit.CardShadow;
        card.Outline = new UiOutline(Palette.Sky, 6);
        card.BlocksPointer = true;
        var panel = card.Object.Add<WhatIfPanel>();
        const int rows = 11;
        var area = Ui.Panel(card.Object, "Body");
        area.Stretch(Pad, 28, Pad - UiKit.ScrollBarGutter, UiKit.SmallButtonHeight + 56);
        var page = UiKit.FlowScroll(area.Object, "Scroll", gap: UiKit.Grid * 2).Object;
        var title = UiKit.Line(page, "Title", I18n.Fields[TextKeys.WhatIfTitle], TextRole.Heading);
        title.Rect.StretchHorizontally(0f, 0, 52);
        // A narrow card puts the caveat on two lines rather than shrink it.
        var caveat = UiKit.Label(page, "Caveat", I18n.Fields[TextKeys.WhatIfCaveat], TextRole.Caption, Palette.InkGreyOnSand);
        var fitCaveat = caveat.Object.Add<UiFitHeight>();
        fitCaveat.Text = caveat;

        var table = Ui.Image(page, "Table", Palette.Sand, UiKit.CardRadius);
        table.Rect.StretchHorizontally(0f, 0, ((rows + 1) * WhatIfRow) + 16);
        string[] headers = [TextKeys.WhatIfOption, TextKeys.WhatIfCups, TextKeys.WhatIfRevenue, TextKeys.WhatIfSatisfaction];
        ShrinkGroup.Of(WhatIfCells(table.Object, "Header", 0, headers.Select(k => I18n.Fields[k]).ToArray(), bold: true));
        panel.Rows = [.. Enumerable.Range(0, rows).Select(i => WhatIfCells(table.Object, "Row" + i, i + 1, ["", "", "", ""], bold: i == 0))];
        // The table's rows at one size, however long one option's name.
        ShrinkGroup.Of(panel.Rows.SelectMany(row => row));

        panel.Suggestion = UiKit.Label(page, "Suggestion", "", TextRole.Body, Palette.LeafDark);
        panel.Suggestion.Bold = true;
        panel.Suggestion.AutoShrink = true;
        panel.Suggestion.Rect.StretchHorizontally(0f, 0, SuggestionHeight);
        var close = UiKit.Button(card.Object, "Close", I18n.Fields[TextKeys.CommonOk], ButtonKind.Primary, small: true);
        close.KeyRole = ButtonKeyRole.Default | ButtonKeyRole.Cancel;
        close.Rect.Place(Anchors.Bottom, 0, -28, 260, UiKit.SmallButtonHeight);
        close.Clicked += () => card.Object.SetActive(false);
        card.Object.SetActive(false);
        return card.Object;
    }

    private static readonly Vector2 WhatIfSize = new(1400f, 840f);
    private const float SuggestionHeight = 72f;

    /// <summary>Each figure column of the estimate's table, counted from its right edge.</summary>
    private const float FigureColumn = 200f;
    private const float FigureWidth = 180f;
    private const float CellInset = 24f;

    // One line of the estimate's table: the option on the left, its three figures right-aligned in columns.
    private static UiText[] WhatIfCells(SceneObject table, string name, int row, string[] texts, bool bold)
    {
        var line = Ui.Panel(table, name);
        line.StretchHorizontally(0f, 8 + (row * WhatIfRow), WhatIfRow);
        if (row > 1)
        {
            var rule = Ui.Image(line.Object, "Rule", Palette.Cream);
            rule.Rect.StretchHorizontally(0f, 0, 2, CellInset, CellInset);
        }
        var figures = texts.Length - 1;
        var cells = new UiText[texts.Length];
        for (var i = 0; i < texts.Length; i++)
        {
            var cell = Ui.Text(line.Object, "Cell" + i, texts[i], WhatIfFont, Palette.Night, i == 0 ? TextAlign.Left : TextAlign.Right);
            cell.Wrap = false;
            cell.AutoShrink = true;
            cell.Bold = bold;
            if (i == 0)
            {
                cell.Rect.Stretch(CellInset, 0, CellInset + (figures * FigureColumn), 0);
            }
            else
            {
                cell.Rect.Place(Anchors.TopRight, -(CellInset + ((figures - i) * FigureColumn)), 0, FigureWidth, WhatIfRow);
            }
            cells[i] = cell;
        }
        return cells;
    }

    /// <summary>A small answer card over the report, closed by its own button.</summary>
    private static SceneObject Popup(SceneObject body, string name, Rgba accent, ButtonKind kind, out UiText text)
    {
        var card = Ui.Image(body, name, Palette.White, UiKit.CardRadius);
        card.Rect.PlaceWithin(Anchors.Centre, PopupSize.X, PopupSize.Y, Pad, Pad, Pad, Pad);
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
        card.Rect.PlaceWithin(Anchors.Centre, GoalCardSize.X, GoalCardSize.Y, UiKit.ScreenMargin, UiKit.ScreenMargin, UiKit.ScreenMargin, UiKit.ScreenMargin);
        stage.title = UiKit.Label(card.Object, "Title", "", TextRole.Heading, align: TextAlign.Centre);
        stage.title.Rect.StretchHorizontally(0f, 40, 60, 40, 40);
        stage.description = UiKit.Label(card.Object, "Description", "", align: TextAlign.Centre);
        stage.description.Rect.StretchHorizontally(0f, 120, 160, 40, 40);
        stage.reward = UiKit.Label(card.Object, "Reward", "", TextRole.Number, Palette.LeafDark, TextAlign.Centre);
        stage.reward.Rect.StretchHorizontally(0f, 300, 50, 40, 40);
        var ok = UiKit.Button(card.Object, "Ok", I18n.Fields[TextKeys.CommonContinue], ButtonKind.Primary);
        ok.KeyRole = ButtonKeyRole.Default;
        ok.Rect.Place(Anchors.Bottom, 0, -32, 340, UiKit.ButtonHeight);
        ok.Clicked += stage.ToggleGoals;
        // Nothing is shown while the stage has nothing to present: it ends the day at once.
        card.Object.SetActive(false);
        stage.Card = card.Object;
        return stageObject;
    }

    /// <summary>A secondary card holding a number of label-and-figure lines, next in its column.</summary>
    private static SceneObject Panel(SceneObject column, string name, int rows)
    {
        var panel = Ui.Image(column, name, Palette.Sand, UiKit.CardRadius);
        panel.Rect.StretchHorizontally(0f, 0, PanelHeight(rows));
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
        label.Rect.Place(Anchors.TopLeft, 24, y, labelWidth, Row);
        // Figures keep to the panel's right edge, however wide the panel is.
        var figure = Ui.Text(panel, "Value" + row, "", 30, figureColour, TextAlign.Right);
        figure.Wrap = false;
        figure.AutoShrink = true;
        figure.Bold = true;
        figure.Rect.Place(Anchors.TopRight, -rightInset, y, Column - figureLeft - rightInset, Row);
        return figure;
    }

    private static SceneObject Arrow(SceneObject panel, string name, bool up)
    {
        var icon = Ui.Icon(panel, name, up ? Icons.ArrowUp : Icons.ArrowDown);
        icon.Rect.Place(Anchors.Right, -20, 0, 44, 44);
        return icon.Object;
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
