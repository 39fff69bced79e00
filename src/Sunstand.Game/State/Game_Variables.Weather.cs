using Sunstand.Engine.Core;
using Sunstand.Game.Texts;

namespace Sunstand.Game.State;

/// <summary>The next day's weather and what the temperature does to customers.</summary>
public static partial class Game_Variables
{
    public const int Hot = 0;
    public const int Sunny = 1;
    public const int Mild = 2;
    public const int Cloudy = 3;
    public const int Rainy = 4;
    public const int Stormy = 5;

    /// <summary>Catalogue keys of the weather words, by weather value.</summary>
    public static IReadOnlyList<string> WeatherKeys { get; } = ["hot", "sunny", "mild", "cloudy", "rainy", "stormy"];

    // Whole degrees Celsius per weather value, both ends included.
    private static readonly (int From, int To)[] WeatherTemperatures = [(29, 39), (20, 29), (17, 28), (15, 27), (12, 23), (10, 21)];

    /// <summary>Draws the next day's weather (each equally likely) and a whole-degree temperature within its range.</summary>
    public static void setWeather()
    {
        ChallengeCode.SeedDay(ChallengeCode.Draws.Weather);
        weatherForecast = RandomSource.Game.Range(0, WeatherTemperatures.Length);
        var (from, to) = WeatherTemperatures[weatherForecast];
        tempInCelsius = RandomSource.Game.Range(from, to + 1);
    }

    /// <summary>The temperature's effect on budgets: 0 at 18 °C, one hundredth per degree.</summary>
    public static float tempBoni() => (tempInCelsius - 18f) / 100f;

    /// <summary>The temperature as shown to the player, in the chosen unit.</summary>
    public static string tempUnit()
    {
        if (temperaturUnit == 0)
        {
            return Figures.Celsius(tempInCelsius);
        }
        // Rounded to a tenth: a whole Celsius degree never needs more, and float noise stays off screen.
        return Figures.Fahrenheit(32.0 + (tempInCelsius * 1.8));
    }
}
