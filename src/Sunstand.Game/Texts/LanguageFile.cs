namespace Sunstand.Game.Texts;

/// <summary>One key=text line of a language file; Line is 1-based.</summary>
public readonly record struct LanguageFileEntry(string Key, string Text, int Line);

/// <summary>
/// Reads the language files: lines of key=text, "#" at the very start of a line marks a comment,
/// the first "=" splits, nothing is trimmed, and "\n" in a text becomes a line break.
/// </summary>
public static class LanguageFile
{
    /// <summary>Every entry of the file in file order, repeated keys included (the lint reports them).</summary>
    public static List<LanguageFileEntry> Parse(string text)
    {
        var entries = new List<LanguageFileEntry>();
        var lineNumber = 0;
        foreach (var line in SplitLines(text))
        {
            lineNumber++;
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }
            var split = line.IndexOf('=', StringComparison.Ordinal);
            if (split < 0)
            {
                continue;
            }
            entries.Add(new LanguageFileEntry(line[..split], Unescape(line[(split + 1)..]), lineNumber));
        }
        return entries;
    }

    /// <summary>Splits at every CR LF and every LF; a CR on its own is part of the line.</summary>
    public static List<string> SplitLines(string text)
    {
        var lines = new List<string>();
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] != '\n')
            {
                continue;
            }
            var end = i > start && text[i - 1] == '\r' ? i - 1 : i;
            lines.Add(text[start..end]);
            start = i + 1;
        }
        lines.Add(text[start..]);
        return lines;
    }

    /// <summary>
    /// The only escape: backslash followed by the letter n. It becomes "\n" on every platform, the
    /// line break our text layout breaks at (a Windows CR LF would leave a stray CR on screen).
    /// </summary>
    public static string Unescape(string text) =>
        text.Contains("\\n", StringComparison.Ordinal) ? text.Replace("\\n", "\n", StringComparison.Ordinal) : text;
}
