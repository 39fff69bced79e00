using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.State;

namespace Sunstand.Game.Manager.Marketing;

/// <summary>The marketing options: the marketing skill unlocks them one by one, in order.</summary>
public sealed class MarketingMenuManger : Component
{
    /// <summary>One lock overlay per marketing option.</summary>
    public SceneObject?[] lockedAdvertisments = new SceneObject?[5];

    public UiImage?[] AdvertismentBack = new UiImage?[5];
    public SceneObject?[] CancelButtons = new SceneObject?[5];

    protected override void OnFirstTick() => CheckUnlock();

    protected override void OnActivated() => CheckUnlock();

    /// <summary>Every lock shown, then the first n hidden, n being the marketing skill.</summary>
    public void CheckUnlock()
    {
        foreach (var overlay in lockedAdvertisments)
        {
            overlay?.SetActive(true);
        }
        var unlocked = Math.Clamp(Game_Variables.marketingSkill, 0, lockedAdvertisments.Length);
        for (var i = 0; i < unlocked; i++)
        {
            lockedAdvertisments[i]?.SetActive(false);
        }
    }
}
