using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;

namespace Sunstand.Game.Presentation.Scenery;

/// <summary>
/// One drifting cloud: each time it comes out it takes one of the cloud shapes at random and
/// starts again from where the scene put it, then drifts with the wind on game time (in its
/// parent's space, so a scene turns the wind by turning the cloud group).
/// </summary>
public sealed class WolkeMovement : Component
{
    /// <summary>The wind, in units per second of game time.</summary>
    public static readonly Vector3 Drift = new(0.6f, 0f, 0.3f);

    /// <summary>The cloud shapes to choose from.</summary>
    public Model?[] Wolkensprites = [];

    /// <summary>The renderer on the same object, taken on creation.</summary>
    public MeshRenderer? sr;

    /// <summary>Where the cloud starts, taken on creation.</summary>
    public Vector3 startPosition;

    protected override void OnCreated()
    {
        sr = Get<MeshRenderer>();
        startPosition = Transform.LocalPosition;
    }

    protected override void OnActivated()
    {
        if (sr != null && Wolkensprites.Length > 0)
        {
            sr.Model = Wolkensprites[RandomSource.Cosmetic.Range(0, Wolkensprites.Length)];
        }
        Transform.LocalPosition = startPosition;
    }

    protected override void OnFrameTick()
    {
        // Clouds are looks only: a run nobody watches leaves them where they are.
        if (!World.SkipsCosmetics)
        {
            Transform.LocalPosition += Drift * World.Clock.GameDelta;
        }
    }
}
