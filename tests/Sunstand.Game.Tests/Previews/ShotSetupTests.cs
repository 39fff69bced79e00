/*
 * Checks that ShotSetup.Apply writes the language and weather it is given into the static game
 * state and leaves omitted ones alone. The constructor swaps in a fresh preference store with
 * English and weather 1 as the known start, and Dispose puts the earlier store back.
 */
using Sunstand.Engine.Platform;
using Sunstand.Game.Previews;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.Previews;

public sealed class ShotSetupTests : GameStateFixture, IDisposable
{
    private readonly PreferencesStore _previousStore = PreferencesStore.Current;

    public ShotSetupTests()
    {
        PreferencesStore.Current = new PreferencesStore();
        PreferencesStore.Current.SetString(I18n.LangKey, "en");
        I18n.LoadLanguage();
        Game_Variables.weatherForecast = 1;
    }

    public void Dispose()
    {
        // The store goes back before the reload, because LoadLanguage reads the current one.
        PreferencesStore.Current = _previousStore;
        I18n.LoadLanguage();
    }

    [Fact]
    public void The_language_and_weather_it_names_are_set_before_the_scene_loads()
    {
        new ShotSetup { Language = "de", Weather = 4 }.Apply();

        Assert.Equal("de", PreferencesStore.Current.GetString(I18n.LangKey, ""));
        // A German text proves the language was loaded as well as stored.
        Assert.Equal("Tag", I18n.Fields[TextKeys.Day]);
        Assert.Equal(4, Game_Variables.weatherForecast);
    }

    [Fact]
    public void Options_left_out_keep_what_the_game_has()
    {
        new ShotSetup().Apply();
        // An empty language counts as left out.
        new ShotSetup { Language = "" }.Apply();

        Assert.Equal("en", PreferencesStore.Current.GetString(I18n.LangKey, ""));
        Assert.Equal("Day", I18n.Fields[TextKeys.Day]);
        Assert.Equal(1, Game_Variables.weatherForecast);
    }
}
