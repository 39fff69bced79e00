using System.Numerics;
using Sunstand.Engine.Core;

namespace Sunstand.Game.Presentation.Scenery;

/// <summary>One car driving its lane from the first point to the last, where it leaves the picture.</summary>
public sealed class CarAI : Component
{
    /// <summary>This close to a point counts as reached.</summary>
    public const float PointReach = 1f;

    public Vector3[] Waypoints = [];
    public int WaypointIndex;
    public int WaypointsLenght;
    public float speed = 10f;

    /// <summary>Puts the car at the lane's start.</summary>
    public void getPoints()
    {
        WaypointIndex = 0;
        WaypointsLenght = Waypoints.Length - 1;
        if (Waypoints.Length > 0)
        {
            Transform.Position = Waypoints[0];
            if (Waypoints.Length > 1)
            {
                Transform.LookAt(Waypoints[1]);
            }
        }
    }

    protected override void OnFrameTick()
    {
        if (Waypoints.Length == 0)
        {
            return;
        }
        var target = Waypoints[Math.Clamp(WaypointIndex, 0, Waypoints.Length - 1)];
        Transform.Position = MoveTowards(Transform.Position, target, speed * World.Clock.GameDelta);
        Transform.LookAt(target);
    }

    protected override void OnLateFrameTick()
    {
        if (Waypoints.Length == 0 || Vector3.Distance(Transform.Position, Waypoints[Math.Clamp(WaypointIndex, 0, Waypoints.Length - 1)]) > PointReach)
        {
            return;
        }
        if (WaypointIndex >= WaypointsLenght)
        {
            Object.SetActive(false);
        }
        else
        {
            WaypointIndex += 1;
        }
    }

    /// <summary>A step of at most <paramref name="maxStep"/> from one point towards another.</summary>
    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var gap = to - from;
        var distance = gap.Length();
        return distance <= maxStep || distance < 1e-6f ? to : from + (gap / distance * maxStep);
    }
}
