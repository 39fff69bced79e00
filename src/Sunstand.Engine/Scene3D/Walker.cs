using System.Numerics;
using Sunstand.Engine.Core;

namespace Sunstand.Engine.Scene3D;

/// <summary>
/// Walks its object in straight lines towards a destination, optionally through waypoints,
/// at <see cref="Speed"/> units per second of game time (it stands still while paused and
/// hurries at a higher time scale), turning about +Y to face where it goes. It can be stopped
/// and resumed; it reports arrival within <see cref="StoppingDistance"/>, the distance left
/// and its velocity.
/// </summary>
public sealed class Walker : Component
{
    private readonly List<Vector3> _waypoints = [];
    private int _next;
    private bool _hasDestination;
    private bool _arrivalReported;

    /// <summary>Units per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>How fast it turns to face its way, degrees per second.</summary>
    public float TurnSpeed { get; set; } = 540f;

    /// <summary>It counts as arrived this close to the final point (waypoints before it are passed through).</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Turn the object to face its movement (not in a world that skips cosmetics).</summary>
    public bool FaceMovement { get; set; } = true;

    /// <summary>Walk on real time instead of game time.</summary>
    public bool UseRealTime { get; set; }

    /// <summary>While stopped it keeps its destination but does not move.</summary>
    public bool IsStopped { get; private set; }

    public bool HasDestination => _hasDestination;

    /// <summary>The final point it is walking to.</summary>
    public Vector3 Destination => _hasDestination ? _waypoints[^1] : Transform.Position;

    /// <summary>The point it is walking to right now (a waypoint or the destination).</summary>
    public Vector3 CurrentTarget => _hasDestination ? _waypoints[_next] : Transform.Position;

    /// <summary>Movement of the last frame, in units per second of the walker's time (game time unless <see cref="UseRealTime"/>); zero while stopped, paused or arrived.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Length of <see cref="Velocity"/>.</summary>
    public float CurrentSpeed => Velocity.Length();

    /// <summary>Raised once when it arrives at its destination.</summary>
    public event Action<Walker>? Arrived;

    /// <summary>Path length left: to the current point, then along the remaining waypoints.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!_hasDestination)
            {
                return 0f;
            }
            var total = Vector3.Distance(Transform.Position, _waypoints[_next]);
            for (var i = _next + 1; i < _waypoints.Count; i++)
            {
                total += Vector3.Distance(_waypoints[i - 1], _waypoints[i]);
            }
            return total;
        }
    }

    /// <summary>True when it has no destination or is within the stopping distance of it.</summary>
    public bool HasArrived => !_hasDestination || (_next == _waypoints.Count - 1 && RemainingDistance <= StoppingDistance + 1e-4f);

    /// <summary>Walk straight to a point. Does not resume a stopped walker.</summary>
    public void SetDestination(Vector3 destination)
    {
        _waypoints.Clear();
        _waypoints.Add(destination);
        BeginPath();
    }

    /// <summary>Walk through the points in order; the last one is the destination.</summary>
    public void SetPath(IReadOnlyList<Vector3> points)
    {
        _waypoints.Clear();
        for (var i = 0; i < points.Count; i++)
        {
            _waypoints.Add(points[i]);
        }
        BeginPath();
    }

    /// <summary>Forgets the destination; it stands where it is.</summary>
    public void ClearDestination()
    {
        _waypoints.Clear();
        _hasDestination = false;
        Velocity = Vector3.Zero;
    }

    public void Stop()
    {
        IsStopped = true;
        Velocity = Vector3.Zero;
    }

    public void Resume() => IsStopped = false;

    /// <summary>Puts the object at a point at once (no walking), keeping the destination.</summary>
    public void PlaceAt(Vector3 position)
    {
        Transform.Position = position;
        Velocity = Vector3.Zero;
    }

    /// <summary>
    /// Ends the walk at once (a skipped walk-up): it stands where it would have stopped, facing
    /// the way it came along the last stretch, and reports its arrival on its next tick.
    /// </summary>
    public void SkipToEnd()
    {
        if (!_hasDestination)
        {
            return;
        }
        var end = _waypoints[^1];
        var from = _waypoints.Count > 1 ? _waypoints[^2] : Transform.Position;
        var way = end - from;
        var length = way.Length();
        if (length > StoppingDistance)
        {
            var direction = way / length;
            Transform.Position = end - (direction * StoppingDistance);
            var flat = new Vector3(direction.X, 0f, direction.Z);
            if (FaceMovement && flat.LengthSquared() > 1e-10f)
            {
                Transform.Rotation = Transform.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
            }
        }
        _next = _waypoints.Count - 1;
        Velocity = Vector3.Zero;
    }

    protected internal override void OnFrameTick()
    {
        var dt = UseRealTime ? World.Clock.RealDelta : World.Clock.GameDelta;
        Velocity = Vector3.Zero;
        if (!_hasDestination || IsStopped || dt <= 0f)
        {
            return;
        }
        if (HasArrived)
        {
            ReportArrival();
            return;
        }
        var start = Transform.Position;
        var position = start;
        var budget = Speed * dt;
        while (budget > 0f)
        {
            var target = _waypoints[_next];
            var last = _next == _waypoints.Count - 1;
            var toTarget = target - position;
            var distance = toTarget.Length();
            var stopAt = last ? StoppingDistance : 0f;
            var walkable = distance - stopAt;
            if (walkable <= budget)
            {
                if (walkable > 0f)
                {
                    position += toTarget / distance * walkable;
                }
                budget -= MathF.Max(walkable, 0f);
                if (last)
                {
                    break;
                }
                _next++;
                continue;
            }
            position += toTarget / distance * budget;
            budget = 0f;
        }
        Transform.Position = position;
        var moved = position - start;
        Velocity = moved / dt;
        // Which way a walker looks is for the eye only; a world that draws nothing keeps its heading.
        if (FaceMovement && !World.SkipsCosmetics)
        {
            Face(moved, dt);
        }
        if (HasArrived)
        {
            ReportArrival();
        }
    }

    private void BeginPath()
    {
        _next = 0;
        _hasDestination = _waypoints.Count > 0;
        _arrivalReported = false;
    }

    private void ReportArrival()
    {
        if (_arrivalReported)
        {
            return;
        }
        _arrivalReported = true;
        Arrived?.Invoke(this);
    }

    private void Face(Vector3 moved, float dt)
    {
        var flat = new Vector3(moved.X, 0f, moved.Z);
        if (flat.LengthSquared() < 1e-10f)
        {
            return;
        }
        var wanted = Transform.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
        var current = Transform.Rotation;
        var angle = AngleBetween(current, wanted);
        var maxStep = TurnSpeed * (MathF.PI / 180f) * dt;
        Transform.Rotation = angle <= maxStep || angle < 1e-5f ? wanted : Quaternion.Slerp(current, wanted, maxStep / angle);
    }

    private static float AngleBetween(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f);
        return 2f * MathF.Acos(dot);
    }
}
