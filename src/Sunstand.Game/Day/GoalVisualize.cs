using System.Globalization;
using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Day;

/// <summary>
/// The end-of-day goal stage, shown after the report: it presents the goals waiting in its
/// list one by one and ends the day when none are left. The day transition already presents
/// and pays every goal reached, so nothing is queued here and the stage ends the day at once.
/// </summary>
public sealed class GoalVisualize : Component
{
    public static readonly int[] rewardMoney = GoalData.rewardMoney[..44];

    public UiText? title;
    public UiText? reward;
    public UiText? description;
    public GoalUnlock_Logik? logik;
    public GameHandler? handler;
    public readonly List<int> achivedGoals = [];

    /// <summary>The card that shows a goal; hidden while there is none to present.</summary>
    public SceneObject? Card;

    private bool _dayEnded;

    protected override void OnCreated()
    {
        logik = World.Find<GoalUnlock_Logik>(includeInactive: true);
        handler = World.Find<GameHandler>(includeInactive: true);
    }

    protected override void OnActivated() => StartGoals();

    public void StartGoals()
    {
        if (achivedGoals.Count == 0)
        {
            EndTheDay();
            return;
        }
        Card?.SetActive(true);
        SetGoal(achivedGoals[0]);
    }

    public void SetGoal(int goalIndex)
    {
        LogCount();
        var n = goalIndex.ToString(CultureInfo.InvariantCulture);
        Set(title, I18n.Fields["goalTitle" + n]);
        Set(description, I18n.Fields["goalDescription" + n]);
        if (goalIndex < 0 || goalIndex >= rewardMoney.Length)
        {
            return;
        }
        Set(reward, Figures.Dollars(rewardMoney[goalIndex]));
        var flags = Game_Variables.goalsAchived;
        // A goal already flagged has been paid before; it is shown, never paid twice.
        if (goalIndex < flags.Length && !flags[goalIndex])
        {
            Cashbook.Receive(MoneyFlow.GoalReward, rewardMoney[goalIndex]);
            Game_Variables.ReachGoal(goalIndex);
        }
    }

    /// <summary>Dismisses the goal on show.</summary>
    public void ToggleGoals()
    {
        if (achivedGoals.Count > 0)
        {
            achivedGoals.RemoveAt(0);
        }
        LogCount();
        if (achivedGoals.Count == 0)
        {
            EndTheDay();
        }
        else
        {
            SetGoal(achivedGoals[0]);
        }
    }

    private void LogCount() =>
        EngineLog.Info("Goals reached today : " + (logik?.achivedGoals.Count ?? 0).ToString(CultureInfo.InvariantCulture));

    // The day ends once, however often the stage is shown or dismissed.
    private void EndTheDay()
    {
        if (_dayEnded)
        {
            return;
        }
        _dayEnded = true;
        if (handler != null)
        {
            handler.EndDay();
        }
        else
        {
            EngineLog.Error("GoalVisualize: no GameHandler in this scene; the day cannot end");
        }
    }

    private static void Set(UiText? text, string value)
    {
        if (text != null)
        {
            text.Text = value;
        }
    }
}
