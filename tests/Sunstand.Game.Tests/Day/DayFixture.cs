using Sunstand.Engine.Core;
using Sunstand.Engine.Hosting;

namespace Sunstand.Game.Tests.Day;

/// <summary>Start values for the game state, and small worlds for the selling day's parts.</summary>
public abstract class DayFixture : GameStateFixture
{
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
