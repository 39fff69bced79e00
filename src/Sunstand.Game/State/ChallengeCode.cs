using System.Globalization;
using System.Text;
using Sunstand.Engine.Core;

namespace Sunstand.Game.State;

/// <summary>
/// A challenge code ("LEMON-4821", "WEEK-2025-07"): the same code gives every player the same
/// summer. It fixes the difficulty and the seeds of the game's chance; each day's weather and
/// customers are drawn from a seed of the code and the day, so they do not drift with what
/// earlier days drew.
/// </summary>
public static class ChallengeCode
{
    public const int MinLength = 3;
    public const int MaxLength = 20;

    /// <summary>The part of the weekly code before the year and week.</summary>
    public const string WeekPrefix = "WEEK";

    /// <summary>
    /// The player's local date, handed in by the desktop host at start (the game reads no clock);
    /// null where no host gave one, and then there is no week's challenge to offer.
    /// </summary>
    public static DateOnly? LocalDate { get; set; }

    /// <summary>This week's code, or null without a date.</summary>
    public static string? ThisWeek => LocalDate is { } date ? ForWeek(date) : null;

    /// <summary>What a day draws from its own seed.</summary>
    public enum Draws
    {
        Customers = 1,
        Weather = 2,
        Morning = 3,
        Looks = 4,
    }

    /// <summary>
    /// The code as the game keeps it (upper case, blanks and dashes as single dashes), or null when
    /// the typed text is not a code: letters A-Z and digits, 3 to 20 characters with the dashes.
    /// </summary>
    public static string? Normalise(string typed)
    {
        var code = new StringBuilder(typed.Length);
        foreach (var c in typed.Trim())
        {
            if (c is >= 'a' and <= 'z' or >= 'A' and <= 'Z' or >= '0' and <= '9')
            {
                code.Append(char.ToUpperInvariant(c));
            }
            else if (c is '-' or ' ' or '_')
            {
                if (code.Length > 0 && code[^1] != '-')
                {
                    code.Append('-');
                }
            }
            else
            {
                return null;
            }
        }
        while (code.Length > 0 && code[^1] == '-')
        {
            code.Length--;
        }
        return code.Length is >= MinLength and <= MaxLength ? code.ToString() : null;
    }

    /// <summary>This week's code: the ISO 8601 year and week of the player's local date.</summary>
    public static string ForWeek(DateOnly localDate)
    {
        var date = localDate.ToDateTime(TimeOnly.MinValue);
        return string.Create(CultureInfo.InvariantCulture, $"{WeekPrefix}-{ISOWeek.GetYear(date)}-{ISOWeek.GetWeekOfYear(date):00}");
    }

    /// <summary>The seed a challenge's run is reported under (its chance comes from its days' seeds).</summary>
    public static int Seed(string code) => unchecked((int)Hash(code));

    /// <summary>The difficulty's slider position (0 easy, 1 normal, 2 hard) the code plays at.</summary>
    public static int DifficultyPosition(string code) => (int)((Hash(code) >> 16) % 3);

    /// <summary>Every code plays the first season: the only one with areas to sell in.</summary>
    public static int Season(string code) => 1;

    /// <summary>The seed of one day's draws of one kind.</summary>
    public static int DaySeed(string code, int day, Draws draws) =>
        unchecked((int)Hash(string.Create(CultureInfo.InvariantCulture, $"{code}/{day}/{(int)draws}")));

    /// <summary>The seed of one day's draws of one kind in a normal game: from the seed its morning drew.</summary>
    public static int DaySeed(int morningSeed, Draws draws) =>
        unchecked((int)Hash(string.Create(CultureInfo.InvariantCulture, $"{morningSeed}/{(int)draws}")));

    /// <summary>Seeds the game's chance for this day's draws of this kind: from the code in a challenge, from the morning's seed otherwise.</summary>
    public static void SeedDay(Draws draws) => RandomSource.Game.Seed(TodaysSeed(draws));

    /// <summary>
    /// Seeds the looks of a selling day (its people's names and figures, its scenery) from the day's
    /// seed too, so a day played again from its morning looks as it did.
    /// </summary>
    public static void SeedLooks() => RandomSource.Cosmetic.Seed(TodaysSeed(Draws.Looks));

    private static int TodaysSeed(Draws draws) => Game_Variables.ActiveChallengeCode.Length > 0
        ? DaySeed(Game_Variables.ActiveChallengeCode, Game_Variables.day, draws)
        : DaySeed(Game_Variables.DaySeed, draws);

    // FNV-1a: the same number on every machine and in every run (string hashes are not).
    private static uint Hash(string text)
    {
        var hash = 2166136261u;
        foreach (var c in text)
        {
            hash = unchecked((hash ^ c) * 16777619u);
        }
        return hash;
    }
}
