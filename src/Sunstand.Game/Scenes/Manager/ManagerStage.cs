using System.Numerics;
using Sunstand.Engine;

namespace Sunstand.Game;

/// <summary>
/// The 3D view behind the manager screen: the stand on its patch of the current area, a light,
/// and the camera with its depth blur.
/// </summary>
internal static class ManagerStage
{
    /// <summary>Where the camera looks from, relative to what it looks at (about 35° down).</summary>
    private static readonly Vector3 ViewOffset = new(-8f, 15f, -19f);

    /// <summary>The stand sits this far left of the camera's aim, so it shows in the gap between the main page's columns.</summary>
    public static readonly Vector3 AimOffset = new(1.35f, 0f, -0.57f);

    public const float OrthographicSize = 5.2f;

    public readonly record struct Stage(SceneObject Root, Camera Camera, DepthBlur Blur, SceneObject Stand);

    /// <summary>The stage of the manager screen: blurred, the stand right of the middle.</summary>
    public static Stage Build(World world) => Build(world, AimOffset, DepthBlur.BlurredFocalLength, OrthographicSize);

    /// <summary>A stage aimed <paramref name="aimOffset"/> from the stand, with the given blur and zoom.</summary>
    public static Stage Build(World world, Vector3 aimOffset, float focalLength, float orthographicSize)
    {
        var area = Game_Variables.lvlStringToInt();
        var look = AreaLooks.For(area);
        var root = world.CreateObject("Stage");

        var sun = world.CreateObject("Sun", root).Add<DirectionalLight>();
        sun.PointAlong(new Vector3(0.45f, -1f, 0.6f));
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

        var cameraObject = world.CreateObject("Main Camera", root);
        var aim = stand.Transform.Position + aimOffset;
        cameraObject.Transform.Position = aim + ViewOffset;
        cameraObject.Transform.LookAt(aim);
        var camera = cameraObject.Add<Camera>();
        camera.IsMain = true;
        camera.Projection = CameraProjection.Orthographic;
        camera.OrthographicSize = orthographicSize;
        camera.BackgroundColour = Rgba.FromHex("#BFE6FA");
        var blur = cameraObject.Add<DepthBlur>();
        blur.FocalLength = focalLength;
        return new Stage(root, camera, blur, stand);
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
