using Sunstand.Engine.Core;
using Sunstand.Engine.Input;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Day;
using Sunstand.Game.Options;
using Sunstand.Game.Presentation;
using Sunstand.Game.Presentation.Windows;
using Sunstand.Game.Settings;
using Sunstand.Game.Texts;
using Sunstand.Game.Transition;
using Sunstand.Engine.Sprites;
using static Sunstand.Game.Art.AreaColours;

namespace Sunstand.Game.Areas;

/// <summary>
/// The day screen: the clock, the speed and pause controls, the pause screen, and the control
/// that opens the stand.
/// </summary>
internal static class DayScreen
{
    public sealed record Parts(SceneObject GameUI, SceneObject OpenStand);

    public static Parts Build(SceneObject canvas, GameHandler handler)
    {
        var text = I18n.Fields;

        var open = UiKit.Button(canvas, "OpenStand", text[TextKeys.DayOpenStand], ButtonKind.Primary, icon: Icons.Stand);
        open.Rect.Place(Anchors.Bottom, 0f, -96f, 560f, UiKit.ButtonHeight);
        open.Graphic!.Shadow = UiKit.CardShadow;
        open.Clicked += () =>
        {
            if (!GameHandler.isGameRunning)
            {
                handler.StartDay();
            }
            open.Object.SetActive(false);
        };

        // The street pans with the arrows while no panel is open.
        if (canvas.Get<UiCanvas>() is { } streetCanvas)
        {
            streetCanvas.LeavesArrowsToGame = true;
        }
        var gameUi = Ui.Panel(canvas, "DayScreen");
        gameUi.Stretch();
        var controls = gameUi.Object.Add<GameTimeButton>();

        var clockCard = UiKit.Card(gameUi.Object, "ClockCard");
        clockCard.Rect.Place(Anchors.TopRight, -UiKit.ScreenMargin, 136f, 256f, UiKit.ButtonHeight);
        Ui.Icon(clockCard.Object, "Icon", Icons.Clock).Rect.Place(Anchors.Left, 16f, 0f, 56f, 56f);
        var clockText = UiKit.Label(clockCard.Object, "Time", GameUiManager.TimeText(0, GameUiManager.TwelveHours), TextRole.Heading, align: TextAlign.Centre);
        clockText.Wrap = false;
        clockText.Rect.Stretch(80f, 0f, 16f, 0f);
        var clock = clockCard.Object.Add<ClockDisplay>();
        clock.Text = clockText;
        clock.Clock = clockCard.Object.Add<GameUiManager>();

        var speed = UiKit.Button(gameUi.Object, "Speed", GameTimeButton.TimeString(), ButtonKind.Neutral, small: true, icon: Icons.FastForward);
        speed.Rect.Place(Anchors.TopRight, -UiKit.ScreenMargin - 64f - 16f, 240f, 160f, UiKit.SmallButtonHeight);
        controls._text = speed.Object.FindDescendant("Label")?.Get<UiText>();
        speed.Clicked += controls.ToggleTime;
        // The tooltip names what a click does, with the key (or the pad's button, when the pad
        // was used last) that does the same.
        Tooltips.Add(speed.Object, () => Prompted(speed, GameTimeManager.TimeMultiplicator == 1 ? KeyAction.SpeedFast : KeyAction.SpeedNormal),
            static k => I18n.Format(k.Action == KeyAction.SpeedFast ? TextKeys.TooltipSpeedFast : TextKeys.TooltipSpeedNormal, KeyNames.Prompt(k.Action, k.Device)));

        var pause = UiKit.IconButton(gameUi.Object, "Pause", Icons.Pause);
        pause.Rect.Place(Anchors.TopRight, -UiKit.ScreenMargin, 240f, UiKit.SmallButtonHeight, UiKit.SmallButtonHeight);
        pause.Clicked += () => controls.TogglePause(true);
        Tooltips.Add(pause.Object, () => Prompted(pause, KeyAction.Pause), static k => I18n.Format(TextKeys.TooltipPause, KeyNames.Prompt(k.Action, k.Device)));

        var pauseScreen = BuildPauseScreen(canvas, controls);
        controls.PauseScreen = pauseScreen;
        var keys = gameUi.Object.Add<DayKeys>();
        keys.Controls = controls;
        gameUi.Object.Add<AwayPause>().Controls = controls;
        return new Parts(gameUi.Object, open.Object);
    }

