using Sunstand.Engine.Core;

namespace Sunstand.Engine.UI;

/// <summary>The look a button is in this frame.</summary>
public enum ButtonState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>Colours a button puts on its <see cref="UiButton.Graphic"/> for each state.</summary>
public readonly record struct ButtonColours(Rgba Normal, Rgba Hovered, Rgba Pressed, Rgba Disabled);

/// <summary>
/// A pressable area. <see cref="Clicked"/> fires when a press and release both happen on it while it
/// is interactable. The renderer and the UI kit read <see cref="State"/>; when <see cref="Colours"/>
/// is set the button tints <see cref="Graphic"/> itself each frame.
/// </summary>
public sealed class UiButton : UiControl
{
    public event Action? Clicked;

    public override PointerInterest Interest => PointerInterest.Press | PointerInterest.Hover;

    /// <summary>The image the button tints with <see cref="Colours"/>; null leaves colours alone.</summary>
    public UiImage? Graphic { get; set; }

    public ButtonColours? Colours { get; set; }

    /// <summary>Whether Enter or Escape presses it when it is in the topmost panel.</summary>
    public ButtonKeyRole KeyRole { get; set; }

    public ButtonState State =>
        !IsInteractable ? ButtonState.Disabled
        : IsPressed ? ButtonState.Pressed
        : IsHovered ? ButtonState.Hovered
        : ButtonState.Normal;

    /// <summary>
    /// While this holds, a press only finishes what the button's panel is still showing (a page
    /// still typing shows whole) instead of doing the button's work. A run's record tells the two
    /// kinds of press apart by it.
    /// </summary>
    public Func<bool>? Finishing { get; set; }

    /// <summary>Whether the last press only finished what was showing (see <see cref="Finishing"/>).</summary>
    public bool LastPressFinished { get; private set; }

    /// <summary>Raises the click as if the player had pressed it (does nothing when not interactable).</summary>
    public void Press()
    {
        if (IsInteractable)
        {
            LastPressFinished = Finishing?.Invoke() ?? false;
            Clicked?.Invoke();
        }
    }

    protected internal override void HandleClick(in PointerEvent e) => Press();

    protected internal override void OnLateFrameTick()
    {
        if (Graphic != null && Colours is { } c)
        {
            Graphic.Colour = State switch
            {
                ButtonState.Disabled => c.Disabled,
                ButtonState.Pressed => c.Pressed,
                ButtonState.Hovered => c.Hovered,
                _ => c.Normal,
            };
        }
    }
}
