using System.Numerics;
using Raylib_cs;
using Sunstand.Engine;

namespace Sunstand.Desktop;

/// <summary>
/// Draws the 3D view: every active mesh renderer's primitive parts in their slot colours,
/// lit by the scene's light, seen through the main camera exactly as the engine's camera
/// maths describe it (so picking matches the picture), then the live particles.
/// </summary>
internal sealed unsafe class SceneRenderer3D : IDisposable
{
    private static readonly Vector3 DefaultLightDirection = Vector3.Normalize(new Vector3(-0.35f, -1f, -0.45f));

    // Raylib's cylinder and cone stand on y = 0; the engine's are centred on the origin.
    private static readonly Matrix4x4 StandOnCentre = Matrix4x4.CreateTranslation(0f, -0.5f, 0f);

    private readonly Mesh[] _meshes = new Mesh[6];
    private readonly Material _lit;
    private readonly Material _unlit;
    private readonly bool _hasLitShader;
    private readonly int _lightDirectionLoc;
    private readonly int _lightColourLoc;
    private readonly int _ambientColourLoc;
    private readonly List<(Mesh Mesh, Matrix4x4 Matrix, Color Colour, bool Lit)> _transparent = [];

    public SceneRenderer3D()
    {
        _meshes[(int)PrimitiveShape.Box] = Raylib.GenMeshCube(1f, 1f, 1f);
        _meshes[(int)PrimitiveShape.Sphere] = Raylib.GenMeshSphere(0.5f, 14, 20);
        _meshes[(int)PrimitiveShape.Cylinder] = Raylib.GenMeshCylinder(0.5f, 1f, 20);
        _meshes[(int)PrimitiveShape.Cone] = Raylib.GenMeshCone(0.5f, 1f, 20);
        _meshes[(int)PrimitiveShape.Capsule] = _meshes[(int)PrimitiveShape.Cylinder];
        _meshes[(int)PrimitiveShape.Plane] = Raylib.GenMeshPlane(1f, 1f, 1, 1);

        _unlit = Raylib.LoadMaterialDefault();
        _lit = Raylib.LoadMaterialDefault();
        var shader = Shaders.Load(Shaders.LitVertex, Shaders.LitFragment, "lighting");
        if (shader is { } s)
        {
            _hasLitShader = true;
            _lit.Shader = s;
            _lightDirectionLoc = Raylib.GetShaderLocation(s, "lightDirection");
            _lightColourLoc = Raylib.GetShaderLocation(s, "lightColour");
            _ambientColourLoc = Raylib.GetShaderLocation(s, "ambientColour");
        }
    }

    /// <summary>Parts drawn last frame (for the benchmark and tests).</summary>
    public int PartsDrawn { get; private set; }

    /// <summary>The raylib camera for an engine camera: same eye, aim, up, projection and clip planes.</summary>
    public static Camera3D ToRaylib(Engine.Camera camera) => new()
    {
        Position = camera.Position,
        Target = camera.Target,
        Up = camera.Up,
        // Raylib's orthographic "fovy" is the full view height in world units.
        FovY = camera.IsOrthographic ? camera.OrthographicHeight : camera.FieldOfView,
        Projection = camera.IsOrthographic ? Raylib_cs.CameraProjection.Orthographic : Raylib_cs.CameraProjection.Perspective,
    };

    /// <summary>Draws into whatever target is bound: clears it with the camera's background first.</summary>
    public void Draw(SceneGraphics? graphics)
    {
        PartsDrawn = 0;
        var camera = graphics?.MainCamera;
        if (graphics == null || camera == null)
        {
            return;
        }
        Raylib.ClearBackground(Renderer.ToColor(camera.BackgroundColour));
        Rlgl.SetClipPlanes(camera.NearPlane, camera.FarPlane);
        Raylib.BeginMode3D(ToRaylib(camera));
        SetLight(graphics.Light);

        _transparent.Clear();
        var renderers = graphics.Renderers;
        for (var r = 0; r < renderers.Count; r++)
        {
            var renderer = renderers[r];
            if (!renderer.Visible || renderer.Model is not { } model || !renderer.IsActive)
            {
                continue;
            }
            var world = renderer.Transform.WorldMatrix;
            var parts = model.Parts;
            for (var i = 0; i < parts.Count; i++)
            {
                var part = parts[i];
                var colour = Renderer.ToColor(renderer.GetColour(part.MaterialSlot));
                if (colour.A == 0)
                {
                    continue;
                }
                if (part.Shape == PrimitiveShape.Capsule)
                {
                    renderer.CapsuleSegment(i, world, out var a, out var b, out var radius);
                    DrawCapsule(a, b, radius, colour, renderer.Lit);
                    continue;
                }
                var matrix = renderer.PartMatrix(i, world);
                if (part.Shape is PrimitiveShape.Cylinder or PrimitiveShape.Cone)
                {
                    matrix = StandOnCentre * matrix;
                }
                Submit(_meshes[(int)part.Shape], matrix, colour, renderer.Lit);
            }
        }
        foreach (var (mesh, matrix, colour, lit) in _transparent)
        {
            DrawNow(mesh, matrix, colour, lit);
        }
        DrawParticles(graphics.Emitters);
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        foreach (var shape in new[] { PrimitiveShape.Box, PrimitiveShape.Sphere, PrimitiveShape.Cylinder, PrimitiveShape.Cone, PrimitiveShape.Plane })
        {
            Raylib.UnloadMesh(_meshes[(int)shape]);
        }
        if (_hasLitShader)
        {
            Raylib.UnloadShader(_lit.Shader);
        }
    }

