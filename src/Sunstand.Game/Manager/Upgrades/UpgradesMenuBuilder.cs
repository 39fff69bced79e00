using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Presentation;
using Sunstand.Game.Presentation.Windows;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Manager.Upgrades;

/// <summary>
/// The upgrades menu, a panel on the right with the stand in view (the camera's upgrade view):
/// <code>
///  ┌ Upgrades ────────────── ? ┐
///  │ [Upgrades] [Stands]        │
///  │ ┌ ‹   (picture)   › ┐     │   the stands tab: the same card for the
///  │ │ title, description │     │   stand shown, its storage, and the buy
///  │ │ [ $29.99 ] / Owned │     │   and use buttons
///  │ └────────────────────┘     │
///  │ ▢ ▢ ▢ ▢ ▢ ▢ ▢  the board:  │
///  │ ▢ ▢ ▢ ▢ ▢ ▢ ▢  open a 3D view
///  └────────────────────────────┘
/// </code>
/// A board button opens the viewer window over the card, and the upgrade's model turns in
/// front of the stand, left of the panel.
/// </summary>
public static class UpgradesMenuBuilder
{
    public const int UpgradesTab = 0;
    public const int StandsTab = 1;

    /// <summary>Every stand can be browsed, the two show-off stands too (their goals need them).</summary>
    public const int StandsAvailable = Stand.LemonPalace;

    private const float CardHeight = 480f;
    private const float StandCardHeight = 584f;
    private const float IconSize = 180f;
    private const float BoardColumns = 7;
    private const float TileSize = 84f;
    private const float BuyWidth = 300f;

    /// <summary>Width of the panel's windows: the side panel less its padding.</summary>
    private const float WindowWidth = ManagerMenuLayout.SidePanelWidth - (2 * ManagerMenuLayout.CardPadding);

    private const float TileGap = (WindowWidth - (BoardColumns * TileSize)) / (BoardColumns - 1);

    /// <summary>The fill of what is owned: the owned and in-use markers, and owned tiles of the board.</summary>
    public static readonly Rgba OwnedFill = Palette.Leaf.Shade(0.75f);

    /// <summary>What the menu is made of, for the scene and for tests.</summary>
    public readonly record struct Parts(SceneObject Card, WindowHandler Windows, UpgradesMenu Upgrades, UpgradeViewer Viewer, StandsUI Stands, Show3dModels Models);

    /// <summary>Builds the menu into its menu object (a panel over the whole canvas, shown by the upgrades button).</summary>
    public static Parts Build(SceneObject menuParent, ManagerScreenUIHandler? ui)
    {
        var card = ManagerMenuLayout.BuildCard(menuParent, TextKeys.MenuUpgrades, TextKeys.HelpUpgrades, sidePanel: true);
        var panel = TabbedPanelBuilder.Build(card.Card.Object, card.Body.Object, card.Body.Object, [TextKeys.MenuUpgrades, TextKeys.MenuStands]);
        panel.Tabs[UpgradesTab].Object.Name = "UpgradesTab";
        panel.Tabs[StandsTab].Object.Name = "StandsTab";

        // The help button follows the tab.
        var help = card.Card.Object.FindDescendant("HelpButton")?.Get<HelpMenuButton>();
        int[] topics = [TextKeys.HelpUpgrades, TextKeys.HelpStands];
        for (var i = 0; i < panel.Tabs.Length; i++)
        {
            var topic = topics[i];
            panel.Tabs[i].Clicked += () => help?.index = topic;
        }
        card.Card.Object.Add<HelpFollowsFirstTab>().Setup(help, topics[0]);

        // Where the viewer's model stands on screen: between the menu rail and this panel.
        var spot = Ui.Panel(menuParent, "ShowcaseSpot");
        spot.StretchHorizontally(0.5f, 60f, 440f, ManagerMenuLayout.ContentLeft,
            ManagerMenuLayout.SidePanelWidth + ManagerMenuLayout.ScreenMargin + ManagerMenuLayout.Gap);
        var models = UpgradeShowcase.Build(menuParent.World, spot);

        var window = panel.Windows[UpgradesTab];
        var upgrades = BuildBrowseCard(window);
        var viewer = BuildBoard(window, models);
        upgrades.Bought += viewer.RefreshUpgrades;
        var stands = BuildStands(panel.Windows[StandsTab]);

        return new Parts(card.Card.Object, panel.Handler, upgrades, viewer, stands, models);
    }

    // ---- The upgrades page -----------------------------------------------------------

