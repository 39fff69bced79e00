/*
 * Loads the transition scene between two days on prepared game state and checks what it pays,
 * shows and saves, and which scene follows. Tests fill the static Game_Variables first, because
 * the manager settles goals, rewards and the ice gift within the one frame that Load steps. With
 * no goal to show, the game is saved in that same frame; otherwise the save waits until the last
 * goal is confirmed. RunUntilLoaded then steps on to the manager menu or the end of the game. The
 * fixture supplies the save folder and counts saves and sounds.
 */
using Sunstand.Engine.Core;
using Sunstand.Engine.Input;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Manager.Business;
using Sunstand.Game.Persistence;
using Sunstand.Game.Presentation.Sound;
using Sunstand.Game.State;
using Sunstand.Game.Texts;
using Sunstand.Game.Transition;

namespace Sunstand.Game.Tests.Transition;

public sealed class DayTransitionTests : IDisposable
{
    private readonly FlowFixture _f = new();

    /// <summary>
    /// Runs after the fixture is set up, so each test starts from new-game values. Slot 1 is the
    /// file that the tests look up through the fixture.
    /// </summary>
    public DayTransitionTests()
    {
        Game_Variables.ApplyNewGameValues();
        Game_Variables.SaveGameNumber = 1;
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Looked up afresh on each use, since the manager exists once Load has built the scene and not
    /// before.
    /// </summary>
    private LvlTransitionManager Manager => _f.World.Find<LvlTransitionManager>()!;

    [Fact]
    public void The_first_transition_of_a_game_skips_the_goals_starts_day_one_and_saves()
    {
        // 120 served customers are enough for goal 0, so 500 would surely earn it. That it stays
        // unachieved below shows that the first transition skips the check.
        Game_Variables.servedCostumersTotal = 500;

        _f.Load(FlowScenes.Transition);

        Assert.Equal(1, Game_Variables.day);
        Assert.False(Game_Variables.goalsAchived[0]);
        Assert.Equal(1, _f.Saves);
        Assert.True(File.Exists(_f.Slot(1)));
        Assert.Equal("Day 1", _f.Host.TextOf("SaveScreen/Day"));
        _f.RunUntilLoaded(FlowScenes.ManagerMenu);
        // Going on to the menu must not write the slot a second time.
        Assert.Equal(1, _f.Saves);
    }

    [Fact]
    public void Three_goals_of_one_day_are_shown_in_order_and_the_game_is_saved_once_after_the_last()
    {
        // 120 served customers reach goal 0, and $25 of advertising reaches goals 13 and 14
        // together. That makes three rewards worth 35 in all.
        Game_Variables.day = 5;
        Game_Variables.servedCostumersTotal = 120;
        Game_Variables.Advertising_Money = 25;
        var money = Game_Variables.money;

        _f.Load(FlowScenes.Transition);

        // All three are paid before the first is shown.
        Assert.Equal(money + 10 + 10 + 15, Game_Variables.money, 0.01f);
        Assert.Equal($"${money + 35:0.00}", "$" + _f.Host.TextOf("TopBar/Money/Amount"));
        var shown = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            Assert.True(_f.World.FindObjectNamed("GoalUnlockedScreen")!.ActiveInHierarchy);
            // Checked before each confirmation, the third included, so a save made between two
            // goals would fail here.
            Assert.Equal(0, _f.Saves);
            shown.Add(_f.Host.TextOf("GoalUnlockedScreen/Title"));
            _f.Host.Step(20);
            _f.Host.Press("GoalUnlockedScreen/Confirm");
        }

        Assert.Equal([I18n.Fields["goalTitle0"], I18n.Fields["goalTitle13"], I18n.Fields["goalTitle14"]], shown);
        Assert.Equal(1, _f.Saves);
        Assert.False(_f.World.FindObjectNamed("GoalUnlockedScreen")!.ActiveInHierarchy);
        Assert.True(_f.World.FindObjectNamed("SaveScreen")!.ActiveInHierarchy);
        _f.Host.Step(5);
        // Calls the two goal steps once more with no goal left. The counts below show that this
        // neither saves again nor plays the goal sound a fourth time.
        Manager.KillThisGoal();
        Manager.CheckRestGoal();
        _f.RunUntilLoaded(FlowScenes.ManagerMenu);
        Assert.Equal(1, _f.Saves);
        Assert.Equal(3, _f.Played(SoundCodes.GoalReached));
    }

