namespace Sunstand.Game.State;

/// <summary>The skill training in progress and the skills' levels.</summary>
public static partial class Game_Variables
{
    // Training numbers, as whichResearch holds them; 0 is none.
    public const int ProductivityTraining = 1;
    public const int NegotiationTraining = 2;
    public const int MarketingTraining = 3;
    public const int TradingTraining = 4;

    /// <summary>A training of <paramref name="days"/> selling days starts.</summary>
    public static void BeginTraining(int which, int days)
    {
        whichResearch = which;
        researchTimeLeft = days;
        totalResearchTime = days;
        Deeds.Note(new Deed(DeedKind.Training, which));
    }

    /// <summary>The full length of the running training, worked out again for a file that did not keep it.</summary>
    public static void RestoreTrainingLength(int days) => totalResearchTime = days;

    /// <summary>A selling day of the training has passed.</summary>
    public static void CountDownTraining() => researchTimeLeft -= 1;

    /// <summary>No training runs any more.</summary>
    public static void EndTraining()
    {
        whichResearch = 0;
        researchTimeLeft = 0;
        totalResearchTime = 0;
    }

    /// <summary>Sets a skill's level by its training number; any other number changes nothing.</summary>
    public static void SetSkillLevel(int which, int level)
    {
        switch (which)
        {
            case ProductivityTraining:
                productivity = level;
                break;
            case NegotiationTraining:
                negotiationSkill = level;
                break;
            case MarketingTraining:
                marketingSkill = level;
                break;
            case TradingTraining:
                tradingSkill = level;
                break;
        }
    }
}
