using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;

namespace Sunstand.Game.Presentation.Scenery;

/// <summary>Keeps a sign turned towards the scene's main camera, wherever the player pans or zooms.</summary>
public sealed class faceToCam : Component
{
    protected override void OnFrameTick()
    {
        if (!World.SkipsCosmetics && SceneGraphics.Of(World).MainCamera is { } camera)
        {
            Transform.LookAt(camera.Position);
        }
    }
}
