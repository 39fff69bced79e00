/*
 * Passes speed changes to the GameTimeManager and redraws the label from its static multiplier;
 * pausing instead sets the clock's time scale directly and shows or hides the pause screen.
 */
using Sunstand.Engine.Core;
using Sunstand.Engine.UI;

namespace Sunstand.Game.Day;

/// <summary>The speed and pause controls of the day screen.</summary>
public sealed class GameTimeButton : Component
{
    public SceneObject? PauseScreen;
    public UiText? _text;
    public GameTimeManager? manager;

    public void ToggleTime()
    {
        manager?.ToggleTime();
        if (_text != null)
        {
            _text.Text = TimeString();
        }
    }

    /// <summary>×1 or ×5 from the keyboard; the label follows.</summary>
    public void SetSpeed(int multiplicator)
    {
        manager?.SetSpeed(multiplicator);
        if (_text != null)
        {
            // Read back from the manager's multiplier, not the argument, since SetSpeed there
            // ignores values other than 1 and 5.
            _text.Text = TimeString();
        }
    }

    /// <summary>
    /// The pause screen's own active flag is the paused state; with no screen this is false.
    /// </summary>
    public bool IsPaused => PauseScreen is { ActiveSelf: true };

    public void TogglePause(bool Pause)
    {
        // Pausing leaves TimeMultiplicator untouched, so a day paused at 5 resumes at time scale
        // 5.
        World.Clock.TimeScale = Pause ? 0f : GameTimeManager.TimeMultiplicator;
        PauseScreen?.SetActive(Pause);
    }

    public static string TimeString() => GameTimeManager.TimeMultiplicator switch
    {
        3 => "x3",
        5 => "x5",
        _ => "x1",
    };

    protected override void OnCreated() => manager = World.Find<GameTimeManager>(includeInactive: true);

    protected override void OnFirstTick()
    {
        if (_text != null)
        {
            _text.Text = TimeString();
        }
    }
}
