using System.Globalization;
using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Presentation;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Manager.Business;

/// <summary>
/// The loan page: with no loan it offers one (amount and term on two sliders, the interest of
/// one percent per day of term, the total and the daily instalment); while a loan runs it shows
/// what is left. The money comes at once; the day start pays one instalment each morning.
/// </summary>
public sealed class LoanSystem : Component
{
    /// <summary>Slider ranges and the amount's step, in dollars and days.</summary>
    public const float SmallestAmount = Game_Variables.SmallestLoan;
    public const float LargestAmount = Game_Variables.LargestLoan;
    public const float AmountStep = 10f;
    public const float ShortestTerm = 1f;
    public const float LongestTerm = 30f;

    /// <summary>The offer (shown while there is no loan).</summary>
    public SceneObject? takeLoan;

    /// <summary>The running loan.</summary>
    public SceneObject? hasLoan;

    public UiText? darlehn;
    public UiText? laufzeit;
    public UiText? zins;
    public UiText? gesammt;
    public UiText? tilgung;
    public UiSlider? darlehnSlider;
    public UiSlider? laufzeitSlider;

    /// <summary>What the offer on the sliders costs back in total.</summary>
    public float gesammtTilgungsSumme;

    /// <summary>The offer's term in whole days.</summary>
    public int LaufzeitInteger;

    public UiText? verbleibendeTage;
    public UiText? verbleibendesGeld;
    public UiText? tilgungProTag;

    public TopUIVisualize? topUI;

    private static readonly CultureInfo Numbers = CultureInfo.InvariantCulture;

    protected override void OnCreated()
    {
        if (darlehnSlider != null)
        {
            darlehnSlider.ValueChanged += OnAmountSlider;
        }
        if (laufzeitSlider != null)
        {
            laufzeitSlider.ValueChanged += OnTermSlider;
        }
    }

    protected override void OnDestroyed()
    {
        if (darlehnSlider != null)
        {
            darlehnSlider.ValueChanged -= OnAmountSlider;
        }
        if (laufzeitSlider != null)
        {
            laufzeitSlider.ValueChanged -= OnTermSlider;
        }
    }

    protected override void OnFirstTick() => Show();

    protected override void OnActivated() => Show();

    /// <summary>The interest of an offer: one percent of the amount per day of term.</summary>
    public float giveZins(float darlehn, float laufzeit) => darlehn / 100f * InterestRate(laufzeit);

    /// <summary>The interest rate in percent for a term: one per day.</summary>
    public static float InterestRate(float laufzeit) => laufzeit;

    /// <summary>Shows the running loan, or the offer when there is none.</summary>
    public void openLoanMenu()
    {
        var running = Game_Variables.loanDayleft > 0;
        hasLoan?.SetActive(running);
        takeLoan?.SetActive(!running);
        if (!running)
        {
            RefreshPage();
        }
    }

    public void RefreshPage()
    {
        if (Game_Variables.loanDayleft <= 0)
        {
            var a = darlehnSlider?.Value ?? 0f;
            var d = laufzeitSlider?.Value ?? 0f;
            Set(darlehn, Figures.Dollars(a));
            LaufzeitInteger = (int)d;
            Set(laufzeit, LaufzeitInteger.ToString(Numbers));
            Set(zins, Figures.InterestRate(InterestRate(d)));
            gesammtTilgungsSumme = a + giveZins(a, d);
            Set(gesammt, Figures.Dollars(gesammtTilgungsSumme));
            // A term of nothing has no instalment (and must not divide by zero).
            var perDay = d > 0f ? gesammtTilgungsSumme / d : 0f;
            Set(tilgung, Figures.Dollars(perDay));
        }
        else
        {
            Set(verbleibendeTage, Game_Variables.loanDayleft.ToString(Numbers));
            Set(verbleibendesGeld, Figures.Dollars(Game_Variables.loanLeft));
            Set(tilgungProTag, Figures.Dollars(Game_Variables.loanLeft / Game_Variables.loanDayleft));
        }
    }

    /// <summary>Takes the offer on the sliders: the money now, the instalments from the next morning.</summary>
    public void getLoan()
    {
        // One loan at a time, and never one that would have no day to be repaid on.
        if (!Game_Variables.CanTakeLoan())
        {
            return;
        }
        RefreshPage();
        var amount = darlehnSlider?.Value ?? 0f;
        if (LaufzeitInteger < 1 || amount <= 0f)
        {
            return;
        }
        Game_Variables.TakeLoan(gesammtTilgungsSumme, LaufzeitInteger);
        Cashbook.Receive(MoneyFlow.LoanTaken, amount);
        topUI ??= World.Find<TopUIVisualize>();
        topUI?.RefreshTopUI();
        topUI?.MoneyFlash("green");
        openLoanMenu();
        RefreshPage();
    }

    private void Show()
    {
        openLoanMenu();
        RefreshPage();
    }

    private void OnAmountSlider(float value)
    {
        // Amounts move in steps of ten dollars.
        var stepped = MathF.Round(value / AmountStep) * AmountStep;
        if (darlehnSlider != null && stepped != value)
        {
            darlehnSlider.SetValueQuietly(stepped);
        }
        RefreshPage();
    }

    private void OnTermSlider(float value) => RefreshPage();

    private static void Set(UiText? text, string value)
    {
        if (text != null)
        {
            text.Text = value;
        }
    }
}
