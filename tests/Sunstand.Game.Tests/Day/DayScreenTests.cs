/*
 * Presses the selling day's buttons and keys on a headless host, then reads back the clock's time
 * scale, the panels, the texts and the settings. Most tests load an area through DayHost, step 60
 * frames until the opening has cleared and press OpenStand before they use the other controls; the
 * last one presses nothing and waits. A paused day is one whose time scale is 0 while
 * isGameRunning stays true, and a day that was left has isGameRunning false. That flag and the
 * settings are static, so disposing DayHost matters: it clears the flag for the next test.
 */
using Sunstand.Engine.Input;
using Sunstand.Engine.Platform;
using Sunstand.Engine.UI;
using Sunstand.Game.Areas;
using Sunstand.Game.Day;
using Sunstand.Game.Persistence;
using Sunstand.Game.Presentation.CameraControl;
using Sunstand.Game.Previews;
using Sunstand.Game.Settings;
using Sunstand.Game.State;
using Sunstand.Game.Texts;
using Sunstand.Game.Transition;

namespace Sunstand.Game.Tests.Day;

public sealed class DayScreenTests : DayFixture
{
    [Fact]
    public void The_player_opens_the_stand_sets_the_speed_and_pauses()
    {
        // The day starts at speed 1 so that the later change to x5 can be seen; DayHost's default
        // is already 5.
        using var day = new DayHost("S1L1", speed: 1);
        // The fade has cleared; the opening has not yet opened the stand by itself.
        day.Host.Step(60);
        Assert.False(GameHandler.isGameRunning);
        Assert.False(day.Host.FindUi("DayScreen").ActiveSelf);

        day.Host.Press("OpenStand");
        Assert.True(GameHandler.isGameRunning);
        Assert.False(day.Host.FindUi("OpenStand").ActiveSelf);
        Assert.True(day.Host.FindUi("DayScreen").ActiveSelf);
        Assert.Equal("11 AM", day.Host.TextOf("ClockCard/Time"));

        day.Host.Press("Speed");
        Assert.Equal((5f, "x5"), (day.World.Clock.TimeScale, day.Host.TextOf("Speed")));

        day.Host.Press("Pause");
        Assert.Equal(0f, day.World.Clock.TimeScale);
        Assert.True(day.Host.FindUi("PauseScreen").ActiveSelf);
        var hour = GameTimeManager.TimeKey;
        var time = day.World.Find<GameTimeManager>()!.time;
        day.Host.Step(100);
        Assert.Equal((hour, time), (GameTimeManager.TimeKey, day.World.Find<GameTimeManager>()!.time));

        day.Host.Press("Resume");
        // Resuming brings back the speed that was set before the pause, 5, and not the day's
        // starting speed of 1.
        Assert.Equal(5f, day.World.Clock.TimeScale);
        Assert.False(day.Host.FindUi("PauseScreen").ActiveSelf);
        // The limit of 2000 frames is about 333 s of game time at x5, within which the hour key
        // must go up to 1.
        day.Host.RunUntil(() => GameTimeManager.TimeKey == 1, 2000);
        Assert.Equal("12 PM", day.Host.TextOf("ClockCard/Time"));
        Assert.Empty(day.Problems);
    }

    [Fact]
    public void The_day_answers_the_keys_the_player_chose_and_a_record_holds_the_first_ones()
    {
        PreferencesStore.Current = new PreferencesStore();
        KeyBindings.Choose(KeyAction.Pause, Key.P);
        KeyBindings.Choose(KeyAction.SpeedFast, Key.F);
        KeyBindings.Choose(KeyAction.ZoomIn, Key.Z);
        using var day = new DayHost("S1L1", speed: 1);
        day.Host.Step(60);
        day.Host.Press("OpenStand");
        var camera = day.World.Find<CameraMovement>()!.View!;
        // Read before any key is pressed, because it serves two checks: the old Plus key must
        // leave it as it is, and Z must make it smaller.
        var size = camera.OrthographicSize;

        // The first keys do nothing now; the chosen ones do what they did.
        foreach (var key in (Key[])[Key.Space, Key.Digit5, Key.Plus])
        {
            day.Host.PressKey(key);
        }
        // Space would have stopped the clock, Digit5 would have set it to 5 and Plus would have
        // changed the size, so this one comparison covers all three keys.
        Assert.Equal((1f, size), (day.World.Clock.TimeScale, camera.OrthographicSize));
        day.Host.PressKey(Key.F);
        Assert.Equal(5f, day.World.Clock.TimeScale);
        day.Host.PressKey(Key.Z);
        Assert.True(camera.OrthographicSize < size);
        day.Host.PressKey(Key.P);
        Assert.Equal(0f, day.World.Clock.TimeScale);
        day.Host.PressKey(Key.P);
        // The same key pauses and resumes, and the clock returns to 5, the speed F had set.
        Assert.Equal(5f, day.World.Clock.TimeScale);
        // The pad's buttons stay.
        day.Host.Input.SetPadButton(PadButton.West, true);
        // Setting the pad button only changes the input state; a frame has to run before the day
        // reacts to it.
        day.Host.Step();
        Assert.Equal(1f, day.World.Clock.TimeScale);

        var recorded = RunRecorder.For(day.World).KeyAsRecorded;
        // The recorder turns a chosen key back into the first key of its action, P into Space for
        // example, so a record does not depend on the player's choices. Escape was not chosen for
        // anything here and comes back unchanged.
        Assert.Equal((Key.Space, Key.Digit5, Key.Plus, Key.Escape), (recorded(Key.P), recorded(Key.F), recorded(Key.Z), recorded(Key.Escape)));
    }

