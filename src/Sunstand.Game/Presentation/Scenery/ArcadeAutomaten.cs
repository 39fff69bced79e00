using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;

namespace Sunstand.Game.Presentation.Scenery;

/// <summary>
/// A blinking arcade screen: every <see cref="changeTime"/> seconds of game time (drawn once,
/// 0.5 to 1.5) it shows another of its pictures, any but the last, which is the switched-off screen.
/// </summary>
public sealed class ArcadeAutomaten : Component
{
    /// <summary>The screen pictures; the last one is the dark screen the machine never picks.</summary>
    public Model?[] Bildschirm = [];

    /// <summary>The screen's renderer on the same object, taken on creation.</summary>
    public MeshRenderer? rend;
    public float changeTime;
    public float time;

    protected override void OnCreated()
    {
        rend = Get<MeshRenderer>();
        changeTime = RandomSource.Cosmetic.Range(0.5f, 1.5f);
    }

    protected override void OnFrameTick()
    {
        time += World.Clock.GameDelta;
        if (time > changeTime)
        {
            if (rend != null && Bildschirm.Length > 0)
            {
                rend.Model = Bildschirm[RandomSource.Cosmetic.Range(0, Bildschirm.Length - 1)];
            }
            time = 0f;
        }
    }
}
