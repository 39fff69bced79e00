using Sunstand.Engine.Core;
using Sunstand.Engine.Input;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Persistence;
using Sunstand.Game.Presentation;
using Sunstand.Game.Presentation.Windows;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Manager.Screen;

/// <summary>
/// Taking back the morning's choices on the manager screen: the button beside the money (its
/// tooltip names what it takes back) and Ctrl+Z; Ctrl+Y or Ctrl+Shift+Z brings back what was
/// taken back. The journal does the work (<see cref="MorningRewind"/>), back to the morning's
/// save at most.
/// </summary>
public sealed class MorningUndo : Component
{
    /// <summary>Room the button takes in the top bar.</summary>
    public const float Width = UiKit.SmallButtonHeight;

    public UiButton? Button;

    private int _linesSeen = -1;
    private IReadOnlyList<Deed> _toUndo = [];

    /// <summary>The button in the top bar's room beside the money.</summary>
    public static MorningUndo Build(TopUIVisualize top)
    {
        var button = UiKit.IconButton(top.BesideMoney!, "Undo", Icons.Undo);
        button.Rect.Place(Anchors.Centre, 0f, 0f, Width, Width);
        var undo = button.Object.Add<MorningUndo>();
        undo.Button = button;
        button.Clicked += () => undo.Undo();
        var nothing = I18n.Fields[TextKeys.UndoNothing];
        Tooltips.Add(button.Object, () => undo._toUndo.Count > 0 ? I18n.Format(TextKeys.UndoTooltip, Deed.Describe(undo._toUndo)) : nothing);
        return undo;
    }

    /// <summary>Takes back the morning's last choice, if there is one.</summary>
    public void Undo() => MorningRewind.Undo(World, AnswersQuestion);

    /// <summary>Brings back the choice taken back last, if no other came since.</summary>
    public void Redo() => MorningRewind.Redo(World);

    protected override void OnFrameTick()
    {
        var lines = RunRecorder.For(World).Journal.Actions.Count;
        if (lines != _linesSeen)
        {
            _linesSeen = lines;
            _toUndo = MorningRewind.ToUndo(World);
            Button?.Interactable = _toUndo.Count > 0;
        }
        // A text field keeps the keys it is typed with.
        if (World.GetSystem<PointerRouter>()?.Focused is UiTextInput)
        {
            return;
        }
        // A key with nothing to do is left alone, so it is no action of the morning.
        var input = World.Input;
        if (_toUndo.Count > 0 && input.WasPressed(Key.Undo) && input.Consume(Key.Undo))
        {
            Undo();
        }
        else if (input.WasPressed(Key.Redo) && MorningRewind.ToRedo(World).Count > 0 && input.Consume(Key.Redo))
        {
            Redo();
        }
    }

    // A press in the "are you sure?" dialogue answers the press that asked it: the two go back together.
    private static bool AnswersQuestion(RunAction action) =>
        action.Path?.Contains("/" + ConfirmGate.DialogName + "/", StringComparison.Ordinal) == true;
}
