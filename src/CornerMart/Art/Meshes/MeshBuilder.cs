using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// Collects flat-shaded, vertex-coloured parts and builds them into meshes. Every face gets vertices of its own, so each
/// triangle carries its face's normal and low-poly shapes read crisp.
/// Winding: seen from outside, as the camera shows it (+X right, +Y up, looking along +Z), the corners of a front face
/// run counter-clockwise. The engine's axes are left-handed, so in numbers the outward normal of triangle (a, b, c)
/// points along Cross(c - a, b - a).
/// Texture coordinates run from (0, 0) at a picture's top left to (1, 1) at its bottom right; parts without them get (0, 0).
/// </summary>
public sealed partial class MeshBuilder
{
    /// <summary>The most vertices one mesh may hold: the renderer's indices are 16-bit.</summary>
    public const int MaxVertices = 65535;

    private const float MergeDistanceSquared = 1e-12f;

    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Color> colors = [];
    private readonly List<int> indices = [];

    // Where each piece that must stay within one mesh (a face, an appended mesh) starts: its first vertex and index.
    private readonly List<(int Vertex, int Index)> pieces = [];
    private readonly Stack<Matrix4x4> outerFrames = new();
    private Matrix4x4 frame = Matrix4x4.Identity;
    private bool textured;

    /// <summary>Vertices collected so far.</summary>
    public int VertexCount => positions.Count;

    /// <summary>Triangles collected so far.</summary>
    public int TriangleCount => indices.Count / 3;

    /// <summary>
    /// Places every part added until the returned scope is disposed inside <paramref name="at"/>, on top of any
    /// enclosing scope: a way to build a group (a shelf bay, a door) in its own coordinates.
    /// </summary>
    public IDisposable Within(Placement at)
    {
        outerFrames.Push(frame);
        frame = at.Matrix * frame;
        return new FrameScope(this);
    }

    /// <summary>
    /// Adds one flat convex polygon in the part's own coordinates. The corners may come in either order: they are put
    /// in front-face order so that the face looks along <paramref name="outward"/>. Repeated corners are dropped, so a
    /// quad whose two corners meet becomes a triangle and a face that collapses to a line is skipped. Texture
    /// coordinates, when given, go one per corner.
    /// </summary>
    public MeshBuilder Face(ReadOnlySpan<Vector3> corners, Color color, Vector3 outward, Placement at, ReadOnlySpan<Vector2> uv = default)
    {
        if (!uv.IsEmpty && uv.Length != corners.Length)
        {
            throw new ArgumentException($"{uv.Length} texture coordinates for {corners.Length} corners.", nameof(uv));
        }

        var (points, coords) = DistinctCorners(corners, uv);
        if (points.Count < 3)
        {
            return this;
        }

        var matrix = at.Matrix * frame;
        var mirrored = matrix.GetDeterminant() < 0f;
        if ((Vector3.Dot(FrontNormal(points), outward) < 0f) != mirrored)
        {
            points.Reverse();
            coords?.Reverse();
        }

        for (var i = 0; i < points.Count; i++)
        {
            points[i] = Vector3.Transform(points[i], matrix);
        }

        var normal = FrontNormal(points);
        if (normal.LengthSquared() < 1e-20f)
        {
            return this;
        }

        if (coords is null && pattern is { } surface)
        {
            AddPatterned(points, Vector3.Normalize(normal), color, surface);
        }
        else
        {
            AddFan(points, coords, Vector3.Normalize(normal), color);
        }

        return this;
    }

