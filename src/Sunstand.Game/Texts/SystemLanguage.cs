using System.Globalization;

namespace Sunstand.Game.Texts;

/// <summary>The two-letter codes the game shows for the system language.</summary>
public static class SystemLanguage
{
    // Keyed by the culture's ISO 639-1 language. A few codes are the older ones the game
    // has always shown: Belarusian "BY", Hebrew "IW", Indonesian "IN"; Serbian, Croatian
    // and Bosnian share "SH"; both Norwegian written forms give "NO".
    private static readonly Dictionary<string, string> Codes = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = "AF", ["ar"] = "AR", ["eu"] = "EU", ["be"] = "BY", ["bg"] = "BG",
        ["ca"] = "CA", ["zh"] = "ZH", ["cs"] = "CS", ["da"] = "DA", ["nl"] = "NL",
        ["en"] = "EN", ["et"] = "ET", ["fo"] = "FO", ["fi"] = "FI", ["fr"] = "FR",
        ["de"] = "DE", ["el"] = "EL", ["he"] = "IW", ["iw"] = "IW", ["hu"] = "HU",
        ["is"] = "IS", ["id"] = "IN", ["in"] = "IN", ["it"] = "IT", ["ja"] = "JA",
        ["ko"] = "KO", ["lv"] = "LV", ["lt"] = "LT", ["no"] = "NO", ["nb"] = "NO",
        ["nn"] = "NO", ["pl"] = "PL", ["pt"] = "PT", ["ro"] = "RO", ["ru"] = "RU",
        ["sh"] = "SH", ["sr"] = "SH", ["hr"] = "SH", ["bs"] = "SH", ["sk"] = "SK",
        ["sl"] = "SL", ["es"] = "ES", ["sv"] = "SV", ["th"] = "TH", ["tr"] = "TR",
        ["uk"] = "UK", ["vi"] = "VI",
    };

    /// <summary>The code for the culture's language; "EN" for a language outside the table (and the invariant culture).</summary>
    public static string CodeFor(CultureInfo culture) =>
        Codes.GetValueOrDefault(culture.TwoLetterISOLanguageName, "EN");
}
