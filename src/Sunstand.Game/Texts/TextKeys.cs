/*
 * Holds the list of text-catalogue keys that code and language files are checked against. Keys
 * come in two forms: string constants, whose placeholder count sits in a TextArgs attribute, and
 * small methods that build a key such as "season1Title" from fixed words and a number. The first
 * read of All runs BuildAll, which collects the constants by reflection, calls the builder methods
 * over their ranges, drops repeats and keeps the result in _all. A built key appears in All only
 * if a range or list used there covers it, so builders and ranges have to change together. Area
 * keys are built here but stay out of All.
 */
using System.Reflection;

namespace Sunstand.Game.Texts;

/// <summary>
/// Number of "{n}" placeholders the text of a key must carry; the code that shows the text
/// fills exactly these. Keys without the attribute are shown as they are.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TextArgsAttribute(int count) : Attribute
{
    /// <summary>
    /// BuildAll reads this by reflection and copies it into TextKey.Placeholders. A count of 2
    /// stands for {0} and {1}. The attribute can sit only on fields, so keys that come from a
    /// method get their count as an argument in BuildAll instead: 1 for Difficulty, the DadEndArgs
    /// value for DadEnd.
    /// </summary>
    public int Count { get; } = count;
}

/// <summary>One catalogue key and the number of placeholders its text takes.</summary>
public readonly record struct TextKey(string Key, int Placeholders);

/// <summary>
/// Every key the game looks up in the text catalogue. Screens use these names instead of
/// string literals, so a typo is a build error and the language files can be checked
/// against one list (<see cref="All"/>).
/// </summary>
public static partial class TextKeys
{
    // ───────────────────────── Common buttons and words ─────────────────────────
    public const string CommonOk = "commonOk";
    public const string CommonYes = "commonYes";
    public const string CommonNo = "commonNo";
    public const string CommonBack = "commonBack";
    public const string CommonClose = "commonClose";
    public const string CommonContinue = "commonContinue";
    public const string CommonBuy = "commonBuy";
    public const string CommonOwned = "commonOwned";

    // ───────────────────────── Language screen ─────────────────────────
    public const string ChooseLang = "chooseLang";
    public const string LangEnglish = "langEnglish";
    public const string LangGerman = "langGerman";

    // ───────────────────────── Start menu and save slots ─────────────────────────
    public const string StartNewGame = "startNewGame";
    public const string StartLoadGame = "startLoadGame";
    public const string StartOptions = "startOptions";
    public const string StartQuit = "startQuit";
    public const string InUseTitle = "inUseTitle";
    public const string InUseText = "inUseText";
    public const string StartChooseSlot = "startChooseSlot";
    public const string StartOverwriteTitle = "startOverwriteTitle";
    public const string StartOverwriteText = "startOverwriteText";
    public const string StartDelete = "startDelete";
    public const string StartDeleteTitle = "startDeleteTitle";
    [TextArgs(1)] public const string StartDeleteText = "startDeleteText";
    /// <summary>
    /// The value is all lower case and I18nFields compares keys ordinally, so "startNewGameHere"
    /// would not find it. OnPad also uses this constant as a dictionary key leading to
    /// StartNewGameHereOnPad, whose text takes one value while this one takes none.
    /// </summary>
    public const string StartNewGameHere = "startnewgamehere";
    public const string NoSavegame = "noSavegame";
    public const string Season = "season";
    public const string Day = "Day";
    public const string Money = "money";

    // ───────────────────────── New game and seasons ─────────────────────────
    public const string NewGameTitle = "newGameTitle";
    public const string NewGameName = "newGameName";
    public const string NewGameNamePlaceholder = "newGameNamePlaceholder";
    public const string NewGameNoName = "newGameNoName";

    /// <summary>Names the new-game dialogue offers, separated by '|'.</summary>
    public const string NewGameNameIdeas = "newGameNameIdeas";
    public const string NewGameRollName = "newGameRollName";
    public const string NewGameDifficulty = "newGameDifficulty";
    public const string NewGameSeason = "newGameSeason";
    public const string NewGameStart = "newGameStart";
    public const string NewGameSeasonLocked = "newGameSeasonLocked";
    /// <summary>
    /// These six constants spell out what SeasonTitle and SeasonDescription build for seasons 1 to
    /// 3. Reflection puts them in the list first, so the season loop in BuildAll finds them already
    /// seen and adds nothing. A fourth season without constants would enter through that loop once
    /// SeasonCount is 4.
    /// </summary>
    public const string Season1Title = "season1Title";
    public const string Season2Title = "season2Title";
    public const string Season3Title = "season3Title";
    public const string Season1Description = "season1Description";
    public const string Season2Description = "season2Description";
    public const string Season3Description = "season3Description";

    /// <summary>Seasons that have texts: 1 to 3.</summary>
    public const int SeasonCount = 3;

    /// <summary>
    /// SeasonTitle(2) gives "season2Title", the same string as Season2Title. The number is not
    /// checked: 0 or 4 still gives a string, but one outside All, and a key the catalogue lacks
    /// comes back as the English text or as the key itself.
    /// </summary>
    public static string SeasonTitle(int season) => "season" + season + "Title";

    /// <summary>
    /// The number goes in the middle, so season 3 gives "season3Description". Seasons count from 1,
    /// unlike the slider positions of Difficulty, which count from 0.
    /// </summary>
    public static string SeasonDescription(int season) => "season" + season + "Description";

    /// <summary>Difficulty text of the new-game slider position 0, 1 or 2.</summary>
    public static string Difficulty(int sliderPosition) => "difi" + sliderPosition;

