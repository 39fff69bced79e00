/*
 * Each theory runs once per language: it sets the language, puts the longest realistic values into
 * the day-end screen or the transition scene, and lets TextFit gather what does not fit. The
 * findings go into one list that is asserted after the loop, so a run names all the failing texts
 * and not just the first. Speak has to come before anything is built or loaded, because the
 * language and the game state are static and the screens take their texts from them. The texts are
 * set straight on the components, so no day has to be played to reach a goal or a hint.
 */
using Sunstand.Engine.Platform;
using Sunstand.Engine.UI;
using Sunstand.Game.Day;
using Sunstand.Game.Presentation;
using Sunstand.Game.Presentation.Sound;
using Sunstand.Game.State;
using Sunstand.Game.Tests.Presentation;
using Sunstand.Game.Texts;
using Sunstand.Game.Transition;

namespace Sunstand.Game.Tests.Transition;

/// <summary>
/// The texts of the day's end fit their places in each language: the report with long figures
/// and every hint with the estimate's longest option, and each goal on the report's goal stage and on the day transition.
/// </summary>
public sealed class DayEndFitTests : IDisposable
{
    private readonly FlowFixture _f = new();

    /// <summary>
    /// The fixture goes first because it puts the previous preferences store back; the language is
    /// then loaded again from that store. The other way round, the test's language would stay
    /// loaded for later tests.
    /// </summary>
    public void Dispose()
    {
        _f.Dispose();
        I18n.LoadLanguage();
    }

    public static TheoryData<string> Languages => new() { "en", "de" };

    /// <summary>
    /// The language key must be in the store before LoadLanguage runs. The new-game values come
    /// last, so a test's own figures have to be set after this call.
    /// </summary>
    private static void Speak(string lang)
    {
        PreferencesStore.Current.SetString(I18n.LangKey, lang);
        I18n.LoadLanguage();
        Game_Variables.ApplyNewGameValues();
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_report_fits_with_long_figures_and_every_hint(string lang)
    {
        Speak(lang);
        Game_Variables.day = 99;
        Game_Variables.currentArea = "S1L8";
        Game_Variables.MoneyEarned = 12345.67f;
        Game_Variables.Advertising_Money = 250;
        Game_Variables.CostumersServed = 9876;
        Game_Variables.PotentialCostumers = 12000;
        Game_Variables.toExpensiveReview = 999;
        Game_Variables.waitToLongReview = 999;
        Game_Variables.outOfBusinessReview = 999;
        // Without this the sold-out panel at index 0 stays hidden, and the wait for all panels
        // below would run out of frames.
        Game_Variables.isOutOfBusiness = true;
        Game_Variables.daileyReputation = -40;
        Game_Variables.ItemsInStorage[0] = 900;
        Game_Variables.ItemsInStorage[2] = 900;
        SoundRig.ForArea(_f.World);
        var canvas = Ui.Canvas(_f.World);
        TopBarBuilder.Build(canvas.Object);
        _f.World.CreateObject("Ads").Add<AdmobManager>();
        var screen = DayEndUiBuilder.Build(canvas.Object);
        _f.Host.Step();
        screen.SetActive(true);
        var report = screen.GetInChildren<EndDayStats>(includeInactive: true)!;
        // Panels appear about 30 frames apart, so 2000 frames leave ample room. An empty slot in
        // the array counts as shown.
        _f.Host.RunUntil(() => report.windows.All(w => w == null || w.ActiveSelf), 2000, "every panel of the report");

        // With the estimate's longest option on the tip's second line.
        var actual = new WhatIfOption(WhatIfChange.Price, 8.30f, 0, 1, 8.30f, 0f);
        // One price option is written by hand; the first enum value is skipped and each remaining
        // change gives a step down and a step up. Four changes would make 1 + 3 × 2 = 7 options.
        WhatIfOption[] options =
        [
            actual with { Value = 9.90f, Revenue = 99f },
            .. Enum.GetValues<WhatIfChange>().Skip(1).SelectMany(c => new[] { -1, 1 }.Select(step => new WhatIfOption(c, 3, step, 1, 1f, 1f))),
        ];
        // Length is counted in characters of the label in the current language, so English and
        // German may pick different options.
        var longest = options.MaxBy(o => WhatIfPanel.Label(o, actual.Value).Length);
        var estimate = new WhatIfEstimate(actual, [longest]);
        // Guards the test itself: without a best option the tip would lack its long second line
        // and the fit would prove little.
        Assert.NotNull(estimate.Best);
        var problems = new List<string>();
        foreach (var hint in TextKeys.DailyHintKeys)
        {
            report.feedback!.Text = EndDayStats.TipText(hint, estimate);
            // The hint's card takes the new text's height in the frame it is set.
            _f.Host.Step();
            TextFit.Collect(_f.World, problems, hint);
            // All of it in sight, so the report shows no scroll bar.
            if (report.content!.Bar!.Object.ActiveInHierarchy)
            {
                problems.Add(hint + ": the report scrolls");
            }
        }
        TextFit.AssertNone(problems);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_goal_fits_the_goal_stage_after_the_report(string lang)
    {
        Speak(lang);
        var canvas = Ui.Canvas(_f.World);
        var screen = DayEndUiBuilder.Build(canvas.Object);
        _f.Host.Step();
        screen.SetActive(true);
        // The report is hidden and the stage and its card are switched on by hand, because nothing
        // here plays the report through to the goals.
        screen.Find("Report")!.SetActive(false);
        var stage = screen.GetInChildren<GoalVisualize>(includeInactive: true)!;
        stage.Object.SetActive(true);
        stage.Card!.SetActive(true);

        var problems = new List<string>();
        for (var goal = 0; goal < GoalData.GoalCount; goal++)
        {
            stage.title!.Text = GoalData.giveTitle(goal);
            stage.description!.Text = GoalData.giveDescriptionOnly(goal);
            stage.reward!.Text = GoalData.giveRewardOnly(goal, true);
            TextFit.Collect(_f.World, problems, "goal " + goal);
        }
        TextFit.AssertNone(problems);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_goal_and_the_next_day_fit_the_day_transition(string lang)
    {
        Speak(lang);
        // Three digits make the day's longest heading. From day 100 the scene can lead on to the
        // end of the game, but Load steps a single frame and none follows, so the manager is still
        // there for all the checks.
        Game_Variables.day = 100;
        Game_Variables.weatherForecast = 5;
        Game_Variables.tempInCelsius = 38;
        _f.Load(FlowScenes.Transition);
        var manager = _f.World.Find<LvlTransitionManager>()!;
        manager.GoalUnlockedScreen!.SetActive(true);

        var problems = new List<string>();
        for (var goal = 0; goal < GoalData.GoalCount; goal++)
        {
            manager.GoalTitle!.Text = GoalData.giveTitle(goal);
            manager.GoalDescription!.Text = GoalData.giveDescriptionOnly(goal);
            manager.GoalReward!.Text = GoalData.giveRewardOnly(goal, true);
            TextFit.Collect(_f.World, problems, "goal " + goal);
        }
        // The goal screen is hidden before the next day's texts are measured, so findings under
        // "next day" do not come from the last goal.
        manager.GoalUnlockedScreen.SetActive(false);
        manager.setDayInfos();
        manager.SaveScreen!.SetActive(true);
        TextFit.Collect(_f.World, problems, "next day");
        TextFit.AssertNone(problems);
    }
}
