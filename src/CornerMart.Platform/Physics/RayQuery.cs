using System.Numerics;
using Jitter2.Collision;

namespace CornerMart.Platform;

/// <summary>
/// Casts a ray through the tree and gathers every accepted hit, nearest first, equal distances in
/// registration order. The filters are cached and read the query from fields, so a cast allocates nothing.
/// </summary>
internal static class RayQuery
{
    private static readonly List<RaycastHit> Found = [];
    private static readonly DynamicTree.RayCastFilterPre Accept = AcceptProxy;
    private static readonly DynamicTree.RayCastFilterPost Keep = KeepHit;
    private static readonly Comparison<RaycastHit> NearestFirst = CompareHits;
    private static int mask;
    private static bool withTriggers;
    private static Vector3 origin;
    private static Vector3 direction;

    /// <summary>The hits of a ray up to and including a distance, nearest first; the list is reused by the next cast.</summary>
    internal static List<RaycastHit> Cast(Ray ray, float maxDistance, int layerMask, bool hitTriggers)
    {
        Found.Clear();
        var world = PhysicsWorld.ForQuery();
        if (world is null || !(maxDistance >= 0f) || !(ray.direction.LengthSquared() > 0f))
        {
            return Found;
        }

        mask = layerMask;
        withTriggers = hitTriggers;
        origin = ray.origin;
        direction = ray.direction;

        // The tree leaves out a hit exactly at its limit; the next float up keeps it.
        world.DynamicTree.RayCast(origin, direction, MathF.BitIncrement(maxDistance), Accept, Keep, out _, out _, out _);
        Found.Sort(NearestFirst);
        return Found;
    }

    private static bool AcceptProxy(IDynamicTreeProxy proxy) =>
        Collider.Of(proxy) is { } collider && (mask & (1 << collider.gameObject.layer)) != 0 && (withTriggers || !collider.isTrigger);

    // Always answers false so that the tree goes on to the next hit instead of stopping at this one.
    private static bool KeepHit(DynamicTree.RayCastResult result)
    {
        // A ray that starts inside a volume does not hit it (the camera inside the player's own capsule).
        if (result.Lambda <= 0f && result.Normal.LengthSquared() == 0f)
        {
            return false;
        }

        var collider = Collider.Of(result.Entity!)!;
        Found.Add(new RaycastHit(collider, origin + (direction * result.Lambda), Vector3.Normalize(result.Normal), result.Lambda));
        return false;
    }

    private static int CompareHits(RaycastHit a, RaycastHit b)
    {
        var byDistance = a.distance.CompareTo(b.distance);
        return byDistance != 0 ? byDistance : a.collider.order.CompareTo(b.collider.order);
    }
}