    // ───────────────────────── Options ─────────────────────────
    public const string OptionsTitle = "optionsTitle";
    public const string OptionsSfx = "optionsSfx";
    public const string OptionsMusic = "optionsMusic";
    public const string OptionsSpeed = "optionsSpeed";
    public const string OptionsTempUnit = "optionsTempUnit";
    public const string OptionsLanguage = "optionsLanguage";
    public const string OptionsSystemLanguage = "optionsSystemLanguage";
    public const string OptionsAskLanguage = "optionsAskLanguage";
    public const string OptionsScreenFit = "optionsScreenFit";
    public const string OptionsBackToStart = "optionsBackToStart";
    public const string OptionsBackToStartHint = "optionsBackToStartHint";

    // ───────────────────────── Areas (area choice, names everywhere) ─────────────────────────
    // Each area lists its own keys with its definition; these give the scheme.
    public static string AreaName(string areaKey) => areaKey + "Name";

    /// <summary>
    /// Takes the area's key, not its shown name: a key "park" would give "parkDescription".
    /// BuildAll calls none of the three area builders, so a check of the language files against All
    /// does not cover these keys.
    /// </summary>
    public static string AreaDescription(string areaKey) => areaKey + "Description";

    /// <summary>Where something happens in the area, with the language's own preposition: "on Linden Lane", "im Lindenweg".</summary>
    public static string AreaIn(string areaKey) => areaKey + "In";

    // Population words of the area table ("low", "mid", "high") and difficulty words
    // ("easy", "mid", "hard"); "mid" serves both, so its text must read well in either place.
    public const string PopulationLow = "low";
    public const string PopulationMid = "mid";
    public const string PopulationHigh = "high";
    public const string DifficultyEasy = "easy";
    /// <summary>
    /// Holds the same string as PopulationMid. BuildAll keeps a key only the first time it meets
    /// it, so "mid" stands in All once although two constants name it.
    /// </summary>
    public const string DifficultyMid = "mid";
    public const string DifficultyHard = "hard";

    public const string AreasTitle = "areasTitle";
    public const string AreasCustomers = "areasCustomers";
    public const string AreasDifficulty = "areasDifficulty";
    public const string AreasFee = "areasFee";
    public const string AreasPopularity = "areasPopularity";
    public const string AreasMove = "areasMove";
    public const string AreasHere = "areasHere";
    public const string AreasLocked = "areasLocked";
    public const string AreasPerfectRecipe = "areasPerfectRecipe";
    public const string AreasInfo = "areasInfo";

    // ───────────────────────── Manager screen: menu buttons ─────────────────────────
    public const string MenuHome = "menuHome";
    public const string MenuBuy = "menuBuy";
    public const string MenuLemonade = "menuLemonade";
    public const string MenuRecipe = "menuRecipe";
    public const string MenuPrice = "menuPrice";
    public const string MenuMarketing = "menuMarketing";
    public const string MenuBusiness = "menuBusiness";
    public const string MenuStaff = "menuStaff";
    public const string MenuLoan = "menuLoan";
    public const string MenuResearch = "menuResearch";
    public const string MenuUpgrades = "menuUpgrades";
    public const string MenuStands = "menuStands";
    public const string MenuAreas = "menuAreas";
    public const string MenuGoals = "menuGoals";
    public const string MenuStatistics = "menuStatistics";
    public const string MenuScore = "menuScore";
    public const string MenuSettings = "menuSettings";
    public const string MenuStartDay = "menuStartDay";
    public const string MenuMainMenu = "menuMainMenu";

    // ───────────────────────── Manager screen: main page ─────────────────────────
    [TextArgs(2)] public const string WeatherForecast = "WeatherForecast";
    /// <summary>
    /// The weather code is the position in WeatherWords, not anything in these constants: hot is 0,
    /// sunny 1, mild 2, cloudy 3, rainy 4 and stormy 5. Reordering that list would change the word
    /// shown for an existing code.
    /// </summary>
    public const string WeatherHot = "hot";
    public const string WeatherSunny = "sunny";
    public const string WeatherMild = "mild";
    public const string WeatherCloudy = "cloudy";
    public const string WeatherRainy = "rainy";
    public const string WeatherStormy = "stormy";
    public const string Reputation = "Reputation";
    [TextArgs(1)] public const string ReputationText = "reputationText";
    [TextArgs(1)] public const string SatisfactionText = "satisfactionText";
    public const string Tipp = "Tipp";
    public const string Hinweis = "Hinweis";
    public const string MainWeather = "mainWeather";

    /// <summary>Weather words by weather code 0 (hot) to 5 (stormy).</summary>
    public static readonly IReadOnlyList<string> WeatherWords = [WeatherHot, WeatherSunny, WeatherMild, WeatherCloudy, WeatherRainy, WeatherStormy];

    /// <summary>
    /// Code 3 gives "cloudy". A code below 0 or above 5 throws here, in contrast to the builders
    /// that join a number to a prefix and accept any number.
    /// </summary>
    public static string WeatherWord(int weatherCode) => WeatherWords[weatherCode];

    /// <summary>Weekday keys by weekday 0 (Monday) to 6 (Sunday); the keys are the game's German names.</summary>
    public static readonly IReadOnlyList<string> WeekdayKeys = ["Montag", "Dienstag", "Mittwoch", "Donnerstag", "Freitag", "Samstag", "Sonntag"];

    /// <summary>Tip of the main page: 0 on the first day, 1 to 7 later.</summary>
    public static string MainTipp(int n) => "MainTipp" + n;

