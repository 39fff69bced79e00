/*
 * Runs the start, the clock and the end of a selling day on a bare host, without the day's full
 * scene. Most tests get a GameHandler and a GameTimeManager from Manager, set the static game
 * values, call StartDay or EndDay and read the statics back. StartDay takes the morning's payments
 * and starts the clock; EndDay moves the calendar, reputation and marketing on. Because the state
 * is static, values are set after Manager has stepped the host once, except the default speed,
 * which the opening scene reads.
 */
using Sunstand.Engine.Hosting;
using Sunstand.Engine.Platform;
using Sunstand.Game.Day;
using Sunstand.Game.Manager.Staff;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.Day;

public sealed class DayCycleTests : DayFixture
{
    /// <summary>
    /// The speed is set before the objects exist and the one step lets them start, so the clock
    /// already runs at that speed when the host is returned.
    /// </summary>
    private static HeadlessHost Manager(out GameHandler handler, out GameTimeManager clock, int defaultSpeed = 1)
    {
        Game_Variables.DefaultGameSpeed = defaultSpeed;
        var host = Bare(out var obj, o => o.Add<GameHandler>(), o => o.Add<GameTimeManager>());
        handler = obj.Get<GameHandler>()!;
        clock = obj.Get<GameTimeManager>()!;
        host.Step();
        return host;
    }

    [Fact]
    public void With_no_buyer_to_come_the_day_ends_on_its_first_tick()
    {
        // No customer is announced here, and that is what ends the day at once. The report starts
        // hidden and the day's screen shown, so that both changes can be seen.
        var host = Manager(out var handler, out var clock);
        var report = host.World.CreateObject("Report");
        report.SetActive(false);
        clock.EndOfDayScreen = report;
        handler.GameUI = host.World.CreateObject("DayScreen");
        clock.GameUI = handler.GameUI;

        handler.StartDay();
        Assert.True(GameHandler.isGameRunning);
        host.Step();

        Assert.False(GameHandler.isGameRunning);
        Assert.True(report.ActiveSelf);
        Assert.False(handler.GameUI.ActiveSelf);
        Assert.Equal(1f, host.World.Clock.TimeScale);
    }

    [Fact]
    public void Twelve_hours_of_fifteen_seconds_make_a_day()
    {
        var host = Manager(out var handler, out _);
        handler.StartDay();
        // One buyer still to come keeps the day open; with none it would end on the first tick, as
        // the test above shows.
        SpawnerMechanic.publicWillbuyCount = 1;

        // The cap of 5000 frames is 500 s, well above the 180 s that twelve hours of 15 s take.
        var frames = host.RunUntil(() => !GameHandler.isGameRunning, 5000);

        Assert.Equal(12, GameTimeManager.TimeKey);
        // A little over 15 s per hour, at 0.1 s per frame.
        Assert.InRange(frames * 0.1f, 180f, 184f);
    }

    [Fact]
    public void The_scene_opens_at_the_default_speed_and_the_controls_take_over()
    {
        var host = Manager(out var handler, out var clock, defaultSpeed: 5);
        Assert.Equal(5f, host.World.Clock.TimeScale);
        var button = host.World.CreateObject("Controls").Add<GameTimeButton>();

        handler.StartDay();
        // The scene's speed and the control's multiplier are separate: the scale is already 5
        // while the multiplier still says 1. The first toggle therefore only brings the multiplier
        // to 5, and the second takes both to 1.
        Assert.Equal((5f, 1), (host.World.Clock.TimeScale, GameTimeManager.TimeMultiplicator));

        button.ToggleTime();
        Assert.Equal((5f, 5), (host.World.Clock.TimeScale, GameTimeManager.TimeMultiplicator));
        Assert.Equal("x5", GameTimeButton.TimeString());
        button.ToggleTime();
        Assert.Equal((1f, 1), (host.World.Clock.TimeScale, GameTimeManager.TimeMultiplicator));

        button.PauseScreen = host.World.CreateObject("Paused");
        button.TogglePause(true);
        Assert.Equal(0f, host.World.Clock.TimeScale);
        Assert.True(button.PauseScreen.ActiveSelf);
        button.TogglePause(false);
        Assert.Equal(1f, host.World.Clock.TimeScale);
        Assert.False(button.PauseScreen.ActiveSelf);

        // The multiplier was back at 1, so this toggle makes it 5, and ending the pause must
        // return to that speed and not to 1.
        clock.ToggleTime();
        clock.TogglePause(true);
        clock.TogglePause(false);
        Assert.Equal(5f, host.World.Clock.TimeScale);
    }

