/*
 * Catalogue keys for the reading and motion options, held as plain string constants. None carries
 * TextArgs, so BuildAll's reflection lists them with zero placeholders; a text that gains a "{0}"
 * needs the attribute added here.
 */
namespace Sunstand.Game.Texts;

public static partial class TextKeys
{
    // ───────────────────────── Options: reading and motion ─────────────────────────
    public const string OptionsUiScale = "optionsUiScale";
    public const string OptionsTextSpeed = "optionsTextSpeed";
    public const string OptionsTextSlow = "optionsTextSlow";
    public const string OptionsTextNormal = "optionsTextNormal";
    public const string OptionsTextFast = "optionsTextFast";
    public const string OptionsPauseAway = "optionsPauseAway";
    public const string OptionsReducedMotion = "optionsReducedMotion";
    public const string OptionsOff = "optionsOff";
    public const string OptionsOn = "optionsOn";
    public const string OptionsScreenFitHint = "optionsScreenFitHint";
}
