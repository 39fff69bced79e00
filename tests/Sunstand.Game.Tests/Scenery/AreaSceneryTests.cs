/*
 * Checks the scenery of the area scenes in two ways: that it moves with game time, and that it
 * stands where it may. The movement tests compare snapshots or angles taken before and after a
 * number of frames, with the clock paused, at normal speed and at five times the speed. The
 * placement tests walk the scenery tree with Things, turn the models into boxes in the scene, and
 * check them against the horizon, the ground and the paths people walk. Failures are reported with
 * the area and the object's path.
 */
using System.Numerics;
using System.Text;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using Sunstand.Game.Areas.Places;
using Sunstand.Game.Art.Models;
using Sunstand.Game.Presentation.Scenery;
using Sunstand.Game.State;
using Sunstand.Game.Tests.Day;

namespace Sunstand.Game.Tests.Scenery;

/// <summary>The moving scenery in the area scenes, and what stands where.</summary>
public sealed class AreaSceneryTests : DayFixture
{
    public static TheoryData<string> Areas => [.. AreaContent.All.Select(a => a.Key)];

    // Where everything in the scenery is and what it shows, as one text.
    private static string Snapshot(World world)
    {
        var text = new StringBuilder();
        var renderers = new List<MeshRenderer>();
        // Inactive objects aren't asked for here, unlike in the placement tests.
        world.FindObject("Scenery")!.CollectInChildren(renderers);
        foreach (var r in renderers)
        {
            var m = r.Transform.WorldMatrix;
            // Position alone would miss things that turn on the spot or only change colour. M11
            // and M13 change with a turn about the upright axis, and the model's name and first
            // colour catch swapped looks.
            text.Append(r.Object.Name).Append(m.Translation).Append(m.M11).Append(m.M13).Append(r.Model?.Name).Append(r.GetColour(0)).Append(';');
        }
        return text.ToString();
    }

    public static TheoryData<string, string> MovingScenery => new()
    {
        { "S1L2", nameof(LawnMowerMan) },
        { "S1L4", nameof(TramRide) },
        { "S1L5", nameof(BallsChangeColors) },
        { "S1L6", nameof(CarHandler) },
        { "S1L7", nameof(ArcadeAutomaten) },
    };

    [Theory]
    [MemberData(nameof(MovingScenery))]
    public void The_scenery_moves_on_game_time_and_stops_when_the_game_is_paused(string area, string actor)
    {
        Game_Variables.ItemsInStorage = [60, 60, 200, 120];
        using var day = new DayHost(area, simulation: true, speed: 1);
        day.Host.Step(5);
        // The theory passes the actor as a name, so it is compared with the type's name. Without
        // this check a scene that lost its actor could still pass through some other movement.
        Assert.Contains(day.World.FindAll<Component>(), c => c.GetType().Name == actor);
        // Trams and cars come when their time comes: let the first one through.
        day.Host.RunUntil(() => day.World.FindAll<CarAI>().Any(c => c.IsActive) || day.World.FindAll<TramRide>().Any(t => t.RidesStarted > 0) || actor is not (nameof(CarHandler) or nameof(TramRide)), 6000, "a car or a tram");

        day.World.Clock.TimeScale = 0f;
        var paused = Snapshot(day.World);
        // The host goes on for 90 frames with game time at zero, so anything driven by real time
        // or by the frame count would show up as a difference.
        day.Host.Step(90);
        Assert.Equal(paused, Snapshot(day.World));

        day.World.Clock.TimeScale = 1f;
        day.Host.Step(30);
        Assert.NotEqual(paused, Snapshot(day.World));
    }

