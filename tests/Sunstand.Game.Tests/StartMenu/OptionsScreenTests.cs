/*
 * Works the options card by clicks and drags, and compares the stored preference with the running
 * state it feeds and the text on the control. Two helpers open the card, one from the manager
 * screen and one from the start menu. Most controls act in place, but a new language reloads the
 * current scene, so those tests wait for the load and look their objects up again by name.
 * Preferences and Game_Variables are static, which is why the constructor puts in new-game values
 * before a test opens a screen.
 */
using Sunstand.Engine.Audio;
using Sunstand.Engine.Core;
using Sunstand.Engine.Platform;
using Sunstand.Engine.UI;
using Sunstand.Game.Manager.Screen;
using Sunstand.Game.Options;
using Sunstand.Game.Presentation.Sound;
using Sunstand.Game.Settings;
using Sunstand.Game.StartMenu;
using Sunstand.Game.State;
using Sunstand.Game.Texts;
using Sunstand.Game.Transition;

namespace Sunstand.Game.Tests.StartMenu;

/// <summary>The options screen, clicked through on the manager screen and on the start menu.</summary>
public sealed class OptionsScreenTests : IDisposable
{
    private readonly StartMenuFixture _f = new();

    public OptionsScreenTests() => Game_Variables.ApplyNewGameValues();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Looked up at each use, so it is whichever store is current at that moment.
    /// </summary>
    private PreferencesStore Prefs => PreferencesStore.Current;

    /// <summary>
    /// The check at the end makes a card that did not open fail here and not at some later control.
    /// </summary>
    private void OpenManagerOptions()
    {
        _f.Open(ManagerMenuScene.Name);
        _f.Host.Press(ManagerMenus.Settings.ButtonName);
        _f.Host.Step(30);
        Assert.True(_f.Shown("OptionsCard"));
    }

    private void OpenStartMenuOptions()
    {
        _f.Open();
        _f.Host.Press("OptionsButton");
        Assert.True(_f.Shown("OptionsCard"));
    }

    [Fact]
    public void The_volume_sliders_store_the_volumes_and_the_sound_player_takes_them_at_once()
    {
        OpenManagerOptions();
        // Emptied after the screen is up, so the SetVolume command found below must come from the
        // drags.
        _f.Host.Sounds.Clear();

        _f.Host.DragSlider("MusicSlider", 0.25f);
        _f.Host.DragSlider("SfxSlider", 0.6f);
        _f.Host.Step();

        // The fallback of -1 makes a missing key fail. Two decimals are enough, as a drag need not
        // land exactly on 0.25.
        Assert.Equal(0.25f, Prefs.GetFloat(PreferenceKeys.MusicVol, -1f), 2);
        Assert.Equal(0.6f, Prefs.GetFloat(PreferenceKeys.SfxVol, -1f), 2);
        Assert.Equal("25%", _f.Host.TextOf("MusicSliderValue"));
        Assert.Equal("60%", _f.Host.TextOf("SfxSliderValue"));
        var sound = _f.World.Find<SoundManager>()!;
        Assert.Equal(0.25f, sound.MusicSource!.Volume, 2);
        Assert.Equal(0.6f, sound.SFXSource!.Volume, 2);
        // The source's own volume is not enough: the command must also have gone out on the music
        // channel.
        Assert.Contains(_f.Host.Sounds.All, e => e.Kind == SoundCommandKind.SetVolume && e.Channel == SoundChannel.Music && MathF.Abs(e.Volume - 0.25f) < 0.01f);

        // Shown again, the screen reads the stored values.
        _f.Host.Press(ManagerMenus.Main.ButtonName);
        // Changed behind the hidden card's back: the slider stood at 0.25, so 0.5 can only come
        // from reading the store again.
        Prefs.SetFloat(PreferenceKeys.MusicVol, 0.5f);
        _f.Host.Press(ManagerMenus.Settings.ButtonName);
        _f.Host.Step();
        Assert.Equal(0.5f, _f.World.FindObjectNamed("MusicSlider")!.Get<UiSlider>()!.Value, 3);
        Assert.Equal("50%", _f.Host.TextOf("MusicSliderValue"));
    }

