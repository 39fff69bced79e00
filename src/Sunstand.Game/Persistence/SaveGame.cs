/*
 * Carries a game's lasting state between the static Game_Variables and a save slot. The
 * constructor fills a record from the state, and LoadGame writes a record back, so the two
 * assignment lists must stay mirror images of each other. For a file that lacks the later members,
 * UseNewGameValue fills them in one by one, and SaveGameDomains.BringIn then forces the values
 * into range; both belong before LoadGame, which checks nothing itself. StartnewGame bypasses the
 * record and resets the state directly.
 */
using Sunstand.Game.State;

namespace Sunstand.Game.Persistence;

/// <summary>
/// The save record: the saved part of the game state. Its members, in this order and with
/// these names, are the save file, so neither is changed lightly. The first 67 are the
/// original file; members added later follow them (<see cref="AddedMembers"/>), and a file
/// written before they existed gives them a new game's values.
/// </summary>
public sealed class SaveGame
{
    public string saveName;
    /// <summary>
    /// Kept between 0.5 and 2 by SaveGameDomains, with 1 as the fallback.
    /// </summary>
    public float difficulty;
    public float money;
    public int day;
    public string Language;
    /// <summary>
    /// One of the keys in lvl_params.AreaKeys; an area name that is not in that list is no valid
    /// value.
    /// </summary>
    public string currentArea;
    /// <summary>
    /// Three entries, each from 1 to 9.
    /// </summary>
    public int[] Rezept;
    public float LemonadePrice;
    public int AmountInPitcher;
    public int PitcherSize;
    /// <summary>
    /// Four entries in the order lemons, sugar, ice, cups. Each is capped by what the largest owned
    /// stand stores, not by the stand in use, so switching to a smaller stand loses no stock.
    /// </summary>
    public int[] ItemsInStorage;
    public int lemonsYesterday;
    public int lemonsToday;
    public int lemonsUsed;
    public float[] popularity;
    public float[] satisfaction;
    public float Advertising_Money;
    /// <summary>
    /// Index into standBought, whose entry here must be true. SaveGameDomains falls back to
    /// Stand.LemonCrate when the stand in use is not owned.
    /// </summary>
    public int whichStand;
    public bool[] standBought;
    /// <summary>
    /// Sized to SaveGameDomains.UpgradeSlots, 16 entries, which is more than there are upgrades, so
    /// a new upgrade can be added without changing the array's length.
    /// </summary>
    public bool[] upgradeBought;
    public bool UsTimeShow;
    public bool isCelsius;
    public int whichResearch;
    public int researchTimeLeft;
    public int negotiationSkill;
    public int marketingSkill;
    public int tradingSkill;
    public float earnedMoneyTotal;
    public int servedCostumersTotal;
    /// <summary>
    /// The spelling is the key in the save file. The state field is spelled
    /// costumerHighSatisfaction, so the two are matched only by the explicit assignments below; the
    /// same goes for others such as unlockedAreas and findPerfectRecipe.
    /// </summary>
    public int costumerHighStatisfaction;
    public int maxAdvertisingDays;
    public float totalEmployeeMoney;
    public float totalFeeMoney;
    public int missedByMoney;
    public int missedByTime;
    public int missedByOutOfBusiness;
    public int totalIceMelted;
    public int totalLemonsSpoiled;
    public int totalHiredServiceStaff;
    public int totalHiredEntertaimentStaff;
    /// <summary>
    /// Ranges from 0 up to and including the number of areas, while levelUnlocked stops one short
    /// of it. The two limits are not interchangeable.
    /// </summary>
    public int unlockedAreas;
    public int weatherForecast;
    public float tempInCelsius;
    public float loanLeft;
    public int loanDayleft;
    public bool isOutofBusiness;
    public bool[] goalsAchived;
    public int serviceStaff;
    public int entertaimentStaff;
    public int levelUnlocked;
    public int Weekday;
    public int SaveGameNumber;
    public int DayMaxAdvertisingSpended;
    /// <summary>
    /// Holds a text key out of TextKeys.DailyHintKeys, not the translated sentence, so the hint can
    /// be shown in either language.
    /// </summary>
    public string DaileyHint;
    public bool dadHelped;
    public int AdvertisingBoni;
    public int totalOutOfBusiness;
    public int costumerScore;
    public float PaidforAdvertisingTotal;
    public int StaffScore;
    public bool dadReviewd;
    public int Highscore;
    public bool hasSendHighscore;
    public bool[] findPerfectRecipe;
    public int Season;
    public int playedTime;
    public bool newSaveSystem;

