using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Desktop;

/// <summary>
/// The triangles of a world-space mesh worth drawing into the occlusion buffer: the large ones (walls, ceilings, backs
/// and sides of fixtures), each with its face normal turned the way the mesh's normals face. Thin strips would hide
/// more at the buffer's coarse pixels than they really do. A floor at the mesh's lowest level or a ceiling at its
/// highest hides nothing (nothing is seen through them) but would cost much of the buffer to draw.
/// </summary>
internal sealed class OccluderSurfaces
{
    /// <summary>The least height of a triangle over its longest side, in metres, for it to count.</summary>
    public const float LeastWidth = 0.4f;

    // How close to level a face and its corners must be to count as a floor or a ceiling.
    private const float Level = 1e-3f;

    private OccluderSurfaces(Vector3[] corners, Vector3[] normals)
    {
        Corners = corners;
        Normals = normals;
    }

    /// <summary>None at all.</summary>
    public static OccluderSurfaces Empty { get; } = new([], []);

    /// <summary>Three corners per triangle.</summary>
    public Vector3[] Corners { get; }

    /// <summary>One face normal per triangle.</summary>
    public Vector3[] Normals { get; }

    /// <summary>Picks the occluding triangles of a mesh whose positions are in world space.</summary>
    public static OccluderSurfaces Of(Mesh mesh)
    {
        var positions = mesh.vertices;
        var normals = mesh.normals;
        var triangles = mesh.triangles;
        var (lowest, highest) = (mesh.bounds.Min.Y, mesh.bounds.Max.Y);
        var corners = new List<Vector3>();
        var faces = new List<Vector3>();
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            var (a, b, c) = (positions[triangles[t]], positions[triangles[t + 1]], positions[triangles[t + 2]]);
            var cross = Vector3.Cross(b - a, c - a);
            var twiceArea = cross.Length();
            var longest = MathF.Sqrt(MathF.Max(Vector3.DistanceSquared(a, b), MathF.Max(Vector3.DistanceSquared(b, c), Vector3.DistanceSquared(c, a))));
            if (twiceArea < 1e-8f || twiceArea / longest < LeastWidth)
            {
                continue;
            }

            var face = cross / twiceArea;
            if (normals.Length == positions.Length && Vector3.Dot(face, normals[triangles[t]]) < 0f)
            {
                face = -face;
            }

            if (LevelAt(face, a, b, c, lowest, 1f) || LevelAt(face, a, b, c, highest, -1f))
            {
                continue;
            }

            corners.Add(a);
            corners.Add(b);
            corners.Add(c);
            faces.Add(face);
        }

        return new OccluderSurfaces([.. corners], [.. faces]);
    }

    // Whether a face lies level at a height, looking up (1) or down (-1).
    private static bool LevelAt(Vector3 face, Vector3 a, Vector3 b, Vector3 c, float height, float up) =>
        face.Y * up > 1f - Level && MathF.Abs(a.Y - height) < Level && MathF.Abs(b.Y - height) < Level && MathF.Abs(c.Y - height) < Level;
}
