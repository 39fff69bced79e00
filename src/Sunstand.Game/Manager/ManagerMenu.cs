using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;

namespace Sunstand.Game.Manager;

/// <summary>What <see cref="ManagerScreenUIHandler.OpenMenu"/> does with a menu's key.</summary>
public enum MenuKeyEffect
{
    /// <summary>Hides every screen, plays the pop-up sound and shows the menu's page.</summary>
    ShowsAlone,

    /// <summary>Shows the menu's page over whatever is open.</summary>
    ShowsOver,

    /// <summary>Accepted, changes nothing: the rail shows the page itself.</summary>
    Nothing,
}

/// <summary>
/// One menu of the manager screen's rail: the key <see cref="ManagerScreenUIHandler.OpenMenu"/>
/// takes, its rail button, the page object it lives in and the builder that fills it. The
/// screen's list of them is <c>Screen.ManagerMenus</c>.
/// </summary>
/// <param name="Key">The key <c>OpenMenu</c> takes ("Buy", "Lemonade", …).</param>
/// <param name="ButtonName">Object name of its rail button.</param>
/// <param name="LabelKey">Catalogue key of the rail button's label.</param>
/// <param name="Icon">Picture on the rail button.</param>
/// <param name="HelpTopic">Help topic of the page's help button.</param>
/// <param name="PageName">Object name of the page (a panel over the whole canvas).</param>
/// <param name="KeyEffect">What <c>OpenMenu</c> does with <paramref name="Key"/>.</param>
/// <param name="EntersUpgradeView">Opening it from the rail flies the camera to the upgrade view.</param>
/// <param name="Build">Lays out the page's content into its page object.</param>
public sealed record ManagerMenu(
    string Key,
    string ButtonName,
    string LabelKey,
    Sprite Icon,
    int HelpTopic,
    string PageName,
    MenuKeyEffect KeyEffect,
    bool EntersUpgradeView,
    Action<SceneObject, ManagerScreenUIHandler> Build)
{
    /// <summary>The home menu: the rail's back button returns to it, and it shows the main-menu button.</summary>
    public bool IsHome => KeyEffect == MenuKeyEffect.ShowsAlone;
}