    [Fact]
    public void The_pause_screen_offers_help_and_leaves_the_day_only_after_saying_it_is_lost()
    {
        using var day = new DayHost("S1L1", speed: 1);
        day.Host.Step(60);
        day.Host.Press("OpenStand");
        day.Host.Press("Pause");

        day.Host.Press("PauseHelp");
        Assert.True(day.Host.FindUi("HelpPanel").ActiveInHierarchy);
        Assert.Equal(I18n.Fields[TextKeys.HelpTitle(0)], day.Host.TextOf("HelpPanel/Card/Title"));
        day.Host.FindUi("HelpPanel").SetActive(false);

        day.Host.Press("PauseQuit");
        Assert.Equal(I18n.Fields[TextKeys.PauseQuitText], day.Host.TextOf("QuitDayDialog/Card/Text"));
        day.Host.Press("QuitDayDialogNo");
        Assert.False(day.Host.FindUi("QuitDayDialog").ActiveSelf);
        Assert.True(GameHandler.isGameRunning);
        Assert.Equal(0f, day.World.Clock.TimeScale);
        Assert.Null(day.World.PendingLoad);

        day.Host.Press("PauseQuit");
        day.Host.Press("QuitDayDialogYes");
        Assert.False(GameHandler.isGameRunning);
        Assert.Equal(1f, day.World.Clock.TimeScale);
        // No frame runs after the Yes, so the load is still pending and its target can be read
        // from the world.
        Assert.Equal(LoadingGame.FirstMenuBuildIndex, day.World.PendingLoad?.Scene.BuildIndex);
    }

    [Fact]
    public void The_pause_screens_options_change_settings_but_not_the_language_and_the_day_goes_on()
    {
        using var day = new DayHost("S1L1", speed: 1);
        day.Host.Step(60);
        day.Host.Press("OpenStand");
        var running = GameHandler.isGameRunning;
        // The options flow into the day's 150 % canvas like every screen: nothing is capped while they show.
        UiCanvas.UiScale = 1.5f;
        day.Host.Step();
        var canvas = day.World.FindAll<UiCanvas>().First(static c => c.IsRoot);
        Assert.Equal(ScreenFit.Compact, canvas.Size);
        day.Host.Press("Pause");

        day.Host.Press("PauseOptions");
        Assert.True(day.Host.FindUi("PauseOptionsPage/OptionsCard").ActiveInHierarchy);
        Assert.Equal(ScreenFit.Compact, canvas.Size);
        // No language choice (a new one would load the street again): the row says why instead.
        Assert.Throws<InvalidOperationException>(() => day.Host.FindUi("LanguageGerman"));
        Assert.Equal(I18n.Fields[TextKeys.OptionsLanguageInDay], day.Host.TextOf("LanguageRow/Control/LanguageInDay"));
        // FindUi also finds hidden elements, as the check on the closed PauseOptionsPage below
        // relies on, so an exception means the button is absent and not merely hidden.
        Assert.Throws<InvalidOperationException>(() => day.Host.FindUi("BackToStart"));
        // A setting changes at once and stays (the player scrolls to it on the 150 % canvas).
        var unit = Game_Variables.temperaturUnit;
        var unitSwitch = day.Host.FindUi("UnitSwitch");
        unitSwitch.GetInParents<UiScrollView>()!.Reveal(unitSwitch.Rect());
        day.Host.Step();
        day.Host.Press("UnitSwitch");
        Assert.NotEqual(unit, Game_Variables.temperaturUnit);

        // Escape leaves the options for the pause screen; the day is still the same day.
        day.Host.PressKey(Key.Escape);
        day.Host.Step(2);
        Assert.False(day.Host.FindUi("PauseOptionsPage").ActiveSelf);
        Assert.True(day.Host.FindUi("PauseScreen").ActiveSelf);
        Assert.Equal(ScreenFit.Compact, canvas.Size);
        Assert.Null(day.World.PendingLoad);
        Assert.Equal(running, GameHandler.isGameRunning);

        // Left open when the day goes on (Space resumes from anywhere), they are closed at the next pause.
        day.Host.Press("PauseOptions");
        day.Host.PressKey(Key.Space);
        day.Host.Step(2);
        Assert.False(day.Host.FindUi("PauseScreen").ActiveSelf);
        day.Host.Press("Pause");
        Assert.False(day.Host.FindUi("PauseOptionsPage").ActiveSelf);
        day.Host.Press("Resume");
        // The day was opened at speed 1, and two pauses have not changed that.
        Assert.Equal(1f, day.World.Clock.TimeScale);
        Assert.Empty(day.Problems);
    }

    [Fact]
    public void Without_the_player_the_stand_opens_after_the_opening()
    {
        using var day = new DayHost("S1L2");

        var frames = day.Host.RunUntil(() => GameHandler.isGameRunning, 900);

        // The frames are turned into seconds by the frame's length, not by the x5 game speed. The
        // stand must not open early and may be up to 0.2 s late, which is 6 frames.
        Assert.InRange(frames * DayHost.FrameDelta, AreaSceneBuilder.OpeningSeconds, AreaSceneBuilder.OpeningSeconds + 0.2f);
        Assert.False(day.Host.FindUi("OpenStand").ActiveSelf);
    }
}
