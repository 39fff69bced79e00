using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using Sunstand.Engine.UI;
using Sunstand.Game.Presentation.Sound;
using Sunstand.Game.Transition;

namespace Sunstand.Game.Tutorial;

/// <summary>
/// The tutorial: the dad walks up to the stand and talks the player through the game page by
/// page. On the way he opens the manager screen's menus one after another, and on five pages
/// the player has to press the menu button that blinks under his pointing hand. Declining on
/// page 4 skips to the two closing pages. The last page fades to the manager screen.
/// </summary>
public sealed class TutorialHandler : Component
{
    /// <summary>The last page of the whole tutorial, and the last one after declining it.</summary>
    public const int LastPage = 31;
    public const int LastDeclinedPage = 102;

    /// <summary>Declining jumps here; the next page shown is the one after it.</summary>
    public const int DeclinedPage = 100;

    public SceneObject? dadModell;
    public Animator? dadAnim;
    public Transform? dadEnd;

    /// <summary>The page shown.</summary>
    public int tutorialProgress = 1;

    public SceneObject? TutorialTextBox;
    public TextEFX? textEFX;

    public SceneObject? tutMenu;
    public SceneObject? blur;
    public SceneObject? buymenu;
    public SceneObject? lemonademenu;
    public SceneObject? recipemenu;
    public SceneObject? pricemenu;
    public SceneObject? upgrademenu;
    public SceneObject? milestone;

    public Camera? cam;
    public TransitionManager? transManager;

    /// <summary>Where the pointing hand goes for blink buttons 1 to 4 (entries 0 to 3), as local positions.</summary>
    public Vector3[] ClickButtonPositions = new Vector3[4];

    /// <summary>One animator per menu button; flag "on" makes it blink.</summary>
    public Animator?[] buttonBlink = [];

    /// <summary>The pointing hand.</summary>
    public Transform? clicker;

    /// <summary>The dad has reached his mark and started talking.</summary>
    public bool HasArrived { get; private set; }

    /// <summary>The last page was clicked away and the fade to the manager screen runs.</summary>
    public bool HasEnded { get; private set; }

    /// <summary>This page goes on only when the player presses the blinking menu button.</summary>
    public bool WaitsForPress => IsMenuStep(tutorialProgress) && !HasEnded;

    /// <summary>The pages that wait for a menu button.</summary>
    public static bool IsMenuStep(int page) => page is 10 or 13 or 15 or 20 or 27;

    protected override void OnFirstTick()
    {
        DadWalkIn.Begin(dadModell, dadAnim, dadEnd, Arrive);
        GlobalSoundManager.setVolumeTutorial(true);
    }

    /// <summary>A click on a fully shown page.</summary>
    public void NextScreen()
    {
        if (HasEnded)
        {
            return;
        }
        switch (tutorialProgress)
        {
            case 13:
                buymenu?.SetActive(false);
                WaitForPress();
                break;
            case 10:
            case 15:
            case 20:
            case 27:
                WaitForPress();
                break;
            case LastPage:
            case LastDeclinedPage:
                HasEnded = true;
                GlobalSoundManager.setVolumeTutorial(false);
                transManager?.LoadLVL();
                break;
            default:
                tutorialProgress++;
                textEFX?.ShowTextBox(tutorialProgress);
                tutorialMenuManager();
                break;
        }
        LetPressesThroughTheBlur();
    }

    /// <summary>A press on a blinking menu button: opens the menu the page asked for and goes on.</summary>
    public void ClickTutorial()
    {
        if (HasEnded)
        {
            return;
        }
        switch (tutorialProgress)
        {
            case 10:
                Talk();
                buymenu?.SetActive(true);
                break;
            case 13:
                Talk();
                lemonademenu?.SetActive(true);
                recipemenu?.SetActive(true);
                break;
            case 15:
                Talk();
                recipemenu?.SetActive(false);
                pricemenu?.SetActive(true);
                break;
            case 20:
                Talk();
                pricemenu?.SetActive(false);
                upgrademenu?.SetActive(true);
                break;
            case 27:
                Talk();
                milestone?.SetActive(true);
                break;
            default:
                return;
        }
        tutorialProgress++;
        textEFX?.ShowTextBox(tutorialProgress);
        LetPressesThroughTheBlur();
    }

    /// <summary>
    /// A page that asks for the blinking button lets a press through the blur while the dad
    /// still talks, so the button answers at once; on every other page the blur keeps the
    /// screen behind it still.
    /// </summary>
    private void LetPressesThroughTheBlur()
    {
        if (blur?.Get<UiImage>() is { } dim)
        {
            dim.BlocksPointer = !WaitsForPress;
        }
    }

    /// <summary>The answer to page 4: yes goes on with page 5, no skips to the closing pages.</summary>
    public void tutorialQuestion(bool b)
    {
        // The answers only count while the question is asked.
        if (HasEnded || tutorialProgress != TextEFX.QuestionPage)
        {
            return;
        }
        if (!b)
        {
            tutorialProgress = DeclinedPage;
        }
        NextScreen();
    }

    /// <summary>What a new page changes on screen: the menu frame appears, menus close, a button blinks.</summary>
    public void tutorialMenuManager()
    {
        int blink;
        switch (tutorialProgress)
        {
            case 10:
                tutMenu?.SetActive(true);
                blur?.SetActive(true);
                blink = 0;
                break;
            case 13:
                buymenu?.SetActive(false);
                blink = 1;
                break;
            case 15:
                blink = 2;
                break;
            case 19:
                lemonademenu?.SetActive(false);
                blink = 3;
                break;
            case 26:
                upgrademenu?.SetActive(false);
                blink = 4;
                break;
            default:
                return;
        }
        blinkButton(blink);
        if (blink >= 1 && clicker != null && blink - 1 < ClickButtonPositions.Length)
        {
            clicker.LocalPosition = ClickButtonPositions[blink - 1];
        }
    }

    /// <summary>Only menu button <paramref name="buttonNumber"/> blinks.</summary>
    public void blinkButton(int buttonNumber)
    {
        foreach (var animator in buttonBlink)
        {
            animator?.SetFlag("on", false);
        }
        if (buttonNumber >= 0 && buttonNumber < buttonBlink.Length && buttonBlink[buttonNumber] is { } on)
        {
            on.SetFlag("on", true);
        }
        else
        {
            EngineLog.Warning("TutorialHandler: no blink button " + buttonNumber);
        }
    }

    // The page is read: the dad steps aside so the player can press the button.
    private void WaitForPress()
    {
        blur?.SetActive(false);
        TutorialTextBox?.SetActive(false);
    }

    private void Talk()
    {
        TutorialTextBox?.SetActive(true);
        blur?.SetActive(true);
    }

    private void Arrive()
    {
        HasArrived = true;
        TutorialTextBox?.SetActive(true);
        textEFX?.ShowTextBox(tutorialProgress);
    }
}
