using System.Numerics;
using Raylib_cs;

namespace Sunstand.Desktop.Rendering;

/// <summary>
/// The round primitives as indexed meshes: each vertex is stored once and shared by the
/// triangles around it, and a straight side is one quad from end to end. Raylib's own
/// generators hand out three vertices per triangle and cut cylinders and cones into eight
/// stacks that all lie in the same planes; software GL pays for each of them.
/// Sizes match raylib's: the sphere has diameter 1 about the origin, the cylinder and the cone
/// have diameter 1 and stand from y = 0 to y = 1.
/// </summary>
internal static class PrimitiveMeshes
{
    /// <summary>Vertices, normals and texture coordinates, and the triangles as index triples.</summary>
    public sealed class Data
    {
        private readonly List<Vector3> _positions = [];
        private readonly List<Vector3> _normals = [];
        private readonly List<Vector2> _texCoords = [];
        private readonly List<ushort> _indices = [];

        public IReadOnlyList<Vector3> Positions => _positions;
        public IReadOnlyList<Vector3> Normals => _normals;
        public IReadOnlyList<ushort> Indices => _indices;
        public int TriangleCount => _indices.Count / 3;
        public int VertexCount => _positions.Count;

        public ushort Vertex(Vector3 position, Vector3 normal, Vector2 texCoord)
        {
            _positions.Add(position);
            _normals.Add(Vector3.Normalize(normal));
            _texCoords.Add(texCoord);
            return checked((ushort)(_positions.Count - 1));
        }

        /// <summary>Adds a triangle wound counter-clockwise seen from outside (where its vertices' normals point), as raylib's culling expects.</summary>
        public void Triangle(ushort a, ushort b, ushort c)
        {
            var face = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
            var outward = _normals[a] + _normals[b] + _normals[c];
            _indices.Add(a);
            if (Vector3.Dot(face, outward) >= 0f)
            {
                _indices.Add(b);
                _indices.Add(c);
            }
            else
            {
                _indices.Add(c);
                _indices.Add(b);
            }
        }

        public void Quad(ushort a, ushort b, ushort c, ushort d)
        {
            Triangle(a, b, c);
            Triangle(a, c, d);
        }

