using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Manager.Staff;
using Sunstand.Game.Presentation;
using Sunstand.Game.Presentation.Windows;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Manager.Business;

/// <summary>One tab of the business menu: its button, its window and what fills the window.</summary>
/// <param name="TabName">Object name of the tab button.</param>
/// <param name="WindowName">Object name of the tab's window.</param>
/// <param name="LabelKey">Catalogue key of the tab's label.</param>
/// <param name="HelpTopic">Help topic the card's help button shows while the tab is open.</param>
/// <param name="Build">Fills the window; null for a slot another page builds into (its tab shows once something is there).</param>
public sealed record BusinessTab(string TabName, string WindowName, string LabelKey, int HelpTopic, Action<SceneObject>? Build);

/// <summary>
/// The business menu: one card with a tab per entry of <see cref="Tabs"/>. The tabs cross-fade
/// their windows (<see cref="WindowHandler"/>). The marketing window is a slot the marketing
/// page builds into (<see cref="MarketingSlotName"/>); its tab appears once it has content.
/// </summary>
public static class BusinessMenuBuilder
{
    /// <summary>Name of the (empty) window object the marketing page is built into.</summary>
    public const string MarketingSlotName = "BusinessMarketingWindow";

    /// <summary>Name of the loan page's tab (the start check sends a player short of money there).</summary>
    public const string LoanTabName = "LoanTab";

    /// <summary>The place of the tab called <paramref name="tabName"/> among <see cref="Tabs"/>; -1 for none.</summary>
    public static int TabIndex(string tabName) => Tabs.ToList().FindIndex(tab => tab.TabName == tabName);

    /// <summary>The tabs, left to right; the first is open whenever the menu opens.</summary>
    public static readonly IReadOnlyList<BusinessTab> Tabs =
    [
        new("StaffTab", "StaffWindow", TextKeys.MenuStaff, TextKeys.HelpStaff, window => StaffPageBuilder.Build(window)),
        new("BusinessMarketingTab", MarketingSlotName, TextKeys.MenuMarketing, TextKeys.HelpMarketing, Build: null),
        new(LoanTabName, "LoanWindow", TextKeys.MenuLoan, TextKeys.HelpLoan, window => LoanPageBuilder.Build(window)),
        new("ResearchTab", "ResearchWindow", TextKeys.MenuResearch, TextKeys.HelpResearch, window => ResearchPageBuilder.Build(window)),
    ];

    /// <summary>What the menu is made of: the card, its window handler and each tab's window, in tab order.</summary>
    public readonly record struct Parts(SceneObject Card, WindowHandler Windows, SceneObject[] TabWindows);

    /// <summary>Builds the menu into its menu object (a panel over the whole canvas, shown by the "Business" key).</summary>
    public static Parts Build(SceneObject menuParent, ManagerScreenUIHandler? ui)
    {
        var card = ManagerMenuLayout.BuildCard(menuParent, TextKeys.MenuBusiness, TextKeys.HelpStaff);
        var helpButton = card.Card.Object.FindDescendant("HelpButton")?.Get<HelpMenuButton>();

        var strip = Ui.Panel(card.Card.Object, "Tabs");
        strip.StretchHorizontally(0f, ManagerMenuLayout.TabStripTop, ManagerMenuLayout.TabHeight, ManagerMenuLayout.CardPadding, ManagerMenuLayout.CardPadding);
        var tabs = new UiButton[Tabs.Count];
        for (var i = 0; i < tabs.Length; i++)
        {
            tabs[i] = UiKit.Button(strip.Object, Tabs[i].TabName, I18n.Fields[Tabs[i].LabelKey], ButtonKind.Neutral, small: true);
            tabs[i].Rect.Sized(MathF.Max(tabs[i].Rect.Size.X, 200f), ManagerMenuLayout.TabHeight);
        }

        var windows = new SceneObject[Tabs.Count];
        for (var i = 0; i < windows.Length; i++)
        {
            var window = Ui.Panel(card.Card.Object, Tabs[i].WindowName);
            window.Stretch(ManagerMenuLayout.CardPadding, ManagerMenuLayout.TabWindowsTop, ManagerMenuLayout.CardPadding, ManagerMenuLayout.CardPadding);
            windows[i] = window.Object;
        }
        for (var i = 0; i < windows.Length; i++)
        {
            Tabs[i].Build?.Invoke(windows[i]);
        }

        // The window handler fades the whole card in on opening, so it lives on the card.
        var handler = card.Card.Object.Add<WindowHandler>();
        handler._windows = windows;
        handler._windowButtons = tabs;

        var control = card.Card.Object.Add<BusinessMenuTabs>();
        control.Windows = handler;
        control.Tabs = tabs;
        control.HelpTopics = [.. Tabs.Select(tab => tab.HelpTopic)];
        control.Help = helpButton;
        control.Slots = [.. Tabs.Select((tab, i) => tab.Build == null ? windows[i] : null)];

        if (ui != null)
        {
            // The staff page needs its start-up call from the manager screen.
            ui.staffmenu = windows.Select(w => w.Get<StaffMenu>()).FirstOrDefault(staff => staff != null);
        }
        return new Parts(card.Card.Object, handler, windows);
    }
}
