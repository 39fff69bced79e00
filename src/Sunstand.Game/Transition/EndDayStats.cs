using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Manager.Staff;
using Sunstand.Game.Presentation;
using Sunstand.Game.Presentation.Sound;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Transition;

/// <summary>
/// The end-of-day report. Each time it opens it counts one more report towards the
/// advertisement bonus, fills every line from today's counters (applying the night's
/// spoilage and melting exactly here), books the lifetime totals, picks a hint and then
/// reveals its panels one by one, the bonus offer last.
/// </summary>
public sealed class EndDayStats : Component
{
    /// <summary>Seconds between two panels popping up.</summary>
    public const float PanelStep = 0.5f;

    /// <summary>Hint keys of the seven problems, in the order of <see cref="getHighestProblem"/>.</summary>
    private static readonly string[] ProblemHints =
        ["HintSour", "HintSweet", "HintCold", "HintNoIce", "HintOutOfBusiness", "HintPrice", "HintWaitingTime"];


    public UiText? dayText;

    /// <summary>Sub-panels in reveal order; entry 0 is the sold-out panel.</summary>
    public SceneObject?[] windows = new SceneObject?[8];

    public UiText? earnings;
    public UiText? expenses;
    public UiText? profit;
    public UiText? sales;
    public UiText? salesMissed;
    public UiText? satisfaction;
    public UiText? feedback;
    public UiText? reputation;
    public UiText? iceMelted;
    public UiText? lemonsSpoiled;
    public UiText? standfee;
    public UiText? marketingCosts;
    public UiText? staffCosts;
    public UiText? loan;
    public UiText? totalExpense;
    public UiText? outOfBusinessAmount;
    public UiImage? HintImage;
    public Sprite?[] HintImages = new Sprite?[10];
    public SceneObject? bonusWindow;
    public SceneObject? BonusError;
    public UiText? BonusText;
    public SceneObject? repUp;
    public SceneObject? repDown;
    public int ShowWindows;
    public int HintIndex;
    public SceneObject? BonusButton;
    public UiText? BonusButtonText;
    public UiText? BonusValue;
    public float BonusMoney;
    public AdmobManager? Admanager;
    public Rgba red = Palette.Berry;
    public Rgba green = Palette.Leaf;

    /// <summary>The report's scrolling content; taking the bonus scrolls it back to the top.</summary>
    public UiScrollView? content;

    /// <summary>What the shop took for stock since the previous report.</summary>
    public UiText? StockBought;

    /// <summary>The cash when the stand opened (before the day's costs) and now.</summary>
    public UiText? Cash;

    protected override void OnActivated()
    {
        Game_Variables.CountReportForAdBonus();
        DisableAllWindows();
        setInfos();
        Admanager = World.Find<AdmobManager>();
        ShowWindows = Game_Variables.isOutOfBusiness ? 0 : 1;
        StartSequence(PopUpWindows());
    }

    public void DisableAllWindows()
    {
        foreach (var w in windows)
        {
            w?.SetActive(false);
        }
        bonusWindow?.SetActive(false);
        BonusError?.SetActive(false);
        BonusButton?.SetActive(false);
    }

