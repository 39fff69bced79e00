/*
 * Loads the game's screens in a headless window and looks for layout problems at each UI scale on
 * offer. The Screens table says which scene to load, which buttons lead to the screen and how long
 * it settles; Cases pairs each entry with both languages. The main test follows that recipe once,
 * then changes the scale on the live screen and lets LayoutCheck gather problems, so one failure
 * lists them for all scales. A second test checks how far a scene's cap lets the UI grow in a
 * small window.
 */
using System.Numerics;
using Sunstand.Engine.Platform;
using Sunstand.Engine.UI;
using Sunstand.Game.Areas;
using Sunstand.Game.Ending;
using Sunstand.Game.Manager.Screen;
using Sunstand.Game.Previews;
using Sunstand.Game.Settings;
using Sunstand.Game.StartMenu;
using Sunstand.Game.State;
using Sunstand.Game.Tests.Transition;
using Sunstand.Game.Texts;
using Sunstand.Game.Transition;
using Sunstand.Game.Tutorial;

namespace Sunstand.Game.Tests.Presentation;

/// <summary>
/// Every screen fits the canvas at every UI scale the options offer, as far as its scene's cap
/// (<see cref="ScreenFit"/>) lets it grow: nothing reaches out of the canvas, no text is cut off
/// and no two neighbouring texts or buttons lie on each other.
/// </summary>
public sealed class UiScaleFitTests : IDisposable
{
    private static readonly Vector2 Window = new(1920, 1080);

    /// <summary>
    /// xUnit builds the class anew for each case, so each screen starts from its own fixture.
    /// </summary>
    private readonly FlowFixture _f = new();

    public void Dispose()
    {
        _f.Dispose();
        // The catalogue is process-wide, so it is loaded again last, from the preferences in force
        // once the fixture is gone.
        I18n.LoadLanguage();
    }

    /// <summary>A screen: the scene it is in, the buttons pressed to reach it, and how long it settles.</summary>
    public sealed record Screen(string Scene, string[] Presses, int Frames = 90)
    {
        /// <summary>
        /// Names the screen in the failure text as the route to it, such as "S1L1 &gt; OpenStand
        /// &gt; Pause".
        /// </summary>
        public override string ToString() => Presses.Length == 0 ? Scene : Scene + " > " + string.Join(" > ", Presses);
    }

    /// <summary>
    /// Presses run from left to right, so a tab must come after the button that opens its menu.
    /// Frames is the wait after the last press; entries with animations or a running day get more
    /// than the default 90.
    /// </summary>
    private static readonly Screen[] Screens =
    [
        new(StartMenuScene.Name, []),
        new(StartMenuScene.Name, ["Fresh1"]),
        new(StartMenuScene.Name, ["Fresh1", "NewGameStart"]),
        new(StartMenuScene.Name, ["OptionsButton"]),
        new(StartMenuPreviews.SeasonsPreview, []),
        new(StartMenuPreviews.OptionsPreview, []),
        new(UpgradePreviews.ManagerGame, []),
        new(UpgradePreviews.ManagerGame, [ManagerMenus.Buy.ButtonName]),
        new(UpgradePreviews.ManagerGame, [ManagerMenus.Buy.ButtonName, "BuyTab1"]),
        new(UpgradePreviews.ManagerGame, [ManagerMenus.Buy.ButtonName, "BuyTab2"]),
        new(UpgradePreviews.ManagerGame, [ManagerMenus.Buy.ButtonName, "BuyTab3"]),
        new(UpgradePreviews.ManagerGame, [ManagerMenus.Lemonade.ButtonName]),
        new(UpgradePreviews.ManagerGame, [ManagerMenus.Lemonade.ButtonName, "PriceTab"]),
        new(UpgradePreviews.ManagerGame, [ManagerMenus.Business.ButtonName]),
        new(UpgradePreviews.ManagerGame, [ManagerMenus.Business.ButtonName, "BusinessMarketingTab"]),
        new(UpgradePreviews.ManagerGame, [ManagerMenus.Business.ButtonName, "LoanTab"]),
        new(UpgradePreviews.ManagerGame, [ManagerMenus.Business.ButtonName, "ResearchTab"]),
        new(UpgradePreviews.ManagerGame, [ManagerMenus.Upgrades.ButtonName]),
        new(UpgradePreviews.ManagerGame, [ManagerMenus.Upgrades.ButtonName, "UpgradeTile1"]),
        new(UpgradePreviews.ManagerGame, [ManagerMenus.Upgrades.ButtonName, "StandsTab"]),
        new(UpgradePreviews.ManagerGame, ["Statistics"]),
        new(UpgradePreviews.ManagerGame, ["Statistics", "Tab1"]),
        new(UpgradePreviews.ManagerGame, ["ButtonMainMenu"]),
        new(PurchasingPreviews.BuyRefused, []),
        new(PurchasingPreviews.StartGate, []),
        new(PurchasingPreviews.LoanGate, []),
        new("ManagerMenu", ["StartDay"]),
        new(HistoryPreviews.StatisticsHistory, []),
        new(HistoryPreviews.LongHistory, []),
        new(HistoryPreviews.StatisticsMoney, []),
        new(PreviewScenes.DayReport, [], 300),
        new(HistoryPreviews.ReportWhatIf, [], 300),
        new(PreviewScenes.GoalScreen, [], 300),
        new(PreviewScenes.Advertisement, []),
        new(PreviewScenes.SaveFailed, []),
        new("S1L1", [], 60),
        new("S1L1", ["OpenStand"], 600),
        new("S1L1", ["OpenStand", "Pause"], 60),
        new(AreaSceneBuilder.BusyPreview, [], 300),
        new(FlowScenes.Transition, [], 120),
        new(EndGamePreview.Name, [], 600),
        new(EndGamePreview.ScorePage, []),
        new(GameOverScene.Name, [], 600),
        // The card is in once the camera has drifted up (four seconds).
        new(GameOverTrailerScene.Name, [], 300),
        .. TutorialTargets.PagesWithTargets.Select(page => new Screen(TutorialPagePreviews.PagePrefix + page, [], 240)),
    ];

