/*
 * Measures how far a point lies from the edge of a sprite shape and gives a box around that shape,
 * both picked by the shape's runtime type. Polylines, sector edges and two-point polygons all
 * reduce to Stroke, while arcs and sectors first ask InSweep whether the point's angle is covered.
 * Their end points come from SpriteGeometry.PointOnCircle, so its angle convention has to match
 * the one InSweep uses. Nothing is stored between calls. A new shape type needs a case in both
 * Distance and Bounds; without one it is infinitely far away and has an empty box.
 */
using System.Numerics;
using Sunstand.Engine.Sprites;

namespace Sunstand.Desktop.Rendering;

/// <summary>
/// Signed distances to sprite shapes (negative inside), in the sprite's own units. Sprites are
/// rasterised from these: coverage comes from the distance, so every edge is anti-aliased at
/// any pixel size.
/// </summary>
internal static class ShapeField
{
    /// <summary>Distance from a point to the shape's filled area.</summary>
    public static float Distance(SpriteShape shape, Vector2 p) => shape switch
    {
        CircleShape c => Vector2.Distance(p, c.Centre) - c.Radius,
        EllipseShape e => Ellipse(p - e.Centre, e.Radii),
        RoundedRectShape r => RoundedBox(p, r.Min, r.Max, r.Radius),
        PolygonShape g => Polygon(p, g.Points),
        PolylineShape l => Polyline(p, l.Points, l.Thickness * 0.5f, l.RoundCaps),
        ArcShape a => Arc(p, a.Centre, a.Radius, a.StartDegrees, a.SweepDegrees, a.Thickness * 0.5f, a.RoundCaps),
        RingShape r => MathF.Abs(Vector2.Distance(p, r.Centre) - ((r.OuterRadius + r.InnerRadius) * 0.5f)) - (MathF.Abs(r.OuterRadius - r.InnerRadius) * 0.5f),
        SectorShape s => Sector(p, s.Centre, s.Radius, s.StartDegrees, s.SweepDegrees),
        _ => float.PositiveInfinity,
    };

    /// <summary>A box (min, max) that holds the shape, before any outline.</summary>
    public static (Vector2 Min, Vector2 Max) Bounds(SpriteShape shape)
    {
        switch (shape)
        {
            case CircleShape c:
                return (c.Centre - new Vector2(c.Radius), c.Centre + new Vector2(c.Radius));
            case EllipseShape e:
                return (e.Centre - Vector2.Abs(e.Radii), e.Centre + Vector2.Abs(e.Radii));
            case RoundedRectShape r:
                // The corners may come in either order, so they are sorted per axis here, as
                // RoundedBox does for the distance.
                return (Vector2.Min(r.Min, r.Max), Vector2.Max(r.Min, r.Max));
            case PolygonShape g:
                return PointBounds(g.Points, 0f);
            case PolylineShape l:
                // Half the thickness is enough padding on every side, because joins are round and
                // no corner sticks out further than that from a point.
                return PointBounds(l.Points, l.Thickness * 0.5f);
            case ArcShape a:
                // The whole circle is boxed whatever the sweep, so a short arc gets a larger box
                // than it needs.
                return (a.Centre - new Vector2(a.Radius + (a.Thickness * 0.5f)), a.Centre + new Vector2(a.Radius + (a.Thickness * 0.5f)));
            case RingShape r:
                var outer = MathF.Max(r.OuterRadius, r.InnerRadius);
                return (r.Centre - new Vector2(outer), r.Centre + new Vector2(outer));
            case SectorShape s:
                return (s.Centre - new Vector2(s.Radius), s.Centre + new Vector2(s.Radius));
            default:
                return (Vector2.Zero, Vector2.Zero);
        }
    }

