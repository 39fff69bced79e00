/*
 * Tests how the queue takes, serves and loses customers, and how stock, patience and hired staff
 * bear on it. Most tests call Day for an open stand with no scheduled customers, add buyers one at
 * a time and run frames until a state or a counter changes. Results are read from the customers,
 * from the queue and from the static counters in Game_Variables. The game runs at x5 with 30
 * frames a second, so one frame is about 0.17 s of game time, and the timing checks leave room for
 * that.
 */
using Sunstand.Engine.UI;
using Sunstand.Game.Art.Sounds;
using Sunstand.Game.Day;
using Sunstand.Game.Diagnostics;
using Sunstand.Game.State;

namespace Sunstand.Game.Tests.Day;

public sealed class QueueTests : DayFixture
{
    private static DayHost Day(int pitcher = 5, int lemons = 10, int ice = 10, int cups = 10)
    {
        // The order matters: the stock is set after the scene has loaded and before OpenEmptyStand
        // starts the day, so the stand opens with these amounts. The storage list holds lemons,
        // sugar, ice and cups, with sugar fixed at 10. A pitcher of 0 means that one has to be
        // made before the first sale.
        var day = new DayHost();
        Game_Variables.AmountInPitcher = pitcher;
        Game_Variables.ItemsInStorage = [lemons, 10, ice, cups];
        day.OpenEmptyStand();
        return day;
    }

    private static bool Shows(UiImage? image) => image != null && image.Object.ActiveInHierarchy;

    private static int Played(DayHost day, int effect) => day.Host.Sounds.Count(GameSounds.Effect(effect)!.Name);

    [Fact]
    public void The_seventh_arrival_finds_six_places_taken()
    {
        VesperConsole.KeepInRelease = true;
        using var day = Day(pitcher: 0);
        // ToList makes the lazy Select run here; without it the six buyers would not yet be in the
        // queue when the seventh comes.
        var queued = Enumerable.Range(0, 6).Select(_ => day.AddBuyer()).ToList();

        var seventh = day.AddBuyer();

        Assert.Equal(6, day.Queue.guestList.Count);
        Assert.All(queued, a => Assert.Contains(a.Object, day.Queue.guestList));
        Assert.DoesNotContain(seventh.Object, day.Queue.guestList);
        Assert.Equal(NpcState.wantDespawn, seventh.state);
        Assert.True(seventh.npc!.queueToLong);
        Assert.False(seventh.npc.isWillingToBuy);
        Assert.False(seventh.IsRated);
        Assert.True(Shows(seventh.QueueIsToFullEmotion));
        Assert.False(seventh.chronometer!.ActiveSelf);
        Assert.Equal(1, Game_Variables.QueueToFull);
        Assert.Contains("Deine Mudda", VesperConsole.ConsoleText);
        Assert.Equal(0, Played(day, 2));

        // It walks a leaving path and goes; as a refused customer it still counts as a buyer leaving.
        var buyers = SpawnerMechanic.publicWillbuyCount;
        day.Until(() => seventh.IsDestroyed, "the refused customer's leaving");
        Assert.Equal(buyers - 1, SpawnerMechanic.publicWillbuyCount);
        // A refusal at a full queue is counted in QueueToFull alone, so even after the customer
        // has gone none of these reviews may have moved.
        Assert.Equal(0, Game_Variables.toExpensiveReview + Game_Variables.waitToLongReview + Game_Variables.outOfBusinessReview);
    }

    [Fact]
    public void The_head_is_served_when_its_timer_reaches_the_serving_time()
    {
        using var day = Day();
        Game_Variables.Rezept = [4, 4, 3];
        var buyer = day.AddBuyer();
        day.Until(() => buyer.state == NpcState.isFirstinLine, "reaching the counter");
        var start = day.World.Clock.GameTime;
        var fills = new List<float>();
        var timer = day.Queue.ServeTimerImage!;

        // The fill is sampled before the sale is tested, so the last sample comes from the check
        // that first sees the sale.
        day.Until(() =>
        {
            fills.Add(timer.FillAmount);
            return Game_Variables.CostumersServed == 1;
        }, "the sale");

        // Serving takes 4 s of game time, which is 24 frames at x5; the extra 0.4 s leaves room
        // for two more frames.
        Assert.InRange(day.World.Clock.GameTime - start, 4.0, 4.4);
        Assert.True(fills.Zip(fills.Skip(1)).All(p => p.Second >= p.First));
        Assert.InRange(fills[^1], 0.95f, 1f);
        // Yellow at the start, green when done; hidden again after the sale.
        Assert.Equal(0, timer.Colour.A);
        Assert.Equal(0f, day.Queue.serverTimer);
        Assert.Equal(NpcState.wantDespawn, buyer.state);
        Assert.True(buyer.hotdogModel!.ActiveSelf);
        Assert.True(Shows(buyer.EmotionSmiley));
        Assert.Same(buyer.EmotionSmileys[0], buyer.EmotionSmiley!.Sprite);
        Assert.Equal(1, Played(day, 7));
        Assert.False(day.Queue.PlayerCharAnim!.GetFlag("selling"));

        // The smiley pops and settles at its own size; a tap closes the bubble.
        day.Host.Step(25);
        Assert.Equal(System.Numerics.Vector3.One, buyer.EmotionSmiley.Transform.LocalScale);
        day.Host.Press(buyer.Speechbubble!.Path);
        Assert.False(buyer.Speechbubble.ActiveSelf);
    }

