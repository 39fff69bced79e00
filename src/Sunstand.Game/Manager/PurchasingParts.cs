using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Presentation;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Manager;

/// <summary>A [−] value [+] control: two round step buttons around a figure.</summary>
public readonly record struct Stepper(UiRect Rect, UiButton Less, UiText Value, UiButton More);

/// <summary>
/// Parts the shop and the lemonade menu share: step buttons, section rows, figure cells and the
/// small pictures of the marketing options.
/// </summary>
internal static class PurchasingParts
{
    public const float StepSize = UiKit.SmallButtonHeight;
    public const float RowRadius = UiKit.CardRadius;

    /// <summary>Height of the row a page's one figure is set in (the price per cup, the marketing spend).</summary>
    public const float StepperRowHeight = 160f;

    public static readonly Sprite Plus = new SpriteBuilder("step-plus")
        .Line(0.24f, 0.5f, 0.76f, 0.5f, 0.14f, Palette.Night)
        .Line(0.5f, 0.24f, 0.5f, 0.76f, 0.14f, Palette.Night)
        .Build();

    public static readonly Sprite Minus = new SpriteBuilder("step-minus")
        .Line(0.24f, 0.5f, 0.76f, 0.5f, 0.14f, Palette.Night)
        .Build();

    public static readonly Sprite Megaphone = new SpriteBuilder("megaphone")
        .Polygon(Palette.Berry, Palette.Night, Icons.Stroke, P(0.14f, 0.4f), P(0.66f, 0.16f), P(0.66f, 0.84f), P(0.14f, 0.6f))
        .RoundedRect(0.08f, 0.36f, 0.16f, 0.28f, 0.05f, Palette.White, Palette.Night, Icons.Stroke)
        .Polygon(Palette.Lemon, Palette.Night, Icons.Stroke, P(0.22f, 0.62f), P(0.36f, 0.66f), P(0.4f, 0.88f), P(0.28f, 0.88f))
        .Line(0.78f, 0.36f, 0.9f, 0.28f, 0.06f, Palette.Night)
        .Line(0.8f, 0.5f, 0.94f, 0.5f, 0.06f, Palette.Night)
        .Line(0.78f, 0.64f, 0.9f, 0.72f, 0.06f, Palette.Night)
        .Build();

    public static readonly Sprite Pitcher = new SpriteBuilder("pitcher")
        .Arc(0.74f, 0.5f, 0.16f, -70f, 140f, 0.08f, Palette.Night)
        .Polygon(Palette.White, Palette.Night, Icons.Stroke, P(0.2f, 0.14f), P(0.7f, 0.14f), P(0.74f, 0.88f), P(0.22f, 0.88f), P(0.16f, 0.24f))
        .Polygon(Palette.Lemon, null, 0f, P(0.24f, 0.4f), P(0.68f, 0.4f), P(0.71f, 0.84f), P(0.26f, 0.84f))
        .Circle(0.4f, 0.58f, 0.06f, Palette.White)
        .Circle(0.56f, 0.7f, 0.04f, Palette.White)
        .Build();

    /// <summary>A pouring arrow, from a pitcher to its cups.</summary>
    public static readonly Sprite Pours = new SpriteBuilder("pours")
        .Line(0.14f, 0.5f, 0.72f, 0.5f, 0.12f, Palette.InkGrey)
        .Polygon(Palette.InkGrey, null, 0f, P(0.62f, 0.28f), P(0.9f, 0.5f), P(0.62f, 0.72f))
        .Build();