    /// <summary>Copies a finished mesh in, placed by <paramref name="at"/>, keeping its colours and texture coordinates.</summary>
    public MeshBuilder Append(Mesh mesh, Placement at)
    {
        if (mesh.vertices.Length > MaxVertices)
        {
            throw new ArgumentException($"Mesh \"{mesh.name}\" has {mesh.vertices.Length} vertices, more than one mesh may hold.", nameof(mesh));
        }

        var matrix = at.Matrix * frame;
        Matrix4x4.Invert(matrix, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var first = positions.Count;
        pieces.Add((first, indices.Count));
        textured |= mesh.uv.Length > 0;
        for (var i = 0; i < mesh.vertices.Length; i++)
        {
            positions.Add(Vector3.Transform(mesh.vertices[i], matrix));
            var n = i < mesh.normals.Length ? Vector3.TransformNormal(mesh.normals[i], normalMatrix) : Vector3.Zero;
            normals.Add(n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY);
            uvs.Add(i < mesh.uv.Length ? mesh.uv[i] : Vector2.Zero);
            colors.Add(i < mesh.colors.Length ? mesh.colors[i] : Color.white);
        }

        // A mirroring placement turns every triangle over; swapping two corners turns it back.
        var mirrored = matrix.GetDeterminant() < 0f;
        var t = mesh.triangles;
        for (var i = 0; i + 2 < t.Length; i += 3)
        {
            indices.Add(first + t[i]);
            indices.Add(first + (mirrored ? t[i + 2] : t[i + 1]));
            indices.Add(first + (mirrored ? t[i + 1] : t[i + 2]));
        }

        return this;
    }

    /// <summary>Builds everything collected into one mesh; throws when it needs more than <see cref="MaxVertices"/> vertices.</summary>
    public Mesh Build(string name)
    {
        if (positions.Count > MaxVertices)
        {
            throw new InvalidOperationException(
                $"Mesh \"{name}\" would hold {positions.Count} vertices, more than the {MaxVertices} that 16-bit indices reach; "
                + "use BuildSplit for one mesh per part that fits.");
        }

        return MakeMesh(name, 0, positions.Count, 0, indices.Count);
    }

    /// <summary>
    /// Builds everything collected into as few meshes as fit under <see cref="MaxVertices"/> each, never splitting a
    /// face or an appended mesh. One mesh keeps the name; several are named "name 1", "name 2", ...
    /// </summary>
    public IReadOnlyList<Mesh> BuildSplit(string name)
    {
        if (positions.Count <= MaxVertices)
        {
            return [Build(name)];
        }

        // Close a mesh at the last piece boundary before it would overflow.
        var meshes = new List<Mesh>();
        var start = pieces[0];
        for (var p = 1; p <= pieces.Count; p++)
        {
            var end = p < pieces.Count ? pieces[p] : (Vertex: positions.Count, Index: indices.Count);
            var next = p + 1 < pieces.Count ? pieces[p + 1].Vertex : positions.Count;
            if (p == pieces.Count || next - start.Vertex > MaxVertices)
            {
                meshes.Add(MakeMesh($"{name} {meshes.Count + 1}", start.Vertex, end.Vertex, start.Index, end.Index));
                start = end;
            }
        }

        return meshes;
    }

    // Front-face normal (not normalised) of a flat polygon by Newell's method, flipped for the left-handed axes.
    private static Vector3 FrontNormal(List<Vector3> points)
    {
        var sum = Vector3.Zero;
        for (var i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            sum += new Vector3((a.Y - b.Y) * (a.Z + b.Z), (a.Z - b.Z) * (a.X + b.X), (a.X - b.X) * (a.Y + b.Y));
        }

        return -sum;
    }

    private static (List<Vector3> Points, List<Vector2>? Coords) DistinctCorners(ReadOnlySpan<Vector3> corners, ReadOnlySpan<Vector2> uv)
    {
        var points = new List<Vector3>(corners.Length);
        var coords = uv.IsEmpty ? null : new List<Vector2>(corners.Length);
        for (var i = 0; i < corners.Length; i++)
        {
            var isRepeat = points.Count > 0 && Vector3.DistanceSquared(points[^1], corners[i]) < MergeDistanceSquared;
            if (!isRepeat)
            {
                points.Add(corners[i]);
                coords?.Add(uv[i]);
            }
        }

        while (points.Count > 1 && Vector3.DistanceSquared(points[0], points[^1]) < MergeDistanceSquared)
        {
            points.RemoveAt(points.Count - 1);
            coords?.RemoveAt(coords.Count - 1);
        }

        return (points, coords);
    }

    private void AddFan(List<Vector3> points, List<Vector2>? coords, Vector3 normal, Color color)
    {
        var first = positions.Count;
        pieces.Add((first, indices.Count));
        textured |= coords is not null;
        for (var i = 0; i < points.Count; i++)
        {
            positions.Add(points[i]);
            normals.Add(normal);
            uvs.Add(coords?[i] ?? Vector2.Zero);
            colors.Add(color);
        }

        for (var i = 1; i + 1 < points.Count; i++)
        {
            indices.Add(first);
            indices.Add(first + i);
            indices.Add(first + i + 1);
        }
    }

    private Mesh MakeMesh(string name, int vertex, int vertexEnd, int index, int indexEnd)
    {
        var count = vertexEnd - vertex;
        var triangles = new int[indexEnd - index];
        for (var i = 0; i < triangles.Length; i++)
        {
            triangles[i] = indices[index + i] - vertex;
        }

        return new Mesh(name)
        {
            vertices = positions.GetRange(vertex, count).ToArray(),
            normals = normals.GetRange(vertex, count).ToArray(),
            uv = textured ? uvs.GetRange(vertex, count).ToArray() : [],
            colors = colors.GetRange(vertex, count).ToArray(),
            triangles = triangles,
        };
    }

    private sealed class FrameScope(MeshBuilder builder) : IDisposable
    {
        private bool closed;

        public void Dispose()
        {
            if (!closed)
            {
                closed = true;
                builder.frame = builder.outerFrames.Pop();
            }
        }
    }
}
