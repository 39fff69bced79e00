using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;
using Sunstand.Engine.Sprites;
using Sunstand.Engine.UI;
using Sunstand.Game.Art;
using Sunstand.Game.Art.Models;
using Sunstand.Game.Diagnostics;
using Sunstand.Game.Presentation.CameraControl;
using Sunstand.Game.State;

namespace Sunstand.Game.Day;

/// <summary>
/// Walks one customer through the selling day and shows its mood. A buyer walks towards the
/// stand, queues with a patience chronometer over its head, is served or gives up, then leaves;
/// a passer-by just walks by. On leaving the queue a speech bubble shows the verdict.
/// </summary>
public sealed class Npc_AI : Component, ICustomerInfo
{
    /// <summary>This close to a point counts as reached.</summary>
    public const float PointReach = 0.5f;

    /// <summary>This close to the queue entrance a buyer joins the queue.</summary>
    public const float EntranceReach = 3.5f;

    /// <summary>A customer further back than this many places is sent away.</summary>
    public const int MaxQueueIndex = 7;

    public Walker? agend;
    public bool badegast;
    public Animator? anim;
    public NPC? npc;
    public bool isInQueue;
    public float waitingTime;
    public float maxWaitingTime;
    public WaitingQueue? waitingQueue;
    public NpcState state;
    public bool guest;
    public SceneObject? hotdogModel;
    public SceneObject? chronometer;
    public SceneObject? Speechbubble;
    public UiImage? EmotionSmiley;
    public UiImage? chronoMeterFill;
    public UiImage? ToExpensiveEmotion;
    public UiImage? NoHotDogEmotion;
    public UiImage? waitToLongEmotion;
    public UiImage? QueueIsToFullEmotion;
    public Sprite?[] EmotionSmileys = new Sprite?[6];
    public Vector3[] Waypoints = [];
    public int WaypointCounter;
    public NpcPathPool? WaypointPool;
    public MeshRenderer? MeshRenderer;
    public bool noHair;

    // The smiley's pop runs in the frame tick rather than as a sequence: every sale pops one,
    // and a sequence would be a few new objects each time. It keeps a sequence's timing (each
    // step waits 0.01 s of game time, at least one frame) and ends with the customer's activity.
    private const float PopStepSeconds = 0.01f;
    private PopPhase _pop;
    private Transform? _popTarget;
    private Vector3 _popSize;
    private float _popWait;
    private long _popWaitFrame;

    private enum PopPhase : byte
    {
        None,
        Growing,
        Shrinking,
    }

    /// <summary>The verdict has been given (served, gave up or sent away); a customer is rated once.</summary>
    public bool IsRated { get; private set; }

    protected override void OnFirstTick()
    {
        WaypointPool = World.Find<NpcPathPool>(includeInactive: true);
        Setlook();
        var record = npc ??= new NPC(false, false);
        if (record.isWillingToBuy)
        {
            guest = true;
            state = NpcState.wantLemonade;
        }
        else
        {
            state = NpcState.wantDespawn;
        }
        waitingQueue = World.Find<WaitingQueue>(includeInactive: true);
        agend ??= Object.Get<Walker>();
        anim ??= Object.GetInChildren<Animator>(includeInactive: true);
        Object.Name = record.name;
        maxWaitingTime = record.WaitTime;
        var a = RandomSource.Game.Range(0, 5);
        var pool = WaypointPool;
        if (pool != null)
        {
            Waypoints = record.isWillingToBuy
                ? a switch { 0 => pool.WantPath1, 1 => pool.WantPath2, 2 => pool.WantPath3, 3 => pool.WantPath4, _ => pool.WantPath5 }
                : a switch { 0 => pool.RanPath1, 1 => pool.RanPath2, 2 => pool.RanPath3, 3 => pool.RanPath4, _ => pool.RanPath5 };
        }
        if (Waypoints.Length > 0)
        {
            TargetPoint(0);
            WaypointCounter = 1;
            agend?.PlaceAt(Waypoints[0]);
            if (agend == null)
            {
                Transform.Position = Waypoints[0];
            }
        }
    }

