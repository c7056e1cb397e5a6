using System.Numerics;
using System.Runtime.CompilerServices;
using CornerMart.Platform;

namespace CornerMart.Desktop;

/// <summary>
/// Stand-ins for small meshes seen from far off: the mesh's bounding box, each side in the main colour of the
/// mesh's faces turned that way. Only the three sides that face the eye are drawn, so a stand-in is six triangles and
/// none of them is culled: the box's shape comes from one of eight shared meshes (one for each corner the eye can be
/// beyond), stretched over the box by its instance matrix, which also carries the three sides' colours (see
/// <see cref="Place"/>). Colours are worked out on first use and again when the mesh changes; an entry goes with its mesh.
/// </summary>
internal sealed class ProxyMeshes
{
    /// <summary>Meshes with no more triangles than a stand-in are drawn as they are at any distance.</summary>
    public const int MostTrianglesKept = 6;

    private static readonly Vector3[] Sides = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
    private static readonly Mesh[] Shapes = [.. Enumerable.Range(0, 8).Select(Shape)];

    private readonly ConditionalWeakTable<Mesh, Entry> colours = new();

    /// <summary>
    /// The shared shape and instance matrix that stand in for a mesh drawn with a world matrix, seen from an eye; false
    /// when the mesh is as small as a stand-in already, or its matrix squashes it flat.
    /// </summary>
    public bool TryPlace(Mesh mesh, Matrix4x4 world, Vector3 eye, out Mesh shape, out Matrix4x4 instance)
    {
        shape = mesh;
        instance = world;
        if (mesh.triangles.Length <= MostTrianglesKept * 3 || !Matrix4x4.Invert(world, out var toLocal))
        {
            return false;
        }

        var (min, max) = mesh.bounds;
        var centre = (min + max) * 0.5f;
        var offset = Vector3.Transform(eye, toLocal) - centre;
        var corner = (offset.X > 0f ? 1 : 0) | (offset.Y > 0f ? 2 : 0) | (offset.Z > 0f ? 4 : 0);
        shape = Shapes[corner];
        instance = Place(SideColours(mesh), corner, centre, (max - min) * 0.5f, world);
        return true;
    }

    /// <summary>
    /// The instance matrix of a stand-in: the unit box scaled and moved onto the mesh's box, then by its world matrix.
    /// An affine matrix's M14, M24 and M34 are always zero, so they carry the colours of the sides facing +-X, +-Y and
    /// +-Z as 24-bit integers, exact in a float; the shader reads them and puts the zeros back.
    /// </summary>
    private static Matrix4x4 Place(float[] sideColours, int corner, Vector3 centre, Vector3 half, Matrix4x4 world)
    {
        var instance = Matrix4x4.CreateScale(half) * Matrix4x4.CreateTranslation(centre) * world;
        instance.M14 = sideColours[(corner & 1) != 0 ? 0 : 1];
        instance.M24 = sideColours[(corner & 2) != 0 ? 2 : 3];
        instance.M34 = sideColours[(corner & 4) != 0 ? 4 : 5];
        return instance;
    }

    /// <summary>A colour as the stand-in shader unpacks it: red, green and blue bytes in one integer.</summary>
    public static float Pack(Color c) => ColorMath.ToByte(c.r) | (ColorMath.ToByte(c.g) << 8) | (ColorMath.ToByte(c.b) << 16);

    private float[] SideColours(Mesh mesh)
    {
        var entry = colours.GetOrCreateValue(mesh);
        if (entry.Colours is null || entry.Version != mesh.version)
        {
            entry.Colours = [.. MainColours(mesh).Select(Pack)];
            entry.Version = mesh.version;
        }

        return entry.Colours;
    }

    // The unit box's three sides facing a corner, bit 0 set for +X, 1 for +Y, 2 for +Z: each vertex's uv.x tells the
    // shader which of the instance's colours its side takes.
    private static Mesh Shape(int corner)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var triangles = new List<int>();
        for (var axis = 0; axis < 3; axis++)
        {
            var n = Sides[(axis * 2) + ((corner >> axis & 1) != 0 ? 0 : 1)];
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var first = vertices.Count;
            foreach (var (a, b) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            {
                vertices.Add(n + (u * a) + (v * b));
                normals.Add(n);
                uvs.Add(new Vector2(axis, 0f));
            }

            triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }

        return new Mesh($"stand-in {corner}") { vertices = [.. vertices], normals = [.. normals], uv = [.. uvs], triangles = [.. triangles] };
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
        public float[]? Colours { get; set; }

        public int Version { get; set; }
    }
}
