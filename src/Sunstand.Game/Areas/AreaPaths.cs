using System.Numerics;
using Sunstand.Game.Day;

namespace Sunstand.Game.Areas;

/// <summary>
/// Where people walk in the selling-day scenes. The stand sits at the origin facing +Z; the
/// queue runs diagonally from in front of it towards the pavement; the street runs along X.
/// Passers-by walk the pavement from one side to the other; buyers leave the pavement for the
/// queue; leavers go from the stand back to the street or behind the stand.
/// </summary>
internal static class AreaPaths
{
    /// <summary>The first queue place, in front of the counter; the others follow one unit along X and Z each.</summary>
    public static readonly Vector3 FirstQueuePlace = new(0.2f, 0f, 1.7f);

    /// <summary>Far enough out to be off screen at the default zoom.</summary>
    public const float Edge = 19f;

    public static lvlWaypoints Create()
    {
        return new lvlWaypoints
        {
            RanPath1 = [P(-Edge, 8.2f), P(-6f, 8.4f), P(6f, 8.1f), P(Edge, 8.3f)],
            RanPath2 = [P(Edge, 9.1f), P(4f, 9.3f), P(-8f, 9f), P(-Edge, 9.2f)],
            RanPath3 = [P(-Edge, 9.4f), P(-3f, 9.6f), P(9f, 9.2f), P(Edge, 9.5f)],
            RanPath4 = [P(Edge, 15.5f), P(0f, 15.7f), P(-Edge, 15.4f)],
            RanPath5 = [P(-Edge, 15.9f), P(2f, 15.6f), P(Edge, 15.8f)],

            WantPath1 = [P(-Edge, 8.4f), P(-6f, 8.6f), P(2f, 8.2f), P(4.6f, 6.6f), P(2.8f, 4.2f)],
            WantPath2 = [P(Edge, 8.8f), P(10f, 8.9f), P(6.5f, 7.6f), P(3.6f, 5.2f)],
            WantPath3 = [P(-Edge, 9.2f), P(-4f, 9.3f), P(-1.8f, 6.8f), P(0.6f, 4.6f)],
            WantPath4 = [P(Edge, 9.4f), P(8f, 9.2f), P(4f, 8.4f), P(2.2f, 5.4f)],
            WantPath5 = [P(-Edge, -5.5f), P(-6f, -5.6f), P(-3.4f, -1.5f), P(-2.6f, 2.8f), P(-0.6f, 3.6f)],

            DesPath1 = [P(-1.6f, 2.6f), P(-4.5f, 6.5f), P(-10f, 8.5f), P(-Edge, 8.6f)],
            DesPath2 = [P(-1.8f, 2.2f), P(-3f, 7.4f), P(4f, 9f), P(Edge, 9.1f)],
            DesPath3 = [P(-2f, 1.6f), P(-3.4f, -1.8f), P(-8f, -5.4f), P(-Edge, -5.6f)],
            DesPath4 = [P(-1.6f, 2.4f), P(-5f, 7.8f), P(-Edge, 9.6f)],
            DesPath5 = [P(-2f, 1.8f), P(-4f, 0f), P(-4.5f, -5f), P(6f, -5.6f), P(Edge, -5.4f)],
        };
    }

    private static Vector3 P(float x, float z) => new(x, 0f, z);
}
