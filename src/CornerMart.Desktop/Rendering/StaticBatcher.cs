using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Desktop;

/// <summary>
/// Merges the renderers marked static into a few big meshes: one per cell of the floor plan, shading kind and
/// texture, the renderers wider than a cell apart from the others, and one for every shade wherever it stands. A cell
/// is merged again only when one of its renderers appears, disappears (switched off, destroyed, no longer static) or
/// changes (mesh version, transform, materials or their colours). Adding or removing a trailing outline material changes nothing here: the outline is drawn on its own.
/// </summary>
internal sealed class StaticBatcher
{
    /// <summary>The side of a batching cell in metres: small enough to cull, big enough to keep draw calls few.</summary>
    public const float CellSize = 4f;

    private readonly Dictionary<MeshRenderer, StaticEntry> entries = [];
    private readonly Dictionary<(int X, int Z), List<StaticEntry>> cells = [];
    private readonly Dictionary<StaticBatchKey, StaticBatch> batchByKey = [];
    private readonly List<StaticBatch> batches = [];
    private readonly HashSet<(int X, int Z)> dirtyCells = [];
    private readonly List<MeshRenderer> gone = [];
    private int frame;

    /// <summary>The current batches.</summary>
    public IReadOnlyList<StaticBatch> Batches => batches;

    /// <summary>How many cell rebuilds have happened; it moves whenever a batch or its occluders change.</summary>
    public int Rebuilds { get; private set; }

    /// <summary>Whether geometry drawn with this material may be merged (transparent surfaces must be sorted instead).</summary>
    public static bool Merges(Material material) => material.kind is MaterialKind.Lit or MaterialKind.Unlit or MaterialKind.Foil or MaterialKind.Cutout or MaterialKind.Shade;

    /// <summary>Follows this frame's renderers and rebuilds the cells that changed.</summary>
    public void Update(IReadOnlyList<MeshRenderer> renderers)
    {
        frame++;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i].isStatic)
            {
                Track(renderers[i]);
            }
        }

        DropUnseen();
        if (dirtyCells.Count > 0)
        {
            foreach (var cell in dirtyCells)
            {
                RebuildCell(cell);
            }

            dirtyCells.Clear();
            batches.RemoveAll(b => b.RendererCount == 0);
        }
    }

    /// <summary>Whether a renderer's body is drawn by a batch (so the per-object pass skips it).</summary>
    public bool Contains(MeshRenderer renderer) => entries.ContainsKey(renderer);

    private void Track(MeshRenderer renderer)
    {
        if (!entries.TryGetValue(renderer, out var entry))
        {
            entry = new StaticEntry(renderer);
            entries.Add(renderer, entry);
            Place(entry);
        }
        else if (entry.Changed())
        {
            Unplace(entry);
            Place(entry);
        }

        entry.SeenFrame = frame;
    }

    private void DropUnseen()
    {
        foreach (var (renderer, entry) in entries)
        {
            if (entry.SeenFrame != frame)
            {
                gone.Add(renderer);
            }
        }

        foreach (var renderer in gone)
        {
            Unplace(entries[renderer]);
            entries.Remove(renderer);
        }

        gone.Clear();
    }

    private void Place(StaticEntry entry)
    {
        entry.Capture(CellSize);
        if (!cells.TryGetValue(entry.Cell, out var members))
        {
            members = [];
            cells.Add(entry.Cell, members);
        }

        members.Add(entry);
        dirtyCells.Add(entry.Cell);
    }

    private void Unplace(StaticEntry entry)
    {
        cells[entry.Cell].Remove(entry);
        dirtyCells.Add(entry.Cell);
    }

    private void RebuildCell((int X, int Z) cell)
    {
        Rebuilds++;
        var builders = new Dictionary<StaticBatchKey, StaticMeshBuilder>();
        foreach (var entry in cells[cell])
        {
            foreach (var material in entry.Materials)
            {
                if (!Merges(material))
                {
                    continue;
                }

                var key = new StaticBatchKey(cell.X, cell.Z, material.kind, material.mainTexture, entry.Wide && cell != StaticEntry.ShadeCell);
                if (!builders.TryGetValue(key, out var builder))
                {
                    builder = new StaticMeshBuilder();
                    builders.Add(key, builder);
                }

                builder.Add(entry.Renderer.mesh!, entry.World, material.color);
            }
        }

        foreach (var (key, batch) in batchByKey)
        {
            if (key.CellX == cell.X && key.CellZ == cell.Z && !builders.ContainsKey(key))
            {
                batch.RendererCount = 0;
            }
        }

        foreach (var (key, builder) in builders)
        {
            if (!batchByKey.TryGetValue(key, out var batch))
            {
                batch = new StaticBatch(key);
                batchByKey.Add(key, batch);
                batches.Add(batch);
            }

            builder.WriteTo(batch.Mesh);
            batch.RendererCount = builder.Count;
            batch.Occluders = key.Kind == MaterialKind.Shade ? OccluderSurfaces.Empty : OccluderSurfaces.Of(batch.Mesh);
        }

        foreach (var (key, batch) in batchByKey.Where(p => p.Value.RendererCount == 0).ToArray())
        {
            batchByKey.Remove(key);
        }
    }
}
