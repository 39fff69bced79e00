using System.Globalization;
using Sunstand.Engine.Core;
using Sunstand.Engine.Sprites;
using Sunstand.Engine.UI;
using Sunstand.Game.Persistence;
using Sunstand.Game.Presentation;
using Sunstand.Game.Presentation.Sound;
using Sunstand.Game.State;
using Sunstand.Game.Texts;

namespace Sunstand.Game.Transition;

/// <summary>
/// The day transition: checks the goals, shows each goal reached on its own screen, then
/// the coming day with its weather and the ice machine's gift, saves the game once and moves
/// on to the manager screen (or, once the hundredth day is over, to the end of the game).
/// </summary>
public sealed class LvlTransitionManager : Component
{
    /// <summary>Seconds per step of the saving screen.</summary>
    public const float SaveStep = 0.1f;

    /// <summary>The last regular day: a transition that finds it reached ends the game.</summary>
    public const int LastDay = 100;

    private static readonly string[] WeatherKeys = ["hot", "sunny", "mild", "cloudy", "rainy", "stormy"];

    public GoalCheckUnlocked? goalCheck;
    public SaveLoadManager? saveManager;

    /// <summary>Asks the player what to do when the save fails; without one the transition goes on.</summary>
    public SaveFailureNotice? SaveFailureNotice;

    /// <summary>Steps of 0.1 seconds the saving screen stays.</summary>
    public int Savetime = 15;

    public SceneObject? GoalUnlockedScreen;
    public SceneObject? SaveScreen;
    public SceneObject? GoalRewardTitle;
    public SceneObject? IceCubeBar;
    public UiText? GoalTitle;
    public UiText? GoalDescription;
    public UiText? GoalReward;
    public UiText? IceCubes;
    public UiText? dayText;
    public UiImage? GoalImage;
    public UiImage? wheaterIcon;

    /// <summary>0 a goal, 1 the perfect recipe, 2 a new area.</summary>
    public Sprite?[] GoalSprites = new Sprite?[3];

    /// <summary>One icon per weather code 0-5.</summary>
    public Sprite?[] wheaterIcons = new Sprite?[6];

    public int howMuchIceCubes;

    private bool _saved;
    private int _saveCounter;

    /// <summary>The save step has been reached (it may have failed); nothing in this transition saves again by itself.</summary>
    public bool HasSaved => _saved;

    /// <summary>Why the save failed, while the player has not answered the dialogue yet.</summary>
    public SaveFailure? UnansweredSaveFailure => SaveFailureNotice?.IsShown == true ? saveManager?.LastFailure : null;

    /// <summary>How far the saving screen has run, 0 to 1.</summary>
    public float SaveProgress => Savetime <= 0 ? 1f : Math.Min(1f, (float)_saveCounter / Savetime);

    /// <summary>The scene the saving screen leads to, once it is known.</summary>
    public string? NextSceneName { get; private set; }

    protected override void OnFirstTick()
    {
        goalCheck = Object.Get<GoalCheckUnlocked>();
        saveManager = Object.Get<SaveLoadManager>();
        if (Game_Variables.day > 0 && goalCheck != null)
        {
            goalCheck.GoalUnlockedSeason1();
            goalCheck.CheckPerfectRecipe();
            goalCheck.CheckLVLSeason();
            RefreshTopBar();
        }
        CheckRestGoal();
    }

    /// <summary>The goal screen's confirm: on to the next goal, or to the day and the save.</summary>
    public void KillThisGoal()
    {
        var queue = goalCheck?.GoalUnlocked;
        if (_saved || queue == null || queue.Count == 0)
        {
            return;
        }
        queue.RemoveAt(0);
        GoalUnlockedScreen?.SetActive(false);
        CheckRestGoal();
    }

    public void CheckRestGoal()
    {
        if (_saved)
        {
            return;
        }
        if (Game_Variables.day == 0)
        {
            Game_Variables.BeginFirstDay();
            SaveScreen?.SetActive(true);
            setDayInfos();
        }
        else if (goalCheck != null && goalCheck.GoalUnlocked.Count > 0)
        {
            PrepGoalScreen();
            return;
        }
        else
        {
            GoalUnlockedScreen?.SetActive(false);
            setDayInfos();
            SaveScreen?.SetActive(true);
        }
        _saved = true;
        // The day goes into the game's history once, however often the save is tried again; the save writes it.
        if (DayBook.TakeRecord() is { } played)
        {
            DayHistory.Add(played);
        }
        SaveThenGoOn(retry: false);
    }

