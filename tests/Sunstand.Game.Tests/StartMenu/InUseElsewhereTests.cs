using Sunstand.Engine.Input;
using Sunstand.Engine.Platform;
using Sunstand.Game.StartMenu;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.StartMenu;

/// <summary>A second window on a data folder another game holds says so in the player's language and quits on its one answer.</summary>
public sealed class InUseElsewhereTests : IDisposable
{
    private readonly StartMenuFixture _f;

    public InUseElsewhereTests() => _f = new StartMenuFixture(language: null);

    public void Dispose()
    {
        AppExit.Reset();
        _f.Dispose();
    }

    public static TheoryData<string, string, string> Ways => new()
    {
        { "en", "press", "Quit" }, { "de", "press", "Beenden" }, { "en", "Enter", "Quit" }, { "de", "Escape", "Beenden" },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void The_note_speaks_the_players_language_and_its_quit_ends_the_program(string language, string way, string quit)
    {
        PreferencesStore.Current.SetString(I18n.LangKey, language);
        I18n.LoadLanguage();
        _f.Open(InUseElsewhereScene.Name);

        Assert.Equal(I18n.Fields[TextKeys.InUseTitle], _f.Host.TextOf("Card/Title"));
        Assert.Equal(I18n.Fields[TextKeys.InUseText], _f.Host.TextOf("Card/Text"));
        Assert.Equal(quit, _f.Host.TextOf("InUseQuit/Face/Label"));
        Assert.False(AppExit.Requested);

        switch (way)
        {
            case "press":
                Assert.True(_f.Host.Click("InUseQuit"));
                break;
            case "Enter":
                _f.Host.PressKey(Key.Enter);
                break;
            default:
                _f.Host.PressKey(Key.Escape);
                break;
        }
        _f.Host.Step(2);

        Assert.True(AppExit.Requested);
        // It leaves the data folder as it found it: another game is writing there.
        Assert.Empty(Directory.GetFiles(_f.Folder));
    }
}
