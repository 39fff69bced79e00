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
        int Limit(int i, int perCup, int perPitcher) =>
            perPitcher > 0 ? ItemsInStorage[i] / perPitcher * PitcherSize : ItemsInStorage[i] / Math.Max(1, perCup);
        for (var i = 0; i < 4; i++)
        {
            if (leaveOut != null && i < leaveOut.Length && leaveOut[i])
            {
                continue;
            }
            var limit = i switch
            {
                0 => Limit(0, 0, Math.Max(1, Rezept[0])),
                1 => Limit(1, 0, Math.Max(1, Rezept[1])),
                2 => Limit(2, Math.Max(1, Rezept[2]), 0),
                _ => ItemsInStorage[3],
            };
            cups = Math.Min(cups, limit);
        }
        return cups == int.MaxValue ? -1 : cups;
    }
}
