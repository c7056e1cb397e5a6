using CornerMart.Platform;

namespace CornerMart.Desktop;

/// <summary>
/// What the draw list last worked out of each renderer, by its index in the frame's list: its world box, whether
/// that was in view, and where it stands among the rooms. The goods on the shelves hardly ever move, so each is
/// worked out again only when the renderer at that index, its transform (or a parent's), its mesh, the view (a new
/// occlusion picture) or the rooms have changed since.
/// </summary>
internal sealed class RendererBounds
{
    private Entry[] entries = new Entry[1024];
    private int used;

    /// <summary>
    /// Whether the renderer at an index of this frame's list is in view and not hidden in the occlusion picture, which
    /// must be of the frustum's view; gives its matrix, box and place (the place only when in view).
    /// </summary>
    public bool InView(int index, MeshRenderer renderer, in Frustum frustum, OcclusionBuffer occlusion, RoomLights rooms, out PlacedBox placed)
    {
        if (index >= entries.Length)
        {
            Array.Resize(ref entries, Math.Max(index + 1, entries.Length * 2));
        }

        used = Math.Max(used, index + 1);
        ref var entry = ref entries[index];
        var mesh = renderer.mesh!;
        var transform = renderer.transform;
        if (!ReferenceEquals(entry.Renderer, renderer) || !ReferenceEquals(entry.Mesh, mesh) || entry.MeshVersion != mesh.version || entry.TransformVersion != transform.version)
        {
            var world = transform.localToWorldMatrix;
            var (min, max) = WorldBounds.Of(mesh.bounds, world);
            entry = new Entry
            {
                Renderer = renderer,
                Mesh = mesh,
                MeshVersion = mesh.version,
                TransformVersion = transform.version,
                Placed = new PlacedBox(world, min, max, RoomLights.Straddles),
                ViewVersion = -1,
                RoomsVersion = -1,
            };
        }

        if (entry.ViewVersion != occlusion.Version)
        {
            entry.InView = frustum.Intersects(entry.Placed.Min, entry.Placed.Max) && !occlusion.Hides(entry.Placed.Min, entry.Placed.Max);
            entry.ViewVersion = occlusion.Version;
        }

        if (entry.InView && entry.RoomsVersion != rooms.Version)
        {
            entry.Placed = entry.Placed with { Place = rooms.PlaceOf(entry.Placed.Min, entry.Placed.Max) };
            entry.RoomsVersion = rooms.Version;
        }

        placed = entry.Placed;
        return entry.InView;
    }

    /// <summary>Forgets the entries beyond this frame's list, so that they keep no removed renderer or mesh alive.</summary>
    public void Trim(int count)
    {
        if (used > count)
        {
            Array.Clear(entries, count, used - count);
            used = count;
        }
    }

    private struct Entry
    {
        public MeshRenderer? Renderer;
        public Mesh? Mesh;
        public int MeshVersion;
        public int TransformVersion;
        public PlacedBox Placed;
        public bool InView;
        public int ViewVersion;
        public int RoomsVersion;
    }
}
