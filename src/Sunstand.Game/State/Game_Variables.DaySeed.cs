using Sunstand.Engine.Core;

namespace Sunstand.Game.State;

public static partial class Game_Variables
{
    /// <summary>
    /// The seed of the day's chance, drawn when the morning begins and saved with it: the day is
    /// then a function of the morning's save and the player's actions, so it can be played again.
    /// </summary>
    public static int DaySeed;

    /// <summary>A new morning: its seed is drawn (a challenge's comes from its code) and the game's chance starts from it.</summary>
    public static void BeginMorning()
    {
        DaySeed = ActiveChallengeCode.Length > 0
            ? ChallengeCode.DaySeed(ActiveChallengeCode, day, ChallengeCode.Draws.Morning)
            : RandomSource.Game.Range(int.MinValue, int.MaxValue);
        SeedMorning();
    }

    /// <summary>The game's chance as it stood when the saved morning began (after a load, or to play the morning again).</summary>
    public static void SeedMorning() => RandomSource.Game.Seed(DaySeed);
}