    protected override void OnFrameTick()
    {
        var queue = waitingQueue;

        // 1. On the way to the stand.
        if (state == NpcState.wantLemonade && !isInQueue)
        {
            FollowPath();
            if (queue != null && state == NpcState.wantLemonade && Vector3.Distance(Transform.Position, queue.entrancePosition) <= EntranceReach)
            {
                JoinQueue(queue);
            }
        }

        // 2. In the queue.
        if (queue != null && state is NpcState.isFirstinLine or NpcState.iswaiting)
        {
            WaitInQueue(queue);
        }

        // 3. Leaving.
        if (state == NpcState.wantDespawn)
        {
            FollowPath();
        }

        // 4. Legs swing while it walks.
        anim?.SetFlag("walking", agend != null && agend.CurrentSpeed >= 1f);

        // 5. The smiley's pop, once its wait is over (a customer that just went stays as it was).
        if (_pop != PopPhase.None && !Object.IsDestroyed && World.Clock.Frame > _popWaitFrame)
        {
            _popWait -= World.Clock.GameDelta;
            if (_popWait <= 0f)
            {
                PopStep();
            }
        }
    }

    protected override void OnDeactivated() => _pop = PopPhase.None;

    protected override void OnDestroyed()
    {
        // Whatever removes a customer, its place in the queue goes with it.
        waitingQueue?.ForgetGuest(Object);
    }

    /// <summary>
    /// Dresses the figure in fresh colours from the customer palettes, one draw per material:
    /// pants; then skin and hair for a bathing guest, shirt and skin for anyone else; then hair,
    /// unless the model has none.
    /// </summary>
    public void Setlook()
    {
        var body = MeshRenderer;
        if (body == null)
        {
            return;
        }
        body.SetColour(0, RandomLook.getPantsColor());
        if (badegast)
        {
            body.SetColour(1, RandomLook.getSkinColor());
            body.SetColour(2, RandomLook.getHairColor());
        }
        else
        {
            body.SetColour(1, RandomLook.getShirtColor());
            body.SetColour(2, RandomLook.getSkinColor());
        }
        if (!noHair)
        {
            body.SetColour(3, RandomLook.getHairColor());
        }
    }

    /// <summary>Sends the customer to a point (a queue place) and lets it walk.</summary>
    public void MoveTo(Vector3 position)
    {
        agend?.SetDestination(position);
        agend?.Resume();
    }

    /// <summary>Switches to a fresh path: 0 passing, 1 towards the stand, 2 leaving.</summary>
    public void GetNewWaypoints(int index)
    {
        if (WaypointPool == null)
        {
            return;
        }
        Waypoints = WaypointPool.GetWayPoints(index);
        if (Waypoints.Length > 0)
        {
            TargetPoint(0);
        }
        WaypointCounter = 1;
    }

    public void AddToQueue() => waitingQueue?.AddGuest(Object);

    /// <summary>The queue has no room: the customer gives up wanting lemonade and leaves.</summary>
    public void QueueIsToFull()
    {
        if (npc != null)
        {
            npc.LeftFullQueue();
        }
        isInQueue = false;
        waitingQueue?.RemoveFromWaitingQueue(Object);
        GetNewWaypoints(2);
        state = NpcState.wantDespawn;
        DayTally.MissByFullQueue();
    }

    /// <summary>The serving timer is done: the sale decision, then off with or without a cup.</summary>
    public void CostumerGetsLemonade()
    {
        var queue = waitingQueue;
        Rate();
        queue?.setTimerBack();
        waitingTime = 0f;
        queue?.RemoveFromWaitingQueue(Object);
        GetNewWaypoints(2);
        state = NpcState.wantDespawn;
        if (npc != null && npc.GotLemonade)
        {
            hotdogModel?.SetActive(true);
            queue?.particle?.Play();
            queue?.pitcher?.Animation("sell");
            queue?.topUI?.RefreshTopUI();
            queue?.topUI?.MoneyFlash("green");
        }
        GetEmotions();
    }

