using System.Numerics;

namespace Sunstand.Engine.UI;

/// <summary>An axis-aligned rectangle with y growing downwards (top-left origin), in canvas units or window pixels.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public static readonly RectF Empty = new(0, 0, 0, 0);

    public float Left => X;
    public float Top => Y;
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Position => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Centre => new(X + (Width * 0.5f), Y + (Height * 0.5f));

    public static RectF FromEdges(float left, float top, float right, float bottom) => new(left, top, right - left, bottom - top);

    /// <summary>Inclusive of the top-left edges, exclusive of the bottom-right ones, so neighbours never both claim a point.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.Y >= Y && point.X < Right && point.Y < Bottom;

    /// <summary>The overlap of two rectangles; empty (zero size) when they don't meet.</summary>
    public RectF Intersect(RectF other)
    {
        var l = MathF.Max(Left, other.Left);
        var t = MathF.Max(Top, other.Top);
        var r = MathF.Min(Right, other.Right);
        var b = MathF.Min(Bottom, other.Bottom);
        return r <= l || b <= t ? new RectF(l, t, 0, 0) : FromEdges(l, t, r, b);
    }

    public RectF Scaled(float factor) => new(X * factor, Y * factor, Width * factor, Height * factor);

    public RectF Offset(Vector2 by) => new(X + by.X, Y + by.Y, Width, Height);

    public RectF Inflate(float by) => new(X - by, Y - by, Width + (2 * by), Height + (2 * by));

    /// <summary>A point at a normalised place inside the rectangle: (0,0) top-left, (1,1) bottom-right.</summary>
    public Vector2 PointAt(Vector2 normalised) => new(X + (Width * normalised.X), Y + (Height * normalised.Y));
}
