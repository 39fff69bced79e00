using System.Globalization;
using System.Numerics;
using Sunstand.Engine.Core;

namespace Sunstand.Engine.Sprites;

/// <summary>
/// A vector picture: shapes drawn in order (later on top) in a box 1 high and <see cref="Aspect"/>
/// wide. Immutable; the renderer rasterises it per pixel size and caches it by <see cref="Key"/>.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, IEnumerable<SpriteShape> shapes, float aspect = 1f)
    {
        if (!(aspect > 0) || !float.IsFinite(aspect))
        {
            throw new ArgumentOutOfRangeException(nameof(aspect), "A sprite's aspect must be a positive number.");
        }
        Name = name;
        Shapes = [.. shapes];
        Aspect = aspect;
        var hash = new ShapeHasher();
        hash.Add(aspect);
        foreach (var shape in Shapes)
        {
            shape.AddTo(ref hash);
        }
        Key = string.Create(CultureInfo.InvariantCulture, $"{name}#{hash.Value:x16}");
    }

    public string Name { get; }

    /// <summary>Width over height of the sprite's box.</summary>
    public float Aspect { get; }

    public IReadOnlyList<SpriteShape> Shapes { get; }

    /// <summary>Name plus a hash of the drawing: equal drawings share a key, a changed drawing gets a new one.</summary>
    public string Key { get; }

    /// <summary>The same drawing with every colour replaced by one (silhouettes, disabled icons).</summary>
    public Sprite Recoloured(string name, Rgba colour) =>
        new(name, Shapes.Select(s => s with
        {
            Fill = s.Fill.HasValue ? colour : null,
            Outline = s.Outline.HasValue ? colour : null,
        }), Aspect);

    public override string ToString() => Key;
}

/// <summary>Builds a sprite shape by shape: <c>new SpriteBuilder("sun").Circle(...).Build()</c>.</summary>
public sealed class SpriteBuilder(string name, float aspect = 1f)
{
    private readonly List<SpriteShape> _shapes = [];

    public SpriteBuilder Add(SpriteShape shape)
    {
        _shapes.Add(shape);
        return this;
    }

    public SpriteBuilder Circle(float cx, float cy, float radius, Rgba? fill, Rgba? outline = null, float outlineWidth = 0) =>
        Add(new CircleShape(new Vector2(cx, cy), radius, fill, outline, outlineWidth));

    public SpriteBuilder Ellipse(float cx, float cy, float rx, float ry, Rgba? fill, Rgba? outline = null, float outlineWidth = 0) =>
        Add(new EllipseShape(new Vector2(cx, cy), new Vector2(rx, ry), fill, outline, outlineWidth));

    public SpriteBuilder RoundedRect(float x, float y, float width, float height, float radius, Rgba? fill, Rgba? outline = null, float outlineWidth = 0) =>
        Add(new RoundedRectShape(new Vector2(x, y), new Vector2(x + width, y + height), radius, fill, outline, outlineWidth));

    public SpriteBuilder Polygon(Rgba? fill, Rgba? outline, float outlineWidth, params Vector2[] points) =>
        Add(new PolygonShape(points, fill, outline, outlineWidth));

    public SpriteBuilder Line(float x1, float y1, float x2, float y2, float thickness, Rgba colour, bool roundCaps = true) =>
        Add(new PolylineShape([new Vector2(x1, y1), new Vector2(x2, y2)], thickness, colour, roundCaps));

    public SpriteBuilder Polyline(float thickness, Rgba colour, bool roundCaps, params Vector2[] points) =>
        Add(new PolylineShape(points, thickness, colour, roundCaps));

    public SpriteBuilder Arc(float cx, float cy, float radius, float startDegrees, float sweepDegrees, float thickness, Rgba colour, bool roundCaps = true) =>
        Add(new ArcShape(new Vector2(cx, cy), radius, startDegrees, sweepDegrees, thickness, colour, roundCaps));

    public SpriteBuilder Ring(float cx, float cy, float outerRadius, float innerRadius, Rgba? fill, Rgba? outline = null, float outlineWidth = 0) =>
        Add(new RingShape(new Vector2(cx, cy), outerRadius, innerRadius, fill, outline, outlineWidth));

    public SpriteBuilder Sector(float cx, float cy, float radius, float startDegrees, float sweepDegrees, Rgba? fill, Rgba? outline = null, float outlineWidth = 0) =>
        Add(new SectorShape(new Vector2(cx, cy), radius, startDegrees, sweepDegrees, fill, outline, outlineWidth));

    public Sprite Build() => new(name, _shapes, aspect);
}

/// <summary>Geometry helpers for shape code and renderers.</summary>
public static class SpriteGeometry
{
    /// <summary>The point on a circle at an angle measured from 12 o'clock, clockwise (y down).</summary>
    public static Vector2 PointOnCircle(Vector2 centre, float radius, float degrees)
    {
        var rad = degrees * (MathF.PI / 180f);
        return new Vector2(centre.X + (MathF.Sin(rad) * radius), centre.Y - (MathF.Cos(rad) * radius));
    }

    /// <summary>A regular polygon or star: points alternate between the outer and inner radius when inner is given.</summary>
    public static Vector2[] Star(Vector2 centre, int points, float outerRadius, float innerRadius, float startDegrees = 0f)
    {
        var result = new Vector2[points * 2];
        for (var i = 0; i < result.Length; i++)
        {
            var r = i % 2 == 0 ? outerRadius : innerRadius;
            result[i] = PointOnCircle(centre, r, startDegrees + (i * 180f / points));
        }
        return result;
    }

    public static Vector2[] RegularPolygon(Vector2 centre, int sides, float radius, float startDegrees = 0f)
    {
        var result = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            result[i] = PointOnCircle(centre, radius, startDegrees + (i * 360f / sides));
        }
        return result;
    }
}
