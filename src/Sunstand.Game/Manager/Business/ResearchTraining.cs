using Sunstand.Game.Diagnostics;
using Sunstand.Game.Manager.Upgrades;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Manager.Business;

/// <summary>
/// Skill training: one skill at a time is trained to its next level. A training is paid when it
/// starts and takes some selling days; the day end counts it down and, on the last day, raises
/// the skill. Skills by training number: 1 productivity, 2 negotiation, 3 marketing, 4 trading.
/// </summary>
public static class ResearchTraining
{
    public const int Productivity = Game_Variables.ProductivityTraining;
    public const int Negotiation = Game_Variables.NegotiationTraining;
    public const int Marketing = Game_Variables.MarketingTraining;
    public const int Trading = Game_Variables.TradingTraining;

    /// <summary>The training numbers in page order.</summary>
    public static readonly IReadOnlyList<int> Skills = [Productivity, Negotiation, Marketing, Trading];

    // Dollars per level of the level being trained: the second level costs twice the first.
    private static readonly float[] CostPerLevel = [0f, 30f, 15f, 25f, 25f];

    /// <summary>Whether the number names a skill (1 to 4).</summary>
    public static bool IsSkill(int which) => which is >= Productivity and <= Trading;

    /// <summary>The highest level a skill reaches; 0 for a number that is no skill.</summary>
    public static int MaxLevel(int which) => which switch
    {
        Productivity => 7,
        Negotiation => 9,
        Marketing => 10,
        Trading => 9,
        _ => 0,
    };

    /// <summary>
    /// The highest level that still changes something: productivity opens the whole upgrade
    /// board at 4, marketing opens its last option at the number of options, every trading
    /// level adds to the discount, and negotiation changes nothing at all. Levels above it are
    /// shown but not sold.
    /// </summary>
    public static int LastUsefulLevel(int which) => which switch
    {
        Productivity => UpgradeViewer.FullBoardLevel,
        Negotiation => 0,
        Marketing => Math.Min(TextKeys.MarketingOptionCount, MaxLevel(Marketing)),
        Trading => MaxLevel(Trading),
        _ => 0,
    };

    /// <summary>The skill's current level; 0 for a number that is no skill.</summary>
    public static int Level(int which) => which switch
    {
        Productivity => Game_Variables.productivity,
        Negotiation => Game_Variables.negotiationSkill,
        Marketing => Game_Variables.marketingSkill,
        Trading => Game_Variables.tradingSkill,
        _ => 0,
    };

    /// <summary>Selling days a training from <paramref name="level"/> to the next one takes.</summary>
    public static int Days(int level) => Math.Max(0, level) + 2;

    /// <summary>What training a skill from its current level to the next costs.</summary>
    public static float Cost(int which) => IsSkill(which) ? CostPerLevel[which] * (Level(which) + 1) : 0f;

    /// <summary>A training runs.</summary>
    public static bool IsTraining => IsSkill(Game_Variables.whichResearch) && Game_Variables.researchTimeLeft > 0;

    public static bool IsMaxed(int which) => Level(which) >= MaxLevel(which);

    /// <summary>Whether the next level of the skill is offered: only while it would still change something.</summary>
    public static bool IsForSale(int which) => IsSkill(which) && !IsMaxed(which) && Level(which) < LastUsefulLevel(which);

    /// <summary>Whether the skill can start training now: none runs, its next level is for sale, and the money is there.</summary>
    public static bool CanStart(int which) =>
        IsForSale(which) && !IsTraining && Game_Variables.money >= Cost(which);

    /// <summary>Pays for and starts the training of a skill; does nothing when <see cref="CanStart"/> says no.</summary>
    public static bool Start(int which)
    {
        if (!CanStart(which))
        {
            return false;
        }
        Cashbook.Pay(MoneyFlow.Training, Cost(which));
        var days = Days(Level(which));
        Game_Variables.BeginTraining(which, days);
        VesperConsole.LogYellow("Training " + which + " started: " + days + " days");
        return true;
    }

    /// <summary>
    /// The full length of the training in progress. A file from before the save kept it holds
    /// only the time left, so then the length is worked out again from the skill's level.
    /// </summary>
    public static int FullDuration()
    {
        if (!IsTraining)
        {
            return Game_Variables.totalResearchTime;
        }
        if (Game_Variables.totalResearchTime < Game_Variables.researchTimeLeft)
        {
            Game_Variables.RestoreTrainingLength(Math.Max(Game_Variables.researchTimeLeft, Days(Level(Game_Variables.whichResearch))));
        }
        return Game_Variables.totalResearchTime;
    }

    /// <summary>
    /// One selling day has passed: the training in progress is a day shorter; on its last day the
    /// skill goes up a level and the training ends. Returns the skill that finished, else 0.
    /// </summary>
    public static int NextDay()
    {
        if (!IsTraining)
        {
            return 0;
        }
        Game_Variables.CountDownTraining();
        if (Game_Variables.researchTimeLeft > 0)
        {
            return 0;
        }
        var which = Game_Variables.whichResearch;
        if (!IsMaxed(which))
        {
            Game_Variables.SetSkillLevel(which, Level(which) + 1);
        }
        Game_Variables.EndTraining();
        VesperConsole.LogGreen("Training " + which + " finished: level " + Level(which));
        return which;
    }
}
