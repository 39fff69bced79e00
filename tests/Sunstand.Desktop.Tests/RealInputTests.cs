/*
 * Drives the shared window with real X key presses and clicks, and checks that buttons, shortcuts,
 * the pause screen and dialogues respond. A test loads its scene first and then creates a
 * RealInput, which shows and focuses the window and hides it again when disposed. What is sent
 * takes effect only when frames run, so Frames is called before a result is read. The Window
 * collection keeps these tests from running in parallel with others that use the same window.
 */
using Sunstand.Desktop.Showcase;
using Sunstand.Engine.UI;
using Sunstand.Game.Areas;
using Sunstand.Game.Day;

namespace Sunstand.Desktop.Tests;

[Collection("Window")]
public sealed class RealInputTests(WindowFixture fixture)
{
    /// <summary>
    /// Looked up on each use, so it follows whatever world the session holds after a Load.
    /// </summary>
    private Engine.Core.World World => fixture.RequireSession().World;

    [RealInputFact]
    public void A_click_with_no_time_between_press_and_release_presses_the_button()
    {
        fixture.Load(ShowcaseScene.Name, 1280, 720);
        using var real = new RealInput(fixture);
        var button = World.FindObjectNamed("BuyButton")!;
        var clicks = 0;
        button.Get<UiButton>()!.Clicked += () => clicks++;

        real.Click(button.Get<UiRect>()!.WindowRect.Centre);
        real.Frames(2);

        // Exactly one: zero would mean the press was lost between two polls, two that it was
        // counted twice.
        Assert.Equal(1, clicks);
    }

    // xdotool presses and lets go of Control in no time: by the frame that reads the keys, Control
    // is up again, and the letter must still be read as Ctrl+Z.
    [RealInputFact]
    public void A_quick_Ctrl_Z_is_one_undo_and_a_quick_Ctrl_Shift_Z_one_redo()
    {
        fixture.Load(ShowcaseScene.Name, 1280, 720);
        using var real = new RealInput(fixture);
        var counter = World.FindObjectNamed("BuyButton")!.Add<ShortcutCounter>();
        // Lets the new component take part in frames before any key is sent.
        real.Frames(2);

        real.Key("ctrl+z");
        real.Frames(3);
        real.Key("ctrl+shift+z");
        real.Frames(3);

        // Ctrl+Shift+Z must count as redo alone; were it read as undo as well, the result would be
        // (2, 1).
        Assert.Equal((1, 1), (counter.Undos, counter.Redos));
    }

    /// <summary>
    /// Adds up presses frame by frame, so the test can still read them some frames after the keys
    /// were handled.
    /// </summary>
    private sealed class ShortcutCounter : Engine.Core.Component
    {
        public int Undos;
        public int Redos;

        protected override void OnFrameTick()
        {
            Undos += World.Input.WasPressed(Engine.Input.Key.Undo) ? 1 : 0;
            Redos += World.Input.WasPressed(Engine.Input.Key.Redo) ? 1 : 0;
        }
    }

    /// <summary>
    /// Brings a loaded busy preview to a running, unpaused day and returns its pause control. It
    /// asserts both states, so that a later pause can only come from what the test itself does.
    /// </summary>
    private GameTimeButton StartBusyDay(RealInput real)
    {
        var controls = World.Find<GameTimeButton>()!;
        // Showing the window took the focus a moment after the first frames, which paused the day.
        controls.TogglePause(false);
        real.Frames(2);
        Assert.True(GameHandler.isGameRunning, "the day did not start");
        Assert.False(controls.IsPaused);
        return controls;
    }

    [RealInputFact]
    public void A_tap_of_Space_pauses_the_day_and_another_resumes_it()
    {
        fixture.Load(AreaSceneBuilder.BusyPreview, 1280, 720);
        using var real = new RealInput(fixture);
        var controls = StartBusyDay(real);

        real.Key("space");
        real.Frames(2);
        Assert.True(controls.IsPaused);
        // The pause acts through the world's clock: a scale of 0 stops it, and resuming must bring
        // it above 0.
        Assert.Equal(0f, World.Clock.TimeScale);

        real.Key("space");
        real.Frames(2);
        Assert.False(controls.IsPaused);
        Assert.True(World.Clock.TimeScale > 0f);
    }