    /// <summary>The save dialogue's "Try again": every file of the save again, and on once it worked.</summary>
    public void RetrySave() => SaveThenGoOn(retry: true);

    /// <summary>The save dialogue's "Continue without saving": the previous save stays, the next day saves again.</summary>
    public void ContinueWithoutSaving()
    {
        EngineLog.Warning("The player goes on without saving day " + Game_Variables.day + ".");
        StartSequence(Saving());
    }

    private void SaveThenGoOn(bool retry)
    {
        if (saveManager == null)
        {
            EngineLog.Error("LvlTransitionManager: no SaveLoadManager beside the transition; the day was not saved");
            StartSequence(Saving());
            return;
        }
        if ((retry ? saveManager.RetrySave() : saveManager.SaveTheGame()) || SaveFailureNotice == null)
        {
            StartSequence(Saving());
            return;
        }
        // The saving screen waits for the player's answer.
        SaveFailureNotice.Show(saveManager.LastFailure!);
    }

    public void PrepGoalScreen()
    {
        if (goalCheck == null || goalCheck.GoalUnlocked.Count == 0)
        {
            return;
        }
        var code = goalCheck.GoalUnlocked[0];
        GoalRewardTitle?.SetActive(true);
        var reward = GoalData.giveRewardOnly(code, true);
        Set(GoalTitle, GoalData.giveTitle(code));
        Set(GoalDescription, GoalData.giveDescriptionOnly(code));
        Set(GoalReward, reward);
        if (GoalImage != null)
        {
            GoalImage.Sprite = Pick(GoalSprites, GoalData.GiveGoalPic(code));
        }
        GoalUnlockedScreen?.SetActive(true);
        GlobalSoundManager.PlaySound(SoundCodes.GoalReached);
        if (reward.Length == 0)
        {
            GoalRewardTitle?.SetActive(false);
        }
    }

    public void setDayInfos()
    {
        if (wheaterIcon != null)
        {
            var w = Game_Variables.weatherForecast;
            // A forecast outside the table shows as mild, like its name does.
            wheaterIcon.Sprite = Pick(wheaterIcons, w >= 0 && w < WeatherKeys.Length ? w : 2);
        }
        Set(dayText, I18n.Fields["Day"] + " " + Game_Variables.day.ToString(CultureInfo.InvariantCulture));
        GiveIceCubesUpgrade();
        if (howMuchIceCubes > 0)
        {
            Set(IceCubes, "+" + howMuchIceCubes.ToString(CultureInfo.InvariantCulture) + " " + I18n.Fields["ice"]);
            IceCubeBar?.SetActive(true);
        }
    }

    /// <summary>The ice machines' daily gift, cut down to what the stand can hold.</summary>
    public void GiveIceCubesUpgrade()
    {
        howMuchIceCubes = 0;
        var upgrades = Game_Variables.upgradeBought;
        var gift = Owns(upgrades, Upgrade.HighEndIceMachine) ? 250 : Owns(upgrades, Upgrade.IceMachine) ? 100 : 0;
        if (gift == 0)
        {
            return;
        }
        Game_Variables.GiveIce(gift);
        howMuchIceCubes = gift;
        RefreshTopBar();
    }

    public string weatherKeyString()
    {
        var w = Game_Variables.weatherForecast;
        return w >= 0 && w < WeatherKeys.Length ? WeatherKeys[w] : "mild";
    }

    /// <summary>Where the game goes after this transition.</summary>
    public static string NextScene() =>
        Game_Variables.day < LastDay || Game_Variables.dadReviewd ? "ManagerMenu" : "EndGame";

    private IEnumerator<Wait> Saving()
    {
        _saveCounter = 0;
        while (_saveCounter < Savetime)
        {
            yield return Wait.RealSeconds(SaveStep);
            _saveCounter++;
        }
        NextSceneName = NextScene();
        SceneLoader.LoadScene(World, NextSceneName);
    }

    private void RefreshTopBar() => World.Find<TopUIVisualize>()?.RefreshTopUI();

    private static bool Owns(bool[] upgrades, int index) => index < upgrades.Length && upgrades[index];

    private static Sprite? Pick(Sprite?[] sprites, int index) => index >= 0 && index < sprites.Length ? sprites[index] : null;

    private static void Set(UiText? text, string value)
    {
        if (text != null)
        {
            text.Text = value;
        }
    }
}
