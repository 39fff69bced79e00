/*
 * Covers the walking paths from both ends: the pool that hands them to customers, and the tool
 * that records them into a waypoint asset by key press. Both run on a bare object without an area
 * scene.
 */
using System.Numerics;
using Sunstand.Engine.Input;
using Sunstand.Game.Areas;
using Sunstand.Game.Day;

namespace Sunstand.Game.Tests.Day;

public sealed class PathTests : DayFixture
{
    [Fact]
    public void The_pool_hands_out_paths_of_the_asked_kind()
    {
        var host = Bare(out var obj, o => o.Add(new NpcPathPool { WayPointAsset = AreaPaths.Create() }));
        var pool = obj.Get<NpcPathPool>()!;
        // Arrays compare by reference here, so the sets tell the path objects apart, not their
        // points.
        var leaving = new HashSet<Vector3[]>([pool.DesPath1, pool.DesPath2, pool.DesPath3, pool.DesPath4, pool.DesPath5]);
        var seen = new HashSet<Vector3[]>();

        // Two hundred draws make it very unlikely that a random pick misses one of five paths.
        for (var i = 0; i < 200; i++)
        {
            var path = pool.GetWayPoints(2);
            Assert.Contains(path, leaving);
            seen.Add(path);
        }

        Assert.Equal(5, seen.Count);
        Assert.Same(pool.RanPath1, pool.GetWayPoints(7));
        _ = host;
    }

    [Fact]
    public void Recorded_points_go_into_the_chosen_path()
    {
        var asset = new lvlWaypoints();
        var host = Bare(out var obj, o => o.Add(new WayPointCreator { lvlWaypoints = asset, whichMode = 1, whichPath = 2 }));
        var tool = obj.Get<WayPointCreator>()!;
        Vector3[] spots = [new(1, 0, 2), new(3, 0, 4), new(5, 0, 6)];
        foreach (var spot in spots)
        {
            // Space records where the tool's own object stands, so the object is moved before each
            // press.
            obj.Transform.Position = spot;
            host.PressKey(Key.Space);
        }

        host.PressKey(Key.S);
        Assert.Equal(spots, asset.WantPath2);
        Assert.Empty(asset.WantPath1);

        host.PressKey(Key.R);
        Assert.Equal(3, tool.whichPath);
        Assert.Equal(0, tool.counter);
        Assert.All(tool.ShowWaypoints, p => Assert.Equal(Vector3.Zero, p));
    }
}
