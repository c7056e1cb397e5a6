using System.Numerics;

namespace CornerMart.Platform;

/// <summary>Where a ray met a collider.</summary>
/// <param name="collider">The collider that was hit.</param>
/// <param name="point">The world point where the ray met its surface.</param>
/// <param name="normal">The unit surface normal at that point, facing the ray.</param>
/// <param name="distance">How far along the ray the point lies.</param>
public readonly record struct RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
{
    /// <summary>The transform of the collider's object.</summary>
    public Transform transform => collider.transform;
}