    /// <summary>
    /// A count, not the highest number: the tips run from 0 to 7. Because tip 0 belongs to the
    /// first day, a draw for a later day has to stay within 1 to 7. Raising the count makes
    /// BuildAll demand "MainTipp8" and so on from the language files.
    /// </summary>
    public const int MainTippCount = 8;

    // ───────────────────────── Buy menu ─────────────────────────
    public const string BuyTitle = "buyTitle";
    /// <summary>
    /// The position in IngredientKeys is the ingredient's index: lemons 0, sugar 1, ice 2, cups 3.
    /// DeedPacks indexes its singular and plural pack keys in the same order, so the three lists
    /// have to be reordered together.
    /// </summary>
    public const string BuyLemons = "buyLemons";
    public const string BuySugar = "buySugar";
    public const string BuyIce = "buyIce";
    public const string BuyCups = "buyCups";
    public const string BuyPackSmall = "buyPackSmall";
    public const string BuyPackMedium = "buyPackMedium";
    public const string BuyPackLarge = "buyPackLarge";
    [TextArgs(1)] public const string BuyPackAmount = "buyPackAmount";
    public const string BuyStock = "buyStock";
    public const string BuyTotal = "buyTotal";
    [TextArgs(1)] public const string BuyDiscount = "buyDiscount";

    /// <summary>Ingredient names in ingredient order: lemons, sugar, ice cubes, cups.</summary>
    public static readonly IReadOnlyList<string> IngredientKeys = [BuyLemons, BuySugar, BuyIce, BuyCups];

    // ───────────────────────── Recipe, price and marketing ─────────────────────────
    public const string RecipeLemons = "recipeLemons";
    /// <summary>
    /// RecipeEntryKeys holds lemons, sugar and ice at 0 to 2, matching the first three places of
    /// IngredientKeys. Cups are no recipe entry, so index 3 is valid for IngredientKeys but throws
    /// on the recipe list.
    /// </summary>
    public const string RecipeSugar = "recipeSugar";
    public const string RecipeIce = "recipeIce";
    public const string RecipeHint = "recipeHint";
    public const string PricePerCup = "pricePerCup";
    public const string PriceMarketing = "priceMarketing";
    public const string PriceCostPitcher = "priceCostPitcher";
    public const string PriceCostCup = "priceCostCup";
    public const string PriceProfitPitcher = "priceProfitPitcher";
    public const string PriceProfitCup = "priceProfitCup";
    public const string MarketingLocked = "marketingLocked";

    /// <summary>Marketing options 1 to 5, in the order the marketing skill unlocks them.</summary>
    public const int MarketingOptionCount = 5;

    /// <summary>
    /// Options count from 1, so the first is "marketingOption1Name" and the last
    /// "marketingOption5Name". Option 0 builds a key that All does not contain, so a zero-based
    /// index needs 1 added before the call.
    /// </summary>
    public static string MarketingOptionName(int option) => "marketingOption" + option + "Name";

    /// <summary>
    /// Uses the same option number as MarketingOptionName; BuildAll adds both keys in one pass, so
    /// raising MarketingOptionCount by one asks for two more texts in each language file.
    /// </summary>
    public static string MarketingOptionDescription(int option) => "marketingOption" + option + "Description";

    // ───────────────────────── Staff ─────────────────────────
    public const string NoEmployee = "noEmployee";
    public const string StaffService = "staffService";
    public const string StaffEntertainment = "staffEntertainment";
    public const string StaffHire = "staffHire";
    public const string StaffFire = "staffFire";
    public const string StaffTotalCosts = "staffTotalCosts";
    public const string StaffChoose = "staffChoose";
    [TextArgs(1)] public const string StaffWage = "staffWage";

    /// <summary>Candidates per kind; staff index 1 to 3, in the order of their effects.</summary>
    public const int StaffPerKind = 3;

    /// <summary>
    /// The staff index runs from 1 to StaffPerKind, giving "serviceStaff1Name" to
    /// "serviceStaff3Name". It counts within the service kind alone; the entertainment staff start
    /// again at 1 under their own prefix.
    /// </summary>
    public static string ServiceStaffName(int staffIndex) => "serviceStaff" + staffIndex + "Name";

    /// <summary>
    /// Index 2 gives "serviceStaff2Description". The index is not checked, so code that uses 0 for
    /// "nobody hired" has to choose another text, such as NoEmployee, before it calls this.
    /// </summary>
    public static string ServiceStaffDescription(int staffIndex) => "serviceStaff" + staffIndex + "Description";

    /// <summary>
    /// The same index as in ServiceStaffName names a different person here: index 1 gives
    /// "entertainmentStaff1Name". A caller has to know the kind as well as the index to pick the
    /// right builder.
    /// </summary>
    public static string EntertainmentStaffName(int staffIndex) => "entertainmentStaff" + staffIndex + "Name";

    /// <summary>
    /// Index 3 gives "entertainmentStaff3Description". Both kinds share StaffPerKind, so a fourth
    /// candidate for one kind makes BuildAll expect texts for a fourth in the other kind too.
    /// </summary>
    public static string EntertainmentStaffDescription(int staffIndex) => "entertainmentStaff" + staffIndex + "Description";

