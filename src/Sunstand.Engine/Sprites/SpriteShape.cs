using System.Numerics;
using Sunstand.Engine.Core;

namespace Sunstand.Engine.Sprites;

/// <summary>
/// One shape of a vector sprite, in the sprite's box: x from 0 (left) to <see cref="Sprite.Aspect"/>
/// (1 for square sprites), y from 0 (top) to 1 (bottom). Lengths (radii, thickness, outline) are in the
/// same units, so 0.06 is 6 % of the sprite's height. A null <see cref="Fill"/> draws no fill; a null
/// <see cref="Outline"/> draws no outline. Outlines are centred on the shape's edge.
/// </summary>
public abstract record SpriteShape(Rgba? Fill, Rgba? Outline, float OutlineWidth)
{
    /// <summary>Feeds the shape's data into a hash, so equal drawings get equal cache keys.</summary>
    internal abstract void AddTo(ref ShapeHasher hash);

    internal void AddStyle(ref ShapeHasher hash)
    {
        hash.Add(Fill);
        hash.Add(Outline);
        hash.Add(OutlineWidth);
    }
}

public sealed record CircleShape(Vector2 Centre, float Radius, Rgba? Fill, Rgba? Outline = null, float OutlineWidth = 0)
    : SpriteShape(Fill, Outline, OutlineWidth)
{
    internal override void AddTo(ref ShapeHasher hash)
    {
        hash.Add(1);
        hash.Add(Centre);
        hash.Add(Radius);
        AddStyle(ref hash);
    }
}

public sealed record EllipseShape(Vector2 Centre, Vector2 Radii, Rgba? Fill, Rgba? Outline = null, float OutlineWidth = 0)
    : SpriteShape(Fill, Outline, OutlineWidth)
{
    internal override void AddTo(ref ShapeHasher hash)
    {
        hash.Add(2);
        hash.Add(Centre);
        hash.Add(Radii);
        AddStyle(ref hash);
    }
}

/// <summary>A rectangle from <see cref="Min"/> (top-left) to <see cref="Max"/>, corners rounded by <see cref="Radius"/>.</summary>
public sealed record RoundedRectShape(Vector2 Min, Vector2 Max, float Radius, Rgba? Fill, Rgba? Outline = null, float OutlineWidth = 0)
    : SpriteShape(Fill, Outline, OutlineWidth)
{
    internal override void AddTo(ref ShapeHasher hash)
    {
        hash.Add(3);
        hash.Add(Min);
        hash.Add(Max);
        hash.Add(Radius);
        AddStyle(ref hash);
    }
}

/// <summary>A closed polygon (points in order, convex or not, no self-crossings).</summary>
public sealed record PolygonShape(IReadOnlyList<Vector2> Points, Rgba? Fill, Rgba? Outline = null, float OutlineWidth = 0)
    : SpriteShape(Fill, Outline, OutlineWidth)
{
    internal override void AddTo(ref ShapeHasher hash)
    {
        hash.Add(4);
        hash.Add(Points.Count);
        foreach (var p in Points)
        {
            hash.Add(p);
        }
        AddStyle(ref hash);
    }
}

/// <summary>
/// An open stroke through the points (a line when there are two), <see cref="Thickness"/> wide in
/// the fill colour, with round or flat caps and round joins. The outline, if any, rings the stroke.
/// </summary>
public sealed record PolylineShape(IReadOnlyList<Vector2> Points, float Thickness, Rgba? Fill, bool RoundCaps = true, Rgba? Outline = null, float OutlineWidth = 0)
    : SpriteShape(Fill, Outline, OutlineWidth)
{
    internal override void AddTo(ref ShapeHasher hash)
    {
        hash.Add(5);
        hash.Add(Points.Count);
        foreach (var p in Points)
        {
            hash.Add(p);
        }
        hash.Add(Thickness);
        hash.Add(RoundCaps ? 1 : 0);
        AddStyle(ref hash);
    }
}

/// <summary>
/// A stroke along a circle, filled with the fill colour: from <see cref="StartDegrees"/> (0 = 12 o'clock, clockwise positive)
/// sweeping <see cref="SweepDegrees"/> (negative = counter-clockwise).
/// </summary>
public sealed record ArcShape(Vector2 Centre, float Radius, float StartDegrees, float SweepDegrees, float Thickness, Rgba? Fill, bool RoundCaps = true, Rgba? Outline = null, float OutlineWidth = 0)
    : SpriteShape(Fill, Outline, OutlineWidth)
{
    internal override void AddTo(ref ShapeHasher hash)
    {
        hash.Add(6);
        hash.Add(Centre);
        hash.Add(Radius);
        hash.Add(StartDegrees);
        hash.Add(SweepDegrees);
        hash.Add(Thickness);
        hash.Add(RoundCaps ? 1 : 0);
        AddStyle(ref hash);
    }
}

/// <summary>A filled band between two circles.</summary>
public sealed record RingShape(Vector2 Centre, float OuterRadius, float InnerRadius, Rgba? Fill, Rgba? Outline = null, float OutlineWidth = 0)
    : SpriteShape(Fill, Outline, OutlineWidth)
{
    internal override void AddTo(ref ShapeHasher hash)
    {
        hash.Add(7);
        hash.Add(Centre);
        hash.Add(OuterRadius);
        hash.Add(InnerRadius);
        AddStyle(ref hash);
    }
}

/// <summary>A filled pie slice; angles as for <see cref="ArcShape"/>.</summary>
public sealed record SectorShape(Vector2 Centre, float Radius, float StartDegrees, float SweepDegrees, Rgba? Fill, Rgba? Outline = null, float OutlineWidth = 0)
    : SpriteShape(Fill, Outline, OutlineWidth)
{
    internal override void AddTo(ref ShapeHasher hash)
    {
        hash.Add(8);
        hash.Add(Centre);
        hash.Add(Radius);
        hash.Add(StartDegrees);
        hash.Add(SweepDegrees);
        AddStyle(ref hash);
    }
}

/// <summary>FNV-1a over the shapes' numbers: deterministic across runs and machines.</summary>
internal struct ShapeHasher
{
    private ulong _value;

    public ShapeHasher() => _value = 14695981039346656037UL;

    public readonly ulong Value => _value;

    public void Add(int v)
    {
        unchecked
        {
            for (var i = 0; i < 4; i++)
            {
                _value ^= (byte)(v >> (i * 8));
                _value *= 1099511628211UL;
            }
        }
    }

    public void Add(float v) => Add(BitConverter.SingleToInt32Bits(v == 0f ? 0f : v));

    public void Add(Vector2 v)
    {
        Add(v.X);
        Add(v.Y);
    }

    public void Add(Rgba? c) => Add(c is { } x ? (x.R << 24) | (x.G << 16) | (x.B << 8) | x.A : -1);
}
