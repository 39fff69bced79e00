using Sunstand.Engine.Core;

namespace Sunstand.Engine.UI;

/// <summary>
/// Alpha and pointer behaviour for a whole subtree. Alphas of nested groups multiply. A group that
/// is not interactable disables every control below it; a group that doesn't block lets the pointer
/// pass through its subtree to whatever lies behind. A blocking group keeps blocking at alpha 0
/// (an invisible overlay still stops clicks), so hide it or clear <see cref="BlocksPointer"/> to let clicks through.
/// </summary>
public sealed class FadeGroup : Component
{
    private float _alpha = 1f;

    /// <summary>0 invisible … 1 opaque; values outside are clamped.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksPointer { get; set; } = true;

    /// <summary>The product of the alphas of every enabled group from this object up to the root.</summary>
    public static float AlphaAt(SceneObject obj)
    {
        var alpha = 1f;
        for (var o = obj; o != null; o = o.Parent)
        {
            var group = o.Get<FadeGroup>();
            if (group is { Enabled: true })
            {
                alpha *= group._alpha;
            }
        }
        return alpha;
    }

    /// <summary>False when any enabled group from this object up is not interactable.</summary>
    public static bool InteractableAt(SceneObject obj)
    {
        // Asked for every button on every step: a plain type test, not the generic lookup.
        for (var o = obj; o != null; o = o.Parent)
        {
            var components = o.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is FadeGroup group && !group.IsDestroyed)
                {
                    if (group is { Enabled: true, Interactable: false })
                    {
                        return false;
                    }
                    break;
                }
            }
        }
        return true;
    }
}
