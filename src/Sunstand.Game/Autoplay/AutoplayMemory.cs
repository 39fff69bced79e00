using Sunstand.Game.State;

namespace Sunstand.Game.Autoplay;

/// <summary>
/// What the bot saw of one selling day, read from the day's counters when the report opens:
/// the conditions the customers were made under and their verdicts.
/// </summary>
public sealed record DayObservation
{
    public required string Area { get; init; }
    public required int[] Recipe { get; init; }
    public float Price { get; init; }
    public float Temperature { get; init; }
    public int Weather { get; init; }

    /// <summary>The area's popularity the customers were made with (before the day's change).</summary>
    public float Popularity { get; init; }
    public float Marketing { get; init; }
    public int Weekday { get; init; }
    public int Buyers { get; init; }
    public int Served { get; init; }
    public int TooExpensive { get; init; }
    public int WaitedTooLong { get; init; }
    public int SoldOut { get; init; }
    public int QueueFull { get; init; }
    public int Sour { get; init; }
    public int Sweet { get; init; }
    public int Cold { get; init; }
    public float Revenue { get; init; }
    public float MorningCosts { get; init; }

    /// <summary>The night's losses the report booked for this day.</summary>
    public int LemonsSpoiled { get; init; }
    public int IceMelted { get; init; }

    /// <summary>Seconds per cup as the stand was set up (serving plus a share of making).</summary>
    public float SecondsPerCup { get; init; }

    /// <summary>How much longer than plain customers would wait (marketing, entertainment, upgrades).</summary>
    public float PatienceFactor { get; init; }

    /// <summary>Customers who reached the stand and were rated.</summary>
    public int Rated => Served + TooExpensive + SoldOut + WaitedTooLong;

    public bool Weekend => Weekday is 5 or 6;

    public static DayObservation FromState(float secondsPerCup, float patienceFactor)
    {
        var area = Game_Variables.currentArea;
        return new DayObservation
        {
            Area = area,
            Recipe = [.. Game_Variables.Rezept],
            Price = Game_Variables.LemonadePrice,
            Temperature = Game_Variables.tempInCelsius,
            Weather = Game_Variables.weatherForecast,
            Popularity = Game_Variables.popularity[Math.Clamp(Game_Variables.lvlStringToInt(area), 0, Game_Variables.popularity.Length - 1)],
            Marketing = Game_Variables.Advertising_Money,
            Weekday = Game_Variables.Weekday,
            Buyers = Game_Variables.PotentialCostumers,
            Served = Game_Variables.CostumersServed,
            TooExpensive = Game_Variables.toExpensiveReview,
            WaitedTooLong = Game_Variables.waitToLongReview,
            SoldOut = Game_Variables.outOfBusinessReview,
            QueueFull = Game_Variables.QueueToFull,
            Sour = Game_Variables.sourReview,
            Sweet = Game_Variables.sweetReview,
            Cold = Game_Variables.coldReview,
            Revenue = Game_Variables.MoneyEarned,
            SecondsPerCup = secondsPerCup,
            PatienceFactor = patienceFactor,
        };
    }
}

/// <summary>What the bot has learnt about one area from the days it sold there.</summary>
public sealed class AreaMemory
{
    /// <summary>Every recipe value a customer's taste could have.</summary>
    public const int AllTastes = 0b11_1111_1110;

    public AreaMemory(string area) => Area = area;

    public string Area { get; }

    /// <summary>Per ingredient, a bit for every value (1-9) the area's taste may still have.</summary>
    public int[] TasteCandidates { get; } = [AllTastes, AllTastes, AllTastes];

    /// <summary>The price customers accept at 18 °C, no popularity and no marketing; 0 while unknown.</summary>
    public float PriceLevel { get; set; }

    /// <summary>The lowest price level at which too many customers turned away; 0 while none did.</summary>
    public float PriceCeiling { get; set; }

    /// <summary>The highest price level at which few enough turned away.</summary>
    public float PriceSafe { get; set; }

    /// <summary>Buyers of a plain weekday at no popularity and no marketing, one entry per day played.</summary>
    public List<float> BaseBuyers { get; } = [];

    /// <summary>Cups the stand serves in a day at one second per cup and plain patience (learnt on busy days).</summary>
    public float ServiceScale { get; set; }

    public int DaysPlayed { get; set; }

    /// <summary>The taste of one ingredient when the verdicts have pinned it down, otherwise null.</summary>
    public int? KnownTaste(int ingredient)
    {
        var mask = TasteCandidates[ingredient];
        return mask != 0 && (mask & (mask - 1)) == 0 ? System.Numerics.BitOperations.TrailingZeroCount(mask) : null;
    }

    public IEnumerable<int> Candidates(int ingredient)
    {
        for (var v = 1; v <= 9; v++)
        {
            if ((TasteCandidates[ingredient] & (1 << v)) != 0)
            {
                yield return v;
            }
        }
    }
}

/// <summary>
/// The bot's memory across days: per area the taste, the price customers accept, the buyers
/// and how many cups the stand gets out; and the days played so far.
/// </summary>
public sealed class AutoplayMemory
{
    /// <summary>Exponent of patience in the cups a stand serves (fitted on headless days).</summary>
    public const float PatienceExponent = 0.7f;

    /// <summary>Cups per day at one second per cup, before any busy day has shown better.</summary>
    public const float DefaultServiceScale = 46f;

