/*
 * Turns marked-up text into a flat list of styled runs, the input TextLayout.Build wraps and
 * places. Parse walks the string once, gathering visible characters in a buffer and open tags in a
 * list. IsKnownTag judges a bracketed piece without changing that list; ApplyTag then adds or
 * removes an entry. Flush folds the open tags into one style, so it must run before the list
 * changes: buffered text belongs to the tags open when it was read. The colour table is the only
 * state kept between calls, and it is read and written under a lock.
 */
using System.Globalization;
using System.Text;
using Sunstand.Engine.Core;

namespace Sunstand.Engine.UI;

/// <summary>
/// A piece of text in one style. <see cref="Colour"/> null means the text's own colour; the font size
/// is <see cref="Size"/> (or the text's size when null) times <see cref="SizeFactor"/>.
/// </summary>
public sealed record TextRun(string Text, bool Bold, bool Italic, Rgba? Colour, float? Size, float SizeFactor)
{
    /// <summary>
    /// With a base of 20, no Size and a factor of 1.5 give 30; a Size of 40 with a factor of 0.5
    /// gives 20 whatever the base.
    /// </summary>
    public float FontSizeFor(float baseSize) => (Size ?? baseSize) * SizeFactor;
}

/// <summary>
/// The rich-text subset: &lt;b&gt;, &lt;i&gt;, &lt;color=name|#RRGGBB|#RRGGBBAA&gt;, &lt;size=n|n%&gt;
/// and their closing tags, nested in any order. A closing tag ends the innermost open tag of its kind.
/// Anything else in angle brackets (unknown tags, bad values, a lone "&lt;") is shown as written;
/// a closing tag with nothing open is dropped. &amp;lt; &amp;gt; and &amp;amp; stand for &lt; &gt; and &amp;,
/// which is how <see cref="Escape"/> makes typed text safe to show.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Names match in any letter case. The dictionary is also its own lock object. Two spellings of
    /// one colour are separate entries, so replacing "grey" leaves "gray" as it was.
    /// </summary>
    private static readonly Dictionary<string, Rgba> Colours = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = new(0, 0, 0),
        ["white"] = new(255, 255, 255),
        ["red"] = new(255, 0, 0),
        ["green"] = new(0, 128, 0),
        ["lime"] = new(0, 255, 0),
        ["blue"] = new(0, 0, 255),
        ["yellow"] = new(255, 255, 0),
        ["orange"] = new(255, 165, 0),
        ["grey"] = new(128, 128, 128),
        ["gray"] = new(128, 128, 128),
        ["cyan"] = new(0, 255, 255),
        ["aqua"] = new(0, 255, 255),
        ["magenta"] = new(255, 0, 255),
        ["fuchsia"] = new(255, 0, 255),
        ["pink"] = new(255, 105, 180),
        ["purple"] = new(128, 0, 128),
        ["brown"] = new(165, 42, 42),
        ["navy"] = new(0, 0, 128),
        ["teal"] = new(0, 128, 128),
        ["olive"] = new(128, 128, 0),
        ["maroon"] = new(128, 0, 0),
        ["silver"] = new(192, 192, 192),
    };

    private enum TagKind
    {
        Bold,
        Italic,
        Colour,
        Size,
    }

    /// <summary>
    /// Kind decides which fields count. For a size tag, a null Size means a percentage held in
    /// Factor; an absolute size carries a Factor of 1.
    /// </summary>
    private readonly record struct OpenTag(TagKind Kind, Rgba Colour, float? Size, float Factor);

    /// <summary>Adds or replaces a colour name usable in &lt;color=name&gt; (e.g. the game's palette).</summary>
    public static void RegisterColour(string name, Rgba colour)
    {
        // A Dictionary can't be read while another thread writes it, so lookups take the same
        // lock. Runs already parsed hold the colour itself, not its name, and keep the old one.
        lock (Colours)
        {
            Colours[name] = colour;
        }
    }

    public static bool TryGetNamedColour(string name, out Rgba colour)
    {
        lock (Colours)
        {
            return Colours.TryGetValue(name, out colour);
        }
    }

    /// <summary>Splits text into styled runs. With <paramref name="rich"/> false the whole text is one plain run.</summary>
    public static List<TextRun> Parse(string text, bool rich = true)
    {
        var runs = new List<TextRun>();
        // Null and empty text both give an empty list, not one empty run.
        if (string.IsNullOrEmpty(text))
        {
            return runs;
        }
        if (!rich)
        {
            runs.Add(new TextRun(text, false, false, null, null, 1f));
            return runs;
        }
        var stack = new List<OpenTag>();
        var current = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            // A decoded character goes straight to the buffer and is not scanned again, so
            // "&lt;b>" shows "<b>" instead of opening bold, and "&amp;lt;" shows "&lt;".
            if (c == '&' && TryEntity(text, i, out var decoded, out var length))
            {
                current.Append(decoded);
                i += length;
                continue;
            }
            if (c == '<')
            {
                var close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    var body = text.AsSpan(i + 1, close - i - 1);
                    if (IsKnownTag(body, stack, out var changesStyle))
                    {
                        // A stray closing tag leaves the style alone, so the text on both sides of
                        // it stays in one buffer.
                        if (changesStyle)
                        {
                            Flush(runs, current, stack);
                        }
                        ApplyTag(body, stack);
                        i = close + 1;
                        continue;
                    }
                }
            }
            // After an unknown tag only the "<" is taken as text and scanning resumes right behind
            // it, so in "<x<b>" the "<x" is shown and the "<b>" still opens bold.
            current.Append(c);
            i++;
        }
        // Tags left open simply last to the end of the text.
        Flush(runs, current, stack);
        return runs;
    }

    /// <summary>The text without tags, as it would read on screen.</summary>
    public static string Strip(string text)
    {
        var runs = Parse(text);
        return runs.Count == 1 ? runs[0].Text : string.Concat(runs.Select(r => r.Text));
    }

    /// <summary>Makes any text (a player's input, a file name) show literally inside rich text.</summary>
    public static string Escape(string text) =>
        text.Replace("&", "&amp;", StringComparison.Ordinal)
            .Replace("<", "&lt;", StringComparison.Ordinal)
            .Replace(">", "&gt;", StringComparison.Ordinal);

    /// <summary>
    /// Entities match in lower case only. On success, length is how many source characters the
    /// caller must skip, 4 for "&amp;lt;", while just one is shown.
    /// </summary>
    private static bool TryEntity(string text, int at, out char decoded, out int length)
    {
        var rest = text.AsSpan(at);
        if (rest.StartsWith("&lt;", StringComparison.Ordinal))
        {
            (decoded, length) = ('<', 4);
            return true;
        }
        if (rest.StartsWith("&gt;", StringComparison.Ordinal))
        {
            (decoded, length) = ('>', 4);
            return true;
        }
        if (rest.StartsWith("&amp;", StringComparison.Ordinal))
        {
            (decoded, length) = ('&', 5);
            return true;
        }
        (decoded, length) = ('\0', 0);
        return false;
    }

    /// <summary>Whether the tag is one we understand; a stray closing tag is understood (and dropped) too.</summary>
    private static bool IsKnownTag(ReadOnlySpan<char> body, List<OpenTag> stack, out bool changesStyle)
    {
        changesStyle = false;
        if (body.Length > 0 && body[0] == '/')
        {
            if (!TryKind(body[1..], out var kind))
            {
                return false;
            }
            changesStyle = FindOpen(stack, kind) >= 0;
            return true;
        }
        var eq = body.IndexOf('=');
        // Spaces are forgiven only around "=": "<color = red>" works, but "<b >" and "</b >" fail
        // the exact name match and are shown as written.
        var name = eq < 0 ? body : body[..eq].Trim();
        if (!TryKind(name, out var openKind))
        {
            return false;
        }
        var hasValue = eq >= 0;
        var value = hasValue ? Unquote(body[(eq + 1)..].Trim()) : default;
        var ok = openKind switch
        {
            TagKind.Bold or TagKind.Italic => !hasValue,
            TagKind.Colour => hasValue && TryColour(value, out _),
            _ => hasValue && TrySize(value, out _, out _),
        };
        changesStyle = ok;
        return ok;
    }

    /// <summary>
    /// Ignores the Try results because IsKnownTag has already accepted the same body. Called
    /// without that check, an unknown name would open bold, the default TagKind. Colour names can
    /// be replaced but not removed, so the second lookup still finds one.
    /// </summary>
    private static void ApplyTag(ReadOnlySpan<char> body, List<OpenTag> stack)
    {
        if (body.Length > 0 && body[0] == '/')
        {
            TryKind(body[1..], out var kind);
            var at = FindOpen(stack, kind);
            if (at >= 0)
            {
                // The entry may lie beneath others: in "<b><i>x</b>y</i>" bold goes from under
                // italic, leaving y italic only.
                stack.RemoveAt(at);
            }
            return;
        }
        var eq = body.IndexOf('=');
        var name = eq < 0 ? body : body[..eq].Trim();
        TryKind(name, out var openKind);
        switch (openKind)
        {
            case TagKind.Colour:
                TryColour(Unquote(body[(eq + 1)..].Trim()), out var colour);
                stack.Add(new OpenTag(TagKind.Colour, colour, null, 1f));
                break;
            case TagKind.Size:
                TrySize(Unquote(body[(eq + 1)..].Trim()), out var size, out var factor);
                stack.Add(new OpenTag(TagKind.Size, default, size, factor));
                break;
            default:
                stack.Add(new OpenTag(openKind, default, null, 1f));
                break;
        }
    }

    private static int FindOpen(List<OpenTag> stack, TagKind kind)
    {
        for (var i = stack.Count - 1; i >= 0; i--)
        {
            if (stack[i].Kind == kind)
            {
                return i;
            }
        }
        return -1;
    }

    private static bool TryKind(ReadOnlySpan<char> name, out TagKind kind)
    {
        if (name.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.Bold;
        }
        else if (name.Equals("i", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.Italic;
        }
        else if (name.Equals("color", StringComparison.OrdinalIgnoreCase) || name.Equals("colour", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.Colour;
        }
        else if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.Size;
        }
        else
        {
            kind = default;
            return false;
        }
        return true;
    }

    /// <summary>
    /// Strips one matching pair of quotes. The length check stops a lone quote from counting as
    /// both ends.
    /// </summary>
    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value) =>
        value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0] ? value[1..^1] : value;

    private static bool TryColour(ReadOnlySpan<char> value, out Rgba colour)
    {
        if (value.Length > 0 && value[0] == '#')
        {
            return Rgba.TryParseHex(value.ToString(), out colour);
        }
        return TryGetNamedColour(value.ToString(), out colour);
    }

    /// <summary>
    /// "150%" gives a null size and factor 1.5; "24" gives size 24 and factor 1. Zero, negative,
    /// infinite and NaN values are refused, and the invariant culture makes "1.5" read alike under
    /// every locale.
    /// </summary>
    private static bool TrySize(ReadOnlySpan<char> value, out float? size, out float factor)
    {
        size = null;
        factor = 1f;
        if (value.Length > 1 && value[^1] == '%')
        {
            if (float.TryParse(value[..^1], NumberStyles.Float, CultureInfo.InvariantCulture, out var percent) && percent > 0 && float.IsFinite(percent))
            {
                factor = percent / 100f;
                return true;
            }
            return false;
        }
        if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var absolute) && absolute > 0 && float.IsFinite(absolute))
        {
            size = absolute;
            return true;
        }
        return false;
    }

    private static void Flush(List<TextRun> runs, StringBuilder current, List<OpenTag> stack)
    {
        // Back-to-back tags reach here with nothing buffered and must not leave empty runs.
        if (current.Length == 0)
        {
            return;
        }
        bool bold = false, italic = false;
        Rgba? colour = null;
        float? size = null;
        var factor = 1f;
        // Runs from outermost to innermost, so the last colour wins. Percentages multiply, and an
        // absolute size discards those outside it: 50%, then 40, then 150% ends as size 40 with
        // factor 1.5, which is 60.
        foreach (var tag in stack)
        {
            switch (tag.Kind)
            {
                case TagKind.Bold:
                    bold = true;
                    break;
                case TagKind.Italic:
                    italic = true;
                    break;
                case TagKind.Colour:
                    colour = tag.Colour;
                    break;
                case TagKind.Size when tag.Size.HasValue:
                    size = tag.Size;
                    factor = 1f;
                    break;
                case TagKind.Size:
                    factor *= tag.Factor;
                    break;
            }
        }
        var text = current.ToString();
        // Cleared before the merge below, which returns early; otherwise the same text would be
        // added again.
        current.Clear();
        if (runs.Count > 0)
        {
            var last = runs[^1];
            // Tags that enclose nothing would split text needlessly: "a<b></b>c" joins back into
            // the single run "ac".
            if (last.Bold == bold && last.Italic == italic && last.Colour == colour && last.Size == size && last.SizeFactor == factor)
            {
                runs[^1] = last with { Text = last.Text + text };
                return;
            }
        }
        runs.Add(new TextRun(text, bold, italic, colour, size, factor));
    }
}
