using Sunstand.Engine.UI;

namespace Sunstand.Desktop.Rendering;

/// <summary>The UI's text measurer backed by the real font, so wrapping matches what is drawn.</summary>
internal sealed class FontTextMeasurer(FontLibrary fonts) : ITextMeasurer
{
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold, bool italic) => fonts.Measure(text, fontSize, bold, italic);

    public float LineHeight(float fontSize) => fonts.LineHeight(fontSize);
}
