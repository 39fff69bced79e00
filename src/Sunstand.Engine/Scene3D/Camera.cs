using System.Numerics;
using Sunstand.Engine.Core;

namespace Sunstand.Engine.Scene3D;

public enum CameraProjection
{
    Orthographic,
    Perspective,
}

/// <summary>
/// The view into the 3D scene. Conventions: right-handed world, +Y up; the camera looks
/// along its object's forward axis (<see cref="Transform.Forward"/>, local +Z, the axis
/// <see cref="Transform.LookAt"/> aims). Screen points are window pixels with the origin at
/// the top left and y growing downwards. The view and projection matrices follow
/// System.Numerics (row vectors, right-handed, depth 0 at the near plane, 1 at the far plane).
/// The backend builds its own camera from <see cref="Position"/>, <see cref="Target"/>,
/// <see cref="Up"/>, <see cref="Projection"/>, <see cref="FieldOfView"/> or
/// <see cref="OrthographicSize"/>, <see cref="NearPlane"/> and <see cref="FarPlane"/>.
/// For screen directions use <see cref="Right"/> and <see cref="Up"/>: the object's own
/// <see cref="Transform.Right"/> (local +X) points to the screen's left, because the camera
/// looks along +Z in a right-handed world.
/// </summary>
public sealed class Camera : Component
{
    private float _orthographicSize = 5f;
    private float _fieldOfView = 60f;

    public CameraProjection Projection { get; set; } = CameraProjection.Orthographic;

    /// <summary>Half the view's height in world units (orthographic only); the width follows the window's aspect.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = MathF.Max(0.01f, value);
    }

    /// <summary>Vertical field of view in degrees (perspective only).</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = Math.Clamp(value, 1f, 179f);
    }

    /// <summary>Distance to the near clipping plane.</summary>
    public float NearPlane { get; set; } = 0.1f;

    /// <summary>Distance to the far clipping plane.</summary>
    public float FarPlane { get; set; } = 500f;

    /// <summary>The colour behind everything (the sky).</summary>
    public Rgba BackgroundColour { get; set; } = Rgba.FromHex("#4FB3E8");

    /// <summary>Prefer this camera when several are active.</summary>
    public bool IsMain { get; set; }

    public bool IsOrthographic => Projection == CameraProjection.Orthographic;

    /// <summary>World position of the eye.</summary>
    public Vector3 Position => Transform.Position;

    /// <summary>Unit direction the camera looks in.</summary>
    public Vector3 Forward => Vector3.Normalize(Transform.Forward);

    /// <summary>A point one unit in front of the camera (what a look-at camera needs).</summary>
    public Vector3 Target => Position + Forward;

    /// <summary>Unit up direction of the view, at right angles to <see cref="Forward"/>.</summary>
    public Vector3 Up => Vector3.Normalize(Vector3.Cross(Right, Forward));

    /// <summary>Unit direction that points to the right of the screen.</summary>
    public Vector3 Right
    {
        get
        {
            var f = Forward;
            var r = Vector3.Cross(f, Transform.Up);
            if (r.LengthSquared() < 1e-10f)
            {
                r = Vector3.Cross(f, Vector3.UnitZ);
            }
            return Vector3.Normalize(r);
        }
    }

    /// <summary>Full height of the orthographic view in world units (twice <see cref="OrthographicSize"/>).</summary>
    public float OrthographicHeight => 2f * _orthographicSize;

    public Matrix4x4 ViewMatrix => Matrix4x4.CreateLookAt(Position, Target, Up);

    public Matrix4x4 ProjectionMatrix(float aspect) => IsOrthographic
        ? Matrix4x4.CreateOrthographic(OrthographicHeight * aspect, OrthographicHeight, NearPlane, FarPlane)
        : Matrix4x4.CreatePerspectiveFieldOfView(_fieldOfView * (MathF.PI / 180f), aspect, NearPlane, FarPlane);

    /// <summary>The ray from the camera through a window pixel (for a window of screenSize pixels).</summary>
    public Ray ScreenPointToRay(Vector2 pixel, Vector2 screenSize)
    {
        var aspect = Aspect(screenSize);
        var ndcX = (2f * pixel.X / screenSize.X) - 1f;
        var ndcY = 1f - (2f * pixel.Y / screenSize.Y);
        var f = Forward;
        var r = Right;
        var u = Vector3.Cross(r, f);
        if (IsOrthographic)
        {
            var origin = Position + (r * (ndcX * _orthographicSize * aspect)) + (u * (ndcY * _orthographicSize));
            return new Ray(origin, f);
        }
        var tan = MathF.Tan(_fieldOfView * (MathF.PI / 360f));
        var dir = f + (r * (ndcX * tan * aspect)) + (u * (ndcY * tan));
        return new Ray(Position, Vector3.Normalize(dir));
    }

    /// <summary>The ray through a window pixel, for the world's current window size.</summary>
    public Ray ScreenPointToRay(Vector2 pixel) => ScreenPointToRay(pixel, World.Input.ScreenSize);

    /// <summary>
    /// Where a world point appears: X and Y in window pixels, Z its distance in front of the
    /// camera along <see cref="Forward"/> (negative = behind the camera, not on screen).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 point, Vector2 screenSize)
    {
        var aspect = Aspect(screenSize);
        var rel = point - Position;
        var f = Forward;
        var r = Right;
        var u = Vector3.Cross(r, f);
        var depth = Vector3.Dot(rel, f);
        float ndcX;
        float ndcY;
        if (IsOrthographic)
        {
            ndcX = Vector3.Dot(rel, r) / (_orthographicSize * aspect);
            ndcY = Vector3.Dot(rel, u) / _orthographicSize;
        }
        else
        {
            var tan = MathF.Tan(_fieldOfView * (MathF.PI / 360f));
            var d = MathF.Abs(depth) < 1e-6f ? 1e-6f : depth;
            ndcX = Vector3.Dot(rel, r) / (d * tan * aspect);
            ndcY = Vector3.Dot(rel, u) / (d * tan);
        }
        return new Vector3((ndcX + 1f) * 0.5f * screenSize.X, (1f - ndcY) * 0.5f * screenSize.Y, depth);
    }

    public Vector3 WorldToScreenPoint(Vector3 point) => WorldToScreenPoint(point, World.Input.ScreenSize);

    /// <summary>The nearest collider under a window pixel, optionally only objects with the tag; only within the far plane.</summary>
    public PickHit? Pick(Vector2 pixel, Vector2 screenSize, string? tag = null) =>
        Collider.Pick(World, ScreenPointToRay(pixel, screenSize), tag, FarPlane);

    public PickHit? Pick(Vector2 pixel, string? tag = null) => Pick(pixel, World.Input.ScreenSize, tag);

    protected internal override void OnActivated() => SceneGraphics.Of(World).Add(this);

    protected internal override void OnDeactivated() => SceneGraphics.Of(World).Remove(this);

    private static float Aspect(Vector2 screenSize) => screenSize.Y <= 0f ? 1f : screenSize.X / screenSize.Y;
}
