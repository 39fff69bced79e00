using System.Numerics;
using Sunstand.Engine;

namespace Sunstand.Game;

/// <summary>
/// The 3D view behind the manager screen: the stand on its patch of the current area, a light,
/// and the camera with its depth blur.
/// </summary>
internal static class ManagerStage
{
    /// <summary>The manager screen looks at a point this far from the stand, so the stand shows right of the middle, in the gap between the main page's columns.</summary>
    public static readonly Vector3 ManagerAimOffset = new(-1.35f, 0f, 0.55f);

    /// <summary>Orthographic size of the manager screen's home view.</summary>
    public const float ManagerZoom = 5.2f;

    public readonly record struct Stage(SceneObject Root, SceneObject Stand);

    /// <summary>
    /// The ground, scenery and stand of the current area. The stand's front faces +Z, towards the
    /// camera, as in the selling days.
    /// </summary>
    public static Stage Build(World world)
    {
        var area = Game_Variables.lvlStringToInt();
        var look = AreaLooks.For(area);
        var root = world.CreateObject("Stage");
        // The props below are laid out facing −Z; the turn makes them face the camera.
        root.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

        var sun = world.CreateObject("Sun", root).Add<DirectionalLight>();
        sun.PointAlong(new Vector3(-0.45f, -1f, -0.6f));
        sun.Colour = Rgba.FromHex("#FFF4D6");

        var ground = world.CreateObject("Ground", root).Add<MeshRenderer>();
        var g = new ModelBuilder("manager.ground");
        var grass = g.Slot(look.Ground);
        var path = g.Slot(look.Path);
        var kerb = g.Slot(look.Path.Shade(-0.12f));
        g.Box(new Vector3(0, -0.25f, 0), new Vector3(80, 0.5f, 80), grass);
        g.Box(new Vector3(0, 0.02f, -3.8f), new Vector3(80, 0.06f, 4.2f), path);
        g.Box(new Vector3(0, 0.06f, -1.6f), new Vector3(80, 0.12f, 0.2f), kerb);
        ground.Model = g.Build();

        BuildScenery(world, root, look);
        var stand = BuildStand(world, root);
        return new Stage(root, stand);
    }

    /// <summary>The manager screen's camera: blurred behind the menus, flying to the upgrade view and home.</summary>
    public static CameraMovement ManagerCamera(World world, Stage stage)
    {
        // The upgrade view frames the stand left of the middle, clear of the upgrades panel on the right.
        var focus = world.CreateObject("StandFocus", stage.Root);
        focus.Transform.Position = stage.Stand.Transform.Position + UpgradeFocusOffset;
        return CameraRig.Build(world, focus, CameraRigSettings.ManagerScreen with
        {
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
        var settings = CameraRigSettings.ManagerScreen;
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

    /// <summary>A plain wooden stand with a striped awning.</summary>
    private static SceneObject BuildStand(World world, SceneObject root)
    {
        var stand = world.CreateObject("Stand", root);
        var b = new ModelBuilder("manager.stand");
        var wood = b.Slot(Rgba.FromHex("#D9A066"));
        var dark = b.Slot(Rgba.FromHex("#A86F3E"));
        var red = b.Slot(Palette.Berry);
        var white = b.Slot(Palette.Cream);
        var lemon = b.Slot(Palette.Lemon);
        b.Box(new Vector3(0, 0.55f, 0), new Vector3(2.6f, 1.1f, 1.2f), wood);
        b.Box(new Vector3(0, 1.14f, -0.05f), new Vector3(2.8f, 0.08f, 1.4f), dark);
        foreach (var x in new[] { -1.25f, 1.25f })
        {
            b.Box(new Vector3(x, 1.7f, 0.45f), new Vector3(0.1f, 1.1f, 0.1f), dark);
        }
        for (var i = 0; i < 7; i++)
        {
            var x = -1.4f + (0.4f * i) + 0.2f;
            b.Box(new Vector3(x, 2.32f, -0.1f), new Vector3(0.4f, 0.1f, 1.6f), i % 2 == 0 ? red : white, new Vector3(-12f, 0, 0));
        }
        b.Box(new Vector3(0, 0.55f, -0.61f), new Vector3(1.6f, 0.5f, 0.04f), white);
        b.Sphere(new Vector3(-0.9f, 1.3f, 0f), 0.26f, lemon);
        b.Sphere(new Vector3(-0.62f, 1.28f, 0.1f), 0.24f, lemon);
        b.Cylinder(new Vector3(0.7f, 1.38f, 0f), 0.36f, 0.44f, white);
        stand.Add<MeshRenderer>().Model = b.Build();
        return stand;
    }

    private static void BuildScenery(World world, SceneObject root, AreaLooks.Look look)
    {
        var trees = new ModelBuilder("manager.tree");
        var trunk = trees.Slot(Rgba.FromHex("#8A5A34"));
        var leaves = trees.Slot(look.Accent);
        trees.Cylinder(new Vector3(0, 0.6f, 0), 0.3f, 1.2f, trunk);
        trees.Sphere(new Vector3(0, 1.8f, 0), 1.6f, leaves);
        var tree = trees.Build();
        foreach (var p in new[] { new Vector3(-5.5f, 0, 6.5f), new Vector3(5.2f, 0, 7.2f), new Vector3(9f, 0, 5.8f), new Vector3(-10f, 0, 7f) })
        {
            var t = world.CreateObject("Tree", root);
            t.Transform.Position = p;
            t.Add<MeshRenderer>().Model = tree;
        }

        var houses = new ModelBuilder("manager.houses");
        var wall = houses.Slot(look.Skyline);
        var wall2 = houses.Slot(look.Skyline.Shade(0.18f));
        var roof = houses.Slot(Rgba.FromHex("#8C4B3C"));
        for (var i = 0; i < Math.Max(3, look.Houses); i++)
        {
            var x = -16f + (i * 6.5f);
            var h = 3f + ((i * 7) % 3);
            houses.Box(new Vector3(x, h * 0.5f, 12f), new Vector3(5f, h, 4f), i % 2 == 0 ? wall : wall2);
            houses.Box(new Vector3(x, h + 0.3f, 12f), new Vector3(5.4f, 0.6f, 4.4f), roof);
        }
        var row = world.CreateObject("Houses", root);
        row.Add<MeshRenderer>().Model = houses.Build();
    }
}
