/*
 * Checks that the start menu uses the language in the player's stored preferences even if the
 * static text catalogue was already loaded in another one. Each row pairs two different languages,
 * so a catalogue that is not read again gives the wrong button texts.
 */
using Sunstand.Engine.Platform;
using Sunstand.Game.StartMenu;
using Sunstand.Game.Tests.Transition;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.EndToEnd;

/// <summary>The language the player chose is the language of every later start.</summary>
public sealed class StoredLanguageTests
{
    [Theory]
    [InlineData("de", "en", "Optionen", "Beenden")]
    [InlineData("en", "de", "Options", "Quit")]
    public void The_start_menu_speaks_the_stored_language_even_when_the_catalogue_was_read_before(
        string stored, string readBefore, string options, string quit)
    {
        var outer = PreferencesStore.Current;
        try
        {
            // The command line touches the catalogue before the host opens the player's preferences.
            PreferencesStore.Current = new PreferencesStore();
            PreferencesStore.Current.SetString(I18n.LangKey, readBefore);
            I18n.LoadLanguage();

            using var flow = new FlowFixture(preferences: p => p.SetString(I18n.LangKey, stored));
            flow.World.LoadScene(0);
            flow.RunUntilLoaded(StartMenuScene.Name);

            Assert.Equal(options, flow.Host.PlainTextOf("OptionsButton"));
            Assert.Equal(quit, flow.Host.PlainTextOf("QuitButton"));
        }
        finally
        {
            // The old store has to be back before the reload, because LoadLanguage reads the
            // language from the current preferences; otherwise later tests would keep this one's
            // language.
            PreferencesStore.Current = outer;
            I18n.LoadLanguage();
        }
    }
}
