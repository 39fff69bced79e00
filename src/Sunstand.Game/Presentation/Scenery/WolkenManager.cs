using Sunstand.Engine.Core;

namespace Sunstand.Game.Presentation.Scenery;

/// <summary>
/// The clouds of a mild day: when the weather shows this object, each cloud comes out with
/// chance one half, so no two days have the same sky. Hidden again with the weather.
/// </summary>
public sealed class WolkenManager : Component
{
    public SceneObject?[] Wolken = [];

    /// <summary>Shows each cloud with chance one half.</summary>
    public void RandomClouds()
    {
        foreach (var cloud in Wolken)
        {
            cloud?.SetActive(RandomSource.Cosmetic.Value > 0.5f);
        }
    }

    /// <summary>Hides every cloud.</summary>
    public void KillAllClouds()
    {
        foreach (var cloud in Wolken)
        {
            cloud?.SetActive(false);
        }
    }

    protected override void OnActivated() => RandomClouds();

    protected override void OnDeactivated() => KillAllClouds();
}
