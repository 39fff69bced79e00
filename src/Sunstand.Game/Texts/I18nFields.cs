using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Sunstand.Engine.Core;

namespace Sunstand.Game.Texts;

/// <summary>
/// The catalogue's texts by key. Reading a key the language file lacks never throws: it gives
/// the English text, else the key itself, and the key is logged once per load so a gap in a
/// language file shows up without flooding the log every frame.
/// </summary>
public sealed class I18nFields : IReadOnlyDictionary<string, string>
{
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private IReadOnlyDictionary<string, string>? _fallback;

    public int Count => _texts.Count;

    public IEnumerable<string> Keys => _texts.Keys;

    public IEnumerable<string> Values => _texts.Values;

    /// <summary>The text for the key; a missing key gives the English text or the key itself.</summary>
    public string this[string key]
    {
        get
        {
            if (_texts.TryGetValue(key, out var text))
            {
                return text;
            }
            ReportMissing(key);
            return _fallback != null && _fallback.TryGetValue(key, out var english) ? english : key;
        }
    }

    public bool ContainsKey(string key) => _texts.ContainsKey(key);

    /// <summary>Only the loaded language's own texts; no fallback.</summary>
    public bool TryGetValue(string key, [MaybeNullWhen(false)] out string value) => _texts.TryGetValue(key, out value);

    public IEnumerator<KeyValuePair<string, string>> GetEnumerator() => _texts.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Empties the catalogue in place (its identity stays, so held references see the reload).</summary>
    internal void Clear()
    {
        _texts.Clear();
        _reportedMissing.Clear();
        _fallback = null;
    }

    /// <summary>Adds an entry; a repeated key keeps its first text and is logged.</summary>
    internal void Add(string key, string text)
    {
        if (!_texts.TryAdd(key, text))
        {
            EngineLog.Warning($"I18n: the key \"{key}\" occurs more than once; its first text is kept.");
        }
    }

    /// <summary>The texts that answer for keys this language lacks (English when another language is loaded).</summary>
    internal void SetFallback(IReadOnlyDictionary<string, string>? fallback) => _fallback = fallback;

    private void ReportMissing(string key)
    {
        if (_reportedMissing.Add(key))
        {
            EngineLog.Warning($"I18n: no text for the key \"{key}\".");
        }
    }
}
