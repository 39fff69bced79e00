/*
 * Checks the options menu against the two places it writes to: the preferences store and the
 * static Game_Variables. Each test makes a save folder fixture, then a Screen, which builds a menu
 * with its widgets in the fixture's world, and then calls the menu's handlers directly in place of
 * clicks. The menu shows stored preferences as soon as the Screen exists, so they have to be
 * stored before it is built. The last test goes further and follows a saved game through a return
 * to the start menu and a load.
 */
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Platform;
using Sunstand.Engine.Sprites;
using Sunstand.Engine.UI;
using Sunstand.Game.Persistence;
using Sunstand.Game.Settings;
using Sunstand.Game.State;

namespace Sunstand.Game.Tests.Persistence;

public class OptionMenuTests
{
    /// <summary>
    /// The tests compare flags by reference, so these same objects must be the ones given to the
    /// menu.
    /// </summary>
    private static readonly Sprite EnglishFlag = new("flagEn", []);
    private static readonly Sprite GermanFlag = new("flagDe", []);

    private sealed class Screen
    {
        public Screen(SaveFolderFixture fx, bool isStartMenu = false)
        {
            var world = fx.World;
            Gui = world.CreateObject("GUI");
            world.CreateObject("Camera").Add<setResolution>().GUI = Gui;
            var root = world.CreateObject("Options");
            // The object stays inactive while the fields below are filled and is switched on last,
            // so a menu that draws itself on activation finds its widgets and isStartMenu in
            // place.
            root.SetActive(false);
            Menu = root.Add<OptionMenu>();
            Menu.isStartMenu = isStartMenu;
            Menu.sfxVolSlider = Slider(world, "Sfx", 0f, 1f, whole: false);
            Menu.musicVolSlider = Slider(world, "Music", 0f, 1f, whole: false);
            Menu.ResolutionRatioSlider = Slider(world, "Ratio", -20f, 20f, whole: true);
            Menu.ButtonSpeedText = world.CreateObject("Speed").Add<UiText>();
            Menu.TempUnitText = world.CreateObject("Unit").Add<UiText>();
            Menu.LanguageFlag = world.CreateObject("Flag").Add<UiImage>();
            // The order is part of the contract: getFlagCode returns an index into this array, 0
            // for English and 1 for German.
            Menu.Flags = [EnglishFlag, GermanFlag];
            Menu.MainMenuButton = world.CreateObject("MainMenu");
            root.SetActive(true);
        }

        public OptionMenu Menu { get; }
        public SceneObject Gui { get; }

        private static UiSlider Slider(World world, string name, float min, float max, bool whole)
        {
            var slider = world.CreateObject(name).Add<UiSlider>();
            // Starts each slider at its minimum, 0 for volumes and -20 for the ratio. The defaults
            // of 1 and 0 seen in the tests therefore come from the menu, not from the setup.
            slider.Configure(min, max, min, whole);
            return slider;
        }
    }

    [Fact]
    public void An_empty_store_shows_the_defaults()
    {
        using var fx = new SaveFolderFixture();
        // The flag is read from "lang", a different key from the "language" that VolumeChanged
        // writes. A value with no flag of its own, like this one, shows the English flag.
        PreferencesStore.Current.SetString("lang", "00");
        var menu = new Screen(fx).Menu;
        Assert.Equal((1f, 1f, 0f), (menu.sfxVolSlider!.Value, menu.musicVolSlider!.Value, menu.ResolutionRatioSlider!.Value));
        Assert.Equal(("x1", "°c"), (menu.ButtonSpeedText!.Text, menu.TempUnitText!.Text));
        Assert.Same(EnglishFlag, menu.LanguageFlag!.Sprite);
        Assert.True(menu.MainMenuButton!.ActiveSelf);
    }

    [Fact]
    public void The_start_menu_hides_the_return_control_and_german_shows_its_flag()
    {
        using var fx = new SaveFolderFixture();
        PreferencesStore.Current.SetString("lang", "de");
        var menu = new Screen(fx, isStartMenu: true).Menu;
        Assert.False(menu.MainMenuButton!.ActiveSelf);
        Assert.Same(GermanFlag, menu.LanguageFlag!.Sprite);
        Assert.Equal(1, menu.getFlagCode());
    }

    /// <summary>
    /// A speed that is neither of the two, such as 3, goes to 1. The new value must reach the
    /// state, the store and the button text alike.
    /// </summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(5, 1)]
    [InlineData(3, 1)]
    public void The_default_speed_toggles_between_1_and_5(int before, int after)
    {
        using var fx = new SaveFolderFixture();
        var menu = new Screen(fx).Menu;
        Game_Variables.DefaultGameSpeed = before;
        menu.ChangeDefaultSpeed();
        Assert.Equal(after, Game_Variables.DefaultGameSpeed);
        Assert.Equal(after, PreferencesStore.Current.GetInt("defaultGameSpeed"));
        Assert.Equal("x" + after, menu.ButtonSpeedText!.Text);
    }

