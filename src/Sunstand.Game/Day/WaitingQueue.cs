using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Diagnostics;
using Sunstand.Game.Presentation;
using Sunstand.Game.State;

namespace Sunstand.Game.Day;

/// <summary>
/// The queue at the stand: a fixed row of places and the customers standing in them. While the
/// day runs it serves the head of the queue on a timer, makes a new pitcher whenever the current
/// one is empty, and closes the stand when the stock can no longer supply a pitcher or a cup.
/// </summary>
public sealed class WaitingQueue : Component
{
    /// <summary>Places generated when none are placed by hand.</summary>
    public const int GeneratedPlaces = 6;

    public List<SceneObject> guestList = [];
    public List<Vector3> positionList = [];
    public Vector3 entrancePosition;
    public Vector3[] despawnPoint = [];
    public bool isServing;
    public float serverTimer;
    public ParticleEmitter? particle;
    public bool HasLemonade = true;
    public float makeLemonadeTime;
    public TopUIVisualize? topUI;
    public Vector3 firstPosition;
    public static float curMakeLemonadeProgress;

    /// <summary>The state a run starts with.</summary>
    internal static void ResetToStartValues()
        => curMakeLemonadeProgress = 0f;

    public ShowPitcher? pitcher;
    public UiImage? ServeTimerImage;
    public UiImage? ServerTimeBack;
    public bool hasManualPosition;
    public Vector3[] manualPositionList = new Vector3[6];
    public SceneObject?[] serviceStaff = new SceneObject?[3];
    public SceneObject?[] entertaimentStaff = new SceneObject?[3];
    public Animator? PlayerCharAnim;

    protected override void OnCreated() => topUI = World.Find<TopUIVisualize>(includeInactive: true);

    protected override void OnFirstTick()
    {
        guestList = [];
        positionList = [];
        if (hasManualPosition)
        {
            positionList.AddRange(manualPositionList);
        }
        else
        {
            for (var i = 0; i < GeneratedPlaces; i++)
            {
                positionList.Add(firstPosition + new Vector3(i, 0f, i));
            }
        }
        entrancePosition = positionList.Count > 0 ? positionList[0] : firstPosition;
        ShowStaff();
    }

    /// <summary>Shows the figures of the hired service and entertainment staff, nobody else.</summary>
    public void ShowStaff()
    {
        foreach (var figure in serviceStaff)
        {
            figure?.SetActive(false);
        }
        foreach (var figure in entertaimentStaff)
        {
            figure?.SetActive(false);
        }
        ShowFigure(entertaimentStaff, Game_Variables.entertaimentStaff);
        ShowFigure(serviceStaff, Game_Variables.serviceStaff);
    }

    public bool canAddGuest() => guestList.Count < positionList.Count;

    /// <summary>A customer reached the queue: it takes the first free place, or is turned away.</summary>
    public void AddGuest(SceneObject npc)
    {
        var agent = npc.Get<Npc_AI>();
        if (canAddGuest())
        {
            guestList.Add(npc);
            agent?.MoveTo(positionList[guestList.Count - 1]);
        }
        else
        {
            if (DayLog.Keeps)
            {
                VesperConsole.LogPink("Deine Mudda");
            }
            if (agent != null)
            {
                agent.QueueIsToFull();
                agent.state = NpcState.queueIsfull;
            }
        }
    }

    /// <summary>A customer leaves; everyone behind moves up a place.</summary>
    public void RemoveFromWaitingQueue(SceneObject Character)
    {
        guestList.Remove(Character);
        CloseUp();
    }

    /// <summary>Sends the head of the queue to a leaving point and closes up.</summary>
    public void KillFirstInList()
    {
        if (guestList.Count == 0)
        {
            return;
        }
        var head = guestList[0];
        if (despawnPoint.Length > 0)
        {
            head.Get<Npc_AI>()?.MoveTo(despawnPoint[RandomSource.Game.Range(0, despawnPoint.Length)]);
        }
        RemoveFromWaitingQueue(head);
    }

    /// <summary>Day start: nobody is queued.</summary>
    public void RefreshGuestList()
    {
        guestList.Clear();
        // A new day's queue has no pitcher in the making, whatever an earlier scene's showed.
        curMakeLemonadeProgress = 0f;
    }

