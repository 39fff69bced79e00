using Sunstand.Engine;

namespace Sunstand.Game;

/// <summary>
/// A plain dialogue panel that shows catalogue pages one after another; a click on the last
/// page runs its ending and closes the panel.
/// </summary>
public sealed class DialoguePages : Component
{
    public UiText? Text;
    public IReadOnlyList<string> Keys = [];
    public Action? Finished;

    /// <summary>The page on show, 0 for the first.</summary>
    public int Page { get; private set; }

    protected override void OnActivated()
    {
        Page = 0;
        Show();
    }

    public void Next()
    {
        if (Page + 1 < Keys.Count)
        {
            Page++;
            Show();
            return;
        }
        Object.SetActive(false);
        Finished?.Invoke();
    }

    private void Show()
    {
        if (Text != null && Page < Keys.Count)
        {
            Text.Text = I18n.Fields[Keys[Page]];
        }
    }
}
