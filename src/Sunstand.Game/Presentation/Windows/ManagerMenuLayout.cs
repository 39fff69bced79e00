using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Presentation.Windows;

/// <summary>The parts of a menu card: the card and the body below its title.</summary>
public readonly record struct MenuCard(UiImage Card, UiRect Body);

/// <summary>
/// Shared geometry of the manager screen, in reference-canvas units (1920×1080; wider or taller
/// windows give the canvas more units and the stretched parts follow).
/// <code>
///  32 ┌──────────┐      [ top bar: stock and money, y 24‥112 ]
///     │ menu     │ 24 ┌─────────────────────────────────────────────┐ 136
///     │ rail     │    │ content card (every menu), x 376‥1888        │
///     │ 320 wide │    │   title row 64, then the body                │
///     │          │    │                                              │
///     │ back     │    │                                              │
///     │ start    │    │                                              │
///     └──────────┘    └─────────────────────────────────────────────┘ 32 from the bottom
/// </code>
/// A menu builder gets its menu object (a panel that fills the canvas, hidden until its menu
/// button opens it) and puts its card in with <see cref="BuildCard"/> or places its own
/// rectangle with <see cref="PlaceContentCard"/> / <see cref="PlaceSidePanel"/>. The upgrades
/// menu opens in the upgrade view, where the stand shows sharp between the rail and the side
/// panel. A menu with tabs passes its menu object as the holder, so it fades in on its first tab
/// whenever it opens:
/// <code>
/// var card = ManagerMenuLayout.BuildCard(menu, TextKeys.MenuBusiness, TextKeys.HelpStaff);
/// var tabs = TabbedPanelBuilder.Build(menu, card.Body.Object, card.Body.Object, [TextKeys.MenuStaff, TextKeys.MenuMarketing]);
/// // fill tabs.Windows[0], tabs.Windows[1]
/// </code>
/// </summary>
public static class ManagerMenuLayout
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    public const float ScreenMargin = 32f;
    public const float Gap = 24f;
    public const float CardRadius = 24f;
    public const float CardPadding = 24f;

    /// <summary>The top bar (stock and money) ends here.</summary>
    public const float TopBarBottom = 112f;

    /// <summary>Top of the rail and of the content card.</summary>
    public const float ContentTop = TopBarBottom + Gap;

    /// <summary>The menu rail on the left: menu buttons, the back / main-menu button and the start control.</summary>
    public const float RailWidth = 320f;

    /// <summary>Left edge of the content card.</summary>
    public const float ContentLeft = ScreenMargin + RailWidth + Gap;

    /// <summary>Size of the content card at the reference size.</summary>
    public static readonly Vector2 ContentSize = new(
        ReferenceWidth - ContentLeft - ScreenMargin,
        ReferenceHeight - ContentTop - ScreenMargin);

    /// <summary>Height of a card's title row (heading text and help button).</summary>
    public const float TitleHeight = 64f;

    /// <summary>Tabs of a tabbed panel: small pill buttons just below the title row.</summary>
    public const float TabHeight = 64f;
    public const float TabGap = 16f;

    /// <summary>Top of the tab strip inside a card (below the title row).</summary>
    public const float TabStripTop = CardPadding + TitleHeight + 16f;

    /// <summary>Top of a tabbed panel's windows inside a card (below the tab strip).</summary>
    public const float TabWindowsTop = TabStripTop + TabHeight + Gap;

    /// <summary>Menus shown with the stand in view (the upgrade view) sit in a panel on the right.</summary>
    public const float SidePanelWidth = 720f;

    public const float HelpButtonSize = 64f;

    public const float TitleFontSize = 40f;
    public const float BodyFontSize = 30f;
    public const float CaptionFontSize = 24f;

    /// <summary>Places a rectangle as the content card: right of the rail, below the top bar.</summary>
    public static UiRect PlaceContentCard(UiRect rect) => rect.Stretch(ContentLeft, ContentTop, ScreenMargin, ScreenMargin);

    /// <summary>Places a rectangle as the side panel at the right edge, leaving the stand in view.</summary>
    public static UiRect PlaceSidePanel(UiRect rect) =>
        rect.StretchVertically(1f, -ScreenMargin, SidePanelWidth, ContentTop, ScreenMargin);

    /// <summary>
    /// A cream card with a heading (catalogue key) and, for a help topic of 0 or more, a help
    /// button in its top-right corner. The body is the card minus padding and title row.
    /// </summary>
    public static MenuCard BuildCard(SceneObject menuParent, string titleKey, int helpTopic = -1, bool sidePanel = false)
    {
        var card = Ui.Image(menuParent, "Card", Palette.Cream, CardRadius);
        if (sidePanel)
        {
            PlaceSidePanel(card.Rect);
        }
        else
        {
            PlaceContentCard(card.Rect);
        }
        card.Shadow = UiKit.CardShadow;

        var right = CardPadding + (helpTopic >= 0 ? HelpButtonSize + 16f : 0f);
        var title = Ui.Text(card.Object, "Title", I18n.Fields[titleKey], TitleFontSize, Palette.Night, TextAlign.Left);
        title.Bold = true;
        title.Wrap = false;
        title.AutoShrink = true;
        title.Rect.StretchHorizontally(0f, CardPadding, TitleHeight, CardPadding, right);

        if (helpTopic >= 0)
        {
            var help = AddHelpButton(card.Object, helpTopic);
            help.Rect.Place(Anchors.TopRight, -CardPadding, CardPadding, HelpButtonSize, HelpButtonSize);
        }

        var body = Ui.Panel(card.Object, "Body");
        body.Stretch(CardPadding, CardPadding + TitleHeight + 16f, CardPadding, CardPadding);
        return new MenuCard(card, body);
    }

    /// <summary>A round "?" button that opens help topic <paramref name="topic"/>; place it with its rectangle.</summary>
    public static UiButton AddHelpButton(SceneObject parent, int topic, string name = "HelpButton")
    {
        var icon = Ui.Icon(parent, name, Icons.Help, blocksPointer: true);
        icon.Rect.Sized(ManagerMenuLayout.HelpButtonSize, ManagerMenuLayout.HelpButtonSize);
        var button = icon.Object.Add<UiButton>();
        button.Graphic = icon;
        // The picture is tinted: white is its own colours, hover and press shade it.
        button.Colours = new ButtonColours(Rgba.White, Rgba.White.Shade(-UiKit.HoverLighten), Rgba.White.Shade(-UiKit.PressDarken - 0.1f), Palette.Sand);
        icon.Object.Add<HelpMenuButton>().index = topic;
        Tooltips.Add(icon.Object, I18n.Fields[TextKeys.TooltipHelp]);
        return button;
    }
}
