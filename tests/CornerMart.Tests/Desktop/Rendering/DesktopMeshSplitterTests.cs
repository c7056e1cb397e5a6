/*
 * Checks that MeshSplitter cuts a mesh into chunks of at most 65,535 vertices without losing
 * triangles or copying more vertices than the cut requires. Strip builds triangles whose first
 * corners stand at x 0, 1, 2 and so on, and TriangleKeys reads that x back through a chunk's own
 * indices, so a triangle can be traced into whichever chunk it went.
 */
using System.Numerics;
using CornerMart.Desktop;
using CornerMart.Platform;

namespace CornerMart.Tests;

public class DesktopMeshSplitterTests
{
    // Separate triangles along x, each vertex at its own place, so every triangle is recognisable by position.
    private static Mesh Strip(int triangleCount)
    {
        var vertices = new Vector3[triangleCount * 3];
        var triangles = new int[triangleCount * 3];
        for (var t = 0; t < triangleCount; t++)
        {
            vertices[(t * 3) + 0] = new Vector3(t, 0, 0);
            vertices[(t * 3) + 1] = new Vector3(t, 1, 0);
            vertices[(t * 3) + 2] = new Vector3(t + 0.5f, 1, 0);
            triangles[(t * 3) + 0] = t * 3;
            triangles[(t * 3) + 1] = (t * 3) + 1;
            triangles[(t * 3) + 2] = (t * 3) + 2;
        }

        return new Mesh("strip") { vertices = vertices, triangles = triangles };
    }

    private static IEnumerable<float> TriangleKeys(MeshChunk chunk)
    {
        for (var t = 0; t < chunk.Indices.Length; t += 3)
        {
            yield return chunk.Vertices[chunk.Indices[t]].Position.X;
        }
    }

    [Fact]
    public void A_mesh_above_65535_vertices_is_split_into_chunks_that_keep_every_triangle()
    {
        const int triangleCount = 30_000; // 90,000 vertices
        var chunks = MeshSplitter.Split(Strip(triangleCount), out var dropped);

        Assert.Equal(0, dropped);
        Assert.Equal(2, chunks.Length);
        Assert.All(chunks, c => Assert.InRange(c.Vertices.Length, 1, MeshSplitter.MaxVertices));
        // Indices count from the start of their own chunk, so each must be below that chunk's
        // vertex count.
        Assert.All(chunks, c => Assert.All(c.Indices, i => Assert.InRange(i, 0, c.Vertices.Length - 1)));
        // Sorted, the keys must be 0 to 29,999 once each, so a lost or doubled triangle shows.
        Assert.Equal(Enumerable.Range(0, triangleCount).Select(t => (float)t), chunks.SelectMany(TriangleKeys).Order());
    }

    [Fact]
    public void A_mesh_of_exactly_65535_vertices_stays_whole_and_shared_vertices_are_not_duplicated()
    {
        // 21,845 triangles of 3 vertices make 65,535, right at the limit.
        var whole = MeshSplitter.Split(Strip(21_845), out _);
        Assert.Equal(MeshSplitter.MaxVertices, Assert.Single(whole).Vertices.Length);

        // A fan: every triangle shares vertex 0, so the split must not copy it per triangle.
        var count = 70_000;
        // The 69,998 triangles are (0, i, i + 1), so each shares an edge from vertex 0 with the
        // next.
        var fan = new Mesh("fan")
        {
            vertices = Enumerable.Range(0, count).Select(i => new Vector3(MathF.Cos(i * 0.001f), MathF.Sin(i * 0.001f), i)).ToArray(),
            triangles = Enumerable.Range(1, count - 2).SelectMany(i => new[] { 0, i, i + 1 }).ToArray(),
        };
        var chunks = MeshSplitter.Split(fan, out _);
        Assert.Equal(2, chunks.Length);
        Assert.Equal(count + 2, chunks.Sum(c => c.Vertices.Length)); // only vertex 0 and the edge at the cut appear twice
    }

    [Fact]
    public void Triangles_pointing_past_the_vertices_are_dropped_and_counted()
    {
        var mesh = Strip(3);
        mesh.triangles = [0, 1, 2, 3, 4, 99, 6, 7, 8, 0];

        var chunk = Assert.Single(MeshSplitter.Split(mesh, out var dropped));

        Assert.Equal(2, dropped); // the one with index 99 and the trailing single index
        // Key 1 belonged to the triangle with index 99; Strip(3) has just the vertices 0 to 8.
        Assert.Equal([0f, 2f], TriangleKeys(chunk));
    }
}
