using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Desktop;

/// <summary>Collects meshes carried into world space, with a material colour baked into their vertex colours.</summary>
internal sealed class StaticMeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Color> colours = [];
    private readonly List<int> triangles = [];

    /// <summary>How many meshes were added.</summary>
    public int Count { get; private set; }

    /// <summary>Adds a mesh placed by a local-to-world matrix and tinted by a colour.</summary>
    public void Add(Mesh mesh, Matrix4x4 world, Color tint)
    {
        Count++;
        var first = positions.Count;
        var source = mesh.vertices;
        var normalMatrix = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;
        var hasNormals = mesh.normals.Length == source.Length;
        var hasUvs = mesh.uv.Length == source.Length;
        var hasColours = mesh.colors.Length == source.Length;
        for (var i = 0; i < source.Length; i++)
        {
            positions.Add(Vector3.Transform(source[i], world));
            normals.Add(hasNormals ? SafeNormalize(Vector3.TransformNormal(mesh.normals[i], normalMatrix)) : Vector3.Zero);
            uvs.Add(hasUvs ? mesh.uv[i] : Vector2.Zero);
            colours.Add(ColorMath.Multiply(hasColours ? mesh.colors[i] : Color.white, tint));
        }

        foreach (var index in mesh.triangles)
        {
            triangles.Add(first + index);
        }
    }

    /// <summary>Replaces a mesh's contents with what was collected.</summary>
    public void WriteTo(Mesh target)
    {
        target.vertices = positions.ToArray();
        target.normals = normals.ToArray();
        target.uv = uvs.ToArray();
        target.colors = colours.ToArray();
        target.triangles = triangles.ToArray();
    }

    private static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() > 1e-20f ? Vector3.Normalize(v) : v;
}