    /// <summary>Hides the serving timer and starts it from zero.</summary>
    public void setTimerBack()
    {
        serverTimer = 0f;
        if (ServerTimeBack != null)
        {
            ServerTimeBack.Colour = UnitColour.Of(0f, 0f, 0f, 0f);
        }
        if (ServeTimerImage != null)
        {
            ServeTimerImage.Colour = UnitColour.Of(1f, 1f, 0f, 0f);
        }
    }

    /// <summary>A customer object went away without leaving the queue (destroyed): drop its place.</summary>
    internal void ForgetGuest(SceneObject npc)
    {
        var index = guestList.IndexOf(npc);
        if (index < 0)
        {
            return;
        }
        guestList.RemoveAt(index);
        if (index == 0)
        {
            // The customer being served is gone; the next one starts from zero.
            setTimerBack();
            PlayerCharAnim?.SetFlag("selling", false);
        }
        CloseUp();
    }

    protected override void OnFrameTick()
    {
        if (!GameHandler.isGameRunning)
        {
            return;
        }
        var delta = World.Clock.GameDelta;
        var stock = Game_Variables.ItemsInStorage;
        var recipe = Game_Variables.Rezept;

        // Serving the head of the queue.
        if (guestList.Count > 0 && !Game_Variables.isOutOfBusiness && Game_Variables.AmountInPitcher > 0)
        {
            var head = guestList[0].Get<Npc_AI>();
            if (head is { state: NpcState.isFirstinLine })
            {
                var serveTime = Game_Variables.serveTime();
                serverTimer += delta;
                if (ServerTimeBack != null)
                {
                    ServerTimeBack.Colour = UnitColour.Of(0f, 0f, 0f, 1f);
                }
                if (ServeTimerImage != null)
                {
                    var done = serverTimer / serveTime;
                    ServeTimerImage.FillAmount = done;
                    ServeTimerImage.Colour = UnitColour.Of(1f - done, 1f, 0f, 1f);
                }
                PlayerCharAnim?.SetFlag("selling", true);
                if (serverTimer >= Game_Variables.serveTime())
                {
                    head.CostumerGetsLemonade();
                    PlayerCharAnim?.SetFlag("selling", false);
                    serverTimer = 0f;
                }
            }
        }

        // Making a pitcher.
        if (Game_Variables.AmountInPitcher < 1 && !Game_Variables.isOutOfBusiness)
        {
            var makeTime = Game_Variables.timeToMakeLemonade();
            if (makeLemonadeTime < makeTime)
            {
                curMakeLemonadeProgress = makeLemonadeTime / makeTime;
                PlayerCharAnim?.SetFlag("making", true);
                HasLemonade = false;
                makeLemonadeTime += delta;
            }
            else if (stock[0] < recipe[0] || stock[1] < recipe[1] || stock[2] < recipe[2])
            {
                GoOutOfBusiness();
            }
            else
            {
                if (DayLog.Keeps)
                {
                    VesperConsole.LogYellow("Fresh Lemoanade");
                }
                PlayerCharAnim?.SetFlag("making", false);
                DayTally.MakePitcher();
                makeLemonadeTime = 0f;
                HasLemonade = true;
                pitcher?.anim?.Fire("refill");
                pitcher?.OutofLemonade?.SetActive(false);
                // The stock moved: the top bar shows it.
                topUI?.RefreshTopUI();
            }
        }

        // Cups.
        if (stock[3] <= 0 && !Game_Variables.isOutOfBusiness)
        {
            GoOutOfBusiness();
        }
    }

    private void GoOutOfBusiness()
    {
        DayTally.GoOutOfBusiness();
        PlayerCharAnim?.SetFlag("making", false);
        pitcher?.OutOfBusiness();
    }

    private void CloseUp()
    {
        for (var i = 0; i < guestList.Count && i < positionList.Count; i++)
        {
            guestList[i].Get<Npc_AI>()?.MoveTo(positionList[i]);
        }
    }

    private static void ShowFigure(SceneObject?[] figures, int staff)
    {
        if (staff > 0 && staff <= figures.Length)
        {
            figures[staff - 1]?.SetActive(true);
        }
    }
}
