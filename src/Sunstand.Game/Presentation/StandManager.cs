using Sunstand.Engine.Core;
using Sunstand.Game.Art.Models;
using Sunstand.Game.State;

namespace Sunstand.Game.Presentation;

/// <summary>
/// Shows the stand in use and the upgrades that stand with it (the umbrella and the boombox),
/// once, on the first tick: a stand bought on the manager screen appears from the next scene on.
/// The seller and the shown upgrades are moved to the shown stand's spots for them.
/// </summary>
public sealed class StandManager : Component
{
    /// <summary>One model per stand index.</summary>
    public SceneObject[] LemonadeStands = [];

    /// <summary>[0] the umbrella, [1] the boombox.</summary>
    public SceneObject?[] Upgrades = [];

    /// <summary>The stand shown by the preview control.</summary>
    public int test;

    /// <summary>The seller behind the counter (optional).</summary>
    public SceneObject? Player;

    /// <summary>The stand model shown now, or null.</summary>
    public SceneObject? ShownStand { get; private set; }

    protected override void OnFirstTick()
    {
        ActivateStand();
        ActivateUpgrades();
    }

    public void ActivateStand()
    {
        var index = Game_Variables.whichStand;
        if ((uint)index >= (uint)LemonadeStands.Length)
        {
            // A stand number from a damaged save must not leave the scene without a stand.
            EngineLog.Warning($"StandManager: no stand model {index}; showing the first stand.");
            index = 0;
        }
        ShowOnly(index);
    }

    public void ActivateUpgrades()
    {
        foreach (var model in Upgrades)
        {
            model?.SetActive(false);
        }
        ShowUpgrade(0, Owns(Upgrade.Umbrella), StandModels.UmbrellaSpot);
        ShowUpgrade(1, Owns(Upgrade.Boombox), StandModels.BoomboxSpot);
    }

    /// <summary>Preview control: the next stand model, round and round.</summary>
    public void TestStands()
    {
        if (LemonadeStands.Length == 0)
        {
            return;
        }
        test++;
        if (test >= LemonadeStands.Length)
        {
            test = 0;
        }
        ShowOnly(test);
        foreach (var (slot, spot) in new[] { (0, StandModels.UmbrellaSpot), (1, StandModels.BoomboxSpot) })
        {
            if (slot < Upgrades.Length && Upgrades[slot] is { ActiveSelf: true } model)
            {
                MoveTo(model, spot);
            }
        }
    }

    private void ShowOnly(int index)
    {
        foreach (var stand in LemonadeStands)
        {
            stand.SetActive(false);
        }
        ShownStand = null;
        if ((uint)index < (uint)LemonadeStands.Length)
        {
            ShownStand = LemonadeStands[index];
            ShownStand.SetActive(true);
        }
        if (Player != null)
        {
            MoveTo(Player, StandModels.PlayerSpot);
        }
    }

    private void ShowUpgrade(int slot, bool owned, string spot)
    {
        if (!owned || slot >= Upgrades.Length || Upgrades[slot] is not { } model)
        {
            return;
        }
        model.SetActive(true);
        MoveTo(model, spot);
    }

    /// <summary>Puts a model on the shown stand's anchor of that name, if the stand has one.</summary>
    private void MoveTo(SceneObject model, string spot)
    {
        if (ShownStand?.Find(spot) is { } anchor)
        {
            model.Transform.Position = anchor.Transform.Position;
            model.Transform.Rotation = anchor.Transform.Rotation;
        }
    }

    private static bool Owns(int upgrade) =>
        upgrade < Game_Variables.upgradeBought.Length && Game_Variables.upgradeBought[upgrade];
}
