namespace Sunstand.Engine.UI;

/// <summary>Measures text for wrapping and preferred sizes. The desktop installs one backed by its real font.</summary>
public interface ITextMeasurer
{
    /// <summary>Advance width of the text on one line, in the same units as the font size.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold, bool italic);

    /// <summary>Distance between the tops of two lines at this font size (no extra spacing).</summary>
    float LineHeight(float fontSize);
}

/// <summary>Where the UI gets its text measurer; headless runs use the approximate one.</summary>
public static class TextMeasure
{
    private static ITextMeasurer _current = new ApproximateTextMeasurer();

    /// <summary>The measurer every text layout uses; setting it re-lays-out texts on their next read.</summary>
    public static ITextMeasurer Current
    {
        get => _current;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _current = value;
            Version++;
        }
    }

    /// <summary>Bumped whenever the measurer is replaced (layout caches compare it).</summary>
    public static int Version { get; private set; }
}

/// <summary>
/// A font-free estimate close to a wide sans-serif (DejaVu Sans, the desktop's first choice): narrow
/// letters (i, l, punctuation) take less room than wide ones (m, w, capitals). It errs on the wide
/// side, so headless wrapping and shrinking decide no less safely than the real font.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold, bool italic)
    {
        var units = 0f;
        foreach (var c in text)
        {
            units += CharUnits(c);
        }
        return units * fontSize * (bold ? 1.1f : 1f);
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;

    private static float CharUnits(char c) => c switch
    {
        ' ' => 0.32f,
        'i' or 'l' or 'j' or 'I' or '!' or '.' or ',' or ':' or ';' or '\'' or '|' => 0.3f,
        'f' or 't' or 'r' or '(' or ')' or '[' or ']' or '-' => 0.4f,
        'm' or 'w' or 'M' or 'W' or '@' => 0.9f,
        >= 'A' and <= 'Z' => 0.72f,
        >= '0' and <= '9' or '$' or '€' => 0.64f,
        '\t' => 1.28f,
        _ when char.IsControl(c) => 0f,
        _ => 0.6f,
    };
}
