using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Presentation;

namespace Sunstand.Game.Manager.Business;

/// <summary>Small recipes the business pages share, all on the UI kit.</summary>
internal static class BusinessWidgets
{
    /// <summary>Height of one label-and-figure line.</summary>
    public const float LineHeight = 48f;

    /// <summary>A wrapped text block that shrinks to fit its box.</summary>
    public static UiText Block(SceneObject parent, string name, string text, TextRole role = TextRole.Body, Rgba? colour = null)
    {
        var label = UiKit.Label(parent, name, text, role, colour, TextAlign.TopLeft);
        label.AutoShrink = true;
        label.LineSpacing = 1.1f;
        return label;
    }

    /// <summary>
    /// A line of a label on the left and its figure on the right (bold, right-aligned), spanning
    /// the parent's width at <paramref name="y"/>.
    /// </summary>
    public static (UiText Label, UiText Value) Figure(SceneObject parent, string name, string label, float y, float valueWidth = 240f,
        float height = LineHeight, TextRole labelRole = TextRole.Body, float indent = 0f)
    {
        var row = Ui.Panel(parent, name);
        row.StretchHorizontally(0f, y, height);
        var text = UiKit.Line(row.Object, "Label", label, labelRole, labelRole == TextRole.Caption ? Palette.InkGreyOnSand : null);
        text.Rect.Stretch(indent, 0, valueWidth + UiKit.Grid * 2, 0);
        var value = UiKit.Line(row.Object, "Value", "", TextRole.Number);
        value.Rect.StretchVertically(1f, 0, valueWidth);
        return (text, value);
    }

    /// <summary>A kit slider on a Sand card: its track in Cream, so it shows against the card.</summary>
    public static UiSlider Slider(SceneObject parent, string name, float min, float max, float value, bool wholeNumbers)
    {
        var slider = UiKit.Slider(parent, name, min, max, value, wholeNumbers);
        if (slider.Object.Find("Track")?.Get<UiImage>() is { } track)
        {
            track.Colour = Palette.Cream;
        }
        return slider;
    }

    /// <summary>A thin divider line across the parent at <paramref name="y"/>.</summary>
    public static UiImage Divider(SceneObject parent, string name, float y, Rgba colour)
    {
        var line = Ui.Image(parent, name, colour, 1.5f);
        line.BlocksPointer = false;
        line.Rect.StretchHorizontally(0f, y, 3);
        return line;
    }
}
