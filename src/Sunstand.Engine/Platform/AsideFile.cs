namespace Sunstand.Engine.Platform;

/// <summary>
/// Keeps a file the program could not read beside it under a name no earlier one uses
/// ("x.unreadable", "x.unreadable2", ...), so that no kept copy ever replaces another.
/// </summary>
public static class AsideFile
{
    public const string UnreadableSuffix = ".unreadable";

    /// <summary>The first free name for a kept copy of <paramref name="path"/>.</summary>
    public static string FreeName(string path)
    {
        var aside = path + UnreadableSuffix;
        for (var n = 2; Path.Exists(aside); n++)
        {
            aside = path + UnreadableSuffix + n;
        }
        return aside;
    }

    /// <summary>Moves <paramref name="path"/> to its first free kept name and returns that name; throws IOException or UnauthorizedAccessException.</summary>
    public static string KeepAside(string path)
    {
        var aside = FreeName(path);
        // Never over another copy: a name taken since it was chosen makes the move fail.
        File.Move(path, aside, overwrite: false);
        return aside;
    }
}