    private void SetLight(DirectionalLight? light)
    {
        if (!_hasLitShader)
        {
            return;
        }
        var direction = light?.Direction ?? DefaultLightDirection;
        var colour = light == null ? Vector3.One : Unit(light.Colour) * light.Intensity;
        var ambient = light == null ? new Vector3(0.45f) : Unit(light.AmbientColour) * light.AmbientIntensity;
        Raylib.SetShaderValue(_lit.Shader, _lightDirectionLoc, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_lit.Shader, _lightColourLoc, colour * 0.75f, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_lit.Shader, _ambientColourLoc, ambient, ShaderUniformDataType.Vec3);
    }

    private static Vector3 Unit(Rgba c) => new(c.R / 255f, c.G / 255f, c.B / 255f);

    /// <summary>A capsule however it is scaled: a cylinder between two balls, so the caps stay round.</summary>
    private void DrawCapsule(Vector3 a, Vector3 b, float radius, Color colour, bool lit)
    {
        var axis = b - a;
        var length = axis.Length();
        var ball = Matrix4x4.CreateScale(radius * 2f);
        Submit(_meshes[(int)PrimitiveShape.Sphere], ball * Matrix4x4.CreateTranslation(a), colour, lit);
        if (length > 1e-4f)
        {
            Submit(_meshes[(int)PrimitiveShape.Sphere], ball * Matrix4x4.CreateTranslation(b), colour, lit);
            var rotation = RotationFromUp(axis / length);
            var body = StandOnCentre * Matrix4x4.CreateScale(radius * 2f, length, radius * 2f) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation((a + b) * 0.5f);
            Submit(_meshes[(int)PrimitiveShape.Cylinder], body, colour, lit);
        }
    }

    private static Quaternion RotationFromUp(Vector3 direction)
    {
        var dot = Vector3.Dot(Vector3.UnitY, direction);
        if (dot > 0.9999f)
        {
            return Quaternion.Identity;
        }
        if (dot < -0.9999f)
        {
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }

    private void Submit(Mesh mesh, in Matrix4x4 matrix, Color colour, bool lit)
    {
        if (colour.A < 255)
        {
            _transparent.Add((mesh, matrix, colour, lit));
            return;
        }
        DrawNow(mesh, matrix, colour, lit);
    }

    private void DrawNow(Mesh mesh, in Matrix4x4 matrix, Color colour, bool lit)
    {
        var material = lit && _hasLitShader ? _lit : _unlit;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = colour;
        // System.Numerics matrices are row-vector; raylib's are column-vector.
        Raylib.DrawMesh(mesh, material, Matrix4x4.Transpose(matrix));
        PartsDrawn++;
    }

    private static void DrawParticles(IReadOnlyList<ParticleEmitter> emitters)
    {
        for (var e = 0; e < emitters.Count; e++)
        {
            var emitter = emitters[e];
            var shape = emitter.Shape;
            foreach (ref readonly var p in emitter.LiveParticles)
            {
                var colour = Renderer.ToColor(p.Colour);
                if (colour.A == 0 || p.Size <= 0f)
                {
                    continue;
                }
                switch (shape)
                {
                    case ParticleShape.Cube:
                        Raylib.DrawCube(p.Position, p.Size, p.Size, p.Size, colour);
                        break;
                    case ParticleShape.Streak:
                        var tail = p.Position - (p.Velocity * emitter.StreakLength);
                        Raylib.DrawCylinderEx(tail, p.Position, p.Size * 0.5f, p.Size * 0.5f, 4, colour);
                        break;
                    default:
                        Raylib.DrawSphereEx(p.Position, p.Size * 0.5f, 4, 6, colour);
                        break;
                }
            }
        }
    }
}
