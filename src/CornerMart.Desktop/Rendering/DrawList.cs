using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Desktop;

/// <summary>
/// What one frame draws, worked out from the scene without touching the GPU: the static batches in view,
/// the other renderers that pass the frustum test grouped by mesh and material into instanced draws, small far ones as
/// stand-ins merged into a few draws, the transparent surfaces sorted back to front, and the outlines. Lists and
/// buffers are reused from frame to frame, so building one allocates nothing once warmed up.
/// </summary>
internal sealed class DrawList
{
    private static readonly Comparison<DrawItem> FarToNear = (a, b) => b.Distance.CompareTo(a.Distance);
    private static readonly Comparison<(StaticBatch Batch, float Distance)> NearToFar = (a, b) => a.Distance.CompareTo(b.Distance);

    private readonly Dictionary<(Mesh, Material), int> groupOf = [];
    private readonly List<(int Group, Matrix4x4 World)> grouped = [];
    private readonly List<DrawItem> groups = [];
    private readonly List<int> cursors = [];
    private readonly List<DrawItem> opaque = [];
    private readonly List<DrawItem> shades = [];
    private readonly List<DrawItem> transparent = [];
    private readonly List<DrawItem> outlines = [];
    private readonly List<(StaticBatch Batch, float Distance)> batchesInView = [];
    private readonly StandInBatch standIns = new();
    private readonly List<(StaticBatch Batch, float Distance, float Place)> shownBatches = [];
    private readonly RendererBounds bounds = new();
    private Matrix4x4[] instances = new Matrix4x4[1024];
    private int instanceCount;
    private int shownView = -1;
    private int shownRooms = -1;

    /// <summary>Opaque draws: static batches first, nearest first, then one instanced draw per mesh and material.</summary>
    public IReadOnlyList<DrawItem> Opaque => opaque;

    /// <summary>The far goods' stand-ins, drawn with the opaque surfaces; their runs' instances are among <see cref="Instances"/>.</summary>
    public StandInBatch StandIns => standIns;

    /// <summary>How many of the opaque draws, at their start, are static batches.</summary>
    public int StaticCount { get; private set; }

    /// <summary>Shade draws (see <see cref="MaterialKind.Shade"/>): the static batches', then one instanced draw per mesh and material.</summary>
    public IReadOnlyList<DrawItem> Shades => shades;

    /// <summary>Transparent draws, furthest first.</summary>
    public IReadOnlyList<DrawItem> Transparent => transparent;

    /// <summary>Outline hulls of the renderers whose material list ends with an outline material.</summary>
    public IReadOnlyList<DrawItem> Outlines => outlines;

    /// <summary>Every instance matrix of the frame, in the order the draws refer to them.</summary>
    public ReadOnlySpan<Matrix4x4> Instances => instances.AsSpan(0, instanceCount);

    /// <summary>
    /// How many pixels across its bounding box's diagonal, at most, a small mesh looks when it is drawn as its stand-in.
    /// A good that size is about a dozen pixels tall: its labels and caps are a pixel or two, while each of its faces
    /// costs the software rasteriser's main thread a triangle's setup and binning, whatever its size.
    /// </summary>
    public const float ProxyPixels = 20f;

    /// <summary>
    /// Fills the lists for a camera's view-projection matrix and position, drawing the static batches' occluders into
    /// an occlusion buffer begun for the same view and <see cref="StaticBatcher.Rebuilds"/> (unless it kept the
    /// picture, which holds them already) and leaving out what they hide. <paramref name="pixelsPerMetre"/> is how
    /// many pixels a metre spans one metre from the eye; small meshes further off than
    /// <see cref="ProxyPixels"/> allows are drawn as their stand-ins. Every instance carries where it stands among the
    /// frame's <paramref name="rooms"/>.
    /// </summary>
    public void Build(IReadOnlyList<MeshRenderer> renderers, StaticBatcher statics, OcclusionBuffer occlusion, RoomLights rooms, Matrix4x4 viewProjection, Vector3 eye, float pixelsPerMetre)
    {
        Clear();
        var frustum = new Frustum(viewProjection);
        AddBatches(statics.Batches, frustum, occlusion, rooms, eye);
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var batched = renderer.isStatic && statics.Contains(renderer);
            if (batched && WhollyBatched(renderer.materials))
            {
                continue;
            }

            if (bounds.InView(i, renderer, frustum, occlusion, rooms, out var placed))
            {
                var (min, max) = (placed.Min, placed.Max);
                var distance = Vector3.DistanceSquared((min + max) * 0.5f, eye);
                var across = Vector3.Distance(min, max) * pixelsPerMetre;
                Add(renderer, placed.World, placed.Place, eye, batched, distance, across * across < ProxyPixels * ProxyPixels * distance);
            }
        }

