using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Persistence;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Transition;

/// <summary>The dialogue that tells the player a save failed: what failed, in which folder, and the two ways on.</summary>
public sealed class SaveFailureNotice : Component
{
    /// <summary>The dialogue's panel, hidden until a save fails.</summary>
    public SceneObject? Dialog;

    /// <summary>Its text: the reason and the folder.</summary>
    public UiText? Text;

    public bool IsShown => Dialog?.ActiveSelf == true;

    public void Show(SaveFailure failure)
    {
        if (Text != null)
        {
            // The reason and the folder come from the system: shown as written, never as markup.
            Text.Text = I18n.Format(TextKeys.SaveFailedText, RichText.Escape(failure.Reason), RichText.Escape(failure.Folder));
        }
        Dialog?.SetActive(true);
    }
}