    [Fact]
    public void The_temperature_unit_and_the_bonus_counter_toggle()
    {
        using var fx = new SaveFolderFixture();
        var menu = new Screen(fx).Menu;
        menu.ChangeTempUnit();
        Assert.Equal((1, 1, "°F"), (Game_Variables.temperaturUnit, PreferencesStore.Current.GetInt("tempUnit"), menu.TempUnitText!.Text));
        menu.ChangeTempUnit();
        // The fallback of -1 proves that 0 was really written; a missing key would give -1 here.
        Assert.Equal(("°c", 0), (menu.tempUnitstring(), PreferencesStore.Current.GetInt("tempUnit", -1)));

        Game_Variables.AdvertisingBoni = 1;
        menu.ChangeAdvertisingBoni();
        Assert.Equal(0, Game_Variables.AdvertisingBoni);
        menu.ChangeAdvertisingBoni();
        Assert.Equal(1, Game_Variables.AdvertisingBoni);
        // Only 1 switches to 0. A count of 4 goes to 1, as 0 does.
        Game_Variables.AdvertisingBoni = 4;
        menu.ChangeAdvertisingBoni();
        Assert.Equal(1, Game_Variables.AdvertisingBoni);
        // Unlike the unit, this toggle changes the running state only and leaves the store alone.
        Assert.False(PreferencesStore.Current.HasKey("AdvertisingBoni"));
    }

    [Fact]
    public void Moving_a_volume_slider_stores_both_volumes_and_tells_the_sound_player()
    {
        using var fx = new SaveFolderFixture();
        var menu = new Screen(fx).Menu;
        var told = 0;
        void Count() => told++;
        // The event is static and outlives the menu, so the handler is removed in the finally
        // block; otherwise it would stay attached during later tests.
        OptionMenu.VolumesChanged += Count;
        try
        {
            // Both sliders are moved without notice, so the single event counted below belongs to
            // the one explicit VolumeChanged call.
            menu.sfxVolSlider!.SetValueQuietly(0.4f);
            menu.musicVolSlider!.SetValueQuietly(0.7f);
            menu.VolumeChanged();
        }
        finally
        {
            OptionMenu.VolumesChanged -= Count;
        }
        Assert.Equal(1, told);
        Assert.Equal((0.4f, 0.7f), (PreferencesStore.Current.GetFloat("sfxVol"), PreferencesStore.Current.GetFloat("musicVol")));
        Assert.Equal(Game_Variables.Language, PreferencesStore.Current.GetString("language"));
        Assert.Equal(0.4f, menu.sfxVolSlider.Value);
    }

    [Fact]
    public void The_ratio_slider_squeezes_the_ui_at_once()
    {
        using var fx = new SaveFolderFixture();
        var screen = new Screen(fx);
        Assert.NotNull(screen.Menu.CamResolution);
        screen.Menu.ResolutionRatioSlider!.SetValueQuietly(5f);
        screen.Menu.ResolultionChanged();
        Assert.Equal(5, PreferencesStore.Current.GetInt("resolutionFix"));
        // A correction of 5 takes 5 hundredths off the height, 1 - 0.05 = 0.95, and moves the UI
        // down by ten units per step, giving -50.
        Assert.Equal(new Vector3(1f, 0.95f, 1f), screen.Gui.Transform.LocalScale);
        Assert.Equal(new Vector3(0f, -50f, 0f), screen.Gui.Transform.LocalPosition);
    }

    [Fact]
    public void Back_to_start_leaves_a_new_game_and_a_slot_can_then_be_loaded()
    {
        using var fx = new SaveFolderFixture();
        Game_Variables.SaveGameNumber = 0;
        Game_Variables.day = 12;
        Game_Variables.money = 321f;
        fx.Writer().SaveTheGame();
        // Day 13 is never saved. The slot must still hold day 12 after the return, which shows
        // that leaving does not write the running game.
        Game_Variables.day = 13;

        var menu = new Screen(fx).Menu;
        menu.BackToStart();
        Assert.NotNull(menu.newGame);
        Assert.Equal((0, 50f), (Game_Variables.day, Game_Variables.money));
        // The scene change is only requested at this point, since the world is not stepped.
        Assert.Equal("StartMenu", fx.World.PendingLoad?.Scene.Name);
        Assert.Equal(12, SaveGameFile.FromJson(File.ReadAllText(fx.Slot(0))).day);

        fx.SlotScreen().LoadSaveGame(0);
        Assert.Equal((12, 321f), (Game_Variables.day, Game_Variables.money));
    }
}
