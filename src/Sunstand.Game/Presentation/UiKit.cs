using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;

namespace Sunstand.Game.Presentation;

/// <summary>The type roles of every screen (sizes on the 1920×1080 canvas).</summary>
public enum TextRole
{
    /// <summary>56 bold.</summary>
    Title,
    /// <summary>40 bold.</summary>
    Heading,
    /// <summary>30.</summary>
    Body,
    /// <summary>24.</summary>
    Caption,
    /// <summary>34 bold, right-aligned: figures in the top bar and in columns.</summary>
    Number,
}

/// <summary>What a button does, which decides its colour.</summary>
public enum ButtonKind
{
    /// <summary>Lemon: the main action of a screen.</summary>
    Primary,
    /// <summary>Deep leaf: buy, confirm, money in.</summary>
    Positive,
    /// <summary>Deep berry: fire, sell off, give up.</summary>
    Destructive,
    /// <summary>Sand: back, cancel, secondary actions.</summary>
    Neutral,
}

/// <summary>
/// Builders that give every screen the same look: cards, pill buttons, labels, sliders, tab strips
/// and icon chips. Each returns the engine widget (or a small kit component) so screens can wire
/// events and place it with <c>.Rect.Place(...)</c>.
/// </summary>
public static class UiKit
{
    public const float CardRadius = 24f;
    public const float CardPadding = 24f;
    public const float Gap = 24f;
    public const float ScreenMargin = 32f;
    public const float Grid = 8f;
    public const float ButtonHeight = 88f;
    public const float SmallButtonHeight = 64f;
    public const float SliderTrackHeight = 12f;
    public const float SliderKnobSize = 36f;
    public const float SliderKnobOutline = 3f;
    public const float MinFontSize = 22f;

    /// <summary>A scroll bar is as thick as a slider's track.</summary>
    public const float ScrollBarThickness = SliderTrackHeight;

    /// <summary>Room a scroll view's content leaves along the bar's edge, so that the bar covers nothing.</summary>
    public const float ScrollBarGutter = ScrollBarThickness + (2 * Grid);

    /// <summary>Hover lightens by this share, press darkens by this share.</summary>
    public const float HoverLighten = 0.08f;
    public const float PressDarken = 0.10f;

    /// <summary>How far a pressed button's label moves down.</summary>
    public const float PressedLabelDrop = 2f;

    /// <summary>The soft drop shadow under cards.</summary>
    public static readonly UiShadow CardShadow = new(Palette.Shadow, new Vector2(0, 6), 12);

    static UiKit() => Palette.RegisterRichTextNames();

    public static float FontSize(TextRole role) => role switch
    {
        TextRole.Title => 56f,
        TextRole.Heading => 40f,
        TextRole.Caption => 24f,
        TextRole.Number => 34f,
        _ => 30f,
    };

    public static bool IsBold(TextRole role) => role is TextRole.Title or TextRole.Heading or TextRole.Number;

    public static Rgba Background(ButtonKind kind) => kind switch
    {
        ButtonKind.Primary => Palette.Lemon,
        // The deep tones: a white label reads on them (Leaf and Berry are too light for it).
        ButtonKind.Positive => Palette.LeafDeep,
        ButtonKind.Destructive => Palette.BerryDeep,
        _ => Palette.Sand,
    };

    /// <summary>Colours for the button states: hover lighter, press darker, disabled Sand.</summary>
    public static ButtonColours ColoursFor(ButtonKind kind) => ColoursOf(Background(kind));

    /// <summary>A button face of colour c: lighter under the pointer, darker pressed, Sand when off.</summary>
    public static ButtonColours ColoursOf(Rgba c) => new(c, c.Shade(HoverLighten), c.Shade(-PressDarken), Palette.Sand);

    /// <summary>A root canvas for a screen.</summary>
    public static UiCanvas Screen(World world, string name = "Canvas", int drawOrder = 0) => Ui.Canvas(world, name, drawOrder);