    // ───────────────────────── Research ─────────────────────────
    [TextArgs(1)] public const string ResearchTimeLeft = "researchTimeLeft";
    /// <summary>
    /// SkillName turns training numbers 1 to 4 into these four keys in the order productivity,
    /// negotiation, marketing, trading. It gives null for other numbers, 0 included, so a caller
    /// has to handle null before it looks up a text.
    /// </summary>
    public const string SkillProductivity = "productivity";
    public const string SkillNegotiation = "negotiationSkills";
    public const string SkillMarketing = "marketing";
    public const string SkillTrading = "tradingSkills";
    public const string ResearchTitle = "researchTitle";
    public const string ResearchNone = "researchNone";
    public const string ResearchLevel = "researchLevel";
    public const string ResearchTrain = "researchTrain";
    [TextArgs(1)] public const string ResearchDays = "researchDays";
    public const string ResearchMaxed = "researchMaxed";
    /// <summary>
    /// Each info key is the skill's own key with "Info" added, for example "tradingSkills" and
    /// "tradingSkillsInfo". They are separate constants and no method derives one from the other,
    /// so renaming a skill key means changing both.
    /// </summary>
    public const string SkillProductivityInfo = "productivityInfo";
    public const string SkillNegotiationInfo = "negotiationSkillsInfo";
    public const string SkillMarketingInfo = "marketingInfo";
    public const string SkillTradingInfo = "tradingSkillsInfo";

    /// <summary>Skill name by training number 1 (productivity) to 4 (trading); null outside.</summary>
    public static string? SkillName(int whichResearch) => whichResearch switch
    {
        1 => SkillProductivity,
        2 => SkillNegotiation,
        3 => SkillMarketing,
        4 => SkillTrading,
        _ => null,
    };

    // ───────────────────────── Loan ─────────────────────────
    public const string LoanTitle = "loanTitle";
    public const string LoanAmount = "loanAmount";
    public const string LoanTerm = "loanTerm";
    public const string LoanInterest = "loanInterest";
    public const string LoanTotal = "loanTotal";
    public const string LoanInstalment = "loanInstalment";
    public const string LoanTake = "loanTake";
    public const string LoanRunning = "loanRunning";
    public const string LoanDaysLeft = "loanDaysLeft";
    public const string LoanMoneyLeft = "loanMoneyLeft";
    public const string LoanPerDay = "loanPerDay";
    public const string LoanInfo = "loanInfo";

    // ───────────────────────── Upgrades and stands ─────────────────────────
    /// <summary>Upgrade keys by upgrade index 0 to 13.</summary>
    public static readonly IReadOnlyList<string> UpgradeKeys =
    [
        "umbrella", "juicer", "pitcher1", "boombox", "oldfridge", "oldcasher", "pitcher2",
        "icemachine", "highendjuicer", "pitcher3", "highendfridge", "highendicemachine",
        "highendcashregister", "pitcher4",
    ];

    /// <summary>
    /// The key is the bare list entry: index 0 gives "umbrella" and 13 gives "pitcher4". An index
    /// outside 0 to 13 throws. The position in UpgradeKeys is the upgrade's identity here, so
    /// inserting an entry in the middle would shift the texts of those after it.
    /// </summary>
    public static string UpgradeName(int upgradeIndex) => UpgradeKeys[upgradeIndex];

    /// <summary>
    /// Adds to the name key, so index 2 gives "pitcher1Description". The digit in that key belongs
    /// to the list entry and is not the upgrade index, which is 2 here.
    /// </summary>
    public static string UpgradeDescription(int upgradeIndex) => UpgradeKeys[upgradeIndex] + "Description";

    /// <summary>Stands in the catalogue; the keys count from 1 while the stand index counts from 0.</summary>
    public const int StandCount = 8;

    /// <summary>
    /// Adds 1 to bridge the two ways of counting: index 0 gives "stand1Name" and index 7 gives
    /// "stand8Name". Passing a number that already counts from 1 would show the next stand's name,
    /// and 8 would build "stand9Name", which is not in All.
    /// </summary>
    public static string StandName(int standIndex) => "stand" + (standIndex + 1) + "Name";

    /// <summary>
    /// Applies the same shift of 1 as StandName, so both texts of a stand come from one index;
    /// index 4 gives "stand5Description". Unlike the upgrade lookups it reads no list, so an index
    /// out of range does not throw.
    /// </summary>
    public static string StandDescription(int standIndex) => "stand" + (standIndex + 1) + "Description";

    public const string StandsEquip = "standsEquip";
    public const string StandsInUse = "standsInUse";
    public const string StandsCapacity = "standsCapacity";

    // ───────────────────────── Statistics ─────────────────────────
    public const string StatTitle = "statTitle";
    public const string StatEarnedMoney = "statEarnedMoney";
    public const string StatSpentMoney = "statSpentMoney";
    public const string StatServed = "statServed";
    public const string StatMissed = "statMissed";
    public const string StatMissedWaiting = "statMissedWaiting";
    public const string StatMissedPrice = "statMissedPrice";
    public const string StatMissedSoldOut = "statMissedSoldOut";
    public const string StatHappy = "statHappy";
    public const string StatSoldOutTotal = "statSoldOutTotal";
    public const string StatAdvertising = "statAdvertising";
    public const string StatPerfectRecipes = "statPerfectRecipes";
    public const string StatMeltedIce = "statMeltedIce";
    public const string StatSpoiledLemons = "statSpoiledLemons";
    public const string StatUpgrades = "statUpgrades";
    public const string StatStands = "statStands";
    public const string StatMoneyOnUpgrades = "statMoneyOnUpgrades";
    public const string StatServiceDays = "statServiceDays";
    public const string StatEntertainmentDays = "statEntertainmentDays";
    public const string StatWages = "statWages";
    public const string StatStandFees = "statStandFees";
    public const string StatPlayedTime = "statPlayedTime";
    public const string StatGoalRewards = "statGoalRewards";
    public const string StatVideoBonus = "statVideoBonus";
    public const string StatDadHelp = "statDadHelp";
    public const string StatLoans = "statLoans";
    public const string StatDeveloperMoney = "statDeveloperMoney";
    public const string StatMoneyIn = "statMoneyIn";
    public const string StatStock = "statStock";
    public const string StatMoneyOnStands = "statMoneyOnStands";
    public const string StatTrainings = "statTrainings";
    public const string StatLoanRepayments = "statLoanRepayments";
    /// <summary>
    /// The only text of this section that takes values, four of them ({0} to {3}); the other
    /// statistics keys are plain labels, so their numbers have to be shown beside them.
    /// </summary>
    [TextArgs(4)] public const string StatMoneySum = "statMoneySum";

