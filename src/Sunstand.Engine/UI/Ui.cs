using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;

namespace Sunstand.Engine.UI;

/// <summary>
/// Builders for common UI objects, so screens read as a list of parts. Each returns the widget;
/// place it with <c>.Rect.Place(...)</c> or <c>.Rect.Stretch(...)</c>. New rectangles start 100×100
/// at the parent's top-left.
/// </summary>
public static class Ui
{
    /// <summary>A root canvas object with its rectangle (and the world's pointer router).</summary>
    public static UiCanvas Canvas(World world, string name = "Canvas", int drawOrder = 0, SceneObject? parent = null)
    {
        var obj = world.CreateObject(name, parent);
        obj.Add<UiRect>();
        var canvas = obj.Add<UiCanvas>();
        canvas.DrawOrder = drawOrder;
        PointerRouter.For(world);
        return canvas;
    }

    /// <summary>An empty rectangle to group and place other parts.</summary>
    public static UiRect Panel(SceneObject parent, string name)
    {
        var obj = parent.World.CreateObject(name, parent);
        return obj.Add<UiRect>();
    }

    /// <summary>A plain or rounded rectangle that blocks the pointer.</summary>
    public static UiImage Image(SceneObject parent, string name, Rgba colour, float cornerRadius = 0)
    {
        var image = Panel(parent, name).Object.Add<UiImage>();
        image.Colour = colour;
        image.CornerRadius = cornerRadius;
        return image;
    }

    /// <summary>A sprite picture; icons don't block the pointer unless asked to.</summary>
    public static UiImage Icon(SceneObject parent, string name, Sprite sprite, Rgba? tint = null, bool blocksPointer = false)
    {
        var image = Panel(parent, name).Object.Add<UiImage>();
        image.Sprite = sprite;
        image.Colour = tint ?? Rgba.White;
        image.BlocksPointer = blocksPointer;
        return image;
    }

    public static UiText Text(SceneObject parent, string name, string text, float fontSize = 30f, Rgba? colour = null, TextAlign align = TextAlign.TopLeft)
    {
        var label = Panel(parent, name).Object.Add<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Colour = colour ?? Rgba.Black;
        label.Alignment = align;
        return label;
    }

    /// <summary>A button with a background image (its <see cref="UiButton.Graphic"/>) and a centred child text "Label".</summary>
    public static UiButton Button(SceneObject parent, string name, string label, Rgba background, Rgba labelColour, float fontSize = 30f, float cornerRadius = 0)
    {
        var image = Image(parent, name, background, cornerRadius);
        var button = image.Object.Add<UiButton>();
        button.Graphic = image;
        var text = Text(image.Object, "Label", label, fontSize, labelColour, TextAlign.Centre);
        text.Rect.Stretch();
        text.Wrap = false;
        return button;
    }

    /// <summary>
    /// A slider: the object's image is the track; child "Fill" (stretched to the value) and child
    /// "Knob" (a round image on the value) are wired as the slider's fill and knob.
    /// </summary>
    public static UiSlider Slider(SceneObject parent, string name, float min, float max, float value, bool wholeNumbers,
        Rgba track, Rgba fill, Rgba knob, float knobSize = 36f)
    {
        var trackImage = Image(parent, name, track, 6f);
        var slider = trackImage.Object.Add<UiSlider>();
        var fillImage = Image(trackImage.Object, "Fill", fill, 6f);
        fillImage.BlocksPointer = false;
        fillImage.Rect.Stretch();
        var knobImage = Image(trackImage.Object, "Knob", knob, knobSize * 0.5f);
        knobImage.BlocksPointer = false;
        knobImage.Rect.Place(Anchors.Left, 0, 0, knobSize, knobSize);
        slider.Configure(min, max, value, wholeNumbers);
        slider.Fill = fillImage.Rect;
        slider.Knob = knobImage.Rect;
        return slider;
    }

    /// <summary>A text field: background image, child "Text" (the value) and child "Placeholder".</summary>
    public static UiTextInput TextInput(SceneObject parent, string name, string placeholder, Rgba background, Rgba textColour, Rgba placeholderColour,
        float fontSize = 30f, int maxLength = 0, float padding = 16f)
    {
        var image = Image(parent, name, background, 12f);
        var input = image.Object.Add<UiTextInput>();
        var hint = Text(image.Object, "Placeholder", placeholder, fontSize, placeholderColour, TextAlign.Left);
        hint.Rect.Stretch(padding, 0, padding, 0);
        hint.Wrap = false;
        var value = Text(image.Object, "Text", "", fontSize, textColour, TextAlign.Left);
        value.Rect.Stretch(padding, 0, padding, 0);
        value.Wrap = false;
        input.MaxLength = maxLength;
        input.Display = value;
        input.Placeholder = hint;
        return input;
    }

    /// <summary>A clipping viewport with a child "Content" rectangle at its top-left (size it to the content).</summary>
    public static UiScrollView ScrollView(SceneObject parent, string name, bool vertical = true, bool horizontal = false)
    {
        var view = Panel(parent, name).Object.Add<UiScrollView>();
        view.Vertical = vertical;
        view.Horizontal = horizontal;
        var content = Panel(view.Object, "Content");
        content.Place(Anchors.TopLeft, 0, 0, 100, 100);
        view.Content = content;
        return view;
    }

    /// <summary>
    /// Gives a scroll view its bar: a rounded track of <paramref name="thickness"/> along its right
    /// edge (bottom for a view that scrolls only sideways), <paramref name="inset"/> in from the
    /// edges, with a thumb on it. The bar hides itself while the content fits.
    /// </summary>
    public static UiScrollBar ScrollBar(UiScrollView view, Rgba track, Rgba thumb, float thickness, float inset)
    {
        var vertical = view.Vertical || !view.Horizontal;
        var trackImage = Image(view.Object, "ScrollBar", track, thickness * 0.5f);
        if (vertical)
        {
            trackImage.Rect.StretchVertically(1f, -inset, thickness, inset, inset);
        }
        else
        {
            trackImage.Rect.StretchHorizontally(1f, -inset, thickness, inset, inset);
        }
        var bar = trackImage.Object.Add<UiScrollBar>();
        bar.View = view;
        bar.Vertical = vertical;
        var thumbImage = Image(trackImage.Object, "Thumb", thumb, thickness * 0.5f);
        thumbImage.BlocksPointer = false;
        bar.Thumb = thumbImage;
        view.Bar = bar;
        bar.Follow();
        return bar;
    }

    /// <summary>Adds (or returns) the object's fade group.</summary>
    public static FadeGroup Fade(SceneObject obj, float alpha = 1f)
    {
        var group = obj.Get<FadeGroup>() ?? obj.Add<FadeGroup>();
        group.Alpha = alpha;
        return group;
    }

    /// <summary>The object's rectangle, added when missing.</summary>
    public static UiRect Rect(this SceneObject obj) => obj.Get<UiRect>() ?? obj.Add<UiRect>();

    /// <summary>Sets a rectangle's size keeping its pivot; shorthand for builders.</summary>
    public static UiRect Sized(this UiRect rect, float width, float height)
    {
        rect.Size = new Vector2(width, height);
        return rect;
    }
}
