using Sunstand.Engine.Core;
using Sunstand.Engine.Input;
using Sunstand.Engine.Scene3D;

namespace Sunstand.Game.Tutorial;

/// <summary>
/// The dad's walk up to his mark, in the tutorial and the closing scenes: the engine's walker
/// takes him there at an easy pace, legs swinging, and he stops one unit short of it.
/// </summary>
public static class DadWalkIn
{
    /// <summary>Units per second of game time.</summary>
    public const float WalkSpeed = 2f;

    /// <summary>He stops this close to his mark.</summary>
    public const float StopDistance = 1f;

    /// <summary>The figure's flag that swings his legs and arms.</summary>
    public const string WalkingFlag = "walking";

    /// <summary>Gives the dad his walker; he stands until <see cref="Begin"/> sets him off.</summary>
    public static Walker Add(Animator dad)
    {
        var walker = dad.Object.Add<Walker>();
        walker.Speed = WalkSpeed;
        walker.StoppingDistance = StopDistance;
        dad.Object.Add<WalkInSkip>().Walker = walker;
        return walker;
    }

    /// <summary>
    /// Sets the dad off towards <paramref name="mark"/> on the walker <see cref="Add"/> gave him;
    /// <paramref name="arrived"/> runs once he stands there. With no dad, walker or mark he counts
    /// as there at once.
    /// </summary>
    public static void Begin(SceneObject? dad, Animator? figure, Transform? mark, Action arrived)
    {
        if (dad?.Get<Walker>() is not { } walker || mark == null)
        {
            arrived();
            return;
        }
        figure?.SetFlag(WalkingFlag, true);
        walker.Arrived += _ =>
        {
            figure?.SetFlag(WalkingFlag, false);
            arrived();
        };
        walker.SetDestination(mark.Position);
    }
}

/// <summary>Escape, Space or Enter during the dad's walk-up puts him at his mark at once, as a player skipping an intro expects.</summary>
public sealed class WalkInSkip : Component
{
    private static readonly Key[] SkipKeys = [Key.Escape, Key.Space, Key.Enter];

    public Walker? Walker;

    protected override void OnFrameTick()
    {
        if (Walker is not { HasDestination: true, HasArrived: false } walker)
        {
            return;
        }
        foreach (var key in SkipKeys)
        {
            if (World.Input.Consume(key))
            {
                walker.SkipToEnd();
                return;
            }
        }
    }
}
