using System.Text.Json;
using System.Text.Json.Serialization;
using Sunstand.Engine.Core;

namespace Sunstand.Engine.Platform;

/// <summary>
/// Text, integer and float settings by key, kept in one JSON file. Every change is written
/// at once and atomically; an unreadable file is moved aside and the store starts empty.
/// A value stored as one kind is not returned when asked for as another kind.
/// </summary>
public sealed class PreferencesStore
{
    private readonly string? _path;
    private StoreFile _data = new();

    // A folder that refuses one write refuses them all: the log hears of it once.
    private bool _saveFailureLogged;

    // The file is there but could not be opened: the player's settings may be in it, so it is never written over.
    private bool _fileUnavailable;

    /// <summary>A store kept in memory only (tests, simulations).</summary>
    public PreferencesStore()
    {
    }

    public PreferencesStore(string path)
    {
        _path = path;
        Load();
    }

    /// <summary>The store the game reads and writes; in memory until the host opens the user's file.</summary>
    public static PreferencesStore Current { get; set; } = new();

    public string? FilePath => _path;

    public const string FileName = "preferences.json";

    public static string DefaultPath() => System.IO.Path.Combine(UserFolders.ConfigFolder(), FileName);

    /// <summary>
    /// The player's own store. When its folder can't be made (a file in its place, no rights) the
    /// game still starts, with the defaults kept in memory, and says so once in the log.
    /// </summary>
    public static PreferencesStore OpenUserFile()
    {
        try
        {
            return new PreferencesStore(DefaultPath());
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The settings folder could not be opened ({ex.Message}); defaults are used and changes are not kept.");
            return new PreferencesStore();
        }
    }

    public bool HasKey(string key) =>
        _data.Strings.ContainsKey(key) || _data.Ints.ContainsKey(key) || _data.Floats.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") => _data.Strings.GetValueOrDefault(key, defaultValue);

    public int GetInt(string key, int defaultValue = 0) => _data.Ints.GetValueOrDefault(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _data.Floats.GetValueOrDefault(key, defaultValue);

    /// <summary>The value when the key is stored as this kind; false when it is missing or of another kind.</summary>
    public bool TryGetString(string key, out string value) => _data.Strings.TryGetValue(key, out value!);

    public bool TryGetInt(string key, out int value) => _data.Ints.TryGetValue(key, out value);

    public bool TryGetFloat(string key, out float value) => _data.Floats.TryGetValue(key, out value);

    public void SetString(string key, string value)
    {
        RemoveEverywhere(key);
        _data.Strings[key] = value;
        Save();
    }

    public void SetInt(string key, int value)
    {
        RemoveEverywhere(key);
        _data.Ints[key] = value;
        Save();
    }

    public void SetFloat(string key, float value)
    {
        RemoveEverywhere(key);
        _data.Floats[key] = value;
        Save();
    }

    public void DeleteKey(string key)
    {
        RemoveEverywhere(key);
        Save();
    }

    public void DeleteAll()
    {
        _data = new StoreFile();
        Save();
    }

    private void RemoveEverywhere(string key)
    {
        _data.Strings.Remove(key);
        _data.Ints.Remove(key);
        _data.Floats.Remove(key);
    }

    private void Load()
    {
        if (_path == null || !File.Exists(_path))
        {
            return;
        }
        string json;
        try
        {
            json = File.ReadAllText(_path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _fileUnavailable = true;
            EngineLog.Warning($"The preferences file {_path} can't be opened ({ex.Message}); defaults are used and the file is left as it is.");
            return;
        }
        try
        {
            _data = JsonSerializer.Deserialize(json, PreferencesJson.Default.StoreFile) ?? new StoreFile();
            // A hand-edited file may say "null" for a section; read it as empty.
            _data.Strings ??= new(StringComparer.Ordinal);
            _data.Ints ??= new(StringComparer.Ordinal);
            _data.Floats ??= new(StringComparer.Ordinal);
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException)
        {
            try
            {
                var aside = AsideFile.KeepAside(_path);
                EngineLog.Warning($"The preferences file could not be read ({ex.Message}); it was moved to {aside} and defaults are used.");
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                _fileUnavailable = true;
                EngineLog.Warning($"Could not move the unreadable preferences aside: {moveError.Message}");
            }
            _data = new StoreFile();
        }
    }

    private void Save()
    {
        if (_path == null || _fileUnavailable)
        {
            return;
        }
        try
        {
            AtomicFile.WriteAllText(_path, JsonSerializer.Serialize(_data, PreferencesJson.Default.StoreFile));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (!_saveFailureLogged)
            {
                _saveFailureLogged = true;
                EngineLog.Error($"Settings could not be saved to {_path}: {ex.Message}");
            }
        }
    }

    internal sealed class StoreFile
    {
        public Dictionary<string, string> Strings { get; set; } = new(StringComparer.Ordinal);
        public Dictionary<string, int> Ints { get; set; } = new(StringComparer.Ordinal);
        public Dictionary<string, float> Floats { get; set; } = new(StringComparer.Ordinal);
    }
}

// Named literals keep NaN and infinities writable: otherwise one odd value would make every later save fail.
[JsonSourceGenerationOptions(WriteIndented = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(PreferencesStore.StoreFile))]
internal sealed partial class PreferencesJson : JsonSerializerContext;
