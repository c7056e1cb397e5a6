using System.Numerics;
using System.Runtime.CompilerServices;
using CornerMart.Platform;

namespace CornerMart.Desktop;

/// <summary>
/// The far goods' stand-ins of a frame (see <see cref="ProxyMeshes"/>), in world space in one vertex list, a run of it
/// for each material and place among the rooms: drawn that way they cost a few draws instead of one instance each,
/// which the software rasteriser pays for by running its whole vertex pipeline again. Each renderer keeps its
/// stand-in's vertices until its matrix or mesh changes or the eye passes to another side of it, so a frame mostly
/// copies them. Nothing is allocated per frame once warmed up; an entry goes with its renderer.
/// </summary>
internal sealed class StandInBatch
{
    private readonly ProxyMeshes proxies = new();
    private readonly ConditionalWeakTable<MeshRenderer, Box> boxes = new();
    private readonly List<Box> placed = [];
    private readonly Dictionary<(Material Material, float Place), int> runOf = [];
    private readonly List<(Material Material, float Place, int Count)> keys = [];
    private readonly List<(int Run, int Box)> added = [];
    private readonly List<StandInRun> runs = [];
    private readonly List<int> cursors = [];
    private StandInVertex[] vertices = new StandInVertex[ProxyMeshes.VertexCount * 512];
    private int vertexCount;

    /// <summary>The frame's runs, once finished.</summary>
    public IReadOnlyList<StandInRun> Runs => runs;

    /// <summary>The frame's stand-in vertices, run after run, once finished.</summary>
    public ReadOnlySpan<StandInVertex> Vertices => vertices.AsSpan(0, vertexCount);

    /// <summary>How many runs the frame has: one instance is needed for each.</summary>
    public int RunCount => keys.Count;

    /// <summary>Starts a frame.</summary>
    public void Clear()
    {
        placed.Clear();
        runOf.Clear();
        keys.Clear();
        added.Clear();
        runs.Clear();
        cursors.Clear();
        vertexCount = 0;
    }

    /// <summary>
    /// Readies a renderer's stand-in for a mesh drawn with a world matrix, seen from an eye; answers which box it is for
    /// <see cref="Add"/>, or false when the mesh is as small as a stand-in already or its matrix squashes it flat.
    /// </summary>
    public bool TryPlace(MeshRenderer renderer, Mesh mesh, Matrix4x4 world, Vector3 eye, out int box)
    {
        box = -1;
        var entry = boxes.GetOrCreateValue(renderer);
        if (!ReferenceEquals(entry.Mesh, mesh) || entry.Version != mesh.version || entry.World != world)
        {
            entry.Reset(mesh, world);
        }

        if (!entry.Drawable)
        {
            return false;
        }

        var corner = ProxyMeshes.CornerOf(mesh, entry.ToLocal, eye);
        if (corner != entry.Corner)
        {
            proxies.Write(mesh, world, corner, entry.Vertices);
            entry.Corner = corner;
        }

        box = placed.Count;
        placed.Add(entry);
        return true;
    }

    /// <summary>Draws a readied stand-in with a material at a place among the rooms.</summary>
    public void Add(int box, Material material, float place)
    {
        if (!runOf.TryGetValue((material, place), out var run))
        {
            run = keys.Count;
            runOf.Add((material, place), run);
            keys.Add((material, place, 0));
        }

        keys[run] = keys[run] with { Count = keys[run].Count + 1 };
        added.Add((run, box));
    }

    /// <summary>
    /// Lays the stand-ins out run by run; the runs' instances, holding their places, go into
    /// <paramref name="instances"/>, which starts at the frame's instance <paramref name="firstInstance"/>.
    /// </summary>
    public void Finish(Span<Matrix4x4> instances, int firstInstance)
    {
        var next = 0;
        for (var r = 0; r < keys.Count; r++)
        {
            var (material, place, count) = keys[r];
            instances[r] = RoomLights.Placed(Matrix4x4.Identity, place);
            runs.Add(new StandInRun(material, firstInstance + r, next, count * ProxyMeshes.VertexCount));
            cursors.Add(next);
            next += count * ProxyMeshes.VertexCount;
        }

        if (next > vertices.Length)
        {
            Array.Resize(ref vertices, Math.Max(next, vertices.Length * 2));
        }

        foreach (var (run, box) in added)
        {
            placed[box].Vertices.CopyTo(vertices.AsSpan(cursors[run]));
            cursors[run] += ProxyMeshes.VertexCount;
        }

        vertexCount = next;
    }

    // A renderer's stand-in as last written: valid while its mesh, the mesh's version and its matrix stay, and for the
    // corner it was written for.
    private sealed class Box
    {
        public Mesh? Mesh { get; private set; }

        public int Version { get; private set; }

        public Matrix4x4 World { get; private set; }

        public Matrix4x4 ToLocal { get; private set; }

        public bool Drawable { get; private set; }

        public int Corner { get; set; } = -1;

        public StandInVertex[] Vertices { get; } = new StandInVertex[ProxyMeshes.VertexCount];

        public void Reset(Mesh mesh, Matrix4x4 world)
        {
            Mesh = mesh;
            Version = mesh.version;
            World = world;
            Drawable = Matrix4x4.Invert(world, out var toLocal) && ProxyMeshes.Replaces(mesh);
            ToLocal = toLocal;
            Corner = -1;
        }
    }
}
