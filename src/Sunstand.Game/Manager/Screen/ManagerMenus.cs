/*
 * Describes each manager menu as data: its key, button, texts, icon and page name, plus a delegate
 * that fills the page. ManagerMenuScene creates a page object for every entry in All, then runs
 * the delegates, then makes the rail buttons, so content is built with the screen and not when a
 * menu opens. Static fields initialise in textual order, so All must stay below the entries it
 * lists.
 */
using Sunstand.Game.Art;
using Sunstand.Game.Manager.Business;
using Sunstand.Game.Manager.Buy;
using Sunstand.Game.Manager.Main;
using Sunstand.Game.Manager.Marketing;
using Sunstand.Game.Manager.Recipe;
using Sunstand.Game.Manager.Upgrades;
using Sunstand.Game.Options;
using Sunstand.Game.Presentation;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Manager.Screen;

/// <summary>
/// The manager screen's menus in rail order. The rail, the tutorial's rail, <c>OpenMenu</c> and
/// <c>KillAllScreens</c> all walk this list; a new menu is one entry here and its builder.
/// </summary>
public static class ManagerMenus
{
    /// <summary>
    /// With ShowsAlone the rail skips its own clearing and page activation and leaves both to
    /// OpenMenu.
    /// </summary>
    public static readonly ManagerMenu Main = new(ManagerScreenUIHandler.StartKey, "MainButton", TextKeys.MenuHome, Icons.Sun, TextKeys.HelpMain,
        "MainPage", MenuKeyEffect.ShowsAlone, EntersUpgradeView: false, (page, _) => MainPageBuilder.Build(page));

    /// <summary>
    /// The rail compares against this entry to skip the unpaid-basket question when the shop is
    /// reopened.
    /// </summary>
    public static readonly ManagerMenu Buy = new("Buy", "BuyButton", TextKeys.MenuBuy, Icons.Lemon, TextKeys.HelpBuy,
        "BuyMenu", MenuKeyEffect.ShowsOver, EntersUpgradeView: false, (page, ui) => BuyMenuBuilder.Build(page, ui));

    /// <summary>
    /// With Nothing the rail itself clears the screens and activates the page before calling
    /// OpenMenu.
    /// </summary>
    public static readonly ManagerMenu Lemonade = new("Lemonade", "LemonadeButton", TextKeys.MenuLemonade, ShellIcons.Pitcher, TextKeys.HelpRecipe,
        "RecipeMenu", MenuKeyEffect.Nothing, EntersUpgradeView: false, (page, ui) => RecipeMenuBuilder.Build(page, ui));

    public static readonly ManagerMenu Business = new("Business", "BusinessButton", TextKeys.MenuBusiness, ShellIcons.Briefcase, TextKeys.HelpStaff,
        "BusinessMenu", MenuKeyEffect.ShowsOver, EntersUpgradeView: false, (page, ui) =>
        {
            // Both builders fill the same page, so marketing needs no rail entry.
            BusinessMenuBuilder.Build(page, ui);
            MarketingMenuBuilder.Build(page, ui);
        });

    /// <summary>
    /// EntersUpgradeView makes the rail call ToggleUpgradeMode after OpenMenu.
    /// </summary>
    public static readonly ManagerMenu Upgrades = new("Upgrades", "UpgradesButton", TextKeys.MenuUpgrades, ShellIcons.Wrench, TextKeys.HelpUpgrades,
        "UpgradesMenu", MenuKeyEffect.Nothing, EntersUpgradeView: true, (page, ui) => UpgradesMenuBuilder.Build(page, ui));

    public static readonly ManagerMenu Settings = new("Settings", "SettingsButton", TextKeys.MenuSettings, ShellIcons.Gear, TextKeys.HelpOptions,
        "OptionScreen", MenuKeyEffect.Nothing, EntersUpgradeView: false, (page, ui) => OptionsScreenBuilder.Build(page, ui));

    /// <summary>Rail order, top to bottom.</summary>
    public static readonly IReadOnlyList<ManagerMenu> All = [Main, Buy, Lemonade, Business, Upgrades, Settings];

    /// <summary>
    /// Derived from the position in All, so reordering the list moves the button and its array slot
    /// together: Lemonade, third, gets 2.
    /// </summary>
    extension(ManagerMenu menu)
    {
        /// <summary>Place on the rail, also the index <see cref="ManagerScreenUIHandler.ColorButtonBacks"/> takes.</summary>
        public int Index => ManagerScreenUIHandler.IndexIn(All, menu);
    }
}
