using System.Diagnostics.CodeAnalysis;

namespace Sunstand.Game.State;

/// <summary>
/// The whole state of the running game, one copy per process. Screens and actors read and
/// write these fields directly; the save record is the only other copy. Per-area arrays are
/// indexed by area index ("S1L1" is 0 ... "S1L8" is 7).
/// </summary>
public static partial class Game_Variables
{
    // Game identity and calendar
    public static int SaveGameNumber;
    public static string saveName;

    /// <summary>The running game's challenge code, or empty in a normal game.</summary>
    public static string ActiveChallengeCode = "";
    public static int Season;
    public static float difficulty;
    public static string Language;
    public static int day;
    public static int Weekday;
    public static string currentArea;
    public static int playedTime;
    public static bool newSaveSystem;
    public static bool dadHelped;
    public static bool dadReviewd;

    // Money and stock (ingredient index: 0 lemons, 1 sugar, 2 ice cubes, 3 cups)
    public static float money;
    public static int[] ItemsInStorage;
    public static int lemonsYesterday;
    public static int lemonsToday;
    public static int lemonsUsed;
    public static int AmountInPitcher;
    public static int PitcherSize;
    public static bool isOutOfBusiness;

    // Recipe (0 lemons per pitcher, 1 sugar per pitcher, 2 ice cubes per cup), price and marketing
    public static int[] Rezept;
    public static float LemonadePrice;
    public static float Advertising_Money;
    public static int DayMaxAdvertisingSpended;
    public static int maxAdvertisingDays;

    // Areas, by area index; entries 8-11 are carried along but unused
    public static float[] popularity;
    public static float[] satisfaction;
    public static bool[] foundPerfectRecipes;
    public static int LVLUnlocked;
    public static int unlockedAres;

    // Stands and upgrades
    public static int whichStand;
    public static bool[] standBought;
    public static bool[] upgradeBought;
    public static float[] standPrices;
    public static float[] UpgradePrices;

    // Staff, research and loan
    public static int serviceStaff;
    public static int entertaimentStaff;
    public static int whichResearch;
    public static int researchTimeLeft;
    public static int totalResearchTime;
    public static int negotiationSkill;
    public static int marketingSkill;
    public static int tradingSkill;
    public static int productivity;
    public static float loanLeft;
    public static int loanDayleft;

    // Weather of the next selling day: 0 hot, 1 sunny, 2 mild, 3 cloudy, 4 rainy, 5 stormy
    public static int weatherForecast;
    public static float tempInCelsius;

    // Daily counters, zeroed by ResetDailyReview at each day start
    public static int sourReview;
    public static int sweetReview;
    public static int coldReview;
    public static int noIceReview;
    public static int outOfBusinessReview;
    public static int toExpensiveReview;
    public static int waitToLongReview;
    public static int CostumersServed;
    public static int PotentialCostumers;
    public static int QueueToFull;
    public static float MoneyEarned;
    public static float daileyReputation;
    public static float costumerSatisfaction;
    public static float CostumerDailySatisfaction;

    // Day report carry-over
    public static string dailyHint;
    public static bool repUp;
    public static int AdvertisingBoni;

    // Lifetime statistics: they only ever grow
    public static float earnedMoneyTotal;
    public static float totalEmployeeMoney;
    public static float totalFeeMoney;
    public static float paidForAdvertisingTotal;
    public static int servedCostumersTotal;
    public static int costumerHighSatisfaction;
    public static int missedByMoney;
    public static int missedByTime;
    public static int missedByOutofBusiness;
    public static int totalIceMelted;
    public static int totalLemonsSpoiled;
    public static int totalHiredServiceStaff;
    public static int totalHiredEntertaimentStaff;
    public static int totalOutOfBusiness;

    // Score and goals
    public static int costumersScore;
    public static int StaffScore;
    public static int Highscore;
    public static bool hasSendHighscore;
    public static bool[] goalsAchived;

    // Settings, mirrored from the preferences store
    public static float musicVolume;
    public static float sfxVolume;
    public static int DefaultGameSpeed;
    public static int temperaturUnit;
    public static bool UsTimeShow;
    public static bool isCelsius;

    /// <summary>The money every game starts with.</summary>
    public const float StartMoney = 50f;

    /// <summary>Entries of <see cref="goalsAchived"/> before any game has been started.</summary>
    public const int StartGoalSlots = 45;

    /// <summary>Entries of <see cref="goalsAchived"/> in a new game; 45-54 are spare.</summary>
    public const int NewGameGoalSlots = 55;

    /// <summary>Entries of the saved per-area <see cref="popularity"/> and <see cref="satisfaction"/>: room for more areas than there are.</summary>
    public const int AreaSlots = 12;

    /// <summary>Entries of the saved <see cref="foundPerfectRecipes"/>.</summary>
    public const int PerfectRecipeSlots = 10;

    static Game_Variables() => ResetToStartValues();

