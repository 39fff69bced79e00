using System.Globalization;
using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;
using Sunstand.Game.Texts;

namespace Sunstand.Game.State;

/// <summary>
/// The goal catalogue: rewards by goal number and the texts of the goal screens. Numbers
/// past the catalogue (50 for a perfect recipe, 101 on for a new area) have texts but no reward.
/// </summary>
public sealed class GoalData : Component
{
    /// <summary>Goals 0-44 that carry a number of their own.</summary>
    public const int GoalCount = 45;

    /// <summary>Notice queued when the current area's perfect recipe is found.</summary>
    public const int PerfectRecipeNotice = 50;

    /// <summary>Area-unlock notices start here; each area after the first names its own.</summary>
    public const int FirstAreaNotice = 101;

    /// <summary>Reward in dollars by goal number; 0 or less is shown as secret.</summary>
    public static readonly int[] rewardMoney = [.. GoalRewards.Money];

    /// <summary>Goal pictures of the scene; the goal texts don't need them.</summary>
    public Sprite[] GoalIcons = [];

    public static string giveTitle(int index) => I18n.Fields["goalTitle" + index.ToString(CultureInfo.InvariantCulture)];

    public static string giveDescriptionOnly(int index) => I18n.Fields["goalDescription" + index.ToString(CultureInfo.InvariantCulture)];

    /// <summary>Description and reward line of a goal card (goals 0-44).</summary>
    public static string giveDescription(int index)
    {
        return giveDescriptionOnly(index) + "\n \n" + RewardLine(RewardOf(index));
    }

    /// <summary>The reward text; empty for the notices, which pay nothing.</summary>
    public static string giveRewardOnly(int index, bool unlockScreen)
    {
        if (index >= GoalCount)
        {
            return "";
        }
        var reward = RewardOf(index);
        return unlockScreen && reward > 0 ? Figures.Dollars(reward) : RewardLine(reward);
    }

    /// <summary>The reward word, then the dollars, or the word for a reward kept secret.</summary>
    private static string RewardLine(int reward) =>
        I18n.Fields[TextKeys.Reward] + " " + (reward <= 0 ? I18n.Fields[TextKeys.RewardSecret] : Figures.Dollars(reward));

    public static bool isInRange(int index) => index < GoalCount;

    /// <summary>Picture of the goal screen: 0 a goal, 1 the perfect recipe, 2 a new area.</summary>
    public static int GiveGoalPic(int index) => index == PerfectRecipeNotice ? 1 : index < 100 ? 0 : 2;

    // A negative number never names a goal; it reads as secret rather than throwing mid-screen.
    private static int RewardOf(int index) => index >= 0 && index < rewardMoney.Length ? rewardMoney[index] : 0;
}