    /// <summary>
    /// Cases carry the index into Screens, not the record, since xUnit can serialise a number and
    /// list each case by itself. Entry 3 gives (3, "en") and (3, "de"). A new entry in the middle
    /// shifts the numbers of those after it.
    /// </summary>
    public static TheoryData<int, string> Cases()
    {
        var cases = new TheoryData<int, string>();
        for (var screen = 0; screen < Screens.Length; screen++)
        {
            cases.Add(screen, "en");
            cases.Add(screen, "de");
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_screen_fits_at_every_ui_scale(int index, string lang)
    {
        var screen = Screens[index];
        // Language and new game values are set before the scene loads, so that its builder already
        // finds them.
        PreferencesStore.Current.SetString(I18n.LangKey, lang);
        I18n.LoadLanguage();
        Game_Variables.ApplyNewGameValues();
        _f.Host.Input.ScreenSize = Window;
        _f.Load(screen.Scene);
        // The scene settles before the first press, and 30 ticks after each press give the next
        // button time to appear.
        _f.Host.Step(45);
        foreach (var button in screen.Presses)
        {
            _f.Host.Press(button);
            _f.Host.Step(30);
        }
        _f.Host.Step(screen.Frames);

        var problems = new List<string>();
        // The screen is built once and only the scale changes, so this also covers a player
        // changing the option while a screen is open. Each change gets one tick to lay out before
        // the check.
        foreach (var percent in UiScalePreference.Choices)
        {
            UiCanvas.UiScale = percent / 100f;
            _f.Host.Step();
            // The size serves only the message, to tell which canvas a problem was seen on.
            var size = UiCanvas.SizeFor(Window, UiCanvas.DefaultReferenceSize);
            LayoutCheck.Collect(_f.World, problems, $"{screen} at {percent} % ({size.X:0}×{size.Y:0})");
        }
        // Each line carries its screen and scale, so Distinct merges repeats within one scale but
        // keeps the same problem at two scales apart.
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
    }

    /// <summary>
    /// The percentage is the scale that takes effect when 150 is asked for: 150 means the scene
    /// lets it through in full, 100 that its cap holds the UI at normal size.
    /// </summary>
    [Theory]
    [InlineData("S1L1", 150)]
    [InlineData("S1L8", 150)]
    [InlineData(GameOverScene.Name, 150)]
    [InlineData(EndGameScene.Name, 150)]
    [InlineData(ManagerMenuScene.Name, 100)]
    [InlineData(StartMenuScene.Name, 100)]
    public void A_720p_window_lets_the_ui_grow_as_far_as_the_scene_fits(string scene, int percent)
    {
        Game_Variables.ApplyNewGameValues();
        _f.Host.Input.ScreenSize = new Vector2(1280, 720);
        // Window size and wanted scale are set before loading, so the scene's first layout already
        // uses both.
        UiCanvas.UiScale = 1.5f;
        _f.Load(scene);

        Assert.Equal(percent / 100f, UiCanvas.EffectiveUiScale(_f.Host.Input.ScreenSize, UiCanvas.DefaultReferenceSize), 3);
        // A larger scale means a smaller canvas: 1920 by 1080 at 150 percent leaves 1280 by 720,
        // while at 100 percent it stays 1920 by 1080. Only a root canvas is measured.
        Assert.Equal(new Vector2(1920, 1080) * 100f / percent, _f.World.FindAll<UiCanvas>().First(c => c.IsRoot).Size);
    }
}
