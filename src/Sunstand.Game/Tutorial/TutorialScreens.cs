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
    public SceneObject? mainPage;

    /// <summary>The menus the dad opens, each with the rail button it belongs to.</summary>
    public (SceneObject Menu, int Button)[] menus = [];

    public ManagerScreenUIHandler? ui;

    /// <summary>The rail button lit while no menu is open.</summary>
    public int homeButton = ManagerMenus.Main.Index;

    private int _lit = -1;

    protected override void OnActivated() => Refresh();

    protected override void OnLateFrameTick() => Refresh();

    private void Refresh()
    {
        var lit = homeButton;
        var anyOpen = false;
        foreach (var (menu, button) in menus)
        {
            if (menu.ActiveSelf)
            {
                anyOpen = true;
                lit = button;
                break;
            }
        }
        if (mainPage != null && mainPage.ActiveSelf == anyOpen)
        {
            mainPage.SetActive(!anyOpen);
        }
        if (lit != _lit && ui != null)
        {
            _lit = lit;
            ui.ColorButtonBacks(lit);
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

    public SceneObject? overlay;
    public DepthBlur? depth;

    protected override void OnLateFrameTick()
    {
        if (depth == null)
        {
            return;
        }
        var target = overlay is { ActiveInHierarchy: true } ? DepthBlur.BlurredFocalLength : DepthBlur.SharpFocalLength;
        var step = DepthBlur.BlurredFocalLength * World.Clock.RealDelta / EaseSeconds;
        var now = depth.FocalLength;
        depth.FocalLength = target > now ? MathF.Min(target, now + step) : MathF.Max(target, now - step);
    }
}

/// <summary>The small arrow in the box's corner: it shows, bobbing, once a page can be clicked on.</summary>
public sealed class ContinueCue : Component
{
    public TextEFX? box;
    public UiImage? arrow;

    protected override void OnLateFrameTick()
    {
        if (arrow == null || box == null)
        {
            return;
        }
        arrow.Enabled = !box.anzeigeOn && box.clicker is { ActiveSelf: true };
    }
}

/// <summary>A caption for the dad's walk-in: it fades away once his text box shows.</summary>
public sealed class WalkInCaption : Component
{
    public const float FadeSeconds = 0.25f;

    public SceneObject? textBox;
    public FadeGroup? fade;

    protected override void OnLateFrameTick()
    {
        if (textBox is not { ActiveInHierarchy: true })
        {
            return;
        }
        if (fade == null || fade.Alpha <= World.Clock.RealDelta / FadeSeconds)
        {
            Object.SetActive(false);
            return;
        }
        fade.Alpha -= World.Clock.RealDelta / FadeSeconds;
    }
}

/// <summary>Once the dad has stopped walking, he turns to face the player, easing round in a moment.</summary>
public sealed class FaceFrontWhenStill : Component
{
    /// <summary>Degrees per second of the turn.</summary>
    public const float TurnSpeed = 300f;

    public Animator? walker;

    /// <summary>The flat direction towards the player.</summary>
    public Vector3 front = Vector3.UnitZ;

    private bool _walked;

    protected override void OnLateFrameTick()
    {
        if (walker == null)
        {
            return;
        }
        if (walker.GetFlag("walking"))
        {
            _walked = true;
            return;
        }
        if (!_walked)
        {
            return;
        }
        var target = Transform.LookRotation(Vector3.Normalize(front), Vector3.UnitY);
        var now = Transform.Rotation;
        var angle = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(now, target)), 0f, 1f)) * (180f / MathF.PI);
        var step = TurnSpeed * World.Clock.RealDelta;
        Transform.Rotation = angle <= step ? target : Quaternion.Slerp(now, target, step / angle);
    }
}
