/*
 * Assembles the UI of a running day on a given canvas and wires its buttons. Build creates the
 * button that opens the stand, then the day panel with its clock, speed and pause buttons, and
 * last the pause screen. One GameTimeButton on the day panel serves the speed, pause and resume
 * clicks, so it is created before the buttons and gets its label and pause screen as they come
 * into being. The returned Parts let the caller show and hide the pieces.
 */
using System.Numerics;
using Sunstand.Engine;
using static Sunstand.Game.AreaColours;

namespace Sunstand.Game;

/// <summary>
/// The day screen: the clock, the speed and pause controls, the pause screen, and the control
/// that opens the stand.
/// </summary>
internal static class DayScreen
{
    /// <summary>
    /// As Build returns them, the day panel and the open button are still active and only the pause
    /// screen is switched off.
    /// </summary>
    public sealed record Parts(SceneObject GameUI, SceneObject OpenStand, SceneObject PauseScreen, GameTimeButton Controls);

    public static Parts Build(SceneObject canvas, GameHandler handler)
    {
        var text = I18n.Fields;

        var open = Ui.Button(canvas, "OpenStand", text[TextKeys.DayOpenStand], Lemon, Night, 40f, 44f);
        open.Rect.Place(Anchors.Bottom, 0f, -96f, 520f, 104f);
        open.Graphic!.Shadow = new UiShadow(Night.WithAlpha(0.25f), new Vector2(0f, 6f), 12f);
        open.Colours = new ButtonColours(Lemon, Lemon.Shade(0.08f), LemonDark, Sand);
        SetBold(open);
        // The day starts only if none is running, but the button hides itself either way, so a
        // click during a running day merely removes it.
        open.Clicked += () =>
        {
            if (!GameHandler.isGameRunning)
            {
                handler.StartDay();
            }
            open.Object.SetActive(false);
        };

        var gameUi = Ui.Panel(canvas, "DayScreen");
        gameUi.Stretch();
        var controls = gameUi.Object.Add<GameTimeButton>();

        var clockCard = Ui.Image(gameUi.Object, "ClockCard", Cream, 24f);
        clockCard.Rect.Place(Anchors.TopRight, -32f, 140f, 250f, 88f);
        clockCard.Shadow = new UiShadow(Night.WithAlpha(0.25f), new Vector2(0f, 6f), 12f);
        Ui.Icon(clockCard.Object, "Icon", AreaSprites.Clock).Rect.Place(Anchors.Left, 18f, 0f, 56f, 56f);
        var clockText = Ui.Text(clockCard.Object, "Time", GameUiManager.TimeText(0, Game_Variables.UsTimeShow), 40f, Night, TextAlign.Centre);
        clockText.Bold = true;
        clockText.Wrap = false;
        // The left inset of 80 keeps the time clear of the icon, which ends at 18 + 56 = 74.
        clockText.Rect.Stretch(80f, 0f, 16f, 0f);
        var clock = clockCard.Object.Add<ClockDisplay>();
        clock.Text = clockText;
        clock.Clock = clockCard.Object.Add<GameUiManager>();

        var speed = Ui.Button(gameUi.Object, "Speed", GameTimeButton.TimeString(), Sand, Night, 34f, 32f);
        // The offset of 136 is the pause button's margin of 32 plus its width of 88 plus a gap of
        // 16. Together the two buttons span 146 + 16 + 88 = 250, the width of the clock card
        // above.
        speed.Rect.Place(Anchors.TopRight, -136f, 252f, 146f, 64f);
        speed.Colours = new ButtonColours(Sand, Sand.Shade(0.08f), Sand.Shade(-0.1f), Sand);
        SetBold(speed);
        controls._text = speed.Object.GetInChildren<UiText>();
        speed.Clicked += controls.ToggleTime;

        var pause = Ui.Button(gameUi.Object, "Pause", "", Sand, Night, 30f, 32f);
        pause.Rect.Place(Anchors.TopRight, -32f, 252f, 88f, 64f);
        pause.Colours = new ButtonColours(Sand, Sand.Shade(0.08f), Sand.Shade(-0.1f), Sand);
        Ui.Icon(pause.Object, "Icon", AreaSprites.Pause).Rect.Place(Anchors.Centre, 0f, 0f, 44f, 44f);
        // Pause passes true and resume passes false, so each button asks for a definite state and
        // a repeated click does not ask for the opposite one.
        pause.Clicked += () => controls.TogglePause(true);

        var pauseScreen = BuildPauseScreen(canvas, controls);
        controls.PauseScreen = pauseScreen;
        return new Parts(gameUi.Object, open.Object, pauseScreen, controls);
    }

    /// <summary>
    /// The dimmed full-size image is the root that gets returned, so switching it on or off takes
    /// the card and resume button with it. It is switched off only after everything inside has been
    /// built.
    /// </summary>
    private static SceneObject BuildPauseScreen(SceneObject canvas, GameTimeButton controls)
    {
        var text = I18n.Fields;
        var dim = Ui.Image(canvas, "PauseScreen", Night.WithAlpha(0.55f));
        dim.Rect.Stretch();
        var card = Ui.Image(dim.Object, "Card", Cream, 24f);
        card.Rect.Place(Anchors.Centre, 0f, 0f, 560f, 300f);
        card.Shadow = new UiShadow(Night.WithAlpha(0.25f), new Vector2(0f, 6f), 12f);
        var title = Ui.Text(card.Object, "Title", text[TextKeys.DayPaused], 56f, Night, TextAlign.Centre);
        title.Bold = true;
        title.Rect.Place(Anchors.Top, 0f, 32f, 496f, 80f);
        var resume = Ui.Button(card.Object, "Resume", text[TextKeys.DayResume], Lemon, Night, 30f, 44f);
        resume.Rect.Place(Anchors.Bottom, 0f, -40f, 320f, 88f);
        resume.Colours = new ButtonColours(Lemon, Lemon.Shade(0.08f), LemonDark, Sand);
        Ui.Icon(resume.Object, "Icon", AreaSprites.Play).Rect.Place(Anchors.Left, 24f, 0f, 40f, 40f);
        resume.Clicked += () => controls.TogglePause(false);
        dim.Object.SetActive(false);
        return dim.Object;
    }

    /// <summary>
    /// Affects only the first text found under the button; a button without one is left as it is.
    /// </summary>
    private static void SetBold(UiButton button)
    {
        if (button.Object.GetInChildren<UiText>() is { } label)
        {
            label.Bold = true;
        }
    }
}
