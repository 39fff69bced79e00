using System.Globalization;
using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;
using Sunstand.Engine.UI;
using Sunstand.Game.Diagnostics;
using Sunstand.Game.Presentation;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Manager.Upgrades;

/// <summary>
/// The stands page: browses the stands one at a time with their picture, description and
/// storage, buys them and puts an owned one in use. The stand shown is also shown in the scene
/// while the page is open; leaving the page shows the stand in use again.
/// </summary>
public sealed class StandsUI : Component
{
    public UiImage? StandsIcon;
    public UiText? titleText;
    public UiText? descriptionText;

    /// <summary>One picture per stand, by stand index.</summary>
    public Sprite[] Icons = new Sprite[7];

    public UiButton? buyButton;

    /// <summary>The price on the buy button (its child text when not wired).</summary>
    public UiText? buyButtonMoney;

    public UiImage? buyButtonMoneyIcon;

    /// <summary>Covers the buy button while the stand shown is owned.</summary>
    public SceneObject? allreadyBought;

    /// <summary>Covers the equip button while the stand shown is the one in use.</summary>
    public SceneObject? equiped;

    /// <summary>The highest stand index the arrows reach.</summary>
    public int StandsAvailable = 5;

    /// <summary>Price label colour while the stand is affordable.</summary>
    public Rgba TextColor = UpgradesMenu.AffordableText;

    public string[] titles = new string[TextKeys.StandCount];
    public string[] textDescription = new string[TextKeys.StandCount];

    /// <summary>The shared price table.</summary>
    public float[] prices = [];

    /// <summary>The stand shown.</summary>
    public int currentIndex;

    public TopUIVisualize? topUI;

    /// <summary>The equip button; only an owned stand can be put in use.</summary>
    public UiButton? EquipButton;

    /// <summary>Storage of the stand shown: lemons, sugar, ice cubes, cups (optional).</summary>
    public UiText?[] CapacityTexts = [];

    /// <summary>"2 / 8" (optional).</summary>
    public UiText? PageText;

    /// <summary>Shows the stand models in the scene.</summary>
    public StandManager? StandManager;

    protected override void OnCreated()
    {
        topUI = World.Find<TopUIVisualize>();
        StandManager ??= World.Find<StandManager>();
        buyButtonMoney ??= buyButton?.Object.GetInChildren<UiText>(includeInactive: true);
        for (var i = 0; i < titles.Length; i++)
        {
            titles[i] = I18n.Fields[TextKeys.StandName(i)];
            textDescription[i] = I18n.Fields[TextKeys.StandDescription(i)];
        }
        prices = Game_Variables.standPrices;
    }

    protected override void OnFirstTick() => visualize(currentIndex);

    protected override void OnActivated() => visualize(currentIndex);

    /// <summary>Back to the stand in use, with its umbrella and boombox.</summary>
    protected override void OnDeactivated()
    {
        StandManager?.ActivateStand();
        StandManager?.ActivateUpgrades();
    }

    public void visualize(int i)
    {
        if (i < 0 || i >= titles.Length)
        {
            EngineLog.Warning("StandsUI: no stand " + i);
            return;
        }
        titleText?.Text = titles[i] ?? "";
        descriptionText?.Text = textDescription[i] ?? "";
        if (StandsIcon != null && i < Icons.Length)
        {
            StandsIcon.Sprite = Icons[i];
        }
        PageText?.Text = (i + 1).ToString(CultureInfo.InvariantCulture) + " / " + (LastStand() + 1).ToString(CultureInfo.InvariantCulture);
        var capacity = UpgradeShop.CapacityOf(i);
        for (var k = 0; k < CapacityTexts.Length && k < capacity.Length; k++)
        {
            CapacityTexts[k]?.Text = capacity[k].ToString(CultureInfo.InvariantCulture);
        }
        BuyButtonChanger(i);
        equiped?.SetActive(i == Game_Variables.whichStand);
        allreadyBought?.SetActive(UpgradeShop.OwnsStand(i));
        if (EquipButton != null)
        {
            EquipButton.Interactable = UpgradeShop.OwnsStand(i) && i != Game_Variables.whichStand;
        }
        Preview(i);
    }

    /// <summary>Price label, button state and colours for stand i.</summary>
    public void BuyButtonChanger(int i)
    {
        var price = UpgradeShop.PriceOf(prices, i);
        var affordable = UpgradeShop.CanAfford(price);
        buyButtonMoney?.Text = Figures.Dollars(price);
        if (buyButton != null)
        {
            buyButton.Interactable = affordable && !UpgradeShop.OwnsStand(i);
        }
        buyButtonMoney?.Colour = affordable ? TextColor : UpgradesMenu.ShortText;
        buyButtonMoneyIcon?.Colour = affordable ? UpgradesMenu.AffordableIcon : UpgradesMenu.ShortIcon;
        allreadyBought?.SetActive(UpgradeShop.OwnsStand(i));
    }

    public void Next()
    {
        currentIndex = currentIndex + 1 > LastStand() ? 0 : currentIndex + 1;
        visualize(currentIndex);
    }

    public void Back()
    {
        currentIndex = currentIndex - 1 < 0 ? LastStand() : currentIndex - 1;
        visualize(currentIndex);
    }

    /// <summary>Buys the stand shown and puts it in use; nothing happens when it is owned already or the money is short.</summary>
    public void Buy()
    {
        var i = currentIndex;
        var price = UpgradeShop.PriceOf(prices, i);
        if (UpgradeShop.OwnsStand(i) || !UpgradeShop.CanAfford(price) || i < 0 || i >= Game_Variables.standBought.Length)
        {
            VesperConsole.LogRed("Stand " + i + " not bought");
            visualize(i);
            return;
        }
        UpgradeShop.Pay(MoneyFlow.Stand, price, topUI);
        Game_Variables.BuyStand(i);
        visualize(i);
    }

    /// <summary>Puts the stand shown in use; a stand not owned can't be.</summary>
    public void Equip()
    {
        if (!UpgradeShop.OwnsStand(currentIndex))
        {
            VesperConsole.LogRed("Stand " + currentIndex + " is not owned");
            visualize(currentIndex);
            return;
        }
        Game_Variables.EquipStand(currentIndex);
        VesperConsole.LogYellow("Stand in use: " + currentIndex);
        visualize(currentIndex);
    }

    // The arrows never go past the catalogue, whatever the scene asks for.
    private int LastStand() => Math.Clamp(StandsAvailable, 0, titles.Length - 1);

    /// <summary>Shows stand i in the scene, with the umbrella and boombox moved to it.</summary>
    private void Preview(int i)
    {
        if (StandManager == null || !IsActive)
        {
            return;
        }
        // The stand manager's preview control shows the stand after the one it showed last.
        StandManager.test = i - 1;
        StandManager.TestStands();
    }
}
