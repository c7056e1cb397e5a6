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

    /// <summary>How many vertices a stand-in has: four for each of its three sides.</summary>
    public const int VertexCount = 12;

    private static readonly Vector3[] Sides = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
    private static readonly Vector2[] QuadCorners = [new(-1f, -1f), new(1f, -1f), new(1f, 1f), new(-1f, 1f)];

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
    /// Writes the stand-in of a mesh drawn with a world matrix into <see cref="VertexCount"/> vertices: the three sides
    /// of its box towards a corner (see <see cref="CornerOf"/>), each four corners going round it anticlockwise seen from
    /// outside (taking x cross y as z), in world space, with the normal the matrix turns the side's to and the side's colour.
    /// </summary>
    public void Write(Mesh mesh, Matrix4x4 world, int corner, Span<StandInVertex> box)
    {
        var (min, max) = mesh.bounds;
        var centre = (min + max) * 0.5f;
        var half = (max - min) * 0.5f;
        var instance = Matrix4x4.CreateScale(half) * Matrix4x4.CreateTranslation(centre) * world;
        var sideColours = SideColours(mesh);
        for (var axis = 0; axis < 3; axis++)
        {
            var side = (axis * 2) + ((corner >> axis & 1) != 0 ? 0 : 1);
            var n = Sides[side];
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var normal = NormalOf(instance, axis) * (side % 2 == 0 ? 1f : -1f);
            for (var k = 0; k < 4; k++)
            {
                box[(axis * 4) + k] = new StandInVertex
                {
                    Position = Vector3.Transform(n + (u * QuadCorners[k].X) + (v * QuadCorners[k].Y), instance),
                    Normal = normal,
                    Color = sideColours[side],
                };
            }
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
