using Sunstand.Engine;

namespace Sunstand.Game;

/// <summary>The three fixed dialogue panels of the menus: the stock warning and the dad's two panels.</summary>
public sealed partial class HelpMenu : Component
{
    public SceneObject? warningMenu;
    public SceneObject? dadHelp;
    public SceneObject? dadGameOver;

    public void OpenWarningMenu() => warningMenu?.SetActive(true);

    public void OpenDadHelp() => dadHelp?.SetActive(true);

    public void OpenDadGameOver() => dadGameOver?.SetActive(true);
}
