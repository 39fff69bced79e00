using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;

namespace Sunstand.Game.Presentation.Scenery;

/// <summary>The gardener on his ride-on mower, doing his rounds of the lawn along a closed path on game time.</summary>
public sealed class LawnMowerMan : Component
{
    /// <summary>This close to a point counts as reached.</summary>
    public const float PointReach = 0.5f;

    public Vector3[] Waypoints = [];
    public float movingSpeed = 2f;
    public int currentWaypoint;
    public bool shouldMove = true;
    public bool startAnimator;
    public string animatorString = "";

    protected override void OnActivated()
    {
        currentWaypoint = 1;
        if (startAnimator)
        {
            setAnimatorBool(animatorString);
        }
    }

    protected override void OnFrameTick()
    {
        if (!shouldMove || Waypoints.Length == 0)
        {
            return;
        }
        if (currentWaypoint >= Waypoints.Length)
        {
            currentWaypoint = 0;
        }
        var target = Waypoints[currentWaypoint];
        Transform.Position = CarAI.MoveTowards(Transform.Position, target, movingSpeed * World.Clock.GameDelta);
        Transform.LookAt(target);
        if (Vector3.Distance(Transform.Position, target) <= PointReach)
        {
            currentWaypoint = currentWaypoint + 1 >= Waypoints.Length ? 0 : currentWaypoint + 1;
        }
    }

    /// <summary>Sets the named flag of the animator in the children.</summary>
    public void setAnimatorBool(string animatorBool) =>
        Object.GetInChildren<Animator>(includeInactive: true)?.SetFlag(animatorBool, true);
}
