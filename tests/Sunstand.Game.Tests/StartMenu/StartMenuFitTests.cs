/*
 * Drives the start menu and the manager screen's options in a headless host and measures the
 * visible texts after each step. A test sets language and window size, opens the scene, then
 * presses objects by name and calls Check at each stop. Check only collects misfits in a shared
 * list, so one run reports them together; the assertion at the end of the test is what fails. The
 * steps build on each other, since a dialogue is reachable only from the state the previous press
 * left.
 */
using Sunstand.Engine.Input;
using System.Numerics;
using Sunstand.Engine.Platform;
using Sunstand.Engine.UI;
using Sunstand.Game.Manager.Screen;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.StartMenu;

/// <summary>Every text of the start menu, its dialogues and the options fits its place, in each language and window shape.</summary>
public sealed class StartMenuFitTests : IDisposable
{
    /// <summary>
    /// 25 characters, paired in slot 0 with a three-digit day and a six-figure sum so that the
    /// slot's texts run wide.
    /// </summary>
    private const string LongName = "Wunderbarer Limonadenstan";

    private readonly StartMenuFixture _f = new();
    private readonly List<string> _problems = [];

    public void Dispose() => _f.Dispose();

    public static TheoryData<string, int, int> Cases => new()
    {
        { "en", 1920, 1080 }, { "de", 1920, 1080 }, { "de", 1280, 1024 }, { "en", 2560, 1080 },
    };

    private void Check(string where)
    {
        foreach (var text in _f.World.FindAll<UiText>())
        {
            // A transparent or empty text cannot look cut off, so its size does not count.
            if (text.EffectiveAlpha <= 0f || text.Text.Length == 0)
            {
                continue;
            }
            var box = text.Rect.LayoutRect.Size;
            var size = text.Layout.ContentSize;
            // Half a unit of slack absorbs rounding: content 200.4 wide passes in a box of 200,
            // 200.6 is reported.
            if (size.X > box.X + 0.5f || size.Y > box.Y + 0.5f)
            {
                _problems.Add($"{where}: {text.Object.Path}: \"{text.PlainText}\" needs {size} in {box}");
            }
            var window = text.Rect.WindowRect;
            var screen = _f.Host.Input.ScreenSize;
            // A text may fit its own box while the box hangs over the edge, so the window is
            // checked separately.
            if (window.X < -0.5f || window.Y < -0.5f || window.Right > screen.X + 0.5f || window.Bottom > screen.Y + 0.5f)
            {
                _problems.Add($"{where}: {text.Object.Path} lies outside the window");
            }
        }
    }

    /// <summary>
    /// The fixture has already loaded English, so the new preference must be stored first and the
    /// catalogue loaded again.
    /// </summary>
    private void Language(string lang, int width, int height)
    {
        PreferencesStore.Current.SetString(I18n.LangKey, lang);
        I18n.LoadLanguage();
        _f.Host.Input.ScreenSize = new Vector2(width, height);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void No_text_of_the_start_menu_or_its_dialogues_is_cut_off(string lang, int width, int height)
    {
        Language(lang, width, height);
        _f.SaveGameIn(0, LongName, day: 100, money: 123456.78f, area: "S1L8");
        _f.SaveGameIn(1, "W", day: 1, money: 0f, area: "S1L7");
        _f.Open();
        Check("slots");

        _f.Host.Press("Delete0");
        Check("delete");
        // Answering No keeps the game in slot 0, which the overwrite question needs next.
        _f.Host.Press("DeleteDialogNo");
        _f.Host.Press("NewGame0");
        Check("overwrite");
        _f.Host.Press("OverwriteDialogYes");
        Check("new game with the offered name");
        // The offered name deleted: the warning shows.
        _f.Host.Click("NameInput");
        _f.Host.PressKey(Key.Backspace);
        _f.Host.Press("NewGameStart");
        Check("new game without a name");
        for (var p = 0; p <= 2; p++)
        {
            _f.Host.DragSlider("DifficultySlider", p);
            Check("difficulty " + p);
        }
        _f.Host.Press("SeasonCard");
        // Three seasons need only two presses of SeasonNext, so the last round just measures.
        for (var season = 1; season <= 3; season++)
        {
            _f.Host.Step(15);
            Check("season " + season);
            if (season < 3)
            {
                _f.Host.Press("SeasonNext");
            }
        }
        _f.Host.Press("SeasonBack");
        _f.Host.Press("NewGameBack");

        _f.Host.Press("OptionsButton");
        Check("options");
        _f.Host.Press("OptionsBack");

        // The fixture has a language chosen already, which keeps this panel closed; it is switched
        // on directly.
        _f.World.FindObjectNamed("LanguagePanel")!.SetActive(true);
        Check("language");

        Assert.True(_problems.Count == 0, string.Join("\n", _problems));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void No_text_of_the_manager_screen_options_is_cut_off(string lang, int width, int height)
    {
        Language(lang, width, height);
        _f.Open(ManagerMenuScene.Name);
        _f.Host.Press(ManagerMenus.Settings.ButtonName);
        _f.Host.Step(30);
        Check("options");
        _f.Host.Press("SpeedSwitch");
        _f.Host.Press("UnitSwitch");
        Check("options switched");
        _f.Host.Press("BackToStart");
        Check("back to start");
        Assert.True(_problems.Count == 0, string.Join("\n", _problems));
    }
}
