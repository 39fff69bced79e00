using System.Numerics;
using Sunstand.Engine.Core;

namespace Sunstand.Engine.Scene3D;

/// <summary>A ray in world space; <see cref="Direction"/> is unit length.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 PointAt(float distance) => Origin + (Direction * distance);
}

/// <summary>What a pick found: the collider, the point where the ray met it, and how far along the ray.</summary>
public readonly record struct PickHit(Collider Collider, Vector3 Point, float Distance)
{
    public SceneObject Object => Collider.Object;
}

/// <summary>
/// A simple shape for picking with rays, in its object's space (it moves, turns and scales
/// with the object). Its tag is the object's <see cref="SceneObject.Tag"/>.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Centre { get; set; }

    public string Tag => Object.Tag;

    /// <summary>Distance along the ray to the first point of the shape, if the ray meets it in front of its origin.</summary>
    public abstract bool Raycast(in Ray ray, out float distance);

    protected internal override void OnActivated() => SceneGraphics.Of(World).Add(this);

    protected internal override void OnDeactivated() => SceneGraphics.Of(World).Remove(this);

    /// <summary>The nearest collider the ray meets within maxDistance, optionally only those whose object has the tag.</summary>
    public static PickHit? Pick(World world, in Ray ray, string? tag = null, float maxDistance = float.PositiveInfinity)
    {
        Collider? best = null;
        var bestDistance = maxDistance;
        var colliders = SceneGraphics.Of(world).Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.IsActive || (tag != null && c.Object.Tag != tag))
            {
                continue;
            }
            if (c.Raycast(ray, out var d) && d <= bestDistance)
            {
                best = c;
                bestDistance = d;
            }
        }
        return best == null ? null : new PickHit(best, ray.PointAt(bestDistance), bestDistance);
    }
}

/// <summary>A box collider: <see cref="Size"/> is its full size in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    public override bool Raycast(in Ray ray, out float distance)
    {
        distance = 0f;
        var world = Transform.WorldMatrix;
        if (!Matrix4x4.Invert(world, out var inverse))
        {
            return false;
        }
        // Into local space, where the box is axis-aligned; the direction is left unnormalised
        // so the slab parameter stays a world distance.
        var o = Vector3.Transform(ray.Origin, inverse);
        var d = Vector3.TransformNormal(ray.Direction, inverse);
        var min = Centre - (Size * 0.5f);
        var max = Centre + (Size * 0.5f);
        var tNear = float.NegativeInfinity;
        var tFar = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var oa = o[axis];
            var da = d[axis];
            if (MathF.Abs(da) < 1e-12f)
            {
                if (oa < min[axis] || oa > max[axis])
                {
                    return false;
                }
                continue;
            }
            var t1 = (min[axis] - oa) / da;
            var t2 = (max[axis] - oa) / da;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }
            tNear = MathF.Max(tNear, t1);
            tFar = MathF.Min(tFar, t2);
            if (tNear > tFar)
            {
                return false;
            }
        }
        if (tFar < 0f)
        {
            return false;
        }
        // A ray starting inside the box hits it at once.
        distance = MathF.Max(tNear, 0f);
        return true;
    }
}

/// <summary>A sphere collider; the radius grows with the object's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public override bool Raycast(in Ray ray, out float distance)
    {
        distance = 0f;
        var world = Transform.WorldMatrix;
        var centre = Vector3.Transform(Centre, world);
        var scale = MathF.Max(
            new Vector3(world.M11, world.M12, world.M13).Length(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        var r = Radius * scale;
        var oc = ray.Origin - centre;
        var b = Vector3.Dot(oc, ray.Direction);
        var c = Vector3.Dot(oc, oc) - (r * r);
        var disc = (b * b) - c;
        if (disc < 0f)
        {
            return false;
        }
        var root = MathF.Sqrt(disc);
        var t = -b - root;
        if (t < 0f)
        {
            t = -b + root;
            if (t < 0f)
            {
                return false;
            }
            // Origin inside the sphere.
            t = 0f;
        }
        distance = t;
        return true;
    }
}