    // ───────────────────────── Confirmations ─────────────────────────
    [TextArgs(2)] public const string ConfirmBuyTitle = "confirmBuyTitle";
    /// <summary>
    /// One value where ConfirmBuyTitle takes two, so the two titles cannot share one argument list.
    /// </summary>
    [TextArgs(1)] public const string ConfirmBasketTitle = "confirmBasketTitle";
    [TextArgs(2)] public const string ConfirmTrainTitle = "confirmTrainTitle";
    [TextArgs(2)] public const string ConfirmSpendText = "confirmSpendText";
    public const string ConfirmLoanTitle = "confirmLoanTitle";
    [TextArgs(4)] public const string ConfirmLoanText = "confirmLoanText";
    [TextArgs(1)] public const string ConfirmLoanDebt = "confirmLoanDebt";
    public const string ConfirmLoanYes = "confirmLoanYes";
    [TextArgs(1)] public const string ConfirmFireTitle = "confirmFireTitle";
    public const string ConfirmFireText = "confirmFireText";
    public const string ConfirmFireYes = "confirmFireYes";
    [TextArgs(2)] public const string ConfirmReplaceTitle = "confirmReplaceTitle";
    [TextArgs(2)] public const string ConfirmReplaceText = "confirmReplaceText";
    public const string ConfirmReplaceYes = "confirmReplaceYes";
    public const string BasketUnpaidTitle = "basketUnpaidTitle";
    [TextArgs(1)] public const string BasketUnpaidText = "basketUnpaidText";
    [TextArgs(1)] public const string BasketUnpaidShort = "basketUnpaidShort";
    public const string BasketDiscard = "basketDiscard";

    // ───────────────────────── Selling day ─────────────────────────
    public const string DayOpenStand = "dayOpenStand";
    public const string DayPaused = "dayPaused";
    public const string DayResume = "dayResume";
    public const string PauseHelp = "pauseHelp";
    public const string PauseQuit = "pauseQuit";
    public const string PauseQuitTitle = "pauseQuitTitle";
    public const string PauseQuitText = "pauseQuitText";

    // ───────────────────────── End-of-day report ─────────────────────────
    [TextArgs(1)] public const string DayReportHeader = "DayReportHeader";
    [TextArgs(1)] public const string OutOfBusinessText = "OutOfBusinessText";
    [TextArgs(1)] public const string AdBonusText = "AdBonusText";
    public const string ReportRevenue = "reportRevenue";
    public const string ReportExpenses = "reportExpenses";
    public const string ReportProfit = "reportProfit";
    public const string ReportSales = "reportSales";
    public const string ReportMissed = "reportMissed";
    public const string ReportSatisfaction = "reportSatisfaction";
    public const string ReportReputation = "reportReputation";
    public const string ReportLemonsSpoiled = "reportLemonsSpoiled";
    public const string ReportIceMelted = "reportIceMelted";
    public const string ReportStandFee = "reportStandFee";
    public const string ReportMarketing = "reportMarketing";
    public const string ReportStaff = "reportStaff";
    public const string ReportLoan = "reportLoan";
    public const string ReportTotal = "reportTotal";
    public const string ReportHint = "reportHint";
    public const string ReportContinue = "reportContinue";
    public const string ReportBonusOffer = "reportBonusOffer";
    public const string ReportBonusError = "reportBonusError";

    /// <summary>
    /// The hint index is the position in HintKeys: sour 0, sweet 1, cold 2, no ice 3, out of
    /// business 4, price 5, waiting time 6, then OK 7, good 8 and perfect 9. Code that stores or
    /// compares indices depends on that order.
    /// </summary>
    public const string HintSour = "HintSour";
    public const string HintSweet = "HintSweet";
    public const string HintCold = "HintCold";
    public const string HintNoIce = "HintNoIce";
    public const string HintOutOfBusiness = "HintOutOfBusiness";
    public const string HintPrice = "HintPrice";
    public const string HintWaitingTime = "HintWaitingTime";
    public const string HintOK = "HintOK";
    public const string HintGood = "HintGood";
    public const string HintPerfect = "HintPerfect";

    /// <summary>The praise of "HintOK" and "HintGood" where no single recipe change would have pleased more (the report's estimate says so).</summary>
    public const string HintOKAsItIs = "HintOKAsItIs";
    /// <summary>
    /// Stands outside HintKeys, so the hint indices 0 to 9 keep their meaning; DailyHintKeys
    /// appends the two variants at 10 and 11. That list copies HintKeys in its own initialiser, and
    /// static initialisers run from top to bottom within a file, so HintKeys has to stay above
    /// DailyHintKeys.
    /// </summary>
    public const string HintGoodAsItIs = "HintGoodAsItIs";

