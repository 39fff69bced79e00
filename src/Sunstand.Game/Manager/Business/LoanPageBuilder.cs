/*
 * Builds the loan window's object tree once and hands the created texts, sliders and panels to a
 * LoanSystem component, which fills and switches them from then on. Two panels stretch over the
 * same scroll page: the offer, and the running loan, which starts hidden. LoanSystem.openLoanMenu
 * turns one on and the other off, depending on whether loan days are left. The sliders must be in
 * their fields by the time LoanSystem.OnCreated runs, because it subscribes only to those that are
 * set. The take button goes through ConfirmGate before LoanSystem.getLoan books anything.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Presentation;
using Sunstand.Game.Texts;
using Sunstand.Game.Presentation.Windows;
using Sunstand.Game.State;

namespace Sunstand.Game.Manager.Business;

/// <summary>
/// The loan window: with no loan, the offer (amount and term on sliders beside the interest,
/// the total and the daily instalment, and the button that takes it); while a loan runs, what
/// is left of it.
/// </summary>
public static class LoanPageBuilder
{
    /// <summary>
    /// Used twice over: as the inset of the cards and again as the starting offset of the offer's
    /// content inside that inset. A change therefore moves the offer's rows by twice the amount.
    /// </summary>
    private const float Pad = UiKit.CardPadding + 8f;
    private const float Row = 56f;
    private const float SliderHeight = UiKit.SliderKnobSize + UiKit.Grid;

    /// <summary>The offer's two cards side by side from this width, else the summary under the choice.</summary>
    private const float SideBySideWidth = 1200f;
    /// <summary>
    /// Fixed height of the choice card. The rows above the info text take Pad + 288 plus two slider
    /// heights, and the info text gets whatever remains, so a taller row or slider squeezes it.
    /// </summary>
    private const float ChooseHeight = 560f;
    private const float SummaryHeight = 416f;
    private static readonly Vector2 RunningSize = new(880f, 520f);

    /// <summary>The offer's starting point: 100 dollars over 10 days.</summary>
    public const float StartAmount = 100f;
    /// <summary>
    /// With StartAmount this opens on 10 percent interest: 100 + 10 = 110 dollars in total, 11 a
    /// day.
    /// </summary>
    public const float StartTerm = 10f;

    public static LoanSystem Build(SceneObject window)
    {
        var loan = window.Add<LoanSystem>();
        var page = UiKit.ScrollPage(window, "Scroll", ChooseHeight);

        // ---- The offer ----
        var offer = Ui.Panel(page.Object, "takeLoan");
        offer.Stretch();
        loan.takeLoan = offer.Object;

        var (chooseCard, choose) = Half(offer.Object, "Choose");
        Heading(choose, BusinessIcons.Bank, TextKeys.LoanTitle);
        // Running top offset inside the card: each block is placed at y, then y grows by its
        // height. The 96 clears the heading, whose icon plate is 80 high.
        var y = Pad + 96f;
        (_, loan.darlehn) = BusinessWidgets.Figure(choose, "Amount", I18n.Fields[TextKeys.LoanAmount], y, height: Row);
        y += Row;
        loan.darlehnSlider = BusinessWidgets.Slider(choose, "AmountSlider", LoanSystem.SmallestAmount, LoanSystem.LargestAmount, StartAmount, wholeNumbers: true);
        loan.darlehnSlider.Rect.StretchHorizontally(0f, y, SliderHeight);
        y += SliderHeight + 40f;
        (_, loan.laufzeit) = BusinessWidgets.Figure(choose, "Term", I18n.Fields[TextKeys.LoanTerm], y, height: Row);
        y += Row;
        loan.laufzeitSlider = BusinessWidgets.Slider(choose, "TermSlider", LoanSystem.ShortestTerm, LoanSystem.LongestTerm, StartTerm, wholeNumbers: true);
        loan.laufzeitSlider.Rect.StretchHorizontally(0f, y, SliderHeight);
        var info = BusinessWidgets.Block(choose, "Info", I18n.Fields[TextKeys.LoanInfo], TextRole.Caption, Palette.InkGreyOnSand);
        info.Rect.Stretch(0, y + SliderHeight + 40f, 0, 0);

        var (sumCard, sum) = Half(offer.Object, "Summary");
        // On a narrow card the summary goes under the choice and the page scrolls.
        var fits = offer.Object.Add<UiBreakpoint>();
        // In each pair below, the first action lays out the wide page and the second the narrow
        // one. Stacked, the page needs 560 + 416 plus one gap, so its minimum height has to change
        // along with the cards.
        fits.Width = SideBySideWidth;
        fits.Add(chooseCard, r => r.Column(0, 2, UiKit.Gap), r => r.StretchHorizontally(0f, 0, ChooseHeight));
        fits.Add(sumCard, r => r.Column(1, 2, UiKit.Gap), r => r.StretchHorizontally(0f, ChooseHeight + UiKit.Gap, SummaryHeight));
        fits.Add(page.Object.Rect(), _ => page.MinHeight = ChooseHeight, _ => page.MinHeight = ChooseHeight + UiKit.Gap + SummaryHeight);
        // The summary is a card of its own, so the offset starts again. Its first line receives
        // the rate in percent, not the interest in dollars.
        y = Pad;
        (_, loan.zins) = Line(sum, "Interest", TextKeys.LoanInterest, ref y);
        (_, loan.gesammt) = Line(sum, "Total", TextKeys.LoanTotal, ref y);
        var (instalmentLabel, instalment) = Line(sum, "Instalment", TextKeys.LoanInstalment, ref y, last: true);
        instalmentLabel.Bold = true;
        instalment.Colour = Palette.BerryDeep;
        loan.tilgung = instalment;
        var take = UiKit.Button(sum, "TakeLoan", I18n.Fields[TextKeys.LoanTake], ButtonKind.Positive);
        take.Rect.StretchHorizontally(1f, 0, UiKit.ButtonHeight);
        // The refresh comes first so that the total and term in the question match the sliders at
        // the moment of the click. getLoan is only passed on here; when it runs, it checks again
        // that a loan is allowed and rereads the sliders.
        take.Clicked += () =>
        {
            loan.RefreshPage();
            var amount = loan.darlehnSlider?.Value ?? 0f;
            ConfirmGate.Check(take.World, ConfirmedAction.Loan, amount, ConfirmQuestions.Loan(amount, loan.gesammtTilgungsSumme, loan.LaufzeitInteger), loan.getLoan);
        };

        // ---- The running loan ----
        var running = Ui.Panel(page.Object, "hasLoan");
        running.Stretch();
        loan.hasLoan = running.Object;
        var card = UiKit.Card(running.Object, "Running", secondary: true);
        card.Rect.PlaceWithin(Anchors.Centre, RunningSize.X, RunningSize.Y, 0, 0, 0, 0);
        var inside = UiKit.Inset(card, Pad).Object;
        Heading(inside, BusinessIcons.Bank, TextKeys.LoanRunning);
        y = 120f;
        (_, loan.verbleibendeTage) = Line(inside, "DaysLeft", TextKeys.LoanDaysLeft, ref y);
        (_, loan.verbleibendesGeld) = Line(inside, "MoneyLeft", TextKeys.LoanMoneyLeft, ref y);
        var (perDayLabel, perDay) = Line(inside, "PerDay", TextKeys.LoanPerDay, ref y, last: true);
        perDayLabel.Bold = true;
        perDay.Colour = Palette.BerryDeep;
        loan.tilgungProTag = perDay;
        var runningInfo = BusinessWidgets.Block(inside, "Info", I18n.Fields[TextKeys.LoanInfo], TextRole.Caption, Palette.InkGreyOnSand);
        runningInfo.Rect.Stretch(0, y + 24f, 0, 0);
        // Only the starting state: LoanSystem sets both panels again on its first tick and at each
        // activation.
        running.Object.SetActive(false);
        return loan;
    }

    /// <summary>
    /// Gives back the card's outer rect for the breakpoint to move, and the padded object inside it
    /// as the parent for content.
    /// </summary>
    private static (UiRect Card, SceneObject Inside) Half(SceneObject parent, string name)
    {
        var card = UiKit.Card(parent, name, secondary: true);
        return (card.Rect, UiKit.Inset(card, Pad).Object);
    }

    private static void Heading(SceneObject parent, Sprite icon, string key)
    {
        var back = Ui.Image(parent, "IconBack", Palette.White.WithAlpha(0.7f), 20);
        back.BlocksPointer = false;
        back.Rect.Place(Anchors.TopLeft, 0, 0, 80, 80);
        Ui.Icon(back.Object, "Icon", icon).Rect.Stretch(10, 10, 10, 10);
        var title = UiKit.Line(parent, "Heading", I18n.Fields[key], TextRole.Heading);
        title.Rect.StretchHorizontally(0f, 12, 56, 104, 0);
    }

    /// <summary>
    /// Adds one labelled figure at y and moves y past it by 72 plus a grid step, so calls must come
    /// in top-to-bottom order. The last line gets no divider but still advances y.
    /// </summary>
    private static (UiText Label, UiText Value) Line(SceneObject parent, string name, string key, ref float y, bool last = false)
    {
        var figure = BusinessWidgets.Figure(parent, name, I18n.Fields[key], y, height: Row + 16);
        y += Row + 16;
        if (!last)
        {
            BusinessWidgets.Divider(parent, name + "Line", y, Palette.Cream);
        }
        y += UiKit.Grid;
        return figure;
    }
}
