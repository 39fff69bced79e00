using Sunstand.Engine.Core;
using Sunstand.Game.Diagnostics;

namespace Sunstand.Game.Manager;

/// <summary>
/// The button at the foot of the menu rail: the main-menu button on the main page, the back
/// button inside a menu. Exactly one of the two is shown.
/// </summary>
public sealed class BottomButtonHandler : Component
{
    public const string MainCode = "Main";
    public const string BackCode = "Back";

    public SceneObject? ButtonMainMenu;
    public SceneObject? ButtonBack;

    public void KillAllButtons()
    {
        ButtonMainMenu?.SetActive(false);
        ButtonBack?.SetActive(false);
    }

    /// <summary>"Main" or "Back"; anything else falls back to the main-menu button and is logged.</summary>
    public void ShowButton(string? btnCode)
    {
        KillAllButtons();
        switch (btnCode)
        {
            case MainCode:
                ButtonMainMenu?.SetActive(true);
                break;
            case BackCode:
                ButtonBack?.SetActive(true);
                break;
            default:
                ButtonMainMenu?.SetActive(true);
                VesperConsole.LogRed("Wrong Button Code to Button Handler");
                break;
        }
    }
}
