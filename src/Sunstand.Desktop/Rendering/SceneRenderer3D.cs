using Sunstand.Desktop.Window;
using System.Numerics;
using Raylib_cs;
using Sunstand.Engine.Core;
using Sunstand.Engine.Scene3D;

namespace Sunstand.Desktop.Rendering;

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

    /// <summary>Capsules are drawn from meshes made per straight-length-to-diameter ratio, in steps of this.</summary>
    private const float CapsuleRatioStep = 0.1f;
    private const int MaxCapsuleSteps = 120;

    private readonly List<Mesh> _meshes = [];
    private readonly Dictionary<int, int> _capsuleMeshes = [];
    private readonly Material _lit;
    private readonly Material _unlit;
    private readonly Material _instanced;
    private readonly bool _hasLitShader;
    private readonly bool _hasInstancedShader;
    private readonly LightLocations _litLocations;
    private readonly LightLocations _instancedLocations;
    private readonly List<Matrix4x4[]> _batches = [];
    private readonly List<int> _batchCounts = [];
    // See-through parts of the frame with their distance along the view, taken once as they come in.
    private readonly List<(int Mesh, Matrix4x4 Matrix, Color Colour, bool Lit, float Depth)> _transparent = [];
    private Vector3 _eye;
    private Vector3 _forward;
    private Sunstand.Engine.Scene3D.Camera? _camera;
    private int _height;

    public SceneRenderer3D()
    {
        // Per detail level, indexed by PrimitiveShape; the capsule slot is the plain cylinder
        // (capsules get meshes of their own proportions).
        foreach (var detail in new[] { Detail.High, Detail.Low, Detail.Tiny })
        {
            var first = _meshes.Count;
            AddMesh(Raylib.GenMeshCube(1f, 1f, 1f));
            AddMesh(PrimitiveMeshes.Sphere(detail.SphereRings, detail.SphereSlices).Upload());
            AddMesh(PrimitiveMeshes.Cylinder(detail.RoundSlices).Upload());
            AddMesh(PrimitiveMeshes.Cone(detail.RoundSlices).Upload());
            AddMesh(_meshes[first + (int)PrimitiveShape.Cylinder]);
            AddMesh(Raylib.GenMeshPlane(1f, 1f, 1, 1));
        }

        _unlit = Raylib.LoadMaterialDefault();
        _lit = Raylib.LoadMaterialDefault();
        _instanced = Raylib.LoadMaterialDefault();
        if (Shaders.Load(Shaders.LitVertex, Shaders.LitFragment, "lighting") is { } lit)
        {
            _hasLitShader = true;
            _lit.Shader = lit;
            _litLocations = new LightLocations(lit);
        }
        if (Shaders.Load(Shaders.InstancedVertex, Shaders.InstancedFragment, "instanced lighting") is { } instanced)
        {
            var modelLoc = Raylib.GetShaderLocationAttrib(instanced, "instanceTransform");
            if (modelLoc >= 0)
            {
                _hasInstancedShader = true;
                instanced.Locs[(int)ShaderLocationIndex.MatrixModel] = modelLoc;
                _instanced.Shader = instanced;
                _instancedLocations = new LightLocations(instanced);
            }
            else
            {
                Raylib.UnloadShader(instanced);
            }
        }
    }

    /// <summary>Parts smaller than this on screen (pixels across) are drawn from the coarser meshes…</summary>
    public const float LowDetailBelowPixels = 48f;

    /// <summary>…and smaller than this (an arm, a leg at default zoom) from the coarsest.</summary>
    public const float TinyDetailBelowPixels = 18f;

    private const int DetailLevels = 3;

    private const int ShapeCount = 6;

    /// <summary>How finely round primitives are cut. Low-poly on purpose: the diorama is small on
    /// screen, and software GL pays for every triangle.</summary>
    public readonly record struct Detail(int Level, int SphereRings, int SphereSlices, int RoundSlices, int CapsuleSlices, int CapsuleRings)
    {
        public static readonly Detail High = new(0, 10, 16, 16, 16, 5);
        public static readonly Detail Low = new(1, 6, 10, 10, 10, 3);
        public static readonly Detail Tiny = new(2, 4, 7, 7, 7, 2);
    }

    /// <summary>The detail a part gets for its size on screen.</summary>
    public static Detail DetailFor(float pixelsAcross) =>
        pixelsAcross < TinyDetailBelowPixels ? Detail.Tiny : pixelsAcross < LowDetailBelowPixels ? Detail.Low : Detail.High;

    /// <summary>Screen pixels per world unit at a point, for a view <paramref name="height"/> pixels high.</summary>
    public static float PixelsPerUnit(Sunstand.Engine.Scene3D.Camera camera, int height, Vector3 at)
    {
        if (camera.IsOrthographic)
        {
            return height / camera.OrthographicHeight;
        }
        var depth = MathF.Max(camera.NearPlane, Vector3.Dot(at - camera.Position, camera.Forward));
        return height / (2f * depth * MathF.Tan(camera.FieldOfView * (MathF.PI / 360f)));
    }

    /// <summary>How many pixels across a part with this matrix (unit primitive → world) appears.</summary>
    public static float PixelsAcross(Sunstand.Engine.Scene3D.Camera camera, int height, in Matrix4x4 part)
    {
        var size = MathF.Sqrt(MathF.Max(new Vector3(part.M11, part.M12, part.M13).LengthSquared(),
            MathF.Max(new Vector3(part.M21, part.M22, part.M23).LengthSquared(), new Vector3(part.M31, part.M32, part.M33).LengthSquared())));
        return size * PixelsPerUnit(camera, height, part.Translation);
    }

    /// <summary>Draw calls the last frame took (the opaque lit parts share one per shape).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Parts drawn last frame (for the benchmark and tests).</summary>
    public int PartsDrawn { get; private set; }

    /// <summary>The raylib camera for an engine camera: same eye, aim, up, projection and clip planes.</summary>
    public static Camera3D ToRaylib(Sunstand.Engine.Scene3D.Camera camera) => new()
    {
        Position = camera.Position,
        Target = camera.Target,
        Up = camera.Up,
        // Raylib's orthographic "fovy" is the full view height in world units.
        FovY = camera.IsOrthographic ? camera.OrthographicHeight : camera.FieldOfView,
        Projection = camera.IsOrthographic ? Raylib_cs.CameraProjection.Orthographic : Raylib_cs.CameraProjection.Perspective,
    };

    /// <summary>Draws into whatever target is bound: clears it with the camera's background first.</summary>
    public void Draw(SceneGraphics? graphics, int height)
    {
        PartsDrawn = 0;
        DrawCalls = 0;
        var camera = graphics?.MainCamera;
        if (graphics == null || camera == null)
        {
            return;
        }
        Raylib.ClearBackground(Renderer.ToColor(camera.BackgroundColour));
        Rlgl.SetClipPlanes(camera.NearPlane, camera.FarPlane);
        Raylib.BeginMode3D(ToRaylib(camera));
        SetLight(graphics.Light);
        _camera = camera;
        _height = height;
        _eye = camera.Position;
        _forward = camera.Forward;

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
                Submit(MeshFor(part.Shape, matrix), matrix, colour, renderer.Lit);
            }
        }
        FlushBatches();
        // See-through parts last, farthest first, so nearer ones blend over them.
        if (_transparent.Count > 1)
        {
            _transparent.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        }
        foreach (var (mesh, matrix, colour, lit, _) in _transparent)
        {
            DrawNow(mesh, matrix, colour, lit);
        }
        DrawParticles(graphics.Emitters);
        Raylib.EndMode3D();
        DisplayScale.DrawInPixels();
    }

    public void Dispose()
    {
        for (var i = 0; i < _meshes.Count; i++)
        {
            // The capsule slots share the cylinder meshes.
            if (i >= DetailLevels * ShapeCount || i % ShapeCount != (int)PrimitiveShape.Capsule)
            {
                Raylib.UnloadMesh(_meshes[i]);
            }
        }
        _meshes.Clear();
        if (_hasLitShader)
        {
            Raylib.UnloadShader(_lit.Shader);
        }
        if (_hasInstancedShader)
        {
            Raylib.UnloadShader(_instanced.Shader);
        }
    }

    private void SetLight(DirectionalLight? light)
    {
        var direction = light?.Direction ?? DefaultLightDirection;
        var colour = (light == null ? Vector3.One : Unit(light.Colour) * light.Intensity) * 0.75f;
        var ambient = light == null ? new Vector3(0.45f) : Unit(light.AmbientColour) * light.AmbientIntensity;
        if (_hasLitShader)
        {
            _litLocations.Set(_lit.Shader, direction, colour, ambient);
        }
        if (_hasInstancedShader)
        {
            _instancedLocations.Set(_instanced.Shader, direction, colour, ambient);
        }
    }

    private static Vector3 Unit(Rgba c) => new(c.R / 255f, c.G / 255f, c.B / 255f);

    /// <summary>
    /// A capsule however it is scaled: one mesh made for its length-to-diameter ratio, so the caps
    /// stay round; very long ones fall back to a cylinder between two balls.
    /// </summary>
    private void DrawCapsule(Vector3 a, Vector3 b, float radius, Color colour, bool lit)
    {
        var axis = b - a;
        var length = axis.Length();
        var diameter = radius * 2f;
        if (diameter <= 1e-5f)
        {
            return;
        }
        var rotation = length > 1e-5f ? RotationFromUp(axis / length) : Quaternion.Identity;
        var place = Matrix4x4.CreateScale(diameter) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation((a + b) * 0.5f);
        var steps = (int)MathF.Round(length / diameter / CapsuleRatioStep);
        var detail = DetailFor(diameter * PixelsPerUnit(_camera!, _height, (a + b) * 0.5f));
        if (steps <= MaxCapsuleSteps)
        {
            Submit(CapsuleMeshFor(steps, detail), place, colour, lit);
            return;
        }
        var ball = Matrix4x4.CreateScale(diameter);
        var sphere = (detail.Level * ShapeCount) + (int)PrimitiveShape.Sphere;
        Submit(sphere, ball * Matrix4x4.CreateTranslation(a), colour, lit);
        Submit(sphere, ball * Matrix4x4.CreateTranslation(b), colour, lit);
        var body = StandOnCentre * Matrix4x4.CreateScale(diameter, length, diameter) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation((a + b) * 0.5f);
        Submit((detail.Level * ShapeCount) + (int)PrimitiveShape.Cylinder, body, colour, lit);
    }

    private int MeshFor(PrimitiveShape shape, in Matrix4x4 matrix) =>
        shape is PrimitiveShape.Box or PrimitiveShape.Plane
            ? (int)shape
            : (DetailFor(PixelsAcross(_camera!, _height, matrix)).Level * ShapeCount) + (int)shape;

    private int CapsuleMeshFor(int steps, Detail detail)
    {
        var key = (steps * DetailLevels) + detail.Level;
        if (!_capsuleMeshes.TryGetValue(key, out var index))
        {
            index = AddMesh(CapsuleMesh.Build(steps * CapsuleRatioStep, detail.CapsuleSlices, detail.CapsuleRings));
            _capsuleMeshes[key] = index;
        }
        return index;
    }

    private int AddMesh(Mesh mesh)
    {
        _meshes.Add(mesh);
        _batches.Add(new Matrix4x4[64]);
        _batchCounts.Add(0);
        return _meshes.Count - 1;
    }

    private static float Depth(in Matrix4x4 m, Vector3 eye, Vector3 forward) => Vector3.Dot(m.Translation - eye, forward);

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

    private void Submit(int mesh, in Matrix4x4 matrix, Color colour, bool lit)
    {
        if (colour.A < 255)
        {
            _transparent.Add((mesh, matrix, colour, lit, Depth(matrix, _eye, _forward)));
            return;
        }
        if (!lit || !_hasInstancedShader)
        {
            DrawNow(mesh, matrix, colour, lit);
            return;
        }
        var batch = _batches[mesh];
        if (_batchCounts[mesh] == batch.Length)
        {
            Array.Resize(ref batch, batch.Length * 2);
            _batches[mesh] = batch;
        }
        // Raylib's matrices are the transpose of System.Numerics ones; the colour fills the unused bottom row.
        var m = Matrix4x4.Transpose(matrix);
        m.M41 = colour.R / 255f;
        m.M42 = colour.G / 255f;
        m.M43 = colour.B / 255f;
        batch[_batchCounts[mesh]++] = m;
        PartsDrawn++;
    }

    private void FlushBatches()
    {
        for (var mesh = 0; mesh < _batches.Count; mesh++)
        {
            if (_batchCounts[mesh] > 0)
            {
                Raylib.DrawMeshInstanced(_meshes[mesh], _instanced, _batches[mesh], _batchCounts[mesh]);
                DrawCalls++;
                _batchCounts[mesh] = 0;
                ReleaseInstanceAttributes(_meshes[mesh]);
            }
        }
    }

    // Instanced drawing leaves the instance matrix's four attribute slots switched on (with a
    // divisor) in the mesh's vertex array, pointing at a buffer that is gone; a later plain draw
    // of the same mesh with a shader that reads a slot among them (the default shader's vertex
    // colour) would read garbage. Switch them off again.
    private unsafe void ReleaseInstanceAttributes(Mesh mesh)
    {
        var first = _instanced.Shader.Locs[(int)ShaderLocationIndex.MatrixModel];
        if (first < 0 || mesh.VaoId == 0)
        {
            return;
        }
        Rlgl.EnableVertexArray(mesh.VaoId);
        for (var i = 0; i < 4; i++)
        {
            Rlgl.DisableVertexAttribute((uint)(first + i));
            Rlgl.SetVertexAttributeDivisor((uint)(first + i), 0);
        }
        Rlgl.DisableVertexArray();
    }

    private void DrawNow(int mesh, in Matrix4x4 matrix, Color colour, bool lit)
    {
        var material = lit && _hasLitShader ? _lit : _unlit;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = colour;
        // System.Numerics matrices are row-vector; raylib's are column-vector.
        Raylib.DrawMesh(_meshes[mesh], material, Matrix4x4.Transpose(matrix));
        PartsDrawn++;
        DrawCalls++;
    }

    /// <summary>Where a lighting shader takes the light.</summary>
    private readonly struct LightLocations(Shader shader)
    {
        private readonly int _direction = Raylib.GetShaderLocation(shader, "lightDirection");
        private readonly int _colour = Raylib.GetShaderLocation(shader, "lightColour");
        private readonly int _ambient = Raylib.GetShaderLocation(shader, "ambientColour");

        public void Set(Shader target, Vector3 direction, Vector3 colour, Vector3 ambient)
        {
            Raylib.SetShaderValue(target, _direction, direction, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(target, _colour, colour, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(target, _ambient, ambient, ShaderUniformDataType.Vec3);
        }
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