    private static UpgradesMenu BuildBrowseCard(SceneObject window)
    {
        var card = UiKit.Card(window, "UpgradeCard", secondary: true);
        card.Rect.StretchHorizontally(0f, 0f, CardHeight);
        var menu = card.Object.Add<UpgradesMenu>();
        menu.Icons = [.. UpgradeIcons.All];

        var (icon, title, description, page) = BrowseHead(card.Object, "Upgrade", menu.Back, menu.Next);
        menu.upgradeIcon = icon;
        menu.titleText = title;
        menu.descriptionText = description;
        menu.PageText = page;
        var anim = card.Object.Add<Animator>();
        anim.AddTrigger(UpgradesMenu.SwitchTrigger, Tween.Pop("IconBack", 0.2f, 0.08f));
        anim.UseRealTime = true;
        menu.anim = anim;

        var (buy, price, coin) = BuyButton(card.Object, "BuyUpgrade");
        buy.Rect.Place(Anchors.Bottom, 0, -UiKit.CardPadding + 8f, BuyWidth, UiKit.ButtonHeight);
        buy.Clicked += () => ConfirmPurchase(buy, menu.titles, menu.prices, menu.currentIndex, menu.Buy);
        menu.buyButton = buy;
        menu.buyButtonMoney = price;
        menu.buyButtonMoneyIcon = coin;
        var owned = Marker(card.Object, "UpgradeOwned", TextKeys.CommonOwned);
        owned.Rect().Place(Anchors.Bottom, 0, -UiKit.CardPadding + 8f, BuyWidth, UiKit.ButtonHeight);
        menu.allreadyBought = owned;
        return menu;
    }

    /// <summary>The board of upgrade buttons under the card, and the viewer window over the card.</summary>
    private static UpgradeViewer BuildBoard(SceneObject window, Show3dModels models)
    {
        var board = Ui.Panel(window, "UpgradeBoard");
        board.StretchHorizontally(0f, CardHeight + UiKit.Gap, (2 * TileSize) + 14f);
        var viewer = board.Object.Add<UpgradeViewer>();
        viewer.models3d = models;
        viewer.OpenTile = UiKit.ColoursFor(ButtonKind.Neutral);
        viewer.OwnedTile = UiKit.ColoursOf(OwnedFill);

        var count = Upgrade.Count;
        var locks = new SceneObject[count];
        var buttons = new UiButton[count];
        var checks = new SceneObject[count];
        for (var i = 0; i < count; i++)
        {
            var column = i % (int)BoardColumns;
            var row = i / (int)BoardColumns;
            var tile = Ui.Image(board.Object, "UpgradeTile" + i, Palette.Sand, 20f);
            // The side panel has a fixed width, so the board is laid out in fixed steps: first tile flush left, last flush right.
            tile.Rect.Place(Anchors.TopLeft, column * (TileSize + TileGap), row * (TileSize + 14f), TileSize, TileSize);
            var button = tile.Object.Add<UiButton>();
            button.Graphic = tile;
            button.Colours = viewer.OpenTile;
            var index = i;
            button.Clicked += () => viewer.OpenUpgrade(index);
            buttons[i] = button;
            Ui.Icon(tile.Object, "Icon", UpgradeIcons.All[i]).Rect.Stretch(10, 10, 10, 10);
            AddTileTooltip(tile.Object, i);

            var locked = Ui.Image(tile.Object, "UpgradeLock" + i, Palette.Night.WithAlpha(0.55f), 20f);
            locked.Rect.Stretch();
            Ui.Icon(locked.Object, "Lock", Icons.Lock).Rect.Place(Anchors.Centre, 0, 0, 48, 48);
            locks[i] = locked.Object;

            var check = Ui.Image(tile.Object, "UpgradeCheck" + i, Palette.Leaf, 16f);
            check.BlocksPointer = false;
            check.Outline = new UiOutline(Palette.White, 3f);
            check.Rect.Place(Anchors.TopRight, 8, -8, 32, 32);
            Ui.Icon(check.Object, "Tick", Icons.Tick).Rect.Stretch(5, 5, 5, 5);
            checks[i] = check.Object;
        }
        viewer.upgradesLocked = locks;
        viewer.upgradeButtons = buttons;
        viewer.upgradeCheckbought = checks;

        BuildViewerWindow(window, viewer);
        return viewer;
    }

