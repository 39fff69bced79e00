using Sunstand.Engine.Core;
using Sunstand.Game.Settings;

namespace Sunstand.Game.Day;

/// <summary>A running day waits while the player is away from the window; the pause screen shows when they come back.</summary>
public sealed class AwayPause : Component
{
    public GameTimeButton? Controls;

    protected override void OnFrameTick()
    {
        if (Controls == null || !GameHandler.isGameRunning || Controls.IsPaused || !AwayFromWindow.IsAway(World.Input) || !AwayFromWindow.Wanted)
        {
            return;
        }
        Controls.TogglePause(true);
    }
}
