using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Desktop;

/// <summary>
/// Turns an engine mesh into GPU-ready chunks: interleaved vertices, 16-bit indices (a chunk holds at most
/// <see cref="MaxVertices"/> vertices), and every triangle wound counter-clockwise as seen from the side its
/// normals face, so back-face culling and the outline's inverted hull work whatever winding the mesh was built with.
/// Faces are shaded flat: each triangle's last vertex carries the face's normal, turned to the side its normals face,
/// and a vertex is copied only where two faces at different angles would both need it last.
/// </summary>
internal static class MeshSplitter
{
    /// <summary>The most vertices a chunk may have (16-bit indices).</summary>
    public const int MaxVertices = 65535;

    /// <summary>Splits a mesh; triangles that point past the vertex list are left out and counted.</summary>
    public static MeshChunk[] Split(Mesh mesh, out int droppedTriangles)
    {
        var positions = mesh.vertices;
        var triangles = ValidTriangles(mesh.triangles, positions.Length, out droppedTriangles);
        var normals = NormalsOf(mesh.normals, positions, triangles);
        FixWinding(triangles, positions, normals);
        var vertices = FaceNormalsLast(Interleave(mesh, normals), triangles);
        if (vertices.Length <= MaxVertices)
        {
            return [new MeshChunk(vertices, Array.ConvertAll(triangles, i => (ushort)i))];
        }

        return Chunk(vertices, triangles);
    }

    private static int[] ValidTriangles(int[] source, int vertexCount, out int dropped)
    {
        var valid = new List<int>(source.Length);
        dropped = source.Length % 3 == 0 ? 0 : 1;
        for (var t = 0; t + 2 < source.Length; t += 3)
        {
            int a = source[t], b = source[t + 1], c = source[t + 2];
            if ((uint)a >= vertexCount || (uint)b >= vertexCount || (uint)c >= vertexCount)
            {
                dropped++;
                continue;
            }

            valid.Add(a);
            valid.Add(b);
            valid.Add(c);
        }

        return valid.ToArray();
    }

    private static Vector3[] NormalsOf(Vector3[] given, Vector3[] positions, int[] triangles)
    {
        var complete = given.Length == positions.Length;
        if (complete && Array.IndexOf(given, Vector3.Zero) < 0)
        {
            return given;
        }

        var faces = FaceNormals(positions, triangles);
        if (!complete)
        {
            return faces;
        }

        var merged = (Vector3[])given.Clone();
        for (var i = 0; i < merged.Length; i++)
        {
            if (merged[i] == Vector3.Zero)
            {
                merged[i] = faces[i];
            }
        }

        return merged;
    }

    // Without normals the mesh's own winding decides: clockwise seen from the front, as the engine builds meshes.
    private static Vector3[] FaceNormals(Vector3[] positions, int[] triangles)
    {
        var normals = new Vector3[positions.Length];
        for (var t = 0; t < triangles.Length; t += 3)
        {
            var face = Vector3.Cross(positions[triangles[t + 1]] - positions[triangles[t]], positions[triangles[t + 2]] - positions[triangles[t]]);
            normals[triangles[t]] += face;
            normals[triangles[t + 1]] += face;
            normals[triangles[t + 2]] += face;
        }

        for (var i = 0; i < normals.Length; i++)
        {
            normals[i] = normals[i] == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(normals[i]);
        }

        return normals;
    }

    private static GpuVertex[] Interleave(Mesh mesh, Vector3[] normals)
    {
        var positions = mesh.vertices;
        var uvs = mesh.uv.Length == positions.Length ? mesh.uv : null;
        var colours = mesh.colors.Length == positions.Length ? mesh.colors : null;
        var smooth = SmoothNormals(positions, normals);
        var white = GpuVertex.Pack(Color.white);
        var vertices = new GpuVertex[positions.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            vertices[i] = new GpuVertex
            {
                Position = positions[i],
                Normal = normals[i],
                Uv = uvs?[i] ?? Vector2.Zero,
                Color = colours is null ? white : GpuVertex.Pack(colours[i]),
                OutlineNormal = smooth[i],
            };
        }

        return vertices;
    }

