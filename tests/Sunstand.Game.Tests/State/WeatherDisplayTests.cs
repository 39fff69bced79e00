/*
 * Checks that the weather manager turns the static forecast number into visible scene objects and
 * a sun colour. The constructor builds a small world with one light, its colour component and
 * three hidden objects; Manager wires them to a new weather manager. A test sets the forecast,
 * calls openWheater and reads back the active flags and the light's colour. Links may be missing,
 * and the manager must then show what remains.
 */
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using Sunstand.Game.State;

namespace Sunstand.Game.Tests.State;

public class WeatherDisplayTests : GameStateFixture
{
    /// <summary>
    /// Differs from the five weather colours, so a light that was left alone can be told from a
    /// tinted one.
    /// </summary>
    private static readonly Rgba Start = new(1, 2, 3);
    private static readonly Rgba HotColour = new(250, 120, 40);
    private static readonly Rgba SunColour = new(255, 240, 200);
    private static readonly Rgba FoggyColour = new(180, 180, 190);
    private static readonly Rgba RainColour = new(120, 130, 160);
    private static readonly Rgba HardRainColour = new(60, 70, 100);

    private readonly World _world = new();
    private readonly SceneObject _clouds;
    private readonly SceneObject _rain;
    private readonly SceneObject _heavyRain;
    private readonly DirectionalLight _light;
    private readonly LighningManager _lights;

    public WeatherDisplayTests()
    {
        var sunObject = _world.CreateObject("Sun");
        _light = sunObject.Add<DirectionalLight>();
        _light.Colour = Start;
        // Added after the light on purpose: the component picks up the light of its own object on
        // creation, and in the other order it would find none.
        _lights = sunObject.Add<LighningManager>();
        _lights.hot = HotColour;
        _lights.sun = SunColour;
        _lights.foggy = FoggyColour;
        _lights.Rain = RainColour;
        _lights.hardRain = HardRainColour;

        _clouds = Hidden("Wolken");
        _rain = Hidden("rain1");
        _heavyRain = Hidden("rain2");
    }

    /// <summary>
    /// Starting hidden means that an object seen active later was switched on by the manager.
    /// </summary>
    private SceneObject Hidden(string name)
    {
        var o = _world.CreateObject(name);
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// Only wires the links; nothing is shown until the test calls openWheater, so the forecast or
    /// the links can still be changed first.
    /// </summary>
    private WheaterManager Manager(bool withLights = true)
    {
        var manager = _world.CreateObject("Weather").Add<WheaterManager>();
        manager.Wolken = _clouds;
        manager.rain1 = _rain;
        manager.rain2 = _heavyRain;
        manager.lightmanager = withLights ? _lights : null;
        return manager;
    }

    private (bool Clouds, bool Rain, bool HeavyRain) Shown => (_clouds.ActiveSelf, _rain.ActiveSelf, _heavyRain.ActiveSelf);

    /// <summary>
    /// Forecasts 1 and 2 share the sun colour and differ only in the clouds. The values 6 and -1
    /// lie outside the range of 0 to 5 and must leave the objects hidden and the light at its start
    /// colour.
    /// </summary>
    public static TheoryData<int, bool, bool, bool, Rgba> Weathers => new()
    {
        { 0, false, false, false, HotColour },
        { 1, false, false, false, SunColour },
        { 2, true, false, false, SunColour },
        { 3, false, false, false, FoggyColour },
        { 4, false, true, false, RainColour },
        { 5, false, false, true, HardRainColour },
        { 6, false, false, false, Start },
        { -1, false, false, false, Start },
    };

    [Theory]
    [MemberData(nameof(Weathers))]
    public void Each_weather_shows_its_objects_and_tints_the_sun(int weather, bool clouds, bool rain, bool heavyRain, Rgba colour)
    {
        Game_Variables.weatherForecast = weather;

        Manager().openWheater();

        Assert.Equal((clouds, rain, heavyRain), Shown);
        Assert.Equal(colour, _light.Colour);
    }

    [Theory]
    [MemberData(nameof(Weathers))]
    public void Without_light_colours_the_scene_still_shows_clouds_and_rain_but_keeps_its_light(int weather, bool clouds, bool rain, bool heavyRain, Rgba colour)
    {
        // The rows are shared with the test above, but the colour has no say here: without a light
        // manager the start colour stays.
        _ = colour;
        Game_Variables.weatherForecast = weather;

        Manager(withLights: false).openWheater();

        Assert.Equal((clouds, rain, heavyRain), Shown);
        Assert.Equal(Start, _light.Colour);
    }

    [Fact]
    public void A_stormy_day_at_ten_degrees_lowers_budgets_and_shows_heavy_rain_in_the_storm_colour()
    {
        Game_Variables.weatherForecast = 5;
        Game_Variables.tempInCelsius = 10f;

        Manager().openWheater();

        // (10 - 18) times 0.01 is -0.08; the 5 is the number of decimals compared.
        Assert.Equal(-0.08f, Game_Variables.tempBoni(), 5);
        Assert.True(_heavyRain.ActiveSelf);
        Assert.Equal(HardRainColour, _light.Colour);
    }

    [Fact]
    public void Ending_the_weather_hides_clouds_and_rain_and_leaves_the_light()
    {
        var manager = Manager();
        // Forecast 4 shows only the light rain, so the three are switched on by hand to give
        // KillWheater something to hide in each place.
        _clouds.SetActive(true);
        _rain.SetActive(true);
        _heavyRain.SetActive(true);
        Game_Variables.weatherForecast = 4;
        manager.openWheater();

        manager.KillWheater();

        Assert.Equal((false, false, false), Shown);
        // Hiding does not restore the start colour; the tint stays until something sets another.
        Assert.Equal(RainColour, _light.Colour);
    }

    [Fact]
    public void A_scene_missing_some_weather_objects_shows_what_it_has()
    {
        var manager = Manager();
        manager.Wolken = null;
        manager.rain2 = null;

        // Forecasts 2 and 5 run into the two missing links, then 4 shows the one rain object that
        // is still linked, which KillWheater has to hide again.
        foreach (var weather in new[] { 2, 5, 4 })
        {
            Game_Variables.weatherForecast = weather;
            manager.openWheater();
        }
        manager.KillWheater();

        Assert.Equal((false, false, false), Shown);
    }

    [Fact]
    public void The_light_colours_take_the_light_on_their_own_object_when_created()
    {
        Assert.Same(_light, _lights.LevelLight);

        var bare = _world.CreateObject("NoLight").Add<LighningManager>();
        Assert.Null(bare.LevelLight);
        // There is no light to colour, so the call passes by not throwing.
        bare.SetColour(SunColour);
    }

    [Fact]
    public void Generating_the_weather_draws_the_next_days_forecast()
    {
        RandomSource.Game.Seed(99);
        Game_Variables.setWeather();
        var expected = (Game_Variables.weatherForecast, Game_Variables.tempInCelsius);
        // An impossible forecast wipes the first result; without it the test would pass even if
        // GenerateWheater did nothing.
        Game_Variables.weatherForecast = -5;

        // The same seed as before puts the game source back to where the first draw began.
        RandomSource.Game.Seed(99);
        WheaterManager.GenerateWheater();

        Assert.Equal(expected, (Game_Variables.weatherForecast, Game_Variables.tempInCelsius));
    }
}