    /// <summary>Hint keys by hint index 0 to 9 (seven problems, then ok, good, perfect).</summary>
    public static readonly IReadOnlyList<string> HintKeys =
    [
        HintSour, HintSweet, HintCold, HintNoIce, HintOutOfBusiness, HintPrice, HintWaitingTime,
        HintOK, HintGood, HintPerfect,
    ];

    /// <summary>Every key a report may keep as the day's hint.</summary>
    public static readonly IReadOnlyList<string> DailyHintKeys = [.. HintKeys, HintOKAsItIs, HintGoodAsItIs];

    // ───────────────────────── Day transition and goals ─────────────────────────
    public const string Ice = "ice";
    public const string Reward = "reward";
    public const string RewardSecret = "rewardSecret";
    public const string SecretGoal = "secretGoal";
    public const string SecretGoalDescription = "secretGoalDescription";
    public const string TransitionSaving = "transitionSaving";
    public const string TransitionGoalReached = "transitionGoalReached";
    public const string TransitionNextDay = "transitionNextDay";
    public const string GoalsTitle = "goalsTitle";
    public const string GoalsDone = "goalsDone";

    // How far a counting goal is, "{0} of {1} cups": the count so far and the goal's.
    [TextArgs(2)] public const string GoalProgressCups = "goalProgressCups";
    [TextArgs(2)] public const string GoalProgressCustomers = "goalProgressCustomers";
    [TextArgs(2)] public const string GoalProgressUpgrades = "goalProgressUpgrades";
    [TextArgs(2)] public const string GoalProgressStands = "goalProgressStands";
    [TextArgs(2)] public const string GoalProgressDays = "goalProgressDays";
    [TextArgs(2)] public const string GoalProgressMoney = "goalProgressMoney";
    [TextArgs(2)] public const string GoalProgressDay = "goalProgressDay";
    [TextArgs(2)] public const string GoalProgressAreas = "goalProgressAreas";
    [TextArgs(2)] public const string GoalProgressGoals = "goalProgressGoals";
    [TextArgs(2)] public const string GoalProgressRecipes = "goalProgressRecipes";

    /// <summary>
    /// Goal 0 gives "goalTitle0". GoalNumbers supplies the numbers for All: the 45 in its Range
    /// call is a count, so it yields 0 to 44, and 50 is appended for the perfect-recipe notice.
    /// Numbers 45 to 49 therefore have no place in All.
    /// </summary>
    public static string GoalTitle(int goal) => "goalTitle" + goal;

    /// <summary>
    /// Uses the same number as GoalTitle; the notice, for example, gives "goalDescription50". A new
    /// goal 45 needs the Range count in GoalNumbers raised to 46 before its two texts are listed.
    /// </summary>
    public static string GoalDescription(int goal) => "goalDescription" + goal;

    /// <summary>Goal notice: the current area's perfect recipe was found.</summary>
    public const int PerfectRecipeNotice = 50;

    /// <summary>Every goal number with texts of its own here: goals 0 to 44 and the perfect-recipe notice (each area lists its notice's).</summary>
    public static IEnumerable<int> GoalNumbers => Enumerable.Range(0, 45).Append(PerfectRecipeNotice);

    // ───────────────────────── Help panels ─────────────────────────
    /// <summary>Help topics, one per menu of the manager screen; the number is the help button's index.</summary>
    public const int HelpMain = 0;
    /// <summary>
    /// These topic numbers become part of the text keys: HelpBuy leads to "HelpTitle1" and
    /// "HelpInfo1". Renumbering a topic therefore calls for the matching change in each language
    /// file. As int constants they are passed over by the string filter in BuildAll.
    /// </summary>
    public const int HelpBuy = 1;
    public const int HelpRecipe = 2;
    public const int HelpPrice = 3;
    public const int HelpMarketing = 4;
    public const int HelpStaff = 5;
    public const int HelpResearch = 6;
    public const int HelpLoan = 7;
    public const int HelpUpgrades = 8;
    public const int HelpStands = 9;
    public const int HelpAreas = 10;
    public const int HelpGoals = 11;
    public const int HelpStatistics = 12;
    public const int HelpOptions = 13;
    /// <summary>
    /// One more than the highest topic, HelpOptions at 13. A topic 14 needs this raised to 15,
    /// otherwise BuildAll's loop stops before it and its title and info are missing from All.
    /// </summary>
    public const int HelpTopicCount = 14;

    /// <summary>
    /// Topic 0 is valid and gives "HelpTitle0". The topic is not checked against HelpTopicCount, so
    /// 14 would build a key that is not in All.
    /// </summary>
    public static string HelpTitle(int topic) => "HelpTitle" + topic;

    /// <summary>
    /// Has to get the same topic as HelpTitle, since nothing else ties a panel's heading to its
    /// body; topic 13 gives "HelpInfo13".
    /// </summary>
    public static string HelpInfo(int topic) => "HelpInfo" + topic;

    // ───────────────────────── Dialogue panels: warning, dad ─────────────────────────
    public const string WarningTitle = "warningTitle";
    public const string WarningText = "warningText";
    public const string WarningShop = "warningShop";
    public const string DadName = "dadName";

    /// <summary>
    /// Pages count from 1 to DadHelpPages, so the first is "DadHelp1" and the last "DadHelp5"; a
    /// page counter that starts at 0 has to add 1.
    /// </summary>
    public static string DadHelp(int page) => "DadHelp" + page;

    /// <summary>
    /// Pages run from 1 to DadGameOverPages, here "DadGameOver1" to "DadGameOver3". DadEnd differs
    /// in starting at page 0.
    /// </summary>
    public static string DadGameOver(int page) => "DadGameOver" + page;