    // Added after the first 67: trained skills and the training's full length last across a
    // load, and what the player paid out is counted rather than guessed from the cash.
    public int productivity;
    /// <summary>
    /// Kept beside researchTimeLeft because the time left alone does not tell how long the training
    /// was in full.
    /// </summary>
    public int totalResearchTime;
    public float moneySpentTotal;

    // Added later still: a game the dad ended stays ended, with the day it ended on.
    public bool GameOver;
    /// <summary>
    /// Goes with GameOver: a file without the pair is given false and 0.
    /// </summary>
    public int GameOverDay;

    // The save's generation: the slot's other files are brought to it on every load.
    public int SaveGeneration;

    // Added next: the game's money book, so every screen tells the same money story after a load.
    public float moneyBookOpening;
    /// <summary>
    /// Keyed by the flow's name rather than its number, so a file stays readable when flows are
    /// added or reordered: a name the file lacks loads as 0.
    /// </summary>
    public Dictionary<string, double> moneyBook;

    /// <summary>The members added after the original 67, in file order.</summary>
    public static readonly IReadOnlyList<string> AddedMembers =
    [
        nameof(productivity), nameof(totalResearchTime), nameof(moneySpentTotal), nameof(GameOver), nameof(GameOverDay),
        nameof(SaveGeneration), nameof(moneyBookOpening), nameof(moneyBook),
    ];

    /// <summary>A record of the current state. Arrays are shared with the state, not copied.</summary>
    public SaveGame()
    {
        // Every field is set from the running game, so even a record created only to be filled
        // from a file starts with that game's values. A member the file doesn't hold would keep
        // them, which is why UseNewGameValue has to overwrite it.
        saveName = Game_Variables.saveName;
        difficulty = Game_Variables.difficulty;
        money = Game_Variables.money;
        day = Game_Variables.day;
        Language = Game_Variables.Language;
        currentArea = Game_Variables.currentArea;
        // The record and the state now hold the same array. A later change to the recipe in play
        // shows up in this record too, whereas plain numbers such as money stay as they were here;
        // a record is therefore no frozen snapshot.
        Rezept = Game_Variables.Rezept;
        LemonadePrice = Game_Variables.LemonadePrice;
        AmountInPitcher = Game_Variables.AmountInPitcher;
        PitcherSize = Game_Variables.PitcherSize;
        ItemsInStorage = Game_Variables.ItemsInStorage;
        lemonsYesterday = Game_Variables.lemonsYesterday;
        lemonsToday = Game_Variables.lemonsToday;
        lemonsUsed = Game_Variables.lemonsUsed;
        popularity = Game_Variables.popularity;
        satisfaction = Game_Variables.satisfaction;
        Advertising_Money = Game_Variables.Advertising_Money;
        whichStand = Game_Variables.whichStand;
        standBought = Game_Variables.standBought;
        upgradeBought = Game_Variables.upgradeBought;
        UsTimeShow = Game_Variables.UsTimeShow;
        isCelsius = Game_Variables.isCelsius;
        whichResearch = Game_Variables.whichResearch;
        researchTimeLeft = Game_Variables.researchTimeLeft;
        negotiationSkill = Game_Variables.negotiationSkill;
        marketingSkill = Game_Variables.marketingSkill;
        tradingSkill = Game_Variables.tradingSkill;
        earnedMoneyTotal = Game_Variables.earnedMoneyTotal;
        servedCostumersTotal = Game_Variables.servedCostumersTotal;
        costumerHighStatisfaction = Game_Variables.costumerHighSatisfaction;
        maxAdvertisingDays = Game_Variables.maxAdvertisingDays;
        totalEmployeeMoney = Game_Variables.totalEmployeeMoney;
        totalFeeMoney = Game_Variables.totalFeeMoney;
        missedByMoney = Game_Variables.missedByMoney;
        missedByTime = Game_Variables.missedByTime;
        missedByOutOfBusiness = Game_Variables.missedByOutofBusiness;
        totalIceMelted = Game_Variables.totalIceMelted;
        totalLemonsSpoiled = Game_Variables.totalLemonsSpoiled;
        totalHiredServiceStaff = Game_Variables.totalHiredServiceStaff;
        totalHiredEntertaimentStaff = Game_Variables.totalHiredEntertaimentStaff;
        unlockedAreas = Game_Variables.unlockedAres;
        weatherForecast = Game_Variables.weatherForecast;
        tempInCelsius = Game_Variables.tempInCelsius;
        loanLeft = Game_Variables.loanLeft;
        loanDayleft = Game_Variables.loanDayleft;
        isOutofBusiness = Game_Variables.isOutOfBusiness;
        goalsAchived = Game_Variables.goalsAchived;
        serviceStaff = Game_Variables.serviceStaff;
        entertaimentStaff = Game_Variables.entertaimentStaff;
        levelUnlocked = Game_Variables.LVLUnlocked;
        Weekday = Game_Variables.Weekday;
        SaveGameNumber = Game_Variables.SaveGameNumber;
        DayMaxAdvertisingSpended = Game_Variables.DayMaxAdvertisingSpended;
        DaileyHint = Game_Variables.dailyHint;
        dadHelped = Game_Variables.dadHelped;
        AdvertisingBoni = Game_Variables.AdvertisingBoni;
        totalOutOfBusiness = Game_Variables.totalOutOfBusiness;
        costumerScore = Game_Variables.costumersScore;
        PaidforAdvertisingTotal = Game_Variables.paidForAdvertisingTotal;
        StaffScore = Game_Variables.StaffScore;
        dadReviewd = Game_Variables.dadReviewd;
        Highscore = Game_Variables.Highscore;
        hasSendHighscore = Game_Variables.hasSendHighscore;
        findPerfectRecipe = Game_Variables.foundPerfectRecipes;
        Season = Game_Variables.Season;
        playedTime = Game_Variables.playedTime;
        newSaveSystem = Game_Variables.newSaveSystem;
        productivity = Game_Variables.productivity;
        totalResearchTime = Game_Variables.totalResearchTime;
        moneySpentTotal = Game_Variables.MoneySpentTotal;
        GameOver = Game_Variables.GameOver;
        GameOverDay = Game_Variables.GameOverDay;
        SaveGeneration = Game_Variables.SaveGeneration;
        moneyBookOpening = Game_Variables.MoneyBookOpening;
        // Unlike the arrays above, this builds a new dictionary, so later bookings do not reach
        // the record. Each flow's amount is picked from the state's book by the flow's numeric
        // value.
        moneyBook = MoneyFlows.All.ToDictionary(f => f.ToString(), f => Game_Variables.MoneyBook[(int)f]);
    }

