/*
 * Builds spheres, cylinders and cones with PrimitiveMeshes and checks their geometry. Each row of
 * Shapes gives a detail level and the expected counts; the test compares those, then walks the
 * index list in threes to check range, area and facing.
 */
using System.Numerics;
using Sunstand.Desktop.Rendering;

namespace Sunstand.Desktop.Tests;

/// <summary>The indexed round primitives: closed, wound to face outwards, and sharing their vertices.</summary>
public sealed class PrimitiveMeshTests
{
    /// <summary>
    /// A sphere of 10 rings and 16 slices has 9 inner circles of 16 vertices and 2 poles: 146
    /// vertices and 288 triangles.
    /// </summary>
    public static TheoryData<string, int, int, int> Shapes => new()
    {
        // shape, detail (rings or slices), triangles, vertices
        { "sphere", 10, (2 * 16 * 9), 2 + (16 * 9) },
        { "sphere", 4, (2 * 7 * 3), 2 + (7 * 3) },
        { "cylinder", 16, 4 * 16, (2 * 16) + (2 * 17) },
        { "cone", 7, 2 * 7, (2 * 7) + 8 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Each_triangle_faces_away_from_the_middle_and_vertices_are_shared(string shape, int detail, int triangles, int vertices)
    {
        var mesh = shape switch
        {
            "sphere" => PrimitiveMeshes.Sphere(detail, detail == 10 ? 16 : 7),
            "cylinder" => PrimitiveMeshes.Cylinder(detail),
            _ => PrimitiveMeshes.Cone(detail),
        };
        var middle = shape == "sphere" ? Vector3.Zero : new Vector3(0f, 0.5f, 0f);
        Assert.Equal(triangles, mesh.TriangleCount);
        Assert.Equal(vertices, mesh.VertexCount);
        var p = mesh.Positions;
        var idx = mesh.Indices;
        for (var t = 0; t < idx.Count; t += 3)
        {
            Assert.All(new[] { idx[t], idx[t + 1], idx[t + 2] }, i => Assert.InRange(i, 0, p.Count - 1));
            // The cross product is the face normal, twice the triangle's area long, so a near-zero
            // length means a collapsed triangle. Its sign follows the order of the indices.
            var face = Vector3.Cross(p[idx[t + 1]] - p[idx[t]], p[idx[t + 2]] - p[idx[t]]);
            Assert.True(face.LengthSquared() > 1e-8f, $"triangle {t / 3} of the {shape} is degenerate");
            var centroid = (p[idx[t]] + p[idx[t + 1]] + p[idx[t + 2]]) / 3f;
            Assert.True(Vector3.Dot(face, centroid - middle) > 0f, $"triangle {t / 3} of the {shape} faces inwards");
        }
        Assert.All(p, v => Assert.InRange(MathF.Sqrt((v.X * v.X) + (v.Z * v.Z)), 0f, 0.5001f));
    }
}
