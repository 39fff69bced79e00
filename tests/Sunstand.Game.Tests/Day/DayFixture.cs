using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;
using Sunstand.Game.Areas;
using Sunstand.Game.Day;
using Sunstand.Game.State;

namespace Sunstand.Game.Tests.Day;

/// <summary>Start values for the game state and for the selling day's shared fields.</summary>
public abstract class DayFixture : GameStateFixture
{
    protected DayFixture() => ResetDay();

    public static void ResetDay()
    {
        GameHandler.isGameRunning = false;
        GameTimeManager.TimeKey = 0;
        GameTimeManager.TimeMultiplicator = 1;
        SpawnerMechanic.NpcList.Clear();
        SpawnerMechanic.willBuyCount = 0;
        SpawnerMechanic.publicWillbuyCount = 0;
        WaitingQueue.curMakeLemonadeProgress = 0f;
        TimeTaker.active = false;
        AreaSceneBuilder.SimulationMode = false;
    }

    /// <summary>A world with one object carrying the given components, created and first-ticked.</summary>
    internal static HeadlessHost Bare(out SceneObject obj, params Func<SceneObject, Component>[] parts)
    {
        var host = new HeadlessHost(frameDelta: 0.1f);
        SceneObject? made = null;
        host.World.Construct(() =>
        {
            made = host.World.CreateObject("Thing");
            foreach (var part in parts)
            {
                part(made);
            }
        });
        obj = made!;
        return host;
    }
}
