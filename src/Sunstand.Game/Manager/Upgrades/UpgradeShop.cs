using Sunstand.Engine.Core;
using Sunstand.Game.Diagnostics;
using Sunstand.Game.Presentation;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Manager.Upgrades;

/// <summary>
/// What the upgrade, stand and area pages share: how a purchase is paid and the pitcher size
/// the pitcher upgrades give.
/// </summary>
public static class UpgradeShop
{
    /// <summary>Upgrade indices of the four pitchers, smallest first, and the cups each holds.</summary>
    public static readonly IReadOnlyList<(int Upgrade, int Cups)> Pitchers = [(Upgrade.Pitcher1, 6), (Upgrade.Pitcher2, 7), (Upgrade.Pitcher3, 8), (Upgrade.Pitcher4, 9)];

    /// <summary>The price at an index of a price table; a missing entry costs nothing and is logged.</summary>
    public static float PriceOf(float[]? prices, int index)
    {
        if (prices != null && index >= 0 && index < prices.Length)
        {
            return prices[index];
        }
        EngineLog.Warning("Shop: no price " + index);
        return 0f;
    }

    /// <summary>Whether the player has the money for a price (the exact amount is enough).</summary>
    public static bool CanAfford(float price) => Game_Variables.money >= price;

    public static bool OwnsUpgrade(int index) =>
        Game_Variables.upgradeBought is { } owned && index >= 0 && index < owned.Length && owned[index];

    public static bool OwnsStand(int index) =>
        Game_Variables.standBought is { } owned && index >= 0 && index < owned.Length && owned[index];

    /// <summary>Takes the money for a purchase, flashes the money display red and redraws the top bar.</summary>
    public static void Pay(MoneyFlow flow, float price, TopUIVisualize? topUI)
    {
        Cashbook.Pay(flow, price);
        topUI?.MoneyFlash("red");
        topUI?.RefreshTopUI();
        VesperConsole.LogRed("Bought for " + Figures.Dollars(price) + ", left " + Figures.Dollars(Game_Variables.money));
    }

    /// <summary>
    /// Sets the pitcher size from the pitcher upgrades: the largest owned pitcher counts; with
    /// none owned the size stays as it is.
    /// </summary>
    public static void ApplyPitcherSize()
    {
        foreach (var (upgrade, cups) in Pitchers)
        {
            if (OwnsUpgrade(upgrade))
            {
                Game_Variables.SetPitcherSize(cups);
            }
        }
    }

    /// <summary>Storage of a stand (lemons, sugar, ice, cups), by the same rule as the stand in use.</summary>
    public static int[] CapacityOf(int stand) => Game_Variables.StorageSize(stand);
}
