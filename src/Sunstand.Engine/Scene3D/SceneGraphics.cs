using Sunstand.Engine.Core;

namespace Sunstand.Engine.Scene3D;

/// <summary>
/// The 3D view's registry: every active mesh renderer, camera, light, depth blur, particle
/// emitter and collider of a world, kept in lists so the renderer and picking walk them without
/// searching the tree or allocating. Components join when activated and leave when deactivated.
/// </summary>
public sealed class SceneGraphics : IWorldSystem
{
    private readonly List<MeshRenderer> _renderers = [];
    private readonly List<Camera> _cameras = [];
    private readonly List<DirectionalLight> _lights = [];
    private readonly List<DepthBlur> _blurs = [];
    private readonly List<ParticleEmitter> _emitters = [];
    private readonly List<Collider> _colliders = [];

    /// <summary>Active mesh renderers, in activation order (read-only for the renderer).</summary>
    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    /// <summary>Active cameras, in activation order.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>Active directional lights; the renderer uses <see cref="Light"/>.</summary>
    public IReadOnlyList<DirectionalLight> Lights => _lights;

    /// <summary>Active particle emitters; the renderer draws their live particles.</summary>
    public IReadOnlyList<ParticleEmitter> Emitters => _emitters;

    /// <summary>Active colliders, for picking.</summary>
    public IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>The camera the 3D view is drawn with: the first active camera marked main, else the first active one.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in _cameras)
            {
                if (c.IsMain)
                {
                    return c;
                }
            }
            return _cameras.Count > 0 ? _cameras[0] : null;
        }
    }

    /// <summary>The scene's light, or null (the renderer then uses plain white light and a soft ambient).</summary>
    public DirectionalLight? Light => _lights.Count > 0 ? _lights[0] : null;

    /// <summary>The depth blur of the view, or null (sharp).</summary>
    public DepthBlur? Blur => _blurs.Count > 0 ? _blurs[0] : null;

    // One per world: get it with Of(world).
    private SceneGraphics()
    {
    }

    /// <summary>The world's registry, added on first use.</summary>
    public static SceneGraphics Of(World world)
    {
        var existing = world.GetSystem<SceneGraphics>();
        if (existing != null)
        {
            return existing;
        }
        var created = new SceneGraphics();
        world.AddSystem(created);
        return created;
    }

    void IWorldSystem.BeforeFrameTicks(World world)
    {
    }

    void IWorldSystem.AfterLateFrameTicks(World world)
    {
    }

    internal void Add(MeshRenderer r) => AddOnce(_renderers, r);

    internal void Remove(MeshRenderer r) => _renderers.Remove(r);

    internal void Add(Camera c) => AddOnce(_cameras, c);

    internal void Remove(Camera c) => _cameras.Remove(c);

    internal void Add(DirectionalLight l) => AddOnce(_lights, l);

    internal void Remove(DirectionalLight l) => _lights.Remove(l);

    internal void Add(DepthBlur b) => AddOnce(_blurs, b);

    internal void Remove(DepthBlur b) => _blurs.Remove(b);

    internal void Add(ParticleEmitter e) => AddOnce(_emitters, e);

    internal void Remove(ParticleEmitter e) => _emitters.Remove(e);

    internal void Add(Collider c) => AddOnce(_colliders, c);

    internal void Remove(Collider c) => _colliders.Remove(c);

    private static void AddOnce<T>(List<T> list, T item) where T : class
    {
        if (!list.Contains(item))
        {
            list.Add(item);
        }
    }
}
