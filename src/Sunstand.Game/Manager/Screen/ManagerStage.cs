using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using Sunstand.Game.Areas;
using Sunstand.Game.Presentation;
using Sunstand.Game.Presentation.CameraControl;
using Sunstand.Game.State;

namespace Sunstand.Game.Manager.Screen;

/// <summary>
/// The 3D view behind the manager screen: the stand on its patch of the current area, a light,
/// and the camera with its depth blur.
/// </summary>
internal static class ManagerStage
{
    /// <summary>The manager screen looks at a point this far from the stand, so the stand shows right of the middle, in the gap between the main page's columns.</summary>
    public static readonly Vector3 ManagerAimOffset = new(-0.92f, 0.8f, 0.26f);

    /// <summary>The view's turn, as on the selling days.</summary>
    public const float Yaw = 16f;

    /// <summary>Orthographic size of the manager screen's home view.</summary>
    public const float ManagerZoom = 3.4f;

    public readonly record struct Stage(SceneObject Root, SceneObject Stand, StandManager Stands);

    /// <summary>
    /// The current area's street and scenery, as on its selling day, and the stand in use with
    /// its upgrades at the middle. The stand faces +Z, towards the camera.
    /// </summary>
    public static Stage Build(World world) => Build(world, Math.Clamp(Game_Variables.lvlStringToInt(), 0, AreaCatalogue.Count - 1));

    /// <summary>The same stage in the street of <paramref name="area"/>.</summary>
    public static Stage Build(World world, int area)
    {
        var (root, stands) = StageSetup.Build(world, scenery =>
        {
            AreaProps.Street(world, scenery, area);
            AreaProps.Scenery(world, scenery, area);
            AreaLandmarks.Place(world, scenery, area);
        });
        return new Stage(root, stands.Object, stands);
    }

    /// <summary>The manager screen's camera: blurred behind the menus, flying to the upgrade view and home.</summary>
    public static CameraMovement ManagerCamera(World world, Stage stage)
    {
        // The upgrade view frames the stand left of the middle, clear of the upgrades panel on the right.
        var focus = world.CreateObject("StandFocus", stage.Root);
        focus.Transform.Position = stage.Stand.Transform.Position + UpgradeFocusOffset;
        return CameraRig.Build(world, focus, CameraRigSettings.ManagerScreen with
        {
            YawDegrees = Yaw,
            LookAt = stage.Stand.Transform.Position + ManagerAimOffset,
            ZoomSize = ManagerZoom,
            ZoomMin = ManagerZoom,
            ZoomMax = ManagerZoom,
        });
    }

    /// <summary>What the upgrade view looks at, from the stand: a little to its right on screen.</summary>
    public static readonly Vector3 UpgradeFocusOffset = new(1.2f, 0.5f, -0.5f);

    /// <summary>A camera that only looks: sharp, aimed <paramref name="aimOffset"/> from the stand.</summary>
    public static Camera StillCamera(World world, Stage stage, Vector3 aimOffset, float orthographicSize)
    {
        var settings = CameraRigSettings.ManagerScreen with { YawDegrees = Yaw };
        var aim = stage.Stand.Transform.Position + aimOffset;
        var obj = world.CreateObject("Main Camera");
        obj.Transform.Position = aim + (CameraRigSettings.Back(settings.YawDegrees, settings.PitchDegrees) * settings.Distance);
        obj.Transform.LookAt(aim);
        var camera = obj.Add<Camera>();
        camera.IsMain = true;
        camera.Projection = CameraProjection.Orthographic;
        camera.OrthographicSize = orthographicSize;
        camera.BackgroundColour = settings.Background;
        camera.FarPlane = settings.FarPlane;
        return camera;
    }
}
