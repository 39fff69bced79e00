using System.Globalization;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using Sunstand.Engine.Sprites;
using Sunstand.Engine.UI;
using Sunstand.Game.Diagnostics;
using Sunstand.Game.Presentation;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Manager.Upgrades;

/// <summary>
/// The upgrades page: shows one upgrade at a time (picture, title, description, price), browses
/// through all fourteen with the arrows and buys the one shown. Buying a pitcher sets the
/// pitcher size at once; an umbrella or a boombox appears at the stand.
/// </summary>
public sealed class UpgradesMenu : Component
{
    public const string SwitchTrigger = "switch";

    /// <summary>Price label colour while the upgrade is affordable, and while it is not.</summary>
    public static readonly Rgba AffordableText = Rgba.FromUnit(0.2944f, 0.336f, 0.2583f);
    public static readonly Rgba ShortText = Rgba.FromUnit(0.29f, 0.29f, 0.29f);

    /// <summary>Coin icon colour while the upgrade is affordable, and while it is not.</summary>
    public static readonly Rgba AffordableIcon = Rgba.White;
    public static readonly Rgba ShortIcon = Rgba.FromUnit(0.2f, 0.2f, 0.2f, 0.4f);

    public UiImage? upgradeIcon;
    public UiText? titleText;
    public UiText? descriptionText;

    /// <summary>One picture per upgrade, by upgrade index.</summary>
    public Sprite[] Icons = new Sprite[Upgrade.Count];

    public UiButton? buyButton;

    /// <summary>The price on the buy button (its child text when not wired).</summary>
    public UiText? buyButtonMoney;

    public UiImage? buyButtonMoneyIcon;

    /// <summary>Covers the buy button while the upgrade shown is owned.</summary>
    public SceneObject? allreadyBought;

    public string[] titles = new string[Upgrade.Count];
    public string[] textDescription = new string[Upgrade.Count];

    /// <summary>The shared price table.</summary>
    public float[] prices = [];

    /// <summary>The upgrade shown.</summary>
    public int currentIndex;

    public TopUIVisualize? topUI;
    public Animator? anim;

    /// <summary>"3 / 14" (optional).</summary>
    public UiText? PageText;

    /// <summary>Shows the umbrella and the boombox at the stand once bought.</summary>
    public StandManager? StandManager;

    /// <summary>After each purchase, so what shows the upgrades owned (the board) redraws at once.</summary>
    public event Action? Bought;

    protected override void OnCreated()
    {
        topUI = World.Find<TopUIVisualize>();
        StandManager ??= World.Find<StandManager>();
        buyButtonMoney ??= buyButton?.Object.GetInChildren<UiText>(includeInactive: true);
        for (var i = 0; i < titles.Length && i < TextKeys.UpgradeKeys.Count; i++)
        {
            titles[i] = I18n.Fields[TextKeys.UpgradeName(i)];
            textDescription[i] = I18n.Fields[TextKeys.UpgradeDescription(i)];
        }
        prices = Game_Variables.UpgradePrices;
    }

    protected override void OnFirstTick()
    {
        visualize(currentIndex);
        PitcherAmount();
    }

    protected override void OnActivated() => visualize(currentIndex);

    public void visualize(int i)
    {
        if (i < 0 || i >= titles.Length)
        {
            EngineLog.Warning("UpgradesMenu: no upgrade " + i);
            return;
        }
        titleText?.Text = titles[i] ?? "";
        descriptionText?.Text = textDescription[i] ?? "";
        if (upgradeIcon != null && i < Icons.Length)
        {
            upgradeIcon.Sprite = Icons[i];
        }
        PageText?.Text = (i + 1).ToString(CultureInfo.InvariantCulture) + " / " + titles.Length.ToString(CultureInfo.InvariantCulture);
        BuyButtonChanger(i);
        anim?.Fire(SwitchTrigger);
    }

    /// <summary>Price label, button state and colours for upgrade i, and the owned marker.</summary>
    public void BuyButtonChanger(int i)
    {
        var price = UpgradeShop.PriceOf(prices, i);
        var affordable = UpgradeShop.CanAfford(price);
        var owned = UpgradeShop.OwnsUpgrade(i);
        buyButtonMoney?.Text = Figures.Dollars(price);
        if (buyButton != null)
        {
            // An owned upgrade can't be bought again, whatever covers the button.
            buyButton.Interactable = affordable && !owned;
        }
        buyButtonMoney?.Colour = btnTextColor(affordable);
        buyButtonMoneyIcon?.Colour = btnIconColor(affordable);
        allreadyBought?.SetActive(owned);
    }

    public Rgba btnTextColor(bool affordable) => affordable ? AffordableText : ShortText;

    public Rgba btnIconColor(bool affordable) => affordable ? AffordableIcon : ShortIcon;

    public void Next()
    {
        currentIndex = currentIndex + 1 >= titles.Length ? 0 : currentIndex + 1;
        visualize(currentIndex);
    }

    public void Back()
    {
        currentIndex = currentIndex - 1 < 0 ? titles.Length - 1 : currentIndex - 1;
        visualize(currentIndex);
    }

    /// <summary>Buys the upgrade shown; nothing happens when it is owned already or the money is short.</summary>
    public void Buy()
    {
        var i = currentIndex;
        var price = UpgradeShop.PriceOf(prices, i);
        if (UpgradeShop.OwnsUpgrade(i) || !UpgradeShop.CanAfford(price) || i >= Game_Variables.upgradeBought.Length)
        {
            VesperConsole.LogRed("Upgrade " + i + " not bought");
            visualize(i);
            return;
        }
        UpgradeShop.Pay(MoneyFlow.Upgrade, price, topUI);
        Game_Variables.BuyUpgrade(i);
        visualize(i);
        PitcherAmount();
        StandManager?.ActivateUpgrades();
        Bought?.Invoke();
    }

    /// <summary>The pitcher size from the pitcher upgrades owned (the largest counts).</summary>
    public void PitcherAmount() => UpgradeShop.ApplyPitcherSize();
}