    /// <summary>Pictures of the five marketing options, in unlock order.</summary>
    public static readonly IReadOnlyList<Sprite> MarketingPictures =
    [
        new SpriteBuilder("flyer")
            .RoundedRect(0.24f, 0.1f, 0.52f, 0.8f, 0.06f, Palette.White, Palette.Night, Icons.Stroke)
            .Circle(0.5f, 0.32f, 0.12f, Palette.Lemon, Palette.Night, 0.04f)
            .Line(0.34f, 0.56f, 0.66f, 0.56f, 0.05f, Palette.InkGrey)
            .Line(0.34f, 0.68f, 0.6f, 0.68f, 0.05f, Palette.InkGrey)
            .Line(0.34f, 0.78f, 0.64f, 0.78f, 0.05f, Palette.InkGrey)
            .Build(),
        new SpriteBuilder("poster")
            .Line(0.5f, 0.62f, 0.5f, 0.94f, 0.08f, Palette.Night)
            .RoundedRect(0.1f, 0.08f, 0.8f, 0.56f, 0.06f, Palette.Sky, Palette.Night, Icons.Stroke)
            .Circle(0.32f, 0.34f, 0.12f, Palette.Lemon, Palette.Night, 0.04f)
            .Line(0.52f, 0.28f, 0.76f, 0.28f, 0.06f, Palette.White)
            .Line(0.52f, 0.42f, 0.7f, 0.42f, 0.06f, Palette.White)
            .Build(),
        new SpriteBuilder("newspaper")
            .RoundedRect(0.1f, 0.16f, 0.8f, 0.68f, 0.06f, Palette.Cream, Palette.Night, Icons.Stroke)
            .Line(0.2f, 0.3f, 0.8f, 0.3f, 0.07f, Palette.Night)
            .RoundedRect(0.2f, 0.42f, 0.26f, 0.28f, 0.03f, Palette.Lemon)
            .Line(0.54f, 0.46f, 0.8f, 0.46f, 0.04f, Palette.InkGrey)
            .Line(0.54f, 0.56f, 0.8f, 0.56f, 0.04f, Palette.InkGrey)
            .Line(0.54f, 0.66f, 0.8f, 0.66f, 0.04f, Palette.InkGrey)
            .Build(),
        new SpriteBuilder("radio")
            .Line(0.3f, 0.3f, 0.74f, 0.08f, 0.05f, Palette.Night)
            .RoundedRect(0.1f, 0.3f, 0.8f, 0.56f, 0.1f, Palette.Berry, Palette.Night, Icons.Stroke)
            .Circle(0.34f, 0.58f, 0.14f, Palette.Sand, Palette.Night, 0.04f)
            .Line(0.58f, 0.46f, 0.78f, 0.46f, 0.05f, Palette.White)
            .Line(0.58f, 0.58f, 0.78f, 0.58f, 0.05f, Palette.White)
            .Line(0.58f, 0.7f, 0.78f, 0.7f, 0.05f, Palette.White)
            .Build(),
        new SpriteBuilder("television")
            .Line(0.4f, 0.14f, 0.5f, 0.26f, 0.05f, Palette.Night)
            .Line(0.62f, 0.1f, 0.5f, 0.26f, 0.05f, Palette.Night)
            .RoundedRect(0.08f, 0.26f, 0.84f, 0.56f, 0.08f, Palette.Night, Palette.Night, Icons.Stroke)
            .RoundedRect(0.14f, 0.32f, 0.72f, 0.44f, 0.05f, Palette.Sky)
            .Circle(0.5f, 0.54f, 0.12f, Palette.Lemon, Palette.Night, 0.03f)
            .Line(0.3f, 0.9f, 0.7f, 0.9f, 0.06f, Palette.Night)
            .Build(),
    ];

    /// <summary>A round step button with a plus or minus on Lemon.</summary>
    public static UiButton StepButton(SceneObject parent, string name, bool plus)
    {
        var button = UiKit.IconButton(parent, name, plus ? Plus : Minus, ButtonKind.Primary, small: true);
        button.Rect.Sized(StepSize, StepSize);
        return button;
    }

    /// <summary>
    /// [−] value [+] with the value centred between the buttons; names are
    /// <paramref name="name"/> + "Less", + "Value", + "More". Place it with its rectangle (height 64).
    /// </summary>
    public static Stepper BuildStepper(SceneObject parent, string name, float valueWidth, TextRole role)
    {
        var panel = Ui.Panel(parent, name);
        var width = (StepSize * 2f) + (UiKit.Grid * 4f) + valueWidth;
        panel.Place(Anchors.TopLeft, 0, 0, width, StepSize);
        var less = StepButton(panel.Object, name + "Less", plus: false);
        less.Rect.Place(Anchors.Left, 0, 0, StepSize, StepSize);
        var value = UiKit.Line(panel.Object, name + "Value", "", role, align: TextAlign.Centre);
        value.Rect.Place(Anchors.Left, StepSize + (UiKit.Grid * 2f), 0, valueWidth, StepSize + UiKit.Grid);
        var more = StepButton(panel.Object, name + "More", plus: true);
        more.Rect.Place(Anchors.Right, 0, 0, StepSize, StepSize);
        return new Stepper(panel, less, value, more);
    }

