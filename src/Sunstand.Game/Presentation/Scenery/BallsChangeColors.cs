using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;

namespace Sunstand.Game.Presentation.Scenery;

/// <summary>A beach ball that takes one of its colours at random when the scene creates it.</summary>
public sealed class BallsChangeColors : Component
{
    public Rgba[] colors = [];

    /// <summary>The ball's renderer on the same object, taken on creation; its first material slot is painted.</summary>
    public MeshRenderer? mat;

    /// <summary>Which slot of the ball's material is its colour.</summary>
    public int Slot;

    protected override void OnCreated()
    {
        mat = Get<MeshRenderer>();
        if (mat != null && colors.Length > 0)
        {
            mat.SetColour(Slot, colors[RandomSource.Cosmetic.Range(0, colors.Length)]);
        }
    }
}
