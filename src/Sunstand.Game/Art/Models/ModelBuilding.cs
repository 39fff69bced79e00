using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;

namespace Sunstand.Game.Art.Models;

internal static class ModelBuilding
{
    /// <summary>Declares the slot colours after the parts (in slot order) and builds the model.</summary>
    public static Model BuildWith(this ModelBuilder b, params Rgba[] colours)
    {
        foreach (var c in colours)
        {
            b.Slot(c);
        }
        return b.Build();
    }
}
