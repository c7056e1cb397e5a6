using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Desktop;

/// <summary>
/// What one frame draws, worked out from the scene without touching the GPU: the static batches in view,
/// the other renderers that pass the frustum test grouped by mesh and material into instanced draws,
/// the transparent surfaces sorted back to front, and the outlines. Lists and buffers are reused from frame
/// to frame, so building one allocates nothing once warmed up.
/// </summary>
internal sealed class DrawList
{
    private static readonly Comparison<DrawItem> FarToNear = (a, b) => b.Distance.CompareTo(a.Distance);

    private readonly Dictionary<(Mesh, Material), int> groupOf = [];
    private readonly List<(int Group, Matrix4x4 World)> grouped = [];
    private readonly List<DrawItem> groups = [];
    private readonly List<int> cursors = [];
    private readonly List<DrawItem> opaque = [];
    private readonly List<DrawItem> transparent = [];
    private readonly List<DrawItem> outlines = [];
    private Matrix4x4[] instances = new Matrix4x4[1024];
    private int instanceCount;

    /// <summary>Opaque draws: static batches first, then one instanced draw per mesh and material.</summary>
    public IReadOnlyList<DrawItem> Opaque => opaque;

    /// <summary>Transparent draws, furthest first.</summary>
    public IReadOnlyList<DrawItem> Transparent => transparent;

    /// <summary>Outline hulls of the renderers whose material list ends with an outline material.</summary>
    public IReadOnlyList<DrawItem> Outlines => outlines;

    /// <summary>Every instance matrix of the frame, in the order the draws refer to them.</summary>
    public ReadOnlySpan<Matrix4x4> Instances => instances.AsSpan(0, instanceCount);

    /// <summary>Fills the lists for a camera's view-projection matrix and position.</summary>
    public void Build(IReadOnlyList<MeshRenderer> renderers, StaticBatcher statics, Matrix4x4 viewProjection, Vector3 eye)
    {
        Clear();
        var frustum = new Frustum(viewProjection);
        var identity = AddInstance(Matrix4x4.Identity);
        var batches = statics.Batches;
        for (var i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            var (min, max) = batch.Mesh.bounds;
            if (frustum.Intersects(min, max))
            {
                opaque.Add(new DrawItem(batch.Mesh, batch.Material, identity, 1));
            }
        }

        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var world = renderer.transform.localToWorldMatrix;
            var (min, max) = WorldBounds.Of(renderer.mesh!.bounds, world);
            if (frustum.Intersects(min, max))
            {
                Add(renderer, world, statics.Contains(renderer), Vector3.DistanceSquared((min + max) * 0.5f, eye));
            }
        }

        PlaceGroups();
        transparent.Sort(FarToNear);
    }

    private void Clear()
    {
        groupOf.Clear();
        grouped.Clear();
        groups.Clear();
        cursors.Clear();
        opaque.Clear();
        transparent.Clear();
        outlines.Clear();
        instanceCount = 0;
    }

    private void Add(MeshRenderer renderer, Matrix4x4 world, bool batched, float distance)
    {
        var mesh = renderer.mesh!;
        var materials = renderer.materials;
        var slot = -1;
        for (var m = 0; m < materials.Length; m++)
        {
            var material = materials[m];
            if (material.kind == MaterialKind.Outline)
            {
                if (m == materials.Length - 1)
                {
                    slot = slot < 0 ? AddInstance(world) : slot;
                    outlines.Add(new DrawItem(mesh, material, slot, 1));
                }
            }
            else if (material.kind == MaterialKind.Transparent)
            {
                slot = slot < 0 ? AddInstance(world) : slot;
                transparent.Add(new DrawItem(mesh, material, slot, 1, distance));
            }
            else if (!batched || !StaticBatcher.Merges(material))
            {
                grouped.Add((GroupOf(mesh, material), world));
            }
        }
    }

    private int GroupOf(Mesh mesh, Material material)
    {
        if (!groupOf.TryGetValue((mesh, material), out var group))
        {
            group = groups.Count;
            groupOf.Add((mesh, material), group);
            groups.Add(new DrawItem(mesh, material, 0, 0));
        }

        groups[group] = groups[group] with { InstanceCount = groups[group].InstanceCount + 1 };
        return group;
    }

    // Each group's instances must sit side by side in the buffer: give every group its run, then fill the runs.
    private void PlaceGroups()
    {
        var next = instanceCount;
        for (var g = 0; g < groups.Count; g++)
        {
            groups[g] = groups[g] with { FirstInstance = next };
            cursors.Add(next);
            next += groups[g].InstanceCount;
        }

        EnsureCapacity(next);
        foreach (var (group, world) in grouped)
        {
            instances[cursors[group]++] = world;
        }

        instanceCount = next;
        opaque.AddRange(groups);
    }

    private int AddInstance(Matrix4x4 world)
    {
        EnsureCapacity(instanceCount + 1);
        instances[instanceCount] = world;
        return instanceCount++;
    }

    private void EnsureCapacity(int count)
    {
        if (count > instances.Length)
        {
            Array.Resize(ref instances, Math.Max(count, instances.Length * 2));
        }
    }
}
