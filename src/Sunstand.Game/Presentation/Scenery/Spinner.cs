using System.Numerics;
using Sunstand.Engine.Core;

namespace Sunstand.Game.Presentation.Scenery;

/// <summary>Turns its object about its own vertical axis on game time: a carousel going round.</summary>
public sealed class Spinner : Component
{
    /// <summary>Degrees per second of game time; negative turns the other way.</summary>
    public float DegreesPerSecond = 30f;

    protected override void OnFrameTick()
    {
        var step = DegreesPerSecond * World.Clock.GameDelta * (MathF.PI / 180f);
        if (step != 0f)
        {
            Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, step);
        }
    }
}
