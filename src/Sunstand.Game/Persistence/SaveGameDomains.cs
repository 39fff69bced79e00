using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Persistence;

/// <summary>
/// What every member of a save record may hold once it is read: one line per member, in the
/// record's order. A file is only data — a damaged or hand-edited one must not soft-lock a
/// screen, end the game on load or put "$NaN" on it — so each member is brought into its
/// domain after reading. A new member of <see cref="SaveGame"/> gets its line here too (a test
/// checks that none is missing).
/// </summary>
public static class SaveGameDomains
{
    /// <summary>The largest count a file may hold: far above any game, far below where adding to it overflows.</summary>
    public const int CountLimit = 1_000_000_000;

    /// <summary>The largest sum of money a file may hold, either way; keeps every sum of sums finite.</summary>
    public const float MoneyLimit = 1e12f;

    /// <summary>Range of the stored day's temperature in degrees Celsius.</summary>
    public const float ColdestDay = -40f;
    public const float HottestDay = 60f;

    // What the screens let the player choose (the save code sits below them, so a test keeps
    // these equal to the screens' own limits).
    public const int NameMaxLength = 24;
    public const float LowestDifficulty = 0.5f;
    public const float HighestDifficulty = 2f;
    public const string LanguageFallback = "de";
    public const int RecipeSmallest = 1;
    public const int RecipeLargest = 9;
    public const float LowestPrice = 0.5f;
    public const float HighestPrice = 10f;
    public const float HighestAdvertising = 20f;
    public const int LastSkill = 4;
    public const int NegotiationMaxLevel = 9;
    public const int MarketingMaxLevel = 10;
    public const int TradingMaxLevel = 9;
    public const int ProductivityMaxLevel = 7;

    /// <summary>Entries of the saved <see cref="SaveGame.upgradeBought"/>: room for more upgrades than there are.</summary>
    public const int UpgradeSlots = 16;

    /// <summary>Entries of the saved <see cref="SaveGame.ItemsInStorage"/>: lemons, sugar, ice, cups.</summary>
    public const int Ingredients = 4;

    private static readonly IReadOnlyList<string> Languages = ["en", "de"];

