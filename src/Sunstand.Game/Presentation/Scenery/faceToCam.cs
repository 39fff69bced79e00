using Sunstand.Engine;

namespace Sunstand.Game;

/// <summary>Keeps a sign turned towards the scene's main camera, wherever the player pans or zooms.</summary>
public sealed class faceToCam : Component
{
    protected override void OnFrameTick()
    {
        if (SceneGraphics.Of(World).MainCamera is { } camera)
        {
            Transform.LookAt(camera.Position);
        }
    }
}
