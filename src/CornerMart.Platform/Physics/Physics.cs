using System.Numerics;

namespace CornerMart.Platform;

/// <summary>
/// Ray casts against the colliders of the loaded scenes and the world's gravity. Layer masks hold one bit
/// per <see cref="GameObject.layer"/>. Casts skip disabled colliders, colliders the ray starts inside, and
/// triggers unless asked for them; they see colliders where code last moved them (synced once a frame).
/// Hits at equal distances come in the order the colliders were first registered.
/// </summary>
public static class Physics
{
    /// <summary>A layer mask with every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>The pull of gravity on every body that uses it, (0, -9.81, 0) unless set.</summary>
    public static Vector3 gravity
    {
        get => PhysicsWorld.Gravity;
        set => PhysicsWorld.Gravity = value;
    }

    /// <summary>The nearest hit of a ray within a distance on the masked layers; false (and a default hit) when it meets nothing.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = false)
    {
        var found = RayQuery.Cast(ray, maxDistance, layerMask, hitTriggers);
        hit = found.Count > 0 ? found[0] : default;
        return found.Count > 0;
    }

    /// <summary>Every hit of a ray within a distance on the masked layers, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = false) =>
        [.. RayQuery.Cast(ray, maxDistance, layerMask, hitTriggers)];

    /// <summary>Like <see cref="RaycastAll"/> without allocating: copies the nearest hits into a buffer and answers how many.</summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = false)
    {
        var found = RayQuery.Cast(ray, maxDistance, layerMask, hitTriggers);
        var count = Math.Min(found.Count, results.Length);
        found.CopyTo(0, results, 0, count);
        return count;
    }

    /// <summary>Places every collider that code moved since the last physics step, so that casts see it at once.</summary>
    public static void SyncTransforms() => PhysicsWorld.SyncMoved();

    /// <summary>A touch the UI did not take: tells every enabled behaviour of the nearest object under it; answers whether one was hit.</summary>
    internal static bool TouchDown(Camera camera, Vector2 screenPoint)
    {
        if (!Raycast(camera.ScreenPointToRay(screenPoint), out var hit, camera.farClipPlane))
        {
            return false;
        }

        PhysicsEvents.TouchDown(hit.collider.gameObject);
        return true;
    }

    /// <summary>Forgets the world, every registration and the gravity setting; the runtime's reset calls it.</summary>
    internal static void Reset() => PhysicsWorld.Reset();
}
