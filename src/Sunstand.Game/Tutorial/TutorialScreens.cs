using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using Sunstand.Engine.UI;
using Sunstand.Game.Manager;
using Sunstand.Game.Manager.Screen;

namespace Sunstand.Game.Tutorial;

/// <summary>
/// Keeps the tutorial's manager screen looking like the real one while the dad opens its
/// menus: the main page shows only while no menu is open, and the menu rail lights the
/// button of the open menu.
/// </summary>
public sealed class TutorialScreens : Component
{
    public SceneObject? MainPage;

    /// <summary>The menus the dad opens, each with the rail button it belongs to.</summary>
    public (SceneObject Menu, int Button)[] Menus = [];

    public ManagerScreenUIHandler? Ui;

    /// <summary>The rail button lit while no menu is open.</summary>
    public int HomeButton = ManagerMenus.Main.Index;

    private int _lit = -1;

    protected override void OnActivated() => Refresh();

    protected override void OnLateFrameTick() => Refresh();

    private void Refresh()
    {
        var lit = HomeButton;
        var anyOpen = false;
        foreach (var (menu, button) in Menus)
        {
            if (menu.ActiveSelf)
            {
                anyOpen = true;
                lit = button;
                break;
            }
        }
        if (MainPage != null && MainPage.ActiveSelf == anyOpen)
        {
            MainPage.SetActive(!anyOpen);
        }
        if (lit != _lit && Ui != null)
        {
            _lit = lit;
            Ui.ColorButtonBacks(lit);
        }
    }
}

/// <summary>
/// The camera's blur follows the tutorial's blur overlay: in while the overlay shows, out
/// while it is hidden, eased over a quarter second of real time.
/// </summary>
public sealed class TutorialBlur : Component
{
    public const float EaseSeconds = 0.25f;

    public SceneObject? Overlay;
    public DepthBlur? Depth;

    protected override void OnLateFrameTick()
    {
        if (Depth == null)
        {
            return;
        }
        var target = Overlay is { ActiveInHierarchy: true } ? DepthBlur.BlurredFocalLength : DepthBlur.SharpFocalLength;
        var step = DepthBlur.BlurredFocalLength * World.Clock.RealDelta / EaseSeconds;
        var now = Depth.FocalLength;
        Depth.FocalLength = target > now ? MathF.Min(target, now + step) : MathF.Max(target, now - step);
    }
}

/// <summary>The small arrow in the box's corner: it shows, bobbing, once a page can be clicked on.</summary>
public sealed class ContinueCue : Component
{
    public TextEFX? Box;
    public UiImage? Arrow;

    protected override void OnLateFrameTick()
    {
        if (Arrow == null || Box == null)
        {
            return;
        }
        Arrow.Enabled = !Box.anzeigeOn && Box.clicker is { ActiveSelf: true };
    }
}

/// <summary>A caption for the dad's walk-in: it fades away once his text box shows.</summary>
public sealed class WalkInCaption : Component
{
    public const float FadeSeconds = 0.25f;

    public SceneObject? TextBox;
    public FadeGroup? Fade;

    protected override void OnLateFrameTick()
    {
        if (TextBox is not { ActiveInHierarchy: true })
        {
            return;
        }
        if (Fade == null || Fade.Alpha <= World.Clock.RealDelta / FadeSeconds)
        {
            Object.SetActive(false);
            return;
        }
        Fade.Alpha -= World.Clock.RealDelta / FadeSeconds;
    }
}

/// <summary>Once the dad has stopped walking, he turns to face the player, easing round in a moment.</summary>
public sealed class FaceFrontWhenStill : Component
{
    /// <summary>Degrees per second of the turn.</summary>
    public const float TurnSpeed = 300f;

    public Animator? Walker;

    /// <summary>The flat direction towards the player.</summary>
    public Vector3 Front = Vector3.UnitZ;

    private bool _walked;

    protected override void OnLateFrameTick()
    {
        if (Walker == null)
        {
            return;
        }
        if (Walker.GetFlag("walking"))
        {
            _walked = true;
            return;
        }
        if (!_walked)
        {
            return;
        }
        var target = Transform.LookRotation(Vector3.Normalize(Front), Vector3.UnitY);
        var now = Transform.Rotation;
        var angle = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(now, target)), 0f, 1f)) * (180f / MathF.PI);
        var step = TurnSpeed * World.Clock.RealDelta;
        Transform.Rotation = angle <= step ? target : Quaternion.Slerp(now, target, step / angle);
    }
}
