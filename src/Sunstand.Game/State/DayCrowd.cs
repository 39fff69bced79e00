namespace Sunstand.Game.State;

/// <summary>
/// How many people come on a day and how many of them want lemonade: the area's counts with
/// the day's variation, raised by the area's popularity (both), the marketing (buyers only) and
/// the weekend, cut to the area's most per day, and never more buyers than people.
/// </summary>
public readonly record struct DayCrowd(int People, int Buyers)
{
    /// <summary>Saturday and Sunday bring this many times the people.</summary>
    public const float WeekendFactor = 1.2f;

    /// <summary>The factor of the current weekday: <see cref="WeekendFactor"/> on Saturday and Sunday, else 1.</summary>
    public static float WeekdayFactor() => IsWeekend ? WeekendFactor : 1f;

    public static bool IsWeekend => Game_Variables.Weekday is 5 or 6;

    /// <summary>The counts before the weekend's factor and the area's cap.</summary>
    public static DayCrowd Raised(int passersBy, int buyers, int variation)
    {
        var p = Game_Variables.popularity[Game_Variables.lvlStringToInt()];
        var n = passersBy + variation;
        n += Nearest(p / 100f * n);
        var b = buyers + variation;
        b += Nearest(p / 100f * b);
        b += (int)MathF.Abs(Game_Variables.AdvertismentBoni() * 0.5f * b);
        return new DayCrowd(n, b);
    }

    /// <summary>The day's crowd for the current area, popularity, marketing and weekday.</summary>
    public static DayCrowd Count(int passersBy, int buyers, int variation, int mostPerDay)
    {
        var raised = Raised(passersBy, buyers, variation);
        var f = WeekdayFactor();
        var n = (int)(f * raised.People);
        var b = (int)(f * raised.Buyers);
        n = Math.Min(n, mostPerDay);
        return new DayCrowd(n, Math.Min(b, n));
    }

    /// <summary>
    /// What the current area should bring today before the day's random variation: the crowd the
    /// spawner makes with a variation of nothing. Draws no chance.
    /// </summary>
    public static DayCrowd Expected()
    {
        var area = (AreaCatalogue.Find(Game_Variables.currentArea) ?? AreaCatalogue.All[0]).Tuning;
        return Count(area.PassersBy, area.Buyers, 0, area.MostPerDay);
    }

    private static int Nearest(float x) => (int)MathF.Round(x, MidpointRounding.ToEven);
}
