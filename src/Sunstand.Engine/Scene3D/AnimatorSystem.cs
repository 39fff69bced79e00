using Sunstand.Engine.Core;

namespace Sunstand.Engine.Scene3D;

/// <summary>
/// Keeps animated motion out of the game's way: before the frame ticks it takes every
/// animator's motion off the pose, after the late frame ticks it advances the tweens and puts
/// the motion back on for the renderer. The motion is looks only (game code never sees it), so
/// a world that skips cosmetics runs none of it.
/// </summary>
public sealed class AnimatorSystem : IWorldSystem
{
    private readonly List<Animator> _animators = [];

    public int Count => _animators.Count;

    // One per world: get it with Of(world).
    private AnimatorSystem()
    {
    }

    public static AnimatorSystem Of(World world)
    {
        var existing = world.GetSystem<AnimatorSystem>();
        if (existing != null)
        {
            return existing;
        }
        var created = new AnimatorSystem();
        world.AddSystem(created);
        return created;
    }

    internal void Add(Animator animator)
    {
        if (!_animators.Contains(animator))
        {
            _animators.Add(animator);
        }
    }

    internal void Remove(Animator animator) => _animators.Remove(animator);

    void IWorldSystem.BeforeFrameTicks(World world)
    {
        if (world.SkipsCosmetics)
        {
            return;
        }
        for (var i = _animators.Count - 1; i >= 0; i--)
        {
            _animators[i].Lift();
        }
    }

    void IWorldSystem.AfterLateFrameTicks(World world)
    {
        if (world.SkipsCosmetics)
        {
            return;
        }
        for (var i = 0; i < _animators.Count; i++)
        {
            var a = _animators[i];
            if (a.IsActive)
            {
                a.Advance();
            }
        }
    }
}