    /// <summary>End-of-game review pages 0 to 5 and 10 to 15.</summary>
    public static string DadEnd(int page) => "DadEnd" + page;

    /// <summary>
    /// The highest page as well as the count, because pages start at 1; BuildAll's loop for it
    /// includes the bound.
    /// </summary>
    public const int DadHelpPages = 5;
    public const int DadGameOverPages = 3;

    public const string DadBankrottYes = "DadBankrottYes";
    public const string DadBankrottNo = "DadBankrottNo";
    public const string DadFazit1 = "DadFazit1";
    /// <summary>
    /// Takes one value, while DadFazit1 takes none, so only this one of the pair has to be
    /// formatted before it is shown.
    /// </summary>
    [TextArgs(1)] public const string DadFazit2 = "DadFazit2";
    public const string DadHighscoreFail = "DadHighscoreFail";

    /// <summary>End-of-game pages whose texts take values: page → placeholder count.</summary>
    private static readonly Dictionary<int, int> DadEndArgs = new() { [1] = 1, [2] = 1, [3] = 1, [4] = 4, [5] = 2 };

    /// <summary>
    /// The second argument of Range is a count: the first call yields pages 0 to 5 and the second
    /// 10 to 15, twelve in all. Pages 6 to 9 are not included. DadEndArgs holds counts for pages 1
    /// to 5 only; page 0 and the second run take no values.
    /// </summary>
    public static IEnumerable<int> DadEndPages => Enumerable.Range(0, 6).Concat(Enumerable.Range(10, 6));

    // ───────────────────────── Tutorial ─────────────────────────
    /// <summary>The dad's joke sayings while he walks up, one drawn at random.</summary>
    public static IReadOnlyList<string> Sayings { get; } = ["saying1", "saying2", "saying3", "saying4"];

    /// <summary>
    /// The page number is added as it is: Tutorial(10) gives "Tutorial10", which is also the string
    /// OnPad uses to find that page's pad wording. Changing the prefix would change the lookup keys
    /// in OnPad along with it.
    /// </summary>
    public static string Tutorial(int page) => "Tutorial" + page;

    /// <summary>Pages of the closing scenes, shown by the same typewriter box.</summary>
    public const int TutorialGameOverPage = 200;
    /// <summary>
    /// Only a number, turned into "Tutorial201" by Tutorial. TutorialPages names 200 and 201
    /// explicitly because they lie outside its run of 1 to 31; another closing page has to be added
    /// there to get into All.
    /// </summary>
    public const int TutorialEndGamePage = 201;

    /// <summary>Every tutorial page: 1 to 31, the two pages after declining, the closing scenes' pages.</summary>
    public static IEnumerable<int> TutorialPages =>
        Enumerable.Range(1, 31).Concat([101, 102, TutorialGameOverPage, TutorialEndGamePage]);

    // ───────────────────────── Final score and game over ─────────────────────────
    public const string ScoreTitle = "scoreTitle";
    public const string ScorePlus = "scorePlus";
    public const string ScoreMinus = "scoreMinus";
    public const string ScoreCustomers = "scoreCustomers";
    public const string ScoreUpgrades = "scoreUpgrades";
    public const string ScoreStands = "scoreStands";
    public const string ScorePopularity = "scorePopularity";
    public const string ScoreGoals = "scoreGoals";
    public const string ScorePerfectRecipes = "scorePerfectRecipes";
    public const string ScoreMadeMoney = "scoreMadeMoney";
    public const string ScoreLeftMoney = "scoreLeftMoney";
    public const string ScoreStaff = "scoreStaff";
    public const string ScoreDadHelp = "scoreDadHelp";
    public const string ScoreSoldOut = "scoreSoldOut";
    public const string ScoreCustomersSoldOut = "scoreCustomersSoldOut";
    public const string ScoreCustomersPrice = "scoreCustomersPrice";
    public const string ScoreCustomersWaiting = "scoreCustomersWaiting";
    public const string ScoreSpoiledLemons = "scoreSpoiledLemons";
    public const string ScoreMeltedIce = "scoreMeltedIce";
    public const string ScoreDifficulty = "scoreDifficulty";
    public const string ScoreTotal = "scoreTotal";
    public const string ScoreDay100 = "scoreDay100";
    public const string ScoreOnline = "scoreOnline";
    public const string ScoreOnlineYes = "scoreOnlineYes";
    public const string ScoreOnlineNo = "scoreOnlineNo";
    public const string ScoreSubmit = "scoreSubmit";
    public const string ScoreUploading = "scoreUploading";
    public const string ScoreUploadSuccess = "scoreUploadSuccess";
    public const string ScoreUploadFail = "scoreUploadFail";
    public const string ScoreLeaderboard = "scoreLeaderboard";
    public const string ScoreAchievements = "scoreAchievements";
    public const string LeaderboardYou = "leaderboardYou";
    public const string LeaderboardEmpty = "leaderboardEmpty";

    /// <summary>{0} the file the unreadable board is kept as.</summary>
    [TextArgs(1)] public const string LeaderboardKeptAside = "leaderboardKeptAside";
    public const string AchievementsTitle = "achievementsTitle";
    public const string AchievementsEmpty = "achievementsEmpty";
    public const string GameOverTitle = "gameOverTitle";
    public const string GameOverBack = "gameOverBack";
    public const string GameOverFarewell = "gameOverFarewell";

    // ───────────────────────── The whole list ─────────────────────────
    private static IReadOnlyList<TextKey>? _all;

    /// <summary>Every key the game looks up, with the placeholder count of its text, each key once; the areas list theirs apart.</summary>
    public static IReadOnlyList<TextKey> All => _all ??= BuildAll();

