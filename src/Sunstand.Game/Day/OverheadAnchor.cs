using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using Sunstand.Engine.UI;

namespace Sunstand.Game.Day;

/// <summary>
/// Keeps a piece of UI over a point of the 3D scene (a customer's head, the stand's pitcher):
/// each late tick, after everything has moved, the rectangle is put where the point appears on screen.
/// </summary>
public sealed class OverheadAnchor : Component
{
    /// <summary>The followed object; null follows this object's parent.</summary>
    public SceneObject? Target;

    /// <summary>Offset from the target's position in scene units (the height of the head, say).</summary>
    public Vector3 Offset;

    /// <summary>The rectangle that is moved; its pivot lands on the point.</summary>
    public UiRect? Rect;

    private Vector2 _last = new(float.NaN);

    protected override void OnActivated() => _last = new Vector2(float.NaN);

    protected override void OnLateFrameTick()
    {
        if (!World.SkipsCosmetics)
        {
            Follow();
        }
    }

    /// <summary>Puts the rectangle over the point now.</summary>
    public void Follow()
    {
        var rect = Rect;
        var target = Target ?? Object.Parent;
        if (rect == null || target == null)
        {
            return;
        }
        var camera = SceneGraphics.Of(World).MainCamera;
        var canvas = rect.Canvas;
        if (camera == null || canvas == null)
        {
            return;
        }
        var screen = World.Input.ScreenSize;
        var p = camera.WorldToScreenPoint(target.Transform.Position + Offset, screen);
        var at = new Vector2(p.X, p.Y) / canvas.Scale;
        // Moving a rectangle makes every layout check itself again: only move when it moved.
        if (Vector2.DistanceSquared(at, _last) < 0.01f)
        {
            return;
        }
        _last = at;
        rect.Position = at;
    }
}