    /// <summary>Copies every member of the record into the state field it mirrors.</summary>
    public void LoadGame()
    {
        // From here on the running game is overwritten field by field, with no way back if a later
        // line throws. The record must therefore be complete, with moneyBook not null, before this
        // starts.
        Game_Variables.saveName = saveName;
        Game_Variables.difficulty = difficulty;
        Game_Variables.money = money;
        Game_Variables.day = day;
        Game_Variables.Language = Language;
        Game_Variables.currentArea = currentArea;
        // Hands the record's own array to the state, so playing on changes this record as well.
        // Loading the same record object a second time would not bring back the values it was read
        // with.
        Game_Variables.Rezept = Rezept;
        Game_Variables.LemonadePrice = LemonadePrice;
        Game_Variables.AmountInPitcher = AmountInPitcher;
        Game_Variables.PitcherSize = PitcherSize;
        Game_Variables.ItemsInStorage = ItemsInStorage;
        Game_Variables.lemonsYesterday = lemonsYesterday;
        Game_Variables.lemonsToday = lemonsToday;
        Game_Variables.lemonsUsed = lemonsUsed;
        Game_Variables.popularity = popularity;
        Game_Variables.satisfaction = satisfaction;
        Game_Variables.Advertising_Money = Advertising_Money;
        Game_Variables.whichStand = whichStand;
        Game_Variables.standBought = standBought;
        Game_Variables.upgradeBought = upgradeBought;
        Game_Variables.UsTimeShow = UsTimeShow;
        Game_Variables.isCelsius = isCelsius;
        Game_Variables.whichResearch = whichResearch;
        Game_Variables.researchTimeLeft = researchTimeLeft;
        Game_Variables.negotiationSkill = negotiationSkill;
        Game_Variables.marketingSkill = marketingSkill;
        Game_Variables.tradingSkill = tradingSkill;
        Game_Variables.earnedMoneyTotal = earnedMoneyTotal;
        Game_Variables.servedCostumersTotal = servedCostumersTotal;
        Game_Variables.costumerHighSatisfaction = costumerHighStatisfaction;
        Game_Variables.maxAdvertisingDays = maxAdvertisingDays;
        Game_Variables.totalEmployeeMoney = totalEmployeeMoney;
        Game_Variables.totalFeeMoney = totalFeeMoney;
        Game_Variables.missedByMoney = missedByMoney;
        Game_Variables.missedByTime = missedByTime;
        Game_Variables.missedByOutofBusiness = missedByOutOfBusiness;
        Game_Variables.totalIceMelted = totalIceMelted;
        Game_Variables.totalLemonsSpoiled = totalLemonsSpoiled;
        Game_Variables.totalHiredServiceStaff = totalHiredServiceStaff;
        Game_Variables.totalHiredEntertaimentStaff = totalHiredEntertaimentStaff;
        Game_Variables.unlockedAres = unlockedAreas;
        Game_Variables.weatherForecast = weatherForecast;
        Game_Variables.tempInCelsius = tempInCelsius;
        Game_Variables.loanLeft = loanLeft;
        Game_Variables.loanDayleft = loanDayleft;
        Game_Variables.isOutOfBusiness = isOutofBusiness;
        Game_Variables.goalsAchived = goalsAchived;
        Game_Variables.serviceStaff = serviceStaff;
        Game_Variables.entertaimentStaff = entertaimentStaff;
        Game_Variables.LVLUnlocked = levelUnlocked;
        Game_Variables.Weekday = Weekday;
        Game_Variables.SaveGameNumber = SaveGameNumber;
        Game_Variables.DayMaxAdvertisingSpended = DayMaxAdvertisingSpended;
        Game_Variables.dailyHint = DaileyHint;
        Game_Variables.dadHelped = dadHelped;
        Game_Variables.AdvertisingBoni = AdvertisingBoni;
        Game_Variables.totalOutOfBusiness = totalOutOfBusiness;
        Game_Variables.costumersScore = costumerScore;
        Game_Variables.paidForAdvertisingTotal = PaidforAdvertisingTotal;
        Game_Variables.StaffScore = StaffScore;
        Game_Variables.dadReviewd = dadReviewd;
        Game_Variables.Highscore = Highscore;
        Game_Variables.hasSendHighscore = hasSendHighscore;
        Game_Variables.foundPerfectRecipes = findPerfectRecipe;
        Game_Variables.Season = Season;
        Game_Variables.playedTime = playedTime;
        Game_Variables.newSaveSystem = newSaveSystem;
        Game_Variables.productivity = productivity;
        Game_Variables.totalResearchTime = totalResearchTime;
        Game_Variables.MoneySpentTotal = moneySpentTotal;
        Game_Variables.GameOver = GameOver;
        Game_Variables.GameOverDay = GameOverDay;
        // RunRecorder files what it records under this number plus one: after loading generation
        // 7, new actions belong to generation 8 and go with the next save.
        Game_Variables.SaveGeneration = SaveGeneration;
        Game_Variables.MoneyBookOpening = moneyBookOpening;
        // Turns the names back into positions: the result follows the order of MoneyFlows.All,
        // while the constructor reads by numeric value, so All has to list the flows by value,
        // starting at 0. Names the game doesn't know are dropped, and missing ones become 0.
        Game_Variables.MoneyBook = [.. MoneyFlows.All.Select(f => moneyBook.GetValueOrDefault(f.ToString()))];
        // Not in the file: a slot is written only when nothing has been bought since the last report.
        Game_Variables.ResetDayMoney();
        // The loaded game's money opens a fresh period of its day record.
        DayBook.BeginPeriod();
    }

