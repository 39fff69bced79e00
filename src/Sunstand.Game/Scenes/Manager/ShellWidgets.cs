using Sunstand.Engine;

namespace Sunstand.Game;

/// <summary>Small widget recipes shared by the manager screen's frame and its dialogues.</summary>
internal static class ShellWidgets
{
    public const float ButtonHeight = 88f;
    public const float SmallButtonHeight = 64f;

    /// <summary>A pill button with a catalogue label; hover, press and disabled colours follow the art rules.</summary>
    public static UiButton Pill(SceneObject parent, string name, string labelKey, Rgba colour, Rgba labelColour, float fontSize = 30f)
    {
        var button = Ui.Button(parent, name, I18n.Fields[labelKey], colour, labelColour, fontSize, ButtonHeight * 0.5f);
        button.Colours = ShellLook.ButtonColoursFor(colour);
        var label = Label(button);
        label.Bold = true;
        label.AutoShrink = true;
        label.Rect.Stretch(24, 0, 24, 0);
        button.Object.Add<PressedLabelShift>();
        return button;
    }

    public static UiText Label(UiButton button) => button.Object.Find("Label")!.Get<UiText>()!;

    /// <summary>A cream card with the soft shadow.</summary>
    public static UiImage Card(SceneObject parent, string name, Rgba? colour = null)
    {
        var card = Ui.Image(parent, name, colour ?? ShellLook.Cream, ManagerMenuLayout.CardRadius);
        card.Shadow = ShellLook.CardShadow;
        return card;
    }

    /// <summary>A text from the catalogue in Night on cream.</summary>
    public static UiText Text(SceneObject parent, string name, string text, float size, bool bold = false, TextAlign align = TextAlign.TopLeft, Rgba? colour = null)
    {
        var label = Ui.Text(parent, name, text, size, colour ?? ShellLook.Night, align);
        label.Bold = bold;
        return label;
    }

    /// <summary>A dimmer over the whole canvas that swallows clicks behind a dialogue.</summary>
    public static UiImage Dimmer(SceneObject parent)
    {
        var dim = Ui.Image(parent, "Dimmer", ShellLook.Night.WithAlpha(0.45f));
        dim.Rect.Stretch();
        return dim;
    }
}

/// <summary>Moves a button's label down 2 units while the button is pressed.</summary>
public sealed class PressedLabelShift : Component
{
    private UiButton? _button;
    private UiRect? _label;
    private bool _shifted;

    protected override void OnCreated()
    {
        _button = Object.Get<UiButton>();
        _label = Object.Find("Label")?.Get<UiRect>();
    }

    protected override void OnLateFrameTick()
    {
        if (_button == null || _label == null)
        {
            return;
        }
        var pressed = _button.State == ButtonState.Pressed;
        if (pressed != _shifted)
        {
            _shifted = pressed;
            var d = new System.Numerics.Vector2(0, pressed ? 2f : -2f);
            _label.OffsetMin += d;
            _label.OffsetMax += d;
        }
    }

    protected override void OnDeactivated()
    {
        if (_shifted && _label != null)
        {
            _shifted = false;
            var d = new System.Numerics.Vector2(0, -2f);
            _label.OffsetMin += d;
            _label.OffsetMax += d;
        }
    }
}
