using Jitter2.Collision;
using Jitter2.Dynamics;

namespace CornerMart.Platform;

/// <summary>
/// Lets the solver see only pairs of solid colliders of which one is dynamic. Triggers and riders never
/// collide: triggers report overlaps through their own queries, riders move with the body that carries them.
/// </summary>
internal sealed class ContactFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        Collider.Of(proxyA) is { } a && Collider.Of(proxyB) is { } b && IsSolid(a) && IsSolid(b) && (IsDynamic(a) || IsDynamic(b));

    private static bool IsSolid(Collider collider) => collider.role is ColliderRole.Static or ColliderRole.Body or ColliderRole.Character;

    private static bool IsDynamic(Collider collider) => collider.role == ColliderRole.Body && collider.body!.MotionType == MotionType.Dynamic;
}
