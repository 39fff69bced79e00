using Sunstand.Engine.Core;
using Sunstand.Engine.UI;

namespace Sunstand.Game.Manager;

/// <summary>
/// Keeps a menu button readable whatever colour its background was given: a light background
/// gets a dark label, a dark one a white label; hovering lightens it.
/// </summary>
public sealed class MenuButtonLook : Component
{
    public UiImage? Back;
    public UiText? Label;
    public SceneObject? Hover;
    public Rgba LightLabel = Rgba.White;
    public Rgba DarkLabel = Rgba.Black;

    private UiButton? _button;

    /// <summary>The background is light: this is the chosen menu.</summary>
    public bool IsSelected => Back != null && Brightness(Back.Colour) > 0.5f;

    protected override void OnCreated() => _button = Object.Get<UiButton>();

    protected override void OnLateFrameTick()
    {
        var selected = IsSelected;
        if (Label != null)
        {
            Label.Colour = selected ? DarkLabel : LightLabel;
        }
        Hover?.SetActive(!selected && _button is { State: ButtonState.Hovered or ButtonState.Pressed });
    }

    private static float Brightness(Rgba c) => ((0.299f * c.R) + (0.587f * c.G) + (0.114f * c.B)) / 255f;
}
