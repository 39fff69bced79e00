namespace Sunstand.Game.State;

/// <summary>A game the dad has ended: final, its slot shows the score card and never plays on.</summary>
public static partial class Game_Variables
{
    public static bool GameOver;

    /// <summary>The day the game ended on; read only while <see cref="GameOver"/> is set.</summary>
    public static int GameOverDay;

    /// <summary>The dad ends the game on the current day.</summary>
    public static void EndTheGame()
    {
        GameOver = true;
        GameOverDay = day;
    }
}
