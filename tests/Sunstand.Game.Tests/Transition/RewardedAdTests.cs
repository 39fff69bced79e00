/*
 * Drives a rewarded advertisement through loading, showing and closing on a simulated host, and
 * checks what it reports. The tests that build an ad themselves use one helper, which writes the
 * ad's events to a shared list, so one comparison covers both which events came and their order.
 * Tests move time by running the host, and a load needs some of it before the ad counts as loaded.
 * The last test goes through the manager instead and reads its log and console lines.
 */
using Sunstand.Engine.UI;
using Sunstand.Game.Diagnostics;
using Sunstand.Game.Presentation;
using Sunstand.Game.Services;
using Sunstand.Game.Transition;

namespace Sunstand.Game.Tests.Transition;

public sealed class RewardedAdTests : IDisposable
{
    private readonly FlowFixture _f = new();
    private readonly List<string> _events = [];

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The handlers are attached before the ad is handed out, so nothing raised by LoadAd or Show
    /// can be missed in _events.
    /// </summary>
    private RewardedAd Ad(string unit = AdmobManager.ConfiguredAdUnitId)
    {
        var ad = new RewardedAd(_f.World, unit);
        ad.OnAdLoaded += () => _events.Add("loaded");
        ad.OnAdFailedToLoad += _ => _events.Add("failed to load");
        ad.OnAdOpening += () => _events.Add("opening");
        ad.OnAdFailedToShow += _ => _events.Add("failed to show");
        ad.OnUserEarnedReward += () => _events.Add("earned");
        ad.OnAdClosed += () => _events.Add("closed");
        return ad;
    }

    [Fact]
    public void An_advertisement_loads_after_a_moment_and_is_used_up_by_showing_it()
    {
        var ad = Ad();
        ad.LoadAd(new AdRequest());
        Assert.False(ad.IsLoaded());

        _f.Host.RunRealSeconds(RewardedAd.LoadSeconds + 0.1f);
        Assert.True(ad.IsLoaded());

        ad.Show();
        Assert.False(ad.IsLoaded());
        Assert.True(ad.IsShowing);
        // Checks half a second before the end, then runs one second to land half a second past it,
        // so the reward and the close must both fall in between.
        _f.Host.RunRealSeconds(RewardedAd.WatchSeconds - 0.5f);
        Assert.True(ad.IsShowing, "the card stays for its whole time");

        // Its time over, the card goes by itself: nobody has to find the close button.
        _f.Host.RunRealSeconds(1f);
        Assert.Equal(["loaded", "opening", "earned", "closed"], _events);
        Assert.False(ad.IsShowing);
        Assert.Null(_f.World.FindObjectNamed("RewardedAdCard"));
    }

    [Fact]
    public void Closing_early_earns_nothing_and_showing_again_fails()
    {
        var ad = Ad();
        ad.LoadAd(new AdRequest());
        _f.Host.RunRealSeconds(2);
        ad.Show();
        _f.Host.RunRealSeconds(2.1f);
        Assert.Equal("3", _f.Host.TextOf("RewardedAdCard/Timer/Seconds"));

        // With 3 on the counter, the six seconds after closing would be enough for a surviving
        // countdown to add "earned" to the list.
        _f.Host.Press("RewardedAdCard/Close");
        _f.Host.RunRealSeconds(6);
        ad.Show();

        Assert.Equal(["loaded", "opening", "closed", "failed to show"], _events);
    }

    [Fact]
    public void Without_an_ad_unit_the_load_fails()
    {
        var ad = Ad(unit: "");
        ad.LoadAd(new AdRequest());
        _f.Host.RunRealSeconds(2);

        Assert.False(ad.IsLoaded());
        Assert.Equal(["failed to load"], _events);
    }

    [Fact]
    public void The_card_covers_the_screen_and_takes_every_click()
    {
        var canvas = Ui.Canvas(_f.World);
        var pressed = 0;
        var button = UiKit.Button(canvas.Object, "Behind", "x");
        // Stretched over the canvas, the button would receive the click below if the card let it
        // through.
        button.Rect.Stretch();
        button.Clicked += () => pressed++;
        var ad = Ad();
        ad.LoadAd(new AdRequest());
        _f.Host.RunRealSeconds(2);

        ad.Show();
        _f.Host.Step();

        Assert.False(_f.Host.IsClickable("Behind"));
        _f.Host.ClickAt(960, 700);
        Assert.Equal(0, pressed);
    }

    [Fact]
    public void The_manager_logs_what_the_advertisement_reports()
    {
        VesperConsole.isReleased = false;
        var manager = _f.World.CreateObject("Ads").Add<AdmobManager>();
        _f.Host.RunRealSeconds(2);
        // No time passes after this call, so the lines checked below were written during the two
        // seconds before it or inside it.
        manager.LoadAdd();

        Assert.Contains(_f.Log, e => e.Message == "Add wurde geladen");
        Assert.Contains("<color=lime><b>Admob Manager</b> : ADD Loadet</color>", VesperConsole.ConsoleText, StringComparison.Ordinal);
        Assert.Contains("<color=yellow><b>ADMANAGER</b>  : START LOADING ADD</color>", VesperConsole.ConsoleText, StringComparison.Ordinal);
    }
}