    public static IReadOnlyList<MemberDomain> Table { get; } =
    [
        MemberDomain.Name(nameof(SaveGame.saveName), r => ref r.saveName, NameMaxLength),
        MemberDomain.Real(nameof(SaveGame.difficulty), r => ref r.difficulty, LowestDifficulty, HighestDifficulty, 1f),
        MemberDomain.Real(nameof(SaveGame.money), r => ref r.money, -MoneyLimit, MoneyLimit, Game_Variables.StartMoney),
        MemberDomain.Count(nameof(SaveGame.day), r => ref r.day),
        MemberDomain.OneOf(nameof(SaveGame.Language), r => ref r.Language, Languages, LanguageFallback),
        MemberDomain.OneOf(nameof(SaveGame.currentArea), r => ref r.currentArea, lvl_params.AreaKeys, lvl_params.AreaKeys[0]),
        MemberDomain.Wholes(nameof(SaveGame.Rezept), r => ref r.Rezept, 3, RecipeSmallest, RecipeLargest),
        MemberDomain.Real(nameof(SaveGame.LemonadePrice), r => ref r.LemonadePrice, LowestPrice, HighestPrice, 0.8f),
        MemberDomain.Count(nameof(SaveGame.AmountInPitcher), r => ref r.AmountInPitcher),
        MemberDomain.Whole(nameof(SaveGame.PitcherSize), r => ref r.PitcherSize, 5, 9),
        MemberDomain.Counts(nameof(SaveGame.ItemsInStorage), r => ref r.ItemsInStorage, Ingredients),
        MemberDomain.Count(nameof(SaveGame.lemonsYesterday), r => ref r.lemonsYesterday),
        MemberDomain.Count(nameof(SaveGame.lemonsToday), r => ref r.lemonsToday),
        MemberDomain.Count(nameof(SaveGame.lemonsUsed), r => ref r.lemonsUsed),
        MemberDomain.Reals(nameof(SaveGame.popularity), r => ref r.popularity, Game_Variables.AreaSlots, 0f, 100f),
        MemberDomain.Reals(nameof(SaveGame.satisfaction), r => ref r.satisfaction, Game_Variables.AreaSlots, 0f, 100f),
        MemberDomain.Real(nameof(SaveGame.Advertising_Money), r => ref r.Advertising_Money, 0f, HighestAdvertising, 0f),
        MemberDomain.Whole(nameof(SaveGame.whichStand), r => ref r.whichStand, 0, Stand.Count - 1),
        MemberDomain.Flags(nameof(SaveGame.standBought), r => ref r.standBought, Stand.Count),
        MemberDomain.Flags(nameof(SaveGame.upgradeBought), r => ref r.upgradeBought, UpgradeSlots),
        MemberDomain.Flag(nameof(SaveGame.UsTimeShow)),
        MemberDomain.Flag(nameof(SaveGame.isCelsius)),
        MemberDomain.Whole(nameof(SaveGame.whichResearch), r => ref r.whichResearch, 0, LastSkill),
        MemberDomain.Count(nameof(SaveGame.researchTimeLeft), r => ref r.researchTimeLeft),
        MemberDomain.Whole(nameof(SaveGame.negotiationSkill), r => ref r.negotiationSkill, 0, NegotiationMaxLevel),
        MemberDomain.Whole(nameof(SaveGame.marketingSkill), r => ref r.marketingSkill, 0, MarketingMaxLevel),
        MemberDomain.Whole(nameof(SaveGame.tradingSkill), r => ref r.tradingSkill, 0, TradingMaxLevel),
        MemberDomain.Real(nameof(SaveGame.earnedMoneyTotal), r => ref r.earnedMoneyTotal, 0f, MoneyLimit, 0f),
        MemberDomain.Count(nameof(SaveGame.servedCostumersTotal), r => ref r.servedCostumersTotal),
        MemberDomain.Count(nameof(SaveGame.costumerHighStatisfaction), r => ref r.costumerHighStatisfaction),
        MemberDomain.Count(nameof(SaveGame.maxAdvertisingDays), r => ref r.maxAdvertisingDays),
        MemberDomain.Real(nameof(SaveGame.totalEmployeeMoney), r => ref r.totalEmployeeMoney, 0f, MoneyLimit, 0f),
        MemberDomain.Real(nameof(SaveGame.totalFeeMoney), r => ref r.totalFeeMoney, 0f, MoneyLimit, 0f),
        MemberDomain.Count(nameof(SaveGame.missedByMoney), r => ref r.missedByMoney),
        MemberDomain.Count(nameof(SaveGame.missedByTime), r => ref r.missedByTime),
        MemberDomain.Count(nameof(SaveGame.missedByOutOfBusiness), r => ref r.missedByOutOfBusiness),
        MemberDomain.Count(nameof(SaveGame.totalIceMelted), r => ref r.totalIceMelted),
        MemberDomain.Count(nameof(SaveGame.totalLemonsSpoiled), r => ref r.totalLemonsSpoiled),
        MemberDomain.Count(nameof(SaveGame.totalHiredServiceStaff), r => ref r.totalHiredServiceStaff),
        MemberDomain.Count(nameof(SaveGame.totalHiredEntertaimentStaff), r => ref r.totalHiredEntertaimentStaff),
        MemberDomain.Whole(nameof(SaveGame.unlockedAreas), r => ref r.unlockedAreas, 0, lvl_params.AreaKeys.Count),
        MemberDomain.Whole(nameof(SaveGame.weatherForecast), r => ref r.weatherForecast, 0, Game_Variables.WeatherKeys.Count - 1),
        MemberDomain.Real(nameof(SaveGame.tempInCelsius), r => ref r.tempInCelsius, ColdestDay, HottestDay, 20f),
        MemberDomain.Real(nameof(SaveGame.loanLeft), r => ref r.loanLeft, 0f, MoneyLimit, 0f),
        MemberDomain.Count(nameof(SaveGame.loanDayleft), r => ref r.loanDayleft),
        MemberDomain.Flag(nameof(SaveGame.isOutofBusiness)),
        MemberDomain.Flags(nameof(SaveGame.goalsAchived), r => ref r.goalsAchived, Game_Variables.NewGameGoalSlots),
        MemberDomain.Whole(nameof(SaveGame.serviceStaff), r => ref r.serviceStaff, 0, 3),
        MemberDomain.Whole(nameof(SaveGame.entertaimentStaff), r => ref r.entertaimentStaff, 0, 3),
        MemberDomain.Whole(nameof(SaveGame.levelUnlocked), r => ref r.levelUnlocked, 0, lvl_params.AreaKeys.Count - 1),
        MemberDomain.Whole(nameof(SaveGame.Weekday), r => ref r.Weekday, 0, 6),
        MemberDomain.Slot(nameof(SaveGame.SaveGameNumber), r => ref r.SaveGameNumber, SaveGameFile.SlotCount),
        MemberDomain.Count(nameof(SaveGame.DayMaxAdvertisingSpended), r => ref r.DayMaxAdvertisingSpended),
        MemberDomain.OneOf(nameof(SaveGame.DaileyHint), r => ref r.DaileyHint, TextKeys.DailyHintKeys, TextKeys.HintOK),
        MemberDomain.Flag(nameof(SaveGame.dadHelped)),
        MemberDomain.Count(nameof(SaveGame.AdvertisingBoni), r => ref r.AdvertisingBoni),
        MemberDomain.Count(nameof(SaveGame.totalOutOfBusiness), r => ref r.totalOutOfBusiness),
        MemberDomain.Count(nameof(SaveGame.costumerScore), r => ref r.costumerScore),
        MemberDomain.Real(nameof(SaveGame.PaidforAdvertisingTotal), r => ref r.PaidforAdvertisingTotal, 0f, MoneyLimit, 0f),
        MemberDomain.Count(nameof(SaveGame.StaffScore), r => ref r.StaffScore),
        MemberDomain.Flag(nameof(SaveGame.dadReviewd)),
        MemberDomain.Count(nameof(SaveGame.Highscore), r => ref r.Highscore),
        MemberDomain.Flag(nameof(SaveGame.hasSendHighscore)),
        MemberDomain.Flags(nameof(SaveGame.findPerfectRecipe), r => ref r.findPerfectRecipe, Game_Variables.PerfectRecipeSlots),
        MemberDomain.Whole(nameof(SaveGame.Season), r => ref r.Season, 1, 3),
        MemberDomain.Count(nameof(SaveGame.playedTime), r => ref r.playedTime),
        MemberDomain.Flag(nameof(SaveGame.newSaveSystem)),
        MemberDomain.Whole(nameof(SaveGame.productivity), r => ref r.productivity, 0, ProductivityMaxLevel),
        MemberDomain.Count(nameof(SaveGame.totalResearchTime), r => ref r.totalResearchTime),
        MemberDomain.Real(nameof(SaveGame.moneySpentTotal), r => ref r.moneySpentTotal, 0f, MoneyLimit, 0f),
        MemberDomain.Flag(nameof(SaveGame.GameOver)),
        MemberDomain.Count(nameof(SaveGame.GameOverDay), r => ref r.GameOverDay),
        MemberDomain.Count(nameof(SaveGame.SaveGeneration), r => ref r.SaveGeneration),
        MemberDomain.Real(nameof(SaveGame.moneyBookOpening), r => ref r.moneyBookOpening, -MoneyLimit, MoneyLimit, Game_Variables.StartMoney),
        MemberDomain.Sums(nameof(SaveGame.moneyBook), r => ref r.moneyBook, [.. MoneyFlows.All.Select(f => f.ToString())], MoneyLimit),
    ];