    [Fact]
    public void The_speed_and_unit_switches_toggle_the_state_and_the_stored_settings()
    {
        OpenManagerOptions();
        var knob = _f.World.FindObjectNamed("SpeedSwitch")!.Get<OptionSwitch>()!;
        // The resting place before the press, to measure the knob's way against.
        var left = knob.KnobX;

        _f.Host.Press("SpeedSwitch");
        // These frames are for the knob's slide. State, preference and label change with the press
        // itself, as the later presses show, which are checked without a step.
        _f.Host.Step(20);
        Assert.Equal((5, 5, "x5"), (Game_Variables.DefaultGameSpeed, Prefs.GetInt(PreferenceKeys.DefaultGameSpeed), _f.Host.TextOf("SpeedSwitch/Knob/Value")));
        Assert.True(knob.KnobX > left + 100f);
        _f.Host.Press("SpeedSwitch");
        Assert.Equal((1, 1, "x1"), (Game_Variables.DefaultGameSpeed, Prefs.GetInt(PreferenceKeys.DefaultGameSpeed), _f.Host.TextOf("SpeedSwitch/Knob/Value")));

        _f.Host.Press("UnitSwitch");
        Assert.Equal((1, 1, "°F"), (Game_Variables.temperaturUnit, Prefs.GetInt(PreferenceKeys.TempUnit), _f.Host.TextOf("UnitSwitch/Knob/Value")));
        _f.Host.Press("UnitSwitch");
        // Here 0 is the expected value, so the fallback of -1 tells a stored 0 from a missing key.
        Assert.Equal((0, 0, "°c"), (Game_Variables.temperaturUnit, Prefs.GetInt(PreferenceKeys.TempUnit, -1), _f.Host.TextOf("UnitSwitch/Knob/Value")));
    }

    [Fact]
    public void The_reading_and_motion_options_store_their_choice_and_take_effect_at_once()
    {
        OpenManagerOptions();

        _f.Host.Press("PauseAwaySwitch");
        // Switches are stored as 0 or 1: here 0 goes with Wanted being false.
        Assert.Equal((0, false), (Prefs.GetInt(PreferenceKeys.PauseWhenAway, -1), AwayFromWindow.Wanted));
        _f.Host.Press("ReducedMotionSwitch");
        Assert.Equal((1, true), (Prefs.GetInt(PreferenceKeys.ReducedMotion, -1), Motion.Reduced));
        _f.Host.Press("TextSpeed2");
        Assert.Equal((2, 2), (Prefs.GetInt(PreferenceKeys.TextSpeed, -1), MotionPreferences.TextSpeed));
        _f.Host.Press("UiScale0");
        // The preference holds whole percent and the canvas a factor, so 80 becomes 0.8.
        Assert.Equal((80, 0.8f), (Prefs.GetInt(PreferenceKeys.UiScale, -1), UiCanvas.UiScale));

        // And back.
        _f.Host.Press("PauseAwaySwitch");
        _f.Host.Press("ReducedMotionSwitch");
        _f.Host.Press("UiScale1");
        Assert.Equal((1, true), (Prefs.GetInt(PreferenceKeys.PauseWhenAway, -1), AwayFromWindow.Wanted));
        Assert.Equal((0, false), (Prefs.GetInt(PreferenceKeys.ReducedMotion, -1), Motion.Reduced));
        Assert.Equal((100, 1f), (Prefs.GetInt(PreferenceKeys.UiScale, -1), UiCanvas.UiScale));
    }

    [Fact]
    public void The_screen_fit_squeezes_the_manager_screen_at_once()
    {
        OpenManagerOptions();
        _f.Host.DragSlider("ScreenFitSlider", 5);
        _f.Host.Step();

        Assert.Equal(5, Prefs.GetInt(PreferenceKeys.ResolutionFix));
        Assert.Equal("5%", _f.Host.TextOf("ScreenFitSliderValue"));
        var canvas = _f.World.FindObject("Canvas")!.Transform;
        // A fit of 5 percent leaves 0.95 of the height, and the canvas is shifted as well.
        Assert.Equal(0.95f, canvas.LocalScale.Y, 3);
        Assert.Equal(-50f, canvas.LocalPosition.Y, 3);
        // Every control still sits inside the window.
        var bottom = _f.World.FindObjectNamed("StartDay")!.Rect().WindowRect;
        Assert.True(bottom.Bottom <= _f.Host.Input.ScreenSize.Y);
    }

    [Fact]
    public void Choosing_german_on_the_manager_screen_redraws_every_text_and_keeps_the_options_open()
    {
        OpenManagerOptions();
        Assert.Equal(I18n.Fields[TextKeys.OptionsTitle], _f.Host.TextOf("OptionsCard/Title"));
        Assert.Same(OptionsPictures.EnglishFlag, _f.World.FindObjectNamed("LanguageRow")!.Find("IconBack/Icon")!.Get<UiImage>()!.Sprite);
        // Kept to prove after the reload that the card was built anew and not just given new
        // texts.
        var before = _f.World.FindObjectNamed("OptionsCard");
        // Differs from a new game's day 1, so a reload that started the game over would be
        // noticed.
        Game_Variables.day = 9;

        _f.Host.Press("LanguageGerman");
        _f.RunUntilLoaded(ManagerMenuScene.Name, 3);
        _f.Host.Step(3);

        // The choice goes under two preference keys and into Game_Variables, and the three must
        // agree.
        Assert.Equal(("de", "de"), (Prefs.GetString(I18n.LangKey), Prefs.GetString(PreferenceKeys.Language)));
        Assert.Equal("de", Game_Variables.Language);
        Assert.NotSame(before, _f.World.FindObjectNamed("OptionsCard"));
        Assert.True(_f.Shown("OptionsCard"));
        Assert.Equal("Optionen", _f.Host.TextOf("OptionsCard/Title"));
        Assert.Equal("Optionen", _f.Host.TextOf("SettingsButton/Label"));
        Assert.Same(OptionsPictures.GermanFlag, _f.World.FindObjectNamed("LanguageRow")!.Find("IconBack/Icon")!.Get<UiImage>()!.Sprite);
        // The game goes on where it was, and the screen did not fade in from black.
        Assert.Equal(9, Game_Variables.day);
        // Only three frames after the load, a fade from black would still have some alpha left.
        Assert.Equal(0f, _f.World.Find<TransitionManager>()!.Alpha);

        // The shown language changes nothing; the other one switches back.
        _f.Host.Press("LanguageGerman");
        // No reload is waiting, so choosing the language already shown does not rebuild the
        // screen.
        Assert.Null(_f.World.PendingLoad);
        _f.Host.Press("LanguageEnglish");
        _f.RunUntilLoaded(ManagerMenuScene.Name, 3);
        _f.Host.Step(3);
        Assert.Equal("Options", _f.Host.TextOf("OptionsCard/Title"));
        Assert.Equal("en", Prefs.GetString(I18n.LangKey));
    }

