using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Presentation.Windows;

/// <summary>One question of the gate: its heading, its text and the labels of its two answers.</summary>
public readonly record struct ConfirmQuestion(string Title, string Text, string YesLabel, string NoLabel);

/// <summary>
/// The screen's one "are you sure?" dialogue: asked before a purchase the rule in
/// <see cref="SpendConfirmation"/> calls large, before a loan and before letting staff go.
/// Enter takes the answer on the right, Escape closes it with nothing done.
/// </summary>
public sealed class ConfirmGate : Component
{
    public const string DialogName = "ConfirmDialog";

    /// <summary>Answers a little wider than the dialogue's usual, for "Kredit aufnehmen".</summary>
    private const float AnswerWidth = 320f;

    private MenuDialog _dialog;
    private Action? _yes;
    private Action? _no;

    /// <summary>Whether a question is up.</summary>
    public bool IsAsking => _dialog.Panel is { ActiveSelf: true };

    /// <summary>The gate of the dialogue canvas <paramref name="parent"/>, built hidden.</summary>
    public static ConfirmGate Build(SceneObject parent)
    {
        ConfirmGate? gate = null;
        var dialog = MenuDialogs.Build(parent, DialogName, "", "", I18n.Fields[TextKeys.CommonNo], I18n.Fields[TextKeys.CommonYes],
            ButtonKind.Primary, () => gate?.Answer(yes: true), answerWidth: AnswerWidth);
        gate = dialog.Panel.Add<ConfirmGate>();
        gate._dialog = dialog;
        dialog.No.Clicked += () => gate.Answer(yes: false);
        // Escape is "not now": nothing happens, not even the "no" answer's action.
        dialog.Panel.Get<CloseOnEscape>()!.Close = gate.Dismiss;
        dialog.No.KeyRole = ButtonKeyRole.None;
        ShellWidgets.Label(dialog.No).AutoShrink = true;
        ShellWidgets.Label(dialog.Yes).AutoShrink = true;
        return gate;
    }

    /// <summary>The gate of the world's screen; none on a screen without one.</summary>
    public static ConfirmGate? Of(World world) => world.Find<ConfirmGate>(includeInactive: true);

    /// <summary>
    /// Runs <paramref name="act"/> now when the rule says no question is needed (or the screen has
    /// no gate), else asks <paramref name="question"/> first.
    /// </summary>
    public static void Check(World world, ConfirmedAction action, float price, ConfirmQuestion question, Action act)
    {
        if (!SpendConfirmation.NeedsConfirming(action, price, Game_Variables.money) || Of(world) is not { } gate)
        {
            act();
            return;
        }
        gate.Ask(question, act);
    }

    /// <summary>Puts a question up; <paramref name="yes"/> or <paramref name="no"/> runs on its answer, neither on Escape.</summary>
    public void Ask(ConfirmQuestion question, Action yes, Action? no = null, bool yesPossible = true)
    {
        _yes = yes;
        _no = no;
        _dialog.Title.Text = question.Title;
        _dialog.Text.Text = question.Text;
        ShellWidgets.Label(_dialog.Yes).Text = question.YesLabel;
        ShellWidgets.Label(_dialog.No).Text = question.NoLabel;
        _dialog.Yes.Interactable = yesPossible;
        _dialog.Panel.SetActive(true);
    }

    /// <summary>Closes the question with nothing done.</summary>
    public void Dismiss()
    {
        _yes = null;
        _no = null;
        _dialog.Panel.SetActive(false);
    }

    private void Answer(bool yes)
    {
        var act = yes ? _yes : _no;
        Dismiss();
        act?.Invoke();
    }
}