        bounds.Trim(renderers.Count);
        PlaceGroups();
        PlaceStandIns();
        transparent.Sort(FarToNear);
        MergeTransparentRuns();
    }

    // Neighbours in the far-to-near order that share mesh and material (a row of the same good) become one
    // instanced draw: their instances are drawn in that same order, so the blending comes out the same.
    private void MergeTransparentRuns()
    {
        var kept = 0;
        for (var i = 0; i < transparent.Count;)
        {
            var end = i + 1;
            while (end < transparent.Count && ReferenceEquals(transparent[end].Mesh, transparent[i].Mesh)
                && ReferenceEquals(transparent[end].Material, transparent[i].Material))
            {
                end++;
            }

            var item = transparent[i];
            if (end - i > 1)
            {
                var first = instanceCount;
                for (var k = i; k < end; k++)
                {
                    AddInstance(instances[transparent[k].FirstInstance]);
                }

                item = item with { FirstInstance = first, InstanceCount = end - i };
            }

            transparent[kept++] = item;
            i = end;
        }

        transparent.RemoveRange(kept, transparent.Count - kept);
    }

    // A batched renderer needs a draw of its own only for a transparent surface or a trailing outline.
    private static bool WhollyBatched(Material[] materials)
    {
        for (var m = 0; m < materials.Length; m++)
        {
            if (!StaticBatcher.Merges(materials[m]))
            {
                return false;
            }
        }

        return true;
    }

    // Nearest first: the near walls go into the occlusion buffer first, and on a software rasteriser they then hide
    // the rooms behind them before those are shaded. While the picture is kept (the view and the batches stand still)
    // the batches it shows stay the same, and so do their places until the rooms move.
    private void AddBatches(IReadOnlyList<StaticBatch> batches, Frustum frustum, OcclusionBuffer occlusion, RoomLights rooms, Vector3 eye)
    {
        if (shownView != occlusion.Version)
        {
            FindShownBatches(batches, frustum, occlusion, eye);
            shownView = occlusion.Version;
            shownRooms = -1;
        }

        if (shownRooms != rooms.Version)
        {
            for (var i = 0; i < shownBatches.Count; i++)
            {
                var (min, max) = shownBatches[i].Batch.Mesh.bounds;
                shownBatches[i] = shownBatches[i] with { Place = rooms.PlaceOf(min, max) };
            }

            shownRooms = rooms.Version;
        }

        foreach (var (batch, distance, place) in shownBatches)
        {
            var item = new DrawItem(batch.Mesh, batch.Material, AddInstance(RoomLights.Placed(Matrix4x4.Identity, place)), 1, distance, InWorld: true);
            (batch.Key.Kind == MaterialKind.Shade ? shades : opaque).Add(item);
        }
    }

    // Draws the occluders of the batches in view into a picture begun afresh and keeps the batches they leave in sight.
    private void FindShownBatches(IReadOnlyList<StaticBatch> batches, Frustum frustum, OcclusionBuffer occlusion, Vector3 eye)
    {
        batchesInView.Clear();
        for (var i = 0; i < batches.Count; i++)
        {
            var (min, max) = batches[i].Mesh.bounds;
            if (frustum.Intersects(min, max))
            {
                batchesInView.Add((batches[i], Vector3.DistanceSquared(eye, Vector3.Clamp(eye, min, max))));
            }
        }

        batchesInView.Sort(NearToFar);
        foreach (var (batch, _) in batchesInView)
        {
            occlusion.Draw(batch.Occluders.Corners, batch.Occluders.Normals, eye);
        }

        shownBatches.Clear();
        foreach (var (batch, distance) in batchesInView)
        {
            var (min, max) = batch.Mesh.bounds;
            if (!occlusion.Hides(min, max))
            {
                shownBatches.Add((batch, distance, RoomLights.Straddles));
            }
        }
    }

    private void Clear()
    {
        groupOf.Clear();
        grouped.Clear();
        groups.Clear();
        cursors.Clear();
        opaque.Clear();
        shades.Clear();
        transparent.Clear();
        outlines.Clear();
        standIns.Clear();
        instanceCount = 0;
    }

    // A far renderer draws its stand-in, unless it is selected (its outline follows the real shape); so do its
    // materials that are plainly lit or unlit and have no texture. Each instance carries the renderer's place.
    private void Add(MeshRenderer renderer, Matrix4x4 world, float place, Vector3 eye, bool batched, float distance, bool far)
    {
        var mesh = renderer.mesh!;
        var materials = renderer.materials;
        var box = -1;
        var standIn = far && materials.Length > 0 && materials[^1].kind != MaterialKind.Outline
            && standIns.TryPlace(renderer, mesh, world, eye, out box);
        var slot = -1;
        for (var m = 0; m < materials.Length; m++)
        {
            var material = materials[m];
            if (material.kind == MaterialKind.Outline)
            {
                if (m == materials.Length - 1)
                {
                    slot = slot < 0 ? AddInstance(RoomLights.Placed(world, place)) : slot;
                    outlines.Add(new DrawItem(mesh, material, slot, 1));
                }
            }
            else if (material.kind == MaterialKind.Transparent)
            {
                slot = slot < 0 ? AddInstance(RoomLights.Placed(world, place)) : slot;
                transparent.Add(new DrawItem(mesh, material, slot, 1, distance));
            }
            else if (batched && StaticBatcher.Merges(material))
            {
                continue;
            }
            else if (standIn && material.mainTexture is null && material.kind is (MaterialKind.Lit or MaterialKind.Unlit))
            {
                standIns.Add(box, material, place);
            }
            else
            {
                grouped.Add((GroupOf(mesh, material, renderer.recolours is not null), RoomLights.Placed(Recoloured(world, renderer.recolours), place)));
            }
        }
    }

    // A renderer's recolours ride in its instance matrix's last row, which an affine matrix leaves at zero, as
    // 24-bit integers the shader unpacks; a zero there keeps the mesh's own colour.
    private static Matrix4x4 Recoloured(Matrix4x4 world, Color[]? recolours)
    {
        if (recolours is null)
        {
            return world;
        }

        world.M14 = recolours.Length > 0 ? ColorMath.PackRgb(recolours[0]) : 0f;
        world.M24 = recolours.Length > 1 ? ColorMath.PackRgb(recolours[1]) : 0f;
        world.M34 = recolours.Length > 2 ? ColorMath.PackRgb(recolours[2]) : 0f;
        return world;
    }

    // A group is drawn recoloured when any of its renderers is; the others' instances hold zeros, which keep the mesh's colours.
    private int GroupOf(Mesh mesh, Material material, bool recoloured)
    {
        if (!groupOf.TryGetValue((mesh, material), out var group))
        {
            group = groups.Count;
            groupOf.Add((mesh, material), group);
            groups.Add(new DrawItem(mesh, material, 0, 0));
        }

        groups[group] = groups[group] with { InstanceCount = groups[group].InstanceCount + 1, Recoloured = groups[group].Recoloured || recoloured };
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
        StaticCount = opaque.Count;
        foreach (var group in groups)
        {
            (group.Material.kind == MaterialKind.Shade ? shades : opaque).Add(group);
        }
    }

    // Each run of stand-ins takes one instance, holding its place.
    private void PlaceStandIns()
    {
        EnsureCapacity(instanceCount + standIns.RunCount);
        standIns.Finish(instances.AsSpan(instanceCount, standIns.RunCount), instanceCount);
        instanceCount += standIns.RunCount;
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
