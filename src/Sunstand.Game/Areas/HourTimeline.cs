using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Persistence;

namespace Sunstand.Game.Areas;

/// <summary>The pause screen's hours: each one the day has reached can be gone back to; they are looked at as the screen opens.</summary>
internal sealed class HourTimeline : Component
{
    /// <summary>The buttons of the hours 1 to the last, in order.</summary>
    public List<UiButton> Hours { get; } = [];

    protected override void OnActivated()
    {
        for (var i = 0; i < Hours.Count; i++)
        {
            Hours[i].Interactable = MorningRewind.HasReached(World, i + 1);
        }
    }
}
