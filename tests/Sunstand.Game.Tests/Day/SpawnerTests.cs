/*
 * Checks how a selling day's crowd is sized, ordered, released and removed. DayOf sets up an area
 * and a day and has the spawner work out its counts, which the first tests compare with figures
 * worked by hand. The release tests put a spawner into a stepped world with a ready list and one
 * template. NpcList and the buyer counts are static, so what one spawner sets is seen through
 * another.
 */
using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Game.Day;
using Sunstand.Game.Diagnostics;
using Sunstand.Game.State;

namespace Sunstand.Game.Tests.Day;

public sealed class SpawnerTests : DayFixture
{
    private static readonly SpawnTemplate Plain = new("Plain", _ => { });

    /// <summary>Seeds the game's draws so that the area's next variation comes out as wanted.</summary>
    private static void SeedForVariation(int wanted)
    {
        // fillSpawnerInfo draws from RandomSource.Game, so trying a seed uses up its draw. Seeding
        // again rewinds the sequence, and the next caller gets the variation just seen.
        for (var seed = 0; seed < 10_000; seed++)
        {
            RandomSource.Game.Seed(seed);
            if (lvl_params.fillSpawnerInfo()[2] == wanted)
            {
                RandomSource.Game.Seed(seed);
                return;
            }
        }
        throw new InvalidOperationException("No seed gives that variation.");
    }

    /// <summary>
    /// The area is set first because lvlStringToInt turns it into the index for popularity. Seeding
    /// comes right before setSpawnerData: a draw taken between them could lead to another
    /// variation.
    /// </summary>
    private static SpawnerMechanic DayOf(string area, int variation, float popularity, float marketing, int weekday)
    {
        Game_Variables.currentArea = area;
        Game_Variables.popularity[Game_Variables.lvlStringToInt()] = popularity;
        Game_Variables.Advertising_Money = marketing;
        Game_Variables.Weekday = weekday;
        var spawner = new SpawnerMechanic();
        SeedForVariation(variation);
        spawner.setSpawnerData();
        return spawner;
    }

    [Fact]
    public void A_busy_saturday_brings_a_fifth_more_people()
    {
        VesperConsole.KeepInRelease = true;

        // 20 + 2 passers-by and 7 + 2 buyers, reputation 50, marketing 15, Saturday.
        var spawner = DayOf("S1L1", 2, 50f, 15f, 5);

        // People: 22 plus half for reputation is 33, and a fifth more is 39.6, cut to 39. Buyers:
        // 9 plus 4 is 13, marketing lifts them to 19, and a fifth more is 22.8, cut to 22.
        Assert.Equal(39, spawner.npcCount);
        Assert.Equal(22, SpawnerMechanic.willBuyCount);
        Assert.Equal(22, SpawnerMechanic.publicWillbuyCount);
        Assert.Equal(22, Game_Variables.PotentialCostumers);
        Assert.Equal(39, spawner.SpawnNPCArray.Length);
        Assert.Equal(22, spawner.SpawnNPCArray.Count(n => n!.isWillingToBuy));
        Assert.Equal(100f / 39f, spawner.spawnDistance, 5);
        Assert.Contains("normal 33/19 Weekend : 39/22", VesperConsole.ConsoleText);
        Assert.Contains("NpcsGesammt : <b>39</b> NpcsKaufAbsicht : <b>22</b> ", VesperConsole.ConsoleText);
    }

    /// <summary>
    /// With no marketing and no weekend, reputation alone changes the counts: 9 + 4 = 13 buyers and
    /// 11 + 6 = 17. Rounding halves up would give 14 in the first row, cutting them off 16 in the
    /// second.
    /// </summary>
    [Theory]
    [InlineData("S1L1", 2, 33, 13)] // 9 buyers: half is 4.5, rounds to 4
    [InlineData("S1L2", 1, 39, 17)] // 11 buyers: half is 5.5, rounds to 6
    public void Reputation_rounds_halves_to_even(string area, int variation, int people, int buyers)
    {
        VesperConsole.KeepInRelease = true;

        var spawner = DayOf(area, variation, 50f, 0f, 2);

        Assert.Equal((people, buyers), (spawner.npcCount, SpawnerMechanic.willBuyCount));
        Assert.DoesNotContain("Weekend", VesperConsole.ConsoleText);
    }

