using CornerMart.Platform;

namespace CornerMart;

/// <summary>Takes the faces of one colour out of a mesh, such as a lamp's glowing panel that wants another material.</summary>
internal static class MeshColorSplit
{
    /// <summary>The mesh without the faces of the colour, and those faces on their own.</summary>
    public static (Mesh Others, Mesh Matching) Split(Mesh mesh, Color color)
    {
        var rest = new List<int>();
        var matching = new List<int>();
        var t = mesh.triangles;
        for (var i = 0; i + 2 < t.Length; i += 3)
        {
            var target = mesh.colors[t[i]] == color ? matching : rest;
            target.AddRange([t[i], t[i + 1], t[i + 2]]);
        }

        return (Part(mesh, rest, mesh.name), Part(mesh, matching, mesh.name + " glow"));
    }

    private static Mesh Part(Mesh source, List<int> triangles, string name)
    {
        var index = new Dictionary<int, int>();
        var used = new List<int>();
        var remapped = new int[triangles.Count];
        for (var i = 0; i < triangles.Count; i++)
        {
            if (!index.TryGetValue(triangles[i], out var at))
            {
                at = used.Count;
                index.Add(triangles[i], at);
                used.Add(triangles[i]);
            }

            remapped[i] = at;
        }

        return new Mesh(name)
        {
            vertices = used.Select(v => source.vertices[v]).ToArray(),
            normals = used.Select(v => source.normals[v]).ToArray(),
            uv = source.uv.Length > 0 ? used.Select(v => source.uv[v]).ToArray() : [],
            colors = used.Select(v => source.colors[v]).ToArray(),
            triangles = remapped,
        };
    }
}
