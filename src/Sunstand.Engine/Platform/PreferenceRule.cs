namespace Sunstand.Engine.Platform;

/// <summary>
/// What one key of the preferences may hold, and how a stored value outside that is brought in.
/// Each line is made from the key's own reader, which returns the value the game uses (the
/// default when the key is missing or of another kind), so the file and the readers agree.
/// </summary>
public sealed class PreferenceRule
{
    private readonly Func<PreferencesStore, bool> _holds;
    private readonly Action<PreferencesStore> _bringIn;

    private PreferenceRule(string key, string domain, Func<PreferencesStore, bool> holds, Action<PreferencesStore> bringIn)
    {
        Key = key;
        Domain = domain;
        _holds = holds;
        _bringIn = bringIn;
    }

    public string Key { get; }

    /// <summary>The domain in words, with what a value outside it becomes.</summary>
    public string Domain { get; }

    /// <summary>Whether the stored value is inside the domain (a missing key is: its reader gives the default).</summary>
    public bool Holds(PreferencesStore store) => _holds(store);

    /// <summary>Stores the value the reader gives in place of one outside the domain; one of another kind is removed.</summary>
    public void BringIn(PreferencesStore store)
    {
        if (!store.HasKey(Key) || Holds(store))
        {
            return;
        }
        _bringIn(store);
    }

    public static PreferenceRule Whole(string key, string domain, Func<PreferencesStore, int> read) =>
        new(key, domain,
            s => !s.HasKey(key) || (s.TryGetInt(key, out var v) && v == read(s)),
            s => Replace(s, key, s.TryGetInt(key, out _), () => s.SetInt(key, read(s))));

    public static PreferenceRule Real(string key, string domain, Func<PreferencesStore, float> read) =>
        new(key, domain,
            s => !s.HasKey(key) || (s.TryGetFloat(key, out var v) && v.Equals(read(s))),
            s => Replace(s, key, s.TryGetFloat(key, out _), () => s.SetFloat(key, read(s))));

    public static PreferenceRule Text(string key, string domain, Func<PreferencesStore, string> read) =>
        new(key, domain,
            s => !s.HasKey(key) || (s.TryGetString(key, out var v) && v == read(s)),
            s => Replace(s, key, s.TryGetString(key, out _), () => s.SetString(key, read(s))));

    /// <summary>Brings every key of <paramref name="rules"/> into its domain; the file is written only when one was outside.</summary>
    public static void BringIn(PreferencesStore store, IEnumerable<PreferenceRule> rules)
    {
        foreach (var rule in rules)
        {
            rule.BringIn(store);
        }
    }

    private static void Replace(PreferencesStore store, string key, bool sameKind, Action set)
    {
        if (sameKind)
        {
            set();
        }
        else
        {
            store.DeleteKey(key);
        }
    }
}