    /// <summary>What several members hold together; kept once every member is in its own domain.</summary>
    public static IReadOnlyList<MemberDomain> Relations { get; } =
    [
        MemberDomain.Relation("stand in use owned", "the first stand is every game's; a stand in use that is not owned becomes the first",
            r =>
            {
                r.standBought[Stand.LemonCrate] = true;
                r.whichStand = r.standBought[r.whichStand] ? r.whichStand : Stand.LemonCrate;
            },
            r => r.standBought[Stand.LemonCrate] && r.standBought[r.whichStand]),
        // Not the stand in use's room alone: a smaller stand put in use keeps the stock bought before.
        MemberDomain.Relation("stock within storage", "each ingredient at most what the largest stand owned stores, clamped",
            r =>
            {
                for (var i = 0; i < Ingredients; i++)
                {
                    r.ItemsInStorage[i] = Math.Min(r.ItemsInStorage[i], Room(r, i));
                }
            },
            r => Enumerable.Range(0, Ingredients).All(i => r.ItemsInStorage[i] <= Room(r, i))),
    ];

    /// <summary>Brings every member of a record read from slot <paramref name="slot"/> into its domain, then their relations.</summary>
    public static void BringIn(SaveGame record, int slot)
    {
        foreach (var rule in Table.Concat(Relations))
        {
            rule.BringIn(record, slot);
        }
    }

    /// <summary>The members and relations outside their domains (none once <see cref="BringIn"/> ran).</summary>
    public static IEnumerable<string> Outside(SaveGame record)
    {
        var members = Table.Where(rule => !rule.Holds(record)).Select(rule => rule.Member).ToList();
        // A relation reads members in their domains only.
        return members.Count > 0 ? members : Relations.Where(rule => !rule.Holds(record)).Select(rule => rule.Member);
    }

    private static int Room(SaveGame record, int ingredient) =>
        Enumerable.Range(0, Stand.Count).Where(s => record.standBought[s]).Max(s => Game_Variables.StorageCapacity(s)[ingredient]);
}
