/*
 * Follows the settings from the preferences store into the running game. loadPrefs copies the
 * stored values into the static Game_Variables, putting a default in place of what is missing and
 * correcting what is out of range. Two further tests cover the store on a file it can neither read
 * nor replace, and setResolution, which applies the stored screen correction to the UI. Tests that
 * use PreferencesStore.Current create the SaveFolderFixture first.
 */
using System.Numerics;
using Sunstand.Engine.Hosting;
using Sunstand.Engine.Platform;
using Sunstand.Game.Settings;
using Sunstand.Game.State;

namespace Sunstand.Game.Tests.Persistence;

public class PreferencesTests
{
    [Fact]
    public void An_empty_store_gives_the_default_settings()
    {
        using var fx = new SaveFolderFixture();
        // The value before loading differs from the 1 expected afterwards, so the load must really
        // have set it.
        Assert.Equal(5, Game_Variables.AdvertisingBoni);
        // These statics start away from their defaults; otherwise a load that did nothing would
        // pass.
        Game_Variables.sfxVolume = 0.1f;
        Game_Variables.musicVolume = 0.2f;
        Game_Variables.DefaultGameSpeed = 5;
        Game_Variables.temperaturUnit = 1;

        // Adding the component is enough to run the load: the results are checked without stepping
        // the world.
        fx.World.CreateObject("Prefs").Add<loadPrefs>();

        Assert.Equal(("de", 1f, 1f, 1, 0, 1), (Game_Variables.Language, Game_Variables.sfxVolume, Game_Variables.musicVolume,
            Game_Variables.DefaultGameSpeed, Game_Variables.temperaturUnit, Game_Variables.AdvertisingBoni));
        Assert.Contains(fx.Log, e => e.Message == "<b><color=green> Player Prefs Loadet </color></b>");
    }

    [Fact]
    public void Stored_settings_inside_their_values_are_taken_as_they_are()
    {
        using var fx = new SaveFolderFixture();
        var prefs = PreferencesStore.Current;
        // Keys are spelled out here instead of taken from PreferenceKeys, so a renamed key in the
        // file format makes the test fail.
        prefs.SetString("language", "en");
        prefs.SetFloat("sfxVol", 0.3f);
        // Zero is a valid setting and must not be taken for a missing one, which would give 1. The
        // same goes for AdvertisingBoni below.
        prefs.SetFloat("musicVol", 0f);
        prefs.SetInt("defaultGameSpeed", 5);
        prefs.SetInt("tempUnit", 1);
        prefs.SetInt("AdvertisingBoni", 0);

        loadPrefs.LoadIntoState(prefs);

        Assert.Equal(("en", 0.3f, 0f, 5, 1, 0), (Game_Variables.Language, Game_Variables.sfxVolume, Game_Variables.musicVolume,
            Game_Variables.DefaultGameSpeed, Game_Variables.temperaturUnit, Game_Variables.AdvertisingBoni));
    }

    /// <summary>
    /// A finite volume is clamped to 0 to 1, so 1.7 reads as 1 and -0.5 as 0. One that is not
    /// finite gets the default 1, so negative infinity gives 1 and not 0. Language is matched by
    /// case: "DE" falls back to "de".
    /// </summary>
    public static TheoryData<string, float, float, int, int, float, float> OutsideTheirValues => new()
    {
        // language, sfx, music, speed, unit as a damaged or hand-edited file holds them; the volumes read
        { "xx", 1.7f, -0.5f, 3, 7, 1f, 0f },
        { "", float.NaN, float.PositiveInfinity, 0, -1, 1f, 1f },
        { "DE", float.NegativeInfinity, 2f, -5, 2, 1f, 1f },
    };

