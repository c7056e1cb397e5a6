using System.Numerics;
using System.Runtime.CompilerServices;
using CornerMart.Platform;

namespace CornerMart.Desktop;

/// <summary>
/// Stand-ins for small meshes seen from far off: the mesh's bounding box, each side in the main colour of the
/// mesh's faces turned that way. Only the three sides that face the eye are drawn, so a stand-in is six triangles and
/// none of them is culled; they are written in world space (see <see cref="Write"/>), so that all the stand-ins of a
/// frame can be drawn at once. Colours are worked out on first use and again when the mesh changes; an entry goes with
/// its mesh.
/// </summary>
internal sealed class ProxyMeshes
{
    /// <summary>Meshes with no more triangles than a stand-in are drawn as they are at any distance.</summary>
    public const int MostTrianglesKept = 6;

    /// <summary>
    /// How many vertices a stand-in has: the corner nearest the eye, the far corner of each side seen, which is the last
    /// of both its triangles and so carries its normal and colour, and the three corners between two sides.
    /// </summary>
    public const int VertexCount = 7;

    private static readonly Vector3[] Sides = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
    private static readonly int[] InOrder = [0, 1, 2];
    private static readonly int[] Mirrored = [0, 2, 1];
    private static readonly Vector3[] AlongAxis = [new(-1f, 1f, 1f), new(1f, -1f, 1f), new(1f, 1f, -1f)];

    /// <summary>
    /// A stand-in's six triangles, as indices into its <see cref="VertexCount"/> vertices (see <see cref="Write"/>):
    /// each side's two end in its far corner, and all are wound as the mesh splitter winds every face.
    /// </summary>
    public static ReadOnlySpan<int> Triangles => [0, 5, 1, 6, 0, 1, 0, 6, 2, 4, 0, 2, 0, 4, 3, 5, 0, 3];

    private readonly ConditionalWeakTable<Mesh, Entry> colours = new();

    /// <summary>Whether a mesh has more triangles than its stand-in would.</summary>
    public static bool Replaces(Mesh mesh) => mesh.triangles.Length > MostTrianglesKept * 3;

    /// <summary>
    /// The corner of a mesh's box the eye is beyond, in the mesh's own space (<paramref name="toLocal"/> is its world
    /// matrix inverted): bit 0 set for +X, 1 for +Y, 2 for +Z. The sides towards that corner are the ones seen.
    /// </summary>
    public static int CornerOf(Mesh mesh, Matrix4x4 toLocal, Vector3 eye)
    {
        var (min, max) = mesh.bounds;
        var offset = Vector3.Transform(eye, toLocal) - ((min + max) * 0.5f);
        return (offset.X > 0f ? 1 : 0) | (offset.Y > 0f ? 2 : 0) | (offset.Z > 0f ? 4 : 0);
    }

    /// <summary>
    /// Writes the stand-in of a mesh drawn with a world matrix into <see cref="VertexCount"/> vertices, in world space:
    /// the three sides of its box towards a corner (see <see cref="CornerOf"/>), each with the normal the matrix turns
    /// the side's to and the side's colour. Vertex 0 is the corner itself; 1 to 3 are the far corners of the sides
    /// across the box's axes, and 4 to 6 the corners one step from vertex 0 along them, in the order that keeps
    /// <see cref="Triangles"/> wound the same way whichever corner is seen (a mirror image swaps two axes).
    /// </summary>
    public void Write(Mesh mesh, Matrix4x4 world, int corner, Span<StandInVertex> box)
    {
        var (min, max) = mesh.bounds;
        var instance = Matrix4x4.CreateScale((max - min) * 0.5f) * Matrix4x4.CreateTranslation((min + max) * 0.5f) * world;
        var sideColours = SideColours(mesh);
        var towards = new Vector3((corner & 1) != 0 ? 1f : -1f, (corner & 2) != 0 ? 1f : -1f, (corner & 4) != 0 ? 1f : -1f);
        var axes = towards.X * towards.Y * towards.Z < 0f ? InOrder : Mirrored;
        box[0] = new StandInVertex { Position = Vector3.Transform(towards, instance) };
        for (var k = 0; k < 3; k++)
        {
            var axis = axes[k];
            box[1 + k] = new StandInVertex
            {
                Position = Vector3.Transform(towards * -AlongAxis[axis], instance),
                Normal = NormalOf(instance, axis) * towards[axis],
                Color = sideColours[(axis * 2) + (towards[axis] > 0f ? 0 : 1)],
            };
            box[4 + k] = new StandInVertex { Position = Vector3.Transform(towards * AlongAxis[axis], instance) };
        }
    }

    // Normals turn by the inverse transpose, whose rows these cross products are up to the determinant; a box squashed
    // flat gets no normal, as the scene program's own turn of a normal would give.
    private static Vector3 NormalOf(Matrix4x4 m, int axis)
    {
        var x = new Vector3(m.M11, m.M12, m.M13);
        var y = new Vector3(m.M21, m.M22, m.M23);
        var z = new Vector3(m.M31, m.M32, m.M33);
        var turned = axis switch { 0 => Vector3.Cross(y, z), 1 => Vector3.Cross(z, x), _ => Vector3.Cross(x, y) };
        var determinant = Vector3.Dot(x, Vector3.Cross(y, z));
        return turned.LengthSquared() > 0f ? Vector3.Normalize(turned) * MathF.Sign(determinant) : Vector3.Zero;
    }

    /// <summary>The RGBA8 colours of a mesh's stand-in sides facing +X, -X, +Y, -Y, +Z and -Z, opaque.</summary>
    public uint[] SideColours(Mesh mesh)
    {
        var entry = colours.GetOrCreateValue(mesh);
        if (entry.Colours is null || entry.Version != mesh.version)
        {
            entry.Colours = [.. MainColours(mesh).Select(c => GpuVertex.Pack(c with { a = 1f }))];
            entry.Version = mesh.version;
        }

        return entry.Colours;
    }

    // Each side takes the one colour that covers most of the faces turned its way, by area; a side no face points to
    // takes the colour that covers most of the mesh. An average of a good's colours would be a muddy tone of none of
    // them (gold, green and red come out olive), while its main colour is what the eye still reads at a dozen pixels.
    private static Color[] MainColours(Mesh mesh)
    {
        var areas = new Dictionary<Color, float>[Sides.Length + 1];
        for (var s = 0; s < areas.Length; s++)
        {
            areas[s] = [];
        }

        var positions = mesh.vertices;
        var tints = mesh.colors.Length == positions.Length ? mesh.colors : null;
        var triangles = mesh.triangles;
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            var (a, b, c) = (triangles[t], triangles[t + 1], triangles[t + 2]);
            if ((uint)a >= positions.Length || (uint)b >= positions.Length || (uint)c >= positions.Length)
            {
                continue;
            }

            // A face is of one colour, the one its last vertex carries.
            var cross = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            var area = cross.Length();
            var colour = tints is null ? Color.white : tints[c];
            var side = SideOf(cross, mesh.normals.Length == positions.Length ? mesh.normals[c] : cross);
            areas[side][colour] = areas[side].GetValueOrDefault(colour) + area;
            areas[^1][colour] = areas[^1].GetValueOrDefault(colour) + area;
        }

        var all = Largest(areas[^1], Color.white);
        return [.. areas.Take(Sides.Length).Select(side => Largest(side, all))];
    }

    private static Color Largest(Dictionary<Color, float> areas, Color none) =>
        areas.Count == 0 ? none : areas.MaxBy(pair => pair.Value).Key;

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

    private sealed class Entry
    {
        public uint[]? Colours { get; set; }

        public int Version { get; set; }
    }
}