    private static Vector3[] SmoothNormals(Vector3[] positions, Vector3[] normals)
    {
        var sums = new Dictionary<Vector3, Vector3>(positions.Length);
        for (var i = 0; i < positions.Length; i++)
        {
            sums[positions[i]] = sums.GetValueOrDefault(positions[i]) + normals[i];
        }

        var smooth = new Vector3[positions.Length];
        for (var i = 0; i < positions.Length; i++)
        {
            var sum = sums[positions[i]];
            smooth[i] = sum.LengthSquared() > 1e-12f ? Vector3.Normalize(sum) : normals[i];
        }

        return smooth;
    }

    // In the engine's left-handed world a triangle looks counter-clockwise from the side its normal faces
    // when cross(b - a, c - a) points away from that side.
    private static void FixWinding(int[] triangles, Vector3[] positions, Vector3[] normals)
    {
        for (var t = 0; t < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            if (Vector3.Dot(face, normals[a] + normals[b] + normals[c]) > 0)
            {
                triangles[t + 1] = c;
                triangles[t + 2] = b;
            }
        }
    }

    // Turning a triangle's corners round keeps its winding, so each triangle takes as its last corner one that no
    // face at another angle has taken yet, and only when none is left is a corner copied.
    private static GpuVertex[] FaceNormalsLast(GpuVertex[] shared, int[] triangles)
    {
        var vertices = new List<GpuVertex>(shared);
        var taken = new Vector3?[shared.Length];
        for (var t = 0; t < triangles.Length; t += 3)
        {
            var face = FaceNormal(shared, triangles[t], triangles[t + 1], triangles[t + 2]);
            var last = 2;
            while (last >= 0 && taken[triangles[t + last]] is { } other && Vector3.DistanceSquared(other, face) > 1e-6f)
            {
                last--;
            }

            if (last < 0)
            {
                vertices.Add(shared[triangles[t + 2]]);
                Array.Resize(ref taken, vertices.Count);
                triangles[t + 2] = vertices.Count - 1;
                last = 2;
            }

            (triangles[t], triangles[t + 1], triangles[t + 2]) = last switch
            {
                0 => (triangles[t + 1], triangles[t + 2], triangles[t]),
                1 => (triangles[t + 2], triangles[t], triangles[t + 1]),
                _ => (triangles[t], triangles[t + 1], triangles[t + 2]),
            };
            taken[triangles[t + 2]] = face;
        }

        var result = vertices.ToArray();
        for (var i = 0; i < result.Length; i++)
        {
            if (i < taken.Length && taken[i] is { } normal)
            {
                result[i].Normal = normal;
            }
        }

        return result;
    }

    // Counter-clockwise as wound now, cross(b - a, c - a) points away from the front; a sliver takes its corners' normals.
    private static Vector3 FaceNormal(GpuVertex[] vertices, int a, int b, int c)
    {
        var cross = Vector3.Cross(vertices[b].Position - vertices[a].Position, vertices[c].Position - vertices[a].Position);
        var hint = vertices[a].Normal + vertices[b].Normal + vertices[c].Normal;
        return cross.LengthSquared() > 1e-20f ? -Vector3.Normalize(cross) : SafeNormalize(hint);
    }

    private static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() > 1e-20f ? Vector3.Normalize(v) : Vector3.UnitY;

    private static MeshChunk[] Chunk(GpuVertex[] vertices, int[] triangles)
    {
        var chunks = new List<MeshChunk>();
        var local = new int[vertices.Length];
        var owner = new int[vertices.Length];
        var chunkVertices = new List<GpuVertex>(MaxVertices);
        var chunkIndices = new List<ushort>();
        var chunkId = 1;
        for (var t = 0; t < triangles.Length; t += 3)
        {
            var needed = 0;
            for (var k = 0; k < 3; k++)
            {
                needed += owner[triangles[t + k]] == chunkId ? 0 : 1;
            }

            if (chunkVertices.Count + needed > MaxVertices)
            {
                chunks.Add(new MeshChunk(chunkVertices.ToArray(), chunkIndices.ToArray()));
                chunkVertices.Clear();
                chunkIndices.Clear();
                chunkId++;
            }

            for (var k = 0; k < 3; k++)
            {
                var index = triangles[t + k];
                if (owner[index] != chunkId)
                {
                    owner[index] = chunkId;
                    local[index] = chunkVertices.Count;
                    chunkVertices.Add(vertices[index]);
                }

                chunkIndices.Add((ushort)local[index]);
            }
        }

        if (chunkIndices.Count > 0)
        {
            chunks.Add(new MeshChunk(chunkVertices.ToArray(), chunkIndices.ToArray()));
        }

        return chunks.ToArray();
    }
}
