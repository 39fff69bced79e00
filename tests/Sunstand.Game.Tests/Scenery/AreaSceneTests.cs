/*
 * Loads each area scene through a DayHost and checks it both as geometry and as a played day. The
 * geometric tests project path and spawn points through the scene's main camera to tell what is in
 * view, and measure depth against the area's horizon. The others run whole days, follow the camera
 * from blurred to sharp and back, and make sure that random choices for decoration never touch the
 * random source that decides the game. The state is static, so a test that plays twice has to
 * reset it in between.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using Sunstand.Game.Areas.Places;
using Sunstand.Game.Art.Models;
using Sunstand.Game.Day;
using Sunstand.Game.Presentation.CameraControl;
using Sunstand.Game.State;
using Sunstand.Game.Tests.Day;

namespace Sunstand.Game.Tests.Scenery;

/// <summary>Every area scene: its paths, a whole day in it, its weather, its scenery on game time.</summary>
public sealed class AreaSceneTests : DayFixture
{
    /// <summary>Every area key, for theories.</summary>
    public static TheoryData<string> Areas => [.. AreaContent.All.Select(a => a.Key)];

    /// <summary>
    /// The picture size, in pixels, that the projections are measured against; Inside and OnScreen
    /// must use the same one.
    /// </summary>
    private static readonly Vector2 Screen = new(1920f, 1080f);

    // Feet and head of a person standing at a point, on the screen at the default zoom.
    private static (Vector3 Feet, Vector3 Head) OnScreen(Camera camera, Vector3 at) =>
        (camera.WorldToScreenPoint(at, Screen), camera.WorldToScreenPoint(at + new Vector3(0f, 1.9f, 0f), Screen));

    private static bool Inside(Vector3 p) => p.X >= 0f && p.X <= Screen.X && p.Y >= 0f && p.Y <= Screen.Y;

    // Off the picture: neither the feet nor the head (nor a body's width beside them) shows.
    private static bool OffScreen(Camera camera, Vector3 at)
    {
        // Samples half a unit to the left, the middle and half a unit to the right, so a figure
        // whose centre is just outside but whose side would show still counts as in view.
        for (var dx = -0.5f; dx <= 0.5f; dx += 0.5f)
        {
            var (feet, head) = OnScreen(camera, at + new Vector3(dx, 0f, 0f));
            if (Inside(feet) || Inside(head))
            {
                return false;
            }
        }
        return true;
    }

    [Theory]
    [MemberData(nameof(Areas))]
    public void Every_path_of_an_area_goes_where_it_should(string area)
    {
        using var day = new DayHost(area);
        day.Host.Step();
        var camera = SceneGraphics.Of(day.World).MainCamera!;
        var entrance = day.Queue.entrancePosition;
        var content = AreaContent.For(area);
        // A positive result means in front of the horizon and a negative one behind it, so the
        // check below asks for at least half a unit to spare.
        var horizon = AreaStageHorizon(day.World, content);

        // Nothing walks beyond the ground's far edge.
        foreach (var kind in new[] { 0, 1, 2 })
        {
            foreach (var path in content.PathsOfKind(kind))
            {
                // The checks below use the first and the last point and the stretches between
                // them, which takes two points.
                Assert.True(path.Length >= 2, $"{area}: a path of kind {kind} has fewer than two points");
                Assert.All(path, p => Assert.True(horizon(p) > 0.5f, $"{area}: {p} lies beyond the horizon"));
                Assert.All(path, p => Assert.Equal(0f, p.Y));
                AssertClearOfTheStand(area, path);
            }
        }

        // Kind 0 passes by, kind 1 leads to the stand and kind 2 leads away from it. People must
        // come and go out of sight, so the ends that lie away from the stand are checked against
        // the picture.
        foreach (var path in content.PathsOfKind(0))
        {
            Assert.True(OffScreen(camera, path[0]), $"{area}: a passing path starts in view at {path[0]}");
            Assert.True(OffScreen(camera, path[^1]), $"{area}: a passing path ends in view at {path[^1]}");
            // Both ends out of view isn't enough: a path could miss the picture altogether, and
            // its walkers would never be seen.
            Assert.True(Crosses(camera, path), $"{area}: a passing path never comes into view");
        }
        foreach (var path in content.PathsOfKind(1))
        {
            Assert.True(OffScreen(camera, path[0]), $"{area}: a path to the stand starts in view at {path[0]}");
            // A buyer leaves the path at its end and goes on to the queue, so a wider gap would
            // show as a jump or a detour. Leaving paths get more room, 3 units, at their start.
            Assert.True(Vector3.Distance(path[^1], entrance) <= 1.6f, $"{area}: a path to the stand ends at {path[^1]}, away from the queue's entrance {entrance}");
        }
        foreach (var path in content.PathsOfKind(2))
        {
            Assert.True(Vector3.Distance(path[0], entrance) <= 3f, $"{area}: a leaving path starts at {path[0]}, away from the stand");
            Assert.True(OffScreen(camera, path[^1]), $"{area}: a leaving path ends in view at {path[^1]}");
        }
        var spawner = day.Spawner;
        Assert.NotEmpty(spawner.SpawnerPositions);
        Assert.All(spawner.SpawnerPositions, p => Assert.True(OffScreen(camera, p.Position), $"{area}: a spawn point is in view at {p.Position}"));
        Assert.All(day.Queue.despawnPoint, p => Assert.True(OffScreen(camera, p), $"{area}: a despawn point is in view at {p}"));
    }

    private static bool Crosses(Camera camera, Vector3[] path)
    {
        for (var i = 1; i < path.Length; i++)
        {
            // Walks each stretch in steps of a twentieth, because a path may cross the picture
            // between two points that are both outside it.
            for (var t = 0f; t <= 1f; t += 0.05f)
            {
                if (Inside(camera.WorldToScreenPoint(Vector3.Lerp(path[i - 1], path[i], t), Screen)))
                {
                    return true;
                }
            }
        }
        return false;
    }

    // The counter, its awning posts and the people behind it.
    private static void AssertClearOfTheStand(string area, Vector3[] path)
    {
        for (var i = 1; i < path.Length; i++)
        {
            for (var t = 0f; t <= 1f; t += 0.02f)
            {
                var p = Vector3.Lerp(path[i - 1], path[i], t);
                // The stand's footprint seen from above, 3.6 units wide and 2.4 deep. Only X and Z
                // count, as the paths lie on the ground.
                var inside = p.X is > -1.8f and < 1.8f && p.Z is > -1.5f and < 0.9f;
                Assert.False(inside, $"{area}: a path runs through the stand at {p}");
            }
        }
    }

    // Depth in front of the horizon, from the backdrop's own frame.
    private static Func<Vector3, float> AreaStageHorizon(World world, AreaContent content)
    {
        // An extra stage on an empty object, made only to measure depth with the same camera
        // settings as the area's backdrop.
        var stage = new AreaStage(world, world.CreateObject("Probe"), AreaContent.Camera);
        var horizon = content.Horizon;
        return p => stage.DepthOf(p) - horizon;
    }

    [Theory]
    [MemberData(nameof(Areas))]
    public void A_whole_day_plays_in_every_area_without_a_fault(string area)
    {
        // Plenty of stock, so that the day isn't cut short by empty shelves before the customers
        // have come.
        Game_Variables.ItemsInStorage = [60, 60, 200, 120];
        Game_Variables.popularity[Game_Variables.lvlStringToInt(area)] = 60f;
        using var day = new DayHost(area, simulation: true, speed: 5);
        var spawned = new HashSet<Npc_AI>();

        // Collected on every frame, because customers who have left are gone from the list by the
        // end of the day.
        var frames = day.RunDay(everyFrame: () => spawned.UnionWith(day.Customers));

        Assert.Empty(day.Problems);
        Assert.True(frames < 20_000);
        // The clock ran out, or every buyer of the day had come and gone.
        Assert.True(GameTimeManager.TimeKey > 11 || SpawnerMechanic.publicWillbuyCount <= 0);
        Assert.NotEmpty(spawned);
        // Served or lost for any of the three reasons: at least one customer must have come to a
        // decision, or the day ran without any trade.
        Assert.True(Game_Variables.CostumersServed + Game_Variables.toExpensiveReview + Game_Variables.waitToLongReview + Game_Variables.outOfBusinessReview > 0);
        // Every customer was dressed from the palettes, bathers as bathers.
        Assert.All(spawned, a => Assert.Contains(a.MeshRenderer!.GetColour(0), RandomLook.PantsColor));
    }

    [Fact]
    public void The_day_sharpens_the_view_lets_the_player_zoom_and_pick_customers_and_blurs_it_again_at_its_end()
    {
        Game_Variables.ItemsInStorage = [60, 60, 200, 120];
        using var day = new DayHost("S1L3", simulation: false, speed: 1);
        day.Host.Step();
        var camera = day.World.Find<CameraMovement>()!;
        var blur = camera.Get<DepthBlur>()!;
        Assert.False(camera.moveableCamera);
        Assert.Equal(CameraMovement.BlurredFocalLength, blur.FocalLength);

        day.OpenStand();
        Assert.True(camera.moveableCamera);
        // Opening the stand only starts the change of focus, so the test waits for the blur to
        // fade instead of looking at once.
        day.Host.RunUntil(() => blur.FocalLength <= 0.01f, 600, "the view sharpened");

        // A customer in view opens the info card when clicked.
        day.Host.RunUntil(() => day.Customers.Any(c => c.state == NpcState.wantDespawn && InView(camera, c)), 6000, "a passer-by in view");
        var customer = day.Customers.First(c => c.state == NpcState.wantDespawn && InView(camera, c));
        Assert.Equal(CameraMovement.CustomerTag, customer.Object.Tag);
        // Aims at 0.9 above the feet, the middle of the body. It uses the input's own screen size,
        // since the click is given in those coordinates.
        var at = camera.View!.WorldToScreenPoint(customer.Transform.Position + new Vector3(0f, 0.9f, 0f), day.World.Input.ScreenSize);
        day.Host.ClickAt(at.X, at.Y);
        day.Host.Step(2);
        Assert.True(camera.NpcInfoBox!.ActiveSelf, "the info card shows");

        day.RunDay();
        Assert.False(camera.moveableCamera);
        // The blur comes back gradually, so the end of the day is followed by a wait here as well.
        day.Host.RunUntil(() => blur.FocalLength >= 145f, 600, "the view blurred");
    }

    private static bool InView(CameraMovement camera, Npc_AI customer)
    {
        var p = camera.View!.WorldToScreenPoint(customer.Transform.Position + new Vector3(0f, 0.9f, 0f), Screen);
        // Leaves a wide border on all sides, for example 300 of the 1920 pixels to the left and to
        // the right.
        return p.X is > 300f and < 1620f && p.Y is > 250f and < 900f;
    }

    [Theory]
    [MemberData(nameof(Areas))]
    public void Dressing_an_area_leaves_the_games_draws_alone(string area)
    {
        // String hashes differ from one run of the program to the next, so the decoration is drawn
        // differently each time while the game's own source must stay untouched.
        RandomSource.Cosmetic.Seed(area.GetHashCode(StringComparison.Ordinal));
        using var day = new DayHost(area);

        day.Host.Step(10); // decorations, cars, trams and balls have made their draws; the day has not begun

        Assert.False(GameHandler.isGameRunning);
        // Compares the next game draw with the first draw of a fresh source with the same seed.
        // They are equal only if nothing has drawn from the game's source so far; a single draw
        // for a decoration would shift the sequence.
        Assert.Equal(new RandomSource(Seed).Range(0, int.MaxValue), RandomSource.Game.Range(0, int.MaxValue));
    }

    [Fact]
    public void A_day_comes_out_the_same_however_the_area_is_dressed()
    {
        (float Money, int Served, int Missed) Play(int cosmeticSeed)
        {
            // Both plays must start from the same game state and game seed, so that the cosmetic
            // seed is the one thing that differs.
            Reset();
            RandomSource.Cosmetic.Seed(cosmeticSeed);
            Game_Variables.ItemsInStorage = [60, 60, 200, 120];
            using var day = new DayHost("S1L7", simulation: true, speed: 5);
            day.RunDay();
            return (Game_Variables.money, Game_Variables.CostumersServed, Game_Variables.waitToLongReview);
        }

        // Money, customers served and customers lost to waiting must match exactly; a cosmetic
        // draw from the game's source would soon drive them apart.
        Assert.Equal(Play(1), Play(987_654));
    }
}
