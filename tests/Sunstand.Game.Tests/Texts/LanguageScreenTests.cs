/*
 * Tests choosing a language on screen and the components that write translated texts into labels.
 * Screen builds a ChooseLang panel with two buttons and a title in a bare world, and the tests
 * call its methods directly instead of clicking. A choice passes through two stages:
 * ChangeButtonLang stores the code and colours the buttons, and saveLang then reloads the
 * catalogue and asks for the start menu. CatalogueFixture supplies the files, an empty preferences
 * store and the log.
 */
using System.Globalization;
using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Engine.Platform;
using Sunstand.Engine.UI;
using Sunstand.Game.Settings;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.Texts;

public class LanguageScreenTests
{
    private const string English = "chooseLang=Choose your language\nDay=Day\n";
    private const string German = "chooseLang=Wähle deine Sprache\nDay=Tag\n";

    private static readonly Rgba Active = new(255, 200, 0);
    private static readonly Rgba Inactive = new(90, 90, 90);

    private sealed class Screen
    {
        public Screen(World world, bool isInStart)
        {
            var panel = world.CreateObject("LanguagePanel");
            // The panel is switched off while the component is added and filled, and on again at
            // the end. Activation decides whether the panel stays open, so IsInStart and the other
            // fields must be set by then.
            panel.SetActive(false);
            Chooser = panel.Add<ChooseLang>();
            Chooser.chooselang = panel;
            Chooser.IsInStart = isInStart;
            Chooser.active = Active;
            Chooser.notactive = Inactive;
            // The order matters: index 0 is English and index 1 is German, matching the argument
            // of ChangeButtonLang.
            Chooser.langButtons = [world.CreateObject("English").Add<UiImage>(), world.CreateObject("German").Add<UiImage>()];
            Chooser.TitleText = world.CreateObject("Title").Add<UiText>();
            panel.SetActive(true);
        }

        public ChooseLang Chooser { get; }
    }

    private static World WorldWithStartMenu()
    {
        var world = new World();
        // Registers the scene with an empty builder so that saveLang has a start menu to ask for.
        world.Scenes.Register("StartMenu", _ => { });
        return world;
    }

    [Fact]
    public void Without_a_stored_language_the_panel_shows_on_the_start_screen_and_again_after_a_reset()
    {
        using var fx = new CatalogueFixture().WithFile("en", English).WithFile("de", German);
        // Each Screen gets a new world, so only the stored preference carries over from one to the
        // next.
        Assert.True(new Screen(WorldWithStartMenu(), isInStart: true).Chooser.chooselang!.ActiveSelf);
        Assert.Contains(fx.Log, e => e.Message == "Language : 00");

        PreferencesStore.Current.SetString("lang", "en");
        Assert.False(new Screen(WorldWithStartMenu(), isInStart: true).Chooser.chooselang!.ActiveSelf);
        // Outside the start screen the panel stays open even with a language stored, so the player
        // can change it.
        Assert.True(new Screen(WorldWithStartMenu(), isInStart: false).Chooser.chooselang!.ActiveSelf);

        new Screen(WorldWithStartMenu(), isInStart: false).Chooser.ResetLang();
        // A reset stores "00" instead of removing the key, and the start screen then treats it as
        // no language chosen.
        Assert.Equal("00", PreferencesStore.Current.GetString("lang"));
        Assert.True(new Screen(WorldWithStartMenu(), isInStart: true).Chooser.chooselang!.ActiveSelf);
    }

    [Fact]
    public void Choosing_german_and_confirming_reloads_the_catalogue_and_the_start_menu()
    {
        using var fx = new CatalogueFixture().WithFile("en", English).WithFile("de", German);
        // Loads English first, so the checks below can tell a stored choice from a loaded one.
        fx.Load();
        var world = WorldWithStartMenu();
        var screen = new Screen(world, isInStart: true);

        screen.Chooser.ChangeButtonLang(1);
        Assert.Equal((Inactive, Active), (screen.Chooser.langButtons[0]!.Colour, screen.Chooser.langButtons[1]!.Colour));
        Assert.Equal("de", PreferencesStore.Current.GetString("lang"));
        // The preference already says German, but the catalogue keeps its English texts until
        // saveLang runs.
        Assert.Equal("Day", I18n.Fields["Day"]);

        screen.Chooser.saveLang();
        Assert.Equal("Tag", I18n.Fields["Day"]);
        // The world is never stepped here, so the scene change is still pending.
        Assert.Equal("StartMenu", world.PendingLoad?.Scene.Name);
        screen.Chooser.ChangeTitleText();
        Assert.Equal("Wähle deine Sprache", screen.Chooser.TitleText!.Text);
    }

    /// <summary>
    /// Covers one past the last button and one below the first. Both must leave the buttons in the
    /// inactive colour and must not throw.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void A_button_index_without_a_language_stores_nothing(int index)
    {
        using var fx = new CatalogueFixture().WithFile("en", English);
        var screen = new Screen(WorldWithStartMenu(), isInStart: false);
        screen.Chooser.ChangeButtonLang(index);
        Assert.All(screen.Chooser.langButtons, b => Assert.Equal(Inactive, b!.Colour));
        Assert.False(PreferencesStore.Current.HasKey("lang"));
        // A code the game does not offer is logged but not stored.
        screen.Chooser.ChooseLanguage("fr");
        Assert.False(PreferencesStore.Current.HasKey("lang"));
        Assert.Contains(fx.Log, e => e.Message == "<color=green> lanugage saved : </color> fr");
    }

    [Fact]
    public void Translators_fill_their_text_once_on_the_first_tick()
    {
        using var fx = new CatalogueFixture().WithFile("en", English).WithFile("de", German);
        fx.Load("de");
        var previous = CultureInfo.CurrentUICulture;
        try
        {
            // This culture has no code of its own and gives "en", while the stored language is
            // German. The ISOCode label can therefore show that it follows the system and not the
            // stored choice.
            CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("sw-KE");
            var host = new HeadlessHost();
            var day = host.World.CreateObject("DayLabel");
            var dayText = day.Add<UiText>();
            day.Add<I18nTextTranslator>().TextId = "Day";
            var iso = host.World.CreateObject("Iso");
            var isoText = iso.Add<UiText>();
            iso.Add<I18nTextTranslator>().TextId = "ISOCode";
            // This object has a translator but no UiText, so the step must get past it without
            // throwing.
            host.World.CreateObject("Bare").Add<I18nTextTranslator>().TextId = "Day";

            host.Step();
            Assert.Equal(("Tag", "en"), (dayText.Text, isoText.Text));

            PreferencesStore.Current.SetString("lang", "en");
            I18n.Laden();
            host.Step();
            // The catalogue is English by now, yet the label keeps its German text: a translator
            // does not write again after its first tick.
            Assert.Equal("Tag", dayText.Text);
        }
        finally
        {
            CultureInfo.CurrentUICulture = previous;
        }
    }
}
