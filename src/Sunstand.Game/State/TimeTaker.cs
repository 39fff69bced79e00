using Sunstand.Engine.Core;
using Sunstand.Game.Texts;

namespace Sunstand.Game.State;

/// <summary>Counts minutes of play in game time; one counter runs for the whole process, kept across scenes.</summary>
public sealed class TimeTaker : Component
{
    public static bool active;
    public float time;

    private bool _counting;

    /// <summary>The state a run starts with.</summary>
    internal static void ResetToStartValues()
        => active = false;

    /// <summary>The played time as hours and minutes, e.g. 02:05.</summary>
    public static string GiveTime()
    {
        return Figures.HoursMinutes(Game_Variables.playedTime);
    }

    protected override void OnFirstTick()
    {
        if (active)
        {
            Object.Destroy();
            return;
        }
        World.KeepAcrossLoads(Object);
        active = true;
        _counting = true;
    }

    protected override void OnFrameTick()
    {
        if (!_counting)
        {
            return;
        }
        time += World.Clock.GameDelta;
        if (time > 59.9f)
        {
            time = 0f;
            Game_Variables.playedTime += 1;
        }
    }

    protected override void OnDestroyed()
    {
        // When the running counter goes (its world ends), a later one may take over.
        if (_counting)
        {
            _counting = false;
            active = false;
        }
    }
}
