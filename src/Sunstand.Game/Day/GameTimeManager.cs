using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Game.Presentation.CameraControl;
using Sunstand.Game.State;

namespace Sunstand.Game.Day;

/// <summary>
/// The clock of a selling day: twelve game hours from 11:00 to 23:00, each a little over 15
/// seconds of game time. Ends the day after the twelfth hour, or once every buyer of the day
/// has left, and holds the speed multiplier.
/// </summary>
public sealed class GameTimeManager : Component
{
    /// <summary>Seconds of game time in one clock hour.</summary>
    public const float HourSeconds = 15f;

    /// <summary>The last whole hour since the opening the day reaches (22:00); once past it the day ends.</summary>
    public const int LastHour = 11;

    public float time;
    public static int TimeKey;
    public static int TimeMultiplicator = 1;

    /// <summary>The state a run starts with.</summary>
    internal static void ResetToStartValues()
    {
        TimeKey = 0;
        TimeMultiplicator = 1;
    }

    public SceneObject? EndOfDayScreen;
    public SceneObject? GameUI;
    public CameraMovement? camMove;
    public SceneObject? lvlLight;
    public bool ChangeLvlLight;

    /// <summary>The hour of day, 11 to 23.</summary>
    public static int TimeCode() => TimeKey + 11;

    /// <summary>The clock in game minutes since the opening at 11:00.</summary>
    public int MinutesSinceOpening() => (TimeKey * MinutesPerHour) + (int)(time / HourSeconds * MinutesPerHour);

    private const int MinutesPerHour = 60;

    /// <summary>A new day: the clock back to 11:00 at speed ×1. The time scale stays as the scene opened it.</summary>
    public void StartGame()
    {
        time = 0f;
        TimeKey = 0;
        TimeMultiplicator = 1;
    }

    /// <summary>Switches the speed between ×1 and ×5.</summary>
    public void ToggleTime()
    {
        if (TimeMultiplicator == 1)
        {
            TimeMultiplicator = 5;
        }
        else if (TimeMultiplicator == 5)
        {
            TimeMultiplicator = 1;
        }
        World.Clock.TimeScale = TimeMultiplicator;
    }

    /// <summary>Sets the speed to ×1 or ×5 (other values are not speeds the day offers).</summary>
    public void SetSpeed(int multiplicator)
    {
        if (multiplicator is 1 or 5)
        {
            TimeMultiplicator = multiplicator;
            World.Clock.TimeScale = multiplicator;
        }
    }

    public void TogglePause(bool pause) => World.Clock.TimeScale = pause ? 0f : TimeMultiplicator;

    protected override void OnCreated()
    {
        camMove = World.Find<CameraMovement>(includeInactive: true);
        TimeKey = 0;
        World.Clock.TimeScale = Game_Variables.DefaultGameSpeed;
    }

    protected override void OnFrameTick()
    {
        if (!GameHandler.isGameRunning)
        {
            return;
        }
        var delta = World.Clock.GameDelta;
        time += delta;
        if (ChangeLvlLight && lvlLight != null)
        {
            var light = lvlLight.Transform;
            light.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, 2f * delta * (MathF.PI / 180f));
        }
        if (time > HourSeconds)
        {
            TimeKey += 1;
            time = 0f;
        }
        if (TimeKey > LastHour || SpawnerMechanic.publicWillbuyCount <= 0)
        {
            EndOfTheDay();
        }
    }

    private void EndOfTheDay()
    {
        GameHandler.isGameRunning = false;
        if (camMove != null)
        {
            camMove.moveableCamera = false;
            camMove.BlurManager(true);
        }
        TimeMultiplicator = 1;
        World.Clock.TimeScale = 1f;
        EndOfDayScreen?.SetActive(true);
        GameUI?.SetActive(false);
        var handler = Object.Get<GameHandler>();
        handler?.OnDayOver();
    }
}
