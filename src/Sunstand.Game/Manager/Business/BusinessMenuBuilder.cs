using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Manager.Staff;
using Sunstand.Game.Presentation;
using Sunstand.Game.Presentation.Windows;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Manager.Business;

/// <summary>
/// The business menu: one card with the tabs staff, marketing, loan and training. The tabs
/// cross-fade their windows (<see cref="WindowHandler"/>). The marketing window is a slot the
/// marketing page builds into (<see cref="MarketingSlotName"/>); its tab appears once it has content.
/// </summary>
public static class BusinessMenuBuilder
{
    /// <summary>Name of the (empty) window object the marketing page is built into.</summary>
    public const string MarketingSlotName = "BusinessMarketingWindow";

    public const int StaffTab = 0;
    public const int MarketingTab = 1;
    public const int LoanTab = 2;
    public const int ResearchTab = 3;

    private static readonly string[] WindowNames = ["StaffWindow", MarketingSlotName, "LoanWindow", "ResearchWindow"];
    private static readonly string[] TabNames = ["StaffTab", "BusinessMarketingTab", "LoanTab", "ResearchTab"];
    private static readonly string[] TabKeys = [TextKeys.MenuStaff, TextKeys.MenuMarketing, TextKeys.MenuLoan, TextKeys.MenuResearch];
    private static readonly int[] HelpTopics = [TextKeys.HelpStaff, TextKeys.HelpMarketing, TextKeys.HelpLoan, TextKeys.HelpResearch];

    /// <summary>What the menu is made of, for the scene and for pages built into it.</summary>
    public readonly record struct Parts(
        SceneObject Card,
        WindowHandler Windows,
        StaffMenu Staff,
        SceneObject Marketing,
        LoanSystem Loan,
        ResearchUI Research);

    /// <summary>Builds the menu into its menu object (a panel over the whole canvas, shown by the "Business" key).</summary>
    public static Parts Build(SceneObject menuParent, ManagerScreenUIHandler? ui)
    {
        var card = ManagerMenuLayout.BuildCard(menuParent, TextKeys.MenuBusiness, TextKeys.HelpStaff);
        var helpButton = card.Card.Object.FindDescendant("HelpButton")?.Get<HelpMenuButton>();

        var strip = Ui.Panel(card.Card.Object, "Tabs");
        strip.StretchHorizontally(0f, ManagerMenuLayout.TabStripTop, ManagerMenuLayout.TabHeight, ManagerMenuLayout.CardPadding, ManagerMenuLayout.CardPadding);
        var tabs = new UiButton[TabNames.Length];
        for (var i = 0; i < tabs.Length; i++)
        {
            tabs[i] = UiKit.Button(strip.Object, TabNames[i], I18n.Fields[TabKeys[i]], ButtonKind.Neutral, small: true);
            tabs[i].Rect.Sized(MathF.Max(tabs[i].Rect.Size.X, 200f), ManagerMenuLayout.TabHeight);
        }

        var windows = new SceneObject[WindowNames.Length];
        for (var i = 0; i < windows.Length; i++)
        {
            var window = Ui.Panel(card.Card.Object, WindowNames[i]);
            window.Stretch(ManagerMenuLayout.CardPadding, ManagerMenuLayout.TabWindowsTop, ManagerMenuLayout.CardPadding, ManagerMenuLayout.CardPadding);
            windows[i] = window.Object;
        }

        var staff = StaffPageBuilder.Build(windows[StaffTab]);
        var loan = LoanPageBuilder.Build(windows[LoanTab]);
        var research = ResearchPageBuilder.Build(windows[ResearchTab]);

        // The window handler fades the whole card in on opening, so it lives on the card.
        var handler = card.Card.Object.Add<WindowHandler>();
        handler._windows = windows;
        handler._windowButtons = tabs;

        var control = card.Card.Object.Add<BusinessMenuTabs>();
        control.windows = handler;
        control.tabs = tabs;
        control.helpTopics = HelpTopics;
        control.help = helpButton;
        control.slots = [null, windows[MarketingTab], null, null];

        if (ui != null)
        {
            ui.BusinessMenu ??= menuParent;
            ui.staffmenu = staff;
        }
        return new Parts(card.Card.Object, handler, staff, windows[MarketingTab], loan, research);
    }
}