    /// <summary>
    /// Runs at the first read of All, when the static lists it walks, such as WeekdayKeys and
    /// UpgradeKeys, have been initialised. The constants go in first and the built keys after them,
    /// and where both give the same key the constant's placeholder count is the one kept.
    /// </summary>
    private static List<TextKey> BuildAll()
    {
        var keys = new List<TextKey>();
        // Compares ordinally, as I18nFields does, so keys that differ only in case stay two
        // entries here just as they do in the catalogue.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        // Later calls for a known key are ignored, their placeholder count included. If a constant
        // "difi0" were declared without TextArgs, it would be listed with 0 and the 1 passed in
        // the difficulty loop would be lost.
        void Add(string key, int placeholders = 0)
        {
            if (seen.Add(key))
            {
                keys.Add(new TextKey(key, placeholders));
            }
        }

        // A C# const is a public static field to reflection, so this finds the constants from
        // every part of the partial class. Private fields such as _all and DadEndArgs are left out
        // by the flags. The order of the returned fields is not guaranteed, so no caller should
        // rely on the order of All.
        foreach (var field in typeof(TextKeys).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            // IsLiteral is true for const fields only, which skips static readonly lists such as
            // WeatherWords and OnPad. The type test skips int constants such as SeasonCount. A key
            // declared as static readonly string would be missed here.
            if (field.IsLiteral && field.FieldType == typeof(string))
            {
                // The cast holds because the field type was tested above. A constant without
                // TextArgs gives a null attribute, which the ?. and ?? turn into a count of 0.
                Add((string)field.GetRawConstantValue()!, field.GetCustomAttribute<TextArgsAttribute>()?.Count ?? 0);
            }
        }

        // Starts at 1 and includes SeasonCount because seasons count from 1; loops over indices
        // that start at 0 stop before their count instead.
        for (var season = 1; season <= SeasonCount; season++)
        {
            Add(SeasonTitle(season));
            Add(SeasonDescription(season));
        }
        // Gives "difi0" to "difi2". The bound 2 is written here since no constant holds it, so a
        // fourth slider position means changing this loop as well.
        for (var position = 0; position <= 2; position++)
        {
            // With the factor the final score gets at that position.
            Add(Difficulty(position), 1);
        }
        // The weekday names are plain strings in the list with no constants behind them, so
        // without this loop they would be missing from All.
        foreach (var weekday in WeekdayKeys)
        {
            Add(weekday);
        }
        // Stops before the count, so the eight keys are "MainTipp0" to "MainTipp7".
        for (var n = 0; n < MainTippCount; n++)
        {
            Add(MainTipp(n));
        }
        // Five options give ten keys, a name and a description for each, all listed without
        // placeholders.
        for (var option = 1; option <= MarketingOptionCount; option++)
        {
            Add(MarketingOptionName(option));
            Add(MarketingOptionDescription(option));
        }
        // One index serves both kinds, so each pass adds four keys and the three passes add
        // twelve.
        for (var staff = 1; staff <= StaffPerKind; staff++)
        {
            Add(ServiceStaffName(staff));
            Add(ServiceStaffDescription(staff));
            Add(EntertainmentStaffName(staff));
            Add(EntertainmentStaffDescription(staff));
        }
        // Takes its bound from the list itself, so an upgrade appended to UpgradeKeys is covered
        // without a change here.
        for (var upgrade = 0; upgrade < UpgradeKeys.Count; upgrade++)
        {
            Add(UpgradeName(upgrade));
            Add(UpgradeDescription(upgrade));
        }
        // Passes the zero-based index, and the builders add the 1: the loop runs from 0 to 7 and
        // the keys from "stand1Name" to "stand8Description".
        for (var stand = 0; stand < StandCount; stand++)
        {
            Add(StandName(stand));
            Add(StandDescription(stand));
        }
        // The 45 goals and the notice make 46 numbers, so this adds 92 keys.
        foreach (var goal in GoalNumbers)
        {
            Add(GoalTitle(goal));
            Add(GoalDescription(goal));
        }
        // Fourteen topics give 28 keys. The bound is HelpTopicCount and not the last topic's
        // constant, so a new topic counts only once that number is raised.
        for (var topic = 0; topic < HelpTopicCount; topic++)
        {
            Add(HelpTitle(topic));
            Add(HelpInfo(topic));
        }
        for (var page = 1; page <= DadHelpPages; page++)
        {
            Add(DadHelp(page));
        }
        for (var page = 1; page <= DadGameOverPages; page++)
        {
            Add(DadGameOver(page));
        }
        // Walks DadEndPages instead of a plain range because of the gap between pages 5 and 10.
        foreach (var page in DadEndPages)
        {
            // GetValueOrDefault gives 0 for a page without an entry, so page 4 is listed with 4
            // placeholders and pages 0 and 10 with none. A page whose text gains a value needs an
            // entry in DadEndArgs.
            Add(DadEnd(page), DadEndArgs.GetValueOrDefault(page));
        }
        // Lists the tutorial pages with zero placeholders, whereas the OnPad variants take one
        // value and come in as constants with their own TextArgs.
        foreach (var page in TutorialPages)
        {
            Add(Tutorial(page));
        }
        // Covers "saying1" to "saying4", which exist only as entries in Sayings; one added to that
        // list is picked up here by itself.
        foreach (var saying in Sayings)
        {
            Add(saying);
        }
        // All keeps this list in _all, so later reads return the same list without repeating the
        // reflection.
        return keys;
    }
}
