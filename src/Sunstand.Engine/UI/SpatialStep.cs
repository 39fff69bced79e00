using System.Numerics;

namespace Sunstand.Engine.UI;

/// <summary>A direction the focus can move in on screen.</summary>
public enum FocusDirection
{
    Left,
    Right,
    Up,
    Down,
}

/// <summary>
/// Where the focus goes from a control when a direction is pressed: the nearest control lying that
/// way. Controls in line with it (overlapping it across the direction) come before any out of line,
/// so the control beside on the same row wins over a nearer one a row further down; among the rest
/// a sideways gap counts twice the gap along.
/// </summary>
public static class SpatialStep
{
    private const float SidewaysGapWeight = 2f;
    private const float SidewaysCentreWeight = 0.5f;
    private const float AlongCentreWeight = 0.1f;

    /// <summary>The index of the control to move to, or −1 where nothing lies that way.</summary>
    public static int Next(RectF from, IReadOnlyList<RectF> candidates, FocusDirection direction)
    {
        var best = -1;
        var bestScore = (OutOfLine: true, Score: float.MaxValue);
        for (var i = 0; i < candidates.Count; i++)
        {
            var to = candidates[i];
            if (to == from || Score(from, to, direction) is not { } score || !Better(score, bestScore))
            {
                continue;
            }
            best = i;
            bestScore = score;
        }
        return best;
    }

    /// <summary>The unit vector of a direction (+Y down).</summary>
    public static Vector2 Axis(FocusDirection direction) => direction switch
    {
        FocusDirection.Left => new Vector2(-1, 0),
        FocusDirection.Right => new Vector2(1, 0),
        FocusDirection.Up => new Vector2(0, -1),
        _ => new Vector2(0, 1),
    };

    private static bool Better((bool OutOfLine, float Score) a, (bool OutOfLine, float Score) b) =>
        a.OutOfLine != b.OutOfLine ? !a.OutOfLine : a.Score < b.Score;

    private static (bool OutOfLine, float Score)? Score(RectF from, RectF to, FocusDirection direction)
    {
        var horizontal = direction is FocusDirection.Left or FocusDirection.Right;
        var sign = direction is FocusDirection.Left or FocusDirection.Up ? -1f : 1f;
        var along = (horizontal ? to.Centre.X - from.Centre.X : to.Centre.Y - from.Centre.Y) * sign;
        if (along <= 0.5f)
        {
            return null;
        }
        var gap = horizontal
            ? (sign > 0 ? to.Left - from.Right : from.Left - to.Right)
            : (sign > 0 ? to.Top - from.Bottom : from.Top - to.Bottom);
        var sidewaysGap = horizontal
            ? RangeGap(from.Top, from.Bottom, to.Top, to.Bottom)
            : RangeGap(from.Left, from.Right, to.Left, to.Right);
        var sidewaysCentre = MathF.Abs(horizontal ? to.Centre.Y - from.Centre.Y : to.Centre.X - from.Centre.X);
        return (sidewaysGap > 0f, MathF.Max(0f, gap) + (SidewaysGapWeight * sidewaysGap) + (SidewaysCentreWeight * sidewaysCentre) + (AlongCentreWeight * along));
    }

    private static float RangeGap(float aStart, float aEnd, float bStart, float bEnd) =>
        MathF.Max(0f, MathF.Max(bStart - aEnd, aStart - bEnd));
}