    /// <summary>Shows the verdict in the speech bubble.</summary>
    public void GetEmotions()
    {
        chronometer?.SetActive(false);
        Speechbubble?.SetActive(true);
        var record = npc;
        if (record == null)
        {
            return;
        }
        if (record.isWaitingToLong)
        {
            GameHandler.PlaySFX(2);
            Show(waitToLongEmotion);
        }
        else if (record.isToExpensive)
        {
            GameHandler.PlaySFX(2);
            Show(ToExpensiveEmotion);
        }
        else if (record.isOutofBusiness)
        {
            GameHandler.PlaySFX(2);
            Show(NoHotDogEmotion);
        }
        else if (record.queueToLong)
        {
            Show(QueueIsToFullEmotion);
        }
        else if (EmotionSmiley != null)
        {
            EmotionSmiley.Object.SetActive(true);
            var index = BewertungIndex(record.tasteGesammt);
            if (index < EmotionSmileys.Length)
            {
                EmotionSmiley.Sprite = EmotionSmileys[index];
            }
            PopUpEmotion();
        }
    }

    /// <summary>The smiley for a taste score (best first), with its sound.</summary>
    public int BewertungIndex(int bewertung)
    {
        var (sound, index) = bewertung switch
        {
            >= 9 => (7, 0),
            >= 7 => (6, 1),
            6 => (5, 2),
            >= 4 => (4, 3),
            >= 2 => (3, 4),
            _ => (2, 5),
        };
        GameHandler.PlaySFX(sound);
        return index;
    }

    /// <summary>Pops the smiley: from nothing past its size and back, a step every 0.01 s of game time.</summary>
    public void PopUpEmotion()
    {
        // Like a sequence, a pop does not start on a customer that is hidden or gone.
        if (EmotionSmiley == null || IsDestroyed || !Object.ActiveInHierarchy || Object.IsDestroyed)
        {
            return;
        }
        _popTarget = EmotionSmiley.Transform;
        _popSize = _popTarget.LocalScale;
        _popTarget.LocalScale = Vector3.Zero;
        _pop = PopPhase.Growing;
        PopStep();
    }

    /// <summary>A tap on the bubble closes it.</summary>
    public void TapSpeechBubble()
    {
        Speechbubble?.SetActive(false);
        EngineLog.Info("Tap");
    }

    private void JoinQueue(WaitingQueue queue)
    {
        isInQueue = true;
        agend?.Stop();
        queue.AddGuest(Object);
        var index = queue.guestList.IndexOf(Object);
        if (DayLog.Keeps)
        {
            VesperConsole.LogPink(Object.Name + " : Queue Index " + index);
        }
        if (npc is { queueToLong: true })
        {
            GetEmotions();
            state = NpcState.wantDespawn;
        }
        else if (index >= MaxQueueIndex)
        {
            if (DayLog.Keeps)
            {
                VesperConsole.LogPink("To much in queue");
            }
            queue.RemoveFromWaitingQueue(Object);
            GetNewWaypoints(2);
            state = NpcState.wantDespawn;
        }
        else
        {
            state = NpcState.iswaiting;
            chronometer?.SetActive(true);
        }
    }

