using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using Sunstand.Engine.UI;
using Sunstand.Game.Art.Models;

namespace Sunstand.Game.Previews;

/// <summary>
/// A scene for looking at models: every model of the library on a ground plane, group by group
/// in rows, under the game's orthographic camera (35° down) and a sun. "ModelGallery" shows
/// them all; "ModelGallery.Stands" (and so on, one per group) shows one group close up.
/// </summary>
public static class ModelGallery
{
    public const string SceneName = "ModelGallery";

    /// <summary>How far the camera looks down.</summary>
    public const float PitchDegrees = 35f;

    private const float Gap = 0.9f;
    private const float RowGap = 1.4f;
    private const float LabelSize = 22f;

    /// <summary>Upgrades are a hand's size; the gallery shows them as big as the upgrade viewer does.</summary>
    private const float UpgradeSize = 1.6f;

    public static void Register(World world)
    {
        world.Scenes.Register(SceneName, w => Build(w, ModelCatalogue.Groups));
        foreach (var group in ModelCatalogue.Groups)
        {
            world.Scenes.Register(SceneName + "." + group, w => Build(w, [group]));
        }
    }

    /// <summary>Lays out the given groups, front to back, and aims the camera at all of them.</summary>
    public static void Build(World world, IReadOnlyList<string> groups)
    {
        var root = world.CreateObject("Gallery");
        var items = new List<Item>();
        foreach (var group in groups)
        {
            foreach (var entry in ModelCatalogue.InGroup(group))
            {
                var obj = world.CreateObject(entry.Name, root);
                entry.Build(obj);
                if (group == ModelCatalogue.Upgrades)
                {
                    var size = ModelKit.BoundsOf(obj).Size;
                    obj.Transform.LocalScale = new Vector3(UpgradeSize / MathF.Max(size.X, MathF.Max(size.Y, size.Z)));
                }
                if (group == ModelCatalogue.Vehicles)
                {
                    // Side on, nose to the right: vehicles are long, and read best from the side.
                    obj.Transform.LocalEulerDegrees = new Vector3(0f, 70f, 0f);
                }
                else if (group is ModelCatalogue.Town or ModelCatalogue.Beach)
                {
                    // A little turned, so houses show their gables and the pier its length.
                    obj.Transform.LocalEulerDegrees = new Vector3(0f, -25f, 0f);
                }
                items.Add(new Item(obj, group, ModelKit.BoundsOf(obj, root)));
            }
        }

        // Try a few row lengths and keep the one that fills a wide picture best.
        var best = float.MaxValue;
        var bestRow = 10f;
        for (var row = 8f; row <= 90f; row += 2f)
        {
            var size = Layout(items, groups, row);
            if (size < best - 1e-3f)
            {
                best = size;
                bestRow = row;
            }
        }
        Layout(items, groups, bestRow);
        Grounds(world, root, items, groups);

        var camera = Camera(world, items);
        Sun(world);
        // Names only on the close-ups; across the whole library they would cover the models.
        if (groups.Count == 1)
        {
            Labels(world, camera, items);
        }
    }

    private sealed class Item(SceneObject obj, string group, Bounds3 bounds)
    {
        public SceneObject Object { get; } = obj;
        public string Group { get; } = group;

        /// <summary>The model's box around its object's origin, in the gallery's axes (scale and turn applied).</summary>
        public Bounds3 Local { get; } = bounds;

        public Vector3 Position { get; set; }

        public Bounds3 World => new(Local.Centre + Position, Local.Size);
    }

    /// <summary>Places the items in rows of at most <paramref name="rowLength"/>; returns the orthographic size that shows them all.</summary>
    private static float Layout(List<Item> items, IReadOnlyList<string> groups, float rowLength)
    {
        var z = 0f;
        foreach (var group in groups)
        {
            var row = new List<Item>();
            var width = 0f;
            foreach (var item in items.Where(i => i.Group == group))
            {
                var w = item.Local.Size.X;
                if (row.Count > 0 && width + Gap + w > rowLength)
                {
                    z = PlaceRow(row, width, z);
                    row.Clear();
                    width = 0f;
                }
                width += (row.Count > 0 ? Gap : 0f) + w;
                row.Add(item);
            }
            if (row.Count > 0)
            {
                z = PlaceRow(row, width, z);
            }
            z -= RowGap;
        }
        foreach (var item in items)
        {
            item.Object.Transform.LocalPosition = item.Position;
        }
        Fit(items, out _, out var halfHeight, out var halfWidth);
        return MathF.Max(halfHeight, halfWidth / (16f / 9f));
    }

    /// <summary>One row centred on x = 0, its front edge at <paramref name="front"/>; returns the next row's front edge.</summary>
    private static float PlaceRow(List<Item> row, float width, float front)
    {
        var depth = row.Max(i => i.Local.Size.Z);
        var x = -width / 2f;
        var centreZ = front - (depth / 2f);
        foreach (var item in row)
        {
            var b = item.Local;
            item.Position = new Vector3(x - b.Min.X, 0f, centreZ - b.Centre.Z);
            x += b.Size.X + Gap;
        }
        // Seen 35° down, a thing of height h covers the ground up to 1.43 h behind it: leave
        // about that much room, so the next row shows (with its labels).
        var height = row.Max(i => i.Local.Max.Y);
        return front - depth - MathF.Max(Gap, (height * 1.3f) + 0.4f);
    }

