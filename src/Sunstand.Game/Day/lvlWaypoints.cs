using System.Numerics;

namespace Sunstand.Game.Day;

/// <summary>
/// An area's customer paths: five passing paths, five paths towards the stand and five leaving
/// paths, each a list of points in scene units.
/// </summary>
public sealed class lvlWaypoints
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
}