    [Fact]
    public void The_fairs_rides_turn_on_game_time_faster_at_five()
    {
        using var day = new DayHost("S1L7", speed: 1);
        day.Host.Step();
        var carousel = day.World.Find<Spinner>()!;
        var wheel = day.World.Find<FerrisWheelMotion>()!;
        // Kept as a pair, with the wheel as an angle and the carousel as a rotation, because the
        // two are compared in different ways below.
        var start = (carousel.Transform.LocalRotation, wheel.Angle);
        day.Host.Step(30);
        // The dot product of two rotations is the cosine of half the angle between them: 1 for no
        // turn, and smaller the further it has turned. A 60 degree turn gives about 0.87.
        var slow = Quaternion.Dot(start.LocalRotation, carousel.Transform.LocalRotation);
        var wheelStep = wheel.Angle - start.Angle;

        day.World.Clock.TimeScale = 5f;
        var mid = (carousel.Transform.LocalRotation, wheel.Angle);
        day.Host.Step(30);
        // Less than the slow value means a larger angle over the same 30 frames.
        Assert.True(Quaternion.Dot(mid.LocalRotation, carousel.Transform.LocalRotation) < slow, "the carousel turns further in the same frames");
        // Five times the speed should give about five steps; asking for more than four leaves room
        // for rounding. An angle below the earlier one means the wheel has passed a full turn and
        // begun again, which also counts.
        Assert.True(wheel.Angle - mid.Angle > wheelStep * 4f || wheel.Angle < mid.Angle, "the wheel too");
    }

    [Theory]
    [MemberData(nameof(Areas))]
    public void Nothing_in_an_area_stands_beyond_its_horizon_or_floats(string area)
    {
        using var day = new DayHost(area);
        day.Host.Step(2);
        var content = AreaContent.For(area);
        // A second stage used only as a measure, with the same camera settings as the area itself.
        var stage = new AreaStage(day.World, day.World.CreateObject("Probe"), AreaContent.Camera);
        var scenery = day.World.FindObject("Scenery")!;
        foreach (var thing in Things(scenery))
        {
            var renderers = new List<MeshRenderer>();
            thing.CollectInChildren(renderers, includeInactive: true);
            // Stays at the largest float if no part is measured, and the check below takes that as
            // nothing to test.
            var lowest = float.MaxValue;
            foreach (var r in renderers)
            {
                // Empty models have no box. Things that turn to face the camera are left out, as
                // their corners move with the view.
                if (r.Model == null || r.Model.Parts.Count == 0 || r.Object.GetInParents<faceToCam>() != null)
                {
                    continue;
                }
                foreach (var corner in Corners(r))
                {
                    // The corners belong to a box round the whole model, which can reach further
                    // than the model's visible shape, so 2.4 units beyond the horizon are let
                    // through.
                    Assert.True(stage.DepthOf(corner) > content.Horizon - 2.4f, $"{area}: {r.Object.Path} reaches beyond the horizon at {corner}");
                    lowest = MathF.Min(lowest, corner.Y);
                }
            }
            // Bouncing balls and bobbing boats leave the ground on purpose.
            var hops = thing.GetInChildren<Animator>(includeInactive: true) != null;
            // Only the lowest corner of the whole thing counts, so a tree's crown may hang high as
            // long as its trunk comes down below 0.7.
            Assert.True(lowest == float.MaxValue || hops || lowest < 0.7f, $"{area}: {thing.Path} floats {lowest:0.00} above the ground");
        }
    }

