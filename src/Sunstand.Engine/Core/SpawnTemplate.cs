namespace Sunstand.Engine.Core;

/// <summary>
/// A recipe for a scene object and its children. Spawning runs the recipe on a fresh object;
/// the new objects get their creation and activation callbacks once the recipe has finished,
/// so the recipe can wire fields first.
/// </summary>
public sealed class SpawnTemplate(string name, Action<SceneObject> build)
{
    public string Name { get; } = name;

    internal void Build(SceneObject root) => build(root);
}
