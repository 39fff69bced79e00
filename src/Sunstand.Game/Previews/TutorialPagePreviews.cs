using Sunstand.Engine.Core;

using Sunstand.Game.Tutorial;

namespace Sunstand.Game.Previews;

/// <summary>
/// Developer scenes for pictures of the tutorial: "PreviewTutorial" + page opens the tutorial on
/// that page, fully typed, and "PreviewTutorialPress" + page on a menu step's wait for the
/// blinking button, the hand pointing at it. No player path leads here.
/// </summary>
public static class TutorialPagePreviews
{
    public const string PagePrefix = "PreviewTutorial";
    public const string PressPrefix = "PreviewTutorialPress";

    public static void Register(World world)
    {
        foreach (var page in TutorialTargets.PagesWithTargets)
        {
            world.Scenes.Register(PagePrefix + page, w => Build(w, page, waitForPress: false));
        }
        foreach (var page in TutorialTargets.MenuSteps)
        {
            world.Scenes.Register(PressPrefix + page, w => Build(w, page, waitForPress: true));
        }
    }

    private static void Build(World world, int page, bool waitForPress)
    {
        TutorialScene.Build(world);
        var handler = world.Find<TutorialHandler>(includeInactive: true)!;
        // He starts at his mark, so the pages begin on the first frame.
        handler.dadModell!.Transform.LocalPosition = TutorialScene.DadMark;
        var jump = world.CreateObject("PageJump").Add<TutorialPageJump>();
        jump.Handler = handler;
        jump.Page = page;
        jump.WaitForPress = waitForPress;
    }
}

/// <summary>Plays the tutorial forward the way a player would, up to one page, once the dad has arrived.</summary>
public sealed class TutorialPageJump : Component
{
    public TutorialHandler? Handler;
    public int Page;
    public bool WaitForPress;
    private bool _done;

    protected override void OnFrameTick()
    {
        if (_done || Handler is not { HasArrived: true, textEFX: { } box })
        {
            return;
        }
        _done = true;
        while (Handler.tutorialProgress < Page)
        {
            var at = Handler.tutorialProgress;
            if (at == TextEFX.QuestionPage)
            {
                Handler.tutorialQuestion(true);
            }
            else if (TutorialHandler.IsMenuStep(at))
            {
                Handler.NextScreen();
                Handler.ClickTutorial();
            }
            else
            {
                Handler.NextScreen();
            }
        }
        box.ClickPannel();
        if (WaitForPress)
        {
            Handler.NextScreen();
        }
    }
}