    /// <summary>
    /// A Cream card with radius 24 and the soft shadow; it blocks the pointer. A secondary card is
    /// Sand and sits inside another card, so it casts no shadow of its own: the page reads as one sheet.
    /// </summary>
    public static UiImage Card(SceneObject parent, string name, bool secondary = false)
    {
        var card = Ui.Image(parent, name, secondary ? Palette.Sand : Palette.Cream, CardRadius);
        card.Shadow = secondary ? null : CardShadow;
        return card;
    }

    /// <summary>The padded inside of a card (24 in from every edge), where its content goes.</summary>
    public static UiRect Inset(UiImage card, float padding = CardPadding) =>
        Ui.Panel(card.Object, "Content").Stretch(padding, padding, padding, padding);

    /// <summary>A text in one of the type roles, Night by default.</summary>
    public static UiText Label(SceneObject parent, string name, string text, TextRole role = TextRole.Body, Rgba? colour = null, TextAlign? align = null)
    {
        var label = Ui.Text(parent, name, text, FontSize(role), colour ?? Palette.Night,
            align ?? (role == TextRole.Number ? TextAlign.Right : TextAlign.Left));
        label.Bold = IsBold(role);
        label.MinFontSize = MinFontSize;
        return label;
    }

    /// <summary>A one-line text that shrinks (never below the kit's minimum) rather than spill out of its box.</summary>
    public static UiText Line(SceneObject parent, string name, string text, TextRole role = TextRole.Body, Rgba? colour = null, TextAlign? align = null)
    {
        var label = Label(parent, name, text, role, colour, align);
        label.Wrap = false;
        label.AutoShrink = true;
        return label;
    }

    /// <summary>
    /// The texts under the roots whose names start with one of the prefixes, shown at one size
    /// (the rows of a table): the smallest any of them needs to fit.
    /// </summary>
    public static ShrinkGroup OneSize(IEnumerable<SceneObject> roots, params string[] prefixes)
    {
        var texts = new List<UiText>();
        foreach (var root in roots)
        {
            root.CollectInChildren(texts, includeInactive: true);
        }
        return ShrinkGroup.Of(texts.Where(t => prefixes.Any(p => t.Object.Name.StartsWith(p, StringComparison.Ordinal))));
    }

    /// <summary>
    /// A pill button (radius half its height): 88 high, or 64 when small; label centred; an optional
    /// icon before the label. Its width fits the label; place it to change that.
    /// </summary>
    public static UiButton Button(SceneObject parent, string name, string label, ButtonKind kind = ButtonKind.Primary, bool small = false, Sprite? icon = null)
    {
        var height = small ? SmallButtonHeight : ButtonHeight;
        var role = small ? TextRole.Caption : TextRole.Body;
        var background = Ui.Image(parent, name, Background(kind), height * 0.5f);
        var button = background.Object.Add<UiButton>();
        button.Graphic = background;
        button.Colours = ColoursFor(kind);

        var holder = Ui.Panel(background.Object, "Face").Stretch();
        var text = Line(holder.Object, "Label", label, role, Palette.TextOn(Background(kind)), TextAlign.Centre);
        text.Bold = true;
        var iconSize = height * 0.5f;
        var textWidth = label.Length > 0 ? MathF.Ceiling(text.PreferredSize.X) : 0f;
        var padding = height * 0.5f;
        float width;
        if (icon != null)
        {
            // Icon and label sit side by side, centred as one group.
            var gap = label.Length > 0 ? Grid : 0f;
            var group = iconSize + gap + textWidth;
            var image = Ui.Icon(holder.Object, "Icon", icon);
            image.Rect.Place(Anchors.Centre, (-group * 0.5f) + (iconSize * 0.5f), 0, iconSize, iconSize);
            text.Rect.Place(Anchors.Centre, (-group * 0.5f) + iconSize + gap + (textWidth * 0.5f), 0, textWidth + 1, height);
            text.Object.SetActive(label.Length > 0);
            width = label.Length > 0 ? MathF.Max(height * 2f, group + (2 * padding)) : height;
        }
        else
        {
            text.Rect.Stretch(padding, 0, padding, 0);
            width = MathF.Max(height * 2f, textWidth + (2 * padding));
        }
        background.Rect.Place(Anchors.TopLeft, 0, 0, MathF.Ceiling(width / Grid) * Grid, height);
        var look = background.Object.Add<ButtonLook>();
        look.Setup(button, text, holder, Palette.TextOn(Background(kind)));
        return button;
    }