    /// <summary>Fills every line. Reads the state before the calendar moves on, so the day is the one just played.</summary>
    public void setInfos()
    {
        var instalment = Game_Variables.loanMoney();
        var fee = lvl_params.standFee(Game_Variables.currentArea);
        var marketing = Game_Variables.Advertising_Money;
        var wages = StaffMenu.getCompleteCosts();
        // The same four terms, in the same order, as this morning's payment.
        var totalCosts = instalment + fee + marketing + wages;
        var dayProfit = Game_Variables.MoneyEarned - totalCosts;
        var ratio = Game_Variables.calcSatisfaction();
        BonusMoney = BonusFor(dayProfit, AdvertisingProcent());

        Set(dayText, I18n.Format("DayReportHeader", Game_Variables.day));
        Set(earnings, Figures.Dollars(Game_Variables.MoneyEarned));
        Set(expenses, Figures.Dollars(totalCosts));
        Set(totalExpense, Figures.Dollars(totalCosts));
        Set(profit, Figures.Dollars(dayProfit));
        var bought = Game_Variables.TakeStockBoughtForReport();
        Set(StockBought, Figures.Dollars(bought));
        ShowCash();
        Set(outOfBusinessAmount, I18n.Format("OutOfBusinessText", Game_Variables.outOfBusinessReview));
        Set(BonusValue, Figures.SignedDollars(BonusMoney));
        Set(sales, Figures.Whole(Game_Variables.CostumersServed));
        var missed = Game_Variables.outOfBusinessReview + Game_Variables.toExpensiveReview + Game_Variables.waitToLongReview;
        Set(salesMissed, Figures.Whole(missed));
        Set(satisfaction, Figures.Percent(ratio * 100));

        var r = Game_Variables.calcReputation();
        Set(reputation, (r > 0 ? "+" : " ") + Figures.Whole(r) + " " + Game_Variables.AreaPlace(Game_Variables.lvlStringToInt()));
        var fell = r < 0;
        if (reputation != null)
        {
            reputation.Colour = fell ? red : green;
        }
        repUp?.SetActive(!fell);
        repDown?.SetActive(fell);
        Game_Variables.KeepReputationDirection(!fell);

        Set(standfee, Figures.ShortDollars(fee));
        Set(loan, Figures.Dollars(instalment));
        Set(marketingCosts, Figures.ShortDollars(marketing));

        // The night's losses happen here, once per report.
        var spoiled = Game_Variables.lemonsSpoiled();
        var melted = Game_Variables.meltedIce();
        DayBook.BookReport(bought, spoiled, melted);
        Set(lemonsSpoiled, Figures.Whole(spoiled));
        Set(iceMelted, Figures.Whole(melted));
        Set(staffCosts, Figures.Dollars(wages));

        var estimate = WhatIfPanel.EstimateToday();
        var hint = AgreeingHint(getTestString(getHighestProblem()), estimate);
        Game_Variables.KeepHint(hint);
        Set(feedback, TipText(hint, estimate));
        if (HintImage != null && HintIndex >= 0 && HintIndex < HintImages.Length)
        {
            HintImage.Sprite = HintImages[HintIndex];
        }

        Game_Variables.BookReportTotals(fee);

        Set(BonusButtonText, "+" + Figures.Percent(AdvertisingProcent()));
    }

    /// <summary>The problem with the largest weighted count; ties go to the lower index, all zero gives 0.</summary>
    public int getHighestProblem()
    {
        int[] weighted =
        [
            Game_Variables.sourReview,
            Game_Variables.sweetReview,
            Game_Variables.coldReview,
            Game_Variables.noIceReview,
            Game_Variables.outOfBusinessReview * 3,
            Game_Variables.toExpensiveReview * 3,
            Game_Variables.waitToLongReview * 2,
        ];
        var best = 0;
        for (var i = 1; i < weighted.Length; i++)
        {
            if (weighted[i] > weighted[best])
            {
                best = i;
            }
        }
        return best;
    }

    /// <summary>The hint key for today: a problem on a poor day, praise otherwise. Sets <see cref="HintIndex"/>.</summary>
    public string getTestString(int i)
    {
        var s = Game_Variables.calcSatisfaction();
        if (s < 0.5f)
        {
            HintIndex = i;
            if (i >= 0 && i < ProblemHints.Length)
            {
                return ProblemHints[i];
            }
            // An index outside the problems has no picture of its own; show the "OK" one with its text.
            HintIndex = 7;
            return "HintOK";
        }
        if (s < 0.75f)
        {
            HintIndex = 7;
            return "HintOK";
        }
        if (s < 0.99f)
        {
            HintIndex = 8;
            return "HintGood";
        }
        HintIndex = 9;
        return "HintPerfect";
    }

