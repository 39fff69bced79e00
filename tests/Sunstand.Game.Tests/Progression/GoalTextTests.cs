/*
 * Checks the texts, pictures and rewards that GoalData gives for a goal number, the goals
 * GoalUnlock_Logik picks at the end of a day, and the day change GoalVisualize makes when no goal
 * waits. The text tests call GoalData directly with a number. The others work on the static
 * Game_Variables, so they call ApplyNewGameValues first, then set counters and flags, and only
 * then run the component.
 */
using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Game.Day;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.Progression;

public sealed class GoalTextTests : GameStateFixture
{
    private static string Reward => I18n.Fields["reward"];

    /// <summary>
    /// "{r}" stands for the reward word of the loaded language, so the rows hold in whichever
    /// language is active. Goal 0 reads "$10.00" with the flag set and the reward word plus
    /// "$10.00" without it.
    /// </summary>
    [Theory]
    [InlineData(0, true, "$10.00")]
    [InlineData(30, true, "$250.00")]
    [InlineData(0, false, "{r} $10.00")]
    [InlineData(40, true, "{r} secret")]
    [InlineData(41, false, "{r} secret")]
    [InlineData(44, true, "$50.00")]
    [InlineData(45, true, "")]
    [InlineData(50, true, "")]
    [InlineData(107, false, "")]
    public void The_reward_line_reads_dollars_secret_or_nothing(int goal, bool unlockScreen, string expected) =>
        Assert.Equal(expected.Replace("{r}", Reward, StringComparison.Ordinal), GoalData.giveRewardOnly(goal, unlockScreen));

    [Fact]
    public void A_card_description_ends_with_its_reward_line()
    {
        Assert.Equal(I18n.Fields["goalDescription3"] + "\n \n" + Reward + " $15.00", GoalData.giveDescription(3));
        Assert.EndsWith(Reward + " secret", GoalData.giveDescription(41), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(49, 0)]
    [InlineData(50, 1)]
    [InlineData(99, 0)]
    [InlineData(100, 2)]
    [InlineData(104, 2)]
    public void Goal_pictures_tell_goals_recipes_and_areas_apart(int goal, int picture) =>
        Assert.Equal(picture, GoalData.GiveGoalPic(goal));

    [Fact]
    public void The_goal_stage_keeps_the_catalogue_rewards_of_the_first_44_goals()
    {
        Assert.Equal(44, GoalVisualize.rewardMoney.Length);
        Assert.Equal(GoalRewards.Money.Take(44), GoalVisualize.rewardMoney);
        Assert.Equal(GoalRewards.Money, GoalData.rewardMoney);
    }

    /// <summary>
    /// Columns are cups served, delighted customers and the goals expected. Nine of either falls
    /// one short; ten served names goal 0 and ten delighted names goal 3.
    /// </summary>
    public static TheoryData<int, int, int[]> DayEndChecks => new()
    {
        { 9, 0, [] },
        { 10, 0, [0] },
        { 60, 9, [0] },
        { 60, 10, [0, 3] },
    };

    [Theory]
    [MemberData(nameof(DayEndChecks))]
    public void The_day_end_check_names_the_first_open_step_of_each_series(int served, int delighted, int[] expected)
    {
        Game_Variables.ApplyNewGameValues();
        Game_Variables.servedCostumersTotal = served;
        Game_Variables.costumerHighSatisfaction = delighted;
        var logik = new World().CreateObject("Day").Add<GoalUnlock_Logik>();

        logik.CheckGoals();

        Assert.Equal(expected, logik.achivedGoals);
        // Listing a goal in achivedGoals does not mark it reached: the flags are still all false
        // after the check.
        Assert.DoesNotContain(true, Game_Variables.goalsAchived);
    }

    [Fact]
    public void After_the_first_step_the_day_end_check_looks_at_the_next_threshold()
    {
        Game_Variables.ApplyNewGameValues();
        // Flags 0 and 3 move both series on a step. 49 served is still too few for goal 1, while
        // 250 delighted names goal 4 alone.
        Game_Variables.goalsAchived[0] = true;
        Game_Variables.goalsAchived[3] = true;
        Game_Variables.servedCostumersTotal = 49;
        Game_Variables.costumerHighSatisfaction = 250;
        var logik = new World().CreateObject("Day").Add<GoalUnlock_Logik>();

        logik.CheckGoals();

        Assert.Equal([4], logik.achivedGoals);
    }

    [Fact]
    public void With_nothing_waiting_the_goal_stage_ends_the_day_once()
    {
        Game_Variables.ApplyNewGameValues();
        var host = new HeadlessHost();
        GameBootstrap.Configure(host.World);
        host.World.Scenes.Register("Stage", world =>
        {
            var day = world.CreateObject("Day");
            day.Add<GameHandler>();
            var stage = world.CreateObject("Stage");
            // The stage starts inactive so that the test, not the scene load, decides when it
            // first shows.
            stage.SetActive(false);
            stage.Add<GoalVisualize>();
        });
        host.LoadScene("Stage");
        var before = Game_Variables.day;
        var stageObject = host.World.FindObject("Stage")!;

        stageObject.SetActive(true);
        stageObject.Get<GoalVisualize>()!.ToggleGoals();
        stageObject.SetActive(false);
        stageObject.SetActive(true);

        // Two activations and a toggle must add one day between them, not one each.
        Assert.Equal(before + 1, Game_Variables.day);
    }
}