    [Fact]
    public void The_morning_pays_the_loan_the_fee_marketing_and_wages()
    {
        var host = Manager(out var handler, out _);
        Game_Variables.currentArea = "S1L3";
        // 120 left over 4 days makes an instalment of 30.
        Game_Variables.loanLeft = 120f;
        Game_Variables.loanDayleft = 4;
        Game_Variables.Advertising_Money = 10f;
        Game_Variables.serviceStaff = 2;
        Game_Variables.entertaimentStaff = 1;
        // The staff values count from one: service 2 costs the second entry, 8, and entertainment
        // 1 the first, 4, together 12. All payments come to 57 of the 100.
        StaffMenu.ServiceStaffCosts = [5, 8, 12];
        StaffMenu.EntertaimentStuffCosts = [4, 6, 9];
        Game_Variables.money = 100f;
        Game_Variables.MoneyEarned = 3f;

        handler.StartDay();

        // 30 instalment + 5 fee + 10 marketing + 12 wages.
        Assert.Equal(43f, Game_Variables.money, 4);
        Assert.Equal(10f, Game_Variables.paidForAdvertisingTotal);
        Assert.Equal(12f, Game_Variables.totalEmployeeMoney);
        // The 3 set above are yesterday's earnings, which the new morning clears.
        Assert.Equal(0f, Game_Variables.MoneyEarned);
        Assert.Equal(6, Game_Variables.StaffScore);
        Assert.False(Game_Variables.isOutOfBusiness);
        _ = host;
    }

    /// <summary>
    /// Weekdays run from 0 to 6 and 6 is followed by 0, while the day number goes on from 7 to 8 in
    /// each case.
    /// </summary>
    [Theory]
    [InlineData(6, 0)]
    [InlineData(5, 6)]
    [InlineData(0, 1)]
    public void The_week_goes_round(int weekday, int next)
    {
        Manager(out var handler, out _);
        Game_Variables.Weekday = weekday;
        Game_Variables.day = 7;

        handler.EndDay();

        Assert.Equal((next, 8), (Game_Variables.Weekday, Game_Variables.day));
    }

    /// <summary>
    /// A cent short of twenty sets the current run from 3 back to 0 and leaves the longest run at
    /// 3. Twenty itself counts: the run becomes 4 and raises the longest with it.
    /// </summary>
    [Theory]
    [InlineData(19.99f, 0, 3)]
    [InlineData(20f, 4, 4)]
    public void Marketing_days_count_from_twenty_dollars(float spend, int run, int days)
    {
        Manager(out var handler, out _);
        Game_Variables.Advertising_Money = spend;
        Game_Variables.DayMaxAdvertisingSpended = 3;
        Game_Variables.maxAdvertisingDays = 3;

        handler.EndDay();

        Assert.Equal((run, days), (Game_Variables.DayMaxAdvertisingSpended, Game_Variables.maxAdvertisingDays));
    }

    /// <summary>
    /// The day's reputation is added and then limited: 98 + 12.5 stops at 100, 2 - 5 stops at 0,
    /// and 40 - 2 is simply 38.
    /// </summary>
    [Theory]
    [InlineData(98f, 12.5f, 100f)]
    [InlineData(2f, -5f, 0f)]
    [InlineData(40f, -2f, 38f)]
    public void Reputation_stays_between_nought_and_a_hundred(float before, float reputation, float after)
    {
        Manager(out var handler, out _);
        Game_Variables.popularity[0] = before;
        Game_Variables.daileyReputation = reputation;
        // Full satisfaction: every one of 10 buyers gave the most.
        Game_Variables.PotentialCostumers = 10;
        // 50 points from 10 buyers are 5 each, which gives a satisfaction of 1.
        Game_Variables.costumerSatisfaction = 50f;

        handler.EndDay();

        Assert.Equal(after, Game_Variables.popularity[0], 4);
        Assert.Equal(1f, Game_Variables.satisfaction[0], 4);
        Assert.Equal(0f, Game_Variables.daileyReputation);
    }

