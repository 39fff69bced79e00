/*
 * Compares summers and first-day crowds drawn under different program seeds. The two helpers each
 * start a new game from a given program seed and challenge code and return what was drawn, so a
 * test can vary one of the two and keep the other. Equal results for one code show that the
 * program's chance has no say; unequal ones for another code show that the draw is not simply
 * constant.
 */
using Sunstand.Game.State;

namespace Sunstand.Game.Tests.Day;

/// <summary>A challenge code gives every player the same summer, whatever chance the program started with; a normal game's days come from its mornings' seeds.</summary>
public sealed class ChallengeDrawTests : DayFixture
{
    private const string Code = "LEMON-4821";

    private static (int Weather, float Temperature)[] TenDaysOfWeather(int programSeed, string code)
    {
        Reset(programSeed);
        Game_Variables.ApplyNewGameValues();
        Game_Variables.ActiveChallengeCode = code;
        var days = new (int, float)[10];
        for (var day = 0; day < days.Length; day++)
        {
            Game_Variables.day = day;
            // As each day's transition does before its save.
            Game_Variables.BeginMorning();
            // Draws from the seed that BeginMorning has just set for this day number, so the day
            // has to be set before both calls.
            Game_Variables.setWeather();
            days[day] = (Game_Variables.weatherForecast, Game_Variables.tempInCelsius);
        }
        return days;
    }

    private static List<(bool Buys, float Money, float GoodPrice, int Lemon, int Sugar, int Ice)> FirstDayCustomers(int programSeed, string code)
    {
        Reset(programSeed);
        Game_Variables.ApplyNewGameValues();
        Game_Variables.ActiveChallengeCode = code;
        Game_Variables.day = 1;
        using var day = new DayHost(simulation: true);
        // The crowd is read after two frames, so the list holds the customers in the spawner's
        // array by then; OfType passes over empty places.
        day.Host.Step(2);
        Assert.True(Sunstand.Game.Day.GameHandler.isGameRunning, "the day did not start");
        return [.. day.Spawner.SpawnNPCArray.OfType<Sunstand.Game.Day.NPC>().Select(n => (n.isWillingToBuy, n.money, n.goodPrice, n.tasteZitrone, n.tasteZucker, n.tasteEis))];
    }

    [Fact]
    public void Two_fresh_games_of_one_code_see_the_same_weather_for_ten_days()
    {
        var first = TenDaysOfWeather(1, Code);
        var second = TenDaysOfWeather(2, Code);
        Assert.Equal(first, second);
        // Not one weather drawn over and over: the days differ among themselves.
        Assert.True(first.Distinct().Count() > 1);
        // Same program seed as the first summer, so only the code can have made the difference.
        Assert.NotEqual(first, TenDaysOfWeather(1, "PEACH-0001"));
    }

    [Fact]
    public void Two_fresh_games_of_one_code_meet_the_same_customers_on_day_one()
    {
        var first = FirstDayCustomers(1, Code);
        var second = FirstDayCustomers(2, Code);
        // Two empty crowds would be equal as well and prove nothing.
        Assert.NotEmpty(first);
        Assert.Equal(first, second);
        Assert.NotEqual(first, FirstDayCustomers(1, "PEACH-0001"));
    }

    [Fact]
    public void A_normal_games_days_draw_from_their_mornings_seed_which_comes_from_the_programs_chance()
    {
        var first = TenDaysOfWeather(1, "");
        Assert.NotEqual(first, TenDaysOfWeather(2, ""));
        Assert.True(first.Distinct().Count() > 1);

        // The saved morning decides the day, whatever the program's chance stands at.
        (int, float) WeatherOfMorning(int programSeed, int morningSeed)
        {
            // Sets the morning's seed by hand and leaves BeginMorning out, which would set a seed
            // of its own.
            Reset(programSeed);
            Game_Variables.ApplyNewGameValues();
            Game_Variables.DaySeed = morningSeed;
            Game_Variables.setWeather();
            return (Game_Variables.weatherForecast, Game_Variables.tempInCelsius);
        }
        Assert.Equal(WeatherOfMorning(1, 77), WeatherOfMorning(2, 77));
        // One other seed might draw the same weather by chance, so it is enough that one of ten
        // differs.
        Assert.Contains(Enumerable.Range(78, 10), seed => WeatherOfMorning(1, seed) != WeatherOfMorning(1, 77));
    }
}
