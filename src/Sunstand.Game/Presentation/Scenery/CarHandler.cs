using System.Numerics;
using Sunstand.Engine.Core;

namespace Sunstand.Game.Presentation.Scenery;

/// <summary>
/// The traffic of one road: on creation it decides how many cars pass during the visit and
/// when, then lets them go one by one on game time, each along one of the road's two lanes.
/// Once every car has gone it switches itself off.
/// </summary>
public sealed class CarHandler : Component
{
    public SpawnTemplate[] Cars = [];
    public int MaxCarAmount;

    /// <summary>Seconds of game time over which the cars are spread.</summary>
    public float DayDuration = 100f;

    /// <summary>The lanes: cars take the first or the second; the third is kept with the road but unused.</summary>
    public Vector3[] Waypoints1 = [];
    public Vector3[] Waypoints2 = [];
    public Vector3[] Waypoints3 = [];

    public int SpawnAmount;
    public float Spawntime;
    public float[] SpawnTimes = [];
    public int CarsFired;
    public float timegone;

    protected override void OnCreated()
    {
        SpawnAmount = RandomSource.Cosmetic.Range(1, MaxCarAmount);
        Spawntime = DayDuration / SpawnAmount;
        if (SpawnAmount == 1)
        {
            SpawnTimes = [RandomSource.Cosmetic.Range(0f, DayDuration * 0.5f)];
        }
        else
        {
            setSpawner();
        }
    }

    /// <summary>Spreads the cars over the day: each one a fresh gap after the one before.</summary>
    public void setSpawner()
    {
        SpawnTimes = new float[SpawnAmount];
        var at = 0f;
        for (var i = 0; i < SpawnTimes.Length; i++)
        {
            at += RandomSource.Cosmetic.Range(0f, DayDuration / SpawnAmount);
            SpawnTimes[i] = at;
        }
    }

    protected override void OnFrameTick()
    {
        timegone += World.Clock.GameDelta;
        if (CarsFired >= SpawnTimes.Length)
        {
            EngineLog.Info("CarSpawning done");
            Enabled = false;
            return;
        }
        if (timegone > SpawnTimes[CarsFired])
        {
            CarsFired += 1;
            SpawnCar();
        }
    }

    /// <summary>One car of a random kind, on a random lane, at the lane's start (none when nobody watches).</summary>
    public void SpawnCar()
    {
        if (Cars.Length == 0 || World.SkipsCosmetics)
        {
            return;
        }
        var template = Cars[RandomSource.Cosmetic.Range(0, Cars.Length)];
        var lane = RandomSource.Cosmetic.Value > 0.5f ? Waypoints1 : Waypoints2;
        World.Construct(() =>
        {
            var car = World.Spawn(template, Object);
            var ai = car.Get<CarAI>() ?? car.Add<CarAI>();
            ai.Waypoints = lane;
            ai.getPoints();
        });
    }
}