    private static void BuildViewerWindow(SceneObject window, UpgradeViewer viewer)
    {
        var card = UiKit.Card(window, "ViewerWindow");
        card.Outline = new UiOutline(Palette.Lemon, 4f);
        card.Rect.StretchHorizontally(0f, 0f, CardHeight);

        var title = UiKit.Line(card.Object, "ViewerTitle", "", TextRole.Heading);
        title.Rect.StretchHorizontally(0f, UiKit.CardPadding, 64f, UiKit.CardPadding, UiKit.CardPadding + UiKit.SmallButtonHeight + 16f);
        viewer.title = title;
        var close = UiKit.IconButton(card.Object, "CloseViewer", Icons.Close);
        close.Rect.Place(Anchors.TopRight, -UiKit.CardPadding, UiKit.CardPadding, UiKit.SmallButtonHeight, UiKit.SmallButtonHeight);
        close.Clicked += viewer.CloseViewer;

        var top = UiKit.CardPadding + 64f + 20f;
        var iconBack = Ui.Image(card.Object, "ViewerIconBack", Palette.Sand, 28f);
        iconBack.BlocksPointer = false;
        iconBack.Rect.Place(Anchors.TopLeft, UiKit.CardPadding, top, 148f, 148f);
        var icon = Ui.Icon(iconBack.Object, "Icon", Icons.Star);
        icon.Rect.Stretch(16, 16, 16, 16);
        viewer.Icon = icon;
        viewer.Icons = [.. UpgradeIcons.All];

        var text = UiKit.Label(card.Object, "ViewerDescription", "", TextRole.Body, align: TextAlign.TopLeft);
        text.AutoShrink = true;
        text.LineSpacing = 1.15f;
        text.Rect.Stretch(UiKit.CardPadding + 148f + 24f, top, UiKit.CardPadding, UiKit.CardPadding + UiKit.ButtonHeight + 24f);
        viewer.description = text;

        var (buy, price, coin) = BuyButton(card.Object, "ViewerBuy", pageColours: false);
        buy.Rect.Place(Anchors.Bottom, 0, -UiKit.CardPadding + 8f, BuyWidth, UiKit.ButtonHeight);
        buy.Clicked += () => ConfirmPurchase(buy, viewer.titles, viewer.prices, viewer.currentIndex, viewer.BuyUpgrade);
        viewer.buyButton = buy;
        viewer.buyButtonText = price;
        viewer.buyButtonIcon = coin;
        var owned = Marker(card.Object, "ViewerOwned", TextKeys.CommonOwned);
        owned.Rect().Place(Anchors.Bottom, 0, -UiKit.CardPadding + 8f, BuyWidth, UiKit.ButtonHeight);
        viewer.allreadyBought = owned;

        viewer.UpgradeViewerWindow = card.Object;
        card.Object.SetActive(false);
    }

    // ---- The stands page -------------------------------------------------------------

