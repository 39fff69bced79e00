using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Day;

namespace Sunstand.Game.Areas;

/// <summary>
/// The scene's opening: the stand opens when the player presses its control, or by itself once
/// the opening has played.
/// </summary>
public sealed class DayOpening : Component
{
    public SceneObject? Opener;
    public float Seconds = AreaSceneBuilder.OpeningSeconds;

    protected override void OnFirstTick() => StartSequence(Open());

    private IEnumerator<Wait> Open()
    {
        yield return Wait.RealSeconds(Seconds);
        if (GameHandler.isGameRunning || Opener is not { ActiveInHierarchy: true })
        {
            yield break;
        }
        if (Opener.Get<UiButton>() is { } button)
        {
            button.Press();
        }
    }
}
