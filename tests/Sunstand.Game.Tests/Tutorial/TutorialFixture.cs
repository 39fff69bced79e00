using Sunstand.Game.Manager.Screen;
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Engine.Platform;
using Sunstand.Game.Settings;
using Sunstand.Game.Tests.Transition;
using Sunstand.Game.Texts;
using Sunstand.Game.Transition;
using Sunstand.Game.Tutorial;

namespace Sunstand.Game.Tests.Tutorial;

/// <summary>
/// The tutorial scene in the headless game (every scene registered, the state at its start
/// values), with steps that click through it the way a player does: on the box, on the
/// answers, on the blinking buttons.
/// </summary>
internal sealed class TutorialFixture : IDisposable
{
    /// <summary>The button the player must press on each page that waits for one.</summary>
    public static readonly IReadOnlyDictionary<int, string> BlinkButtonOf = new Dictionary<int, string>
    {
        [10] = ManagerMenus.Buy.ButtonName,
        [13] = ManagerMenus.Lemonade.ButtonName,
        [15] = "PriceTab",
        [20] = ManagerMenus.Upgrades.ButtonName,
        [27] = "Goals",
    };

    /// <param name="sfxVolume">The stored effect volume, when the test needs one.</param>
    /// <param name="language">The language of the texts, when not the default.</param>
    /// <param name="screen">The window's size, when not the default.</param>
    public TutorialFixture(float? sfxVolume = null, string? language = null, Vector2? screen = null)
    {
        if (sfxVolume is { } volume)
        {
            PreferencesStore.Current.SetFloat(PreferenceKeys.SfxVol, volume);
        }
        if (language != null)
        {
            PreferencesStore.Current.SetString(I18n.LangKey, language);
            I18n.LoadLanguage();
        }
        if (screen is { } size)
        {
            Host.Input.ScreenSize = size;
        }
        Flow.Load(TutorialScene.Name);
    }

    public FlowFixture Flow { get; } = new();
    public HeadlessHost Host => Flow.Host;
    public World World => Flow.World;

    public TutorialHandler Handler => World.Find<TutorialHandler>(includeInactive: true)!;
    public TextEFX Box => World.Find<TextEFX>(includeInactive: true)!;
    public int Page => Handler.tutorialProgress;

    /// <summary>The characters the player can see: the text's runs that aren't invisible.</summary>
    public string VisibleText => string.Concat(Box.text!.Runs.Where(static r => r.Colour is not { A: 0 }).Select(static r => r.Text));

    public bool BoxShown => Handler.TutorialTextBox!.ActiveInHierarchy;

    public void WaitForArrival() => Host.RunUntil(() => Handler.HasArrived, 2000, "the dad's arrival");

    public void WaitForTyping() => Host.RunUntil(() => !Box.anzeigeOn, 400, "page " + Page + " typed");

    /// <summary>Clicks the box once the page is typed (a finished page moves on).</summary>
    public void ClickFinishedPage()
    {
        WaitForTyping();
        Host.Press("TutorialTextBox/Card/Clicker");
    }

    /// <summary>From the dad's arrival to page 10, answering yes on page 4.</summary>
    public void GoToPage(int page)
    {
        WaitForArrival();
        while (Page < page)
        {
            Advance();
        }
        Assert.Equal(page, Page);
        WaitForTyping();
    }

    /// <summary>One step as a player takes it: read the page, then answer, click on, or press the blinking button.</summary>
    public void Advance()
    {
        var page = Page;
        TestSteps.Step("tutorial page " + page, () =>
        {
            if (page == TextEFX.QuestionPage)
            {
                WaitForTyping();
                Host.Press("AnswerYes");
                return;
            }
            ClickFinishedPage();
            if (BlinkButtonOf.TryGetValue(page, out var button))
            {
                Assert.False(BoxShown);
                Host.Press(button);
            }
        });
    }

    public void Dispose()
    {
        Flow.Dispose();
        // The next test reads the texts of the default language again.
        I18n.LoadLanguage();
    }

    /// <summary>
    /// For flows that pass through the tutorial (a new game): once it has loaded, declines it the
    /// way a player who knows the game does, reads the two closing pages, and waits for the
    /// manager screen.
    /// </summary>
    public static void Decline(FlowFixture flow)
    {
        var host = flow.Host;
        flow.RunUntilLoaded(TutorialScene.Name);
        var handler = flow.World.Find<TutorialHandler>()!;
        var box = flow.World.Find<TextEFX>(includeInactive: true)!;
        host.RunUntil(() => handler.HasArrived, 2000, "the dad's arrival");
        for (var clicks = 0; !handler.HasEnded; clicks++)
        {
            Assert.True(clicks < 10, "the declined tutorial ends");
            host.RunUntil(() => !box.anzeigeOn, 400, "page " + handler.tutorialProgress + " typed");
            host.Press(handler.tutorialProgress == TextEFX.QuestionPage ? "AnswerNo" : "TutorialTextBox/Card/Clicker");
        }
        flow.RunUntilLoaded(FlowScenes.ManagerMenu);
    }
}
