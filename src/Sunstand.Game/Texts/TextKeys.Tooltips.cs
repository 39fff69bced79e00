/*
 * Names the tooltip texts as constants that BuildAll gathers by reflection, with TextArgs stating
 * how many values each text takes. Those without the attribute are listed with zero placeholders
 * and shown as they stand.
 */
namespace Sunstand.Game.Texts;

public static partial class TextKeys
{
    // ───────────────────────── Tooltips ─────────────────────────
    [TextArgs(3)] public const string TooltipStockPitchers = "tooltipStockPitchers";
    /// <summary>
    /// Two values where TooltipStockPitchers takes three, so choosing the form also changes the
    /// argument list. The cup tooltips follow the same pattern: three for the plural, two for the
    /// single cup and two for none.
    /// </summary>
    [TextArgs(2)] public const string TooltipStockPitcher = "tooltipStockPitcher";
    [TextArgs(2)] public const string TooltipStockNoPitcher = "tooltipStockNoPitcher";
    [TextArgs(3)] public const string TooltipStockCups = "tooltipStockCups";
    [TextArgs(2)] public const string TooltipStockCup = "tooltipStockCup";
    [TextArgs(2)] public const string TooltipStockNoCup = "tooltipStockNoCup";
    [TextArgs(1)] public const string TooltipMoney = "tooltipMoney";
    [TextArgs(1)] public const string TooltipPause = "tooltipPause";
    [TextArgs(1)] public const string TooltipSpeedFast = "tooltipSpeedFast";
    [TextArgs(1)] public const string TooltipSpeedNormal = "tooltipSpeedNormal";
    public const string TooltipHelp = "tooltipHelp";
    public const string TooltipPrevious = "tooltipPrevious";
    public const string TooltipNext = "tooltipNext";
    [TextArgs(1)] public const string TooltipOwned = "tooltipOwned";
    [TextArgs(2)] public const string TooltipUpgradeLocked = "tooltipUpgradeLocked";
    [TextArgs(3)] public const string TooltipAreaLocked = "tooltipAreaLocked";
    [TextArgs(3)] public const string TooltipMarketingLocked = "tooltipMarketingLocked";
}
