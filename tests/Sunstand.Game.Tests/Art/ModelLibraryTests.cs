/*
 * Holds the model library to its rules: a model of its own for each stand and upgrade index, sizes
 * that grow, part budgets, and a catalogue whose entries can be spawned and laid out. Stand and
 * upgrade tests loop up to the library's own counts and catalogue tests walk ModelCatalogue.All,
 * so new entries are mostly covered without changes here. Sizes are judged by bounding boxes. The
 * last test loads the whole gallery scene, after GameBootstrap has configured the world, and
 * checks the layout through its camera.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Engine.Scene3D;
using Sunstand.Game.Art.Models;
using Sunstand.Game.Previews;

namespace Sunstand.Game.Tests.Art;

public class ModelLibraryTests : GameStateFixture
{
    private readonly HeadlessHost _host = new();

    private SceneObject Built(string name, Action<SceneObject> build)
    {
        var obj = _host.World.CreateObject(name);
        build(obj);
        return obj;
    }

    /// <summary>
    /// This is the volume of the bounding box and not of the mesh, so a thin part that sticks out
    /// counts in full.
    /// </summary>
    private static float Volume(Bounds3 b) => b.Size.X * b.Size.Y * b.Size.Z;

    [Fact]
    public void Every_stand_index_has_its_own_model_with_pitcher_cups_and_spots()
    {
        var models = new HashSet<Model>();
        for (var i = 0; i < StandModels.Count; i++)
        {
            // The lambda captures the loop variable itself, which is fine because Built runs it
            // before the loop moves on.
            var stand = Built("Stand" + i, o => StandModels.Build(o, i));
            var body = stand.Require<MeshRenderer>().Model!;
            Assert.NotEmpty(body.Parts);
            Assert.True(models.Add(body), $"stand {i} shares its model");
            Assert.NotNull(stand.Find("PitcherAndCups")?.Get<MeshRenderer>());
            foreach (var spot in new[] { StandModels.PlayerSpot, StandModels.UmbrellaSpot, StandModels.BoomboxSpot })
            {
                Assert.NotNull(stand.Find(spot));
            }
        }
        // Names and layouts are looked up by the same index as the models, so the lengths must
        // agree.
        Assert.Equal(StandModels.Count, StandModels.Names.Length);
        Assert.Equal(StandModels.Count, StandModels.Layouts.Length);
    }

    [Fact]
    public void Each_stand_is_bigger_than_the_one_before()
    {
        var previous = 0f;
        for (var i = 0; i < StandModels.Count; i++)
        {
            var volume = Volume(StandModels.Body(i).Bounds);
            // The next box must be more than a tenth larger: after a volume of 4.0, anything up to
            // 4.4 fails. The first stand is compared with zero, so it only needs some volume.
            Assert.True(volume > previous * 1.1f, $"stand {i} ({volume:0.0}) is not clearly bigger than stand {i - 1} ({previous:0.0})");
            previous = volume;
        }
    }

    [Fact]
    public void The_pitcher_stands_on_each_counter_and_the_seller_behind_it()
    {
        for (var i = 0; i < StandModels.Count; i++)
        {
            var layout = StandModels.Layouts[i];
            var body = StandModels.Body(i).Bounds;
            // On top of something of the stand, inside its outline, not floating above it.
            Assert.InRange(layout.Counter.Y, 0.3f, 1.3f);
            Assert.InRange(layout.Counter.X, body.Min.X, body.Max.X);
            // Behind the counter: further from the customers than the pitcher.
            Assert.True(layout.Player.Z < layout.Counter.Z, $"stand {i}: the seller stands in front of the counter");
        }
    }

    [Fact]
    public void Every_upgrade_index_has_its_own_model()
    {
        var models = new HashSet<Model>();
        for (var i = 0; i < UpgradeModels.Count; i++)
        {
            var upgrade = Built(UpgradeModels.Names[i], o => UpgradeModels.Build(o, i));
            var model = upgrade.Require<MeshRenderer>().Model!;
            Assert.NotEmpty(model.Parts);
            Assert.True(models.Add(model), $"upgrade {i} shares its model");
            // Each stands on the ground, so the viewer can turn it on the spot.
            Assert.InRange(model.Bounds.Min.Y, -0.01f, 0.05f);
            // FitScale must bring the longest side to the given size. A model of 0.5 by 1 by 0.25
            // needs a scale of 2, which makes it 1 by 2 by 0.5.
            var fitted = model.Bounds.Size * UpgradeModels.FitScale(i, 2f);
            Assert.Equal(2f, MathF.Max(fitted.X, MathF.Max(fitted.Y, fitted.Z)), 3);
        }
        Assert.Equal(UpgradeModels.Count, UpgradeModels.Names.Length);
    }

    [Fact]
    public void The_pitchers_grow_with_the_upgrade()
    {
        // Upgrade indices of the pitchers, in the order in which they must grow; each is compared
        // with its left neighbour, so the order matters.
        int[] pitchers = [2, 6, 9, 13];
        for (var i = 1; i < pitchers.Length; i++)
        {
            Assert.True(Volume(UpgradeModels.ModelOf(pitchers[i]).Bounds) > Volume(UpgradeModels.ModelOf(pitchers[i - 1]).Bounds));
        }
    }

    /// <summary>
    /// Each key is a name prefix, so one row covers all catalogue entries that begin with it. The
    /// number is the highest part count still allowed.
    /// </summary>
    public static TheoryData<string, int> Budgets => new()
    {
        { "Customer", 8 },
        { "Car", 10 },
        { "Bus", 10 },
        { "Cottage", 12 },
        { "Townhouse", 12 },
        { "Bungalow", 12 },
        { "Shop", 12 },
    };

    [Theory]
    [MemberData(nameof(Budgets))]
    public void Figures_cars_and_houses_keep_to_their_part_budget(string prefix, int budget)
    {
        var entries = ModelCatalogue.All.Where(e => e.Name.StartsWith(prefix, StringComparison.Ordinal)).ToList();
        // Without this check, renaming a family of models would leave the loop empty and the test
        // would pass without looking at anything.
        Assert.NotEmpty(entries);
        foreach (var entry in entries)
        {
            var obj = Built(entry.Name, entry.Build);
            // A carried cup is only shown after a sale; it doesn't count towards the walking figure.
            obj.FindDescendant("Drink")?.SetActive(false);
            var parts = ModelKit.PartCount(obj);
            Assert.True(parts <= budget, $"{entry.Name} has {parts} parts (budget {budget})");
        }
    }

    [Fact]
    public void Every_catalogue_entry_builds_something_visible_under_a_unique_name()
    {
        // Names must be unique because the gallery's models are looked up by entry name.
        Assert.Equal(ModelCatalogue.All.Count, ModelCatalogue.All.Select(e => e.Name).Distinct().Count());
        foreach (var group in ModelCatalogue.Groups)
        {
            Assert.NotEmpty(ModelCatalogue.InGroup(group));
        }
        foreach (var entry in ModelCatalogue.All)
        {
            // Together with the loop above, this ties groups and entries both ways: no group is
            // empty and no entry names an unlisted group.
            Assert.Contains(entry.Group, ModelCatalogue.Groups);
            var obj = _host.World.Spawn(entry.Template);
            var size = ModelKit.BoundsOf(obj).Size;
            // Height and depth may be very small so that flat models pass: 0.01 high is enough,
            // while a box without any extent fails.
            Assert.True(size.X > 0.05f && size.Y > 0.005f && size.Z > 0.005f, $"{entry.Name} has no size");
        }
        _host.Step();
    }

    [Fact]
    public void The_gallery_scene_lays_every_model_out_without_overlaps_and_aims_at_them()
    {
        var world = _host.World;
        GameBootstrap.Configure(world);
        _host.LoadScene(ModelGallery.SceneName);

        var gallery = world.FindObject("Gallery")!;
        var placed = ModelCatalogue.All.Select(e => gallery.Find(e.Name)).ToList();
        Assert.All(placed, Assert.NotNull);

        var boxes = placed.Select(o => (o!.Name, Box: ModelKit.BoundsOf(o, gallery))).ToList();
        // The inner loop starts one past the outer, so each pair is compared once and no model is
        // compared with itself.
        for (var a = 0; a < boxes.Count; a++)
        {
            for (var b = a + 1; b < boxes.Count; b++)
            {
                Assert.False(FootprintsOverlap(boxes[a].Box, boxes[b].Box), $"{boxes[a].Name} overlaps {boxes[b].Name}");
            }
        }

        var camera = SceneGraphics.Of(world).MainCamera!;
        Assert.True(camera.IsOrthographic);
        // The dot product with straight down is the sine of the camera's downward tilt, so the
        // range from 0.5 to about 0.643 means 30 to 40 degrees.
        Assert.InRange(Vector3.Dot(camera.Forward, -Vector3.UnitY), MathF.Sin(30f * MathF.PI / 180f), MathF.Sin(40f * MathF.PI / 180f));
        Assert.NotNull(SceneGraphics.Of(world).Light);
        var screen = new Vector2(1920f, 1080f);
        foreach (var (name, box) in boxes)
        {
            var p = camera.WorldToScreenPoint(box.Centre, screen);
            // Only the centre of each box has to lie inside the picture; its edges may reach past
            // the border.
            Assert.True(p.X is > 0f and < 1920f && p.Y is > 0f and < 1080f, $"{name} is out of the picture at {p}");
        }
    }

    /// <summary>
    /// Compares the boxes as seen from above, so height plays no part. The slack of 0.01 lets
    /// neighbours touch: a box that ends at 1.005 and one that starts at 1.0 count as apart.
    /// </summary>
    private static bool FootprintsOverlap(Bounds3 a, Bounds3 b) =>
        a.Min.X < b.Max.X - 0.01f && b.Min.X < a.Max.X - 0.01f && a.Min.Z < b.Max.Z - 0.01f && b.Min.Z < a.Max.Z - 0.01f;
}