    private static StandsUI BuildStands(SceneObject window)
    {
        var card = UiKit.Card(window, "StandCard", secondary: true);
        card.Rect.StretchHorizontally(0f, 0f, StandCardHeight);
        var stands = card.Object.Add<StandsUI>();
        stands.Icons = [.. StandIcons.All];
        stands.StandsAvailable = StandsAvailable;
        stands.TextColor = UpgradesMenu.AffordableText;

        var (icon, title, description, page) = BrowseHead(card.Object, "Stand", stands.Back, stands.Next);
        stands.StandsIcon = icon;
        stands.titleText = title;
        stands.descriptionText = description;
        stands.PageText = page;

        var storage = UiKit.Label(card.Object, "StorageCaption", I18n.Fields[TextKeys.StandsCapacity], TextRole.Caption, Palette.InkGreyOnSand);
        storage.Bold = true;
        storage.Wrap = false;
        storage.Rect.StretchHorizontally(0f, 380f, 32f, UiKit.CardPadding, UiKit.CardPadding);
        var chips = Ui.Panel(card.Object, "Storage");
        chips.StretchHorizontally(0f, 420f, (2 * UiKit.SmallButtonHeight) + 16f, UiKit.CardPadding, UiKit.CardPadding);
        var texts = new UiText?[4];
        var chipWidth = (WindowWidth - (2 * UiKit.CardPadding) - 16f) * 0.5f;
        for (var k = 0; k < texts.Length; k++)
        {
            var chip = UiKit.Chip(chips.Object, "Capacity" + k, Icons.ForIngredient(k), "0", chipWidth);
            chip.Rect.Place(Anchors.TopLeft, (k % 2) * (chipWidth + 16f), (k / 2) * (UiKit.SmallButtonHeight + 16f), chipWidth, UiKit.SmallButtonHeight);
            texts[k] = chip.ValueText;
        }
        stands.CapacityTexts = texts;

        var actions = Ui.Panel(window, "StandActions");
        actions.StretchHorizontally(0f, StandCardHeight + UiKit.Gap, UiKit.ButtonHeight);
        var half = Ui.Panel(actions.Object, "BuyHalf");
        half.Place(Anchors.TopLeft, 0, 0, BuyWidth, UiKit.ButtonHeight);
        var (buy, price, coin) = BuyButton(half.Object, "BuyStand");
        buy.Rect.Stretch();
        buy.Clicked += () => ConfirmPurchase(buy, stands.titles, stands.prices, stands.currentIndex, stands.Buy);
        stands.buyButton = buy;
        stands.buyButtonMoney = price;
        stands.buyButtonMoneyIcon = coin;
        var owned = Marker(half.Object, "StandOwned", TextKeys.CommonOwned);
        owned.Rect().Stretch();
        stands.allreadyBought = owned;

        var other = Ui.Panel(actions.Object, "EquipHalf");
        other.Stretch(BuyWidth + 16f, 0, 0, 0);
        // No icon: the label must have the whole button to shrink into ("Diesen Stand benutzen").
        var equip = UiKit.Button(other.Object, "EquipStand", I18n.Fields[TextKeys.StandsEquip], ButtonKind.Positive);
        equip.Rect.Stretch();
        // The pill's ends are round only above and below a one-line label, so it may come closer to them.
        equip.Object.Find("Face/Label")?.Rect().Stretch(UiKit.CardPadding, 0, UiKit.CardPadding, 0);
        equip.Clicked += stands.Equip;
        stands.EquipButton = equip;
        var inUse = Marker(other.Object, "StandInUse", TextKeys.StandsInUse);
        inUse.Rect().Stretch();
        stands.equiped = inUse;
        return stands;
    }

    /// <summary>A tile's tooltip: the upgrade's name, whether it is bought, and while locked the level that opens it.</summary>
    private static void AddTileTooltip(SceneObject tile, int index)
    {
        var name = I18n.Fields[TextKeys.UpgradeName(index)];
        var level = UpgradeViewer.LevelOpening(index);
        var locked = I18n.Format(TextKeys.TooltipUpgradeLocked, name, level);
        var owned = I18n.Format(TextKeys.TooltipOwned, name);
        Tooltips.Add(tile, () =>
            UpgradeShop.OwnsUpgrade(index) ? owned
            : index >= UpgradeViewer.PositionsOpenedAt(Game_Variables.productivity) ? locked
            : name);
    }

    // ---- Shared pieces ---------------------------------------------------------------

    /// <summary>Arrows round a picture, the page count, the title and the description of a browsed item.</summary>
    private static (UiImage Icon, UiText Title, UiText Description, UiText Page) BrowseHead(SceneObject card, string what, Action back, Action next)
    {
        var iconBack = Ui.Image(card, "IconBack", Palette.White, IconSize * 0.5f);
        iconBack.BlocksPointer = false;
        iconBack.Outline = new UiOutline(Palette.Night.WithAlpha(0.12f), 3f);
        iconBack.Rect.Place(Anchors.Top, 0, 20f, IconSize, IconSize);
        var icon = Ui.Icon(iconBack.Object, "Icon", Icons.Star);
        icon.Rect.Stretch(24, 24, 24, 24);

        var previous = WhiteRound(UiKit.IconButton(card, "Previous" + what, Icons.ChevronLeft, small: false));
        Tooltips.Add(previous.Object, I18n.Fields[TextKeys.TooltipPrevious]);
        previous.Rect.Place(Anchors.TopLeft, UiKit.CardPadding, 20f + ((IconSize - UiKit.ButtonHeight) * 0.5f), UiKit.ButtonHeight, UiKit.ButtonHeight);
        previous.Clicked += back;
        var nextButton = WhiteRound(UiKit.IconButton(card, "Next" + what, Icons.ChevronRight, small: false));
        nextButton.Rect.Place(Anchors.TopRight, -UiKit.CardPadding, 20f + ((IconSize - UiKit.ButtonHeight) * 0.5f), UiKit.ButtonHeight, UiKit.ButtonHeight);
        nextButton.Clicked += next;
        Tooltips.Add(nextButton.Object, I18n.Fields[TextKeys.TooltipNext]);

        var page = UiKit.Label(card, what + "Page", "", TextRole.Caption, Palette.InkGreyOnSand, TextAlign.Right);
        page.Bold = true;
        page.Wrap = false;
        page.Rect.Place(Anchors.TopRight, -UiKit.CardPadding, 16f, 120f, 32f);

        var title = UiKit.Line(card, what + "Title", "", TextRole.Heading, Palette.Night, TextAlign.Centre);
        title.Rect.StretchHorizontally(0f, 212f, 52f, UiKit.CardPadding, UiKit.CardPadding);
        // The picture is named by the title; the title's own string, so showing it allocates nothing.
        Tooltips.Add(iconBack.Object, () => title.Text);

        var description = UiKit.Label(card, what + "Description", "", TextRole.Body, Palette.Night, TextAlign.Top);
        description.AutoShrink = true;
        description.LineSpacing = 1.1f;
        description.Rect.StretchHorizontally(0f, 270f, 100f, UiKit.CardPadding + 8f, UiKit.CardPadding + 8f);
        return (icon, title, description, page);
    }