    private void WaitInQueue(WaitingQueue queue)
    {
        var i = queue.guestList.IndexOf(Object);
        waitingTime += World.Clock.GameDelta * (10 - i) / 10f;

        if (waitingTime > maxWaitingTime)
        {
            GiveUp(queue);
            return;
        }
        if (state == NpcState.iswaiting && queue.positionList.Count > 0
            && Vector3.Distance(Transform.Position, queue.positionList[0]) <= PointReach)
        {
            state = NpcState.isFirstinLine;
        }
        if (Game_Variables.isOutOfBusiness)
        {
            queue.RemoveFromWaitingQueue(Object);
            GetNewWaypoints(2);
            state = NpcState.wantDespawn;
            if (DayLog.Keeps)
            {
                VesperConsole.LogRed(Object.Name + " keine Limonade weil out of business");
            }
            if (npc != null)
            {
                npc.isOutofBusiness = true;
            }
            Rate();
            GetEmotions();
        }
        // The first in line turns to the stand, for the eye only.
        if (state == NpcState.isFirstinLine && !World.SkipsCosmetics)
        {
            var at = queue.Transform.Position;
            at.Y = Transform.Position.Y;
            Transform.LookAt(at);
        }
        if (chronoMeterFill != null && maxWaitingTime > 0f)
        {
            var ratio = waitingTime / maxWaitingTime;
            chronoMeterFill.FillAmount = ratio;
            chronoMeterFill.Colour = UnitColour.Of(1f, 1f - ratio, 0f);
        }
    }

    private void GiveUp(WaitingQueue queue)
    {
        var wasFirst = state == NpcState.isFirstinLine;
        if (npc != null)
        {
            npc.isWaitingToLong = true;
        }
        Rate();
        if (wasFirst)
        {
            queue.setTimerBack();
        }
        GetEmotions();
        GetNewWaypoints(2);
        state = NpcState.wantDespawn;
        queue.RemoveFromWaitingQueue(Object);
        if (DayLog.Keeps)
        {
            VesperConsole.LogRed(Object.Name + " Hat zu lange gewartet und ist gegangen");
        }
        DayTally.MissByWaiting();
        chronometer?.SetActive(false);
    }

    // The sale decision and rating, once per customer.
    private void Rate()
    {
        if (IsRated || npc == null)
        {
            return;
        }
        IsRated = true;
        npc.NpcBuyAction();
    }

    private void FollowPath()
    {
        if (Waypoints.Length == 0 || WaypointCounter < 1)
        {
            EndOfPath();
            return;
        }
        var current = Waypoints[Math.Min(WaypointCounter, Waypoints.Length) - 1];
        if (Vector3.Distance(Transform.Position, current) > PointReach)
        {
            return;
        }
        if (WaypointCounter < Waypoints.Length)
        {
            TargetPoint(WaypointCounter);
            WaypointCounter++;
        }
        else
        {
            EndOfPath();
        }
    }

    private void EndOfPath()
    {
        if (state == NpcState.wantLemonade && waitingQueue != null)
        {
            MoveTo(waitingQueue.entrancePosition);
        }
        else if (state == NpcState.wantDespawn)
        {
            SpawnerMechanic.KillNpc(Object);
        }
    }

    private void TargetPoint(int index) => MoveTo(Waypoints[index]);

    private static void Show(UiImage? image) => image?.Object.SetActive(true);

    // One step of the pop, then the wait before the next.
    private void PopStep()
    {
        var t = _popTarget!;
        if (_pop == PopPhase.Growing)
        {
            if (t.LocalScale.X < _popSize.X + 0.2f)
            {
                t.LocalScale += new Vector3(0.07f);
                WaitForNextPopStep();
                return;
            }
            t.LocalScale = _popSize + new Vector3(0.2f);
            _pop = PopPhase.Shrinking;
        }
        if (t.LocalScale.X > _popSize.X)
        {
            t.LocalScale -= new Vector3(0.05f);
            WaitForNextPopStep();
            return;
        }
        t.LocalScale = _popSize;
        _pop = PopPhase.None;
        _popTarget = null;
    }

    private void WaitForNextPopStep()
    {
        _popWait = PopStepSeconds;
        _popWaitFrame = World.Clock.Frame;
    }

    /// <summary>Name, budget and patience for the info panel: patience is what is left of the wait in the queue, or the whole patience before queuing.</summary>
    public CustomerInfo? Describe() => npc is { } record
        ? new CustomerInfo(record.name, record.money, isInQueue ? maxWaitingTime - waitingTime : record.WaitTime)
        : null;
}