    private static readonly Vector3 ViewForward = Vector3.Normalize(new Vector3(0f, -MathF.Sin(PitchDegrees * MathF.PI / 180f), -MathF.Cos(PitchDegrees * MathF.PI / 180f)));
    private static readonly Vector3 ViewRight = Vector3.UnitX;
    private static readonly Vector3 ViewUp = Vector3.Cross(ViewRight, ViewForward);

    /// <summary>The point the view centres on and the half extents of everything, seen along the view.</summary>
    private static void Fit(List<Item> items, out Vector3 centre, out float halfHeight, out float halfWidth)
    {
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        foreach (var item in items)
        {
            var b = item.World;
            for (var i = 0; i < 8; i++)
            {
                var p = b.Centre + (b.Size * new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f));
                var x = Vector3.Dot(p, ViewRight);
                var y = Vector3.Dot(p, ViewUp);
                minX = MathF.Min(minX, x);
                maxX = MathF.Max(maxX, x);
                minY = MathF.Min(minY, y);
                maxY = MathF.Max(maxY, y);
            }
        }
        centre = (ViewRight * ((minX + maxX) / 2f)) + (ViewUp * ((minY + maxY) / 2f));
        halfWidth = (maxX - minX) / 2f;
        // Room below each model for its label.
        halfHeight = ((maxY - minY) / 2f) + 0.6f;
    }

    private static Camera Camera(World world, List<Item> items)
    {
        Fit(items, out var centre, out var halfHeight, out var halfWidth);
        var obj = world.CreateObject("Camera");
        var camera = obj.Add<Camera>();
        camera.Projection = CameraProjection.Orthographic;
        camera.OrthographicSize = MathF.Max(halfHeight, halfWidth / (16f / 9f)) * 1.06f;
        camera.IsMain = true;
        camera.FarPlane = 400f;
        camera.BackgroundColour = ModelColours.Sky.Shade(0.35f);
        // Centre a little low so the labels under the front row stay in the picture.
        obj.Transform.Position = centre - (ViewUp * 0.3f) - (ViewForward * 150f);
        obj.Transform.LookAt(obj.Transform.Position + ViewForward, Vector3.UnitY);
        return camera;
    }

    private static void Sun(World world)
    {
        var light = world.CreateObject("Sun").Add<DirectionalLight>();
        light.PointAlong(new Vector3(0.45f, -1f, -0.6f));
        light.Colour = ModelColours.Cream;
        light.Intensity = 1f;
        light.AmbientColour = ModelColours.Cream;
        light.AmbientIntensity = 0.5f;
    }

    /// <summary>A ground plane under everything, with a tile of its own colour under each group.</summary>
    private static void Grounds(World world, SceneObject root, List<Item> items, IReadOnlyList<string> groups)
    {
        var all = Extent(items);
        var ground = world.CreateObject("Ground", root);
        TownModels.BuildGround(ground, ModelColours.Grass.Shade(-0.08f));
        ground.Transform.LocalPosition = new Vector3(all.Centre.X, -0.02f, all.Centre.Z);
        // Well past the edges of the view, so no window shape shows the sky around the ground.
        ground.Transform.LocalScale = new Vector3(all.Size.X + 240f, 1f, all.Size.Z + 240f);
        foreach (var group in groups)
        {
            var e = Extent(items.Where(i => i.Group == group));
            var tile = world.CreateObject("Ground" + group, root);
            TownModels.BuildGround(tile, GroundColour(group));
            tile.Transform.LocalPosition = new Vector3(e.Centre.X, -0.01f, e.Centre.Z);
            tile.Transform.LocalScale = new Vector3(e.Size.X + 1.2f, 1f, e.Size.Z + 0.9f);
        }
    }

    private static Rgba GroundColour(string group) => group switch
    {
        ModelCatalogue.Stands or ModelCatalogue.Upgrades => ModelColours.Sand,
        ModelCatalogue.Vehicles => ModelColours.Stone.Shade(0.2f),
        _ => ModelColours.Grass,
    };

    private static Bounds3 Extent(IEnumerable<Item> items)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var i in items)
        {
            min = Vector3.Min(min, i.World.Min);
            max = Vector3.Max(max, i.World.Max);
        }
        return new Bounds3((min + max) / 2f, max - min);
    }

    /// <summary>Each model's name under its front edge, on the 1920×1080 reference canvas.</summary>
    private static void Labels(World world, Camera camera, List<Item> items)
    {
        var canvas = Ui.Canvas(world, "Labels");
        canvas.Object.Get<UiRect>()!.Stretch();
        var reference = new Vector2(1920f, 1080f);
        foreach (var item in items)
        {
            var b = item.World;
            var p = camera.WorldToScreenPoint(new Vector3(b.Centre.X, 0f, b.Max.Z), reference);
            var label = Ui.Text(canvas.Object, "Label" + item.Object.Name, item.Object.Name, LabelSize, ModelColours.Night, TextAlign.Top);
            label.Rect.Place(Anchors.TopLeft, p.X - 110f, p.Y + 4f, 220f, 30f);
        }
    }
}
