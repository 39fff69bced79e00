namespace Sunstand.Game.StartMenu;

/// <summary>The names the new-game dialogue offers, so a game can start without typing.</summary>
public static class NameSuggestions
{
    public const char Separator = '|';

    /// <summary>
    /// One of the ideas other than the current name (when there are two or more), chosen by
    /// <paramref name="draw"/> (an index below its argument).
    /// </summary>
    public static string Pick(string ideas, string current, Func<int, int> draw)
    {
        var names = ideas.Split(Separator, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (names.Length == 0)
        {
            return current;
        }
        var others = names.Where(n => !string.Equals(n, current, StringComparison.Ordinal)).ToArray();
        var from = others.Length > 0 ? others : names;
        return from[draw(from.Length)];
    }
}
