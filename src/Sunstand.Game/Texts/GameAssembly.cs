using Sunstand.Engine.Platform;

namespace Sunstand.Game.Texts;

/// <summary>Hooks the game's embedded resources into the engine.</summary>
public static class GameAssembly
{
    public static void RegisterResources() => TextResources.AddAssembly(typeof(GameAssembly).Assembly);
}