        public unsafe Mesh Upload()
        {
            var vertexCount = _positions.Count;
            var mesh = new Mesh
            {
                VertexCount = vertexCount,
                TriangleCount = TriangleCount,
                Vertices = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float))),
                Normals = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float))),
                TexCoords = (float*)Raylib.MemAlloc((uint)(vertexCount * 2 * sizeof(float))),
                Indices = (ushort*)Raylib.MemAlloc((uint)(_indices.Count * sizeof(ushort))),
            };
            for (var v = 0; v < vertexCount; v++)
            {
                mesh.Vertices[(v * 3) + 0] = _positions[v].X;
                mesh.Vertices[(v * 3) + 1] = _positions[v].Y;
                mesh.Vertices[(v * 3) + 2] = _positions[v].Z;
                mesh.Normals[(v * 3) + 0] = _normals[v].X;
                mesh.Normals[(v * 3) + 1] = _normals[v].Y;
                mesh.Normals[(v * 3) + 2] = _normals[v].Z;
                mesh.TexCoords[(v * 2) + 0] = _texCoords[v].X;
                mesh.TexCoords[(v * 2) + 1] = _texCoords[v].Y;
            }
            for (var i = 0; i < _indices.Count; i++)
            {
                mesh.Indices[i] = _indices[i];
            }
            Raylib.UploadMesh(ref mesh, false);
            return mesh;
        }
    }

    private const float Radius = 0.5f;

    /// <summary>A smooth ball cut into <paramref name="rings"/> bands and <paramref name="slices"/> segments; the poles are single vertices.</summary>
    public static Data Sphere(int rings, int slices)
    {
        var data = new Data();
        var south = data.Vertex(new Vector3(0f, -Radius, 0f), -Vector3.UnitY, new Vector2(0.5f, 0f));
        var firstRing = south + 1;
        for (var ring = 1; ring < rings; ring++)
        {
            var (sinPhi, cosPhi) = MathF.SinCos((-MathF.PI / 2f) + (MathF.PI * ring / rings));
            for (var s = 0; s < slices; s++)
            {
                var normal = (Around(s, slices) * cosPhi) + new Vector3(0f, sinPhi, 0f);
                data.Vertex(Radius * normal, normal, new Vector2(s / (float)slices, ring / (float)rings));
            }
        }
        var north = data.Vertex(new Vector3(0f, Radius, 0f), Vector3.UnitY, new Vector2(0.5f, 1f));
        var lastRing = firstRing + ((rings - 2) * slices);
        for (var s = 0; s < slices; s++)
        {
            var next = (s + 1) % slices;
            data.Triangle(south, (ushort)(firstRing + s), (ushort)(firstRing + next));
            data.Triangle(north, (ushort)(lastRing + s), (ushort)(lastRing + next));
            for (var ring = 0; ring + 2 < rings; ring++)
            {
                var low = firstRing + (ring * slices);
                var high = low + slices;
                data.Quad((ushort)(low + s), (ushort)(low + next), (ushort)(high + next), (ushort)(high + s));
            }
        }
        return data;
    }

    /// <summary>A cylinder with smooth sides (one quad per segment) and flat caps.</summary>
    public static Data Cylinder(int slices)
    {
        var data = new Data();
        var side = data.VertexCount;
        for (var s = 0; s < slices; s++)
        {
            var normal = Around(s, slices);
            data.Vertex(Radius * normal, normal, new Vector2(s / (float)slices, 0f));
            data.Vertex((Radius * normal) + Vector3.UnitY, normal, new Vector2(s / (float)slices, 1f));
        }
        for (var s = 0; s < slices; s++)
        {
            var next = (s + 1) % slices;
            data.Quad((ushort)(side + (2 * s)), (ushort)(side + (2 * next)), (ushort)(side + (2 * next) + 1), (ushort)(side + (2 * s) + 1));
        }
        Cap(data, slices, 0f, -Vector3.UnitY);
        Cap(data, slices, 1f, Vector3.UnitY);
        return data;
    }

    /// <summary>A cone with smooth sides (one triangle per segment, its tip turned the segment's way) and a flat base.</summary>
    public static Data Cone(int slices)
    {
        var data = new Data();
        // The side's normal leans up by the slope: radius over height.
        var rim = data.VertexCount;
        for (var s = 0; s < slices; s++)
        {
            var outward = Around(s, slices);
            data.Vertex(Radius * outward, outward + new Vector3(0f, Radius, 0f), new Vector2(s / (float)slices, 0f));
        }
        for (var s = 0; s < slices; s++)
        {
            var middle = Around(s + 0.5f, slices);
            var tip = data.Vertex(Vector3.UnitY, middle + new Vector3(0f, Radius, 0f), new Vector2((s + 0.5f) / slices, 1f));
            data.Triangle(tip, (ushort)(rim + s), (ushort)(rim + ((s + 1) % slices)));
        }
        Cap(data, slices, 0f, -Vector3.UnitY);
        return data;
    }

    private static void Cap(Data data, int slices, float y, Vector3 normal)
    {
        var centre = data.Vertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        for (var s = 0; s < slices; s++)
        {
            var around = Around(s, slices);
            data.Vertex((Radius * around) + new Vector3(0f, y, 0f), normal, new Vector2(0.5f + (0.5f * around.X), 0.5f + (0.5f * around.Z)));
        }
        for (var s = 0; s < slices; s++)
        {
            data.Triangle(centre, (ushort)(centre + 1 + s), (ushort)(centre + 1 + ((s + 1) % slices)));
        }
    }

    /// <summary>The unit direction in the XZ plane at segment <paramref name="s"/> of <paramref name="slices"/>.</summary>
    private static Vector3 Around(float s, int slices)
    {
        var (sin, cos) = MathF.SinCos(2f * MathF.PI * s / slices);
        return new Vector3(cos, 0f, sin);
    }
}
