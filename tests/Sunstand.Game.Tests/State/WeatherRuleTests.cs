/*
 * Checks the rules behind the weather: how often each kind occurs, which temperatures go with it,
 * how the temperature moves budgets and how it is written. The forecast is drawn from the
 * morning's seed, so a new one needs BeginMorning before setWeather. The class replaces the
 * current culture while a test runs and puts it back afterwards.
 */
using System.Globalization;
using Sunstand.Engine.Core;
using Sunstand.Game.State;

namespace Sunstand.Game.Tests.State;

public sealed class WeatherRuleTests : GameStateFixture, IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the culture from before
    /// the switch to the invariant one.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public WeatherRuleTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose() => CultureInfo.CurrentCulture = _culture;

    [Fact]
    public void Each_weather_comes_up_about_one_day_in_six_with_a_whole_temperature_in_its_range()
    {
        (int From, int To)[] ranges = [(29, 39), (20, 29), (17, 28), (15, 27), (12, 23), (10, 21)];
        // Indexed by weather number, as are the ranges and the temperature sets.
        var counts = new int[6];
        var temperatures = Enumerable.Range(0, 6).Select(_ => new HashSet<float>()).ToArray();
        const int draws = 60000;

        for (var i = 0; i < draws; i++)
        {
            // A day's weather comes from its morning's seed: one draw per morning.
            Game_Variables.BeginMorning();
            Game_Variables.setWeather();
            var w = Game_Variables.weatherForecast;
            Assert.InRange(w, 0, 5);
            counts[w]++;
            var t = Game_Variables.tempInCelsius;
            // Rounding leaves only a whole number unchanged, so a fraction would fail here.
            Assert.Equal(MathF.Round(t), t);
            Assert.InRange(t, ranges[w].From, ranges[w].To);
            temperatures[w].Add(t);
        }

        for (var w = 0; w < 6; w++)
        {
            // 60000 draws make 10000 per weather, so 9500 to 10500 passes. Chance moves a count by
            // only about 91 as a standard deviation, far less than the 500 allowed.
            Assert.InRange(counts[w], draws / 6 * 0.95, draws / 6 * 1.05);
            // Both ends of each range occur.
            Assert.Equal(ranges[w].To - ranges[w].From + 1, temperatures[w].Count);
        }
    }

    [Fact]
    public void The_mornings_seed_repeats_the_forecast_whatever_the_game_source_drew_since()
    {
        // Set once and not renewed, so both calls of setWeather start from the same seed. The draw
        // in between moves only the game source.
        Game_Variables.DaySeed = 7;
        Game_Variables.setWeather();
        var first = (Game_Variables.weatherForecast, Game_Variables.tempInCelsius);

        RandomSource.Game.Range(0, 1000);
        Game_Variables.setWeather();

        Assert.Equal(first, (Game_Variables.weatherForecast, Game_Variables.tempInCelsius));
    }

    /// <summary>
    /// At 39 degrees (39 - 18) times 0.01 gives 0.21; below 18 the result turns negative.
    /// </summary>
    [Theory]
    [InlineData(18f, 0f)]
    [InlineData(39f, 0.21f)]
    [InlineData(10f, -0.08f)]
    [InlineData(20f, 0.02f)]
    public void The_temperature_moves_budgets_by_a_hundredth_per_degree_from_18(float celsius, float expected)
    {
        Game_Variables.tempInCelsius = celsius;

        Assert.Equal(expected, Game_Variables.tempBoni(), 5);
    }

    /// <summary>
    /// Fahrenheit is Celsius times 1.8 plus 32: 21 gives 69.8, while 20 gives 68 without a decimal.
    /// Units 1 and 2 both show Fahrenheit.
    /// </summary>
    [Theory]
    [InlineData(0, 20f, "20 °c")]
    [InlineData(0, 10f, "10 °c")]
    [InlineData(0, -3f, "-3 °c")]
    [InlineData(1, 20f, "68 °F")]
    [InlineData(1, 21f, "69.8 °F")]
    [InlineData(1, 29f, "84.2 °F")]
    [InlineData(1, 39f, "102.2 °F")]
    [InlineData(1, 10f, "50 °F")]
    [InlineData(2, 0f, "32 °F")]
    public void The_temperature_shows_in_the_chosen_unit(int unit, float celsius, string text)
    {
        Game_Variables.temperaturUnit = unit;
        Game_Variables.tempInCelsius = celsius;

        Assert.Equal(text, Game_Variables.tempUnit());
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    [InlineData("sv-SE")]
    public void The_temperature_reads_the_same_on_any_system(string culture)
    {
        // German would write 69,8 with a comma if the text followed the system's culture.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        Game_Variables.temperaturUnit = 1;
        Game_Variables.tempInCelsius = 21f;
        Assert.Equal("69.8 °F", Game_Variables.tempUnit());

        // Swedish writes a minus as U+2212 by default.
        Game_Variables.temperaturUnit = 0;
        Game_Variables.tempInCelsius = -3f;
        Assert.Equal("-3 °c", Game_Variables.tempUnit());
    }
}
