using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Presentation;

/// <summary>Small widget recipes shared by the manager screen's frame and its dialogues.</summary>
internal static class ShellWidgets
{
    public const float ButtonHeight = UiKit.ButtonHeight;

    /// <summary>A kit pill button with a catalogue label.</summary>
    public static UiButton Pill(SceneObject parent, string name, string labelKey, ButtonKind kind) =>
        UiKit.Button(parent, name, I18n.Fields[labelKey], kind);

    /// <summary>The label of a kit button.</summary>
    public static UiText Label(UiButton button) => button.Object.Find("Face/Label")!.Get<UiText>()!;

    /// <summary>A text in Night; catalogue texts are passed in already looked up.</summary>
    public static UiText Text(SceneObject parent, string name, string text, float size, bool bold = false, TextAlign align = TextAlign.TopLeft, Rgba? colour = null)
    {
        var label = UiKit.Label(parent, name, text, TextRole.Body, colour, align);
        label.FontSize = size;
        label.Bold = bold;
        return label;
    }

    /// <summary>A dimmer over the whole canvas that swallows clicks behind a dialogue.</summary>
    public static UiImage Dimmer(SceneObject parent)
    {
        var dim = Ui.Image(parent, "Dimmer", Palette.Night.WithAlpha(0.45f));
        dim.Rect.Stretch();
        return dim;
    }
}
