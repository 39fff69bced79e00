using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Game.Manager.Upgrades;
using Sunstand.Game.Manager.Screen;
using Sunstand.Game.Presentation;
using Sunstand.Game.State;
using Sunstand.Game.Tests.Manager.Shell;

namespace Sunstand.Game.Tests.Manager.Upgrades;

/// <summary>The manager screen of a new game, with helpers to open the upgrades menu and its tabs by clicking.</summary>
internal sealed class UpgradesMenuFixture : IDisposable
{
    /// <summary>Frames a tab's cross-fade takes (20 steps of at least a frame each), with room to spare.</summary>
    public const int FadeFrames = 30;

    public UpgradesMenuFixture() => Game_Variables.ApplyNewGameValues();

    public ManagerScreenFixture Screen { get; } = new();
    public HeadlessHost Host => Screen.Host;
    public World World => Screen.World;

    public UpgradesMenu Upgrades => World.Find<UpgradesMenu>(includeInactive: true)!;
    public UpgradeViewer Viewer => World.Find<UpgradeViewer>(includeInactive: true)!;
    public StandsUI Stands => World.Find<StandsUI>(includeInactive: true)!;
    public Show3dModels Models => World.Find<Show3dModels>(includeInactive: true)!;
    public StandManager StandModels => World.Find<StandManager>(includeInactive: true)!;

    /// <summary>Loads the manager screen and opens the upgrades menu with its button.</summary>
    public void OpenUpgrades()
    {
        Screen.Open();
        Host.Press(ManagerMenus.Upgrades.ButtonName);
        Host.Step(FadeFrames);
    }

    /// <summary>Opens the upgrades menu on its stands tab.</summary>
    public void OpenStands()
    {
        OpenUpgrades();
        Host.Press("StandsTab");
        Host.Step(FadeFrames);
    }

    public bool Shown(string name) => World.FindObjectNamed(name)!.ActiveInHierarchy;

    public string Text(string name) => Host.PlainTextOf(name);

    /// <summary>Indices of the viewer's models that are showing.</summary>
    public int[] ShownModels() => [.. Enumerable.Range(0, Models.Models.Length).Where(i => Models.Models[i].ActiveSelf)];

    public void Dispose() => Screen.Dispose();
}
