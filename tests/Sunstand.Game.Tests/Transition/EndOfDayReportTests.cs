/*
 * Opens the day-end report on prepared game state and checks its lines, hint, panels, overnight
 * losses and advertising bonus. The constructor builds the screen hidden; a test sets
 * Game_Variables and then calls Open, which activates it, and that is when EndDayStats reads the
 * day. Opening also changes state: lemons spoil, ice melts, lifetime totals grow and the bonus
 * counter rises by one. Panels follow one another about 30 frames apart with the bonus after the
 * last, so tests that need them open with 200 or 300 frames.
 */
using System.Globalization;
using Sunstand.Engine.Core;
using Sunstand.Engine.Input;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Day;
using Sunstand.Game.Manager.Staff;
using Sunstand.Game.Presentation;
using Sunstand.Game.Presentation.Sound;
using Sunstand.Game.Services;
using Sunstand.Game.State;
using Sunstand.Game.Texts;
using Sunstand.Game.Transition;

namespace Sunstand.Game.Tests.Transition;

public sealed class EndOfDayReportTests : IDisposable
{
    private readonly FlowFixture _f = new();
    private readonly SceneObject _screen;

    /// <summary>
    /// New-game values come first so that each test changes just what it needs. The closing frame
    /// lets the built objects start while the report is still hidden.
    /// </summary>
    public EndOfDayReportTests()
    {
        Game_Variables.ApplyNewGameValues();
        SoundRig.ForArea(_f.World);
        var canvas = Ui.Canvas(_f.World);
        TopBarBuilder.Build(canvas.Object);
        // The advertisement needs time to load: it is not ready some twenty frames after the
        // report opens, but it is after 300. Both bonus tests rely on this.
        _f.World.CreateObject("Ads").Add<AdmobManager>();
        _screen = DayEndUiBuilder.Build(canvas.Object);
        _f.Host.Step();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Inactive objects are included because the report is hidden until Open, and some tests reach
    /// for it earlier.
    /// </summary>
    private EndDayStats Report => _screen.GetInChildren<EndDayStats>(includeInactive: true)!;

    /// <summary>
    /// Reads one value of a panel by its row, counted from 0.
    /// </summary>
    private string Line(string panel, int row) => _f.Host.TextOf($"{panel}/Value{row}");

    /// <summary>
    /// Values set after this call come too late for the report's lines. One frame is enough for
    /// texts; panels and bonus need more.
    /// </summary>
    private void Open(int frames = 1)
    {
        _screen.SetActive(true);
        _f.Host.Step(frames);
    }

    /// <summary>
    /// Each row is a label, a preparation, the expected key and the picture's index. The
    /// preparation is an Action because the rows are listed before the constructor resets the
    /// state; values set at once would be lost. Satisfaction is points over buyers × 5: 24.9 of 50
    /// is 49.8% and names a problem, 25 of 50 is praised, 37.5 reaches 75%, 49 is 98% and still
    /// "good", and 49.5 is 99% and "perfect".
    /// </summary>
    public static TheoryData<string, Action, string, int> Hints => new()
    {
        { "a day without customers", () => { }, "HintSour", 0 },
        { "equal counters, the lower wins", () => { Game_Variables.sourReview = 3; Game_Variables.coldReview = 3; }, "HintSour", 0 },
        { "price weighs three", () => { Game_Variables.toExpensiveReview = 2; Game_Variables.sweetReview = 5; }, "HintPrice", 5 },
        { "waiting weighs two", () => { Game_Variables.waitToLongReview = 3; Game_Variables.sourReview = 5; }, "HintWaitingTime", 6 },
        { "sold out", () => { Game_Variables.outOfBusinessReview = 1; Game_Variables.coldReview = 2; }, "HintOutOfBusiness", 4 },
        { "no ice", () => Game_Variables.noIceReview = 1, "HintNoIce", 3 },
        { "just under half", () => { Satisfied(24.9f, 10); Game_Variables.sweetReview = 1; }, "HintSweet", 1 },
        // No customers were recorded, so no recipe change would have pleased more: the praise doesn't ask for one.
        { "exactly half", () => { Satisfied(25, 10); Game_Variables.sweetReview = 9; }, "HintOKAsItIs", 7 },
        { "three quarters", () => Satisfied(37.5f, 10), "HintGoodAsItIs", 8 },
        { "just under perfect", () => Satisfied(49, 10), "HintGoodAsItIs", 8 },
        { "ninety-nine in a hundred", () => Satisfied(49.5f, 10), "HintPerfect", 9 },
    };

    /// <summary>
    /// Problems are compared by weighted counts: 2 price complaints weigh 6 and beat 5 about
    /// sweetness, and 3 about waiting weigh 6 and beat 5 about sourness. With no complaints or a
    /// tie, the lower index wins.
    /// </summary>
    [Theory]
    [MemberData(nameof(Hints))]
    public void The_hint_names_the_worst_problem_on_a_poor_day_and_praises_a_good_one(string day, Action arrange, string key, int picture)
    {
        arrange();

        Open();

        // The row's label is the message, so a failure names the kind of day.
        Assert.True(key == Game_Variables.dailyHint, day);
        Assert.Equal(picture, Report.HintIndex);
        Assert.Equal(I18n.Fields[key], _f.Host.TextOf("Hint/Text"));
        Assert.Same(HintPictures.All[picture], Report.HintImage!.Sprite);
    }

    /// <summary>
    /// Costs are the fee of 5, advertising of 7.5, no staff, and a loan rate of 120 / 4 = 30,
    /// together 42.50; 61.20 earned leaves 18.70. Missed customers are 2 + 3 + 4 = 9, and
    /// satisfaction is 32 of 10 × 5 points, or 64%.
    /// </summary>
    [Fact]
    public void Every_line_is_filled_from_the_day_and_agrees_with_the_morning_payment()
    {
        Game_Variables.currentArea = "S1L3";
        Game_Variables.day = 12;
        Game_Variables.loanLeft = 120;
        Game_Variables.loanDayleft = 4;
        Game_Variables.Advertising_Money = 7.5f;
        Game_Variables.MoneyEarned = 61.2f;
        Game_Variables.CostumersServed = 51;
        Game_Variables.toExpensiveReview = 2;
        Game_Variables.waitToLongReview = 3;
        Game_Variables.outOfBusinessReview = 4;
        Satisfied(32, 10);
        Game_Variables.daileyReputation = 5;

        Open();

        Assert.Equal(I18n.Format("DayReportHeader", 12), _f.Host.TextOf("Header"));
        Assert.Equal("$61.20", Line("Money", 0));
        Assert.Equal("$42.50", Line("Money", 1));
        Assert.Equal("$18.70", Line("Money", 2));
        // The total under the cost list and the costs in the money panel must not drift apart.
        Assert.Equal(Line("Money", 1), Line("Costs", 4));
        Assert.Equal("51", Line("Sales", 0));
        Assert.Equal("9", Line("Sales", 1));
        Assert.Equal("64%", Line("Sales", 2));
        Assert.Equal("$5", Line("Costs", 0));
        Assert.Equal("$7.5", Line("Costs", 1));
        Assert.Equal("$0.00", Line("Costs", 2));
        Assert.Equal("$30.00", Line("Costs", 3));
        Assert.Equal("+3 in the School Yard", Line("Reputation", 0));
        Assert.Equal(I18n.Format("OutOfBusinessText", 4), _f.Host.TextOf("SoldOut/Text"));
    }

    [Fact]
    public void The_day_s_real_result_shows_this_morning_s_stock_and_the_cash_before_and_after()
    {
        // This morning: $50, stock bought for $19, the stand opened with $31 and paid $12.50 of costs; $3.20 sold.
        Game_Variables.currentArea = "S1L3";
        Game_Variables.money = 50f;
        // Recording the purchase just notes the amount; the cash is lowered separately on the next
        // line. The day's start is recorded after both, so it sees $31.
        Game_Variables.RecordStockBought(19f);
        Game_Variables.money -= 19f;
        Game_Variables.Advertising_Money = 7.5f;
        Game_Variables.RecordDayStart();
        Game_Variables.money -= 5f + 7.5f;
        Game_Variables.MoneyEarned = 3.2f;
        Game_Variables.money += 3.2f;

        Open();

        // The running lines stay as they are: costs $12.50, a loss of $9.30.
        Assert.Equal("$12.50", Line("Money", 1));
        Assert.Equal("-$9.30", Line("Money", 2));
        Assert.Equal("$19.00", Line("Money", 3));
        Assert.Equal("$31.00 at the start of the day → $21.70 now", _f.Host.PlainTextOf("Money/Value4"));

        // The next report counts from there: nothing bought since.
        _screen.SetActive(false);
        _f.Host.Step();
        Open();
        Assert.Equal("$0.00", Line("Money", 3));
    }

    /// <summary>
    /// Zero counts as up and gets a leading space where the plus would stand; 2.6 is rounded to +3.
    /// </summary>
    [Theory]
    [InlineData(0f, " 0 on ", true)]
    [InlineData(-4f, " -4 on ", false)]
    [InlineData(2.6f, "+3 on ", true)]
    public void The_reputation_line_brings_its_sign_colour_and_arrow(float reputation, string start, bool up)
    {
        Satisfied(50, 10);
        Game_Variables.daileyReputation = reputation;
        // Preset to the opposite of what is expected, so the last assertion passes only if the
        // report writes the flag itself.
        Game_Variables.repUp = !up;

        Open();

        var line = _f.World.FindObjectNamed("Reputation")!.Find("Value0")!.Get<UiText>()!;
        Assert.StartsWith(start, line.Text, StringComparison.Ordinal);
        Assert.Equal(up ? Report.green : Report.red, line.Colour);
        Assert.Equal(up, Report.repUp!.ActiveSelf);
        Assert.Equal(!up, Report.repDown!.ActiveSelf);
        Assert.Equal(up, Game_Variables.repUp);
    }

    /// <summary>
    /// Of yesterday's 9 lemons 3 were used, so 6 spoil and the stock falls from 12 to 6. All 7 ice
    /// cubes melt, and the other two goods stay as they are. The 200 frames show that the losses
    /// are taken once and not in each frame.
    /// </summary>
    [Fact]
    public void The_night_spoils_lemons_and_melts_ice_once_and_the_lifetime_totals_grow()
    {
        Game_Variables.currentArea = "S1L5";
        Game_Variables.lemonsYesterday = 9;
        Game_Variables.lemonsUsed = 3;
        Game_Variables.ItemsInStorage = [12, 5, 7, 4];
        Game_Variables.outOfBusinessReview = 2;
        Game_Variables.serviceStaff = 1;
        // One hired helper costs the first entry, $8. The table is static, so it is cleared in the
        // finally block even when an assertion fails.
        StaffMenu.ServiceStaffCosts = [8, 12, 20];
        try
        {
            Open(200);

            Assert.Equal("6", Line("Overnight", 0));
            Assert.Equal("7", Line("Overnight", 1));
            Assert.Equal([6, 5, 0, 4], Game_Variables.ItemsInStorage);
            Assert.Equal(6, Game_Variables.totalLemonsSpoiled);
            Assert.Equal(7, Game_Variables.totalIceMelted);
            Assert.Equal(10f, Game_Variables.totalFeeMoney);
            Assert.Equal(2, Game_Variables.missedByOutofBusiness);
            Assert.Equal(1, Game_Variables.totalHiredServiceStaff);
            Assert.Equal(0, Game_Variables.totalHiredEntertaimentStaff);
            Assert.Equal("$8.00", Line("Costs", 2));
        }
        finally
        {
            StaffMenu.ServiceStaffCosts = [];
        }
    }

    /// <summary>
    /// One key press must act on one layer: while the card is open, Enter closes it and leaves the
    /// report alone. Only the next Enter, with the card gone, leaves the report.
    /// </summary>
    [Fact]
    public void Enter_closes_the_what_if_card_first_and_then_goes_on_to_the_next_day()
    {
        Open(frames: 300);
        var report = _f.World.FindObjectNamed("Report")!;
        var card = _f.World.FindObjectNamed("WhatIfCard")!;
        _f.Host.Press("WhatIf");
        Assert.True(card.ActiveSelf, "the card opens");

        _f.Host.PressKey(Key.Enter);
        Assert.False(card.ActiveSelf, "Enter closes the card");
        Assert.True(report.ActiveSelf, "the report stays");

        _f.Host.Press("WhatIf");
        _f.Host.PressKey(Key.Escape);
        Assert.False(card.ActiveSelf, "Esc closes the card too");

        _f.Host.PressKey(Key.Enter);
        Assert.False(report.ActiveSelf, "Enter on the report is Next day");
    }

    [Fact]
    public void Panels_pop_up_half_a_second_apart_and_the_bonus_follows_the_last()
    {
        // A count of 1 gives 50%, which is $5 on earnings of $10.
        Game_Variables.AdvertisingBoni = 1;
        Game_Variables.MoneyEarned = 10;
        Game_Variables.isOutOfBusiness = false;
        var panels = Report.windows;

        Open();
        // Holds the first frame in which each panel was seen; null means it has not appeared.
        var shownAt = new int?[panels.Length];
        int? bonusAt = null;
        for (var frame = 1; frame <= 300; frame++)
        {
            for (var i = 0; i < panels.Length; i++)
            {
                // The assignment takes effect while the entry is null, so later frames do not
                // overwrite the first sighting.
                shownAt[i] ??= panels[i]!.ActiveSelf ? frame : null;
            }
            bonusAt ??= Report.BonusButton!.ActiveSelf ? frame : null;
            _f.Host.Step();
        }

        Assert.Null(shownAt[0]);
        // Index 0 is the sold-out panel, which stays hidden on this day, so the first gap lies
        // between panels 1 and 2. Half a second is 30 frames, with one frame of tolerance on
        // either side.
        for (var i = 2; i < panels.Length; i++)
        {
            Assert.InRange(shownAt[i]!.Value - shownAt[i - 1]!.Value, 29, 31);
        }
        Assert.InRange(bonusAt!.Value - shownAt[^1]!.Value, 29, 31);
        Assert.Equal("+50%", _f.Host.TextOf("Bonus/Badge/Percent"));
        Assert.Equal("+$5.00", _f.Host.TextOf("Bonus/Value"));
        // One sound for each panel shown; the hidden sold-out panel plays none, and neither does
        // the bonus.
        Assert.Equal(panels.Length - 1, _f.Played(SoundCodes.WindowPopUp));
    }

    /// <summary>
    /// Opening would raise the bonus counter and melt the ice, so unchanged values show that
    /// building a second screen runs none of the report's work.
    /// </summary>
    [Fact]
    public void Building_the_screen_opens_nothing_until_the_clock_shows_it()
    {
        var before = Game_Variables.AdvertisingBoni;
        Game_Variables.ItemsInStorage[2] = 9;
        var canvas = Ui.Canvas(_f.World, "Another");
        var screen = DayEndUiBuilder.Build(canvas.Object);
        _f.Host.Step(5);

        Assert.False(screen.ActiveSelf);
        Assert.Equal(before, Game_Variables.AdvertisingBoni);
        Assert.Equal(9, Game_Variables.ItemsInStorage[2]);
    }

    [Fact]
    public void The_sold_out_panel_comes_first_on_a_day_the_stand_ran_dry()
    {
        Game_Variables.isOutOfBusiness = true;

        Open();

        Assert.True(Report.windows[0]!.ActiveSelf);
        Assert.False(Report.windows[1]!.ActiveSelf);
    }

    /// <summary>
    /// The percentage comes from the count before opening, and the count then rises by one: 1 gives
    /// 50% and becomes 2. From 3 on it stays at 100%. No costs are set, so the base is the full 20,
    /// and a count of 2 would pay 15.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 50)]
    [InlineData(2, 75)]
    [InlineData(3, 100)]
    [InlineData(40, 100)]
    public void The_bonus_grows_with_the_reports_since_the_last_one(int before, int percent)
    {
        Game_Variables.AdvertisingBoni = before;
        Game_Variables.MoneyEarned = 20;

        Open(300);

        Assert.Equal(before + 1, Game_Variables.AdvertisingBoni);
        Assert.Equal(percent, Report.AdvertisingProcent());
        Assert.Equal(20f * percent / 100f, Report.BonusMoney, 0.001f);
        Assert.Equal(percent > 0, Report.BonusButton!.ActiveSelf);
    }

    /// <summary>
    /// Earning 4 against 10 of advertising is a loss of 6. A count of 5 would otherwise mean 100%,
    /// so it is the loss that brings the bonus to zero, even when the payment is called directly.
    /// </summary>
    [Fact]
    public void A_loss_day_offers_no_bonus_and_keeps_the_count_growing()
    {
        Game_Variables.AdvertisingBoni = 5;
        Game_Variables.Advertising_Money = 10;
        Game_Variables.MoneyEarned = 4;
        var money = Game_Variables.money;

        Open(300);

        Assert.Equal(0f, Report.BonusMoney);
        Assert.False(Report.BonusButton!.ActiveSelf);
        Report.GiveAdvertisingBoni(true);
        Assert.Equal(money, Game_Variables.money);
        Assert.Equal(0f, EndDayStats.BonusFor(-6f, 100));
    }

    /// <summary>
    /// A count of 2 gives 75%, and 75% of 30 is 22.50. Opening raises the count to 3, and the
    /// payment sets it back to 0.
    /// </summary>
    [Fact]
    public void Watching_the_advertisement_pays_the_bonus_once_and_starts_the_count_again()
    {
        Game_Variables.AdvertisingBoni = 2;
        Game_Variables.MoneyEarned = 30;
        var money = Game_Variables.money;
        // The long run lets the advertisement load and the bonus button appear, and the press
        // below needs both.
        Open(300);
        Assert.True(_f.World.Find<AdmobManager>()!.rewardedAd!.IsLoaded());

        _f.Host.Press("Bonus");

        Assert.Equal(money + 22.5f, Game_Variables.money, 0.001f);
        Assert.Equal(0, Game_Variables.AdvertisingBoni);
        Assert.True(Report.bonusWindow!.ActiveSelf);
        Assert.Equal(I18n.Format("AdBonusText", "75%"), _f.Host.TextOf("BonusWindow/Text"));
        Assert.False(Report.BonusButton!.ActiveSelf);
        Assert.Equal((money + 22.5f).ToString("0.00", CultureInfo.InvariantCulture), _f.Host.TextOf("TopBar/Money/Amount"));
        Assert.True(_f.World.Find<TopUIVisualize>()!.moneyAnim!.FiredCount("green") == 1);
        Assert.True(_f.World.Find<RewardedAdRunner>()!.IsShowing);
        // The cash line's "now" takes the bonus in.
        Assert.EndsWith(Figures.Dollars(money + 22.5f) + " now", _f.Host.PlainTextOf("Money/Value4"), StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_loaded_advertisement_the_error_shows_and_nothing_moves()
    {
        Game_Variables.AdvertisingBoni = 4;
        Game_Variables.MoneyEarned = 30;
        var money = Game_Variables.money;
        Open();
        // After so few frames the button has not appeared by itself, so it is switched on by hand
        // while the advertisement is still loading.
        Report.BonusButton!.SetActive(true);
        _f.Host.Step(20);

        _f.Host.Press("Bonus");

        Assert.True(Report.BonusError!.ActiveSelf);
        Assert.False(Report.bonusWindow!.ActiveSelf);
        Assert.Equal(money, Game_Variables.money);
        // The 5 comes from opening the report; a failed attempt does not start the count again, so
        // the player keeps the percentage reached.
        Assert.Equal(5, Game_Variables.AdvertisingBoni);
        _f.Host.Press("BonusError/Ok");
        Assert.False(Report.BonusError.ActiveSelf);
    }

    [Fact]
    public void A_report_without_an_advertising_component_answers_with_the_error()
    {
        // Destroyed and stepped before the report opens, so the component is gone when the report
        // looks for it.
        _f.World.Find<AdmobManager>()!.Object.Destroy();
        _f.Host.Step();
        Game_Variables.AdvertisingBoni = 4;
        Game_Variables.MoneyEarned = 30;
        Open();

        // Called directly, because the bonus button has not appeared one frame after opening.
        Report.WatchAdvertising();

        Assert.True(Report.BonusError!.ActiveSelf);
        Assert.Equal(4 + 1, Game_Variables.AdvertisingBoni);
    }

    /// <summary>Satisfaction points over buyers: each buyer can bring at most 5.</summary>
    private static void Satisfied(float points, int buyers)
    {
        Game_Variables.costumerSatisfaction = points;
        Game_Variables.PotentialCostumers = buyers;
    }
}
