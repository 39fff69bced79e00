using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;

namespace Sunstand.Game.Presentation.CameraControl;

/// <summary>How a scene's camera stands and what it may do. Angles in degrees, distances in world units.</summary>
public sealed record CameraRigSettings
{
    /// <summary>What the home view looks at; the stand's position when not given.</summary>
    public Vector3? LookAt { get; init; }

    /// <summary>Turn of the view around the vertical axis (0 looks along −Z).</summary>
    public float YawDegrees { get; init; } = 22f;

    /// <summary>How far the home view looks down.</summary>
    public float PitchDegrees { get; init; } = 35f;

    /// <summary>Distance from the camera to the point it looks at.</summary>
    public float Distance { get; init; } = 60f;

    /// <summary>Orthographic size of the home view (and the size restored after the upgrade view).</summary>
    public float ZoomSize { get; init; } = 11.06f;

    public float ZoomMin { get; init; } = 5f;
    public float ZoomMax { get; init; } = 14f;

    /// <summary>Panning and customer picking (selling days).</summary>
    public bool SwipeCam { get; init; } = true;

    /// <summary>How far the mouse pan may take the camera from home, per axis.</summary>
    public Vector3 PanReach { get; init; } = new(8f, 4f, 8f);

    /// <summary>The close perspective view of the upgrades: its distance, look-down angle and field of view.</summary>
    public float UpgradeDistance { get; init; } = 9f;
    public float UpgradePitchDegrees { get; init; } = 16f;
    public float UpgradeFieldOfView { get; init; } = 45f;

    public Rgba Background { get; init; } = Palette.Sky;
    public float FarPlane { get; init; } = 200f;

    /// <summary>
    /// The selling day's home view is a little closer than the manager screen's, so a customer in
    /// the queue stands about 60 px tall at 1280×720 with the street still round the stand; zoom
    /// and pan keep their limits.
    /// </summary>
    public const float AreaZoomSize = 10f;

    /// <summary>A selling day: zoom, pan and pick.</summary>
    public static CameraRigSettings Area => new() { ZoomSize = AreaZoomSize };

    /// <summary>The manager screen: no panning or picking; flies to the upgrade view.</summary>
    public static CameraRigSettings ManagerScreen => new() { SwipeCam = false };

    /// <summary>The direction from the looked-at point back to the camera.</summary>
    public static Vector3 Back(float yawDegrees, float pitchDegrees)
    {
        var yaw = yawDegrees * (MathF.PI / 180f);
        var pitch = pitchDegrees * (MathF.PI / 180f);
        return new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
    }
}

/// <summary>
/// Puts a scene's camera in place: the engine camera ("Main Camera", orthographic, marked main),
/// its depth blur (fully blurred until the day or the menus sharpen it), the
/// <see cref="CameraMovement"/> wired to the stand, its zoom and pan bounds and the upgrade
/// view, and, where customers can be picked, the info card on a canvas.
/// </summary>
public static class CameraRig
{
    /// <summary>Draw order of the info card's own canvas: over the 3D view, under the scene's menus.</summary>
    public const int InfoCanvasDrawOrder = 5;

    public static CameraMovement Build(World world, SceneObject? stand, CameraRigSettings? settings = null,
        UiCanvas? infoCanvas = null, SceneObject? parent = null)
    {
        var s = settings ?? CameraRigSettings.Area;
        var target = s.LookAt ?? stand?.Transform.Position ?? Vector3.Zero;

        var obj = world.CreateObject("Main Camera", parent);
        var camera = obj.Add<Camera>();
        camera.IsMain = true;
        camera.Projection = CameraProjection.Orthographic;
        camera.OrthographicSize = s.ZoomSize;
        camera.FieldOfView = s.UpgradeFieldOfView;
        camera.BackgroundColour = s.Background;
        camera.FarPlane = s.FarPlane;
        var home = target + (CameraRigSettings.Back(s.YawDegrees, s.PitchDegrees) * s.Distance);
        obj.Transform.Position = home;
        obj.Transform.LookAt(target);
        obj.Add<DepthBlur>();

        var movement = obj.Add<CameraMovement>();
        movement.HotdogStand = stand;
        movement.zoomSize = s.ZoomSize;
        movement.zoomMin = s.ZoomMin;
        movement.zoomMax = s.ZoomMax;
        movement.swipeCam = s.SwipeCam;
        movement.clampMin = home - s.PanReach;
        movement.clampMax = home + s.PanReach;
        movement.upgradeCameraPosition = target + (CameraRigSettings.Back(s.YawDegrees, s.UpgradePitchDegrees) * s.UpgradeDistance);
        if (s.SwipeCam)
        {
            var canvas = infoCanvas ?? Ui.Canvas(world, "InfoCanvas", InfoCanvasDrawOrder, parent);
            movement.NpcInfoBox = NpcInfoPanel.Build(canvas, camera).Object;
        }
        return movement;
    }
}
