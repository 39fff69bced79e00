using Sunstand.Engine;

namespace Sunstand.Game;

/// <summary>
/// A text box that types a catalogue page ("Tutorial" + page) one character per frame. A click
/// while it types shows the whole page at once.
/// </summary>
public sealed class PageTyper : Component
{
    public UiText? text;

    /// <summary>The page's whole text.</summary>
    public string test = "";

    /// <summary>Characters shown so far.</summary>
    public int zeichen;

    /// <summary>The page shown last.</summary>
    public int page;

    private Sequence? _typing;

    public bool IsTyping => _typing is { IsFinished: false };

    public void ShowTextBox(int Progress)
    {
        page = Progress;
        VesperConsole.Log("Page " + Progress);
        zeichen = 0;
        test = I18n.Fields[TextKeys.Tutorial(Progress)];
        if (text != null)
        {
            text.Text = "";
        }
        StopSequence(_typing);
        _typing = StartSequence(Type());
    }

    /// <summary>The click area over the box: finishes the typing.</summary>
    public void ClickPannel()
    {
        if (!IsTyping)
        {
            return;
        }
        StopSequence(_typing);
        zeichen = test.Length;
        if (text != null)
        {
            text.Text = test;
        }
    }

    private IEnumerator<Wait> Type()
    {
        while (zeichen < test.Length)
        {
            zeichen++;
            if (text != null)
            {
                text.Text = test[..zeichen];
            }
            yield return Wait.NextFrame;
        }
    }
}