    /// <summary>Gives an added member the value a new game starts with (its file was written before the member existed).</summary>
    public void UseNewGameValue(string member)
    {
        // Has one case for each name in AddedMembers; any other name changes nothing and raises no
        // error. A further member needs its case here, its entry in that list, a line in both the
        // constructor and LoadGame, and a row in SaveGameDomains.Table.
        switch (member)
        {
            case nameof(productivity):
                productivity = 0;
                break;
            case nameof(totalResearchTime):
                totalResearchTime = 0;
                break;
            case nameof(moneySpentTotal):
                moneySpentTotal = 0f;
                break;
            case nameof(GameOver):
                GameOver = false;
                break;
            case nameof(GameOverDay):
                GameOverDay = 0;
                break;
            case nameof(SaveGeneration):
                // Zero marks a save from before generations. RunRecorder.Continue then finds a
                // restored backup's place in the run by its day, and no gap is marked in the run
                // record.
                SaveGeneration = 0;
                break;
            // A game saved before the book was kept opens it now, with the cash it was saved with.
            case nameof(moneyBookOpening):
                // Reads this record's money, which must already hold the file's value. A file with
                // 42.5 in cash opens its book at 42.5 and, with the empty book below, shows no
                // flows before that point.
                moneyBookOpening = money;
                break;
            case nameof(moneyBook):
                // Empty rather than null, since LoadGame looks up every flow in it; each lookup
                // then gives 0.
                moneyBook = [];
                break;
        }
    }

    /// <summary>Resets the state to a new game; the record itself is left alone.</summary>
    public void StartnewGame()
    {
        // Comes before BeginPeriod, which opens the period with the money the state holds at that
        // moment; the other way round, the new game's day record would open with the previous
        // game's cash.
        Game_Variables.ApplyNewGameValues();
        // Drops the days of the game played before, which would otherwise remain in the new game's
        // history.
        DayHistory.Replace([]);
        DayBook.BeginPeriod();
    }
}
