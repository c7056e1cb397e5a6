namespace CornerMart.Platform;

/// <summary>Two colliders that overlap, at least one of them a trigger; <see cref="trigger"/> is the one whose query found the pair.</summary>
internal readonly record struct ColliderPair(Collider trigger, Collider other);