    [Theory]
    [MemberData(nameof(OutsideTheirValues))]
    public void Stored_settings_outside_their_values_are_brought_in(string language, float sfx, float music, int speed, int unit,
        float sfxRead, float musicRead)
    {
        using var fx = new SaveFolderFixture();
        var prefs = PreferencesStore.Current;
        prefs.SetString("language", language);
        prefs.SetFloat("sfxVol", sfx);
        prefs.SetFloat("musicVol", music);
        prefs.SetInt("defaultGameSpeed", speed);
        prefs.SetInt("tempUnit", unit);

        loadPrefs.LoadIntoState(prefs);

        // Language, speed and unit come out the same for every row, so only the volumes are
        // parameters.
        Assert.Equal(("de", sfxRead, musicRead, 1, 0), (Game_Variables.Language, Game_Variables.sfxVolume, Game_Variables.musicVolume,
            Game_Variables.DefaultGameSpeed, Game_Variables.temperaturUnit));
    }

    [Fact]
    public void An_unreadable_preferences_file_in_a_folder_that_refuses_writes_is_kept_aside_under_a_free_name_and_each_fault_is_logged_once()
    {
        using var fx = new SaveFolderFixture();
        var file = Path.Combine(fx.Folder, "preferences.json");
        File.WriteAllText(file, "{ not json");
        // Folders where the store's first aside name and its temporary file go: the copy takes the
        // next free name, and writing fails as in a read-only folder (which root, running the tests, would not respect).
        Directory.CreateDirectory(Path.Combine(file + ".unreadable", "inside"));
        // The inner folder keeps the blocking folder from being empty, so a plain, non-recursive
        // delete could not clear it away either.
        Directory.CreateDirectory(Path.Combine(AtomicFile.TempFor(file), "inside"));

        var store = new PreferencesStore(file);
        // An unreadable file does not make the constructor throw; the store starts without keys.
        Assert.False(store.HasKey(PreferenceKeys.SfxVol));
        // Two changes in a row, so a failed save that was logged each time would leave two
        // entries.
        store.SetFloat(PreferenceKeys.SfxVol, 0.5f);
        store.SetFloat(PreferenceKeys.MusicVol, 0.5f);

        // The value stays available in memory though it could not be written.
        Assert.Equal(0.5f, store.GetFloat(PreferenceKeys.SfxVol));
        Assert.Single(fx.Log, e => e.Message.Contains("could not be read", StringComparison.Ordinal));
        Assert.Single(fx.Log, e => e.Message.Contains("Settings could not be saved", StringComparison.Ordinal));
        // The name ending in .unreadable is taken by the folder above, so the copy gets the 2,
        // with the damaged text unchanged.
        Assert.Equal("{ not json", File.ReadAllText(file + ".unreadable2"));
    }

    /// <summary>
    /// A correction of 5 takes 0.05 off the height and lowers the UI by 50. -10 acts like 0 and 100
    /// like 5.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 0f)]
    [InlineData(5, 0.95f, -50f)]
    // Outside the slider's range (a hand-edited file): kept inside it, so the UI never squeezes to nothing.
    [InlineData(-10, 1f, 0f)]
    [InlineData(100, 0.95f, -50f)]
    public void The_screen_fit_correction_squeezes_and_lowers_the_ui(int fix, float scaleY, float y)
    {
        using var fx = new SaveFolderFixture();
        // For 0 nothing is stored, so that row covers the missing key and its default.
        if (fix != 0)
        {
            PreferencesStore.Current.SetInt("resolutionFix", fix);
        }
        var host = new HeadlessHost(fx.World);
        var gui = fx.World.CreateObject("GUI");
        var fit = fx.World.CreateObject("Camera").Add<setResolution>();
        fit.GUI = gui;
        // The component gets its GUI only after it was added, so the assignment has to come before
        // this step, whose result is checked.
        host.Step();
        Assert.Equal(new Vector3(1f, scaleY, 1f), gui.Transform.LocalScale);
        Assert.Equal(new Vector3(0f, y, 0f), gui.Transform.LocalPosition);
    }
}