    [Fact]
    public void The_area_caps_the_people_and_the_people_cap_the_buyers()
    {
        // (20 + 3) × 2 × 1.2 = 55 people > 40; buyers (7 + 3) × 2 = 20, + 200 % marketing, × 1.2 = 72.
        var spawner = DayOf("S1L1", 3, 100f, 60f, 6);

        Assert.Equal(40, spawner.npcCount);
        Assert.Equal(40, SpawnerMechanic.willBuyCount);
        Assert.All(spawner.SpawnNPCArray, n => Assert.True(n!.isWillingToBuy));
    }

    [Fact]
    public void The_order_mixes_buyers_and_passers_by()
    {
        var spawner = new SpawnerMechanic();
        var records = spawner.NpcArray(12, 30, false);

        Assert.Equal(30, records.Length);
        Assert.Equal(12, records.Count(r => r.isWillingToBuy));
        // Neither kind all bunched at one end.
        Assert.Contains(records.Take(15), r => r.isWillingToBuy);
        Assert.Contains(records.Take(15), r => !r.isWillingToBuy);
    }

    [Fact]
    public void A_day_without_people_releases_nobody_and_stops()
    {
        VesperConsole.KeepInRelease = true;
        var host = Bare(out var obj, o => o.Add<SpawnerMechanic>());
        var spawner = obj.Get<SpawnerMechanic>()!;
        spawner.SpawnNPCArray = spawner.NpcArray(0, 0, false);
        spawner.NpcTemplates = [Plain];
        spawner.isSpawning = true;

        host.Step(3);

        // The gap between releases is 100 divided by the people, as in 100 / 39 above, so zero
        // people is where it could become infinite.
        Assert.True(float.IsFinite(spawner.spawnDistance));
        Assert.False(spawner.isSpawning);
        Assert.Empty(SpawnerMechanic.NpcList);
        Assert.Contains("TAG VORBEI", VesperConsole.ConsoleText);
    }

    [Fact]
    public void Ten_people_come_one_every_ten_seconds_the_first_after_eleven()
    {
        var host = Bare(out var obj, o => o.Add<SpawnerMechanic>());
        var spawner = obj.Get<SpawnerMechanic>()!;
        spawner.NpcTemplates = [Plain];
        spawner.SpawnNPCArray = spawner.NpcArray(4, 10, false);
        spawner.isSpawning = true;
        var releases = new List<double>();

        // The condition also notes the clock whenever the list has outgrown the notes. Ten people
        // give a gap of 100 / 10 = 10 seconds; the slack above each lower bound covers the step in
        // which a release is noticed.
        host.RunUntil(() =>
        {
            if (SpawnerMechanic.NpcList.Count > releases.Count)
            {
                releases.Add(host.World.Clock.GameTime);
            }
            return !spawner.isSpawning;
        }, 2000);

        Assert.Equal(10, releases.Count);
        Assert.InRange(releases[0], 11.0, 11.35);
        for (var i = 1; i < releases.Count; i++)
        {
            Assert.InRange(releases[i] - releases[i - 1], 10.0, 10.25);
        }
    }

    [Fact]
    public void Only_a_buyer_leaving_counts_down_the_buyers_and_only_once()
    {
        var host = new HeadlessHost();
        SceneObject Customer(bool buyer)
        {
            var o = host.World.CreateObject("Customer");
            o.Add<Npc_AI>().guest = buyer;
            SpawnerMechanic.NpcList.Add(o);
            return o;
        }
        SpawnerMechanic.publicWillbuyCount = 5;
        var passer = Customer(false);
        var buyer = Customer(true);
        var other = Customer(true);

        SpawnerMechanic.KillNpc(passer);
        Assert.Equal(5, SpawnerMechanic.publicWillbuyCount);
        SpawnerMechanic.KillNpc(buyer);
        // The second call for the same buyer must change nothing: 5 goes to 4, not 3.
        SpawnerMechanic.KillNpc(buyer);
        Assert.Equal(4, SpawnerMechanic.publicWillbuyCount);

        // One of those cleared is a buyer, yet the count stays at 4: clearing everybody does not
        // count as buyers leaving.
        new SpawnerMechanic().KillAllNPC();
        host.Step();

        Assert.Equal(4, SpawnerMechanic.publicWillbuyCount);
        Assert.Empty(SpawnerMechanic.NpcList);
        Assert.True(other.IsDestroyed);
    }
}