    private const float PauseCardWidth = 640f;
    private const float PauseCardHeight = 624f;
    private const float PauseButtonWidth = 440f;
    private const float PauseButtonGap = 16f;
    private const int PauseButtonCount = 4;

    /// <summary>The day's overview topic of the help panel.</summary>
    private const int DayHelpTopic = 0;

    // What a prompt's text depends on, so the tooltip is made again only when one of them changes.
    private static (KeyAction Action, InputDevice Device, Key Key) Prompted(UiButton button, KeyAction action) =>
        (action, button.World.Input.LastDevice, KeyBindings.KeyOf(action));

    private static SceneObject BuildPauseScreen(SceneObject canvas, GameTimeButton controls)
    {
        var text = I18n.Fields;
        var dim = Ui.Image(canvas, "PauseScreen", Night.WithAlpha(0.55f));
        dim.Rect.Stretch();
        var card = UiKit.Card(dim.Object, "Card");
        card.Rect.Place(Anchors.Centre, 0f, 0f, PauseCardWidth, PauseCardHeight);
        var title = UiKit.Label(card.Object, "Title", text[TextKeys.DayPaused], TextRole.Title, align: TextAlign.Centre);
        title.Rect.Place(Anchors.Top, 0f, 40f, PauseCardWidth - 64f, 72f);

        var resume = PauseButton(card.Object, "Resume", text[TextKeys.DayResume], ButtonKind.Primary, 0, Icons.Play);
        resume.KeyRole = ButtonKeyRole.Default | ButtonKeyRole.Cancel;
        resume.Clicked += () => controls.TogglePause(false);

        var help = PauseButton(card.Object, "PauseHelp", text[TextKeys.PauseHelp], ButtonKind.Neutral, 1, Icons.Sun);
        help.Clicked += () => dim.World.Find<HelpMenu>(includeInactive: true)?.OpenHelpMenu(DayHelpTopic);

        // The options over the pause card; the language stays as it is during a day.
        var optionsPage = Ui.Panel(dim.Object, "PauseOptionsPage").Stretch().Object;
        OptionsScreenBuilder.BuildForDay(optionsPage, canvas, () => optionsPage.SetActive(false));
        var options = PauseButton(card.Object, "PauseOptions", text[TextKeys.PauseOptions], ButtonKind.Neutral, 2, ShellIcons.Gear);
        options.Clicked += () => optionsPage.SetActive(true);

        // Leaving mid-day throws the day away: the player is told so and asked first.
        var quitDialog = MenuDialogs.Build(dim.Object, "QuitDayDialog", text[TextKeys.PauseQuitTitle], text[TextKeys.PauseQuitText],
            text[TextKeys.CommonNo], text[TextKeys.PauseQuit], ButtonKind.Destructive, () => QuitToStartMenu(controls));
        var quit = PauseButton(card.Object, "PauseQuit", text[TextKeys.PauseQuit], ButtonKind.Neutral, 3, icon: null);
        quit.Clicked += () => quitDialog.Panel.SetActive(true);

        // A pause screen opens on its own buttons, whatever was open over them when the day went on.
        dim.Object.Add<OpensOnItsOwn>().Panels = [optionsPage, quitDialog.Panel];
        optionsPage.SetActive(false);
        dim.Object.SetActive(false);
        return dim.Object;
    }

    private static UiButton PauseButton(SceneObject card, string name, string label, ButtonKind kind, int row, Sprite? icon)
    {
        var button = UiKit.Button(card, name, label, kind, icon: icon);
        var fromBottom = 40f + ((PauseButtonCount - 1 - row) * (UiKit.ButtonHeight + PauseButtonGap));
        button.Rect.Place(Anchors.Bottom, 0f, -fromBottom, PauseButtonWidth, UiKit.ButtonHeight);
        return button;
    }

    /// <summary>The day in progress is dropped: the game goes on from its last evening's save when loaded again.</summary>
    private static void QuitToStartMenu(GameTimeButton controls)
    {
        controls.TogglePause(false);
        GameHandler.AbandonDay();
        controls.World.LoadScene(LoadingGame.FirstMenuBuildIndex);
    }
}
