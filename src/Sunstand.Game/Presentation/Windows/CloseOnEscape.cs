using Sunstand.Engine.Core;
using Sunstand.Engine.Input;

namespace Sunstand.Game.Presentation.Windows;

/// <summary>Escape closes the dialogue it sits on, unless a dialogue opened from it is up (that one closes first).</summary>
public sealed class CloseOnEscape : Component
{
    public Action? Close;

    // One press closes one dialogue, whichever of them ticks first.
    private static (World? World, long Frame) _handled;

    private readonly List<CloseOnEscape> _inner = [];

    protected override void OnFrameTick()
    {
        if (!World.Input.WasPressed(Key.Escape) || _handled == (World, World.Clock.Frame))
        {
            return;
        }
        _inner.Clear();
        Object.CollectInChildren(_inner);
        foreach (var inner in _inner)
        {
            if (inner != this && inner.IsActive)
            {
                return;
            }
        }
        _handled = (World, World.Clock.Frame);
        Close?.Invoke();
    }
}
