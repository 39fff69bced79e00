using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Game.Day;
using Sunstand.Game.Manager.Screen;
using Sunstand.Game.State;
using Sunstand.Game.Tests.Transition;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Tests.Manager.Business;

/// <summary>
/// The manager screen of a new game, headless and in English, with helpers that open the
/// business menu and its tabs by clicking them like a player.
/// </summary>
internal sealed class BusinessFixture : IDisposable
{
    /// <summary>Frames for a window cross-fade (20 steps) to finish, with room to spare.</summary>
    public const int FadeFrames = 45;

    public BusinessFixture(Action? arrange = null)
    {
        Flow = new FlowFixture();
        I18n.LoadLanguage();
        Game_Variables.ApplyNewGameValues();
        Game_Variables.day = 1;
        arrange?.Invoke();
        Flow.Load(ManagerMenuScene.Name);
        Host.Step(10);
    }

    public FlowFixture Flow { get; }
    public HeadlessHost Host => Flow.Host;
    public World World => Flow.World;

    public T Find<T>()
        where T : class => World.Find<T>(includeInactive: true) ?? throw new InvalidOperationException("no " + typeof(T).Name + " in the scene");

    public void OpenBusiness()
    {
        Host.Press(ManagerMenus.Business.ButtonName);
        Host.Step(FadeFrames);
    }

    /// <summary>Opens the business menu on a tab: "StaffTab", "LoanTab", "ResearchTab".</summary>
    public void OpenTab(string tab)
    {
        OpenBusiness();
        if (tab != "StaffTab")
        {
            Host.Press(tab);
            Host.Step(FadeFrames);
        }
    }

    public string Text(string path) => Host.PlainTextOf(path);

    public bool Shown(string path) => Host.FindUi(path).ActiveInHierarchy;

    /// <summary>The day start's payment of the day's costs, as a selling day makes it.</summary>
    public void PayTheMorning() => World.CreateObject("Day").Add<GameHandler>().ProfitCalc();

    /// <summary>A whole selling day as far as money and counters go: the morning's costs, then the day's end.</summary>
    public void PlayADay()
    {
        var day = World.CreateObject("Day").Add<GameHandler>();
        day.ProfitCalc();
        day.EndDay();
    }

    public void Dispose() => Flow.Dispose();
}
