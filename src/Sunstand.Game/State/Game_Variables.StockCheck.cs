namespace Sunstand.Game.State;

/// <summary>What the stock lacks for the first cup of the recipe, and how many cups it makes.</summary>
public static partial class Game_Variables
{
    /// <summary>
    /// Per ingredient (lemons, sugar, ice, cups), how many are missing for one cup: the lemons
    /// and sugar of one pitcher, the ice of one cup, one cup. Zero where the stock has enough.
    /// </summary>
    public static int[] MissingForFirstCup()
    {
        int[] needed = [Rezept[0], Rezept[1], Rezept[2], 1];
        var missing = new int[4];
        for (var i = 0; i < 4; i++)
        {
            missing[i] = Math.Max(0, needed[i] - ItemsInStorage[i]);
        }
        return missing;
    }

    /// <summary>
    /// Cups the stock makes with the recipe, counting only the ingredients not in
    /// <paramref name="leaveOut"/> (those count as bought): whole pitchers of lemons and
    /// sugar, ice per cup, one cup each. -1 when every ingredient is left out.
    /// </summary>
    public static int CupsFromStock(bool[]? leaveOut = null)
    {
        var cups = int.MaxValue;
        for (var i = 0; i < 4; i++)
        {
            if (leaveOut != null && i < leaveOut.Length && leaveOut[i])
            {
                continue;
            }
            var portions = PortionsFromStock(i);
            cups = Math.Min(cups, GoesIntoPitchers(i) ? portions * PitcherSize : portions);
        }
        return cups == int.MaxValue ? -1 : cups;
    }

    /// <summary>Lemons and sugar go into the pitcher; ice and the cup itself are needed for every cup.</summary>
    public static bool GoesIntoPitchers(int ingredient) => ingredient is 0 or 1;

    /// <summary>
    /// How far one ingredient's stock goes with the recipe: whole pitchers for lemons and sugar,
    /// cups for ice and cups (see <see cref="GoesIntoPitchers"/>).
    /// </summary>
    public static int PortionsFromStock(int ingredient) => ingredient switch
    {
        0 or 1 or 2 => ItemsInStorage[ingredient] / Math.Max(1, Rezept[ingredient]),
        _ => ItemsInStorage[3],
    };
}
