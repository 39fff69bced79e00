using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using Sunstand.Game.Art.Models;
using Sunstand.Game.Day;
using Sunstand.Game.Presentation.CameraControl;
using Sunstand.Game.Presentation.Scenery;

namespace Sunstand.Game.Areas.Places;

/// <summary>
/// The workbench an area's content is built on. The foreground (streets, the plaza, houses)
/// is laid out in scene axes: the stand at the origin facing +Z, streets along X. The backdrop
/// (the far edge of the ground, the skyline, the sky and its clouds) is laid out square to the
/// view, in view units: <c>u</c> to the right of the picture, <c>w</c> towards the camera, so
/// the horizon runs level across the picture whatever the camera's turn.
/// </summary>
internal sealed class AreaStage
{
    private readonly Dictionary<(int Max, int Spot), List<SceneObject>> _maybe = [];
    private readonly Quaternion _viewTurn;
    private SceneObject? _far;
    private SceneObject? _sky;
    private (Rgba Ground, Rgba Sky)? _backdrop;

    public AreaStage(World world, SceneObject root, CameraRigSettings camera)
    {
        World = world;
        Root = root;
        Camera = camera;
        _viewTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, camera.YawDegrees * (MathF.PI / 180f));
    }

    public World World { get; }

    /// <summary>Everything the area builds hangs below this object.</summary>
    public SceneObject Root { get; }

    /// <summary>How the camera will stand (the backdrop is squared to it).</summary>
    public CameraRigSettings Camera { get; }

    /// <summary>The view's far edge of the ground, in view units (set by <see cref="Backdrop"/>).</summary>
    public float Horizon { get; private set; } = float.NegativeInfinity;

    /// <summary>The sky's tint (set by <see cref="Backdrop"/>); the weather hands it the sun.</summary>
    public SkyTint? SkyTint { get; private set; }

    /// <summary>Turns view axes into scene axes (the camera's turn about the vertical).</summary>
    public Quaternion ViewTurn => _viewTurn;

    /// <summary>A point given in view units (right, height, towards the camera) in scene axes.</summary>
    public Vector3 View(float u, float w, float y = 0f) => Vector3.Transform(new Vector3(u, y, w), _viewTurn);

    /// <summary>A scene point's distance towards the camera, in view units (the horizon is at <see cref="Horizon"/>).</summary>
    public float DepthOf(Vector3 p) => Vector3.Transform(p, Quaternion.Inverse(_viewTurn)).Z;

    /// <summary>
    /// The height at which a point <paramref name="w"/> view units deep shows
    /// <paramref name="aboveHorizon"/> units above the horizon in the picture (the view is
    /// orthographic, so depth and height trade against each other).
    /// </summary>
    public float HeightOnScreen(float aboveHorizon, float w)
    {
        var pitch = Camera.PitchDegrees * (MathF.PI / 180f);
        var horizonOnScreen = -MathF.Sin(pitch) * Horizon;
        return (horizonOnScreen + aboveHorizon + (MathF.Sin(pitch) * w)) / MathF.Cos(pitch);
    }

    /// <summary>An empty group under the root or a parent.</summary>
    public SceneObject Group(string name, SceneObject? parent = null) => World.CreateObject(name, parent ?? Root);

    /// <summary>A model standing at a point, turned about the vertical.</summary>
    public SceneObject Put(string name, Model model, Vector3 at, float yaw = 0f, float scale = 1f, SceneObject? parent = null)
    {
        var obj = World.CreateObject(name, parent ?? Root);
        obj.Transform.LocalPosition = at;
        if (yaw != 0f)
        {
            obj.Transform.LocalEulerDegrees = new Vector3(0f, yaw, 0f);
        }
        if (scale != 1f)
        {
            obj.Transform.LocalScale = new Vector3(scale);
        }
        obj.Add<MeshRenderer>().Model = model;
        return obj;
    }

    /// <summary>A flat block of one colour: pavements, lawns, kerbs, plazas. <paramref name="at"/> is the middle of its base.</summary>
    public SceneObject Slab(string name, Rgba colour, Vector3 at, float sizeX, float sizeZ, float height = 0.04f, float yaw = 0f, SceneObject? parent = null)
    {
        var obj = Put(name, AreaShapes.UnitBlock, at, yaw, 1f, parent);
        obj.Transform.LocalScale = new Vector3(sizeX, height, sizeZ);
        obj.Get<MeshRenderer>()!.SetColour(0, colour);
        return obj;
    }

    /// <summary>A house or shop of the model library, its front along +Z turned by <paramref name="yaw"/>.</summary>
    public SceneObject House(HouseKind kind, Vector3 at, float yaw, Rgba? walls = null, Rgba? roof = null, SceneObject? parent = null)
    {
        var obj = World.CreateObject(kind.ToString(), parent ?? Root);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalEulerDegrees = new Vector3(0f, yaw, 0f);
        TownModels.BuildHouse(obj, kind, walls, roof);
        return obj;
    }

    /// <summary>A tree, bush or flower bed, a little turned and sized at random so rows don't repeat.</summary>
    public SceneObject Plant(Model model, Vector3 at, float scale = 1f, SceneObject? parent = null)
    {
        var yaw = RandomSource.Cosmetic.Range(0f, 360f);
        var size = scale * RandomSource.Cosmetic.Range(0.9f, 1.1f);
        return Put(model.Name, model, at, yaw, size, parent);
    }

    /// <summary>
    /// A sign: a post standing still and, on top of it, a board that keeps turning to the camera.
    /// </summary>
    public SceneObject Sign(Vector3 at, Model board, float postHeight = 1.9f, SceneObject? parent = null, float scale = 1f)
    {
        var post = Put("SignPost", AreaShapes.SignPost, at, 0f, 1f, parent);
        post.Transform.LocalScale = new Vector3(1f, postHeight, 1f);
        var face = World.CreateObject("Sign", parent ?? Root);
        face.Transform.LocalPosition = at + new Vector3(0f, postHeight, 0f);
        face.Transform.LocalScale = new Vector3(scale);
        face.Add<MeshRenderer>().Model = board;
        face.Add<faceToCam>();
        return face;
    }

    /// <summary>The lemonade board at the counter's corner by the queue, the same in every area.</summary>
    public SceneObject LemonadeBoard() => Sign(new Vector3(2.2f, 0f, 0.4f), AreaShapes.LemonadeBoard, 0.75f, null, 1.35f);

    /// <summary>Marks an object as a decoration that shows on a visit with chance (<paramref name="ranMax"/> − <paramref name="ranSpot"/>) / <paramref name="ranMax"/>.</summary>
    public SceneObject Maybe(SceneObject obj, int ranMax = 3, int ranSpot = 1)
    {
        if (!_maybe.TryGetValue((ranMax, ranSpot), out var list))
        {
            list = [];
            _maybe[(ranMax, ranSpot)] = list;
        }
        list.Add(obj);
        return obj;
    }

    /// <summary>
    /// One road's traffic: cars of the given kinds on two lanes (each a path from off the
    /// picture to off the picture), spread over the day.
    /// </summary>
    public CarHandler Road(string name, SpawnTemplate[] cars, int maxCars, Vector3[] lane1, Vector3[] lane2)
    {
        var obj = Group(name);
        var handler = obj.Add<CarHandler>();
        handler.Cars = cars;
        handler.MaxCarAmount = maxCars;
        handler.DayDuration = AreaStageTimes.DaySeconds;
        handler.Waypoints1 = lane1;
        handler.Waypoints2 = lane2;
        return handler;
    }

    /// <summary>
    /// The ground up to the horizon (<paramref name="horizon"/> view units behind the stand),
    /// and a lit sky behind it, so the weather's light greys it on rainy days.
    /// </summary>
    public void Backdrop(float horizon, Rgba ground, Rgba sky)
    {
        Horizon = horizon;
        _backdrop = (ground, sky);
        // The sky's tint exists at once (the weather hands it the sun); its wall is built last.
        _sky = Group("Backdrop");
        _sky.Transform.LocalRotation = _viewTurn;
        SkyTint = _sky.Add<SkyTint>();
        SkyTint.Clear = sky;
    }

    // The ground and the sky are built after everything that stands on them, so they are drawn
    // last and the depth test spares the GL the pixels already covered.
    private void BuildBackdrop()
    {
        if (_backdrop is not var (ground, sky) || _sky == null)
        {
            return;
        }
        const float wide = 180f;
        const float deep = 120f;
        var back = Group("Backdrop");
        back.Transform.LocalRotation = _viewTurn;
        // A little past the horizon, so the skyline stands on ground.
        Slab("Ground", ground, new Vector3(0f, -0.3f, Horizon - 2.5f + (deep / 2f)), wide, deep, 0.3f, 0f, back);
        // Only as high as shows above the horizon (the view is orthographic: far and low is high
        // in the picture), so the sky costs no drawing behind the ground.
        var wallDepth = Horizon - 40f;
        var from = HeightOnScreen(-3f, wallDepth);
        var to = HeightOnScreen(18f, wallDepth);
        _sky.Transform.LocalPosition = Vector3.Transform(new Vector3(0f, from, wallDepth), _viewTurn);
        _sky.Transform.LocalScale = new Vector3(wide * 2f, to - from, 1f);
        var wall = _sky.Add<MeshRenderer>();
        wall.Model = AreaShapes.UnitBlock;
        wall.Lit = false;
        wall.SetColour(0, sky);
    }

    /// <summary>A backdrop model standing square to the view at a distance in view units (skylines, the sea).</summary>
    public SceneObject InBackdrop(string name, Model model, float u, float w, float y = 0f, float scale = 1f)
    {
        _far ??= Group("Far");
        var obj = Put(name, model, View(u, w, y), 0f, scale, _far);
        obj.Transform.LocalRotation = _viewTurn;
        return obj;
    }

    /// <summary>
    /// Paves a rectangle of the ground in square stones of two tones, leaving out the stones
    /// that would lie beyond the horizon.
    /// </summary>
    public void Paving(Rgba tone, float fromX, float toX, float fromZ, float toZ, float stone = 3f)
    {
        var group = Group("Paving");
        for (var x = fromX; x <= toX; x += stone)
        {
            for (var z = fromZ; z <= toZ; z += stone)
            {
                var far = new Vector3(x - (stone / 2f), 0f, z - (stone / 2f));
                if (DepthOf(far) < Horizon + 0.3f)
                {
                    continue;
                }
                var odd = ((int)MathF.Round((x - fromX) / stone) + (int)MathF.Round((z - fromZ) / stone)) % 2 == 1;
                Slab("Stone", odd ? tone.Shade(-0.04f) : tone, new Vector3(x, 0f, z), stone - 0.06f, stone - 0.06f, 0.03f, 0f, group);
            }
        }
    }

    /// <summary>
    /// A group squared to the view, turned by <paramref name="tiltDegrees"/> more towards the scene's
    /// axes: its children are placed in its own units (right, height, towards the camera).
    /// </summary>
    public SceneObject ViewGroup(string name, float tiltDegrees = 0f)
    {
        var group = Group(name);
        group.Transform.LocalRotation = TurnOf(tiltDegrees);
        return group;
    }

    /// <summary>A point of a tilted view group (see <see cref="ViewGroup"/>) in scene axes.</summary>
    public Vector3 Tilted(float tiltDegrees, float u, float w, float y = 0f) => Vector3.Transform(new Vector3(u, y, w), TurnOf(tiltDegrees));

    private Quaternion TurnOf(float tiltDegrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, (Camera.YawDegrees - tiltDegrees) * (MathF.PI / 180f));

    /// <summary>
    /// A figure of the customer palettes that is part of the scenery (sunbathers, swimmers): it
    /// is dressed like a customer but is not one (it can't be picked).
    /// </summary>
    public SceneObject Extra(CustomerStyle style, Vector3 at, float yaw, Vector3? tilt = null, SceneObject? parent = null)
    {
        var root = Group("Extra", parent);
        root.Transform.LocalPosition = at;
        root.Transform.LocalEulerDegrees = tilt is { } t ? new Vector3(t.X, yaw, t.Z) : new Vector3(0f, yaw, 0f);
        var rig = CustomerModels.Build(root, style);
        rig.ApplyRandomLook();
        root.Tag = "";
        root.Get<BoxCollider>()!.Enabled = false;
        return root;
    }

    /// <summary>Hands the decorations to their <see cref="Lvl_Decoratives"/>, one per chance.</summary>
    public void Finish()
    {
        BuildBackdrop();
        foreach (var ((max, spot), list) in _maybe)
        {
            var d = Group("Decoratives " + (max - spot) + "in" + max).Add<Lvl_Decoratives>();
            d.Decoratives = [.. list];
            d.ranMax = max;
            d.RanSpot = spot;
        }
    }
}

/// <summary>Timings the scenery shares with the day.</summary>
internal static class AreaStageTimes
{
    /// <summary>Game seconds of a whole selling day: twelve clock hours.</summary>
    public const float DaySeconds = 12f * GameTimeManager.HourSeconds;
}