    [RealInputFact]
    public void Escape_opens_the_pause_screen_Tab_rings_its_button_and_Enter_presses_it()
    {
        fixture.Load(AreaSceneBuilder.BusyPreview, 1280, 720);
        using var real = new RealInput(fixture);
        var controls = StartBusyDay(real);
        var keyboard = PointerRouter.For(World).Keyboard;

        real.Key("Escape");
        real.Frames(2);
        Assert.True(controls.IsPaused);

        real.Key("Tab");
        real.Frames(2);
        Assert.Equal("Resume", keyboard.Focused?.Object.Name);

        real.Key("Return");
        real.Frames(2);
        Assert.False(controls.IsPaused);
        Assert.Null(keyboard.Focused);

        // Escape on the pause screen closes it as well.
        real.Key("Escape");
        real.Frames(2);
        real.Key("Escape");
        real.Frames(2);
        Assert.False(controls.IsPaused);
    }

    [RealInputFact]
    public void Leaving_the_window_pauses_a_running_day()
    {
        fixture.Load(AreaSceneBuilder.BusyPreview, 1280, 720);
        using var real = new RealInput(fixture);
        var controls = StartBusyDay(real);

        // Frames run without the focus so that the game can notice the loss. The day must still be
        // paused after the focus returns: coming back does not resume it.
        real.FocusElsewhere();
        real.Frames(3);
        real.FocusGame();
        real.Frames(3);

        Assert.True(controls.IsPaused, "the day ran on while the window had no focus");
        Assert.True(World.FindObjectNamed("PauseScreen")!.ActiveInHierarchy);
    }

    [RealInputFact]
    public void Enter_confirms_the_language_dialogue_of_the_first_start()
    {
        var prefs = Engine.Platform.PreferencesStore.Current;
        // Set before the scene is loaded, because the dialogue is expected to be up as soon as the
        // start menu is there.
        prefs.SetString(Game.Settings.PreferenceKeys.Lang, Game.Settings.PreferenceValues.LangNotChosen);
        fixture.Load(Game.StartMenu.StartMenuScene.Name, 1280, 720);
        using var real = new RealInput(fixture);
        var ok = World.FindObjectNamed("LanguageOk")!;
        Assert.True(ok.ActiveInHierarchy, "the language dialogue is not up");

        real.Key("Return");
        real.Frames(3);

        Assert.NotEqual(Game.Settings.PreferenceValues.LangNotChosen, prefs.GetString(Game.Settings.PreferenceKeys.Lang));
        // The button may be hidden, destroyed or no longer found; the pattern matches only one
        // that is live and visible, so each of these counts as closed.
        Assert.False(World.FindObjectNamed("LanguageOk") is { ActiveInHierarchy: true, IsDestroyed: false }, "the language dialogue is still up");
    }

    [RealInputFact]
    public void Escape_closes_a_help_panel_opened_with_a_click()
    {
        fixture.Load(Game.Previews.UpgradePreviews.ManagerGame, 1280, 720);
        using var real = new RealInput(fixture);
        real.Frames(50);
        var help = World.FindObjectNamed("HelpButton")!;
        Assert.True(help.ActiveInHierarchy, "no help button on the manager screen");

        real.Click(help.Get<UiRect>()!.WindowRect.Centre);
        real.Frames(3);
        var panel = World.FindObjectNamed("HelpPanel")!;
        Assert.True(panel.ActiveInHierarchy, "the click did not open the help panel");

        real.Key("Escape");
        real.Frames(3);
        Assert.False(panel.ActiveInHierarchy, "Escape left the help panel open");
    }
}
