namespace Sunstand.Game.State;

/// <summary>What the day's report, the goals, the dad and the leaderboard keep in the state.</summary>
public static partial class Game_Variables
{
    /// <summary>
    /// The generation of the game's latest save, counted up by each save (a try again is the same
    /// one). The files beside the save carry the generation they were written with, so a load can
    /// tell what of them belongs to the save it read.
    /// </summary>
    public static int SaveGeneration;

    /// <summary>A new save of the game begins: it is one generation on from the last.</summary>
    public static void CountSave() => SaveGeneration += 1;

    /// <summary>A day's report opened: one more towards the advertisement bonus.</summary>
    public static void CountReportForAdBonus() => AdvertisingBoni += 1;

    /// <summary>The advertisement bonus was paid: the count starts again.</summary>
    public static void ResetAdBonusCount() => AdvertisingBoni = 0;

    /// <summary>Whether the day's reputation change was not negative, for the manager screen's arrow.</summary>
    public static void KeepReputationDirection(bool up) => repUp = up;

    /// <summary>The catalogue key of the report's hint, for the manager screen's tip box.</summary>
    public static void KeepHint(string hintKey) => dailyHint = hintKey;

    /// <summary>The report books the day into the lifetime statistics.</summary>
    public static void BookReportTotals(float standFee)
    {
        totalFeeMoney += standFee;
        missedByOutofBusiness += outOfBusinessReview;
        if (serviceStaff > 0)
        {
            totalHiredServiceStaff += 1;
        }
        if (entertaimentStaff > 0)
        {
            totalHiredEntertaimentStaff += 1;
        }
    }

    /// <summary>A goal is reached (its reward is paid through the cash book).</summary>
    public static void ReachGoal(int goal) => goalsAchived[goal] = true;

    /// <summary>The area's perfect recipe has been found.</summary>
    public static void FindPerfectRecipe(int area) => foundPerfectRecipes[area] = true;

    /// <summary>The areas up to this index are open.</summary>
    public static void UnlockAreasUpTo(int area) => LVLUnlocked = area;

    public static void DadHasHelped() => dadHelped = true;

    public static void DadHasReviewed() => dadReviewd = true;

    public static void KeepHighscore(int score) => Highscore = score;

    /// <summary>Whether the final score reached the leaderboard.</summary>
    public static void SetHighscoreSent(bool sent) => hasSendHighscore = sent;

    /// <summary>The ice machines' gift, cut down to what the stand holds.</summary>
    public static void GiveIce(int cubes)
    {
        ItemsInStorage[2] += cubes;
        var capacity = StorageSize()[2];
        if (ItemsInStorage[2] > capacity)
        {
            ItemsInStorage[2] = capacity;
        }
    }
}