    [Fact]
    public void Enter_Space_and_Escape_each_take_in_one_goal()
    {
        Game_Variables.day = 5;
        Game_Variables.servedCostumersTotal = 120;
        Game_Variables.Advertising_Money = 25;
        // Adds goal 15 as a fourth. It must be on screen after three keys, which shows that each
        // key took in exactly one goal: a key that did nothing would repeat a title, and one that
        // took two would skip one.
        Game_Variables.maxAdvertisingDays = 7;

        _f.Load(FlowScenes.Transition);

        var shown = new List<string>();
        foreach (var key in (Key[])[Key.Enter, Key.Space, Key.Escape])
        {
            Assert.True(_f.World.FindObjectNamed("GoalUnlockedScreen")!.ActiveInHierarchy, $"no goal left for {key}");
            shown.Add(_f.Host.TextOf("GoalUnlockedScreen/Title"));
            _f.Host.Step(20);
            _f.Host.PressKey(key);
        }
        Assert.Equal([I18n.Fields["goalTitle0"], I18n.Fields["goalTitle13"], I18n.Fields["goalTitle14"]], shown);
        Assert.Equal(I18n.Fields["goalTitle15"], _f.Host.TextOf("GoalUnlockedScreen/Title"));
    }

    [Fact]
    public void A_notice_shows_no_reward_line_and_its_own_picture()
    {
        // A popularity of 85 in the first area brings up notice 101, which unlocks the next level
        // but pays nothing, so its reward heading is hidden.
        Game_Variables.day = 3;
        Game_Variables.popularity[0] = 85;

        _f.Load(FlowScenes.Transition);

        Assert.Equal(I18n.Fields["goalTitle101"], _f.Host.TextOf("GoalUnlockedScreen/Title"));
        Assert.False(_f.World.FindObjectNamed("GoalRewardTitle")!.ActiveInHierarchy);
        Assert.Same(HintPictures.Goals[2], _f.World.FindObjectNamed("GoalUnlockedScreen")!.Find("Picture")!.Get<UiImage>()!.Sprite);
        Assert.Equal(1, Game_Variables.LVLUnlocked);
    }

    /// <summary>
    /// The boundary lies between 99 and 100: day 99 goes to the menu, while day 100 and later days
    /// go to the end unless the review has been given.
    /// </summary>
    [Theory]
    [InlineData(99, false, "ManagerMenu")]
    [InlineData(100, false, "EndGame")]
    [InlineData(100, true, "ManagerMenu")]
    [InlineData(130, false, "EndGame")]
    [InlineData(130, true, "ManagerMenu")]
    public void After_the_hundredth_day_the_transition_leads_to_the_end_unless_dad_has_reviewed(int day, bool reviewed, string next)
    {
        Game_Variables.day = day;
        Game_Variables.dadReviewd = reviewed;
        // Goals of the hundredth day would wait for the player; the route is what counts here.
        Array.Fill(Game_Variables.goalsAchived, true);

        _f.Load(FlowScenes.Transition);
        _f.RunUntilLoaded(next);

        // The game is saved once on either route, also when it leads to the end.
        Assert.Equal(1, _f.Saves);
    }

    /// <summary>
    /// The small machine gives 100 and the big one 250, and the big one wins when both are owned.
    /// Stock is then cut to 90: 50 + 100 = 150 becomes 90. The bar still names the full gift, +100,
    /// although just 40 were added. Stock already above the limit comes down too, from 95 to 90.
    /// Without a machine the 50 stay untouched.
    /// </summary>
    [Theory]
    [InlineData(false, false, 50, 0, 50)]
    [InlineData(false, true, 50, 100, 90)]
    [InlineData(true, true, 50, 250, 90)]
    [InlineData(true, false, 0, 250, 90)]
    [InlineData(false, true, 95, 100, 90)]
    public void The_ice_machine_gift_is_cut_down_to_the_stand_and_shown_in_full(bool big, bool small, int iceBefore, int gift, int iceAfter)
    {
        Game_Variables.day = 2;
        // With all goals marked as achieved, no goal screen holds up the day's information.
        Array.Fill(Game_Variables.goalsAchived, true);
        Game_Variables.upgradeBought[Upgrade.HighEndIceMachine] = big;
        Game_Variables.upgradeBought[Upgrade.IceMachine] = small;
        Game_Variables.ItemsInStorage[2] = iceBefore;

        _f.Load(FlowScenes.Transition);

        Assert.Equal(gift, Manager.howMuchIceCubes);
        Assert.Equal(iceAfter, Game_Variables.ItemsInStorage[2]);
        var bar = _f.World.FindObjectNamed("IceCubeBar")!;
        Assert.Equal(gift > 0, bar.ActiveInHierarchy);
        if (gift > 0)
        {
            Assert.Equal("+" + gift + " " + I18n.Fields["ice"], _f.Host.TextOf("IceCubeBar/Amount"));
        }
    }

