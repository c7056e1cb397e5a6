using System.Numerics;

namespace CornerMart.Platform;

/// <summary>The answer of a search for the nearest point on the navigation mesh.</summary>
/// <param name="position">The point found, at the floor's height.</param>
/// <param name="distance">How far it is from the point searched from, seen from above.</param>
/// <param name="hit">Whether a point was found.</param>
public readonly record struct NavMeshHit(Vector3 position, float distance, bool hit);
