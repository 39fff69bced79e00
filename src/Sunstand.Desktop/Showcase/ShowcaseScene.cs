using Sunstand.Engine;

namespace Sunstand.Desktop;

/// <summary>A scene that shows every widget and primitive the renderer draws (tests, shots, a quick look).</summary>
internal static class ShowcaseScene
{
    public const string Name = "Showcase";

    public static void Register(World world)
    {
        if (!world.Scenes.Contains(Name))
        {
            world.Scenes.Register(Name, Build);
        }
    }

    private static void Build(World world)
    {
        world.CreateObject("Showcase");
    }
}