    [Fact]
    public void The_language_row_names_the_system_language_and_ask_again_brings_the_panel_back_at_the_next_start()
    {
        Prefs.SetString(I18n.LangKey, "de");
        // Loads the texts for the "de" just stored; this has to come before the screen is built,
        // which takes its texts from I18n.
        I18n.Laden();
        OpenManagerOptions();
        Assert.Equal(I18n.Fields[TextKeys.OptionsSystemLanguage], _f.Host.TextOf("LanguageRow/SystemLanguage"));
        Assert.Equal(I18n.GetLanguage(), _f.Host.TextOf("LanguageRow/SystemCode"));
        Assert.True(_f.Host.IsClickable("AskLanguageAgain"));

        _f.Host.Press("AskLanguageAgain");

        // The marker replaces "de" in the store while the loaded texts stay as they are.
        Assert.Equal(PreferenceValues.LangNotChosen, Prefs.GetString(I18n.LangKey));
        // With the marker stored there is nothing more to ask for, so the button goes dead.
        Assert.False(_f.Host.IsClickable("AskLanguageAgain"));
        // The screens still speak German until the next start, and the row says so.
        Assert.Equal("Optionen", _f.Host.TextOf("OptionsCard/Title"));
        Assert.Same(OptionsPictures.GermanFlag, _f.World.FindObjectNamed("LanguageRow")!.Find("IconBack/Icon")!.Get<UiImage>()!.Sprite);

        // Stands for the next start: the language is loaded again, now from the marker, and the
        // start menu opens with the question.
        I18n.Laden();
        _f.Open();
        Assert.True(_f.Shown("LanguagePanel"));
    }

    [Fact]
    public void On_the_start_menu_the_options_have_no_way_back_to_the_start_and_a_new_language_rebuilds_the_menu()
    {
        OpenStartMenuOptions();
        // The same card is used here, but its way back would lead to the screen it is already on.
        Assert.False(_f.Shown("BackToStart"));

        _f.Host.Press("LanguageGerman");
        _f.RunUntilLoaded(StartMenuScene.Name, 3);
        _f.Host.Step(3);

        // The menu was rebuilt by the reload, yet the card is open again without another press.
        Assert.True(_f.Shown("OptionsCard"));
        Assert.Equal("Optionen", _f.Host.TextOf("OptionsCard/Title"));
        Assert.Equal("Wähle einen Speicherplatz", _f.Host.TextOf("SlotPanel/Title"));
        _f.Host.Press("OptionsBack");
        Assert.False(_f.Shown("OptionsCard"));
        Assert.True(_f.Host.IsClickable("Fresh0"));
    }

    [Fact]
    public void Back_to_the_start_menu_asks_first_and_leaves_the_running_game_unsaved()
    {
        Game_Variables.day = 23;
        // Names the slot a save would go to, so the missing file below means something.
        Game_Variables.SaveGameNumber = 2;
        OpenManagerOptions();

        _f.Host.Press("BackToStart");
        Assert.True(_f.Shown("BackToStartDialog"));
        _f.Host.Press("BackToStartDialogNo");
        Assert.False(_f.Shown("BackToStartDialog"));
        // No closes the question and starts no scene change.
        Assert.Null(_f.World.PendingLoad);

        _f.Host.Press("BackToStart");
        _f.Host.Press("BackToStartDialogYes");
        _f.RunUntilLoaded(StartMenuScene.Name, 3);

        // The 23 is gone and no new game has begun either, as that would be day 1.
        Assert.Equal(0, Game_Variables.day);
        Assert.False(File.Exists(_f.Slot(2)));
        // The flow's own count also rules out a save to some other slot.
        Assert.Equal(0, _f.Flow.Saves);
    }
}