    /// <summary>
    /// The hint, turned where it would contradict the day's estimate: the praise that asks for a
    /// recipe change ("HintOK", "HintGood") where no recipe change would have pleased more, "keep
    /// it exactly like this" where something would have done better, "lower the price" where a
    /// dearer price would have earned more.
    /// </summary>
    public static string AgreeingHint(string hint, WhatIfEstimate estimate)
    {
        var recipeHelps = estimate.Options.Any(o => o.Change != WhatIfChange.Price && o.Satisfaction > estimate.Actual.Satisfaction + WhatIf.Noticeable);
        var best = estimate.Best;
        var dearer = best is { Change: WhatIfChange.Price } price && price.Value > estimate.Actual.Value;
        return hint switch
        {
            TextKeys.HintOK when !recipeHelps => TextKeys.HintOKAsItIs,
            TextKeys.HintGood when !recipeHelps => TextKeys.HintGoodAsItIs,
            TextKeys.HintPerfect when best != null => TextKeys.HintPerfectWhatIf,
            TextKeys.HintPrice when dearer => TextKeys.HintPriceDearer,
            _ => hint,
        };
    }

    /// <summary>The tip's text: the hint, and on a line of its own the estimate's best option when it has one.</summary>
    public static string TipText(string hint, WhatIfEstimate estimate) => estimate.Best is { } best
        ? I18n.Fields[hint] + "\n" + I18n.Format(TextKeys.ReportWhatIfTip, WhatIfPanel.Label(best, estimate.Actual.Value))
        : I18n.Fields[hint];

    /// <summary>Bonus percentage for the reports counted since the last bonus.</summary>
    public int AdvertisingProcent() => Game_Variables.AdvertisingBoni switch
    {
        <= 1 => 0,
        2 => 50,
        3 => 75,
        _ => 100,
    };

    /// <summary>A bonus pays a share of a profit; a day that made a loss earns nothing, and never costs money.</summary>
    public static float BonusFor(float dayProfit, int percent) => dayProfit > 0 ? dayProfit * percent / 100f : 0f;

    public void WatchAdvertising()
    {
        BonusButton?.SetActive(false);
        if (Admanager == null || Admanager.IsDestroyed)
        {
            GiveAdvertisingBoni(false);
        }
        else
        {
            Admanager.UserChoseToWatchAd(this);
        }
        if (content != null)
        {
            content.ScrollOffset = Vector2.Zero;
        }
    }

    public void GiveAdvertisingBoni(bool showed)
    {
        if (!showed)
        {
            BonusError?.SetActive(true);
            return;
        }
        BonusButton?.SetActive(false);
        Set(BonusText, I18n.Format("AdBonusText", Figures.Percent(AdvertisingProcent())));
        bonusWindow?.SetActive(true);
        Game_Variables.ResetAdBonusCount();
        Cashbook.Receive(MoneyFlow.AdBonus, BonusMoney);
        ShowCash();
        var top = World.Find<TopUIVisualize>();
        top?.RefreshTopUI();
        top?.MoneyFlash("green");
    }

    /// <summary>
    /// The cash when the stand opened (after the morning's purchases) and now: the first plus the
    /// sales, less the day's costs, plus a bonus once taken, is the second.
    /// </summary>
    private void ShowCash() =>
        // A whole phrase: only its two figures are bold, so that it reads like the lines above it.
        Set(Cash, I18n.Format(TextKeys.ReportCashLine, Bold(Figures.Dollars(Game_Variables.CashAtDayStart)), Bold(Figures.Dollars(Game_Variables.money))));

    public void TestWindow()
    {
        bonusWindow?.SetActive(true);
        GlobalSoundManager.PlaySound(SoundCodes.WindowPopUp);
    }

    /// <summary>Panels pop up every half second; the bonus offer follows the last one.</summary>
    public IEnumerator<Wait> PopUpWindows()
    {
        while (ShowWindows < windows.Length)
        {
            windows[ShowWindows]?.SetActive(true);
            ShowWindows++;
            GlobalSoundManager.PlaySound(SoundCodes.WindowPopUp);
            yield return Wait.GameSeconds(PanelStep);
        }
        if (Game_Variables.AdvertisingBoni > 1 && BonusMoney > 0)
        {
            BonusButton?.SetActive(true);
        }
    }

    private static void Set(UiText? text, string value)
    {
        if (text != null)
        {
            text.Text = value;
        }
    }

    private static string Bold(string text) => "<b>" + text + "</b>";
}
