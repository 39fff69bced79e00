using Sunstand.Engine.Core;
using Sunstand.Game.State;

namespace Sunstand.Game.Day;

/// <summary>
/// The small check that runs when the selling day's clock stops: which of the first
/// serving and happy-customer goals the day has reached. It neither flags nor pays; the
/// day transition's checks do that.
/// </summary>
public sealed class GoalUnlock_Logik : Component
{
    private static readonly int[] StartupGoals = [0, 1, 2];
    private static readonly int[] StartupThresholds = [10, 50, 100];
    private static readonly int[] HappyGoals = [3, 4, 5];
    private static readonly int[] HappyThresholds = [10, 100, 250];

    /// <summary>The game's achieved flags, taken when the component is created.</summary>
    public bool[] CurrentGoalStatus = [];

    public readonly List<int> achivedGoals = [];

    protected override void OnCreated() => CurrentGoalStatus = Game_Variables.goalsAchived;

    public void CheckGoals()
    {
        startupGoal();
        happyPeopleGoal();
    }

    public void startupGoal() => FirstOpen(StartupGoals, StartupThresholds, Game_Variables.servedCostumersTotal);

    public void happyPeopleGoal() => FirstOpen(HappyGoals, HappyThresholds, Game_Variables.costumerHighSatisfaction);

    // The first goal of the series not yet flagged is the one in reach; later steps wait for it.
    private void FirstOpen(int[] goals, int[] thresholds, int value)
    {
        for (var i = 0; i < goals.Length; i++)
        {
            var goal = goals[i];
            if (goal < CurrentGoalStatus.Length && CurrentGoalStatus[goal])
            {
                continue;
            }
            if (value >= thresholds[i])
            {
                achivedGoals.Add(goal);
            }
            return;
        }
    }
}
