using System.Numerics;
using System.Runtime.CompilerServices;
using CornerMart.Platform;

namespace CornerMart.Desktop;

/// <summary>
/// Stand-ins for small meshes seen from far off: the mesh's bounding box, each side in the average colour of the
/// mesh's faces turned that way. A good a few pixels tall looks the same, for twelve triangles instead of dozens.
/// Made on first use and again when the mesh changes; an entry goes with its mesh.
/// </summary>
internal sealed class ProxyMeshes
{
    /// <summary>Meshes with no more triangles than this are drawn as they are at any distance.</summary>
    public const int MostTrianglesKept = 24;

    private static readonly Vector3[] Sides = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];

    private readonly ConditionalWeakTable<Mesh, Entry> proxies = new();

    /// <summary>The stand-in for a mesh, or the mesh itself when it is small already.</summary>
    public Mesh For(Mesh mesh)
    {
        if (mesh.triangles.Length <= MostTrianglesKept * 3)
        {
            return mesh;
        }

        var entry = proxies.GetOrCreateValue(mesh);
        if (entry.Proxy is null || entry.Version != mesh.version)
        {
            entry.Proxy = Build(mesh);
            entry.Version = mesh.version;
        }

        return entry.Proxy;
    }

    private static Mesh Build(Mesh mesh)
    {
        var colours = SideColours(mesh);
        var (min, max) = mesh.bounds;
        var centre = (min + max) * 0.5f;
        var half = (max - min) * 0.5f;
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var tints = new List<Color>();
        var triangles = new List<int>();
        for (var s = 0; s < Sides.Length; s++)
        {
            var n = Sides[s];
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var first = vertices.Count;
            foreach (var (a, b) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            {
                vertices.Add(centre + ((n + (u * a) + (v * b)) * half));
                normals.Add(n);
                tints.Add(colours[s]);
            }

            triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }

        return new Mesh(mesh.name + " far") { vertices = [.. vertices], normals = [.. normals], colors = [.. tints], triangles = [.. triangles] };
    }

    // Each face's colour, weighted by its area, goes to the side its normal points to most; a side no face points to
    // takes the average of them all.
    private static Color[] SideColours(Mesh mesh)
    {
        var sums = new Vector4[Sides.Length + 1];
        var weights = new float[Sides.Length + 1];
        var positions = mesh.vertices;
        var colours = mesh.colors.Length == positions.Length ? mesh.colors : null;
        var triangles = mesh.triangles;
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            var (a, b, c) = (triangles[t], triangles[t + 1], triangles[t + 2]);
            if ((uint)a >= positions.Length || (uint)b >= positions.Length || (uint)c >= positions.Length)
            {
                continue;
            }

            var cross = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            var area = cross.Length();
            var colour = colours is null ? Vector4.One : (ToVector(colours[a]) + ToVector(colours[b]) + ToVector(colours[c])) / 3f;
            var side = SideOf(cross, mesh.normals.Length == positions.Length ? mesh.normals[a] : cross);
            sums[side] += colour * area;
            weights[side] += area;
            sums[^1] += colour * area;
            weights[^1] += area;
        }

        var all = weights[^1] > 0f ? sums[^1] / weights[^1] : Vector4.One;
        var result = new Color[Sides.Length];
        for (var s = 0; s < Sides.Length; s++)
        {
            var average = weights[s] > 0f ? sums[s] / weights[s] : all;
            result[s] = new Color(average.X, average.Y, average.Z, average.W);
        }

        return result;
    }

    // The side a face looks to, by its geometric normal turned to agree with the mesh's normal.
    private static int SideOf(Vector3 cross, Vector3 normal)
    {
        var n = Vector3.Dot(cross, normal) < 0f ? -cross : cross;
        var best = 0;
        for (var s = 1; s < Sides.Length; s++)
        {
            if (Vector3.Dot(n, Sides[s]) > Vector3.Dot(n, Sides[best]))
            {
                best = s;
            }
        }

        return best;
    }

    private static Vector4 ToVector(Color c) => new(c.r, c.g, c.b, c.a);

    private sealed class Entry
    {
        public Mesh? Proxy { get; set; }

        public int Version { get; set; }
    }
}