    /// <summary>A round button showing only an icon (close, help, pause).</summary>
    public static UiButton IconButton(SceneObject parent, string name, Sprite icon, ButtonKind kind = ButtonKind.Neutral, bool small = true)
    {
        var button = Button(parent, name, "", kind, small, icon);
        // A close cross is what Escape means.
        if (icon == Icons.Close)
        {
            button.KeyRole = ButtonKeyRole.Cancel;
        }
        return button;
    }

    /// <summary>
    /// A slider: track 12 high in Sand, fill Lemon, knob 36 round White with a Night outline of 3.
    /// The pointer area is the knob's height across the whole track.
    /// </summary>
    public static UiSlider Slider(SceneObject parent, string name, float min, float max, float value, bool wholeNumbers = false)
    {
        var area = Ui.Image(parent, name, Rgba.Transparent);
        area.Rect.Place(Anchors.TopLeft, 0, 0, 400, SliderKnobSize + Grid);
        var slider = area.Object.Add<UiSlider>();
        var track = Ui.Image(area.Object, "Track", Palette.Sand, SliderTrackHeight * 0.5f);
        track.BlocksPointer = false;
        track.Rect.StretchHorizontally(0.5f, 0, SliderTrackHeight);
        var fill = Ui.Image(track.Object, "Fill", Palette.Lemon, SliderTrackHeight * 0.5f);
        fill.BlocksPointer = false;
        fill.Rect.Stretch();
        var knob = Ui.Image(area.Object, "Knob", Palette.White, SliderKnobSize * 0.5f);
        knob.BlocksPointer = false;
        knob.Outline = new UiOutline(Palette.Night, SliderKnobOutline);
        knob.Rect.Place(Anchors.Left, 0, 0, SliderKnobSize, SliderKnobSize);
        slider.Configure(min, max, value, wholeNumbers);
        slider.Fill = fill.Rect;
        slider.Knob = knob.Rect;
        return slider;
    }

    /// <summary>
    /// A scroll view that shows it scrolls: while its content is larger than the view, a Sand
    /// track along the right edge (bottom for sideways) with an Ink grey thumb, which can be dragged.
    /// Leave <see cref="ScrollBarGutter"/> free along that edge of the content.
    /// </summary>
    public static UiScrollView ScrollView(SceneObject parent, string name, bool vertical = true, bool horizontal = false)
    {
        var view = Ui.ScrollView(parent, name, vertical, horizontal);
        Ui.ScrollBar(view, Palette.Sand, Palette.InkGrey, ScrollBarThickness, Grid);
        return view;
    }

    /// <summary>A row of pill tabs: the selected one Lemon, the others Sand. Tabs are children "Tab0", "Tab1", …</summary>
    public static TabStrip Tabs(SceneObject parent, string name, IReadOnlyList<string> labels, bool small = true)
    {
        var strip = Ui.Panel(parent, name);
        var height = small ? SmallButtonHeight : ButtonHeight;
        var x = 0f;
        var tabs = new List<UiButton>(labels.Count);
        for (var i = 0; i < labels.Count; i++)
        {
            var tab = Button(strip.Object, "Tab" + i, labels[i], ButtonKind.Neutral, small);
            var width = tab.Rect.Size.X;
            tab.Rect.Place(Anchors.TopLeft, x, 0, width, height);
            x += width + Grid;
            tabs.Add(tab);
        }
        strip.Place(Anchors.TopLeft, 0, 0, MathF.Max(0, x - Grid), height);
        var component = strip.Object.Add<TabStrip>();
        component.Setup(tabs);
        return component;
    }

    /// <summary>Colours a kit button as a tab: Lemon (with its state colours) when selected, Sand otherwise.</summary>
    public static void PaintTab(UiButton tab, bool selected)
    {
        var kind = selected ? ButtonKind.Primary : ButtonKind.Neutral;
        tab.Colours = ColoursFor(kind);
        if (tab.Graphic is { } g)
        {
            g.Colour = Background(kind);
        }
    }