    /// <summary>Every field back to the value it has when the program starts (tests, and nothing else).</summary>
    [MemberNotNull(nameof(saveName), nameof(Language), nameof(currentArea), nameof(ItemsInStorage), nameof(Rezept),
        nameof(popularity), nameof(satisfaction), nameof(foundPerfectRecipes), nameof(standBought), nameof(upgradeBought),
        nameof(standPrices), nameof(UpgradePrices), nameof(dailyHint), nameof(goalsAchived))]
    public static void ResetToStartValues()
    {
        SaveGameNumber = 1;
        saveName = "Name";
        Season = 1;
        difficulty = 1.5f;
        Language = "cs";
        newSaveSystem = false;

        standBought = new bool[Stand.Count];
        // Price tables by index: the stands are named in Stand, the upgrades in Upgrade.
        standPrices = [0f, 125f, 250f, 400f, 999f, 1500f, 5000f, 10000f];
        UpgradePrices = [29.99f, 59.99f, 39.99f, 79.99f, 119.99f, 129.99f, 99.99f, 149.99f, 199.99f, 179.99f, 249.99f, 299.99f, 329.99f, 279.99f];

        repUp = true;
        AdvertisingBoni = 5;
        goalsAchived = new bool[StartGoalSlots];

        musicVolume = 1f;
        sfxVolume = 1f;
        DefaultGameSpeed = 1;
        temperaturUnit = 0;

        ResetPlayedGame();
    }

    /// <summary>
    /// The state of a freshly started game. Slot, season, difficulty, language, prices and
    /// settings stay as they are; the caller sets the game's name.
    /// </summary>
    public static void ApplyNewGameValues()
    {
        ResetPlayedGame();
        saveName = "";
        standBought = new bool[Stand.Count];
        standBought[Stand.LemonCrate] = true;
        AdvertisingBoni = 0;
        goalsAchived = new bool[NewGameGoalSlots];
    }

    // Values that a start and a new game share.
    [MemberNotNull(nameof(currentArea), nameof(ItemsInStorage), nameof(Rezept), nameof(popularity), nameof(satisfaction),
        nameof(foundPerfectRecipes), nameof(upgradeBought), nameof(dailyHint))]
    private static void ResetPlayedGame()
    {
        ResetDayMoney();
        day = 0;
        Weekday = 0;
        ActiveChallengeCode = "";
        currentArea = AreaCatalogue.Keys[0];
        playedTime = 0;
        SaveGeneration = 0;
        dadHelped = false;
        dadReviewd = false;
        GameOver = false;
        GameOverDay = 0;

        money = StartMoney;
        OpenMoneyBook();
        ItemsInStorage = [10, 10, 10, 10];
        lemonsYesterday = 0;
        lemonsToday = 0;
        AmountInPitcher = 0;
        PitcherSize = 5;
        isOutOfBusiness = false;

        Rezept = [3, 3, 3];
        LemonadePrice = 0.8f;
        Advertising_Money = 0f;
        DayMaxAdvertisingSpended = 0;
        maxAdvertisingDays = 0;

        popularity = new float[AreaSlots];
        satisfaction = new float[AreaSlots];
        foundPerfectRecipes = new bool[PerfectRecipeSlots];
        LVLUnlocked = 0;
        unlockedAres = 0;

        whichStand = 0;
        upgradeBought = new bool[16];

        serviceStaff = 0;
        entertaimentStaff = 0;
        // Trained skills belong to the game they were trained in: a new game starts untrained.
        whichResearch = 0;
        researchTimeLeft = 0;
        totalResearchTime = 0;
        productivity = 0;
        negotiationSkill = 0;
        marketingSkill = 0;
        tradingSkill = 0;
        loanLeft = 0f;
        loanDayleft = 0;

        weatherForecast = 2;
        tempInCelsius = 20f;

        ResetDailyReview();

        dailyHint = "HintOK";

        earnedMoneyTotal = 0f;
        totalEmployeeMoney = 0f;
        totalFeeMoney = 0f;
        paidForAdvertisingTotal = 0f;
        servedCostumersTotal = 0;
        costumerHighSatisfaction = 0;
        missedByMoney = 0;
        missedByTime = 0;
        missedByOutofBusiness = 0;
        totalIceMelted = 0;
        totalLemonsSpoiled = 0;
        totalHiredServiceStaff = 0;
        totalHiredEntertaimentStaff = 0;
        totalOutOfBusiness = 0;
        MoneySpentTotal = 0f;

        costumersScore = 0;
        StaffScore = 0;
        Highscore = 0;
        hasSendHighscore = false;

        UsTimeShow = true;
        isCelsius = true;
    }

    /// <summary>Zeroes the day's counters (and the lemons put into pitchers); run at each day start.</summary>
    public static void ResetDailyReview()
    {
        sourReview = 0;
        sweetReview = 0;
        coldReview = 0;
        noIceReview = 0;
        outOfBusinessReview = 0;
        toExpensiveReview = 0;
        waitToLongReview = 0;
        CostumersServed = 0;
        PotentialCostumers = 0;
        QueueToFull = 0;
        MoneyEarned = 0f;
        daileyReputation = 0f;
        costumerSatisfaction = 0f;
        CostumerDailySatisfaction = 0f;
        lemonsUsed = 0;
    }
}
