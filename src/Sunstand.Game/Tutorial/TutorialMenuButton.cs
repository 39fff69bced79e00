using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;

namespace Sunstand.Game.Tutorial;

/// <summary>
/// A menu button during the tutorial. Only the button that blinks moves the tutorial on; a
/// press on any other does nothing, so the player can't wander off. While its press is
/// awaited, a yellow ring pulses round it (slower than three times a second).
/// </summary>
public sealed class TutorialMenuButton : Component
{
    /// <summary>Seconds of one pulse of the ring.</summary>
    public const float PulseSeconds = 0.9f;

    public TutorialHandler? Handler;

    /// <summary>Which entry of the handler's blink animators is this button's.</summary>
    public int Blink;

    /// <summary>Thickness of the ring, in canvas units.</summary>
    public const float RingWidth = 6f;

    /// <summary>The ring round the button: an outline only.</summary>
    public UiImage? Glow;

    /// <summary>The ring's colour: Lemon on dark buttons, a deeper yellow on cream cards.</summary>
    public Rgba Ring = Palette.Lemon;

    /// <summary>The animator of this button is set to blink.</summary>
    public bool IsBlinking => Handler != null && Blink >= 0 && Blink < Handler.buttonBlink.Length
        && Handler.buttonBlink[Blink] is { } animator && animator.GetFlag("on");

    /// <summary>The ring shows: blinking, on the page that waits for this button.</summary>
    public bool IsGlowing => IsBlinking && Handler!.WaitsForPress;

    protected override void OnCreated()
    {
        if (Get<UiButton>() is { } button)
        {
            button.Clicked += Press;
        }
    }

    public void Press()
    {
        if (IsBlinking)
        {
            Handler!.ClickTutorial();
        }
    }

    protected override void OnLateFrameTick()
    {
        if (Glow == null)
        {
            return;
        }
        var on = IsGlowing;
        Glow.Enabled = on;
        if (on)
        {
            var phase = (float)(World.Clock.RealTime % PulseSeconds) / PulseSeconds;
            var pulse = 0.5f + (0.5f * MathF.Cos(phase * MathF.Tau));
            Glow.Outline = new UiOutline(Ring.WithAlpha(0.3f + (0.7f * pulse)), RingWidth);
        }
    }
}
