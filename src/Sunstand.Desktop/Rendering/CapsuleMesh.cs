using Raylib_cs;

namespace Sunstand.Desktop.Rendering;

/// <summary>
/// A capsule of diameter 1 whose straight part is <c>length</c> long, centred on the origin along
/// +Y, with smooth normals: a whole capsule in one mesh, so it draws with one instance instead of
/// a cylinder and two balls.
/// </summary>
internal static unsafe class CapsuleMesh
{
    public static Mesh Build(float length, int slices, int capRings)
    {
        var rings = 2 * (capRings + 1);
        var vertexCount = rings * slices;
        var triangles = (rings - 1) * slices * 2;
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
            var upper = ring > capRings;
            var step = upper ? ring - capRings - 1 : ring;
            var phi = (upper ? 0f : -MathF.PI / 2f) + (MathF.PI / 2f * step / capRings);
            var centreY = (upper ? 0.5f : -0.5f) * length;
            var (sinPhi, cosPhi) = MathF.SinCos(phi);
            for (var s = 0; s < slices; s++)
            {
                var (sinA, cosA) = MathF.SinCos(2f * MathF.PI * s / slices);
                var n = (cosPhi * cosA, sinPhi, cosPhi * sinA);
                mesh.Vertices[(v * 3) + 0] = 0.5f * n.Item1;
                mesh.Vertices[(v * 3) + 1] = centreY + (0.5f * n.Item2);
                mesh.Vertices[(v * 3) + 2] = 0.5f * n.Item3;
                mesh.Normals[(v * 3) + 0] = n.Item1;
                mesh.Normals[(v * 3) + 1] = n.Item2;
                mesh.Normals[(v * 3) + 2] = n.Item3;
                mesh.TexCoords[(v * 2) + 0] = s / (float)slices;
                mesh.TexCoords[(v * 2) + 1] = ring / (float)(rings - 1);
                v++;
            }
        }
        var i = 0;
        for (var ring = 0; ring + 1 < rings; ring++)
        {
            for (var s = 0; s < slices; s++)
            {
                var a = (ushort)((ring * slices) + s);
                var b = (ushort)((ring * slices) + ((s + 1) % slices));
                var c = (ushort)(((ring + 1) * slices) + ((s + 1) % slices));
                var d = (ushort)(((ring + 1) * slices) + s);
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
