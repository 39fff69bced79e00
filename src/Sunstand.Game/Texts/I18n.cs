using System.Globalization;
using Sunstand.Engine.Core;
using Sunstand.Engine.Input;
using Sunstand.Engine.Platform;

namespace Sunstand.Game.Texts;

/// <summary>
/// The text catalogue: every player-facing text by key, filled from the language file of the
/// code stored under "lang". Loads itself the first time it is touched.
/// </summary>
public static class I18n
{
    public const string LangKey = "lang";
    public const string DefaultLanguage = "en";
    public const string ResourceFolder = "I18n/";

    private static readonly HashSet<string> ReportedFormats = new(StringComparer.Ordinal);

    // Where language files come from; tests swap in fixture texts.
    private static Func<string, string?> _loadResource = LoadEmbedded;

    static I18n()
    {
        LoadLanguage();
    }

    /// <summary>The catalogue. The same object for the whole run: a reload clears and refills it.</summary>
    public static I18nFields Fields { get; } = new();

    /// <summary>The code of the language file the catalogue holds ("en" when the stored code has none).</summary>
    public static string LoadedLanguage => _loadedLanguage;

    // Follows every load; a fresh run loads before anything reads it.
    private static string _loadedLanguage = DefaultLanguage;

    /// <summary>(Re)loads the catalogue from the language file of the stored code, English when that file is missing.</summary>
    public static void LoadLanguage()
    {
        Fields.Clear();
        ReportedFormats.Clear();
        _loadedLanguage = DefaultLanguage;
        var code = PreferencesStore.Current.GetString(LangKey, DefaultLanguage);
        var loadedCode = code;
        var text = _loadResource(ResourceFolder + code);
        if (text == null)
        {
            loadedCode = DefaultLanguage;
            text = _loadResource(ResourceFolder + DefaultLanguage);
        }
        if (text == null)
        {
            EngineLog.Error("File not found for I18n: Assets/Resources/I18n/" + code + ".txt");
            return;
        }
        _loadedLanguage = loadedCode;
        foreach (var entry in LanguageFile.Parse(text))
        {
            Fields.Add(entry.Key, entry.Text);
        }
        if (loadedCode != DefaultLanguage)
        {
            Fields.SetFallback(LoadFallback());
        }
    }

    /// <summary>Reloads the catalogue (the language screen's confirm).</summary>
    public static void Laden() => LoadLanguage();

    /// <summary>The upper-case two-letter code of the system's UI language, "EN" when it has none in the table.</summary>
    public static string Get2LetterISOCodeFromSystemLanguage()
    {
        var code = SystemLanguage.CodeFor(CultureInfo.CurrentUICulture);
        EngineLog.Info("Lang: " + code);
        return code;
    }

    /// <summary>The system language's code in lower case.</summary>
    public static string GetLanguage() => Get2LetterISOCodeFromSystemLanguage().ToLowerInvariant();

    /// <summary>The catalogue text of the key filled with the arguments; see <see cref="FormatText"/>.</summary>
    public static string Format(string key, params object?[] args) => FormatText(Fields[key], args);

    /// <summary>
    /// The text of a key that says "click", in the pad's words (with its A) when the pad was used
    /// last; any other key's text as it is.
    /// </summary>
    public static string Prompt(string key, InputDevice device) =>
        device == InputDevice.Pad && TextKeys.OnPad.TryGetValue(key, out var onPad)
            ? Format(onPad, Fields[TextKeys.PadNameSouth])
            : Fields[key];

    /// <summary>
    /// Fills numbered placeholders. A text whose placeholders don't fit the arguments (a
    /// translation with "{2}" where two values are given, a stray brace) is shown as it
    /// stands and logged once, never thrown at the screen drawing it.
    /// </summary>
    public static string FormatText(string text, params object?[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException)
        {
            if (ReportedFormats.Add(text))
            {
                EngineLog.Warning($"I18n: the text \"{text}\" does not fit its {args.Length} value(s); shown unformatted.");
            }
            return text;
        }
    }

    /// <summary>Replaces where language files are read from (tests); null restores the embedded files.</summary>
    internal static void UseResourceLoader(Func<string, string?>? loader) => _loadResource = loader ?? LoadEmbedded;

    private static Dictionary<string, string>? LoadFallback()
    {
        var english = _loadResource(ResourceFolder + DefaultLanguage);
        if (english == null)
        {
            return null;
        }
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var entry in LanguageFile.Parse(english))
        {
            texts.TryAdd(entry.Key, entry.Text);
        }
        return texts;
    }

    private static string? LoadEmbedded(string path)
    {
        // The catalogue may be touched before the host's bootstrap; registering twice is harmless.
        GameAssembly.RegisterResources();
        return TextResources.Load(path);
    }
}
