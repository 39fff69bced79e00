namespace Sunstand.Engine.Platform;

/// <summary>The game asks its host to end the program (the start menu's Quit); a host without a window ignores it.</summary>
public static class AppExit
{
    public static bool Requested { get; private set; }

    public static void Request() => Requested = true;

    /// <summary>For hosts that run the game again in the same process (tests).</summary>
    public static void Reset() => Requested = false;
}
