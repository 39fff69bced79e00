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
        DadWalkIn.Begin(dadModell, dadAnim, dadEnd, Arrive);
    }

    public void NextScreen()
    {
    }

    private void Arrive()
    {
        HasArrived = true;
        TutorialTextBox?.SetActive(true);
        textEFX?.ShowTextBox(tutorialProgress);
    }
}
