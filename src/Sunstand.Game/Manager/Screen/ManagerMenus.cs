using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;
using Sunstand.Game.Art;
using Sunstand.Game.Manager.Business;
using Sunstand.Game.Options;
using Sunstand.Game.Presentation;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Manager.Screen;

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
/// takes, its rail button, the page object it lives in and the builder that fills it.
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
    /// <summary>Place on the rail, also the index <see cref="ManagerScreenUIHandler.ColorButtonBacks"/> takes.</summary>
    public int Index => ManagerMenus.IndexOf(this);

    /// <summary>The home menu: the rail's back button returns to it, and it shows the main-menu button.</summary>
    public bool IsHome => KeyEffect == MenuKeyEffect.ShowsAlone;
}

/// <summary>
/// The manager screen's menus in rail order. The rail, the tutorial's rail, <c>OpenMenu</c> and
/// <c>KillAllScreens</c> all walk this list; a new menu is one entry here and its builder.
/// </summary>
public static class ManagerMenus
{
    public static readonly ManagerMenu Main = new("Start", "MainButton", TextKeys.MenuHome, Icons.Sun, TextKeys.HelpMain,
        "MainPage", MenuKeyEffect.ShowsAlone, EntersUpgradeView: false, (page, _) => MainPageBuilder.Build(page));

    public static readonly ManagerMenu Buy = new("Buy", "BuyButton", TextKeys.MenuBuy, Icons.Lemon, TextKeys.HelpBuy,
        "BuyMenu", MenuKeyEffect.ShowsOver, EntersUpgradeView: false, (page, ui) => BuyMenuBuilder.Build(page, ui));

    public static readonly ManagerMenu Lemonade = new("Lemonade", "LemonadeButton", TextKeys.MenuLemonade, ShellIcons.Pitcher, TextKeys.HelpRecipe,
        "RecipeMenu", MenuKeyEffect.Nothing, EntersUpgradeView: false, (page, ui) => RecipeMenuBuilder.Build(page, ui));

    public static readonly ManagerMenu Business = new("Business", "BusinessButton", TextKeys.MenuBusiness, ShellIcons.Briefcase, TextKeys.HelpStaff,
        "BusinessMenu", MenuKeyEffect.ShowsOver, EntersUpgradeView: false, (page, ui) =>
        {
            BusinessMenuBuilder.Build(page, ui);
            MarketingMenuBuilder.Build(page, ui);
        });

    public static readonly ManagerMenu Upgrades = new("Upgrades", "UpgradesButton", TextKeys.MenuUpgrades, ShellIcons.Wrench, TextKeys.HelpUpgrades,
        "UpgradesMenu", MenuKeyEffect.Nothing, EntersUpgradeView: true, (page, ui) => UpgradesMenuBuilder.Build(page, ui));

    public static readonly ManagerMenu Settings = new("Settings", "SettingsButton", TextKeys.MenuSettings, ShellIcons.Gear, TextKeys.HelpOptions,
        "OptionScreen", MenuKeyEffect.Nothing, EntersUpgradeView: false, (page, ui) => OptionsScreenBuilder.Build(page, ui));

    /// <summary>Rail order, top to bottom.</summary>
    public static readonly IReadOnlyList<ManagerMenu> All = [Main, Buy, Lemonade, Business, Upgrades, Settings];

    /// <summary>The menu <c>OpenMenu</c> opens for <paramref name="key"/>, or null for a key it does not know.</summary>
    public static ManagerMenu? ForKey(string key)
    {
        foreach (var menu in All)
        {
            if (string.Equals(menu.Key, key, StringComparison.Ordinal))
            {
                return menu;
            }
        }
        return null;
    }

    /// <summary>Place of <paramref name="menu"/> in <see cref="All"/>, or -1 for a menu not on the rail.</summary>
    public static int IndexOf(ManagerMenu menu)
    {
        for (var i = 0; i < All.Count; i++)
        {
            if (ReferenceEquals(All[i], menu))
            {
                return i;
            }
        }
        return -1;
    }
}
