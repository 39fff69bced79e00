using Sunstand.Engine.Core;

namespace Sunstand.Game.Services;

/// <summary>The advertising service as a whole: it only needs to be started once.</summary>
public static class RewardedAds
{
    public static bool IsInitialized { get; private set; }

    /// <summary>The state a run starts with.</summary>
    internal static void ResetToStartValues()
        => IsInitialized = false;

    public static void Initialize(Action onComplete)
    {
        IsInitialized = true;
        onComplete();
    }
}

/// <summary>A plain request without targeting; one is built and reused.</summary>
public sealed class AdRequest
{
}

/// <summary>
/// A rewarded advertisement served by the game itself, without any network: it becomes
/// loaded a moment after it is asked for, and showing it puts a full-screen card of the
/// game's own up for a few seconds with a countdown and a close button. It raises the six
/// events a rewarded advertisement has. Once shown it is used up until it is loaded again.
/// </summary>
public sealed class RewardedAd : IDisposable
{
    /// <summary>Real seconds a load takes.</summary>
    public const float LoadSeconds = 1.5f;

    /// <summary>Real seconds the card must stay up for the reward.</summary>
    public const int WatchSeconds = 5;

    private readonly World _world;
    private RewardedAdRunner? _runner;
    private bool _loading;
    private bool _loaded;
    private bool _disposed;

    public RewardedAd(World world, string adUnitId)
    {
        _world = world;
        AdUnitId = adUnitId;
    }

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action<string>? OnAdFailedToShow;
    public event Action? OnUserEarnedReward;
    public event Action? OnAdClosed;

    public string AdUnitId { get; }

    /// <summary>The card is on screen.</summary>
    public bool IsShowing => _runner is { IsShowing: true };

    public bool IsLoaded() => _loaded && !_disposed;

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (_disposed || _loading || _loaded)
        {
            return;
        }
        var runner = Runner();
        _loading = true;
        runner.BeginLoad(LoadSeconds, FinishLoad);
    }

    /// <summary>Puts the card up. An advertisement that is not loaded fails to show and says so.</summary>
    public void Show()
    {
        if (!IsLoaded() || IsShowing)
        {
            OnAdFailedToShow?.Invoke(_disposed ? "The advertisement was disposed." : "No advertisement is loaded.");
            return;
        }
        _loaded = false;
        OnAdOpening?.Invoke();
        Runner().ShowCard(WatchSeconds, Earned, Closed);
    }

    public void Dispose()
    {
        _disposed = true;
        _loaded = false;
        _loading = false;
        if (_runner != null && !_runner.IsDestroyed)
        {
            _runner.Object.Destroy();
        }
        _runner = null;
    }

    private void FinishLoad()
    {
        _loading = false;
        if (_disposed)
        {
            return;
        }
        if (string.IsNullOrWhiteSpace(AdUnitId))
        {
            OnAdFailedToLoad?.Invoke("No ad unit is configured.");
            return;
        }
        _loaded = true;
        OnAdLoaded?.Invoke();
    }

    private void Earned() => OnUserEarnedReward?.Invoke();

    private void Closed() => OnAdClosed?.Invoke();

    // The runner lives in the current scene; a new scene takes it (and a half-finished load) away.
    private RewardedAdRunner Runner()
    {
        if (_runner == null || _runner.IsDestroyed || _runner.Object.IsDestroyed)
        {
            _loading = false;
            var holder = _world.CreateObject("RewardedAd");
            _runner = holder.Add<RewardedAdRunner>();
        }
        return _runner;
    }
}
