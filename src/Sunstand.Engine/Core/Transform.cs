using System.Numerics;

namespace Sunstand.Engine.Core;

/// <summary>Position, rotation and scale of a scene object relative to its parent.</summary>
public sealed class Transform
{
    private readonly SceneObject _owner;

    internal Transform(SceneObject owner) => _owner = owner;

    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    // World positions walk up the parents' local matrices many times a frame; each is made
    // again only after its position, rotation or scale changed.
    private Matrix4x4 _localMatrix = Matrix4x4.Identity;
    private bool _localMatrixStale;
    // The world matrix is kept with the world's transform clock at the time it was made: it holds
    // while no transform on the way up (nor the way itself) changed since, and is then exactly
    // what multiplying the chain again gives. Its inverse (walkers set their world position every
    // step under a group that never moves) belongs to the matrix made at that time. Both live
    // apart, made on the first ask: most objects are UI and never ask.
    private long _changedAt;
    private KeptWorld? _kept;

    private sealed class KeptWorld
    {
        public Matrix4x4 World;
        public long WorldAt = -1;
        public Matrix4x4 Inverse;
        public long InverseAt = -1;
    }

    private void LocalChanged()
    {
        _localMatrixStale = true;
        _changedAt = _owner.World.NextTransformStamp();
    }

    /// <summary>Its parent changed: whatever below it kept a world matrix must make it again.</summary>
    internal void ParentChanged() => _changedAt = _owner.World.NextTransformStamp();

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            LocalChanged();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            LocalChanged();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            LocalChanged();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees (pitch X, yaw Y, roll Z).</summary>
    public Vector3 LocalEulerDegrees
    {
        get => ToEulerDegrees(LocalRotation);
        set => LocalRotation = FromEulerDegrees(value);
    }

    public Matrix4x4 LocalMatrix
    {
        get
        {
            if (_localMatrixStale)
            {
                _localMatrix = Matrix4x4.CreateScale(_localScale)
                    * Matrix4x4.CreateFromQuaternion(_localRotation)
                    * Matrix4x4.CreateTranslation(_localPosition);
                _localMatrixStale = false;
            }
            return _localMatrix;
        }
    }

    public Matrix4x4 WorldMatrix
    {
        get
        {
            var kept = _kept ??= new KeptWorld();
            if (kept.WorldAt >= 0 && UnchangedSince(kept.WorldAt))
            {
                return kept.World;
            }
            var m = LocalMatrix;
            for (var p = _owner.Parent; p != null; p = p.Parent)
            {
                m *= p.Transform.LocalMatrix;
            }
            kept.World = m;
            kept.WorldAt = _owner.World.TransformStamp;
            return m;
        }
    }

    private bool UnchangedSince(long stamp)
    {
        if (_changedAt > stamp)
        {
            return false;
        }
        for (var p = _owner.Parent; p != null; p = p.Parent)
        {
            if (p.Transform._changedAt > stamp)
            {
                return false;
            }
        }
        return true;
    }

    public Quaternion Rotation
    {
        get
        {
            var q = LocalRotation;
            for (var p = _owner.Parent; p != null; p = p.Parent)
            {
                q = p.Transform.LocalRotation * q;
            }
            return q;
        }
        set
        {
            var parent = _owner.Parent?.Transform.Rotation ?? Quaternion.Identity;
            LocalRotation = Quaternion.Inverse(parent) * value;
        }
    }

    public Vector3 Position
    {
        get => _owner.Parent == null ? LocalPosition : Vector3.Transform(LocalPosition, _owner.Parent.Transform.WorldMatrix);
        set
        {
            if (_owner.Parent == null)
            {
                LocalPosition = value;
                return;
            }
            LocalPosition = Vector3.Transform(value, _owner.Parent.Transform.InverseWorldMatrix());
        }
    }

    private Matrix4x4 InverseWorldMatrix()
    {
        var world = WorldMatrix;
        var kept = _kept!;
        if (kept.InverseAt != kept.WorldAt)
        {
            Matrix4x4.Invert(world, out kept.Inverse);
            kept.InverseAt = kept.WorldAt;
        }
        return kept.Inverse;
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Turns the object so that its forward axis (+Z) points at the target.</summary>
    public void LookAt(Vector3 target, Vector3? up = null)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-10f)
        {
            return;
        }
        Rotation = LookRotation(Vector3.Normalize(dir), up ?? Vector3.UnitY);
    }

    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-10f)
        {
            r = Vector3.Cross(Vector3.UnitX, f);
        }
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        var m = new Matrix4x4(
            r.X, r.Y, r.Z, 0,
            u.X, u.Y, u.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static Quaternion FromEulerDegrees(Vector3 degrees)
    {
        const float toRad = MathF.PI / 180f;
        // Yaw about Y, then pitch about X, then roll about Z.
        return Quaternion.CreateFromYawPitchRoll(degrees.Y * toRad, degrees.X * toRad, degrees.Z * toRad);
    }

    public static Vector3 ToEulerDegrees(Quaternion q)
    {
        const float toDeg = 180f / MathF.PI;
        var sinPitch = 2f * ((q.W * q.X) - (q.Y * q.Z));
        var pitch = MathF.Abs(sinPitch) >= 1f ? MathF.CopySign(MathF.PI / 2f, sinPitch) : MathF.Asin(sinPitch);
        var yaw = MathF.Atan2(2f * ((q.W * q.Y) + (q.X * q.Z)), 1f - (2f * ((q.X * q.X) + (q.Y * q.Y))));
        var roll = MathF.Atan2(2f * ((q.W * q.Z) + (q.X * q.Y)), 1f - (2f * ((q.X * q.X) + (q.Z * q.Z))));
        return new Vector3(pitch * toDeg, yaw * toDeg, roll * toDeg);
    }
}
