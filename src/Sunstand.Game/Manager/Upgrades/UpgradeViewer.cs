using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Presentation;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Manager.Upgrades;

/// <summary>
/// The upgrade board: one button per upgrade with a check mark once owned and a lock while
/// productivity training hasn't opened it yet. A button opens the viewer window with the
/// upgrade's turning 3D model, its texts and its price.
/// </summary>
public sealed class UpgradeViewer : Component
{
    /// <summary>The coin on the buy button while the money is short.</summary>
    public static readonly Rgba ShortIcon = Rgba.FromUnit(0.5f, 0.5f, 0.5f, 0.5f);

    public Show3dModels? models3d;
    public SceneObject? UpgradeViewerWindow;

    /// <summary>Covers the buy button while the upgrade shown is owned.</summary>
    public SceneObject? allreadyBought;

    /// <summary>Lock overlays and buttons, by position on the board (upgrade index).</summary>
    public SceneObject[] upgradesLocked = new SceneObject[11];
    public UiButton[] upgradeButtons = new UiButton[11];

    /// <summary>Check marks, by upgrade index.</summary>
    public SceneObject[] upgradeCheckbought = new SceneObject[Upgrade.Count];

    /// <summary>Tile colours of an upgrade not owned, and of an owned one, so owned tiles read as owned at a glance.</summary>
    public ButtonColours OpenTile;
    public ButtonColours OwnedTile;

    public UiText? title;
    public UiText? description;
    public UiText? buyButtonText;
    public UiButton? buyButton;
    public UiImage? buyButtonIcon;

    public string[] titles = new string[Upgrade.Count];
    public string[] textDescription = new string[Upgrade.Count];

    /// <summary>The viewer's own copy of the upgrade prices.</summary>
    public float[] prices = [];

    public int currentIndex;
    public TopUIVisualize? topUI;

    /// <summary>Shows the umbrella and the boombox at the stand once bought.</summary>
    public StandManager? StandManager;

    /// <summary>The upgrade's picture in the window (optional), from <see cref="Icons"/>.</summary>
    public UiImage? Icon;

    public Sprite[] Icons = [];

    /// <summary>Outline of the board button whose upgrade the window shows.</summary>
    public static readonly UiOutline Selected = new(Palette.LemonDark, 4f);

    protected override void OnCreated()
    {
        models3d ??= World.Find<Show3dModels>(includeInactive: true);
        topUI = World.Find<TopUIVisualize>();
        StandManager ??= World.Find<StandManager>();
        for (var i = 0; i < titles.Length && i < TextKeys.UpgradeKeys.Count; i++)
        {
            titles[i] = I18n.Fields[TextKeys.UpgradeName(i)];
            textDescription[i] = I18n.Fields[TextKeys.UpgradeDescription(i)];
        }
        prices = [.. Game_Variables.UpgradePrices];
    }

    protected override void OnFirstTick() => RefreshUpgrades();

    protected override void OnActivated() => RefreshUpgrades();

    /// <summary>Leaving the board closes the window and puts the model away.</summary>
    protected override void OnDeactivated() => CloseViewer();

    /// <summary>
    /// Check marks and the owned colour on the owned upgrades; a lock only on an upgrade not
    /// owned that productivity hasn't opened yet. An owned upgrade is never locked again: its
    /// tile still opens its model.
    /// </summary>
    public void RefreshUpgrades()
    {
        var open = upgradesUnlocked();
        for (var i = 0; i < upgradeCheckbought.Length; i++)
        {
            upgradeCheckbought[i]?.SetActive(UpgradeShop.OwnsUpgrade(i));
        }
        for (var i = 0; i < upgradesLocked.Length; i++)
        {
            var owned = UpgradeShop.OwnsUpgrade(i);
            var locked = !owned && i >= open;
            upgradesLocked[i]?.SetActive(locked);
            if (i < upgradeButtons.Length && upgradeButtons[i] is { } button)
            {
                button.Interactable = !locked;
                button.Colours = owned ? OwnedTile : OpenTile;
            }
        }
    }

    /// <summary>
    /// How many board positions productivity has opened: level 1 four, level 2 seven, level 3
    /// eleven, and every further level the whole board.
    /// </summary>
    public int upgradesUnlocked() => PositionsOpenedAt(Game_Variables.productivity);

    /// <summary>How many board positions a productivity level opens.</summary>
    public static int PositionsOpenedAt(int productivity) => productivity switch
    {
        <= 0 => 0,
        1 => 4,
        2 => 7,
        3 => 11,
        // Training beyond the full board must not lock it again.
        _ => Upgrade.Count,
    };

    /// <summary>The productivity level that opens board position <paramref name="index"/>.</summary>
    public static int LevelOpening(int index)
    {
        var level = 1;
        while (level < FullBoardLevel && PositionsOpenedAt(level) <= index)
        {
            level++;
        }
        return level;
    }

    /// <summary>The productivity level that opens the whole board; higher levels open nothing more.</summary>
    public const int FullBoardLevel = 4;

    /// <summary>Opens the viewer window on upgrade i with its model turning.</summary>
    public void OpenUpgrade(int index)
    {
        if (index < 0 || index >= titles.Length)
        {
            EngineLog.Warning("UpgradeViewer: no upgrade " + index);
            return;
        }
        models3d?.ShowObj(index);
        if (Icon != null && index < Icons.Length)
        {
            Icon.Sprite = Icons[index];
        }
        Highlight(index);
        title?.Text = titles[index] ?? "";
        description?.Text = textDescription[index] ?? "";
        UpgradeViewerWindow?.SetActive(true);
        currentIndex = index;
        var owned = UpgradeShop.OwnsUpgrade(index);
        allreadyBought?.SetActive(owned);
        var price = UpgradeShop.PriceOf(prices, index);
        buyButtonText?.Text = Figures.Dollars(price);
        var affordable = UpgradeShop.CanAfford(price);
        buyButtonIcon?.Colour = affordable ? Rgba.White : ShortIcon;
        if (buyButton != null)
        {
            buyButton.Interactable = affordable && !owned;
        }
    }

    /// <summary>Buys the upgrade in the window when the money is there and it isn't owned yet.</summary>
    public void BuyUpgrade()
    {
        var i = currentIndex;
        var price = UpgradeShop.PriceOf(prices, i);
        if (!UpgradeShop.CanAfford(price) || UpgradeShop.OwnsUpgrade(i) || i < 0 || i >= Game_Variables.upgradeBought.Length)
        {
            return;
        }
        UpgradeShop.Pay(MoneyFlow.Upgrade, price, topUI);
        Game_Variables.BuyUpgrade(i);
        // A bigger pitcher counts from the next pitcher on, not from the next visit to the upgrades page.
        UpgradeShop.ApplyPitcherSize();
        StandManager?.ActivateUpgrades();
        CloseViewer();
        RefreshUpgrades();
    }

    /// <summary>Closes the window and hides the model.</summary>
    public void CloseViewer()
    {
        UpgradeViewerWindow?.SetActive(false);
        models3d?.KillAllObj();
        Highlight(-1);
    }

    private void Highlight(int index)
    {
        for (var i = 0; i < upgradeButtons.Length; i++)
        {
            if (upgradeButtons[i]?.Graphic is { } tile)
            {
                tile.Outline = i == index ? Selected : null;
            }
        }
    }

    /// <summary>Stands have no viewer of their own.</summary>
    public void OpenStand(int index)
    {
    }
}