    /// <summary>A round button in White, for arrows on Sand cards (Sand on Sand would not show).</summary>
    private static UiButton WhiteRound(UiButton button)
    {
        button.Colours = new ButtonColours(Palette.White, Palette.White.Shade(-0.04f), Palette.White.Shade(-UiKit.PressDarken), Palette.Sand.Shade(-0.05f));
        button.Graphic!.Colour = Palette.White;
        return button;
    }

    /// <summary>A Lemon pill with a coin and the price; the label is recoloured by the page.</summary>
    // A large purchase is asked about first; the page's own operation still refuses what it can't do.
    private static void ConfirmPurchase(UiButton button, string[] titles, float[] prices, int index, Action buy)
    {
        var price = UpgradeShop.PriceOf(prices, index);
        var name = index >= 0 && index < titles.Length ? titles[index] : "";
        ConfirmGate.Check(button.World, ConfirmedAction.Spend, price, ConfirmQuestions.Purchase(name, price), buy);
    }

    private static (UiButton Button, UiText Price, UiImage Coin) BuyButton(SceneObject parent, string name, bool pageColours = true)
    {
        var button = UiKit.Button(parent, name, "$00000.00", ButtonKind.Primary, icon: Icons.Coin);
        var look = button.Object.Get<ButtonLook>()!;
        if (pageColours)
        {
            // The page colours the price label itself (affordable or short).
            look.Enabled = false;
        }
        else
        {
            look.LabelColour = UpgradesMenu.AffordableText;
        }
        var label = button.Object.Find("Face/Label")!.Get<UiText>()!;
        var coin = button.Object.Find("Face/Icon")!.Get<UiImage>()!;
        return (button, label, coin);
    }

    /// <summary>A Leaf-tinted pill with a tick and a text that covers a button (owned, in use).</summary>
    private static SceneObject Marker(SceneObject parent, string name, string textKey)
    {
        var marker = Ui.Image(parent, name, OwnedFill, UiKit.ButtonHeight * 0.5f);
        marker.Outline = new UiOutline(Palette.Leaf, 3f);
        var group = Ui.Panel(marker.Object, "Face");
        group.Stretch();
        var tick = Ui.Image(group.Object, "Tick", Palette.Leaf, 24f);
        tick.BlocksPointer = false;
        var label = UiKit.Line(group.Object, "Label", I18n.Fields[textKey], TextRole.Body, Palette.Night, TextAlign.Left);
        label.Bold = true;
        // Tick and text centred as one group.
        var width = MathF.Ceiling(label.PreferredSize.X);
        var groupWidth = 48f + UiKit.Grid + width;
        tick.Rect.Place(Anchors.Centre, (-groupWidth * 0.5f) + 24f, 0, 48, 48);
        Ui.Icon(tick.Object, "Icon", Icons.Tick).Rect.Stretch(7, 7, 7, 7);
        label.Rect.Place(Anchors.Centre, (-groupWidth * 0.5f) + 48f + UiKit.Grid + (width * 0.5f), 0, width + 1, UiKit.ButtonHeight);
        return marker.Object;
    }
}

/// <summary>The menu opens on its first tab, so its help button opens that tab's topic again.</summary>
public sealed class HelpFollowsFirstTab : Component
{
    private HelpMenuButton? _help;
    private int _topic;

    public void Setup(HelpMenuButton? help, int topic)
    {
        _help = help;
        _topic = topic;
    }

    protected override void OnActivated() => _help?.index = _topic;
}
