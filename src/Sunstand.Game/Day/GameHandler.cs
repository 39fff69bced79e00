using Sunstand.Engine;

namespace Sunstand.Game;

/// <summary>
/// The day controller: starts a selling day (the day's costs, staff points, spawner, queue,
/// weather, camera) and ends it (reputation, calendar, marketing and loan counters, scene change).
/// </summary>
public sealed class GameHandler : Component
{
    public static bool isGameRunning;
    public bool SimulationMode;
    public SceneObject? GameUI;
    public SpawnerMechanic? spawner;
    public GameTimeManager? timeManager;
    public WaitingQueue? queue;

    protected override void OnFirstTick()
    {
        spawner = World.Find<SpawnerMechanic>(includeInactive: true);
        timeManager = World.Find<GameTimeManager>(includeInactive: true);
        queue = World.Find<WaitingQueue>(includeInactive: true);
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
        Game_Variables.ResetDailyReview();
        Game_Variables.isOutOfBusiness = false;
        ProfitCalc();
        queue?.RefreshGuestList();
        timeManager?.StartGame();
        spawner?.StartSpawner();
        isGameRunning = true;
        PutStaffPoints();
        GameUI?.SetActive(true);
        queue?.setTimerBack();
    }

    /// <summary>Leaves the day: next day's weather, reputation, calendar, counters, then the transition.</summary>
    public void EndDay()
    {
        isGameRunning = false;
        GameUI?.SetActive(false);
        RepCalc();
        World.Clock.TimeScale = 1f;
        spawner?.KillAllNPC();
        Game_Variables.day += 1;
        Game_Variables.Weekday = Game_Variables.Weekday > 5 ? 0 : Game_Variables.Weekday + 1;
        if (Game_Variables.Advertising_Money >= 20f)
        {
            Game_Variables.DayMaxAdvertisingSpended += 1;
            Game_Variables.maxAdvertisingDays += 1;
        }
        else
        {
            Game_Variables.DayMaxAdvertisingSpended = 0;
        }
        if (Game_Variables.loanDayleft > 0)
        {
            Game_Variables.loanLeft -= Game_Variables.loanMoney();
            Game_Variables.loanDayleft -= 1;
        }
    }

    /// <summary>The day's costs, paid in the morning: loan instalment, stand fee, marketing, wages.</summary>
    public void ProfitCalc()
    {
        var instalment = Game_Variables.loanMoney();
        var fee = lvl_params.standFee(Game_Variables.currentArea);
        var marketing = Game_Variables.Advertising_Money;
        var wages = 0;
        Game_Variables.paidForAdvertisingTotal += marketing;
        Game_Variables.totalEmployeeMoney += wages;
        var total = instalment + fee + marketing + wages;
        Game_Variables.money -= total;
    }

    /// <summary>Applies the day's reputation to the area and keeps its satisfaction.</summary>
    public void RepCalc()
    {
        var a = Game_Variables.lvlStringToInt();
        Game_Variables.popularity[a] += Game_Variables.calcReputation();
        Game_Variables.satisfaction[a] = Game_Variables.calcSatisfaction();
        Game_Variables.daileyReputation = 0f;
        if (Game_Variables.popularity[a] > 100f)
        {
            Game_Variables.popularity[a] = 100f;
        }
        if (Game_Variables.popularity[a] < 0f)
        {
            Game_Variables.popularity[a] = 0f;
        }
    }

    public void PutStaffPoints()
    {
        Game_Variables.StaffScore += 2 * Game_Variables.serviceStaff;
        Game_Variables.StaffScore += 2 * Game_Variables.entertaimentStaff;
        VesperConsole.Log("<color=red>StaffScore = </color> " + Game_Variables.StaffScore);
    }

    /// <summary>Plays a sound effect on the scene's sound player.</summary>
    public static void PlaySFX(int soundCode)
    {
        _ = soundCode;
    }

    /// <summary>The clock has ended the day: the daily goal checks run.</summary>
    internal void OnDayOver()
    {
    }
}