    /// <summary>
    /// Counts whatever StartDay takes from the purse, so it relies on a game without stand fee,
    /// marketing or wages. Three decimals are compared because a third of 100 has no exact value.
    /// </summary>
    [Fact]
    public void A_loan_is_paid_off_to_the_cent_in_its_term()
    {
        var host = Manager(out var handler, out _);
        Game_Variables.loanLeft = 100f;
        Game_Variables.loanDayleft = 3;
        Game_Variables.money = 1000f;
        var paid = 0f;
        for (var d = 0; d < 3; d++)
        {
            var before = Game_Variables.money;
            handler.StartDay();
            paid += before - Game_Variables.money;
            handler.EndDay();
        }

        Assert.Equal(100f, paid, 3);
        Assert.Equal(0f, Game_Variables.loanLeft, 3);
        Assert.Equal(0, Game_Variables.loanDayleft);
        Assert.Equal(0f, Game_Variables.loanMoney());
        _ = host;
    }

    /// <summary>
    /// The time key counts hours from 11 in the morning, so key 2 is 13:00 or 1 PM. Noon is the
    /// edge: key 1 must read 12 PM.
    /// </summary>
    [Theory]
    [InlineData("en", 0, true, "11 AM")]
    [InlineData("en", 1, true, "12 PM")]
    [InlineData("en", 2, true, "1 PM")]
    [InlineData("en", 12, true, "11 PM")]
    [InlineData("en", 1, false, "12:00")]
    [InlineData("en", 2, false, "13:00")]
    [InlineData("en", 12, false, "23:00")]
    // German counts the day's hours to 24, whatever the game's setting says.
    [InlineData("de", 2, true, "13:00")]
    [InlineData("de", 0, false, "11:00")]
    public void The_clock_reads_in_twelve_or_twenty_four_hours(string language, int timeKey, bool us, string text)
    {
        // The store and the loaded language are shared by the whole process; the finally block
        // restores the store first and then loads the language from it, or later tests would read
        // German texts.
        var store = PreferencesStore.Current;
        try
        {
            PreferencesStore.Current = new PreferencesStore();
            PreferencesStore.Current.SetString(I18n.LangKey, language);
            I18n.LoadLanguage();
            GameTimeManager.TimeKey = timeKey;
            Game_Variables.UsTimeShow = us;

            Assert.Equal(text, new GameUiManager().getTimeString());
            Assert.Equal(timeKey + 11, GameTimeManager.TimeCode());
        }
        finally
        {
            PreferencesStore.Current = store;
            I18n.LoadLanguage();
        }
    }

    /// <summary>
    /// A second counter removes itself in favour of the first, or each minute would count twice. At
    /// five times the speed, 12.1 real seconds are 60.5 seconds of game time, just over one minute.
    /// </summary>
    [Fact]
    public void One_play_time_counter_counts_minutes_of_game_time()
    {
        var host = new HeadlessHost(frameDelta: 0.1f);
        var first = host.World.CreateObject("TimeTaker").Add<TimeTaker>();
        host.Step();
        var second = host.World.CreateObject("TimeTaker").Add<TimeTaker>();
        host.World.Clock.TimeScale = 5f;

        host.RunRealSeconds(12.1f);

        Assert.True(second.IsDestroyed);
        Assert.False(first.IsDestroyed);
        Assert.Equal(1, Game_Variables.playedTime);
        // Play time is kept in minutes: 125 reads as 2 hours and 5 minutes, and 6000 as 100 hours,
        // since the hours do not wrap at a day.
        Game_Variables.playedTime = 125;
        Assert.Equal("02:05", TimeTaker.GiveTime());
        Game_Variables.playedTime = 6000;
        Assert.Equal("100:00", TimeTaker.GiveTime());
    }
}
