using Sunstand.Engine.Core;
using Sunstand.Engine.Platform;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.Texts;

/// <summary>
/// Serves small language files from memory and a fresh preferences store, and records the log;
/// disposing restores the embedded files, the previous store and reloads the catalogue.
/// </summary>
internal sealed class CatalogueFixture : IDisposable
{
    private readonly PreferencesStore _previousStore = PreferencesStore.Current;
    private readonly Dictionary<string, string> _files = new(StringComparer.Ordinal);

    public CatalogueFixture()
    {
        PreferencesStore.Current = new PreferencesStore();
        I18n.UseResourceLoader(path => _files.GetValueOrDefault(path));
        EngineLog.MessageLogged += Record;
    }

    public List<LogEntry> Log { get; } = [];

    public CatalogueFixture WithFile(string code, string text)
    {
        _files["I18n/" + code] = text;
        return this;
    }

    /// <summary>Stores the language code and loads the catalogue.</summary>
    public void Load(string? lang = null)
    {
        if (lang != null)
        {
            PreferencesStore.Current.SetString("lang", lang);
        }
        I18n.LoadLanguage();
    }

    public void Dispose()
    {
        EngineLog.MessageLogged -= Record;
        PreferencesStore.Current = _previousStore;
        I18n.UseResourceLoader(null);
        I18n.LoadLanguage();
    }

    private void Record(LogEntry entry) => Log.Add(entry);
}