    [Fact]
    public void The_smiley_pops_a_step_per_wait_holds_while_paused_and_ends_when_its_customer_is_hidden()
    {
        using var day = Day(pitcher: 0);
        var served = day.AddBuyer();
        var hidden = day.AddBuyer();
        var smiley = served.EmotionSmiley!.Transform;

        served.GetEmotions();
        // The first step is taken inside the call itself, before any frame has run.
        Assert.Equal(0.07f, smiley.LocalScale.X, 4);
        day.World.Clock.TimeScale = 0f;
        day.Host.Step(3);
        Assert.Equal(0.07f, smiley.LocalScale.X, 4);
        day.World.Clock.TimeScale = 5f;
        day.Host.Step();
        Assert.Equal(0.14f, smiley.LocalScale.X, 4);
        var frames = day.Until(() => smiley.LocalScale.X >= 1.2f, "the top of the pop");
        // Two steps are done at 0.14, and 16 more make 18 x 0.07 = 1.26. That is the first value
        // to reach 1.2, since 17 steps give only 1.19.
        Assert.Equal(16, frames);
        day.Host.Step(10);
        Assert.Equal(System.Numerics.Vector3.One, smiley.LocalScale);

        // A customer hidden mid-pop keeps the size it had; shown again, it does not go on.
        hidden.GetEmotions();
        day.Host.Step();
        hidden.Object.SetActive(false);
        hidden.Object.SetActive(true);
        day.Host.Step(5);
        Assert.Equal(0.14f, hidden.EmotionSmiley!.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void A_stand_that_runs_dry_sends_everyone_away_and_counts_once()
    {
        using var day = Day(pitcher: 5, lemons: 2);
        var buyers = Enumerable.Range(0, 6).Select(_ => day.AddBuyer()).ToList();

        day.Until(() => Game_Variables.CostumersServed == 5, "five sales");
        Assert.Equal(0, Game_Variables.AmountInPitcher);
        // Selling the last ready cup does not close the stand while cups remain in storage; it
        // closes when the next pitcher cannot be made.
        Assert.False(Game_Variables.isOutOfBusiness);
        day.Until(() => Game_Variables.isOutOfBusiness, "the making of the next pitcher");
        day.Host.Step(600);

        var last = buyers[^1];
        Assert.Equal(1, Game_Variables.totalOutOfBusiness);
        Assert.True(last.npc!.isOutofBusiness);
        Assert.True(Shows(last.NoHotDogEmotion));
        Assert.Equal(1, Game_Variables.outOfBusinessReview);
        Assert.Empty(day.Queue.guestList);
        Assert.Equal(1, Played(day, 2));
        Assert.Equal(2, Game_Variables.ItemsInStorage[0]);
        Assert.True(day.Queue.pitcher!.OutofLemonade!.ActiveSelf);
        Assert.All(buyers, b => Assert.True(b.IsRated));
    }

    [Fact]
    public void Too_little_ice_for_one_cup_closes_the_stand_though_lemons_and_sugar_suffice()
    {
        using var day = Day(pitcher: 0, ice: 2);

        day.Until(() => Game_Variables.isOutOfBusiness, "the making of a pitcher");

        Assert.Equal(0, Game_Variables.AmountInPitcher);
        // The amounts are still those given to Day: a pitcher that cannot be made uses up none of
        // the other ingredients.
        Assert.Equal([10, 10, 2, 10], Game_Variables.ItemsInStorage);
        Assert.Equal(1, Game_Variables.totalOutOfBusiness);
    }

    [Fact]
    public void Selling_the_last_cup_closes_the_stand_at_once_and_only_once()
    {
        using var day = Day(cups: 1);
        day.AddBuyer();
        var closedOnSale = false;

        day.Until(() =>
        {
            // The flag is overwritten at each check, so it keeps the value from the check that
            // first saw the sale. It is true only if the stand had closed by then, and a closing
            // in a later frame would leave it false.
            closedOnSale = Game_Variables.CostumersServed == 1 && Game_Variables.isOutOfBusiness;
            return Game_Variables.CostumersServed == 1;
        }, "the sale");
        day.Host.Step(300);

        Assert.True(closedOnSale);
        Assert.Equal(1, Game_Variables.totalOutOfBusiness);
    }

    [Fact]
    public void A_head_that_gives_up_resets_the_timer_for_the_next()
    {
        using var day = Day();
        var impatient = day.AddBuyer(patience: 2f);
        var patient = day.AddBuyer();

        day.Until(() => impatient.state == NpcState.wantDespawn, "giving up");

        Assert.Equal(0f, day.Queue.serverTimer);
        Assert.True(impatient.npc!.isWaitingToLong);
        Assert.True(Shows(impatient.waitToLongEmotion));
        Assert.Equal((1, 1), (Game_Variables.missedByTime, Game_Variables.waitToLongReview));
        Assert.Equal(0, Game_Variables.CostumersServed);
        day.Until(() => patient.state == NpcState.isFirstinLine, "moving up");
        var start = day.World.Clock.GameTime;
        day.Until(() => Game_Variables.CostumersServed == 1, "the next sale");
        // The second buyer needs the full serving time; time carried over from the first one would
        // bring this sale before 4.0 s.
        Assert.InRange(day.World.Clock.GameTime - start, 4.0, 4.4);
    }

    [Fact]
    public void Patience_runs_slower_further_back()
    {
        using var day = Day(pitcher: 0);
        var queue = Enumerable.Range(0, 6).Select(_ => day.AddBuyer()).ToList();
        // ToList takes the values now. A lazy query would read the waiting times only after the
        // run, and the differences would come out as 0.
        var before = queue.Select(a => a.waitingTime).ToList();

        day.Host.RunRealSeconds(2f);

        // Two real seconds at x5 are 10 s of game time. A head whose waiting time grows by 10
        // gives 1, a second customer growing by 9 gives 0.9 and a sixth growing by 5 gives 0.5.
        var elapsed = queue.Select((a, i) => (a.waitingTime - before[i]) / (2f * 5f)).ToList();
        Assert.Equal(1f, elapsed[0], 2);
        Assert.Equal(0.9f, elapsed[1], 2);
        Assert.Equal(0.5f, elapsed[5], 2);
    }

    [Fact]
    public void A_customer_removed_while_queued_leaves_no_place_behind()
    {
        using var day = Day();
        var head = day.AddBuyer();
        var next = day.AddBuyer();
        day.Until(() => day.Queue.serverTimer > 1f, "serving");

        SpawnerMechanic.KillNpc(head.Object);
        day.Host.Step();

        Assert.Equal([next.Object], day.Queue.guestList);
        // Compared to one decimal, which is finer than a frame's 0.17 s, so the timer must be
        // cleared and not yet running for the next customer.
        Assert.Equal(0f, day.Queue.serverTimer, 1);
        day.Until(() => Game_Variables.CostumersServed == 1, "the next sale");
        Assert.Equal(0, head.npc!.tasteGesammt);
    }

    /// <summary>
    /// The number picks one figure and is not a head count: 2 shows ServiceStaff2 alone, and 0
    /// shows nobody.
    /// </summary>
    [Theory]
    [InlineData(2, 0, "ServiceStaff2")]
    [InlineData(0, 3, "EntertainmentStaff3")]
    [InlineData(1, 1, "EntertainmentStaff1,ServiceStaff1")]
    [InlineData(0, 0, "")]
    public void Only_the_hired_staff_stand_at_the_stand(int service, int entertainment, string shown)
    {
        Game_Variables.serviceStaff = service;
        Game_Variables.entertaimentStaff = entertainment;
        using var day = new DayHost();
        day.Host.Step();

        var visible = day.Queue.serviceStaff.Concat(day.Queue.entertaimentStaff)
            .Where(f => f!.ActiveSelf).Select(f => f!.Name);
        // Service staff come first in the joined list, so it is the ordinal sort that puts
        // EntertainmentStaff1 before ServiceStaff1, as the expected text has them.
        Assert.Equal(shown, string.Join(",", visible.Order(StringComparer.Ordinal)));
    }
}