    /// <summary>
    /// The top row of a page that sets one figure: a Sand row with a picture, a heading and the
    /// [−] value [+] stepper on the right (named <paramref name="stepperName"/> + "Less", "Value", "More").
    /// </summary>
    public static Stepper StepperRow(SceneObject window, string rowName, Sprite picture, string labelKey, string stepperName)
    {
        var row = Row(window, rowName, 0, StepperRowHeight);
        Plate(row.Object, "Plate", picture, StepperPlate);
        var label = UiKit.Line(row.Object, "Label", I18n.Fields[labelKey], TextRole.Heading);
        var stepper = BuildStepper(row.Object, stepperName, StepperValueWidth, TextRole.Title);
        var width = stepper.Rect.Size.X;
        // On a narrow card the heading goes over the stepper instead of beside it.
        var fits = row.Object.Add<UiBreakpoint>();
        fits.Width = StepperLabelLeft + StepperLabelWidth + UiKit.Gap + width + UiKit.CardPadding;
        fits.WideHeight = StepperRowHeight;
        fits.NarrowHeight = StepperRowHeight + StepperLabelHeight;
        fits.Add(label.Rect, r => r.Place(Anchors.Left, StepperLabelLeft, 0, StepperLabelWidth, StepperLabelHeight),
            r => r.StretchHorizontally(0f, UiKit.CardPadding, StepperLabelHeight, StepperLabelLeft, UiKit.CardPadding));
        fits.Add(stepper.Rect, r => r.Place(Anchors.Right, -UiKit.CardPadding, 0, width, StepSize),
            r => r.Place(Anchors.BottomRight, -UiKit.CardPadding, -UiKit.CardPadding, width, StepSize));
        return stepper;
    }

    private const float StepperPlate = 112f;
    private const float StepperLabelLeft = UiKit.CardPadding + StepperPlate + 32f;
    private const float StepperLabelWidth = 560f;
    private const float StepperLabelHeight = 64f;
    private const float StepperValueWidth = 280f;

    /// <summary>A Sand row card spanning its parent's width.</summary>
    public static UiImage Row(SceneObject parent, string name, float y, float height)
    {
        var row = Ui.Image(parent, name, Palette.Sand, RowRadius);
        row.Rect.StretchHorizontally(0f, y, height);
        return row;
    }

    /// <summary>A round Cream plate with a picture on it, at the left of a row.</summary>
    public static UiImage Plate(SceneObject parent, string name, Sprite picture, float size, float x = UiKit.CardPadding)
    {
        var plate = Ui.Image(parent, name, Palette.Cream, size * 0.5f);
        plate.BlocksPointer = false;
        plate.Rect.Place(Anchors.Left, x, 0, size, size);
        Ui.Icon(plate.Object, "Picture", picture).Rect.Stretch(size * 0.16f, size * 0.16f, size * 0.16f, size * 0.16f);
        return plate;
    }

    /// <summary>
    /// A Sand cell with a caption on the left and a figure on the right (the figure text is
    /// <paramref name="valueName"/>); returns the figure.
    /// </summary>
    public static UiText FigureCell(SceneObject parent, string name, string labelKey, string valueName, out UiImage cell)
    {
        cell = Ui.Image(parent, name, Palette.Sand, RowRadius);
        var label = UiKit.Line(cell.Object, "Label", I18n.Fields[labelKey], TextRole.Body);
        label.Rect.Stretch(UiKit.CardPadding, 0, 260, 0);
        label.Alignment = TextAlign.Left;
        var value = UiKit.Line(cell.Object, valueName, "", TextRole.Number, align: TextAlign.Right);
        value.Rect.StretchVertically(1f, -UiKit.CardPadding, 220, 0, 0);
        return value;
    }

    private static Vector2 P(float x, float y) => new(x, y);
}

/// <summary>Shows a badge behind a text only while the text has something to say.</summary>
public sealed class TextBadge : Component
{
    public UiText? Text;
    public UiImage? Badge;

    protected override void OnLateFrameTick()
    {
        if (Badge != null && Text != null)
        {
            Badge.Enabled = Text.Text.Length > 0;
        }
    }
}
