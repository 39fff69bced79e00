/*
 * Wraps a single rewarded ad, created and first loaded on the component's first tick, and answers
 * the end-of-day report that asks for it. EndDayStats finds this component in the world and passes
 * itself to UserChoseToWatchAd, which calls back GiveAdvertisingBoni with whether the ad was
 * shown. The ad's event handlers only log, so no game state depends on them.
 */
using Sunstand.Engine.Core;
using Sunstand.Game.Diagnostics;
using Sunstand.Game.Services;

namespace Sunstand.Game.Transition;

/// <summary>
/// Prepares one rewarded advertisement per selling day and shows it when the player asks for
/// the end-of-day bonus. The bonus is paid as soon as the advertisement starts; what the
/// advertisement reports afterwards only goes to the developer console.
/// </summary>
public sealed class AdmobManager : Component
{
    /// <summary>The rewarded ad unit this build uses.</summary>
    public const string ConfiguredAdUnitId = "sunstand-rewarded-dayend";

    public RewardedAd? rewardedAd;
    public string adUnitId = ConfiguredAdUnitId;
    public EndDayStats? enddayStats;
    public AdRequest? request;

    protected override void OnFirstTick()
    {
        RewardedAds.Initialize(static () => { });
        adUnitId = ConfiguredAdUnitId;
        rewardedAd = new RewardedAd(World, adUnitId);
        request = new AdRequest();
        // Handlers are attached before LoadAd so that no outcome of the first load goes
        // unreported.
        rewardedAd.OnAdLoaded += HandleRewardedAdLoaded;
        rewardedAd.OnAdFailedToLoad += HandleRewardedAdFailedToLoad;
        rewardedAd.OnAdOpening += HandleRewardedAdOpening;
        rewardedAd.OnAdFailedToShow += HandleRewardedAdFailedToShow;
        rewardedAd.OnUserEarnedReward += HandleUserEarnedReward;
        rewardedAd.OnAdClosed += HandleRewardedAdClosed;
        rewardedAd.LoadAd(request);
    }

    /// <summary>
    /// The ad is still null if the component is destroyed before its first tick.
    /// </summary>
    protected override void OnDestroyed() => rewardedAd?.Dispose();

    public void LoadAdd()
    {
        // Both fields stay null until the first tick has run; later loads reuse the same ad and
        // request.
        if (rewardedAd != null && request != null)
        {
            rewardedAd.LoadAd(request);
        }
        VesperConsole.LogYellow("<b>ADMANAGER</b>  : START LOADING ADD");
    }

    public void UserChoseToWatchAd(EndDayStats stats)
    {
        enddayStats = stats;
        if (rewardedAd != null && rewardedAd.IsLoaded())
        {
            rewardedAd.Show();
            VesperConsole.LogGreen("<b>Admob Manager</b> : ADD wurde angezeigt");
            // Pays the amount fixed when the report opened, then resets the report count: with
            // three reports counted, a day profit of 40 pays 75 percent, 30.
            stats.GiveAdvertisingBoni(true);
        }
        else
        {
            VesperConsole.LogRed("<b>Admob Manager</b> : ADD Wurde nicht angezeigt");
            // Only opens the report's error panel; nothing is paid and the report count is kept.
            stats.GiveAdvertisingBoni(false);
        }
    }

    public void HandleRewardedAdLoaded()
    {
        VesperConsole.LogGreen("<b>Admob Manager</b> : ADD Loadet");
        EngineLog.Info("Add wurde geladen");
    }

    public void HandleRewardedAdFailedToLoad(string error) => VesperConsole.LogRed("<b>Admob Manager</b> : Failed to Load ADD");

    public void HandleRewardedAdOpening() => VesperConsole.LogYellow("<b>Admob Manager</b> : ADD wurde geöffnet");

    public void HandleRewardedAdFailedToShow(string error) => VesperConsole.LogRed("<b>Admob Manager</b> : Failed to SHOW ADD");

    public void HandleRewardedAdClosed() => VesperConsole.LogRed("<b>Admob Manager</b> : ADD CLOSED");

    /// <summary>
    /// Paying here as well would pay twice, as UserChoseToWatchAd has already done it.
    /// </summary>
    public void HandleUserEarnedReward() => VesperConsole.LogGreen("<b>Admob Manager</b> : ADD WATCHED, REward Given");
}
