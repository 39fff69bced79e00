using System.Globalization;
using System.Numerics;
using Sunstand.Engine.Core;
using Sunstand.Game.Diagnostics;
using Sunstand.Game.State;

namespace Sunstand.Game.Day;

/// <summary>
/// Decides at day start how many people come and how many want lemonade, builds all their
/// records, and releases them one by one at even intervals of game time. Keeps the list of
/// customers in the scene; its count of buyers not yet gone lets the clock end the day early.
/// </summary>
public sealed class SpawnerMechanic : Component
{
    public NPC?[] SpawnNPCArray = [];
    public int npcCount;
    public static int willBuyCount;
    public static int publicWillbuyCount;
    public int willPostCount;
    public float marketingFactor;
    public bool isSpawning;
    public float GameTime = 100f;
    public SpawnTemplate[] NpcTemplates = [];
    public float spawntime = -1f;
    public int spawnkey;
    public Transform[] SpawnerPositions = [];
    public Vector3[] PathPoints = [];
    public static readonly List<SceneObject> NpcList = [];
    public float spawnDistance;
    public NpcPathPool? PathPool;

    /// <summary>Where released customers are put in the tree (the scene's customer group); null puts them at the root.</summary>
    public SceneObject? NpcParent;

    /// <summary>The state a run starts with.</summary>
    internal static void ResetToStartValues()
    {
        willBuyCount = 0;
        publicWillbuyCount = 0;
        NpcList.Clear();
    }

    public void StartSpawner()
    {
        ResetSpawner();
        setSpawnerData();
        isSpawning = true;
    }

    public void ResetSpawner()
    {
        foreach (var npc in NpcList)
        {
            npc.Destroy();
        }
        NpcList.Clear();
        npcCount = 0;
        willBuyCount = 0;
        publicWillbuyCount = 0;
        spawnkey = 0;
        willPostCount = 0;
        marketingFactor = 0f;
        spawntime = -1f;
        isSpawning = false;
    }

    /// <summary>The day's numbers of customers and buyers, and their records.</summary>
    public void setSpawnerData()
    {
        VesperConsole.ClearStatic();
        var s = lvl_params.fillSpawnerInfo();
        if (DayCrowd.IsWeekend)
        {
            var weekday = DayCrowd.Raised(s[0], s[1], s[2]);
            var f = WeekEndBoni();
            VesperConsole.LogOrange("normal " + weekday.People + "/" + weekday.Buyers + " Weekend : " + (int)(f * weekday.People) + "/" + (int)(f * weekday.Buyers));
        }
        var (n, b) = DayCrowd.Count(s[0], s[1], s[2], s[3]);
        VesperConsole.LogGreen(string.Format(CultureInfo.InvariantCulture, "NpcsGesammt : <b>{0}</b> NpcsKaufAbsicht : <b>{1}</b> ", n, b));

        npcCount = n;
        willBuyCount = b;
        DayCustomers.BeginDay();
        SpawnNPCArray = NpcArray(b, n, false);
        publicWillbuyCount = b;
        DayTally.ExpectBuyers(b);
    }

    /// <summary>The day's records in random order; while both kinds remain, each place is either with equal chance.</summary>
    public NPC[] NpcArray(int willbuy, int npcCount, bool willPost)
    {
        var requested = willbuy;
        var nonBuyers = npcCount - willbuy;
        var passes = 0;
        var list = new List<NPC>(Math.Max(0, npcCount));
        while (willbuy > 0 || nonBuyers > 0)
        {
            var c = RandomSource.Game.Range(0, 2);
            if (nonBuyers > 0 && c == 0)
            {
                list.Add(new NPC(false, willPost));
                nonBuyers--;
            }
            else if (willbuy > 0 && c == 1)
            {
                list.Add(new NPC(true, willPost));
                willbuy--;
            }
            passes++;
        }
        VesperConsole.LogGrey(string.Format(CultureInfo.InvariantCulture,
            "<b> Durchlauf : </b>  <color=red>{0}</color> <b> GesammtSpawnMenge : </b> <color=red>{1}</color> <b> Käufer : </b> <color=red>{2}</color> <b> Nicht Käufer : </b>  <color=red>{3}</color>",
            passes, list.Count, requested, list.Count - requested));
        var result = list.ToArray();
        VesperConsole.LogPink("<b>" + result.Length + "</b>");
        // A day without customers releases nobody; keep the interval finite all the same.
        spawnDistance = result.Length > 0 ? 100f / result.Length : 100f;
        return result;
    }

    /// <summary>Saturday and Sunday bring a fifth more people.</summary>
    public float WeekEndBoni() => DayCrowd.WeekdayFactor();

    /// <summary>The release clock.</summary>
    public void Spawntime()
    {
        if (spawnkey < SpawnNPCArray.Length)
        {
            if (spawntime > spawnDistance)
            {
                SpawningNewNpc();
                spawntime = 0f;
                spawnkey++;
            }
            else
            {
                spawntime += World.Clock.GameDelta;
            }
        }
        else
        {
            VesperConsole.LogYellow("-------------------- TAG VORBEI -----------------------");
            isSpawning = false;
        }
    }

    /// <summary>Puts the customer at <see cref="spawnkey"/> into the scene.</summary>
    public void SpawningNewNpc()
    {
        var record = SpawnNPCArray[spawnkey];
        if (record == null || NpcTemplates.Length == 0)
        {
            return;
        }
        // Which figure walks is looks only.
        var template = NpcTemplates[RandomSource.Cosmetic.Range(0, NpcTemplates.Length)];
        World.Construct(() =>
        {
            var copy = World.Spawn(template, NpcParent);
            NpcList.Add(copy);
            var agent = copy.Get<Npc_AI>() ?? copy.GetInChildren<Npc_AI>(includeInactive: true);
            if (agent != null)
            {
                agent.npc = record;
            }
            var at = SpawnPosition();
            if (at != null)
            {
                copy.Transform.Position = at.Position;
            }
        });
    }

    /// <summary>One of the spawn points, each equally likely.</summary>
    public Transform? SpawnPosition() =>
        SpawnerPositions.Length == 0 ? null : SpawnerPositions[RandomSource.Game.Range(0, SpawnerPositions.Length)];

    /// <summary>Removes one customer from the scene; a buyer's removal counts down the buyers still to go.</summary>
    public static void KillNpc(SceneObject NpcObject)
    {
        // Removing twice must not count a buyer twice.
        if (NpcObject.IsDestroyed)
        {
            return;
        }
        var agent = NpcObject.Get<Npc_AI>() ?? NpcObject.GetInChildren<Npc_AI>(includeInactive: true);
        if (agent != null && agent.guest)
        {
            publicWillbuyCount -= 1;
        }
        NpcList.Remove(NpcObject);
        NpcObject.Destroy();
    }

    /// <summary>Day end: every customer left in the scene goes. The buyer count stays as it is.</summary>
    public void KillAllNPC()
    {
        foreach (var npc in NpcList)
        {
            VesperConsole.LogRed("Npc Killed");
            npc.Destroy();
        }
        NpcList.Clear();
    }

    protected override void OnCreated() => PathPool = Object.Get<NpcPathPool>();

    protected override void OnFrameTick()
    {
        if (isSpawning)
        {
            Spawntime();
        }
    }

}
