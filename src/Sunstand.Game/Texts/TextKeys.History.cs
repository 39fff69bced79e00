/*
 * Names the catalogue keys for the day history and for the report's what-if estimate. Its members
 * are public string constants, so BuildAll finds them by reflection and no second registration is
 * needed. TextArgs gives the number of values a text takes; a key without it is listed with zero,
 * so the attribute and the placeholders in the language files have to change together.
 */
namespace Sunstand.Game.Texts;

public static partial class TextKeys
{
    // ───────────────────────── Day history and the report's estimate ─────────────────────────
    public const string StatTabTotals = "statTabTotals";
    public const string StatTabMoney = "statTabMoney";
    public const string StatTabHistory = "statTabHistory";
    public const string HistoryAllAreas = "historyAllAreas";
    public const string HistoryCash = "historyCash";
    public const string HistoryMoneyInOut = "historyMoneyInOut";
    public const string HistoryCupsCustomers = "historyCupsCustomers";
    public const string HistoryPopularitySatisfaction = "historyPopularitySatisfaction";
    public const string HistoryMoneyIn = "historyMoneyIn";
    public const string HistoryMoneyOut = "historyMoneyOut";
    public const string HistoryCups = "historyCups";
    public const string HistoryCustomers = "historyCustomers";
    public const string HistoryPopularity = "historyPopularity";
    public const string HistorySatisfaction = "historySatisfaction";
    public const string HistoryNoDays = "historyNoDays";
    [TextArgs(2)] public const string HistoryDayTitle = "historyDayTitle";
    [TextArgs(1)] public const string HistoryMissingDays = "historyMissingDays";

    public const string WhatIfButton = "whatIfButton";
    public const string WhatIfTitle = "whatIfTitle";
    public const string WhatIfCaveat = "whatIfCaveat";
    public const string WhatIfOption = "whatIfOption";
    public const string WhatIfCups = "whatIfCups";
    public const string WhatIfRevenue = "whatIfRevenue";
    public const string WhatIfSatisfaction = "whatIfSatisfaction";
    public const string WhatIfToday = "whatIfToday";
    /// <summary>
    /// Takes two values, while the six recipe keys that follow, from WhatIfLemonsMore to
    /// WhatIfIceLess, take none and can be shown without formatting.
    /// </summary>
    [TextArgs(2)] public const string WhatIfPrice = "whatIfPrice";
    public const string WhatIfLemonsMore = "whatIfLemonsMore";
    public const string WhatIfLemonsLess = "whatIfLemonsLess";
    public const string WhatIfSugarMore = "whatIfSugarMore";
    public const string WhatIfSugarLess = "whatIfSugarLess";
    public const string WhatIfIceMore = "whatIfIceMore";
    public const string WhatIfIceLess = "whatIfIceLess";
    [TextArgs(5)] public const string WhatIfBestPrice = "whatIfBestPrice";

    /// <summary><see cref="WhatIfBestPrice"/> where the day sold one cup.</summary>
    [TextArgs(5)] public const string WhatIfBestPriceFromOneCup = "whatIfBestPriceFromOneCup";
    /// <summary>
    /// One placeholder fewer than WhatIfBestPrice: code that switches between these keys has to
    /// pass four values, {0} to {3}, instead of five.
    /// </summary>
    [TextArgs(4)] public const string WhatIfBestPriceSameCups = "whatIfBestPriceSameCups";
    [TextArgs(4)] public const string WhatIfBestPriceSameCup = "whatIfBestPriceSameCup";
    [TextArgs(3)] public const string WhatIfBestRecipe = "whatIfBestRecipe";
    public const string WhatIfNoBetter = "whatIfNoBetter";
}
