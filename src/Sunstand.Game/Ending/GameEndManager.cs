using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using Sunstand.Game.Tutorial;

namespace Sunstand.Game.Ending;

/// <summary>
/// The closing scene's walk-in: the dad walks up to his mark, stops, and his text box shows
/// one page.
/// </summary>
public sealed class GameEndManager : Component
{
    /// <summary>Game seconds between two walking steps (each step lasts at least a frame).</summary>
    public const float StepSeconds = 0.01f;

    /// <summary>Units per second of game time.</summary>
    public const float WalkSpeed = 2f;

    /// <summary>He stops this close to his mark.</summary>
    public const float StopDistance = 1f;

    public SceneObject? dadModell;
    public Animator? dadAnim;
    public Transform? dadEnd;

    /// <summary>The text page to show once he has arrived.</summary>
    public int tutorialProgress = 1;

    public SceneObject? TutorialTextBox;
    public TextEFX? textEFX;

    /// <summary>He has reached his mark and the text shows.</summary>
    public bool HasArrived { get; private set; }

    protected override void OnFirstTick()
    {
        dadAnim?.SetFlag("walking", true);
        StartSequence(dadWalk());
    }

    public void NextScreen()
    {
    }

    private IEnumerator<Wait> dadWalk()
    {
        if (dadModell != null && dadEnd != null)
        {
            var dad = dadModell.Transform;
            while (Vector3.Distance(dad.Position, dadEnd.Position) > StopDistance)
            {
                var target = dadEnd.Position;
                var step = WalkSpeed * World.Clock.GameDelta;
                var to = target - dad.Position;
                var distance = to.Length();
                dad.Position += to / distance * MathF.Min(step, distance);
                var flat = new Vector3(target.X, dad.Position.Y, target.Z);
                if (Vector3.DistanceSquared(flat, dad.Position) > 1e-6f)
                {
                    dad.LookAt(flat);
                }
                yield return Wait.GameSeconds(StepSeconds);
            }
        }
        dadAnim?.SetFlag("walking", false);
        HasArrived = true;
        TutorialTextBox?.SetActive(true);
        textEFX?.ShowTextBox(tutorialProgress);
    }
}
