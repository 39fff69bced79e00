using System.Globalization;
using Sunstand.Engine.Core;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Presentation;

namespace Sunstand.Game.Services;

/// <summary>
/// The scene side of the local rewarded advertisement: the timer of a load, and the
/// full-screen card with its countdown and close button while the advertisement plays; the
/// card goes by itself when the countdown ends, or earlier by its close button.
/// </summary>
public sealed class RewardedAdRunner : Component
{
    /// <summary>Above every screen of the game, fades included.</summary>
    public const int CardDrawOrder = 1000;

    private SceneObject? _card;
    /// <summary>
    /// Set by BuildCard, so the card must be built before ShowCard writes the first number.
    /// </summary>
    private UiText? _countdown;

    /// <summary>
    /// Tests IsDestroyed as well as null, because a card destroyed other than through Close leaves
    /// its reference behind.
    /// </summary>
    public bool IsShowing => _card is { IsDestroyed: false };

    /// <summary>Seconds left until the reward, while the card is up.</summary>
    public int SecondsLeft { get; private set; }

    public void BeginLoad(float seconds, Action done) => StartSequence(AfterRealSeconds(seconds, done));

    public void ShowCard(int seconds, Action earned, Action closed)
    {
        _card = BuildCard(() => Close(closed));
        SecondsLeft = seconds;
        ShowCountdown();
        StartSequence(Countdown(earned, closed));
    }

    private static IEnumerator<Wait> AfterRealSeconds(float seconds, Action done)
    {
        yield return Wait.RealSeconds(seconds);
        done();
    }

    // Watched to the end, the advertisement is over: the reward comes and the card goes by itself.
    private IEnumerator<Wait> Countdown(Action earned, Action closed)
    {
        while (SecondsLeft > 0 && IsShowing)
        {
            yield return Wait.RealSeconds(1f);
            SecondsLeft--;
            ShowCountdown();
        }
        if (IsShowing)
        {
            earned();
            Close(closed);
        }
    }

    /// <summary>
    /// A repeated click finds no card and returns, so closed runs at most once per card. The card
    /// is cleared before the callback, which therefore already sees IsShowing as false.
    /// </summary>
    private void Close(Action closed)
    {
        if (!IsShowing)
        {
            return;
        }
        _card!.Destroy();
        _card = null;
        closed();
    }

    private void ShowCountdown()
    {
        if (_countdown != null)
        {
            _countdown.Text = SecondsLeft > 0 ? SecondsLeft.ToString(CultureInfo.InvariantCulture) : "";
        }
    }

    private SceneObject BuildCard(Action close)
    {
        var canvas = Ui.Canvas(World, "RewardedAdCard", CardDrawOrder, Object);
        var back = Ui.Image(canvas.Object, "Back", Palette.Sky);
        back.Rect.Stretch();
        var sun = Ui.Icon(canvas.Object, "Sun", Icons.Sun);
        sun.Rect.Place(Anchors.Centre, 0, -140, 420, 420);
        var lemon = Ui.Icon(canvas.Object, "Lemon", Icons.Lemon);
        lemon.Rect.Place(Anchors.Centre, 0, -140, 260, 260);
        var title = Ui.Text(canvas.Object, "Title", "SUNSTAND", 96, Palette.White, TextAlign.Centre);
        title.Bold = true;
        title.Wrap = false;
        title.Rect.Place(Anchors.Centre, 0, 170, 1200, 120);
        // The same size and height as the close button opposite.
        var ring = Ui.Image(canvas.Object, "Timer", Palette.Night, UiKit.ButtonHeight * 0.5f);
        ring.Rect.Place(Anchors.TopLeft, 48, 48, UiKit.ButtonHeight, UiKit.ButtonHeight);
        _countdown = Ui.Text(ring.Object, "Seconds", "", 44, Palette.White, TextAlign.Centre);
        _countdown.Bold = true;
        _countdown.Wrap = false;
        _countdown.Rect.Stretch();
        var closeButton = UiKit.IconButton(canvas.Object, "Close", Icons.Close, ButtonKind.Neutral, small: false);
        closeButton.Rect.Place(Anchors.TopRight, -48, 48, UiKit.ButtonHeight, UiKit.ButtonHeight);
        closeButton.Clicked += close;
        return canvas.Object;
    }
}
