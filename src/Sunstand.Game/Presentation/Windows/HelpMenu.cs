using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;
using Sunstand.Engine.UI;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Presentation.Windows;

/// <summary>
/// The help panel (title, text and icon of one topic) and the three fixed dialogues the start
/// check opens: the shopping warning, the dad's help and the dad's game over. Each panel is
/// closed by its own buttons.
/// </summary>
public sealed class HelpMenu : Component
{
    public SceneObject? helpmenu;
    public SceneObject? warningMenu;
    public SceneObject? dadHelp;
    public SceneObject? dadGameOver;
    public UiText? Title;
    public UiText? Info;
    public UiImage? Icon;

    /// <summary>One picture per help topic.</summary>
    public Sprite[] icons = [];

    public void OpenHelpMenu(int index)
    {
        if (Title != null)
        {
            Title.Text = I18n.Fields[TextKeys.HelpTitle(index)];
        }
        if (Info != null)
        {
            Info.Text = I18n.Fields[TextKeys.HelpInfo(index)];
        }
        if (Icon != null)
        {
            // A topic without its own picture keeps the panel readable with none.
            Icon.Sprite = index >= 0 && index < icons.Length ? icons[index] : null;
            Icon.Object.SetActive(Icon.Sprite != null);
        }
        helpmenu?.SetActive(true);
    }

    public void OpenWarningMenu() => warningMenu?.SetActive(true);

    public void OpenDadHelp() => dadHelp?.SetActive(true);

    public void OpenDadGameOver() => dadGameOver?.SetActive(true);
}