    /// <summary>A Cream pill with an icon and a bold figure, as in the top bar ("$ 12.50", "🍋 24").</summary>
    public static ValueChip Chip(SceneObject parent, string name, Sprite icon, string value, float width = 200f)
    {
        var background = Ui.Image(parent, name, Palette.Cream, SmallButtonHeight * 0.5f);
        background.Shadow = CardShadow;
        background.Rect.Place(Anchors.TopLeft, 0, 0, width, SmallButtonHeight);
        var iconSize = SmallButtonHeight - (2 * Grid);
        var image = Ui.Icon(background.Object, "Icon", icon);
        image.Rect.Place(Anchors.Left, Grid * 1.5f, 0, iconSize, iconSize);
        var text = Line(background.Object, "Value", value, TextRole.Number);
        text.Rect.Stretch((Grid * 2.5f) + iconSize, 0, Grid * 3f, 0);
        var chip = background.Object.Add<ValueChip>();
        chip.Setup(image, text);
        return chip;
    }
}

/// <summary>Keeps a kit button's label in step with its state: greyed when disabled, 2 lower while pressed.</summary>
public sealed class ButtonLook : Component
{
    private UiButton? _button;
    private UiText? _label;
    private UiRect? _face;
    private Rgba _labelColour;

    public void Setup(UiButton button, UiText label, UiRect face, Rgba labelColour)
    {
        _button = button;
        _label = label;
        _face = face;
        _labelColour = labelColour;
        Apply();
    }

    /// <summary>The label colour while enabled (e.g. after the background was recoloured).</summary>
    public Rgba LabelColour
    {
        get => _labelColour;
        set
        {
            _labelColour = value;
            Apply();
        }
    }

    protected override void OnLateFrameTick() => Apply();

    private void Apply()
    {
        if (_button == null || _label == null || _face == null)
        {
            return;
        }
        var state = _button.State;
        _label.Colour = state == ButtonState.Disabled ? Palette.InkGrey : _labelColour;
        _face.Position = new Vector2(0, state == ButtonState.Pressed ? UiKit.PressedLabelDrop : 0);
    }
}

/// <summary>A row of tabs with one selected; selecting raises <see cref="Selected"/>.</summary>
public sealed class TabStrip : Component
{
    private readonly List<UiButton> _tabs = [];

    public event Action<int>? Selected;

    public IReadOnlyList<UiButton> Tabs => _tabs;

    /// <summary>The strip's rectangle (place the whole row with it).</summary>
    public UiRect Rect => Object.Rect();

    /// <summary>The selected tab's index (-1 before any).</summary>
    public int SelectedIndex { get; private set; } = -1;

    internal void Setup(List<UiButton> tabs)
    {
        _tabs.AddRange(tabs);
        for (var i = 0; i < _tabs.Count; i++)
        {
            var index = i;
            _tabs[i].Clicked += () => Select(index);
        }
        Show(0);
    }

    /// <summary>Selects a tab and raises the event (indices outside the strip are ignored).</summary>
    public void Select(int index)
    {
        if (index < 0 || index >= _tabs.Count)
        {
            return;
        }
        Show(index);
        Selected?.Invoke(index);
    }

    /// <summary>Highlights a tab without raising the event (redrawing from state).</summary>
    public void Show(int index)
    {
        if (index < 0 || index >= _tabs.Count)
        {
            return;
        }
        SelectedIndex = index;
        for (var i = 0; i < _tabs.Count; i++)
        {
            UiKit.PaintTab(_tabs[i], i == index);
        }
    }
}

/// <summary>An icon with a figure beside it; set <see cref="Value"/> to redraw.</summary>
public sealed class ValueChip : Component
{
    public UiImage? Icon { get; private set; }

    /// <summary>The chip's rectangle.</summary>
    public UiRect Rect => Object.Rect();

    public UiText? ValueText { get; private set; }

    public string Value
    {
        get => ValueText?.Text ?? "";
        set
        {
            if (ValueText != null)
            {
                ValueText.Text = value;
            }
        }
    }

    internal void Setup(UiImage icon, UiText text)
    {
        Icon = icon;
        ValueText = text;
    }
}