    [Theory]
    [MemberData(nameof(Areas))]
    public void Nobody_walks_through_what_stands_in_an_area(string area)
    {
        using var day = new DayHost(area);
        day.Host.Step(2);
        var content = AreaContent.For(area);
        var scenery = day.World.FindObject("Scenery")!;
        // Each part that stands up from the ground, as the box it fills (flat things and what
        // hangs overhead don't count; trams and cars go where they go).
        var standing = new List<(string Path, Matrix4x4 ToPart, Vector3 Margin)>();
        foreach (var thing in Things(scenery))
        {
            if (thing.GetInChildren<TramRide>(includeInactive: true) != null || thing.GetInChildren<CarHandler>(includeInactive: true) != null)
            {
                continue;
            }
            var renderers = new List<MeshRenderer>();
            thing.CollectInChildren(renderers, includeInactive: true);
            foreach (var r in renderers)
            {
                if (r.Model == null || r.Object.GetInParents<faceToCam>() != null)
                {
                    continue;
                }
                var world = r.Transform.WorldMatrix;
                for (var i = 0; i < r.Model.Parts.Count; i++)
                {
                    var part = r.PartMatrix(i, world);
                    var lowest = float.MaxValue;
                    var highest = float.MinValue;
                    // The three lowest bits of c pick the sign on each axis, which gives all eight
                    // corners of the unit box. All are needed, since a tilted part can have its
                    // lowest point at any of them.
                    for (var c = 0; c < 8; c++)
                    {
                        var y = Vector3.Transform(new Vector3((c & 1) == 0 ? -0.5f : 0.5f, (c & 2) == 0 ? -0.5f : 0.5f, (c & 4) == 0 ? -0.5f : 0.5f), part).Y;
                        lowest = MathF.Min(lowest, y);
                        highest = MathF.Max(highest, y);
                    }
                    // Keeps what reaches above 0.3 and begins below 1.6: a kerb 0.2 high is
                    // stepped over, and a sign that begins at 2 hangs overhead. A part squashed to
                    // no thickness has no inverse and is left out.
                    if (highest > 0.3f && lowest < 1.6f && Matrix4x4.Invert(part, out var toPart))
                    {
                        // A body's half-width, in the part's own units along each of its axes.
                        var margin = new Vector3(0.25f / new Vector3(part.M11, part.M12, part.M13).Length(), 0f, 0.25f / new Vector3(part.M31, part.M32, part.M33).Length());
                        standing.Add((r.Object.Path, toPart, margin));
                    }
                }
            }
        }
        // Neighbouring samples on a path give the same text, because the position is rounded to
        // whole units, so the set keeps one line for each clash and lists them in a steady order.
        var clashes = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var kind in new[] { 0, 1, 2 })
        {
            var paths = content.PathsOfKind(kind);
            for (var n = 0; n < paths.Length; n++)
            {
                var path = paths[n];
                for (var i = 1; i < path.Length; i++)
                {
                    // Steps of a hundredth, finer than in the checks on view, so that thin posts
                    // between two points aren't skipped on stretches of ordinary length.
                    for (var t = 0f; t <= 1f; t += 0.01f)
                    {
                        var feet = Vector3.Lerp(path[i - 1], path[i], t);
                        foreach (var (name, toPart, margin) in standing)
                        {
                            // Tested at two heights above the feet, so that both low things such
                            // as benches and parts that begin higher up can be hit.
                            foreach (var height in new[] { 0.4f, 1.2f })
                            {
                                var local = Vector3.Transform(feet + new Vector3(0f, height, 0f), toPart);
                                // In the part's own space its box runs from -0.5 to 0.5 on each
                                // axis. The margin widens it sideways only; the height needs none,
                                // as the two sample points already stand for the body.
                                if (MathF.Abs(local.X) < 0.5f + margin.X && MathF.Abs(local.Y) < 0.5f && MathF.Abs(local.Z) < 0.5f + margin.Z)
                                {
                                    clashes.Add($"{(kind == 0 ? "RanPath" : kind == 1 ? "WantPath" : "DesPath")}{n + 1} runs through {name} near ({feet.X:0}, {feet.Z:0})");
                                }
                            }
                        }
                    }
                }
            }
        }
        // All clashes of an area are gathered before the check, so one run shows every path that
        // has to be moved.
        Assert.True(clashes.Count == 0, area + ": " + string.Join("; ", clashes));
    }

    // The things of the scenery: what stands on the ground as one piece (a tree, a house, the
    // mower with its driver); plain groups are looked into, the backdrop is left out.
    private static IEnumerable<SceneObject> Things(SceneObject group)
    {
        foreach (var child in group.Children)
        {
            // The backdrop and the far scenery lie at or behind the horizon by design, so the
            // rules for things on the ground don't fit them.
            if (child.Name is "Backdrop" or "Far")
            {
                continue;
            }
            // An object without any component only groups others, so its children are looked into,
            // however deep. One that has a component is returned whole, and its children count as
            // parts of it.
            if (child.Get<Component>() == null)
            {
                foreach (var inner in Things(child))
                {
                    yield return inner;
                }
            }
            else
            {
                yield return child;
            }
        }
    }

    // The corners of the box round a renderer's model, in the scene.
    private static IEnumerable<Vector3> Corners(MeshRenderer r)
    {
        // The bounds are in the model's own space, so their centre may lie away from the object's
        // origin and has to be added before the corners are moved into the scene.
        var b = r.Model!.Bounds;
        var m = r.Transform.WorldMatrix;
        for (var i = 0; i < 8; i++)
        {
            var c = b.Centre + (b.Size * new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f));
            // Each corner is transformed by itself, so the box turns with the object; turning only
            // the smallest and the largest corner would give wrong extremes.
            yield return Vector3.Transform(c, m);
        }
    }
}
