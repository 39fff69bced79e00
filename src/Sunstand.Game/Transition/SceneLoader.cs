using Sunstand.Engine.Core;
using Sunstand.Game.State;

namespace Sunstand.Game.Transition;

/// <summary>
/// Loads scenes by name or build index for code that holds no world of its own. A scene
/// that isn't registered is logged and not loaded, so a missing scene never stops the game
/// on a black screen with an exception.
/// </summary>
public static class SceneLoader
{
    private static World? _world;

    public static void Attach(World world) => _world = world;

    public static bool LoadScene(string name) => LoadScene(_world, name);

    /// <summary>Loads a scene of the given world; false (and a log line) when it has no such scene.</summary>
    public static bool LoadScene(World? world, string name)
    {
        if (world == null || !world.Scenes.Contains(name))
        {
            EngineLog.Error("SceneLoader: no scene named " + name);
            return false;
        }
        world.LoadScene(name);
        return true;
    }

    public static bool LoadScene(int buildIndex)
    {
        var world = _world;
        if (world?.Scenes.Get(buildIndex) == null)
        {
            EngineLog.Error("SceneLoader: no scene with build index " + buildIndex);
            return false;
        }
        world.LoadScene(buildIndex);
        return true;
    }

    /// <summary>The selling day of the current area, at once: no fade, no stock check.</summary>
    public static void ManagerLoadScene() => LoadScene(Game_Variables.currentArea);

    /// <summary>
    /// Starts loading a scene in the background, or hands back the load already on its way
    /// to it, so two screens asking for the same scene share one load.
    /// </summary>
    public static SceneLoad? LoadSceneInBackground(World world, int buildIndex)
    {
        var scene = world.Scenes.Get(buildIndex);
        if (scene == null)
        {
            EngineLog.Error("SceneLoader: no scene with build index " + buildIndex);
            return null;
        }
        if (world.PendingLoad is { } pending && pending.Scene == scene)
        {
            return pending;
        }
        return world.LoadSceneInBackground(buildIndex);
    }
}
