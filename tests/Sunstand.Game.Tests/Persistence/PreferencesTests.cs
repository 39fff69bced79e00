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
        Assert.Equal(5, Game_Variables.AdvertisingBoni);
        Game_Variables.sfxVolume = 0.1f;
        Game_Variables.musicVolume = 0.2f;
        Game_Variables.DefaultGameSpeed = 5;
        Game_Variables.temperaturUnit = 1;

        fx.World.CreateObject("Prefs").Add<loadPrefs>();

        Assert.Equal(("de", 1f, 1f, 1, 0, 1), (Game_Variables.Language, Game_Variables.sfxVolume, Game_Variables.musicVolume,
            Game_Variables.DefaultGameSpeed, Game_Variables.temperaturUnit, Game_Variables.AdvertisingBoni));
        Assert.Contains(fx.Log, e => e.Message == "<b><color=green> Player Prefs Loadet </color></b>");
    }

    [Fact]
    public void Stored_settings_are_taken_as_they_are()
    {
        using var fx = new SaveFolderFixture();
        var prefs = PreferencesStore.Current;
        prefs.SetString("language", "en");
        prefs.SetFloat("sfxVol", 0.3f);
        prefs.SetFloat("musicVol", 1.7f);
        prefs.SetInt("defaultGameSpeed", 3);
        prefs.SetInt("tempUnit", 1);
        prefs.SetInt("AdvertisingBoni", 0);

        loadPrefs.LoadIntoState(prefs);

        Assert.Equal(("en", 0.3f, 1.7f, 3, 1, 0), (Game_Variables.Language, Game_Variables.sfxVolume, Game_Variables.musicVolume,
            Game_Variables.DefaultGameSpeed, Game_Variables.temperaturUnit, Game_Variables.AdvertisingBoni));
    }

    [Theory]
    [InlineData(0, 1f, 0f)]
    [InlineData(5, 0.95f, -50f)]
    [InlineData(-10, 1.1f, 100f)]
    public void The_screen_fit_correction_squeezes_and_lowers_the_ui(int fix, float scaleY, float y)
    {
        using var fx = new SaveFolderFixture();
        if (fix != 0)
        {
            PreferencesStore.Current.SetInt("resolutionFix", fix);
        }
        var host = new HeadlessHost(fx.World);
        var gui = fx.World.CreateObject("GUI");
        var fit = fx.World.CreateObject("Camera").Add<setResolution>();
        fit.GUI = gui;
        host.Step();
        Assert.Equal(new Vector3(1f, scaleY, 1f), gui.Transform.LocalScale);
        Assert.Equal(new Vector3(0f, y, 0f), gui.Transform.LocalPosition);
    }
}
