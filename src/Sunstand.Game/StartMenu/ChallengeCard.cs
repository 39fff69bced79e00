using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.StartMenu;

/// <summary>
/// The challenge card: the typed code and what it plays at, this week's code (when the host gave
/// a date), and the start, which needs the new-game card's name and a valid code.
/// </summary>
public sealed class ChallengeCard : Component
{
    public UiTextInput? Code;
    public UiText? Status;
    public SceneObject? Week;
    public UiButton? Start;
    public newGameHandler? Handler;

    protected override void OnActivated()
    {
        Week?.SetActive(ChallengeCode.ThisWeek != null);
        if (Code != null)
        {
            Code.Value = "";
            StartSequence(FocusCode());
        }
        ShowCode();
    }

    /// <summary>Fills in this week's code.</summary>
    public void TakeThisWeek()
    {
        if (Code != null && ChallengeCode.ThisWeek is { } week)
        {
            Code.Value = week;
            ShowCode();
        }
    }

    /// <summary>The line under the code: what it plays at, or why it is not a code.</summary>
    public void ShowCode()
    {
        var typed = Code?.Value ?? "";
        var code = ChallengeCode.Normalise(typed);
        if (Start != null)
        {
            Start.Interactable = code != null;
        }
        if (Status == null)
        {
            return;
        }
        if (code == null)
        {
            Status.Text = typed.Trim().Length == 0 ? "" : I18n.Fields[TextKeys.ChallengeBadCode];
            Status.Colour = Palette.Berry;
            return;
        }
        var position = ChallengeCode.DifficultyPosition(code);
        var difficulty = I18n.Format(TextKeys.ChallengeDifficulties[position], newGameHandler.ScoreMultiplier(position));
        Status.Text = I18n.Format(TextKeys.ChallengePlays, code, difficulty);
        Status.Colour = Palette.Night;
    }

    public void StartChallenge()
    {
        if (Handler == null || Code == null)
        {
            return;
        }
        if (!Handler.StartChallenge(Code.Value) && Status != null && ChallengeCode.Normalise(Code.Value) != null)
        {
            Status.Text = I18n.Fields[TextKeys.ChallengeNoName];
            Status.Colour = Palette.Berry;
        }
    }

    private IEnumerator<Wait> FocusCode()
    {
        yield return Wait.NextFrame;
        Code?.Focus();
    }
}
