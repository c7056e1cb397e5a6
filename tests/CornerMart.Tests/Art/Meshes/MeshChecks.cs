using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests.Art.Meshes;

/// <summary>Checks every model mesh must pass, whatever it shows.</summary>
internal static class MeshChecks
{
    /// <summary>
    /// Fits 16-bit indices, has a colour and a normal per vertex, and each triangle's corners share one unit normal:
    /// the one its winding gives (counter-clockwise from outside, which in the left-handed axes is Cross(c - a, b - a)).
    /// </summary>
    public static void AssertFlatShadedAndWound(Mesh mesh)
    {
        Assert.InRange(mesh.vertices.Length, 3, MeshBuilder.MaxVertices);
        Assert.Equal(mesh.vertices.Length, mesh.normals.Length);
        Assert.Equal(mesh.vertices.Length, mesh.colors.Length);
        Assert.True(mesh.uv.Length == 0 || mesh.uv.Length == mesh.vertices.Length, $"{mesh.name}: texture coordinates for some vertices only");
        var t = mesh.triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            var (a, b, c) = Corners(mesh, i);
            var n = mesh.normals[t[i]];
            var wound = Vector3.Normalize(Vector3.Cross(c - a, b - a));
            var shared = n == mesh.normals[t[i + 1]] && n == mesh.normals[t[i + 2]];
            Assert.True(shared && MathF.Abs(n.Length() - 1f) < 1e-4f && Vector3.Dot(n, wound) > 0.999f, $"{mesh.name}: triangle {i / 3} is not flat or is wound against its normal");
        }
    }

    /// <summary>For a convex solid: every triangle looks away from the middle of the solid.</summary>
    public static void AssertFacesOutward(Mesh mesh)
    {
        var middle = mesh.vertices.Aggregate(Vector3.Zero, (sum, v) => sum + v) / mesh.vertices.Length;
        for (var i = 0; i < mesh.triangles.Length; i += 3)
        {
            var (a, b, c) = Corners(mesh, i);
            Assert.True(Vector3.Dot(mesh.normals[mesh.triangles[i]], ((a + b + c) / 3f) - middle) > 0f, $"{mesh.name}: triangle {i / 3} faces inward");
        }
    }

    /// <summary>The mesh's outer size.</summary>
    public static Vector3 Size(Mesh mesh) => mesh.bounds.Max - mesh.bounds.Min;

    private static (Vector3 A, Vector3 B, Vector3 C) Corners(Mesh mesh, int first) =>
        (mesh.vertices[mesh.triangles[first]], mesh.vertices[mesh.triangles[first + 1]], mesh.vertices[mesh.triangles[first + 2]]);
}
