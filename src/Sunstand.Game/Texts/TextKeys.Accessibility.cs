namespace Sunstand.Game.Texts;

public static partial class TextKeys
{
    // ───────────────────────── Options: reading and motion ─────────────────────────
    public const string OptionsUiScale = "optionsUiScale";
    public const string OptionsUiScaleCapped = "optionsUiScaleCapped";
    public const string OptionsTextSpeed = "optionsTextSpeed";
    public const string OptionsTextSlow = "optionsTextSlow";
    public const string OptionsTextNormal = "optionsTextNormal";
    public const string OptionsTextFast = "optionsTextFast";
    public const string OptionsPauseAway = "optionsPauseAway";
    public const string OptionsReducedMotion = "optionsReducedMotion";
    public const string OptionsOff = "optionsOff";
    public const string OptionsOn = "optionsOn";
    public const string OptionsScreenFitHint = "optionsScreenFitHint";

    // ───────────────────────── Tooltips ─────────────────────────
    public const string TipStockEnough = "tipStockEnough";
    public const string TipStockUnused = "tipStockUnused";
    public const string TipCups = "tipCups";
    public const string TipMoney = "tipMoney";
    public const string TipPause = "tipPause";
    public const string TipResume = "tipResume";
    public const string TipSpeedNormal = "tipSpeedNormal";
    public const string TipSpeedFast = "tipSpeedFast";
    public const string TipHelp = "tipHelp";
    public const string TipClose = "tipClose";
    public const string TipUpgradeLocked = "tipUpgradeLocked";
    public const string TipUpgradeOwned = "tipUpgradeOwned";
    public const string TipUpgradeOpen = "tipUpgradeOpen";
    public const string TipIngredientLemons = "tipIngredientLemons";
    public const string TipIngredientSugar = "tipIngredientSugar";
    public const string TipIngredientIce = "tipIngredientIce";
}
