namespace Sunstand.Engine.Core;

/// <summary>A scene: a name, a build index and the builder that lays it out in a world.</summary>
public sealed record SceneDefinition(string Name, int BuildIndex, Action<World> Build);

/// <summary>Scenes known to the game, by name and by build index.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, SceneDefinition> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, SceneDefinition> _byIndex = [];

    public IEnumerable<SceneDefinition> All => _byName.Values;

    public void Register(string name, Action<World> build, int buildIndex = -1)
    {
        var definition = new SceneDefinition(name, buildIndex, build);
        _byName[name] = definition;
        if (buildIndex >= 0)
        {
            _byIndex[buildIndex] = definition;
        }
    }

    public bool Contains(string name) => _byName.ContainsKey(name);

    public SceneDefinition? Get(string name) => _byName.GetValueOrDefault(name);

    public SceneDefinition? Get(int buildIndex) => _byIndex.GetValueOrDefault(buildIndex);
}

/// <summary>
/// A scene load running over several frames. Progress climbs towards 0.9 while the load
/// waits, and reaches 1 on the frame the new scene replaces the old one.
/// </summary>
public sealed class SceneLoad
{
    /// <summary>Frames a background load takes before it may switch scenes.</summary>
    public const int BackgroundFrames = 8;

    internal SceneLoad(SceneDefinition scene, bool background)
    {
        Scene = scene;
        FramesLeft = background ? BackgroundFrames : 0;
        Total = Math.Max(1, FramesLeft);
    }

    public SceneDefinition Scene { get; }

    /// <summary>While false, a finished background load waits before it switches.</summary>
    public bool AllowSwitch { get; set; } = true;

    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }

    internal int FramesLeft { get; set; }
    private int Total { get; }

    internal void Tick()
    {
        if (FramesLeft > 0)
        {
            FramesLeft--;
        }
        Progress = 0.9f * (Total - FramesLeft) / Total;
    }
}
