using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;

namespace Sunstand.Game.State;

/// <summary>Sits on the area's sun light and holds the light colour of each weather (set by the scene).</summary>
public sealed class LighningManager : Component
{
    /// <summary>The light on the same object, taken on creation.</summary>
    public DirectionalLight? LevelLight;

    public Rgba Rain = Rgba.White;
    public Rgba sun = Rgba.White;
    public Rgba hot = Rgba.White;
    public Rgba foggy = Rgba.White;
    public Rgba hardRain = Rgba.White;

    /// <summary>Tints the sun; a light-less object keeps nothing to tint.</summary>
    public void SetColour(Rgba colour)
    {
        if (LevelLight != null)
        {
            LevelLight.Colour = colour;
        }
    }

    protected override void OnCreated() => LevelLight = Get<DirectionalLight>();
}
