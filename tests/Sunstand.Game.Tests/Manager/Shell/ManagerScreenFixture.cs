using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Game.Diagnostics;
using Sunstand.Game.Manager;
using Sunstand.Game.Manager.Main;
using Sunstand.Game.Manager.Screen;
using Sunstand.Game.Presentation.Windows;
using Sunstand.Game.Tests.Transition;

namespace Sunstand.Game.Tests.Manager.Shell;

/// <summary>The manager screen loaded in a headless game, with its opening fade over.</summary>
internal sealed class ManagerScreenFixture : IDisposable
{
    /// <summary>Frames until the opening fade no longer covers the screen.</summary>
    public const int OpeningFrames = 45;

    public ManagerScreenFixture()
    {
        Flow.Stand("S1L1");
        Flow.Stand("StartMenu");
        VesperConsole.isReleased = false;
    }

    public FlowFixture Flow { get; } = new();
    public HeadlessHost Host => Flow.Host;
    public World World => Flow.World;
    public ManagerScreenUIHandler Ui => World.Find<ManagerScreenUIHandler>()!;
    public BottomButtonHandler Bottom => World.Find<BottomButtonHandler>()!;
    public MainMenuScript Main => World.Find<MainMenuScript>(includeInactive: true)!;
    public HelpMenu Help => World.Find<HelpMenu>(includeInactive: true)!;

    public void Open()
    {
        Flow.Load(ManagerMenuScene.Name);
        Host.Step(OpeningFrames);
    }

    public bool Shown(string name) => World.FindObjectNamed(name)!.ActiveInHierarchy;

    /// <summary>Every menu's page, then the pages behind the main page.</summary>
    public IEnumerable<string> AllScreens =>
        ManagerMenus.All.Select(m => m.PageName).Concat(["AreaChoice", "GoalsPage", "StatisticsPage", "ScorePage"]);

    /// <summary>The names of the screens and pages that are showing.</summary>
    public string[] OpenScreens() => [.. AllScreens.Where(Shown)];

    public int Errors(string text) => Flow.Log.Count(e => e.Level == LogLevel.Error && e.Message == text);

    /// <summary>Clicks until the typed page shows in full (typing takes a frame per character).</summary>
    public void WaitForText(string path, string text) =>
        Host.RunUntil(() => Host.TextOf(path) == text, 600, "the text \"" + text + "\"");

    public void Dispose() => Flow.Dispose();
}
