/*
 * Opens the manager screen headlessly once per language and weather case, then steps it through
 * its tips, help topics, dialogues and the DadHelp pages. After each change the local Check scans
 * the whole world and adds what it finds to one list. The list is asserted only at the end, so a
 * failure on one page does not hide those on later pages. Language and game values are set before
 * the screen opens.
 */
using Sunstand.Engine.Platform;
using Sunstand.Game.Dad;
using Sunstand.Game.State;
using Sunstand.Game.Tests.Presentation;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.Manager.Shell;

/// <summary>Every text of the manager screen fits its place, in each language and window shape.</summary>
public sealed class ManagerScreenFitTests : IDisposable
{
    private readonly ManagerScreenFixture _f = new();

    public void Dispose()
    {
        _f.Dispose();
        // I18n is static and outlives the fixture, so the language is loaded again once the
        // fixture is disposed; otherwise the case's texts would stay loaded for the next test.
        I18n.LoadLanguage();
    }

    public static TheoryData<string, int> Cases => new()
    {
        { "en", 0 }, { "en", 1 }, { "en", 5 },
        { "de", 0 }, { "de", 3 }, { "de", 5 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void No_text_of_the_frame_the_main_page_or_the_dialogues_is_cut_off(string lang, int weather)
    {
        PreferencesStore.Current.SetString(I18n.LangKey, lang);
        I18n.LoadLanguage();
        Game_Variables.ApplyNewGameValues();
        Game_Variables.day = 37;
        Game_Variables.Weekday = 3;
        Game_Variables.weatherForecast = weather;
        Game_Variables.tempInCelsius = 38;
        Game_Variables.currentArea = "S1L8";
        Game_Variables.popularity[7] = 100;
        Game_Variables.satisfaction[7] = 1;
        _f.Open();

        var problems = new List<string>();
        void Check() => TextFit.Collect(_f.World, problems);

        Check();
        foreach (var tip in Enumerable.Range(0, TextKeys.MainTippCount))
        {
            _f.Main.InfoTippsTextbox!.Text = I18n.Fields[TextKeys.MainTipp(tip)];
            // The tip card takes the new tip's height in the frame it is set.
            _f.Host.Step();
            Check();
        }
        _f.Main.SetInfo();
        foreach (var topic in Enumerable.Range(0, TextKeys.HelpTopicCount))
        {
            _f.Help.OpenHelpMenu(topic);
            Check();
        }
        // Each dialogue is hidden before the next one opens, because Check looks at the whole
        // world and not at a single panel.
        _f.World.FindObjectNamed("HelpPanel")!.SetActive(false);
        _f.Help.OpenWarningMenu();
        Check();
        _f.World.FindObjectNamed("Warning")!.SetActive(false);
        _f.World.FindObjectNamed("LeaveDialog")!.SetActive(true);
        Check();
        _f.World.FindObjectNamed("LeaveDialog")!.SetActive(false);
        _f.Help.OpenDadHelp();
        var dad = _f.World.FindObjectNamed("DadHelp")!.Get<DadHelp>()!;
        for (var page = 1; page <= TextKeys.DadHelpPages; page++)
        {
            dad.text!.Text = I18n.Fields[TextKeys.DadHelp(page)];
            Check();
            dad.currentText = page < TextKeys.DadHelpPages ? page : 1;
        }

        TextFit.AssertNone(problems);
    }
}
