using Sunstand.Engine.Core;

namespace Sunstand.Game.Presentation.Scenery;

/// <summary>
/// Dresses an area a little differently on every visit: each decoration shows when a draw from
/// 0 to <see cref="ranMax"/> − 1 reaches <see cref="RanSpot"/>, so with chance
/// (<see cref="ranMax"/> − <see cref="RanSpot"/>) / <see cref="ranMax"/>. Looks only: the draws
/// come from the cosmetic source.
/// </summary>
public sealed class Lvl_Decoratives : Component
{
    public SceneObject?[] Decoratives = [];
    public int ranMax;
    public int RanSpot;

    protected override void OnFirstTick()
    {
        foreach (var decoration in Decoratives)
        {
            decoration?.SetActive(RandomSource.Cosmetic.Range(0, ranMax) >= RanSpot);
        }
    }
}
