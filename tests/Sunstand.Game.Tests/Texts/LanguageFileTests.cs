/*
 * Pins down the language file format by feeding short strings to LanguageFile.Parse. A table
 * covers key and text for one rule per row; two further tests cover line endings and line numbers.
 */
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.Texts;

public class LanguageFileTests
{
    private const string NL = "\n";

    /// <summary>
    /// Each row holds a label for the failure message, the file content and the entries expected in
    /// file order. In the content, "\\n" is a backslash and an n, while "\n" ends a line.
    /// </summary>
    public static TheoryData<string, string, (string Key, string Text)[]> Cases => new()
    {
        { "plain entry", "Day=Tag", [("Day", "Tag")] },
        { "second = belongs to the text", "a=b=c", [("a", "b=c")] },
        { "ends right after =", "empty=", [("empty", "")] },
        { "empty key", "=text", [("", "text")] },
        { "# first is a comment even with =", "#note=1\nkey=v", [("key", "v")] },
        { "# later in the key is part of it", "ke#y=v", [("ke#y", "v")] },
        { "# after a space is not a comment", " #k=v", [(" #k", "v")] },
        { "# in the text stays", "k=#v", [("k", "#v")] },
        { "spaces kept around key and text", " key = text ", [(" key ", " text ")] },
        { "lines without = ignored", "no equals here\n\nk=v\n", [("k", "v")] },
        { "tab kept", "k\t=\tv", [("k\t", "\tv")] },
        { "CR LF ends a line", "a=1\r\nb=2\r\n", [("a", "1"), ("b", "2")] },
        { "lone CR stays in the text", "a=1\rb=2\nc=3", [("a", "1\rb=2"), ("c", "3")] },
        { "CR before CR LF stays", "a=1\r\r\nb=2", [("a", "1\r"), ("b", "2")] },
        { "trailing CR at end of file stays", "a=1\r", [("a", "1\r")] },
        { "\\n becomes a line break", "k=one\\ntwo", [("k", "one" + NL + "two")] },
        { "\\n in the key is not replaced", "a\\nb=v", [("a\\nb", "v")] },
        { "other escapes stay", "k=a\\tb\\\\c", [("k", "a\\tb\\\\c")] },
        { "backslash before \\n", "k=a\\\\nb", [("k", "a\\" + NL + "b")] },
        { "repeated keys all reported in order", "k=1\nk=2", [("k", "1"), ("k", "2")] },
        { "placeholders untouched", "t={0} of {1}", [("t", "{0} of {1}")] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Parses_entries(string what, string file, (string Key, string Text)[] expected)
    {
        // Drops the line number, which these rows do not state.
        var entries = LanguageFile.Parse(file).Select(e => (e.Key, e.Text)).ToArray();
        Assert.True(expected.SequenceEqual(entries), $"{what}: got [{string.Join(", ", entries.Select(e => $"({Show(e.Key)}, {Show(e.Text)})"))}]");
    }

    [Fact]
    public void Crlf_and_lf_files_give_the_same_entries()
    {
        const string lf = "# header\nDay=Day\nmoney=Money\n\nHint=First\\nSecond\n";
        // Replaces only the real line ends; the backslash and n inside Hint stay as they are.
        var crlf = lf.Replace("\n", "\r\n", StringComparison.Ordinal);
        Assert.Equal(LanguageFile.Parse(lf), LanguageFile.Parse(crlf));
    }

    [Fact]
    public void Entries_carry_their_line_numbers()
    {
        var entries = LanguageFile.Parse("# c\r\n\r\na=1\nb=2");
        Assert.Equal([3, 4], entries.Select(e => e.Line));
    }

    /// <summary>
    /// Makes carriage returns, line breaks and tabs visible in a failure message.
    /// </summary>
    private static string Show(string s) => "\"" + s.Replace("\r", "\\r", StringComparison.Ordinal).Replace("\n", "\\n", StringComparison.Ordinal).Replace("\t", "\\t", StringComparison.Ordinal) + "\"";
}
