using Raylib_cs;

namespace Sunstand.Desktop;

/// <summary>
/// A capsule of diameter 1 whose straight part is <c>length</c> long, centred on the origin along
/// +Y, with smooth normals: a whole capsule in one mesh, so it draws with one instance instead of
/// a cylinder and two balls.
/// </summary>
internal static unsafe class CapsuleMesh
{
    public const int Slices = 16;
    public const int CapRings = 5;

    public static Mesh Build(float length)
    {
        var rings = 2 * (CapRings + 1);
        var vertexCount = rings * Slices;
        var triangles = (rings - 1) * Slices * 2;
        var mesh = new Mesh
        {
            VertexCount = vertexCount,
            TriangleCount = triangles,
            Vertices = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(vertexCount * 2 * sizeof(float))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(triangles * 3 * sizeof(ushort))),
        };
        var v = 0;
        for (var ring = 0; ring < rings; ring++)
        {
            // Lower cap from the south pole to the equator, then the upper cap from its equator to the north pole.
            var upper = ring > CapRings;
            var step = upper ? ring - CapRings - 1 : ring;
            var phi = (upper ? 0f : -MathF.PI / 2f) + (MathF.PI / 2f * step / CapRings);
            var centreY = (upper ? 0.5f : -0.5f) * length;
            var (sinPhi, cosPhi) = MathF.SinCos(phi);
            for (var s = 0; s < Slices; s++)
            {
                var (sinA, cosA) = MathF.SinCos(2f * MathF.PI * s / Slices);
                var n = (cosPhi * cosA, sinPhi, cosPhi * sinA);
                mesh.Vertices[(v * 3) + 0] = 0.5f * n.Item1;
                mesh.Vertices[(v * 3) + 1] = centreY + (0.5f * n.Item2);
                mesh.Vertices[(v * 3) + 2] = 0.5f * n.Item3;
                mesh.Normals[(v * 3) + 0] = n.Item1;
                mesh.Normals[(v * 3) + 1] = n.Item2;
                mesh.Normals[(v * 3) + 2] = n.Item3;
                mesh.TexCoords[(v * 2) + 0] = s / (float)Slices;
                mesh.TexCoords[(v * 2) + 1] = ring / (float)(rings - 1);
                v++;
            }
        }
        var i = 0;
        for (var ring = 0; ring + 1 < rings; ring++)
        {
            for (var s = 0; s < Slices; s++)
            {
                var a = (ushort)((ring * Slices) + s);
                var b = (ushort)((ring * Slices) + ((s + 1) % Slices));
                var c = (ushort)(((ring + 1) * Slices) + ((s + 1) % Slices));
                var d = (ushort)(((ring + 1) * Slices) + s);
                // Counter-clockwise seen from outside, as raylib's culling expects.
                mesh.Indices[i++] = a;
                mesh.Indices[i++] = d;
                mesh.Indices[i++] = c;
                mesh.Indices[i++] = a;
                mesh.Indices[i++] = c;
                mesh.Indices[i++] = b;
            }
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