    /// <summary>
    /// Forecasts 7 and -1 lie outside the known range and give "mild" instead of failing.
    /// </summary>
    [Theory]
    [InlineData(0, "hot")]
    [InlineData(5, "stormy")]
    [InlineData(7, "mild")]
    [InlineData(-1, "mild")]
    public void The_weather_key_falls_back_to_mild(int forecast, string key)
    {
        Game_Variables.weatherForecast = forecast;
        // The component sits in a bare world that is not stepped, so just this method runs and no
        // transition starts.
        var manager = new World().CreateObject("T").Add<LvlTransitionManager>();
        Assert.Equal(key, manager.weatherKeyString());
    }

    /// <summary>
    /// Goal 13 is the one left open, and $1 of advertising reaches it. The file is read back from
    /// disk because Game_Variables could be right even if the save had been written too early,
    /// before the reward of 10 or the ice, which goes from 0 + 100 down to 90.
    /// </summary>
    [Fact]
    public void The_saved_file_holds_the_state_after_goals_and_gift()
    {
        Game_Variables.day = 8;
        Game_Variables.upgradeBought[Upgrade.IceMachine] = true;
        Game_Variables.ItemsInStorage[2] = 0;
        Array.Fill(Game_Variables.goalsAchived, true);
        Game_Variables.goalsAchived[13] = false;
        Game_Variables.Advertising_Money = 1;
        var money = Game_Variables.money;

        _f.Load(FlowScenes.Transition);
        _f.Host.Step(20);
        _f.Host.Press("GoalUnlockedScreen/Confirm");

        Assert.Equal(SaveFileState.Loaded, SaveGameFile.TryRead(_f.Slot(1), out var saved));
        Assert.Equal(8, saved!.day);
        Assert.Equal(90, saved.ItemsInStorage[2]);
        Assert.Equal(money + 10, saved.money, 0.01f);
        Assert.True(saved.goalsAchived[13]);
    }

    /// <summary>
    /// The reward is paid after CloseDay and after the counter has moved to day 4, yet it must land
    /// in the record of day 3. Otherwise the day's closing cash and the next day's opening cash
    /// would differ by the reward.
    /// </summary>
    [Fact]
    public void Goal_rewards_of_the_transition_after_a_day_are_that_days_cash_and_the_next_morning_starts_from_them()
    {
        Game_Variables.day = 3;
        Game_Variables.servedCostumersTotal = 120;
        PlayDay(sales: 6f);
        // The day ends: the counter already names the coming day when the transition runs.
        Game_Variables.TurnToNextDay();

        _f.Load(FlowScenes.Transition);
        _f.Host.Step(20);
        _f.Host.Press("GoalUnlockedScreen/Confirm");

        // The transition files one record for the day played, and it carries day 3 although the
        // counter stands at 4.
        var played = Assert.Single(DayHistory.Days);
        Assert.Equal(3, played.Day);
        Assert.Equal(GoalData.rewardMoney[0], played.MoneyOf(MoneyFlow.GoalReward));
        Assert.Equal(Game_Variables.money, played.CashAtEnd);
        Assert.Equal(played.CashOpening + 6f + GoalData.rewardMoney[0], played.CashAtEnd, 3);
        // The first series of the first chart must draw the same closing cash as the record holds.
        var cash = StatisticsHistory.ChartSeries()[0][0];
        Assert.Equal(played.CashAtEnd, cash.Value(played));

        // The next morning and day: nothing of the reward is booked again.
        _f.RunUntilLoaded(FlowScenes.ManagerMenu);
        PlayDay(sales: 4f);
        // Takes the second day's record directly, with no second transition. Its opening cash
        // already contains the reward, so its goal income must be zero.
        var next = DayBook.TakeRecord()!;
        Assert.Equal(4, next.Day);
        Assert.Equal(0f, next.MoneyOf(MoneyFlow.GoalReward));
        Assert.Equal(played.CashAtEnd, next.CashOpening);
        Assert.Equal(played.CashAtEnd + 4f, next.CashAtEnd, 3);
    }

    /// <summary>A selling day as the day records it: the stand opens, sells for <paramref name="sales"/> and closes.</summary>
    private static void PlayDay(float sales)
    {
        // The order matters: the day is opened and its starting cash noted before the sale. The
        // sale goes through Cashbook, which raises the player's money as well as the day's
        // figures.
        DayBook.OpenDay();
        Game_Variables.RecordDayStart();
        Cashbook.Receive(MoneyFlow.Sales, sales);
        DayBook.CloseDay(customers: 5);
    }
}
