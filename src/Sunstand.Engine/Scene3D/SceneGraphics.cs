using Sunstand.Engine.Core;


namespace Sunstand.Engine.Scene3D;

/// <summary>
/// The 3D view's registry: every active mesh renderer, camera, light, depth blur, particle
/// emitter and collider of a world, kept in lists so the renderer and picking walk them without
/// searching the tree or allocating. Components join when activated and leave when deactivated.
/// </summary>
public sealed class SceneGraphics : IWorldSystem
{
    private readonly ActiveRegistry<MeshRenderer> _renderers = new();
    private readonly ActiveRegistry<Camera> _cameras = new();
    private readonly ActiveRegistry<DirectionalLight> _lights = new();
    private readonly ActiveRegistry<DepthBlur> _blurs = new();
    private readonly ActiveRegistry<ParticleEmitter> _emitters = new();
    private readonly ActiveRegistry<Collider> _colliders = new();

    /// <summary>Active mesh renderers, in activation order (read-only for the renderer).</summary>
    public IReadOnlyList<MeshRenderer> Renderers => _renderers.Items;

    /// <summary>Active cameras, in activation order.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras.Items;

    /// <summary>Active directional lights; the renderer uses <see cref="Light"/>.</summary>
    public IReadOnlyList<DirectionalLight> Lights => _lights.Items;

    /// <summary>Active particle emitters; the renderer draws their live particles.</summary>
    public IReadOnlyList<ParticleEmitter> Emitters => _emitters.Items;

    /// <summary>Active colliders, for picking.</summary>
    public IReadOnlyList<Collider> Colliders => _colliders.Items;

    /// <summary>The camera the 3D view is drawn with: the first active camera marked main, else the first active one.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in _cameras.Items)
            {
                if (c.IsMain)
                {
                    return c;
                }
            }
            return _cameras.Count > 0 ? _cameras.Items[0] : null;
        }
    }

    /// <summary>The scene's light, or null (the renderer then uses plain white light and a soft ambient).</summary>
    public DirectionalLight? Light => _lights.Count > 0 ? _lights.Items[0] : null;

    /// <summary>The depth blur of the view, or null (sharp).</summary>
    public DepthBlur? Blur => _blurs.Count > 0 ? _blurs.Items[0] : null;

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

    internal void Add(MeshRenderer r) => _renderers.Add(r);

    internal void Remove(MeshRenderer r) => _renderers.Remove(r);

    internal void Add(Camera c) => _cameras.Add(c);

    internal void Remove(Camera c) => _cameras.Remove(c);

    internal void Add(DirectionalLight l) => _lights.Add(l);

    internal void Remove(DirectionalLight l) => _lights.Remove(l);

    internal void Add(DepthBlur b) => _blurs.Add(b);

    internal void Remove(DepthBlur b) => _blurs.Remove(b);

    internal void Add(ParticleEmitter e) => _emitters.Add(e);

    internal void Remove(ParticleEmitter e) => _emitters.Remove(e);

    internal void Add(Collider c) => _colliders.Add(c);

    internal void Remove(Collider c) => _colliders.Remove(c);
}