    private readonly Dictionary<string, AreaMemory> _areas = new(StringComparer.Ordinal);
    private readonly List<DayObservation> _days = [];

    public IReadOnlyList<DayObservation> Days => _days;

    /// <summary>What each manager screen spent in the shop.</summary>
    public List<float> StockSpending { get; } = [];

    /// <summary>The area last sold in, whose figures seed a new area's guesses.</summary>
    public AreaMemory? Last { get; private set; }

    public AreaMemory Area(string area)
    {
        if (!_areas.TryGetValue(area, out var memory))
        {
            memory = new AreaMemory(area);
            // A new area starts from what the last one taught: richer customers, less patience.
            if (Last != null)
            {
                memory.PriceLevel = Last.PriceLevel * 1.05f;
                memory.ServiceScale = Last.ServiceScale * 0.92f;
            }
            _areas[area] = memory;
        }
        return memory;
    }

    public bool Knows(string area) => _areas.ContainsKey(area);

    /// <summary>The budget factor of a day: warmth, popularity and marketing raise what customers carry.</summary>
    public static float BudgetFactor(float temperature, float popularity, float marketing) =>
        (1f + ((temperature - 18f) / 100f)) * (1f + (popularity / 300f)) * (1f + (marketing / 15f / 4f));

    /// <summary>How many more buyers popularity, marketing and the weekend bring.</summary>
    public static float BuyerFactor(float popularity, float marketing, bool weekend) =>
        (1f + (popularity / 100f)) * (1f + (marketing / 30f)) * (weekend ? 1.2f : 1f);

    /// <summary>Learns from a finished day: the taste from the complaints, the price from who found it too dear, the buyers and the stand's pace.</summary>
    public void Observe(DayObservation day, float tooExpensiveTarget)
    {
        _days.Add(day);
        var area = Area(day.Area);
        area.DaysPlayed++;
        Last = area;
        LearnTaste(area, day);
        LearnPrice(area, day, tooExpensiveTarget);
        area.BaseBuyers.Add(day.Buyers / BuyerFactor(day.Popularity, day.Marketing, day.Weekend));
        LearnPace(area, day);
    }

    private static void LearnTaste(AreaMemory area, DayObservation day)
    {
        var rated = day.Rated;
        if (rated <= 0)
        {
            return;
        }
        int[] complaints = [day.Sour, day.Sweet, day.Cold];
        for (var i = 0; i < 3; i++)
        {
            // Every customer of an area wants the same; a remainder means the ice ran out for some.
            if (complaints[i] % rated != 0)
            {
                continue;
            }
            var off = complaints[i] / rated;
            var r = day.Recipe[i];
            var seen = Bit(r - off) | Bit(r + off);
            var narrowed = area.TasteCandidates[i] & seen;
            area.TasteCandidates[i] = narrowed != 0 ? narrowed : seen;
        }
    }

    private static int Bit(int value) => value is >= 1 and <= 9 ? 1 << value : 0;

    private static void LearnPrice(AreaMemory area, DayObservation day, float target)
    {
        var asked = day.Served + day.TooExpensive;
        if (asked < 3)
        {
            return;
        }
        var level = day.Price / BudgetFactor(day.Temperature, day.Popularity, day.Marketing);
        var share = day.TooExpensive / (float)asked;
        if (area.PriceCeiling > 0f)
        {
            // Customers differ day by day: a price that hurt once is tried again in time.
            area.PriceCeiling *= 1.003f;
        }
        if (share > target)
        {
            // Too dear: remember where it hurt, and step back below it.
            area.PriceCeiling = area.PriceCeiling > 0f ? Math.Min(area.PriceCeiling, level) : level;
            area.PriceSafe = Math.Min(area.PriceSafe > 0f ? area.PriceSafe : level, level * (1f - (0.25f * (share - target)) - 0.04f));
        }
        else
        {
            area.PriceSafe = Math.Max(area.PriceSafe, level);
        }
        if (area.PriceCeiling > 0f && area.PriceSafe >= area.PriceCeiling)
        {
            area.PriceSafe = area.PriceCeiling * 0.95f;
        }
        // Nobody minded: try for a little more, in bigger steps on the first days, never up to a price that hurt.
        var step = day.TooExpensive > 0 ? 1f : area.DaysPlayed <= 3 ? 1.12f : 1.03f;
        var next = area.PriceSafe * step;
        area.PriceLevel = area.PriceCeiling > 0f ? Math.Max(area.PriceSafe, Math.Min(next, area.PriceCeiling * 0.97f)) : next;
    }

    private static void LearnPace(AreaMemory area, DayObservation day)
    {
        if (area.ServiceScale <= 0f)
        {
            area.ServiceScale = DefaultServiceScale;
        }
        var perPatience = MathF.Pow(Math.Max(day.PatienceFactor, 0.1f), PatienceExponent);
        var scale = day.Served * day.SecondsPerCup / perPatience;
        // On a busy day the cups served are what the stand can do; on a quiet one, or one that ran
        // out of stock, only a floor.
        var busy = day.WaitedTooLong + day.QueueFull >= 2 && day.SoldOut == 0;
        area.ServiceScale = busy ? (0.6f * area.ServiceScale) + (0.4f * scale) : Math.Max(area.ServiceScale, scale);
    }
}
