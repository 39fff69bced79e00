using System.Numerics;
using Sunstand.Engine.Core;

namespace Sunstand.Game.Presentation.CameraControl;

/// <summary>
/// A camera for a scene of its own (no scene places one yet): it drifts towards the stand at one
/// unit per second of game time; close to it, it shows the game-over animation and six seconds
/// later opens the start menu.
/// </summary>
public class TrailerCam : Component
{
    /// <summary>How close the camera comes before the animation shows.</summary>
    public const float StopDistance = 5f;

    /// <summary>Seconds between the animation and the start menu.</summary>
    public const float StartMenuDelay = 6f;

    /// <summary>The stand the camera approaches.</summary>
    public SceneObject? Stand;

    /// <summary>The scene's stand manager; carried.</summary>
    public Component? manager;

    /// <summary>Seconds of game time since the approach began.</summary>
    public float time;

    /// <summary>Carried.</summary>
    public int stands;

    /// <summary>Still approaching.</summary>
    public bool camMove = true;

    /// <summary>Where the camera started.</summary>
    public Vector3 oldCameraPosition;

    /// <summary>Shown once the camera has arrived.</summary>
    public SceneObject? gameoverAnim;

    protected override void OnFirstTick() => oldCameraPosition = Transform.Position;

    protected override void OnFrameTick()
    {
        if (!camMove || Stand == null)
        {
            return;
        }
        var step = World.Clock.GameDelta;
        time += step;
        var target = Stand.Transform.Position;
        var gap = target - Transform.Position;
        var length = gap.Length();
        Transform.Position = length <= step ? target : Transform.Position + (gap / length * step);
        if (Vector3.Distance(Transform.Position, target) <= StopDistance)
        {
            camMove = false;
            gameoverAnim?.SetActive(true);
            StartSequence(StartScreenLater());
        }
    }

    /// <summary>Opens the start menu.</summary>
    public void startScreen() => World.LoadScene("StartMenu");

    private IEnumerator<Wait> StartScreenLater()
    {
        yield return Wait.GameSeconds(StartMenuDelay);
        startScreen();
    }
}
