using Sunstand.Engine.Core;
using Sunstand.Game.Diagnostics;
using Sunstand.Game.Manager.Business;
using Sunstand.Game.Manager.Main;
using Sunstand.Game.Manager.Staff;
using Sunstand.Game.Presentation;
using Sunstand.Game.Presentation.CameraControl;
using Sunstand.Game.Presentation.Sound;
using Sunstand.Game.State;
using Sunstand.Game.Transition;

namespace Sunstand.Game.Day;

/// <summary>
/// The day controller: starts a selling day (the day's costs, staff points, spawner, queue,
/// weather, camera) and ends it (reputation, calendar, marketing and loan counters, scene change).
/// </summary>
public sealed class GameHandler : Component
{
    public static bool isGameRunning;
    public bool SimulationMode;
    public SceneObject? GameUI;
    public MainMenuScript? mainMenuHandler;
    public SpawnerMechanic? spawner;
    public GameTimeManager? timeManager;
    public GoalUnlock_Logik? goalUnlockedLogik;
    public WaitingQueue? queue;
    public CameraMovement? camMove;
    public WheaterManager? wheaterManager;
    public TopUIVisualize? topUI;
    public static SoundManager? sounds;
    public TransitionManager? transManager;
    public AdmobManager? AddManager;

    /// <summary>The state a run starts with.</summary>
    internal static void ResetToStartValues()
    {
        isGameRunning = false;
        sounds = null;
    }

    /// <summary>The player left the day from the pause screen: it stops here and is never recorded.</summary>
    public static void AbandonDay() => isGameRunning = false;

    protected override void OnFirstTick()
    {
        AddManager = Object.Add<AdmobManager>();
        spawner = World.Find<SpawnerMechanic>(includeInactive: true);
        timeManager = World.Find<GameTimeManager>(includeInactive: true);
        queue = World.Find<WaitingQueue>(includeInactive: true);
        camMove = World.Find<CameraMovement>(includeInactive: true);
        wheaterManager = World.Find<WheaterManager>(includeInactive: true);
        topUI = World.Find<TopUIVisualize>(includeInactive: true);
        sounds = World.Find<SoundManager>(includeInactive: true);
        goalUnlockedLogik = Object.Get<GoalUnlock_Logik>();
        // The scene's fade overlay carries its own transition manager when it is not on this object.
        transManager = Object.Get<TransitionManager>() ?? World.Find<TransitionManager>(includeInactive: true);
        if (timeManager != null)
        {
            timeManager.GameUI = GameUI;
        }
        if (SimulationMode)
        {
            StartDay();
        }
    }

    /// <summary>Opens the stand for the day.</summary>
    public void StartDay()
    {
        Game_Variables.OpenStandForTheDay();
        DayBook.OpenDay();
        ProfitCalc();
        // A challenge's customers come from the day's own seed: the same for the same decisions.
        ChallengeCode.SeedDay(ChallengeCode.Draws.Customers);
        queue?.RefreshGuestList();
        timeManager?.StartGame();
        spawner?.StartSpawner();
        isGameRunning = true;
        wheaterManager?.openWheater();
        PutStaffPoints();
        GameUI?.SetActive(true);
        if (camMove != null)
        {
            camMove.moveableCamera = true;
            // Stops both blur sequences, then sharpens the view.
            camMove.BlurManager(false);
        }
        topUI?.RefreshTopUI();
        queue?.setTimerBack();
    }

    /// <summary>Leaves the day: next day's weather, reputation, calendar, counters, then the transition.</summary>
    public void EndDay()
    {
        isGameRunning = false;
        GameUI?.SetActive(false);
        WheaterManager.GenerateWheater();
        RepCalc();
        DayBook.CloseDay(DayCustomers.All.Count);
        World.Clock.TimeScale = 1f;
        spawner?.KillAllNPC();
        wheaterManager?.KillWheater();
        topUI?.RefreshTopUI();
        Game_Variables.TurnToNextDay();
        ResearchTraining.NextDay();
        transManager?.LoadLVL();
    }

    /// <summary>The day's costs, paid in the morning: loan instalment, stand fee, marketing, wages.</summary>
    public void ProfitCalc()
    {
        Game_Variables.RecordDayStart();
        var instalment = Game_Variables.loanMoney();
        var fee = lvl_params.standFee(Game_Variables.currentArea);
        var marketing = Game_Variables.Advertising_Money;
        var wages = StaffMenu.getCompleteCosts();
        Game_Variables.BookMorningCosts(marketing, wages);
        var total = instalment + fee + marketing + wages;
        if (total > 0f)
        {
            topUI?.MoneyFlash("red");
        }
        Cashbook.Pay(MoneyFlow.LoanInstalment, instalment);
        Cashbook.Pay(MoneyFlow.StandFee, fee);
        Cashbook.Pay(MoneyFlow.Marketing, marketing);
        Cashbook.Pay(MoneyFlow.Wages, wages);
    }

    /// <summary>Applies the day's reputation to the area and keeps its satisfaction.</summary>
    public void RepCalc()
    {
        Game_Variables.ApplyDayReputation();
    }

    public void PutStaffPoints()
    {
        Game_Variables.AwardStaffPoints();
        var line = "<color=red>StaffScore = </color> " + Game_Variables.StaffScore;
        EngineLog.Info(line);
        VesperConsole.Log(line);
    }

    /// <summary>Plays a sound effect on the sound player of the running day's scene.</summary>
    public static void PlaySFX(int soundCode)
    {
        if (sounds is { IsDestroyed: false } player)
        {
            player.PlaySound(soundCode);
        }
    }

    /// <summary>Redraws the main page (when the scene has one) and the top bar from the state.</summary>
    public void LoadGameAndRefresh()
    {
        mainMenuHandler?.RefreshMainPage();
        topUI?.RefreshTopUI();
    }

    /// <summary>The clock has ended the day: the daily goal checks run.</summary>
    internal void OnDayOver()
    {
        goalUnlockedLogik?.startupGoal();
        goalUnlockedLogik?.happyPeopleGoal();
    }
}
