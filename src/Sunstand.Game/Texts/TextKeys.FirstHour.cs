namespace Sunstand.Game.Texts;

/// <summary>Keys of the first hour's feedback: the report's real result, the shop's and the start check's reasons, what marketing does now.</summary>
public static partial class TextKeys
{
    public const string ReportStockBought = "reportStockBought";
    public const string ReportCash = "reportCash";

    /// <summary>{0} the cash when the stand opened, {1} the cash now.</summary>
    [TextArgs(2)] public const string ReportCashLine = "reportCashLine";

    /// <summary>{0} units free, {1} the storage of the ingredient.</summary>
    [TextArgs(2)] public const string ShopNoRoom = "shopNoRoom";

    /// <summary>{0} the money missing.</summary>
    [TextArgs(1)] public const string ShopShort = "shopShort";

    /// <summary>{0} the list of what is missing.</summary>
    [TextArgs(1)] public const string GateMissing = "gateMissing";

    /// <summary>{0} the ingredient, {1} how many more.</summary>
    [TextArgs(2)] public const string GateMissingItem = "gateMissingItem";

    /// <summary>{0} cups the rest of the stock makes.</summary>
    [TextArgs(1)] public const string GateCups = "gateCups";
    [TextArgs(1)] public const string GateCup = "gateCup";

    /// <summary>{0} percent more budget, {1} percent more patience.</summary>
    [TextArgs(2)] public const string MarketingEffect = "marketingEffect";

    /// <summary>{0} the played time as hours:minutes.</summary>
    [TextArgs(1)] public const string StatPlayedTimeValue = "statPlayedTimeValue";
}
