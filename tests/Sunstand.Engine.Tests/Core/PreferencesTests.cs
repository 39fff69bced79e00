/*
 * Checks the preferences store against real files: which defaults it gives, what it writes, and
 * how it copes with a file that is damaged, empty or impossible to write. No test asks for a save,
 * so each change has to reach the disk by itself; tests show this by opening a second store on the
 * same path. xUnit makes a new instance for each test case, which gives each its own folder, and
 * Dispose removes it.
 */
using Sunstand.Engine.Core;
using Sunstand.Engine.Platform;

namespace Sunstand.Engine.Tests.Core;

public sealed class PreferencesTests : IDisposable
{
    /// <summary>
    /// Only names the folder. Tests that need a file in place create it first; otherwise the store
    /// has to create it when it writes.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "sunstand-prefs-" + Guid.NewGuid().ToString("N"));
    private string FilePath => Path.Combine(_folder, "preferences.json");

    public void Dispose()
    {
        // A test that only reads leaves no folder behind, and deleting a missing one would throw.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void A_missing_key_gives_the_default_of_each_read_and_stores_nothing()
    {
        var store = new PreferencesStore(FilePath);
        Assert.Equal(1f, store.GetFloat("sfxVol", 1f));
        // A different default for the same key: had the first read stored its default, this would
        // give 1.
        Assert.Equal(0.5f, store.GetFloat("sfxVol", 0.5f));
        Assert.Equal(3, store.GetInt("defaultGameSpeed", 3));
        Assert.Equal("EN", store.GetString("lang", "EN"));
        Assert.False(store.HasKey("sfxVol"));
        Assert.False(File.Exists(FilePath));
    }

    [Fact]
    public void Values_survive_a_restart_exactly()
    {
        var store = new PreferencesStore(FilePath);
        store.SetFloat("sfxVol", 0.8f);
        store.SetInt("tempUnit", 1);
        store.SetString("lang", "Größe €");
        // One third has no short decimal form, so it comes back equal only if it is written with
        // enough digits.
        store.SetFloat("musicVol", 1f / 3f);

        var reopened = new PreferencesStore(FilePath);
        Assert.Equal(0.8f, reopened.GetFloat("sfxVol"));
        Assert.Equal(1f / 3f, reopened.GetFloat("musicVol"));
        Assert.Equal(1, reopened.GetInt("tempUnit"));
        Assert.Equal("Größe €", reopened.GetString("lang"));
    }

    [Fact]
    public void A_key_holds_one_kind_at_a_time_and_deleting_it_persists()
    {
        var store = new PreferencesStore(FilePath);
        store.SetInt("x", 4);
        store.SetString("x", "four");
        // Setting the string removed the integer, so this gives the default and not the old 4.
        Assert.Equal(-1, store.GetInt("x", -1));
        Assert.Equal("four", store.GetString("x"));
        store.DeleteKey("x");
        Assert.False(new PreferencesStore(FilePath).HasKey("x"));
    }

    /// <summary>
    /// The second row is well-formed JSON with text where a number belongs; it is treated the same
    /// way as broken syntax.
    /// </summary>
    [Theory]
    [InlineData("{ this is not json")]
    [InlineData("{\"Ints\": {\"a\": \"text\"}}")]
    [InlineData("\u0000\u0001garbage")]
    public void An_unreadable_file_is_moved_aside_and_the_store_starts_empty(string content)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(FilePath, content);
        var warnings = new List<string>();
        void Listen(LogEntry e)
        {
            if (e.Level == LogLevel.Warning)
            {
                warnings.Add(e.Message);
            }
        }
        EngineLog.MessageLogged += Listen;
        PreferencesStore store;
        try
        {
            store = new PreferencesStore(FilePath);
        }
        finally
        {
            EngineLog.MessageLogged -= Listen;
        }
        Assert.Single(warnings);
        Assert.False(store.HasKey("a"));
        Assert.False(File.Exists(FilePath));
        // The old content is kept beside the original path, which is left free for the next write.
        Assert.Equal(content, File.ReadAllText(FilePath + ".unreadable"));

        store.SetInt("a", 2);
        Assert.Equal(2, new PreferencesStore(FilePath).GetInt("a"));
    }

    /// <summary>
    /// A bare null gives no object at all, and the second row gives null sections; both must act as
    /// empty for reading and for writing.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("{\"Strings\": null, \"Ints\": null, \"Floats\": null}")]
    [InlineData("{}")]
    public void A_file_with_empty_sections_reads_as_defaults_and_can_be_written(string content)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(FilePath, content);
        var store = new PreferencesStore(FilePath);
        Assert.Equal("EN", store.GetString("lang", "EN"));
        Assert.Equal(1f, store.GetFloat("sfxVol", 1f));
        Assert.False(store.HasKey("lang"));
        store.SetString("lang", "DE");
        Assert.Equal("DE", new PreferencesStore(FilePath).GetString("lang"));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Odd_float_values_neither_crash_the_save_nor_lose_the_other_settings(float odd)
    {
        var store = new PreferencesStore(FilePath);
        store.SetInt("kept", 5);
        // JSON has no number for NaN or infinity, so a plain save could fail or leave a file that
        // can't be read, taking "kept" with it.
        store.SetFloat("odd", odd);
        var reopened = new PreferencesStore(FilePath);
        Assert.Equal(5, reopened.GetInt("kept"));
        // Assert.Equal treats NaN as equal to NaN, which the == operator does not.
        Assert.Equal(odd, reopened.GetFloat("odd"));
    }

    [Fact]
    public void A_store_that_cannot_write_logs_an_error_and_keeps_working_in_memory()
    {
        Directory.CreateDirectory(_folder);
        var blocker = Path.Combine(_folder, "blocker");
        // A file stands where the store needs a folder, so the write fails without any change to
        // access rights.
        File.WriteAllText(blocker, "a file where a folder should be");
        var errors = 0;
        void Listen(LogEntry e) => errors += e.Level == LogLevel.Error ? 1 : 0;
        EngineLog.MessageLogged += Listen;
        try
        {
            var store = new PreferencesStore(Path.Combine(blocker, "preferences.json"));
            store.SetInt("a", 1);
            Assert.Equal(1, store.GetInt("a"));
        }
        finally
        {
            EngineLog.MessageLogged -= Listen;
        }
        // Exactly one: the failed write is reported once, and opening the store adds no error of
        // its own.
        Assert.Equal(1, errors);
    }
}
