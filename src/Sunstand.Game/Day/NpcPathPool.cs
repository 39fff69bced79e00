using System.Numerics;
using Sunstand.Engine.Core;

namespace Sunstand.Game.Day;

/// <summary>The scene's customer paths, copied from the area's path asset; hands out one at random.</summary>
public sealed class NpcPathPool : Component
{
    public Vector3[] RanPath1 = [];
    public Vector3[] RanPath2 = [];
    public Vector3[] RanPath3 = [];
    public Vector3[] RanPath4 = [];
    public Vector3[] RanPath5 = [];
    public Vector3[] WantPath1 = [];
    public Vector3[] WantPath2 = [];
    public Vector3[] WantPath3 = [];
    public Vector3[] WantPath4 = [];
    public Vector3[] WantPath5 = [];
    public Vector3[] DesPath1 = [];
    public Vector3[] DesPath2 = [];
    public Vector3[] DesPath3 = [];
    public Vector3[] DesPath4 = [];
    public Vector3[] DesPath5 = [];
    public lvlWaypoints? WayPointAsset;

    /// <summary>0 a passing path, 1 a path to the stand, 2 a leaving path, each of the five equally likely; any other index the first passing path.</summary>
    public Vector3[] GetWayPoints(int index)
    {
        var pick = RandomSource.Game.Range(0, 5);
        return index switch
        {
            0 => pick switch { 0 => RanPath1, 1 => RanPath2, 2 => RanPath3, 3 => RanPath4, _ => RanPath5 },
            1 => pick switch { 0 => WantPath1, 1 => WantPath2, 2 => WantPath3, 3 => WantPath4, _ => WantPath5 },
            2 => pick switch { 0 => DesPath1, 1 => DesPath2, 2 => DesPath3, 3 => DesPath4, _ => DesPath5 },
            _ => RanPath1,
        };
    }

    protected override void OnCreated()
    {
        var asset = WayPointAsset;
        if (asset == null)
        {
            return;
        }
        RanPath1 = asset.RanPath1;
        RanPath2 = asset.RanPath2;
        RanPath3 = asset.RanPath3;
        RanPath4 = asset.RanPath4;
        RanPath5 = asset.RanPath5;
        WantPath1 = asset.WantPath1;
        WantPath2 = asset.WantPath2;
        WantPath3 = asset.WantPath3;
        WantPath4 = asset.WantPath4;
        WantPath5 = asset.WantPath5;
        DesPath1 = asset.DesPath1;
        DesPath2 = asset.DesPath2;
        DesPath3 = asset.DesPath3;
        DesPath4 = asset.DesPath4;
        DesPath5 = asset.DesPath5;
    }
}