    private static (Vector2, Vector2) PointBounds(IReadOnlyList<Vector2> points, float pad)
    {
        if (points.Count == 0)
        {
            // Without this exit the extreme starting values below would come back as an inverted
            // box.
            return (Vector2.Zero, Vector2.Zero);
        }
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min - new Vector2(pad), max + new Vector2(pad));
    }

    public static float RoundedBox(Vector2 p, Vector2 min, Vector2 max, float radius)
    {
        var lo = Vector2.Min(min, max);
        var hi = Vector2.Max(min, max);
        var centre = (lo + hi) * 0.5f;
        var half = (hi - lo) * 0.5f;
        // Sorting the corners keeps both halves at zero or more, which Math.Clamp needs because it
        // throws when its upper limit is below its lower one. The cap stops corner circles
        // outgrowing the shorter side.
        var r = Math.Clamp(radius, 0f, MathF.Min(half.X, half.Y));
        var q = Vector2.Abs(p - centre) - half + new Vector2(r);
        // The first term measures points outside the box shrunk by r, the second those inside it;
        // subtracting r rounds the corners. For a box from (0, 0) to (10, 6) with radius 2, the
        // point (10, 6) gives q = (2, 2), so 2.83 - 2 = 0.83 outside.
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }

    /// <summary>A close approximation that is exact on the axes and good enough for anti-aliasing everywhere.</summary>
    private static float Ellipse(Vector2 q, Vector2 radii)
    {
        // The floor keeps a zero radius from dividing by zero.
        var r = Vector2.Max(Vector2.Abs(radii), new Vector2(1e-5f));
        var k0 = (q / r).Length();
        var k1 = (q / (r * r)).Length();
        // With radii (4, 2) and q = (6, 0), k0 is 1.5 and k1 is 0.375, giving 1.5 * 0.5 / 0.375 =
        // 2, the true distance. At the centre k1 is zero, so the smaller radius is returned
        // instead.
        return k1 < 1e-9f ? -MathF.Min(r.X, r.Y) : k0 * (k0 - 1f) / k1;
    }

    private static float Polygon(Vector2 p, IReadOnlyList<Vector2> v)
    {
        var n = v.Count;
        if (n < 3)
        {
            // Two points enclose no area and act as a line of zero width, so the result is never
            // negative.
            return n == 2 ? Stroke(p, v[0], v[1], true, true, 0f) : float.PositiveInfinity;
        }
        var best = float.MaxValue;
        var inside = false;
        // j trails i by one and starts at the last point, so the closing edge is included without
        // repeating the first point.
        for (int i = 0, j = n - 1; i < n; j = i, i++)
        {
            var a = v[j];
            var b = v[i];
            var e = b - a;
            var w = p - a;
            // Repeated points make an edge of zero length; t = 0 then measures to that point
            // instead of dividing by zero.
            var t = e.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(w, e) / e.LengthSquared(), 0f, 1f) : 0f;
            best = MathF.Min(best, (w - (e * t)).LengthSquared());
            // Even-odd crossing test along +x.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + ((p.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y)))
            {
                inside = !inside;
            }
        }
        // Squared distances are compared in the loop, so one square root is enough.
        var d = MathF.Sqrt(best);
        return inside ? -d : d;
    }

    private static float Polyline(Vector2 p, IReadOnlyList<Vector2> points, float halfWidth, bool roundCaps)
    {
        if (points.Count == 0)
        {
            return float.PositiveInfinity;
        }
        if (points.Count == 1)
        {
            return Vector2.Distance(p, points[0]) - halfWidth;
        }
        var best = float.MaxValue;
        for (var i = 0; i + 1 < points.Count; i++)
        {
            // Joins between segments are round; only the two ends may be flat.
            var roundStart = roundCaps || i > 0;
            // With three points and flat caps, segment 0 ends round (2 < 3) and segment 1 ends
            // flat (3 < 3 fails).
            var roundEnd = roundCaps || i + 2 < points.Count;
            best = MathF.Min(best, Stroke(p, points[i], points[i + 1], roundStart, roundEnd, halfWidth));
        }
        return best;
    }

    /// <summary>
    /// Distance to a stroke of half-width h along a segment; a flat end cuts the stroke square at
    /// the end point instead of rounding it.
    /// </summary>
    private static float Stroke(Vector2 p, Vector2 a, Vector2 b, bool roundStart, bool roundEnd, float h)
    {
        var ab = b - a;
        var length = ab.Length();
        if (length < 1e-7f)
        {
            return Vector2.Distance(p, a) - h;
        }
        var dir = ab / length;
        // u runs along the segment from a, and v is the sideways distance from its line.
        var u = Vector2.Dot(p - a, dir);
        var v = MathF.Abs((dir.X * (p.Y - a.Y)) - (dir.Y * (p.X - a.X)));
        if (u < 0f && !roundStart)
        {
            return Box(-u, v - h);
        }
        if (u > length && !roundEnd)
        {
            return Box(u - length, v - h);
        }
        var nearest = u < 0f ? Vector2.Distance(p, a) : u > length ? Vector2.Distance(p, b) : v;
        return nearest - h;
    }

    /// <summary>A box's distance from its per-axis distances (negative inside).</summary>
    private static float Box(float dx, float dy) =>
        new Vector2(MathF.Max(dx, 0f), MathF.Max(dy, 0f)).Length() + MathF.Min(MathF.Max(dx, dy), 0f);

    private static float Arc(Vector2 p, Vector2 centre, float radius, float start, float sweep, float halfWidth, bool roundCaps)
    {
        if (MathF.Abs(sweep) >= 360f)
        {
            return MathF.Abs(Vector2.Distance(p, centre) - radius) - halfWidth;
        }
        if (InSweep(p - centre, start, sweep))
        {
            return MathF.Abs(Vector2.Distance(p, centre) - radius) - halfWidth;
        }
        var a = SpriteGeometry.PointOnCircle(centre, radius, start);
        var b = SpriteGeometry.PointOnCircle(centre, radius, start + sweep);
        if (roundCaps)
        {
            return MathF.Min(Vector2.Distance(p, a), Vector2.Distance(p, b)) - halfWidth;
        }
        // A flat end: the square end of the band, seen from the nearer end point.
        var end = Vector2.DistanceSquared(p, a) < Vector2.DistanceSquared(p, b) ? a : b;
        // The radius through the end point runs across the band, so the two measures below are
        // across the band and along its tangent.
        var radial = Vector2.Normalize(end - centre);
        var rel = p - end;
        var across = MathF.Abs(Vector2.Dot(rel, radial)) - halfWidth;
        var along = MathF.Abs((radial.X * rel.Y) - (radial.Y * rel.X));
        return Box(along, across);
    }

    private static float Sector(Vector2 p, Vector2 centre, float radius, float start, float sweep)
    {
        var circle = Vector2.Distance(p, centre) - radius;
        if (MathF.Abs(sweep) >= 360f)
        {
            return circle;
        }
        var a = SpriteGeometry.PointOnCircle(centre, radius, start);
        var b = SpriteGeometry.PointOnCircle(centre, radius, start + sweep);
        var toEdges = MathF.Min(Stroke(p, centre, a, true, true, 0f), Stroke(p, centre, b, true, true, 0f));
        // Inside the sweep the nearer border wins: with radius 10 and a sweep from 0 to 90, the
        // offset (3, -3) gives max(-5.76, -3) = -3. Outside it, the straight edges are nearest.
        return InSweep(p - centre, start, sweep) ? MathF.Max(circle, -toEdges) : toEdges;
    }

    /// <summary>Whether a direction (y down) lies within the sweep measured clockwise from 12 o'clock.</summary>
    internal static bool InSweep(Vector2 offset, float start, float sweep)
    {
        if (offset.LengthSquared() < 1e-12f)
        {
            // The centre has no direction, so it counts as covered.
            return true;
        }
        var angle = MathF.Atan2(offset.X, -offset.Y) * (180f / MathF.PI);
        // A negative sweep is turned into a positive span from its other end: start 30 with sweep
        // -60 becomes -30 with span 60.
        var from = sweep >= 0 ? start : start + sweep;
        var span = MathF.Abs(sweep);
        var rel = (angle - from) % 360f;
        if (rel < 0)
        {
            // The remainder keeps the sign of its left side. For start 350, sweep 20 and angle 5,
            // it is -345, which becomes 15 and is within the span.
            rel += 360f;
        }
        return rel <= span;
    }
}
